"""The look that travels: hair styles, eye lenses, the standing girl's arms and legs and the panels'
buttons. Hair, eye whites, lids and shimmer share the girl's 700x900 canvas (girl.py), so they sit on her
at the girl's own origin; a lens is one iris, placed on each eye."""
import math

from girl import W, H, CX, EYE_Y, EYE_DX, lid_lines
from svgkit import (P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke, heart, star4,
                    star5, fmt, neutral, smaller)

# ---- eyes, split so that a lens sits between the white and the lid ----


def eye_whites():
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        parts.append(ellipse(ex, EYE_Y, 46, 52, fill="#FFFFFF", stroke="#E5B4A2", stroke_width=3))
    return svg(W, H, "".join(parts))


def eye_lids():
    parts = []
    for sx in (-1, 1):
        ex, ey = CX + sx * EYE_DX, EYE_Y
        # the white's upper edge, hidden under the lid, so an iris never pokes out above it
        parts.append(path(f"M{ex - 50},{ey} C{ex - 46},{ey - 66} {ex + 46},{ey - 66} {ex + 50},{ey} "
                          f"C{ex + 44},{ey - 56} {ex - 44},{ey - 56} {ex - 50},{ey} Z", fill=P["skin"]))
        parts += lid_lines(ex, ey, sx)
    return svg(W, H, "".join(parts))


def eye_shimmer():
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        for (dx, dy, r, col) in ((sx * 58, -52, 20, P["gold"]), (sx * 66, -8, 12, "#FFFFFF"),
                                 (-sx * 40, -66, 10, "#FFFFFF"), (sx * 30, 64, 9, P["gold_lt"])):
            parts.append(path(star4(ex + dx, EYE_Y + dy, r), fill=col, stroke=P["gold_dk"], stroke_width=2,
                              stroke_linejoin="round"))
        parts.append(ellipse(ex, EYE_Y - 30, 40, 10, fill="#FFFFFF", opacity=0.35))
    return svg(W, H, "".join(parts))


# ---- lenses: one iris on an 80x90 canvas, centred on it ----

LW, LH = 80, 90

LENSES = [
    # (light, base, dark, extra)
    ("#D99A62", "#A5633E", "#6A3626", None),      # 0: her own warm brown
    ("#BFE3FF", "#5EA8F0", "#2E5FA8", None),      # 1: sky blue
    ("#C9F2C2", "#5CC46A", "#2F7A3E", None),      # 2: leaf green
    ("#E6D4FF", "#A27BE6", "#5A3A9E", None),      # 3: violet
    ("#FFD3E2", "#F27FA8", "#A83A66", None),      # 4: candy pink
    ("#F2F2F7", "#A9AFC4", "#5E6378", None),      # 5: silver
    ("#FFEFB0", "#F5B83D", "#A86A12", None),      # 6: honey gold
    ("#C8FAF4", "#3FC9C0", "#1E7A78", None),      # 7: aqua
    ("#FFD0C4", "#F0705A", "#9E3326", None),      # 8: coral
    ("#FFD3E2", "#F27FA8", "#A83A66", "heart"),   # 9: pink with a heart
    ("#FFEFB0", "#F5B83D", "#A86A12", "star"),    # 10: gold with a star
    ("#E6D4FF", "#7FB6F0", "#5A3A9E", "rainbow"), # 11: rainbow
]


def lens(i):
    return lens_of(*LENSES[i])


