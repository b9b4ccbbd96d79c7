"""The upgrades screen's pictures: the specialization badges (one per specialization type of the table, 128 x 128, in
the recipe set where the game looks up a specialization's iconName), the Global upgrade badge, the profit and speed
overlays (64 x 64 icons), and the screen's chrome: the two tab looks, the veil over a bought upgrade row, the tier
group headers and the highlight of the chosen specialization, each drawn at the size it is shown.

A badge is a disc whose colour tells the kind (green profit, purple reputation, a rarity's colour for the chef
crews, which also carry one to six pips) with one of the interface glyphs drawn large on it.
"""

import re

import icons
from svgkit import (Doc, GOLD, GOLD_DARK, OUTLINE, WHITE, arc_rect_path, circle, darken, ellipse, group, highlight,
                    lighten, line, outlined_stroke, path, poly, rect, star_points, stroke_path)

BADGE = 128

PROFIT = "#3fb04a"
REPUTATION = "#8e5bd6"
SPEED = "#3f8fe0"
WARM = "#ff8a3d"
NIGHT = "#34407a"
TEAL = "#21a39a"

# Rarity colours from common to legendary, as the chef cards colour them.
RARITIES = ["#9aa3ab", "#4cc552", "#3f8fe0", "#9b5de5", "#ef4f4a", "#f6b73c"]


def _embed(doc, glyph, x, y, size, prefix):
    """Draws an icons.py picture (64 x 64) at (x, y) with the given size; its gradient ids get their own prefix."""
    def rename(text):
        text = re.sub(r'id="([a-z]+\d+)"', lambda m: f'id="{prefix}{m.group(1)}"', text)
        return re.sub(r"url\(#([a-z]+\d+)\)", lambda m: f"url(#{prefix}{m.group(1)})", text)
    doc.defs.extend(rename(d) for d in glyph.defs)
    doc.add(group([rename(b) for b in glyph.body], transform=f"translate({x} {y}) scale({size / 64:.4f})"))


def _disc(doc, colour):
    doc.add(circle(64, 68, 56, darken(colour, 0.35), sw=4),
            circle(64, 62, 56, doc.gloss(colour), sw=4),
            circle(64, 62, 45, "none", stroke=lighten(colour, 0.45), sw=3, opacity=0.8),
            highlight(38, 30, 14, 6, angle=-35, opacity=0.45))


def _corner_coin(doc):
    _embed(doc, icons.coin(), 84, 84, 40, "k")


def _corner_medal(doc):
    _embed(doc, icons.reputation(), 84, 82, 42, "m")


def _arrow_up(doc, x, y, size=30, colour=PROFIT):
    h = size
    doc.add(poly([(x, y - h / 2), (x + h / 2, y), (x + h / 5, y), (x + h / 5, y + h / 2), (x - h / 5, y + h / 2),
                  (x - h / 5, y), (x - h / 2, y)], lighten(colour, 0.2), sw=3))


def _arrow_down(doc, x, y, size=30, colour=TEAL):
    h = size
    doc.add(poly([(x, y + h / 2), (x + h / 2, y), (x + h / 5, y), (x + h / 5, y - h / 2), (x - h / 5, y - h / 2),
                  (x - h / 5, y), (x - h / 2, y)], lighten(colour, 0.2), sw=3))


def _moon(doc):
    doc.add(path("M76,24 C52,26 38,46 40,66 C42,88 62,102 84,98 C64,92 52,76 54,58 C56,42 64,30 76,24 Z",
                 doc.shade("#ffe27a"), sw=4),
            poly(star_points(86, 44, 8, 3.5), WHITE, stroke=None, opacity=0.9),
            poly(star_points(94, 70, 5, 2.2), WHITE, stroke=None, opacity=0.8))


def _bug(doc):
    for dy in (-12, 0, 12):
        doc.add(line(44, 66 + dy, 84, 66 + dy, stroke=OUTLINE, sw=4))
    doc.add(ellipse(64, 66, 18, 26, doc.shade("#a8643a"), sw=4),
            line(64, 44, 64, 90, stroke=darken("#a8643a", 0.35), sw=2.5),
            circle(64, 38, 10, "#6b3a22", sw=3),
            stroke_path("M58,30 Q52,18 44,20 M70,30 Q76,18 84,20", sw=3),
            line(34, 30, 94, 100, stroke="#ef4f4a", sw=9, opacity=0.9))


