#!/usr/bin/env python3
"""Writes every SVG sprite of the game under assets/Resources.

    python3 tools/artgen/artgen.py                # write the sprites under assets/Resources
    python3 tools/artgen/artgen.py --out DIR      # write them under DIR instead (CI compares the two)
    python3 tools/artgen/artgen.py --preview      # also write preview SVGs to /tmp/salon_preview ($SALON_PREVIEW)

The sprites are the project's own drawings; this script is how they are kept
consistent (one palette, one outline rule, one girl canvas).
"""
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import accessories  # noqa: E402
import cast  # noqa: E402
import cleaning  # noqa: E402
import dresses  # noqa: E402
import friend  # noqa: E402
import girl  # noqa: E402
import hud  # noqa: E402
import kitchen  # noqa: E402
import lineup  # noqa: E402
import look  # noqa: E402
import makeup  # noqa: E402
import photo  # noqa: E402
import makeup_props  # noqa: E402
import nails  # noqa: E402
import props  # noqa: E402
import salon_map  # noqa: E402
import scene  # noqa: E402
import studio  # noqa: E402
from svgkit import write  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
RES = os.path.join(ROOT, "assets", "Resources")

ALL = {}
ALL.update(scene.SPRITES)
ALL.update(girl.SPRITES)
ALL.update(props.SPRITES)
ALL.update(lineup.SPRITES)
ALL.update(look.SPRITES)
ALL.update(accessories.SPRITES)
ALL.update(dresses.SPRITES)
ALL.update(hud.SPRITES)
ALL.update(kitchen.SPRITES)
ALL.update(makeup.SPRITES)
ALL.update(makeup_props.SPRITES)
ALL.update(cleaning.SPRITES)
ALL.update(photo.SPRITES)
ALL.update(salon_map.SPRITES)
ALL.update(friend.SPRITES)
ALL.update(studio.SPRITES)
ALL.update(nails.SPRITES)
# every other girl's pictures, made from the first girl's layers
ALL.update(cast.sprites({name: draw for name, draw in ALL.items() if name.startswith("girl/")}))


def size_of(text):
    m = re.search(r'width="([\d.]+)" height="([\d.]+)"', text)
    return float(m.group(1)), float(m.group(2))


def inline(text, prefix, x, y, w=None, h=None, extra=""):
    """Places a sprite's SVG inside another at (x, y), its ids made unique with a prefix."""
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}_{m.group(1)}"', text)
    text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}_{m.group(1)})', text)
    sw, sh = size_of(text)
    body = text.split(">", 1)[1].rsplit("</svg>", 1)[0]
    w = w or sw
    h = h or sh
    return (f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="0 0 {sw} {sh}" {extra}>' + body + "</svg>")


def main():
    out = sys.argv[sys.argv.index("--out") + 1] if "--out" in sys.argv else RES
    texts = {}
    for name, fn in ALL.items():
        texts[name] = fn()
        write(out, name, texts[name])
    print(f"wrote {len(texts)} sprites to {out}")
    if "--preview" in sys.argv:
        import preview
        preview.write_all(texts, inline)


if __name__ == "__main__":
    main()
