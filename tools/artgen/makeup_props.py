"""What the makeup scenes put around the girl: the choice buttons, the applicators and their tips, the choice
panel, the finishing tools and the face-paint stickers.

Applicators are drawn upright on a 160x300 canvas with the working tip at the bottom centre (80, 290): a scene
puts the picture 1.4 units above the tool's own position, so the tool's position is the tip. The tip of each
style is a separate sprite on the same canvas, drawn in the style's colour.
"""
import re

from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, heart, star4, star5, neutral
import girl
import makeup

AW, AH = 160, 300


def _shine(x, y, w, h, op=0.55):
    return rect(x, y, w, h, min(w, h) / 2, fill="#FFFFFF", opacity=op)


# ---------------------------------------------------------------- applicators (bodies) and their tips

def _handle(top, bottom, w, col, lt, dk):
    defs = lin("hd", [(0, lt), (0.5, col), (1, dk)], 0, 0, 1, 0)
    body = (rect(80 - w / 2, top, w, bottom - top, w / 2, fill="url(#hd)", stroke=dk, stroke_width=OUTLINE)
            + _shine(80 - w / 2 + 6, top + 10, 6, (bottom - top) * 0.7))
    return defs, body


def _ferrule(top, bottom, w):
    defs = lin("fe", [(0, P["gold_lt"]), (0.5, P["gold"]), (1, P["gold_dk"])], 0, 0, 1, 0)
    return defs, (rect(80 - w / 2, top, w, bottom - top, 8, fill="url(#fe)", stroke=P["gold_dk"], stroke_width=5)
                  + rect(80 - w / 2 + 5, top + 6, w - 10, 5, 2.5, fill="#FFFFFF", opacity=0.6))


def _brush(big):
    w = 34 if big else 28
    d1, handle = _handle(16, 176, w - 10, P["pink"], P["pink_lt"], P["pink_dk"])
    d2, ferrule = _ferrule(170, 206, w + 8)
    defs = d1 + d2 + lin("bri", [(0, "#FFF8F0"), (1, "#F1DCCB")], 0, 0, 0, 1)
    rx = 44 if big else 34
    bristles = path(f"M{80 - rx * 0.55},204 C{80 - rx * 1.1},230 {80 - rx},284 80,292 "
                    f"C{80 + rx},284 {80 + rx * 1.1},230 {80 + rx * 0.55},204 Z",
                    fill="url(#bri)", stroke="#DCC2AE", stroke_width=OUTLINE, stroke_linejoin="round")
    return svg(AW, AH, handle + bristles + ferrule + path(heart(80, 60, 10), fill="#FFFFFF", opacity=0.8), defs)


def _brush_tip(big, col, dk):
    rx = 44 if big else 34
    d = (f"M{80 - rx * 0.95},250 C{80 - rx * 0.9},276 {80 - rx * 0.5},290 80,292 "
         f"C{80 + rx * 0.5},290 {80 + rx * 0.9},276 {80 + rx * 0.95},250 Q80,262 {80 - rx * 0.95},250 Z")
    return svg(AW, AH, path(d, fill=col, stroke=dk, stroke_width=4, stroke_linejoin="round")
               + ellipse(80 - rx * 0.4, 268, 8, 5, fill="#FFFFFF", opacity=0.5))


