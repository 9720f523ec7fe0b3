"""The girl in the salon chair: layers on one shared 700x900 canvas."""
import random

from svgkit import (P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke,
                    heart, blob, bez, fmt)

W, H = 700, 900
CX = 350

# Face landmarks in canvas px (documented in docs/art.md).
FACE_TOP, FACE_BOTTOM = 190, 575
EYE_Y, EYE_DX = 402, 80
BROW_Y = 322
NOSE = (350, 462)
MOUTH = (350, 514)
CHEEK_Y, CHEEK_DX = 478, 118
FOREHEAD = (350, 282)
CHIN = (350, 552)

FACE_D = ("M350,190 C458,190 522,262 522,382 C522,492 446,575 350,575 "
          "C254,575 178,492 178,382 C178,262 242,190 350,190 Z")


def chair():
    defs = (lin("seat", [(0, "#FFA3AC"), (1, "#F27F8C")], 0, 0, 1, 1)
            + lin("trim", [(0, "#FFE7D2"), (1, "#F6C9A6")], 0, 0, 0, 1)
            + rad("seatglow", [(0, "#FFFFFF", 0.35), (1, "#FFFFFF", 0)], 0.35, 0.25, 0.6))
    outer = "M62,900 L62,300 C62,118 214,52 350,52 C486,52 638,118 638,300 L638,900 Z"
    inner = "M92,900 L92,306 C92,148 226,84 350,84 C474,84 608,148 608,306 L608,900 Z"
    body = [
        path(outer, fill="url(#trim)", stroke="#D98A70", stroke_width=OUTLINE, stroke_linejoin="round"),
        path(inner, fill="url(#seat)", stroke="#D9646F", stroke_width=4, stroke_linejoin="round"),
        path(inner, fill="url(#seatglow)"),
    ]
    # Tufted buttons on a diamond grid, with the soft creases between them.
    rows = [150, 250, 350, 450, 550, 650, 750, 850]
    pts = []
    for i, y in enumerate(rows):
        xs = [200, 350, 500] if i % 2 == 0 else [125, 275, 425, 575]
        for x in xs:
            pts.append((x, y))
    inside = []
    for x, y in pts:
        if y < 170 and abs(x - 350) > 120:
            continue
        if y < 250 and abs(x - 350) > 200:
            continue
        inside.append((x, y))
    creases = []
    for (x1, y1) in inside:
        for (x2, y2) in inside:
            if y2 == y1 + 100 and abs(x2 - x1) == 75:
                creases.append(f"M{x1},{y1} L{x2},{y2}")
    body.append(path(" ".join(creases), fill="none", stroke="#E06C7A", stroke_width=3,
                     stroke_linecap="round", opacity=0.45))
    for x, y in inside:
        body.append(circle(x, y, 11, fill="#E06A79", stroke="#C9566A", stroke_width=3))
        body.append(circle(x - 3, y - 4, 4, fill="#FFFFFF", opacity=0.6))
    # The girl's soft shadow on the chair back (light from the upper left).
    body.append(ellipse(374, 372, 214, 236, fill="#A8465A", opacity=0.13))
    body.append(ellipse(372, 880, 262, 130, fill="#A8465A", opacity=0.13))
    # A highlight along the top of the frame.
    body.append(path("M120,250 C140,150 230,92 330,80", fill="none", stroke="#FFFFFF",
                     stroke_width=8, stroke_linecap="round", opacity=0.55))
    return svg(W, H, "".join(body), defs)


