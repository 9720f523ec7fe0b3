"""The glyphs of the game's rounded font, as pen strokes on the font grid.

Units: the caps are 700 high and the lowercase 500, measured on the ink; the pen is W wide, so a stroke's
centre line runs W/2 inside those heights. Glyphs are drawn from x = 0; the generator adds the side bearings.
"""
from pen import line, arc, ellipse, dot, Stroke

W = 124                 # pen width
CAP, XH, ASC, DESC = 700, 500, 740, -200
H = W / 2
B = H                   # baseline, on the centre line
T = CAP - H             # cap top
M = (B + T) / 2         # cap middle
XT = XH - H             # x-height top
XM = (B + XT) / 2       # x-height middle
AT = ASC - H            # ascender top
DB = DESC + H           # descender bottom
OV = 8                  # round letters reach a little past the flat ones
DOT_Y = AT - 10         # the dot on i and j

G = {}


def glyph(chars):
    def register(fn):
        for ch in chars:
            G[ch] = fn
        return fn
    return register


# ---- capitals -------------------------------------------------------------------------------------------

@glyph("A")
def _A():
    w = 500
    y = B + 0.3 * (T - B)
    k = (y - B) / (T - B) * w / 2
    return [line((0, B), (w / 2, T), (w, B)), line((k, y), (w - k, y))]


@glyph("B")
def _B():
    mid = M + 16
    rt, rb = (T - mid) / 2, (mid - B) / 2
    return [line((0, mid), (0, T), (170, T)).arc(170, mid + rt, rt, rt, 90, -90).line(0, mid),
            line((0, mid), (185, mid)).arc(185, B + rb, rb, rb, 90, -90).line(0, B).line(0, mid)]


@glyph("C")
def _C():
    return [arc(250, M, 250, (T - B) / 2 + OV, 48, 312)]


@glyph("D")
def _D():
    r = (T - B) / 2
    return [line((150, B), (0, B), (0, T), (150, T)).arc(150, M, 230, r, 90, -90)]


@glyph("E")
def _E():
    return [line((310, T), (0, T), (0, B), (310, B)), line((0, M), (270, M))]


@glyph("F")
def _F():
    return [line((310, T), (0, T), (0, B)), line((0, M + 10), (270, M + 10))]


@glyph("G")
def _G():
    return [arc(260, M, 260, (T - B) / 2 + OV, 48, 360).line(300, M)]


@glyph("H")
def _H():
    return [line((0, B), (0, T)), line((400, B), (400, T)), line((0, M), (400, M))]


@glyph("I")
def _I():
    return [line((0, B), (0, T))]


@glyph("J")
def _J():
    r = 160
    return [line((2 * r, T), (2 * r, B + r)).arc(r, B + r, r, r, 0, -175)]


@glyph("K")
def _K():
    w = 370
    join = (0, M - 50)
    t = 0.33
    mid = (join[0] + t * (w - join[0]), join[1] + t * (T - join[1]))
    return [line((0, B), (0, T)), line((w, T), join), line(mid, (w + 10, B))]


@glyph("L")
def _L():
    return [line((0, T), (0, B), (300, B))]


@glyph("M")
def _M():
    w = 560
    return [line((0, B), (0, T), (w / 2, M - 80), (w, T), (w, B))]


@glyph("N")
def _N():
    return [line((0, B), (0, T), (420, B), (420, T))]


@glyph("O")
def _O():
    return [ellipse(275, M, 275, (T - B) / 2 + OV)]


@glyph("P")
def _P():
    mid = M - 40
    r = (T - mid) / 2
    return [line((0, B), (0, T), (160, T)).arc(160, mid + r, r, r, 90, -90).line(0, mid)]


@glyph("Q")
def _Q():
    rx, ry = 275, (T - B) / 2 + OV
    return [ellipse(rx, M, rx, ry), line((rx + 110, B + 130), (2 * rx + 30, B - 50))]


@glyph("R")
def _R():
    mid = M - 30
    r = (T - mid) / 2
    return [line((0, B), (0, T), (160, T)).arc(160, mid + r, r, r, 90, -90).line(0, mid),
            line((150, mid), (330, B))]


def _s(top, bottom, width, overshoot):
    """An S between two heights of the centre line: two round bowls meeting in a short diagonal spine."""
    h = (top - bottom) / 2
    ryt, ryb = h * 0.47, h * 0.53
    rxt, rxb = width / 2 * 0.9, width / 2
    cx = width / 2
    s = Stroke()
    s.arc(cx, top - ryt + overshoot / 2, rxt, ryt + overshoot / 2, 25, 255)
    s.arc(cx, bottom + ryb - overshoot / 2, rxb, ryb + overshoot / 2, 75, -155)
    return s


@glyph("S")
def _S():
    return [_s(T, B, 390, OV)]


@glyph("T")
def _T():
    w = 420
    return [line((0, T), (w, T)), line((w / 2, T), (w / 2, B))]