def _pencil():
    defs = lin("pb", [(0, P["lilac_lt"]), (0.5, P["lilac"]), (1, P["lilac_dk"])], 0, 0, 1, 0)
    body = [
        rect(62, 16, 36, 200, 12, fill="url(#pb)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        rect(62, 16, 36, 26, 12, fill=P["pink"], stroke=P["pink_dk"], stroke_width=OUTLINE),
        _shine(68, 50, 6, 150),
        path("M64,214 L96,214 L82,278 Q80,284 78,278 Z", fill="#FFE0B8", stroke="#D9A878", stroke_width=5,
             stroke_linejoin="round"),
    ]
    return svg(AW, AH, "".join(body), defs)


def _pencil_tip(col, dk):
    return svg(AW, AH, path("M72,252 L88,252 L82,286 Q80,292 78,286 Z", fill=col, stroke=dk, stroke_width=4,
                            stroke_linejoin="round")
               + rect(62, 150, 36, 20, 6, fill=col, stroke=dk, stroke_width=4))


def _pen():
    defs = lin("pn", [(0, "#FFFFFF"), (0.5, "#F3ECF6"), (1, "#D9CCE0")], 0, 0, 1, 0)
    body = [
        rect(64, 16, 32, 210, 14, fill="url(#pn)", stroke="#BBA8C8", stroke_width=OUTLINE),
        rect(64, 16, 32, 60, 14, fill=P["mint"], stroke=P["mint_dk"], stroke_width=OUTLINE),
        _shine(70, 84, 6, 120),
        path("M66,224 L94,224 L84,268 L76,268 Z", fill="#EEE4F2", stroke="#BBA8C8", stroke_width=5,
             stroke_linejoin="round"),
    ]
    return svg(AW, AH, "".join(body), defs)


def _pen_tip(col, dk):
    return svg(AW, AH, path("M76,266 L84,266 L82,290 Q80,294 78,290 Z", fill=col, stroke=dk, stroke_width=3,
                            stroke_linejoin="round")
               + rect(64, 100, 32, 22, 8, fill=col, stroke=dk, stroke_width=4))


def _sponge_wand():
    d1, handle = _handle(20, 240, 18, P["mint"], P["mint_lt"], P["mint_dk"])
    return svg(AW, AH, handle + circle(80, 40, 14, fill="#FFFFFF", stroke=P["mint_dk"], stroke_width=4)
               + ellipse(80, 262, 24, 32, fill="#F6EEF2", stroke="#D7C4CE", stroke_width=OUTLINE), d1)


def _sponge_tip(col, dk):
    return svg(AW, AH, ellipse(80, 266, 20, 26, fill=col, stroke=dk, stroke_width=4)
               + ellipse(73, 256, 6, 9, fill="#FFFFFF", opacity=0.5))


def _mascara():
    defs = lin("mt", [(0, P["lilac_lt"]), (0.5, P["lilac"]), (1, P["lilac_dk"])], 0, 0, 1, 0)
    body = [
        rect(58, 16, 44, 120, 18, fill="url(#mt)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        rect(58, 112, 44, 24, 8, fill=P["gold"], stroke=P["gold_dk"], stroke_width=5),
        path(star5(80, 64, 14, 6), fill="#FFFFFF", opacity=0.85),
        _shine(64, 26, 6, 76),
        rect(76, 134, 8, 100, 4, fill="#C9B7D6", stroke="#9F89B4", stroke_width=3),
    ]
    return svg(AW, AH, "".join(body), defs)


def _mascara_tip(col, dk):
    bristles = "".join(rect(64 + (i % 2) * 2, 230 + i * 7, 32 - (i % 2) * 4, 6, 3, fill=col, stroke=dk,
                            stroke_width=1.5) for i in range(8))
    return svg(AW, AH, rect(76, 226, 8, 64, 4, fill=dk) + bristles)


def _lipstick():
    defs = (lin("lb", [(0, P["gold_lt"]), (0.5, P["gold"]), (1, P["gold_dk"])], 0, 0, 1, 0)
            + lin("lc", [(0, P["pink_lt"]), (0.5, P["pink"]), (1, P["pink_dk"])], 0, 0, 1, 0))
    body = [
        rect(54, 16, 52, 130, 16, fill="url(#lc)", stroke=P["pink_dk"], stroke_width=OUTLINE),
        path(heart(80, 80, 14), fill="#FFFFFF", opacity=0.85),
        _shine(60, 26, 6, 100),
        rect(50, 140, 60, 26, 8, fill="url(#lb)", stroke=P["gold_dk"], stroke_width=5),
        rect(58, 164, 44, 60, 10, fill="url(#lb)", stroke=P["gold_dk"], stroke_width=5),
    ]
    return svg(AW, AH, "".join(body), defs)


def _lipstick_tip(col, dk):
    return svg(AW, AH, path("M62,224 L98,224 L98,262 Q98,270 90,276 L70,290 Q62,294 62,284 Z", fill=col,
                            stroke=dk, stroke_width=5, stroke_linejoin="round")
               + _shine(68, 232, 6, 36, 0.5))


# kind -> (applicator sprite, body, tip drawer)
APPLICATORS = {
    "face_powder": ("powder_brush", lambda: _brush(True), lambda c, d: _brush_tip(True, c, d)),
    "blushes": ("blush_brush", lambda: _brush(False), lambda c, d: _brush_tip(False, c, d)),
    "eyes_brow": ("brow_pencil", _pencil, _pencil_tip),
    "eyeliner": ("liner_pen", _pen, _pen_tip),
    "eye_shadow": ("shadow_sponge", _sponge_wand, _sponge_tip),
    "maskara": ("mascara_wand", _mascara, _mascara_tip),
    "lipstick": ("lipstick_tube", _lipstick, _lipstick_tip),
}


# ---------------------------------------------------------------- choice buttons: the style on a bit of face

# The part of the girl's canvas each kind's button shows (x, y, size), and where its look sits in her layers.
CROPS = {
    "face_powder": (190, 210, 320), "blushes": (168, 352, 200), "eyes_brow": (196, 262, 170),
    "eyeliner": (204, 318, 150), "eye_shadow": (204, 306, 160), "maskara": (204, 318, 150),
    "lipstick": (290, 468, 120),
}
UNDER_EYES = ("face_powder", "blushes", "eye_shadow")


def _body_of(text, prefix):
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', text)
    text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}{m.group(1)})', text)
    return text.split(">", 1)[1].rsplit("</svg>", 1)[0]


