"""The makeup looks: one folder a kind, one sprite a style number, all on the girl's shared 700x900 canvas.

Style 1 of every kind is "no makeup yet" (an empty canvas), so a fresh run shows the girl as she is; styles
2..7 are the six choices of each kind. Every look is soft and playful, drawn for a child's face: glows,
round cheeks, coloured lashes, little stars and hearts, never adult contouring.
"""
import random

from svgkit import P, path, circle, ellipse, g, lin, rad, svg, heart, star4, star5, bez, fmt
import girl

W, H = girl.W, girl.H
CX = girl.CX
EYE_Y, EYE_DX = girl.EYE_Y, girl.EYE_DX
BROW_Y = girl.BROW_Y
MX, MY = girl.MOUTH
CHEEK_Y, CHEEK_DX = girl.CHEEK_Y, girl.CHEEK_DX

STYLES = range(2, 8)

# (name, base colour, light colour, dark colour) of each style, by kind; index 0 is style 2.
POWDER = [("pearl", "#FFFFFF", "#FFFFFF", "#E8DCEB"), ("pink", "#FFB3C7", "#FFD6E1", "#EE7F9E"),
          ("peach", "#FFC9A8", "#FFE0CC", "#EE9F78"), ("gold", "#FFD36E", "#FFEDB0", "#E5A33A"),
          ("lilac", "#CDB4F0", "#E8DCFA", "#9A7ED6"), ("rainbow", "#FFB3C7", "#FFEDB0", "#A8E6CF")]
BLUSH = [("pink", "#FF8FA6", "#FFC2D0", "#E0607E"), ("peach", "#FFA47A", "#FFD0B5", "#E57D50"),
         ("coral hearts", "#FF7F6E", "#FFB0A5", "#E05A4E"), ("lilac stars", "#B58AE8", "#DCC8F6", "#8A62C8"),
         ("berry freckles", "#F0709A", "#FFB8CC", "#C9507A"), ("sunny", "#FFB05C", "#FFE0A0", "#E5893A")]
BROWS = [("soft brown", "#8A4A35", "#B06A50", "#5E3024"), ("chocolate", "#5A3026", "#7E4A3A", "#3A1C16"),
         ("pink", "#E77FA0", "#FFB3C7", "#C0587C"), ("lilac", "#9A7ED6", "#CDB4F0", "#7558B4"),
         ("gold", "#E5A33A", "#FFD36E", "#B87A20"), ("happy", "#6E3B2C", "#9C5B43", "#4A2418")]
LINER = [("wing", "#4A2A36", "#7A5060", "#2E1820"), ("purple dots", "#8A5BD0", "#B89AEA", "#6440A8"),
         ("mint star", "#3FB59A", "#A8E6CF", "#2A8A72"), ("pink heart", "#EE5F8E", "#FFB3C7", "#C04068"),
         ("sky double", "#5AA8E8", "#B0D8F8", "#3A80C0"), ("gold dots", "#E5A33A", "#FFD36E", "#B87A20")]
SHADOW = [("pink", "#FF9FBE", "#FFD6E1", "#EE7F9E"), ("lilac", "#C4A2F0", "#E8DCFA", "#9A7ED6"),
          ("mint", "#8EDDBE", "#D2F5E7", "#5FBF9C"), ("gold", "#FFCF5E", "#FFEDB0", "#E5A33A"),
          ("sky", "#94C8F4", "#D4EAFC", "#5A9AD8"), ("rainbow", "#FF9FBE", "#FFEDB0", "#94C8F4")]
MASCARA = [("ink", "#4A2A36", "#6A4050", "#2E1820"), ("purple", "#7C4FC4", "#A884E0", "#5A3498"),
           ("blue", "#4C7FD6", "#8AB0EC", "#3460B0"), ("pink tips", "#4A2A36", "#FF8FB0", "#2E1820"),
           ("green", "#3FAE70", "#8ADBA8", "#2A8A52"), ("gold tips", "#4A2A36", "#FFD36E", "#2E1820")]
