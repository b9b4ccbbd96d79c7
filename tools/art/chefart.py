"""Chef art: a portrait for every chef of content/live/chefs.json, the chef heads the kitchen cooks wear, the loot
boxes closed and open, the star rows of the six rarities, the slot pictures and the synergy arrow.

A portrait is put together from parts (skin, face shape, eyes, mouth, hair, facial hair, hat, jacket, neckerchief,
accessory) picked from the chef's name, so the same table always draws the same faces and no two chefs share all
their parts. The frame tells the rarity by its shape and its row of gems (one for common up to six for
legendary), not by its colour alone.
"""

import hashlib
import json
import math
import os

from svgkit import (Doc, GOLD, GOLD_DARK, GOLD_LIGHT, OUTLINE, WHITE, circle, darken, ellipse, group, highlight,
                    lighten, line, n, outlined_stroke, path, poly, rect, shine_arc, star_points, stroke_path,
                    wavy_ellipse_path)

import icons

TABLE = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "live",
                                      "chefs.json"))
SETS = ("chefs", "chefheads", "chefui")

PORTRAIT = 256
SW = 4
RARITIES = ("COMMON", "UNCOMMON", "RARE", "EPIC", "MYTHIC", "LEGENDARY")
# The game's rarity colours, a little warmer for the frames.
RARITY_COLOURS = ("#b0b0b0", "#3fde5f", "#3e50df", "#c43edf", "#e6dd36", "#df3e53")

SKINS = ("#fbe0c8", "#f5d0a9", "#e8b48f", "#d6a27a", "#c98e62", "#a86f45", "#7a4b2e", "#5c3a24")
SPOOKY_SKINS = ("#a8d88a", "#b9a6d9", "#d8e4e8", "#f2b07a")
HAIR_COLOURS = ("#2a2a2e", "#3b2a20", "#6b3f22", "#b5482a", "#e8c36a", "#9b9b9b", "#f4f0e8", "#4a6fd6", "#d64a8a")
HAIR_STYLES = ("short", "bob", "curly", "ponytail", "bald", "spiky", "long", "bun")
EYES = ("dots", "happy", "wide", "sleepy", "wink")
MOUTHS = ("smile", "grin", "open", "smirk")
FACIAL = ("none", "none", "mustache", "beard", "goatee", "handlebar")
HATS = ("toque", "tall_toque", "short_toque", "beret", "bandana", "cap")
SPOOKY_HATS = ("witch", "pumpkin", "horns")
JACKETS = ("#fbf8f3", "#fbf8f3", "#2f3b4f", "#e2403c", "#4caf50", "#3d8ee6", "#b07cff", "#ff8ab8", "#8d5a3b",
           "#ffd23f")
SCARVES = ("#e2403c", "#ffd23f", "#4aa3d8", "#ffffff", "#4caf50", "#ff8ab8", "#2f4f7f", "#ff7f50")
ACCESSORIES = ("none", "none", "glasses", "round_glasses", "earring", "freckles", "blush")
FACES = ("round", "oval", "wide")


def load_chefs():
    with open(TABLE, encoding="utf-8") as handle:
        return json.load(handle)


def _pick(digest, index, options):
    return options[digest[index] % len(options)]


class Look:
    """The parts of one chef's face, picked from its name."""

    FIELDS = ("skin", "face", "eyes", "mouth", "hair", "hair_colour", "facial", "hat", "jacket", "scarf", "accessory")

    def __init__(self, chef, salt=0):
        digest = hashlib.sha256(f"{chef['name']}#{salt}".encode("utf-8")).digest()
        spooky = chef["bonusCategory"] == "Halloween"
        self.skin = _pick(digest, 0, SPOOKY_SKINS if spooky else SKINS)
        self.face = _pick(digest, 1, FACES)
        self.eyes = _pick(digest, 2, EYES)
        self.mouth = _pick(digest, 3, MOUTHS)
        self.hair = _pick(digest, 4, HAIR_STYLES)
        self.hair_colour = _pick(digest, 5, HAIR_COLOURS)
        self.facial = _pick(digest, 6, FACIAL)
        self.hat = _pick(digest, 7, SPOOKY_HATS if spooky else HATS)
        self.jacket = _pick(digest, 8, JACKETS)
        self.scarf = _pick(digest, 9, SCARVES)
        self.accessory = _pick(digest, 10, ACCESSORIES)
        self.golden = chef["bonusCategory"] == "Global"
        self.spooky = spooky

    def key(self):
        return tuple(getattr(self, name) for name in self.FIELDS)


def looks(chefs):
    """One look per chef; a chef whose parts all match an earlier one's is drawn again with another salt."""
    taken, result = set(), {}
    for chef in chefs:
        salt = 0
        look = Look(chef)
        while look.key() in taken:
            salt += 1
            look = Look(chef, salt)
        taken.add(look.key())
        result[chef["name"]] = look
    return result


# ---------------------------------------------------------------- the head (shared by portraits and cook heads)

