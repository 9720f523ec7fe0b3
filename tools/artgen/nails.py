"""The nail corner of the eyes-and-lips scene: her two hands, the polishes, the polish brush, the nail stickers,
the cushion her hands rest on and the nail card of the photo studio.

Her hands ("girl/hand_left", "girl/hand_right") are drawn in the salon girl's skin and robe colours, so the cast
recolours them for every girl of the line-up. Each hand's canvas is HW x HH; its nails are NAILS (centre, width,
height, angle in canvas px, little finger first). The scene puts one nail object a nail at those places, in the
hand's units (100 px a unit, the canvas centre at the hand's position): `python3 tools/artgen/nails.py` prints them.

Every polish is a picture of its own, so a glitter or a rainbow polish looks like one: "nails/polish_<n>" (a nail
in it, drawn on a NW x NH canvas that a nail object scales to its nail), "nails/bottle_<n>" (its swatch in the
colour row) and "nails/tip_<n>" (the brush's bristles dipped in it). Stickers are "nails/sticker_<name>".
"""
import math

from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, heart, star4, star5

HW, HH = 270, 300
NW, NH = 40, 50

# The polishes, in the order of the colour row: (name, light, colour, dark, finish).
POLISHES = [
    ("bubblegum", "#FFC2D6", "#FF7FA8", "#D9577F", ""),
    ("cherry", "#FF9AA6", "#F0445A", "#B82C40", ""),
    ("coral", "#FFC0A8", "#FF8A65", "#D9603F", ""),
    ("tangerine", "#FFD09A", "#FFA340", "#D97A1C", ""),
    ("lemon", "#FFF0A8", "#FFD84A", "#D9A820", ""),
    ("mint", "#C4F5DE", "#6FD8A8", "#3FAE80", ""),
    ("apple", "#A6EBC0", "#3FB872", "#2A8A50", ""),
    ("sky", "#BFE6FF", "#5EB8F0", "#3A8CC8", ""),
    ("ocean", "#A8BCF8", "#4D72E0", "#3050B0", ""),
    ("lilac", "#E2D2FA", "#B48CF0", "#8A62C8", ""),
    ("grape", "#C8A2F0", "#8A4FD0", "#6232A0", ""),
    ("berry", "#F0A0C4", "#C2407A", "#92285A", ""),
    ("gold glitter", "#FFF0B8", "#FFD36E", "#D9A030", "glitter"),
    ("rainbow", "#FFFFFF", "#FFB3C7", "#C98BE0", "rainbow"),
]

STICKERS = ["star", "heart", "flower", "dot", "moon", "bow", "gem", "butterfly"]

SKIN_LT, SKIN, SKIN_MID, SKIN_SH, SKIN_DK = P["skin_lt"], P["skin"], "#FCCDB2", P["skin_sh"], P["skin_dk"]
ROBE_LT, ROBE, ROBE_MID, ROBE_DK = "#C4F0DE", P["mint"], "#92D9BE", P["mint_dk"]
BARE = "#FBE0E2"

# The fingers of the hand on the viewer's left (little finger at the left, thumb at the right): centre x, top y,
# width; all end inside the palm at y 170.
FINGERS = [(52, 78, 40), (96, 40, 44), (144, 26, 46), (192, 48, 44)]
THUMB = ((214, 226), (246, 138), 46)


def _nails():
    out = []
    for cx, top, w in FINGERS:
        nw, nh = w * 0.66, w * 0.8
        out.append((cx, top + 6 + nh / 2, nw, nh, 0.0))
    (x0, y0), (x1, y1), w = THUMB
    ang = math.degrees(math.atan2(x1 - x0, y0 - y1))
    nw, nh = w * 0.66, w * 0.8
    ux, uy = (x1 - x0), (y1 - y0)
    ln = math.hypot(ux, uy)
    ux, uy = ux / ln, uy / ln
    d = w / 2 - 6 - nh / 2
    out.append((x1 - ux * d, y1 - uy * d, nw, nh, ang))
    return out


NAILS = _nails()


