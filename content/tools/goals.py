"""Achievements, specializations and missions."""

from chefs import special_chefs
from recipes import RECIPE_IDS, TIER_NAMES

RECIPES = [names[0] for names in TIER_NAMES]  # (English, Portuguese) display name of each recipe


def achievement(name, locked, done, recipe, kind, milestone, diamonds):
    """name, lockedDescription and description are (English, Portuguese) pairs."""
    return {"name": name, "lockedDescription": locked, "description": done, "recipeIndex": recipe,
            "achievementType": kind, "milestone": milestone, "diamondBonus": diamonds,
            "iconName": "achievement_" + kind.lower()}


# Large amounts in words, (English, Portuguese singular, Portuguese plural), for the money texts.
SCALE = {3: ("thousand", "mil", "mil"), 6: ("million", "milhão", "milhões"), 9: ("billion", "bilhão", "bilhões"),
         12: ("trillion", "trilhão", "trilhões"), 15: ("quadrillion", "quatrilhão", "quatrilhões"),
         18: ("quintillion", "quintilhão", "quintilhões"), 21: ("sextillion", "sextilhão", "sextilhões"),
         24: ("septillion", "septilhão", "septilhões"), 30: ("nonillion", "nonilhão", "nonilhões"),
         36: ("undecillion", "undecilhão", "undecilhões")}


def amount_words(exponent):
    """10 ** exponent as words: "10 million" and "10 milhões de", ready to be followed by the coins."""
    if exponent < 3:
        count = str(10 ** exponent)
        return count, count + " "
    base = max(e for e in SCALE if e <= exponent)
    count = 10 ** (exponent - base)
    en, pt_one, pt_many = SCALE[base]
    if base == 3:
        return f"{count} {en}", ("mil " if count == 1 else f"{count} mil ")
    return f"{count} {en}", f"{count} {pt_one if count == 1 else pt_many} de "


MONEY_NAMES = [
    (2, "Pocket Change", "Trocados"), (3, "First Thousand", "Primeiro Milhar"), (4, "Piggy Bank", "Cofrinho"),
    (5, "Small Fortune", "Pequena Fortuna"), (6, "Millionaire", "Milionário"), (7, "Deep Pockets", "Bolso Cheio"),
    (8, "Money Maker", "Máquina de Dinheiro"), (9, "Billionaire", "Bilionário"), (10, "Golden Vault", "Cofre Dourado"),
    (11, "Money Mountain", "Montanha de Dinheiro"), (12, "Trillionaire", "Trilionário"),
    (15, "Money Ocean", "Oceano de Dinheiro"), (18, "Money Planet", "Planeta de Dinheiro"),
    (21, "Money Galaxy", "Galáxia de Dinheiro"), (24, "Money Universe", "Universo de Dinheiro"),
    (30, "Infinite Wallet", "Carteira Infinita"), (36, "Beyond Counting", "Além da Conta"),
]

DAILY = [(1, "Grand Opening", "Grande Inauguração"), (3, "Three Days In", "Três Dias de Casa"),
         (7, "First Week", "Primeira Semana"), (14, "Two Weeks", "Duas Semanas"), (30, "First Month", "Primeiro Mês"),
         (60, "Two Months", "Dois Meses"), (100, "Hundred Days", "Cem Dias"), (180, "Half a Year", "Meio Ano"),
         (365, "A Whole Year", "Um Ano Inteiro")]

CHEFS_AMOUNT = [(2, "First Hire", "Primeira Contratação"), (5, "Small Crew", "Equipe Pequena"),
                (10, "Kitchen Team", "Time de Cozinha"), (25, "Full Brigade", "Brigada Completa"),
                (50, "Busy Kitchen", "Cozinha Movimentada"), (100, "Chef Army", "Exército de Chefs"),
                (250, "Chef Nation", "Nação de Chefs"), (500, "Chef Empire", "Império de Chefs"),
                (1000, "Chef Legion", "Legião de Chefs"), (2000, "Chef Multitude", "Multidão de Chefs")]

