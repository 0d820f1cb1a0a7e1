#!/usr/bin/env bash
# Builds the game's four downloads into artifacts/: the Debian package and the tar.gz for Linux, the Windows
# setup program and the zipped macOS app. Runs on Linux x86-64; every platform is published from its own
# intermediate and output folders under artifacts/work/, so nothing one platform builds can leak into another's.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/.." && pwd)"
out="$root/artifacts"
work="$out/work"
name=toddler-vehicles
app="Toddler Vehicles"

fail() {
    echo "build-all: $*" >&2
    exit 1
}
step() { printf '== %s\n' "$*"; }

command -v dotnet >/dev/null || fail "dotnet is missing: install the .NET 10 SDK"
for tool in file:file dpkg-deb:dpkg lintian:lintian makensis:nsis png2icns:icnsutils icotool:icoutils \
    rsvg-convert:librsvg2-bin strip:binutils help2man:help2man zip:zip; do
    command -v "${tool%%:*}" >/dev/null || fail "${tool%%:*} is missing; on Debian: apt-get install ${tool#*:}"
done

version="$(dotnet msbuild "$root/src/Desktop/Desktop.csproj" -getProperty:Version)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] ||
    fail "the version in src/Desktop/Desktop.csproj is '$version', not MAJOR.MINOR.PATCH"
step "version $version"
rm -rf "$out"
mkdir -p "$work"

