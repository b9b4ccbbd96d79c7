"""The 100 recipe icons: ten dishes, each drawn at ten tiers (128 x 128).

A dish grows richer with its tier in two ways. The dish itself gains toppings, layers and garnish (its own
function decides what appears from which tier), and its vessel goes plain (tiers 1-3), nicer (4-6) and gold (7+).
Around it a shared presentation adds a soft backdrop (4+), a ring (6+), sparkles (8+), rays and a halo (9) and
rays and a crown (10).
"""

import math

from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, circle, darken, ellipse, ellipse_path,
                    group, highlight, lighten, line, n, outlined_stroke, path, poly, rect, rotate, scale_about,
                    shine_arc, sparkle_path, stroke_path, wavy_ellipse_path)

SIZE = 128
SW = 3

PLAIN, NICE, FANCY = 0, 1, 2


def vessel_style(tier):
    return FANCY if tier >= 7 else NICE if tier >= 4 else PLAIN


# ---------------------------------------------------------------- shared presentation

def backdrop(doc, tier, colour):
    parts = []
    if tier >= 9:
        glow = doc.radial([(0, GOLD_LIGHT, 0.95), (0.7, GOLD, 0.45), (1, GOLD, 0)], user_space=True, cx=64, cy=62, r=64)
        for i in range(12):
            a0 = math.radians(i * 30 - 6)
            a1 = math.radians(i * 30 + 6)
            parts.append(poly([(64, 62), (64 + 80 * math.cos(a0), 62 + 80 * math.sin(a0)),
                               (64 + 80 * math.cos(a1), 62 + 80 * math.sin(a1))], glow, stroke=None))
    if tier >= 4:
        disc = doc.radial([(0, lighten(colour, 0.8)), (1, lighten(colour, 0.45))], cy=0.4, r=0.6)
        parts.append(circle(64, 62, 55, disc, stroke=None))
    if tier >= 6:
        ring = GOLD if tier >= 7 else lighten(colour, 0.1)
        parts.append(circle(64, 62, 55, "none", stroke=darken(ring, 0.15), sw=5))
        parts.append(circle(64, 62, 55, "none", stroke=ring, sw=2.5))
    return parts


def sparkle(cx, cy, r):
    return path(sparkle_path(cx, cy, r), GOLD_LIGHT, stroke=GOLD_DARK, sw=1.5)


def sparkles(tier):
    spots = []
    if tier >= 8:
        spots += [(16, 22, 9), (112, 28, 7), (110, 100, 8)]
    if tier >= 9:
        spots += [(18, 96, 6), (100, 8, 5)]
    if tier >= 10:
        spots += [(28, 8, 5), (122, 62, 5), (6, 58, 5)]
    return [sparkle(x, y, r) for x, y, r in spots]


def halo():
    return [ellipse(64, 13, 24, 7, "none", stroke=OUTLINE, sw=9),
            ellipse(64, 13, 24, 7, "none", stroke=GOLD, sw=5),
            stroke_path("M48,9 Q56,6.5 64,6.5", stroke=GOLD_LIGHT, sw=2)]


def crown(doc):
    body = doc.linear([(0, GOLD_LIGHT), (0.5, GOLD), (1, GOLD_DARK)])
    outline = "M42,30 L40,10 L52,19 L64,3 L76,19 L88,10 L86,30 Z"
    return [path(outline, body),
            rect(41, 25, 46, 7, GOLD_DARK, rx=3, sw=2.5),
            circle(40, 9, 3.5, GOLD_LIGHT, sw=2), circle(64, 3.5, 3.5, GOLD_LIGHT, sw=2),
            circle(88, 9, 3.5, GOLD_LIGHT, sw=2),
            circle(64, 19, 4.5, "#e2403c", sw=2), circle(51, 24, 3, "#3d8ee6", sw=1.8),
            circle(77, 24, 3, "#3d8ee6", sw=1.8),
            shine_arc("M46,26 L45,16", width=2, opacity=0.6)]


def plate(doc, tier, cx=64, cy=104, rx=54, ry=14, accent="#4aa3d8"):
    style = vessel_style(tier)
    parts = [ellipse(cx, cy + 4, rx, ry, "#d9cfc2"),
             ellipse(cx, cy, rx, ry, doc.linear([(0, WHITE), (1, "#e9e1d5")]))]
    if style == NICE:
        parts.append(ellipse(cx, cy, rx - 5, ry - 3.5, "none", stroke=accent, sw=3))
    if style == FANCY:
        parts.append(ellipse(cx, cy, rx - 2, ry - 1.5, "none", stroke=GOLD, sw=3.5))
        parts.append(ellipse(cx, cy, rx - 8, ry - 5, "none", stroke=GOLD_DARK, sw=1.2, opacity=0.7))
    parts.append(ellipse(cx, cy + 1, rx * 0.66, ry * 0.58, "#f3ede4", stroke="#d6cbbb", sw=1.5))
    return parts


def steam(x, top, count=3, spread=12):
    parts = []
    for i in range(count):
        sx = x + (i - (count - 1) / 2) * spread
        d = f"M{n(sx)},{n(top + 30)} C{n(sx - 7)},{n(top + 22)} {n(sx + 7)},{n(top + 14)} {n(sx)},{n(top + 4)}"
        parts.append(stroke_path(d, stroke=WHITE, sw=4, opacity=0.85))
    return parts


