"""The cleaning scenes: dirt and germs on the face, the cleaning head, the germ
spray, the sponge and the towel, the wipe mark and the coin counter."""
import math
import random

from svgkit import OUTLINE, P, blob, circle, ellipse, lin, path, rad, rect, svg

from girl import CHEEK_DX, CHEEK_Y, CHIN, CX, FACE_D, FOREHEAD, H, NOSE, W
from props import BAR_IN, ground_shadow, shine_strip, sparkle


# ---------------------------------------------------------------- masks

def wipe_mark():
    """One wipe of the sponge: a soft round patch. Only its alpha counts (it is a mask)."""
    defs = rad("w", [(0, "#FFFFFF"), (0.62, "#FFFFFF"), (0.82, "#FFFFFF", 0.55), (1, "#FFFFFF", 0)])
    return svg(90, 90, circle(45, 45, 45, fill="url(#w)"), defs)


# ---------------------------------------------------------------- dirt and germs

def _dirt(seed):
    """A smudge of mud: soft brown blobs, lighter at the middle, with a few specks."""
    def f():
        rnd = random.Random(seed)
        defs = rad("d", [(0, "#B08A6E", 0.75), (0.7, "#9C7358", 0.7), (1, "#8A6248", 0.0)], 0.45, 0.45, 0.6)
        parts = [path(blob(50, 40, 38, 28, rnd, n=10, wobble=0.22), fill="url(#d)"),
                 path(blob(46, 38, 22, 15, rnd, n=8, wobble=0.3), fill="#8F6A50", opacity=0.35)]
        for _ in range(6):
            parts.append(circle(round(rnd.uniform(14, 86), 1), round(rnd.uniform(10, 70), 1),
                                round(rnd.uniform(2.5, 5), 1), fill="#7E5842", opacity=0.55))
        return svg(100, 80, "".join(parts), defs)
    return f


def _germ(body, light, dark, seed):
    """A round little germ with soft bumps, big eyes and a cheeky smile: funny, not scary."""
    def f():
        rnd = random.Random(seed)
        defs = rad("b", [(0, light), (0.65, body), (1, dark)], 0.38, 0.34, 0.7)
        bumps = []
        for i in range(8):
            a = 2 * math.pi * i / 8 + 0.2
            x, y = 50 + 34 * math.cos(a), 52 + 32 * math.sin(a)
            bumps.append(circle(round(x, 1), round(y, 1), round(rnd.uniform(8, 11), 1), fill=body, stroke=dark,
                                stroke_width=4))
        feelers = (path("M38,22 Q34,8 26,6", fill="none", stroke=dark, stroke_width=4, stroke_linecap="round")
                   + circle(25, 6, 5, fill=light, stroke=dark, stroke_width=3)
                   + path("M62,22 Q68,8 76,8", fill="none", stroke=dark, stroke_width=4, stroke_linecap="round")
                   + circle(77, 8, 5, fill=light, stroke=dark, stroke_width=3))
        face = (circle(50, 52, 32, fill="url(#b)", stroke=dark, stroke_width=OUTLINE)
                + ellipse(39, 47, 9, 11, fill="#FFFFFF", stroke=dark, stroke_width=3)
                + ellipse(61, 47, 9, 11, fill="#FFFFFF", stroke=dark, stroke_width=3)
                + circle(41, 49, 5, fill=P["ink"]) + circle(63, 49, 5, fill=P["ink"])
                + circle(43, 46, 2, fill="#FFFFFF") + circle(65, 46, 2, fill="#FFFFFF")
                + path("M40,63 Q50,72 60,63", fill="none", stroke=P["ink"], stroke_width=4, stroke_linecap="round")
                + ellipse(31, 60, 5, 3, fill=P["pink"], opacity=0.8) + ellipse(69, 60, 5, 3, fill=P["pink"], opacity=0.8)
                + path("M30,36 Q34,28 42,27", fill="none", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round",
                       opacity=0.7))
        return svg(100, 100, feelers + "".join(bumps) + face, defs)
    return f


