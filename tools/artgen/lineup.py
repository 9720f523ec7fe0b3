"""The four girls of the line-up: full-figure portraits (500x800) made from the salon girl's own layers,
each girl recoloured (hair, skin, eyes, robe, hair band) and given her own hair style."""
import math
import re

import girl
from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, outlined_stroke, heart

W, H = 500, 800
S = 0.66            # the girl canvas (700x900) is drawn at this scale ...
OX, OY = 19, 4      # ... with its top-left corner here

# The colours of the salon girl's layers, by what they are, and each girl's own.
BASE = {
    "hair": [P["hair_lt"], P["hair"], P["hair_dk"]],
    "skin": [P["skin_lt"], P["skin"], "#FCCDB2", P["skin_sh"], P["skin_dk"]],
    "iris": ["#D99A62", "#A5633E", "#6A3626"],
    "robe": ["#C4F0DE", P["mint"], "#92D9BE", P["mint_dk"]],
    "band": ["#FFC6D5", "#F596B1", "#FFC2D2", "#F2869F", "#F58CA8", P["pink_dk"]],
}

GIRLS = {
    "girls/girl_1": dict(name="Bella", style="bun"),
    "girls/girl_2": dict(name="Lilly", style="pigtails",
                         hair=["#FBE3A0", "#F1C66A", "#B98A3A"],
                         skin=["#FFEFE4", "#FFE3D2", "#FDD6C0", "#F7C6AE", "#E0A48A"],
                         iris=["#8FC7F0", "#4F8FD0", "#2C5A8F"],
                         robe=["#EDE4FC", P["lilac"], "#B99DE6", P["lilac_dk"]],
                         band=["#C9F3E2", "#8EDDBE", "#C4F1DE", "#86D8B8", "#7FD3B2", P["mint_dk"]]),
    "girls/girl_3": dict(name="Ella", style="long",
                         hair=["#F7A36B", "#E27A44", "#A94E26"],
                         skin=["#FFEDE0", "#FFE0CD", "#FCD2BA", "#F6C2A6", "#DE9F84"],
                         iris=["#A8D98A", "#5FA552", "#35683A"],
                         robe=["#FFE3EB", P["pink"], "#F79AB4", P["pink_dk"]],
                         band=["#FFF1C4", "#FFD36E", "#FFEAB0", "#F7C65C", "#F6C453", P["gold_dk"]]),
    "girls/girl_4": dict(name="Jenny", style="puffs",
                         hair=["#7A4E45", "#4E302C", "#2E1A18"],
                         skin=["#D9A27C", "#C78B63", "#BC8058", "#AE7049", "#85502F"],
                         iris=["#B07A4E", "#7A4A2C", "#452616"],
                         robe=["#FFE9B8", P["gold"], "#F6C250", P["gold_dk"]],
                         band=["#D8CAF6", "#B79BEA", "#D4C4F4", "#AE92E4", "#A889E0", P["lilac_dk"]]),
}

LAYERS = ["girl/hair_back", "girl/body", "girl/face", "girl/face_glow", "girl/eyes", "girl/brows",
          "girl/nose", "girl/mouth", "girl/hair_front"]


def recolour(text, spec):
    for part, colours in BASE.items():
        new = spec.get(part)
        if not new:
            continue
        for old, col in zip(colours, new):
            text = re.sub(re.escape(old), col, text, flags=re.IGNORECASE)
    return text


def placed(text, prefix):
    """A layer's defs and body, its ids made unique with a prefix."""
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}_{m.group(1)}"', text)
    text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}_{m.group(1)})', text)
    inner = text.split(">", 1)[1].rsplit("</svg>", 1)[0]
    defs = "".join(re.findall(r"<defs>(.*?)</defs>", inner, flags=re.S))
    body = re.sub(r"<defs>.*?</defs>", "", inner, flags=re.S)
    return defs, body


def hair_style(style, hair):
    """Extra hair behind the head, in the salon girl's canvas px."""
    lt, base, dk = hair
    fill = "url(#xh)"
    if style == "pigtails":
        parts = []
        for sx in (-1, 1):
            x = 350 + sx * 215
            parts.append(path(f"M{350 + sx * 150},300 C{x + sx * 70},300 {x + sx * 90},420 {x + sx * 40},560 "
                              f"C{x + sx * 20},610 {x - sx * 40},600 {x - sx * 40},540 C{x - sx * 40},460 "
                              f"{350 + sx * 170},420 {350 + sx * 150},300 Z",
                              fill=fill, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round"))
            parts.append(path(f"M{x + sx * 20},380 C{x + sx * 40},440 {x + sx * 30},500 {x + sx * 8},550",
                              fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", opacity=0.35))
        return "".join(parts)
    if style == "long":
        return (path("M170,300 C140,420 130,600 150,760 C200,790 280,780 300,740 L400,740 "
                     "C420,780 500,790 550,760 C570,600 560,420 530,300 Z",
                     fill=fill, stroke=dk, stroke_width=OUTLINE, stroke_linejoin="round")
                + path("M168,420 C160,520 162,620 176,720 M532,420 C540,520 538,620 524,720", fill="none",
                       stroke=dk, stroke_width=5, stroke_linecap="round", opacity=0.45)
                + path("M186,360 C176,430 172,500 176,580", fill="none", stroke="#FFFFFF", stroke_width=10,
                       stroke_linecap="round", opacity=0.3))
    if style == "puffs":
        parts = []
        for sx in (-1, 1):
            cx, cy = 350 + sx * 150, 150
            parts.append(circle(cx, cy, 92, fill=fill, stroke=dk, stroke_width=OUTLINE))
            for i in range(10):
                a = 2 * math.pi * i / 10
                parts.append(circle(cx + 84 * math.cos(a), cy + 84 * math.sin(a), 22, fill=base))
            parts.append(circle(cx - 30, cy - 34, 24, fill="#FFFFFF", opacity=0.25))
        return "".join(parts)
    return ""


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
