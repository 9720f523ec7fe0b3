"""The round buttons around the play: settings, home, the maker's page, exit, yes and no; the coin counter's back."""
import math

from svgkit import OUTLINE, P, circle, lin, path, rect, svg, star4

S = 120  # every round button is 120 x 120 px


def _round(col, lt, dk, icon):
    defs = (lin("b", [(0, lt), (1, col)], 0, 0, 0, 1)
            + lin("gl", [(0, "#FFFFFF", 0.6), (1, "#FFFFFF", 0.05)], 0, 0, 0, 1))
    return svg(S, S,
               circle(60, 65, 52, fill=dk)
               + circle(60, 60, 52, fill="url(#b)", stroke="#FFFFFF", stroke_width=6)
               + circle(60, 60, 56, fill="none", stroke=dk, stroke_width=3, opacity=0.6)
               + path("M30,44 Q40,22 66,18", fill="none", stroke="url(#gl)", stroke_width=9, stroke_linecap="round")
               + icon(dk), defs)


def _white(d, dk, **kw):
    """An icon in white with a soft shadow of the button's dark tone under it."""
    return (path(d, fill=dk, stroke=dk, opacity=0.4, transform="translate(0 4)", **kw)
            + path(d, fill="#FFFFFF", stroke="#FFFFFF", **kw))


def _gear(dk):
    teeth, r_out, r_in = 8, 33, 25
    pts = []
    for i in range(teeth * 2):
        a = math.pi * i / teeth
        r = r_out if i % 2 == 0 else r_in
        for da in (-0.17, 0.17):
            pts.append(f"{60 + r * math.cos(a + da):.1f},{60 + r * math.sin(a + da):.1f}")
    ring = "M" + " L".join(pts) + " Z M60,48 A12,12 0 1 0 60,72 A12,12 0 1 0 60,48 Z"
    return _white(ring, dk, fill_rule="evenodd", stroke_width=4, stroke_linejoin="round")


def _house(dk):
    d = "M60,28 L92,56 L84,56 L84,88 L68,88 L68,70 L52,70 L52,88 L36,88 L36,56 L28,56 Z"
    return _white(d, dk, stroke_width=6, stroke_linejoin="round")


def _more_games(dk):
    d = "".join(f"M{x + 6},{y} h10 a6,6 0 0 1 6,6 v10 a6,6 0 0 1 -6,6 h-10 a6,6 0 0 1 -6,-6 v-10 a6,6 0 0 1 6,-6 Z "
                for x, y in ((33, 33), (63, 33), (33, 63)))
    return _white(d, dk, stroke_width=0) + path(star4(75, 75, 17, 0.28), fill="#FFFFFF")


def _door(dk):
    frame = "M34,88 L34,30 L72,30 L72,88"
    leaf = "M38,88 L38,34 L62,40 L62,92 Z"
    arrow = "M76,60 L96,60 M88,52 L96,60 L88,68"
    return (path(frame, fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", stroke_linejoin="round")
            + _white(leaf, dk, stroke_width=3, stroke_linejoin="round")
            + circle(56, 66, 3.5, fill=dk)
            + path(arrow, fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", stroke_linejoin="round"))


def _check(dk):
    d = "M34,62 L52,80 L88,40"
    return (path(d, fill="none", stroke=dk, stroke_width=16, stroke_linecap="round", stroke_linejoin="round",
                 opacity=0.4, transform="translate(0 4)")
            + path(d, fill="none", stroke="#FFFFFF", stroke_width=16, stroke_linecap="round", stroke_linejoin="round"))


def _cross(dk):
    d = "M40,40 L80,80 M80,40 L40,80"
    return (path(d, fill="none", stroke=dk, stroke_width=16, stroke_linecap="round", opacity=0.4, transform="translate(0 4)")
            + path(d, fill="none", stroke="#FFFFFF", stroke_width=16, stroke_linecap="round"))


def score_back():
    defs = lin("b", [(0, P["cream_lt"]), (1, P["cream"])], 0, 0, 0, 1)
    return svg(260, 96,
               rect(8, 14, 244, 76, 38, fill=P["shadow"], opacity=0.16)
               + rect(8, 8, 244, 76, 38, fill="url(#b)", stroke=P["gold_dk"], stroke_width=5)
               + rect(40, 16, 150, 10, 5, fill="#FFFFFF", opacity=0.7), defs)


def gate_rest():
    """The grown-up check's resting keys: a sleeping moon on a night-blue disc with two stars, calm and quiet."""
    defs = (lin("sky", [(0, P["lilac_lt"]), (1, P["lilac"])], 0, 0, 0, 1)
            + lin("moon", [(0, P["gold_lt"]), (1, P["gold"])], 0, 0, 1, 1))
    moon = "M128,40 A72,72 0 1 0 176,156 A58,58 0 1 1 128,40 Z"
    eye = "M86,120 Q96,130 106,120"
    return svg(220, 220,
               circle(110, 116, 100, fill=P["shadow"], opacity=0.14)
               + circle(110, 110, 100, fill="url(#sky)", stroke=P["lilac_dk"], stroke_width=OUTLINE)
               + path(moon, fill="url(#moon)", stroke=P["gold_dk"], stroke_width=OUTLINE, stroke_linejoin="round")
               + path(eye, fill="none", stroke=P["ink"], stroke_width=5, stroke_linecap="round")
               + path("M90,146 Q100,154 112,146", fill="none", stroke=P["ink"], stroke_width=4, stroke_linecap="round")
               + circle(78, 136, 8, fill=P["pink"], opacity=0.7)
               + path(star4(160, 70, 16, 0.3), fill="#FFFFFF")
               + path(star4(176, 118, 9, 0.3), fill="#FFFFFF", opacity=0.8)
               + path("M70,64 Q82,50 100,46", fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round",
                      opacity=0.6), defs)
def _sound_icon(fill, stroke, waves):
    """The small sound switch of the hud: a speaker in a round, with its sound waves or a cross beside it."""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
            f'<circle cx="50" cy="50" r="46" fill="{fill}" stroke="{stroke}" stroke-width="4"/>\n'
            '<path d="M24 40 H36 L52 26 V74 L36 60 H24 Z" fill="#FFFFFF" stroke-linejoin="round"/>\n'
            + "".join(f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>\n' for d in waves)
            + '</svg>\n')


SPRITES = {
    "on": lambda: _sound_icon("#FF9EC4", "#E0679A", ["M60 38 Q68 50 60 62", "M68 30 Q82 50 68 70"]),
    "off": lambda: _sound_icon("#C9B8C2", "#9C8794", ["M62 38 L80 62 M80 38 L62 62"]),
    "ui/settings": lambda: _round(P["lilac"], P["lilac_lt"], P["lilac_dk"], _gear),
    "ui/home": lambda: _round(P["mint"], P["mint_lt"], P["mint_dk"], _house),
    "ui/more_games": lambda: _round(P["gold"], P["gold_lt"], P["gold_dk"], _more_games),
    "ui/exit": lambda: _round(P["coral"], P["coral_lt"], P["coral_dk"], _door),
    "ui/yes": lambda: _round(P["green"], P["green_lt"], P["green_dk"], _check),
    "ui/no": lambda: _round(P["pink"], P["pink_lt"], P["pink_dk"], _cross),
    "ui/score_back": score_back,
    "ui/gate_rest": gate_rest,
    "ui/shade": lambda: svg(100, 100, rect(0, 0, 100, 100, fill="#FFFFFF")),
}
