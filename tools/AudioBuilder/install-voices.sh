#!/usr/bin/env bash
# Installs every voice the audio builder speaks with, and the tools it builds with. Several voices live in Debian's
# contrib and non-free components or in bookworm-backports, which the same archive serves: they are added to the
# machine's existing Debian source entry here, so a fresh machine gets them the same way.
set -euo pipefail
sudo=()
[ "$(id -u)" -eq 0 ] || sudo=(sudo)
sources=/etc/apt/sources.list.d/debian.sources
if [ -f "$sources" ]; then
    # Only the entry whose suites include bookworm itself (not the security entry) gains the components and the suite.
    "${sudo[@]}" python3 - "$sources" <<'PY'
import sys
path = sys.argv[1]
entries = open(path).read().split("\n\n")
for i, entry in enumerate(entries):
    lines = entry.split("\n")
    suites = next((l for l in lines if l.startswith("Suites:")), "")
    if "bookworm" not in suites.split()[1:]:
        continue
    for j, line in enumerate(lines):
        if line.startswith("Suites:") and "bookworm-backports" not in line.split():
            lines[j] = line + " bookworm-backports"
        if line.startswith("Components:"):
            have = line.split()[1:]
            lines[j] = "Components: " + " ".join(have + [c for c in ("main", "contrib", "non-free") if c not in have])
    entries[i] = "\n".join(lines)
open(path, "w").write("\n\n".join(entries))
PY
elif [ -f /etc/apt/sources.list ]; then
    "${sudo[@]}" sed -i -E '/^deb .* bookworm main/{s/ main$/ main contrib non-free/;p;s/ bookworm / bookworm-backports /}' /etc/apt/sources.list
fi
export DEBIAN_FRONTEND=noninteractive
"${sudo[@]}" apt-get update -qq
"${sudo[@]}" apt-get install -y -qq --no-install-recommends \
    flite sox libsox-fmt-base vorbis-tools \
    libttspico-utils libttspico-data \
    festival festvox-czech-dita festvox-suopuhe-lj festvox-ca-ona-hts \
    festival-hi festvox-hi-nsk festival-mr festvox-mr-nsk festival-te festvox-te-nsk \
    open-jtalk open-jtalk-mecab-naist-jdic hts-voice-nitech-jp-atr503-m001 \
    >/dev/null
# Backports' RHVoice carries the Polish voices under an attribution licence (bookworm's own are non-commercial), the Czech
# voice and the Slovak one.
"${sudo[@]}" apt-get install -y -qq --no-install-recommends -t bookworm-backports \
    rhvoice rhvoice-polish rhvoice-russian rhvoice-brazilian-portuguese rhvoice-ukrainian rhvoice-czech rhvoice-slovak >/dev/null