def _face(look, cx, cy, r, fill):
    if look.face == "oval":
        return ellipse(cx, cy, r * 0.9, r * 1.06, fill, sw=SW)
    if look.face == "wide":
        return ellipse(cx, cy + r * 0.05, r * 1.08, r * 0.95, fill, sw=SW)
    return circle(cx, cy, r, fill, sw=SW)


def _hair_back(doc, look, cx, cy, r):
    colour = doc.shade(look.hair_colour, light=0.2)
    style = look.hair
    if style == "bob":
        return [path(f"M{n(cx - r * 1.05)},{n(cy - r * 0.2)} Q{n(cx - r * 1.15)},{n(cy + r * 0.95)} {n(cx - r * 0.7)},"
                     f"{n(cy + r * 1.0)} H{n(cx + r * 0.7)} Q{n(cx + r * 1.15)},{n(cy + r * 0.95)} {n(cx + r * 1.05)},"
                     f"{n(cy - r * 0.2)} Z", colour, sw=SW)]
    if style == "long":
        return [path(f"M{n(cx - r * 1.05)},{n(cy - r * 0.3)} Q{n(cx - r * 1.3)},{n(cy + r * 1.6)} {n(cx - r * 0.6)},"
                     f"{n(cy + r * 1.7)} H{n(cx + r * 0.6)} Q{n(cx + r * 1.3)},{n(cy + r * 1.6)} {n(cx + r * 1.05)},"
                     f"{n(cy - r * 0.3)} Z", colour, sw=SW)]
    if style == "ponytail":
        return [path(f"M{n(cx + r * 0.8)},{n(cy - r * 0.3)} Q{n(cx + r * 1.7)},{n(cy - r * 0.1)} {n(cx + r * 1.5)},"
                     f"{n(cy + r * 1.0)} Q{n(cx + r * 1.35)},{n(cy + r * 1.3)} {n(cx + r * 1.15)},{n(cy + r * 1.2)} "
                     f"Q{n(cx + r * 1.3)},{n(cy + r * 0.5)} {n(cx + r * 0.8)},{n(cy + r * 0.3)} Z", colour, sw=SW)]
    if style == "curly":
        return [path(wavy_ellipse_path(cx, cy - r * 0.1, r * 1.22, r * 1.12, 11, 0.07), colour, sw=SW)]
    if style == "bun":
        return [circle(cx, cy - r * 1.18, r * 0.42, colour, sw=SW)]
    return []


def _hair_front(doc, look, cx, cy, r):
    colour = look.hair_colour
    style = look.hair
    if style == "bald":
        return []
    if style == "spiky":
        points = []
        for i in range(7):
            a = math.radians(200 + i * 23.3)
            rr = r * (1.25 if i % 2 else 1.0)
            points.append((cx + rr * math.cos(a), cy - r * 0.15 + rr * math.sin(a) * 0.9))
        points += [(cx + r * 0.95, cy - r * 0.1), (cx + r * 0.5, cy - r * 0.45), (cx - r * 0.5, cy - r * 0.45),
                   (cx - r * 0.95, cy - r * 0.1)]
        return [poly(points, doc.shade(colour, light=0.25), sw=SW * 0.8)]
    # Side locks under the hat brim, and a fringe for the longer styles.
    parts = [path(f"M{n(cx - r * 0.98)},{n(cy - r * 0.05)} Q{n(cx - r * 0.98)},{n(cy - r * 0.75)} {n(cx - r * 0.45)},"
                  f"{n(cy - r * 0.8)} L{n(cx - r * 0.4)},{n(cy - r * 0.4)} Q{n(cx - r * 0.75)},{n(cy - r * 0.35)} "
                  f"{n(cx - r * 0.8)},{n(cy + r * 0.15)} Z", colour, sw=SW * 0.7),
             path(f"M{n(cx + r * 0.98)},{n(cy - r * 0.05)} Q{n(cx + r * 0.98)},{n(cy - r * 0.75)} {n(cx + r * 0.45)},"
                  f"{n(cy - r * 0.8)} L{n(cx + r * 0.4)},{n(cy - r * 0.4)} Q{n(cx + r * 0.75)},{n(cy - r * 0.35)} "
                  f"{n(cx + r * 0.8)},{n(cy + r * 0.15)} Z", colour, sw=SW * 0.7)]
    if style in ("bob", "long", "curly"):
        parts.append(path(f"M{n(cx - r * 0.75)},{n(cy - r * 0.55)} Q{n(cx - r * 0.2)},{n(cy - r * 0.2)} {n(cx + r * 0.1)},"
                          f"{n(cy - r * 0.5)} Q{n(cx + r * 0.5)},{n(cy - r * 0.25)} {n(cx + r * 0.78)},{n(cy - r * 0.55)} "
                          f"Q{n(cx)},{n(cy - r * 1.0)} {n(cx - r * 0.75)},{n(cy - r * 0.55)} Z", colour, sw=SW * 0.7))
    return parts


