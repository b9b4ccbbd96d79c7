"""The ten kitchen cooks, one per recipe (160 x 200 per frame).

Cook i has two numbered sequences of four frames: 2*i idle (breathing, a blink on the third frame) and 2*i+1
working (a looping motion with the recipe's tool). A frame is a figure (legs, body, head, hat, arms) plus, when
working, the station in front of the cook: a back part, the tool, a front part that hides the tool's lower end
inside a pot or bowl, and the hands drawn last so they hold what they touch.
"""

import math
from dataclasses import dataclass, field

from svgkit import (Doc, OUTLINE, WHITE, circle, darken, ellipse, group, lighten, line, n, outlined_stroke, path,
                    poly, rect, rotate, shine_arc, stroke_path, wavy_ellipse_path)

import icons

W, H = 160, 200
SW = 3.5
JACKET = "#fbf8f3"
TROUSERS = "#3f3a4a"
FRAMES = 4
BREATH = (0, 1, 2, 1)
SHOULDERS = ((56, 106), (104, 106))


@dataclass(frozen=True)
class Cook:
    skin: str
    hair: str
    hair_style: str
    apron: str
    scarf: str
    hat_width: float
    mustache: bool
    action: str


COOKS = [
    Cook("#f9d3b4", "#e8c36a", "ponytail", "#ffd23f", "#4aa3d8", 50, False, "pour_lemonade"),
    Cook("#a86f45", "#2a2a2e", "short", "#e2403c", "#ffd23f", 54, True, "flip"),
    Cook("#f2c6a0", "#b5482a", "bob", "#ff8ab8", "#ffffff", 50, False, "stir_icing"),
    Cook("#e8b48f", "#3b2a20", "short", "#4caf50", "#e2403c", 56, True, "roll"),
    Cook("#7a4b2e", "#2a2a2e", "curly", "#5fcfc0", "#ff8ab8", 50, False, "scoop"),
    Cook("#c98e62", "#6b3f22", "bob", "#8d5a3b", "#ffd23f", 52, False, "pour_coffee"),
    Cook("#f5d0a9", "#2a2a2e", "short", "#ff7f50", "#2f4f7f", 54, False, "stir_pot"),
    Cook("#e0a47c", "#e8c36a", "curly", "#b07cff", "#ffffff", 50, False, "pipe"),
    Cook("#fbe0c8", "#9b9b9b", "bald", "#3d8ee6", "#e2403c", 56, True, "fry"),
    Cook("#d6a27a", "#3b2a20", "ponytail", "#2f4f7f", "#e2403c", 52, False, "chop"),
]


# ---------------------------------------------------------------- the figure

def _legs():
    return [ellipse(80, 194, 42, 6, "#3a1d10", stroke=None, opacity=0.18),
            rect(61, 158, 15, 34, TROUSERS, rx=6, sw=SW), rect(84, 158, 15, 34, TROUSERS, rx=6, sw=SW),
            ellipse(66, 192, 12, 6, "#2a2530", sw=SW), ellipse(94, 192, 12, 6, "#2a2530", sw=SW)]


def _torso(doc, cook):
    jacket = "M52,106 Q56,92 80,92 Q104,92 108,106 L112,160 Q112,168 104,168 H56 Q48,168 48,160 Z"
    apron = "M60,118 H100 L104,164 Q104,170 98,170 H62 Q56,170 56,164 Z"
    return [path(jacket, doc.shade(JACKET, light=0.2, dark=0.1), sw=SW),
            circle(72, 108, 2.2, "#d9d1c6", stroke=None), circle(88, 108, 2.2, "#d9d1c6", stroke=None),
            stroke_path("M64,118 L70,97 M96,118 L90,97", stroke=darken(cook.apron, 0.2), sw=3),
            path(apron, doc.shade(cook.apron, light=0.25), sw=SW),
            rect(70, 136, 20, 14, darken(cook.apron, 0.12), rx=3, stroke=darken(cook.apron, 0.35), sw=2),
            path("M68,94 Q80,106 92,94 L86,92 Q80,98 74,92 Z", cook.scarf, sw=2.5)]