def lens_of(light, base, dark, extra=None):
    """One iris in its colours, with a heart, a star or a rainbow for the fancy ones."""
    cx, cy = LW / 2, LH / 2
    if extra == "rainbow":
        defs = lin("iris", [(0, "#FF9FB2"), (0.25, "#FFD36E"), (0.5, "#A8E6CF"), (0.75, "#7FB6F0"),
                            (1, "#CDB4F0")], 0, 0, 1, 1)
    else:
        defs = rad("iris", [(0, light), (0.55, base), (1, dark)], 0.5, 0.65, 0.6)
    parts = [ellipse(cx, cy, 34, 40, fill="url(#iris)")]
    if extra == "heart":
        parts.append(path(heart(cx, cy + 2, 20), fill="#3A1F2A"))
    elif extra == "star":
        parts.append(path(star5(cx, cy + 2, 22, 10), fill="#3A1F2A"))
    else:
        parts.append(ellipse(cx, cy + 2, 19, 23, fill="#3A1F2A"))
    parts.append(ellipse(cx, cy + 26, 18, 7, fill=light, opacity=0.6))
    parts.append(circle(cx - 10, cy - 14, 13, fill="#FFFFFF"))
    parts.append(circle(cx + 14, cy + 14, 6, fill="#FFFFFF", opacity=0.9))
    return svg(LW, LH, "".join(parts), defs)


# ---- hair: one sprite in front of the face, its inner edge along the face's outline ----

COLOURS = {
    "brown": (P["hair_lt"], P["hair"], P["hair_dk"]),
    "blonde": ("#FFE7A8", "#F5CD6E", "#B8893A"),
    "black": ("#7A6474", "#4E3C4C", "#2E2230"),
    "red": ("#F7A77E", "#E5784C", "#A9492A"),
    "pink": ("#FFC8D8", "#F59AB8", "#C9628A"),
    "lilac": ("#DCCBF7", "#B79AE8", "#7E62BE"),
    "blue": ("#B8D9FA", "#7FB3EE", "#4A7FC0"),
    "mint": ("#BDEFDC", "#7ED6B8", "#3E9E80"),
}

# The face's upper outline from its left side over the top to its right side (FACE_D's first and last curves).
INNER = "C178,262 242,190 350,190 C458,190 522,262 522,382"

# Outer outlines: from the face's right side (522,382), down and round the right, over the head, down the
# left, back to the face's left side (178,382).
SHORT = ("L524,470 C530,512 550,506 556,452 C566,380 562,300 542,240 C512,160 440,126 350,126 "
         "C260,126 188,160 158,240 C138,300 134,380 144,452 C150,506 170,512 176,470 L178,382")
LONG = ("L526,560 C528,660 540,740 548,796 C580,808 612,798 628,776 C602,660 592,520 588,400 "
        "C586,250 500,122 350,122 C200,122 114,250 112,400 C108,520 98,660 72,776 "
        "C88,798 120,808 152,796 C160,740 172,660 174,560 L178,382")
PIXIE = ("L528,424 C540,436 554,404 558,360 C566,290 550,222 512,180 C472,138 412,126 350,126 "
         "C288,126 228,138 188,180 C150,222 134,290 142,360 C146,404 160,436 172,424 L178,382")
BOB = ("L530,520 C534,566 566,586 598,562 C606,470 600,330 572,248 C532,150 440,120 350,120 "
       "C260,120 168,150 128,248 C100,330 94,470 102,562 C134,586 166,566 170,520 L178,382")

FRINGES = {
    "swept": ("M184,352 C176,244 246,160 350,160 C454,160 524,244 516,352 "
              "C500,300 472,262 432,248 C402,238 376,236 350,244 C324,236 298,238 268,248 "
              "C228,262 200,300 184,352 Z"),
    "bangs": ("M182,360 C170,236 246,150 350,150 C454,150 530,236 518,360 C506,320 492,296 478,286 "
              "C466,304 452,306 440,290 C424,308 404,310 390,292 C374,310 352,312 338,292 "
              "C322,310 300,310 286,292 C272,308 252,306 242,288 C222,300 198,326 182,360 Z"),
    "side": ("M180,372 C168,236 246,150 350,150 C454,150 530,236 520,356 C500,300 470,270 420,262 "
             "C350,252 270,282 224,330 C206,346 192,360 180,372 Z"),
}