@glyph("U")
def _U():
    r = 205
    return [line((0, T), (0, B + r)).arc(r, B + r - OV / 2, r, r + OV / 2, 180, 360).line(2 * r, T)]


@glyph("V")
def _V():
    return [line((0, T), (240, B), (480, T))]


@glyph("W")
def _W():
    return [line((0, T), (170, B), (350, T - 130), (530, B), (700, T))]


@glyph("X")
def _X():
    return [line((0, T), (440, B)), line((0, B), (440, T))]


@glyph("Y")
def _Y():
    w, y = 460, M - 20
    return [line((0, T), (w / 2, y), (w, T)), line((w / 2, y), (w / 2, B))]


@glyph("Z")
def _Z():
    return [line((0, T), (400, T), (0, B), (410, B))]


# ---- lowercase ------------------------------------------------------------------------------------------

R_BOWL = 200
RY_BOWL = (XT - B) / 2 + OV / 2


def _bowl(cx):
    return ellipse(cx, XM, R_BOWL, RY_BOWL)


@glyph("a")
def _a():
    return [_bowl(R_BOWL), line((2 * R_BOWL, XT), (2 * R_BOWL, B))]


@glyph("b")
def _b():
    return [line((0, AT), (0, B)), _bowl(R_BOWL)]


@glyph("c")
def _c():
    return [arc(205, XM, 205, RY_BOWL, 50, 310)]


@glyph("d")
def _d():
    return [_bowl(R_BOWL), line((2 * R_BOWL, AT), (2 * R_BOWL, B))]


@glyph("e")
def _e():
    return [line((5, XM), (405, XM)).arc(205, XM, 205, RY_BOWL, 0, 312)]


@glyph("f")
def _f():
    r = 130
    return [line((100, B), (100, AT - r)).arc(100 + r, AT - r, r, r, 180, 50),
            line((0, XT), (250, XT))]


@glyph("g")
def _g():
    r = 175
    x = 2 * R_BOWL
    return [_bowl(R_BOWL), line((x, XT), (x, DB + r)).arc(x - r, DB + r, r, r, 0, -165)]


@glyph("h")
def _h():
    r = 170
    return [line((0, AT), (0, B)), line((0, XT - r - 40)).arc(r, XT - r, r, r, 180, 0).line(2 * r, B)]


@glyph("i")
def _i():
    return [line((0, XT), (0, B)), dot(0, DOT_Y)]


@glyph("j")
def _j():
    r = 130
    return [line((2 * r - 20, XT), (2 * r - 20, DB + r)).arc(r - 20, DB + r, r, r, 0, -160), dot(2 * r - 20, DOT_Y)]


@glyph("k")
def _k():
    w = 320
    join = (0, B + 150)
    t = 0.4
    mid = (t * w, join[1] + t * (XT - join[1]))
    return [line((0, AT), (0, B)), line((w, XT), join), line(mid, (w + 10, B))]


@glyph("l")
def _l():
    r = 95
    return [line((0, AT), (0, B + r)).arc(r, B + r, r, r, 180, 285)]


@glyph("m")
def _m():
    r = 135
    return [line((0, XT), (0, B)),
            line((0, XT - r - 30)).arc(r, XT - r, r, r, 180, 0).line(2 * r, B),
            line((2 * r, XT - r)).arc(3 * r, XT - r, r, r, 180, 0).line(4 * r, B)]


@glyph("n")
def _n():
    r = 170
    return [line((0, XT), (0, B)), line((0, XT - r - 40)).arc(r, XT - r, r, r, 180, 0).line(2 * r, B)]


@glyph("o")
def _o():
    return [ellipse(215, XM, 215, RY_BOWL)]


@glyph("p")
def _p():
    return [line((0, XT), (0, DB)), _bowl(R_BOWL)]


@glyph("q")
def _q():
    return [_bowl(R_BOWL), line((2 * R_BOWL, XT), (2 * R_BOWL, DB))]


@glyph("r")
def _r():
    r = 165
    return [line((0, XT), (0, B)), line((0, XT - r - 50)).arc(r, XT - r, r, r, 180, 55)]


@glyph("s")
def _s_():
    return [_s(XT, B, 320, OV / 2)]


@glyph("t")
def _t():
    r = 120
    return [line((100, AT - 60), (100, B + r)).arc(100 + r, B + r, r, r, 180, 300),
            line((0, XT), (260, XT))]


@glyph("u")
def _u():
    r = 170
    return [line((0, XT), (0, B + r)).arc(r, B + r, r, r, 180, 360), line((2 * r, XT), (2 * r, B))]


@glyph("v")
def _v():
    return [line((0, XT), (200, B), (400, XT))]


@glyph("w")
def _w():
    return [line((0, XT), (150, B), (300, XT - 90), (450, B), (600, XT))]


@glyph("x")
def _x():
    return [line((0, XT), (360, B)), line((0, B), (360, XT))]


