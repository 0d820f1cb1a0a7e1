#!/usr/bin/env bash
# Builds the game's downloads into artifacts/: the Debian package and the tar.gz for Linux, the Windows setup
# program and the zipped macOS app for Apple silicon and for Intel Macs. Runs on Linux x86-64; every platform is
# published from its own intermediate and output folders under artifacts/work/, so nothing one platform builds can
# leak into another's. PROJECT_URL, the project's public web address if it has one, puts its homepage and the
# screenshots in docs/ under it into the software centres' listing.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/.." && pwd)"
out="$root/artifacts"
work="$out/work"
name=toddler-vehicles
app="Toddler Vehicles"
id=org.littlewheels.toddlervehicles
maker="Little Wheels Studio"

fail() {
    echo "build-all: $*" >&2
    exit 1
}
step() { printf '== %s\n' "$*"; }

command -v dotnet >/dev/null || fail "dotnet is missing: install the .NET 10 SDK"
for tool in file:file dpkg-deb:dpkg lintian:lintian makensis:nsis png2icns:icnsutils icotool:icoutils \
    rsvg-convert:librsvg2-bin strip:binutils help2man:help2man zip:zip python3:python3 wine:wine npm:npm; do
    command -v "${tool%%:*}" >/dev/null || fail "${tool%%:*} is missing; on Debian: apt-get install ${tool#*:}"
done

version="$(dotnet msbuild "$root/src/Desktop/Desktop.csproj" -getProperty:Version)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] ||
    fail "the version in src/Desktop/Desktop.csproj is '$version', not MAJOR.MINOR.PATCH"
step "version $version"
rm -rf "$out"
mkdir -p "$work"

# Each platform's program as its download carries it, published by the one script CI's windowed checks use too.
publish() {
    step "publishing $1"
    "$here/publish.sh" "$1" "$work/$1" || fail "publishing $1 failed"
}

# The program's format by `file`, and the machine its ready-to-run game library was compiled for (the PE machine
# field, which ready-to-run code marks per operating system), so a mixed-up build stops here. A program compiled
# ahead of time (machine "native") carries no managed library at all.
expect() {
    local folder="$work/$1/publish" program="$2" pattern="$3" machine="$4" what="$5" description found
    description="$(file -b "$folder/$program")"
    # shellcheck disable=SC2053 # the pattern is a glob on purpose
    [[ "$description" == $pattern ]] || fail "$1: $program is not $what; file says: $description"
    if [ "$machine" = native ]; then
        [ -z "$(find "$folder" -maxdepth 1 -name '*.dll' -print -quit)" ] || fail "$1: $program is not compiled ahead of time"
        echo "   $program: ${description%%,*}, compiled ahead of time" | cut -c1-110
        return
    fi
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

# The name under /usr/share/common-licenses of a licence Debian ships there, or nothing.
common_licence() {
    case "$1" in
        Apache-2.0) echo Apache-2.0 ;;
        GPL-2.0) echo GPL-2 ;;
        GPL-3.0) echo GPL-3 ;;
        LGPL-2.0) echo LGPL-2 ;;
        LGPL-2.1) echo LGPL-2.1 ;;
    esac
}

# The program and its native libraries link the C library alone (every other library they open by name when they
# start, which the control file lists); the C library's version the control file asks for is the newest they need.
depends_on_what_links() {
    local linked glibc
    linked="$(objdump -p "$1/ToddlerVehicles" "$1/"*.so | awk '/NEEDED/ { print $2 }' | sort -u |
        grep -vx -e libc.so.6 -e libm.so.6 -e ld-linux-x86-64.so.2 || true)"
    [ -z "$linked" ] || fail "the Linux program links $(echo "$linked" | tr '\n' ' ')beyond the C library: add their packages to packaging/linux/control"
    glibc="$(objdump -T "$1/ToddlerVehicles" "$1/"*.so | grep -o 'GLIBC_[0-9.]*' | sort -uV | tail -1)"
    grep -q "^Depends: libc6 (>= ${glibc#GLIBC_})," "$here/linux/control" ||
        fail "the Linux program needs the C library's $glibc: packaging/linux/control must depend on libc6 (>= ${glibc#GLIBC_})"
}