HAIRS = [
    ("bun", "brown", "swept"),      # 0: her own
    ("long", "blonde", "bangs"),
    ("bob", "black", "bangs"),
    ("curly", "red", "swept"),
    ("space_buns", "pink", "side"),
    ("braids", "blonde", "bangs"),
    ("ponytail", "lilac", "swept"),
    ("pigtails", "blue", "bangs"),
    ("long", "pink", "side"),
    ("curly", "blonde", "bangs"),
    ("bob", "mint", "side"),
    ("ponytail", "brown", "side"),
    ("pixie", "black", "side"),     # 12: short
    ("side_braid", "red", "swept"),
    ("curly_bob", "brown", "bangs"),
    ("crown_braid", "blonde", "side"),
    ("waves", "lilac", "swept"),    # 16: long
]

# Each hair style is also drawn in greys ("hairs/tint/<n>") for the game to tint with the colour of the hair
# colour row: one grey picture a style, whatever the colour. The panels' thumbnails of the styles are the same
# drawings on a canvas a fifth the size ("hairs/thumb/<n>", "hairs/thumb/tint/<n>"), so that the window keeps a
# small picture for each and not one the size of the girl.
HAIR_LIFT = 0.6
THUMB = 0.2


def _ball(x, y, r, fill, dark, shine=True):
    out = [circle(x, y, r, fill=fill, stroke=dark, stroke_width=OUTLINE)]
    if shine:
        out.append(path(f"M{fmt(x - r * 0.55)},{fmt(y - r * 0.2)} C{fmt(x - r * 0.5)},{fmt(y - r * 0.6)} "
                        f"{fmt(x - r * 0.2)},{fmt(y - r * 0.75)} {fmt(x + r * 0.15)},{fmt(y - r * 0.75)}",
                        fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.35))
    return "".join(out)


def _braid(x0, y0, x1, y1, fill, dark, n=6):
    out = []
    for k in range(n):
        t = k / (n - 1)
        x, y = x0 + (x1 - x0) * t, y0 + (y1 - y0) * t
        rx = 34 - 6 * t
        out.append(ellipse(x, y, rx, 34, fill=fill, stroke=dark, stroke_width=5,
                           transform=f"rotate({18 if k % 2 else -18} {fmt(x)} {fmt(y)})"))
    out.append(ellipse(x1, y1 + 34, 20, 12, fill=P["pink"], stroke=P["pink_dk"], stroke_width=4))
    out.append(path(f"M{fmt(x1 - 18)},{fmt(y1 + 44)} C{fmt(x1 - 24)},{fmt(y1 + 84)} {fmt(x1 + 24)},{fmt(y1 + 84)} "
                    f"{fmt(x1 + 18)},{fmt(y1 + 44)} Z", fill=fill, stroke=dark, stroke_width=5))
    return "".join(out)


def puffs(fill, base, dark):
    """Two round curly puffs high on either side of the head, as Jenny wears them."""
    parts = []
    for sx in (-1, 1):
        cx, cy = 350 + sx * 150, 150
        parts.append(circle(cx, cy, 92, fill=fill, stroke=dark, stroke_width=OUTLINE))
        for i in range(10):
            a = 2 * math.pi * i / 10
            parts.append(circle(cx + 84 * math.cos(a), cy + 84 * math.sin(a), 22, fill=base))
        parts.append(circle(cx - 30, cy - 34, 24, fill="#FFFFFF", opacity=0.25))
    return "".join(parts)


def _tail(root, tip, width, fill, dark):
    """A ponytail from its root on the head to its tip, as a soft teardrop."""
    (x0, y0), (x1, y1) = root, tip
    dx = x1 - x0
    d = (f"M{x0 - width * 0.4},{y0} C{x0 + dx * 0.2 - width},{y0 + 60} {x1 - width * 0.8},{y1 - 120} {x1},{y1} "
         f"C{x1 + width * 0.8},{y1 - 100} {x0 + dx * 0.6 + width},{y0 + 40} {x0 + width * 0.4},{y0} Z")
    return (path(d, fill=fill, stroke=dark, stroke_width=OUTLINE, stroke_linejoin="round")
            + path(f"M{x0},{y0 + 20} C{x0 + dx * 0.3},{y0 + 80} {x1 - dx * 0.2},{y1 - 90} {x1},{y1 - 20}",
                   fill="none", stroke=dark, stroke_width=5, stroke_linecap="round", opacity=0.4)
            + ellipse(x0, y0, 26, 18, fill=P["pink"], stroke=P["pink_dk"], stroke_width=4))