def choice(kind, n, layer=None):
    """A style's thumbnail: the girl's face wearing it; `layer` draws her layers by name (the first girl's unless given)."""
    layer = layer or (lambda name: girl.SPRITES[name]())
    folder = makeup.KINDS[kind][0]
    look = makeup.SPRITES[f"{folder}/{n}"]()
    stack = ["girl/hair_back", "girl/face", "girl/face_glow"]
    layers = [layer(s) for s in stack]
    if kind in UNDER_EYES:
        layers.append(look)
    layers.append(layer("girl/eyes"))
    if kind in ("eyeliner", "maskara"):
        layers.append(look)
    layers.append(layer("girl/brows"))
    if kind == "eyes_brow":
        layers.append(look)
    layers += [layer("girl/nose"), layer("girl/mouth")]
    if kind == "lipstick":
        layers.append(look)
    layers.append(layer("girl/hair_front"))
    x, y, s = CROPS[kind]
    inner = "".join(_body_of(t, f"l{i}_") for i, t in enumerate(layers))
    window = (f'<svg x="22" y="22" width="116" height="116" viewBox="{x} {y} {s} {s}">'
              + rect(x, y, s, s, fill="#FCE3E3") + inner + "</svg>")
    frame = (rect(14, 20, 132, 132, 34, fill=P["shadow"], opacity=0.16)
             + window
             + rect(14, 14, 132, 132, 30, fill="none", stroke=P["cream"], stroke_width=16)
             + rect(5, 5, 150, 150, 38, fill="none", stroke=P["pink_dk"], stroke_width=4)
             + rect(23, 23, 114, 114, 22, fill="none", stroke=P["pink"], stroke_width=3)
             + _shine(30, 9, 60, 6, 0.8))
    return svg(160, 160, frame)


# ---------------------------------------------------------------- the choice panel, finishing tools, stickers

def chosen_badge(base, lt, dk):
    """The round badge at the end of a progress bar that shows the colour being put on."""
    defs = rad("c", [(0, lt), (0.7, base), (1, dk)], 0.4, 0.35, 0.7)
    return svg(96, 96, circle(48, 52, 40, fill=P["shadow"], opacity=0.16)
               + circle(48, 46, 38, fill="url(#c)", stroke="#FFFFFF", stroke_width=7)
               + circle(48, 46, 41.5, fill="none", stroke=dk, stroke_width=2.5)
               + ellipse(35, 31, 10, 6.5, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 35 31)")
               + path(heart(56, 56, 10), fill="#FFFFFF", opacity=0.85), defs)


