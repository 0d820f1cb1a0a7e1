#!/usr/bin/env sh
# Installs a published linux-x64 folder of the game for the current user, with its menu entry and icon.
# Usage: packaging/linux/install.sh [PUBLISHED_FOLDER]   (default: the folder `dotnet publish` writes)
#        packaging/linux/install.sh --uninstall
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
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

published="${1:-$root/src/Desktop/bin/Release/net10.0/linux-x64/publish}"
if [ ! -x "$published/ToddlerVehicles" ] || [ ! -d "$published/assets" ]; then
    echo "no published game in $published; first run:" >&2
    echo "  dotnet publish src/Desktop -c Release -r linux-x64 --self-contained" >&2
    exit 1
fi

# A fresh copy, so files an older version had and this one dropped do not linger.
rm -rf "$target.new"
mkdir -p "$target.new"
cp -R "$published/." "$target.new/"
rm -rf "$target"
mv "$target.new" "$target"

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/toddler-vehicles.png" "$icon"
# The menu starts the program by its full path: a user's own bin folder is often not on the desktop's path.
sed -e "s|^Exec=.*|Exec=\"$target/ToddlerVehicles\"|" -e "s|^TryExec=.*|TryExec=$target/ToddlerVehicles|" \
    "$here/toddler-vehicles.desktop" > "$entry"
chmod 644 "$entry"
refresh_menus
echo "installed Toddler Vehicles in $target"
echo "menu entry: $entry"
