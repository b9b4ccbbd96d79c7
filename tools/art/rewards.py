"""The diamond rewards' pictures: the floor visitors' walking frames, the free chest, the login calendar's window,
its day cells in three looks, its claim button and the confetti of a claim.

Visitors go into `kitchen/` as animation frames (`roach_0_{frame}` walking right, `cart_0_{frame}` driving right and
`cart_1_{frame}` the same cart mirrored); the chest, the calendar panel, the cells and the claim button into `ui/`
(the 9-sliced ones are added to the ui slices); the confetti into `particles/`.
"""

import math

import ui
from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, arc_rect_path, circle, darken, ellipse, group,
                    highlight, lighten, line, outlined_stroke, path, poly, rect, sparkle_path, star_points, stroke_path)

FRAMES = 4
ROACH_W, ROACH_H = 130, 96
CART_W, CART_H = 230, 170


# ---------------------------------------------------------------- visitors

def roach(frame):
    """A cheeky brown cockroach seen from above, head to the right; its six legs swap sides frame by frame."""
    doc = Doc(ROACH_W, ROACH_H)
    swing = math.sin(frame / FRAMES * 2 * math.pi) * 9
    legs = []
    for i, x in enumerate((44, 64, 84)):
        phase = swing if i % 2 == 0 else -swing
        legs.append(outlined_stroke(f"M{x},{38} Q{x - 6 + phase},{20} {x - 14 + phase},{8}", "#5b3420", 4, outline=2))
        legs.append(outlined_stroke(f"M{x},{58} Q{x - 6 - phase},{76} {x - 14 - phase},{88}", "#5b3420", 4, outline=2))
    antennae = [stroke_path(f"M112,42 Q124,{24 + swing / 3} 128,{12 + swing / 2}", OUTLINE, 3),
                stroke_path(f"M112,54 Q124,{72 - swing / 3} 128,{84 - swing / 2}", OUTLINE, 3)]
    shell = doc.linear([(0, "#b0673a"), (1, "#6e3a1d")], x2=0, y2=1)
    doc.add(*legs, *antennae,
            ellipse(62, 48, 44, 24, shell),
            stroke_path("M30,48 H98", darken("#6e3a1d", 0.3), 2.5),
            highlight(50, 38, 20, 6, angle=-6, opacity=0.45),
            ellipse(104, 48, 13, 14, "#4a2818"),
            circle(108, 42, 4, WHITE, sw=1.5), circle(108, 54, 4, WHITE, sw=1.5),
            circle(110, 42, 1.8, OUTLINE, stroke=None), circle(110, 54, 1.8, OUTLINE, stroke=None))
    return doc


def _wheel(cx, cy, r, turn):
    spokes = [line(cx, cy, cx + r * 0.8 * math.cos(turn + k * math.pi / 3), cy + r * 0.8 * math.sin(turn + k * math.pi / 3),
                   stroke="#7a5443", sw=2.5) for k in range(3)]
    spokes += [line(cx, cy, cx - r * 0.8 * math.cos(turn + k * math.pi / 3), cy - r * 0.8 * math.sin(turn + k * math.pi / 3),
                    stroke="#7a5443", sw=2.5) for k in range(3)]
    return [circle(cx, cy, r, "#3d2a22"), circle(cx, cy, r - 6, "#d9cbb7", sw=2), *spokes, circle(cx, cy, 4, GOLD, sw=2)]


def cart(frame):
    """A striped hot-dog cart with an umbrella, pushed by its handle to the left; its wheels turn and the umbrella bobs."""
    doc = Doc(CART_W, CART_H)
    turn = frame / FRAMES * math.pi / 3
    bob = (1 if frame % 2 else 0) * 3
    body = doc.linear([(0, "#ff6f61"), (1, "#d9483e")])
    stripes = [rect(40 + 28 * i, 84, 14, 46, WHITE, stroke=None, opacity=0.55) for i in range(5)]
    umbrella = [path(f"M22,{44 + bob} Q86,{-4 + bob} 150,{44 + bob} Z", doc.shade("#ffd23f")),
                path(f"M64,{41 + bob} Q86,{6 + bob} 108,{41 + bob}", "#4aa3e8", stroke=None, opacity=0.85),
                line(86, 44 + bob, 86, 80, stroke=OUTLINE, sw=4)]
    sausage = [path("M56,76 Q86,64 116,76 Q86,86 56,76 Z", "#c9673a"), path("M62,76 Q86,70 110,76", "#ffd23f", stroke=None)]
    handle = outlined_stroke("M176,92 L206,70 L218,70", "#7a5443", 6)
    doc.add(*umbrella, *sausage, handle,
            path(arc_rect_path(26, 80, 150, 56, 10), body), *stripes,
            path(arc_rect_path(26, 80, 150, 12, 6), lighten("#ff6f61", 0.4), stroke=None, opacity=0.8),
            *_wheel(58, 140, 24, turn), *_wheel(148, 140, 24, turn))
    return doc