def _eyes(look, cx, cy, r):
    y = cy - r * 0.05
    dx = r * 0.38
    parts = []
    for side, x in ((-1, cx - dx), (1, cx + dx)):
        style = look.eyes
        if style == "wink" and side == 1:
            style = "happy"
        if style == "happy":
            parts.append(stroke_path(f"M{n(x - r * 0.14)},{n(y + r * 0.04)} Q{n(x)},{n(y - r * 0.14)} {n(x + r * 0.14)},"
                                     f"{n(y + r * 0.04)}", sw=SW * 0.8))
        elif style == "sleepy":
            parts += [ellipse(x, y + r * 0.03, r * 0.1, r * 0.09, OUTLINE, stroke=None),
                      stroke_path(f"M{n(x - r * 0.15)},{n(y - r * 0.03)} H{n(x + r * 0.15)}", sw=SW * 0.8)]
        elif style == "wide":
            parts += [ellipse(x, y, r * 0.15, r * 0.18, WHITE, sw=SW * 0.6),
                      circle(x + r * 0.02, y + r * 0.02, r * 0.08, OUTLINE, stroke=None),
                      circle(x + r * 0.05, y - r * 0.02, r * 0.03, WHITE, stroke=None)]
        else:
            parts += [ellipse(x, y, r * 0.1, r * 0.13, OUTLINE, stroke=None),
                      circle(x + r * 0.04, y - r * 0.05, r * 0.04, WHITE, stroke=None)]
        parts.append(stroke_path(f"M{n(x - r * 0.16)},{n(y - r * 0.28)} Q{n(x)},{n(y - r * 0.36)} {n(x + r * 0.16)},"
                                 f"{n(y - r * 0.28)}", stroke=darken(look.hair_colour, 0.3) if look.hair != "bald"
                                 else OUTLINE, sw=SW * 0.7))
    return parts


def _mouth(look, cx, cy, r):
    y = cy + r * 0.45
    if look.mouth == "grin":
        return [path(f"M{n(cx - r * 0.3)},{n(y - r * 0.05)} Q{n(cx)},{n(y + r * 0.35)} {n(cx + r * 0.3)},{n(y - r * 0.05)} Z",
                     WHITE, sw=SW * 0.7)]
    if look.mouth == "open":
        return [ellipse(cx, y + r * 0.05, r * 0.13, r * 0.11, "#b5483a", sw=SW * 0.6)]
    if look.mouth == "smirk":
        return [stroke_path(f"M{n(cx - r * 0.2)},{n(y + r * 0.05)} Q{n(cx + r * 0.1)},{n(y + r * 0.12)} {n(cx + r * 0.25)},"
                            f"{n(y - r * 0.06)}", sw=SW * 0.8)]
    return [stroke_path(f"M{n(cx - r * 0.25)},{n(y - r * 0.02)} Q{n(cx)},{n(y + r * 0.22)} {n(cx + r * 0.25)},"
                        f"{n(y - r * 0.02)}", sw=SW * 0.8)]


def _facial_hair(look, cx, cy, r):
    colour = look.hair_colour if look.hair != "bald" else "#6b5a4a"
    y = cy + r * 0.32
    if look.facial == "mustache":
        return [path(f"M{n(cx)},{n(y)} Q{n(cx - r * 0.3)},{n(y - r * 0.15)} {n(cx - r * 0.42)},{n(y + r * 0.08)} "
                     f"Q{n(cx - r * 0.2)},{n(y + r * 0.15)} {n(cx)},{n(y + r * 0.06)} Q{n(cx + r * 0.2)},{n(y + r * 0.15)} "
                     f"{n(cx + r * 0.42)},{n(y + r * 0.08)} Q{n(cx + r * 0.3)},{n(y - r * 0.15)} {n(cx)},{n(y)} Z",
                     colour, sw=SW * 0.6)]
    if look.facial == "handlebar":
        return [path(f"M{n(cx)},{n(y)} Q{n(cx - r * 0.35)},{n(y - r * 0.12)} {n(cx - r * 0.5)},{n(y - r * 0.2)} "
                     f"Q{n(cx - r * 0.45)},{n(y + r * 0.1)} {n(cx)},{n(y + r * 0.08)} Q{n(cx + r * 0.45)},{n(y + r * 0.1)} "
                     f"{n(cx + r * 0.5)},{n(y - r * 0.2)} Q{n(cx + r * 0.35)},{n(y - r * 0.12)} {n(cx)},{n(y)} Z",
                     colour, sw=SW * 0.6)]
    if look.facial == "beard":
        return [path(f"M{n(cx - r * 0.9)},{n(cy + r * 0.05)} Q{n(cx - r * 0.8)},{n(cy + r * 1.15)} {n(cx)},{n(cy + r * 1.2)} "
                     f"Q{n(cx + r * 0.8)},{n(cy + r * 1.15)} {n(cx + r * 0.9)},{n(cy + r * 0.05)} "
                     f"Q{n(cx + r * 0.55)},{n(cy + r * 0.7)} {n(cx)},{n(cy + r * 0.62)} "
                     f"Q{n(cx - r * 0.55)},{n(cy + r * 0.7)} {n(cx - r * 0.9)},{n(cy + r * 0.05)} Z", colour, sw=SW * 0.7)]
    if look.facial == "goatee":
        return [path(f"M{n(cx - r * 0.18)},{n(cy + r * 0.72)} Q{n(cx)},{n(cy + r * 1.15)} {n(cx + r * 0.18)},"
                     f"{n(cy + r * 0.72)} Z", colour, sw=SW * 0.6)]
    return []


