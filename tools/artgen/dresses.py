"""The standing girl's dresses and shoes, and the buttons of the dress panel.

Every dress is one picture on the standing girl's canvas (look.BW x look.BH, placed like girl/limbs), drawn in
white and greys so that the game tints it with the paint chosen: one drawing per shape and pattern
("dresses/<shape>_<pattern>", pattern 0 plain), never one per paint. A pattern lies on each part of the dress
(skirt, bodice, sleeves) between its fill and its outline: stripes are the part's outline cut into bands, motifs
(dots, stars, hearts) are kept only where they lie wholly inside the part, so nothing spills over the edge and no
clip path is needed. The shoes are their own picture ("dresses/shoes"), tinted with the dress's paint or one of
their own.
"""
import math
import re

from look import BW, BH, BODY_OFFSET
from svgkit import P, OUTLINE, path, circle, ellipse, g, lin, svg, heart, star5, fmt

LINE = "#B7A6B0"          # the outline: grey, so the tint gives each paint its own darker edge
MOTIF = "#CDBFC7"         # a pattern's motifs: a shade deeper than the cloth under the same tint
MOTIF_LINE = "#BCAAB5"

SHAPES = ["party", "ball", "ruffle", "mermaid"]
PATTERNS = ["plain", "dots", "stars", "stripes", "hearts"]


# ---- outlines as polygons, for cutting a pattern to a part ----

def _numbers(d):
    return [float(v) for v in re.findall(r"-?\d+(?:\.\d+)?", d)]


def flatten(d, steps=16):
    """The polygon of a closed path written with absolute M, L, C and Z (the only commands used here)."""
    points = []
    for cmd, args in re.findall(r"([MLCZ])([^MLCZ]*)", d):
        v = _numbers(args)
        if cmd in "ML":
            points += [(v[i], v[i + 1]) for i in range(0, len(v), 2)]
        elif cmd == "C":
            for i in range(0, len(v), 6):
                p0 = points[-1]
                p1, p2, p3 = (v[i], v[i + 1]), (v[i + 2], v[i + 3]), (v[i + 4], v[i + 5])
                for s in range(1, steps + 1):
                    t = s / steps
                    u = 1 - t
                    points.append((u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0],
                                   u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1]))
    return points


def ellipse_polygon(cx, cy, rx, ry, n=48):
    return [(cx + rx * math.cos(2 * math.pi * i / n), cy + ry * math.sin(2 * math.pi * i / n)) for i in range(n)]


def inside(polygon, x, y):
    hit = False
    j = len(polygon) - 1
    for i in range(len(polygon)):
        (xi, yi), (xj, yj) = polygon[i], polygon[j]
        if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
            hit = not hit
        j = i
    return hit


def clip_to_band(polygon, x0, x1):
    """The part of the polygon between x0 and x1 (Sutherland-Hodgman against the band's two edges)."""
    def cut(points, keep, at):
        out = []
        for i in range(len(points)):
            a, b = points[i - 1], points[i]
            if keep(b):
                if not keep(a):
                    out.append(at(a, b))
                out.append(b)
            elif keep(a):
                out.append(at(a, b))
        return out

    def at_x(x):
        return lambda a, b: (x, a[1] + (b[1] - a[1]) * (x - a[0]) / (b[0] - a[0]))

    left = cut(polygon, lambda p: p[0] >= x0, at_x(x0))
    return cut(left, lambda p: p[0] <= x1, at_x(x1)) if left else []


def polygon_path(points):
    return "M" + " L".join(f"{fmt(round(x, 1))},{fmt(round(y, 1))}" for x, y in points) + " Z"


# ---- the parts of each shape: (svg of the filled part without outline, its outline, its polygon) ----

class Part:
    def __init__(self, d=None, ellipse_of=None):
        if d is not None:
            self.fill = lambda: path(d, fill="url(#dress)")
            self.line = lambda: path(d, fill="none", stroke=LINE, stroke_width=OUTLINE, stroke_linejoin="round")
            self.polygon = flatten(d)
        else:
            cx, cy, rx, ry = ellipse_of
            self.fill = lambda: ellipse(cx, cy, rx, ry, fill="url(#dress)")
            self.line = lambda: ellipse(cx, cy, rx, ry, fill="none", stroke=LINE, stroke_width=OUTLINE)
            self.polygon = ellipse_polygon(cx, cy, rx, ry)


# The bodice every dress shares: it covers the robe under it from the collar to the waist.
BODICE = ("M214,688 C262,704 306,712 350,712 C394,712 438,704 486,688 C580,712 648,786 652,900 "
          "C650,940 630,980 600,1000 L100,1000 C70,980 50,940 48,900 C52,786 120,712 214,688 Z")


