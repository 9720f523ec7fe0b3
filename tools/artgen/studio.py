"""The photo studio: six backdrops (2000x1000, the floor's top edge 760 px down, where the figures' feet stand),
their round buttons, twelve stickers, the photo's frame, the sticker tray and the price tag."""
import math
import random

from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, svg, star4, star5, heart, fmt

W, H = 2000, 1000
FLOOR = 760
LINE = "#DDA894"


def _floor(top, bottom, edge):
    defs = lin("floor", [(0, top), (1, bottom)], 0, 0, 0, 1)
    body = (rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)") + rect(0, FLOOR - 4, W, 10, fill=edge)
            + ellipse(1000, 830, 820, 46, fill=P["shadow"], opacity=0.07))
    return defs, body


def _sky(top, bottom):
    return lin("wall", [(0, top), (1, bottom)], 0, 0, 0, 1), rect(0, 0, W, H, fill="url(#wall)")


def _bunting(y0=40, sag=70):
    cols = [P["pink"], P["mint"], P["gold"], P["lilac"], P["coral_lt"]]
    p = [path(f"M-20,{y0} Q1000,{y0 + 2 * sag} 2020,{y0}", fill="none", stroke=LINE, stroke_width=5)]
    for i in range(17):
        t = (i + 0.5) / 17
        x = -20 + t * 2040
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (y0 + 2 * sag) + t * t * y0
        p.append(path(f"M{fmt(x - 40)},{fmt(y)} L{fmt(x + 40)},{fmt(y)} L{fmt(x)},{fmt(y + 78)} Z",
                      fill=cols[i % len(cols)], stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round"))
    return "".join(p)


def _flower(x, y, r, petal, centre=None):
    parts = [circle(x + r * math.cos(a) * 0.9, y + r * math.sin(a) * 0.9, r * 0.62, fill=petal,
                    stroke="#FFFFFF", stroke_width=3)
             for a in (math.radians(d) for d in range(0, 360, 72))]
    parts.append(circle(x, y, r * 0.55, fill=centre or P["gold"], stroke=P["gold_dk"], stroke_width=3))
    return "".join(parts)


def backdrop_paper():
    rnd = random.Random(17)
    d0, sky = _sky("#F3E8FF", "#FFE1EA")
    d1, floor = _floor("#F6D3C2", "#EDB9A4", "#E7B39C")
    defs = d0 + d1 + lin("paper", [(0, "#FFFBF5"), (0.7, "#FFEFF3"), (1, "#FBDDE6")], 0, 0, 0, 1)
    p = [sky, path(" ".join(f"M{x},0 l120,0 l-420,800 l-120,0 Z" for x in range(0, W + 500, 260)),
                   fill="#FFFFFF", opacity=0.16), _bunting()]
    p.append(path("M330,150 L1670,150 L1670,640 Q1670,730 1760,770 L240,770 Q330,730 330,640 Z",
                  fill="url(#paper)", stroke=LINE, stroke_width=5, stroke_linejoin="round"))
    p.append(rect(300, 118, 1400, 52, 26, fill=P["lilac_lt"], stroke=P["lilac_dk"], stroke_width=5))
    for x in (300, 1700):
        p.append(circle(x, 144, 30, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5))
    for _ in range(26):
        x, y = rnd.uniform(380, 1620), rnd.uniform(200, 640)
        p.append(path(heart(x, y, rnd.uniform(12, 20)), fill=P["pink_lt"], opacity=0.8) if rnd.random() < 0.5
                 else path(star4(x, y, rnd.uniform(14, 24)), fill=P["gold_lt"], opacity=0.9))
    p.append(floor)
    return svg(W, H, "".join(p), defs)


def backdrop_garden():
    rnd = random.Random(21)
    d0, sky = _sky("#BFE6FF", "#E9F8FF")
    d1, floor = _floor("#9EDDA6", "#6FC585", "#5FB377")
    p = [sky, circle(1650, 170, 90, fill=P["gold_lt"], stroke=P["gold"], stroke_width=8)]
    for cx, cy in ((360, 180), (1050, 120)):
        p.append(g(ellipse(0, 0, 110, 46, fill="#FFFFFF"), ellipse(-70, 14, 70, 36, fill="#FFFFFF"),
                   ellipse(76, 16, 80, 36, fill="#FFFFFF"), transform=f"translate({cx} {cy})", opacity=0.9))
    p.append(path("M0,640 C300,520 600,560 900,620 C1200,520 1600,540 2000,610 L2000,780 L0,780 Z",
                  fill=P["green_lt"], stroke=P["green_dk"], stroke_width=OUTLINE))
    for i in range(9):
        x = 120 + i * 220 + rnd.uniform(-30, 30)
        p.append(path(f"M{fmt(x)},{FLOOR + 10} L{fmt(x)},{FLOOR - 90}", stroke=P["green_dk"], stroke_width=8,
                      stroke_linecap="round"))
        p.append(_flower(x, FLOOR - 100, 30, [P["pink"], P["lilac"], P["coral_lt"], "#FFFFFF"][i % 4]))
    p.append(floor)
    return svg(W, H, "".join(p), d0 + d1)


def backdrop_beach():
    d0, sky = _sky("#9FDCFB", "#FFE7D0")
    d1, floor = _floor("#FFE2A8", "#F5C97E", "#E8B86A")
    p = [sky, circle(1000, 560, 150, fill="#FFC38A", opacity=0.85),
         rect(0, 560, W, 210, fill="#6CC7E8"), rect(0, 560, W, 14, fill="#FFFFFF", opacity=0.6)]
    for y in (610, 660, 710):
        p.append(path(" ".join(f"M{x},{y} q40,-18 80,0" for x in range(20, W, 180)), fill="none",
                      stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.55))
    # a palm at the left, shells on the sand
    p.append(path("M240,780 C250,620 280,460 330,330", fill="none", stroke="#B47A52", stroke_width=34,
                  stroke_linecap="round"))
    for a in (-160, -120, -60, -20, 20):
        r = math.radians(a)
        p.append(path(f"M330,330 Q{fmt(330 + 150 * math.cos(r))},{fmt(300 + 150 * math.sin(r) - 40)} "
                      f"{fmt(330 + 260 * math.cos(r))},{fmt(330 + 200 * math.sin(r) + 60)}", fill="none",
                      stroke=P["green"], stroke_width=40, stroke_linecap="round"))
    p.append(floor)
    for x, c in ((520, P["pink"]), (1480, P["coral_lt"]), (1780, P["lilac"])):
        p.append(path(f"M{x - 34},{FLOOR + 120} Q{x},{FLOOR + 50} {x + 34},{FLOOR + 120} Z", fill=c,
                      stroke="#FFFFFF", stroke_width=4))
    return svg(W, H, "".join(p), d0 + d1)


def backdrop_night():
    rnd = random.Random(33)
    d0, sky = _sky("#3C3A7A", "#8E6FC2")
    d1, floor = _floor("#B59BDA", "#9A7ED6", "#8A6EC6")
    p = [sky, circle(1600, 200, 110, fill=P["gold_lt"]), circle(1645, 170, 100, fill="#4A4585")]
    for _ in range(40):
        x, y = rnd.uniform(40, 1960), rnd.uniform(30, 700)
        p.append(path(star4(x, y, rnd.uniform(8, 22)), fill="#FFFFFF" if rnd.random() < 0.6 else P["gold_lt"],
                      opacity=0.9))
    p.append(path("M0,700 C400,620 800,680 1200,640 C1500,610 1800,660 2000,640 L2000,780 L0,780 Z",
                  fill="#6A58A8"))
    p.append(floor)
    return svg(W, H, "".join(p), d0 + d1)


def backdrop_candy():
    d0, sky = _sky("#FFD6E8", "#FFF4D6")
    d1, floor = _floor("#FFC6D5", "#F5A3BC", "#EE8FAE")
    p = [sky]
    for i in range(12):
        x = i * 180 - 40
        p.append(rect(x, 0, 90, FLOOR, fill="#FFFFFF", opacity=0.25))
    for x, y, r, c in ((300, 380, 110, P["mint"]), (1000, 300, 130, P["lilac"]), (1700, 400, 110, P["gold"])):
        p.append(rect(x - 10, y, 20, FLOOR - y, 10, fill="#FFFFFF", stroke=LINE, stroke_width=4))
        p.append(circle(x, y, r, fill=c, stroke="#FFFFFF", stroke_width=10))
        p.append(path(f"M{x - r * 0.6},{y} A{r * 0.6},{r * 0.6} 0 1 1 {x + r * 0.3},{y + r * 0.3}", fill="none",
                      stroke="#FFFFFF", stroke_width=14, stroke_linecap="round", opacity=0.8))
    for x in range(80, W, 160):
        p.append(circle(x, 80, 26, fill=[P["pink"], P["mint"], P["gold"], P["lilac"]][(x // 160) % 4],
                        stroke="#FFFFFF", stroke_width=5))
    p.append(floor)
    return svg(W, H, "".join(p), d0 + d1)


def backdrop_castle():
    d0, sky = _sky("#D8C8FF", "#FFE4F0")
    d1, floor = _floor("#E8DCFA", "#CDB4F0", "#B49BDA")
    stone = "#FFD6E1"
    p = [sky, path("M0,660 C500,600 1500,600 2000,660 L2000,780 L0,780 Z", fill=P["mint_lt"])]
    for x, top, w in ((560, 250, 170), (1440, 250, 170), (1000, 140, 220)):
        p.append(rect(x - w / 2, top, w, FLOOR - top, fill=stone, stroke=P["pink_dk"], stroke_width=OUTLINE))
        p.append(path(f"M{x - w / 2 - 30},{top} L{x},{top - 170} L{x + w / 2 + 30},{top} Z", fill=P["lilac"],
                      stroke=P["lilac_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
        p.append(path(f"M{x},{top - 170} L{x},{top - 240} L{x + 60},{top - 215} L{x},{top - 195}", fill=P["pink"],
                      stroke=P["pink_dk"], stroke_width=4, stroke_linejoin="round"))
        p.append(rect(x - 30, top + 80, 60, 90, 30, fill="#FFF6CF", stroke=P["pink_dk"], stroke_width=5))
    p.append(rect(640, 420, 720, FLOOR - 420, fill=stone, stroke=P["pink_dk"], stroke_width=OUTLINE))
    p.append(path(" ".join(f"M{x},420 l0,-50 l60,0 l0,50" for x in range(650, 1350, 110)), fill=stone,
                  stroke=P["pink_dk"], stroke_width=5))
    p.append(path("M920,760 L920,600 A80,80 0 0 1 1080,600 L1080,760 Z", fill="#C99AC8", stroke=P["pink_dk"],
                  stroke_width=OUTLINE))
    p.append(floor)
    return svg(W, H, "".join(p), d0 + d1)


BACKDROPS = [backdrop_paper, backdrop_garden, backdrop_beach, backdrop_candy, backdrop_night, backdrop_castle]
# The colours and sign of each backdrop's round button.
BUTTON_LOOKS = [("#F3E8FF", "#FFE1EA", "heart"), ("#BFE6FF", "#9EDDA6", "flower"), ("#9FDCFB", "#FFE2A8", "sun"),
                ("#FFD6E8", "#FFC6D5", "candy"), ("#3C3A7A", "#8E6FC2", "moon"), ("#D8C8FF", "#FFD6E1", "tower")]


def _sign(kind, x, y, s):
    if kind == "heart":
        return path(heart(x, y, s), fill=P["pink"], stroke=P["pink_dk"], stroke_width=4)
    if kind == "flower":
        return _flower(x, y, s * 0.7, P["pink"])
    if kind == "sun":
        return circle(x, y, s * 0.7, fill=P["gold"], stroke=P["gold_dk"], stroke_width=4)
    if kind == "candy":
        return circle(x, y, s * 0.7, fill=P["mint"], stroke="#FFFFFF", stroke_width=6)
    if kind == "moon":
        return circle(x, y, s * 0.7, fill=P["gold_lt"]) + circle(x + s * 0.3, y - s * 0.2, s * 0.6, fill="#3C3A7A")
    return (rect(x - s * 0.5, y - s * 0.3, s, s * 1.1, fill="#FFD6E1", stroke=P["pink_dk"], stroke_width=4)
            + path(f"M{x - s * 0.7},{y - s * 0.3} L{x},{y - s} L{x + s * 0.7},{y - s * 0.3} Z", fill=P["lilac"],
                   stroke=P["lilac_dk"], stroke_width=4))


def backdrop_button(i):
    top, bottom, kind = BUTTON_LOOKS[i]

    def draw():
        defs = lin("disc", [(0, top), (0.62, top), (0.62, bottom), (1, bottom)], 0, 0, 0, 1)
        p = [circle(84, 90, 74, fill=P["shadow"], opacity=0.18),
             circle(80, 80, 72, fill="url(#disc)", stroke="#FFFFFF", stroke_width=10),
             circle(80, 80, 77, fill="none", stroke=P["lilac_dk"], stroke_width=4),
             _sign(kind, 80, 78, 34),
             path("M36,56 A52,52 0 0 1 80,30", fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round",
                  opacity=0.6)]
        return svg(160, 160, "".join(p), defs)
    return draw


# ---------------------------------------------------------------- stickers (200x200 each)

def _sticker(body, defs=""):
    return svg(200, 200, body, defs)


def st_heart():
    return _sticker(path(heart(100, 104, 80), fill=P["pink"], stroke="#FFFFFF", stroke_width=12)
                    + path(heart(100, 104, 80), fill="none", stroke=P["pink_dk"], stroke_width=4)
                    + ellipse(70, 76, 16, 10, fill="#FFFFFF", opacity=0.7, transform="rotate(-30 70 76)"))


def st_star():
    return _sticker(path(star5(100, 106, 88, 40), fill=P["gold"], stroke="#FFFFFF", stroke_width=12,
                         stroke_linejoin="round")
                    + path(star5(100, 106, 88, 40), fill="none", stroke=P["gold_dk"], stroke_width=4,
                           stroke_linejoin="round")
                    + path(star4(80, 86, 14), fill="#FFFFFF"))


def st_flower():
    return _sticker(_flower(100, 100, 52, P["lilac"]) + circle(88, 88, 8, fill="#FFFFFF", opacity=0.7))


def st_rainbow():
    cols = [P["coral"], P["gold"], P["mint"], "#9FC8F5", P["lilac"]]
    arcs = "".join(path(f"M{20 + i * 14},140 A{80 - i * 14},{80 - i * 14} 0 0 1 {180 - i * 14},140", fill="none",
                        stroke=c, stroke_width=14) for i, c in enumerate(cols))
    clouds = "".join(g(ellipse(0, 0, 30, 20, fill="#FFFFFF"), ellipse(-20, 8, 20, 14, fill="#FFFFFF"),
                       ellipse(20, 8, 22, 14, fill="#FFFFFF"), transform=f"translate({x} 146)") for x in (34, 166))
    return _sticker(path("M10,140 A90,90 0 0 1 190,140", fill="none", stroke="#FFFFFF", stroke_width=20) + arcs + clouds)


def st_butterfly():
    wings = "".join(
        ellipse(100 + sx * 44, 76, 44, 50, fill=P["pink"], stroke=P["pink_dk"], stroke_width=5,
                transform=f"rotate({sx * 20} {100 + sx * 44} 76)")
        + ellipse(100 + sx * 36, 136, 30, 32, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5)
        + circle(100 + sx * 46, 72, 12, fill="#FFFFFF", opacity=0.8)
        for sx in (-1, 1))
    return _sticker(wings + rect(92, 54, 16, 110, 8, fill=P["ink"])
                    + path("M96,56 Q84,30 70,24 M104,56 Q116,30 130,24", fill="none", stroke=P["ink"],
                           stroke_width=5, stroke_linecap="round"))


def st_cupcake():
    return _sticker(path("M50,110 L150,110 L136,180 L64,180 Z", fill=P["mint"], stroke=P["mint_dk"], stroke_width=5,
                         stroke_linejoin="round")
                    + path("M40,112 C30,70 70,40 100,52 C130,40 170,70 160,112 Z", fill=P["pink_lt"],
                           stroke=P["pink_dk"], stroke_width=5)
                    + circle(100, 40, 16, fill=P["coral"], stroke=P["coral_dk"], stroke_width=4)
                    + "".join(rect(x, y, 12, 5, 2, fill=c, transform=f"rotate(30 {x} {y})")
                              for x, y, c in ((70, 80, P["gold"]), (110, 70, P["mint"]), (130, 92, P["lilac"]))))


def st_balloon():
    return _sticker(path("M100,150 Q90,170 104,196", fill="none", stroke=P["ink"], stroke_width=4)
                    + ellipse(100, 80, 58, 70, fill=P["coral_lt"], stroke=P["coral_dk"], stroke_width=5)
                    + path("M92,150 L108,150 L100,140 Z", fill=P["coral_dk"])
                    + ellipse(78, 56, 12, 20, fill="#FFFFFF", opacity=0.6, transform="rotate(20 78 56)"))


def st_sun():
    rays = "".join(path(f"M{fmt(100 + 60 * math.cos(a))},{fmt(100 + 60 * math.sin(a))} "
                        f"L{fmt(100 + 92 * math.cos(a))},{fmt(100 + 92 * math.sin(a))}", stroke=P["gold_dk"],
                        stroke_width=14, stroke_linecap="round")
                   for a in (math.radians(d) for d in range(0, 360, 45)))
    return _sticker(rays + circle(100, 100, 56, fill=P["gold"], stroke=P["gold_dk"], stroke_width=5)
                    + path("M78,112 Q100,130 122,112", fill="none", stroke=P["ink"], stroke_width=6,
                           stroke_linecap="round")
                    + circle(82, 90, 6, fill=P["ink"]) + circle(118, 90, 6, fill=P["ink"]))


def st_note():
    return _sticker(path("M70,150 L70,50 L160,30 L160,130", fill="none", stroke=P["lilac_dk"], stroke_width=14,
                         stroke_linejoin="round")
                    + ellipse(54, 152, 28, 22, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5)
                    + ellipse(144, 132, 28, 22, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5))


def st_lollipop():
    return _sticker(rect(94, 100, 12, 96, 6, fill="#FFFFFF", stroke=LINE, stroke_width=3)
                    + circle(100, 76, 64, fill=P["pink"], stroke=P["pink_dk"], stroke_width=5)
                    + path("M100,76 m-40,0 a40,40 0 1 1 40,40 a26,26 0 1 1 -26,-26 a12,12 0 1 1 12,12", fill="none",
                           stroke="#FFFFFF", stroke_width=10, stroke_linecap="round"))


def st_sparkle():
    return _sticker(path(star4(100, 100, 90), fill=P["gold_lt"], stroke=P["gold"], stroke_width=5)
                    + path(star4(100, 100, 40), fill="#FFFFFF")
                    + path(star4(160, 40, 22), fill=P["gold"]) + path(star4(40, 160, 16), fill=P["gold"]))


def st_icecream():
    return _sticker(path("M66,100 L134,100 L100,192 Z", fill="#F5C97E", stroke="#C9954E", stroke_width=5,
                         stroke_linejoin="round")
                    + path("M78,120 L122,160 M122,120 L84,160", stroke="#C9954E", stroke_width=3)
                    + circle(80, 84, 34, fill=P["mint"], stroke=P["mint_dk"], stroke_width=5)
                    + circle(120, 84, 34, fill=P["pink"], stroke=P["pink_dk"], stroke_width=5)
                    + circle(100, 54, 32, fill=P["cream_lt"], stroke=P["cream_dk"], stroke_width=5)
                    + circle(100, 24, 10, fill=P["coral"]))


STICKERS = [st_heart, st_star, st_flower, st_rainbow, st_butterfly, st_cupcake, st_balloon, st_sun, st_note,
            st_lollipop, st_sparkle, st_icecream]


# ---------------------------------------------------------------- the photo's frame, the tray and the price tag

def frame():
    """The photo's frame, 1020x700 (the photo is 10.2x7 units): a white mat with a pink edge and a sparkle
    in each corner; its middle is clear."""
    w, h, b = 1020, 700, 26
    ring = (f"M0,0 L{w},0 L{w},{h} L0,{h} Z M{b},{b + 20} Q{b},{b} {b + 20},{b} L{w - b - 20},{b} Q{w - b},{b} "
            f"{w - b},{b + 20} L{w - b},{h - b - 20} Q{w - b},{h - b} {w - b - 20},{h - b} L{b + 20},{h - b} "
            f"Q{b},{h - b} {b},{h - b - 20} Z")
    p = [path(ring, fill="#FFFFFF", fill_rule="evenodd"),
         rect(3, 3, w - 6, h - 6, 14, fill="none", stroke=P["pink_dk"], stroke_width=6),
         rect(b, b, w - 2 * b, h - 2 * b, 20, fill="none", stroke=P["pink"], stroke_width=5)]
    for x, y in ((b, b), (w - b, b), (b, h - b), (w - b, h - b)):
        p.append(path(star4(x, y, 24), fill=P["gold"], stroke="#FFFFFF", stroke_width=3))
    return svg(w, h, "".join(p))


def tray():
    """Where the stickers wait, under the photo (1100x120)."""
    return svg(1100, 120, rect(4, 8, 1092, 108, 54, fill=P["shadow"], opacity=0.12)
               + rect(4, 4, 1092, 104, 52, fill="#FFFFFF", opacity=0.85, stroke=P["lilac"], stroke_width=5))


def price_tag():
    """A little gold plate for a price: the coin at the left, the number is the scene's text (120x56)."""
    return svg(120, 56, rect(2, 2, 116, 52, 26, fill=P["cream_lt"], stroke=P["gold_dk"], stroke_width=4)
               + circle(28, 28, 18, fill=P["gold"], stroke=P["gold_dk"], stroke_width=4)
               + path(star5(28, 29, 9, 4), fill=P["gold_lt"]))


SPRITES = {"studio/frame": frame, "studio/tray": tray, "studio/price_tag": price_tag}
for _i, _draw in enumerate(BACKDROPS):
    SPRITES[f"studio/backdrop_{_i}"] = _draw
    SPRITES[f"studio/backdrop_button_{_i}"] = backdrop_button(_i)
for _i, _draw in enumerate(STICKERS):
    SPRITES[f"studio/sticker_{_i}"] = _draw