def chosen_tinted():
    """The bar's badge for a colour from the colour row, in greys for the game to tint: a darker heart on it."""
    defs = rad("c", [(0, "#FFFFFF"), (0.7, "#EDEDED"), (1, "#C8C8C8")], 0.4, 0.35, 0.7)
    return svg(96, 96, circle(48, 52, 40, fill=P["shadow"], opacity=0.16)
               + circle(48, 46, 38, fill="url(#c)", stroke="#FFFFFF", stroke_width=7)
               + circle(48, 46, 41.5, fill="none", stroke="#A0A0A0", stroke_width=2.5)
               + ellipse(35, 31, 10, 6.5, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 35 31)")
               + path(heart(56, 56, 10), fill="#9A9A9A", opacity=0.85), defs)


def colour_own():
    """The colour row's first swatch: the style in its own colours, a disc of three of them with a sparkle."""
    defs = lin("o", [(0, P["pink"]), (0.5, P["gold"]), (1, P["mint"])], 0, 0, 1, 1)
    return svg(120, 120, circle(60, 60, 50, fill="url(#o)", stroke="#D8CCD4", stroke_width=OUTLINE)
               + ellipse(44, 42, 14, 8, fill="#FFFFFF", opacity=0.9)
               + path(star4(76, 74, 16), fill="#FFFFFF", opacity=0.95), defs)


def choice_panel():
    defs = lin("p", [(0, "#FFFCF7"), (1, "#FFF0E2")], 0, 0, 0, 1)
    return svg(360, 520,
               rect(14, 24, 332, 486, 56, fill=P["shadow"], opacity=0.16)
               + rect(10, 10, 340, 490, 56, fill="url(#p)", stroke=P["pink"], stroke_width=14)
               + rect(3, 3, 354, 504, 63, fill="none", stroke=P["pink_dk"], stroke_width=3, opacity=0.7)
               + '<rect x="32" y="32" width="296" height="446" rx="38" ry="38" fill="none" stroke="#F7B8C8" '
                 'stroke-width="4" stroke-dasharray="14 12" stroke-linecap="round"/>'
               + rect(50, 18, 140, 8, 4, fill="#FFFFFF", opacity=0.7), defs)


def colour_panel(rows):
    """The board under the choice panel that holds a kind's colour row: rows of five swatches (0.7 apart)."""
    w, h = 376, 30 + rows * 70
    defs = lin("p", [(0, "#FFFCF7"), (1, "#FFF0E2")], 0, 0, 0, 1)
    return svg(w, h,
               rect(7, 12, w - 14, h - 16, 40, fill=P["shadow"], opacity=0.16)
               + rect(5, 5, w - 10, h - 14, 40, fill="url(#p)", stroke=P["pink"], stroke_width=7)
               + rect(2, 2, w - 4, h - 8, 43, fill="none", stroke=P["pink_dk"], stroke_width=2.5, opacity=0.7)
               + rect(44, 9, 140, 5, 2.5, fill="#FFFFFF", opacity=0.7), defs)


def tray():
    """The little stand the applicator waits on."""
    defs = lin("t", [(0, P["cream_lt"]), (1, P["cream_dk"])], 0, 0, 0, 1)
    return svg(240, 80, ellipse(120, 52, 110, 22, fill=P["shadow"], opacity=0.16)
               + ellipse(120, 42, 110, 26, fill="url(#t)", stroke="#E2C2A6", stroke_width=OUTLINE)
               + ellipse(120, 36, 80, 12, fill="#FFFFFF", opacity=0.55), defs)


