"""Particle pictures for bursts (64 x 64): a sparkle, a star, a coin and a puff of smoke."""

from svgkit import Doc, GOLD_LIGHT, WHITE, circle, group, highlight, path, poly, sparkle_path, star_points

import icons

SIZE = 64


def sparkle():
    doc = Doc(SIZE, SIZE)
    glow = doc.radial([(0, WHITE, 0.9), (0.45, GOLD_LIGHT, 0.45), (1, GOLD_LIGHT, 0)])
    doc.add(circle(32, 32, 31, glow, stroke=None),
            path(sparkle_path(32, 32, 28, waist=0.16), WHITE, stroke="#ffd86b", sw=2),
            path(sparkle_path(32, 32, 12, waist=0.2), "#fff6c8", stroke=None, transform="rotate(45 32 32)"))
    return doc


def star():
    doc = Doc(SIZE, SIZE)
    doc.add(poly(star_points(32, 34, 28, 12.5), doc.gloss("#ffd23f"), sw=3),
            highlight(24, 22, 5, 2.5, angle=-35, opacity=0.8))
    return doc


def coin():
    doc = Doc(SIZE, SIZE)
    doc.add(*icons.coin_parts(doc, r=25))
    return doc


def smoke_puff():
    doc = Doc(SIZE, SIZE)
    # A cloud is a union of round puffs: outline every puff first, then fill them all over the outlines.
    puffs = [(20, 38, 13), (32, 28, 16), (45, 36, 13), (33, 44, 12), (14, 44, 8), (52, 45, 8)]
    body = doc.radial([(0, WHITE), (0.6, "#f3f0ed"), (1, "#d3cbc4")], cx=26, cy=22, r=38, user_space=True)
    parts = [circle(x, y, r, "none", stroke="#b7ada6", sw=4) for x, y, r in puffs]
    parts += [circle(x, y, r, body, stroke=None) for x, y, r in puffs]
    parts += [circle(27, 22, 5, WHITE, stroke=None, opacity=0.8), circle(17, 33, 3, WHITE, stroke=None, opacity=0.7)]
    doc.add(group(parts, opacity=0.9))
    return doc


PARTICLES = {"sparkle": sparkle, "star": star, "coin": coin, "smoke_puff": smoke_puff}


def generate():
    return {f"particles/{name}.svg": draw().render() for name, draw in PARTICLES.items()}
