#!/usr/bin/env python3
"""Writes every SVG picture of the game into assets/art/ (run from anywhere: python3 tools/art/generate.py).

Each module returns {relative file name: text}; this script checks the rules every picture must keep and writes the
files. Pictures that no module produces any more are removed so the folder always matches the generator.
"""

import json
import os
import sys
import xml.etree.ElementTree as ElementTree

# The art modules are imported from this folder; keep it free of bytecode caches.
sys.dont_write_bytecode = True

import achievements  # noqa: E402
import badges  # noqa: E402
import chefart  # noqa: E402
import cooks  # noqa: E402
import halloween  # noqa: E402
import icons  # noqa: E402
import kitchen  # noqa: E402
import particles  # noqa: E402
import progression  # noqa: E402
import recipes  # noqa: E402
import rewards  # noqa: E402
import shop  # noqa: E402
import startup  # noqa: E402
import ui  # noqa: E402
from svgkit import OUTLINE as OUTLINE_COLOUR  # noqa: E402

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "art"))
SETS = ("recipes", "icons", "ui", "kitchen", "particles", "startup", "shop", "achievements") + chefart.SETS


def collect():
    files = {}
    for module in (recipes, icons, ui, kitchen, cooks, particles, startup, rewards, halloween, shop, achievements, chefart, badges):
        files.update(module.generate())
    files.update(progression.generate())
    files["ui/slices.json"] = json.dumps(ui.SLICES, indent=2, sort_keys=True) + "\n"
    files["README.md"] = readme(files)
    return files


def _names(files, set_name):
    names = sorted(name[len(set_name) + 1:-4] for name in files
                   if name.startswith(set_name + "/") and name.endswith(".svg"))
    return ", ".join(f"`{name}`" for name in names)


def readme(files):
    recipe_ids = ", ".join(f"`{recipe_id}`" for recipe_id, _, _ in recipes.RECIPES)
    cooks_text = "\n".join(f"  - cook {i} ({recipes.RECIPES[i][0]}): sequences {2 * i} and {2 * i + 1}"
                            f": {cooks.motion(cook)}" for i, cook in enumerate(cooks.COOKS))
    borders = ", ".join(f"`{name}` {border}" for name, border in sorted(ui.SLICES.items()))
    return f"""# The game's art

Every picture here is an SVG drawn for this game by `tools/art/generate.py` (Python 3, standard library only).
Do not edit the files by hand: change the generator and run it again from the repository root:

    python3 tools/art/generate.py

It rewrites every set and removes pictures it no longer draws. Each subfolder is a picture set; a picture's name is
its file name without `.svg`. No picture contains `<text>` (the rasteriser has no fonts).

## Style

Friendly flat cartoon: a soft dark warm outline (`{OUTLINE_COLOUR}`, round joins), gentle top-to-bottom gradients, white
gloss highlights, bright appetising colours. Icons are chunky so they read small.

## Sets

- `recipes/` (128 x 128): `{{recipeId}}_{{tier}}` for tier 1 to 10 and recipeId in {recipe_ids}. Tier 1 is the
  plain dish; toppings, layers and garnish are added tier by tier; the plate, glass or bowl is plain (1-3), nicer
  (4-6) and gold-trimmed (7+); a soft backdrop appears at 4, a ring at 6, sparkles at 8, rays and a halo at 9, rays
  and a crown at 10. Each dish is recognisable at 64 px.
- `icons/` (64 x 64, readable at 24 px): the inline icons of rich text and the interface glyphs:
  {_names(files, "icons")}. `arrow_down` is the drop-down's arrow, drawn by the widget at the right end of
  `ui/dropdown`.
- `ui/`: interface chrome. Buttons, bars, drop-downs and the tab are 192 x 64; cards (panel, panel_dark, row,
  popup, top_bar, menu_bar) are 96 x 96; `slider_knob` 64 x 64, toggles 128 x 64, `badge` 32 x 32. Corners have a
  radius of about 22 and every corner, lip and gloss end stays within 24 units of the edges. `ui/slices.json`
  maps each picture to its 9-slice border in view-box units (0: stretch the whole picture): {borders}.
  Pressed buttons are the same pictures darkened by the renderer. The menu badge ({badges.__name__}.py):
  {badges.summary()}.
- `kitchen/`: `background` (1080 x 1920, the restaurant wall; it tiles vertically and horizontally), `floor`
  (1080 x 640, tiled floor, repeats across), `floor_halloween` (the same floor while the Halloween event runs),
  `counter` (1080 x 200, the cooking counter, repeats across), and the cooks `cook_{{sequence}}_{{frame}}`
  (160 x 200, frames 0 to 3). Cook i has the idle sequence 2*i (breathing, a blink on frame 2) and the working
  sequence 2*i+1 (the motion below, looping):
{cooks_text}
  The Halloween visitors fly across the kitchen in four frames each, sequence 0 to the right and 1 mirrored to the
  left: `bat_{{s}}_{{frame}}` (150 x 110, beating its wings), `ghost_{{s}}_{{frame}}` (130 x 150, a bobbing sheet) and
  `ghostking_{{s}}_{{frame}}` (190 x 210, crowned and caped).
- `particles/` (64 x 64): {_names(files, "particles")}.
- `shop/` (128 x 128): the shop items, {_names(files, "shop")}. Chests whose metal and number of bands and
  sparkles tell the box; a stopwatch and a coin stack for the boosts; hourglasses with one, two or three moons for the
  time warps; the reputation rosette on a ribbon.
- `achievements/` (128 x 128): the achievement icons, {_names(files, "achievements")}: a medal on two ribbon
  tails whose disc colour tells the group, with a glyph for the type; the locked one grey with a padlock.
- `startup/`: `logo` (512 x 384, the first screen's emblem, no lettering: the name is a game text) and the
  loading screen's 96 x 96 badges, a pair for each part it waits for ({", ".join(f"`{p}`" for p in startup.PARTS)}):
  `loading_{{part}}` (pale glyph, blue ring, a white spinner arc) and `ready_{{part}}` (full colour, green ring, a
  check seal).
- The upgrades screen's pictures ({progression.__name__}.py): {progression.summary()}
{chefart.readme(files)}"""


def check(files):
    for name, text in files.items():
        if name.endswith(".svg"):
            root = ElementTree.fromstring(text)
            if root.tag != "{http://www.w3.org/2000/svg}svg":
                raise ValueError(f"{name}: not an svg document")
            if any(element.tag.endswith("}text") for element in root.iter()):
                raise ValueError(f"{name}: pictures must not contain text elements")
    missing = [name for name in ui.SLICES if f"ui/{name}.svg" not in files]
    if missing:
        raise ValueError(f"slices.json names pictures that do not exist: {missing}")


def write(files):
    for set_name in SETS:
        folder = os.path.join(ART, set_name)
        os.makedirs(folder, exist_ok=True)
        for old in os.listdir(folder):
            if f"{set_name}/{old}" not in files:
                os.remove(os.path.join(folder, old))
    for name, text in files.items():
        with open(os.path.join(ART, name), "w", encoding="utf-8", newline="\n") as handle:
            handle.write(text)


def main():
    files = collect()
    check(files)
    write(files)
    pictures = sum(1 for name in files if name.endswith(".svg"))
    print(f"wrote {pictures} pictures into {ART}")


if __name__ == "__main__":
    main()
