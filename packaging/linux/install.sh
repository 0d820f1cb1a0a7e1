#!/usr/bin/env sh
# Installs a published linux-x64 folder of the game for the current user, with its menu entry, icon and listing.
# Usage: ./install.sh [PUBLISHED_FOLDER]   (default: program/ beside it, as in the linux-x64 download, the folder
#                                          it sits in once installed, or in a checkout the folder `dotnet publish`
#                                          writes)
#        ./install.sh --uninstall
# Installing over an earlier copy keeps its settings.json if a parent edited it.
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
listing="$data/metainfo/org.littlewheels.toddlervehicles.metainfo.xml"

# Desktops watch these folders themselves: the entry has no file types and the icon folder no theme index, so no
# cache is made. A cache an earlier version made is removed once nothing else is left beside it.
remove_leftovers() {
    for cache in "$data/applications/mimeinfo.cache" "$data/icons/hicolor/icon-theme.cache"; do
        folder="$(dirname "$cache")"
        if [ -f "$cache" ] && [ -z "$(find "$folder" -type f ! -path "$cache" | head -n 1)" ]; then rm -f "$cache"; fi
    done
    for folder in "$(dirname "$icon")" "$data/icons/hicolor/256x256" "$data/icons/hicolor" "$data/icons" \
        "$data/applications" "$data/metainfo"; do
        [ -d "$folder" ] && [ -z "$(find "$folder" -mindepth 1 ! -type d | head -n 1)" ] && rm -rf "$folder"
    done
    return 0
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$target"
    rm -f "$entry" "$icon" "$listing"
    remove_leftovers
    echo "removed Toddler Vehicles"
    echo "kept the parent settings (${XDG_CONFIG_HOME:-~/.config}/toddler-vehicles/) and the log (${XDG_STATE_HOME:-~/.local/state}/toddler-vehicles/)"
    exit 0
fi

case "$target" in
    *"
"*) printf 'cannot install under a folder whose name holds a line break: %s\n' "$target" >&2; exit 1 ;;
esac

if [ -n "${1:-}" ]; then
    published="$1"
elif [ -x "$here/program/ToddlerVehicles" ]; then
    published="$here/program"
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

# A fresh copy, so files an older version had and this one dropped do not linger. The settings file as it was
# shipped is kept beside it: one that differs from that was edited, and stays.
rm -rf "$target.new"
mkdir -p "$target.new"
cp -R "$published/." "$target.new/"
[ "$(cd "$here" && pwd)" = "$(cd "$published" && pwd)" ] || cp "$here/install.sh" "$here/toddler-vehicles.desktop" "$target.new/"
[ -f "$here/org.littlewheels.toddlervehicles.metainfo.xml" ] && cp "$here/org.littlewheels.toddlervehicles.metainfo.xml" "$target.new/"
if [ -f "$target.new/settings.json" ]; then
    # Installing from the installed copy itself, its shipped copy is the one to keep.
    [ -f "$target.new/settings.json.shipped" ] || cp "$target.new/settings.json" "$target.new/settings.json.shipped"
    if [ -f "$target/settings.json" ] && [ -f "$target/settings.json.shipped" ] &&
        ! cmp -s "$target/settings.json" "$target/settings.json.shipped"; then
        if ! cmp -s "$target/settings.json" "$target.new/settings.json"; then
            mv "$target.new/settings.json" "$target.new/settings.json.new"
            echo "kept your edited settings.json; this version's own is beside it as settings.json.new"
        fi
        cp "$target/settings.json" "$target.new/settings.json"
    fi
fi
rm -rf "$target"
mv "$target.new" "$target"

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$published/assets/icon.png" "$icon"
if [ -f "$target/org.littlewheels.toddlervehicles.metainfo.xml" ]; then
    mkdir -p "$(dirname "$listing")"
    cp "$target/org.littlewheels.toddlervehicles.metainfo.xml" "$listing"
fi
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
printf 'installed Toddler Vehicles in %s\nmenu entry: %s\n' "$target" "$entry"
