#!/usr/bin/env bash
# Screenshots of every scene in a landscape (16:9) and a portrait (9:16) window, for docs/shapes/, windowed under
# Xvfb after a Release build. The portrait window letterboxes the game's landscape view.
# Usage: tools/shape-screenshots.sh [folder]   (default: docs/shapes)
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
folder="${1:-$root/docs/shapes}"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

if ! dotnet build "$root/src/Desktop" -c Release -o "$out/bin" -v quiet -nologo >"$out/build.log"; then
    cat "$out/build.log" >&2
    exit 1
fi

scenes="$("$out/bin/ToddlerVehicles" --scenes | cut -f1)"
mkdir -p "$folder"
for scene in $scenes; do
    for shape in "960 540 16x9" "540 960 9x16"; do
        read -r width height name <<<"$shape"
        # Five seconds: every scene has dealt its pieces and let them settle by then.
        xvfb-run -a -s "-screen 0 1280x1280x24" "$out/bin/ToddlerVehicles" --width "$width" --height "$height" --mute \
            --seed 1 --scene "$scene" --quit-after 5 --screenshot "$folder/${scene,,}-$name.png" >/dev/null
    done
done
echo "screenshots in $folder"
