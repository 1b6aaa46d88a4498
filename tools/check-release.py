#!/usr/bin/env python3
"""Checks the pieces of release folders made by tools/release, without running them.

    tools/check-release.py VERSION FOLDER...     (each FOLDER is a Calmbox-VERSION-RID folder)

For every platform: the program and the native raylib library are built for that platform's processor,
and the icon and the version are where that platform looks for them. Prints one line per check and
exits 1 when any fails.
"""
import plistlib
import struct
import sys
import tarfile
import zipfile
from pathlib import Path

failures = 0


def check(ok, what):
    global failures
    print(("ok    " if ok else "FAIL  ") + what)
    if not ok:
        failures += 1
    return ok


ELF_MACHINES = {"x64": 62, "arm64": 183}
MACHO_CPUS = {"x64": 0x01000007, "arm64": 0x0100000C}


def elf_machine(path):
    data = path.read_bytes()[:20]
    if data[:4] != b"\x7fELF":
        return None
    return struct.unpack_from("<H", data, 18)[0]


def macho_cpus(path):
    data = path.read_bytes()
    magic = struct.unpack_from("<I", data, 0)[0]
    if magic == 0xFEEDFACF:  # thin 64-bit, little-endian
        return {struct.unpack_from("<I", data, 4)[0]}
    if struct.unpack_from(">I", data, 0)[0] == 0xCAFEBABE:  # universal: big-endian list of slices
        count = struct.unpack_from(">I", data, 4)[0]
        return {struct.unpack_from(">I", data, 8 + 20 * i)[0] for i in range(count)}
    return set()


class Pe:
    """Just enough of a Windows program's headers: machine, subsystem and its resources by type."""

    def __init__(self, path):
        self.data = data = path.read_bytes()
        if data[:2] != b"MZ":
            raise ValueError("not a PE file")
        pe = struct.unpack_from("<I", data, 0x3C)[0]
        if data[pe:pe + 4] != b"PE\0\0":
            raise ValueError("not a PE file")
        self.machine, sections = struct.unpack_from("<HH", data, pe + 4)
        optional_size = struct.unpack_from("<H", data, pe + 20)[0]
        optional = pe + 24
        self.subsystem = struct.unpack_from("<H", data, optional + 68)[0]
        directories = optional + (112 if struct.unpack_from("<H", data, optional)[0] == 0x20B else 96)
        self.rsrc_rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
        self.clr_rva = struct.unpack_from("<I", data, directories + 14 * 8)[0]
        self.sections = []
        table = optional + optional_size
        for i in range(sections):
            _, vsize, rva, raw_size, raw = struct.unpack_from("<8sIIII", data, table + 40 * i)
            self.sections.append((rva, max(vsize, raw_size), raw))

    def offset(self, rva):
        for start, size, raw in self.sections:
            if start <= rva < start + size:
                return raw + rva - start
        raise ValueError(f"address {rva:#x} in no section")

    def ready_to_run(self):
        """True when the assembly carries precompiled code: its CLR header points at a "RTR" header."""
        if not self.clr_rva:
            return False
        native_rva = struct.unpack_from("<I", self.data, self.offset(self.clr_rva) + 64)[0]
        return native_rva != 0 and self.data[self.offset(native_rva):self.offset(native_rva) + 4] == b"RTR\0"

    def resources(self):
        """{type id: [bytes of each resource of that type]}"""
        if not self.rsrc_rva:
            return {}
        base = self.offset(self.rsrc_rva)
        found = {}

        def entries(at):
            named, ids = struct.unpack_from("<HH", self.data, at + 12)
            for i in range(named + ids):
                name, target = struct.unpack_from("<II", self.data, at + 16 + 8 * i)
                yield name, target

        def leaves(at):
            for _, target in entries(at):
                if target & 0x80000000:
                    yield from leaves(base + (target & 0x7FFFFFFF))
                else:
                    rva, size = struct.unpack_from("<II", self.data, base + target)
                    start = self.offset(rva)
                    yield self.data[start:start + size]

        for type_id, target in entries(base):
            if target & 0x80000000:
                found[type_id] = list(leaves(base + (target & 0x7FFFFFFF)))
        return found


RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def check_ready_to_run(folder, program_dir):
    names = ("Calmbox.dll", "Calmbox.Engine.dll", "Calmbox.Game.dll")
    check(all(Pe(program_dir / n).ready_to_run() for n in names), f"{folder.name}: the game's assemblies are ReadyToRun-compiled")


