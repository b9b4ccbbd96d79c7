"""Writes every content table of the game, and its localisation table, from the definitions in this folder.

Usage: python3 content/tools/build_tables.py           (rewrites content/live/* and content/packaged/*)
       python3 content/tools/build_tables.py --check   (writes nothing; names every table that differs from what
                                                        the definitions give, and exits with 1 if any does)
"""

import os
import sys

from chefs import chef_rows
from events import event_text
from goals import achievement_rows, mission_rows, specialization_rows
from interface import add_interface_texts, add_startup_texts
from jsonform import Quoted, table_text
from progression import BOOST_NAMES, BOOSTS, GLOBAL_UPGRADES, RECIPE_UPGRADES, SHOP, UPGRADE_BONUS, milestone_level, upgrade_cost
from recipes import ECONOMY, RECIPE_IDS, RESTAURANT_NAMES, TIER_NAMES
from texts import Texts

CONTENT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
VERSION = "1.0.0"

# Field lists in the records' declaration order (pictures are never in a table).
FIELDS = {
    "recipes": ["recipeId", "name", "preparationTime", "sellingPrice", "unlockCost", "level", "tier", "unlocked",
                "recipeIndex"],
    "restaurants": ["id", "name", "level", "recipeGroups", "otherRecipes", "unlockCost", "baseUpgradeCost"]
    + [f"animationSlot{i}" for i in range(20)],
    "chefs": ["name", "iconName", "bonusCategory", "rarity", "globalBonus"],
    "boostdescriptions": ["id", "name", "description"],
    "upgrades": ["name", "upgradeBonus", "cost", "recipeIndex"],
    "shopitems": ["itemName", "itemDescription", "itemIconName", "currency", "price", "itemPrefabName", "category"],
    "achievements": ["name", "lockedDescription", "description", "recipeIndex", "achievementType", "milestone",
                     "diamondBonus", "iconName", "unlocked", "bonusCollected"],
    "specializations": ["name", "description", "baseCost", "costMultiplierCategory", "specType", "iconName",
                        "baseEffect", "recipeIndex", "level", "maxLevel", "tier"],
    "missions": ["name", "chefCategory1", "chefCategory2", "chefCategory3", "chefCategory4", "chefCategory5",
                 "rewardType", "rewardAmount", "duration", "rarity", "isRunning", "isCompleted", "rewardCollected",
                 "chefsOnMission"],
    "recipebonuses": ["recipe", "boostLevel", "boostAmount", "isSpeedBoost"],
}

RECIPE_ENUM = ["Lemonade", "Burger", "Donuts", "Pizza", "Icecream", "Coffee", "Lamen", "Cupcake", "FishNChips", "Sushi"]


def recipes(texts):
    rows = []
    for r, (price, seconds, cost) in enumerate(ECONOMY):
        for t, (en, pt) in enumerate(TIER_NAMES[r]):
            rows.append({"recipeId": RECIPE_IDS[r], "name": texts.add(en, pt), "preparationTime": seconds,
                         "sellingPrice": price, "unlockCost": cost, "level": 0, "tier": t, "unlocked": False,
                         "recipeIndex": r})
    return rows


def restaurants(texts):
    rows = []
    for r, (en, pt) in enumerate(RESTAURANT_NAMES):
        cost = ECONOMY[r][2]
        row = {"id": RECIPE_IDS[r] + "_restaurant", "name": texts.add(en, pt), "level": 0,
               "recipeGroups": [RECIPE_IDS[r]], "otherRecipes": "", "unlockCost": cost, "baseUpgradeCost": cost}
        for i in range(20):
            row[f"animationSlot{i}"] = f"cook_{2 * r + i}" if i < 2 else ""
        rows.append(row)
    return rows


def recipe_bonuses():
    return [{"recipe": RECIPE_ENUM[r], "boostLevel": milestone_level(k), "boostAmount": amount, "isSpeedBoost": speed}
            for r in range(10) for k, (speed, amount, _, _) in enumerate(BOOSTS)]


