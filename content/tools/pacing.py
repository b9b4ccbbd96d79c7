"""Simulates the first franchise of an active player on the tables in content/ and prints how the game paces.

Usage: python3 content/tools/pacing.py [runs]

The player buys a new recipe as soon as it is affordable and otherwise whatever affordable purchase pays for itself
soonest (recipe levels in the amounts of the buy button or up to the next milestone, upgrades, the first research),
keeps tapping the recipes that have no chef, collects every achievement, catches most visitors and buys a chef box
whenever the diamonds allow, placing each new chef where it adds the most. It stops at 1e12 money, where the
franchise opens.
"""

import json
import math
import os
import random
import re
import statistics
import struct
import sys

CONTENT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GROWTH = struct.unpack("f", struct.pack("f", 1.1))[0]  # the level price growth, 1.1 in single precision
RECIPES = ["Lemonade", "Burger", "Donuts", "Pizza", "Icecream", "Coffee", "Lamen", "Cupcake", "FishNChips", "Sushi"]
RARITIES = ["COMMON", "UNCOMMON", "RARE", "EPIC", "MYTHIC", "LEGENDARY"]
LEVEL_BONUS = [5, 10, 15, 25, 50, 100]
PRODUCTION_BONUS = [2, 3, 5, 10, 15, 25]
SILVER_RATES = [500, 300, 120, 50, 20, 10]
FRANCHISE_MONEY = 1e12
RESEARCH_SECONDS = 1800.0  # the research screen's duration for a first research, assumed here
TAP_DELAY = 0.5  # seconds the player needs per recipe without a chef to start its next dish
VISITOR_TAPPED = 0.8  # share of the visitors that the player catches (5 diamonds each, no video)
FRAME = 1 / 60
PAYBACK_LIMIT = 7200.0  # a purchase that takes longer than this to pay for itself is not worth it


def load(name):
    with open(os.path.join(CONTENT, "live", name + ".json"), encoding="utf-8") as table:
        text = table.read()
    if name == "upgrades":  # the reader unquotes the costs the same way
        text = re.sub(r'("cost":)(")([^"]*)(")(,"recipeIndex")', r"\1\3\5", text)
    return json.loads(text)


def level_price(cost, level):
    return math.ceil(GROWTH ** level * cost)


def milestones(count):
    return [[10, 25, 50][k] if k < 3 else 100 * k - 200 for k in range(count)]


