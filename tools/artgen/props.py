"""Tools, effects, particles, UI pieces and demo shapes."""
import math
import random

from svgkit import (P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke,
                    star4, star5, heart, blob, fmt)


def shine_strip(x, y, w, h, op=0.5):
    return rect(x, y, w, h, min(w, h) / 2, fill="#FFFFFF", opacity=op)


def sparkle(cx, cy, r, col="#FFFFFF", op=1.0):
    return path(star4(cx, cy, r), fill=col, opacity=op)


def ground_shadow(cx, cy, rx, ry=8):
    return ellipse(cx, cy, rx, ry, fill=P["shadow"], opacity=0.16)


# ---------------------------------------------------------------- tools (160x240)

def _cleanser(pressed):
    defs = (lin("body", [(0, "#C9F3E2"), (0.45, P["mint"]), (1, "#86D3B5")], 0, 0, 1, 0)
            + lin("cap", [(0, "#FFFFFF"), (1, "#EFE4DA")], 0, 0, 0, 1))
    dy = 14 if pressed else 0
    parts = [
        rect(74, 52 + dy, 12, 40 - dy, 4, fill="#F3ECE4", stroke="#D8C6B6", stroke_width=4),
        path(f"M60,{38 + dy} L24,{38 + dy} Q16,{38 + dy} 16,{45 + dy} Q16,{52 + dy} 24,{52 + dy} L60,{52 + dy} Z",
             fill="url(#cap)", stroke="#D8C6B6", stroke_width=OUTLINE, stroke_linejoin="round"),
        rect(50, 30 + dy, 68, 28, 13, fill="url(#cap)", stroke="#D8C6B6", stroke_width=OUTLINE),
        rect(58, 34 + dy, 30, 7, 3.5, fill="#FFFFFF", opacity=0.9),
        rect(54, 84, 52, 24, 9, fill="url(#cap)", stroke="#D8C6B6", stroke_width=OUTLINE),
        rect(26, 100, 108, 126, 32, fill="url(#body)", stroke=P["mint_dk"], stroke_width=OUTLINE),
        rect(44, 134, 72, 64, 18, fill=P["cream"], stroke="#CFE9DD", stroke_width=3),
        circle(72, 170, 13, fill="none", stroke=P["mint_dk"], stroke_width=5),
        circle(92, 156, 8, fill="none", stroke=P["mint_dk"], stroke_width=4),
        circle(94, 180, 5, fill=P["mint_dk"]),
        circle(68, 166, 3.5, fill="#FFFFFF"),
        shine_strip(36, 112, 11, 92, 0.55),
        shine_strip(36, 210, 11, 8, 0.45),
    ]
    inner = "".join(parts)
    if not pressed:
        return svg(160, 240, ground_shadow(80, 228, 56) + inner, defs)
    puff = "".join([
        circle(14, 40, 12, fill="#FFFFFF", stroke="#D5E7F2", stroke_width=3),
        circle(26, 28, 9, fill="#FFFFFF", stroke="#D5E7F2", stroke_width=3),
        circle(8, 24, 7, fill="#FFFFFF", stroke="#D5E7F2", stroke_width=3),
        circle(11, 36, 4, fill="#FFFFFF"),
    ])
    sp = sparkle(132, 30, 16, P["gold"]) + sparkle(132, 30, 8, "#FFFFFF") + sparkle(146, 66, 8, "#FFFFFF", 0.9)
    body = g(inner, transform="translate(80 130) rotate(-14) scale(0.9) translate(-80 -130)")
    return svg(160, 240, ground_shadow(84, 228, 50) + body + g(puff, transform="translate(8 26)") + sp, defs)


