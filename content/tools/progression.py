"""Milestone boosts, money upgrades and the shop."""

from recipes import ECONOMY

# One row per milestone (levels 10, 25, 50, 100, 200, ... 900), the same for every recipe:
# (is speed boost, amount, English description, Portuguese description). A speed row always doubles the speed.
BOOSTS = [
    (True, 2, "The cooks find their rhythm:", "Os cozinheiros pegam o ritmo:"),
    (False, 2, "Regulars start coming back:", "Os clientes fiéis começam a voltar:"),
    (True, 2, "A second stove is installed:", "Um segundo fogão é instalado:"),
    (False, 3, "The whole neighborhood talks about you:", "O bairro inteiro fala de você:"),
    (False, 3, "Food critics pay a visit:", "Os críticos gastronômicos fazem uma visita:"),
    (True, 2, "The kitchen gets new equipment:", "A cozinha ganha equipamentos novos:"),
    (False, 3, "Your dish goes viral:", "Seu prato viraliza:"),
    (False, 4, "Tourists line up at the door:", "Turistas fazem fila na porta:"),
    (False, 4, "A team of apprentices lends a hand:", "Uma equipe de aprendizes dá uma mão:"),
    (False, 5, "You win the city's food award:", "Você ganha o prêmio gastronômico da cidade:"),
    (False, 5, "Celebrities ask for a table:", "Celebridades pedem uma mesa:"),
    (False, 6, "Your recipe becomes a legend:", "Sua receita vira lenda:"),
]

# The milestones' names, in the same order: each recipe's boost is called "<recipe>: <name>".
BOOST_NAMES = [
    ("In the Groove", "No Ritmo"),
    ("Regulars", "Clientela Fiel"),
    ("Second Stove", "Segundo Fogão"),
    ("Word of Mouth", "Boca a Boca"),
    ("Critics' Pick", "Escolha da Crítica"),
    ("New Equipment", "Equipamento Novo"),
    ("Gone Viral", "Viralizou"),
    ("Tourist Spot", "Ponto Turístico"),
    ("Apprentices", "Aprendizes"),
    ("City Award", "Prêmio da Cidade"),
    ("Star Guests", "Convidados Famosos"),
    ("Living Legend", "Lenda Viva"),
]


def milestone_level(k):
    return [10, 25, 50][k] if k < 3 else 100 * k - 200