def leaf(cx, cy, length, angle, colour="#4caf50"):
    d = (f"M{n(cx)},{n(cy)} Q{n(cx + length * 0.5)},{n(cy - length * 0.35)} {n(cx + length)},{n(cy)} "
         f"Q{n(cx + length * 0.5)},{n(cy + length * 0.35)} {n(cx)},{n(cy)} Z")
    vein = stroke_path(f"M{n(cx + 2)},{n(cy)} L{n(cx + length - 3)},{n(cy)}", stroke=darken(colour, 0.3), sw=1.2)
    return group([path(d, colour, sw=2), vein], transform=rotate(angle, cx, cy))


def sprinkle_bits(points, seed=0, length=5):
    colours = ["#ff5b7f", "#ffd23f", "#3fc1ff", "#7ee37a", "#ffffff", "#b07cff"]
    parts = []
    for i, (x, y) in enumerate(points):
        a = math.radians((i * 67 + seed * 29) % 180)
        dx, dy = math.cos(a) * length / 2, math.sin(a) * length / 2
        parts.append(line(x - dx, y - dy, x + dx, y + dy, stroke=colours[(i + seed) % len(colours)], sw=2.4))
    return parts


def lemon_wheel(doc, cx, cy, r):
    parts = [circle(cx, cy, r, "#ffd23f", sw=2.5),
             circle(cx, cy, r * 0.78, doc.gloss("#fff3a0"), stroke="#f2c230", sw=1.5)]
    for i in range(6):
        a = math.radians(i * 60)
        parts.append(line(cx, cy, cx + r * 0.72 * math.cos(a), cy + r * 0.72 * math.sin(a), stroke="#f2c230", sw=1.5))
    return parts


def cherry(doc, cx, cy, r=6.5):
    return [stroke_path(f"M{n(cx)},{n(cy - r + 1)} Q{n(cx + 2)},{n(cy - r - 7)} {n(cx + 8)},{n(cy - r - 10)}",
                        stroke="#6b8e23", sw=2.2),
            circle(cx, cy, r, doc.gloss("#e2283c"), sw=2.5),
            highlight(cx - r * 0.35, cy - r * 0.35, r * 0.3, r * 0.22, angle=-30, opacity=0.8)]


# ---------------------------------------------------------------- lemonade

def lemonade(doc, tier):
    style = vessel_style(tier)
    glass = "M34,26 H94 L87,104 Q86,110 80,110 H48 Q42,110 41,104 Z"
    inside = doc.clip(path(glass, "#000", stroke=None))
    parts = []
    if tier >= 6:
        parts.append(ellipse(64, 111, 40, 8, GOLD if style == FANCY else "#7fc8e8"))
    parts.append(path(glass, "#e8f6ff", stroke=None, opacity=0.75))
    liquid = [rect(20, 42, 90, 80, doc.linear([(0, "#fff27a"), (1, "#ffc21f")]), stroke=None),
              rect(20, 40, 90, 5, "#fff9c4", stroke=None)]
    if tier >= 3:
        liquid.insert(1, outlined_stroke("M58,104 L70,20", "#ff6b6b", 5, outline=1.5))
    if tier >= 4:
        for x, y, a in ((48, 56, 14), (70, 66, -10), (54, 80, 24)):
            liquid.append(rect(x, y, 16, 16, "#eafcff", rx=4, stroke="#9fd8ea", sw=1.5, opacity=0.8,
                               transform=rotate(a, x + 8, y + 8)))
        for x, y, r in ((78, 88, 2.5), (46, 94, 2), (66, 98, 2.8), (82, 54, 2)):
            liquid.append(circle(x, y, r, WHITE, stroke=None, opacity=0.8))
    parts.append(group(liquid, clip_path=inside))
    if tier >= 3:
        straw = "M70,20 L74,8 L86,5"
        parts.append(outlined_stroke(straw, "#ff6b6b", 5, outline=1.5))
        if tier >= 6:
            parts.append(stroke_path(straw, stroke=WHITE, sw=5, stroke_dasharray="3 4"))
    rim = GOLD if style == FANCY else "#9fd8ea"
    parts.append(path(glass, "none"))
    parts.append(line(35, 27, 93, 27, stroke=rim, sw=3 if style == FANCY else 1.5))
    if style == FANCY:
        parts.append(rect(43, 103, 42, 7, GOLD, rx=3, sw=2))
    parts.append(shine_arc("M41,34 L47,98", width=4, opacity=0.75))
    parts.append(shine_arc("M84,36 L82,52", width=2.5, opacity=0.6))
    if tier >= 5:
        parts.append(leaf(40, 24, 18, -150, "#47b35c"))
        parts.append(leaf(42, 26, 16, -110, "#5cc46d"))
    if tier >= 2:
        parts += lemon_wheel(doc, 92, 30, 14)
    if tier >= 8:
        parts.append(stroke_path("M26,12 L38,40", stroke="#8d6e63", sw=2))
        parts.append(path("M10,18 Q26,-2 42,6 Z", "#ff7eb6", sw=2.2))
        parts.append(stroke_path("M26,6 L26,12 M18,9 L26,12 M34,6 L26,12", stroke="#e0559a", sw=1.2))
    return parts