def mirrored(doc):
    """The same picture flipped left to right."""
    flipped = Doc(doc.width, doc.height)
    flipped.defs = doc.defs
    flipped.add(group(doc.body, transform=f"translate({doc.width} 0) scale(-1 1)"))
    return flipped


# ---------------------------------------------------------------- the free chest

def chest():
    """A wooden treasure chest, its lid ajar, a chef's hat peeking out in a golden glow."""
    doc = Doc(192, 160)
    wood = doc.linear([(0, "#c98a4b"), (1, "#8a5530")])
    glow = doc.radial([(0, GOLD_LIGHT, 0.95), (1, GOLD_LIGHT, 0)])
    doc.add(circle(96, 64, 62, glow, stroke=None),
            path("M58,52 Q60,24 80,26 Q90,8 106,20 Q126,12 130,34 Q142,42 134,56 Z", WHITE),
            path(arc_rect_path(22, 70, 148, 78, 12), wood),
            path("M18,70 Q96,30 174,70 L170,84 Q96,52 22,84 Z", doc.shade("#b5743f")),
            rect(22, 96, 148, 12, GOLD, sw=2.5), rect(44, 70, 14, 78, GOLD, sw=2.5), rect(134, 70, 14, 78, GOLD, sw=2.5),
            path(arc_rect_path(82, 90, 28, 34, 6), doc.shade(GOLD), stroke=GOLD_DARK, sw=2.5),
            circle(96, 104, 4, OUTLINE, stroke=None),
            highlight(64, 82, 22, 4, opacity=0.35),
            path(sparkle_path(160, 36, 12), WHITE, stroke=GOLD, sw=1.5),
            path(sparkle_path(30, 46, 8), WHITE, stroke=GOLD, sw=1.5))
    return doc


# ---------------------------------------------------------------- the login calendar

def _cell(face_top, face_bottom, rim, lip, ring=None):
    def draw():
        doc = Doc(96, 96)
        parts = [path(ui._card_path(96, 96), lip, stroke=None),
                 path(arc_rect_path(ui.INSET, ui.INSET, 96 - 2 * ui.INSET, 96 - 2 * ui.INSET - 5, ui.RADIUS, ui.RADIUS - 2),
                      doc.linear([(0, face_top), (1, face_bottom)]), stroke=None),
                 path(arc_rect_path(7, 7, 82, 77, ui.RADIUS - 6), "none", stroke=rim, sw=2, opacity=0.9)]
        if ring:
            parts.append(path(arc_rect_path(4, 4, 88, 83, ui.RADIUS - 3), "none", stroke=ring, sw=4))
        parts.append(path(ui._card_path(96, 96), "none", sw=ui.SW))
        doc.add(*parts)
        return doc
    return draw


def calendar_panel():
    """The calendar's window: the popup's cream card in a teal frame with a darker band behind the title."""
    doc = Doc(96, 96)
    frame = "#2fa89b"
    doc.add(path(ui._card_path(96, 96), doc.linear([(0, lighten(frame, 0.25)), (1, darken(frame, 0.2))]), stroke=None),
            path(arc_rect_path(10, 5, 76, 6, 3), WHITE, stroke=None, opacity=0.4),
            path(arc_rect_path(13, 16, 70, 66, 12), doc.linear([(0, "#fffaf0"), (1, "#f6e7cf")]),
                 stroke=darken(frame, 0.35), sw=2.5),
            path(ui._card_path(96, 96), "none", sw=ui.SW))
    return doc


def confetti():
    """A tiny gift of a claim: a diamond-blue star with a gold rim."""
    doc = Doc(64, 64)
    doc.add(poly(star_points(32, 33, 28, 13), doc.gloss("#6fd3ff"), stroke=GOLD_DARK, sw=3),
            highlight(25, 22, 5, 2.5, angle=-35, opacity=0.8))
    return doc


SLICED = {
    "button_claim": ui.button("#d94f9a"),
    "day_default": _cell("#fffdf8", "#f4ecdf", WHITE, "#e3d3bb"),
    "day_today": _cell("#fff3c4", "#ffd86b", WHITE, GOLD_DARK, ring="#ff9a3c"),
    "day_check": _cell("#e4f6dc", "#bfe3b0", WHITE, "#8cbf7a"),
    "calendar_panel": calendar_panel,
}


def generate():
    ui.SLICES.update({name: ui.BORDER for name in SLICED})
    files = {f"ui/{name}.svg": draw().render() for name, draw in SLICED.items()}
    files["ui/chest.svg"] = chest().render()
    files["particles/claim_confetti.svg"] = confetti().render()
    for frame in range(FRAMES):
        files[f"kitchen/roach_0_{frame}.svg"] = roach(frame).render()
        files[f"kitchen/cart_0_{frame}.svg"] = mirrored(cart(frame)).render()
        files[f"kitchen/cart_1_{frame}.svg"] = cart(frame).render()
    return files
