"""Inline currency icons that rich text embeds, and the small interface glyphs (64 x 64, readable at 24 px).

Shapes are chunky with a heavy outline so they still read when drawn the height of a line of text.
"""

import math

from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, circle, darken, ellipse, group, highlight,
                    line, n, outlined_stroke, path, poly, rect, shine_arc, star_points, stroke_path, wavy_ellipse_path)

SIZE = 64
SW = 3


def _doc():
    return Doc(SIZE, SIZE)


# ---------------------------------------------------------------- currencies

def coin_parts(doc, cx=32, cy=32, r=26):
    """A gold coin with a raised rim and an embossed chef's hat; shared with the coin particle."""
    face = doc.gloss(GOLD)
    hat = (f"M{n(cx - 8)},{n(cy + 6)} C{n(cx - 15)},{n(cy + 2)} {n(cx - 12)},{n(cy - 9)} {n(cx - 5)},{n(cy - 7)} "
           f"C{n(cx - 4)},{n(cy - 14)} {n(cx + 4)},{n(cy - 14)} {n(cx + 5)},{n(cy - 7)} "
           f"C{n(cx + 12)},{n(cy - 9)} {n(cx + 15)},{n(cy + 2)} {n(cx + 8)},{n(cy + 6)} Z")
    return [circle(cx, cy + 3, r, GOLD_DARK, sw=SW),
            circle(cx, cy, r, face, sw=SW),
            circle(cx, cy, r * 0.72, "none", stroke=GOLD_DARK, sw=2),
            path(hat, GOLD_LIGHT, stroke=GOLD_DARK, sw=2),
            rect(cx - 8, cy + 6, 16, 5, GOLD_LIGHT, rx=1.5, stroke=GOLD_DARK, sw=2),
            highlight(cx - r * 0.45, cy - r * 0.5, r * 0.22, r * 0.12, angle=-40, opacity=0.8)]


def coin():
    doc = _doc()
    doc.add(*coin_parts(doc))
    return doc


def diamond():
    doc = _doc()
    body = doc.linear([(0, "#b8f4ff"), (0.5, "#43c6f0"), (1, "#1f78c8")])
    doc.add(poly([(10, 24), (20, 10), (44, 10), (54, 24), (32, 56)], body, sw=SW),
            poly([(10, 24), (54, 24), (32, 56)], doc.linear([(0, "#5fd4f7"), (1, "#2a86d6")]), stroke=None),
            poly([(20, 24), (32, 10), (44, 24)], "#c9f6ff", stroke=None, opacity=0.9),
            stroke_path("M10,24 H54 M20,10 L26,24 L32,56 L38,24 L44,10 M26,24 L32,10 L38,24", stroke="#1d5f9e",
                        sw=1.6),
            poly([(10, 24), (20, 10), (44, 10), (54, 24), (32, 56)], "none", sw=SW),
            poly([(16, 22), (22, 13), (26, 13), (21, 22)], WHITE, stroke=None, opacity=0.85))
    return doc


def reputation():
    doc = _doc()
    ribbon = doc.shade("#8e5bd6")
    doc.add(poly([(20, 36), (12, 58), (20, 54), (24, 61), (30, 40)], ribbon, sw=2.5),
            poly([(44, 36), (52, 58), (44, 54), (40, 61), (34, 40)], ribbon, sw=2.5),
            path(wavy_ellipse_path(32, 26, 22, 22, 12, 0.08), doc.gloss("#9d6ae6"), sw=SW),
            circle(32, 26, 14, doc.gloss(GOLD), sw=2.5),
            path("M32,17 L34.6,23 L41,23.4 L36,27.5 L37.6,34 L32,30.4 L26.4,34 L28,27.5 L23,23.4 L29.4,23 Z",
                 GOLD_LIGHT, stroke=GOLD_DARK, sw=1.6),
            highlight(22, 15, 5, 2.5, angle=-40, opacity=0.7))
    return doc