# ---------------------------------------------------------------- burger

def burger(doc, tier):
    layers = ["bun_bottom"]
    if tier >= 3:
        layers.append("lettuce")
    layers += ["patty", "cheese"] if tier >= 2 else ["patty"]
    if tier >= 5:
        layers += ["patty", "cheese"]
    if tier >= 4:
        layers.append("tomato")
    layers.append("bun_top")
    heights = {"bun_bottom": 13, "lettuce": 7, "patty": 13, "cheese": 4, "tomato": 7, "bun_top": 30}
    parts = plate(doc, tier, accent="#e8863a")
    y = 104
    top = y
    for name in layers:
        top = y - heights[name]
        parts += _burger_layer(doc, name, top, heights[name], tier)
        y = top + 2
    if tier >= 6:
        pick_top = top - 20
        parts.append(outlined_stroke(f"M64,{n(top + 12)} L64,{n(pick_top)}", "#e2c08d", 2.5, outline=1.2))
        flag = GOLD if tier >= 7 else "#e2403c"
        parts.append(path(f"M64,{n(pick_top)} Q74,{n(pick_top + 2)} 82,{n(pick_top - 1)} "
                          f"L80,{n(pick_top + 10)} Q72,{n(pick_top + 12)} 64,{n(pick_top + 10)} Z", flag, sw=2))
        parts.append(circle(64, pick_top, 2.5, "#7cb342", sw=1.5))
    return parts


def _burger_layer(doc, name, top, h, tier):
    if name == "bun_bottom":
        return [path(f"M27,{n(top)} H101 V{n(top + h - 6)} Q101,{n(top + h)} 94,{n(top + h)} H34 "
                     f"Q27,{n(top + h)} 27,{n(top + h - 6)} Z", doc.shade("#e9a441"))]
    if name == "patty":
        marks = [stroke_path(f"M{x},{n(top + 4)} l6,5", stroke=darken("#8a4a26", 0.4), sw=1.8) for x in (38, 56, 74, 88)]
        return [rect(24, top, 80, h, doc.shade("#93522b", light=0.2), rx=6)] + marks
    if name == "cheese":
        d = (f"M22,{n(top)} H106 L104,{n(top + 4)} L96,{n(top + 4)} L90,{n(top + 11)} L84,{n(top + 4)} "
             f"L62,{n(top + 4)} L56,{n(top + 12)} L50,{n(top + 4)} L34,{n(top + 4)} L30,{n(top + 9)} "
             f"L25,{n(top + 4)} Z")
        return [path(d, "#ffc928", sw=2.5)]
    if name == "tomato":
        return [rect(30, top, 68, h, doc.shade("#e8453c"), rx=3.5, sw=2.5)]
    if name == "lettuce":
        bottom = top + h
        d = f"M20,{n(top)} H108 "
        for i in range(8, -1, -1):
            x = 20 + i * 11
            d += f"Q{n(x + 5.5)},{n(bottom + 5)} {n(x)},{n(bottom)} "
        return [path(d + "Z", "#6fcf4c", sw=2.5)]
    dome = (f"M26,{n(top + h)} C26,{n(top - 8)} 102,{n(top - 8)} 102,{n(top + h)} "
            f"Q102,{n(top + h + 3)} 98,{n(top + h + 3)} H30 Q26,{n(top + h + 3)} 26,{n(top + h)} Z")
    parts = [path(dome, doc.gloss("#eda646")),
             highlight(48, top + 8, 12, 5, angle=-15, opacity=0.6)]
    if tier >= 4:
        for x, y, a in ((46, 10, -30), (62, 5, 0), (78, 9, 30), (54, 17, -10), (72, 16, 15), (88, 18, 40)):
            parts.append(ellipse(x, top + y, 2.6, 1.5, "#fff6dc", sw=1, transform=rotate(a, x, top + y)))
    return parts


# ---------------------------------------------------------------- donuts

DONUT_DOUGH = "#e3a257"


def donut(doc, cx, cy, rx, ry, icing=None, sprinkles=False, drizzle=False, seed=0):
    parts = [ellipse(cx, cy + 7, rx, ry, darken(DONUT_DOUGH, 0.15)),
             ellipse(cx, cy, rx, ry, doc.shade(DONUT_DOUGH, light=0.25))]
    if icing:
        icing_path = wavy_ellipse_path(cx, cy - 1, rx * 0.88, ry * 0.84, 7, 0.07, phase=seed)
        parts.append(path(icing_path, doc.gloss(icing), sw=2.5))
        if drizzle:
            clip = doc.clip(path(icing_path, "#000", stroke=None))
            zig = f"M{n(cx - rx)},{n(cy - ry * 0.3)} "
            for i in range(9):
                zig += f"L{n(cx - rx + (i + 0.5) * rx / 4.5)},{n(cy + (ry * 0.5 if i % 2 == 0 else -ry * 0.6))} "
            parts.append(group([stroke_path(zig, stroke="#fff8ef", sw=2.5)], clip_path=clip))
        if sprinkles:
            points = []
            for i in range(14):
                a = math.radians(i * 360 / 14 + seed * 11)
                k = 0.52 if i % 2 else 0.7
                points.append((cx + rx * k * math.cos(a), cy - 1 + ry * k * math.sin(a)))
            parts += sprinkle_bits(points, seed)
        parts.append(highlight(cx - rx * 0.45, cy - ry * 0.5, rx * 0.2, ry * 0.15, angle=-20, opacity=0.7))
    parts.append(ellipse(cx, cy, rx * 0.34, ry * 0.34, doc.shade(DONUT_DOUGH, light=0.1), sw=2))
    parts.append(ellipse(cx, cy + 1, rx * 0.22, ry * 0.2, darken(DONUT_DOUGH, 0.45), stroke=None))
    return parts