def _toner(pressed):
    defs = (lin("body", [(0, "#E6DAFA"), (0.45, P["lilac"]), (1, "#AE93E2")], 0, 0, 1, 0)
            + lin("cap", [(0, "#FFFFFF"), (1, "#EFE6F2")], 0, 0, 0, 1))
    dy = 10 if pressed else 0
    parts = [
        path(f"M54,{86} L54,{58 + dy} Q54,{36 + dy} 80,{36 + dy} Q106,{36 + dy} 106,{58 + dy} L106,{86} Z",
             fill="url(#cap)", stroke="#D3C3DF", stroke_width=OUTLINE, stroke_linejoin="round"),
        rect(44, 51 + dy, 16, 14, 5, fill="url(#cap)", stroke="#D3C3DF", stroke_width=4),
        circle(47, 58 + dy, 3.5, fill=P["lilac_dk"]),
        rect(66, 42 + dy, 24, 7, 3.5, fill="#FFFFFF", opacity=0.9),
        rect(50, 80, 60, 22, 8, fill=P["lilac_dk"], stroke="#7E62BE", stroke_width=4),
        path("M52,100 L108,100 Q136,112 136,150 L136,198 Q136,226 108,226 L52,226 Q24,226 24,198 "
             "L24,150 Q24,112 52,100 Z", fill="url(#body)", stroke=P["lilac_dk"], stroke_width=OUTLINE,
             stroke_linejoin="round"),
        ellipse(80, 170, 34, 32, fill=P["cream"], stroke="#E2D6F4", stroke_width=3),
        path("M80,148 C92,164 98,172 98,180 C98,192 90,198 80,198 C70,198 62,192 62,180 C62,172 68,164 80,148 Z",
             fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=4, stroke_linejoin="round"),
        ellipse(74, 182, 4, 6, fill="#FFFFFF", opacity=0.8),
        shine_strip(34, 122, 11, 84, 0.55),
    ]
    inner = "".join(parts)
    if not pressed:
        return svg(160, 240, ground_shadow(80, 228, 56) + inner, defs)
    mist = "".join([
        circle(20, 62, 14, fill=P["lilac_lt"], opacity=0.85),
        circle(10, 46, 10, fill=P["lilac_lt"], opacity=0.7),
        circle(30, 44, 8, fill="#FFFFFF", opacity=0.8),
        circle(8, 70, 5, fill="#FFFFFF", opacity=0.9),
        circle(18, 30, 4, fill="#FFFFFF", opacity=0.9),
    ])
    sp = sparkle(136, 32, 16, P["gold"]) + sparkle(136, 32, 8, "#FFFFFF") + sparkle(148, 70, 8, "#FFFFFF", 0.9)
    body = g(inner, transform="translate(80 130) rotate(-12) scale(0.9) translate(-80 -130)")
    return svg(160, 240, ground_shadow(84, 228, 50) + body + mist + sp, defs)


def _cream(pressed):
    defs = (lin("jar", [(0, "#FFE0CC"), (0.45, P["peach"]), (1, "#F4AE88")], 0, 0, 1, 0)
            + lin("rim", [(0, "#F7B592"), (1, P["peach_dk"])], 0, 0, 0, 1)
            + lin("lid", [(0, "#FFD9C2"), (1, "#F6A986")], 0, 0, 1, 1)
            + rad("cream", [(0, "#FFFFFF"), (0.7, "#FFF9F3"), (1, "#F7E6DA")], 0.4, 0.35, 0.7))
    swirl = ("M34,134 C34,116 50,108 62,108 C62,96 72,88 84,90 C96,80 110,86 104,100 "
             "C120,102 128,118 126,134 Z")
    jar = [
        rect(22, 142, 116, 84, 26, fill="url(#jar)", stroke=P["peach_dk"], stroke_width=OUTLINE),
        path(heart(80, 184, 17), fill=P["pink"], stroke=P["pink_dk"], stroke_width=4, stroke_linejoin="round"),
        ellipse(74, 178, 4, 3, fill="#FFFFFF", opacity=0.8),
        shine_strip(32, 156, 10, 56, 0.5),
        path(swirl, fill="url(#cream)", stroke="#EBCBB6", stroke_width=5, stroke_linejoin="round"),
        path("M52,122 C64,112 80,112 92,118 M72,100 C82,96 92,98 98,104", fill="none", stroke="#EBCBB6",
             stroke_width=4, stroke_linecap="round"),
        rect(16, 128, 128, 24, 11, fill="url(#rim)", stroke="#D98A66", stroke_width=OUTLINE),
        rect(26, 132, 50, 6, 3, fill="#FFFFFF", opacity=0.55),
    ]
    if not pressed:
        lid = g(ellipse(0, 0, 50, 46, fill="url(#lid)", stroke=P["peach_dk"], stroke_width=OUTLINE),
                ellipse(0, 0, 36, 32, fill="none", stroke="#FFFFFF", stroke_width=4, opacity=0.6),
                g(*[circle(13 * math.cos(math.radians(a)), 13 * math.sin(math.radians(a)), 9, fill="#FFFFFF")
                    for a in range(-90, 270, 72)], circle(0, 0, 8, fill=P["gold"]), opacity=0.9),
                transform="translate(98 86) rotate(14)")
        return svg(160, 240, ground_shadow(80, 228, 60) + lid + "".join(jar), defs)
    dab = (path("M98,52 C92,40 100,30 110,32 C114,22 130,24 130,36 C142,38 142,54 130,56 C120,62 104,62 98,52 Z",
                fill="url(#cream)", stroke="#EBCBB6", stroke_width=5, stroke_linejoin="round")
           + circle(112, 40, 4, fill="#FFFFFF"))
    sp = sparkle(34, 52, 16, P["gold"]) + sparkle(34, 52, 8, "#FFFFFF") + sparkle(144, 92, 8, "#FFFFFF", 0.9)
    body = g("".join(jar), transform="translate(80 170) rotate(-10) translate(-80 -170)")
    return svg(160, 240, ground_shadow(80, 228, 58) + body + dab + sp, defs)