def star():
    doc = _doc()
    doc.add(poly(star_points(32, 34, 29, 13), doc.gloss("#ffd23f"), sw=SW),
            poly(star_points(32, 34, 17, 7.5), "#ffe680", stroke=None, opacity=0.7),
            highlight(24, 22, 5, 2.5, angle=-35, opacity=0.8))
    return doc


def candy():
    doc = _doc()
    wrap = doc.shade("#a65bd9")
    doc.add(path("M18,32 L4,18 Q2,32 4,46 Z", wrap, sw=2.8),
            path("M46,32 L60,18 Q62,32 60,46 Z", wrap, sw=2.8))
    body = "M14,32 C14,18 50,18 50,32 C50,46 14,46 14,32 Z"
    clip = doc.clip(path(body, "#000", stroke=None))
    stripes = [stroke_path(f"M{x},14 L{x - 12},50", stroke="#7b2fbf", sw=4) for x in (22, 32, 42, 52, 62)]
    doc.add(path(body, doc.gloss("#ff8a2a"), stroke=None),
            group(stripes, clip_path=clip, opacity=0.85),
            path(body, "none", sw=SW),
            highlight(26, 25, 7, 2.5, angle=-10, opacity=0.7))
    return doc


# ---------------------------------------------------------------- glyphs

def lock():
    doc = _doc()
    doc.add(stroke_path("M20,30 V20 A12,12 0 0 1 44,20 V30", stroke=OUTLINE, sw=11),
            stroke_path("M20,30 V20 A12,12 0 0 1 44,20 V30", stroke="#b8c2cc", sw=5),
            rect(12, 28, 40, 30, doc.shade(GOLD), rx=7, sw=SW),
            circle(32, 40, 4.5, OUTLINE, stroke=None),
            path("M30,42 H34 L35,50 H29 Z", OUTLINE, stroke=None),
            highlight(20, 34, 4, 2, opacity=0.7))
    return doc


def check():
    doc = _doc()
    doc.add(outlined_stroke("M12,34 L26,48 L52,16", "#4cc552", 9, outline=3),
            stroke_path("M14,32 L26,44", stroke="#9bf29a", sw=2.5, opacity=0.8))
    return doc


def arrow_up():
    doc = _doc()
    doc.add(poly([(32, 6), (56, 30), (42, 30), (42, 58), (22, 58), (22, 30), (8, 30)], doc.shade("#4cc552"), sw=SW),
            stroke_path("M16,28 L32,12", stroke=WHITE, sw=2.5, opacity=0.7))
    return doc


def arrow_down():
    doc = _doc()
    doc.add(outlined_stroke("M14,24 L32,42 L50,24", WHITE, 8, outline=3))
    return doc


def hand():
    """A pointing hand, index finger up; the tutorials turn it to point down at the bottom menu."""
    doc = _doc()
    skin = "#ffd9b0"
    doc.add(rect(25, 4, 12, 30, doc.shade(skin), rx=6, sw=SW),
            path("M16,30 C16,26 22,26 22,30 L22,34 L25,34 L25,30 L37,30 L37,34 C37,28 44,28 44,33 L44,36 "
                 "C44,31 51,31 51,36 L51,46 C51,55 45,60 36,60 L28,60 C20,60 14,54 14,46 Z", doc.shade(skin), sw=SW),
            stroke_path("M28,10 L28,26", stroke=WHITE, sw=2.5, opacity=0.6))
    return doc


def clock():
    doc = _doc()
    doc.add(circle(32, 33, 27, doc.shade("#4aa3d8"), sw=SW),
            circle(32, 33, 20, doc.linear([(0, WHITE), (1, "#e6eef4")]), sw=2.5))
    for i in range(12):
        a = math.radians(i * 30)
        r0 = 16 if i % 3 else 14
        doc.add(line(32 + r0 * math.cos(a), 33 + r0 * math.sin(a), 32 + 18 * math.cos(a), 33 + 18 * math.sin(a),
                     stroke=OUTLINE, sw=1.6))
    doc.add(line(32, 33, 32, 21, stroke=OUTLINE, sw=3.5), line(32, 33, 41, 37, stroke="#e2403c", sw=3),
            circle(32, 33, 2.5, OUTLINE, stroke=None),
            highlight(20, 16, 5, 2.5, angle=-35, opacity=0.7))
    return doc