LIPSTICK = [("pink", "#FF8FB0", "#FFC2D4", "#E0607E"), ("coral", "#FF7F6E", "#FFB0A5", "#E05A4E"),
            ("berry", "#E0507A", "#F590AE", "#B83A60"), ("lilac", "#C58AE6", "#E4C6F6", "#9A62C4"),
            ("peach", "#FFB08A", "#FFD8C2", "#E58A60"), ("glitter", "#FF9FC4", "#FFD6E6", "#E06A98")]

# Resource folder (the game's look folders, spelled as the game spells them) and the style table of each kind.
KINDS = {
    "face_powder": ("dragon_facepoweder", POWDER),
    "blushes": ("blush_dragon", BLUSH),
    "eyes_brow": ("dragon_eyes_brow1", BROWS),
    "eyeliner": ("eyes_liner_dragon", LINER),
    "eye_shadow": ("shades_dragon", SHADOW),
    "maskara": ("maskera_dragon", MASCARA),
    "lipstick": ("lipstick_dragon", LIPSTICK),
}


def _eyes():
    for sx in (-1, 1):
        yield sx, CX + sx * EYE_DX, EYE_Y


def _lid(ex, ey):
    """The upper lid curve of one eye, as the girl's eyes draw it."""
    return (ex - 48, ey - 2), (ex - 44, ey - 58), (ex + 44, ey - 58), (ex + 48, ey - 2)


def _lid_d(ex, ey, lift=0.0, grow=0.0):
    (x0, y0), (x1, y1), (x2, y2), (x3, y3) = _lid(ex, ey)
    return (f"M{fmt(x0 - grow)},{fmt(y0 - lift)} C{fmt(x1 - grow)},{fmt(y1 - lift)} "
            f"{fmt(x2 + grow)},{fmt(y2 - lift)} {fmt(x3 + grow)},{fmt(y3 - lift)}")


def _sparkles(rnd, spots, cols, r=(5, 9), op=0.9):
    out = []
    for x, y in spots:
        out.append(path(star4(x, y, rnd.uniform(*r)), fill=rnd.choice(cols), opacity=op))
    return "".join(out)


def _scatter(rnd, areas, n):
    pts = []
    for (ax, ay, sx, sy) in areas:
        for _ in range(n):
            pts.append((ax + rnd.uniform(-sx, sx), ay + rnd.uniform(-sy, sy)))
    return pts


# ---------------------------------------------------------------- face powder: a soft glow over the face

def powder(i):
    name, base, lt, dk = POWDER[i]
    rnd = random.Random(100 + i)
    if name == "rainbow":
        fill = lin("pw", [(0, "#FFB3C7", 0.26), (0.5, "#FFEDB0", 0.22), (1, "#A8E6CF", 0.26)], 0, 0, 1, 1)
    else:
        # a veil, not a coat: a thicker one would grey a darker skin
        fill = rad("pw", [(0, lt, 0.26), (0.6, base, 0.15), (1, base, 0.04)], 0.45, 0.45, 0.6)
    parts = [path(girl.FACE_D, fill="url(#pw)")]
    # a brighter touch on the cheekbones and the nose, where the light catches
    for sx in (-1, 1):
        parts.append(ellipse(CX + sx * 104, CHEEK_Y - 24, 46, 22, fill="#FFFFFF", opacity=0.22))
    parts.append(ellipse(CX, 440, 10, 26, fill="#FFFFFF", opacity=0.22))
    spots = _scatter(rnd, [(CX - 112, 452, 40, 26), (CX + 112, 452, 40, 26), (CX, 272, 96, 14), (CX, 548, 24, 6)], 4)
    cols = ["#FFFFFF", lt] if name != "rainbow" else ["#FFB3C7", "#FFD36E", "#A8E6CF", "#CDB4F0", "#94C8F4"]
    if name in ("gold", "rainbow", "pearl"):
        cols = cols + [dk] if name == "gold" else cols
    parts.append(_sparkles(rnd, spots, cols, (4, 8), 0.85))
    return svg(W, H, "".join(parts), fill)


