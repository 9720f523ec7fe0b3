"""The accessories: nine kinds, three of each, every one a drawing function called with its parameters.

Each kind sits on her at one place (or two: a bow on either side of her head, a bracelet on either wrist), the
same for every girl, since the face and the standing body are shared. A kind's pictures are drawn in the girl's
own art px (700x900 canvas, and the standing body below it, see look.py) on a canvas centred on the kind's place,
so a picture put at its place lines up with her face; a bow, a clip and a bracelet have small canvases of their
own, centred on the place. Each accessory has two pictures: `accessories/<name>`, the one she wears, and
`accessories/shelf/<name>`, a small 120x120 picture for the shelf, the same drawing fitted into the square.
"""
import math

from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, heart, star4, star5, fmt

ICON = 120

# Where each kind's canvas is centred, in girl px (x right, y down from her canvas's top left), and the
# canvas size: the scene's places are these points in her holder's units ((x - 350) / 100, (450 - y) / 100).
KINDS = {
    "head": ((350, 185), None),
    "bow": (None, (190, 140)),
    "hairband": ((350, 240), (460, 260)),
    "glasses": ((350, 405), (420, 150)),
    "earrings": ((350, 480), (420, 110)),
    "necklace": ((350, 700), (260, 125)),
    "bag": (None, (160, 180)),
    "bracelet": (None, (100, 64)),
    "wings": ((350, 790), (1000, 640)),
}


def _on_girl(kind, w, h, body, defs=""):
    """A picture drawn in girl px, on a w x h canvas centred on the kind's place."""
    (cx, cy), _ = KINDS[kind]
    return w, h, g(body, transform=f"translate({fmt(w / 2 - cx)} {fmt(h / 2 - cy)})"), defs


def _shine(d, width=6, opacity=0.6):
    return path(d, fill="none", stroke="#FFFFFF", stroke_width=width, stroke_linecap="round", opacity=opacity)


# ---- crowns and hats (drawn in girl px; the hair's top is near y 120, the face's top at y 190) ----

def crown(metal, gems):
    """The little crown on top of her head: five points, a band, and gems in `gems` (middle, left, right)."""
    lt, base, dk = metal
    defs = lin("gold", [(0, lt), (0.6, base), (1, dk)], 0, 0, 0, 1)
    x0, y0 = 240, 115
    d = (f"M{x0 + 20},{y0 + 120} L{x0 + 12},{y0 + 36} L{x0 + 62},{y0 + 78} L{x0 + 110},{y0 + 14} "
         f"L{x0 + 158},{y0 + 78} L{x0 + 208},{y0 + 36} L{x0 + 200},{y0 + 120} Z")
    parts = [path(d, fill="url(#gold)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"),
             rect(x0 + 18, y0 + 104, 184, 24, 10, fill=base, stroke=dk, stroke_width=5)]
    for (x, y, r), (fill, line) in zip(((110, 70, 14), (58, 96, 9), (162, 96, 9)), gems):
        parts.append(circle(x0 + x, y0 + y, r, fill=fill, stroke=line, stroke_width=4 if r > 10 else 3))
    for x, y in ((12, 36), (110, 14), (208, 36)):
        parts.append(circle(x0 + x, y0 + y, 9, fill=lt, stroke=dk, stroke_width=3))
    parts.append(_shine(f"M{x0 + 40},{y0 + 100} C{x0 + 44},{y0 + 80} {x0 + 56},{y0 + 70} {x0 + 70},{y0 + 66}"))
    return _on_girl("head", 220, 140, "".join(parts), defs)


