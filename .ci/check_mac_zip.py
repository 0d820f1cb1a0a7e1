"""Checks the zipped macOS app: bundle layout, Info.plist, an arm64 program that carries a code signature (Apple
silicon starts no unsigned code), assets in Resources, and nothing another platform or a debugger needs."""
import plistlib
import stat
import struct
import sys
import zipfile

APP = "Toddler Vehicles.app/Contents/"
LC_CODE_SIGNATURE = 0x1D
CPU_TYPE_ARM64 = 0x0100000C


def macho_problem(data):
    """Why a 64-bit Mach-O file would not start on Apple silicon, or None."""
    magic, cpu, _, _, ncmds, _, _, _ = struct.unpack("<IiiIIIII", data[:32])
    if magic != 0xFEEDFACF:
        return "is not a 64-bit Mach-O file"
    if cpu != CPU_TYPE_ARM64:
        return f"is for CPU type {cpu:#x}, not arm64"
    offset, commands = 32, set()
    for _ in range(ncmds):
        command, size = struct.unpack("<II", data[offset:offset + 8])
        commands.add(command)
        offset += size
    return None if LC_CODE_SIGNATURE in commands else "carries no code signature"


def main(zip_path, version):
    failures = []
    with zipfile.ZipFile(zip_path) as archive:
        names = set(archive.namelist())
        for needed in ("Info.plist", "PkgInfo", "MacOS/ToddlerVehicles", "MacOS/libraylib.dylib",
                       "Resources/settings.json", "Resources/toddler-vehicles.icns",
                       "Resources/assets/icon.png", "Resources/assets/fonts/Comfortaa-Bold.ttf"):
            if APP + needed not in names:
                failures.append(f"{needed} is missing")
        if failures:
            return report(failures)
        plist = plistlib.loads(archive.read(APP + "Info.plist"))
        for key, expected in (("CFBundleShortVersionString", version), ("CFBundleVersion", version),
                              ("CFBundleExecutable", "ToddlerVehicles"), ("CFBundlePackageType", "APPL"),
                              ("CFBundleIconFile", "toddler-vehicles.icns")):
            if plist.get(key) != expected:
                failures.append(f"Info.plist {key} is {plist.get(key)!r}, not {expected!r}")
        for key in ("CFBundleIdentifier", "LSMinimumSystemVersion"):
            if not plist.get(key):
                failures.append(f"Info.plist has no {key}")
        if archive.read(APP + "Resources/toddler-vehicles.icns")[:4] != b"icns":
            failures.append("toddler-vehicles.icns is not an icon set")
        program = archive.getinfo(APP + "MacOS/ToddlerVehicles")
        if not (program.external_attr >> 16) & stat.S_IXUSR:
            failures.append("MacOS/ToddlerVehicles is not executable")
        for name in sorted(names):
            if name.endswith((".pdb", ".dbg", ".so", ".exe", "raylib.dll")):
                failures.append(f"{name} does not belong in a macOS download")
            if name == APP + "MacOS/ToddlerVehicles" or name.endswith(".dylib"):
                problem = macho_problem(archive.read(name))
                if problem:
                    failures.append(f"{name} {problem}")
    return report(failures)


def report(failures):
    for failure in failures:
        print("macOS zip:", failure, file=sys.stderr)
    if not failures:
        print("macOS zip passed: bundle, Info.plist, signed arm64 program and libraries, assets in Resources")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