def _hair_back(doc, cook):
    colour = doc.shade(cook.hair, light=0.2)
    if cook.hair_style == "bob":
        return [path("M52,52 Q50,86 60,90 L100,90 Q110,86 108,52 Z", colour, sw=SW)]
    if cook.hair_style == "ponytail":
        return [path("M100,56 Q122,62 118,88 Q114,98 108,96 Q112,80 100,72 Z", colour, sw=SW)]
    if cook.hair_style == "curly":
        return [path(wavy_ellipse_path(80, 62, 32, 28, 9, 0.08), colour, sw=SW)]
    return []


def _head(doc, cook, blink, focused):
    skin = cook.skin
    parts = [circle(54, 66, 6, skin, sw=SW), circle(106, 66, 6, skin, sw=SW),
             circle(80, 64, 26, doc.radial([(0, lighten(skin, 0.15)), (1, darken(skin, 0.08))], cy=0.4), sw=SW)]
    if cook.hair_style in ("short", "ponytail", "bob", "curly"):
        colour = cook.hair
        parts.append(path("M55,58 Q56,44 68,42 L70,54 Q62,54 58,64 Z", colour, sw=2.5))
        parts.append(path("M105,58 Q104,44 92,42 L90,54 Q98,54 102,64 Z", colour, sw=2.5))
    if blink:
        parts += [stroke_path("M66,67 Q70,70 74,67", sw=2.5), stroke_path("M86,67 Q90,70 94,67", sw=2.5)]
    else:
        look = 2 if focused else 0
        for x in (70, 90):
            parts += [ellipse(x, 66 + look, 3.4, 4.4, OUTLINE, stroke=None),
                      circle(x + 1.2, 64.4 + look, 1.2, WHITE, stroke=None)]
    parts += [circle(63, 75, 4.5, "#ff8a8a", stroke=None, opacity=0.45),
              circle(97, 75, 4.5, "#ff8a8a", stroke=None, opacity=0.45),
              ellipse(80, 72, 3.2, 2.4, darken(skin, 0.15), stroke=None)]
    if cook.mustache:
        parts.append(path("M80,76 Q72,72 66,78 Q72,82 80,78 Q88,82 94,78 Q88,72 80,76 Z", cook.hair, sw=2))
    elif focused:
        parts.append(ellipse(80, 80, 3.5, 3, "#b5483a", sw=2))
    else:
        parts.append(stroke_path("M73,78 Q80,84 87,78", sw=2.5))
    return parts


def _hat(doc, cook):
    return icons.chef_hat_parts(doc, cx=80, top=5, width=cook.hat_width)


def _sleeve(shoulder, hand, bend):
    """An upper arm and forearm from shoulder to hand, elbow pushed sideways by bend (sign picks the side)."""
    (sx, sy), (hx, hy) = shoulder, hand
    mx, my = (sx + hx) / 2, (sy + hy) / 2
    length = math.hypot(hx - sx, hy - sy) or 1
    ex, ey = mx + (hy - sy) / length * bend, my - (hx - sx) / length * bend
    return outlined_stroke(f"M{n(sx)},{n(sy)} Q{n(ex)},{n(ey)} {n(hx)},{n(hy)}", JACKET, 13, outline=SW)


def _arms(cook, left, right, dy):
    (lx, ly), (rx, ry) = SHOULDERS
    return [_sleeve((lx, ly + dy), left, -8), _sleeve((rx, ry + dy), right, 8),
            circle(left[0], left[1], 7.5, cook.skin, sw=SW), circle(right[0], right[1], 7.5, cook.skin, sw=SW)]


# ---------------------------------------------------------------- stations (working motions)

@dataclass
class Station:
    """What a working cook stands at: hand positions and the layers drawn around the arms."""
    left: tuple
    right: tuple
    back: list
    tool: list
    front: list
    over: list = field(default_factory=list)