def chef_hat_parts(doc, cx=32, top=6, width=48, band_colour="#e8e2da"):
    """A tall white toque: three puffs over a band; shared with the cooks."""
    w = width / 2
    puff = (f"M{n(cx - w * 0.7)},{n(top + 36)} C{n(cx - w * 1.35)},{n(top + 30)} {n(cx - w * 1.25)},{n(top + 8)} "
            f"{n(cx - w * 0.55)},{n(top + 12)} C{n(cx - w * 0.5)},{n(top - 3)} {n(cx + w * 0.5)},{n(top - 3)} "
            f"{n(cx + w * 0.55)},{n(top + 12)} C{n(cx + w * 1.25)},{n(top + 8)} {n(cx + w * 1.35)},{n(top + 30)} "
            f"{n(cx + w * 0.7)},{n(top + 36)} Z")
    return [path(puff, doc.radial([(0, WHITE), (0.75, "#fbf8f3"), (1, "#e3dcd2")], cy=0.35, r=0.7), sw=SW),
            stroke_path(f"M{n(cx - w * 0.2)},{n(top + 14)} Q{n(cx - w * 0.28)},{n(top + 26)} {n(cx - w * 0.22)},"
                        f"{n(top + 34)}", stroke="#d9d1c6", sw=2),
            stroke_path(f"M{n(cx + w * 0.25)},{n(top + 14)} Q{n(cx + w * 0.3)},{n(top + 26)} {n(cx + w * 0.24)},"
                        f"{n(top + 34)}", stroke="#d9d1c6", sw=2),
            rect(cx - w * 0.72, top + 33, w * 1.44, width * 0.3, band_colour, rx=3, sw=SW)]


def chef_hat():
    doc = _doc()
    doc.add(*chef_hat_parts(doc, top=8))
    return doc


def close():
    doc = _doc()
    doc.add(circle(32, 32, 27, doc.gloss("#ef4f4a"), sw=SW),
            outlined_stroke("M22,22 L42,42 M42,22 L22,42", WHITE, 6, outline=0),
            highlight(22, 16, 6, 3, angle=-35, opacity=0.6))
    return doc


