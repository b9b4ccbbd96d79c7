"""The start-up screens' pictures: the game's logo and the loading screen's status badges.

Each of the four things the loading screen waits for (the clock, the saved game, the texts and the game data) has
a pair of 96 x 96 badges: `loading_{part}` (a pale glyph inside a blue ring with a spinner arc) and `ready_{part}`
(the glyph in full colour inside a green ring, with a check seal), so the state reads by shape as well as colour.
"""

import math

from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, circle, ellipse, group, highlight, line, mix, n,
                    path, poly, rect, sparkle_path, stroke_path)

BADGE = 96
PARTS = ("clock", "save", "texts", "data")
WAITING = "#6fa8d6"
READY = "#4cc552"


# ---------------------------------------------------------------- glyphs, drawn in a 96 x 96 badge around (48, 48)

def _clock(doc, pale):
    face = mix("#ffffff", "#dfe8ee", 0.5)
    rim = mix("#f08a3c", WHITE, 0.55) if pale else "#f08a3c"
    parts = [circle(48, 48, 22, rim, sw=3), circle(48, 48, 16, face, sw=2.5)]
    for hour in range(12):
        angle = math.radians(hour * 30)
        inner = 12.5 if hour % 3 == 0 else 14
        parts.append(line(48 + inner * math.sin(angle), 48 - inner * math.cos(angle),
                          48 + 15 * math.sin(angle), 48 - 15 * math.cos(angle), sw=1.4))
    parts += [line(48, 48, 48, 37, sw=3), line(48, 48, 56, 52, stroke="#e2403c", sw=2.5), circle(48, 48, 2, OUTLINE, sw=0)]
    return parts


def _save(doc, pale):
    body = mix("#8e5bd6", WHITE, 0.55) if pale else "#8e5bd6"
    return [path("M28,28 H62 L70,36 V68 H28 Z", doc.shade(body), sw=3),
            rect(36, 28, 22, 14, "#e6eef4", rx=2, sw=2.5),
            rect(51, 31, 4, 8, OUTLINE, sw=0),
            rect(34, 50, 30, 18, WHITE, rx=2, sw=2.5),
            line(38, 56, 60, 56, sw=1.6), line(38, 62, 56, 62, sw=1.6)]


def _texts(doc, pale):
    bubble = mix("#ffb347", WHITE, 0.55) if pale else "#ffb347"
    back = mix("#43c6f0", WHITE, 0.55) if pale else "#43c6f0"
    return [path("M40,30 H68 Q72,30 72,34 V50 Q72,54 68,54 H64 L66,62 L56,54 H40 Q36,54 36,50 V34 Q36,30 40,30 Z",
                 doc.shade(back), sw=2.5),
            path("M26,40 H54 Q58,40 58,44 V60 Q58,64 54,64 H38 L28,72 L30,64 H26 Q22,64 22,60 V44 Q22,40 26,40 Z",
                 doc.shade(bubble), sw=3),
            line(29, 48, 51, 48, sw=2.2), line(29, 55, 45, 55, sw=2.2)]


def _data(doc, pale):
    paper = mix("#fff4e2", WHITE, 0.4) if pale else "#fff4e2"
    ribbon = mix("#e2403c", WHITE, 0.55) if pale else "#e2403c"
    sheets = []
    for i, y in enumerate((24, 32, 40)):
        sheets.append(rect(30 + 4 * (2 - i), y, 36, 32, paper, rx=4, sw=2.5))
    return sheets + [line(42, 50, 62, 50, sw=1.8), line(42, 57, 62, 57, sw=1.8), line(42, 64, 56, 64, sw=1.8),
                     rect(32, 44, 6, 24, ribbon, rx=2, sw=2)]


GLYPHS = {"clock": _clock, "save": _save, "texts": _texts, "data": _data}


def _spinner_arc(cx, cy, r, start, sweep):
    a0, a1 = math.radians(start), math.radians(start + sweep)
    x0, y0 = cx + r * math.cos(a0), cy + r * math.sin(a0)
    x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1)
    return f"M{n(x0)},{n(y0)} A{n(r)},{n(r)} 0 {1 if sweep > 180 else 0} 1 {n(x1)},{n(y1)}"


