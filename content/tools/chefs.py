"""The chef table: ordinary chefs for every recipe and rarity, then the special ones of each rarity."""

RARITIES = ["COMMON", "UNCOMMON", "RARE", "EPIC", "MYTHIC", "LEGENDARY"]

# Ordinary chefs per recipe (ERecipes order) and rarity. Loot boxes draw from these runs only.
ORDINARY = {
    "Lemonade": {
        "COMMON": ["Lemmy Squeeze", "Citra Pip", "Zesty Joe"],
        "UNCOMMON": ["Sunny Peel", "Lola Limonada"],
        "RARE": ["Sir Squeezalot", "Minty Myra"],
        "EPIC": ["Captain Citrus"],
        "MYTHIC": ["The Zest Oracle"],
        "LEGENDARY": ["Queen Lemonia"],
    },
    "Burger": {
        "COMMON": ["Patty Flip", "Grillo Gus", "Bun Benny"],
        "UNCOMMON": ["Sizzle Sam", "Pickles Pam"],
        "RARE": ["Smokey Stack", "Cheddar Chad"],
        "EPIC": ["Baron Von Bun"],
        "MYTHIC": ["The Grill Titan"],
        "LEGENDARY": ["King Patty"],
    },
    "Donuts": {
        "COMMON": ["Sprinkle Sue", "Dough Doug", "Holey Holly"],
        "UNCOMMON": ["Glaze Grace", "Cruller Cruz"],
        "RARE": ["Frosty Fern", "Maple Max"],
        "EPIC": ["Duchess Dunk"],
        "MYTHIC": ["The Ring Keeper"],
        "LEGENDARY": ["Empress Glazia"],
    },
    "Pizza": {
        "COMMON": ["Tony Crust", "Pepper Pia", "Dino Dough"],
        "UNCOMMON": ["Basilio Leaf", "Mozza Mia"],
        "RARE": ["Slice Silvio", "Oregano Otto"],
        "EPIC": ["Don Calzone"],
        "MYTHIC": ["The Oven Sage"],
        "LEGENDARY": ["Grand Duke Pepperoni"],
    },
    "Icecream": {
        "COMMON": ["Scoop Scotty", "Cone Connie", "Sprinkles Sid"],
        "UNCOMMON": ["Sundae Sandy", "Fudge Felix"],
        "RARE": ["Gelato Gia", "Frostbite Fran"],
        "EPIC": ["Lady Sorbetta"],
        "MYTHIC": ["The Freeze Wizard"],
        "LEGENDARY": ["Emperor Glacius"],
    },
    "Coffee": {
        "COMMON": ["Bean Barry", "Mocha Molly", "Drip Dana"],
        "UNCOMMON": ["Latte Leo", "Crema Cleo"],
        "RARE": ["Roasty Rita", "Brewster Bo"],
        "EPIC": ["Count Cappuccino"],
        "MYTHIC": ["The Bean Whisperer"],
        "LEGENDARY": ["Arabica Prime"],
    },
    "Lamen": {
        "COMMON": ["Noodle Ned", "Broth Bea", "Slurpy Sora"],
        "UNCOMMON": ["Miso Mako", "Nori Nico"],
        "RARE": ["Chopstick Kai", "Umami Uma"],
        "EPIC": ["Master Tonkotsu"],
        "MYTHIC": ["The Broth Monk"],
        "LEGENDARY": ["Noodle Shogun"],
    },
    "Cupcake": {
        "COMMON": ["Frosting Flo", "Muffin Milo", "Cherry Chip"],
        "UNCOMMON": ["Velvet Vera", "Buttercream Bill"],
        "RARE": ["Swirl Sophie", "Candy Cam"],
        "EPIC": ["Baroness Bonbon"],
        "MYTHIC": ["The Icing Artist"],
        "LEGENDARY": ["Princess Praline"],
    },
    "FishNChips": {
        "COMMON": ["Chip Charlie", "Salty Sal", "Batter Bart"],
        "UNCOMMON": ["Codfish Cole", "Tartar Tess"],
        "RARE": ["Captain Crispy", "Harbor Hank"],
        "EPIC": ["Admiral Fryer"],
        "MYTHIC": ["The Old Mariner"],
        "LEGENDARY": ["Lord of the Tides"],
    },
    "Sushi": {
        "COMMON": ["Rice Riku", "Wasabi Wes", "Nigiri Nina"],
        "UNCOMMON": ["Maki Mei", "Salmon Sato"],
        "RARE": ["Tuna Taro", "Roll Rin"],
        "EPIC": ["Sensei Sashimi"],
        "MYTHIC": ["The Blade Poet"],
        "LEGENDARY": ["Grand Itamae"],
    },
}

# Special chefs, listed after the ordinary ones of their rarity: Global chefs come from missions, Halloween chefs
# from the Halloween box (which draws the first 2 epic, 4 mythic and 4 legendary of them).
SPECIAL = {
    "EPIC": [
        ("Globetrotter Gio", "Global"),
        ("Fusion Fay", "Global"),
        ("Spice Nomad", "Global"),
        ("Captain Casserole", "Global"),
        ("Pumpkin Pete", "Halloween"),
        ("Batty Betty", "Halloween"),
    ],
    "MYTHIC": [
        ("The Menu Maestro", "Global"),
        ("Flavor Alchemist", "Global"),
        ("Madame Umami", "Global"),
        ("Count Candycorn", "Halloween"),
        ("Ghostly Gwen", "Halloween"),
        ("Cauldron Clara", "Halloween"),
        ("Mummy Mo", "Halloween"),
    ],
    "LEGENDARY": [
        ("The Grand Gourmand", "Global"),
        ("Chef Supreme", "Global"),
        ("The Golden Ladle", "Global"),
        ("The Headless Baker", "Halloween"),
        ("Lady Nightshade", "Halloween"),
        ("Jack O'Lantern Jr.", "Halloween"),
        ("The Candy Reaper", "Halloween"),
    ],
}

# The extra bonus shown for a special chef (globalBonus x level); ordinary and Halloween chefs carry none.
GLOBAL_BONUS = {"EPIC": 2, "MYTHIC": 3, "LEGENDARY": 5}


def icon_name(name):
    slug = "".join(ch if ch.isalnum() else "_" for ch in name.lower()).strip("_")
    while "__" in slug:
        slug = slug.replace("__", "_")
    return "chef_" + slug


def chef_rows():
    rows = []
    for rarity in RARITIES:
        for category, by_rarity in ORDINARY.items():
            for name in by_rarity[rarity]:
                rows.append({"name": name, "iconName": icon_name(name), "bonusCategory": category,
                             "rarity": rarity, "globalBonus": 0})
        for name, category in SPECIAL.get(rarity, []):
            bonus = GLOBAL_BONUS[rarity] if category == "Global" else 0
            rows.append({"name": name, "iconName": icon_name(name), "bonusCategory": category,
                         "rarity": rarity, "globalBonus": bonus})
    return rows


def special_chefs():
    """The 20 special chefs, in table order, with their category."""
    return [(name, category) for rarity in RARITIES for name, category in SPECIAL.get(rarity, [])]
