"""The final photo: the photo scene's buttons, the rating card, the
photo card that flies into the gallery, the "not saved" sign and the gallery's frame and empty state."""
from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, svg, star4, star5, heart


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
