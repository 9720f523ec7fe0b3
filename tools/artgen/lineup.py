"""The four girls of the line-up: full-figure portraits (500x800) made from the salon girl's own layers,
each girl recoloured (hair, skin, eyes, robe, hair band) and given her own hair style."""
import math
import re

import cast
import girl
from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke, heart

W, H = 500, 800
S = 0.66            # the girl canvas (700x900) is drawn at this scale ...
OX, OY = 19, 4      # ... with its top-left corner here

GIRLS = {f"girls/girl_{i + 1}": spec for i, spec in enumerate(cast.GIRLS)}
BASE = cast.BASE
recolour = cast.recolour
hair_style = cast.hair_style

LAYERS = ["girl/hair_back", "girl/body", "girl/face", "girl/face_glow", "girl/eyes", "girl/brows",
          "girl/nose", "girl/mouth", "girl/hair_front"]


def placed(text, prefix):
    """A layer's defs and body, its ids made unique with a prefix."""
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}_{m.group(1)}"', text)
    text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}_{m.group(1)})', text)
    inner = text.split(">", 1)[1].rsplit("</svg>", 1)[0]
    defs = "".join(re.findall(r"<defs>(.*?)</defs>", inner, flags=re.S))
    body = re.sub(r"<defs>.*?</defs>", "", inner, flags=re.S)
    return defs, body


def legs(spec):
    """The legs and slippers under the robe (sprite px)."""
    skin = spec.get("skin") or BASE["skin"]
    band = spec.get("band") or BASE["band"]
    return "".join([
        rect(192, 700, 42, 70, 18, fill=skin[1], stroke=skin[4], stroke_width=OUTLINE),
        rect(266, 700, 42, 70, 18, fill=skin[1], stroke=skin[4], stroke_width=OUTLINE),
        ellipse(206, 774, 44, 20, fill=band[1], stroke=band[5], stroke_width=OUTLINE),
        ellipse(294, 774, 44, 20, fill=band[1], stroke=band[5], stroke_width=OUTLINE),
        ellipse(196, 767, 14, 6, fill="#FFFFFF", opacity=0.6),
        ellipse(284, 767, 14, 6, fill="#FFFFFF", opacity=0.6),
    ])


def skirt(spec):
    """The robe below the shoulders, over the cut of the girl canvas, tied with a sash of the hair band's
    colour, and the hands folded in front (sprite px)."""
    robe = spec.get("robe") or BASE["robe"]
    skin = spec.get("skin") or BASE["skin"]
    band = spec.get("band") or BASE["band"]
    return "".join([
        path("M66,584 L434,584 C444,630 452,680 446,716 C340,740 160,740 54,716 C48,680 56,630 66,584 Z",
             fill="url(#xr)", stroke=robe[3], stroke_width=OUTLINE, stroke_linejoin="round"),
        path("M250,630 C248,670 246,700 244,730", fill="none", stroke=robe[3], stroke_width=4,
             stroke_linecap="round", opacity=0.5),
        path("M86,640 C78,670 74,690 72,706", fill="none", stroke="#FFFFFF", stroke_width=9,
             stroke_linecap="round", opacity=0.4),
        outlined_stroke("M70,600 C190,614 310,614 430,600", 24, band[1], band[5]),
        path(heart(384, 611, 16), fill=band[0], stroke=band[5], stroke_width=4, stroke_linejoin="round"),
        # the hands, folded in front of the sash, out of two cuffs
        ellipse(206, 650, 34, 24, fill=robe[1], stroke=robe[3], stroke_width=OUTLINE),
        ellipse(294, 650, 34, 24, fill=robe[1], stroke=robe[3], stroke_width=OUTLINE),
        circle(234, 660, 22, fill=skin[1], stroke=skin[4], stroke_width=OUTLINE),
        circle(266, 660, 22, fill=skin[1], stroke=skin[4], stroke_width=OUTLINE),
        ellipse(228, 652, 7, 5, fill="#FFFFFF", opacity=0.5),
    ])


def portrait(spec):
    def make():
        hair = spec.get("hair") or BASE["hair"]
        robe = spec.get("robe") or BASE["robe"]
        defs = (rad("xh", [(0, hair[0]), (1, hair[1])], 0.38, 0.3, 0.7)
                + lin("xr", [(0, robe[0]), (0.6, robe[1]), (1, robe[2])], 0, 0, 0.3, 1))
        body = [ellipse(250, 786, 200, 14, fill=P["shadow"], opacity=0.16), legs(spec)]
        girl_parts = [hair_style(spec["style"], hair)]
        for i, layer in enumerate(LAYERS):
            d, b = placed(recolour(girl.SPRITES[layer](), spec), f"l{i}")
            defs += d
            girl_parts.append(b)
        body.append(g(*girl_parts, transform=f"translate({OX} {OY}) scale({S})"))
        body.append(skirt(spec))
        return svg(W, H, "".join(body), defs)
    return make


SPRITES = {name: portrait(spec) for name, spec in GIRLS.items()}