def badge(part, ready):
    doc = Doc(BADGE, BADGE)
    ring = READY if ready else WAITING
    doc.add(circle(48, 50, 42, mix(ring, "#3a1d10", 0.35), sw=3),
            circle(48, 47, 42, doc.shade(ring), sw=3),
            circle(48, 47, 33, doc.linear([(0, "#fffaf0"), (1, "#f3e4cc")]), sw=2.5))
    doc.add(group(GLYPHS[part](doc, pale=not ready), transform="translate(0,-1)"))
    if ready:
        doc.add(circle(74, 72, 15, doc.gloss(READY), sw=3),
                stroke_path("M67,72 L72,77 L81,66", OUTLINE, 7),
                stroke_path("M67,72 L72,77 L81,66", WHITE, 3.5))
    else:
        # A white arc running round the ring: the part is still on its way.
        doc.add(stroke_path(_spinner_arc(48, 47, 37.5, -90, 110), WHITE, 5, opacity=0.95),
                circle(48, 9.5, 3.2, WHITE, sw=0))
    doc.add(highlight(28, 18, 9, 4, angle=-30, opacity=0.6))
    return doc


# ---------------------------------------------------------------- the logo (512 x 384, no lettering)

def logo():
    doc = Doc(512, 384)
    # Sun rays behind the dish.
    rays = []
    for i in range(16):
        a0, a1 = math.radians(i * 22.5 - 4), math.radians(i * 22.5 + 4)
        rays.append(poly([(256, 200), (256 + 240 * math.cos(a0), 200 + 240 * math.sin(a0)),
                          (256 + 240 * math.cos(a1), 200 + 240 * math.sin(a1))], GOLD_LIGHT, stroke=None, opacity=0.55))
    doc.add(group(rays, clip_path=doc.clip(circle(256, 200, 180, WHITE, stroke=None))))
    doc.add(circle(256, 200, 150, doc.radial([(0, "#fff6d8"), (1, "#ffd27a")]), stroke=GOLD_DARK, sw=5))
    # A serving cloche on a plate, with a chef's hat on top: the restaurant in one picture.
    doc.add(ellipse(256, 290, 170, 26, doc.linear([(0, "#ffffff"), (1, "#d6dde4")]), sw=5),
            path("M116,282 Q116,150 256,140 Q396,150 396,282 Z", doc.linear([(0, "#f3f6f9"), (0.6, "#c8d2dc"), (1, "#9fb0c0")]), sw=5),
            path("M146,250 Q150,178 226,160", "none", stroke=WHITE, sw=10, opacity=0.75),
            rect(110, 276, 292, 14, "#b7c3ce", rx=7, sw=4),
            ellipse(256, 140, 16, 10, GOLD, sw=4))
    hat = ("M206,118 C170,118 166,70 204,66 C206,36 242,26 256,46 C270,26 306,36 308,66 C346,70 342,118 306,118 Z")
    doc.add(path(hat, doc.linear([(0, "#ffffff"), (1, "#eadfd0")]), sw=5),
            rect(210, 110, 92, 26, "#fff8ee", rx=6, sw=5),
            line(232, 114, 232, 134, sw=2.5), line(256, 114, 256, 134, sw=2.5), line(280, 114, 280, 134, sw=2.5))
    # Steam and sparkles.
    doc.add(stroke_path("M96,200 q-14,-20 0,-40 q14,-20 0,-40", WHITE, 8, opacity=0.8),
            stroke_path("M416,200 q14,-20 0,-40 q-14,-20 0,-40", WHITE, 8, opacity=0.8),
            path(sparkle_path(112, 84, 18), WHITE, stroke=GOLD_DARK, sw=2.5),
            path(sparkle_path(404, 92, 14), WHITE, stroke=GOLD_DARK, sw=2.5),
            path(sparkle_path(430, 300, 12), GOLD_LIGHT, stroke=GOLD_DARK, sw=2.5))
    return doc


def generate():
    files = {"startup/logo.svg": logo().render()}
    for part in PARTS:
        files[f"startup/loading_{part}.svg"] = badge(part, ready=False).render()
        files[f"startup/ready_{part}.svg"] = badge(part, ready=True).render()
    return files