# Eight upgrades per recipe: (English, Portuguese) names; their prices follow the recipe's own level prices.
RECIPE_UPGRADES = [
    [("Ice Cubes", "Cubos de Gelo"),
     ("Lemon Zest", "Raspas de Limão"),
     ("Fresh Mint", "Hortelã Fresca"),
     ("Cane Sugar", "Açúcar de Cana"),
     ("Crushed Ice", "Gelo Picado"),
     ("Glass Pitchers", "Jarras de Vidro"),
     ("Lemon Orchard", "Pomar de Limões"),
     ("Secret Lemon Blend", "Mistura Secreta de Limões")],
    [("Toasted Buns", "Pães Tostados"),
     ("Pickle Slices", "Rodelas de Picles"),
     ("Crispy Lettuce", "Alface Crocante"),
     ("Aged Cheddar", "Cheddar Maturado"),
     ("Brioche Buns", "Pães de Brioche"),
     ("Flame Grill", "Grelha na Brasa"),
     ("House Sauce", "Molho da Casa"),
     ("Prime Beef", "Carne Nobre")],
    [("Powdered Sugar", "Açúcar de Confeiteiro"),
     ("Cinnamon Sugar", "Açúcar com Canela"),
     ("Chocolate Glaze", "Cobertura de Chocolate"),
     ("Rainbow Sprinkles", "Granulado Colorido"),
     ("Maple Glaze", "Cobertura de Bordo"),
     ("Custard Filling", "Recheio de Creme"),
     ("New Fryer", "Fritadeira Nova"),
     ("Baker's Secret", "Segredo do Padeiro")],
    [("Fresh Basil", "Manjericão Fresco"),
     ("Oregano Pinch", "Pitada de Orégano"),
     ("Homemade Tomato Sauce", "Molho de Tomate Caseiro"),
     ("Buffalo Mozzarella", "Muçarela de Búfala"),
     ("Stuffed Crust", "Borda Recheada"),
     ("Stone Oven", "Forno de Pedra"),
     ("Olive Oil Drizzle", "Fio de Azeite"),
     ("Grandma's Dough", "Massa da Vovó")],
    [("Waffle Cones", "Casquinhas Crocantes"),
     ("Chocolate Chips", "Gotas de Chocolate"),
     ("Hot Fudge", "Calda Quente de Chocolate"),
     ("Whipped Cream", "Chantili"),
     ("Caramel Swirl", "Redemoinho de Caramelo"),
     ("Fresh Berries", "Frutas Vermelhas Frescas"),
     ("Vanilla Beans", "Favas de Baunilha"),
     ("Artisan Freezer", "Máquina Artesanal de Sorvete")],
    [("Fresh Beans", "Grãos Frescos"),
     ("Fresh Cream", "Creme Fresco"),
     ("Steamed Milk", "Leite Vaporizado"),
     ("Cinnamon Dust", "Pitada de Canela"),
     ("Cold Brew Tap", "Torneira de Café Gelado"),
     ("Espresso Machine", "Máquina de Expresso"),
     ("Latte Art", "Arte no Latte"),
     ("Mountain Roast", "Torra da Montanha")],
    [("Soft Eggs", "Ovos Cozidos Moles"),
     ("Bamboo Shoots", "Brotos de Bambu"),
     ("Fresh Noodles", "Macarrão Fresco"),
     ("Spring Onions", "Cebolinha"),
     ("Spicy Oil", "Óleo Apimentado"),
     ("Slow Broth", "Caldo de Cozimento Lento"),
     ("Chashu Pork", "Porco Chashu"),
     ("Master's Tare", "Tarê do Mestre")],
    [("Paper Liners", "Forminhas de Papel"),
     ("Colorful Sprinkles", "Confeitos Coloridos"),
     ("Buttercream Swirl", "Espiral de Creme de Manteiga"),
     ("Sugar Pearls", "Pérolas de Açúcar"),
     ("Cream Cheese Frosting", "Cobertura de Cream Cheese"),
     ("Cocoa Powder", "Cacau em Pó"),
     ("Convection Oven", "Forno de Convecção"),
     ("Sweet Secret", "Segredo Doce")],
    [("Crispy Batter", "Massa Crocante"),
     ("Malt Vinegar", "Vinagre de Malte"),
     ("Tartar Sauce", "Molho Tártaro"),
     ("Lemon Wedges", "Gomos de Limão"),
     ("Mushy Peas", "Purê de Ervilhas"),
     ("Fresh Catch", "Pesca do Dia"),
     ("Golden Fries", "Batatas Douradas"),
     ("Harbor Fryer", "Fritadeira do Porto")],
    [("Sushi Rice", "Arroz de Sushi"),
     ("Pickled Ginger", "Gengibre em Conserva"),
     ("Sharp Knives", "Facas Afiadas"),
     ("Fresh Wasabi", "Wasabi Fresco"),
     ("Salmon Roe", "Ovas de Salmão"),
     ("Nori Sheets", "Folhas de Nori"),
     ("Morning Market", "Mercado da Manhã"),
     ("Master's Hands", "Mãos de Mestre")],
]

# Price of upgrade j of a recipe: its unlock cost times 1.1 to these powers, the price of about that recipe level.
UPGRADE_LEVELS = [15, 40, 65, 95, 125, 160, 200, 240]
UPGRADE_BONUS = [1.5, 1.5, 1.5, 2, 2, 2, 2, 3]

