#!/usr/bin/env python3
"""Pull one face out of a TrueType collection (.ttc) into a standalone .ttf.

FontStashSharp's rasteriser only opens single-face fonts, so the CJK fallback
face is shipped as a plain .ttf made by this script:

    python3 tools/extract-ttc-face.py /usr/share/fonts/truetype/wqy/wqy-microhei.ttc \
        content/fonts/wqy-microhei.ttf [--face 0]

Table checksums are copied unchanged; the rasteriser does not check them and
the tables' bytes are identical to the collection's.
"""

import argparse
import struct
import sys


def read_face_tables(data, face):
    if data[:4] != b"ttcf":
        raise ValueError("not a TrueType collection (no 'ttcf' tag)")
    _version, num_fonts = struct.unpack_from(">II", data, 4)
    if not 0 <= face < num_fonts:
        raise ValueError(f"face {face} asked for, the collection has {num_fonts}")
    (dir_offset,) = struct.unpack_from(">I", data, 12 + 4 * face)
    sfnt_version, num_tables = struct.unpack_from(">IH", data, dir_offset)
    tables = []
    for i in range(num_tables):
        tag, checksum, offset, length = struct.unpack_from(">4sIII", data, dir_offset + 12 + 16 * i)
        if offset + length > len(data):
            raise ValueError(f"table {tag!r} runs past the end of the file")
        tables.append((tag, checksum, data[offset:offset + length]))
    return sfnt_version, tables


def build_sfnt(sfnt_version, tables):
    tables = sorted(tables, key=lambda t: t[0])  # the table directory must be sorted by tag
    n = len(tables)
    # searchRange etc. let readers binary-search the directory.
    entry_selector = max(n.bit_length() - 1, 0)
    search_range = (1 << entry_selector) * 16
    range_shift = n * 16 - search_range
    header = struct.pack(">IHHHH", sfnt_version, n, search_range, entry_selector, range_shift)

    offset = len(header) + 16 * n
    directory = bytearray()
    body = bytearray()
    for tag, checksum, blob in tables:
        directory += struct.pack(">4sIII", tag, checksum, offset + len(body), len(blob))
        body += blob
        body += b"\0" * (-len(body) % 4)  # every table starts on a 4-byte boundary
    return header + bytes(directory) + bytes(body)


def main(argv):
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("ttc")
    parser.add_argument("ttf")
    parser.add_argument("--face", type=int, default=0)
    args = parser.parse_args(argv)
    with open(args.ttc, "rb") as f:
        data = f.read()
    try:
        version, tables = read_face_tables(data, args.face)
    except ValueError as e:
        print(f"{args.ttc}: {e}", file=sys.stderr)
        return 1
    out = build_sfnt(version, tables)
    with open(args.ttf, "wb") as f:
        f.write(out)
    print(f"{args.ttf}: face {args.face}, {len(tables)} tables, {len(out)} bytes")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
