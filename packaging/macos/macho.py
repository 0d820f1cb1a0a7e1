"""What a Mach-O file says about itself: its processor, whether it carries a code signature, and the oldest macOS it
runs on (its load commands' minimum). `macho.py minimum FILE...` prints the highest minimum of the files, which is
the oldest macOS the whole bundle runs on."""
import struct
import sys

MH_MAGIC_64 = 0xFEEDFACF
LC_CODE_SIGNATURE = 0x1D
LC_VERSION_MIN_MACOSX = 0x24
LC_BUILD_VERSION = 0x32
PLATFORM_MACOS = 1
CPU_NAMES = {0x0100000C: "arm64", 0x01000007: "x86_64"}


def is_macho(data):
    return len(data) >= 32 and struct.unpack("<I", data[:4])[0] == MH_MAGIC_64


def commands(data):
    _, _, _, _, count, _, _, _ = struct.unpack("<IiiIIIII", data[:32])
    offset = 32
    for _ in range(count):
        command, size = struct.unpack("<II", data[offset:offset + 8])
        yield command, data[offset:offset + size]
        offset += size


def processor(data):
    cpu = struct.unpack("<i", data[4:8])[0]
    return CPU_NAMES.get(cpu, f"CPU type {cpu:#x}")


def signed(data):
    return any(command == LC_CODE_SIGNATURE for command, _ in commands(data))


def minimum(data):
    """The oldest macOS the file runs on, as (major, minor, patch), or None when it does not say."""
    for command, body in commands(data):
        if command == LC_BUILD_VERSION and struct.unpack("<I", body[8:12])[0] == PLATFORM_MACOS:
            packed = struct.unpack("<I", body[12:16])[0]
        elif command == LC_VERSION_MIN_MACOSX:
            packed = struct.unpack("<I", body[8:12])[0]
        else:
            continue
        return packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF
    return None


def text(version):
    major, minor, patch = version
    return f"{major}.{minor}" + (f".{patch}" if patch else "")


def highest_minimum(blobs):
    found = [m for m in (minimum(b) for b in blobs if is_macho(b)) if m is not None]
    return max(found) if found else None


if __name__ == "__main__":
    if len(sys.argv) < 3 or sys.argv[1] != "minimum":
        sys.exit("usage: macho.py minimum FILE...")
    blobs = []
    for path in sys.argv[2:]:
        with open(path, "rb") as f:
            blobs.append(f.read())
    highest = highest_minimum(blobs)
    if highest is None:
        sys.exit("none of the files says which macOS it needs")
    print(text(highest))