UNIQUE_CHEFS = [(1, "New Face", "Rosto Novo"), (5, "Colleagues", "Colegas"), (10, "Collector", "Colecionador"),
                (25, "Album Filler", "Álbum Recheado"), (50, "Chef Encyclopedia", "Enciclopédia de Chefs"),
                (75, "Hall of Chefs", "Galeria de Chefs"), (100, "Living Legend", "Lenda Viva"),
                (120, "Every Single Chef", "Todos os Chefs")]

OBJECTS = [(1, "Shoo!", "Xô!"), (10, "Pest Patrol", "Patrulha Antipragas"), (25, "Cart Stopper", "Para-Carrinhos"),
           (50, "Floor Guardian", "Guardião do Salão"), (100, "Clean Kitchen", "Cozinha Limpa"),
           (250, "Sharp Eyes", "Olhos de Águia"), (500, "Restaurant Bouncer", "Segurança do Restaurante"),
           (1000, "Nothing Gets Past You", "Ninguém Passa por Você")]

RESETS = [(1, "New Horizons", "Novos Horizontes"), (3, "Franchise Owner", "Dono de Franquia"),
          (5, "Restaurant Chain", "Rede de Restaurantes"), (10, "Food Empire", "Império Gastronômico"),
          (25, "Global Brand", "Marca Mundial"), (50, "Franchise Tycoon", "Magnata das Franquias"),
          (100, "Eternal Restaurateur", "Restaurateur Eterno")]

MISSIONS_DONE = [(1, "Mission Accomplished", "Missão Cumprida"), (5, "Field Agent", "Agente de Campo"),
                 (10, "Seasoned Traveler", "Viajante Experiente"), (25, "Mission Expert", "Especialista em Missões"),
                 (50, "Mission Legend", "Lenda das Missões")]

LEVELS = [10, 25, 50, 100, 200, 300, 400, 500, 750, 1000]

# (type, English name, Portuguese name, English description, Portuguese description) for the social pages.
SOCIAL = [
    ("Facebook", "Friend of the Kitchen", "Amigo da Cozinha",
     "Visit the studio's community page from the options.", "Visite a página da comunidade do estúdio nas opções."),
    ("Twitter", "Little Bird", "Passarinho",
     "Visit the studio's news feed from the options.", "Visite o mural de notícias do estúdio nas opções."),
    ("Discord", "Chat Room", "Sala de Bate-Papo",
     "Join the studio's chat server from the options.", "Entre no servidor de bate-papo do estúdio nas opções."),
    ("Instagram", "Food Photographer", "Fotógrafo de Comida",
     "Visit the studio's photo page from the options.", "Visite a página de fotos do estúdio nas opções."),
]


def diamonds(position):
    """Diamond bonus by position in its group: early goals pay for the first chef box, later ones more."""
    return [3, 3, 5, 10, 20, 40, 60, 80, 100, 120][position] if position < 10 else 150