def hair_back():
    defs = (rad("hb", [(0, P["hair_lt"]), (1, P["hair"])], 0.38, 0.3, 0.7)
            + rad("bun", [(0, P["hair_lt"]), (1, P["hair"])], 0.35, 0.3, 0.7))
    mass = ("M350,128 C478,128 556,214 558,338 C560,420 548,478 520,516 "
            "C490,556 420,566 350,566 C280,566 210,556 180,516 C152,478 140,420 142,338 "
            "C144,214 222,128 350,128 Z")
    body = [
        # the bun sits on top, behind the head
        circle(350, 118, 80, fill="url(#bun)", stroke=P["hair_dk"], stroke_width=OUTLINE),
        path("M300,96 C322,62 382,62 398,98 M296,136 C322,160 380,160 402,132", fill="none",
             stroke=P["hair_dk"], stroke_width=5, stroke_linecap="round", opacity=0.55),
        path("M312,70 C330,52 366,50 384,62", fill="none", stroke="#FFFFFF", stroke_width=8,
             stroke_linecap="round", opacity=0.35),
        path(mass, fill="url(#hb)", stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        # strands and shine
        path("M200,250 C220,200 270,160 330,150 M170,360 C176,300 196,260 226,226", fill="none",
             stroke="#FFFFFF", stroke_width=10, stroke_linecap="round", opacity=0.3),
        path("M520,300 C530,360 528,420 510,480 M180,310 C172,380 176,440 196,500", fill="none",
             stroke=P["hair_dk"], stroke_width=5, stroke_linecap="round", opacity=0.4),
    ]
    return svg(W, H, "".join(body), defs)


def body():
    defs = (lin("robe", [(0, "#C4F0DE"), (0.6, P["mint"]), (1, "#92D9BE")], 0, 0, 0.3, 1)
            + lin("lap", [(0, P["cream_lt"]), (1, "#F5E6D6")], 0, 0, 0, 1)
            + lin("neck", [(0, P["skin_sh"]), (0.35, P["skin"]), (1, P["skin"])], 0, 0, 0, 1))
    robe = ("M56,900 C56,790 110,722 212,696 C246,688 270,676 288,660 L350,790 L412,660 "
            "C430,676 454,688 488,696 C590,722 644,790 644,900 Z")
    parts = [
        # neck and the bit of chest inside the collar
        path("M292,520 L292,646 L280,660 L350,800 L420,660 L408,646 L408,520 Z", fill="url(#neck)",
             stroke=P["skin_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        ellipse(350, 588, 64, 28, fill=P["skin_sh"], opacity=0.7),
        path(robe, fill="url(#robe)", stroke=P["mint_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        # terry-towel texture: soft rows of dots
    ]
    rnd = random.Random(7)
    dots = []
    for y in range(740, 900, 26):
        for x in range(80, 640, 26):
            xx = x + (13 if (y // 26) % 2 else 0) + rnd.uniform(-3, 3)
            if (xx < 120 and y < 800) or (xx > 580 and y < 800):
                continue
            if abs(xx - 350) < 70:
                continue
            dots.append(f"M{fmt(xx)},{y} h0.01")
    parts.append(path(" ".join(dots), fill="none", stroke="#FFFFFF", stroke_width=6,
                      stroke_linecap="round", opacity=0.28))
    # shoulder shine
    parts.append(path("M110,780 C130,740 170,718 220,708", fill="none", stroke="#FFFFFF", stroke_width=12,
                      stroke_linecap="round", opacity=0.45))
    # cream towel collar, crossing into a V; the right lapel lies over the left
    parts.append(outlined_stroke("M270,664 C290,740 330,820 380,930", 40, "url(#lap)", "#E3C9B0"))
    parts.append(outlined_stroke("M430,664 C410,740 370,820 320,930", 40, "url(#lap)", "#E3C9B0"))
    parts.append(path("M420,690 C408,740 388,790 360,840", fill="none", stroke="#FFFFFF", stroke_width=8,
                      stroke_linecap="round", opacity=0.8))
    # a little embroidered heart on the robe
    parts.append(path(heart(506, 806, 22), fill=P["pink"], stroke=P["pink_dk"], stroke_width=4,
                      stroke_linejoin="round"))
    parts.append(ellipse(498, 798, 6, 4, fill="#FFFFFF", opacity=0.7, transform="rotate(-30 498 798)"))
    return svg(W, H, "".join(parts), defs)


def face():
    defs = (rad("skin", [(0, P["skin_lt"]), (0.7, P["skin"]), (1, "#FCCDB2")], 0.42, 0.4, 0.62)
            + rad("ear", [(0, P["skin_lt"]), (1, P["skin"])], 0.5, 0.4, 0.6))
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * 170
        parts.append(ellipse(ex, 418, 32, 44, fill="url(#ear)", stroke=P["skin_dk"], stroke_width=OUTLINE))
        parts.append(path(f"M{ex + sx * 6},{398} C{ex + sx * 18},{408} {ex + sx * 16},{432} {ex + sx * 2},{440}",
                          fill="none", stroke=P["skin_dk"], stroke_width=5, stroke_linecap="round", opacity=0.6))
    parts.append(path(FACE_D, fill="url(#skin)", stroke=P["skin_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
    # soft shade under the hair band and a touch of light on the forehead
    parts.append(ellipse(350, 248, 150, 30, fill=P["skin_sh"], opacity=0.45))
    parts.append(ellipse(300, 290, 46, 18, fill="#FFFFFF", opacity=0.25, transform="rotate(-12 300 290)"))
    return svg(W, H, "".join(parts), defs)


def eyes():
    defs = rad("iris", [(0, "#D99A62"), (0.55, "#A5633E"), (1, "#6A3626")], 0.5, 0.65, 0.6)
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        ey = EYE_Y
        parts.append(ellipse(ex, ey, 46, 52, fill="#FFFFFF", stroke="#E5B4A2", stroke_width=3))
        parts.append(ellipse(ex + sx * -2, ey + 8, 34, 40, fill="url(#iris)"))
        parts.append(ellipse(ex + sx * -2, ey + 10, 19, 23, fill="#3A1F2A"))
        parts.append(ellipse(ex + sx * -2, ey + 34, 18, 7, fill="#F4BE84", opacity=0.6))
        parts.append(circle(ex - 12, ey - 6, 13, fill="#FFFFFF"))
        parts.append(circle(ex + 12, ey + 22, 6, fill="#FFFFFF", opacity=0.9))
        parts += lid_lines(ex, ey, sx)
    return svg(W, H, "".join(parts), defs)


def lid_lines(ex, ey, sx):
    """The upper lid line with two lashes at the outer corner, and the soft line under the eye."""
    ox = ex + sx * 46
    lid = f"M{ex - 48},{ey - 2} C{ex - 44},{ey - 58} {ex + 44},{ey - 58} {ex + 48},{ey - 2}"
    return [path(lid, fill="none", stroke=P["ink"], stroke_width=9, stroke_linecap="round"),
            path(f"M{ox},{ey - 12} Q{ox + sx * 14},{ey - 18} {ox + sx * 20},{ey - 32} "
                 f"M{ox - sx * 8},{ey - 30} Q{ox + sx * 4},{ey - 40} {ox + sx * 6},{ey - 54}",
                 fill="none", stroke=P["ink"], stroke_width=7, stroke_linecap="round"),
            path(f"M{ex - 26},{ey + 58} Q{ex},{ey + 66} {ex + 26},{ey + 58}", fill="none",
                 stroke=P["skin_dk"], stroke_width=4, stroke_linecap="round", opacity=0.45)]


def brows():
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        d = f"M{ex - sx * 34},{BROW_Y + 6} Q{ex - sx * 4},{BROW_Y - 22} {ex + sx * 36},{BROW_Y - 2}"
        parts.append(path(d, fill="none", stroke=P["hair_dk"], stroke_width=13, stroke_linecap="round"))
        parts.append(path(d, fill="none", stroke=P["hair"], stroke_width=5, stroke_linecap="round", opacity=0.6))
    return svg(W, H, "".join(parts))


def nose():
    x, y = NOSE
    parts = [
        ellipse(x, y, 18, 12, fill=P["skin_sh"], opacity=0.55),
        path(f"M{x - 13},{y + 2} Q{x},{y + 14} {x + 13},{y + 2}", fill="none", stroke=P["skin_dk"],
             stroke_width=6, stroke_linecap="round"),
        ellipse(x - 4, y - 6, 7, 5, fill="#FFFFFF", opacity=0.6),
    ]
    return svg(W, H, "".join(parts))


def mouth():
    x, y = MOUTH
    parts = [
        path(f"M{x - 38},{y - 6} Q{x},{y + 30} {x + 38},{y - 6} Q{x},{y + 12} {x - 38},{y - 6} Z",
             fill="#F08A92", opacity=0.55),
        path(f"M{x - 38},{y - 6} Q{x},{y + 30} {x + 38},{y - 6}", fill="none", stroke="#C9506A",
             stroke_width=8, stroke_linecap="round"),
        path(f"M{x - 46},{y - 12} Q{x - 42},{y - 4} {x - 36},{y - 2} M{x + 46},{y - 12} Q{x + 42},{y - 4} {x + 36},{y - 2}",
             fill="none", stroke="#C9506A", stroke_width=5, stroke_linecap="round", opacity=0.6),
        path(f"M{x - 12},{y + 24} Q{x},{y + 28} {x + 12},{y + 24}", fill="none", stroke="#FFFFFF",
             stroke_width=4, stroke_linecap="round", opacity=0.5),
    ]
    return svg(W, H, "".join(parts))


BAND = ((182, 322), (186, 214), (262, 168), (350, 168))
BAND2 = ((350, 168), (438, 168), (514, 214), (518, 322))


def hair_front():
    defs = (rad("hf", [(0, P["hair_lt"]), (1, P["hair"])], 0.35, 0.2, 0.8)
            + lin("band", [(0, "#FFC6D5"), (1, "#F596B1")], 0, 0, 0, 1)
            + lin("bow", [(0, "#FFC2D2"), (1, "#F2869F")], 0, 0, 0, 1))
    cap = ("M184,352 C176,244 246,160 350,160 C454,160 524,244 516,352 "
           "C500,300 472,262 432,248 C402,238 376,236 350,244 C324,236 298,238 268,248 "
           "C228,262 200,300 184,352 Z")
    parts = [
        path(cap, fill="url(#hf)", stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        # combed-back strands
        path("M236,262 C256,236 290,224 322,226 M380,226 C412,224 446,236 466,262", fill="none",
             stroke=P["hair_dk"], stroke_width=5, stroke_linecap="round", opacity=0.45),
        # one playful curl on the forehead
        path("M334,240 C316,256 316,284 336,286 C350,287 352,272 342,268", fill="none",
             stroke=P["hair_dk"], stroke_width=16, stroke_linecap="round"),
        path("M334,240 C316,256 316,284 336,286 C350,287 352,272 342,268", fill="none",
             stroke=P["hair"], stroke_width=8, stroke_linecap="round"),
    ]
    # the spa hair band, with dots along it
    d = (f"M{BAND[0][0]},{BAND[0][1]} C{BAND[1][0]},{BAND[1][1]} {BAND[2][0]},{BAND[2][1]} {BAND[3][0]},{BAND[3][1]} "
         f"C{BAND2[1][0]},{BAND2[1][1]} {BAND2[2][0]},{BAND2[2][1]} {BAND2[3][0]},{BAND2[3][1]}")
    parts.append(outlined_stroke(d, 46, "url(#band)", P["pink_dk"]))
    parts.append(path("M198,300 C200,232 258,190 330,182", fill="none", stroke="#FFFFFF", stroke_width=8,
                      stroke_linecap="round", opacity=0.5))
    dots = []
    for seg in (BAND, BAND2):
        for t in (0.2, 0.5, 0.8):
            x, y = bez(*seg, t)
            dots.append(circle(x, y + 4, 7, fill="#FFFFFF", opacity=0.75))
    parts += dots
    # the bow, up on the right
    loop = "M0,0 C-18,-52 -92,-62 -88,-8 C-86,38 -26,30 0,0 Z"
    bow = [
        path("M-8,8 C-20,40 -30,62 -44,80 L-22,84 C-12,64 -4,40 0,14 Z", fill="url(#bow)",
             stroke=P["pink_dk"], stroke_width=5, stroke_linejoin="round"),
        path("M8,8 C20,40 30,62 44,80 L22,84 C12,64 4,40 0,14 Z", fill="url(#bow)",
             stroke=P["pink_dk"], stroke_width=5, stroke_linejoin="round"),
        path(loop, fill="url(#bow)", stroke=P["pink_dk"], stroke_width=OUTLINE, stroke_linejoin="round"),
        path(loop, fill="url(#bow)", stroke=P["pink_dk"], stroke_width=OUTLINE, stroke_linejoin="round",
             transform="scale(-1 1)"),
        path("M-20,-8 C-30,-30 -60,-40 -70,-14", fill="none", stroke=P["pink_dk"], stroke_width=4,
             stroke_linecap="round", opacity=0.5),
        path("M20,-8 C30,-30 60,-40 70,-14", fill="none", stroke=P["pink_dk"], stroke_width=4,
             stroke_linecap="round", opacity=0.5),
        circle(-52, -22, 6, fill="#FFFFFF", opacity=0.75), circle(52, -22, 6, fill="#FFFFFF", opacity=0.75),
        circle(-34, 4, 5, fill="#FFFFFF", opacity=0.75), circle(34, 4, 5, fill="#FFFFFF", opacity=0.75),
        ellipse(0, 0, 20, 22, fill="#F58CA8", stroke=P["pink_dk"], stroke_width=OUTLINE),
        ellipse(-6, -7, 7, 5, fill="#FFFFFF", opacity=0.6),
    ]
    parts.append(g(*bow, transform="translate(462 196) rotate(18)"))
    return svg(W, H, "".join(parts), defs)


def face_glow():
    defs = rad("blush", [(0, "#FF8FA6", 0.6), (0.55, "#FF9FB2", 0.3), (1, "#FFB3C7", 0)])
    parts = []
    for sx in (-1, 1):
        x = CX + sx * CHEEK_DX
        parts.append(ellipse(x, CHEEK_Y, 70, 52, fill="url(#blush)"))
        parts.append(ellipse(x - 14, CHEEK_Y - 12, 8, 5, fill="#FFFFFF", opacity=0.55))
    parts.append(ellipse(NOSE[0], NOSE[1] - 2, 22, 14, fill="url(#blush)", opacity=0.6))
    return svg(W, H, "".join(parts), defs)


def face_dirty():
    rnd = random.Random(2024)
    parts = []
    # (centre x, centre y, spread x, spread y, smudges); kept well inside the face outline
    areas = [(FOREHEAD[0], FOREHEAD[1] + 2, 84, 16, 4), (CX - CHEEK_DX + 10, CHEEK_Y + 4, 28, 24, 3),
             (CX + CHEEK_DX - 10, CHEEK_Y + 4, 28, 24, 3), (CHIN[0], CHIN[1] - 4, 22, 6, 1),
             (NOSE[0] + 2, NOSE[1] - 34, 6, 6, 1)]
    for (ax, ay, sx, sy, n) in areas:
        for _ in range(n):
            x = ax + rnd.uniform(-sx, sx)
            y = ay + rnd.uniform(-sy, sy)
            r = rnd.uniform(16, 24)
            parts.append(path(blob(x, y, r * 1.7, r * 1.25, rnd, n=11, wobble=0.16), fill="#9A7460",
                              opacity=0.2))
            parts.append(path(blob(x + rnd.uniform(-4, 4), y + rnd.uniform(-3, 3), r * 1.1, r * 0.8, rnd,
                                   n=10, wobble=0.2), fill="#86604C", opacity=0.3))
        for _ in range(n * 3):
            x = ax + rnd.uniform(-sx - 12, sx + 12)
            y = ay + rnd.uniform(-sy - 10, sy + 10)
            parts.append(circle(x, y, round(rnd.uniform(3, 6.5), 1), fill="#6B4A3A",
                                opacity=round(rnd.uniform(0.35, 0.55), 2)))
    return svg(W, H, "".join(parts))


def face_tired():
    """Clean but tired skin for skincare: a pale greyish film with soft shadows under the eyes, no dirt."""
    defs = (rad("pale", [(0, "#D9CBD6", 0.32), (0.8, "#CDBFCC", 0.38), (1, "#BFB0C0", 0.25)], 0.5, 0.45, 0.6)
            + rad("shadow", [(0, "#9C86A8", 0.5), (0.6, "#A892B2", 0.3), (1, "#B4A0BC", 0)]))
    parts = [path(FACE_D, fill="url(#pale)")]
    for sx in (-1, 1):
        parts.append(ellipse(CX + sx * EYE_DX, EYE_Y + 40, 46, 16, fill="url(#shadow)"))
    return svg(W, H, "".join(parts), defs)


# ---- her reactions: the same face parts in other states, on the same canvas, so a swap fits every girl

def eyes_closed():
    """A blink, or eyes shut with a happy giggle: the lid line curved down, lashes at the outer corner."""
    parts = []
    for sx in (-1, 1):
        ex, ey = CX + sx * EYE_DX, EYE_Y
        ox = ex + sx * 46
        parts.append(path(f"M{ex - 46},{ey + 4} Q{ex},{ey + 34} {ex + 46},{ey + 4}", fill="none", stroke=P["ink"],
                          stroke_width=9, stroke_linecap="round"))
        parts.append(path(f"M{ox - sx * 4},{ey + 8} Q{ox + sx * 10},{ey + 8} {ox + sx * 18},{ey - 4}", fill="none",
                          stroke=P["ink"], stroke_width=7, stroke_linecap="round"))
    return svg(W, H, "".join(parts))


def brows_frown():
    """Brows drawn together and down at the middle: she does not like the dirt."""
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        d = f"M{ex - sx * 34},{BROW_Y + 16} Q{ex - sx * 2},{BROW_Y - 6} {ex + sx * 36},{BROW_Y - 8}"
        parts.append(path(d, fill="none", stroke=P["hair_dk"], stroke_width=13, stroke_linecap="round"))
        parts.append(path(d, fill="none", stroke=P["hair"], stroke_width=5, stroke_linecap="round", opacity=0.6))
    return svg(W, H, "".join(parts))


def brows_up():
    """Brows raised high: a gasp of delight."""
    parts = []
    for sx in (-1, 1):
        ex = CX + sx * EYE_DX
        y = BROW_Y - 20
        d = f"M{ex - sx * 34},{y + 4} Q{ex - sx * 4},{y - 28} {ex + sx * 36},{y - 2}"
        parts.append(path(d, fill="none", stroke=P["hair_dk"], stroke_width=13, stroke_linecap="round"))
        parts.append(path(d, fill="none", stroke=P["hair"], stroke_width=5, stroke_linecap="round", opacity=0.6))
    return svg(W, H, "".join(parts))


def mouth_o():
    """A round open "o": wow."""
    x, y = MOUTH
    parts = [ellipse(x, y + 8, 24, 28, fill="#B8455E", stroke="#C9506A", stroke_width=7),
             ellipse(x, y + 22, 14, 9, fill="#F08A92", opacity=0.8)]
    return svg(W, H, "".join(parts))


def mouth_giggle():
    """A wide open laugh with the tongue showing: she giggles at the foam and the brush."""
    x, y = MOUTH
    parts = [path(f"M{x - 44},{y - 8} Q{x},{y - 2} {x + 44},{y - 8} Q{x + 36},{y + 42} {x},{y + 44} "
                  f"Q{x - 36},{y + 42} {x - 44},{y - 8} Z", fill="#B8455E", stroke="#C9506A", stroke_width=7,
                  stroke_linejoin="round"),
             path(f"M{x - 30},{y - 4} Q{x},{y + 2} {x + 30},{y - 4} L{x + 28},{y + 4} Q{x},{y + 10} {x - 28},{y + 4} Z",
                  fill="#FFFFFF"),
             ellipse(x, y + 32, 20, 10, fill="#F08A92")]
    return svg(W, H, "".join(parts))


def mouth_beam():
    """A big happy beam for the photo: a wide open smile, upper teeth showing, the corners lifted high."""
    x, y = MOUTH
    parts = [path(f"M{x - 50},{y - 14} Q{x},{y - 2} {x + 50},{y - 14} Q{x + 40},{y + 44} {x},{y + 46} "
                  f"Q{x - 40},{y + 44} {x - 50},{y - 14} Z", fill="#B8455E", stroke="#C9506A", stroke_width=7,
                  stroke_linejoin="round"),
             path(f"M{x - 38},{y - 8} Q{x},{y + 2} {x + 38},{y - 8} L{x + 34},{y + 6} Q{x},{y + 14} {x - 34},{y + 6} Z",
                  fill="#FFFFFF"),
             ellipse(x, y + 34, 22, 9, fill="#F08A92"),
             path(f"M{x - 58},{y - 22} Q{x - 54},{y - 12} {x - 46},{y - 10} M{x + 58},{y - 22} Q{x + 54},{y - 12} "
                  f"{x + 46},{y - 10}", fill="none", stroke="#C9506A", stroke_width=5, stroke_linecap="round",
                  opacity=0.6)]
    return svg(W, H, "".join(parts))


SPRITES = {
    "girl/chair": chair, "girl/hair_back": hair_back, "girl/body": body, "girl/face": face,
    "girl/face_dirty": face_dirty, "girl/face_tired": face_tired, "girl/face_glow": face_glow, "girl/eyes": eyes, "girl/brows": brows,
    "girl/nose": nose, "girl/mouth": mouth, "girl/hair_front": hair_front,
    "girl/eyes_closed": eyes_closed, "girl/brows_frown": brows_frown, "girl/brows_up": brows_up,
    "girl/mouth_o": mouth_o, "girl/mouth_giggle": mouth_giggle, "girl/mouth_beam": mouth_beam,
}

# Back to front; face_dirty and face_glow sit just above the face.
STACK = ["girl/chair", "girl/hair_back", "girl/body", "girl/face", "girl/face_dirty", "girl/face_glow",
         "girl/eyes", "girl/brows", "girl/nose", "girl/mouth", "girl/hair_front"]
