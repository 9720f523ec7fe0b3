"""The salon wall and floor behind the girl (2000x1000)."""
import math
import random

from svgkit import (P, path, circle, ellipse, rect, g, lin, rad, svg, heart, star4, fmt)

W, H = 2000, 1000
LINE = "#DDA894"  # background outlines: softer than the foreground's
LW = 5


def _bottle(x, base, w, h, col, dk, cap, kind, rnd):
    """A little bottle or jar standing on a shelf at (x, base)."""
    top = base - h
    out = []
    if kind == "jar":
        out.append(rect(x - w / 2, top + 14, w, h - 14, 12, fill=col, stroke=dk, stroke_width=4))
        out.append(rect(x - w / 2 - 3, top, w + 6, 18, 8, fill=cap, stroke=dk, stroke_width=4))
    elif kind == "round":
        r = w / 2
        out.append(rect(x - 8, top, 16, 20, 4, fill=cap, stroke=dk, stroke_width=4))
        out.append(circle(x, base - r, r, fill=col, stroke=dk, stroke_width=4))
    else:
        neck = w * 0.36
        out.append(rect(x - neck / 2, top, neck, 22, 5, fill=cap, stroke=dk, stroke_width=4))
        out.append(rect(x - w / 2, top + 18, w, h - 18, min(16, w / 2 - 2), fill=col, stroke=dk, stroke_width=4))
    out.append(rect(x - w / 2 + 6, base - h * 0.62, 6, h * 0.4, 3, fill="#FFFFFF", opacity=0.5))
    return "".join(out)


def _leaf(x, y, ang, length, width, col, dk):
    d = f"M0,0 C{width},{-length * 0.3} {width * 0.8},{-length * 0.8} 0,{-length} C{-width * 0.8},{-length * 0.8} {-width},{-length * 0.3} 0,0 Z"
    vein = f"M0,-4 Q{width * 0.1},{-length * 0.5} 0,{-length * 0.85}"
    return g(path(d, fill=col, stroke=dk, stroke_width=4, stroke_linejoin="round"),
             path(vein, fill="none", stroke=dk, stroke_width=3, stroke_linecap="round", opacity=0.5),
             transform=f"translate({fmt(x)} {fmt(y)}) rotate({fmt(ang)})")


def _plant(x, base, s, pot, pot_dk):
    leaves = []
    for ang, ln in [(-58, 150), (-30, 190), (-6, 220), (20, 196), (46, 160), (-80, 110), (70, 118)]:
        col = "#9ED9B8" if ang % 2 == 0 else "#B3E3C6"
        leaves.append(_leaf(x, base - 120 * s, ang, ln * s, 46 * s, col, "#6FB592"))
    potd = (f"M{x - 78 * s},{base - 130 * s} L{x + 78 * s},{base - 130 * s} L{x + 62 * s},{base} "
            f"L{x - 62 * s},{base} Z")
    return ("".join(leaves)
            + ellipse(x, base + 4, 88 * s, 12 * s, fill=P["shadow"], opacity=0.12)
            + path(potd, fill=pot, stroke=pot_dk, stroke_width=LW, stroke_linejoin="round")
            + rect(x - 86 * s, base - 146 * s, 172 * s, 30 * s, 12 * s, fill=pot, stroke=pot_dk, stroke_width=LW)
            + path(heart(x, base - 64 * s, 20 * s), fill="#FFFFFF", opacity=0.6)
            + rect(x - 74 * s, base - 140 * s, 60 * s, 8 * s, 4 * s, fill="#FFFFFF", opacity=0.5))