def achievement_rows():
    rows = []
    lemonade_en, lemonade_pt = RECIPES[0]
    for i, level in enumerate(LEVELS):
        rows.append(achievement((f"{lemonade_en} Level {level}", f"{lemonade_pt} Nível {level}"),
                                (f"Get {lemonade_en} to level {level}.", f"Leve a {lemonade_pt} ao nível {level}."),
                                (f"{lemonade_en} reached level {level}!", f"A {lemonade_pt} chegou ao nível {level}!"),
                                0, "Level", level, diamonds(i)))
    for r, (en, pt) in enumerate(RECIPES):
        rows.append(achievement((f"{en} on the Menu", f"{pt} no Cardápio"),
                                (f"Buy the {en} recipe.", f"Compre a receita de {pt}."),
                                (f"You put {en} on the menu!", f"Você colocou {pt} no cardápio!"),
                                r, "Tier", 0, 3 if r < 3 else 10 * (r - 2)))
        rows.append(achievement((f"{en} Explorer", f"Explorador de {pt}"),
                                (f"Research a new version of {en}.", f"Pesquise uma nova versão de {pt}."),
                                (f"You researched a new version of {en}!", f"Você pesquisou uma nova versão de {pt}!"),
                                r, "Tier", 1, 100))
        rows.append(achievement((f"{en} Expert", f"Especialista em {pt}"),
                                (f"Reach the fifth version of {en}.", f"Chegue à quinta versão de {pt}."),
                                (f"You reached the fifth version of {en}!", f"Você chegou à quinta versão de {pt}!"),
                                r, "Tier", 4, 250))
        rows.append(achievement((f"{en} Master", f"Mestre em {pt}"),
                                (f"Reach the final version of {en}.", f"Chegue à versão final de {pt}."),
                                (f"You reached the final version of {en}!", f"Você chegou à versão final de {pt}!"),
                                r, "Tier", 9, 500))
    for i, (exponent, en, pt) in enumerate(MONEY_NAMES):
        words_en, words_pt = amount_words(exponent)
        rows.append(achievement((en, pt), (f"Have {words_en} coins.", f"Tenha {words_pt}moedas."),
                                (f"You had {words_en} coins!", f"Você teve {words_pt}moedas!"),
                                -1, "Money", 10.0 ** exponent, diamonds(i)))
    for i, (days, en, pt) in enumerate(DAILY):
        locked = ("Open your restaurant.", "Abra o seu restaurante.") if days == 1 else \
            (f"Play on {days} different days.", f"Jogue em {days} dias diferentes.")
        done = ("Your restaurant is open!", "O seu restaurante está aberto!") if days == 1 else \
            (f"You played on {days} different days!", f"Você jogou em {days} dias diferentes!")
        rows.append(achievement((en, pt), locked, done, -1, "Daily", days, diamonds(i)))
    for i, (count, en, pt) in enumerate(CHEFS_AMOUNT):
        # The roster counts each chef as its level plus one, so the goal is told in chef levels.
        rows.append(achievement((en, pt), (f"Reach {count} chef levels in your crew.",
                                           f"Alcance {count} níveis de chef na sua equipe."),
                                (f"Your crew reached {count} chef levels!", f"Sua equipe alcançou {count} níveis de chef!"),
                                -1, "ChefsAmount", count, diamonds(i)))
    for i, (count, en, pt) in enumerate(UNIQUE_CHEFS):
        locked = ("Hire your first chef.", "Contrate o seu primeiro chef.") if count == 1 else \
            (f"Collect {count} different chefs.", f"Colecione {count} chefs diferentes.")
        done = ("Your first chef joined the kitchen!", "O seu primeiro chef entrou para a cozinha!") if count == 1 \
            else (f"You collected {count} different chefs!", f"Você colecionou {count} chefs diferentes!")
        rows.append(achievement((en, pt), locked, done, -1, "UniqueChefs", count, diamonds(i)))
    for name, category in special_chefs():
        locked = ("Find this chef in a Halloween box.", "Encontre este chef em uma caixa de Halloween.") \
            if category == "Halloween" else ("Earn this chef on a mission.", "Ganhe este chef em uma missão.")
        rows.append(achievement((name, name), locked,
                                (f"{name} joined your kitchen!", f"{name} entrou para a sua cozinha!"),
                                -1, "SpecialChef", 1, 300))
    for kind, en, pt, text_en, text_pt in SOCIAL:
        rows.append(achievement((en, pt), (text_en, text_pt), ("Thanks for visiting us!", "Obrigado pela visita!"),
                                -1, kind, 1, 50))
    for i, (count, en, pt) in enumerate(OBJECTS):
        locked = ("Shoo away an uninvited visitor.", "Espante um visitante indesejado.") if count == 1 else \
            (f"Shoo away {count} uninvited visitors.", f"Espante {count} visitantes indesejados.")
        done = ("You shooed away an uninvited visitor!", "Você espantou um visitante indesejado!") if count == 1 \
            else (f"You shooed away {count} uninvited visitors!", f"Você espantou {count} visitantes indesejados!")
        rows.append(achievement((en, pt), locked, done, -1, "Object", count, diamonds(i)))
    for i, (count, en, pt) in enumerate(RESETS):
        locked = ("Open your first franchise.", "Abra a sua primeira franquia.") if count == 1 else \
            (f"Open {count} franchises.", f"Abra {count} franquias.")
        done = ("You opened your first franchise!", "Você abriu a sua primeira franquia!") if count == 1 else \
            (f"You opened {count} franchises!", f"Você abriu {count} franquias!")
        rows.append(achievement((en, pt), locked, done, -1, "Reset", count, 100 + diamonds(i)))
    for i, (count, en, pt) in enumerate(MISSIONS_DONE):
        locked = ("Complete a mission.", "Complete uma missão.") if count == 1 else \
            (f"Complete {count} missions of the same rarity.", f"Complete {count} missões da mesma raridade.")
        done = ("You completed a mission!", "Você completou uma missão!") if count == 1 else \
            (f"You completed {count} missions of the same rarity!",
             f"Você completou {count} missões da mesma raridade!")
        rows.append(achievement((en, pt), locked, done, -1, "Mission", count, 100 + diamonds(i)))
    return rows