# Upgrades of every recipe at once, shown from the first franchise on: (English, Portuguese, cost, bonus).
GLOBAL_UPGRADES = [
    ("Happy Hour", "Happy Hour", 1e9, 2),
    ("Delivery Service", "Serviço de Entrega", 1e12, 2),
    ("Food Truck", "Food Truck", 1e15, 3),
    ("Online Menu", "Cardápio Online", 1e18, 3),
    ("TV Cooking Show", "Programa de Culinária na TV", 1e21, 3),
    ("Cooking School", "Escola de Culinária", 1e25, 4),
    ("Food Festival", "Festival Gastronômico", 1e30, 4),
    ("Celebrity Guest", "Convidado Famoso", 1e36, 5),
    ("World Tour", "Turnê Mundial", 1e44, 5),
    ("Galactic Franchise", "Franquia Galáctica", 1e55, 10),
]


def two_digits(value):
    """Rounds a price to two significant digits, as a shop would label it."""
    exponent = len(str(int(value))) - 2
    if exponent <= 0:
        return float(round(value))
    step = 10 ** exponent
    return float(round(value / step) * step)


def upgrade_cost(recipe, j):
    return two_digits(ECONOMY[recipe][2] * 1.1 ** UPGRADE_LEVELS[j])


# The shop: (item name, Portuguese name, description, Portuguese description, icon, price, effect class, category).
# All are bought with diamonds; the descriptions' "|" shows a live value (multiplier or reputation).
SHOP = [
    ("Bronze Box", "Caixa de Bronze",
     "Hire a chef of any rarity. Your very first box always brings a mythic chef!",
     "Contrate um chef de qualquer raridade. A sua primeira caixa sempre traz um chef mítico!",
     "shop_bronze_box", 100, "BronzeBox", "CHEFS"),
    ("Silver Box", "Caixa de Prata",
     "Hire a rare chef or better.",
     "Contrate um chef raro ou melhor.",
     "shop_silver_box", 400, "SilverBox", "CHEFS"),
    ("Gold Box", "Caixa de Ouro",
     "Hire an epic, mythic or legendary chef.",
     "Contrate um chef épico, mítico ou lendário.",
     "shop_gold_box", 1200, "GoldBox", "CHEFS"),
    ("Halloween Box", "Caixa de Halloween",
     "Hire one of the spooky Halloween chefs.",
     "Contrate um dos chefs assustadores de Halloween.",
     "shop_halloween_box", 1000, "HalloweenBox", "CHEFS"),
    ("Do it Faster", "Mais Rapidez",
     "Every recipe cooks twice as fast, for good. Current speed: x|",
     "Todas as receitas ficam duas vezes mais rápidas, para sempre. Velocidade atual: x|",
     "shop_speed_boost", 200, "SpeedBoost", "PERMANENT"),
    ("Work it Harder", "Mais Trabalho",
     "Every recipe earns twice as much, for good. Current profit: x|",
     "Todas as receitas lucram o dobro, para sempre. Lucro atual: x|",
     "shop_profit_boost", 150, "DoubleProfits", "PERMANENT"),
    ("Time Warp: 1 Day", "Salto no Tempo: 1 Dia",
     "Instantly earn what your automatic recipes make in 1 day.",
     "Ganhe na hora o que as suas receitas automáticas produzem em 1 dia.",
     "shop_time_warp_1d", 200, "TimeWarp1D", "CONSUMABLE"),
    ("Time Warp: 7 Days", "Salto no Tempo: 7 Dias",
     "Instantly earn what your automatic recipes make in 7 days.",
     "Ganhe na hora o que as suas receitas automáticas produzem em 7 dias.",
     "shop_time_warp_7d", 900, "TimeWarp7D", "CONSUMABLE"),
    ("Time Warp: 14 Days", "Salto no Tempo: 14 Dias",
     "Instantly earn what your automatic recipes make in 14 days.",
     "Ganhe na hora o que as suas receitas automáticas produzem em 14 dias.",
     "shop_time_warp_14d", 1600, "TimeWarp14D", "CONSUMABLE"),
    ("Free Reputation", "Reputação Grátis",
     "Receive | reputation now, without starting a new franchise.",
     "Receba | de reputação agora, sem abrir uma nova franquia.",
     "shop_free_reputation", 1500, "ReputationReset", "CONSUMABLE"),
]
