#!/usr/bin/env bash
# Publishes the program for one platform exactly as its download carries it, into FOLDER/publish (intermediates in
# FOLDER/build, the log in FOLDER/publish.log): the downloads and CI's windowed checks both publish through here, so
# the checks play the program that ships. Linux's program is compiled ahead of time to native code (Debian's clang
# and lld link it); Windows and macOS, which cannot be compiled so from Linux, get a trimmed ready-to-run program.
# Both are set here only, so a plain restore of the solution fetches no compiler. Debug symbols stay out; a
# self-contained publish for one platform carries only its own native libraries.
set -euo pipefail
[ $# -eq 2 ] || { echo "usage: $0 RUNTIME-ID FOLDER" >&2; exit 2; }
rid="$1" folder="$2"
root="$(cd "$(dirname "$0")/.." && pwd)"

# The trimmed program drops the attributes nothing in it reads (packaging/unread-attributes.xml says which and why).
compiled=(-p:PublishTrimmed=true "-p:_ExtraTrimmerArgs=--link-attributes $root/packaging/unread-attributes.xml")
[ "$rid" = linux-x64 ] && compiled=(-p:PublishAot=true)
# A file the sources no longer have must not linger in the program's folder.
rm -rf "$folder/publish"
mkdir -p "$folder"
dotnet publish "$root/src/Desktop" -c Release -r "$rid" --self-contained -nologo -v quiet "${compiled[@]}" \
    -p:DebugType=none -p:DebugSymbols=false \
    --artifacts-path "$folder/build" -o "$folder/publish" >"$folder/publish.log" ||
    { cat "$folder/publish.log" >&2; echo "publish: publishing $rid failed" >&2; exit 1; }
# The runtime's debugger, crash-dump and tracing parts and its spare garbage collectors: a player needs none.
(cd "$folder/publish" && rm -f ./*mscordaccore* ./*mscordbi.* ./*clrgc.* ./*clrgcexp.* \
    ./libcoreclrtraceptprovider.so ./createdump ./createdump.exe ./Microsoft.DiaSymReader.Native.*.dll)
# The pictures go out as four-channel QOI files, which the game decodes and uploads several times faster than PNGs
# and which pack smaller than them in every download.
dotnet run -c Release --project "$root/tools/PictureStore" -- "$folder/publish/assets" >>"$folder/publish.log" ||
    { cat "$folder/publish.log" >&2; echo "publish: storing the pictures for $rid failed" >&2; exit 1; }
# The window and sound input libraries come with their symbols; the program needs only its dynamic ones.
[ "$rid" != linux-x64 ] || strip --strip-unneeded "$folder/publish/libraylib.so" "$folder/publish/libminiaudio.so"