def tiara(metal, gem):
    """A low arc of silver with a tall middle point and a heart gem."""
    lt, base, dk = metal
    defs = lin("m", [(0, lt), (1, base)], 0, 0, 0, 1)
    d = ("M222,238 C250,212 290,200 318,196 L334,150 L350,120 L366,150 L382,196 C410,200 450,212 478,238 "
         "C446,226 400,218 350,218 C300,218 254,226 222,238 Z")
    parts = [path(d, fill="url(#m)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round")]
    for x, y in ((262, 212), (300, 204), (400, 204), (438, 212)):
        parts.append(path(star4(x, y - 16, 13), fill=lt, stroke=dk, stroke_width=3, stroke_linejoin="round"))
    parts.append(path(heart(350, 178, 18), fill=gem[0], stroke=gem[1], stroke_width=4, stroke_linejoin="round"))
    parts.append(_shine("M246,224 C270,212 296,206 318,204", width=5))
    return _on_girl("head", 300, 160, "".join(parts), defs)


def sun_hat(straw, ribbon, flower):
    """A wide straw hat resting on her fringe, a ribbon round it and a flower on the side."""
    lt, base, dk = straw
    defs = (rad("brim", [(0, lt), (1, base)], 0.45, 0.35, 0.7) + lin("dome", [(0, lt), (1, base)], 0, 0, 0, 1))
    parts = [ellipse(350, 252, 252, 52, fill="url(#brim)", stroke=dk, stroke_width=OUTLINE),
             path("M206,250 C200,150 260,84 350,84 C440,84 500,150 494,250 C440,268 260,268 206,250 Z",
                  fill="url(#dome)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"),
             path("M210,226 C270,244 430,244 490,226 L492,250 C440,268 260,268 208,250 Z",
                  fill=ribbon[0], stroke=ribbon[1], stroke_width=5, stroke_linejoin="round")]
    # the straw's weave, as soft dashes
    for y in (140, 180, 214):
        parts.append(path(f"M{240 + (214 - y) // 3},{y} C{300},{y - 12} {400},{y - 12} {460 - (214 - y) // 3},{y}",
                          fill="none", stroke=dk, stroke_width=3, stroke_dasharray="10 9", opacity=0.5))
    for k in range(5):
        a = math.radians(k * 72 - 90)
        parts.append(ellipse(452 + 20 * math.cos(a), 236 + 20 * math.sin(a), 15, 15, fill=flower[0],
                             stroke=flower[1], stroke_width=3))
    parts.append(circle(452, 236, 11, fill=P["gold"], stroke=P["gold_dk"], stroke_width=3))
    parts.append(_shine("M240,200 C242,150 272,114 318,100", width=9, opacity=0.5))
    return _on_girl("head", 540, 320, "".join(parts), defs)


# ---- bows and clips (their own canvas, centred on the place beside her head) ----

def bow(colours, dots=None):
    """A bow of two loops and a knot; `dots` scatters little white dots on the loops."""
    lt, base, dk, knot = colours
    w, h = 190, 140
    defs = lin("bow", [(0, lt), (1, base)], 0, 0, 0, 1)
    loop = "M95,70 C76,14 2,4 18,62 C30,110 76,102 95,70 Z"
    parts = [path("M88,80 L64,130 L82,124 L92,136 L100,84 Z M102,80 L126,130 L108,124 L98,136 L90,84 Z",
                  fill=base, stroke=dk, stroke_width=4, stroke_linejoin="round"),
             path(loop, fill="url(#bow)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"),
             path(loop, fill="url(#bow)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round",
                  transform=f"translate({w} 0) scale(-1 1)")]
    if dots:
        for x, y in ((34, 50), (52, 78), (62, 40), (w - 34, 50), (w - 52, 78), (w - 62, 40)):
            parts.append(circle(x, y, 7, fill=dots))
    parts += [ellipse(95, 70, 20, 23, fill=knot, stroke=dk, stroke_width=OUTLINE),
              circle(44, 46, 6, fill="#FFFFFF", opacity=0.75), ellipse(89, 62, 7, 5, fill="#FFFFFF", opacity=0.6)]
    return w, h, "".join(parts), defs


