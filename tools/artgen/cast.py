"""The four girls of the line-up: one parameter set each.

Bella is the salon girl as girl.py and look.py draw her. Every other girl's pictures are the same drawings on the
same canvas, recoloured (skin, eyes, hair, robe, hair band) and with her own hair, so that every makeup layer, mask,
mark and accessory drawn for the shared face fits every girl. A girl's pictures live in her own folder:
"girl_<key>/<layer>" for each "girl/<layer>", "girl_<key>/own_hair" for "hairs/0" (her own hair, the first hair
choice; "own_hair_tint" in greys for "hairs/tint/0", "own_hair_thumb" and "own_hair_thumb_tint" their thumbnails
for "hairs/thumb/0" and "hairs/thumb/tint/0"), "girl_<key>/own_eyes" for "Lenses/0" (her own eyes, the first lens choice) and
"girl_<key>/choices/<kind>_<n>" for "choices/<kind>_<n>" (a makeup style's thumbnail, her face wearing it). The
game shows them in place of the first girl's (src/Salon.Game/scenes/Girl.cs).
"""
import re

import look
import makeup
import makeup_props
from svgkit import P, OUTLINE, path, rad, svg, neutral, smaller

# The colours of the salon girl's layers, by what they are; each girl gives her own, in the same order.
BASE = {
    "hair": [P["hair_lt"], P["hair"], P["hair_dk"]],
    "skin": [P["skin_lt"], P["skin"], "#FCCDB2", P["skin_sh"], P["skin_dk"]],
    "iris": ["#D99A62", "#A5633E", "#6A3626"],
    "robe": ["#C4F0DE", P["mint"], "#92D9BE", P["mint_dk"]],
    "band": ["#FFC6D5", "#F596B1", "#FFC2D2", "#F2869F", "#F58CA8", P["pink_dk"]],
}

# key: her folder's name; style: the hair she wears behind the spa band; own_hair: (hair style, fringe) of the
# hair she comes with, the first hair choice.
GIRLS = [
    dict(key="bella", name="Bella", style="bun", own_hair=("bun", "swept")),
    dict(key="lilly", name="Lilly", style="pigtails", own_hair=("pigtails", "bangs"),
         hair=["#FBE3A0", "#F1C66A", "#B98A3A"],
         skin=["#FFEFE4", "#FFE3D2", "#FDD6C0", "#F7C6AE", "#E0A48A"],
         iris=["#8FC7F0", "#4F8FD0", "#2C5A8F"],
         robe=["#EDE4FC", P["lilac"], "#B99DE6", P["lilac_dk"]],
         band=["#C9F3E2", "#8EDDBE", "#C4F1DE", "#86D8B8", "#7FD3B2", P["mint_dk"]]),
    dict(key="ella", name="Ella", style="long", own_hair=("long", "swept"),
         hair=["#F7A36B", "#E27A44", "#A94E26"],
         skin=["#FFEDE0", "#FFE0CD", "#FCD2BA", "#F6C2A6", "#DE9F84"],
         iris=["#A8D98A", "#5FA552", "#35683A"],
         robe=["#FFE3EB", P["pink"], "#F79AB4", P["pink_dk"]],
         band=["#FFF1C4", "#FFD36E", "#FFEAB0", "#F7C65C", "#F6C453", P["gold_dk"]]),
    dict(key="jenny", name="Jenny", style="puffs", own_hair=("puffs", "swept"),
         hair=["#7A4E45", "#4E302C", "#2E1A18"],
         skin=["#D9A27C", "#C78B63", "#BC8058", "#AE7049", "#85502F"],
         iris=["#B07A4E", "#7A4A2C", "#452616"],
         robe=["#FFE9B8", P["gold"], "#F6C250", P["gold_dk"]],
         band=["#D8CAF6", "#B79BEA", "#D4C4F4", "#AE92E4", "#A889E0", P["lilac_dk"]]),
]


def colours(spec, part):
    return spec.get(part) or BASE[part]


def recolour(text, spec):
    """The salon girl's colours swapped for the girl's, in one pass, so that no new colour is swapped again."""
    table = {}
    for part, old in BASE.items():
        for a, b in zip(old, spec.get(part) or []):
            table.setdefault(a.upper(), b)
    if not table:
        return text
    pattern = "|".join(re.escape(k) for k in table)
    return re.sub(pattern, lambda m: table[m.group(0).upper()], text, flags=re.IGNORECASE)


def hair_style(style, hair):
    """Extra hair behind the head, in the salon girl's canvas px, filled with the gradient "xh"."""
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
        return look.puffs(fill, base, dk)
    return ""


def hair_gradient(hair):
    return rad("xh", [(0, hair[0]), (1, hair[1])], 0.38, 0.3, 0.7)


def split(text):
    """An SVG's defs and body."""
    inner = text.split(">", 1)[1].rsplit("</svg>", 1)[0]
    defs = "".join(re.findall(r"<defs>(.*?)</defs>", inner, flags=re.S))
    body = re.sub(r"<defs>.*?</defs>", "", inner, flags=re.S).strip("\n")
    return defs, body


def size(text):
    m = re.search(r'width="([\d.]+)" height="([\d.]+)"', text)
    return m.group(1), m.group(2)


def layer(name, draw, spec):
    """One of the salon girl's layers as this girl: recoloured, and behind the head her own hair style."""
    text = recolour(draw(), spec)
    if name != "girl/hair_back" or spec["style"] == "bun":
        return text
    hair = colours(spec, "hair")
    defs, body = split(text)
    w, h = size(text)
    return svg(w, h, hair_style(spec["style"], hair) + body, hair_gradient(hair) + defs)


def own_hair(spec):
    style, fringe = spec["own_hair"]
    return look.hair_of(style, colours(spec, "hair"), fringe, own=True)


def own_hair_tint(spec):
    """Her own hair in greys, for the colours of the hair colour row."""
    return neutral(own_hair(spec), colours(spec, "hair")[0], look.HAIR_LIFT)


def own_eyes(spec):
    return look.lens_of(*colours(spec, "iris"))


def sprites(layers):
    """Every girl's pictures but the first girl's, from the first girl's layers ("girl/..." -> drawing)."""
    out = {}
    for spec in GIRLS[1:]:
        folder = f"girl_{spec['key']}/"
        for name, draw in layers.items():
            out[folder + name[len("girl/"):]] = (lambda name=name, draw=draw, spec=spec: layer(name, draw, spec))
        out[folder + "own_hair"] = lambda spec=spec: own_hair(spec)
        out[folder + "own_hair_tint"] = lambda spec=spec: own_hair_tint(spec)
        out[folder + "own_hair_thumb"] = lambda spec=spec: smaller(own_hair(spec), look.THUMB)
        out[folder + "own_hair_thumb_tint"] = lambda spec=spec: smaller(own_hair_tint(spec), look.THUMB)
        out[folder + "own_eyes"] = lambda spec=spec: own_eyes(spec)
        for kind in makeup.KINDS:
            for n in makeup.STYLES:
                out[f"{folder}choices/{kind}_{n}"] = (
                    lambda kind=kind, n=n, spec=spec, layers=layers: makeup_props.choice(
                        kind, n, lambda name: layer(name, layers[name], spec)))
    return out
