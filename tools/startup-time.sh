#!/usr/bin/env bash
# Start-up as the bench measures it, alone: the game as the Linux download carries it (published by
# packaging/publish.sh) against the bare window (bench/Bare) published the same way, from a clock read just before
# exec to the buffer swap that shows the first menu frame (the bare program's one frame), by the bench's swap stamps
# (bench/SwapStamps). Game and bare take turns; medians and the median of the pairs' ratios, with the machine's load.
# Usage: tools/startup-time.sh [pairs]   (target: at most 1.3 times the bare)
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
pairs="${1:-11}"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

"$root/packaging/publish.sh" linux-x64 "$out/game"
dotnet publish "$root/bench/Bare" -c Release -r linux-x64 --self-contained -p:PublishAot=true -p:DebugType=none \
    -p:DebugSymbols=false -nologo -v quiet --artifacts-path "$out/bare/build" -o "$out/bare/publish" >"$out/bare.log" ||
    { cat "$out/bare.log" >&2; exit 1; }
strip --strip-unneeded "$out/bare/publish/libraylib.so"
cc -O2 -Wall -Werror -o "$out/exec-stamped" "$root/bench/SwapStamps/exec-stamped.c"
cc -O2 -Wall -Werror -shared -fPIC -o "$out/swap-stamps.so" "$root/bench/SwapStamps/swap-stamps.c" -ldl

uptime
for i in $(seq 1 "$pairs"); do
    LP_NUM_THREADS=1 xvfb-run -a -s "-screen 0 1920x1080x24" "$out/exec-stamped" "$out/swap-stamps.so" "$out/game$i.stamps" \
        "$out/game/publish/ToddlerVehicles" --width 1280 --height 720 --quit-after 0.3 --mute --trace "$out/game$i.jsonl" >/dev/null
    LP_NUM_THREADS=1 xvfb-run -a -s "-screen 0 1920x1080x24" "$out/exec-stamped" "$out/swap-stamps.so" "$out/bare$i.stamps" \
        "$out/bare/publish/Bare" startup 1280 720 >/dev/null
done
uptime
python3 - "$out" "$pairs" <<'PY'
import json, statistics, sys
out, pairs = sys.argv[1], int(sys.argv[2])
def stamps(path):
    lines = [l.split() for l in open(path)]
    start = next(int(v) for k, v in lines if k == "exec")
    return [(int(v) - start) / 1e6 for k, v in lines if k == "swap"]
def menu_frame(i):
    loaded = False
    for line in open(f"{out}/game{i}.jsonl"):
        e = json.loads(line)
        if loaded and e["event"] == "objects":
            clock = e["clock"]
            break
        if e["event"] == "scene": loaded = e["name"] == "Menu"
    start = next(int(l.split()[1]) for l in open(f"{out}/game{i}.stamps") if l.startswith("exec"))
    return max(s for s in stamps(f"{out}/game{i}.stamps") if s <= clock * 1e3 - start / 1e6)
game = [menu_frame(i) for i in range(1, pairs + 1)]
bare = [stamps(f"{out}/bare{i}.stamps")[-1] for i in range(1, pairs + 1)]
for i, (g, b) in enumerate(zip(game, bare), 1): print(f"pair {i}: first menu frame {g:.1f} ms, bare {b:.1f} ms, {g / b:.2f}x")
ratio = statistics.median(g / b for g, b in zip(game, bare))
print(f"median of {pairs} pairs: game {statistics.median(game):.1f} ms, bare {statistics.median(bare):.1f} ms, {ratio:.2f}x the bare")
PY