deb() {
    step "Debian package"
    local stage="$work/deb" lib="usr/lib/$name" doc="usr/share/doc/$name"
    mkdir -p "$stage/DEBIAN" "$stage/$lib" "$stage/usr/games" "$stage/usr/share/applications" "$stage/$doc"
    cp -R "$work/linux-x64/publish/." "$stage/$lib/"
    depends_on_what_links "$stage/$lib"
    # The program's settings are a conffile, so dpkg keeps a parent's edits and asks when both sides changed them.
    mkdir -p "$stage/etc/$name"
    mv "$stage/$lib/settings.json" "$stage/etc/$name/settings.json"
    ln -s "/etc/$name/settings.json" "$stage/$lib/settings.json"
    echo "/etc/$name/settings.json" >"$stage/DEBIAN/conffiles"
    printf '#!/bin/sh\nexec /%s/ToddlerVehicles "$@"\n' "$lib" >"$stage/usr/games/$name"
    cp "$work/$name.desktop" "$stage/usr/share/applications/"
    mkdir -p "$stage/usr/share/metainfo"
    cp "$work/$id.metainfo.xml" "$stage/usr/share/metainfo/"
    for size in 16 24 32 48 64 128 256 512; do
        mkdir -p "$stage/usr/share/icons/hicolor/${size}x$size/apps"
        cp "$work/icons/$size.png" "$stage/usr/share/icons/hicolor/${size}x$size/apps/$name.png"
    done
    { cat "$here/linux/copyright"; sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/fonts/OFL.txt"
      printf '\nFiles: %s/assets/fonts/Mplus1-Bold-Japanese.otf\nCopyright: 2002-2022 The M+ FONTS Project Authors\nLicense: OFL-1.1\n' "$lib"
      sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/fonts/OFL-Mplus.txt"
      printf '\nFiles: %s/assets/fonts/NotoSans*-Bold-Cut.ttf\nCopyright: 2010, 2012-2020 Google Inc.; 2015-2020 Google LLC\nLicense: OFL-1.1\n' "$lib"
      sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/fonts/OFL-Noto.txt"
      printf '\nFiles: %s/assets/voices/*\nCopyright: the makers of each voice, named below\nLicense: voices\n' "$lib"
      sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$root/assets/voices/CREDITS.md"
      # Every licence the voices' credits name, as the game's assets/licences carries it: in full, or, for one
      # that Debian keeps in /usr/share/common-licenses, pointed to there as Debian's policy asks.
      for licence in "$root"/assets/licences/*.txt; do
          local licence_name common
          licence_name="$(basename "$licence" .txt)"
          common="$(common_licence "$licence_name")"
          printf '\nLicense: %s\n' "$licence_name"
          if [ -n "$common" ]; then
              printf ' On Debian systems, the complete text of this licence can be found in\n /usr/share/common-licenses/%s (and in %s/assets/licences/%s.txt).\n' "$common" "/$lib" "$licence_name"
          else
              sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$licence"
          fi
      done; } \
        >"$stage/$doc/copyright"
    printf '%s (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' "$name" "$version" "$version" \
        "$maker <$maintainer_address>" "$released_rfc" |
        gzip -9n >"$stage/$doc/changelog.gz"
    # The manual page is the program's own --help; its headings other than the options, environment and files
    # become sections of their own.
    mkdir -p "$work/man" "$stage/usr/share/man/man6"
    cat >"$work/man/$name" <<EOF
#!/bin/sh
"$work/linux-x64/publish/ToddlerVehicles" "\$@" |
    sed -e 's/^\(Keys\|Settings files\|Exit status\):\$/*\1*/'
EOF
    chmod 755 "$work/man/$name"
    help2man -N -s 6 -m Games -n "vehicle game for toddlers" --version-string="$version" "$work/man/$name" |
        gzip -9n >"$stage/usr/share/man/man6/$name.6.gz"
    normalise_modes "$stage" "$stage/usr/games/$name" "$stage/$lib/ToddlerVehicles"
    sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$(du -sk --exclude=DEBIAN "$stage" | cut -f1)/" \
        -e "s/@MAINTAINER@/$maker <$maintainer_address>/" \
        "$here/linux/control" >"$stage/DEBIAN/control"
    (cd "$stage" && find usr -type f -print0 | sort -z | xargs -0 md5sum >DEBIAN/md5sums)
    chmod 644 "$stage/DEBIAN/"*
    local package="$out/${name}_${version}_amd64.deb"
    dpkg-deb --root-owner-group -Zxz --build "$stage" "$package" >/dev/null
    lintian --fail-on error "$package" | sed 's/^/   lintian: /' || fail "lintian reports errors in $package"
}

# One folder, holding a short README, install.sh with the menu entry and listing, and the program in its own folder.
tarball() {
    step "Linux tar.gz"
    local folder="$name-$version-linux-x64" stage="$work/tar"
    mkdir -p "$stage/$folder/program"
    cp -R "$work/linux-x64/publish/." "$stage/$folder/program/"
    cp "$here/linux/install.sh" "$work/$name.desktop" "$stage/$folder/"
    cp "$work/$id.metainfo.xml" "$stage/$folder/"
    sed "s/@VERSION@/$version/g" "$here/linux/README" >"$stage/$folder/README"
    normalise_modes "$stage" "$stage/$folder/program/ToddlerVehicles" "$stage/$folder/install.sh"
    tar -C "$stage" --owner=0 --group=0 --numeric-owner -cf - "$folder" | gzip -9n >"$out/$folder.tar.gz"
}

windows() {
    step "Windows setup"
    local source="$work/win-x64/publish" list="$work/win-x64/uninstall.nsh"
    cp "$work/icons/$name.ico" "$source/"
    # The SDK cannot write the program's icon and version resources outside Windows; rcedit, from npm, can, under wine.
    [ -x "$work/npm/node_modules/rcedit/bin/rcedit-x64.exe" ] ||
        npm install --prefix "$work/npm" --no-audit --no-fund --silent "rcedit@$rcedit_version" >/dev/null ||
        fail "npm could not install rcedit $rcedit_version"
    (export WINEPREFIX="$work/wine" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree=d;mshtml=d;winemenubuilder.exe=d"
        wine "$work/npm/node_modules/rcedit/bin/rcedit-x64.exe" "$source/ToddlerVehicles.exe" \
            --set-icon "$work/icons/$name.ico" --set-file-version "$version" --set-product-version "$version" \
            --set-version-string ProductName "$app" --set-version-string FileDescription "$app" \
            --set-version-string CompanyName "$maker" --set-version-string LegalCopyright "(c) 2026 $maker" \
            --set-version-string OriginalFilename ToddlerVehicles.exe --set-version-string InternalName ToddlerVehicles \
            >"$work/rcedit.log" 2>&1
        wineserver -k 2>/dev/null || true) || { cat "$work/rcedit.log" >&2; fail "rcedit could not write the program's resources"; }
    # Deepest first, so each folder is empty when its RMDir comes; the settings' copies that setup makes go too.
    { echo "Delete \"\$INSTDIR\\settings.json.shipped\""; echo "Delete \"\$INSTDIR\\settings.json.new\""; } >"$list"
    (cd "$source" && find . -mindepth 1 -depth | sed 's|^\./||') | while read -r path; do
        local windows="${path//\//\\}"
        windows="${windows//\$/\$\$}"
        if [ -d "$source/$path" ]; then echo "RMDir \"\$INSTDIR\\$windows\""; else echo "Delete \"\$INSTDIR\\$windows\""; fi
    done >>"$list"
    python3 "$here/listing.py" nsis "$work/win-x64/languages.nsh"
    makensis -V2 -DVERSION="$version" -DMAKER="$maker" -DSOURCE="$source" -DICON="$work/icons/$name.ico" -DUNINSTALL_LIST="$list" \
        -DLANGUAGES="$work/win-x64/languages.nsh" \
        -DSIZE_KB="$(du -sk "$source" | cut -f1)" -DOUTFILE="$out/$name-$version-win-x64-setup.exe" \
        "$here/windows/installer.nsi"
}

# One app per processor: the runtime's managed libraries are compiled ahead of time for one processor each, so an
# arm64 and an x86-64 bundle cannot be joined into one soundly. The oldest macOS the app claims is the highest one
# its Mach-O files name in their load commands.
macos() {
    local rid="$1" processor="$2"
    step "macOS app ($processor)"
    local stage="$work/mac-$rid" contents="$work/mac-$rid/$app.app/Contents" minimum
    mkdir -p "$contents/MacOS" "$contents/Resources"
    cp -R "$work/$rid/publish/." "$contents/MacOS/"
    mv "$contents/MacOS/assets" "$contents/MacOS/settings.json" "$contents/Resources/"
    cp "$work/icons/$name.icns" "$contents/Resources/"
    minimum="$(python3 "$here/macos/macho.py" minimum "$contents/MacOS/"*)" || fail "$rid: no minimum macOS found"
    sed -e "s/@VERSION@/$version/g" -e "s/@MINIMUM@/$minimum/" -e "s/@PROCESSOR@/$processor/" \
        "$here/macos/Info.plist" >"$contents/Info.plist"
    python3 "$here/listing.py" macos "$contents/Info.plist" "$contents/Resources"
    printf 'APPL????' >"$contents/PkgInfo"
    normalise_modes "$stage" "$contents/MacOS/ToddlerVehicles"
    (cd "$stage" && zip -qr -y -X -9 "$out/$name-$version-$rid.zip" "$app.app")
    echo "   macOS $minimum or later"
}

# The listing for software centres, with the homepage and screenshots only when the project has a public address,
# and the desktop entry, both in every shipped language.
metainfo() {
    local links=""
    if [ -n "${PROJECT_URL:-}" ]; then
        links="  <url type=\"homepage\">$PROJECT_URL</url>
  <screenshots>"
        local kind=" type=\"default\"" shot caption
        for shot in menu:"The menu" sorting:"Sorting vehicles onto road, sky and water" \
            hint-puzzle:"A hint shows a waiting piece its shadow" gate:"The parent gate"; do
            caption="${shot#*:}"
            links="$links
    <screenshot$kind>
      <caption>$caption</caption>
      <image>$PROJECT_URL/docs/screenshot-${shot%%:*}.png</image>
    </screenshot>"
            kind=""
        done
        links="$links
  </screenshots>"
    else
        echo "   no PROJECT_URL: the listing has no homepage and no screenshots"
    fi
    python3 - "$here/linux/metainfo.xml" "$work/$id.metainfo.xml" "$version" "$released_date" "$links" <<'EOF'
import sys
source, target, version, date, links = sys.argv[1:]
text = open(source).read().replace("@VERSION@", version).replace("@DATE@", date).replace("@LINKS@\n", links + "\n" if links else "")
open(target, "w").write(text)
EOF
    python3 "$here/listing.py" metainfo "$work/$id.metainfo.xml" "$work/$id.metainfo.xml"
    python3 "$here/listing.py" desktop "$here/linux/$name.desktop" "$work/$name.desktop"
}

rcedit_version=5.0.2
released_rfc="$(git -C "$root" log -1 --format=%aD 2>/dev/null || date -R)"
released_date="$(date -u -d "$released_rfc" +%Y-%m-%d)"
# Debian wants a maintainer's address: the studio's, at the domain its reverse-DNS id names, unless
# MAINTAINER_ADDRESS gives another.
maintainer_address="${MAINTAINER_ADDRESS:-$name@littlewheels.org}"
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do publish "$rid"; done
step "formats"
expect linux-x64 ToddlerVehicles "ELF 64-bit LSB *, x86-64, *" native "a Linux x86-64 program"
expect win-x64 ToddlerVehicles.exe "PE32+ executable (GUI) x86-64, *" 8664 "a Windows x86-64 program"
expect osx-arm64 ToddlerVehicles "Mach-O 64-bit arm64 executable*" ec20 "a macOS arm64 program"
expect osx-x64 ToddlerVehicles "Mach-O 64-bit x86_64 executable*" c020 "a macOS x86-64 program"
icons
metainfo
deb
tarball
windows
macos osx-arm64 arm64
macos osx-x64 x86_64
step "artifacts"
(cd "$out" && stat -c '%s %n' ./*.deb ./*.tar.gz ./*.exe ./*.zip | awk '{ printf "   %-46s %5.1f MB\n", substr($2, 3), $1 / 1e6 }')
