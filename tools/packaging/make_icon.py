#!/usr/bin/env python3
"""Draws the game's icon (a red cap with its white brim and bobble on a night-blue tile, with a
gold arrow that turns over) and writes it as SantaFlip.png (256 px) and SantaFlip.ico (256, 64,
48, 32 and 16 px, each a PNG inside). Plain Python, no imaging library; the output is the same
on every run, so the committed files can be checked by running it again."""
import math
import os
import struct
import sys
import zlib

S = 4  # samples per pixel side, for smooth edges


def inside_round_rect(x, y, x0, y0, x1, y1, r):
    cx = min(max(x, x0 + r), x1 - r)
    cy = min(max(y, y0 + r), y1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def inside_triangle(x, y, a, b, c):
    def side(p, q):
        return (q[0] - p[0]) * (y - p[1]) - (q[1] - p[1]) * (x - p[0])
    d1, d2, d3 = side(a, b), side(b, c), side(c, a)
    return (d1 >= 0 and d2 >= 0 and d3 >= 0) or (d1 <= 0 and d2 <= 0 and d3 <= 0)


def colour_at(x, y):
    """Colour of the point (x, y) in a 0..1 square, y down; None outside the tile."""
    if not inside_round_rect(x, y, 0.02, 0.02, 0.98, 0.98, 0.18):
        return None
    col = (22 + int(30 * y), 34 + int(40 * y), 78 + int(50 * y))
    for sx, sy, sr in ((0.2, 0.2, 0.018), (0.8, 0.15, 0.014), (0.86, 0.5, 0.012), (0.14, 0.55, 0.012), (0.7, 0.32, 0.01)):
        if (x - sx) ** 2 + (y - sy) ** 2 <= sr * sr:
            col = (235, 240, 255)
    # The arrow that flips: a gold arc round the cap, turning clockwise, its head low on the right.
    d = math.hypot(x - 0.5, y - 0.56)
    ang = math.atan2(y - 0.56, x - 0.5)
    if 0.36 <= d <= 0.41 and not 0.2 < ang < 1.0:
        col = (246, 196, 64)
    if inside_triangle(x, y, (0.794, 0.62), (0.961, 0.653), (0.827, 0.761)):
        col = (246, 196, 64)
    # The cap: a red cone leaning right, its brim and its bobble white.
    if inside_triangle(x, y, (0.25, 0.70), (0.75, 0.70), (0.66, 0.24)):
        col = (206, 32, 44)
    if inside_round_rect(x, y, 0.20, 0.66, 0.80, 0.80, 0.07):
        col = (248, 248, 250)
    if (x - 0.66) ** 2 + (y - 0.22) ** 2 <= 0.075 ** 2:
        col = (248, 248, 250)
    return col


def render(size):
    rows = []
    for py in range(size):
        row = bytearray()
        for px in range(size):
            r = g = b = a = 0
            for sy in range(S):
                for sx in range(S):
                    c = colour_at((px + (sx + 0.5) / S) / size, (py + (sy + 0.5) / S) / size)
                    if c is None:
                        continue
                    r += c[0]; g += c[1]; b += c[2]; a += 1
            n = S * S
            row += bytes((r // a if a else 0, g // a if a else 0, b // a if a else 0, 255 * a // n))
        rows.append(bytes(row))
    return rows


def png(rows, size):
    raw = b"".join(b"\x00" + r for r in rows)
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def ico(images):
    head = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, blobs = b"", b""
    for size, data in images:
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
        blobs += data
    return head + entries + blobs


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "SantaFlip", "Icon")
    os.makedirs(out, exist_ok=True)
    images = [(s, png(render(s), s)) for s in (256, 64, 48, 32, 16)]
    with open(os.path.join(out, "SantaFlip.png"), "wb") as f:
        f.write(images[0][1])
    with open(os.path.join(out, "SantaFlip.ico"), "wb") as f:
        f.write(ico(images))


if __name__ == "__main__":
    main()