# ---------------------------------------------------------------- blush: round cheeks, hearts, stars

def blush(i):
    name, base, lt, dk = BLUSH[i]
    rnd = random.Random(200 + i)
    defs = rad("bl", [(0, base, 0.62), (0.55, base, 0.34), (1, lt, 0)])
    parts = []
    for sx in (-1, 1):
        x, y = CX + sx * CHEEK_DX, CHEEK_Y
        parts.append(ellipse(x, y, 66, 48, fill="url(#bl)"))
        if name == "coral hearts":
            parts.append(path(heart(x, y - 2, 24), fill=base, opacity=0.62))
            parts.append(ellipse(x - 9, y - 11, 6, 4, fill="#FFFFFF", opacity=0.7))
        elif name == "lilac stars":
            parts.append(path(star5(x, y, 26, 12), fill=base, opacity=0.62, stroke=base, stroke_width=6,
                              stroke_linejoin="round"))
            parts.append(path(star5(x + sx * 44, y - 30, 10, 4.5), fill=lt, opacity=0.9))
        elif name == "berry freckles":
            for dx, dy in ((-18, -8), (2, -14), (20, -4), (-8, 8), (12, 10)):
                parts.append(circle(x + sx * dx, y + dy, 4.5, fill=dk, opacity=0.55))
        elif name == "sunny":
            parts.append(_sparkles(rnd, [(x + sx * 30, y - 22), (x - sx * 26, y + 14)], ["#FFFFFF", "#FFEDB0"],
                                   (6, 10), 0.95))
        parts.append(ellipse(x - 16, y - 14, 9, 5, fill="#FFFFFF", opacity=0.55))
    return svg(W, H, "".join(parts), defs)


# ---------------------------------------------------------------- eyebrow pencil: fuller, coloured brows

def brows(i):
    name, base, lt, dk = BROWS[i]
    rnd = random.Random(300 + i)
    parts = []
    arch = {"chocolate": 30, "happy": 36}.get(name, 24)
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        y = BROW_Y
        d = f"M{ex - sx * 38},{y + 7} Q{ex - sx * 4},{y - arch} {ex + sx * 40},{y - 1}"
        parts.append(path(d, fill="none", stroke=dk, stroke_width=22, stroke_linecap="round"))
        parts.append(path(d, fill="none", stroke=base, stroke_width=14, stroke_linecap="round"))
        # little pencil hairs
        for t in (0.2, 0.4, 0.6, 0.8):
            px = (1 - t) ** 2 * (ex - sx * 38) + 2 * (1 - t) * t * (ex - sx * 4) + t * t * (ex + sx * 40)
            py = (1 - t) ** 2 * (y + 7) + 2 * (1 - t) * t * (y - arch) + t * t * (y - 1)
            parts.append(path(f"M{fmt(px - sx * 4)},{fmt(py + 4)} L{fmt(px + sx * 4)},{fmt(py - 4)}", fill="none",
                              stroke=lt, stroke_width=3, stroke_linecap="round", opacity=0.8))
        if name == "lilac":
            parts.append(path(star4(ex + sx * 52, y - 20, 10), fill="#FFFFFF", opacity=0.95))
        elif name == "gold":
            for _ in range(5):
                t = rnd.uniform(0.1, 0.9)
                px = (1 - t) ** 2 * (ex - sx * 38) + 2 * (1 - t) * t * (ex - sx * 4) + t * t * (ex + sx * 40)
                py = (1 - t) ** 2 * (y + 7) + 2 * (1 - t) * t * (y - arch) + t * t * (y - 1)
                parts.append(circle(px, py + rnd.uniform(-3, 3), rnd.uniform(2, 3.5), fill="#FFFFFF", opacity=0.9))
        elif name == "happy":
            parts.append(path(star5(ex + sx * 8, y - 44, 8, 3.6), fill="#FFD36E", opacity=0.95))
    return svg(W, H, "".join(parts))