def puff_sleeves(rx=74, ry=58):
    return [Part(ellipse_of=(84, 800, rx, ry)), Part(ellipse_of=(616, 800, rx, ry))]


def skirt_party():
    return [Part("M120,980 C200,1000 500,1000 580,980 C630,1030 670,1080 680,1126 C600,1150 460,1160 350,1160 "
                 "C240,1160 100,1150 20,1126 C30,1080 70,1030 120,980 Z")]


def skirt_ball():
    # wide and to the ankles, its hem in soft scallops; the shoes' tips peek out under it
    hem = []
    n = 8
    for i in range(n, 0, -1):
        x1 = -30 + 760 * (i - 1) / n
        xm = -30 + 760 * (i - 0.5) / n
        hem.append(f"C{fmt(xm + 30)},{1236} {fmt(xm - 30)},{1236} {fmt(x1)},{1212}")
    return [Part("M130,975 C220,1000 480,1000 570,975 C660,1040 720,1120 730,1212 " + " ".join(hem) +
                 " C-20,1120 40,1040 130,975 Z")]


TIERS = ((975, 1062, 262), (1040, 1122, 300), (1100, 1176, 338))   # top, hem and half width of each tier


def skirt_ruffle():
    # three tiers, each wider than the one above, to the knee
    tiers = []
    for i, (top, bottom, half) in enumerate(TIERS):
        wave = []
        n = 6 + i
        for k in range(n, 0, -1):
            x1 = 350 - half + 2 * half * (k - 1) / n
            xm = 350 - half + 2 * half * (k - 0.5) / n
            wave.append(f"C{fmt(xm + 18)},{bottom + 16} {fmt(xm - 18)},{bottom + 16} {fmt(x1)},{bottom}")
        inner = half - 40
        tiers.append(Part(f"M{350 - inner},{top} C{350 - inner / 2},{top + 14} {350 + inner / 2},{top + 14} "
                          f"{350 + inner},{top} L{350 + half},{bottom} " + " ".join(wave) + " Z"))
    return tiers


def skirt_mermaid():
    # long and close to the legs, flaring into a wavy train at the feet
    return [Part("M110,975 C220,1000 480,1000 590,975 C600,1040 560,1100 530,1150 C580,1190 640,1220 676,1246 "
                 "C600,1262 540,1244 480,1258 C420,1272 380,1250 350,1262 C320,1250 280,1272 220,1258 "
                 "C160,1244 100,1262 24,1246 C60,1220 120,1190 170,1150 C140,1100 100,1040 110,975 Z")]


def parts_of(shape):
    """The parts back to front: skirt, bodice, sleeves."""
    skirt = {"party": skirt_party, "ball": skirt_ball, "ruffle": skirt_ruffle, "mermaid": skirt_mermaid}[shape]()
    sleeves = {"party": puff_sleeves(), "ball": puff_sleeves(64, 52), "ruffle": puff_sleeves(80, 62),
               "mermaid": puff_sleeves(66, 52)}[shape]
    return skirt + [Part(BODICE)] + sleeves


# ---- patterns ----

def motif(kind, x, y, r):
    if kind == "dots":
        return circle(x, y, r, fill=MOTIF, stroke=MOTIF_LINE, stroke_width=2)
    if kind == "stars":
        return path(star5(x, y, r * 1.25, r * 0.55), fill=MOTIF, stroke=MOTIF_LINE, stroke_width=2,
                    stroke_linejoin="round")
    return path(heart(x, y, r * 1.05), fill=MOTIF, stroke=MOTIF_LINE, stroke_width=2, stroke_linejoin="round")