def donuts(doc, tier):
    parts = plate(doc, tier, accent="#f06ea9")
    if tier <= 3:
        parts += donut(doc, 64, 84, 40, 22, icing="#ff8ab8" if tier >= 2 else None, sprinkles=tier >= 3)
        return parts
    # A plate of two, then three: each donut keeps its hole in view so the dish reads at a glance.
    spots = [(44, 74, "#8d5a3b"), (80, 90, "#ff8ab8")]
    if tier >= 6:
        spots = [(40, 70, "#8d5a3b"), (88, 72, "#fff1c9"), (64, 92, "#ff8ab8")]
    for i, (cx, cy, icing) in enumerate(spots):
        last = i == len(spots) - 1
        parts += donut(doc, cx, cy, 30, 17, icing=icing, sprinkles=last or tier >= 7, drizzle=tier >= 5 and not last,
                       seed=i)
    return parts


# ---------------------------------------------------------------- pizza

def pizza(doc, tier):
    style = vessel_style(tier)
    parts = []
    if style == PLAIN:
        parts += [ellipse(64, 90, 60, 30, "#9aa7b0"), ellipse(64, 86, 60, 30, doc.shade("#c9d3d9"))]
    else:
        wood = doc.shade("#c98b4f", light=0.25)
        parts += [rect(104, 80, 22, 10, wood, rx=5), ellipse(64, 90, 60, 31, darken("#c98b4f", 0.2)),
                  ellipse(64, 86, 60, 31, wood)]
        parts += [stroke_path(d, stroke=darken("#c98b4f", 0.25), sw=1.2, opacity=0.6)
                  for d in ("M14,80 Q40,76 60,82", "M70,104 Q92,106 108,96", "M20,96 Q34,100 46,100")]
        if style == FANCY:
            parts.append(ellipse(64, 86, 57, 28.5, "none", stroke=GOLD, sw=3))
    parts += [ellipse(64, 83, 52, 26, darken("#e2a35a", 0.2)),
              ellipse(64, 79, 52, 26, doc.shade("#eab36a", light=0.3)),
              ellipse(64, 79, 45, 21, "#d9412f", sw=2)]
    cheese = wavy_ellipse_path(64, 79, 42, 19, 9, 0.05)
    parts.append(path(cheese, doc.radial([(0, "#fff0a0"), (1, "#ffcd45")]), stroke="#e8a92a", sw=1.5))
    for d in ("M22,79 L106,79", "M40,62 L88,96", "M88,62 L40,96"):
        parts.append(stroke_path(d, stroke="#e0a33a", sw=1.5, opacity=0.8))
    if tier >= 2:
        for x, y in ((44, 70), (70, 67), (90, 78), (54, 89), (78, 91), (36, 82)):
            parts.append(ellipse(x, y, 7, 4.5, doc.gloss("#c8372c"), sw=2))
            parts.append(circle(x - 2, y - 1, 1, "#8e1f18", stroke=None))
    if tier >= 3:
        for x, y, a in ((58, 76, -20), (82, 71, 25), (44, 92, 10)):
            parts.append(leaf(x, y, 11, a, "#3fa34d"))
    if tier >= 4:
        for x, y in ((52, 63), (96, 86), (66, 96), (30, 74)):
            parts.append(ellipse(x, y, 3.6, 2.4, "#2d2a2e", stroke=None))
            parts.append(ellipse(x, y, 1.3, 0.9, "#8a7f86", stroke=None))
    if tier >= 5:
        for x, y in ((64, 78), (28, 86), (100, 74)):
            parts.append(path(f"M{x - 4},{y} Q{x - 4},{y - 5} {x},{y - 5} Q{x + 4},{y - 5} {x + 4},{y} Z "
                              f"M{x - 1.5},{y} v3 h3 v-3 Z", "#f1e3c8", sw=1.5))
    if tier >= 6:
        for x, y, a in ((40, 60, 20), (76, 83, -30), (94, 66, 60), (60, 99, 0)):
            parts.append(stroke_path(f"M{x - 5},{y} Q{x},{y - 5} {x + 5},{y}", stroke="#3cb44b", sw=3,
                                     transform=rotate(a, x, y)))
    parts.append(highlight(40, 68, 10, 3, angle=-15, opacity=0.5))
    return parts


# ---------------------------------------------------------------- ice cream

def scoop(doc, cx, cy, r, colour):
    drip = f"M{n(cx - r)},{n(cy + 2)} A{n(r)},{n(r)} 0 0 1 {n(cx + r)},{n(cy + 2)} "
    bumps = 5
    for i in range(bumps):
        x0 = cx + r - (i + 1) * 2 * r / bumps
        depth = 6 if i % 2 == 0 else 3.5
        drip += f"Q{n(x0 + r / bumps)},{n(cy + 2 + depth)} {n(x0)},{n(cy + 2)} "
    return [path(drip + "Z", doc.gloss(colour), sw=2.8),
            highlight(cx - r * 0.4, cy - r * 0.45, r * 0.28, r * 0.18, angle=-35, opacity=0.75)]