# ---------------------------------------------------------------- eyeliner: lines, dots, a star or a heart

def liner(i):
    name, base, lt, dk = LINER[i]
    parts = []
    for sx, ex, ey in _eyes():
        lid = _lid_d(ex, ey, lift=2)
        ox, oy = ex + sx * 48, ey - 4
        if name in ("gold dots", "purple dots"):
            parts.append(path(lid, fill="none", stroke=base, stroke_width=8, stroke_linecap="round", opacity=0.9))
            pts = _lid(ex, ey)
            for t in (0.1, 0.28, 0.46, 0.64, 0.82, 0.98):
                x, y = bez(*pts, t)
                parts.append(circle(x, y - 14, 5, fill=lt if name == "gold dots" else base, stroke=dk, stroke_width=2))
        else:
            parts.append(path(lid, fill="none", stroke=base, stroke_width=13, stroke_linecap="round"))
        if name == "wing":
            parts.append(path(f"M{ox - sx * 4},{oy + 2} Q{ox + sx * 14},{oy - 6} {ox + sx * 24},{oy - 22}",
                              fill="none", stroke=base, stroke_width=11, stroke_linecap="round"))
        elif name == "mint star":
            parts.append(path(star5(ox + sx * 20, oy - 20, 16, 7), fill=lt, stroke=dk, stroke_width=3,
                              stroke_linejoin="round"))
        elif name == "pink heart":
            parts.append(path(heart(ox + sx * 20, oy - 18, 12), fill=lt, stroke=dk, stroke_width=3,
                              stroke_linejoin="round"))
        elif name == "sky double":
            parts.append(path(_lid_d(ex, ey, lift=14, grow=2), fill="none", stroke=lt, stroke_width=6,
                              stroke_linecap="round"))
    return svg(W, H, "".join(parts))


# ---------------------------------------------------------------- eye shadow: a soft colour on the lids

def shadow(i):
    name, base, lt, dk = SHADOW[i]
    rnd = random.Random(500 + i)
    if name == "rainbow":
        defs = lin("sh", [(0, "#FF9FBE", 0.85), (0.5, "#FFE08A", 0.85), (1, "#94C8F4", 0.85)], 0, 0, 1, 0)
    else:
        defs = lin("sh", [(0, lt, 0.7), (0.55, base, 0.9), (1, base, 1)], 0, 0, 0, 1)
    parts = []
    for sx, ex, ey in _eyes():
        d = (f"M{ex - 52},{ey} C{ex - 54},{ey - 104} {ex + 54},{ey - 104} {ex + 58},{ey - 2} "
             f"C{ex + 44},{ey - 50} {ex - 44},{ey - 50} {ex - 52},{ey} Z")
        parts.append(path(d, fill="url(#sh)"))
        parts.append(ellipse(ex - sx * 12, ey - 70, 18, 6, fill="#FFFFFF", opacity=0.5))
        if name in ("gold", "rainbow"):
            parts.append(_sparkles(rnd, _scatter(rnd, [(ex, ey - 68, 34, 6)], 3), ["#FFFFFF"], (3, 6), 0.9))
    return svg(W, H, "".join(parts), defs)


# ---------------------------------------------------------------- mascara: long, curly, coloured lashes