def _accessory(look, cx, cy, r):
    y = cy - r * 0.05
    dx = r * 0.38
    if look.accessory == "glasses":
        return [rect(cx - dx - r * 0.24, y - r * 0.18, r * 0.48, r * 0.36, WHITE, rx=r * 0.08, sw=SW * 0.7,
                     fill_opacity=0.25),
                rect(cx + dx - r * 0.24, y - r * 0.18, r * 0.48, r * 0.36, WHITE, rx=r * 0.08, sw=SW * 0.7,
                     fill_opacity=0.25),
                line(cx - dx + r * 0.24, y, cx + dx - r * 0.24, y, sw=SW * 0.7)]
    if look.accessory == "round_glasses":
        return [circle(cx - dx, y, r * 0.22, WHITE, sw=SW * 0.7, fill_opacity=0.25),
                circle(cx + dx, y, r * 0.22, WHITE, sw=SW * 0.7, fill_opacity=0.25),
                line(cx - dx + r * 0.22, y, cx + dx - r * 0.22, y, sw=SW * 0.7)]
    if look.accessory == "freckles":
        return [circle(cx + sx * r * (0.35 + k * 0.1), cy + r * (0.2 + (k % 2) * 0.08), r * 0.03, darken(look.skin, 0.3),
                       stroke=None) for sx in (-1, 1) for k in range(3)]
    if look.accessory == "blush":
        return [ellipse(cx + sx * r * 0.55, cy + r * 0.25, r * 0.16, r * 0.09, "#ff6f7f", stroke=None, opacity=0.55)
                for sx in (-1, 1)]
    return []