def zap():
    """What is left of a zapped germ for a moment: a puff ring and sparkles."""
    defs = rad("p", [(0, "#FFFFFF", 0.9), (0.6, "#E8FFF3", 0.6), (1, P["mint"], 0)])
    parts = [circle(50, 50, 40, fill="url(#p)"),
             circle(50, 50, 30, fill="none", stroke=P["mint_dk"], stroke_width=4, stroke_dasharray="10 9",
                    stroke_linecap="round", opacity=0.8)]
    for a, r in ((-60, 13), (40, 10), (160, 9), (250, 7)):
        x = 50 + 36 * math.cos(math.radians(a))
        y = 50 + 36 * math.sin(math.radians(a))
        parts.append(sparkle(round(x, 1), round(y, 1), r, P["gold"]))
        parts.append(sparkle(round(x, 1), round(y, 1), r / 2, "#FFFFFF"))
    return svg(100, 100, "".join(parts), defs)


# ---------------------------------------------------------------- face layers (the girl's 700x900 canvas)

def face_mud():
    """A muddy face for the sponge: a brownish film over the whole face, with darker smudges on it."""
    rnd = random.Random(77)
    defs = rad("m", [(0, "#B89478", 0.42), (0.8, "#A9846A", 0.48), (1, "#9A7660", 0.35)], 0.5, 0.45, 0.6)
    parts = [path(FACE_D, fill="url(#m)")]
    for (ax, ay, sx, sy, n) in [(FOREHEAD[0], FOREHEAD[1] + 10, 90, 18, 5), (CX - CHEEK_DX, CHEEK_Y, 34, 28, 4),
                                (CX + CHEEK_DX, CHEEK_Y, 34, 28, 4), (CHIN[0], CHIN[1] - 10, 30, 8, 2),
                                (NOSE[0], NOSE[1] - 20, 10, 12, 1)]:
        for _ in range(n):
            x, y = ax + rnd.uniform(-sx, sx), ay + rnd.uniform(-sy, sy)
            parts.append(path(blob(x, y, rnd.uniform(18, 30), rnd.uniform(12, 22), rnd, n=8), fill="#7E5842",
                              opacity=round(rnd.uniform(0.35, 0.55), 2)))
    return svg(W, H, "".join(parts), defs)


def face_wet():
    """The face just after the sponge: a watery sheen with droplets, for the towel to dab away."""
    rnd = random.Random(31)
    defs = (rad("w", [(0, "#E8F6FF", 0.25), (0.8, "#CDEBFF", 0.35), (1, "#B7DDF7", 0.3)], 0.45, 0.4, 0.6)
            + rad("d", [(0, "#FFFFFF", 0.95), (0.5, "#E2F4FF", 0.8), (1, "#9FD0F0", 0.9)], 0.35, 0.3, 0.7))
    parts = [path(FACE_D, fill="url(#w)")]
    for _ in range(22):
        x = rnd.uniform(CX - 150, CX + 150)
        y = rnd.uniform(FOREHEAD[1] - 20, CHIN[1] - 20)
        r = rnd.uniform(7, 13)
        parts.append(ellipse(round(x, 1), round(y, 1), round(r, 1), round(r * 1.2, 1), fill="url(#d)",
                             stroke="#8CC4E8", stroke_width=2))
        parts.append(circle(round(x - r * 0.35, 1), round(y - r * 0.4, 1), round(r * 0.3, 1), fill="#FFFFFF"))
    for sx in (-1, 1):
        parts.append(path(f"M{CX + sx * 150},{CHEEK_Y - 70} Q{CX + sx * 170},{CHEEK_Y - 20} {CX + sx * 150},{CHEEK_Y + 20}",
                          fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.6))
    return svg(W, H, "".join(parts), defs)


# ---------------------------------------------------------------- tools (160x240)

