#!/usr/bin/env bash
# Time from process start to the first drawn frame of the menu (the first object snapshot after its scene event), windowed under Xvfb, after a Release build.
# Usage: tools/startup-time.sh [runs]   (target: under 1.0 s)
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
runs="${1:-5}"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

if ! dotnet build "$root/src/Desktop" -c Release -o "$out/bin" -v quiet -nologo >"$out/build.log"; then
    cat "$out/build.log" >&2
    exit 1
fi

for i in $(seq 1 "$runs"); do
    xvfb-run -a -s "-screen 0 1920x1080x24" "$out/bin/ToddlerVehicles" --quit-after 1 --trace "$out/trace$i.jsonl" >/dev/null
    python3 - "$out/trace$i.jsonl" "$i" <<'PY'
import json, sys
menu_seen = False
for line in open(sys.argv[1]):
    event = json.loads(line)
    if menu_seen and event["event"] == "objects":
        print(f"run {sys.argv[2]}: first menu frame at {event['wall']:.3f} s")
        break
    if event["event"] == "scene":
        menu_seen = event["name"] == "Menu"
else:
    sys.exit(f"run {sys.argv[2]}: no frame after the Menu scene in the trace")
PY
done