def glitter_mist():
    defs = (lin("gb", [(0, P["pink_lt"]), (0.5, P["pink"]), (1, P["pink_dk"])], 0, 0, 1, 0)
            + lin("gc", [(0, "#FFFFFF"), (1, P["gold_lt"])], 0, 0, 0, 1))
    parts = [
        ellipse(80, 228, 54, 8, fill=P["shadow"], opacity=0.16),
        rect(60, 30, 40, 44, 12, fill="url(#gc)", stroke=P["gold_dk"], stroke_width=OUTLINE),
        rect(40, 44, 22, 14, 6, fill="url(#gc)", stroke=P["gold_dk"], stroke_width=4),
        rect(54, 70, 52, 22, 8, fill=P["gold"], stroke=P["gold_dk"], stroke_width=5),
        rect(30, 90, 100, 134, 40, fill="url(#gb)", stroke=P["pink_dk"], stroke_width=OUTLINE),
        path(star5(80, 156, 26, 11), fill="#FFFFFF", opacity=0.9),
        path(star4(56, 118, 8), fill="#FFFFFF"), path(star4(108, 196, 6), fill="#FFFFFF"),
        _shine(40, 104, 10, 90),
    ]
    return svg(160, 240, "".join(parts), defs)


def glitter_cloud():
    """The sparkle the glitter mist leaves over the face."""
    import random
    rnd = random.Random(91)
    parts = [ellipse(200, 120, 190, 110, fill="#FFFFFF", opacity=0.1)]
    for _ in range(26):
        x, y = rnd.uniform(30, 370), rnd.uniform(20, 220)
        parts.append(path(star4(x, y, rnd.uniform(5, 11)), fill=rnd.choice(["#FFFFFF", P["gold_lt"], P["pink_lt"]]),
                          opacity=0.9))
    return svg(400, 240, "".join(parts))


def hand_mirror():
    defs = (lin("mf", [(0, P["lilac_lt"]), (0.5, P["lilac"]), (1, P["lilac_dk"])], 0, 0, 1, 1)
            + lin("mg", [(0, "#F4FBFF"), (1, "#C9E4F4")], 0, 0, 1, 1))
    parts = [
        ellipse(80, 232, 40, 6, fill=P["shadow"], opacity=0.16),
        rect(68, 140, 24, 92, 12, fill="url(#mf)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        circle(80, 82, 66, fill="url(#mf)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
        circle(80, 82, 50, fill="url(#mg)", stroke="#FFFFFF", stroke_width=4),
        path("M52,66 Q60,44 84,38", fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round",
             opacity=0.85),
        path(heart(80, 150, 10), fill="#FFFFFF", opacity=0.85),
    ]
    return svg(160, 240, "".join(parts), defs)


def mirror_glint():
    return svg(200, 200, path(star4(100, 100, 90, 0.12), fill="#FFFFFF", opacity=0.85)
               + path(star4(100, 100, 40), fill=P["gold_lt"]) + circle(100, 100, 12, fill="#FFFFFF"))


def lamp():
    """The mirror lamp's slider knob: a little sun on a stick."""
    defs = rad("lk", [(0, "#FFFFFF"), (0.5, P["gold_lt"]), (1, P["gold"])], 0.4, 0.35, 0.7)
    rays = "".join(path(f"M50,50 L{50 + 44 * c},{50 + 44 * s}", fill="none", stroke=P["gold"], stroke_width=8,
                        stroke_linecap="round")
                   for c, s in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7)))
    return svg(100, 100, rays + circle(50, 50, 26, fill="url(#lk)", stroke=P["gold_dk"], stroke_width=5)
               + circle(42, 42, 7, fill="#FFFFFF", opacity=0.8), defs)


def lamp_rail():
    return svg(640, 60, rect(10, 18, 620, 24, 12, fill="#FBE6D4", stroke="#E2C2A6", stroke_width=5)
               + rect(24, 22, 300, 6, 3, fill="#FFFFFF", opacity=0.7)
               + path(star4(606, 30, 14), fill=P["gold"], stroke=P["gold_dk"], stroke_width=2))


def lamp_glow():
    defs = rad("lg", [(0, "#FFF4C8", 0.55), (0.6, "#FFEAB0", 0.22), (1, "#FFE3A0", 0)])
    return svg(900, 700, ellipse(450, 350, 450, 350, fill="url(#lg)"), defs)


def hint_hand():
    """A glowing ring that says 'pick me up' until the first drag."""
    return svg(200, 200, circle(100, 100, 84, fill="#FFFFFF", opacity=0.18, stroke="#FFFFFF", stroke_width=8,
                                stroke_dasharray="18 14", stroke_linecap="round")
               + path(star4(168, 34, 16), fill=P["gold"]) + path(star4(30, 160, 10), fill="#FFFFFF"))