def specialization(name, description, cost, rule, kind, effect, recipe, max_level, tier, icon):
    return {"name": name, "description": description, "baseCost": cost, "costMultiplierCategory": rule,
            "specType": kind, "iconName": icon, "baseEffect": effect, "recipeIndex": recipe, "maxLevel": max_level,
            "tier": tier}


# Shared specialization texts. Placeholders: "#" the current total, "|" the effect ("|" already ends in "%" for the
# four types ALL_PROFIT, INDIVIDUAL_PROFIT, INDIVIDUAL_SPEED and BONUS_REP), "@" the 25 levels of a step.
def specialization_rows():
    rows = [
        specialization(("Secret Sauce", "Molho Secreto"),
             ("All recipes earn | more profit per level (now +#%).",
              "Todas as receitas lucram | a mais por nível (agora +#%)."),
             10, "n2", "ALL_PROFIT", 0.25, -1, 0, 1, "specialization_all_profit"),
        specialization(("Good Word of Mouth", "Boca a Boca"),
             ("Franchises give | more reputation per level (now +#%).",
              "As franquias rendem | a mais de reputação por nível (agora +#%)."),
             25, "n2", "BONUS_REP", 0.1, -1, 0, 1, "specialization_bonus_rep"),
    ]
    for r, (en, pt) in enumerate(RECIPES):
        rows.append(specialization((f"{en} Specialty", f"Especialidade: {pt}"),
                         (f"The {en} recipe earns | more profit per level (now +#%).",
                          f"A receita de {pt} lucra | a mais por nível (agora +#%)."),
                         10, "n", "INDIVIDUAL_PROFIT", 0.5, r, 0, 1, RECIPE_IDS[r] + "_1"))
    for r, (en, pt) in enumerate(RECIPES):
        rows.append(specialization((f"{en} Rush", f"Preparo Rápido: {pt}"),
                         (f"The {en} recipe cooks | faster per level (now +#%).",
                          f"A receita de {pt} fica | mais rápida por nível (agora +#%)."),
                         250, "n2", "INDIVIDUAL_SPEED", 0.25, r, 8, 2, RECIPE_IDS[r] + "_1"))
    per_level = ("Each {} adds |% profit (now +#%).", "Cada {} soma |% de lucro (agora +#%).")
    per_level_rep = ("Each {} adds |% reputation from franchises (now +#%).",
                     "Cada {} soma |% de reputação nas franquias (agora +#%).")

    def counted(template, what_en, what_pt):
        return template[0].format(what_en), template[1].format(what_pt)

    rows += [
        specialization(("Premium Ingredients", "Ingredientes Premium"),
             ("Adds # to the base price of every dish.", "Soma # ao preço base de todos os pratos."),
             300, "2n", "INITIAL_PRICE", 2, -1, 10, 2, "specialization_initial_price"),
        specialization(("Night Shift", "Turno da Noite"),
             ("Earnings while you are away grow by #%.", "Os ganhos enquanto você está fora aumentam #%."),
             400, "n", "OFFLINE", 0.1, -1, 10, 2, "specialization_offline"),
        specialization(("Shopping List", "Lista de Compras"),
             ("Unlocks the button that buys every upgrade you can afford.",
              "Libera o botão que compra todas as melhorias que você pode pagar."),
             500, "10n", "BUY_ALL", 1, -1, 1, 2, "specialization_buy_all"),
        specialization(("Bulk Discount", "Desconto por Atacado"),
             ("Recipe levels bought in fixed amounts get cheaper: their price grows #% less per level.",
              "Níveis de receita comprados em quantidades fixas ficam mais baratos: o preço cresce #% menos por nível."),
             1000, "10n", "BASE_UPGRADE_COST", 0.004, -1, 5, 2, "specialization_base_upgrade_cost"),
        specialization(("Perfect Pairing", "Combinação Perfeita"),
             ("Every recipe earns |% more, and |% more again for each chef of its own specialty on it.",
              "Toda receita lucra |% a mais, e mais |% para cada chef da mesma especialidade nela."),
             10000, "n2", "SYNERGY", 0.1, -1, 0, 3, "specialization_synergy"),
        specialization(("Experience Pays", "Experiência Compensa"),
             ("Every recipe earns |% more for every @ levels it has.",
              "Toda receita lucra |% a mais a cada @ níveis que ela tem."),
             15000, "n2", "PROFIT_RECIPE_LEVEL", 0.01, -1, 10, 3, "specialization_profit_recipe_level"),
        specialization(("Trophy Wall", "Mural de Troféus"), counted(per_level, "achievement unlocked", "conquista desbloqueada"),
             12000, "n", "ACHIEVEMENT", 0.005, -1, 0, 3, "specialization_achievement"),
        specialization(("Milestone Mania", "Febre das Metas"), counted(per_level, "recipe boost reached", "bônus de receita alcançado"),
             20000, "n", "PROFIT_BOOST", 0.005, -1, 0, 3, "specialization_profit_boost"),
        specialization(("Seasoned Kitchen", "Cozinha Experiente"),
             ("The levels of all your recipes raise the reputation from franchises (now +#%).",
              "Os níveis de todas as suas receitas aumentam a reputação das franquias (agora +#%)."),
             25000, "n2", "REP_RECIPE_LEVELS", 0.00002, -1, 0, 3, "specialization_rep_recipe_levels"),
        specialization(("Common Crew", "Equipe Comum"), counted(per_level, "level of your common chefs", "nível dos seus chefs comuns"),
             10000, "n", "CHEF_COMMON", 0.01, -1, 0, 3, "specialization_chef_common"),
        specialization(("Uncommon Crew", "Equipe Incomum"),
             counted(per_level, "level of your uncommon chefs", "nível dos seus chefs incomuns"),
             15000, "n", "CHEF_UNCOMMON", 0.02, -1, 0, 3, "specialization_chef_uncommon"),
        specialization(("Long Shift", "Turno Longo"), counted(per_level, "hour of the current franchise", "hora da franquia atual"),
             500000, "n2", "PROFIT_TIME", 0.01, -1, 0, 4, "specialization_profit_time"),
        specialization(("Patience Pays", "Paciência Compensa"),
             counted(per_level_rep, "hour of the current franchise", "hora da franquia atual"),
             750000, "n2", "REPUTATION_TIME", 0.005, -1, 0, 4, "specialization_reputation_time"),
        specialization(("Refined Recipes", "Receitas Refinadas"),
             ("Every recipe earns |% more for each research completed on it.",
              "Toda receita lucra |% a mais para cada pesquisa concluída nela."),
             1e6, "2n", "PROFIT_RESEARCH", 0.1, -1, 10, 4, "specialization_profit_research"),
        specialization(("Research Fame", "Fama de Pesquisador"), counted(per_level_rep, "research completed", "pesquisa concluída"),
             1.5e6, "n", "REP_RESEARCH", 0.01, -1, 0, 4, "specialization_rep_research"),
        specialization(("Rare Crew", "Equipe Rara"), counted(per_level, "level of your rare chefs", "nível dos seus chefs raros"),
             600000, "n", "CHEF_RARE", 0.04, -1, 0, 4, "specialization_chef_rare"),
        specialization(("Epic Crew", "Equipe Épica"), counted(per_level, "level of your epic chefs", "nível dos seus chefs épicos"),
             800000, "n", "CHEF_EPIC", 0.08, -1, 0, 4, "specialization_chef_epic"),
        specialization(("Pest Control", "Controle de Pragas"),
             counted(per_level, "uninvited visitor shooed away", "visitante indesejado espantado"),
             500000, "n", "ROACHES_CARTS", 0.002, -1, 0, 4, "specialization_roaches_carts"),
        specialization(("Mythic Crew", "Equipe Mítica"), counted(per_level, "level of your mythic chefs", "nível dos seus chefs míticos"),
             2.5e7, "n", "CHEF_MYTHIC", 0.15, -1, 0, 5, "specialization_chef_mythic"),
        specialization(("Legendary Crew", "Equipe Lendária"),
             counted(per_level, "level of your legendary chefs", "nível dos seus chefs lendários"),
             5e7, "n", "CHEF_LEGENDARY", 0.3, -1, 0, 5, "specialization_chef_legendary"),
        specialization(("Star Power", "Poder de Estrela"),
             ("Each point of reputation adds #% more profit, and franchises give #% more reputation.",
              "Cada ponto de reputação soma #% a mais de lucro, e as franquias rendem #% a mais de reputação."),
             1e8, "10n", "REP_BONUS", 0.005, -1, 6, 5, "specialization_rep_bonus"),
        specialization(("Upgrade Fame", "Fama das Melhorias"),
             counted(per_level_rep, "upgrade bought in this franchise", "melhoria comprada nesta franquia"),
             3e7, "n2", "REP_UPGRADES", 0.002, -1, 0, 5, "specialization_rep_upgrades"),
        specialization(("Loyal Owner", "Dono Fiel"), counted(per_level, "day you have played", "dia em que você jogou"),
             2.5e7, "n", "PROFIT_DAYS", 0.01, -1, 0, 5, "specialization_profit_days"),
        specialization(("Mission Veteran", "Veterano de Missões"), counted(per_level, "mission completed", "missão concluída"),
             4e7, "n", "PROFIT_MISSIONS", 0.01, -1, 0, 5, "specialization_profit_missions"),
    ]
    return rows


