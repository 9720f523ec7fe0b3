"""Strokes for the game's font: polylines and elliptic arcs on the font grid.

Glyphs are drawn with y up from the baseline (as a font designer thinks); the SVG path data that comes out
has y down, so a glyph's ink above the baseline has negative y. Arcs take their angles in degrees,
anticlockwise from the right, and sweep from a0 to a1 (a1 < a0 runs clockwise).
"""
import math


def fmt(v):
    v = round(v, 1)
    if v == int(v):
        v = int(v)
    s = str(v)
    return "0" if s == "-0" else s


class Stroke:
    """One pen stroke: a polyline with arcs, drawn with round caps and joins."""

    def __init__(self):
        self.cmds = []     # SVG path commands, y down
        self.points = []   # points along the stroke (y up), for the ink bounds
        self.at = None

    def move(self, x, y):
        self.cmds.append(f"M{fmt(x)} {fmt(-y)}")
        self.points.append((x, y))
        self.at = (x, y)
        return self

    def line(self, x, y):
        if self.at is None:
            return self.move(x, y)
        self.cmds.append(f"L{fmt(x)} {fmt(-y)}")
        self.points.append((x, y))
        self.at = (x, y)
        return self

    def arc(self, cx, cy, rx, ry, a0, a1):
        start = _on(cx, cy, rx, ry, a0)
        if self.at is None:
            self.move(*start)
        elif math.dist(self.at, start) > 0.5:
            self.line(*start)
        # SVG arcs are split at half turns so that every piece is unambiguous.
        turns = max(1, math.ceil(abs(a1 - a0) / 179.0))
        for i in range(1, turns + 1):
            a = a0 + (a1 - a0) * i / turns
            end = _on(cx, cy, rx, ry, a)
            # Anticlockwise with y up is anticlockwise on screen too, which is sweep 0 in y-down SVG.
            sweep = 0 if a1 > a0 else 1
            self.cmds.append(f"A{fmt(rx)} {fmt(ry)} 0 0 {sweep} {fmt(end[0])} {fmt(-end[1])}")
        steps = max(4, int(abs(a1 - a0) / 5))
        for i in range(steps + 1):
            self.points.append(_on(cx, cy, rx, ry, a0 + (a1 - a0) * i / steps))
        self.at = _on(cx, cy, rx, ry, a1)
        return self

    def shifted(self, dx):
        """The same stroke moved right by dx."""
        s = Stroke()
        for c in self.cmds:
            s.cmds.append(_shift(c, dx))
        s.points = [(x + dx, y) for x, y in self.points]
        s.at = self.at and (self.at[0] + dx, self.at[1])
        return s

    def d(self):
        return " ".join(self.cmds)


def _on(cx, cy, rx, ry, deg):
    r = math.radians(deg)
    return (cx + rx * math.cos(r), cy + ry * math.sin(r))


def _shift(cmd, dx):
    kind, rest = cmd[0], cmd[1:].split(" ")
    nums = [float(n) for n in rest]
    if kind in "ML":
        nums[0] += dx
    else:  # A rx ry rot large sweep x y
        nums[5] += dx
    return kind + " ".join(fmt(n) if i not in (2, 3, 4) or kind not in "A" else str(int(n)) for i, n in enumerate(nums))


def line(*pts):
    s = Stroke()
    for p in pts:
        s.line(*p)
    return s


def arc(cx, cy, rx, ry, a0, a1):
    return Stroke().arc(cx, cy, rx, ry, a0, a1)


def ellipse(cx, cy, rx, ry):
    return Stroke().arc(cx, cy, rx, ry, 90, 450)


def dot(x, y, r=10):
    """A round dot: a tiny circle that the thick pen fills in."""
    return Stroke().arc(x, y, r, r, 90, 450)