def _hat(doc, look, cx, cy, r):
    top = cy - r * 2.25
    width = r * 2.0
    if look.hat in ("toque", "tall_toque", "short_toque"):
        scale = {"toque": 1.0, "tall_toque": 1.2, "short_toque": 0.8}[look.hat]
        band = GOLD if look.golden else "#e8e2da"
        hat = icons.chef_hat_parts(doc, cx=0, top=0, width=48, band_colour=band)
        height = 36 + 48 * 0.3
        # The toque drawn at 48 wide is scaled to the head and stretched by its style.
        s = width / 48
        parts = [group(hat, transform=f"translate({n(cx)} {n(cy - r * 0.62 - height * s)}) "
                                      f"scale({n(s)} {n(s * scale)}) translate(0 {n(height * (1 - scale) / scale)})")]
        if look.golden:
            parts.append(poly(star_points(cx, cy - r * 1.35, r * 0.2, r * 0.09), GOLD, sw=SW * 0.5))
        return parts
    if look.hat == "beret":
        return [path(f"M{n(cx - r * 1.05)},{n(cy - r * 0.55)} Q{n(cx - r * 1.1)},{n(cy - r * 1.35)} {n(cx)},"
                     f"{n(cy - r * 1.35)} Q{n(cx + r * 1.25)},{n(cy - r * 1.3)} {n(cx + r * 1.05)},{n(cy - r * 0.5)} "
                     f"Q{n(cx)},{n(cy - r * 0.75)} {n(cx - r * 1.05)},{n(cy - r * 0.55)} Z",
                     doc.shade(look.scarf if look.scarf != "#ffffff" else "#e2403c", light=0.3), sw=SW),
                circle(cx + r * 0.1, cy - r * 1.38, r * 0.09, OUTLINE, stroke=None)]
    if look.hat == "bandana":
        colour = look.scarf if look.scarf != "#ffffff" else "#3d8ee6"
        return [path(f"M{n(cx - r * 1.02)},{n(cy - r * 0.35)} Q{n(cx - r * 0.95)},{n(cy - r * 1.2)} {n(cx)},"
                     f"{n(cy - r * 1.2)} Q{n(cx + r * 0.95)},{n(cy - r * 1.2)} {n(cx + r * 1.02)},{n(cy - r * 0.35)} "
                     f"Q{n(cx)},{n(cy - r * 0.6)} {n(cx - r * 1.02)},{n(cy - r * 0.35)} Z", doc.shade(colour), sw=SW),
                poly([(cx + r * 0.95, cy - r * 0.45), (cx + r * 1.45, cy - r * 0.2), (cx + r * 1.2, cy + r * 0.05)],
                     colour, sw=SW * 0.8)] + [circle(cx + dx * r, cy - r * 0.85, r * 0.06, WHITE, stroke=None)
                                             for dx in (-0.5, 0, 0.5)]
    if look.hat == "cap":
        colour = look.jacket if look.jacket != "#fbf8f3" else "#e2403c"
        return [path(f"M{n(cx - r * 1.0)},{n(cy - r * 0.45)} Q{n(cx - r * 1.0)},{n(cy - r * 1.35)} {n(cx)},"
                     f"{n(cy - r * 1.35)} Q{n(cx + r * 1.0)},{n(cy - r * 1.35)} {n(cx + r * 1.0)},{n(cy - r * 0.45)} Z",
                     doc.shade(colour), sw=SW),
                path(f"M{n(cx - r * 1.05)},{n(cy - r * 0.5)} Q{n(cx - r * 1.6)},{n(cy - r * 0.45)} {n(cx - r * 1.55)},"
                     f"{n(cy - r * 0.25)} Q{n(cx - r * 1.2)},{n(cy - r * 0.2)} {n(cx - r * 0.8)},{n(cy - r * 0.38)} Z",
                     darken(colour, 0.15), sw=SW * 0.8),
                circle(cx, cy - r * 1.35, r * 0.1, darken(colour, 0.2), sw=SW * 0.6)]
    if look.hat == "witch":
        return [ellipse(cx, cy - r * 0.65, r * 1.45, r * 0.28, "#4a3a6a", sw=SW),
                path(f"M{n(cx - r * 0.85)},{n(cy - r * 0.7)} Q{n(cx - r * 0.3)},{n(cy - r * 1.6)} {n(cx + r * 0.5)},"
                     f"{n(cy - r * 2.3)} Q{n(cx + r * 0.3)},{n(cy - r * 1.5)} {n(cx + r * 0.85)},{n(cy - r * 0.7)} Z",
                     doc.shade("#5b4a86"), sw=SW),
                rect(cx - r * 0.82, cy - r * 0.98, r * 1.64, r * 0.22, "#f08a24", sw=SW * 0.7)]
    if look.hat == "pumpkin":
        return [path(wavy_ellipse_path(cx, cy - r * 1.05, r * 0.95, r * 0.55, 5, 0.06), doc.gloss("#f08a24"), sw=SW),
                stroke_path(f"M{n(cx)},{n(cy - r * 1.55)} V{n(cy - r * 0.55)} M{n(cx - r * 0.45)},{n(cy - r * 1.45)} "
                            f"Q{n(cx - r * 0.6)},{n(cy - r * 1.05)} {n(cx - r * 0.45)},{n(cy - r * 0.6)}", sw=SW * 0.6),
                rect(cx - r * 0.1, cy - r * 1.85, r * 0.2, r * 0.35, "#4caf50", rx=r * 0.05, sw=SW * 0.7)]
    # horns
    return [path(f"M{n(cx - r * 0.6)},{n(cy - r * 0.75)} Q{n(cx - r * 1.1)},{n(cy - r * 1.3)} {n(cx - r * 0.9)},"
                 f"{n(cy - r * 1.75)} Q{n(cx - r * 0.55)},{n(cy - r * 1.2)} {n(cx - r * 0.25)},{n(cy - r * 0.95)} Z",
                 doc.shade("#e2403c"), sw=SW),
            path(f"M{n(cx + r * 0.6)},{n(cy - r * 0.75)} Q{n(cx + r * 1.1)},{n(cy - r * 1.3)} {n(cx + r * 0.9)},"
                 f"{n(cy - r * 1.75)} Q{n(cx + r * 0.55)},{n(cy - r * 1.2)} {n(cx + r * 0.25)},{n(cy - r * 0.95)} Z",
                 doc.shade("#e2403c"), sw=SW)]


def head_parts(doc, look, cx, cy, r):
    """The chef's head with hair, face and hat, the face a circle of radius r at (cx, cy)."""
    skin = doc.radial([(0, lighten(look.skin, 0.15)), (1, darken(look.skin, 0.1))], cy=0.4)
    ears = [circle(cx - r * 0.98, cy + r * 0.05, r * 0.2, look.skin, sw=SW * 0.8),
            circle(cx + r * 0.98, cy + r * 0.05, r * 0.2, look.skin, sw=SW * 0.8)]
    parts = _hair_back(doc, look, cx, cy, r) + ears + [_face(look, cx, cy, r, skin)]
    parts += [ellipse(cx, cy + r * 0.2, r * 0.12, r * 0.09, darken(look.skin, 0.18), stroke=None)]
    parts += _eyes(look, cx, cy, r) + _mouth(look, cx, cy, r) + _facial_hair(look, cx, cy, r)
    parts += _accessory(look, cx, cy, r) + _hair_front(doc, look, cx, cy, r)
    if look.accessory == "earring":
        parts.append(circle(cx - r * 1.0, cy + r * 0.3, r * 0.08, GOLD, sw=SW * 0.5))
    parts += _hat(doc, look, cx, cy, r)
    return parts


