#!/usr/bin/env python3
"""Draws the game's launcher icon: a golden hand mirror with a heart in its glass and a sparkle, on a pink tile.

    python3 tools/package/icongen.py OUT_DIR ID       # the launcher's icons, for the package
    python3 tools/package/icongen.py --window [FILE]  # the window's own icon, assets/icon/window.png

The first writes OUT_DIR/scalable/apps/ID.svg and OUT_DIR/NxN/apps/ID.png at every size below (the layout of an
icon theme, for example share/icons/hicolor). The second writes the picture the game gives its window (the title
bar, the task bar), which ships with the assets. The picture is a list of plain shapes; the SVG writes them as they are, and the
PNGs are painted from the same shapes by their distance fields, a pixel's coverage from its distance to the edge,
so the small sizes stay crisp. Python's standard library only.
"""
import math
import os
import struct
import sys
import zlib

CANVAS = 512
SIZES = (16, 22, 24, 32, 48, 64, 128, 256, 512)
WINDOW_SIZE = 128
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

# Colours of the game's palette (tools/artgen/svgkit.py).
INK = "#4A2A36"
PINK_LT, PINK, PINK_DK = "#FFD6E1", "#FFB3C7", "#EE7F9E"
GOLD_LT, GOLD, GOLD_DK = "#FFEDB0", "#FFD36E", "#E5A33A"
CREAM_LT, LILAC_LT = "#FFFBF5", "#E8DCFA"
CORAL, CORAL_LT = "#FF7F6E", "#FFA595"
WHITE = "#FFFFFF"


def heart(cx, cy, size, steps=48):
    """The classic heart curve, point up at the top centre, about size wide."""
    points = []
    for i in range(steps):
        t = 2 * math.pi * i / steps
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        points.append((cx + x * size / 34, cy - y * size / 34))
    return points


def star(cx, cy, outer, inner, tips=4):
    points = []
    for i in range(tips * 2):
        a = math.pi * i / tips - math.pi / 2
        r = outer if i % 2 == 0 else inner
        points.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return points


# Back to front. ("rect", x0, y0, x1, y1, radius), ("circle", cx, cy, r), ("ellipse", cx, cy, rx, ry),
# ("polygon", points), each with its colour.
SHAPES = [
    (("rect", 24, 24, 488, 488, 104), PINK_DK),
    (("rect", 36, 36, 476, 476, 94), PINK_LT),
    (("ellipse", 256, 452, 120, 18), PINK),
    (("rect", 222, 300, 290, 462, 34), INK),
    (("rect", 232, 310, 280, 452, 24), GOLD),
    (("rect", 244, 322, 256, 440, 6), GOLD_LT),
    (("circle", 256, 212, 164), INK),
    (("circle", 256, 212, 152), GOLD_DK),
    (("circle", 256, 212, 138), GOLD),
    (("circle", 256, 212, 120), INK),
    (("circle", 256, 212, 110), LILAC_LT),
    (("ellipse", 220, 168, 52, 30), CREAM_LT),
    (("polygon", heart(262, 228, 128)), INK),
    (("polygon", heart(262, 226, 112)), CORAL),
    (("ellipse", 232, 198, 16, 11), CORAL_LT),
    (("polygon", star(404, 102, 58, 16)), INK),
    (("polygon", star(404, 102, 46, 11)), WHITE),
    (("polygon", star(110, 392, 34, 10)), GOLD_DK),
    (("polygon", star(110, 392, 26, 7)), GOLD_LT),
]