def _flag(doc):
    doc.add(outlined_stroke("M44,30 V100", "#9aa7b4", 5, outline=2),
            path("M47,30 C60,24 70,38 88,32 V64 C70,70 60,56 47,62 Z", doc.shade("#ef4f4a"), sw=4),
            poly(star_points(66, 46, 8, 3.5), GOLD, stroke=GOLD_DARK, sw=1.5))


def _pips(doc, count, colour):
    """One to six pips under the glyph, so a crew's rarity reads by number as well as colour."""
    width = count * 14 - 4
    for i in range(count):
        x = 64 - width / 2 + i * 14 + 5
        doc.add(poly(star_points(x, 100, 7, 3.2), lighten(colour, 0.55), stroke=OUTLINE, sw=1.5))


def _glyph(name, size=64):
    def draw(doc, prefix):
        _embed(doc, getattr(icons, name)(), 64 - size / 2, 62 - size / 2, size, prefix)
    return draw


def _custom(function):
    def draw(doc, prefix):
        function(doc)
    return draw


def _crew(rarity):
    def draw(doc, prefix):
        _glyph("chef_hat", 60)(doc, prefix)
        _pips(doc, rarity + 1, RARITIES[rarity])
    return draw


# Each specialization type: the badge colour, the glyph and the corner mark that says what it raises.
BADGES = {
    "all_profit": (PROFIT, _glyph("coin", 66), "up"),
    "bonus_rep": (REPUTATION, _glyph("reputation", 70), None),
    "initial_price": (WARM, _glyph("coin", 62), "up"),
    "offline": (NIGHT, _custom(_moon), "coin"),
    "buy_all": (WARM, _glyph("cart", 66), None),
    "base_upgrade_cost": (TEAL, _glyph("upgrades", 56), "down"),
    "synergy": ("#ef6aa8", _glyph("chef_hat", 60), "coin"),
    "profit_recipe_level": (PROFIT, _glyph("recipes_glyph", 62), "up"),
    "achievement": (PROFIT, _glyph("trophy", 62), "coin"),
    "profit_boost": (PROFIT, _glyph("star", 62), "coin"),
    "rep_recipe_levels": (REPUTATION, _glyph("recipes_glyph", 62), "medal"),
    "chef_common": (RARITIES[0], _crew(0), None),
    "chef_uncommon": (RARITIES[1], _crew(1), None),
    "chef_rare": (RARITIES[2], _crew(2), None),
    "chef_epic": (RARITIES[3], _crew(3), None),
    "chef_mythic": (RARITIES[4], _crew(4), None),
    "chef_legendary": (RARITIES[5], _crew(5), None),
    "profit_time": (PROFIT, _glyph("clock", 62), "coin"),
    "reputation_time": (REPUTATION, _glyph("clock", 62), "medal"),
    "profit_research": (PROFIT, _glyph("research", 62), "coin"),
    "rep_research": (REPUTATION, _glyph("research", 62), "medal"),
    "roaches_carts": (PROFIT, _custom(_bug), "coin"),
    "rep_bonus": (GOLD_DARK, _glyph("reputation", 66), "up"),
    "rep_upgrades": (REPUTATION, _glyph("upgrades", 56), "medal"),
    "profit_days": (PROFIT, _glyph("calendar", 60), "coin"),
    "profit_missions": (PROFIT, _custom(_flag), "coin"),
}


def badge(colour, glyph, corner):
    doc = Doc(BADGE, BADGE)
    _disc(doc, colour)
    glyph(doc, "a")
    if corner == "coin":
        _corner_coin(doc)
    elif corner == "medal":
        _corner_medal(doc)
    elif corner == "up":
        _arrow_up(doc, 100, 98)
    elif corner == "down":
        _arrow_down(doc, 100, 98)
    return doc.render()


def global_upgrade():
    """Every recipe at once: four small dishes' plates around a star on a warm badge."""
    doc = Doc(BADGE, BADGE)
    _disc(doc, WARM)
    for x, y in ((40, 40), (88, 40), (40, 86), (88, 86)):
        doc.add(circle(x, y, 15, doc.linear([(0, WHITE), (1, "#e6dfd4")]), sw=3),
                circle(x, y, 8, "#ffd23f", stroke=None))
    doc.add(poly(star_points(64, 64, 26, 11), doc.gloss("#ffd23f"), sw=3.5))
    return doc.render()


