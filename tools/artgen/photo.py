"""The final photo: the studio backdrop, the friend "Male", the photo scene's buttons, the rating card, the
photo card that flies into the gallery, the "not saved" sign and the gallery's frame and empty state."""
import math
import random

from svgkit import (P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke,
                    star4, star5, heart, fmt)

LINE = "#DDA894"


# ---------------------------------------------------------------- the studio (2000x1000)

def photo_bg():
    rnd = random.Random(17)
    W, H = 2000, 1000
    defs = (lin("wall", [(0, "#F3E8FF"), (1, "#FFE1EA")], 0, 0, 0, 1)
            + lin("paper", [(0, "#FFFBF5"), (0.7, "#FFEFF3"), (1, "#FBDDE6")], 0, 0, 0, 1)
            + lin("floor", [(0, "#F6D3C2"), (1, "#EDB9A4")], 0, 0, 0, 1)
            + rad("glow", [(0, "#FFFFFF", 0.75), (1, "#FFFFFF", 0)])
            + rad("beam", [(0, "#FFF6CF", 0.55), (1, "#FFF6CF", 0)])
            + lin("lamp", [(0, "#FFFFFF"), (1, "#E8DCFA")], 0, 0, 0, 1))
    p = [rect(0, 0, W, H, fill="url(#wall)")]
    # soft diagonal stripes on the wall
    p.append(path(" ".join(f"M{x},0 l120,0 l-420,800 l-120,0 Z" for x in range(0, W + 500, 260)),
                  fill="#FFFFFF", opacity=0.16))
    # bunting across the top
    cols = [P["pink"], P["mint"], P["gold"], P["lilac"], P["coral_lt"]]
    for row, (y0, sag) in enumerate([(40, 70)]):
        line = f"M-20,{y0} Q1000,{y0 + 2 * sag} 2020,{y0}"
        p.append(path(line, fill="none", stroke=LINE, stroke_width=5))
        for i in range(17):
            t = (i + 0.5) / 17
            x = -20 + t * 2040
            y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (y0 + 2 * sag) + t * t * y0
            c = cols[i % len(cols)]
            p.append(path(f"M{fmt(x - 40)},{fmt(y)} L{fmt(x + 40)},{fmt(y)} L{fmt(x)},{fmt(y + 78)} Z", fill=c,
                          stroke="#FFFFFF", stroke_width=5, stroke_linejoin="round"))
    # the paper backdrop on its roll, falling onto the floor in a soft curve
    p.append(ellipse(1000, 470, 760, 430, fill="url(#glow)"))
    p.append(path("M330,150 L1670,150 L1670,760 Q1670,860 1760,900 L240,900 Q330,860 330,760 Z",
                  fill="url(#paper)", stroke=LINE, stroke_width=5, stroke_linejoin="round"))
    p.append(rect(300, 118, 1400, 52, 26, fill=P["lilac_lt"], stroke=P["lilac_dk"], stroke_width=5))
    p.append(rect(330, 128, 1340, 12, 6, fill="#FFFFFF", opacity=0.6))
    for x in (300, 1700):
        p.append(circle(x, 144, 30, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=5))
    # hearts and sparkles printed on the backdrop
    for _ in range(26):
        x, y = rnd.uniform(380, 1620), rnd.uniform(200, 720)
        if rnd.random() < 0.5:
            p.append(path(heart(x, y, rnd.uniform(12, 20)), fill=P["pink_lt"], opacity=0.8))
        else:
            p.append(path(star4(x, y, rnd.uniform(14, 24)), fill=P["gold_lt"], opacity=0.9))
    # floor
    p.append(rect(0, 880, W, 120, fill="url(#floor)"))
    p.append(rect(0, 876, W, 10, fill="#E7B39C"))
    p.append(ellipse(1000, 905, 780, 40, fill=P["shadow"], opacity=0.08))
    # studio lamps on stands, left and right, with soft beams
    for side in (-1, 1):
        x = 1000 + side * 860
        p.append(ellipse(x - side * 240, 520, 330, 260, fill="url(#beam)"))
        p.append(path(f"M{x},{300} L{x},{900} M{x - 70},{960} L{x},{900} L{x + 70},{960}", fill="none",
                      stroke="#B9A3D9", stroke_width=14, stroke_linecap="round", stroke_linejoin="round"))
        head = g(path("M-70,-60 L70,-60 L100,60 L-100,60 Z", fill="url(#lamp)", stroke=P["lilac_dk"],
                      stroke_width=OUTLINE, stroke_linejoin="round"),
                 ellipse(0, 60, 100, 20, fill=P["gold_lt"], stroke=P["gold_dk"], stroke_width=5),
                 rect(-50, -52, 22, 90, 11, fill="#FFFFFF", opacity=0.6),
                 transform=f"translate({x} 260) rotate({-side * 35})")
        p.append(head)
    return svg(W, H, "".join(p), defs)