STAMPS = {"heart": (P["pink"], P["pink_dk"]), "star": (P["gold"], P["gold_dk"])}


def stamp(kind):
    col, dk = STAMPS[kind]
    defs = lin("st", [(0, "#FFFFFF"), (1, P["cream_dk"])], 0, 0, 0, 1)
    shape = path(heart(80, 226, 26), fill=col, stroke=dk, stroke_width=5) if kind == "heart" else \
        path(star5(80, 228, 28, 12), fill=col, stroke=dk, stroke_width=5, stroke_linejoin="round")
    parts = [
        rect(52, 30, 56, 150, 26, fill="url(#st)", stroke="#D7BFA8", stroke_width=OUTLINE),
        circle(80, 46, 18, fill=col, stroke=dk, stroke_width=5),
        rect(44, 176, 72, 24, 10, fill=col, stroke=dk, stroke_width=5),
        shape, _shine(60, 64, 6, 90),
    ]
    return svg(160, 260, "".join(parts), defs)


def sticker(kind):
    """One dab of glitter face paint; a stroke leaves them close together, so they read as a painted line."""
    col, dk = STAMPS[kind]
    return svg(40, 40, circle(20, 20, 16, fill=col, opacity=0.9) + circle(20, 20, 16, fill="none", stroke=dk,
                                                                          stroke_width=2, opacity=0.35)
               + circle(14, 14, 4, fill="#FFFFFF", opacity=0.8) + circle(26, 25, 2, fill="#FFFFFF", opacity=0.9))


def eraser():
    defs = lin("er", [(0, P["mint_lt"]), (1, P["mint"])], 0, 0, 0, 1)
    return svg(160, 160, rect(20, 40, 120, 90, 34, fill="url(#er)", stroke=P["mint_dk"], stroke_width=OUTLINE)
               + circle(56, 70, 9, fill="#FFFFFF", opacity=0.7) + circle(100, 96, 12, fill="#FFFFFF", opacity=0.5)
               + circle(78, 112, 6, fill="#FFFFFF", opacity=0.6), defs)


SPRITES = {
    "makeup/choice_panel": choice_panel, "makeup/tray": tray, "makeup/glitter_mist": glitter_mist,
    "makeup/glitter_cloud": glitter_cloud, "makeup/hand_mirror": hand_mirror, "makeup/mirror_glint": mirror_glint,
    "makeup/lamp": lamp, "makeup/lamp_rail": lamp_rail, "makeup/lamp_glow": lamp_glow, "makeup/hint_ring": hint_hand,
    "makeup/stamp_heart": lambda: stamp("heart"), "makeup/stamp_star": lambda: stamp("star"),
    "makeup/paint_pink": lambda: sticker("heart"), "makeup/paint_gold": lambda: sticker("star"),
    "makeup/eraser": eraser, "makeup/colour_own": colour_own,
    "makeup/colour_panel": lambda: colour_panel(3), "makeup/colour_panel_2": lambda: colour_panel(2), "chosen/tinted": chosen_tinted,
}
for _kind, (_name, _body, _tip) in APPLICATORS.items():
    SPRITES[f"applicators/{_name}"] = _body
    _table = makeup.KINDS[_kind][1]
    for _n in makeup.STYLES:
        _, _base, _lt, _dk = _table[_n - 2]
        SPRITES[f"tips/{_name}/{_n}"] = (lambda t, c, d: (lambda: t(c, d)))(_tip, _base, _dk)
        SPRITES[f"tips/{_name}/tint/{_n}"] = (lambda t, c, d: (lambda: neutral(t(c, d), c)))(_tip, _base, _dk)
        SPRITES[f"choices/{_kind}_{_n}"] = (lambda k, n: (lambda: choice(k, n)))(_kind, _n)
        SPRITES[f"chosen/{_kind}/{_n}"] = (lambda b, l, d: (lambda: chosen_badge(b, l, d)))(_base, _lt, _dk)