def _idle(frame):
    sway = (0, 1, 0, -1)[frame]
    return Station((47 + sway, 152), (113 - sway, 152), [], [], [])


def _pour(doc, frame, liquid, cup, pitcher):
    angle = (-5, -25, -45, -25)[frame]
    grip = (116, 114 + (0, 2, 4, 2)[frame])
    level = (0.3, 0.45, 0.6, 0.75)[frame]
    cx, top, bottom = 56, 142, 176
    jug_scale = 1.3
    body = f"M{cx - 16},{top} H{cx + 16} L{cx + 13},{bottom} H{cx - 13} Z"
    if cup == "glass":
        back = [path(body, "#e8f6ff", stroke=None, opacity=0.85),
                group([rect(cx - 20, bottom - (bottom - top) * level, 40, 40, doc.shade(liquid), stroke=None)],
                      clip_path=doc.clip(path(body, "#000", stroke=None)))]
        front = [path(body, "none", sw=SW), shine_arc(f"M{cx - 11},{top + 5} L{cx - 9},{bottom - 5}", width=3)]
    else:
        back = [path(body, doc.shade(WHITE, dark=0.1), sw=SW), ellipse(cx, top, 16, 4, liquid, sw=2.5)]
        front = [outlined_stroke(f"M{cx + 15},{top + 8} q12,2 0,16", WHITE, 4, outline=2)]
    spout_local = (-36 * jug_scale, -22 * jug_scale)
    a = math.radians(angle)
    spout = (grip[0] + spout_local[0] * math.cos(a) - spout_local[1] * math.sin(a),
             grip[1] + spout_local[0] * math.sin(a) + spout_local[1] * math.cos(a))
    jug = pitcher(doc, liquid)
    tool = [group(jug, transform=f"translate({grip[0]} {grip[1]}) rotate({angle}) scale({jug_scale})")]
    if angle <= -25:
        stream = f"M{n(spout[0])},{n(spout[1])} Q{n(cx + 2)},{n(spout[1])} {cx},{top + 6}"
        tool.append(outlined_stroke(stream, liquid, 4, outline=1.5))
    return Station((cx - 20, 160), grip, back, tool, front)


def _glass_pitcher(doc, liquid):
    body = "M-30,-20 H-8 L-6,18 Q-6,22 -10,22 H-28 Q-32,22 -32,18 Z"
    return [outlined_stroke("M-8,-12 Q6,-12 4,2 Q4,12 -7,12", "#cfe9f5", 4, outline=2),
            path(body, "#e8f6ff", stroke=None, opacity=0.9),
            group([rect(-34, -6, 30, 30, doc.shade(liquid), stroke=None)],
                  clip_path=doc.clip(path(body, "#000", stroke=None))),
            path(body, "none", sw=3), path("M-30,-20 L-36,-22 L-30,-14 Z", "#e8f6ff", sw=2.5)]


def _coffee_pot(doc, liquid):
    return [outlined_stroke("M-8,-10 Q6,-10 4,4 Q4,14 -8,14", "#3d424a", 4, outline=2),
            path("M-28,-14 H-8 L-4,18 Q-4,22 -8,22 H-28 Q-32,22 -32,18 Z", doc.shade("#b8c2cc", light=0.4), sw=3),
            path("M-28,-14 L-37,-22 L-33,-12 Z", "#9aa7b4", sw=2.5),
            rect(-24, -22, 12, 8, "#3d424a", rx=3, sw=2.5),
            shine_arc("M-24,-8 V14", width=3, opacity=0.6)]


