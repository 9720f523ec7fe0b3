"""The mask kitchen: its wall and counter, the mixer with its lamps, the plug and socket, the bowl and what
goes in it, the mask brush and the face mask, cucumber slices and the cookie with its bite."""
import math
import random

from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, blob, fmt
import girl
from props import ground_shadow as shadow, shine_strip as shine, sparkle

LINE = "#DDA894"  # background outlines, as behind the salon chair
LW = 5


# ---------------------------------------------------------------- the room (2000x1000, 2000x340)

def kitchen_bg():
    W, H = 2000, 1000
    defs = (lin("wall", [(0, "#E9F7F0"), (1, "#D3F0E3")], 0, 0, 0, 1)
            + lin("tile", [(0, "#FFFFFF"), (1, "#F3FBF7")], 0, 0, 0, 1)
            + lin("sky", [(0, "#CFEFF8"), (1, "#F1FAF3")], 0, 0, 0, 1)
            + lin("frame", [(0, "#FFF3E4"), (1, "#F5D7BC")], 0, 0, 0, 1)
            + lin("shelf", [(0, "#F6C9A6"), (1, "#E4A883")], 0, 0, 0, 1)
            + rad("centre", [(0, "#FFFFFF", 0.5), (1, "#FFFFFF", 0)]))
    p = [rect(0, 0, W, H, fill="url(#wall)")]
    # tiles behind the counter, a row of soft squares
    tiles = []
    for row, y in enumerate(range(560, 1000, 70)):
        off = 35 if row % 2 else 0
        for x in range(-70 + off, W, 70):
            tiles.append(rect(x + 4, y + 4, 62, 62, 12, fill="url(#tile)", stroke="#CDEBDD", stroke_width=3))
    p.append(g(*tiles))
    p.append(rect(0, 548, W, 16, fill=P["mint_dk"], opacity=0.35))
    p.append(rect(0, 0, W, 26, fill=P["cream"]))
    p.append(rect(0, 26, W, 8, fill=LINE, opacity=0.5))
    p.append(ellipse(700, 420, 560, 400, fill="url(#centre)"))
    # a round window with a striped awning between the girl's chair and the mixer, under the recipe cards and clear
    # of the settings and the coin counter in the top-left corner
    wx, wy, wr = 1100, 370, 125
    p.append(circle(wx, wy, wr, fill="url(#frame)", stroke=LINE, stroke_width=LW))
    p.append(circle(wx, wy, wr - 22, fill="url(#sky)", stroke=LINE, stroke_width=4))
    for (dx, dy, s) in [(-60, -35, 0.85), (65, 50, 0.6)]:
        p.append(g(ellipse(0, 0, 46, 22, fill="#FFFFFF"), ellipse(-26, 6, 26, 16, fill="#FFFFFF"),
                   ellipse(22, -10, 28, 20, fill="#FFFFFF"), opacity=0.9, transform=f"translate({wx + dx} {wy + dy}) scale({s})"))
    p.append(path(f"M{wx},{wy - wr + 22} L{wx},{wy + wr - 22} M{wx - wr + 22},{wy} L{wx + wr - 22},{wy}",
                  stroke="#FFF3E4", stroke_width=12, fill="none"))
    stripes = []
    aw, top = 2 * wr + 40, 200   # the awning's width and the top of its stripes
    for i in range(8):
        step = aw / 8
        x0 = wx - aw / 2 + i * step
        col = P["pink"] if i % 2 == 0 else "#FFFFFF"
        stripes.append(path(f"M{fmt(x0)},{top} L{fmt(x0 + step)},{top} L{fmt(x0 + step)},{top + 52} "
                            f"Q{fmt(x0 + step / 2)},{top + 78} {fmt(x0)},{top + 52} Z",
                            fill=col, stroke=P["pink_dk"], stroke_width=3, stroke_linejoin="round"))
    p.append(g(*stripes))
    p.append(rect(wx - aw / 2 - 10, top - 14, aw + 20, 22, 11, fill=P["pink_dk"]))
    # shelves with jars and cups on the right
    rnd = random.Random(5)
    for sy, x0, x1 in [(250, 1280, 1900), (430, 1380, 1900)]:
        p.append(rect(x0, sy, x1 - x0, 22, 10, fill="url(#shelf)", stroke="#C98B66", stroke_width=4))
        x = x0 + 40
        while x < x1 - 80:
            kind = rnd.choice(["jar", "cup", "bottle"])
            col = rnd.choice([(P["pink"], P["pink_dk"]), (P["lilac"], P["lilac_dk"]), (P["gold"], P["gold_dk"]),
                              (P["peach"], P["peach_dk"]), (P["mint"], P["mint_dk"])])
            if kind == "jar":
                h = rnd.randint(70, 100)
                p.append(rect(x, sy - h, 74, h, 18, fill=col[0], stroke=col[1], stroke_width=4))
                p.append(rect(x - 4, sy - h - 16, 82, 22, 9, fill="#FFFFFF", stroke=col[1], stroke_width=4))
                p.append(shine(x + 10, sy - h + 12, 10, h - 30, 0.5))
                x += 110
            elif kind == "cup":
                p.append(path(f"M{x},{sy - 60} L{x + 64},{sy - 60} L{x + 56},{sy} L{x + 8},{sy} Z",
                              fill=col[0], stroke=col[1], stroke_width=4, stroke_linejoin="round"))
                p.append(path(f"M{x + 62},{sy - 48} q26,4 20,24 q-6,12 -22,10", fill="none", stroke=col[1], stroke_width=6))
                x += 110
            else:
                p.append(path(f"M{x + 22},{sy - 120} L{x + 42},{sy - 120} L{x + 42},{sy - 90} Q{x + 64},{sy - 80} "
                              f"{x + 64},{sy - 56} L{x + 64},{sy - 8} Q{x + 64},{sy} {x + 56},{sy} L{x + 8},{sy} "
                              f"Q{x},{sy} {x},{sy - 8} L{x},{sy - 56} Q{x},{sy - 80} {x + 22},{sy - 90} Z",
                              fill=col[0], stroke=col[1], stroke_width=4, stroke_linejoin="round"))
                p.append(shine(x + 10, sy - 70, 9, 50, 0.5))
                x += 96
    # hanging utensils by the left wall, left of the settings in the corner
    for i, x in enumerate((140, 210, 280)):
        p.append(path(f"M{x},{120} L{x},{300}", stroke="#C98B66", stroke_width=10, stroke_linecap="round"))
        head = [ellipse(x, 330, 30, 40, fill=P["peach"], stroke=P["peach_dk"], stroke_width=5),
                rect(x - 26, 300, 52, 80, 16, fill=P["mint"], stroke=P["mint_dk"], stroke_width=5),
                circle(x, 330, 34, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5)][i]
        p.append(head)
    p.append(rect(90, 104, 236, 18, 9, fill="url(#shelf)", stroke="#C98B66", stroke_width=4))
    return svg(W, H, "".join(p), defs)