# ---------------------------------------------------------------- effects

def foam():
    rnd = random.Random(11)
    bubbles = [(150, 100, 58), (94, 104, 46), (206, 104, 46), (120, 66, 38), (182, 64, 40), (54, 116, 30),
               (246, 118, 30), (150, 142, 40), (96, 144, 30), (206, 146, 30), (150, 52, 28), (70, 80, 24),
               (232, 82, 24)]
    defs = rad("b", [(0, "#FFFFFF"), (0.75, "#FFFFFF"), (1, "#E4EEF8")], 0.4, 0.35, 0.65)
    under = "".join(circle(x, y, r, fill="#D3E3F1", stroke="#D3E3F1", stroke_width=8) for x, y, r in bubbles)
    over = "".join(circle(x, y, r, fill="url(#b)") for x, y, r in bubbles)
    hi = "".join(path(f"M{x - r * 0.55},{y - r * 0.1} Q{x - r * 0.5},{y - r * 0.55} {x - r * 0.1},{y - r * 0.62}",
                      fill="none", stroke="#FFFFFF", stroke_width=max(3, r * 0.12), stroke_linecap="round")
                 + path(f"M{x + r * 0.2},{y + r * 0.55} Q{x + r * 0.5},{y + r * 0.4} {x + r * 0.6},{y + r * 0.1}",
                        fill="none", stroke="#CFE0F0", stroke_width=max(2, r * 0.07), stroke_linecap="round")
                 for x, y, r in bubbles if r >= 28)
    rings = "".join(circle(x, y, r, fill="#FFFFFF", fill_opacity=0.3, stroke="#FFFFFF", stroke_width=3)
                    + circle(x - r * 0.35, y - r * 0.35, r * 0.22, fill="#FFFFFF")
                    for x, y, r in [(26, 70, 10), (276, 80, 9), (40, 150, 8), (262, 160, 7), (150, 20, 8)])
    rings_o = "".join(circle(x, y, r + 1.5, fill="none", stroke="#C9DCEE", stroke_width=2)
                      for x, y, r in [(26, 70, 10), (276, 80, 9), (40, 150, 8), (262, 160, 7), (150, 20, 8)])
    return svg(300, 200, g(under, opacity=0.9) + over + hi + rings_o + rings, defs)