def _bust(doc, look, cx, top, width):
    """Shoulders in the jacket with its buttons and neckerchief, from the neck down to the frame's bottom."""
    w = width / 2
    jacket = (f"M{n(cx - w)},{n(top + 90)} Q{n(cx - w)},{n(top + 10)} {n(cx - w * 0.3)},{n(top)} H{n(cx + w * 0.3)} "
              f"Q{n(cx + w)},{n(top + 10)} {n(cx + w)},{n(top + 90)} Z")
    button = darken(look.jacket, 0.3) if look.jacket != "#fbf8f3" else "#d9d1c6"
    return [path(jacket, doc.shade(look.jacket, light=0.2, dark=0.15), sw=SW),
            stroke_path(f"M{n(cx)},{n(top + 8)} V{n(top + 90)}", stroke=darken(look.jacket, 0.2), sw=2.5),
            circle(cx - 14, top + 40, 4, button, stroke=None), circle(cx + 14, top + 40, 4, button, stroke=None),
            circle(cx - 14, top + 62, 4, button, stroke=None), circle(cx + 14, top + 62, 4, button, stroke=None),
            path(f"M{n(cx - 30)},{n(top - 2)} Q{n(cx)},{n(top + 30)} {n(cx + 30)},{n(top - 2)} L{n(cx + 18)},"
                 f"{n(top - 6)} Q{n(cx)},{n(top + 8)} {n(cx - 18)},{n(top - 6)} Z", look.scarf, sw=3)]


# ---------------------------------------------------------------- frames by rarity

def _frame_shape(rarity, inset):
    """The frame outline of a rarity: each has its own shape so rarity reads without its colour."""
    s = PORTRAIT
    a, b = inset, s - inset
    if rarity == 0:  # plain rounded square
        return ("rect", (a, a, b - a, b - a, 26))
    if rarity == 1:  # rounded square with notched corners
        c = 26
        return ("poly", [(a + c, a), (b - c, a), (b, a + c), (b, b - c), (b - c, b), (a + c, b), (a, b - c), (a, a + c)])
    if rarity == 2:  # octagon with deep cuts
        c = 54
        return ("poly", [(a + c, a), (b - c, a), (b, a + c), (b, b - c), (b - c, b), (a + c, b), (a, b - c), (a, a + c)])
    if rarity == 3:  # shield: square top, pointed bottom
        return ("path", f"M{a},{a + 20} Q{a},{a} {a + 20},{a} H{b - 20} Q{b},{a} {b},{a + 20} V{b - 70} "
                        f"Q{b},{b - 30} {s / 2},{b} Q{a},{b - 30} {a},{b - 70} Z")
    if rarity == 4:  # circle
        return ("circle", (s / 2, s / 2, s / 2 - inset))
    # legendary: a scalloped rosette
    return ("path", wavy_ellipse_path(s / 2, s / 2, s / 2 - inset - 6, s / 2 - inset - 6, 12, 0.05))


def _shape(kind, data, fill, stroke=OUTLINE, sw=SW, **extra):
    if kind == "rect":
        x, y, w, h, rx = data
        return rect(x, y, w, h, fill, rx=rx, stroke=stroke, sw=sw, **extra)
    if kind == "poly":
        return poly(data, fill, stroke=stroke, sw=sw, **extra)
    if kind == "circle":
        return circle(*data, fill, stroke=stroke, sw=sw, **extra)
    return path(data, fill, stroke=stroke, sw=sw, **extra)


def _gems(rarity, colour):
    """One gem per rarity step along the bottom, on a ribbon."""
    count = rarity + 1
    s = PORTRAIT
    y = s - 30
    step = 26
    start = s / 2 - step * (count - 1) / 2
    ribbon = rect(start - 22, y - 15, step * (count - 1) + 44, 30, darken(colour, 0.35), rx=15, sw=3)
    gems = []
    for i in range(count):
        x = start + i * step
        gems += [poly([(x, y - 11), (x + 10, y), (x, y + 11), (x - 10, y)], lighten(colour, 0.25), sw=2.5),
                 poly([(x, y - 11), (x + 4, y - 2), (x - 4, y - 2)], WHITE, stroke=None, opacity=0.7)]
    return [ribbon] + gems


def _legendary_crown(doc):
    cx, y = PORTRAIT / 2, 22
    points = [(cx - 34, y + 22), (cx - 40, y - 4), (cx - 18, y + 10), (cx, y - 12), (cx + 18, y + 10), (cx + 40, y - 4),
              (cx + 34, y + 22)]
    return [poly(points, doc.shade(GOLD, light=0.4), sw=3.5),
            circle(cx, y - 12, 5, "#df3e53", sw=2), circle(cx - 40, y - 4, 4, "#3e50df", sw=2),
            circle(cx + 40, y - 4, 4, "#3e50df", sw=2)]