class Kitchen:
    def __init__(self, rng):
        self.rng = rng
        self.recipes = load("recipes")
        bonuses = load("recipebonuses")
        self.bonus_rows = [[row for row in bonuses if row["recipe"] == name] for name in RECIPES]
        self.milestones = milestones(len(self.bonus_rows[0]))
        self.upgrades = [dict(row, bought=False) for row in load("upgrades")]
        self.achievements = [dict(row, done=False) for row in load("achievements")]
        shop = {row["itemPrefabName"]: row for row in load("shopitems")}
        self.box_price = shop["BronzeBox"]["price"]
        chefs = load("chefs")
        self.ordinary = {rarity: [c for c in chefs if c["rarity"] == rarity and c["bonusCategory"] in RECIPES]
                         for rarity in RARITIES}
        self.money = 5.0
        self.diamonds = 50.0  # the first daily reward
        self.level = [0] * 10
        self.tier = [0] * 10
        self.upgrade_factor = [1.0] * 10
        self.shown = 1
        self.owned = {}  # chef name -> [record, level]
        self.placed = [None] * 10
        self.research_end = None
        self.research_recipe = None
        self.visitors = 0
        self.time = 0.0
        self.next_visitor = rng.uniform(120, 300)
        self.log = []

    def base(self, r):
        return self.recipes[r * 10]

    def chef_bonus(self, r, chef):
        if chef is None:
            return 0, 0
        record, level = self.owned[chef]
        factor = 1.5 if record["bonusCategory"] == RECIPES[r] else 1.0
        rarity = RARITIES.index(record["rarity"])
        return math.ceil(level * LEVEL_BONUS[rarity] * factor), math.ceil(level * PRODUCTION_BONUS[rarity] * factor)

    def boosts(self, r, actual):
        profit, speed = 1.0, 1.0
        for k, level in enumerate(self.milestones):
            if actual < level:
                return profit, speed
            row = self.bonus_rows[r][k]
            if row["isSpeedBoost"]:
                speed *= 2
            else:
                profit *= row["boostAmount"]
        past = 100 * len(self.milestones) - 200
        while actual >= past:
            profit *= 2
            past += 100
        return profit, speed

    def income(self, r, level=None, chef="same", tier=None, factor=None):
        level = self.level[r] if level is None else level
        if level <= 0:
            return 0.0
        chef = self.placed[r] if chef == "same" else chef
        tier = self.tier[r] if tier is None else tier
        factor = self.upgrade_factor[r] if factor is None else factor
        levels, production = self.chef_bonus(r, chef)
        actual = level + levels
        profit, speed = self.boosts(r, actual)
        record = self.base(r)
        price = record["sellingPrice"] * actual * profit * (1 + production) * factor * 3 ** tier
        seconds = record["preparationTime"] / speed
        if chef is not None:
            return price / max(seconds, FRAME)
        manual = sum(1 for i in range(10) if self.level[i] > 0 and self.placed[i] is None)
        return price / (seconds + TAP_DELAY * max(manual, 1))

    def total_income(self):
        return sum(self.income(r) for r in range(10))

    def candidates(self):
        """(cost, extra income per second, action) for every purchase on offer."""
        offers = []
        for r in range(min(self.shown, 10)):
            record = self.base(r)
            level = self.level[r]
            if level == 0:
                offers.append((level_price(record["unlockCost"], 0), self.income(r, level=1), ("level", r, 1)))
                continue
            actual = level + self.chef_bonus(r, self.placed[r])[0]
            target = next((m for m in self.milestones if m > actual), None)
            counts = {1, 10, 25, 100, target - actual} if target is not None else {1, 10, 25, 100}
            for count in counts:
                cost = sum(level_price(record["unlockCost"], level + i) for i in range(count))
                offers.append((cost, self.income(r, level=level + count) - self.income(r), ("level", r, count)))
            if self.research_end is None and self.tier[r] == 0:
                cost = record["unlockCost"] * GROWTH ** 200 * 100
                offers.append((cost, self.income(r, tier=1) - self.income(r), ("research", r, 0)))
        for i, upgrade in enumerate(self.upgrades):
            target = upgrade["recipeIndex"]
            if upgrade["bought"] or target == "Global" or RECIPES.index(target) >= self.shown:
                continue
            r = RECIPES.index(target)
            gain = self.income(r, factor=self.upgrade_factor[r] * upgrade["upgradeBonus"]) - self.income(r)
            offers.append((upgrade["cost"], gain, ("upgrade", i, 0)))
        return offers

    def choose(self):
        """The best deal affordable now: a new recipe at once (players always take those), otherwise the purchase
        that pays for itself soonest, provided it does so within PAYBACK_LIMIT seconds."""
        best = None
        for cost, gain, action in self.candidates():
            if gain > 0 and cost <= self.money:
                payback = 0.0 if action[0] == "level" and self.level[action[1]] == 0 else cost / gain
                if payback <= PAYBACK_LIMIT and (best is None or payback < best[0]):
                    best = (payback, cost, action)
        return best

    def buy(self, cost, action):
        kind, index, count = action
        self.money -= cost
        if kind == "level":
            if self.level[index] == 0:
                self.shown = min(self.shown + 1, 10)
            self.level[index] += count
        elif kind == "upgrade":
            upgrade = self.upgrades[index]
            upgrade["bought"] = True
            self.upgrade_factor[RECIPES.index(upgrade["recipeIndex"])] *= upgrade["upgradeBonus"]
        else:
            self.research_recipe = index
            self.research_end = self.time + RESEARCH_SECONDS
        self.log.append((self.time, kind, index, count, cost))

    def pull_chef(self):
        first = not self.owned
        if first:
            rarity = "MYTHIC"
        else:
            roll = self.rng.randint(1, sum(SILVER_RATES))
            total = 0
            for i, weight in enumerate(SILVER_RATES):
                total += weight
                if roll <= total:
                    rarity = RARITIES[i]
                    break
        record = self.rng.choice(self.ordinary[rarity])
        if record["name"] in self.owned:
            self.owned[record["name"]][1] += 1
        else:
            self.owned[record["name"]] = [record, 1]
        self.log.append((self.time, "chef", rarity, record["bonusCategory"], self.box_price))
        if record["name"] not in self.placed:
            self.place_chef(record["name"])

    def place_chef(self, chef):
        """A new chef goes into the one slot (tier 0) of the recipe where it adds the most income; a chef it
        replaces moves to the best recipe still without a chef. Chefs stay where they are after that."""
        def gain(r, name):
            return self.income(r, chef=name) - self.income(r)

        bought = [r for r in range(10) if self.level[r] > 0]
        target = max(bought, key=lambda r: gain(r, chef))
        if gain(target, chef) <= 0:
            return
        replaced, self.placed[target] = self.placed[target], chef
        empty = [r for r in bought if self.placed[r] is None]
        if replaced is not None and empty:
            self.placed[max(empty, key=lambda r: gain(r, replaced))] = replaced

    def check_achievements(self):
        chefs_amount = sum(level + 1 for _, level in self.owned.values())
        for a in self.achievements:
            if a["done"]:
                continue
            kind, goal = a["achievementType"], float(a["milestone"])
            reached = {
                "Level": self.level[0] + self.chef_bonus(0, self.placed[0])[0] >= goal,
                "Tier": (self.level[a["recipeIndex"]] > 0) if goal == 0 else self.tier[a["recipeIndex"]] >= goal,
                "Money": self.money >= goal,
                "Daily": goal <= 1,
                "ChefsAmount": chefs_amount >= goal,
                "UniqueChefs": len(self.owned) >= goal,
                "Object": self.visitors >= goal,
            }.get(kind, False)
            if reached:
                a["done"] = True
                self.diamonds += a["diamondBonus"]

    def step(self, seconds):
        self.money += self.total_income() * seconds
        self.time += seconds
        if self.time >= self.next_visitor:
            if self.rng.random() < VISITOR_TAPPED:
                self.visitors += 1
                self.diamonds += 5
            self.next_visitor = self.time + self.rng.uniform(120, 300)
        if self.research_end is not None and self.time >= self.research_end:
            self.tier[self.research_recipe] += 1
            self.log.append((self.time, "researched", self.research_recipe, 1, 0))
            self.research_end = None

    def play(self, limit=12 * 3600):
        while self.money < FRANCHISE_MONEY and self.time < limit:
            self.check_achievements()
            while self.diamonds >= self.box_price:
                self.diamonds -= self.box_price
                self.pull_chef()
            bought = True
            while bought:
                bought = False
                choice = self.choose()
                if choice is not None:
                    self.buy(choice[1], choice[2])
                    bought = True
            self.step(1.0 if self.time > 60 else 0.25)
        return self