# ---------------------------------------------------------------- the friend (440x1100)

def male():
    """A friendly boy who poses beside the girl: same round head, big eyes and soft outline as hers. He stands in
    the lower 900 px of his canvas, so that placed by his centre his feet come down to the floor beside her."""
    defs = (rad("skin", [(0, P["skin_lt"]), (0.7, P["skin"]), (1, "#FCCDB2")], 0.42, 0.4, 0.62)
            + lin("shirt", [(0, "#C9F3E2"), (0.6, P["mint"]), (1, "#8FD6BB")], 0, 0, 0.3, 1)
            + lin("jeans", [(0, "#BFD2F5"), (1, "#8EA9DE")], 0, 0, 0, 1)
            + lin("hair", [(0, P["hair_lt"]), (1, P["hair"])], 0, 0, 0, 1)
            + rad("iris", [(0, "#8FB6E8"), (0.55, "#5A83C4"), (1, "#324F86")], 0.5, 0.65, 0.6))
    cx = 220
    p = [ellipse(cx, 884, 150, 14, fill=P["shadow"], opacity=0.16)]
    # legs and shoes
    for sx in (-1, 1):
        x = cx + sx * 46
        p.append(rect(x - 34, 600, 68, 250, 26, fill="url(#jeans)", stroke="#6F88BE", stroke_width=OUTLINE))
        p.append(path(f"M{x - 44},{880} Q{x - 46},{836} {x},{834} Q{x + 52},{834} {x + 60 * sx if sx > 0 else x + 44},{880} Z",
                      fill="#FFFFFF", stroke="#D8C6B6", stroke_width=OUTLINE, stroke_linejoin="round"))
        p.append(rect(x - 40, 866, 92 if sx > 0 else 86, 16, 8, fill=P["coral_lt"], stroke=P["coral_dk"],
                      stroke_width=4, transform=f"translate({0 if sx > 0 else -6} 0)"))
    # arms: his right arm waves, the other rests
    p.append(outlined_stroke(f"M{cx - 100},420 C{cx - 150},480 {cx - 156},560 {cx - 138},620", 56, P["mint"], P["mint_dk"]))
    p.append(circle(cx - 136, 636, 30, fill="url(#skin)", stroke=P["skin_dk"], stroke_width=OUTLINE))
    p.append(outlined_stroke(f"M{cx + 100},420 C{cx + 150},380 {cx + 170},320 {cx + 176},262", 56, P["mint"], P["mint_dk"]))
    p.append(g(ellipse(0, 0, 34, 40, fill="url(#skin)", stroke=P["skin_dk"], stroke_width=OUTLINE),
               path("M-10,-36 L-10,-58 M6,-38 L8,-60 M20,-30 L26,-50", fill="none", stroke=P["skin_dk"],
                    stroke_width=5, stroke_linecap="round"),
               transform=f"translate({cx + 180} 236) rotate(12)"))
    # t-shirt with a star on it
    shirt = (f"M{cx - 130},430 C{cx - 126},392 {cx - 96},372 {cx - 50},366 L{cx + 50},366 "
             f"C{cx + 96},372 {cx + 126},392 {cx + 130},430 L{cx + 118},640 L{cx - 118},640 Z")
    p.append(path(shirt, fill="url(#shirt)", stroke=P["mint_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
    p.append(path(star5(cx + 4, 500, 50, 22), fill=P["gold"], stroke=P["gold_dk"], stroke_width=5,
                  stroke_linejoin="round"))
    p.append(path(f"M{cx - 110},450 C{cx - 100},420 {cx - 84},404 {cx - 60},396", fill="none", stroke="#FFFFFF",
                  stroke_width=12, stroke_linecap="round", opacity=0.45))
    p.append(rect(cx - 122, 610, 244, 40, 16, fill="#8EA9DE", stroke="#6F88BE", stroke_width=OUTLINE))
    # neck and head
    p.append(rect(cx - 30, 320, 60, 60, 20, fill=P["skin_sh"], stroke=P["skin_dk"], stroke_width=OUTLINE))
    for sx in (-1, 1):
        p.append(ellipse(cx + sx * 118, 214, 24, 32, fill="url(#skin)", stroke=P["skin_dk"], stroke_width=OUTLINE))
    p.append(path(f"M{cx},62 C{cx + 80},62 {cx + 124},112 {cx + 124},196 C{cx + 124},280 {cx + 70},336 {cx},336 "
                  f"C{cx - 70},336 {cx - 124},280 {cx - 124},196 C{cx - 124},112 {cx - 80},62 {cx},62 Z",
                  fill="url(#skin)", stroke=P["skin_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
    # short tousled hair with a little quiff
    p.append(path(f"M{cx - 128},196 C{cx - 140},96 {cx - 70},40 {cx + 6},44 C{cx + 40},20 {cx + 92},30 {cx + 96},58 "
                  f"C{cx + 140},86 {cx + 140},150 {cx + 126},196 C{cx + 108},150 {cx + 84},128 {cx + 40},122 "
                  f"C{cx + 10},142 {cx - 40},140 {cx - 70},126 C{cx - 96},140 {cx - 116},160 {cx - 128},196 Z",
                  fill="url(#hair)", stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
    p.append(path(f"M{cx - 70},80 C{cx - 40},60 {cx},56 {cx + 30},64", fill="none", stroke="#FFFFFF",
                  stroke_width=10, stroke_linecap="round", opacity=0.35))
    # eyes, brows, nose, smile and cheeks
    for sx in (-1, 1):
        ex, ey = cx + sx * 50, 206
        p.append(ellipse(ex, ey, 26, 30, fill="#FFFFFF", stroke="#E5B4A2", stroke_width=3))
        p.append(ellipse(ex, ey + 5, 19, 23, fill="url(#iris)"))
        p.append(ellipse(ex, ey + 6, 10, 13, fill="#1F2A44"))
        p.append(circle(ex - 7, ey - 4, 7, fill="#FFFFFF"))
        p.append(path(f"M{ex - 27},{ey - 2} C{ex - 24},{ey - 34} {ex + 24},{ey - 34} {ex + 27},{ey - 2}", fill="none",
                      stroke=P["ink"], stroke_width=6, stroke_linecap="round"))
        p.append(path(f"M{ex - sx * 20},{ey - 46} Q{ex},{ey - 60} {ex + sx * 22},{ey - 48}", fill="none",
                      stroke=P["hair_dk"], stroke_width=9, stroke_linecap="round"))
        p.append(ellipse(cx + sx * 78, 262, 24, 13, fill=P["pink"], opacity=0.55))
    p.append(path(f"M{cx - 8},244 Q{cx},252 {cx + 8},244", fill="none", stroke=P["skin_dk"], stroke_width=5,
                  stroke_linecap="round"))
    p.append(path(f"M{cx - 36},270 Q{cx},306 {cx + 36},270 Q{cx},284 {cx - 36},270 Z", fill="#E56F7E",
                  stroke="#C9506A", stroke_width=5, stroke_linejoin="round"))
    p.append(path(f"M{cx - 22},274 Q{cx},282 {cx + 22},274", fill="none", stroke="#FFFFFF", stroke_width=6,
                  stroke_linecap="round"))
    return svg(440, 1100, g("".join(p), transform="translate(0 200)"), defs)


# ---------------------------------------------------------------- round buttons (220x220)

def _round(col_lt, col, dk, icon):
    defs = (lin("b", [(0, col_lt), (1, col)], 0, 0, 0, 1)
            + lin("gl", [(0, "#FFFFFF", 0.6), (1, "#FFFFFF", 0.05)], 0, 0, 0, 1))
    return svg(220, 220,
               circle(110, 120, 96, fill=dk)
               + circle(110, 110, 96, fill="url(#b)", stroke="#FFFFFF", stroke_width=8)
               + circle(110, 110, 100, fill="none", stroke=dk, stroke_width=3, opacity=0.5)
               + ellipse(110, 62, 64, 30, fill="url(#gl)")
               + g(icon(dk), opacity=0.45, transform="translate(0 6)")
               + icon("#FFFFFF"), defs)


def _camera_icon(c):
    return (rect(52, 76, 116, 80, 18, fill=c) + rect(84, 62, 44, 22, 8, fill=c)
            + circle(110, 116, 30, fill="none", stroke="#F58FAE" if c == "#FFFFFF" else c, stroke_width=10)
            + circle(146, 92, 7, fill="#F58FAE" if c == "#FFFFFF" else c))


def _gallery_icon(c):
    inner = "#B49BDA" if c == "#FFFFFF" else c
    return (rect(54, 62, 112, 96, 14, fill=c)
            + path("M66,146 L96,108 L116,130 L134,112 L154,146 Z", fill=inner)
            + circle(138, 84, 10, fill=inner))


def _home_icon(c):
    return path("M110,52 L170,104 L154,104 L154,162 L124,162 L124,128 L96,128 L96,162 L66,162 L66,104 L50,104 Z",
                fill=c, stroke=c, stroke_width=8, stroke_linejoin="round")


def _replay_icon(c):
    return (path("M150,84 A46,46 0 1 0 156,126", fill="none", stroke=c, stroke_width=18, stroke_linecap="round")
            + path("M132,60 L172,70 L150,104 Z", fill=c, stroke=c, stroke_width=8, stroke_linejoin="round"))


def _more_icon(c):
    out = ""
    for (x, y) in [(80, 80), (140, 80), (80, 140), (140, 140)]:
        out += rect(x - 22, y - 22, 44, 44, 12, fill=c)
    return out


def _rate_icon(c):
    return path(star5(110, 112, 58, 26), fill=c, stroke=c, stroke_width=10, stroke_linejoin="round")


def _close_icon(c):
    return path("M76,76 L144,144 M144,76 L76,144", fill="none", stroke=c, stroke_width=22, stroke_linecap="round")


def _arrow_icon(direction):
    def icon(c):
        d = (f"M{110 - 34 * direction},{110} L{110 + 22 * direction},{58} L{110 + 22 * direction},{162} Z")
        return path(d, fill=c, stroke=c, stroke_width=18, stroke_linejoin="round")
    return icon


def _bin_icon(c):
    return (rect(66, 72, 88, 14, 6, fill=c) + rect(94, 58, 32, 16, 6, fill=c)
            + path("M74,92 L146,92 L138,164 L82,164 Z", fill=c, stroke=c, stroke_width=6, stroke_linejoin="round"))


def _button(kind, icon):
    tones = {
        "pink": ("#FFC6D5", "#F58FAE", "#D9698C"),
        "lilac": (P["lilac_lt"], "#B49BDA", P["lilac_dk"]),
        "mint": (P["mint_lt"], "#7FD3B3", P["mint_dk"]),
        "gold": (P["gold_lt"], P["gold"], P["gold_dk"]),
        "coral": (P["coral_lt"], P["coral"], P["coral_dk"]),
    }[kind]
    return lambda: _round(*tones, icon)


# ---------------------------------------------------------------- cards and frames

def _polaroid(w, h, pad, bottom, window_col=None):
    """A cream photo frame with a soft shadow; the picture goes in the window."""
    defs = lin("card", [(0, P["cream_lt"]), (1, P["cream"])], 0, 0, 0, 1)
    body = (rect(14, 22, w - 20, h - 24, 22, fill=P["shadow"], opacity=0.18)
            + rect(6, 6, w - 16, h - 16, 22, fill="url(#card)", stroke=P["cream_dk"], stroke_width=OUTLINE)
            + (rect(6 + pad, 6 + pad, w - 16 - 2 * pad, h - 16 - pad - bottom, 10, fill=window_col,
                    stroke=P["cream_dk"], stroke_width=4) if window_col else ""))
    return defs, body


def card():
    """The little photo that flies into the gallery (300x250; its window is 260x146 at the top)."""
    defs, body = _polaroid(300, 250, 14, 64)
    return svg(300, 250, body + path(heart(150, 204, 16), fill=P["pink"]), defs)


def gallery_frame():
    """The gallery's big frame (1000x700); the photo sits in its window, 880x500 at the top."""
    defs, body = _polaroid(1000, 700, 44, 110, "#FFFFFF")
    stars = "".join(path(star4(x, 620, 22), fill=P["gold"]) for x in (110, 170, 770, 830))
    return svg(1000, 700, body + stars, defs)


def empty_photo():
    """The empty gallery: a smiling camera waiting for its first photo, with sparkles (600x420)."""
    defs = (lin("cam", [(0, "#FFC6D5"), (1, "#F58FAE")], 0, 0, 0, 1)
            + lin("lens", [(0, "#E8DCFA"), (1, "#9A7ED6")], 0, 0, 1, 1))
    p = [ellipse(300, 392, 190, 18, fill=P["shadow"], opacity=0.14),
         rect(120, 110, 360, 260, 48, fill="url(#cam)", stroke="#D9698C", stroke_width=OUTLINE),
         rect(220, 74, 120, 56, 20, fill="#FFC6D5", stroke="#D9698C", stroke_width=OUTLINE),
         circle(300, 226, 78, fill="#FFFFFF", stroke="#D9698C", stroke_width=OUTLINE),
         circle(300, 226, 56, fill="url(#lens)", stroke=P["lilac_dk"], stroke_width=5),
         circle(280, 204, 15, fill="#FFFFFF", opacity=0.85),
         circle(420, 150, 14, fill=P["gold"], stroke=P["gold_dk"], stroke_width=4),
         rect(146, 128, 18, 70, 9, fill="#FFFFFF", opacity=0.5),
         # a smile under the lens and rosy cheeks
         path("M272,328 Q300,350 328,328", fill="none", stroke="#C9506A", stroke_width=7, stroke_linecap="round"),
         ellipse(200, 320, 20, 11, fill="#FFFFFF", opacity=0.5), ellipse(400, 320, 20, 11, fill="#FFFFFF", opacity=0.5)]
    for (x, y, r) in [(70, 80, 30), (540, 60, 24), (520, 300, 18), (60, 300, 16)]:
        p.append(path(star4(x, y, r), fill=P["gold"]))
        p.append(path(star4(x, y, r * 0.45), fill="#FFFFFF"))
    return svg(600, 420, "".join(p), defs)


def not_saved():
    """A photo card with a grey cloud and a pink cross: this photo was not kept (360x300)."""
    defs, body = _polaroid(360, 300, 20, 70, "#ECE6EF")
    cloud = g(ellipse(0, 0, 60, 34, fill="#C9C1CF"), ellipse(-40, 10, 36, 24, fill="#C9C1CF"),
              ellipse(40, 12, 40, 24, fill="#C9C1CF"), transform="translate(176 112)")
    cross = (circle(290, 66, 44, fill=P["coral"], stroke="#FFFFFF", stroke_width=8)
             + path("M270,46 L310,86 M310,46 L270,86", fill="none", stroke="#FFFFFF", stroke_width=14,
                    stroke_linecap="round"))
    return svg(360, 300, body + cloud + cross, defs)


def rate_card():
    """The rating prompt's card: five stars over a heart (760x480); its words are the scene's own text."""
    defs = (lin("card", [(0, P["cream_lt"]), (1, "#FFEFF3")], 0, 0, 0, 1)
            + lin("band", [(0, "#FFC6D5"), (1, "#F58FAE")], 0, 0, 0, 1))
    p = [rect(18, 30, 730, 444, 48, fill=P["shadow"], opacity=0.18),
         rect(10, 10, 740, 450, 48, fill="url(#card)", stroke=P["pink_dk"], stroke_width=OUTLINE),
         rect(10, 10, 740, 110, 48, fill="url(#band)"),
         rect(10, 80, 740, 40, fill="url(#band)"),
         rect(10, 10, 740, 450, 48, fill="none", stroke=P["pink_dk"], stroke_width=OUTLINE),
         rect(60, 26, 300, 22, 11, fill="#FFFFFF", opacity=0.45)]
    for i in range(5):
        x = 380 + (i - 2) * 120
        p.append(path(star5(x, 250, 54, 24), fill=P["gold"], stroke=P["gold_dk"], stroke_width=6,
                      stroke_linejoin="round"))
        p.append(path(star4(x - 14, 238, 10), fill="#FFFFFF", opacity=0.9))
    return svg(760, 480, "".join(p), defs)


def white():
    return svg(100, 100, rect(0, 0, 100, 100, fill="#FFFFFF"))


SPRITES = {
    "scene/photo_bg": photo_bg,
    "photo/male": male,
    "photo/button_camera": _button("pink", _camera_icon),
    "photo/button_gallery": _button("lilac", _gallery_icon),
    "photo/button_home": _button("mint", _home_icon),
    "photo/button_replay": _button("gold", _replay_icon),
    "photo/button_more": _button("lilac", _more_icon),
    "photo/button_rate": _button("gold", _rate_icon),
    "photo/button_close": _button("coral", _close_icon),
    "photo/button_newer": _button("pink", _arrow_icon(1)),
    "photo/button_older": _button("pink", _arrow_icon(-1)),
    "photo/button_remove": _button("coral", _bin_icon),
    "photo/card": card,
    "photo/gallery_frame": gallery_frame,
    "photo/empty": empty_photo,
    "photo/not_saved": not_saved,
    "photo/rate_card": rate_card,
    "photo/white": white,
}
