"""The kitchen backdrops: the restaurant wall behind the recipe list, the floor (and its Halloween form), the counter.

The wall tiles both ways: stripes repeat every 60 units across its 1080, and its two decorated bands of 480 repeat
twice down its 1920, and nothing crosses an edge. Floor and counter repeat across their width, so the scene can
scroll or widen them.
"""

from svgkit import (Doc, OUTLINE, WHITE, circle, darken, ellipse, group, lighten, line, path, poly, rect, rotate,
                    shine_arc, stroke_path)

W = 1080
SW = 5

WALL = "#f7dcc0"
WALL_STRIPE = "#f2cfae"
WOOD = "#b9784a"


# ---------------------------------------------------------------- wall

def background():
    doc = Doc(W, 1920)
    doc.add(rect(0, 0, W, 1920, WALL, stroke=None))
    doc.add(*[rect(x, 0, 30, 1920, WALL_STRIPE, stroke=None) for x in range(0, W, 60)])
    for top in (0, 960):
        doc.add(*_shelf_band(doc, top), *_rail_band(doc, top + 480))
    return doc


def _shelf_band(doc, top):
    shelf_y = top + 330
    parts = [rect(0, shelf_y + 28, W, 14, darken(WALL, 0.12), stroke=None, opacity=0.6)]
    for x in (150, 540, 930):
        parts.append(path(f"M{x - 14},{shelf_y + 24} h28 v18 q-14,34 -28,40 Z", darken(WOOD, 0.15), sw=SW))
    parts += [rect(-10, shelf_y, W + 20, 26, doc.shade(WOOD, light=0.3), stroke=None),
              line(0, shelf_y, W, shelf_y, sw=SW), line(0, shelf_y + 26, W, shelf_y + 26, sw=SW),
              line(0, shelf_y + 6, W, shelf_y + 6, stroke=WHITE, sw=3, opacity=0.35)]
    parts += _jar(doc, 90, shelf_y, "#ff9a3c")
    parts += _jar(doc, 200, shelf_y, "#7ec850", tall=True)
    parts += _plant(doc, 330, shelf_y)
    parts += _plates(doc, 470, shelf_y)
    parts += _pot(doc, 640, shelf_y)
    parts += _jar(doc, 790, shelf_y, "#ff6f91")
    parts += _jar(doc, 880, shelf_y, "#ffd23f", tall=True)
    parts += _plant(doc, 990, shelf_y)
    return parts


def _jar(doc, cx, base, contents, tall=False):
    h = 120 if tall else 90
    body = f"M{cx - 38},{base - h + 14} Q{cx - 38},{base - h} {cx - 24},{base - h} H{cx + 24} " \
           f"Q{cx + 38},{base - h} {cx + 38},{base - h + 14} V{base - 8} Q{cx + 38},{base} {cx + 30},{base} " \
           f"H{cx - 30} Q{cx - 38},{base} {cx - 38},{base - 8} Z"
    fill_top = base - h * 0.62
    return [path(body, "#e8f6ff", stroke=None, opacity=0.8),
            group([rect(cx - 40, fill_top, 80, h, doc.shade(contents), stroke=None)],
                  clip_path=doc.clip(path(body, "#000", stroke=None))),
            path(body, "none", sw=SW),
            rect(cx - 30, base - h - 18, 60, 20, doc.shade("#d9473b"), rx=6, sw=SW),
            shine_arc(f"M{cx - 26},{base - h + 20} V{base - 16}", width=7, opacity=0.6)]


def _plant(doc, cx, base):
    leaves = []
    for dx, length, angle in ((-6, 70, -120), (4, 80, -75), (0, 64, -150), (2, 60, -35), (-2, 76, -95)):
        x, y = cx + dx, base - 60
        d = f"M{x},{y} Q{x + length * 0.5},{y - length * 0.35} {x + length},{y} " \
            f"Q{x + length * 0.5},{y + length * 0.3} {x},{y} Z"
        leaves.append(path(d, doc.shade("#5cb85c"), sw=4, transform=rotate(angle, x, y)))
    pot = f"M{cx - 40},{base - 66} H{cx + 40} L{cx + 30},{base} H{cx - 30} Z"
    return leaves + [path(pot, doc.shade("#e07a4f"), sw=SW),
                     rect(cx - 46, base - 74, 92, 16, doc.shade("#e8865c"), rx=5, sw=SW)]


def _plates(doc, cx, base):
    parts = []
    for i in range(4):
        y = base - 14 - i * 16
        parts.append(ellipse(cx, y, 62, 11, doc.linear([(0, WHITE), (1, "#e6ddd0")]), sw=4))
        parts.append(ellipse(cx, y - 1, 50, 6, "none", stroke="#4aa3d8", sw=3))
    return parts