def gear():
    doc = _doc()
    points = []
    for i in range(32):
        a = math.radians(i * 360 / 32 - 5.6)
        r = 28 if (i // 2) % 2 == 0 else 21
        points.append((32 + r * math.cos(a), 32 + r * math.sin(a)))
    doc.add(poly(points, doc.shade("#9aa7b4"), sw=SW),
            circle(32, 32, 14, doc.shade("#c7d0d8"), sw=2.5),
            circle(32, 32, 6, "#5d6b78", sw=2.5),
            highlight(22, 20, 5, 2.5, angle=-40, opacity=0.7))
    return doc


def cart():
    doc = _doc()
    doc.add(stroke_path("M4,12 H14 L22,44 H50", stroke=OUTLINE, sw=8),
            stroke_path("M4,12 H14 L22,44 H50", stroke="#9aa7b4", sw=3.5),
            path("M16,18 H58 L52,38 H21 Z", doc.shade("#ff8a3d"), sw=SW),
            line(30, 20, 30, 36, stroke=darken("#ff8a3d", 0.3), sw=2),
            line(42, 20, 40, 36, stroke=darken("#ff8a3d", 0.3), sw=2),
            circle(25, 53, 5.5, "#5d6b78", sw=2.5), circle(47, 53, 5.5, "#5d6b78", sw=2.5))
    return doc


def trophy():
    doc = _doc()
    gold = doc.shade(GOLD, light=0.45)
    doc.add(stroke_path("M16,14 C2,14 4,34 20,34 M48,14 C62,14 60,34 44,34", stroke=OUTLINE, sw=8),
            stroke_path("M16,14 C2,14 4,34 20,34 M48,14 C62,14 60,34 44,34", stroke=GOLD, sw=3.5),
            path("M14,8 H50 V18 C50,34 42,42 32,42 C22,42 14,34 14,18 Z", gold, sw=SW),
            rect(27, 40, 10, 9, GOLD_DARK, sw=2.5),
            rect(16, 48, 32, 10, doc.shade("#a8643a"), rx=3, sw=SW),
            poly(star_points(32, 24, 8, 3.6), GOLD_LIGHT, stroke=GOLD_DARK, sw=1.5),
            shine_arc("M19,12 V22", width=3, opacity=0.75))
    return doc


def calendar():
    doc = _doc()
    doc.add(rect(6, 10, 52, 48, doc.linear([(0, WHITE), (1, "#e9e4dc")]), rx=7, sw=SW),
            path("M6,17 Q6,10 13,10 H51 Q58,10 58,17 V24 H6 Z", doc.shade("#ef4f4a"), sw=SW))
    for x in (18, 46):
        doc.add(rect(x - 3, 4, 6, 12, "#9aa7b4", rx=3, sw=2.5))
    for row in range(3):
        for col in range(4):
            filled = (row, col) == (1, 2)
            doc.add(rect(12 + col * 11, 29 + row * 9, 7, 6, "#4cc552" if filled else "#d9d2c7", rx=1.5,
                         stroke=OUTLINE if filled else None, sw=1.5))
    return doc


def research():
    doc = _doc()
    flask = "M24,6 H40 M27,6 V22 L10,50 Q7,58 16,58 H48 Q57,58 54,50 L37,22 V6"
    clip = doc.clip(path("M27,4 V22 L10,50 Q7,58 16,58 H48 Q57,58 54,50 L37,22 V4 Z", "#000", stroke=None))
    doc.add(path("M27,6 V22 L10,50 Q7,58 16,58 H48 Q57,58 54,50 L37,22 V6 Z", "#eaf6fb", stroke=None),
            group([rect(0, 36, 64, 30, doc.shade("#9b5de5", light=0.3), stroke=None),
                   ellipse(32, 36, 26, 3, "#c9a3ff", stroke=None)], clip_path=clip),
            circle(26, 46, 3, WHITE, stroke=None, opacity=0.8), circle(36, 50, 2, WHITE, stroke=None, opacity=0.8),
            circle(33, 30, 2.5, "#c9a3ff", stroke=None),
            stroke_path(flask, sw=SW),
            shine_arc("M17,50 L26,35", width=2.5, opacity=0.8))
    return doc


def franchise():
    doc = _doc()
    doc.add(rect(8, 26, 48, 32, doc.linear([(0, "#fff3df"), (1, "#f1dcc0")]), sw=SW),
            rect(14, 34, 16, 12, "#9fd8ea", rx=2, sw=2.5),
            rect(36, 34, 14, 24, doc.shade("#a8643a"), rx=2, sw=2.5),
            circle(39, 46, 1.5, GOLD, stroke=None))
    scallops = "M4,14 H60 V24 " + "".join(f"A4,4 0 0 1 {60 - (i + 1) * 8},24 " for i in range(7)) + "Z"
    clip = doc.clip(path(scallops, "#000", stroke=None))
    stripes = [rect(4 + i * 16, 10, 8, 22, "#ef4f4a", stroke=None) for i in range(4)]
    doc.add(path(scallops, WHITE, stroke=None), group(stripes, clip_path=clip), path(scallops, "none", sw=SW),
            rect(6, 6, 52, 9, doc.shade("#ef4f4a"), rx=3, sw=2.5))
    return doc


def recipes_glyph():
    doc = _doc()
    doc.add(circle(32, 34, 19, doc.linear([(0, WHITE), (1, "#e6dfd4")]), sw=SW),
            circle(32, 34, 12, "none", stroke="#d3c8b8", sw=2),
            outlined_stroke("M7,14 V54 M3,14 V24 Q3,30 7,30 Q11,30 11,24 V14", "#b8c2cc", 3, outline=1.5),
            path("M57,54 V12 Q50,18 50,32 Q50,38 55,38", "#b8c2cc", sw=2.5),
            highlight(25, 27, 4, 2, angle=-40, opacity=0.9))
    return doc


def upgrades():
    doc = _doc()
    doc.add(circle(32, 32, 28, doc.gloss("#ff9a3c"), sw=SW),
            outlined_stroke("M18,34 L32,20 L46,34", WHITE, 6, outline=2),
            outlined_stroke("M18,48 L32,34 L46,48", WHITE, 6, outline=2))
    return doc


def shop():
    doc = _doc()
    doc.add(stroke_path("M22,24 V16 A10,10 0 0 1 42,16 V24", stroke=OUTLINE, sw=7),
            stroke_path("M22,24 V16 A10,10 0 0 1 42,16 V24", stroke=WHITE, sw=2.5),
            path("M10,20 H54 L51,56 Q51,59 47,59 H17 Q13,59 13,56 Z", doc.shade("#ff6fa5"), sw=SW),
            circle(22, 26, 2.5, OUTLINE, stroke=None), circle(42, 26, 2.5, OUTLINE, stroke=None),
            rect(16, 36, 32, 7, "#ffd6e6", rx=2, stroke=None, opacity=0.8),
            shine_arc("M16,26 L17,50", width=2.5, opacity=0.6))
    return doc


# ---------------------------------------------------------------- social pages (our own generic glyphs, no network's logo)

def _social_disc(doc, colour):
    doc.add(circle(32, 32, 28, doc.gloss(colour), sw=SW))


def social_page():
    """The studio's page: a thumb raised."""
    doc = _doc()
    _social_disc(doc, "#4a7fd6")
    doc.add(path("M22,30 H29 L33,16 Q38,14 39,20 L37,28 H46 Q50,29 49,33 L46,45 Q45,48 41,48 H22 Z", WHITE, sw=2.5),
            rect(14, 29, 8, 20, WHITE, rx=2, sw=2.5))
    return doc


def social_post():
    """Short posts: a speech bubble with a line of text."""
    doc = _doc()
    _social_disc(doc, "#3bb1e8")
    doc.add(path("M14,20 Q14,14 20,14 H44 Q50,14 50,20 V36 Q50,42 44,42 H28 L19,50 L21,42 H20 Q14,42 14,36 Z", WHITE, sw=2.5),
            line(21, 24, 43, 24, stroke="#3bb1e8", sw=3), line(21, 32, 37, 32, stroke="#3bb1e8", sw=3))
    return doc


def social_chat():
    """The players' chat: a game pad."""
    doc = _doc()
    _social_disc(doc, "#7d67d9")
    doc.add(path("M16,26 Q18,20 24,20 H40 Q46,20 48,26 L52,40 Q53,47 47,46 L41,40 H23 L17,46 Q11,47 12,40 Z", WHITE, sw=2.5),
            line(20, 31, 28, 31, stroke="#7d67d9", sw=3), line(24, 27, 24, 35, stroke="#7d67d9", sw=3),
            circle(38, 30, 2.5, "#7d67d9", stroke=None), circle(43, 34, 2.5, "#7d67d9", stroke=None))
    return doc


def social_photo():
    """Photos: a camera."""
    doc = _doc()
    _social_disc(doc, "#e2558c")
    doc.add(rect(13, 22, 38, 26, WHITE, rx=6, sw=2.5), rect(24, 17, 16, 7, WHITE, rx=2, sw=2.5),
            circle(32, 35, 8, "#e2558c", sw=2.5), circle(32, 35, 3.5, WHITE, stroke=None))
    return doc


ICONS = {
    "CoinAsset": coin, "DiamondAsset": diamond, "ReputationAsset": reputation, "StarAsset": star,
    "CandyAsset": candy, "lock": lock, "check": check, "arrow_up": arrow_up, "arrow_down": arrow_down,
    "hand": hand,
    "clock": clock,
    "chef_hat": chef_hat, "close": close, "gear": gear, "cart": cart, "trophy": trophy, "calendar": calendar,
    "research": research, "franchise": franchise, "recipes": recipes_glyph, "upgrades": upgrades, "shop": shop,
    "social_page": social_page, "social_post": social_post, "social_chat": social_chat, "social_photo": social_photo,
}


def generate():
    return {f"icons/{name}.svg": draw().render() for name, draw in ICONS.items()}