def _curls(fill, dark, top, bottom, side=206, r=42):
    out = []
    for k in range(15):
        a = math.radians(196 + k * (148 / 14))
        x = 350 + 228 * math.cos(a)
        y = 372 + 246 * math.sin(a)
        out.append(_ball(x, y, 46, fill, dark, shine=k % 3 == 0))
    for sx in (-1, 1):
        for k, y in enumerate(range(top, bottom, 54)):
            x = 350 + sx * (side + (12 if k % 2 else -4))
            out.append(_ball(x, y, r, fill, dark, shine=False))
    return "".join(out)


def _crown_braid(fill, dark, n=11):
    """A braid laid over the top of the head from ear to ear, its plaits turned along the arc."""
    out = []
    for k in range(n):
        a = math.radians(200 + k * (140 / (n - 1)))
        x, y = 350 + 206 * math.cos(a), 386 + 214 * math.sin(a)
        turn = math.degrees(a) + 90 + (20 if k % 2 else -20)
        out.append(ellipse(x, y, 34, 26, fill=fill, stroke=dark, stroke_width=5,
                           transform=f"rotate({fmt(turn)} {fmt(x)} {fmt(y)})"))
    return "".join(out)


def _waves(dark):
    """Soft waves down both lengths of long hair."""
    out = []
    for sx in (-1, 1):
        for x0 in (120, 150):
            x = 350 + sx * (350 - x0)
            d = f"M{x},440 C{x - 14},490 {x + 14},550 {x},600 C{x - 14},650 {x + 14},710 {x - sx * 14},770"
            out.append(path(d, fill="none", stroke=dark, stroke_width=6, stroke_linecap="round", opacity=0.45))
    return "".join(out)


def hair(i):
    style, colour, fringe = HAIRS[i]
    return hair_of(style, COLOURS[colour], fringe, own=i == 0)


def hair_tint(i):
    """Hair style i in greys, for any colour of the hair colour row."""
    return neutral(hair(i), COLOURS[HAIRS[i][1]][0], HAIR_LIFT)


