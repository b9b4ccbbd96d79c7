"""The ten recipes: identifiers, economy numbers, tier names and their restaurants."""

# ERecipes order. The icons are named recipeId + "_1" .. "_10", so the identifiers never change.
RECIPE_IDS = ["lemonade", "burger", "donuts", "pizza", "icecream", "coffee", "lamen", "cupcake", "fishnchips", "sushi"]

# (base selling price, base preparation seconds, unlock cost). Unlock costs grow 14-fold per recipe. The prices are
# tuned with the balance simulator (tools/Simulator; content/README.md, "Pacing", gives the reasons): a first level
# bought without chefs pays for itself in 0.5 s (Lemonade), 28 s, 2 min, 10 min and 58 min for the five recipes the
# first chef carries, and in 25 min to 2.5 h for the five that follow. Lemonade's unlock cost of half a coin also sets
# the price of the first research, where the tutorial leads: unlock cost x 1.1^200 x 100, 9.5e9.
# Every tier row repeats its recipe's numbers: the live record keeps the tier 0 values and each researched tier
# multiplies the dish price by 3 on its own.
ECONOMY = [
    (1, 1.0, 0.5),
    (6, 3.0, 56),
    (48, 6.0, 780),
    (212, 12.0, 11000),
    (1040, 24.0, 150000),
    (70080, 48.0, 2.2e6),
    (1.28e6, 96.0, 3e7),
    (1.3e7, 192.0, 4.2e8),
    (3.0294e8, 384.0, 5.9e9),
    (7.168e9, 768.0, 8.3e10),
]