def _flip(doc, frame):
    lift = (0, -16, -26, -10)[frame]
    squash = (6, 2.5, 6, 2.5)[frame]
    back = [outlined_stroke("M46,160 L22,164", "#5a3d30", 6, outline=2),
            ellipse(80, 162, 36, 9, "#3d424a", sw=SW), ellipse(80, 160, 30, 6, "#5d6b78", stroke=None)]
    patty = [ellipse(84, 154 + lift, 17, squash, doc.shade("#93522b", light=0.2), sw=3)]
    blade = ((96, 156), (98, 142), (100, 132), (96, 148))[frame]
    tool = patty + [rect(blade[0] - 12, blade[1], 24, 5, "#b8c2cc", rx=2, sw=2.5,
                         transform=rotate(-10, blade[0], blade[1])),
                    outlined_stroke(f"M{blade[0] + 8},{blade[1]} L{blade[0] + 20},{blade[1] - 20}", "#5a3d30", 4,
                                    outline=2)]
    return Station((26, 162), (blade[0] + 20, blade[1] - 22), back, tool, [])


def _stir(doc, frame, contents, pot, utensil):
    hand = ((70, 124), (80, 120), (92, 124), (82, 128))[frame]
    cx, rim = 82, 144
    if pot:
        back = [rect(cx - 48, rim + 2, 12, 8, "#5d6b78", rx=3, sw=2.5), rect(cx + 36, rim + 2, 12, 8, "#5d6b78",
                                                                           rx=3, sw=2.5),
                ellipse(cx, rim, 38, 9, "#5d6b78", sw=SW), ellipse(cx, rim + 1, 33, 6.5, contents, stroke=None)]
        wall = f"M{cx - 38},{rim} V{rim + 30} Q{cx - 38},{rim + 36} {cx - 30},{rim + 36} H{cx + 30} " \
               f"Q{cx + 38},{rim + 36} {cx + 38},{rim + 30} V{rim} Q{cx},{rim + 12} {cx - 38},{rim} Z"
        front = [path(wall, doc.shade("#b8c2cc", light=0.35), sw=SW),
                 shine_arc(f"M{cx - 28},{rim + 10} V{rim + 28}", width=4, opacity=0.6)]
        wisps = (0, 3, 6, 3)[frame]
        front += [stroke_path(f"M{x},{rim - 12 - wisps} q-5,-7 0,-14 t0,-14", stroke=WHITE, sw=3, opacity=0.8)
                  for x in (cx - 14, cx + 16)]
        left = (cx - 44, rim + 8)
    else:
        back = [ellipse(cx, rim, 36, 9, doc.shade(WHITE, dark=0.1), sw=SW),
                ellipse(cx, rim + 1, 31, 6.5, contents, stroke=None)]
        bowl = f"M{cx - 36},{rim} Q{cx - 34},{rim + 34} {cx},{rim + 34} Q{cx + 34},{rim + 34} {cx + 36},{rim} " \
               f"Q{cx},{rim + 12} {cx - 36},{rim} Z"
        front = [path(bowl, doc.shade("#8fd3f4", light=0.3), sw=SW),
                 stroke_path(f"M{cx - 26},{rim + 16} Q{cx},{rim + 26} {cx + 26},{rim + 16}", stroke=WHITE, sw=3,
                             opacity=0.7)]
        left = (cx - 38, rim + 10)
    end = (hand[0] + 4, rim + 4)
    if utensil == "whisk":
        tool = [ellipse(end[0], end[1] - 4, 7, 12, "none", stroke="#8593a0", sw=2.5,
                        transform=rotate(10, end[0], end[1] - 4))]
    else:
        tool = [ellipse(end[0], end[1], 9, 5, "#9aa7b4", sw=2.5)]
    tool.append(outlined_stroke(f"M{end[0]},{end[1] - 6} L{hand[0]},{hand[1] - 12}", "#d8a46b", 4, outline=2))
    return Station(left, hand, back, tool, front)


