"""Checks a zipped macOS app: bundle layout, Info.plist, every Mach-O file built for the download's processor and,
on Apple silicon, which starts no unsigned code, carrying a code signature (an Intel Mac runs unsigned libraries,
and the window library comes unsigned for it), LSMinimumSystemVersion equal to the highest
minimum the bundle's Mach-O files name in their load commands, the README promising that same macOS, assets in
Resources, and nothing another platform or a debugger needs."""
import os
import plistlib
import re
import stat
import sys
import zipfile

from game_trace import ROOT

sys.path.insert(0, os.path.join(ROOT, "packaging", "macos"))
import macho  # noqa: E402

APP = "Toddler Vehicles.app/Contents/"


def main(zip_path, version, processor):
    failures = []
    with zipfile.ZipFile(zip_path) as archive:
        names = set(archive.namelist())
        for needed in ("Info.plist", "PkgInfo", "MacOS/ToddlerVehicles", "MacOS/libraylib.dylib",
                       "Resources/settings.json", "Resources/toddler-vehicles.icns",
                       "Resources/assets/icon.png", "Resources/assets/fonts/Comfortaa-Bold.ttf"):
            if APP + needed not in names:
                failures.append(f"{needed} is missing")
        if failures:
            return report(failures, processor)
        plist = plistlib.loads(archive.read(APP + "Info.plist"))
        for key, expected in (("CFBundleShortVersionString", version), ("CFBundleVersion", version),
                              ("CFBundleExecutable", "ToddlerVehicles"), ("CFBundlePackageType", "APPL"),
                              ("CFBundleIconFile", "toddler-vehicles.icns"), ("LSArchitecturePriority", [processor])):
            if plist.get(key) != expected:
                failures.append(f"Info.plist {key} is {plist.get(key)!r}, not {expected!r}")
        if "microphone" not in plist.get("NSMicrophoneUsageDescription", "").lower():
            failures.append("Info.plist does not say why the app asks for the microphone")
        shipped = sorted(name[:-5] for name in os.listdir(os.path.join(ROOT, "assets", "languages")) if name.endswith(".json"))
        if sorted(plist.get("CFBundleLocalizations", [])) != shipped:
            failures.append(f"Info.plist CFBundleLocalizations is {plist.get('CFBundleLocalizations')!r}, not the shipped {shipped!r}")
        for code in shipped:
            strings = APP + f"Resources/{code}.lproj/InfoPlist.strings"
            if strings not in names or b"CFBundleDisplayName" not in archive.read(strings):
                failures.append(f"{code}.lproj/InfoPlist.strings with the display name is missing")
        if archive.read(APP + "Resources/toddler-vehicles.icns")[:4] != b"icns":
            failures.append("toddler-vehicles.icns is not an icon set")
        program = archive.getinfo(APP + "MacOS/ToddlerVehicles")
        if not (program.external_attr >> 16) & stat.S_IXUSR:
            failures.append("MacOS/ToddlerVehicles is not executable")
        machos = []
        for name in sorted(names):
            if name.endswith((".pdb", ".dbg", ".so", ".exe", "raylib.dll")):
                failures.append(f"{name} does not belong in a macOS download")
            if name.endswith("/"):
                continue
            data = archive.read(name)
            if not macho.is_macho(data):
                continue
            machos.append(data)
            if macho.processor(data) != processor:
                failures.append(f"{name} is for {macho.processor(data)}, not {processor}")
            if processor == "arm64" and not macho.signed(data):
                failures.append(f"{name} carries no code signature")
        if len(machos) < 3:
            failures.append(f"only {len(machos)} Mach-O files in the bundle")
        highest = macho.highest_minimum(machos)
        minimum = macho.text(highest) if highest else None
        if plist.get("LSMinimumSystemVersion") != minimum:
            failures.append(f"Info.plist LSMinimumSystemVersion is {plist.get('LSMinimumSystemVersion')!r}, "
                            f"but the bundle's libraries need macOS {minimum}")
        readme = open(os.path.join(ROOT, "README.md"), encoding="utf-8").read()
        promised = set(re.findall(r"macOS (\d+(?:\.\d+)?) or later", readme))
        if promised != {minimum.removesuffix(".0")}:
            failures.append(f"README.md promises macOS {sorted(promised)} or later, the bundle needs {minimum}")
    return report(failures, processor, minimum)


def report(failures, processor, minimum=None):
    for failure in failures:
        print(f"macOS zip ({processor}):", failure, file=sys.stderr)
    if not failures:
        signed = " and signed" if processor == "arm64" else ""
        print(f"macOS zip passed ({processor}): bundle, Info.plist, every Mach-O file {processor}{signed}, "
              f"macOS {minimum} or later as its libraries need, assets in Resources")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2], sys.argv[3]))