def icecream(doc, tier):
    style = vessel_style(tier)
    parts = []
    cone = "M42,72 H86 L66,121 Q64,124 62,121 Z"
    parts.append(path(cone, doc.shade("#e3a55a", light=0.25)))
    clip = doc.clip(path(cone, "#000", stroke=None))
    waffle = [stroke_path(f"M{x},70 l-30,56", stroke="#b8742f", sw=1.6) for x in range(46, 110, 9)]
    waffle += [stroke_path(f"M{x},70 l30,56", stroke="#b8742f", sw=1.6) for x in range(18, 86, 9)]
    parts.append(group(waffle, clip_path=clip))
    if style >= NICE:
        wrap = "M48,92 H80 L72,112 H56 Z"
        fill = doc.linear([(0, GOLD_LIGHT), (1, GOLD_DARK)]) if style == FANCY else "#6cc4e8"
        parts.append(path(wrap, fill, sw=2.5))
        parts.append(stroke_path("M52,98 H76", stroke=WHITE, sw=1.5, opacity=0.6))
    flavours = [(64, 64, 22, "#fff1c4"), (64, 46, 19, "#ff9fbf"), (64, 30, 16, "#8d5a3b")]
    count = 1 + (tier >= 2) + (tier >= 3)
    for cx, cy, r, colour in flavours[:count]:
        parts += scoop(doc, cx, cy, r, colour)
    top_x, top_y, top_r, _ = flavours[count - 1]
    if tier >= 5:
        sauce = (f"M{top_x - top_r + 1},{top_y} A{top_r - 1},{top_r - 1} 0 0 1 {top_x + top_r - 1},{top_y} "
                 f"Q{top_x + top_r - 3},{top_y + 9} {top_x + 8},{top_y + 2} Q{top_x + 3},{top_y + 10} "
                 f"{top_x - 2},{top_y + 1} Q{top_x - 8},{top_y + 8} {top_x - top_r + 1},{top_y} Z")
        parts.append(path(sauce, doc.gloss("#5a2f1c"), sw=2.2))
    if tier >= 4:
        points = [(cx + dx, cy + dy) for cx, cy, r, _ in flavours[:count]
                  for dx, dy in ((-r * 0.5, -r * 0.2), (r * 0.35, -r * 0.5), (r * 0.55, r * 0.1), (-r * 0.1, r * 0.05))]
        parts += sprinkle_bits(points, seed=2)
    if tier >= 6:
        parts.append(rect(78, 26, 8, 30, doc.shade("#e8c07a"), rx=3, sw=2.2, transform=rotate(28, 82, 41)))
        parts += cherry(doc, top_x, top_y - top_r - 2)
    return parts


# ---------------------------------------------------------------- coffee

def coffee(doc, tier):
    style = vessel_style(tier)
    cup_colour = {PLAIN: "#fbf7f1", NICE: "#ef7d5d", FANCY: "#2f8f8a"}[style]
    trim = GOLD if style == FANCY else None
    parts = [ellipse(64, 108, 52, 12, darken("#f4eee6", 0.12)),
             ellipse(64, 105, 52, 12, doc.linear([(0, WHITE), (1, "#e7dfd3")]))]
    if trim:
        parts.append(ellipse(64, 105, 49, 10.5, "none", stroke=trim, sw=3))
    parts.append(ellipse(62, 105, 28, 5.5, "#e1d7c8", stroke=None))
    if tier >= 6:
        parts.append(circle(24, 100, 11, doc.shade("#d9a05b"), sw=2.5))
        for x, y in ((20, 97), (27, 99), (23, 104)):
            parts.append(circle(x, y, 1.8, "#5a2f1c", stroke=None))
    if tier >= 5:
        parts.append(outlined_stroke("M86,110 L112,100", "#c9ced3", 3, outline=1.3))
        parts.append(ellipse(114, 99, 5, 3, "#c9ced3", sw=1.8, transform=rotate(-20, 114, 99)))
        for x, y in ((96, 116), (104, 113)):
            parts.append(ellipse(x, y, 3.2, 2.2, "#6b3a22", sw=1.2, transform=rotate(30, x, y)))
    handle = "M88,68 C108,64 108,94 84,92"
    parts.append(outlined_stroke(handle, trim or cup_colour, 6))
    body = "M30,58 H90 C90,84 86,104 70,104 H50 C34,104 30,84 30,58 Z"
    parts.append(path(body, doc.shade(cup_colour, light=0.3, dark=0.12)))
    if style == NICE:
        parts.append(stroke_path("M32,74 H88", stroke=WHITE, sw=3, opacity=0.9))
    parts.append(ellipse(60, 58, 30, 7, "#6b3a22"))
    if tier >= 3:
        parts.append(ellipse(60, 58.5, 24, 5, "#d9a878", stroke=None))
        parts.append(path("M60,62 C52,57 54,53 60,56 C66,53 68,57 60,62 Z", "#fff4e2", stroke=None))
    if trim:
        parts.append(ellipse(60, 58, 30, 7, "none", stroke=trim, sw=2.5))
    parts.append(shine_arc("M37,66 Q37,86 46,98", width=4, opacity=0.6))
    if tier >= 2:
        parts += steam(60, 18)
    return parts