def _cleaning_head(pressed):
    """A round facial brush on a handle; pressed, its bristles spin (motion arcs) and sparkle."""
    defs = (lin("h", [(0, "#FFE3EC"), (0.5, P["pink"]), (1, "#F59AB4")], 0, 0, 1, 0)
            + rad("br", [(0, "#FFFFFF"), (0.7, "#E9F7FF"), (1, "#C6E4F5")], 0.4, 0.4, 0.7))
    parts = [
        rect(60, 112, 40, 112, 20, fill="url(#h)", stroke=P["pink_dk"], stroke_width=OUTLINE),
        rect(66, 150, 28, 36, 10, fill=P["cream"], stroke="#F2C4D1", stroke_width=3),
        circle(80, 168, 7, fill=P["mint"], stroke=P["mint_dk"], stroke_width=3),
        shine_strip(68, 122, 8, 90, 0.5),
        rect(52, 98, 56, 22, 10, fill=P["pink_lt"], stroke=P["pink_dk"], stroke_width=OUTLINE),
        circle(80, 62, 48, fill="url(#br)", stroke="#9CC7E0", stroke_width=OUTLINE),
    ]
    for i in range(12):
        a = 2 * math.pi * i / 12
        parts.append(circle(round(80 + 30 * math.cos(a), 1), round(62 + 30 * math.sin(a), 1), 5, fill="#FFFFFF",
                            stroke="#B5D8EC", stroke_width=2))
    parts.append(circle(80, 62, 12, fill="#FFFFFF", stroke="#B5D8EC", stroke_width=3))
    parts.append(path("M50,40 Q58,26 74,22", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round"))
    inner = "".join(parts)
    if not pressed:
        return svg(160, 240, ground_shadow(80, 230, 40) + inner, defs)
    arcs = (path("M22,48 Q18,62 24,78", fill="none", stroke=P["lilac_dk"], stroke_width=5, stroke_linecap="round", opacity=0.7)
            + path("M138,46 Q144,62 136,78", fill="none", stroke=P["lilac_dk"], stroke_width=5, stroke_linecap="round", opacity=0.7)
            + path("M12,40 Q6,62 14,86", fill="none", stroke=P["lilac"], stroke_width=4, stroke_linecap="round", opacity=0.6))
    sp = sparkle(134, 18, 14, P["gold"]) + sparkle(134, 18, 7, "#FFFFFF") + sparkle(26, 16, 9, "#FFFFFF", 0.9)
    return svg(160, 240, ground_shadow(80, 230, 40) + inner + arcs + sp, defs)


def _germ_spray(pressed):
    """A little spray bottle with a smiling mint label; pressed, the trigger is squeezed and a mist puffs out."""
    defs = (lin("body", [(0, "#D2F5E7"), (0.45, P["mint"]), (1, "#7ECFAF")], 0, 0, 1, 0)
            + lin("top", [(0, "#FFFFFF"), (1, "#EDE3F5")], 0, 0, 0, 1))
    dy = 8 if pressed else 0
    parts = [
        path(f"M56,{40 + dy} L20,{46 + dy} L20,{58 + dy} L56,{60 + dy} Z", fill="url(#top)", stroke=P["lilac_dk"],
             stroke_width=5, stroke_linejoin="round"),
        rect(50, 26 + dy, 64, 40, 14, fill="url(#top)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        path(f"M98,{62 + dy} Q112,{84 + dy} 104,{100}", fill="none", stroke=P["lilac_dk"], stroke_width=10,
             stroke_linecap="round"),
        path(f"M98,{62 + dy} Q112,{84 + dy} 104,{100}", fill="none", stroke=P["lilac"], stroke_width=4,
             stroke_linecap="round"),
        rect(62, 64, 40, 30, 8, fill=P["lilac_lt"], stroke=P["lilac_dk"], stroke_width=OUTLINE),
        rect(34, 92, 96, 134, 30, fill="url(#body)", stroke=P["mint_dk"], stroke_width=OUTLINE),
        rect(48, 128, 68, 62, 18, fill=P["cream"], stroke="#CFE9DD", stroke_width=3),
        circle(70, 154, 4, fill=P["ink"]), circle(94, 154, 4, fill=P["ink"]),
        path("M72,168 Q82,176 92,168", fill="none", stroke=P["ink"], stroke_width=3.5, stroke_linecap="round"),
        shine_strip(44, 104, 10, 96, 0.55),
    ]
    inner = "".join(parts)
    if not pressed:
        return svg(160, 240, ground_shadow(82, 230, 52) + inner, defs)
    mist = "".join(circle(x, y, r, fill="#FFFFFF", stroke="#CBEFE0", stroke_width=2.5, opacity=0.95)
                   for x, y, r in ((12, 58, 9), (6, 42, 6), (16, 74, 6), (4, 64, 4)))
    return svg(160, 240, ground_shadow(82, 230, 52) + inner + mist + sparkle(24, 30, 8, P["gold"]), defs)


def _sponge(pressed):
    """A soft yellow sponge with holes; pressed, it is squeezed flatter and drips bubbles."""
    defs = lin("s", [(0, "#FFF2B8"), (0.5, P["gold"]), (1, "#F2B94E")], 0, 0, 0, 1)
    h = 86 if pressed else 100
    top = 150 - h
    rnd = random.Random(9)
    holes = "".join(ellipse(round(rnd.uniform(40, 160), 1), round(rnd.uniform(top + 18, 140), 1),
                            round(rnd.uniform(4, 8), 1), round(rnd.uniform(3, 6), 1), fill="#E5A33A", opacity=0.55)
                    for _ in range(14))
    parts = [
        rect(20, top, 160, h, 30, fill="url(#s)", stroke=P["gold_dk"], stroke_width=OUTLINE),
        holes,
        rect(34, top + 8, 90, 9, 4.5, fill="#FFFFFF", opacity=0.6),
        circle(78, top + 44, 4, fill=P["ink"]), circle(122, top + 44, 4, fill=P["ink"]),
        path(f"M88,{top + 56} Q100,{top + 66} 112,{top + 56}", fill="none", stroke=P["ink"], stroke_width=3.5,
             stroke_linecap="round"),
        ellipse(66, top + 56, 7, 4, fill=P["pink"], opacity=0.8), ellipse(134, top + 56, 7, 4, fill=P["pink"], opacity=0.8),
    ]
    if pressed:
        parts += [circle(x, y, r, fill="#FFFFFF", stroke="#D5E7F2", stroke_width=2.5)
                  for x, y, r in ((30, 158, 9), (160, 160, 8), (100, 164, 6), (56, 166, 5))]
    return svg(200, 180, ground_shadow(100, 166, 78) + "".join(parts), defs)


def _towel(pressed):
    """A folded fluffy towel with stripes; pressed, a corner flips up as it dabs."""
    defs = lin("t", [(0, "#FFFFFF"), (1, "#F4E6F8")], 0, 0, 0, 1)
    fold = "M20,60 Q20,40 40,40 L180,40 Q200,40 200,60 L200,140 Q200,160 180,160 L40,160 Q20,160 20,140 Z"
    parts = [
        path(fold, fill="url(#t)", stroke=P["lilac_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        rect(20, 70, 180, 16, 0, fill=P["pink"], opacity=0.85),
        rect(20, 118, 180, 10, 0, fill=P["lilac"], opacity=0.85),
        path("M20,98 L200,98", stroke="#E6D6EE", stroke_width=3),
        path("M40,52 L130,52", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round"),
    ]
    rnd = random.Random(4)
    parts += [circle(round(rnd.uniform(30, 190), 1), round(rnd.uniform(44, 156), 1), 2.5, fill="#E9DDF2")
              for _ in range(18)]
    if pressed:
        parts.append(path("M150,40 L200,40 Q200,70 190,82 Q170,64 150,40 Z", fill=P["lilac_lt"], stroke=P["lilac_dk"],
                          stroke_width=5, stroke_linejoin="round"))
        parts.append(sparkle(30, 30, 12, P["gold"]) + sparkle(30, 30, 6, "#FFFFFF"))
    return svg(220, 180, ground_shadow(110, 166, 86) + "".join(parts), defs)


# ---------------------------------------------------------------- UI

def black():
    """The curtain a finished scene fades in before the next one opens."""
    return svg(100, 100, rect(0, 0, 100, 100, fill="#000000"))


def bar_fill_green():
    defs = lin("f", [(0, P["mint"]), (0.55, P["green"]), (1, P["green_dk"])], 0, 0, 1, 0)
    x, y, w, h, r = BAR_IN
    return svg(600, 80, rect(x, y, w, h, r, fill="url(#f)")
               + rect(x + 12, y + 5, w - 24, 10, 5, fill="#FFFFFF", opacity=0.5)
               + rect(x, y + h - 8, w, 8, 4, fill=P["green_dk"], opacity=0.15), defs)


SPRITES = {
    "effects/wipe_mark": wipe_mark,
    "effects/dirt_1": _dirt(3), "effects/dirt_2": _dirt(8),
    "effects/germ_green": _germ(P["green"], P["green_lt"], P["green_dk"], 1),
    "effects/germ_lilac": _germ(P["lilac"], P["lilac_lt"], P["lilac_dk"], 2),
    "effects/germ_coral": _germ(P["coral_lt"], "#FFD3C9", P["coral_dk"], 3),
    "effects/zap": zap,
    "girl/face_mud": face_mud, "girl/face_wet": face_wet,
    "tools/cleaning_head": lambda: _cleaning_head(False), "tools/cleaning_head_down": lambda: _cleaning_head(True),
    "tools/germ_spray": lambda: _germ_spray(False), "tools/germ_spray_down": lambda: _germ_spray(True),
    "tools/sponge": lambda: _sponge(False), "tools/sponge_down": lambda: _sponge(True),
    "tools/towel": lambda: _towel(False), "tools/towel_down": lambda: _towel(True),
    "ui/bar_fill_green": bar_fill_green, "ui/black": black,
}