def _roll(doc, frame):
    dx = (-8, 0, 8, 0)[frame]
    spread = (38, 40, 42, 40)[frame]
    back = [rect(34, 158, 92, 16, doc.shade("#c98b4f", light=0.25), rx=4, sw=SW),
            ellipse(80, 160, spread, 7, doc.shade("#f6dfb4"), sw=3)]
    cx = 80 + dx
    tool = [rect(cx - 26, 146, 52, 11, doc.shade("#e0b07a"), rx=5, sw=3),
            rect(cx - 38, 148.5, 12, 6, "#a8643a", rx=3, sw=2.5), rect(cx + 26, 148.5, 12, 6, "#a8643a", rx=3,
                                                                      sw=2.5)]
    return Station((cx - 34, 151), (cx + 34, 151), back, tool, [])


def _scoop(doc, frame):
    hand = ((112, 122), (104, 136), (92, 142), (104, 126))[frame]
    back = [ellipse(88, 152, 26, 7, "#ff9fbf", sw=SW)]
    front = [path("M62,152 V176 Q62,180 66,180 H110 Q114,180 114,176 V152 Q88,164 62,152 Z",
                  doc.shade("#6cc4e8", light=0.3), sw=SW),
             stroke_path("M62,160 Q88,172 114,160", stroke=WHITE, sw=3, opacity=0.7)]
    bowl = (hand[0] - 14, hand[1] + 12)
    tool = [outlined_stroke(f"M{hand[0]},{hand[1]} L{bowl[0]},{bowl[1]}", "#b8c2cc", 4, outline=2),
            circle(bowl[0], bowl[1], 7, "#b8c2cc", sw=2.5)]
    if frame >= 2:
        tool.append(circle(bowl[0] - 1, bowl[1] - 4, 7.5, doc.gloss("#ff9fbf"), sw=2.5))
    # The cone in the left hand is drawn over the sleeve, its tip resting in the fist.
    cone = [poly([(30, 118), (50, 118), (40, 148)], doc.shade("#e3a55a"), sw=3),
            circle(40, 113, 9, doc.gloss("#fff1c4"), sw=2.5)]
    return Station((40, 150), hand, back, tool, front, over=cone)


def _pipe(doc, frame):
    squeeze = (0, 2, 4, 2)[frame]
    swirl = (0.55, 0.75, 1.0, 0.8)[frame]
    back = [path("M64,160 H96 L92,182 H68 Z", doc.shade("#ff9fc6", light=0.2), sw=SW),
            path("M60,162 C60,148 100,148 100,162 Q80,168 60,162 Z", doc.gloss("#c98a4b"), sw=SW),
            path(wavy_ellipse_path(80, 154 - 6 * swirl, 16 * swirl + 4, 6 * swirl + 2, 6, 0.08), doc.gloss("#fff1f6"),
                 sw=2.5)]
    bag = f"M{64},{108 + squeeze} L{100},{104 + squeeze} L{84},{140 + squeeze} Z"
    tool = [path(bag, doc.shade("#7ec8e8", light=0.2), sw=SW),
            poly([(81, 136 + squeeze), (87, 135 + squeeze), (84, 144 + squeeze)], "#9aa7b4", sw=2)]
    return Station((80, 128 + squeeze), (96, 108 + squeeze), back, tool, [])


def _fry(doc, frame):
    lift = (0, -12, -4, -14)[frame]
    back = [rect(40, 150, 80, 32, doc.shade("#b8c2cc", light=0.35), rx=5, sw=SW),
            rect(46, 146, 68, 10, "#f3b23a", rx=4, sw=2.5)]
    back += [circle(x, 150, r, "#ffe08a", stroke=None) for x, r in ((56, 2), (70 + frame * 3, 2.5), (98, 2))]
    top = 132 + lift
    basket = [rect(54, top, 46, 20, "#9aa7b4", rx=3, sw=3, fill_opacity=0.35)]
    basket += [line(x, top + 2, x, top + 18, stroke="#5d6b78", sw=1.5) for x in range(60, 100, 7)]
    basket += [line(56, y, 98, y, stroke="#5d6b78", sw=1.5) for y in (top + 7, top + 13)]
    if lift < -8:
        basket = [rect(58 + i * 7, top - 6, 5, 16, "#ffd35a", rx=1.5, sw=1.5) for i in range(5)] + basket
    tool = basket + [outlined_stroke(f"M100,{top + 6} L118,{top - 4}", "#3d424a", 5, outline=2)]
    front = [shine_arc("M46,160 H70", width=3, opacity=0.6)]
    return Station((44, 156), (118, top - 4), back, tool, front)