def mist():
    """Toner on the cheeks: a light, white, sparkling dew (no colour, so it never reads as a bruise)."""
    defs = (rad("m", [(0, "#FFFFFF", 0.55), (0.6, "#F4FBFF", 0.3), (1, "#FFFFFF", 0)])
            + rad("m2", [(0, "#FFFFFF", 0.6), (1, "#FFFFFF", 0)]))
    clouds = [(74, 120, 70, 50), (226, 120, 70, 50), (150, 150, 60, 36)]
    parts = [ellipse(x, y, rx, ry, fill="url(#m)") for x, y, rx, ry in clouds]
    parts += [ellipse(x - 10, y - 10, rx * 0.5, ry * 0.4, fill="url(#m2)") for x, y, rx, ry in clouds[:2]]
    rnd = random.Random(5)
    for _ in range(18):
        x, y = rnd.uniform(20, 280), rnd.uniform(80, 180)
        parts.append(circle(x, y, round(rnd.uniform(2.5, 5.5), 1), fill="#FFFFFF", opacity=round(rnd.uniform(0.7, 0.95), 2)))
    parts.append(sparkle(60, 96, 12, "#FFFFFF"))
    parts.append(sparkle(244, 150, 10, "#FFFFFF"))
    parts.append(sparkle(150, 126, 8, "#FFFFFF", 0.9))
    return svg(300, 200, "".join(parts), defs)


def _dab(x, y, s):
    d = (f"M{x - 30 * s},{y + 14 * s} C{x - 36 * s},{y - 2 * s} {x - 20 * s},{y - 14 * s} {x - 8 * s},{y - 12 * s} "
         f"C{x - 6 * s},{y - 26 * s} {x + 10 * s},{y - 32 * s} {x + 12 * s},{y - 18 * s} "
         f"C{x + 28 * s},{y - 18 * s} {x + 36 * s},{y} {x + 30 * s},{y + 14 * s} "
         f"C{x + 20 * s},{y + 24 * s} {x - 20 * s},{y + 24 * s} {x - 30 * s},{y + 14 * s} Z")
    return (ellipse(x + 3 * s, y + 20 * s, 30 * s, 8 * s, fill=P["peach_dk"], opacity=0.25)
            + path(d, fill="url(#c)", stroke="#EBCBB6", stroke_width=4, stroke_linejoin="round")
            + path(f"M{x - 16 * s},{y + 4 * s} C{x - 6 * s},{y - 4 * s} {x + 8 * s},{y - 4 * s} {x + 16 * s},{y + 2 * s}",
                   fill="none", stroke="#EBCBB6", stroke_width=3, stroke_linecap="round")
            + ellipse(x - 12 * s, y - 6 * s, 6 * s, 4 * s, fill="#FFFFFF"))


def cream_dab():
    defs = rad("c", [(0, "#FFFFFF"), (0.7, "#FFF8F1"), (1, "#F5E2D4")], 0.4, 0.35, 0.7)
    dabs = [(150, 96, 1.35), (76, 124, 1.0), (226, 122, 1.05), (104, 56, 0.8), (204, 58, 0.75), (150, 160, 0.7)]
    return svg(300, 200, "".join(_dab(*d) for d in dabs), defs)


def spot():
    defs = rad("s", [(0, "#FFFFFF", 0.28), (0.6, "#FFD0DC", 0.3), (0.85, "#FFB3C7", 0.18), (1, "#FFB3C7", 0)])
    ring = 'stroke-dasharray="22 16"'
    parts = [
        circle(100, 100, 96, fill="url(#s)"),
        f'<circle cx="100" cy="100" r="76" fill="none" stroke="{P["pink_dk"]}" stroke-width="13" '
        f'stroke-linecap="round" opacity="0.75" {ring}/>',
        f'<circle cx="100" cy="100" r="76" fill="none" stroke="#FFFFFF" stroke-width="6" '
        f'stroke-linecap="round" {ring}/>',
        sparkle(100, 100, 14, "#FFFFFF", 0.85),
    ]
    return svg(200, 200, "".join(parts), defs)


def work_marker():
    parts = [
        circle(40, 40, 24, fill="#FFFFFF", opacity=0.25),
        circle(40, 40, 24, fill="none", stroke=P["gold"], stroke_width=8, opacity=0.9),
        circle(40, 40, 24, fill="none", stroke="#FFFFFF", stroke_width=3.5),
    ]
    for a in (0, 90, 180, 270):
        x = 40 + 30 * math.cos(math.radians(a - 45))
        y = 40 + 30 * math.sin(math.radians(a - 45))
        parts.append(sparkle(x, y, 9, P["gold"]))
        parts.append(sparkle(x, y, 4.5, "#FFFFFF"))
    return svg(80, 80, "".join(parts))