def boost_descriptions(texts):
    rows = []
    for r, names in enumerate(TIER_NAMES):
        en, pt = names[0]
        for (_, _, text_en, text_pt), (name_en, name_pt) in zip(BOOSTS, BOOST_NAMES):
            rows.append({"id": len(rows), "name": texts.add(f"{en}: {name_en}", f"{pt}: {name_pt}"),
                         "description": texts.add(text_en, text_pt)})
    return rows


def upgrades(texts):
    rows = []
    for r, names in enumerate(RECIPE_UPGRADES):
        for j, (en, pt) in enumerate(names):
            rows.append({"name": texts.add(en, pt), "upgradeBonus": UPGRADE_BONUS[j],
                         "cost": Quoted(upgrade_cost(r, j)), "recipeIndex": RECIPE_ENUM[r]})
    for en, pt, cost, bonus in GLOBAL_UPGRADES:
        rows.append({"name": texts.add(en, pt), "upgradeBonus": bonus, "cost": Quoted(cost), "recipeIndex": "Global"})
    return rows


def shop_items(texts):
    return [{"itemName": texts.add(name, name_pt), "itemDescription": texts.add(text, text_pt), "itemIconName": icon,
             "currency": "DIAMOND", "price": price, "itemPrefabName": effect, "category": category}
            for name, name_pt, text, text_pt, icon, price, effect, category in SHOP]


def achievements(texts):
    rows = []
    for row in achievement_rows():
        row = dict(row)
        for key in ("name", "lockedDescription", "description"):
            row[key] = texts.add(*row[key])
        if row["achievementType"] == "Money":
            row["milestone"] = Quoted(row["milestone"])
        row.update({"unlocked": False, "bonusCollected": False})
        rows.append(row)
    return rows


def specializations(texts):
    rows = []
    for row in specialization_rows():
        row = dict(row)
        row["name"] = texts.add(*row["name"])
        row["description"] = texts.add(*row["description"])
        row["baseCost"] = Quoted(row["baseCost"])
        row["level"] = 0
        rows.append(row)
    return rows


def missions(texts):
    rows = []
    for row in mission_rows():
        row = dict(row)
        row["name"] = texts.add(*row["name"])
        row.update({"isRunning": False, "isCompleted": False, "rewardCollected": False, "chefsOnMission": []})
        rows.append(row)
    return rows


CHECK = "--check" in sys.argv[1:]
differing = []


def write(path, text):
    full = os.path.join(CONTENT, path)
    if CHECK:
        try:
            with open(full, encoding="utf-8", newline="") as current:
                same = current.read() == text
        except OSError:
            same = False
        if not same:
            differing.append(path)
        return
    with open(full, "w", encoding="utf-8", newline="\n") as out:
        out.write(text)


def main():
    texts = Texts()
    texts.add_key("language_name", "Português (Brasil)", "English (US)")
    recipe_table = table_text(FIELDS["recipes"], recipes(texts))
    tables = {
        "missions": missions(texts),
        "recipebonuses": recipe_bonuses(),
        "chefs": chef_rows(),
        "boostdescriptions": boost_descriptions(texts),
        "upgrades": upgrades(texts),
        "shopitems": shop_items(texts),
        "achievements": achievements(texts),
        "specializations": specializations(texts),
    }
    add_interface_texts(texts)
    write("packaged/recipes.json", recipe_table)
    write("packaged/restaurants.json", table_text(FIELDS["restaurants"], restaurants(texts)))
    write("live/recipes.json", recipe_table)
    for name, rows in tables.items():
        write(f"live/{name}.json", table_text(FIELDS[name], rows))
    # One line without a line break: the version check reads the whole body as that line.
    write("live/version.json", '{"version":"' + VERSION + '","platform":"Android"}')
    write("live/localization.csv", texts.csv())
    # The start-up screens' texts come with the game; the downloaded table takes over when it arrives.
    startup = Texts()
    add_startup_texts(startup)
    write("packaged/localization.csv", startup.csv())
    write("live/event.json", event_text())


if __name__ == "__main__":
    main()
    if differing:
        print("not what the definitions give: " + ", ".join(differing))
        sys.exit(1)
