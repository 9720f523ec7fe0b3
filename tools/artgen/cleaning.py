"""The cleaning scenes: dirt and germs on the face, the cleaning head, the germ
spray, the sponge and the towel, the wipe mark and the coin counter."""
import math
import random

from svgkit import P, circle, ellipse, g, lin, path, rad, rect, svg


# ---------------------------------------------------------------- masks

def wipe_mark():
    """One wipe of the sponge: a soft round patch. Only its alpha counts (it is a mask)."""
    defs = rad("w", [(0, "#FFFFFF"), (0.62, "#FFFFFF"), (0.82, "#FFFFFF", 0.55), (1, "#FFFFFF", 0)])
    return svg(90, 90, circle(45, 45, 45, fill="url(#w)"), defs)


SPRITES = {
    "effects/wipe_mark": wipe_mark,
}