def flower_clip(petals, middle):
    """A flower on a little clip: six round petals about a gold middle."""
    w, h = 190, 140
    lt, base, dk = petals
    defs = rad("p", [(0, lt), (1, base)], 0.4, 0.35, 0.7)
    parts = [rect(40, 62, 110, 18, 9, fill=P["gold"], stroke=P["gold_dk"], stroke_width=4)]
    for k in range(6):
        a = math.radians(k * 60 - 90)
        parts.append(circle(95 + 36 * math.cos(a), 70 + 36 * math.sin(a), 26, fill="url(#p)", stroke=dk,
                            stroke_width=5))
    parts.append(circle(95, 70, 22, fill=middle[0], stroke=middle[1], stroke_width=5))
    parts.append(circle(88, 63, 6, fill="#FFFFFF", opacity=0.7))
    return w, h, "".join(parts), defs


# ---- headbands and hair clips (girl px, round the top of her head) ----

BAND_D = "M186,340 C176,236 250,158 350,158 C450,158 524,236 514,340"


def headband(colours, charm):
    """A band over her head from ear to ear, with small charms along it ("heart" or "dots")."""
    lt, base, dk = colours
    parts = [path(BAND_D, fill="none", stroke=dk, stroke_width=34, stroke_linecap="round"),
             path(BAND_D, fill="none", stroke=base, stroke_width=22, stroke_linecap="round"),
             path("M200,300 C196,240 236,190 292,172", fill="none", stroke=lt, stroke_width=7,
                  stroke_linecap="round")]
    for t in (0.18, 0.38, 0.62, 0.82):
        a = math.radians(180 + 180 * t)
        x, y = 350 + 170 * math.cos(a), 310 + 152 * math.sin(a)
        if charm == "heart":
            parts.append(path(heart(x, y, 15), fill=P["coral"], stroke=P["coral_dk"], stroke_width=3))
        else:
            parts.append(circle(x, y, 8, fill="#FFFFFF", opacity=0.9))
    if charm == "heart":
        parts.append(path(heart(350, 150, 26), fill=P["coral"], stroke=P["coral_dk"], stroke_width=4,
                          stroke_linejoin="round"))
    return _on_girl("hairband", 460, 260, "".join(parts))


