"""Small helpers for writing the game's SVG sprites by hand in Python.

Only plain SVG that Svg.Skia draws well: paths, basic shapes, linear and
radial gradients, opacity, groups and transforms. No filters, masks,
patterns, text or CSS.
"""
import math
import re
import os

# The one palette of the game (see docs/art.md).
P = {
    "cream": "#FFF4E6", "cream_lt": "#FFFBF5", "cream_dk": "#F2D9BF",
    "peach": "#FFC9A8", "peach_lt": "#FFE0CC", "peach_dk": "#EE9F78",
    "coral": "#FF7F6E", "coral_lt": "#FFA595", "coral_dk": "#E05A4E",
    "pink": "#FFB3C7", "pink_lt": "#FFD6E1", "pink_dk": "#EE7F9E",
    "mint": "#A8E6CF", "mint_lt": "#D2F5E7", "mint_dk": "#5FBF9C",
    "lilac": "#CDB4F0", "lilac_lt": "#E8DCFA", "lilac_dk": "#9A7ED6",
    "gold": "#FFD36E", "gold_lt": "#FFEDB0", "gold_dk": "#E5A33A",
    "green": "#72D69C", "green_lt": "#A6EBC0", "green_dk": "#3FAE70",
    "skin": "#FFDCC5", "skin_lt": "#FFE9DA", "skin_sh": "#F6BFA2", "skin_dk": "#DE9D80",
    "hair": "#9C5B43", "hair_lt": "#BE7A5C", "hair_dk": "#6E3B2C",
    "ink": "#4A2A36", "white": "#FFFFFF", "shadow": "#8A4B4B",
}

OUTLINE = 6  # px at 1:1 art scale


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return s if s not in ("-0", "") else "0"
    return str(v)


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{fmt(v)}"')
    return " ".join(out)


def el(tag, **kw):
    return f"<{tag} {attrs(**kw)}/>"


