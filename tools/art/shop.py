"""The shop's item pictures (128 x 128), one per picture name of the shop table.

Boxes are chests whose metal tells the box (bronze, silver, gold, the Halloween purple) and whose number of bands
and sparkles grows with it, so they read apart without colour too. The boosts are a stopwatch and a coin stack with
an arrow; the time warps are hourglasses with one, two or three moons for one, seven and fourteen days; free
reputation is the reputation rosette on a gift ribbon.
"""

import math

from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, arc_rect_path, circle, darken, ellipse,
                    group, highlight, lighten, line, outlined_stroke, path, poly, rect, shine_arc, sparkle_path,
                    star_points, stroke_path, wavy_ellipse_path)

SIZE = 128
SW = 4


def _doc():
    return Doc(SIZE, SIZE)


def _backdrop(doc, colour):
    """A soft round glow behind the item, so every picture sits on the same kind of card."""
    doc.add(circle(64, 66, 56, doc.radial([(0, lighten(colour, 0.75)), (0.7, lighten(colour, 0.55)),
                                           (1, lighten(colour, 0.35))]), stroke=None, opacity=0.9))


def _sparkles(doc, count):
    spots = [(20, 26, 9), (108, 30, 8), (104, 100, 7)][:count]
    for x, y, r in spots:
        doc.add(path(sparkle_path(x, y, r), WHITE, stroke=GOLD_DARK, sw=1.5))


# ---------------------------------------------------------------- chef boxes

def _chest(doc, metal, wood, bands, emblem):
    """A chest with a domed lid: wood panels, metal bands, a lock plate carrying the emblem."""
    body_top, body_bottom = 62, 110
    doc.add(ellipse(64, 112, 46, 7, OUTLINE, stroke=None, opacity=0.2))
    doc.add(rect(18, body_top, 92, body_bottom - body_top, doc.shade(wood), rx=8, sw=SW))
    lid = "M18,64 V50 Q18,24 64,24 Q110,24 110,50 V64 Z"
    doc.add(path(lid, doc.shade(lighten(wood, 0.1)), sw=SW))
    doc.add(path("M26,46 Q28,32 64,31", "none", stroke=WHITE, sw=3, opacity=0.45))
    # Bands: the outer two always, a middle pair on the better boxes.
    xs = {1: [30, 98], 2: [30, 98, 52, 76], 3: [26, 102, 46, 82]}[bands]
    for x in xs:
        doc.add(rect(x - 5, 27 if x in (30, 98, 26, 102) else 25, 10, body_bottom - 27,
                     doc.shade(metal, 0.4, 0.25, horizontal=True), rx=3, sw=2.5))
    doc.add(rect(16, 58, 96, 10, doc.shade(metal, 0.4, 0.2), rx=4, sw=2.5))
    doc.add(rect(48, 56, 32, 36, doc.shade(metal, 0.45, 0.2), rx=8, sw=SW))
    doc.add(*emblem)
    doc.add(highlight(32, 74, 8, 3, angle=-20, opacity=0.35))


def _hat_emblem(colour):
    """A small chef's hat on the lock plate: the box holds a chef."""
    return [path("M56,80 C50,78 51,69 57,70 C57,64 71,64 71,70 C77,69 78,78 72,80 Z", WHITE, stroke=darken(colour, 0.4),
                 sw=2),
            rect(57, 79, 14, 6, WHITE, rx=2, stroke=darken(colour, 0.4), sw=2)]


def box(metal, wood, bands, glow, sparkles):
    def draw():
        doc = _doc()
        _backdrop(doc, glow)
        _chest(doc, metal, wood, bands, _hat_emblem(metal))
        _sparkles(doc, sparkles)
        return doc
    return draw


def halloween_box():
    doc = _doc()
    _backdrop(doc, "#9b6bd6")
    pumpkin = [ellipse(64, 75, 13, 11, doc.gloss("#ff8a2a"), sw=2.5),
               line(64, 64, 66, 60, stroke="#4c8b2f", sw=3),
               poly([(58, 72), (61, 68), (62, 73)], OUTLINE, stroke=None),
               poly([(70, 72), (67, 68), (66, 73)], OUTLINE, stroke=None),
               path("M57,78 L60,81 L64,78 L68,81 L71,78 Q64,86 57,78 Z", OUTLINE, stroke=None)]
    _chest(doc, "#ff9a3c", "#6d3fa6", 2, pumpkin)
    # A bat over the lid.
    doc.add(path("M50,16 Q56,8 60,16 Q64,12 68,16 Q72,8 78,16 Q70,18 68,22 Q64,18 60,22 Q58,18 50,16 Z",
                 "#3b2550", sw=2))
    return doc


# ---------------------------------------------------------------- boosts