def fmt(v):
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def svg():
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{CANVAS}" height="{CANVAS}" viewBox="0 0 {CANVAS} {CANVAS}">']
    for shape, colour in SHAPES:
        kind = shape[0]
        if kind == "rect":
            x0, y0, x1, y1, r = shape[1:]
            out.append(f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" rx="{r}" fill="{colour}"/>')
        elif kind == "circle":
            out.append(f'<circle cx="{shape[1]}" cy="{shape[2]}" r="{shape[3]}" fill="{colour}"/>')
        elif kind == "ellipse":
            out.append(f'<ellipse cx="{shape[1]}" cy="{shape[2]}" rx="{shape[3]}" ry="{shape[4]}" fill="{colour}"/>')
        else:
            points = " ".join(f"{fmt(x)},{fmt(y)}" for x, y in shape[1])
            out.append(f'<polygon points="{points}" fill="{colour}"/>')
    out.append("</svg>")
    return "\n".join(out) + "\n"


def distance(shape, x, y):
    """Signed distance from (x, y) to the shape's edge in canvas units, negative inside."""
    kind = shape[0]
    if kind == "rect":
        x0, y0, x1, y1, r = shape[1:]
        qx = abs(x - (x0 + x1) / 2) - ((x1 - x0) / 2 - r)
        qy = abs(y - (y0 + y1) / 2) - ((y1 - y0) / 2 - r)
        return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r
    if kind == "circle":
        return math.hypot(x - shape[1], y - shape[2]) - shape[3]
    if kind == "ellipse":
        cx, cy, rx, ry = shape[1:]
        return (math.hypot((x - cx) / rx, (y - cy) / ry) - 1) * min(rx, ry)
    points = shape[1]
    best = float("inf")
    inside = False
    j = len(points) - 1
    for i in range(len(points)):
        (ax, ay), (bx, by) = points[i], points[j]
        ex, ey = bx - ax, by - ay
        wx, wy = x - ax, y - ay
        t = max(0.0, min(1.0, (wx * ex + wy * ey) / (ex * ex + ey * ey)))
        best = min(best, math.hypot(wx - ex * t, wy - ey * t))
        if (ay > y) != (by > y) and x < ax + (y - ay) * ex / ey:
            inside = not inside
        j = i
    return -best if inside else best


def bounds(shape):
    kind = shape[0]
    if kind == "rect":
        return shape[1:5]
    if kind == "circle":
        cx, cy, r = shape[1:]
        return cx - r, cy - r, cx + r, cy + r
    if kind == "ellipse":
        cx, cy, rx, ry = shape[1:]
        return cx - rx, cy - ry, cx + rx, cy + ry
    xs, ys = [p[0] for p in shape[1]], [p[1] for p in shape[1]]
    return min(xs), min(ys), max(xs), max(ys)


def rgb(colour):
    return tuple(int(colour[i:i + 2], 16) / 255 for i in (1, 3, 5))


def paint(size):
    """The icon at size x size pixels as rows of straight RGBA floats."""
    scale = size / CANVAS
    pixels = [[0.0, 0.0, 0.0, 0.0] for _ in range(size * size)]
    for shape, colour in SHAPES:
        r, g, b = rgb(colour)
        x0, y0, x1, y1 = bounds(shape)
        for py in range(max(0, int(y0 * scale) - 1), min(size, int(y1 * scale) + 2)):
            for px in range(max(0, int(x0 * scale) - 1), min(size, int(x1 * scale) + 2)):
                # Distance in pixels from the pixel's centre to the edge; half a pixel either side blends.
                d = distance(shape, (px + 0.5) / scale, (py + 0.5) / scale) * scale
                a = min(1.0, max(0.0, 0.5 - d))
                if a <= 0:
                    continue
                p = pixels[py * size + px]
                out_a = a + p[3] * (1 - a)
                for c, v in enumerate((r, g, b)):
                    p[c] = (v * a + p[c] * p[3] * (1 - a)) / out_a
                p[3] = out_a
    return pixels


def png(size, pixels):
    raw = bytearray()
    for y in range(size):
        raw.append(0)
        for x in range(size):
            raw.extend(round(v * 255) for v in pixels[y * size + x])

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")


def main(out_dir, icon_id):
    scalable = os.path.join(out_dir, "scalable", "apps")
    os.makedirs(scalable, exist_ok=True)
    with open(os.path.join(scalable, icon_id + ".svg"), "w", encoding="utf-8") as f:
        f.write(svg())
    for size in SIZES:
        folder = os.path.join(out_dir, f"{size}x{size}", "apps")
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, icon_id + ".png"), "wb") as f:
            f.write(png(size, paint(size)))


def window_icon(path=os.path.join(ROOT, "assets", "icon", "window.png")):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png(WINDOW_SIZE, paint(WINDOW_SIZE)))


if __name__ == "__main__":
    if sys.argv[1:2] == ["--window"] and len(sys.argv) <= 3:
        window_icon(*sys.argv[2:])
    elif len(sys.argv) == 3:
        main(sys.argv[1], sys.argv[2])
    else:
        sys.exit(__doc__)
