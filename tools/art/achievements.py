"""The achievement icons (128 x 128), one per achievement type, `achievement_<type>` in lower case, and
`achievement_locked` for a row still locked.

An icon is a medal: two ribbon tails behind a gold rim around a disc whose colour tells the group (orange for the
kitchen's goals, green money, blue days, purple chefs, the social pages in their own colours), with one of the
interface glyphs drawn on it. The locked medal is grey with a padlock.
"""

import icons
from progression import _bug, _custom, _embed, _flag, _glyph
from svgkit import Doc, GOLD, GOLD_DARK, WHITE, circle, darken, highlight, lighten, path, poly, star_points

SIZE = 128

KITCHEN = "#ff8a3d"
MONEY = "#3fb04a"
DAYS = "#3f8fe0"
CHEFS = "#8e5bd6"
SPECIAL = "#ef4f4a"
LOCKED = "#9aa3ab"


def _crowned(name, size):
    """A glyph with a small gold star above it: the special chefs."""
    def draw(doc, prefix):
        _glyph(name, size)(doc, prefix)
        doc.add(poly(star_points(64, 22, 11, 5), doc.gloss("#ffd23f"), stroke=GOLD_DARK, sw=2))
    return draw


def _many(name, size):
    """Three of a glyph side by side: the different chefs collected."""
    def draw(doc, prefix):
        for i, x in enumerate((40, 88, 64)):
            _embed(doc, getattr(icons, name)(), x - size / 2, (70 if i < 2 else 56) - size / 2, size, f"{prefix}{i}")
    return draw


# Each type: the disc's colour and its glyph.
MEDALS = {
    "level": (KITCHEN, _glyph("upgrades", 58)),
    "tier": (KITCHEN, _glyph("research", 62)),
    "money": (MONEY, _glyph("coin", 66)),
    "daily": (DAYS, _glyph("calendar", 60)),
    "chefsamount": (CHEFS, _glyph("chef_hat", 64)),
    "uniquechefs": (CHEFS, _many("chef_hat", 40)),
    "specialchef": (SPECIAL, _crowned("chef_hat", 58)),
    "facebook": ("#3b5fc0", _glyph("social_page", 66)),
    "twitter": ("#1d9bf0", _glyph("social_post", 66)),
    "discord": ("#5865f2", _glyph("social_chat", 66)),
    "instagram": ("#d6307a", _glyph("social_photo", 66)),
    "object": (MONEY, _custom(_bug)),
    "reset": (GOLD_DARK, _glyph("franchise", 62)),
    "mission": (KITCHEN, _custom(_flag)),
}


def medal(colour, glyph, muted=False):
    doc = Doc(SIZE, SIZE)
    ribbon = darken(colour, 0.15) if not muted else "#7f868c"
    # The ribbon's two tails hang below the medal.
    doc.add(path("M40,78 L26,124 L42,114 L52,126 L62,84 Z", doc.shade(ribbon), sw=4),
            path("M88,78 L102,124 L86,114 L76,126 L66,84 Z", doc.shade(darken(ribbon, 0.1)), sw=4))
    rim = "#c9cdd1" if muted else GOLD
    doc.add(circle(64, 58, 52, doc.gloss(rim), sw=4),
            circle(64, 58, 41, doc.gloss(colour), sw=3),
            circle(64, 58, 46, "none", stroke=lighten(rim, 0.45), sw=2.5, opacity=0.8),
            highlight(40, 26, 12, 5, angle=-35, opacity=0.5))
    glyph(doc, "g")
    return doc.render()


def locked():
    return medal(LOCKED, _glyph("lock", 56), muted=True)


def generate():
    files = {f"achievements/achievement_{kind}.svg": medal(colour, glyph) for kind, (colour, glyph) in MEDALS.items()}
    files["achievements/achievement_locked.svg"] = locked()
    return files