def counter():
    W, H = 2000, 340
    defs = (lin("top", [(0, "#FFFBF5"), (1, "#F2E3D2")], 0, 0, 0, 1)
            + lin("front", [(0, "#FFC2CF"), (1, "#F5A3B6")], 0, 0, 0, 1))
    p = [rect(0, 40, W, H - 40, fill="url(#front)"),
         rect(-20, 0, W + 40, 48, 20, fill="url(#top)", stroke=LINE, stroke_width=LW),
         rect(0, 48, W, 12, fill=P["shadow"], opacity=0.12)]
    for x in range(30, W, 330):
        p.append(rect(x, 84, 290, 236, 26, fill="none", stroke="#F3AFBE", stroke_width=6))
        p.append(rect(x + 115, 100, 60, 14, 7, fill=P["gold"], stroke="#D9A24A", stroke_width=3))
    p.append(rect(0, 0, W, 14, 7, fill="#FFFFFF", opacity=0.5))
    return svg(W, H, "".join(p), defs)


# ---------------------------------------------------------------- plug, socket (wire tool)

def socket(plugged):
    defs = lin("plate", [(0, "#FFFFFF"), (1, "#EDE6E0")], 0, 0, 0, 1)
    p = [rect(6, 10, 88, 108, 22, fill=P["shadow"], opacity=0.15),
         rect(4, 4, 88, 108, 22, fill="url(#plate)", stroke="#CDBFB4", stroke_width=OUTLINE),
         circle(48, 58, 30, fill="#F5EFEA", stroke="#D8CCC2", stroke_width=4),
         ellipse(36, 58, 5, 9, fill="#8C7B72"), ellipse(60, 58, 5, 9, fill="#8C7B72"),
         shine(14, 14, 30, 8, 0.8)]
    if plugged:
        p.append(_plug_head(48, 62, 0.85))
    return svg(100, 120, "".join(p), defs)


