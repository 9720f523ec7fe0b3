"""Her friend "Male" for the photo, drawn on the girl's own coordinates with her pen and palette: her face, ears,
nose and smile, her eyes without the lashes, her neck and arms, her legs, a boy's short hair and a t-shirt. One
sprite a pose (arms down, a wave, a cheer), 800x1318: the girl's canvas from x -50 to 750 and from y -48 to 1270,
so that placed by its centre at her scale his feet stand where hers do."""
import re

import girl
import look
from svgkit import P, OUTLINE, path, circle, ellipse, rect, g, lin, rad, svg, star5

W, H = 800, 1318
OFFSET = (50, 48)
HEAD_DROP = 72


def _inner(text, prefix):
    """The defs and the drawing of one of the girl's sprites, its gradient ids made its own."""
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}_{m.group(1)}"', text)
    text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}_{m.group(1)})', text)
    defs = "".join(re.findall(r"<defs>(.*?)</defs>", text, re.S))
    body = re.sub(r"<defs>.*?</defs>", "", text.split(">", 1)[1].rsplit("</svg>", 1)[0], flags=re.S)
    return defs, body


def _eyes():
    defs = rad("iris", [(0, "#8FB6E8"), (0.55, "#5A83C4"), (1, "#324F86")], 0.5, 0.65, 0.6)
    parts = []
    for sx in (-1, 1):
        ex, ey = girl.CX + sx * girl.EYE_DX, girl.EYE_Y
        parts.append(ellipse(ex, ey, 46, 52, fill="#FFFFFF", stroke="#E5B4A2", stroke_width=3))
        parts.append(ellipse(ex + sx * -2, ey + 8, 34, 40, fill="url(#fr_iris)"))
        parts.append(ellipse(ex + sx * -2, ey + 10, 19, 23, fill="#1F2A44"))
        parts.append(circle(ex - 12, ey - 6, 13, fill="#FFFFFF"))
        parts.append(circle(ex + 12, ey + 22, 6, fill="#FFFFFF", opacity=0.9))
        lid, _lashes, under = girl.lid_lines(ex, ey, sx)
        parts += [lid, under]
    return defs.replace('id="iris"', 'id="fr_iris"'), "".join(parts)


