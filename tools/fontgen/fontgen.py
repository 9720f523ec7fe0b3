#!/usr/bin/env python3
"""Writes the game's rounded font: assets/Resources/fonts/rounded.json.

Every glyph is a few thick pen strokes with round caps and joins (see glyphs.py). The file keeps the strokes as
SVG path data in font units (y down, the baseline at y = 0, the pen at x = 0) with each glyph's advance, and
the font's metrics; the game strokes the paths itself at the size it needs.

    python3 tools/fontgen/fontgen.py              # writes the font
    python3 tools/fontgen/fontgen.py --out DIR    # writes it as DIR/fonts/rounded.json instead (CI compares the two)
    python3 tools/fontgen/fontgen.py --preview    # also specimen.svg, every glyph, in a new temp folder it names
    python3 tools/fontgen/fontgen.py --sample "Abc|def"   # also sample.svg there, big, | breaks lines
"""
import json
import os
import sys
import tempfile

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import glyphs  # noqa: E402
from pen import fmt  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
RES = os.path.join(ROOT, "assets", "Resources")
FONT = os.path.join("fonts", "rounded.json")

SIDE = 50           # space left and right of the ink
SPACE = 250         # advance of a space
ASCENT = 800        # top of the line above the baseline
DESCENT = 220       # bottom of the line below the baseline

ORDER = ("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789"
         ".,!?'\"-+×:;/()&%#@")


def build():
    out = {}
    for ch in ORDER:
        strokes = glyphs.G[ch]()
        xs = [x for s in strokes for x, _ in s.points]
        left, right = min(xs) - glyphs.H, max(xs) + glyphs.H
        dx = SIDE - left
        out[ch] = {
            "advance": round(right - left + 2 * SIDE),
            "strokes": [s.shifted(dx).d() for s in strokes],
        }
    out = {" ": {"advance": SPACE, "strokes": []}, **out}
    return {
        "name": "rounded",
        "strokeWidth": glyphs.W,
        "lineHeight": ASCENT + DESCENT,
        "ascent": ASCENT,
        "descent": DESCENT,
        "capHeight": glyphs.CAP,
        "xHeight": glyphs.XH,
        "glyphs": out,
    }


def write_json(font, out):
    os.makedirs(os.path.dirname(out), exist_ok=True)
    # One glyph a line: small diffs when a glyph changes.
    lines = ["{"]
    for k in ("name", "strokeWidth", "lineHeight", "ascent", "descent", "capHeight", "xHeight"):
        lines.append(f"  {json.dumps(k)}: {json.dumps(font[k])},")
    lines.append('  "glyphs": {')
    items = list(font["glyphs"].items())
    for i, (ch, g) in enumerate(items):
        comma = "," if i < len(items) - 1 else ""
        lines.append(f"    {json.dumps(ch, ensure_ascii=False)}: {json.dumps(g, ensure_ascii=False)}{comma}")
    lines.append("  }")
    lines.append("}")
    with open(out, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def specimen(font, path, colour="#c2456e", text=None):
    """Every glyph on a sheet, with its advance box and the baseline, cap and x heights (or just some text)."""
    scale, per_row, cell_h = 0.1, 16, font["lineHeight"]
    if text:
        rows, boxed, scale = [list(t) for t in text.split("|")], 0, 0.4
    else:
        rows = [list(ORDER[i:i + per_row]) for i in range(0, len(ORDER), per_row)]
        boxed = len(rows)
        rows.append(list("Salon x 12 Pop!"))
        rows.append(list("The quick brown fox"))
        rows.append(list("jumps over the lazy dog."))
    body, width = [], 0
    for r, row in enumerate(rows):
        x, top = 40, 40 + r * cell_h
        base = top + font["ascent"]
        for ch in row:
            g = font["glyphs"][ch]
            if r < boxed:
                body.append(f'<rect x="{x}" y="{top}" width="{g["advance"]}" height="{cell_h}" fill="none" stroke="#ddd" stroke-width="4"/>')
            for d in g["strokes"]:
                body.append(f'<path transform="translate({x} {base})" d="{d}"/>')
            x += g["advance"]
        for y, c in ((0, "#9cd"), (glyphs.CAP, "#fc9"), (glyphs.XH, "#cfc")):
            body.append(f'<line x1="40" x2="{x}" y1="{base - y}" y2="{base - y}" stroke="{c}" stroke-width="3"/>')
        width = max(width, x + 40)
    height = 80 + len(rows) * cell_h
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(width * scale)}" height="{fmt(height * scale)}" '
           f'viewBox="0 0 {width} {height}"><rect width="{width}" height="{height}" fill="#fff8f0"/>'
           f'<g fill="none" stroke="{colour}" stroke-width="{font["strokeWidth"]}" stroke-linecap="round" '
           f'stroke-linejoin="round">{"".join(body)}</g></svg>')
    with open(path, "w", encoding="utf-8") as f:
        f.write(svg)


def main():
    font = build()
    out = os.path.join(sys.argv[sys.argv.index("--out") + 1] if "--out" in sys.argv else RES, FONT)
    write_json(font, out)
    print(f"wrote {out} ({len(font['glyphs'])} glyphs)")
    if "--preview" in sys.argv or "--sample" in sys.argv:
        sheets = tempfile.mkdtemp(prefix="salon-font-")
        if "--preview" in sys.argv:
            specimen(font, os.path.join(sheets, "specimen.svg"))
        if "--sample" in sys.argv:
            specimen(font, os.path.join(sheets, "sample.svg"), text=sys.argv[sys.argv.index("--sample") + 1])
        print(f"wrote the sheets to {sheets}")


if __name__ == "__main__":
    main()