def portrait(chef, look):
    rarity = RARITIES.index(chef["rarity"])
    colour = RARITY_COLOURS[rarity]
    doc = Doc(PORTRAIT, PORTRAIT)
    kind, outer = _frame_shape(rarity, 6)
    _, inner = _frame_shape(rarity, 20)
    clip = doc.clip(_shape(kind, inner, "#000", stroke=None))
    backdrop = doc.radial([(0, lighten(colour, 0.75)), (0.7, lighten(colour, 0.45)), (1, lighten(colour, 0.2))],
                          cy=0.4, r=0.7)
    body = [_shape(kind, inner, backdrop, stroke=None)]
    if rarity >= 4:
        rays = [poly([(128, 120), (128 + 200 * math.cos(math.radians(a)), 120 + 200 * math.sin(math.radians(a))),
                      (128 + 200 * math.cos(math.radians(a + 12)), 120 + 200 * math.sin(math.radians(a + 12)))],
                     WHITE, stroke=None, opacity=0.35) for a in range(0, 360, 30)]
        body += rays
    body += _bust(doc, look, 128, 186, 150)
    body += head_parts(doc, look, 128, 134, 44)
    doc.add(_shape(kind, outer, doc.shade(colour, light=0.3, dark=0.3)),
            group(body, clip_path=clip),
            _shape(kind, inner, "none", stroke=darken(colour, 0.4), sw=3))
    if rarity == 1:
        doc.add(_shape(kind, _frame_shape(rarity, 12)[1], "none", stroke=WHITE, sw=2, opacity=0.7))
    if rarity == 5:
        doc.add(*_legendary_crown(doc))
    doc.add(*_gems(rarity, colour))
    return doc.render()


HEAD_W, HEAD_H, HEAD_COLUMNS = 80, 120, 8