# ---------------------------------------------------------------- lamen

def lamen(doc, tier):
    style = vessel_style(tier)
    bowl = {PLAIN: "#f7f1e6", NICE: "#d9473b", FANCY: "#3b2f36"}[style]
    parts = []
    if tier >= 2:
        parts += steam(64, 4, count=3, spread=16)
    parts.append(ellipse(64, 113, 20, 5, darken(bowl, 0.15)))
    body = "M14,66 C14,100 40,114 64,114 C88,114 114,100 114,66 Z"
    parts.append(path(body, doc.shade(bowl, light=0.25)))
    if style == NICE:
        wave = "M20,86 Q30,80 40,86 T60,86 T80,86 T100,86 T110,84"
        parts.append(stroke_path(wave, stroke=WHITE, sw=3))
    if style == FANCY:
        parts.append(stroke_path("M18,84 Q64,100 110,84", stroke=GOLD, sw=4))
        parts.append(stroke_path("M22,92 Q64,108 106,92", stroke=GOLD_DARK, sw=1.5))
    parts.append(ellipse(64, 66, 50, 14, doc.shade(bowl, light=0.1)))
    broth = ellipse_path(64, 66, 45, 11)
    parts.append(path(broth, doc.linear([(0, "#e7a24a"), (1, "#c9762b")]), sw=2))
    noodles = [stroke_path(f"M{x},{y} q5,-5 10,0 t10,0 t10,0", stroke="#ffe08a", sw=2.6)
               for x, y in ((24, 66), (40, 61), (50, 71), (70, 63), (78, 70), (30, 72))]
    parts.append(group(noodles, clip_path=doc.clip(path(broth, "#000", stroke=None))))
    if tier >= 4:
        parts.append(rect(82, 38, 14, 26, "#2e4a32", rx=2, sw=2.5, transform=rotate(12, 89, 51)))
    if tier >= 6:
        parts.append(ellipse(60, 70, 11, 5.5, "#e8a68c", sw=2))
        parts.append(ellipse(60, 70, 7.5, 3.2, "#c96f57", stroke=None))
    if tier >= 3:
        parts.append(ellipse(42, 64, 10, 6, WHITE, sw=2))
        parts.append(ellipse(42, 64.5, 5, 3.4, "#ffa31a", stroke="#e8850c", sw=1))
    if tier >= 5:
        parts.append(ellipse(78, 69, 8, 5, WHITE, sw=2))
        parts.append(stroke_path("M78,69 q2,-2 3,0 q0,3 -4,2 q-4,-2 0,-5", stroke="#ff6f9c", sw=1.5))
    if tier >= 6:
        for x, y in ((50, 60), (70, 58), (54, 74), (88, 66), (34, 68)):
            parts.append(circle(x, y, 1.8, "#9be15d", stroke="#4c9a2a", sw=1))
    if style == FANCY:
        parts.append(ellipse(64, 66, 50, 14, "none", stroke=GOLD, sw=2.5))
    parts.append(shine_arc("M22,78 Q28,96 44,104", width=4, opacity=0.55))
    if tier >= 2:
        wood = "#d8a46b" if style != FANCY else "#c0392b"
        parts.append(outlined_stroke("M116,20 L70,60", wood, 4, outline=1.5))
        parts.append(outlined_stroke("M122,28 L78,63", wood, 4, outline=1.5))
    return parts


# ---------------------------------------------------------------- cupcake

def cupcake(doc, tier):
    style = vessel_style(tier)
    parts = plate(doc, tier, cx=64, cy=106, rx=46, ry=12, accent="#b07cff")
    wrapper = "M38,76 H90 L83,108 Q82,110 79,110 H49 Q46,110 45,108 Z"
    colour = {PLAIN: "#8fd3f4", NICE: "#ff9fc6", FANCY: GOLD}[style]
    parts.append(path(wrapper, doc.shade(colour, light=0.2)))
    for i in range(1, 7):
        x_top = 38 + i * 52 / 7
        x_bottom = 46 + i * 37 / 7
        parts.append(line(x_top, 78, x_bottom, 108, stroke=darken(colour, 0.25), sw=1.5))
    parts.append(path("M34,80 C34,58 94,58 94,80 Q64,86 34,80 Z", doc.gloss("#c98a4b")))
    frosting = "#ff8fbd" if tier >= 2 else "#fff1f6"
    top_y = 60
    if tier == 1:
        parts.append(path(wavy_ellipse_path(64, 64, 18, 7, 6, 0.1), doc.gloss(frosting), sw=2.5))
    else:
        for cx, cy, rx, ry in ((64, 70, 31, 10), (64, 58, 24, 9), (64, 47, 16, 8)):
            parts.append(path(wavy_ellipse_path(cx, cy, rx, ry, 6, 0.06), doc.gloss(frosting), sw=2.5))
        parts.append(path("M58,44 Q62,30 66,28 Q68,36 70,44 Z", doc.gloss(frosting), sw=2.5))
        parts.append(highlight(50, 64, 6, 2.5, angle=-10, opacity=0.7))
        top_y = 36
    if tier >= 5:
        parts.append(stroke_path("M36,70 L46,62 L56,72 L66,60 L76,70 L86,60 L92,68", stroke="#5a2f1c", sw=2.6))
    if tier >= 3:
        parts += sprinkle_bits([(44, 68), (56, 74), (72, 73), (84, 68), (52, 56), (64, 60), (76, 55), (60, 48),
                                (70, 46), (40, 72)], seed=1)
    if tier >= 6:
        parts.append(rect(82, 26, 7, 28, doc.shade("#e8c07a"), rx=3, sw=2.2, transform=rotate(24, 85, 40)))
        for x, y in ((46, 62), (80, 64), (58, 66)):
            parts.append(circle(x, y, 2.2, "#fff8e1", stroke=GOLD_DARK, sw=1))
    if tier >= 4:
        parts += cherry(doc, 64, top_y - 2)
    return parts