def report(kitchens):
    def first(kitchen, predicate):
        return next((t for t, *event in kitchen.log if predicate(event)), float("nan"))

    def purchases(kitchen):
        return [t for t, kind, *_ in kitchen.log if kind in ("level", "upgrade", "research")]

    def busy_minutes(kitchen, start, end):
        """Share of the two-minute windows between start and end seconds in which something was bought."""
        times = purchases(kitchen)
        windows = range(int(start // 120), int(min(end, kitchen.time) // 120))
        return sum(1 for w in windows if any(w * 120 <= t < (w + 1) * 120 for t in times)) / max(len(windows), 1)

    rows = [
        ("first purchase (s)", [first(k, lambda e: e[0] == "level" and e[1] == 0) for k in kitchens]),
        ("second recipe bought (s)", [first(k, lambda e: e[0] == "level" and e[1] == 1) for k in kitchens]),
        ("first chef (min)", [first(k, lambda e: e[0] == "chef") / 60 for k in kitchens]),
        ("first upgrade (min)", [first(k, lambda e: e[0] == "upgrade") / 60 for k in kitchens]),
        ("fifth recipe bought (min)", [first(k, lambda e: e[0] == "level" and e[1] == 4) / 60 for k in kitchens]),
        ("tenth recipe bought (min)", [first(k, lambda e: e[0] == "level" and e[1] == 9) / 60 for k in kitchens]),
        ("first research started (min)", [first(k, lambda e: e[0] == "research") / 60 for k in kitchens]),
        ("1e12 money (h)", [k.time / 3600 for k in kitchens]),
        ("chefs owned at 1e12", [len(k.owned) for k in kitchens]),
        ("2-min windows with a buy, 1st h", [busy_minutes(k, 0, 3600) * 100 for k in kitchens]),
        ("2-min windows with a buy, after", [busy_minutes(k, 3600, k.time) * 100 for k in kitchens]),
        ("wait for 1e12 after last buy (min)", [(k.time - purchases(k)[-1]) / 60 for k in kitchens]),
    ]
    print(f"{len(kitchens)} simulated first franchises")
    for label, values in rows:
        known = [v for v in values if v == v]
        text = f"median {statistics.median(known):8.1f}   range {min(known):8.1f} .. {max(known):8.1f}" if known \
            else "never"
        missing = f"   ({len(values) - len(known)} runs never)" if len(known) < len(values) else ""
        print(f"  {label:36s} {text}{missing}")


def main():
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 12
    report([Kitchen(random.Random(seed)).play() for seed in range(runs)])


if __name__ == "__main__":
    main()