def _plug_head(cx, cy, s=1.0):
    """A round pink plug head seen from the front, its cord going down."""
    return g(path("M0,20 L0,60", stroke=P["pink_dk"], stroke_width=18, stroke_linecap="round", fill="none"),
             path("M0,20 L0,60", stroke=P["pink"], stroke_width=8, stroke_linecap="round", fill="none"),
             circle(0, 0, 30, fill=P["pink"], stroke=P["pink_dk"], stroke_width=OUTLINE),
             circle(0, 0, 16, fill=P["pink_lt"]),
             ellipse(-9, -9, 8, 5, fill="#FFFFFF", opacity=0.8, transform="rotate(-35 -9 -9)"),
             transform=f"translate({cx} {cy}) scale({s})")


def plug():
    """The plug lying ready on the counter, prongs up, at the end of the mixer's cord."""
    p = [shadow(60, 112, 40, 7),
         rect(46, 10, 8, 30, 4, fill="#E4D9CF", stroke="#B4A396", stroke_width=3),
         rect(66, 10, 8, 30, 4, fill="#E4D9CF", stroke="#B4A396", stroke_width=3),
         rect(30, 34, 60, 64, 20, fill=P["pink"], stroke=P["pink_dk"], stroke_width=OUTLINE),
         rect(40, 44, 12, 40, 6, fill="#FFFFFF", opacity=0.6),
         circle(70, 66, 6, fill=P["pink_dk"], opacity=0.6)]
    return svg(120, 120, "".join(p))


def plug_away():
    """Where the plug lay while it is carried to the socket: the cord's end rising from the counter to the drawn wire
    (the plug itself rides on the finger), on the same canvas as the plug."""
    p = [shadow(60, 112, 30, 5),
         path("M60,100 L60,60", stroke="#EE7F9E", stroke_width=10, stroke_linecap="round", fill="none")]
    return svg(120, 120, "".join(p))


def plug_end():
    """The plug riding on the finger while the cord is drawn: prongs to the front."""
    p = [rect(26, 8, 8, 28, 4, fill="#E4D9CF", stroke="#B4A396", stroke_width=3),
         rect(46, 8, 8, 28, 4, fill="#E4D9CF", stroke="#B4A396", stroke_width=3),
         rect(12, 30, 56, 56, 18, fill=P["pink"], stroke=P["pink_dk"], stroke_width=OUTLINE),
         rect(22, 40, 10, 34, 5, fill="#FFFFFF", opacity=0.6),
         sparkle(68, 18, 12, P["gold"]), sparkle(68, 18, 6, "#FFFFFF")]
    return svg(84, 96, "".join(p))


# ---------------------------------------------------------------- the mixer and its lamps (300x380)

LAMPS = [(102, 322), (150, 322), (198, 322)]  # lamp centres on the mixer canvas