def salon_bg():
    rnd = random.Random(3)
    defs = (lin("wall", [(0, "#FFE9DD"), (1, "#FFD8CA")], 0, 0, 0, 1)
            + lin("floor", [(0, "#F2C7A7"), (1, "#E3AD8B")], 0, 0, 0, 1)
            + lin("wains", [(0, "#FFF6EC"), (1, "#FBE5D3")], 0, 0, 0, 1)
            + lin("glass", [(0, "#F4F0FF"), (1, "#E5EEF5")], 0, 0, 0.3, 1)
            + lin("sky", [(0, "#CFEFF0"), (1, "#EAF7EE")], 0, 0, 0, 1)
            + lin("frame", [(0, "#FFF3E4"), (1, "#F5D7BC")], 0, 0, 0, 1)
            + rad("bulb", [(0, "#FFFFFF"), (0.35, "#FFF6CF"), (0.6, "#FFE9A8", 0.5), (1, "#FFE9A8", 0)])
            + rad("centre", [(0, "#FFFFFF", 0.55), (1, "#FFFFFF", 0)])
            + lin("curtain", [(0, "#FFC7D3"), (1, "#F5A7BB")], 0, 0, 1, 0))
    p = [rect(0, 0, W, 780, fill="url(#wall)")]
    # wallpaper: soft stripes with little dots between
    p.append(path(" ".join(f"M{x},0 h46 v780 h-46 Z" for x in range(0, W, 100)), fill="#FFFFFF", opacity=0.17))
    p.append(path(" ".join(f"M{x + 73},{y} h0.01" for x in range(0, W, 100) for y in range(60, 640, 90)),
                  stroke="#F6B9B0", stroke_width=10, stroke_linecap="round", opacity=0.35, fill="none"))
    p.append(rect(0, 0, W, 26, fill=P["cream"]))
    p.append(rect(0, 26, W, 8, fill=LINE, opacity=0.5))
    # the light behind the chair
    p.append(ellipse(1000, 420, 620, 420, fill="url(#centre)"))

    # ------------------------------------------------ vanity mirror with bulbs
    mx0, mx1, mtop, mbot = 540, 1460, 40, 640
    r = (mx1 - mx0) / 2
    cy = mtop + r
    outer = f"M{mx0},{mbot} L{mx0},{cy} A{r},{r} 0 0 1 {mx1},{cy} L{mx1},{mbot} Z"
    ins = 36
    ri = r - ins
    inner = f"M{mx0 + ins},{mbot} L{mx0 + ins},{cy} A{ri},{ri} 0 0 1 {mx1 - ins},{cy} L{mx1 - ins},{mbot} Z"
    p.append(path(outer, fill="url(#frame)", stroke=LINE, stroke_width=LW, stroke_linejoin="round"))
    p.append(path(inner, fill="url(#glass)", stroke=LINE, stroke_width=4, stroke_linejoin="round"))
    for (a, b, wdt) in [(620, 260, 60), (720, 240, 30), (1220, 300, 50)]:
        p.append(path(f"M{a},{b + 200} L{a + 170},{b} L{a + 170 + wdt},{b} L{a + wdt},{b + 200} Z",
                      fill="#FFFFFF", opacity=0.45))
    bulbs = []
    rr = r - ins / 2
    for i in range(11):
        a = math.pi + i * math.pi / 10
        bulbs.append((1000 + rr * math.cos(a), cy + rr * math.sin(a)))
    for y in (cy + 100, cy + 200):
        bulbs += [(mx0 + ins / 2, y), (mx1 - ins / 2, y)]
    for bx, by in bulbs:
        p.append(circle(bx, by, 40, fill="url(#bulb)"))
        p.append(circle(bx, by, 14, fill="#FFF8DE", stroke="#EDC98A", stroke_width=3))
        p.append(circle(bx - 4, by - 4, 4, fill="#FFFFFF"))
    # vanity counter under the mirror
    p.append(rect(470, 612, 1060, 40, 16, fill=P["cream_lt"], stroke=LINE, stroke_width=LW))
    p.append(rect(500, 650, 1000, 130, 10, fill="#FFD0D8", stroke=LINE, stroke_width=LW))
    for x in (520, 1020):
        p.append(rect(x, 668, 460, 94, 14, fill="none", stroke="#F3AFBE", stroke_width=4))
        p.append(circle(x + 230, 715, 9, fill=P["gold"], stroke="#D9A24A", stroke_width=3))

    # ------------------------------------------------ window with curtains (left)
    # its rod below the settings and the coin counter in the top-left corner, so they stand on the clear wall
    wx0, wx1, wtop, wbot = 170, 470, 185, 540
    wr = (wx1 - wx0) / 2
    wcy = wtop + wr
    wout = f"M{wx0},{wbot} L{wx0},{wcy} A{wr},{wr} 0 0 1 {wx1},{wcy} L{wx1},{wbot} Z"
    p.append(path(wout, fill="url(#frame)", stroke=LINE, stroke_width=LW, stroke_linejoin="round"))
    wi = 22
    wri = wr - wi
    win = f"M{wx0 + wi},{wbot - wi} L{wx0 + wi},{wcy} A{wri},{wri} 0 0 1 {wx1 - wi},{wcy} L{wx1 - wi},{wbot - wi} Z"
    p.append(path(win, fill="url(#sky)", stroke=LINE, stroke_width=4))
    for (cx, cyy, s) in [(260, 300, 1.0), (390, 400, 0.75)]:
        p.append(g(ellipse(0, 0, 46, 22, fill="#FFFFFF"), ellipse(-26, 6, 26, 16, fill="#FFFFFF"),
                   ellipse(22, -10, 28, 20, fill="#FFFFFF"), opacity=0.9,
                   transform=f"translate({cx} {cyy}) scale({s})"))
    p.append(path(f"M{(wx0 + wx1) / 2},{wtop + wi} L{(wx0 + wx1) / 2},{wbot - wi} M{wx0 + wi},{wcy + 40} L{wx1 - wi},{wcy + 40}",
                  stroke="#F5D7BC", stroke_width=12, stroke_linecap="round", fill="none"))
    p.append(rect(wx0 - 24, wbot - 8, wx1 - wx0 + 48, 26, 12, fill=P["cream_lt"], stroke=LINE, stroke_width=LW))
    for side in (-1, 1):
        x0 = wx0 - 30 if side < 0 else wx1 + 30
        dx = 80 * side
        k = (wbot + 70 - wtop) / 490   # the curtain's drop, from the rod to below the sill
        cur = (f"M{x0},{wtop - 10} L{x0 + dx},{wtop - 10} C{x0 + dx * 0.9},{fmt(wtop + 140 * k)} {x0 + dx * 0.2},{fmt(wtop + 230 * k)} "
               f"{x0 + dx * 0.55},{fmt(wtop + 300 * k)} C{x0 + dx * 0.7},{fmt(wtop + 380 * k)} {x0 + dx * 0.5},{fmt(wtop + 480 * k)} {x0 + dx * 0.7},{wbot + 60} "
               f"L{x0},{wbot + 60} Z")
        p.append(path(cur, fill="url(#curtain)", stroke="#E79BAE", stroke_width=LW, stroke_linejoin="round"))
        p.append(ellipse(x0 + dx * 0.45, wtop + 296 * k, 34, 13, fill=P["coral_lt"], stroke="#E58A85", stroke_width=4))
    p.append(rect(wx0 - 80, wtop - 26, wx1 - wx0 + 160, 18, 9, fill="#E9C39E", stroke=LINE, stroke_width=4))

    # ------------------------------------------------ shelves with bottles (right)
    for sy in (300, 480):
        p.append(rect(1560, sy, 330, 22, 10, fill=P["cream_lt"], stroke=LINE, stroke_width=LW))
        p.append(path(f"M1600,{sy + 22} l0,34 l30,-34 Z M1850,{sy + 22} l0,34 l-30,-34 Z", fill="#F2D3B8",
                      stroke=LINE, stroke_width=4, stroke_linejoin="round"))
    items = [
        (1610, 300, 46, 96, P["mint"], P["mint_dk"], P["cream"], "bottle"),
        (1672, 300, 40, 70, P["lilac"], P["lilac_dk"], "#FFFFFF", "round"),
        (1730, 300, 52, 56, P["peach"], P["peach_dk"], P["pink"], "jar"),
        (1790, 300, 34, 110, P["pink"], P["pink_dk"], "#FFFFFF", "bottle"),
        (1845, 300, 38, 64, P["gold_lt"], "#E0B460", P["coral_lt"], "jar"),
        (1620, 480, 40, 60, P["coral_lt"], P["coral"], P["cream"], "jar"),
        (1780, 480, 42, 84, P["mint_lt"], P["mint_dk"], P["lilac"], "bottle"),
        (1840, 480, 36, 56, P["lilac_lt"], P["lilac_dk"], "#FFFFFF", "round"),
    ]
    for (x, base, w, h, col, dk, cap, kind) in items:
        p.append(_bottle(x, base, w, h, col, dk, cap, kind, rnd))
    # rolled towels on the lower shelf
    for i, (x, col) in enumerate([(1680, "#FFFFFF"), (1724, P["pink_lt"]), (1702, P["mint_lt"])]):
        y = 456 if i < 2 else 414
        p.append(circle(x, y, 23, fill=col, stroke=LINE, stroke_width=4))
        p.append(circle(x, y, 10, fill="none", stroke=LINE, stroke_width=3, opacity=0.7))
    # a little potted plant on top of the shelves
    for ang, ln in [(-40, 70), (-10, 90), (20, 80), (50, 60)]:
        p.append(_leaf(1700, 170, ang, ln, 22, "#B3E3C6", "#6FB592"))
    p.append(path("M1672,176 L1728,176 L1720,236 L1680,236 Z", fill=P["lilac_lt"], stroke=LINE, stroke_width=4,
                  stroke_linejoin="round"))
    p.append(rect(1560, 236, 330, 18, 9, fill=P["cream_lt"], stroke=LINE, stroke_width=LW))

    # ------------------------------------------------ wainscot and floor
    p.append(rect(0, 640, 470, 140, fill="url(#wains)"))
    p.append(rect(1530, 640, 470, 140, fill="url(#wains)"))
    p.append(rect(0, 628, 470, 20, fill=P["cream_lt"], stroke=LINE, stroke_width=4))
    p.append(rect(1530, 628, 470, 20, fill=P["cream_lt"], stroke=LINE, stroke_width=4))
    for x in list(range(20, 470, 150)) + list(range(1550, 2000, 150)):
        p.append(rect(x, 666, 120, 94, 14, fill="none", stroke="#EFCDB5", stroke_width=4))
    p.append(rect(0, 780, W, 220, fill="url(#floor)"))
    p.append(rect(0, 776, W, 12, fill="#E6B796"))
    planks = []
    for i, y in enumerate(range(830, 1000, 56)):
        planks.append(f"M0,{y} L{W},{y}")
        off = (i % 2) * 160
        for x in range(120 + off, W, 320):
            planks.append(f"M{x},{y - 56 + 4} L{x},{y - 4}")
    p.append(path(" ".join(planks), fill="none", stroke="#D29C79", stroke_width=4, stroke_linecap="round",
                  opacity=0.6))
    p.append(rect(0, 788, W, 14, fill="#FFFFFF", opacity=0.18))
    # soft rug under the chair
    p.append(ellipse(1000, 930, 600, 90, fill=P["pink_lt"], stroke="#F3B3C4", stroke_width=LW))
    p.append(ellipse(1000, 930, 530, 66, fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.7,
                     stroke_dasharray="18 14"))
    # floor plants in the corners
    p.append(_plant(190, 960, 1.0, P["coral_lt"], "#E2867C"))
    p.append(_plant(1830, 960, 0.9, P["lilac_lt"], "#B49BDA"))
    return svg(W, H, "".join(p), defs)


SPRITES = {"scene/salon_bg": salon_bg}