def path(d, **kw):
    return el("path", d=d, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def rect(x, y, w, h, r=0, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=r if r else None, ry=r if r else None, **kw)


def g(*children, **kw):
    a = attrs(**kw)
    return f"<g{(' ' + a) if a else ''}>" + "".join(children) + "</g>"


def stops(st):
    out = []
    for s in st:
        off, col = s[0], s[1]
        op = s[2] if len(s) > 2 else 1
        out.append(f'<stop offset="{fmt(off)}" stop-color="{col}"' + (f' stop-opacity="{fmt(op)}"' if op != 1 else "") + "/>")
    return "".join(out)


def lin(id_, st, x1=0, y1=0, x2=0, y2=1):
    return (f'<linearGradient id="{id_}" x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}">'
            + stops(st) + "</linearGradient>")


def rad(id_, st, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    f = ""
    if fx is not None:
        f = f' fx="{fmt(fx)}" fy="{fmt(fy)}"'
    return f'<radialGradient id="{id_}" cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{f}>' + stops(st) + "</radialGradient>"


def svg(w, h, body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + (f"<defs>{defs}</defs>\n" if defs else "") + body + "\n</svg>\n")


def smaller(text, k):
    """The same drawing on a canvas k times the size (its view box kept): a thumbnail that the window rasterises
    at its own small size, not at the full size of the picture it shows."""
    def resize(m):
        return f'width="{fmt(float(m.group(1)) * k)}" height="{fmt(float(m.group(2)) * k)}"'

    return re.sub(r'width="([\d.]+)" height="([\d.]+)"', resize, text, count=1)


def outlined_stroke(d, width, fill_col, line_col, outline=OUTLINE, **kw):
    """A thick stroked line with its own outline: the darker wide stroke under the coloured one."""
    return (path(d, fill="none", stroke=line_col, stroke_width=width + 2 * outline,
                 stroke_linecap="round", stroke_linejoin="round", **kw)
            + path(d, fill="none", stroke=fill_col, stroke_width=width,
                   stroke_linecap="round", stroke_linejoin="round", **kw))


def star4(cx, cy, r, pinch=0.18):
    """A four-point sparkle with soft concave sides."""
    k = r * pinch
    return (f"M{fmt(cx)},{fmt(cy - r)} Q{fmt(cx + k)},{fmt(cy - k)} {fmt(cx + r)},{fmt(cy)} "
            f"Q{fmt(cx + k)},{fmt(cy + k)} {fmt(cx)},{fmt(cy + r)} "
            f"Q{fmt(cx - k)},{fmt(cy + k)} {fmt(cx - r)},{fmt(cy)} "
            f"Q{fmt(cx - k)},{fmt(cy - k)} {fmt(cx)},{fmt(cy - r)} Z")


def star5(cx, cy, r_out, r_in, rot=-90):
    pts = []
    for i in range(10):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 36)
        pts.append(f"{fmt(cx + r * math.cos(a))},{fmt(cy + r * math.sin(a))}")
    return "M" + " L".join(pts) + " Z"


def heart(cx, cy, s):
    """Heart of width about 2*s centred near (cx, cy)."""
    return (f"M{fmt(cx)},{fmt(cy + 0.95 * s)} "
            f"C{fmt(cx - 0.35 * s)},{fmt(cy + 0.62 * s)} {fmt(cx - s)},{fmt(cy + 0.2 * s)} {fmt(cx - s)},{fmt(cy - 0.3 * s)} "
            f"C{fmt(cx - s)},{fmt(cy - 0.78 * s)} {fmt(cx - 0.5 * s)},{fmt(cy - 0.98 * s)} {fmt(cx - 0.25 * s)},{fmt(cy - 0.95 * s)} "
            f"C{fmt(cx - 0.1 * s)},{fmt(cy - 0.93 * s)} {fmt(cx)},{fmt(cy - 0.75 * s)} {fmt(cx)},{fmt(cy - 0.58 * s)} "
            f"C{fmt(cx)},{fmt(cy - 0.75 * s)} {fmt(cx + 0.1 * s)},{fmt(cy - 0.93 * s)} {fmt(cx + 0.25 * s)},{fmt(cy - 0.95 * s)} "
            f"C{fmt(cx + 0.5 * s)},{fmt(cy - 0.98 * s)} {fmt(cx + s)},{fmt(cy - 0.78 * s)} {fmt(cx + s)},{fmt(cy - 0.3 * s)} "
            f"C{fmt(cx + s)},{fmt(cy + 0.2 * s)} {fmt(cx + 0.35 * s)},{fmt(cy + 0.62 * s)} {fmt(cx)},{fmt(cy + 0.95 * s)} Z")


def blob(cx, cy, rx, ry, rnd, n=9, wobble=0.25):
    """A soft closed blob: points round an ellipse, joined by smooth quadratic curves."""
    pts = []
    for i in range(n):
        a = 2 * math.pi * i / n
        f = 1 + wobble * (rnd.random() * 2 - 1)
        pts.append((cx + rx * f * math.cos(a), cy + ry * f * math.sin(a)))
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = f"M{fmt(mids[-1][0])},{fmt(mids[-1][1])} "
    for i in range(n):
        d += f"Q{fmt(pts[i][0])},{fmt(pts[i][1])} {fmt(mids[i][0])},{fmt(mids[i][1])} "
    return d + "Z"


def bez(p0, p1, p2, p3, t):
    u = 1 - t
    return (u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0],
            u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1])


def write(root, res_path, text):
    fn = os.path.join(root, res_path + ".svg")
    os.makedirs(os.path.dirname(fn), exist_ok=True)
    with open(fn, "w") as f:
        f.write(text)
    return fn


def _luminance(hex_colour):
    r, g, b = (int(hex_colour[i:i + 2], 16) / 255 for i in (1, 3, 5))
    return 0.2126 * r + 0.7152 * g + 0.0722 * b


def neutral(text, light, lift=1.0):
    """The drawing in greys, for the game to tint with any colour: each colour becomes its brightness measured
    against `light` (the drawing's light tone and everything brighter turn white), so the shading, the outlines
    and the shine stay where they were while the hue is left to the tint (white tint: as drawn here). A `lift`
    below 1 brightens the middle greys, so that a light tint (blonde, platinum) stays light over the shading."""
    top = max(_luminance(light), 0.05)

    def grey(m):
        v = min(1.0, _luminance(m.group(0)) / top) ** lift
        c = round(v * 255)
        return f"#{c:02X}{c:02X}{c:02X}"

    return re.sub(r"#[0-9A-Fa-f]{6}\b", grey, text)