def mixer():
    defs = (lin("body", [(0, "#FFD3DE"), (0.5, P["pink"]), (1, "#F29AB2")], 0, 0, 1, 0)
            + lin("base", [(0, "#FFC0CF"), (1, "#EC8FA8")], 0, 0, 0, 1)
            + lin("steel", [(0, "#FFFFFF"), (1, "#D7DDE4")], 0, 0, 1, 0))
    body_d = ("M196,300 L196,120 Q196,60 140,52 L70,46 Q24,44 24,88 Q24,128 70,130 L132,134 "
              "Q150,136 150,160 L150,300 Z")
    p = [shadow(150, 366, 130, 10),
         # the column and head
         path(body_d, fill="url(#body)", stroke=P["pink_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
         shine(166, 130, 12, 150, 0.45),
         shine(44, 62, 80, 12, 0.55),
         # the whisk under the head
         path("M84,130 L84,160", stroke="#B9C2CC", stroke_width=8, stroke_linecap="round"),
         path("M84,160 C60,170 58,222 84,232 C110,222 108,170 84,160 Z M84,160 C74,180 74,214 84,232 "
              "C94,214 94,180 84,160 Z", fill="none", stroke="url(#steel)", stroke_width=6),
         path("M84,160 C60,170 58,222 84,232 C110,222 108,170 84,160 Z", fill="none", stroke="#AAB4BF",
              stroke_width=2),
         # the base with its three lamps (off)
         rect(16, 290, 268, 64, 26, fill="url(#base)", stroke=P["pink_dk"], stroke_width=OUTLINE),
         shine(34, 298, 90, 10, 0.5)]
    for (x, y) in LAMPS:
        p.append(circle(x, y, 14, fill="#F7E9EE", stroke="#C97C92", stroke_width=4))
        p.append(circle(x - 4, y - 4, 4, fill="#FFFFFF"))
    # the knob
    p.append(circle(248, 322, 16, fill=P["cream"], stroke=P["pink_dk"], stroke_width=4))
    p.append(rect(245, 308, 6, 14, 3, fill=P["pink_dk"]))
    return svg(300, 380, "".join(p), defs)


def lamp_on():
    defs = rad("glow", [(0, "#FFFFFF"), (0.3, "#FFFFFF", 0.95), (0.55, "#FFFFFF", 0.45), (1, "#FFFFFF", 0)])
    return svg(60, 60, circle(30, 30, 30, fill="url(#glow)") + circle(30, 30, 13, fill="#FFFFFF")
               + circle(26, 26, 4, fill="#FFFFFF"), defs)


# ---------------------------------------------------------------- the bowl (260x150) and its contents

def bowl_back():
    defs = lin("in", [(0, "#CFEAF5"), (1, "#EAF6FB")], 0, 0, 0, 1)
    return svg(260, 150, ellipse(130, 40, 120, 30, fill="url(#in)", stroke="#9CC9DA", stroke_width=OUTLINE), defs)


def bowl_front():
    defs = (lin("glass", [(0, "#E5F5FB"), (0.5, "#BFE3F0"), (1, "#9FD1E3")], 0, 0, 1, 0)
            + lin("band", [(0, P["mint"]), (1, P["mint_dk"])], 0, 0, 0, 1))
    d = "M10,40 Q130,80 250,40 Q244,132 150,140 L110,140 Q16,132 10,40 Z"
    p = [path(d, fill="url(#glass)", stroke="#8CBFD3", stroke_width=OUTLINE, stroke_linejoin="round", opacity=0.96),
         path("M22,70 Q130,104 238,70", fill="none", stroke="url(#band)", stroke_width=12, stroke_linecap="round"),
         path("M34,56 Q40,100 76,120", fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round",
              opacity=0.7)]
    return svg(260, 150, "".join(p), defs)


def _mound(col, dk, lt, rnd):
    return (path(blob(100, 56, 86, 30, rnd, n=10, wobble=0.12), fill=col, stroke=dk, stroke_width=5,
                 stroke_linejoin="round")
            + ellipse(74, 44, 24, 8, fill=lt, opacity=0.8))


def bowl_banana():
    rnd = random.Random(41)
    slices = "".join(circle(x, y, 17, fill="#FFF3B8", stroke="#E5C85A", stroke_width=4)
                     + circle(x, y, 5, fill="#E8D27A", opacity=0.6)
                     for x, y in [(52, 52), (86, 40), (118, 50), (150, 42), (70, 66), (134, 64)])
    return svg(200, 90, _mound("#FFF6D6", "#E8D79A", "#FFFFFF", rnd) + slices)


def bowl_strawberry():
    rnd = random.Random(42)
    bits = "".join(path(f"M{x},{y - 16} C{x + 16},{y - 16} {x + 16},{y + 6} {x},{y + 16} C{x - 16},{y + 6} "
                        f"{x - 16},{y - 16} {x},{y - 16} Z", fill=P["coral"], stroke=P["coral_dk"], stroke_width=4)
                   + circle(x - 4, y - 4, 2.5, fill="#FFE8A0") + circle(x + 5, y + 2, 2.5, fill="#FFE8A0")
                   for x, y in [(60, 44), (100, 36), (140, 46), (80, 62), (122, 62)])
    return svg(200, 90, bits)


def bowl_honey():
    return svg(200, 90, path("M40,52 C60,30 140,30 162,52 C150,66 120,60 100,70 C80,60 54,66 40,52 Z",
                             fill=P["gold"], stroke=P["gold_dk"], stroke_width=5, stroke_linejoin="round", opacity=0.92)
               + ellipse(86, 44, 22, 6, fill="#FFFFFF", opacity=0.6))


def bowl_mask():
    rnd = random.Random(43)
    swirl = path("M50,56 C70,30 130,30 150,52 C130,44 100,44 86,56 C100,50 120,54 116,60", fill="none",
                 stroke="#E4F8D8", stroke_width=7, stroke_linecap="round")
    return svg(200, 90, _mound("#9ED98A", "#5DAE62", "#D8F5C6", rnd) + swirl + sparkle(160, 26, 12, "#FFFFFF"))


# ---------------------------------------------------------------- ingredients, tray, recipe row

def _banana(s=1.0, cx=75, cy=58):
    return g(path("M-62,-6 C-40,34 36,40 64,-18 C56,-26 50,-24 46,-16 C26,14 -30,14 -50,-14 Z",
                  fill="#FFE27A", stroke="#E0B33C", stroke_width=OUTLINE, stroke_linejoin="round"),
             path("M-48,-6 C-26,16 24,16 44,-10", fill="none", stroke="#FFF3B8", stroke_width=7,
                  stroke_linecap="round"),
             path("M-62,-6 L-68,-14", stroke="#8C6A3C", stroke_width=9, stroke_linecap="round"),
             path("M60,-20 L64,-30", stroke="#8C6A3C", stroke_width=8, stroke_linecap="round"),
             transform=f"translate({cx} {cy}) scale({s})")


def _strawberry(s=1.0, cx=55, cy=64):
    seeds = "".join(ellipse(x, y, 2.5, 4, fill="#FFE8A0") for x, y in
                    [(-18, -6), (0, -10), (18, -6), (-10, 10), (10, 10), (0, 26), (-24, 8), (24, 8)])
    return g(path("M0,-30 C30,-34 44,-10 38,10 C32,30 12,44 0,48 C-12,44 -32,30 -38,10 C-44,-10 -30,-34 0,-30 Z",
                  fill=P["coral"], stroke=P["coral_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
             seeds,
             ellipse(-18, -12, 8, 12, fill="#FFFFFF", opacity=0.5, transform="rotate(25 -18 -12)"),
             path("M0,-30 L-22,-44 L-8,-34 L-6,-52 L4,-36 L22,-46 L10,-30 Z", fill=P["green"],
                  stroke=P["green_dk"], stroke_width=4, stroke_linejoin="round"),
             transform=f"translate({cx} {cy}) scale({s})")


def _honey(s=1.0, cx=55, cy=74):
    return g(rect(-40, -36, 80, 90, 26, fill=P["gold"], stroke=P["gold_dk"], stroke_width=OUTLINE),
             rect(-30, -8, 60, 40, 12, fill=P["cream"], stroke="#F2D9A6", stroke_width=3),
             path("M-12,0 L0,-7 L12,0 L12,14 L0,21 L-12,14 Z", fill=P["gold"], stroke=P["gold_dk"], stroke_width=3),
             shine(-32, -26, 9, 56, 0.5),
             rect(-44, -54, 88, 24, 10, fill=P["peach"], stroke=P["peach_dk"], stroke_width=OUTLINE),
             path("M-30,-32 Q-30,-18 -24,-14 Q-18,-18 -18,-32", fill=P["gold"], stroke=P["gold_dk"], stroke_width=3),
             transform=f"translate({cx} {cy}) scale({s})")


def banana():
    return svg(150, 110, shadow(75, 100, 52) + _banana())


def strawberry():
    return svg(110, 130, shadow(55, 120, 36) + _strawberry())


def honey():
    return svg(110, 140, shadow(55, 132, 40) + _honey())


def tray():
    defs = lin("wood", [(0, "#F7D1AE"), (1, "#E5AE82")], 0, 0, 0, 1)
    p = [shadow(170, 82, 150, 8),
         rect(10, 30, 320, 46, 20, fill="url(#wood)", stroke="#C98B66", stroke_width=OUTLINE),
         path("M40,46 L300,46 M40,60 L300,60", stroke="#D99C74", stroke_width=3, opacity=0.6),
         shine(26, 36, 120, 6, 0.5)]
    return svg(340, 90, "".join(p), defs)


def _row_card(inner):
    defs = lin("card", [(0, "#FFFFFF"), (1, P["cream"])], 0, 0, 0, 1)
    return svg(120, 120, rect(6, 6, 108, 108, 30, fill="url(#card)", stroke=P["pink_dk"], stroke_width=OUTLINE)
               + inner, defs)


def row_banana():
    return _row_card(_banana(0.62, 60, 64))


def row_strawberry():
    return _row_card(_strawberry(0.78, 60, 62))


def row_honey():
    return _row_card(_honey(0.66, 60, 64))


# ---------------------------------------------------------------- brush, paint, the face mask

def _brush(pressed):
    """The tip of the bristles is the canvas centre (120, 180): that is where the brush paints. The canvas is wide
    enough for the handle's top, leaning out to the left, to stay on it."""
    defs = (lin("handle", [(0, P["lilac_lt"]), (1, P["lilac"])], 0, 0, 1, 0)
            + lin("ferrule", [(0, "#FFFFFF"), (1, "#D7DDE4")], 0, 0, 1, 0))
    parts = [
        rect(46, 10, 28, 104, 14, fill="url(#handle)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        shine(52, 20, 7, 80, 0.6),
        rect(42, 108, 36, 26, 8, fill="url(#ferrule)", stroke="#AAB4BF", stroke_width=5),
        path("M44,132 L76,132 Q80,160 60,182 Q40,160 44,132 Z", fill=P["cream"], stroke="#D8C6B6",
             stroke_width=5, stroke_linejoin="round"),
        path("M46,146 Q60,140 74,146 Q76,164 60,182 Q44,164 46,146 Z", fill="#9ED98A", stroke="#5DAE62",
             stroke_width=4, stroke_linejoin="round"),
        ellipse(54, 154, 4, 7, fill="#D8F5C6"),
    ]
    inner = g("".join(parts), transform="translate(60 0)")
    if not pressed:
        return svg(240, 360, g(inner, transform="rotate(-18 120 180)"), defs)
    sp = sparkle(156, 168, 14, P["gold"]) + sparkle(156, 168, 7, "#FFFFFF") + sparkle(82, 150, 8, "#FFFFFF", 0.9)
    return svg(240, 360, g(inner, transform="rotate(-30 120 180)") + sp, defs)


def mask_dot():
    rnd = random.Random(44)
    return svg(60, 60, path(blob(30, 30, 24, 22, rnd, n=8, wobble=0.18), fill="#9ED98A", opacity=0.92)
               + ellipse(24, 24, 7, 4, fill="#D8F5C6", opacity=0.8))


def face_mask():
    """The mask over the face on the girl canvas, with the eyes and mouth left free."""
    defs = rad("m", [(0, "#B6E6A4"), (0.7, "#9ED98A"), (1, "#8CCF7C")], 0.45, 0.4, 0.65)
    cx = girl.CX
    holes = "".join(f"M{cx + sx * girl.EYE_DX + 56},{girl.EYE_Y} A56,62 0 1 0 {cx + sx * girl.EYE_DX - 56},{girl.EYE_Y} "
                    f"A56,62 0 1 0 {cx + sx * girl.EYE_DX + 56},{girl.EYE_Y} Z " for sx in (-1, 1))
    mx, my = girl.MOUTH
    holes += f"M{mx + 50},{my} A50,24 0 1 0 {mx - 50},{my} A50,24 0 1 0 {mx + 50},{my} Z"
    inset = ("M350,236 C446,236 500,290 500,384 C500,480 436,552 350,552 C264,552 200,480 200,384 "
             "C200,290 254,236 350,236 Z ")
    p = [path(inset + holes, fill="url(#m)", fill_rule="evenodd", stroke="#6FBF6C", stroke_width=4),
         ellipse(290, 300, 40, 14, fill="#FFFFFF", opacity=0.35, transform="rotate(-14 290 300)")]
    rnd = random.Random(45)
    for _ in range(9):
        x, y = rnd.uniform(230, 470), rnd.uniform(270, 540)
        p.append(circle(x, y, rnd.uniform(3, 6), fill="#D8F5C6", opacity=0.7))
    return svg(girl.W, girl.H, "".join(p), defs)


# ---------------------------------------------------------------- cucumber, plate, cookie and its bite

def cucumber():
    defs = rad("c", [(0, "#F3FCE8"), (0.7, "#CDEFB4"), (1, "#A8DE8C")])
    seeds = "".join(ellipse(55 + 16 * math.cos(a), 55 + 16 * math.sin(a), 3, 6, fill="#F6FBEA",
                            transform=f"rotate({math.degrees(a) + 90} {55 + 16 * math.cos(a)} {55 + 16 * math.sin(a)})")
                    for a in [i * math.pi / 4 for i in range(8)])
    return svg(110, 110, circle(55, 55, 50, fill=P["green"], stroke=P["green_dk"], stroke_width=OUTLINE)
               + circle(55, 55, 40, fill="url(#c)") + seeds + ellipse(38, 36, 12, 6, fill="#FFFFFF", opacity=0.6,
                                                                  transform="rotate(-35 38 36)"), defs)


def plate():
    defs = lin("p", [(0, "#FFFFFF"), (1, "#EEE6F6")], 0, 0, 0, 1)
    return svg(300, 90, shadow(150, 78, 130, 9)
               + ellipse(150, 44, 140, 34, fill="url(#p)", stroke="#C9B8DE", stroke_width=OUTLINE)
               + ellipse(150, 40, 100, 20, fill="none", stroke=P["lilac"], stroke_width=4, opacity=0.7), defs)


def cake_stand():
    defs = lin("s", [(0, "#FFFFFF"), (1, "#F1E4F7")], 0, 0, 0, 1)
    p = [shadow(130, 150, 70, 8),
         path("M112,70 L148,70 L156,140 L104,140 Z", fill="url(#s)", stroke="#C9B8DE", stroke_width=OUTLINE,
              stroke_linejoin="round"),
         rect(84, 132, 92, 18, 9, fill="url(#s)", stroke="#C9B8DE", stroke_width=OUTLINE),
         ellipse(130, 52, 122, 26, fill="url(#s)", stroke="#C9B8DE", stroke_width=OUTLINE),
         path("M20,56 Q130,92 240,56", fill="none", stroke=P["pink"], stroke_width=6, stroke_linecap="round")]
    return svg(260, 160, "".join(p), defs)


def cookie():
    defs = rad("k", [(0, "#FFE2B0"), (0.75, "#F5C27E"), (1, "#E7A75E")], 0.45, 0.4, 0.6)
    rnd = random.Random(46)
    chips = []
    for x, y in [(60, 58), (112, 50), (84, 92), (130, 100), (54, 118), (100, 134), (140, 70), (72, 150)]:
        chips.append(path(blob(x, y, 11, 9, rnd, n=6, wobble=0.2), fill="#7A4A34"))
        chips.append(circle(x - 3, y - 3, 2.5, fill="#B07A5E"))
    sprinkles = "".join(rect(x, y, 14, 5, 2.5, fill=c, transform=f"rotate({a} {x} {y})") for x, y, a, c in
                        [(96, 70, 30, P["pink"]), (46, 90, -20, P["mint"]), (120, 128, 60, P["lilac"]),
                         (140, 130, -40, P["pink"]), (88, 118, 10, P["gold"])])
    return svg(180, 180, circle(90, 90, 84, fill="url(#k)", stroke="#C98A4E", stroke_width=OUTLINE)
               + "".join(chips) + sprinkles
               + ellipse(60, 46, 24, 10, fill="#FFFFFF", opacity=0.45, transform="rotate(-30 60 46)"), defs)


def bite():
    """A bite out of the snack: the shape a mask cuts away, round with little tooth scallops."""
    n, r, k = 9, 44, 6
    d = ""
    for i in range(n):
        a0 = 2 * math.pi * i / n
        a1 = 2 * math.pi * (i + 1) / n
        am = (a0 + a1) / 2
        x0, y0 = 50 + r * math.cos(a0), 50 + r * math.sin(a0)
        xm, ym = 50 + (r + k) * math.cos(am), 50 + (r + k) * math.sin(am)
        x1, y1 = 50 + r * math.cos(a1), 50 + r * math.sin(a1)
        d += (f"M{fmt(x0)},{fmt(y0)} " if i == 0 else "") + f"Q{fmt(xm)},{fmt(ym)} {fmt(x1)},{fmt(y1)} "
    return svg(100, 100, path(d + "Z", fill="#FFFFFF"))


def crumbs():
    """Crumbs round a bite's edge, drawn over the snack where a bite has been taken."""
    rnd = random.Random(47)
    p = []
    for i in range(7):
        a = rnd.uniform(0, 2 * math.pi)
        x, y = 50 + 46 * math.cos(a), 50 + 46 * math.sin(a)
        p.append(path(blob(x, y, 5, 4, rnd, n=5, wobble=0.25), fill="#E7A75E", stroke="#C98A4E", stroke_width=2))
    return svg(100, 100, "".join(p))


SPRITES = {
    "scene/kitchen_bg": kitchen_bg, "scene/counter": counter,
    "kitchen/socket": lambda: socket(False), "kitchen/socket_plug": lambda: socket(True),
    "kitchen/plug": plug, "kitchen/plug_away": plug_away, "kitchen/plug_end": plug_end,
    "kitchen/mixer": mixer, "kitchen/lamp_on": lamp_on,
    "kitchen/bowl_back": bowl_back, "kitchen/bowl_front": bowl_front,
    "kitchen/bowl_banana": bowl_banana, "kitchen/bowl_strawberry": bowl_strawberry,
    "kitchen/bowl_honey": bowl_honey, "kitchen/bowl_mask": bowl_mask,
    "kitchen/banana": banana, "kitchen/strawberry": strawberry, "kitchen/honey": honey, "kitchen/tray": tray,
    "kitchen_row/1": row_banana, "kitchen_row/2": row_strawberry, "kitchen_row/3": row_honey,
    "kitchen/brush": lambda: _brush(False), "kitchen/brush_down": lambda: _brush(True),
    "effects/mask_dot": mask_dot, "girl/mask": face_mask,
    "kitchen/cucumber": cucumber, "kitchen/plate": plate, "kitchen/cake_stand": cake_stand,
    "kitchen/cookie": cookie, "kitchen/bite": bite, "kitchen/crumbs": crumbs,
}