def _pot(doc, cx, base):
    body = f"M{cx - 64},{base - 84} H{cx + 64} V{base - 16} Q{cx + 64},{base} {cx + 48},{base} H{cx - 48} " \
           f"Q{cx - 64},{base} {cx - 64},{base - 16} Z"
    return [rect(cx - 84, base - 76, 24, 14, "#6c7a86", rx=6, sw=4), rect(cx + 60, base - 76, 24, 14, "#6c7a86",
                                                                         rx=6, sw=4),
            path(body, doc.shade("#b8c2cc", light=0.4), sw=SW),
            ellipse(cx, base - 86, 68, 12, doc.shade("#9aa7b4"), sw=SW),
            ellipse(cx, base - 98, 14, 8, "#6c7a86", sw=4),
            shine_arc(f"M{cx - 48},{base - 70} V{base - 22}", width=8, opacity=0.55)]


def _rail_band(doc, top):
    rail_y = top + 96
    parts = [rect(-10, rail_y - 6, W + 20, 12, doc.shade("#b8c2cc"), stroke=None),
             line(0, rail_y - 6, W, rail_y - 6, sw=4), line(0, rail_y + 6, W, rail_y + 6, sw=4)]
    for x in (60, 540, 1020):
        parts.append(rect(x - 12, rail_y - 16, 24, 32, "#6c7a86", rx=6, sw=4))
    tools = ((150, _ladle), (250, _spatula), (340, _whisk), (860, _pan), (990, _ladle))
    for x, draw in tools:
        parts.append(stroke_path(f"M{x},{rail_y - 4} q-12,12 0,22", sw=5))
        parts += draw(doc, x, rail_y + 18)
    parts += _frame(doc, 650, top + 250, 220, 170, "#ffd23f")
    parts += _frame(doc, 460, top + 290, 120, 120, "#ff9a3c", lemon=True)
    return parts


def _ladle(doc, x, y):
    return [rect(x - 6, y, 12, 130, doc.shade("#9aa7b4", horizontal=True), rx=6, sw=4),
            path(f"M{x - 34},{y + 130} H{x + 34} Q{x + 34},{y + 176} {x},{y + 176} Q{x - 34},{y + 176} {x - 34},"
                 f"{y + 130} Z", doc.shade("#b8c2cc"), sw=SW)]


def _spatula(doc, x, y):
    return [rect(x - 7, y, 14, 90, doc.shade(WOOD, horizontal=True), rx=7, sw=4),
            rect(x - 26, y + 86, 52, 74, doc.shade("#f0a35e"), rx=10, sw=SW),
            *[rect(x - 14 + i * 11, y + 100, 6, 44, darken("#f0a35e", 0.3), rx=3, stroke=None) for i in range(3)]]


def _whisk(doc, x, y):
    wires = [stroke_path(f"M{x},{y + 80} C{x + dx},{y + 120} {x + dx},{y + 180} {x},{y + 190} "
                         f"C{x - dx},{y + 180} {x - dx},{y + 120} {x},{y + 80}", stroke="#8593a0", sw=4)
             for dx in (14, 30)]
    return wires + [rect(x - 9, y, 18, 84, doc.shade("#ef4f4a", horizontal=True), rx=9, sw=4)]


def _pan(doc, x, y):
    return [rect(x - 8, y, 16, 96, doc.shade("#5a3d30", horizontal=True), rx=8, sw=4),
            circle(x, y + 170, 80, doc.shade("#4a4f57", light=0.3), sw=SW),
            circle(x, y + 170, 62, doc.linear([(0, "#6b7380"), (1, "#3d424a")]), stroke=darken("#4a4f57", 0.3),
                   sw=3),
            shine_arc(f"M{x - 46},{y + 140} Q{x - 30},{y + 112} {x},{y + 108}", width=8, opacity=0.4)]


def _frame(doc, cx, cy, w, h, sky, lemon=False):
    x, y = cx - w / 2, cy - h / 2
    picture = [rect(x + 16, y + 16, w - 32, h - 32, lighten(sky, 0.55), stroke=None)]
    if lemon:
        picture += [ellipse(cx, cy + 4, 30, 22, doc.gloss("#ffd23f"), sw=4),
                    path(f"M{cx + 18},{cy - 14} q16,-16 24,-6 q-8,12 -24,6 Z", "#5cb85c", sw=3)]
    else:
        picture += [circle(cx + 50, cy - 30, 18, "#fff3a0", stroke=None),
                    path(f"M{x + 16},{cy + 30} Q{cx - 40},{cy - 30} {cx + 10},{cy + 20} T{x + w - 16},{cy + 10} "
                         f"V{y + h - 16} H{x + 16} Z", "#7ec850", stroke=None),
                    path(f"M{x + 16},{cy + 50} Q{cx},{cy + 10} {x + w - 16},{cy + 44} V{y + h - 16} H{x + 16} Z",
                         "#5cb85c", stroke=None)]
    return [rect(x, y, w, h, doc.shade(WOOD, light=0.35), rx=10, sw=SW),
            group(picture, clip_path=doc.clip(rect(x + 16, y + 16, w - 32, h - 32, "#000", stroke=None))),
            rect(x + 16, y + 16, w - 32, h - 32, "none", sw=4)]


