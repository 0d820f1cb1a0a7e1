#!/usr/bin/env sh
# Installs a published linux-x64 folder of the game for the current user, with its menu entry and icon.
# Usage: ./install.sh [PUBLISHED_FOLDER]   (default: the folder it sits in, as in the linux-x64 download, or in a
#                                          checkout the folder `dotnet publish` writes)
#        ./install.sh --uninstall
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
# Any characters may be in these paths: they are always quoted, and written into the menu entry only as escaped data.
# A relative XDG_DATA_HOME is to be ignored, which also keeps every path below from starting like an option.
case "${XDG_DATA_HOME:-}" in
    /*) data="$XDG_DATA_HOME" ;;
    *) data="$HOME/.local/share" ;;
esac
target="$data/toddler-vehicles"
entry="$data/applications/toddler-vehicles.desktop"
icon="$data/icons/hicolor/256x256/apps/toddler-vehicles.png"

refresh_menus() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$target"
    rm -f "$entry" "$icon"
    refresh_menus
    echo "removed Toddler Vehicles"
    exit 0
fi

case "$target" in
    *"
"*) printf 'cannot install under a folder whose name holds a line break: %s\n' "$target" >&2; exit 1 ;;
esac

if [ -n "${1:-}" ]; then
    published="$1"
elif [ -x "$here/ToddlerVehicles" ]; then
    published="$here"
else
    published="$(cd "$here/../.." && pwd)/src/Desktop/bin/Release/net10.0/linux-x64/publish"
fi
if [ ! -x "$published/ToddlerVehicles" ] || [ ! -d "$published/assets" ]; then
    printf 'no published game in %s; first run:\n' "$published" >&2
    echo "  dotnet publish src/Desktop -c Release -r linux-x64 --self-contained" >&2
    exit 1
fi

# A program built for another system or processor would install without complaint and then never start.
built_for() {
    case "$(od -An -tx1 -N4 "$1" | tr -d ' \n')" in
        7f454c46)
            case "$(od -An -tu2 -j18 -N2 "$1" | tr -d ' \n')" in
                62) echo "Linux x86_64" ;;
                183) echo "Linux aarch64" ;;
                *) echo "Linux on another processor" ;;
            esac
            ;;
        4d5a*) echo "Windows" ;;
        cffaedfe | cefaedfe | cafebabe) echo "macOS" ;;
        *) echo "no known system" ;;
    esac
}
machine="$(uname -s) $(uname -m | sed 's/^arm64$/aarch64/')"
program="$published/ToddlerVehicles"
if [ "$(built_for "$program")" != "$machine" ]; then
    echo "$program is a program for $(built_for "$program"), not for this $machine machine;" >&2
    echo "  use the download made for this machine" >&2
    exit 1
fi

# A fresh copy, so files an older version had and this one dropped do not linger.
rm -rf "$target.new"
mkdir -p "$target.new"
cp -R "$published/." "$target.new/"
rm -rf "$target"
mv "$target.new" "$target"

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$published/assets/icon.png" "$icon"
# The menu starts the program by its full path: a user's own bin folder is often not on the desktop's path.
# The path is written as data, escaped as desktop entries want: within Exec's quotes \ " ` $ take a backslash and
# % is doubled, then every backslash of a value is doubled.
program="$target/ToddlerVehicles"
exec_value="$(printf '%s' "$program" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')"
try_value="$(printf '%s' "$program" | sed -e 's/\\/\\\\/g')"
while IFS= read -r line || [ -n "$line" ]; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$exec_value" ;;
        TryExec=*) printf 'TryExec=%s\n' "$try_value" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/toddler-vehicles.desktop" > "$entry"
chmod 644 "$entry"
refresh_menus
printf 'installed Toddler Vehicles in %s\nmenu entry: %s\n' "$target" "$entry"