def pattern_on(part, kind):
    """The pattern on one part, cut to it."""
    if kind == "plain":
        return ""
    if kind == "stripes":
        bands = []
        for x0 in range(-50, 760, 56):
            piece = clip_to_band(part.polygon, x0, x0 + 24)
            if len(piece) >= 3:
                bands.append(polygon_path(piece))
        return path(" ".join(bands), fill=MOTIF) if bands else ""
    r, step = {"dots": (15, 62), "stars": (17, 70), "hearts": (17, 70)}[kind]
    out = []
    for row, y in enumerate(range(650, 1300, step)):
        for x in range(-50 + (step // 2 if row % 2 else 0), 760, step):
            ring = [(x + r * 1.35 * math.cos(a), y + r * 1.35 * math.sin(a)) for a in (i * math.pi / 6 for i in range(12))]
            if all(inside(part.polygon, px, py) for px, py in ring) and not near_bow(x, y, r):
                out.append(motif(kind, x, y, r))
    return "".join(out)


def near_bow(x, y, r):
    return abs(x - 350) < 80 + r and abs(y - 990) < 40 + r


# ---- the dress ----

def details(shape):
    """What lies over every part: the collar, the pleats, the bow at the waist and the shine."""
    out = [path("M262,700 C280,740 320,752 350,752 C380,752 420,740 438,700", fill="none", stroke=LINE,
                stroke_width=5, stroke_linecap="round")]
    if shape == "party":
        out.append(path("M210,1000 C195,1060 180,1110 165,1146 M350,1000 L350,1158 M490,1000 C505,1060 520,1110 535,1146",
                        fill="none", stroke=LINE, stroke_width=4, stroke_linecap="round", opacity=0.5))
    elif shape == "ball":
        out.append(path("M200,1000 C150,1080 100,1150 70,1210 M350,1000 L350,1228 M500,1000 C550,1080 600,1150 630,1210",
                        fill="none", stroke=LINE, stroke_width=4, stroke_linecap="round", opacity=0.45))
    elif shape == "ruffle":
        # each tier gathered at its top and frilled at its hem
        for i, (top, bottom, half) in enumerate(TIERS):
            n = 6 + i
            wave = f"M{350 - half + 14},{bottom - 10} "
            for k in range(n):
                x0 = 350 - half + 14 + (2 * half - 28) * k / n
                x1 = 350 - half + 14 + (2 * half - 28) * (k + 1) / n
                wave += f"C{fmt(x0 + 10)},{bottom + 2} {fmt(x1 - 10)},{bottom + 2} {fmt(x1)},{bottom - 10} "
            out.append(path(wave, fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.8))
            for k in range(1, n):
                x = 350 - half + 2 * half * k / n
                xt = 350 + (x - 350) * (half - 40) / half
                out.append(path(f"M{fmt(xt)},{top + 12} L{fmt(x)},{bottom - 4}", fill="none", stroke=LINE,
                                stroke_width=3, stroke_linecap="round", opacity=0.4))
    elif shape == "mermaid":
        out.append(path("M170,1150 C260,1170 440,1170 530,1150", fill="none", stroke=LINE, stroke_width=5,
                        stroke_linecap="round", opacity=0.6))
    out += [
        path("M350,990 C320,956 272,960 276,994 C280,1024 326,1014 350,990 Z "
             "M350,990 C380,956 428,960 424,994 C420,1024 374,1014 350,990 Z",
             fill="#FFFFFF", stroke=LINE, stroke_width=5, stroke_linejoin="round"),
        circle(350, 990, 14, fill="#FFFFFF", stroke=LINE, stroke_width=5),
        path("M120,800 C140,760 180,736 230,726", fill="none", stroke="#FFFFFF", stroke_width=12,
             stroke_linecap="round", opacity=0.9),
    ]
    return "".join(out)


def dress_body(shape, pattern):
    """The dress in girl px, with its gradient's definition."""
    defs = lin("dress", [(0, "#FFFFFF"), (1, "#E9E1E6")], 0, 0, 0.4, 1)
    body = []
    for part in parts_of(shape):
        body += [part.fill(), pattern_on(part, pattern), part.line()]
    return "".join(body) + details(shape), defs


def dress(shape, pattern):
    body, defs = dress_body(shape, pattern)
    return svg(BW, BH, g(body, transform=f"translate({-BODY_OFFSET[0]} {-BODY_OFFSET[1]})"), defs)


# ---- shoes: a pair of ballet shoes with a strap, in greys for the tint ----

def shoe_pair(sides=(-1, 1)):
    out = []
    for sx in sides:
        lx = 350 + sx * 62
        d = (f"M{lx - 36},{1262} C{lx - 38},{1226} {lx - 16},{1214} {lx},{1214} "
             f"C{lx + 26 + sx * 20},{1214} {lx + 46 + sx * 20},{1236} {lx + 44 + sx * 20},{1262} Z")
        out += [path(d, fill="url(#shoe)", stroke="#9E8E98", stroke_width=OUTLINE, stroke_linejoin="round"),
                path(f"M{lx - 24},{1228} C{lx - 8},{1236} {lx + 12},{1236} {lx + 28},{1226}", fill="none",
                     stroke="#9E8E98", stroke_width=5, stroke_linecap="round"),
                ellipse(lx - 6, 1226 - 2, 10, 5, fill="#FFFFFF", opacity=0.7)]
    return "".join(out), lin("shoe", [(0, "#FFFFFF"), (1, "#DDD2D8")], 0, 0, 0, 1)


def shoes():
    body, defs = shoe_pair()
    return svg(BW, BH, g(body, transform=f"translate({-BODY_OFFSET[0]} {-BODY_OFFSET[1]})"), defs)


# ---- the panel's buttons: 140 x 140 discs ----

def _disc(fill, line):
    return (circle(70, 74, 62, fill=P["shadow"], opacity=0.15)
            + circle(70, 70, 62, fill=fill, stroke=line, stroke_width=5)
            + path("M28,50 C36,34 50,22 68,18", fill="none", stroke="#FFFFFF", stroke_width=7,
                   stroke_linecap="round", opacity=0.8))


PINK = {"#FFFFFF": P["pink_lt"], "#E9E1E6": P["pink"], "#DDD2D8": P["pink"], LINE: P["pink_dk"], "#9E8E98": P["pink_dk"]}


def in_pink(text):
    """A grey drawing in the palette's soft pink, for a button that shows a dress or a shoe as it could be."""
    return re.sub("|".join(re.escape(k) for k in PINK), lambda m: PINK[m.group(0)], text)


def bolder(text):
    """Outlines three times as wide, for a drawing shown small."""
    return re.sub(r'stroke-width="(\d+)"', lambda m: f'stroke-width="{int(m.group(1)) * 3}"', text)


def shape_button(shape):
    """The shape, in pink and with bold outlines, on a cream disc."""
    body, defs = dress_body(shape, "plain")
    # the dress spans girl px x -40..740, y 688..1270: fitted into the disc's middle
    scale = 116 / 800
    inner = g(bolder(body), transform=f"translate(70 72) scale({fmt(scale)}) translate(-350 -975)")
    return svg(140, 146, _disc(P["cream_lt"], P["pink_dk"]) + in_pink(inner), in_pink(defs))


def pattern_button(pattern):
    """A round swatch of the pattern, in lilac on white: what the dress will wear."""
    parts = [_disc("#FFFFFF", P["lilac_dk"])]
    cloth = [(70 + 52 * math.cos(2 * math.pi * i / 48), 70 + 52 * math.sin(2 * math.pi * i / 48)) for i in range(48)]
    if pattern == "stripes":
        bands = [polygon_path(clip_to_band(cloth, x0, x0 + 12)) for x0 in range(14, 126, 26)]
        parts.append(path(" ".join(b for b in bands if b != "M Z"), fill=P["lilac"]))
    elif pattern != "plain":
        for (x, y) in ((44, 48), (96, 48), (70, 74), (44, 100), (96, 100)):
            r = 11
            if pattern == "dots":
                parts.append(circle(x, y, r, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=2))
            elif pattern == "stars":
                parts.append(path(star5(x, y, r * 1.3, r * 0.58), fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=2,
                                  stroke_linejoin="round"))
            else:
                parts.append(path(heart(x, y, r * 1.1), fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=2,
                                  stroke_linejoin="round"))
    else:
        # plain: a soft sheen across the cloth
        parts.append(path("M40,92 C60,70 84,58 104,52", fill="none", stroke=P["lilac_lt"], stroke_width=14,
                          stroke_linecap="round"))
    return svg(140, 146, "".join(parts))


def shoe_button():
    """A shoe on a white disc, in greys: tinted with a paint, it is a button for shoes of that paint."""
    body, defs = shoe_pair((1,))
    inner = g(body, transform="translate(70 72) scale(1.1) translate(-420 -1238)")
    return svg(140, 146, _disc("#FFFFFF", "#C9BCC4") + inner, defs)


def shoe_match_button():
    """Shoes like the dress: a small dress and a shoe beside it, both pink."""
    dress_part, dress_defs = dress_body("party", "plain")
    shoe_part, shoe_defs = shoe_pair((1,))
    inner = (g(dress_part, transform="translate(56 62) scale(0.1) translate(-350 -940)")
             + g(shoe_part, transform="translate(98 100) scale(0.62) translate(-418 -1238)"))
    return svg(140, 146, _disc("#FFFFFF", P["pink_dk"]) + in_pink(inner), in_pink(dress_defs + shoe_defs))


SPRITES = {"dresses/shoes": shoes, "dresses/shoe_button": shoe_button, "dresses/shoe_match": shoe_match_button}
for _s, _shape in enumerate(SHAPES):
    SPRITES[f"dresses/button_{_s}"] = (lambda shape=_shape: shape_button(shape))
    for _p, _pattern in enumerate(PATTERNS):
        SPRITES[f"dresses/{_s}_{_p}"] = (lambda shape=_shape, pattern=_pattern: dress(shape, pattern))
for _p, _pattern in enumerate(PATTERNS):
    SPRITES[f"dresses/pattern_{_p}"] = (lambda pattern=_pattern: pattern_button(pattern))