# Debug symbols stay out; a self-contained publish for one platform carries only its own native libraries.
publish() {
    step "publishing $1"
    dotnet publish "$root/src/Desktop" -c Release -r "$1" --self-contained -nologo -v quiet \
        -p:DebugType=none -p:DebugSymbols=false \
        --artifacts-path "$work/$1/build" -o "$work/$1/publish" >"$work/$1.log" ||
        { cat "$work/$1.log" >&2; fail "publishing $1 failed"; }
    # The runtime's debugger, crash-dump and tracing parts and its spare garbage collectors: a player needs none.
    (cd "$work/$1/publish" && rm -f ./*mscordaccore* ./*mscordbi.* ./*clrgc.* ./*clrgcexp.* \
        ./libcoreclrtraceptprovider.so ./createdump ./createdump.exe ./Microsoft.DiaSymReader.Native.*.dll)
}

# The program's format by `file`, and the machine its ready-to-run game library was compiled for (the PE machine
# field, which ready-to-run code marks per operating system), so a mixed-up build stops here.
expect() {
    local folder="$work/$1/publish" program="$2" pattern="$3" machine="$4" what="$5" description found
    description="$(file -b "$folder/$program")"
    # shellcheck disable=SC2053 # the pattern is a glob on purpose
    [[ "$description" == $pattern ]] || fail "$1: $program is not $what; file says: $description"
    local pe
    pe="$(od -An -tu4 -j60 -N4 "$folder/Game.dll" | tr -d ' ')"
    found="$(od -An -tx2 -j$((pe + 4)) -N2 "$folder/Game.dll" | tr -d ' ')"
    [ "$found" = "$machine" ] || fail "$1: Game.dll is compiled for machine $found, not $machine ($what)"
    echo "   $program: ${description%%,*}, ${description#*, }" | cut -c1-110
}

icons() {
    step "icons"
    mkdir -p "$work/icons"
    for size in 16 24 32 48 64 128 256 512; do
        rsvg-convert -w "$size" -h "$size" "$root/art/icon.svg" -o "$work/icons/$size.png"
    done
    icotool -c -o "$work/icons/$name.ico" "$work/icons/"{16,24,32,48,64}.png --raw="$work/icons/256.png"
    png2icns "$work/icons/$name.icns" "$work/icons/"{16,32,48,128,256,512}.png >/dev/null
}

# Files 644 and folders 755, the programs executable.
normalise_modes() {
    find "$1" -type d -exec chmod 755 {} +
    find "$1" -type f -exec chmod 644 {} +
    shift
    for program in "$@"; do chmod 755 "$program"; done
}

deb() {
    step "Debian package"
    local stage="$work/deb" lib="usr/lib/$name" doc="usr/share/doc/$name"
    mkdir -p "$stage/DEBIAN" "$stage/$lib" "$stage/usr/games" "$stage/usr/share/applications" "$stage/$doc" \
        "$stage/usr/share/lintian/overrides"
    cp -R "$work/linux-x64/publish/." "$stage/$lib/"
    printf '#!/bin/sh\nexec /%s/ToddlerVehicles "$@"\n' "$lib" >"$stage/usr/games/$name"
    cp "$here/linux/$name.desktop" "$stage/usr/share/applications/"
    for size in 16 24 32 48 64 128 256 512; do
        mkdir -p "$stage/usr/share/icons/hicolor/${size}x$size/apps"
        cp "$work/icons/$size.png" "$stage/usr/share/icons/hicolor/${size}x$size/apps/$name.png"
    done
    { cat "$here/linux/copyright"; sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/fonts/OFL.txt"
      printf '\nFiles: %s/assets/voices/*\nCopyright: the makers of each voice, named below\nLicense: voices\n' "$lib"
      sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/voices/CREDITS.md"; } \
        >"$stage/$doc/copyright"
    printf '%s (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' "$name" "$version" "$version" \
        "Little Wheels Studio <toddler-vehicles@example.org>" "$(git -C "$root" log -1 --format=%aD 2>/dev/null || date -R)" |
        gzip -9n >"$stage/$doc/changelog.gz"
    cp "$here/linux/lintian-overrides" "$stage/usr/share/lintian/overrides/$name"
    # The manual page is the program's own --help, under the launcher's name; its headings other than the
    # options, environment and files become sections of their own.
    mkdir -p "$work/man" "$stage/usr/share/man/man6"
    cat >"$work/man/$name" <<EOF
#!/bin/sh
"$work/linux-x64/publish/ToddlerVehicles" "\$@" |
    sed -e 's/^\(Keys\|Settings files\|Exit status\):\$/*\1*/' -e 's/^Usage: ToddlerVehicles/Usage: $name/'
EOF
    chmod 755 "$work/man/$name"
    help2man -N -s 6 -m Games -n "vehicle game for toddlers" --version-string="$version" "$work/man/$name" |
        gzip -9n >"$stage/usr/share/man/man6/$name.6.gz"
    normalise_modes "$stage" "$stage/usr/games/$name" "$stage/$lib/ToddlerVehicles"
    sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$(du -sk --exclude=DEBIAN "$stage" | cut -f1)/" \
        "$here/linux/control" >"$stage/DEBIAN/control"
    (cd "$stage" && find usr -type f -print0 | sort -z | xargs -0 md5sum >DEBIAN/md5sums)
    chmod 644 "$stage/DEBIAN/"*
    local package="$out/${name}_${version}_amd64.deb"
    dpkg-deb --root-owner-group -Zxz --build "$stage" "$package" >/dev/null
    lintian --fail-on error "$package" | sed 's/^/   lintian: /' || fail "lintian reports errors in $package"
}

tarball() {
    step "Linux tar.gz"
    local folder="$name-$version-linux-x64" stage="$work/tar"
    mkdir -p "$stage/$folder"
    cp -R "$work/linux-x64/publish/." "$stage/$folder/"
    cp "$here/linux/install.sh" "$here/linux/$name.desktop" "$stage/$folder/"
    normalise_modes "$stage" "$stage/$folder/ToddlerVehicles" "$stage/$folder/install.sh"
    tar -C "$stage" --owner=0 --group=0 --numeric-owner -cf - "$folder" | gzip -9n >"$out/$folder.tar.gz"
}

windows() {
    step "Windows setup"
    local source="$work/win-x64/publish" list="$work/win-x64/uninstall.nsh"
    cp "$work/icons/$name.ico" "$source/"
    # Deepest first, so each folder is empty when its RMDir comes.
    (cd "$source" && find . -mindepth 1 -depth | sed 's|^\./||') | while read -r path; do
        local windows="${path//\//\\}"
        windows="${windows//\$/\$\$}"
        if [ -d "$source/$path" ]; then echo "RMDir \"\$INSTDIR\\$windows\""; else echo "Delete \"\$INSTDIR\\$windows\""; fi
    done >"$list"
    makensis -V2 -DVERSION="$version" -DSOURCE="$source" -DICON="$work/icons/$name.ico" -DUNINSTALL_LIST="$list" \
        -DSIZE_KB="$(du -sk "$source" | cut -f1)" -DOUTFILE="$out/$name-$version-win-x64-setup.exe" \
        "$here/windows/installer.nsi"
}

macos() {
    step "macOS app"
    local stage="$work/mac" contents="$work/mac/$app.app/Contents"
    mkdir -p "$contents/MacOS" "$contents/Resources"
    cp -R "$work/osx-arm64/publish/." "$contents/MacOS/"
    mv "$contents/MacOS/assets" "$contents/MacOS/settings.json" "$contents/Resources/"
    cp "$work/icons/$name.icns" "$contents/Resources/"
    sed "s/@VERSION@/$version/g" "$here/macos/Info.plist" >"$contents/Info.plist"
    printf 'APPL????' >"$contents/PkgInfo"
    normalise_modes "$stage" "$contents/MacOS/ToddlerVehicles"
    (cd "$stage" && zip -qr -y -X -9 "$out/$name-$version-osx-arm64.zip" "$app.app")
}

for rid in linux-x64 win-x64 osx-arm64; do publish "$rid"; done
# The window library comes with its symbols; the program needs only its dynamic ones.
strip --strip-unneeded "$work/linux-x64/publish/libraylib.so"
step "formats"
expect linux-x64 ToddlerVehicles "ELF 64-bit LSB *, x86-64, *" fd1d "a Linux x86-64 program"
expect win-x64 ToddlerVehicles.exe "PE32+ executable (GUI) x86-64, *" 8664 "a Windows x86-64 program"
expect osx-arm64 ToddlerVehicles "Mach-O 64-bit arm64 executable*" ec20 "a macOS arm64 program"
icons
deb
tarball
windows
macos
step "artifacts"
(cd "$out" && stat -c '%s %n' ./*.deb ./*.tar.gz ./*.exe ./*.zip | awk '{ printf "   %-46s %5.1f MB\n", substr($2, 3), $1 / 1e6 }')