def _capsule(x0, y0, x1, y1, w, **kw):
    """A finger: a round-ended stroke from the palm to its tip, as a filled shape."""
    ang = math.degrees(math.atan2(x1 - x0, y0 - y1))
    ln = math.hypot(x1 - x0, y1 - y0)
    return (f'<g transform="translate({x0:.1f},{y0:.1f}) rotate({ang:.1f})">'
            + rect(-w / 2, -ln - w / 2, w, ln + w, w / 2, **kw) + "</g>")


def _nail_shape(cx, cy, w, h, ang, **kw):
    """A nail: round at the top, straight at the sides, a soft curve at the cuticle."""
    d = (f"M{-w / 2:.1f},{h / 2 - w * 0.12:.1f} L{-w / 2:.1f},{-h / 2 + w / 2:.1f} "
         f"A{w / 2:.1f},{w / 2:.1f} 0 0 1 {w / 2:.1f},{-h / 2 + w / 2:.1f} L{w / 2:.1f},{h / 2 - w * 0.12:.1f} "
         f"Q0,{h / 2 + w * 0.1:.1f} {-w / 2:.1f},{h / 2 - w * 0.12:.1f} Z")
    return f'<g transform="translate({cx:.1f},{cy:.1f}) rotate({ang:.1f})">' + path(d, **kw) + "</g>"


def hand(mirror):
    defs = (lin("sk", [(0, SKIN_LT), (0.6, SKIN), (1, SKIN_MID)], 0, 0, 0, 1)
            + lin("cf", [(0, ROBE_LT), (1, ROBE_MID)], 0, 0, 0, 1))
    parts = [ellipse(HW / 2, HH - 12, 110, 12, fill=P["shadow"], opacity=0.12)]
    (x0, y0), (x1, y1), tw = THUMB
    parts.append(_capsule(x0, y0, x1, y1, tw, fill="url(#sk)", stroke=SKIN_DK, stroke_width=OUTLINE))
    for cx, top, w in FINGERS:
        parts.append(rect(cx - w / 2, top, w, 190 - top, w / 2, fill="url(#sk)", stroke=SKIN_DK, stroke_width=OUTLINE))
    # the palm's back, over the fingers' roots; the knuckles as soft lines
    parts.append(path("M30,150 C30,132 214,132 222,150 L230,214 C232,250 200,262 178,262 L76,262 "
                      "C48,262 26,246 28,214 Z", fill="url(#sk)", stroke=SKIN_DK, stroke_width=OUTLINE,
                      stroke_linejoin="round"))
    parts.append(path("M36,150 C60,140 200,140 216,150", fill="none", stroke=SKIN, stroke_width=14))
    for cx, top, w in FINGERS:
        parts.append(path(f"M{cx - 9},{top + w + 26} q9,5 18,0", fill="none", stroke=SKIN_SH, stroke_width=4,
                          stroke_linecap="round"))
    for cx, cy, w, h, ang in NAILS:
        parts.append(_nail_shape(cx, cy, w, h, ang, fill=BARE, stroke=SKIN_SH, stroke_width=3))
        parts.append(_nail_shape(cx - w * 0.18, cy - h * 0.08, w * 0.2, h * 0.5, ang, fill="#FFFFFF", opacity=0.6))
    # the robe's cuff round her wrist
    parts.append(path("M56,244 C90,256 170,256 204,244 L212,300 L48,300 Z", fill="url(#cf)", stroke=ROBE_DK,
                      stroke_width=OUTLINE, stroke_linejoin="round"))
    parts.append(path("M70,262 C110,270 150,270 190,262", fill="none", stroke="#FFFFFF", stroke_width=5,
                      stroke_linecap="round", opacity=0.6))
    body = "".join(parts)
    if mirror:
        body = f'<g transform="translate({HW},0) scale(-1,1)">{body}</g>'
    return svg(HW, HH, body, defs)


def _polish_fill(n, w, h):
    name, lt, col, dk, finish = POLISHES[n]
    if finish == "rainbow":
        return lin(f"pl{n}", [(0, "#FF9EC8"), (0.25, "#FFD36E"), (0.5, "#8EDDBE"), (0.75, "#8FC7F0"), (1, "#C4A2F0")],
                   0, 0, 0, 1)
    return lin(f"pl{n}", [(0, lt), (0.45, col), (1, dk)], 0, 0, 0.3, 1)


