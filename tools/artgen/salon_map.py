"""The salon map of free play: the menu's round map button, and the round station buttons the map lays out (each
shows a picture of its station on top: a tool, the bowl, a brush, a hair style, a crown, the camera)."""
from svgkit import P, path, circle, svg, lin, heart
import photo


def _map_icon(c):
    inner = "#7FD3B3" if c == "#FFFFFF" else c
    return (path("M52,70 L88,56 L132,72 L168,58 L168,150 L132,164 L88,148 L52,162 Z", fill=c, stroke=c,
                 stroke_width=8, stroke_linejoin="round")
            + path("M70,130 Q92,96 110,118 T150,90", fill="none", stroke=inner, stroke_width=7,
                   stroke_linecap="round", stroke_dasharray="2 14")
            + path(heart(150, 88, 16), fill="#F58FAE" if c == "#FFFFFF" else c))


def station():
    """A station's round button: a cream disc with a soft pink rim and room for the station's picture."""
    defs = lin("s", [(0, P["cream_lt"]), (1, P["cream"])], 0, 0, 0, 1)
    return svg(260, 260,
               circle(130, 140, 116, fill=P["shadow"], opacity=0.18)
               + circle(130, 130, 116, fill="url(#s)", stroke=P["pink"], stroke_width=14)
               + circle(130, 130, 123, fill="none", stroke=P["pink_dk"], stroke_width=3, opacity=0.7)
               + '<circle cx="130" cy="130" r="96" fill="none" stroke="#F7B8C8" stroke-width="4" '
                 'stroke-dasharray="12 10" stroke-linecap="round"/>', defs)


def path_dot():
    """One dot of the dotted path between the stations."""
    return svg(40, 40, circle(20, 20, 12, fill="#FFFFFF", stroke=P["pink"], stroke_width=4))


SPRITES = {
    "map/button_map": photo._button("mint", _map_icon),
    "map/station": station,
    "map/path_dot": path_dot,
}