def hair_of(style, colours, fringe, own=False):
    """A hair style in its (light, base, dark) colours; `own` adds the little forehead curl of a girl's own hair."""
    lt, base, dk = colours
    defs = rad("h", [(0, lt), (1, base)], 0.38, 0.25, 0.75) + rad("hb", [(0, lt), (1, base)], 0.35, 0.3, 0.7)
    fill = "url(#h)"
    behind, front = [], []
    outer = {"bun": SHORT, "puffs": SHORT, "space_buns": SHORT, "braids": SHORT, "ponytail": SHORT, "pigtails": SHORT,
             "long": LONG, "bob": BOB, "curly": LONG, "pixie": PIXIE, "side_braid": SHORT, "curly_bob": BOB,
             "crown_braid": SHORT, "waves": LONG}[style]
    if style == "bun":
        behind.append(_ball(350, 118, 80, "url(#hb)", dk))
    elif style == "puffs":
        behind.append(puffs("url(#hb)", base, dk))
        behind.append(_ball(350, 118, 80, "url(#hb)", dk))
    elif style == "space_buns":
        for x in (214, 486):
            behind.append(_ball(x, 150, 74, "url(#hb)", dk))
            behind.append(path(f"M{x - 40},{196} C{x - 16},{210} {x + 16},{210} {x + 40},{196}", fill="none",
                               stroke=P["pink_dk"], stroke_width=12, stroke_linecap="round"))
    elif style == "ponytail":
        behind.append(_tail((470, 150), (610, 560), 70, "url(#hb)", dk))
    elif style == "pigtails":
        behind.append(_tail((172, 300), (70, 640), 60, "url(#hb)", dk))
        behind.append(_tail((528, 300), (630, 640), 60, "url(#hb)", dk))
    mass = path(f"M522,382 {outer} {INNER} Z", fill=fill, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round")
    if style == "braids":
        front.append(_braid(170, 470, 150, 780, "url(#hb)", dk))
        front.append(_braid(530, 470, 550, 780, "url(#hb)", dk))
    if style == "side_braid":
        front.append(_braid(540, 450, 600, 770, "url(#hb)", dk, n=7))
    if style == "curly":
        front.append(_curls("url(#hb)", dk, 470, 760))
    if style == "curly_bob":
        front.append(_curls("url(#hb)", dk, 440, 560, side=214, r=44))
    if style == "waves":
        front.append(_waves(dk))
    cap = FRINGES[fringe]
    front.append(path(cap, fill=fill, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
    if style == "crown_braid":
        front.append(_crown_braid("url(#hb)", dk))
    # strands and one soft shine on the upper left
    front.append(path("M236,262 C256,236 290,224 322,226 M380,226 C412,224 446,236 466,262", fill="none",
                      stroke=dk, stroke_width=5, stroke_linecap="round", opacity=0.4))
    front.append(path("M200,300 C204,236 258,186 330,176", fill="none", stroke="#FFFFFF", stroke_width=10,
                      stroke_linecap="round", opacity=0.35))
    if own:
        # her own: the little curl on her forehead, as in the salon chair
        curl = "M334,240 C316,256 316,284 336,286 C350,287 352,272 342,268"
        front.append(path(curl, fill="none", stroke=dk, stroke_width=16, stroke_linecap="round"))
        front.append(path(curl, fill="none", stroke=base, stroke_width=8, stroke_linecap="round"))
    return svg(W, H, "".join(behind) + mass + "".join(front), defs)


# ---- the standing girl: arms and legs (her dresses and shoes are drawn in dresses.py) ----

BW, BH = 800, 720          # girl canvas x -50..750, y 600..1320
BODY_OFFSET = (-50, 600)   # centre in girl px: (350, 960), 5.1 units below her origin


def _below(body, defs=""):
    return svg(BW, BH, g(body, transform=f"translate({-BODY_OFFSET[0]} {-BODY_OFFSET[1]})"), defs)


def arm(x0, sx, pose):
    """One arm from under its puff sleeve (x0 is the sleeve's middle), as a filled outlined shape and its hand:
    hanging beside the skirt, or raised up and out (a wave, a cheer)."""
    if pose == "down":
        d = (f"M{x0 - 30},{820} C{x0 - 30 + sx * 8},{900} {x0 - 26 + sx * 18},{960} {x0 - 22 + sx * 24},{1000} "
             f"L{x0 + 22 + sx * 24},{1000} C{x0 + 30 + sx * 16},{950} {x0 + 32 + sx * 6},{890} {x0 + 30},{820} Z")
        return d, (x0 + sx * 26, 1010)
    # raised: from the shoulder up and outwards, the hand open at the top
    hx, hy = x0 + sx * 40, 668
    d = (f"M{x0 - sx * 26},{800} C{x0 - sx * 6},{760} {hx - sx * 30},{720} {hx - sx * 24},{hy + 18} "
         f"L{hx + sx * 22},{hy + 26} C{hx + sx * 20},{740} {x0 + sx * 30},{790} {x0 + sx * 34},{826} Z")
    return d, (hx, hy)


def limbs(pose=("down", "down")):
    defs = lin("leg", [(0, P["skin"]), (1, P["skin_sh"])], 0, 0, 1, 0)
    parts = []
    for sx, arm_pose in zip((-1, 1), pose):
        # arms hang from under the puff sleeves, hands beside the skirt, or wave above them
        d, (hx, hy) = arm(350 + sx * 292, sx, arm_pose)
        parts.append(path(d, fill="url(#leg)", stroke=P["skin_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
        parts.append(circle(hx, hy, 30, fill=P["skin"], stroke=P["skin_dk"], stroke_width=OUTLINE))
        # legs (the shoes are their own picture, dresses/shoes, tinted as she chooses)
        lx = 350 + sx * 62
        parts.append(rect(lx - 26, 1100, 52, 150, 24, fill="url(#leg)", stroke=P["skin_dk"], stroke_width=OUTLINE))
    return _below("".join(parts), defs)


# ---- panel pieces ----

def choice_disc():
    defs = rad("disc", [(0, P["cream_lt"]), (1, P["cream"])], 0.4, 0.35, 0.7)
    parts = [circle(100, 104, 90, fill=P["shadow"], opacity=0.15),
             circle(100, 100, 90, fill="url(#disc)", stroke=P["pink"], stroke_width=8),
             path("M40,70 C50,46 70,30 96,24", fill="none", stroke="#FFFFFF", stroke_width=9,
                  stroke_linecap="round", opacity=0.8)]
    return svg(200, 210, "".join(parts), defs)


def chosen_ring():
    """The mark of the choice that is hers: a gold ring round a choice disc, with a tick in a mint badge."""
    parts = [circle(100, 104, 97, fill="none", stroke=P["gold_dk"], stroke_width=14),
             circle(100, 104, 97, fill="none", stroke=P["gold"], stroke_width=8),
             circle(166, 40, 30, fill=P["mint"], stroke=P["mint_dk"], stroke_width=6),
             path("M151,41 L162,53 L182,29", fill="none", stroke="#FFFFFF", stroke_width=8,
                  stroke_linecap="round", stroke_linejoin="round")]
    return svg(200, 210, "".join(parts))


def tray():
    w, h = 1800, 240
    defs = lin("tray", [(0, P["pink_lt"]), (1, P["pink"])], 0, 0, 0, 1)
    parts = [rect(10, 24, w - 20, h - 30, 90, fill=P["shadow"], opacity=0.14),
             rect(10, 10, w - 20, h - 30, 90, fill="url(#tray)", stroke=P["pink_dk"], stroke_width=OUTLINE),
             path(f"M90,40 L{w - 90},40", stroke="#FFFFFF", stroke_width=10, stroke_linecap="round", opacity=0.5)]
    for x in range(120, w - 100, 60):
        parts.append(circle(x, h - 44, 5, fill="#FFFFFF", opacity=0.45))
    return svg(w, h, "".join(parts), defs)


def tab(icon):
    defs = lin("tab", [(0, P["lilac_lt"]), (1, P["lilac"])], 0, 0, 0, 1)
    parts = [circle(80, 84, 72, fill=P["shadow"], opacity=0.15),
             circle(80, 80, 72, fill="url(#tab)", stroke=P["lilac_dk"], stroke_width=OUTLINE)]
    if icon == "hair":
        parts.append(path("M40,110 C30,60 56,30 80,30 C104,30 130,60 120,110 C112,84 100,70 80,70 "
                          "C60,70 48,84 40,110 Z", fill=P["hair"], stroke=P["hair_dk"], stroke_width=5,
                          stroke_linejoin="round"))
        parts.append(ellipse(80, 96, 30, 30, fill=P["skin"], stroke=P["skin_dk"], stroke_width=4))
        parts.append(path("M50,76 C60,56 100,56 110,76", fill="none", stroke=P["hair_dk"], stroke_width=10,
                          stroke_linecap="round"))
    else:
        parts.append(ellipse(80, 82, 46, 32, fill="#FFFFFF", stroke=P["ink"], stroke_width=5))
        parts.append(circle(80, 84, 22, fill="#5EA8F0"))
        parts.append(circle(80, 86, 11, fill="#3A1F2A"))
        parts.append(circle(72, 76, 6, fill="#FFFFFF"))
    parts.append(path("M30,56 C40,36 58,24 78,20", fill="none", stroke="#FFFFFF", stroke_width=7,
                      stroke_linecap="round", opacity=0.6))
    return svg(160, 164, "".join(parts), defs)


def shimmer_button():
    defs = lin("wand", [(0, P["gold_lt"]), (1, P["gold"])], 0, 0, 0, 1)
    parts = [circle(90, 94, 80, fill=P["shadow"], opacity=0.15),
             circle(90, 90, 80, fill=P["pink_lt"], stroke=P["pink_dk"], stroke_width=OUTLINE),
             outlined_stroke("M48,136 L104,80", 16, "url(#wand)", P["gold_dk"], outline=4),
             path(star5(112, 66, 34, 15), fill=P["gold"], stroke=P["gold_dk"], stroke_width=5, stroke_linejoin="round"),
             path(star4(54, 56, 14), fill="#FFFFFF", stroke=P["gold_dk"], stroke_width=2),
             path(star4(138, 124, 11), fill="#FFFFFF", stroke=P["gold_dk"], stroke_width=2)]
    return svg(180, 184, "".join(parts), defs)


def paint_splash():
    d = ("M100,20 C130,20 150,40 156,64 C180,60 196,84 186,106 C206,126 194,158 166,160 C160,186 126,196 106,180 "
         "C86,200 50,192 46,164 C16,164 4,130 24,112 C8,88 24,56 52,60 C58,36 76,20 100,20 Z")
    parts = [path(d, fill="#FFFFFF", stroke="#D8CCD4", stroke_width=OUTLINE, stroke_linejoin="round"),
             ellipse(74, 66, 20, 12, fill="#FFFFFF", opacity=0.9, transform="rotate(-30 74 66)")]
    return svg(200, 200, "".join(parts))


def swatch():
    return svg(120, 120, circle(60, 60, 50, fill="#FFFFFF", stroke="#D8CCD4", stroke_width=OUTLINE)
               + ellipse(44, 42, 14, 8, fill="#FFFFFF", opacity=0.9))


def colour_panel():
    """The board beside the mirror that holds the hair colour row: three rows of five swatches."""
    defs = lin("cp", [(0, "#FFFCF7"), (1, "#FFF0E2")], 0, 0, 0, 1)
    return svg(390, 250,
               rect(10, 16, 370, 226, 44, fill=P["shadow"], opacity=0.16)
               + rect(8, 8, 374, 226, 44, fill="url(#cp)", stroke=P["pink"], stroke_width=10)
               + rect(3, 3, 384, 236, 49, fill="none", stroke=P["pink_dk"], stroke_width=3, opacity=0.7)
               + rect(44, 13, 130, 6, 3, fill="#FFFFFF", opacity=0.7), defs)


def drop_area():
    return svg(100, 100, rect(0, 0, 100, 100, 30, fill="#FFFFFF"))


SPRITES = {
    "girl/eye_whites": eye_whites, "girl/eye_lids": eye_lids, "girl/eye_shimmer": eye_shimmer,
    "girl/limbs": limbs,
    # her poses in the photo studio: a wave of the hand without the bag, both hands up
    "girl/limbs_wave": lambda: limbs(("up", "down")), "girl/limbs_cheer": lambda: limbs(("up", "up")),
    "ui/choice_disc": choice_disc, "ui/tray": tray, "ui/tab_hair": lambda: tab("hair"),
    "ui/tab_lens": lambda: tab("lens"), "ui/shimmer_button": shimmer_button, "ui/paint_splash": paint_splash,
    "ui/swatch": swatch, "ui/colour_panel": colour_panel, "ui/drop_area": drop_area, "ui/chosen_ring": chosen_ring,
}
SPRITES.update({f"hairs/{i}": (lambda i=i: hair(i)) for i in range(len(HAIRS))})
SPRITES.update({f"hairs/tint/{i}": (lambda i=i: hair_tint(i)) for i in range(len(HAIRS))})
SPRITES.update({f"hairs/thumb/{i}": (lambda i=i: smaller(hair(i), THUMB)) for i in range(len(HAIRS))})
SPRITES.update({f"hairs/thumb/tint/{i}": (lambda i=i: smaller(hair_tint(i), THUMB)) for i in range(len(HAIRS))})
SPRITES.update({f"Lenses/{i}": (lambda i=i: lens(i)) for i in range(len(LENSES))})