def _hair_back():
    return path("M350,150 C470,150 546,220 548,330 C550,392 536,430 520,452 C500,380 470,300 350,290 "
                "C230,300 200,380 180,452 C164,430 150,392 152,330 C154,220 230,150 350,150 Z",
                fill="url(#fr_hair)", stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round")


def _hair_front():
    cap = ("M182,360 C172,250 240,150 350,150 C470,150 532,246 518,360 C506,318 490,292 466,276 "
           "C452,300 430,306 410,290 C396,310 366,314 346,292 C326,312 294,310 280,288 C258,304 232,300 222,278 "
           "C204,300 190,326 182,360 Z")
    return (path(cap, fill="url(#fr_hair)", stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round")
            + path("M250,200 C290,176 340,170 390,176", fill="none", stroke="#FFFFFF", stroke_width=10,
                   stroke_linecap="round", opacity=0.35)
            + path("M300,170 C316,130 350,116 380,128 C366,136 360,150 362,166", fill="url(#fr_hair)",
                   stroke=P["hair_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))


def _body(pose):
    parts = [ellipse(350, 1262, 200, 20, fill=P["shadow"], opacity=0.14)]
    # legs in jeans, and trainers the shape of her shoes
    for sx in (-1, 1):
        lx = 350 + sx * 62
        parts.append(rect(lx - 32, 980, 64, 250, 26, fill="url(#fr_jeans)", stroke="#6F88BE", stroke_width=OUTLINE))
        parts.append(path(f"M{lx - 40},{1262} C{lx - 42},{1222} {lx - 18},{1210} {lx},{1210} "
                          f"C{lx + 28 + sx * 20},{1210} {lx + 50 + sx * 20},{1234} {lx + 48 + sx * 20},{1262} Z",
                          fill="#FFFFFF", stroke="#B7A6B0", stroke_width=OUTLINE, stroke_linejoin="round"))
        parts.append(rect(lx - 36, 1246, 84 + sx * 6, 14, 7, fill=P["coral_lt"]))
    # arms behind the shirt, as hers are behind her sleeves
    for sx, arm_pose in zip((-1, 1), pose):
        d, (hx, hy) = look.arm(350 + sx * 246, sx, arm_pose)
        parts.append(path(d, fill="url(#fr_leg)", stroke=P["skin_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
        parts.append(circle(hx, hy, 30, fill=P["skin"], stroke=P["skin_dk"], stroke_width=OUTLINE))
    # neck, t-shirt with a star, short sleeves
    parts.append(path("M300,580 L300,700 L400,700 L400,580 Z", fill="url(#fr_neck)", stroke=P["skin_dk"],
                      stroke_width=OUTLINE, stroke_linejoin="round"))
    shirt = ("M236,690 C270,702 310,708 350,708 C390,708 430,702 464,690 C540,712 586,760 588,830 "
             "L572,1010 L128,1010 L112,830 C114,760 160,712 236,690 Z")
    parts.append(path(shirt, fill="url(#fr_shirt)", stroke=P["mint_dk"], stroke_width=OUTLINE, stroke_linejoin="round"))
    parts.append(path("M286,700 C300,736 326,748 350,748 C374,748 400,736 414,700", fill="none", stroke=P["mint_dk"],
                      stroke_width=5, stroke_linecap="round"))
    for sx in (-1, 1):
        parts.append(ellipse(350 + sx * 240, 792, 64, 52, fill="url(#fr_shirt)", stroke=P["mint_dk"],
                             stroke_width=OUTLINE))
    parts.append(path(star5(350, 860, 62, 27), fill=P["gold"], stroke=P["gold_dk"], stroke_width=5,
                      stroke_linejoin="round"))
    parts.append(path("M150,820 C164,780 196,752 240,738", fill="none", stroke="#FFFFFF", stroke_width=12,
                      stroke_linecap="round", opacity=0.45))
    parts.append(rect(124, 990, 452, 44, 18, fill="#8EA9DE", stroke="#6F88BE", stroke_width=OUTLINE))
    return "".join(parts)


def friend(pose):
    def draw():
        defs = (lin("fr_shirt", [(0, "#C9F3E2"), (0.6, P["mint"]), (1, "#8FD6BB")], 0, 0, 0.3, 1)
                + lin("fr_jeans", [(0, "#BFD2F5"), (1, "#8EA9DE")], 0, 0, 0, 1)
                + lin("fr_leg", [(0, P["skin"]), (1, P["skin_sh"])], 0, 0, 1, 0)
                + lin("fr_neck", [(0, P["skin_sh"]), (0.35, P["skin"]), (1, P["skin"])], 0, 0, 0, 1)
                + rad("fr_hair", [(0, P["hair_lt"]), (1, P["hair"])], 0.35, 0.2, 0.8))
        face_defs, face = _inner(girl.face(), "fr_face")
        eye_defs, eyes = _eyes()
        _, brows = _inner(girl.brows(), "fr_brows")
        _, nose = _inner(girl.nose(), "fr_nose")
        _, mouth = _inner(girl.mouth(), "fr_mouth")
        cheeks = "".join(ellipse(350 + sx * girl.CHEEK_DX, girl.CHEEK_Y, 36, 20, fill=P["pink"], opacity=0.5)
                         for sx in (-1, 1))
        # his head sits a little lower on his shoulders than hers: he is a touch shorter, with a short neck
        head = g(face + cheeks + eyes + brows + nose + mouth + _hair_front(), transform=f"translate(0 {HEAD_DROP})")
        body = g(_hair_back(), transform=f"translate(0 {HEAD_DROP})") + _body(pose) + head
        return svg(W, H, g(body, transform=f"translate({OFFSET[0]} {OFFSET[1]})"), defs + face_defs + eye_defs)
    return draw


SPRITES = {
    "photo/male": friend(("down", "up")),
    "photo/male_down": friend(("down", "down")),
    "photo/male_cheer": friend(("up", "up")),
}
