"""The Halloween event's flying visitors, as animation frames in `kitchen/`: `bat_{s}_{frame}`, `ghost_{s}_{frame}`
and `ghostking_{s}_{frame}`, where sequence 0 flies to the right and sequence 1 is the same picture mirrored, flying
to the left. Four frames each: the bat beats its wings, the ghosts bob and wave their tails.
"""

import math

from rewards import mirrored
from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, circle, darken, ellipse, highlight, lighten, path,
                    poly, star_points, stroke_path)

FRAMES = 4
BAT_W, BAT_H = 150, 110
GHOST_W, GHOST_H = 130, 150
KING_W, KING_H = 190, 210


def _eyes(doc, cx, cy, gap, r, look=3):
    """Two friendly eyes looking ahead (to the right)."""
    return [ellipse(cx - gap, cy, r, r * 1.2, WHITE, sw=2), ellipse(cx + gap, cy, r, r * 1.2, WHITE, sw=2),
            circle(cx - gap + look, cy + 1, r * 0.5, OUTLINE, stroke=None),
            circle(cx + gap + look, cy + 1, r * 0.5, OUTLINE, stroke=None),
            circle(cx - gap + look + 2, cy - 2, r * 0.18, WHITE, stroke=None),
            circle(cx + gap + look + 2, cy - 2, r * 0.18, WHITE, stroke=None)]


def bat(frame):
    """A round purple bat with a cheeky grin, head to the right; its wings beat up and down over the four frames."""
    doc = Doc(BAT_W, BAT_H)
    beat = math.sin(frame / FRAMES * 2 * math.pi)
    tip = 22 - beat * 18
    wing = doc.shade("#6b4a8c")
    left = path(f"M66,56 Q40,{36 - beat * 10} 8,{tip} Q18,{tip + 18} 14,{tip + 34} Q28,{tip + 26} 34,{tip + 40} "
                f"Q44,{tip + 30} 52,{tip + 42} Q58,66 66,66 Z", wing)
    right = path(f"M84,56 Q110,{36 - beat * 10} 142,{tip} Q132,{tip + 18} 136,{tip + 34} Q122,{tip + 26} 116,{tip + 40} "
                 f"Q106,{tip + 30} 98,{tip + 42} Q92,66 84,66 Z", wing)
    body = doc.gloss("#4b3566")
    doc.add(left, right,
            poly([(62, 40), (66, 22), (74, 36)], "#4b3566"), poly([(80, 36), (88, 22), (90, 40)], "#4b3566"),
            ellipse(76, 60, 26, 24, body),
            highlight(68, 48, 10, 5, angle=-20, opacity=0.4),
            *_eyes(doc, 78, 56, 9, 6),
            path("M70,70 Q78,77 88,70", "#f7c8d8", sw=2),
            poly([(74, 71), (76, 76), (78, 71)], WHITE, sw=1.2), poly([(82, 71), (84, 76), (86, 71)], WHITE, sw=1.2))
    return doc


def _ghost_body(doc, w, h, frame, fill):
    """A ghost's sheet: a round head flaring out into a wavy hem that moves with the frame, and one waving arm."""
    sway = math.sin(frame / FRAMES * 2 * math.pi) * 6
    top, hem = 0.12 * h, 0.86 * h
    left, right = 0.18 * w, 0.82 * w
    flare = 0.08 * w
    mid = w / 2
    count = 4
    span = (right + flare) - (left - flare)
    waves = ""
    for i in range(count):
        x1 = right + flare - span * (i + 0.5) / count
        x2 = right + flare - span * (i + 1) / count
        waves += f" Q{x1 + sway},{hem + (16 if i % 2 == 0 else -6)} {x2},{hem}"
    d = (f"M{left - flare},{hem} C{left},{h * 0.62} {left - 0.06 * w},{top} {mid},{top} "
         f"C{right + 0.06 * w},{top} {right},{h * 0.62} {right + flare},{hem}{waves} Z")
    arm = f"M{right - 4},{h * 0.52} Q{right + 16},{h * 0.48 - sway} {right + 12},{h * 0.38 - sway}"
    return [stroke_path(arm, OUTLINE, 11), stroke_path(arm, fill, 6), path(d, doc.shade(fill, light=0.2, dark=0.12)),
            highlight(mid - w * 0.14, h * 0.3, w * 0.12, h * 0.05, angle=-25, opacity=0.6)]


def ghost(frame):
    """A cheerful white ghost floating to the right, its hem rippling and a little arm waving."""
    doc = Doc(GHOST_W, GHOST_H)
    bob = math.sin(frame / FRAMES * 2 * math.pi) * 3
    doc.add(ellipse(65, 146, 34, 4, "#000000", stroke=None, opacity=0.12))
    sheet = _ghost_body(doc, GHOST_W, GHOST_H - 10, frame, "#f4f1ff")
    face = [*_eyes(doc, 70, 62 + bob, 12, 8), ellipse(74, 86 + bob, 9, 7, "#5a3424", sw=0),
            circle(52, 78 + bob, 5, "#ffb3c6", stroke=None, opacity=0.6), circle(96, 78 + bob, 5, "#ffb3c6", stroke=None, opacity=0.6)]
    doc.add(*sheet, *face)
    return doc


def ghostking(frame):
    """The Ghost King: a larger pale green ghost with a golden crown and a purple cape, floating to the right."""
    doc = Doc(KING_W, KING_H)
    bob = math.sin(frame / FRAMES * 2 * math.pi) * 4
    cape = doc.shade("#7b3fa0")
    doc.add(ellipse(95, 205, 50, 5, "#000000", stroke=None, opacity=0.12),
            path("M40,80 Q20,150 34,186 L156,186 Q170,150 150,80 Z", cape))
    sheet = _ghost_body(doc, KING_W, KING_H - 14, frame, "#e3fbe9")
    crown_y = 30 + bob
    crown = poly([(62, crown_y + 30), (62, crown_y), (78, crown_y + 16), (95, crown_y - 6), (112, crown_y + 16),
                  (128, crown_y), (128, crown_y + 30)], doc.linear([(0, GOLD_LIGHT), (1, GOLD_DARK)]))
    gems = [circle(95, crown_y + 18, 5, "#e0457b", sw=2), circle(74, crown_y + 22, 4, "#4aa3e8", sw=2),
            circle(116, crown_y + 22, 4, "#4aa3e8", sw=2)]
    face = [*_eyes(doc, 100, 92 + bob, 16, 10, look=4),
            path(f"M84,{118 + bob} Q100,{132 + bob} 118,{118 + bob}", "#5a3424", sw=2),
            stroke_path(f"M80,{74 + bob} L94,{80 + bob}", OUTLINE, 4), stroke_path(f"M122,{74 + bob} L108,{80 + bob}", OUTLINE, 4)]
    doc.add(*sheet, crown, *gems, *face,
            poly(star_points(150, 40 + bob, 9, 4), GOLD, sw=1.5), poly(star_points(36, 60 - bob, 7, 3), GOLD, sw=1.5))
    return doc


def generate():
    files = {}
    for name, draw in (("bat", bat), ("ghost", ghost), ("ghostking", ghostking)):
        for frame in range(FRAMES):
            picture = draw(frame)
            files[f"kitchen/{name}_0_{frame}.svg"] = picture.render()
            files[f"kitchen/{name}_1_{frame}.svg"] = mirrored(picture).render()
    return files