# ---------------------------------------------------------------- floor

def floor(light="#f4e6cf", dark="#d9825b", decorate=None):
    def draw():
        doc = Doc(W, 640)
        tile_w, tile_h = 120, 80
        tops = [doc.linear([(0, lighten(c, 0.12)), (1, darken(c, 0.06))]) for c in (light, dark)]
        for row in range(8):
            for col in range(9):
                x, y = col * tile_w, row * tile_h
                doc.add(rect(x, y, tile_w, tile_h, tops[(row + col) % 2], stroke=darken(dark, 0.35), sw=3))
                doc.add(line(x + 14, y + 12, x + 44, y + 12, stroke=WHITE, sw=4, opacity=0.35))
        if decorate:
            doc.add(*decorate(doc))
        shade = doc.linear([(0, "#3a1d10", 0.45), (0.35, "#3a1d10", 0)])
        doc.add(rect(0, 0, W, 640, shade, stroke=None),
                rect(0, 0, W, 22, doc.shade(WOOD, light=0.2), stroke=None),
                line(0, 22, W, 22, sw=SW))
        return doc
    return draw


def _halloween_decor(doc):
    parts = []
    for x, y, r in ((180, 200, 30), (660, 120, 24), (420, 430, 34), (900, 360, 28), (80, 560, 22), (760, 560, 30)):
        parts.append(ellipse(x, y + r * 0.75, r * 1.1, r * 0.25, "#000", stroke=None, opacity=0.2))
        parts += _pumpkin(doc, x, y, r)
    for corner in (0, W):
        sign = 1 if corner == 0 else -1
        for radius in (60, 110, 160):
            parts.append(stroke_path(f"M{corner},{22 + radius} Q{corner + sign * radius * 0.55},"
                                     f"{22 + radius * 0.55} {corner + sign * radius},22", stroke=WHITE, sw=3,
                                     opacity=0.6))
        for k in (0.25, 0.5, 0.75):
            parts.append(line(corner, 22, corner + sign * 170 * k * 1.4, 22 + 170 * (1 - k) * 1.4, stroke=WHITE,
                              sw=3, opacity=0.6))
    return parts


def _pumpkin(doc, x, y, r):
    body = doc.gloss("#ff8a1f")
    return [ellipse(x - r * 0.45, y, r * 0.6, r * 0.8, body, sw=4), ellipse(x + r * 0.45, y, r * 0.6, r * 0.8, body,
                                                                           sw=4),
            ellipse(x, y, r * 0.6, r * 0.85, body, sw=4),
            rect(x - 4, y - r * 1.05, 8, r * 0.35, "#5a8f2a", rx=3, sw=3),
            poly([(x - r * 0.4, y - r * 0.2), (x - r * 0.15, y - r * 0.2), (x - r * 0.28, y - r * 0.45)], OUTLINE,
                 stroke=None),
            poly([(x + r * 0.4, y - r * 0.2), (x + r * 0.15, y - r * 0.2), (x + r * 0.28, y - r * 0.45)], OUTLINE,
                 stroke=None),
            path(f"M{x - r * 0.45},{y + r * 0.2} Q{x},{y + r * 0.6} {x + r * 0.45},{y + r * 0.2} "
                 f"Q{x},{y + r * 0.38} {x - r * 0.45},{y + r * 0.2} Z", OUTLINE, stroke=None)]


# ---------------------------------------------------------------- counter

def counter():
    doc = Doc(W, 200)
    front = "#4fa3a5"
    doc.add(rect(0, 38, W, 150, doc.shade(front, light=0.15), stroke=None))
    for i in range(6):
        x = i * 180
        doc.add(rect(x + 14, 56, 152, 118, doc.shade(front, light=0.25), rx=12, stroke=darken(front, 0.35), sw=4),
                rect(x + 26, 68, 128, 8, WHITE, rx=4, stroke=None, opacity=0.25),
                rect(x + 66, 94, 48, 12, doc.shade("#c9d3d9"), rx=6, sw=4))
    doc.add(rect(0, 186, W, 14, darken(front, 0.45), stroke=None),
            rect(0, 0, W, 40, doc.linear([(0, "#eef2f5"), (0.5, "#c9d3d9"), (1, "#9aa7b4")]), stroke=None),
            line(0, 10, W, 10, stroke=WHITE, sw=4, opacity=0.7),
            line(0, 1.5, W, 1.5, sw=3), line(0, 40, W, 40, sw=SW), line(0, 186, W, 186, sw=4))
    return doc


PICTURES = {
    "background": background,
    "floor": floor(),
    "floor_halloween": floor("#6a4c8c", "#e8843a", _halloween_decor),
    "counter": counter,
}


def generate():
    return {f"kitchen/{name}.svg": draw().render() for name, draw in PICTURES.items()}
