"""Preview sheets: every sprite on a checker grid, and a mock play screen.

Writes SVGs to /tmp/salon_preview (or $SALON_PREVIEW); rasterise them with
    rsvg-convert /tmp/salon_preview/mock.svg -o /tmp/salon_preview/mock.png
"""
import os

import girl

OUT = os.environ.get("SALON_PREVIEW", "/tmp/salon_preview")


def _wrap(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            + body + "</svg>")


def sheet(texts, inline, names, cell=260, cols=6, bg="#EADFD8"):
    rows = (len(names) + cols - 1) // cols
    w, h = cols * cell, rows * cell
    body = [f'<rect width="{w}" height="{h}" fill="{bg}"/>']
    for i, n in enumerate(names):
        cx = (i % cols) * cell
        cy = (i // cols) * cell
        body.append(f'<rect x="{cx + 4}" y="{cy + 4}" width="{cell - 8}" height="{cell - 8}" rx="16" fill="#F7EFEA"/>')
        t = texts[n]
        import re
        m = re.search(r'width="([\d.]+)" height="([\d.]+)"', t)
        sw, sh = float(m.group(1)), float(m.group(2))
        k = min(1.0, (cell - 30) / max(sw, sh))
        dw, dh = sw * k, sh * k
        body.append(inline(t, f"s{i}", cx + (cell - dw) / 2, cy + (cell - dh) / 2, dw, dh))
    return _wrap(w, h, "".join(body))


def world(inline, texts, name, wx, wy, view_w, view_h=1000, scale=1.0, key=None, extra=""):
    """Places sprite `name` with its centre at world (wx, wy), as the game would."""
    t = texts[name]
    import re
    m = re.search(r'width="([\d.]+)" height="([\d.]+)"', t)
    sw, sh = float(m.group(1)) * scale, float(m.group(2)) * scale
    sx = view_w / 2 + wx * 100 - sw / 2
    sy = view_h / 2 - wy * 100 - sh / 2
    return inline(t, key or name.replace("/", "_"), sx, sy, sw, sh, extra)


def mock(texts, inline, view_w=1778):
    """A 16:9 play screen: the cleanser held on the right cheek, the arrow at the left cheek."""
    def W(name, wx, wy, scale=1.0, key=None):
        return world(inline, texts, name, wx, wy, view_w, scale=scale, key=key)

    gx, gy = 0.0, -0.5  # where a scene puts the girl canvas
    # canvas px (from the canvas centre) -> world
    def gw(px, py):
        return gx + (px - 350) / 100, gy - (py - 450) / 100

    parts = [W("scene/salon_bg", 0, 0)]
    for n in girl.STACK:
        if n == "girl/face_dirty":
            continue
        parts.append(W(n, gx, gy))
    lc = gw(350 - girl.CHEEK_DX, girl.CHEEK_Y)
    rc = gw(350 + girl.CHEEK_DX, girl.CHEEK_Y)
    parts.append(W("effects/foam", rc[0] + 0.1, rc[1] - 0.05, 0.8))
    parts.append(W("effects/spot", lc[0], lc[1], 0.7))
    parts.append(W("ui/arrow_down", lc[0], lc[1] + 1.05, 0.85))
    parts.append(W("tools/cleanser_down", rc[0] + 1.05, rc[1] + 0.7))
    parts.append(W("effects/work_marker", rc[0] + 0.25, rc[1] + 0.05))
    for i, (dx, dy, s) in enumerate([(0.5, 0.6, 0.6), (1.6, 0.2, 0.4), (1.2, 1.3, 0.5)]):
        parts.append(W("particles/bubble", rc[0] + dx, rc[1] + dy, s * 1.4, key=f"bub{i}"))
    for i, (dx, dy, s) in enumerate([(-0.2, 0.9, 0.7), (0.9, -0.4, 0.5)]):
        parts.append(W("particles/sparkle", rc[0] + dx, rc[1] + dy, s, key=f"spk{i}"))
    # the waiting tools on the left, the bar and counters on top
    parts.append(W("tools/toner", -6.2, 0.6))
    parts.append(W("tools/cream", -6.2, -2.1))
    parts.append(W("ui/bar_back", 0, 4.35, 0.8))
    # a 60% full bar: the fill cropped on its right, as a fill amount would show it
    fill = inline(texts["ui/bar_fill"], "fill", view_w / 2 - 240, 500 - 435 - 32, 480 * 0.6, 64)
    parts.append(fill.replace('viewBox="0 0 600.0 80.0"', 'viewBox="0 0 360 80"'))
    parts.append(W("ui/bar_frame", 0, 4.35, 0.8))
    parts.append(W("ui/coin", -7.9, 4.3, 0.9))
    parts.append(W("ui/next_button", 7.6, -3.9, 0.9))
    return _wrap(view_w, 1000, "".join(parts))


def write_all(texts, inline):
    os.makedirs(OUT, exist_ok=True)
    props = [n for n in texts if not n.startswith(("girl/", "scene/"))]
    with open(os.path.join(OUT, "props.svg"), "w") as f:
        f.write(sheet(texts, inline, props))
    with open(os.path.join(OUT, "girl_layers.svg"), "w") as f:
        f.write(sheet(texts, inline, girl.STACK, cell=300, cols=6))
    with open(os.path.join(OUT, "mock.svg"), "w") as f:
        f.write(mock(texts, inline))
    print(f"previews in {OUT}")