def mascara(i):
    name, base, lt, dk = MASCARA[i]
    parts = []
    for sx, ex, ey in _eyes():
        pts = _lid(ex, ey)
        for t in (0.2, 0.42, 0.62, 0.8, 0.96):
            # the lashes lean towards the outer corner and grow longer there
            u = t if sx > 0 else 1 - t
            x, y = bez(*pts, u)
            length = 22 + 16 * t
            lean = sx * (8 + 16 * t)
            tip = (x + lean, y - length)
            ctrl = (x + lean * 0.1, y - length * 0.85)
            d = f"M{fmt(x)},{fmt(y)} Q{fmt(ctrl[0])},{fmt(ctrl[1])} {fmt(tip[0])},{fmt(tip[1])}"
            parts.append(path(d, fill="none", stroke=base, stroke_width=8, stroke_linecap="round"))
            if name in ("pink tips", "gold tips"):
                parts.append(circle(tip[0], tip[1], 5, fill=lt, stroke=dk, stroke_width=1.5))
        # the lower lashes: three small ones
        for t in (0.3, 0.55, 0.8):
            u = t if sx > 0 else 1 - t
            x = ex - 30 + 60 * u
            y = ey + 50 - 6 * abs(u - 0.5)
            parts.append(path(f"M{fmt(x)},{fmt(y)} L{fmt(x + sx * 4)},{fmt(y + 10)}", fill="none", stroke=base,
                              stroke_width=4, stroke_linecap="round", opacity=0.8))
    return svg(W, H, "".join(parts))


# ---------------------------------------------------------------- lipstick: a coloured smile with a shine

def lipstick(i):
    name, base, lt, dk = LIPSTICK[i]
    rnd = random.Random(700 + i)
    defs = lin("lp", [(0, lt), (0.5, base), (1, base)], 0, 0, 0, 1)
    x, y = MX, MY
    upper = (f"M{x - 42},{y - 6} C{x - 30},{y - 24} {x - 12},{y - 22} {x},{y - 13} "
             f"C{x + 12},{y - 22} {x + 30},{y - 24} {x + 42},{y - 6} Q{x},{y + 4} {x - 42},{y - 6} Z")
    lower = f"M{x - 42},{y - 6} Q{x},{y + 4} {x + 42},{y - 6} Q{x + 30},{y + 28} {x},{y + 30} Q{x - 30},{y + 28} {x - 42},{y - 6} Z"
    parts = [
        path(lower, fill="url(#lp)", stroke=dk, stroke_width=4, stroke_linejoin="round"),
        path(upper, fill="url(#lp)", stroke=dk, stroke_width=4, stroke_linejoin="round"),
        path(f"M{x - 38},{y - 6} Q{x},{y + 6} {x + 38},{y - 6}", fill="none", stroke=dk, stroke_width=5,
             stroke_linecap="round"),
        ellipse(x - 12, y + 16, 12, 4, fill="#FFFFFF", opacity=0.6),
        ellipse(x + 18, y - 14, 5, 3, fill="#FFFFFF", opacity=0.55),
    ]
    if name == "glitter":
        for _ in range(7):
            parts.append(circle(x + rnd.uniform(-30, 30), y + rnd.uniform(-10, 20), rnd.uniform(1.5, 3),
                                fill="#FFFFFF", opacity=0.9))
        parts.append(path(heart(x + 24, y + 12, 6), fill="#FFFFFF", opacity=0.85))
    elif name == "peach":
        parts.append(ellipse(x + 4, y + 20, 18, 4, fill="#FFFFFF", opacity=0.45))
    return svg(W, H, "".join(parts), defs)


def nothing():
    """Style 1: no makeup yet."""
    return svg(W, H, "")


DRAW = {"face_powder": powder, "blushes": blush, "eyes_brow": brows, "eyeliner": liner, "eye_shadow": shadow,
        "maskara": mascara, "lipstick": lipstick}

SPRITES = {}
for _kind, (_folder, _table) in KINDS.items():
    SPRITES[f"{_folder}/1"] = nothing
    for _n in STYLES:
        SPRITES[f"{_folder}/{_n}"] = (lambda f, i: (lambda: f(i)))(DRAW[_kind], _n - 2)