def check_linux(folder, arch, version):
    program = folder / "Calmbox"
    check(program.is_file() and elf_machine(program) == ELF_MACHINES[arch], f"{folder.name}: Calmbox is a Linux {arch} program")
    raylib = folder / "libraylib.so"
    if arch == "arm64" and not raylib.exists():
        print(f"note  {folder.name}: no bundled libraylib.so (the raylib package has none for linux-arm64)")
    else:
        check(raylib.is_file() and elf_machine(raylib) == ELF_MACHINES[arch], f"{folder.name}: libraylib.so is built for Linux {arch}")
    entry = (folder / "calmbox.desktop").read_text() if (folder / "calmbox.desktop").is_file() else ""
    check("StartupWMClass=Calmbox" in entry and "Icon=calmbox" in entry, f"{folder.name}: calmbox.desktop names the window's class and the icon")
    for size in (48, 64, 128, 256, 512):
        png = folder / f"icons/hicolor/{size}x{size}/apps/calmbox.png"
        ok = png.is_file() and png.read_bytes()[:8] == b"\x89PNG\r\n\x1a\n" and struct.unpack(">II", png.read_bytes()[16:24]) == (size, size)
        check(ok, f"{folder.name}: icon {size}x{size} PNG")
    check((folder / "icons/hicolor/scalable/apps/calmbox.svg").is_file(), f"{folder.name}: scalable SVG icon")
    check(all((folder / s).is_file() for s in ("install.sh", "uninstall.sh")), f"{folder.name}: install.sh and uninstall.sh")
    check(version.encode("utf-16-le") in (folder / "Calmbox.dll").read_bytes(), f"{folder.name}: Calmbox.dll says version {version}")


def check_windows(folder, arch, version):
    exe = Pe(folder / "Calmbox.exe")
    check(exe.machine == 0x8664, f"{folder.name}: Calmbox.exe is an x64 program")
    check(exe.subsystem == 2, f"{folder.name}: Calmbox.exe is a windowed program (opens no console from Explorer)")
    resources = exe.resources()
    icons = resources.get(RT_ICON, [])
    check(len(icons) >= 5 and len(resources.get(RT_GROUP_ICON, [])) == 1
          and any(i[:8] == b"\x89PNG\r\n\x1a\n" and struct.unpack(">I", i[16:20])[0] == 256 for i in icons),
          f"{folder.name}: Calmbox.exe carries the icon ({len(icons)} sizes, 256 among them)")
    info = b"".join(resources.get(RT_VERSION, []))
    wanted = ["ProductName", "Calmbox", "ProductVersion", version, "FileVersion"]
    check(all(w.encode("utf-16-le") in info for w in wanted), f"{folder.name}: Calmbox.exe's version details say Calmbox {version}")
    check(Pe(folder / "raylib.dll").machine == 0x8664, f"{folder.name}: raylib.dll is built for Windows x64")


def check_macos(folder, arch, version):
    contents = folder / "Calmbox.app/Contents"
    info = plistlib.loads((contents / "Info.plist").read_bytes())
    check(info.get("CFBundleShortVersionString") == version and info.get("CFBundleVersion") == version,
          f"{folder.name}: Info.plist says version {version}")
    program = contents / "MacOS" / info.get("CFBundleExecutable", "?")
    check(program.is_file() and MACHO_CPUS[arch] in macho_cpus(program), f"{folder.name}: {program.name} is a macOS {arch} program")
    raylib = contents / "MacOS/libraylib.dylib"
    check(raylib.is_file() and MACHO_CPUS[arch] in macho_cpus(raylib), f"{folder.name}: libraylib.dylib is built for macOS {arch}")
    icns = (contents / "Resources" / info.get("CFBundleIconFile", "?")).read_bytes()
    types, at = set(), 8
    while at + 8 <= len(icns):
        kind, length = struct.unpack_from(">4sI", icns, at)
        types.add(kind.decode("ascii"))
        at += max(length, 8)
    check(icns[:4] == b"icns" and struct.unpack(">I", icns[4:8])[0] == len(icns) and {"ic07", "ic09", "ic10"} <= types,
          f"{folder.name}: Calmbox.icns holds the icon from 16 to 1024 pixels")


def check_archive(folder, program):
    """The archive beside the folder unpacks to that folder, program included."""
    wanted = f"{folder.name}/{program}"
    if folder.name.startswith("Calmbox-") and "-linux-" in folder.name:
        archive = folder.with_name(folder.name + ".tar.gz")
        names = tarfile.open(archive).getnames() if archive.is_file() else []
    else:
        archive = folder.with_name(folder.name + ".zip")
        names = zipfile.ZipFile(archive).namelist() if archive.is_file() else []
    check(wanted in names, f"{archive.name}: holds {wanted}")


PROGRAMS = {"linux": "Calmbox", "win": "Calmbox.exe", "osx": "Calmbox.app/Contents/MacOS/Calmbox"}


def main(argv):
    if len(argv) < 3:
        print(__doc__.strip(), file=sys.stderr)
        return 1
    version = argv[1]
    for name in argv[2:]:
        folder = Path(name)
        platform, arch = folder.name.rsplit("-", 2)[-2:]
        checks = {"linux": check_linux, "win": check_windows, "osx": check_macos}
        if not check(folder.is_dir() and platform in checks and arch in ELF_MACHINES, f"{name}: a release folder Calmbox-VERSION-RID"):
            continue
        try:
            checks[platform](folder, arch, version)
            check_ready_to_run(folder, folder / "Calmbox.app/Contents/MacOS" if platform == "osx" else folder)
            check_archive(folder, PROGRAMS[platform])
        except (OSError, ValueError, KeyError, struct.error, tarfile.TarError, zipfile.BadZipFile) as e:
            check(False, f"{folder.name}: {e}")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