@glyph("y")
def _y():
    w = 400
    return [line((0, XT), (w * 0.5, B + 10)), line((w, XT), (w * 0.2, DB))]


@glyph("z")
def _z():
    return [line((0, XT), (340, XT), (0, B), (350, B))]


# ---- digits ---------------------------------------------------------------------------------------------

@glyph("0")
def _0():
    return [ellipse(230, M, 230, (T - B) / 2 + OV)]


@glyph("1")
def _1():
    return [line((0, T - 130), (150, T), (150, B))]


@glyph("2")
def _2():
    r = 185
    return [arc(r + 10, T - r, r, r, 160, -45).line(0, B).line(400, B)]


@glyph("3")
def _3():
    mid = M + 20
    rt, rb = (T - mid) / 2 + OV / 2, (mid - B) / 2 + OV / 2
    return [arc(190, T - rt + OV / 2, 170, rt, 150, -90).line(120, mid),
            line((120, mid), (190, mid)).arc(190, B + rb - OV / 2, 200, rb, 90, -150)]


@glyph("4")
def _4():
    y = B + 180
    return [line((290, B), (290, T), (0, y), (420, y))]


@glyph("5")
def _5():
    cy = B + 190
    return [line((370, T), (60, T), (40, cy + 97)).arc(213, cy, 200, 194, 150, -150)]


@glyph("6")
def _6():
    r, ry = 205, 190
    cy = B + ry - OV / 2
    return [ellipse(r, cy, r, ry), arc(r, cy, r, T - cy + OV / 2, 72, 180)]


@glyph("7")
def _7():
    return [line((0, T), (400, T), (140, B))]


@glyph("8")
def _8():
    mid = M + 30
    rt, rb = (T - mid) / 2 + OV / 2, (mid - B) / 2 + OV / 2
    return [ellipse(210, T - rt + OV / 2, 175, rt), ellipse(210, B + rb - OV / 2, 210, rb)]


@glyph("9")
def _9():
    r, ry = 205, 190
    cy = T - ry + OV / 2
    return [ellipse(r, cy, r, ry), arc(r, cy, r, cy - B + OV / 2, 252, 360)]


# ---- punctuation and signs ------------------------------------------------------------------------------

@glyph(".")
def _period():
    return [dot(0, B + 6, 12)]


@glyph(",")
def _comma():
    return [line((40, B + 10), (0, B - 130))]


@glyph("!")
def _excl():
    return [line((0, T), (0, B + 210)), dot(0, B + 6, 12)]


@glyph("?")
def _quest():
    r = 170
    return [arc(r, T - r, r, r, 160, -90).line(r, B + 210), dot(r, B + 6, 12)]


@glyph("'")
def _apos():
    return [line((0, T), (0, T - 170))]


@glyph('"')
def _quote():
    return [line((0, T), (0, T - 170)), line((180, T), (180, T - 170))]


@glyph("-")
def _hyphen():
    return [line((0, XM + 20), (230, XM + 20))]


@glyph("+")
def _plus():
    c, r = XM + 30, 180
    return [line((0, c), (2 * r, c)), line((r, c - r), (r, c + r))]


@glyph("×")
def _times():
    c, r = XM + 30, 130
    return [line((0, c - r), (2 * r, c + r)), line((0, c + r), (2 * r, c - r))]


@glyph(":")
def _colon():
    return [dot(0, B + 6, 12), dot(0, XT - 20, 12)]


@glyph(";")
def _semi():
    return [line((40, B + 10), (0, B - 130)), dot(40, XT - 20, 12)]


@glyph("/")
def _slash():
    return [line((0, B - 60), (300, T + 40))]


@glyph("(")
def _lparen():
    return [arc(230, M, 230, 380, 122, 238)]


@glyph(")")
def _rparen():
    return [arc(0, M, 230, 380, 58, -58)]


@glyph("&")
def _amp():
    # From the tail on the right, round the bowl, up into the loop and round it, then the leg down to the right.
    return [line((450, 330)).arc(200, B + 140, 190, 140, -15, -230)
            .arc(190, T - 110, 110, 110, -30, 230)
            .line(450, B)]


@glyph("%")
def _percent():
    w, r = 540, 95
    return [ellipse(r, T - r, r, r), ellipse(w - r, B + r, r, r), line((w - 70, T), (70, B))]


@glyph("#")
def _hash():
    return [line((170, T), (130, B)), line((370, T), (330, B)), line((0, M + 120), (480, M + 120)), line((0, M - 120), (480, M - 120))]


@glyph("@")
def _at():
    cx, cy, r, hook = 305, 300, 115, 90
    return [ellipse(cx, cy, r, r),
            line((cx + r, cy + r), (cx + r, cy - 75)).arc(cx + r + hook, cy - 75, hook, hook, 180, 360)
            .arc(cx, cy, 305, 305, -14, 285)]