# ---------------------------------------------------------------- fish and chips

def fishnchips(doc, tier):
    style = vessel_style(tier)
    parts = []
    if style == PLAIN:
        parts += plate(doc, tier, cy=104, accent="#3d8ee6")
        parts.append(path("M26,96 L44,70 L102,74 L108,104 Z", "#f7f3ea", stroke="#cfc6b6", sw=1.5))
    else:
        parts += _basket_back(doc, style)
    if tier >= 6:
        parts.append(ellipse(28, 62, 14, 6, "#f1ece3", sw=2.5))
        parts.append(path(wavy_ellipse_path(28, 61, 11, 4, 5, 0.1), "#7ccf4e", sw=1.5))
    if tier >= 2:
        fries = [(76, 40, -14), (84, 36, 4), (92, 42, 18), (70, 46, -24), (100, 48, 28), (88, 46, 10),
                 (80, 44, -4)]
        for x, y, a in fries:
            parts.append(rect(x - 3.5, y, 7, 34, doc.shade("#ffd35a", light=0.3), rx=2, sw=2.2,
                              transform=rotate(a, x, y + 34)))
    parts.append(poly([(30, 82), (12, 66), (18, 82), (12, 98)], doc.shade("#e29b3a"), sw=2.8))
    fish = "M26,82 C38,60 84,58 102,74 C108,78 108,84 102,88 C84,102 38,102 26,84 Z"
    parts.append(path(fish, doc.gloss("#eaa946")))
    for x, y in ((44, 74), (56, 70), (70, 72), (84, 74), (50, 86), (64, 90), (78, 86), (92, 82), (38, 82)):
        parts.append(circle(x, y, 2.2, "#c9812b", stroke=None, opacity=0.8))
    parts.append(circle(96, 78, 2.2, OUTLINE, stroke=None))
    parts.append(highlight(58, 66, 14, 3.5, angle=-4, opacity=0.55))
    if style != PLAIN:
        parts += _basket_front(doc, style)
    if tier >= 3:
        parts.append(path("M20,104 A14,14 0 0 1 48,104 Z", "#ffd23f", sw=2.5))
        parts.append(path("M24,103 A10,10 0 0 1 44,103 Z", "#fff3a0", stroke=None))
        parts += [line(34, 103, x, y, stroke="#f2c230", sw=1.2) for x, y in ((27, 98), (34, 94), (41, 98))]
    if tier >= 5:
        parts.append(path("M90,98 H114 L111,114 H93 Z", doc.shade("#f7f3ea"), sw=2.5))
        parts.append(ellipse(102, 98, 12, 3.5, "#fff9e0", sw=2))
        parts.append(circle(99, 97.5, 1, "#7cb342", stroke=None))
        parts.append(circle(105, 98.5, 1, "#7cb342", stroke=None))
    return parts


def _basket_back(doc, style):
    checks = [rect(20, 56, 88, 40, "#fbf7f0", stroke=None)]
    checks += [rect(20 + i * 11, 56, 5.5, 40, "#e2403c", stroke=None, opacity=0.55) for i in range(8)]
    checks += [rect(20, 56 + i * 10, 88, 5, "#e2403c", stroke=None, opacity=0.55) for i in range(4)]
    paper = "M20,96 L14,62 L36,70 L64,54 L92,70 L114,60 L108,96 Z"
    return [group(checks, clip_path=doc.clip(path(paper, "#000", stroke=None))), path(paper, "none", sw=2.5)]


def _basket_front(doc, style):
    body = "M10,88 H118 L106,118 Q104,122 98,122 H30 Q24,122 22,118 Z"
    parts = [path(body, doc.shade("#c98b4f", light=0.3))]
    for y in (96, 104, 112):
        parts.append(stroke_path(f"M16,{y} Q40,{y + 4} 64,{y} T112,{y}", stroke=darken("#c98b4f", 0.3), sw=1.5))
    rim = GOLD if style == FANCY else "#dca36a"
    parts.append(rect(8, 84, 112, 8, rim, rx=4, sw=2.5))
    return parts


# ---------------------------------------------------------------- sushi