# ---------------------------------------------------------------- particles

def p_sparkle():
    defs = (rad("g", [(0, "#FFFFFF", 0.8), (1, "#FFF3C4", 0)])
            + rad("s", [(0, "#FFFFFF"), (0.45, "#FFF6D6"), (1, P["gold"])], 0.5, 0.5, 0.5))
    return svg(64, 64, circle(32, 32, 20, fill="url(#g)") + path(star4(32, 32, 30, 0.16), fill="url(#s)")
               + circle(32, 32, 5, fill="#FFFFFF"), defs)


def p_bubble():
    defs = rad("b", [(0, "#FFFFFF", 0.1), (0.75, "#E6F2FF", 0.3), (1, "#C7B8F0", 0.65)], 0.45, 0.45, 0.55)
    return svg(48, 48, circle(24, 24, 20, fill="url(#b)", stroke="#FFFFFF", stroke_width=2.5, stroke_opacity=0.9)
               + path("M12,22 Q13,13 22,11", fill="none", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round")
               + circle(31, 33, 2.5, fill="#FFFFFF", opacity=0.8), defs)


def p_heart():
    defs = lin("h", [(0, "#FFA6BF"), (1, "#F26D90")], 0, 0, 0, 1)
    return svg(48, 48, path(heart(24, 25, 19), fill="url(#h)", stroke="#E0587A", stroke_width=3,
                            stroke_linejoin="round")
               + ellipse(16, 16, 5, 3.5, fill="#FFFFFF", opacity=0.8, transform="rotate(-35 16 16)"), defs)


def _dot_heart(top, bottom, line):
    def f():
        defs = lin("h", [(0, top), (1, bottom)], 0, 0, 0, 1)
        return svg(48, 48, path(heart(24, 25, 19), fill="url(#h)", stroke=line, stroke_width=3,
                                stroke_linejoin="round")
                   + ellipse(16, 16, 5, 3.5, fill="#FFFFFF", opacity=0.8, transform="rotate(-35 16 16)"), defs)
    return f


def dot_star():
    defs = lin("s", [(0, P["gold_lt"]), (1, P["gold"])], 0, 0, 0, 1)
    return svg(48, 48, path(star5(24, 25, 21, 9.5), fill="url(#s)", stroke=P["gold_dk"], stroke_width=3,
                            stroke_linejoin="round")
               + ellipse(18, 17, 3.5, 2.5, fill="#FFFFFF", opacity=0.8, transform="rotate(-35 18 17)"), defs)


def p_dot():
    defs = rad("d", [(0, "#FFFFFF"), (0.45, "#FFFFFF", 0.9), (1, "#FFFFFF", 0)])
    return svg(32, 32, circle(16, 16, 16, fill="url(#d)"), defs)


def _confetti(col, dark):
    def f():
        return svg(24, 36, rect(3, 3, 18, 30, 6, fill=col, stroke=dark, stroke_width=2)
                   + rect(6, 6, 5, 16, 2.5, fill="#FFFFFF", opacity=0.55))
    return f


# ---------------------------------------------------------------- ui

def arrow_down():
    defs = lin("a", [(0, P["coral_lt"]), (1, P["coral"])], 0, 0, 0, 1)
    d = ("M46,16 Q46,10 52,10 L68,10 Q74,10 74,16 L74,62 L98,62 Q108,62 101,70 L66,116 "
         "Q60,123 54,116 L19,70 Q12,62 22,62 L46,62 Z")
    return svg(120, 140,
               path(d, fill="none", stroke=P["shadow"], stroke_width=16, stroke_linejoin="round", opacity=0.2,
                    transform="translate(2 6)")
               + path(d, fill="url(#a)", stroke="#FFFFFF", stroke_width=12, stroke_linejoin="round")
               + path(d, fill="none", stroke=P["coral_dk"], stroke_width=3, stroke_linejoin="round", opacity=0.5)
               + path("M54,20 L54,60 M40,72 L54,90", fill="none", stroke="#FFFFFF", stroke_width=6,
                      stroke_linecap="round", opacity=0.55), defs)


def _right_arrow(cx, cy, s):
    return (f"M{cx - 30 * s},{cy - 12 * s} L{cx},{cy - 12 * s} L{cx},{cy - 30 * s} L{cx + 36 * s},{cy} "
            f"L{cx},{cy + 30 * s} L{cx},{cy + 12 * s} L{cx - 30 * s},{cy + 12 * s} Z")


def next_button():
    defs = (lin("b", [(0, P["green_lt"]), (1, P["green"])], 0, 0, 0, 1)
            + lin("gl", [(0, "#FFFFFF", 0.6), (1, "#FFFFFF", 0.05)], 0, 0, 0, 1))
    a = _right_arrow(112, 106, 1.25)
    return svg(220, 220,
               circle(110, 120, 96, fill=P["green_dk"])
               + circle(110, 110, 96, fill="url(#b)", stroke="#FFFFFF", stroke_width=8)
               + circle(110, 110, 100, fill="none", stroke=P["green_dk"], stroke_width=3, opacity=0.5)
               + ellipse(110, 62, 64, 30, fill="url(#gl)")
               + path(a, fill=P["green_dk"], stroke=P["green_dk"], stroke_width=16, stroke_linejoin="round",
                      opacity=0.45, transform="translate(0 6)")
               + path(a, fill="#FFFFFF", stroke="#FFFFFF", stroke_width=16, stroke_linejoin="round"), defs)


def button_pink():
    defs = (lin("b", [(0, "#FFC6D5"), (1, "#F58FAE")], 0, 0, 0, 1)
            + lin("gl", [(0, "#FFFFFF", 0.65), (1, "#FFFFFF", 0.05)], 0, 0, 0, 1))
    return svg(360, 140,
               rect(10, 22, 340, 110, 55, fill="#D9698C")
               + rect(10, 10, 340, 110, 55, fill="url(#b)", stroke="#FFFFFF", stroke_width=7)
               + rect(6, 6, 348, 118, 59, fill="none", stroke="#D9698C", stroke_width=3, opacity=0.6)
               + rect(36, 20, 288, 38, 19, fill="url(#gl)"), defs)


BAR_IN = (22, 20, 556, 40, 20)


def bar_frame():
    defs = lin("f", [(0, "#FFFDF9"), (1, "#FBE6D4")], 0, 0, 0, 1)
    x, y, w, h, r = BAR_IN
    ring = (f"M40,4 L560,4 A36,36 0 0 1 560,76 L40,76 A36,36 0 0 1 40,4 Z "
            f"M{x + r},{y} L{x + w - r},{y} A{r},{r} 0 0 1 {x + w - r},{y + h} L{x + r},{y + h} A{r},{r} 0 0 1 {x + r},{y} Z")
    return svg(600, 80,
               path(ring, fill="url(#f)", fill_rule="evenodd", stroke=P["pink_dk"], stroke_width=4,
                    stroke_linejoin="round")
               + path("M44,11 L556,11", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round", opacity=0.8), defs)


def bar_back():
    x, y, w, h, r = BAR_IN
    return svg(600, 80, rect(x - 2, y - 2, w + 4, h + 4, r + 2, fill="#F4D3CF")
               + rect(x + 6, y + 2, w - 12, 8, 4, fill="#E6B9B5", opacity=0.6))


def bar_fill():
    defs = lin("f", [(0, P["pink"]), (0.55, "#FF97A4"), (1, P["coral"])], 0, 0, 1, 0)
    x, y, w, h, r = BAR_IN
    return svg(600, 80, rect(x, y, w, h, r, fill="url(#f)")
               + rect(x + 12, y + 5, w - 24, 10, 5, fill="#FFFFFF", opacity=0.5)
               + rect(x, y + h - 8, w, 8, 4, fill=P["coral_dk"], opacity=0.15), defs)


def panel():
    defs = lin("p", [(0, "#FFFCF7"), (1, "#FFF0E2")], 0, 0, 0, 1)
    return svg(800, 500,
               rect(14, 24, 772, 466, 60, fill=P["shadow"], opacity=0.16)
               + rect(10, 10, 780, 466, 60, fill="url(#p)", stroke=P["pink"], stroke_width=14)
               + rect(3, 3, 794, 480, 67, fill="none", stroke=P["pink_dk"], stroke_width=3, opacity=0.7)
               + '<rect x="34" y="34" width="732" height="418" rx="40" ry="40" fill="none" stroke="#F7B8C8" '
                 'stroke-width="4" stroke-dasharray="14 12" stroke-linecap="round"/>'
               + rect(60, 20, 300, 8, 4, fill="#FFFFFF", opacity=0.7), defs)


def card():
    """The loading scene's upright 2:3 card: a soft cream page with a pink rim, a stitched edge and a shine."""
    defs = (lin("c", [(0, "#FFFDFB"), (1, "#FFEFF4")], 0, 0, 0, 1)
            + rad("glow", [(0, "#FFFFFF", 0.9), (1, "#FFFFFF", 0)], 0.5, 0.35, 0.6))
    return svg(400, 600,
               rect(12, 22, 378, 570, 54, fill=P["shadow"], opacity=0.14)
               + rect(10, 10, 380, 570, 54, fill="url(#c)", stroke=P["pink"], stroke_width=12)
               + rect(4, 4, 392, 582, 60, fill="none", stroke=P["pink_dk"], stroke_width=3, opacity=0.6)
               + ellipse(200, 210, 170, 190, fill="url(#glow)")
               + '<rect x="32" y="32" width="336" height="526" rx="36" ry="36" fill="none" stroke="#F7B8C8" '
                 'stroke-width="4" stroke-dasharray="14 12" stroke-linecap="round"/>'
               + rect(62, 19, 170, 7, 3.5, fill="#FFFFFF", opacity=0.75), defs)


def coin():
    defs = (lin("rim", [(0, "#FFE08A"), (1, P["gold_dk"])], 0, 0, 0, 1)
            + rad("face", [(0, "#FFF0B8"), (0.7, P["gold"]), (1, "#F4B84A")], 0.4, 0.35, 0.7))
    return svg(96, 96,
               circle(48, 52, 42, fill="#C9862A", opacity=0.55)
               + circle(48, 48, 42, fill="url(#rim)", stroke="#C9862A", stroke_width=4)
               + circle(48, 48, 32, fill="url(#face)", stroke="#D9962E", stroke_width=3)
               + path(star5(48, 50, 20, 9), fill="#FFF6D0", stroke="#D9962E", stroke_width=3.5,
                      stroke_linejoin="round")
               + path("M22,36 Q28,20 44,15", fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round",
                      opacity=0.7), defs)


def logo_mark():
    defs = (lin("h", [(0, "#FFB7CA"), (1, "#F2708F")], 0, 0, 0, 1)
            + lin("c", [(0, P["lilac_lt"]), (1, P["lilac"])], 0, 0, 0, 1)
            + rad("glow", [(0, "#FFFFFF", 0.8), (1, "#FFE3EC", 0)]))
    teeth = "".join(rect(-100 + i * 18, 18, 10, 58, 5, fill="url(#c)", stroke=P["lilac_dk"], stroke_width=4)
                    for i in range(12))
    comb = g(teeth, rect(-112, -12, 224, 42, 21, fill="url(#c)", stroke=P["lilac_dk"], stroke_width=OUTLINE),
             rect(-96, -4, 130, 8, 4, fill="#FFFFFF", opacity=0.6),
             transform="translate(262 150) rotate(-62)")
    hrt = heart(170, 162, 92)
    parts = [
        ellipse(200, 160, 190, 130, fill="url(#glow)"),
        comb,
        path(hrt, fill=P["shadow"], opacity=0.15, transform="translate(6 10)"),
        path(hrt, fill="url(#h)", stroke="#D9587A", stroke_width=8, stroke_linejoin="round"),
        path("M110,114 Q114,86 144,82", fill="none", stroke="#FFFFFF", stroke_width=14, stroke_linecap="round",
             opacity=0.7),
        circle(106, 144, 7, fill="#FFFFFF", opacity=0.7),
        path(star4(318, 52, 34), fill=P["gold"], stroke="#E5A33A", stroke_width=3, stroke_linejoin="round"),
        sparkle(318, 52, 14, "#FFFFFF"),
        path(star4(62, 66, 22), fill=P["gold"], stroke="#E5A33A", stroke_width=3, stroke_linejoin="round"),
        sparkle(62, 66, 9, "#FFFFFF"),
        path(star4(330, 238, 16), fill=P["mint"], stroke=P["mint_dk"], stroke_width=3, stroke_linejoin="round"),
        circle(40, 196, 9, fill=P["mint"], stroke=P["mint_dk"], stroke_width=3),
        circle(360, 140, 7, fill=P["coral_lt"], stroke=P["coral"], stroke_width=3),
        circle(84, 268, 6, fill=P["lilac"], stroke=P["lilac_dk"], stroke_width=3),
    ]
    return svg(400, 300, "".join(parts), defs)


# ---------------------------------------------------------------- demo shapes

def _ball(col, lt, dk):
    def f():
        defs = rad("b", [(0, lt), (0.6, col), (1, dk)], 0.38, 0.32, 0.72)
        return svg(120, 120, circle(60, 60, 54, fill="url(#b)", stroke=dk, stroke_width=OUTLINE)
                   + path("M14,66 C40,84 82,84 106,58", fill="none", stroke="#FFFFFF", stroke_width=10,
                          stroke_linecap="round", opacity=0.8)
                   + ellipse(42, 34, 16, 10, fill="#FFFFFF", opacity=0.7, transform="rotate(-30 42 34)"), defs)
    return f


def _block(col, lt, dk):
    def f():
        defs = lin("b", [(0, lt), (1, col)], 0, 0, 0.4, 1)
        return svg(160, 160, rect(12, 18, 136, 136, 34, fill=dk)
                   + rect(12, 8, 136, 136, 34, fill="url(#b)", stroke=dk, stroke_width=OUTLINE)
                   + rect(30, 22, 70, 14, 7, fill="#FFFFFF", opacity=0.6)
                   + circle(118, 30, 6, fill="#FFFFFF", opacity=0.6), defs)
    return f


SPRITES = {
    "tools/cleanser": lambda: _cleanser(False), "tools/cleanser_down": lambda: _cleanser(True),
    "tools/toner": lambda: _toner(False), "tools/toner_down": lambda: _toner(True),
    "tools/cream": lambda: _cream(False), "tools/cream_down": lambda: _cream(True),
    "effects/foam": foam, "effects/mist": mist, "effects/cream_dab": cream_dab, "effects/spot": spot,
    "effects/work_marker": work_marker,
    "particles/sparkle": p_sparkle, "particles/bubble": p_bubble, "particles/heart": p_heart,
    # The loading scene's hopping row, numbered from 0: a pink heart, a gold star, a mint heart.
    "loading_dots/0": _dot_heart("#FFA6BF", "#F26D90", "#E0587A"), "loading_dots/1": dot_star,
    "loading_dots/2": _dot_heart(P["mint_lt"], P["mint"], P["mint_dk"]),
    "particles/dot": p_dot, "particles/confetti": _confetti("#FFFFFF", "#E6DCD6"),
    "particles/confetti_pink": _confetti(P["pink"], P["pink_dk"]),
    "particles/confetti_mint": _confetti(P["mint"], P["mint_dk"]),
    "particles/confetti_lilac": _confetti(P["lilac"], P["lilac_dk"]),
    "particles/confetti_gold": _confetti(P["gold"], P["gold_dk"]),
    "ui/arrow_down": arrow_down, "ui/next_button": next_button, "ui/button_pink": button_pink,
    "ui/bar_frame": bar_frame, "ui/bar_back": bar_back, "ui/bar_fill": bar_fill, "ui/panel": panel,
    "ui/card": card, "ui/coin": coin, "ui/logo_mark": logo_mark,
    "demo/ball": _ball(P["coral"], P["coral_lt"], P["coral_dk"]),
    "demo/ball_mint": _ball(P["mint"], P["mint_lt"], P["mint_dk"]),
    "demo/block_mint": _block(P["mint"], P["mint_lt"], P["mint_dk"]),
    "demo/block_pink": _block(P["pink"], P["pink_lt"], P["pink_dk"]),
}