def cat_ears(colours, inner):
    """A band with two cat ears standing up on it."""
    lt, base, dk = colours
    parts = []
    for sx in (-1, 1):
        x = 350 + sx * 112
        d = (f"M{x - 52},{196 + (6 if sx < 0 else 0)} L{x - sx * 6},{92} L{x + 52},{196 + (6 if sx > 0 else 0)} Z")
        parts.append(path(d, fill=base, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
        parts.append(path(f"M{x - 28},{186} L{x - sx * 6},{124} L{x + 28},{186} Z", fill=inner, opacity=0.9))
    parts += [path(BAND_D, fill="none", stroke=dk, stroke_width=30, stroke_linecap="round"),
              path(BAND_D, fill="none", stroke=base, stroke_width=18, stroke_linecap="round"),
              path("M202,300 C198,240 238,192 292,174", fill="none", stroke=lt, stroke_width=6,
                   stroke_linecap="round")]
    return _on_girl("hairband", 460, 260, "".join(parts))


def star_clips(colours):
    """Three little star clips along the left of her fringe."""
    lt, base, dk = colours
    parts = []
    for x, y, r, turn in ((214, 292, 30, -20), (240, 226, 34, -8), (292, 182, 30, 6)):
        parts.append(rect(x - 30, y - 7, 60, 14, 7, fill=P["gold"], stroke=P["gold_dk"], stroke_width=3,
                          transform=f"rotate({turn - 50} {x} {y})"))
        parts.append(path(star5(x, y, r, r * 0.48, rot=-90 + turn), fill=base, stroke=dk, stroke_width=5,
                          stroke_linejoin="round"))
        parts.append(circle(x - r * 0.2, y - r * 0.25, r * 0.16, fill=lt))
    return _on_girl("hairband", 460, 260, "".join(parts))


# ---- glasses (girl px: her eyes are at (270, 402) and (430, 402)) ----

def glasses(shape, frame, glass):
    """Glasses with lenses shaped `shape` ("star", "heart", "round") in `frame`, the glass tinted `glass`."""
    parts = []
    for x in (246, 454):
        if shape == "star":
            d = star5(x, 408, 76, 40)
        elif shape == "heart":
            d = heart(x, 404, 70)
        else:
            d = None
        if d:
            parts.append(path(d, fill=glass, fill_opacity=0.35, stroke=frame, stroke_width=8, stroke_linejoin="round"))
        else:
            parts.append(circle(x, 404, 62, fill=glass, fill_opacity=0.3, stroke=frame, stroke_width=8))
        parts.append(ellipse(x - 18, 384, 12, 7, fill="#FFFFFF", opacity=0.7, transform=f"rotate(-30 {x - 18} 384)"))
    parts.append(path("M314,400 C334,386 366,386 386,400", fill="none", stroke=frame, stroke_width=8,
                      stroke_linecap="round"))
    return _on_girl("glasses", 420, 150, "".join(parts))


# ---- earrings (girl px: her ear lobes are near (180, 445) and (520, 445)) ----

def earrings(charm, colours):
    """A pair of drops on little gold studs: a "heart", a "star" or a "pearl"."""
    fill, line = colours
    parts = []
    for x in (180, 520):
        parts.append(circle(x, 445, 8, fill=P["gold"], stroke=P["gold_dk"], stroke_width=3))
        parts.append(path(f"M{x},453 L{x},469", stroke=P["gold_dk"], stroke_width=4, stroke_linecap="round"))
        if charm == "heart":
            parts.append(path(heart(x, 495, 26), fill=fill, stroke=line, stroke_width=4, stroke_linejoin="round"))
        elif charm == "star":
            parts.append(path(star5(x, 496, 28, 13), fill=fill, stroke=line, stroke_width=4, stroke_linejoin="round"))
        else:
            parts.append(ellipse(x, 494, 18, 22, fill=fill, stroke=line, stroke_width=4))
        parts.append(ellipse(x - 8, 485, 6, 4, fill="#FFFFFF", opacity=0.7))
    return _on_girl("earrings", 420, 110, "".join(parts))


# ---- necklaces (girl px: the collar of her dress, about y 660..760) ----

def _along_necklace(t):
    return ((1 - t) ** 2 * 240 + 2 * (1 - t) * t * 350 + t * t * 460,
            (1 - t) ** 2 * 647 + 2 * (1 - t) * t * 753 + t * t * 647)


def necklace(beads, chain, pendant, pendant_colours):
    """Beads (or chain links) along a curve, a pendant in the middle: "heart", "star" or "flower"."""
    parts = [path("M240,647 C270,717 430,717 460,647", fill="none", stroke=chain, stroke_width=5,
                  stroke_linecap="round")]
    for k in range(11):
        x, y = _along_necklace(k / 10)
        if beads:
            parts.append(circle(x, y, 9, fill=beads[k % len(beads)][0], stroke=beads[k % len(beads)][1],
                                stroke_width=3))
        else:
            parts.append(ellipse(x, y, 6, 4, fill="none", stroke=chain, stroke_width=3))
    fill, line = pendant_colours
    if pendant == "heart":
        parts.append(path(heart(350, 729, 22), fill=fill, stroke=line, stroke_width=4, stroke_linejoin="round"))
    elif pendant == "star":
        parts.append(path(star5(350, 732, 26, 12), fill=fill, stroke=line, stroke_width=4, stroke_linejoin="round"))
    else:
        for k in range(5):
            a = math.radians(k * 72 - 90)
            parts.append(circle(350 + 13 * math.cos(a), 730 + 13 * math.sin(a), 11, fill=fill, stroke=line,
                                stroke_width=3))
        parts.append(circle(350, 730, 8, fill=P["gold"], stroke=P["gold_dk"], stroke_width=3))
    parts.append(ellipse(342, 721, 6, 4, fill="#FFFFFF", opacity=0.7))
    return _on_girl("necklace", 260, 125, "".join(parts))


# ---- bags (their own canvas, centred on the place at her right hand) ----

def bag(shape, colours, charm):
    """A little bag in her hand: a "tote" with a flap line, a round "purse" or a "heart" bag."""
    lt, base, dk = colours
    defs = lin("bag", [(0, lt), (1, base)], 0, 0, 0, 1)
    parts = [path("M44,70 C44,14 116,14 116,70", fill="none", stroke=dk, stroke_width=10, stroke_linecap="round")]
    if shape == "tote":
        parts += [path("M14,70 L146,70 L136,160 C134,168 128,172 120,172 L40,172 C32,172 26,168 24,160 Z",
                       fill="url(#bag)", stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"),
                  path("M14,70 C40,100 120,100 146,70", fill="none", stroke=dk, stroke_width=5)]
        at = (80, 130)
    elif shape == "purse":
        parts += [circle(80, 118, 56, fill="url(#bag)", stroke=dk, stroke_width=OUTLINE),
                  path("M30,96 C56,110 104,110 130,96", fill="none", stroke=dk, stroke_width=5)]
        at = (80, 132)
    else:
        parts.append(path(heart(80, 114, 68), fill="url(#bag)", stroke=dk, stroke_width=OUTLINE,
                          stroke_linejoin="round"))
        at = (80, 112)
    if charm == "heart":
        parts.append(path(heart(at[0], at[1], 18), fill=P["pink"], stroke=P["pink_dk"], stroke_width=4))
    elif charm == "star":
        parts.append(path(star5(at[0], at[1], 20, 9), fill=P["gold"], stroke=P["gold_dk"], stroke_width=4,
                          stroke_linejoin="round"))
    else:
        parts.append(circle(at[0], at[1], 11, fill=P["gold"], stroke=P["gold_dk"], stroke_width=4))
    parts.append(_shine("M34,92 C36,116 40,136 44,150", width=7))
    return 160, 180, "".join(parts), defs


# ---- bracelets (their own canvas, centred on the place round her wrist) ----

def bracelet(beads, charm=None):
    """A ring of beads round the wrist (the back half faint behind it), with a charm hanging at the front."""
    w, h = 100, 64
    parts = [ellipse(50, 30, 36, 14, fill="none", stroke=beads[0][1], stroke_width=4, opacity=0.5)]
    n = 9
    for k in range(n):
        a = math.radians(180 * k / (n - 1))
        x, y = 50 + 36 * math.cos(a), 30 + 14 * math.sin(a)
        fill, line = beads[k % len(beads)]
        parts.append(circle(x, y, 9, fill=fill, stroke=line, stroke_width=3))
    if charm:
        fill, line = charm
        parts.append(path(heart(50, 54, 10), fill=fill, stroke=line, stroke_width=3, stroke_linejoin="round"))
    parts.append(circle(22, 34, 3, fill="#FFFFFF", opacity=0.8))
    return w, h, "".join(parts), ""


# ---- wings (girl px, behind her back: her shoulders are near y 700..800) ----

def wings(shape, colours, spots=None):
    """A pair of wings behind her: "fairy" (two see-through lobes a side), "butterfly" (round, with spots) or
    "angel" (feathers)."""
    lt, base, dk = colours
    defs = rad("w", [(0, lt), (1, base)], 0.3, 0.3, 0.9)
    parts = []
    for sx in (-1, 1):
        m = f"translate(700 0) scale(-1 1)" if sx > 0 else None
        side = []
        if shape == "fairy":
            side.append(path("M330,740 C250,560 60,480 -20,560 C-90,640 60,760 330,770 Z", fill="url(#w)",
                             fill_opacity=0.75, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
            side.append(path("M330,790 C220,800 60,860 70,960 C80,1040 240,980 330,810 Z", fill="url(#w)",
                             fill_opacity=0.75, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
            side.append(path("M300,752 C220,650 110,590 30,590 M300,800 C220,850 140,900 110,960", fill="none",
                             stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.7))
        elif shape == "butterfly":
            side.append(path("M330,760 C260,540 20,500 -10,620 C-30,720 120,780 330,780 Z", fill="url(#w)",
                             stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
            side.append(path("M330,790 C200,800 80,880 110,970 C140,1050 280,960 330,810 Z", fill="url(#w)",
                             stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
            for (x, y, r) in ((90, 640, 34), (190, 690, 22), (180, 900, 26)):
                side.append(circle(x, y, r, fill=spots or "#FFFFFF", stroke=dk, stroke_width=4, opacity=0.9))
        else:
            for k, (tip_x, tip_y) in enumerate(((-40, 600), (-20, 700), (20, 800), (80, 890), (160, 960))):
                side.append(path(f"M330,{760 + k * 10} C{230 - k * 8},{640 + k * 40} {tip_x + 40},{tip_y - 60} {tip_x},{tip_y} "
                                 f"C{tip_x + 90},{tip_y + 40} {250},{830 + k * 10} 330,{800 + k * 8} Z",
                                 fill="url(#w)", stroke=dk, stroke_width=5, stroke_linejoin="round"))
        side.append(_shine("M290,720 C220,620 120,580 50,590", width=8, opacity=0.45))
        parts.append(g(*side, transform=m) if m else "".join(side))
    return _on_girl("wings", 1000, 640, "".join(parts), defs)


GOLD = (P["gold_lt"], P["gold"], P["gold_dk"])
SILVER = ("#FFFFFF", "#DDE3F0", "#98A0BE")
PINK = (P["pink_lt"], P["pink"], P["pink_dk"])
MINT = (P["mint_lt"], P["mint"], P["mint_dk"])
LILAC = (P["lilac_lt"], P["lilac"], P["lilac_dk"])
GEM_PINK = (P["pink"], P["pink_dk"])
GEM_MINT = (P["mint"], P["mint_dk"])
GEM_LILAC = (P["lilac"], P["lilac_dk"])
GEM_CORAL = (P["coral"], P["coral_dk"])
PEARL = ("#FFFFFF", "#D9C9D6")

# name: (kind, drawing). The first of each kind is the one the game began with.
ACCESSORIES = {
    "crown": ("head", lambda: crown(GOLD, (GEM_PINK, GEM_MINT, GEM_LILAC))),
    "tiara": ("head", lambda: tiara(SILVER, GEM_LILAC)),
    "sun_hat": ("head", lambda: sun_hat(("#FFF1C4", "#F3D58A", "#C9A04E"), GEM_PINK, ("#FFFFFF", "#D9C9D6"))),
    "bow": ("bow", lambda: bow(("#FFC2D2", "#F2869F", P["pink_dk"], "#F58CA8"))),
    "polka_bow": ("bow", lambda: bow((P["lilac_lt"], "#B79AE8", P["lilac_dk"], "#A58AE0"), dots="#FFFFFF")),
    "flower_clip": ("bow", lambda: flower_clip(("#FFFFFF", "#FFE3EC", P["pink_dk"]), (P["gold"], P["gold_dk"]))),
    "headband": ("hairband", lambda: headband(PINK, "heart")),
    "cat_ears": ("hairband", lambda: cat_ears(LILAC, P["pink"])),
    "star_clips": ("hairband", lambda: star_clips(GOLD)),
    "glasses": ("glasses", lambda: glasses("star", P["lilac_dk"], "#CDB4F0")),
    "heart_glasses": ("glasses", lambda: glasses("heart", "#E0557E", "#FF9FB8")),
    "round_glasses": ("glasses", lambda: glasses("round", P["gold_dk"], "#BFE3FF")),
    "earrings": ("earrings", lambda: earrings("heart", GEM_PINK)),
    "star_earrings": ("earrings", lambda: earrings("star", (P["gold"], P["gold_dk"]))),
    "pearl_earrings": ("earrings", lambda: earrings("pearl", PEARL)),
    "necklace": ("necklace", lambda: necklace([PEARL], P["gold_dk"], "heart", GEM_CORAL)),
    "star_necklace": ("necklace", lambda: necklace(None, P["gold_dk"], "star", (P["gold"], P["gold_dk"]))),
    "flower_necklace": ("necklace", lambda: necklace([GEM_PINK, GEM_MINT, (P["gold"], P["gold_dk"])], P["mint_dk"],
                                                     "flower", ("#FFFFFF", P["pink_dk"]))),
    "handbag": ("bag", lambda: bag("tote", MINT, "heart")),
    "star_purse": ("bag", lambda: bag("purse", LILAC, "star")),
    "heart_bag": ("bag", lambda: bag("heart", ("#FFC2D2", "#F58CA8", P["pink_dk"]), "clasp")),
    "bangle": ("bracelet", lambda: bracelet([(P["gold"], P["gold_dk"])])),
    "bead_bracelet": ("bracelet", lambda: bracelet([GEM_PINK, GEM_MINT, GEM_LILAC, (P["gold"], P["gold_dk"])])),
    "charm_bracelet": ("bracelet", lambda: bracelet([PEARL], GEM_CORAL)),
    "fairy_wings": ("wings", lambda: wings("fairy", ("#E9FFF7", "#A8E6CF", P["mint_dk"]))),
    "butterfly_wings": ("wings", lambda: wings("butterfly", ("#FFE3C4", "#FFA595", P["coral_dk"]), spots="#FFEDB0")),
    "angel_wings": ("wings", lambda: wings("angel", ("#FFFFFF", "#F1EAF5", "#B7A6C8"))),
}

# The part of a drawing the shelf shows, where that is not the whole canvas (by kind or by name): one earring of
# the pair, the clips without the empty canvas round them.
SHELF_BOX = {"earrings": (0, 0, 100, 110), "star_clips": (56, 36, 160, 190)}


def worn(name):
    w, h, body, defs = ACCESSORIES[name][1]()
    return svg(w, h, body, defs)


def fitted(name, size, margin=6):
    """The drawing fitted into a size x size square, in the middle (the body and defs of an SVG)."""
    kind, draw = ACCESSORIES[name]
    w, h, body, defs = draw()
    bx, by, bw, bh = SHELF_BOX.get(name, SHELF_BOX.get(kind, (0, 0, w, h)))
    s = (size - 2 * margin) / max(bw, bh)
    ox, oy = (size - bw * s) / 2, (size - bh * s) / 2
    return g(body, transform=f"translate({fmt(ox)} {fmt(oy)}) scale({s:.4f}) translate({fmt(-bx)} {fmt(-by)})"), defs


def shelf(name):
    body, defs = fitted(name, ICON)
    return svg(ICON, ICON, body, defs)


def shelf_tab(names):
    """A tab of the shelf: a round lilac button with the pictures of its page's first accessories on it."""
    defs = lin("tab", [(0, P["lilac_lt"]), (1, P["lilac"])], 0, 0, 0, 1)
    parts = [circle(80, 84, 72, fill=P["shadow"], opacity=0.15),
             circle(80, 80, 72, fill="url(#tab)", stroke=P["lilac_dk"], stroke_width=OUTLINE)]
    body, inner = fitted(names, 100, margin=4)
    parts.append(g(body, transform="translate(30 30)"))
    parts.append(path("M30,56 C40,36 58,24 78,20", fill="none", stroke="#FFFFFF", stroke_width=7,
                      stroke_linecap="round", opacity=0.6))
    return svg(160, 164, "".join(parts), defs + inner)


SPRITES = {}
for _name in ACCESSORIES:
    SPRITES[f"accessories/{_name}"] = (lambda n=_name: worn(n))
    SPRITES[f"accessories/shelf/{_name}"] = (lambda n=_name: shelf(n))
SPRITES.update({f"ui/shelf_tab_{i}": (lambda n=n: shelf_tab(n)) for i, n in enumerate(("crown", "earrings", "handbag"))})