def sushi(doc, tier):
    style = vessel_style(tier)
    board = "#3a2a30" if style == FANCY else "#d9a66b"
    edge = GOLD if style == FANCY else darken(board, 0.2)
    parts = [rect(18, 102, 12, 10, darken(board, 0.3), rx=2), rect(98, 102, 12, 10, darken(board, 0.3), rx=2),
             path("M6,104 L16,70 H112 L122,104 V110 H6 Z", darken(board, 0.2)),
             path("M6,104 L16,70 H112 L122,104 Z", doc.shade(board, light=0.2))]
    if style == FANCY:
        parts.append(path("M11,102 L19,73 H109 L117,102 Z", "none", stroke=GOLD, sw=2))
    else:
        parts += [stroke_path(d, stroke=darken(board, 0.15), sw=1.2, opacity=0.7)
                  for d in ("M22,78 H70", "M40,92 H104", "M14,100 H50")]
    parts.append(line(6, 104, 122, 104, stroke=edge, sw=2))
    if tier >= 5:
        sticks = "#c0392b" if style == FANCY else "#f0d6a8"
        parts.append(outlined_stroke("M10,66 L118,58", sticks, 3.5, outline=1.3))
        parts.append(outlined_stroke("M12,71 L120,64", sticks, 3.5, outline=1.3))
    for kind, x, y, size in _sushi_layout(tier):
        parts.append(group(SUSHI_PIECES[kind](doc), transform=f"translate({x} {y}) scale({n(size)})"))
    return parts


def _sushi_layout(tier):
    """Pieces as (kind, x, y, scale), back row first so the front row overlaps it."""
    if tier == 1:
        return [("salmon", 64, 98, 1.6)]
    if tier == 2:
        return [("salmon", 44, 98, 1.35), ("tuna", 86, 98, 1.35)]
    back = [("maki", 34, 82, 1.3), ("maki", 62, 82, 1.3)]
    if tier >= 4:
        back.append(("garnish", 96, 82, 1.2))
    if tier >= 6:
        return back + [("salmon", 26, 102, 1.15), ("tuna", 64, 102, 1.15), ("tamago", 102, 102, 1.15)]
    return back + [("salmon", 44, 102, 1.35), ("tuna", 86, 102, 1.35)]


def _nigiri(doc, topping, stripe):
    """A rice block under a draped slice, drawn around its base centre (0, 0)."""
    parts = [rect(-15, -14, 30, 14, doc.shade("#fffdf7", light=0.1), rx=7, sw=2.2),
             path("M-17,-9 C-16,-22 14,-25 18,-12 Q10,-7 -17,-9 Z", doc.gloss(topping), sw=2.2)]
    if stripe == "nori":
        parts.append(rect(-3.5, -22, 7, 22, "#2e4a32", rx=1.5, sw=1.6))
    else:
        for dx in (-9, -2, 5):
            parts.append(stroke_path(f"M{dx},-11 q3,-4 6,-9", stroke=stripe, sw=1.4, opacity=0.9))
    return parts


def _salmon(doc):
    return _nigiri(doc, "#ff8c5a", "#ffe0cc")


def _tuna(doc):
    return _nigiri(doc, "#e2404f", "#f58c96")


def _tamago(doc):
    return _nigiri(doc, "#ffd54a", "nori")


def _maki(doc):
    return [rect(-10, -14, 20, 14, "#2e4a32", rx=2, sw=2.2),
            ellipse(0, -14, 10, 5, "#fffdf7", sw=2.2),
            ellipse(0, -14, 4, 2.2, "#ff7a59", stroke=None),
            circle(2, -14, 1.4, "#7cc46d", stroke=None)]


def _garnish(doc):
    """Wasabi and pickled ginger."""
    return [path(wavy_ellipse_path(-7, -5, 7, 4.5, 5, 0.1), "#9ccc3c", sw=1.8),
            path("M0,-6 Q6,-16 13,-11 Q8,-5 0,-6 Z", "#ffb3c1", sw=1.6),
            path("M2,-2 Q11,-8 16,-1 Q8,2 2,-2 Z", "#ffc6d2", sw=1.6)]


SUSHI_PIECES = {"salmon": _salmon, "tuna": _tuna, "tamago": _tamago, "maki": _maki, "garnish": _garnish}


# ---------------------------------------------------------------- the set

RECIPES = [
    ("lemonade", lemonade, "#ffd23f"),
    ("burger", burger, "#ff9a3c"),
    ("donuts", donuts, "#ff8ab8"),
    ("pizza", pizza, "#ff6b57"),
    ("icecream", icecream, "#7fdcc4"),
    ("coffee", coffee, "#c8a27a"),
    ("lamen", lamen, "#ff7f50"),
    ("cupcake", cupcake, "#c39bff"),
    ("fishnchips", fishnchips, "#6fb6ff"),
    ("sushi", sushi, "#5fcfc0"),
]


def recipe_icon(draw, colour, tier):
    doc = Doc(SIZE, SIZE)
    doc.add(*backdrop(doc, tier, colour))
    dish = draw(doc, tier)
    doc.add(group(dish, transform=scale_about(0.8, 64, 124)) if tier >= 9 else group(dish))
    doc.add(*sparkles(tier))
    if tier == 9:
        doc.add(*halo())
    if tier == 10:
        doc.add(*crown(doc))
    return doc.render()


def generate():
    """Returns {relative file name: SVG text} for the recipe set."""
    files = {}
    for recipe_id, draw, colour in RECIPES:
        for tier in range(1, 11):
            files[f"recipes/{recipe_id}_{tier}.svg"] = recipe_icon(draw, colour, tier)
    return files