def overlay_profit():
    doc = Doc(64, 64)
    _embed(doc, icons.coin(), 2, 10, 50, "c")
    doc.add(circle(46, 20, 15, doc.gloss(PROFIT), sw=3))
    _arrow_up(doc, 46, 20, 18, WHITE)
    return doc.render()


def overlay_speed():
    doc = Doc(64, 64)
    doc.add(circle(32, 32, 28, doc.gloss(SPEED), sw=3),
            poly([(36, 8), (18, 36), (30, 36), (26, 56), (46, 26), (34, 26)], doc.shade("#ffe27a"), sw=3))
    return doc.render()


# ---------------------------------------------------------------- screen chrome, each at its shown size

def tab(selected):
    w, h = 512, 110
    doc = Doc(w, h)
    colour = "#ff9a3c" if selected else "#e3c9a1"
    doc.add(path(arc_rect_path(3, 3, w - 6, h - 6, 24, 24), doc.shade(colour, light=0.3), sw=4))
    if selected:
        doc.add(rect(24, h - 14, w - 48, 6, lighten(colour, 0.5), rx=3, stroke=None, opacity=0.9))
    doc.add(rect(24, 10, w - 48, 12, WHITE, rx=6, stroke=None, opacity=0.35 if selected else 0.25))
    return doc.render()


def upgrade_veil():
    """Over a bought row: a soft wash that dims it, and a green seal with a check where its buy button is."""
    w, h = 1000, 140
    doc = Doc(w, h)
    doc.add(rect(0, 0, w, h, OUTLINE, rx=24, stroke=None, opacity=0.42),
            circle(840, 70, 46, darken(PROFIT, 0.3), stroke=None, opacity=0.9),
            circle(840, 66, 46, doc.gloss(PROFIT), sw=4),
            outlined_stroke("M818,66 L834,82 L864,50", WHITE, 10, outline=3))
    return doc.render()


def tier_header(unlocked):
    w, h = 1000, 110
    doc = Doc(w, h)
    colour = "#ffe2b8" if unlocked else "#cfc8c0"
    doc.add(rect(2, 6, w - 4, h - 8, darken(colour, 0.25), rx=24, sw=3),
            rect(2, 2, w - 4, h - 10, doc.shade(colour, light=0.25), rx=24, sw=3),
            rect(24, 10, w - 48, 10, WHITE, rx=5, stroke=None, opacity=0.45))
    stripe = GOLD if unlocked else "#a9a29a"
    doc.add(rect(12, 16, 12, h - 34, stripe, rx=6, stroke=None))
    return doc.render()


def specialization_highlight():
    w, h = 230, 270
    doc = Doc(w, h)
    doc.add(rect(5, 5, w - 10, h - 10, "none", rx=26, stroke=lighten(GOLD, 0.4), sw=12, opacity=0.7),
            rect(5, 5, w - 10, h - 10, "none", rx=26, stroke=GOLD, sw=6))
    for x, y in ((18, 18), (w - 18, 18)):
        doc.add(poly(star_points(x, y, 13, 5.5), "#fff2a8", stroke=GOLD_DARK, sw=2))
    return doc.render()


def summary():
    """One line of the art README: what this module draws, by set."""
    badges = ", ".join(f"`specialization_{name}`" for name in BADGES)
    return (f"in `recipes/` (128 x 128) the specialization badges {badges} and `upgrade_global`; in `icons/` "
            "`overlay_profit` and `overlay_speed`; in `ui/`, each at its shown size and stretched whole, "
            "`tab_selected`, `tab_unselected` (512 x 110), `upgrade_veil` (1000 x 140), `tier_unlocked`, "
            "`tier_locked` (1000 x 110) and `specialization_highlight` (230 x 270).")


def generate():
    files = {f"recipes/specialization_{name}.svg": badge(*parts) for name, parts in BADGES.items()}
    files["recipes/upgrade_global.svg"] = global_upgrade()
    files["icons/overlay_profit.svg"] = overlay_profit()
    files["icons/overlay_speed.svg"] = overlay_speed()
    files["ui/tab_selected.svg"] = tab(True)
    files["ui/tab_unselected.svg"] = tab(False)
    files["ui/upgrade_veil.svg"] = upgrade_veil()
    files["ui/tier_unlocked.svg"] = tier_header(True)
    files["ui/tier_locked.svg"] = tier_header(False)
    files["ui/specialization_highlight.svg"] = specialization_highlight()
    return files
