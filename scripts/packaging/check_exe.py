#!/usr/bin/env python3
"""Checks that a Windows executable carries the icon and the version information the build put in.

usage: check_exe.py EXE VERSION ICO
"""
import struct
import sys

RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def resources(pe):
    """The root resource directory's entries by type id, and a reader of their first leaf's bytes."""
    if pe[:2] != b"MZ":
        sys.exit("not an executable")
    head = struct.unpack_from("<I", pe, 0x3C)[0]
    if pe[head:head + 4] != b"PE\0\0":
        sys.exit("no PE header")
    sections, optional_size = struct.unpack_from("<H12xH", pe, head + 6)
    optional = head + 24
    directories = optional + (112 if struct.unpack_from("<H", pe, optional)[0] == 0x20B else 96)
    rsrc_rva, rsrc_size = struct.unpack_from("<II", pe, directories + 2 * 8)
    if rsrc_size == 0:
        sys.exit("no resources at all")
    table = optional + optional_size
    spans = [struct.unpack_from("<8xIIII", pe, table + 40 * i) for i in range(sections)]

    def offset(rva):
        for size, address, raw_size, raw in spans:
            if address <= rva < address + max(size, raw_size):
                return raw + rva - address
        sys.exit(f"resource address {rva:#x} is in no section")

    base = offset(rsrc_rva)

    def entries(at):
        named, ids = struct.unpack_from("<12xHH", pe, base + at)
        return [struct.unpack_from("<II", pe, base + at + 16 + 8 * i) for i in range(named + ids)]

    def first_leaf(at):
        while at & 0x80000000:
            at = entries(at & 0x7FFFFFFF)[0][1]
        rva, size = struct.unpack_from("<II", pe, base + at)
        return pe[offset(rva):offset(rva) + size]

    return {name: at for name, at in entries(0)}, first_leaf


def main():
    exe, version = sys.argv[1], sys.argv[2]
    with open(sys.argv[3], "rb") as f:
        icons = struct.unpack_from("<H", f.read(6), 4)[0]
    with open(exe, "rb") as f:
        pe = f.read()
    types, first_leaf = resources(pe)
    missing = [name for name, t in (("icon", RT_ICON), ("icon group", RT_GROUP_ICON), ("version", RT_VERSION)) if t not in types]
    if missing:
        sys.exit(f"{exe}: no {', '.join(missing)} resource")
    group = struct.unpack_from("<HHH", first_leaf(types[RT_GROUP_ICON]))
    if group[2] != icons:
        sys.exit(f"{exe}: the icon has {group[2]} images, expected {icons}")
    info = first_leaf(types[RT_VERSION])
    for text in ("ProductVersion", version, "Vexa Drive"):
        if text.encode("utf-16-le") not in info:
            sys.exit(f"{exe}: the version information lacks '{text}'")
    print(f"{exe}: icon with {icons} images, version {version}")


main()