def mission(name, categories, reward, amount, hours, rarity):
    slots = categories + ["None"] * (5 - len(categories))
    row = {"name": name}
    for i, category in enumerate(slots):
        row[f"chefCategory{i + 1}"] = category
    row.update({"rewardType": reward, "rewardAmount": str(amount), "duration": hours * 3600.0, "rarity": rarity})
    return row


# (English, Portuguese) names; rewards: TimeWarp seconds, Diamonds count, Reputation percent, Chef name.
def mission_rows():
    return [
        mission(("Lemonade for the Park", "Limonada para o Parque"), ["Lemonade"], "TimeWarp", 1800, 0.5, "COMMON"),
        mission(("Burger Lunch Rush", "Correria do Almoço"), ["Burger"], "Diamonds", 10, 0.75, "COMMON"),
        mission(("Donut Breakfast", "Café da Manhã com Donuts"), ["Donuts"], "TimeWarp", 3600, 1, "COMMON"),
        mission(("Pizza Night In", "Noite da Pizza em Casa"), ["Pizza", "Pizza"], "Diamonds", 20, 1.5, "COMMON"),
        mission(("Ice Cream Truck", "Carrinho de Sorvete"), ["Icecream"], "TimeWarp", 3600, 1, "COMMON"),
        mission(("Office Coffee Run", "Café para o Escritório"), ["Coffee"], "Diamonds", 10, 0.5, "COMMON"),
        mission(("Late Night Ramen", "Lámen de Madrugada"), ["Lamen"], "TimeWarp", 5400, 1, "COMMON"),
        mission(("Cupcake Bake Sale", "Feira de Cupcakes"), ["Cupcake", "Cupcake"], "Diamonds", 20, 1.5, "COMMON"),
        mission(("Fish Fry Friday", "Sexta do Peixe Frito"), ["FishNChips"], "TimeWarp", 3600, 1, "COMMON"),
        mission(("Sushi Lesson", "Aula de Sushi"), ["Sushi"], "Diamonds", 15, 1.5, "COMMON"),
        mission(("Picnic Basket", "Cesta de Piquenique"), ["Lemonade", "Cupcake"], "TimeWarp", 7200, 2, "COMMON"),
        mission(("Movie Night Snacks", "Lanches da Sessão de Cinema"), ["Pizza", "Icecream"], "Diamonds", 25, 2,
                "COMMON"),
        mission(("School Fair", "Feira da Escola"), ["Lemonade", "Donuts", "Cupcake"], "Diamonds", 40, 3, "UNCOMMON"),
        mission(("Beach Party", "Festa na Praia"), ["Icecream", "FishNChips"], "TimeWarp", 14400, 2, "UNCOMMON"),
        mission(("Stadium Snack Bar", "Lanchonete do Estádio"), ["Burger", "Pizza", "Lemonade"], "Diamonds", 50, 4,
                "UNCOMMON"),
        mission(("Brunch Club", "Clube do Brunch"), ["Coffee", "Donuts"], "Reputation", 1, 3, "UNCOMMON"),
        mission(("Noodle Contest", "Concurso de Lámen"), ["Lamen", "Lamen"], "TimeWarp", 21600, 3, "UNCOMMON"),
        mission(("Harbor Festival", "Festival do Porto"), ["FishNChips", "Sushi"], "Diamonds", 60, 4, "UNCOMMON"),
        mission(("Study Night", "Noite de Estudos"), ["Coffee", "Cupcake", "Pizza"], "Reputation", 2, 4, "UNCOMMON"),
        mission(("Birthday Party", "Festa de Aniversário"), ["Cupcake", "Icecream", "Lemonade"], "TimeWarp", 28800, 3,
                "UNCOMMON"),
        mission(("Food Court Weekend", "Fim de Semana na Praça de Alimentação"), ["Burger", "Lamen", "Sushi"],
                "Diamonds", 80, 4, "UNCOMMON"),
        mission(("Farmers Market", "Feira do Produtor"), ["Lemonade", "Coffee"], "Reputation", 1, 2, "UNCOMMON"),
        mission(("Wedding Banquet", "Banquete de Casamento"), ["Cupcake", "Sushi", "Coffee", "Lemonade"], "Chef",
                "Globetrotter Gio", 8, "RARE"),
        mission(("City Marathon", "Maratona da Cidade"), ["Lemonade", "Burger", "Icecream"], "Diamonds", 120, 6, "RARE"),
        mission(("Food Critic Visit", "Visita do Crítico"), ["Sushi", "Lamen", "Pizza"], "Reputation", 3, 8, "RARE"),
        mission(("Cruise Ship Kitchen", "Cozinha do Cruzeiro"), ["FishNChips", "Sushi", "Icecream", "Coffee"], "Chef",
                "Fusion Fay", 8, "RARE"),
        mission(("Street Food Fair", "Feira de Comida de Rua"), ["Burger", "Donuts", "Lamen"], "Chef", "Spice Nomad", 6,
                "RARE"),
        mission(("Charity Gala", "Jantar Beneficente"), ["Pizza", "Cupcake", "Coffee", "Donuts"], "Chef",
                "Captain Casserole", 8, "RARE"),
        mission(("Night Market", "Mercado Noturno"), ["Lamen", "Sushi", "FishNChips"], "Diamonds", 150, 6, "RARE"),
        mission(("TV Cooking Duel", "Duelo de Culinária na TV"), ["Burger", "Pizza", "Sushi", "Cupcake"], "Reputation",
                5, 8, "RARE"),
        mission(("Royal Feast", "Banquete da Realeza"), ["Lemonade", "Burger", "Pizza", "Cupcake", "Sushi"], "Chef",
                "The Menu Maestro", 12, "LEGENDARY"),
        mission(("World Food Expo", "Exposição Mundial de Comida"), ["Coffee", "Lamen", "Sushi", "FishNChips", "Donuts"],
                "Chef", "Flavor Alchemist", 18, "LEGENDARY"),
        mission(("Space Station Catering", "Bufê da Estação Espacial"),
                ["Icecream", "Coffee", "Pizza", "Burger", "Lemonade"], "Chef", "Madame Umami", 24, "LEGENDARY"),
        mission(("Grand Opening Abroad", "Inauguração no Exterior"), ["Burger", "Donuts", "Icecream", "Lamen", "Cupcake"],
                "Chef", "The Grand Gourmand", 18, "LEGENDARY"),
        mission(("Mountain Lodge Winter", "Inverno no Chalé da Montanha"),
                ["Coffee", "Donuts", "Lamen", "FishNChips", "Pizza"], "Chef", "Chef Supreme", 24, "LEGENDARY"),
        mission(("Gourmet Olympics", "Olimpíadas Gourmet"), ["Sushi", "Cupcake", "Icecream", "Burger", "Lemonade"],
                "Chef", "The Golden Ladle", 24, "LEGENDARY"),
    ]