def _chop(doc, frame):
    lift = (0, -10, -18, -6)[frame]
    slices = (1, 1, 2, 2)[frame]
    back = [rect(34, 160, 92, 12, doc.shade("#e0b07a", light=0.25), rx=4, sw=SW),
            rect(46, 150, 36, 12, "#2e4a32", rx=5, sw=3), ellipse(82, 156, 4, 6, "#fffdf7", sw=2)]
    back += [ellipse(100 + i * 10, 156, 4, 6, "#fffdf7", sw=2) for i in range(slices)]
    back += [circle(100 + i * 10, 156, 1.8, "#ff7a59", stroke=None) for i in range(slices)]
    blade_top = 126 + lift
    tool = [path(f"M84,{blade_top} H96 V{blade_top + 32} Q84,{blade_top + 34} 84,{blade_top + 22} Z",
                 doc.shade("#9aa7b4", light=0.45), sw=2.5),
            shine_arc(f"M87,{blade_top + 4} V{blade_top + 22}", width=2, opacity=0.8),
            rect(86, blade_top - 18, 8, 19, "#3d424a", rx=3, sw=2.5)]
    return Station((56, 148), (90, blade_top - 10), back, tool, [])


# Each working motion: how to draw its station for a frame, and what the cook is seen doing.
ACTIONS = {
    "pour_lemonade": (lambda doc, f: _pour(doc, f, "#ffd23f", "glass", _glass_pitcher),
                      "pours lemonade from a jug into a glass"),
    "pour_coffee": (lambda doc, f: _pour(doc, f, "#6b3a22", "cup", _coffee_pot), "pours coffee from a pot into a cup"),
    "flip": (_flip, "flips a patty on a pan with a spatula"),
    "stir_icing": (lambda doc, f: _stir(doc, f, "#ff8ab8", pot=False, utensil="whisk"), "whisks pink icing in a bowl"),
    "stir_pot": (lambda doc, f: _stir(doc, f, "#e7a24a", pot=True, utensil="ladle"),
                 "stirs a steaming pot of broth with a ladle"),
    "roll": (_roll, "rolls out pizza dough with a rolling pin"),
    "scoop": (_scoop, "scoops ice cream from a tub, a cone in the other hand"),
    "pipe": (_pipe, "pipes frosting onto a cupcake"),
    "fry": (_fry, "lifts and dips a fry basket in hot oil"),
    "chop": (_chop, "slices a sushi roll with a knife"),
}


def motion(cook):
    return ACTIONS[cook.action][1]


# ---------------------------------------------------------------- frames

def cook_frame(cook, working, frame):
    doc = Doc(W, H)
    dy = (0, 1, 0, 1)[frame] if working else BREATH[frame]
    station = ACTIONS[cook.action][0](doc, frame) if working else _idle(frame)
    upper = _hair_back(doc, cook) + _torso(doc, cook) + _head(doc, cook, blink=not working and frame == 2,
                                                               focused=working) + _hat(doc, cook)
    doc.add(*_legs(), group(upper, transform=f"translate(0 {dy})" if dy else None),
            *station.back, *station.tool, *station.front, *_arms(cook, station.left, station.right, dy),
            *station.over)
    return doc.render()


def generate():
    files = {}
    for i, cook in enumerate(COOKS):
        for frame in range(FRAMES):
            files[f"kitchen/cook_{2 * i}_{frame}.svg"] = cook_frame(cook, False, frame)
            files[f"kitchen/cook_{2 * i + 1}_{frame}.svg"] = cook_frame(cook, True, frame)
    return files