def _sparkles(cx, cy, w, h, seed, r=2.2):
    import random
    rnd = random.Random(seed)
    out = []
    for _ in range(9):
        x, y = cx + rnd.uniform(-w * 0.36, w * 0.36), cy + rnd.uniform(-h * 0.36, h * 0.36)
        out.append(circle(x, y, rnd.uniform(r * 0.6, r), fill="#FFFFFF", opacity=rnd.uniform(0.6, 1)))
    out.append(path(star4(cx + w * 0.15, cy - h * 0.15, r * 2.6), fill="#FFFFFF"))
    return "".join(out)


def polish(n):
    """A nail in polish n, filling the NW x NH canvas; a nail object scales it to its nail."""
    name, lt, col, dk, finish = POLISHES[n - 1]
    defs = _polish_fill(n - 1, NW, NH)
    parts = [_nail_shape(NW / 2, NH / 2, NW - 4, NH - 4, 0, fill=f"url(#pl{n - 1})", stroke=dk, stroke_width=2.5)]
    if finish == "glitter":
        parts.append(_sparkles(NW / 2, NH / 2, NW, NH, 7))
    parts.append(_nail_shape(NW / 2 - 8, NH / 2 - 5, 7, NH * 0.5, 0, fill="#FFFFFF", opacity=0.65))
    return svg(NW, NH, "".join(parts), defs)


def bottle(n):
    """Polish n's swatch: a little bottle of it (90x110)."""
    name, lt, col, dk, finish = POLISHES[n - 1]
    defs = (_polish_fill(n - 1, 60, 60)
            + lin("cap", [(0, "#8A6A7E"), (0.5, "#4A2A36"), (1, "#2E1A22")], 0, 0, 1, 0))
    parts = [ellipse(45, 104, 32, 5, fill=P["shadow"], opacity=0.15),
             rect(31, 6, 28, 40, 8, fill="url(#cap)", stroke="#2E1A22", stroke_width=4),
             rect(36, 10, 5, 30, 2.5, fill="#FFFFFF", opacity=0.45),
             rect(26, 42, 38, 10, 4, fill=P["gold"], stroke=P["gold_dk"], stroke_width=3),
             rect(12, 50, 66, 52, 20, fill=f"url(#pl{n - 1})", stroke=dk, stroke_width=5)]
    if finish == "glitter":
        parts.append(_sparkles(45, 76, 60, 46, 11, r=3))
    parts.append(rect(20, 58, 9, 34, 4.5, fill="#FFFFFF", opacity=0.6))
    return svg(90, 110, "".join(parts), defs)


AW, AH = 160, 300


def brush():
    """The polish brush, as it comes out of the bottle: cap, stem and bristles, the tip at (80, 290)."""
    defs = (lin("cap", [(0, "#8A6A7E"), (0.5, "#4A2A36"), (1, "#2E1A22")], 0, 0, 1, 0)
            + lin("bri", [(0, "#FFF8F0"), (1, "#F1DCCB")], 0, 0, 0, 1))
    parts = [rect(52, 14, 56, 150, 16, fill="url(#cap)", stroke="#2E1A22", stroke_width=OUTLINE),
             rect(62, 24, 9, 120, 4.5, fill="#FFFFFF", opacity=0.4),
             path(heart(80, 96, 11), fill=P["pink"], opacity=0.95),
             rect(46, 160, 68, 20, 8, fill=P["gold"], stroke=P["gold_dk"], stroke_width=5),
             rect(74, 178, 12, 62, 5, fill="#E8DCE4", stroke="#B8A4B2", stroke_width=3),
             path("M68,236 C64,262 72,284 80,292 C88,284 96,262 92,236 Z", fill="url(#bri)", stroke="#DCC2AE",
                  stroke_width=4, stroke_linejoin="round")]
    return svg(AW, AH, "".join(parts), defs)