def speed_boost():
    """A stopwatch with a lightning bolt on its face and speed lines behind it."""
    doc = _doc()
    _backdrop(doc, "#4aa3e8")
    for y, x0 in ((48, 6), (66, 2), (84, 8)):
        doc.add(outlined_stroke(f"M{x0},{y} H{x0 + 22}", WHITE, 6, outline=2.5))
    doc.add(rect(56, 14, 16, 12, doc.shade("#b8c2cc"), rx=3, sw=3),
            circle(66, 70, 42, doc.shade("#4aa3e8"), sw=SW),
            circle(66, 70, 33, doc.linear([(0, WHITE), (1, "#e6eef4")]), sw=3))
    for i in range(12):
        a = math.radians(i * 30)
        doc.add(line(66 + 27 * math.cos(a), 70 + 27 * math.sin(a), 66 + 31 * math.cos(a), 70 + 31 * math.sin(a),
                     stroke=OUTLINE, sw=2.5))
    doc.add(poly([(72, 44), (54, 74), (66, 74), (60, 96), (80, 64), (68, 64)], doc.shade(GOLD), sw=3),
            highlight(48, 50, 8, 4, angle=-40, opacity=0.7))
    return doc


def profit_boost():
    """A stack of coins with a green arrow rising over it."""
    doc = _doc()
    _backdrop(doc, "#5ccf5a")
    for i, y in enumerate((98, 86, 74, 62)):
        doc.add(ellipse(54, y + 5, 32, 10, GOLD_DARK, sw=3),
                rect(22, y - 5, 64, 10, doc.shade(GOLD, 0.3, 0.2, horizontal=True), stroke=None),
                ellipse(54, y - 5, 32, 10, doc.gloss(GOLD), sw=3))
    doc.add(ellipse(54, 57, 18, 5, GOLD_LIGHT, stroke=GOLD_DARK, sw=2))
    doc.add(poly([(96, 14), (120, 42), (106, 42), (106, 92), (86, 92), (86, 42), (72, 42)], doc.shade("#4cc552"),
                 sw=SW),
            stroke_path("M82,40 L96,24", stroke=WHITE, sw=3, opacity=0.7))
    return doc


# ---------------------------------------------------------------- time warps

def time_warp(moons, glass):
    """An hourglass with gold ends and running sand; the moons above it count the nights it skips."""
    def draw():
        doc = _doc()
        _backdrop(doc, glass)
        bulb = "M40,30 H88 Q88,58 68,66 Q88,74 88,102 H40 Q40,74 60,66 Q40,58 40,30 Z"
        doc.add(path(bulb, doc.linear([(0, lighten(glass, 0.6)), (1, lighten(glass, 0.3))]), sw=SW))
        sand = doc.shade("#f2c26b", 0.2, 0.15)
        doc.add(path("M49,42 H79 Q76,56 64,62 Q52,56 49,42 Z", sand, stroke=None),
                path("M46,100 Q50,82 64,78 Q78,82 82,100 Z", sand, stroke=None),
                line(64, 62, 64, 80, stroke="#d9a24a", sw=3))
        doc.add(path(bulb, "none", sw=SW))
        doc.add(rect(30, 20, 68, 12, doc.shade(GOLD), rx=5, sw=3), rect(30, 100, 68, 12, doc.shade(GOLD), rx=5, sw=3),
                shine_arc("M47,36 Q48,52 58,60", width=3, opacity=0.6))
        spread = 26
        first = 64 - spread * (moons - 1) / 2
        for i in range(moons):
            cx = first + spread * i
            doc.add(circle(cx, 10, 7.5, GOLD_LIGHT, stroke=GOLD_DARK, sw=2),
                    circle(cx + 4, 7, 6, lighten(glass, 0.75), stroke=None))
        return doc
    return draw


# ---------------------------------------------------------------- reputation

def free_reputation():
    """The reputation rosette on a gift ribbon."""
    doc = _doc()
    _backdrop(doc, "#9d6ae6")
    ribbon = doc.shade("#ef4f4a")
    doc.add(poly([(46, 76), (30, 120), (44, 112), (52, 124), (62, 82)], ribbon, sw=3),
            poly([(82, 76), (98, 120), (84, 112), (76, 124), (66, 82)], ribbon, sw=3))
    doc.add(path(wavy_ellipse_path(64, 56, 42, 42, 14, 0.07), doc.gloss("#9d6ae6"), sw=SW),
            circle(64, 56, 28, doc.gloss(GOLD), sw=3),
            poly(star_points(64, 57, 18, 8), GOLD_LIGHT, stroke=GOLD_DARK, sw=2.5),
            highlight(44, 34, 10, 4, angle=-40, opacity=0.7))
    return doc


PICTURES = {
    "shop_bronze_box": box("#d4894a", "#9a5a32", 1, "#e8a46a", 0),
    "shop_silver_box": box("#c9d2dc", "#7b5a46", 2, "#b8c6d6", 1),
    "shop_gold_box": box(GOLD, "#8a4a2a", 3, "#ffd86a", 3),
    "shop_halloween_box": halloween_box,
    "shop_speed_boost": speed_boost,
    "shop_profit_boost": profit_boost,
    "shop_time_warp_1d": time_warp(1, "#8fd3f4"),
    "shop_time_warp_7d": time_warp(2, "#a99bf0"),
    "shop_time_warp_14d": time_warp(3, "#f4a4c8"),
    "shop_free_reputation": free_reputation,
}


def generate():
    return {f"shop/{name}.svg": draw().render() for name, draw in PICTURES.items()}