# Ten tier names per recipe, (English, Brazilian Portuguese); each tier a fancier dish than the one before.
TIER_NAMES = [
    [
        ("Lemonade", "Limonada"),
        ("Fresh Lemonade", "Limonada Fresca"),
        ("Mint Lemonade", "Limonada com Hortelã"),
        ("Pink Lemonade", "Limonada Rosa"),
        ("Sparkling Lemonade", "Limonada com Gás"),
        ("Honey Ginger Lemonade", "Limonada de Mel e Gengibre"),
        ("Lavender Lemonade", "Limonada de Lavanda"),
        ("Berry Lemonade Tower", "Torre de Limonada com Frutas Vermelhas"),
        ("Golden Lemonade", "Limonada Dourada"),
        ("Royal Lemonade", "Limonada Imperial"),
    ],
    [
        ("Burger", "Hambúrguer"),
        ("Cheeseburger", "Hambúrguer com Queijo"),
        ("Bacon Burger", "Hambúrguer com Bacon"),
        ("Double Burger", "Hambúrguer Duplo"),
        ("Barbecue Burger", "Hambúrguer Barbecue"),
        ("Gourmet Burger", "Hambúrguer Gourmet"),
        ("Truffle Burger", "Hambúrguer Trufado"),
        ("Wagyu Burger", "Hambúrguer de Wagyu"),
        ("Golden Burger", "Hambúrguer Dourado"),
        ("Royal Burger", "Hambúrguer Imperial"),
    ],
    [
        ("Donuts", "Donuts"),
        ("Glazed Donuts", "Donuts Glaceados"),
        ("Sprinkle Donuts", "Donuts com Granulado"),
        ("Chocolate Donuts", "Donuts de Chocolate"),
        ("Filled Donuts", "Donuts Recheados"),
        ("Maple Bacon Donuts", "Donuts de Bordo com Bacon"),
        ("Caramel Crown Donuts", "Donuts Coroa de Caramelo"),
        ("Rainbow Donut Tower", "Torre de Donuts Arco-Íris"),
        ("Golden Donuts", "Donuts Dourados"),
        ("Royal Donuts", "Donuts Imperiais"),
    ],
    [
        ("Pizza", "Pizza"),
        ("Cheese Pizza", "Pizza de Muçarela"),
        ("Pepperoni Pizza", "Pizza de Pepperoni"),
        ("Four Cheese Pizza", "Pizza Quatro Queijos"),
        ("Supreme Pizza", "Pizza Suprema"),
        ("Wood-Fired Pizza", "Pizza de Forno a Lenha"),
        ("Truffle Pizza", "Pizza Trufada"),
        ("Giant Party Pizza", "Pizza Gigante de Festa"),
        ("Golden Pizza", "Pizza Dourada"),
        ("Royal Pizza", "Pizza Imperial"),
    ],
    [
        ("Ice Cream", "Sorvete"),
        ("Ice Cream Cone", "Casquinha de Sorvete"),
        ("Double Scoop", "Sorvete de Duas Bolas"),
        ("Ice Cream Sundae", "Sundae de Sorvete"),
        ("Banana Split", "Banana Split"),
        ("Gelato Trio", "Trio de Gelato"),
        ("Ice Cream Cake", "Bolo de Sorvete"),
        ("Sundae Tower", "Torre de Sundae"),
        ("Golden Sundae", "Sundae Dourado"),
        ("Royal Sundae", "Sundae Imperial"),
    ],
    [
        ("Coffee", "Café"),
        ("Espresso", "Café Expresso"),
        ("Cappuccino", "Cappuccino"),
        ("Latte", "Café Latte"),
        ("Mocha", "Café Mocha"),
        ("Caramel Macchiato", "Macchiato de Caramelo"),
        ("Hazelnut Latte Art", "Latte de Avelã com Arte"),
        ("Barista's Special", "Especial do Barista"),
        ("Golden Roast", "Torra Dourada"),
        ("Royal Blend", "Blend Imperial"),
    ],
    [
        ("Ramen", "Lámen"),
        ("Miso Ramen", "Lámen de Missô"),
        ("Shoyu Ramen", "Lámen de Shoyu"),
        ("Spicy Ramen", "Lámen Apimentado"),
        ("Tonkotsu Ramen", "Lámen Tonkotsu"),
        ("Seafood Ramen", "Lámen de Frutos do Mar"),
        ("Black Garlic Ramen", "Lámen de Alho Negro"),
        ("Ramen Feast", "Banquete de Lámen"),
        ("Golden Ramen", "Lámen Dourado"),
        ("Royal Ramen", "Lámen Imperial"),
    ],
    [
        ("Cupcake", "Cupcake"),
        ("Vanilla Cupcake", "Cupcake de Baunilha"),
        ("Chocolate Cupcake", "Cupcake de Chocolate"),
        ("Red Velvet Cupcake", "Cupcake Red Velvet"),
        ("Strawberry Cream Cupcake", "Cupcake de Creme de Morango"),
        ("Salted Caramel Cupcake", "Cupcake de Caramelo Salgado"),
        ("Cupcake Bouquet", "Buquê de Cupcakes"),
        ("Cupcake Tower", "Torre de Cupcakes"),
        ("Golden Cupcake", "Cupcake Dourado"),
        ("Royal Cupcake", "Cupcake Imperial"),
    ],
    [
        ("Fish N' Chips", "Peixe com Fritas"),
        ("Crispy Fish N' Chips", "Peixe Crocante com Fritas"),
        ("Battered Cod and Chips", "Bacalhau Empanado com Fritas"),
        ("Fish N' Chips with Tartar Sauce", "Peixe com Fritas e Molho Tártaro"),
        ("Seaside Basket", "Cesta Beira-Mar"),
        ("Salmon and Sweet Potato Fries", "Salmão com Fritas de Batata-Doce"),
        ("Lobster and Chips", "Lagosta com Fritas"),
        ("Fisherman's Platter", "Travessa do Pescador"),
        ("Golden Fish N' Chips", "Peixe com Fritas Dourado"),
        ("Royal Fish N' Chips", "Peixe com Fritas Imperial"),
    ],
    [
        ("Sushi", "Sushi"),
        ("Maki Rolls", "Makis"),
        ("Salmon Nigiri", "Niguiri de Salmão"),
        ("Tuna Sashimi", "Sashimi de Atum"),
        ("Dragon Roll", "Uramaki do Dragão"),
        ("Sushi Boat", "Barca de Sushi"),
        ("Omakase Platter", "Prato Omakase"),
        ("Sushi Bridge", "Ponte de Sushi"),
        ("Golden Sushi", "Sushi Dourado"),
        ("Royal Sushi", "Sushi Imperial"),
    ],
]

RESTAURANT_NAMES = [
    ("Lemonade Stand", "Barraca de Limonada"),
    ("Burger Joint", "Lanchonete de Hambúrguer"),
    ("Donut Shop", "Loja de Donuts"),
    ("Pizzeria", "Pizzaria"),
    ("Ice Cream Parlor", "Sorveteria"),
    ("Coffee House", "Cafeteria"),
    ("Ramen Bar", "Casa de Lámen"),
    ("Cupcake Bakery", "Confeitaria de Cupcakes"),
    ("Fish N' Chips Shack", "Quiosque de Peixe com Fritas"),
    ("Sushi Bar", "Sushi Bar"),
]


def recipe_name(index):
    return TIER_NAMES[index][0]