def tip(n):
    """The brush's bristles dipped in polish n, on the brush's canvas."""
    name, lt, col, dk, finish = POLISHES[n - 1]
    defs = _polish_fill(n - 1, 30, 56)
    parts = [path("M67,244 C63,264 72,284 80,292 C88,284 97,264 93,244 Q80,252 67,244 Z",
                  fill=f"url(#pl{n - 1})", stroke=dk, stroke_width=3, stroke_linejoin="round")]
    if finish == "glitter":
        parts.append(_sparkles(80, 266, 26, 40, 5, r=2))
    parts.append(ellipse(74, 262, 3, 8, fill="#FFFFFF", opacity=0.6))
    return svg(AW, AH, "".join(parts), defs)


def sticker(name):
    """A nail sticker (60x60), outlined in white like a sticker cut from its sheet."""
    c = 30
    if name == "star":
        shape = path(star5(c, c + 2, 24, 11), fill=P["gold"], stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round")
        shine = path(star4(c - 6, c - 4, 5), fill="#FFFFFF")
    elif name == "heart":
        shape = path(heart(c, c + 2, 22), fill="#FF5C8A", stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round")
        shine = ellipse(c - 9, c - 6, 5, 3, fill="#FFFFFF", opacity=0.8)
    elif name == "flower":
        petals = "".join(circle(c + 13 * math.cos(a), c + 13 * math.sin(a), 10, fill="#FFFFFF")
                         for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
        inner = "".join(circle(c + 13 * math.cos(a), c + 13 * math.sin(a), 7, fill=P["lilac"])
                        for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
        shape = petals + inner + circle(c, c, 7, fill=P["gold"], stroke="#FFFFFF", stroke_width=2)
        shine = ""
    elif name == "dot":
        shape = "".join(circle(x, y, r, fill=col, stroke="#FFFFFF", stroke_width=3)
                        for x, y, r, col in [(20, 20, 9, "#FFFFFF"), (40, 24, 7, P["pink_dk"]), (26, 42, 8, P["mint_dk"]),
                                             (44, 44, 6, P["gold_dk"])])
        shine = ""
    elif name == "moon":
        shape = path("M38,8 C20,10 10,24 10,34 C10,48 24,56 36,54 C44,52 50,48 52,44 C36,46 24,36 26,22 "
                     "C27,16 32,11 38,8 Z", fill="#FFE27A", stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round")
        shine = path(star4(46, 18, 6), fill="#FFFFFF")
    elif name == "bow":
        shape = (path("M30,30 C20,14 6,16 6,30 C6,44 20,46 30,30 C40,46 54,44 54,30 C54,16 40,14 30,30 Z",
                      fill="#FF8FB5", stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round")
                 + circle(c, c, 7, fill="#E85C8E", stroke="#FFFFFF", stroke_width=3))
        shine = ellipse(16, 24, 4, 3, fill="#FFFFFF", opacity=0.8)
    elif name == "gem":
        shape = (path("M16,18 L44,18 L54,30 L30,54 L6,30 Z", fill="#7FD0F5", stroke="#FFFFFF", stroke_width=5,
                      stroke_linejoin="round")
                 + path("M6,30 L54,30 M16,18 L24,30 L30,54 L36,30 L44,18", fill="none", stroke="#4FA8D8", stroke_width=2))
        shine = path(star4(20, 24, 5), fill="#FFFFFF")
    else:  # butterfly
        shape = (path("M30,28 C22,8 4,8 6,24 C8,34 20,34 30,30 C20,34 10,44 16,52 C22,58 30,46 30,34 "
                      "C30,46 38,58 44,52 C50,44 40,34 30,30 C40,34 52,34 54,24 C56,8 38,8 30,28 Z",
                      fill=P["lilac"], stroke="#FFFFFF", stroke_width=4, stroke_linejoin="round")
                 + rect(28, 20, 4, 28, 2, fill=P["ink"]))
        shine = circle(16, 20, 3, fill="#FFFFFF")
    return svg(60, 60, shape + shine)


def sheet():
    """The sticker sheet (300x420): a pale card with a dashed cut line round each of its eight places."""
    defs = lin("sh", [(0, "#FFFFFF"), (1, P["lilac_lt"])], 0, 0, 0, 1)
    parts = [rect(8, 14, 284, 400, 30, fill=P["shadow"], opacity=0.14),
             rect(6, 6, 284, 400, 30, fill="url(#sh)", stroke=P["lilac"], stroke_width=6)]
    for row in range(4):
        for col in range(2):
            x, y = 78 + col * 140, 63 + row * 98
            parts.append(f'<circle cx="{x}" cy="{y}" r="40" fill="none" stroke="{P["lilac"]}" stroke-width="3" '
                         'stroke-dasharray="8 7"/>')
    parts.append(path("M240,6 L290,6 L290,56 Z", fill=P["lilac_lt"], stroke=P["lilac"], stroke_width=4,
                      stroke_linejoin="round"))
    return svg(296, 420, "".join(parts), defs)


def shelf():
    """The board the polishes stand on, under the sticker sheet (376x250): three rows of five bottles."""
    defs = lin("sf", [(0, "#FFFCF7"), (1, "#FFF0E2")], 0, 0, 0, 1)
    parts = [rect(7, 12, 362, 234, 40, fill=P["shadow"], opacity=0.16),
             rect(5, 5, 366, 236, 40, fill="url(#sf)", stroke=P["pink"], stroke_width=7),
             rect(2, 2, 372, 242, 43, fill="none", stroke=P["pink_dk"], stroke_width=2.5, opacity=0.7),
             path("M30,89 L346,89", stroke=P["pink_lt"], stroke_width=6, stroke_linecap="round"),
             path("M30,165 L346,165", stroke=P["pink_lt"], stroke_width=6, stroke_linecap="round"),
             rect(44, 9, 140, 5, 2.5, fill="#FFFFFF", opacity=0.7)]
    return svg(376, 250, "".join(parts), defs)


def cushion():
    """The soft pad her hands rest on (700x130)."""
    defs = lin("cu", [(0, P["pink_lt"]), (1, P["pink"])], 0, 0, 0, 1)
    parts = [rect(12, 22, 676, 104, 52, fill=P["shadow"], opacity=0.14),
             rect(10, 10, 680, 104, 52, fill="url(#cu)", stroke=P["pink_dk"], stroke_width=OUTLINE),
             path("M70,34 L630,34", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", opacity=0.5)]
    for x in range(90, 640, 70):
        parts.append(circle(x, 84, 5, fill="#FFFFFF", opacity=0.6))
    return svg(700, 130, "".join(parts), defs)


def card():
    """The photo's nail card (360x250): a little picture card with a ribbon, for her two hands."""
    defs = lin("cd", [(0, "#FFFFFF"), (1, P["cream"])], 0, 0, 0, 1)
    parts = [rect(10, 16, 344, 228, 26, fill=P["shadow"], opacity=0.16),
             rect(6, 6, 344, 228, 26, fill="url(#cd)", stroke=P["pink_dk"], stroke_width=OUTLINE),
             rect(22, 22, 312, 196, 16, fill=P["pink_lt"], opacity=0.7),
             path(heart(178, 20, 16), fill="#FF7FA8", stroke="#FFFFFF", stroke_width=4),
             path(star4(40, 200, 10), fill=P["gold"]), path(star4(318, 42, 9), fill=P["gold"])]
    return svg(356, 244, "".join(parts), defs)


SPRITES = {
    "girl/hand_left": lambda: hand(False), "girl/hand_right": lambda: hand(True),
    "nails/brush": brush, "nails/sheet": sheet, "nails/shelf": shelf, "nails/cushion": cushion, "nails/card": card,
}
for _n in range(1, len(POLISHES) + 1):
    SPRITES[f"nails/polish_{_n}"] = lambda n=_n: polish(n)
    SPRITES[f"nails/bottle_{_n}"] = lambda n=_n: bottle(n)
    SPRITES[f"nails/tip_{_n}"] = lambda n=_n: tip(n)
for _s in STICKERS:
    SPRITES[f"nails/sticker_{_s}"] = lambda s=_s: sticker(s)


if __name__ == "__main__":
    # The nails in the left hand's units (its canvas centre at the hand's position; the right hand mirrors x).
    for cx, cy, w, h, ang in NAILS:
        print(f"position: [{(cx - HW / 2) / 100:.3f}, {(HH / 2 - cy) / 100:.3f}], rotation: {-ang:.1f}, "
              f"scale: [{w / NW:.3f}, {h / NH:.3f}]")