def head_atlas(chefs, faces):
    """The heads the kitchen cooks wear, one atlas per rarity: chef p of the rarity (in table order) in column p mod 8,
    row p div 8, each cell 80 x 120 with the face (radius 28) centred at (40, 90) and clipped to its cell."""
    rows = max(1, (len(chefs) + HEAD_COLUMNS - 1) // HEAD_COLUMNS)
    doc = Doc(HEAD_W * HEAD_COLUMNS, HEAD_H * rows)
    for p, chef in enumerate(chefs):
        x, y = (p % HEAD_COLUMNS) * HEAD_W, (p // HEAD_COLUMNS) * HEAD_H
        cell = doc.clip(rect(x, y, HEAD_W, HEAD_H, "#000", stroke=None))
        doc.add(group(head_parts(doc, faces[chef["name"]], x + 40, y + 90, 28), clip_path=cell))
    return doc.render()


# ---------------------------------------------------------------- boxes, stars, slots, arrow

BOXES = {
    "bronze": ("#d4894a", "#9a5a32", "#f3c597"),
    "silver": ("#c9d2dc", "#7d8a99", "#eef3f8"),
    "gold": (GOLD, GOLD_DARK, GOLD_LIGHT),
    "diamond": ("#6fd8f7", "#2a86d6", "#d8f8ff"),
    "halloween": ("#f08a24", "#5b4a86", "#ffd08a"),
}


def _box(kind, opened):
    body_colour, band, light = BOXES[kind]
    doc = Doc(256, 256)
    parts = [ellipse(128, 236, 96, 12, "#3a1d10", stroke=None, opacity=0.2)]
    if opened:
        glow = doc.radial([(0, "#fff8c8", 0.95), (0.6, "#ffe070", 0.5), (1, "#ffe070", 0)])
        parts.append(circle(128, 110, 110, glow, stroke=None))
        parts += [poly([(128, 120), (128 + 130 * math.cos(math.radians(a)), 120 + 130 * math.sin(math.radians(a))),
                        (128 + 130 * math.cos(math.radians(a + 10)), 120 + 130 * math.sin(math.radians(a + 10)))],
                       "#fff3a0", stroke=None, opacity=0.6) for a in range(180, 360, 24)]
        # The lid tipped back, seen from below.
        parts += [path("M42,112 L62,40 H194 L214,112 Z", doc.shade(darken(body_colour, 0.1)), sw=SW),
                  rect(112, 40, 32, 72, band, sw=3)]
        parts.append(rect(40, 110, 176, 22, darken(body_colour, 0.35), rx=4, sw=SW))
    parts += [rect(40, 120, 176, 104, doc.shade(body_colour), rx=12, sw=SW),
              rect(40, 160, 176, 16, band, sw=3), rect(112, 120, 32, 104, band, sw=3)]
    if not opened:
        parts += [path("M36,126 Q36,70 128,66 Q220,70 220,126 Z", doc.shade(body_colour, light=0.4), sw=SW),
                  path("M112,68 Q128,66 144,68 V126 H112 Z", band, sw=3),
                  rect(108, 120, 40, 44, doc.shade(light, light=0.2), rx=8, sw=3),
                  circle(128, 138, 6, OUTLINE, stroke=None), rect(125, 140, 6, 12, OUTLINE, stroke=None),
                  shine_arc("M58,100 Q70,80 96,76", width=5, opacity=0.7)]
    else:
        parts += [rect(108, 120, 40, 30, doc.shade(light, light=0.2), rx=6, sw=3)]
    if kind == "diamond":
        parts += [poly([(70, 188), (80, 178), (90, 188), (80, 204)], "#e8fcff", sw=2.5),
                  poly([(166, 188), (176, 178), (186, 188), (176, 204)], "#e8fcff", sw=2.5)]
    if kind == "halloween":
        parts += [path("M64,196 Q72,186 80,194 Q88,186 96,196 Q88,192 80,204 Q72,192 64,196 Z", "#3a2a4a", sw=2),
                  path("M160,196 Q168,186 176,194 Q184,186 192,196 Q184,192 176,204 Q168,192 160,196 Z", "#3a2a4a", sw=2)]
    parts.append(shine_arc("M56,140 V206", width=5, opacity=0.5))
    doc.add(*parts)
    return doc.render()


def stars(count):
    doc = Doc(300, 56)
    step = 48
    start = 150 - step * (count - 1) / 2
    for i in range(count):
        x = start + i * step
        doc.add(poly(star_points(x, 29, 23, 10), doc.gloss(GOLD), sw=3),
                highlight(x - 6, 21, 5, 3, angle=-30, opacity=0.7))
    return doc.render()


def slot_empty():
    doc = Doc(160, 160)
    doc.add(rect(8, 8, 144, 144, WHITE, rx=26, stroke=OUTLINE, sw=4, stroke_dasharray="14 10", fill_opacity=0.35),
            outlined_stroke("M80,52 V108 M52,80 H108", "#8fd36a", 12, outline=3))
    return doc.render()


def slot_locked():
    doc = Doc(160, 160)
    doc.add(rect(8, 8, 144, 144, doc.shade("#9a9a9a", light=0.3), rx=26, sw=4),
            group(icons_lock_parts(doc), transform="translate(40 36) scale(1.25)"))
    return doc.render()


def icons_lock_parts(doc):
    return [outlined_stroke("M20,30 V20 Q20,8 32,8 Q44,8 44,20 V30", "#c8ccd2", 6, outline=3),
            rect(12, 28, 40, 32, doc.shade(GOLD), rx=6, sw=3),
            circle(32, 42, 5, OUTLINE, stroke=None), rect(30, 44, 4, 9, OUTLINE, stroke=None)]


def synergy_arrow():
    doc = Doc(64, 64)
    doc.add(poly([(32, 4), (58, 32), (42, 32), (42, 60), (22, 60), (22, 32), (6, 32)], doc.shade("#4fd05a"), sw=4),
            poly([(32, 10), (48, 28), (36, 28)], WHITE, stroke=None, opacity=0.5))
    return doc.render()


def generate():
    chefs = load_chefs()
    faces = looks(chefs)
    files = {}
    for chef in chefs:
        look = faces[chef["name"]]
        files[f"chefs/{chef['iconName']}.svg"] = portrait(chef, look)
    for rarity in RARITIES:
        files[f"chefheads/heads_{rarity}.svg"] = head_atlas([c for c in chefs if c["rarity"] == rarity], faces)
    for kind in BOXES:
        files[f"chefui/box_{kind}_closed.svg"] = _box(kind, False)
        files[f"chefui/box_{kind}_open.svg"] = _box(kind, True)
    for count in range(1, 7):
        files[f"chefui/stars_{count}.svg"] = stars(count)
    files["chefui/slot_empty.svg"] = slot_empty()
    files["chefui/slot_locked.svg"] = slot_locked()
    files["chefui/synergy_arrow.svg"] = synergy_arrow()
    return files


def readme(files):
    portraits = sum(1 for name in files if name.startswith("chefs/"))
    return f"""- `chefs/` (256 x 256): a portrait for each of the {portraits} chefs of `content/live/chefs.json`, named by its
  `iconName`, put together from parts picked from the chef's name (skin, face, eyes, mouth, hair, facial hair, hat,
  jacket, neckerchief, accessory; Halloween chefs get spooky skins and hats, global chefs a golden band and star);
  no two share every part. The frame tells the rarity by its shape and its gems: common a rounded square with one
  gem, uncommon notched corners and two, rare an octagon and three, epic a shield and four, mythic a circle with rays
  and five, legendary a rosette with rays, a crown and six.
- `chefheads/`: `heads_{{RARITY}}` for the six rarities, the chefs' heads (hair, face and hat) in cells of 80 x 120,
  eight to a row, chef p of the rarity (in table order) in column p mod 8 and row p div 8, the face a circle of
  radius 28 at (40, 90) of its cell; a kitchen cook wears its chef's cell over its own head.
- `chefui/`: the loot boxes `box_{{bronze,silver,gold,diamond,halloween}}_{{closed,open}}` (256 x 256), the star rows
  `stars_1` to `stars_6` (300 x 56, one star for common up to six for legendary), `slot_empty` and `slot_locked`
  (160 x 160) and `synergy_arrow` (64 x 64).
"""
