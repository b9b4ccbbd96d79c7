"""The interface texts: every fixed text the screens, popups, notifications, tutorials and help pages show.

As a rule the key is the English text itself, exactly as the game writes it (a leading or trailing blank
included); "|", "#" and "@" are filled in by the screen that shows the text. The identifier keys name texts whose
English differs from the key. DIAMOND_ASSET, STAR_ASSET and CANDY_ASSET become the inline icons when the table is
read; a text that shows an amount puts the currency's icon directly before it, and the icon is not part of its key.
"""

# (English, Brazilian Portuguese), grouped by the screen that shows them.
TEXTS = [
    # Recipe screen, boosts and chef panel.
    ("Lv", "Nv"),
    ("Profit", "Lucro"),
    ("Speed", "Velocidade"),
    ("Global", "Global"),
    ("Recipes", "Receitas"),
    ("BUY", "COMPRAR"),
    ("Boosts", "Bônus"),
    ("Buy All", "Comprar Tudo"),
    # Offline earnings.
    ("Welcome back!", "Bem-vindo de volta!"),
    ("While you took a rest, your employees produced", "Enquanto você descansava, seus funcionários produziram"),
    ("You can double that amount by watching a video!", "Você pode dobrar esse valor assistindo a um vídeo!"),
    ("Collect", "Coletar"),
    ("Collect ", "Coletar "),
    ("No videos available :(", "Nenhum vídeo disponível :("),
    # Research.
    ("Research", "Pesquisa"),
    ("Complete now!", "Concluir agora!"),
    ("Complete!", "Concluída!"),
    ("Choose a recipe to research its next version.", "Escolha uma receita para pesquisar a sua próxima versão."),
    # Franchise.
    ("Franchise", "Franquia"),
    ("Current reputation", "Reputação atual"),
    ("Reputation with your next franchise!", "Reputação com a sua próxima franquia!"),
    ("You get", "Você ganha"),
    ("bonus profit per reputation", "de lucro extra por reputação"),
    ("When starting a new franchise, your recipe levels, tools and money will be reset!",
     "Ao abrir uma nova franquia, os níveis das receitas, as ferramentas e o dinheiro voltam ao início!"),
    ("Start!", "Começar!"),
    ("You will receive", "Você vai receber"),
    ("reputation when starting a new franchise, increasing your current production in",
     "de reputação ao abrir uma nova franquia, aumentando a sua produção atual em"),
    ("You keep", "Você mantém"),
    ("Diamonds|Chefs|Researches|Reputation", "Diamantes|Chefs|Pesquisas|Reputação"),
    ("You reset", "Você reinicia"),
    ("Recipe levels|Tools|Money", "Níveis das receitas|Ferramentas|Dinheiro"),
    ("New Franchise!", "Nova Franquia!"),
    # Daily login.
    ("Daily Rewards", "Recompensas Diárias"),
    ("Next Gift", "Próximo Presente"),
    ("Claim", "Resgatar"),
    ("Day", "Dia"),
    # Notifications.
    ("A new daily reward is available!", "Uma nova recompensa diária está disponível!"),
    ("Claim now your precious rewards!", "Resgate agora as suas preciosas recompensas!"),
    ("Hey! Your crew has worked hard!", "Ei! A sua equipe trabalhou duro!"),
    ("They made | so far. Don't leave your money with no movement!",
     "Eles já fizeram |. Não deixe o seu dinheiro parado!"),
    ("Your crew misses you!", "A sua equipe está com saudade!"),
    ("It's been a while since you checked how everything is going on the restaurant.",
     "Faz tempo que você não vê como andam as coisas no restaurante."),
    ("Mission complete!", "Missão concluída!"),
    (" returned from the mission! Claim your rewards now!", " voltou da missão! Resgate as suas recompensas agora!"),
    # Options.
    ("Options", "Opções"),
    ("Music", "Música"),
    ("SFX", "Efeitos"),
    ("Language", "Idioma"),
    ("Settings", "Configurações"),
    # Comfort: number notation, payback on the buy rows, reduced motion.
    ("Numbers", "Números"),
    ("Short (1.23 k)", "Curta (1,23 k)"),
    ("Scientific (1.23e3)", "Científica (1,23e3)"),
    ("Engineering (123.4e12)", "Engenharia (123,4e12)"),
    ("Show payback", "Mostrar retorno"),
    ("Reduce motion", "Reduzir movimento"),
    ("Pays back in |", "Retorno em |"),
    ("Best buy", "Melhor compra"),
    # Chefs and loot boxes.
    ("Chefs", "Chefs"),
    ("Hire", "Contratar"),
    ("Tap to open!", "Toque para abrir!"),
    ("Tap to reveal!", "Toque para revelar!"),
    ("New chef!", "Novo chef!"),
    # The loot-box screen's header names the box shown (the shop's boxes are named by the shop table).
    ("Platinum Box", "Caixa de Platina"),
    ("Diamond Box", "Caixa de Diamante"),
    ("Legendary Box", "Caixa Lendária"),
    # The chef popup's recipe names, by recipe index.
    ("Lemonade", "Limonada"),
    ("Burger", "Hambúrguer"),
    ("Donuts", "Donuts"),
    ("Pizza", "Pizza"),
    ("Ice Cream", "Sorvete"),
    ("Coffee", "Café"),
    ("Lamen", "Lámen"),
    ("Cupcake", "Cupcake"),
    ("Fish N' Chips", "Peixe com Fritas"),
    ("Sushi", "Sushi"),
    # Missions.
    ("Missions", "Missões"),
    ("Missions available", "Missões disponíveis"),
    ("New missions in ", "Novas missões em "),
    ("Refresh", "Renovar"),
    ("In progress", "Em andamento"),
    ("Success!", "Sucesso!"),
    ("OK", "OK"),
    ("Renew Missions", "Renovar Missões"),
    ("Renew # missions for |?", "Renovar # missões por |?"),
    # Shop.
    ("Shop", "Loja"),
    ("Purchase", "Comprar"),
    ("Confirm purchase", "Confirmar compra"),
    ("Are you sure you want to purchase the | for #?", "Tem certeza de que quer comprar o item | por #?"),
    ("Cancel", "Cancelar"),
    ("Confirm", "Confirmar"),
    ("Not enough diamonds!", "Diamantes insuficientes!"),
    ("Items", "Itens"),
    ("Coming soon", "Em breve"),
    ("Not available now", "Indisponível agora"),
    ("Maximum level reached", "Nível máximo atingido"),
    ("No recipe cooks by itself yet", "Nenhuma receita cozinha sozinha ainda"),
    # Ad offers and the cockroach.
    ("FREE!", "GRÁTIS!"),
    ("Free Chest", "Baú Grátis"),
    ("Watch a video every 6 hours to hire a chef from a bronze box!",
     "Assista a um vídeo a cada 6 horas para contratar um chef de uma caixa de bronze!"),
    # Chefs: the free chest's line while the chefs are still locked.
    ("Unlocks with the chefs: hire your first chef!", "Abre junto com os chefs: contrate o seu primeiro chef!"),
    ("You saved the restaurant!", "Você salvou o restaurante!"),
    ("The manager wants to reward you with DIAMOND_ASSET5!", "O gerente quer te dar DIAMOND_ASSET5 de recompensa!"),
    ("If you wish, you can watch a video to get DIAMOND_ASSET25 instead!",
     "Se quiser, assista a um vídeo e ganhe DIAMOND_ASSET25 no lugar!"),
    ("Just give me DIAMOND_ASSET5!", "Só quero os DIAMOND_ASSET5!"),
    ("Give me DIAMOND_ASSET25!", "Quero os DIAMOND_ASSET25!"),
    # Upgrades and specializations.
    ("Upgrades", "Melhorias"),
    ("Reset", "Reinício"),
    ("Warning!", "Atenção!"),
    ("Spending too much reputation at once can be detrimental, lowering your overall profits. "
     "Are you sure you want to proceed?",
     "Gastar reputação demais de uma vez pode sair caro e diminuir os seus lucros. Tem certeza de que quer continuar?"),
    ("Unlocks at", "Libera com"),
    ("Tier", "Fase"),
    # Achievements.
    ("Achievements", "Conquistas"),
    ("Locked", "Bloqueadas"),
    ("Unlocked", "Desbloqueadas"),
    ("Collect All!", "Coletar Tudo!"),
    ("Achievement Unlocked!", "Conquista Desbloqueada!"),
    # Halloween.
    ("Event ends in:", "O evento termina em:"),
    ("The Ghost King was beat!", "O Rei Fantasma foi derrotado!"),
    ("You are rewarded with CANDY_ASSET50 candies!", "Você ganhou CANDY_ASSET50 doces!"),
    ("If you wish, you can watch a video to get CANDY_ASSET100 instead!",
     "Se quiser, assista a um vídeo e ganhe CANDY_ASSET100 no lugar!"),
    ("Just give me CANDY_ASSET50!", "Só quero os CANDY_ASSET50!"),
    ("Give me CANDY_ASSET100!", "Quero os CANDY_ASSET100!"),
    ("Halloween", "Halloween"),
    ("Event Shop", "Loja do Evento"),
    ("Only during the Halloween event", "Só durante o evento de Halloween"),
    # Tutorials.
    ("SKIP", "PULAR"),
    # Keys and small comforts: when a locked button or tab opens, the time away, a streak started again.
    ("Opens when you can afford your first upgrade", "Abre quando você puder pagar a primeira melhoria"),
    ("Opens with 100 diamonds or your first chef", "Abre com 100 diamantes ou com o seu primeiro chef"),
    ("Opens when you can afford your first research", "Abre quando você puder pagar a primeira pesquisa"),
    ("Opens at a total reputation of @", "Abre com uma reputação total de @"),
    ("You were away for @", "Você ficou fora por @"),
    ("You missed a day, so your streak starts again from day 1", "Você perdeu um dia, então sua sequência recomeça do dia 1"),
    # Polish: the upgrades screen's locked specializations tab says when it opens.
    ("Opens with your first franchise", "Abre com a sua primeira franquia"),
    # Statistics: the options screen's button and the statistics screen's totals, chart and shares.
    ("Statistics", "Estatísticas"),
    ("Money earned, all time", "Dinheiro ganho, no total"),
    ("Money earned, this franchise", "Dinheiro ganho, nesta franquia"),
    ("Dishes sold", "Pratos vendidos"),
    ("Franchises opened", "Franquias abertas"),
    ("Visitors tapped", "Visitantes tocados"),
    ("Time played", "Tempo jogado"),
    ("Time away", "Tempo fora"),
    ("Chefs owned", "Chefs no time"),
    ("Common", "Comum"),
    ("Uncommon", "Incomum"),
    ("Rare", "Raro"),
    ("Epic", "Épico"),
    ("Mythic", "Mítico"),
    ("Legendary", "Lendário"),
    ("Income per second", "Renda por segundo"),
    ("Last hour", "Última hora"),
    ("Last day", "Último dia"),
    ("Last week", "Última semana"),
    ("No income recorded yet", "Nenhuma renda registrada ainda"),
    ("Share of the income", "Parte de cada receita na renda"),
    ("Diamonds earned", "Diamantes ganhos"),
    ("Diamonds spent", "Diamantes gastos"),
    ("Visitors", "Visitantes"),
    ("Other", "Outros"),
    # Franchise adviser: the incomes before and after a franchise, the wait for the next reputation and the advice.
    ("Income today: |", "Renda hoje: |"),
    ("Income after the franchise: |", "Renda após a franquia: |"),
    ("+| reputation in about #", "+| de reputação em cerca de #"),
    ("Franchise now doubles your income", "Abrir a franquia agora dobra a sua renda"),
    # Saved game export and import: the options screen's buttons and the saved-game window. "|" is a file or folder.
    ("Export save", "Exportar jogo"),
    ("Import save", "Importar jogo"),
    ("Saved game", "Jogo salvo"),
    ("Import", "Importar"),
    ("The game was exported as |", "O jogo foi exportado como |"),
    ("The save could not be exported: |", "O jogo não pôde ser exportado: |"),
    ("There is no exported save in | yet", "Ainda não há jogo exportado em |"),
    ("Choose a save to import from |", "Escolha um jogo para importar de |"),
    ("| was saved by a newer version of the game and cannot be imported",
     "| foi salvo por uma versão mais nova do jogo e não pode ser importado"),
    ("| is damaged and cannot be imported", "| está danificado e não pode ser importado"),
    ("| cannot be read", "| não pode ser lido"),
    ("Your game is replaced by | at the next start; the game as it is now is kept in the backups.",
     "O seu jogo será substituído por | no próximo início; o jogo como está agora fica guardado nas cópias de segurança."),
    ("The save was imported: close the game and start it again to play it",
     "O jogo foi importado: feche o jogo e abra-o de novo para jogar"),
    ("The save could not be imported: |", "O jogo não pôde ser importado: |"),
]

# Localisation, start-up, options and notices: the texts of the first screen and the loading screen, packaged with
# the game as well (packaged/localization.csv), since those screens show before the table can be downloaded, and the
# no-connection popup exactly when it cannot. "|" is filled in by the screen.
STARTUP = [
    ("Idle Brevolta", "Idle Brevolta"),
    ("No internet connection detected!", "Nenhuma conexão com a internet!"),
    ("Idle Brevolta requires you to have internet connection to play!",
     "Para jogar Idle Brevolta, você precisa estar conectado à internet!"),
    ("Try again", "Tentar de novo"),
    ("Version Check", "Nova Versão"),
    ("Update!", "Atualizar!"),
    ("Loading…", "Carregando…"),
    ("Loading the saved game…", "Carregando o jogo salvo…"),
    ("Waiting for the time service…", "Aguardando o serviço de horário…"),
    ("Cannot load the game's texts (|). Trying again…",
     "Não foi possível carregar os textos do jogo (|). Tentando de novo…"),
    ("the answer is empty", "a resposta veio vazia"),
    ("the answer is not the table of texts", "a resposta não é a tabela de textos"),
    ("Cannot reach the game server. Trying again…", "Não foi possível falar com o servidor do jogo. Tentando de novo…"),
    ("The game server answered with error |. Trying again…",
     "O servidor do jogo respondeu com o erro |. Tentando de novo…"),
    ("The game data from the server could not be read. Trying again…",
     "Os dados do jogo enviados pelo servidor não puderam ser lidos. Tentando de novo…"),
    ("The game data from the server holds a fault (|). Trying again…",
     "Os dados do jogo enviados pelo servidor têm um defeito (|). Tentando de novo…"),
    ("The game data from the server is incomplete (|). Trying again…",
     "Os dados do jogo enviados pelo servidor estão incompletos (|). Tentando de novo…"),
    ("Cannot reach the time service. Trying again…", "Não foi possível falar com o serviço de horário. Tentando de novo…"),
    ("The time service answered with error |. Trying again…",
     "O serviço de horário respondeu com o erro |. Tentando de novo…"),
    ("The time service's answer could not be read. Trying again…",
     "A resposta do serviço de horário não pôde ser lida. Tentando de novo…"),
]

# The start-up's identifier keys, packaged as well: (key, Brazilian Portuguese, English).
STARTUP_IDENTIFIED = [
    ("Update_Android",
     "Uma nova versão de Idle Brevolta está disponível. Atualize o jogo para continuar jogando!",
     "A new version of Idle Brevolta is available. Update the game to keep playing!"),
]

# Localisation, options and notices: the saved-game notices, the sponsored break, the boosts popup's button and the
# social buttons' message when no browser opens. "|" and "#" are filled in by the screen.
NOTICES = [
    ("Your saved game was damaged. The copy from | UTC was loaded instead.",
     "O seu jogo salvo estava danificado. A cópia de | UTC foi carregada no lugar."),
    ("Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as |.",
     "O seu jogo salvo estava danificado e nenhuma cópia boa foi encontrada: um jogo novo começa. O arquivo "
     "danificado foi guardado como |."),
    ("Progress cannot be saved: |, #", "O progresso não pode ser salvo: |, #"),
    ("Sponsored break", "Intervalo patrocinado"),
    ("Your reward is on its way", "A sua recompensa está a caminho"),
    ("Skip", "Pular"),
    ("Close", "Fechar"),
    ("No browser could be opened. The page is at |", "Nenhum navegador pôde ser aberto. A página está em |"),
    ("Continue", "Continuar"),
    ("Skip tutorials", "Pular tutoriais"),
]

# (key, Brazilian Portuguese, English) for the keys that are identifiers rather than the English text.
IDENTIFIED = [
    ("HalloweenCloche",
     "Toque nos morcegos e fantasmas que voam pela cozinha para ganhar CANDY_ASSET doces e troque-os por chefs "
     "assustadores!",
     "Tap the bats and ghosts flying across the kitchen to earn CANDY_ASSET candy, and trade it for spooky chefs!"),
]

# The twelve tutorials, in ETutorial order: a title, the text of every step from 0, and the text of the extra step
# -1 of the lessons that begin by pointing at the recipes menu button when another screen shows. The texts of the
# tapping steps are not shown (the hand points instead) but say what the tap does.
TO_RECIPES = ("First, back to the kitchen: tap Recipes.", "Primeiro, volte para a cozinha: toque em Receitas.")
TUTORIALS = [
    (("Your First Recipe", "Sua Primeira Receita"), [
        ("Welcome to Idle Brevolta! Every great restaurant starts with one recipe: let's buy the Lemonade with your first coins.",
         "Bem-vindo ao Idle Brevolta! Todo grande restaurante começa com uma receita: vamos comprar a Limonada com as suas primeiras moedas."),
        ("Tap the Lemonade's buy button.", "Toque no botão de compra da Limonada."),
        ("Well done! The Lemonade is on the menu: tap its picture to cook a glass and sell it for money.",
         "Muito bem! A Limonada está no cardápio: toque na imagem dela para preparar um copo e vendê-lo."),
    ], TO_RECIPES),
    (("Level Up", "Subindo de Nível"), [
        ("You have enough coins for another Lemonade level. Each level raises the price of every glass.",
         "Você tem moedas para mais um nível da Limonada. Cada nível aumenta o preço de cada copo."),
        ("Tap the buy button to level up.", "Toque no botão de compra para subir de nível."),
        ("Levels 10, 25, 50 and 100 are milestones: they double the speed or multiply the price. Keep levelling!",
         "Os níveis 10, 25, 50 e 100 são marcos: dobram a velocidade ou multiplicam o preço. Continue subindo!"),
    ], TO_RECIPES),
    (("Start Cooking", "Mãos à Obra"), [
        ("A recipe cooks one dish at a time, and without a chef it waits for you to start the next one.",
         "Uma receita prepara um prato de cada vez e, sem um chef, espera você começar o próximo."),
        ("Tap the Lemonade's picture to cook the next glass.", "Toque na imagem da Limonada para preparar o próximo copo."),
        ("When the bar fills up, the dish is sold. Later on, chefs will cook for you by themselves.",
         "Quando a barra enche, o prato é vendido. Mais adiante, os chefs vão cozinhar por você."),
    ], TO_RECIPES),
    (("Achievements", "Conquistas"), [
        ("You unlocked your first achievement! Achievements pay you DIAMOND_ASSET diamonds.",
         "Você desbloqueou a sua primeira conquista! As conquistas pagam DIAMOND_ASSET diamantes."),
        ("Tap Options.", "Toque em Opções."),
        ("Tap Achievements.", "Toque em Conquistas."),
        ("Tap Collect All! to take every reward at once.", "Toque em Coletar Tudo! para pegar todas as recompensas de uma vez."),
        ("Diamonds hire chefs in the shop. Gather a hundred to hire your first one!",
         "Diamantes contratam chefs na loja. Junte cem para contratar o seu primeiro!"),
    ], None),
    (("Hire a Chef", "Contrate um Chef"), [
        ("You have enough DIAMOND_ASSET diamonds for a chef! Chefs add levels and profit to a recipe and cook it by themselves.",
         "Você tem DIAMOND_ASSET diamantes suficientes para um chef! Os chefs somam níveis e lucro a uma receita e a preparam sozinhos."),
        ("Tap Shop.", "Toque em Loja."),
        ("Pick a box on the Chefs tab and open it to meet your chef.",
         "Escolha uma caixa na aba Chefs e abra-a para conhecer o seu chef."),
    ], None),
    (("Put Your Chef to Work", "Chef na Cozinha"), [
        ("Your first chef! A chef works only once you place it on a recipe.",
         "O seu primeiro chef! Um chef só trabalha depois de colocado em uma receita."),
        ("Tap Chefs.", "Toque em Chefs."),
        ("Tap the Lemonade's first slot.", "Toque no primeiro espaço da Limonada."),
        ("Tap your chef to place it.", "Toque no seu chef para colocá-lo."),
        ("Close the chef list.", "Feche a lista de chefs."),
        ("Back to the kitchen: tap Recipes.", "De volta à cozinha: toque em Receitas."),
        ("The Lemonade now cooks by itself, even while the game is closed!",
         "Agora a Limonada é preparada sozinha, mesmo com o jogo fechado!"),
    ], None),
    (("Visitors", "Visitantes"), [
        ("A cockroach is crossing the kitchen! Tap it before it gets away and the manager pays you DIAMOND_ASSET diamonds.",
         "Uma barata está atravessando a cozinha! Toque nela antes que fuja e o gerente paga DIAMOND_ASSET diamantes."),
        ("Food carts come by too. Keep an eye on the floor!", "Carrinhos de comida também aparecem. Fique de olho no chão!"),
    ], None),
    (("Upgrades", "Melhorias"), [
        ("You can afford your first upgrade! Upgrades multiply the profit of one recipe, or of all of them.",
         "Você pode comprar a sua primeira melhoria! As melhorias multiplicam o lucro de uma receita, ou de todas."),
        ("Tap Upgrades.", "Toque em Melhorias."),
        ("Tap the upgrade's buy button.", "Toque no botão de compra da melhoria."),
        ("Bought upgrades move down the list, and new ones come with every recipe you buy.",
         "As melhorias compradas descem na lista, e novas chegam com cada receita que você compra."),
    ], None),
    (("Research", "Pesquisa"), [
        ("You have enough money to research a new version of the Lemonade!",
         "Você tem dinheiro para pesquisar uma nova versão da Limonada!"),
        ("Tap Research.", "Toque em Pesquisa."),
        ("Tap the Lemonade's research button.", "Toque no botão de pesquisa da Limonada."),
        ("A research takes time and goes on while the game is closed. When it ends, the recipe's price triples!",
         "Uma pesquisa leva tempo e continua com o jogo fechado. Quando termina, o preço da receita triplica!"),
    ], None),
    (("Boosts", "Bônus"), [
        ("Every recipe's level milestones give boosts: double speed or a higher price.",
         "Os marcos de nível de cada receita dão bônus: velocidade dobrada ou preço maior."),
        ("Tap Boosts above the recipe list to see them all.", "Toque em Bônus acima da lista de receitas para ver todos."),
    ], None),
    (("Franchise", "Franquia"), [
        ("A trillion coins! You can open a new franchise: money and levels start over, and you earn reputation.",
         "Um trilhão de moedas! Você pode abrir uma nova franquia: o dinheiro e os níveis recomeçam, e você ganha reputação."),
        ("Tap Franchise.", "Toque em Franquia."),
        ("Every point of STAR_ASSET reputation raises the profit of every recipe for good. Start when you are ready!",
         "Cada ponto de STAR_ASSET reputação aumenta para sempre o lucro de todas as receitas. Comece quando quiser!"),
    ], TO_RECIPES),
    (("Specializations", "Especializações"), [
        ("You have reputation! Spend it on specializations, bonuses that stay through every franchise.",
         "Você tem reputação! Gaste em especializações, bônus que ficam em todas as franquias."),
        ("Tap Upgrades.", "Toque em Melhorias."),
        ("This is the specializations tab: tap one to read what it gives, then buy it with reputation.",
         "Esta é a aba de especializações: toque em uma para ler o que ela dá e compre com reputação."),
    ], None),
]

# The help pages, by EHelpScreen name: a title and a text in which a backslash-n is a line break.
HELP = [
    ("SPECIALIZATIONS", ("Specializations", "Especializações"), (
        r"Specializations are permanent bonuses bought with reputation.\n\nEach one can be bought up to its "
        r"highest level. Spent reputation no longer multiplies your profit, so spend it with care.\n\nNew tiers "
        r"unlock as your total reputation grows.",
        r"Especializações são bônus permanentes comprados com reputação.\n\nCada uma pode ser comprada até o "
        r"nível máximo. A reputação gasta deixa de multiplicar o seu lucro, então gaste com cuidado.\n\nNovos "
        r"níveis são liberados conforme a sua reputação total cresce.")),
    ("FRANCHISE", ("Franchise", "Franquia"), (
        r"Opening a new franchise gives you reputation, based on all the money you have earned.\n\nEach point of "
        r"reputation raises the profit of every recipe.\n\nYour money, recipe levels and upgrades start over. "
        r"Your chefs, diamonds, research and reputation stay with you.",
        r"Abrir uma nova franquia te dá reputação, conforme todo o dinheiro que você já ganhou.\n\nCada ponto de "
        r"reputação aumenta o lucro de todas as receitas.\n\nO dinheiro, os níveis das receitas e as melhorias "
        r"recomeçam. Os chefs, os diamantes, as pesquisas e a reputação continuam com você.")),
    ("UPGRADES", ("Upgrades", "Melhorias"), (
        r"Upgrades multiply the profit of one recipe or of the whole restaurant.\n\nThey are bought with money "
        r"and last until you open a new franchise.",
        r"As melhorias multiplicam o lucro de uma receita ou do restaurante inteiro.\n\nElas são compradas com "
        r"dinheiro e duram até você abrir uma nova franquia.")),
    ("CHEFS", ("Chefs", "Chefs"), (
        r"Chefs work in the three slots of a recipe. Each chef adds levels and multiplies the recipe's profit, "
        r"and a recipe with a chef cooks by itself.\n\nA chef on the recipe of its own category gives even more.\n\n"
        r"Research a recipe to open more slots.",
        r"Os chefs trabalham nas três vagas de uma receita. Cada chef soma níveis e multiplica o lucro da "
        r"receita, e uma receita com chef cozinha sozinha.\n\nUm chef na receita da sua própria categoria rende "
        r"ainda mais.\n\nPesquise uma receita para abrir mais vagas.")),
    ("CHEF_SHOP", ("Chef Boxes", "Caixas de Chefs"), (
        r"Boxes are bought with DIAMOND_ASSET diamonds and always hold a chef.\n\nBetter boxes give rarer chefs: "
        r"common, uncommon, rare, epic, mythic and legendary.\n\nA chef you already have makes the one you own "
        r"stronger.",
        r"As caixas são compradas com DIAMOND_ASSET diamantes e sempre trazem um chef.\n\nCaixas melhores dão "
        r"chefs mais raros: comum, incomum, raro, épico, mítico e lendário.\n\nUm chef repetido deixa o que "
        r"você já tem mais forte.")),
    ("ITEMS_SHOP", ("Items", "Itens"), (
        r"Items are bought with DIAMOND_ASSET diamonds.\n\nTime warps give you at once the money of a day or more "
        r"of cooking. Speed and profit boosts last forever.",
        r"Os itens são comprados com DIAMOND_ASSET diamantes.\n\nOs saltos no tempo dão na hora o dinheiro de um "
        r"dia ou mais de cozinha. Os bônus de velocidade e de lucro são permanentes.")),
    ("RESEARCH", ("Research", "Pesquisa"), (
        r"Research takes a recipe to its next tier: the dish sells for three times as much and a new chef slot "
        r"opens.\n\nOnly one research runs at a time. DIAMOND_ASSET Diamonds finish it at once.",
        r"A pesquisa leva uma receita ao próximo nível: o prato passa a valer três vezes mais e uma nova vaga de "
        r"chef é aberta.\n\nSó uma pesquisa acontece por vez. DIAMOND_ASSET Diamantes terminam a pesquisa na hora.")),
    ("MISSIONS", ("Missions", "Missões"), (
        r"Send your chefs on missions to earn time warps, diamonds, reputation and special chefs.\n\nA chef on a "
        r"mission does not cook until it comes back.\n\nNew missions arrive every day, or renew them with "
        r"DIAMOND_ASSET diamonds.",
        r"Envie os seus chefs em missões para ganhar saltos no tempo, diamantes, reputação e chefs especiais.\n\n"
        r"Um chef em missão não cozinha até voltar.\n\nNovas missões chegam todo dia, ou renove-as com "
        r"DIAMOND_ASSET diamantes.")),
    ("EVENT", ("Halloween", "Halloween"), (
        r"Bats and ghosts are flying through the kitchen!\n\nTap them to collect CANDY_ASSET candy, and spend it "
        r"on Halloween boxes, which always hold one of the event's chefs.\n\nThe Ghost King pays even more. "
        r"Hurry: the event does not last long!",
        r"Morcegos e fantasmas estão voando pela cozinha!\n\nToque neles para coletar CANDY_ASSET doces e gaste em "
        r"caixas de Halloween, que sempre trazem um dos chefs do evento.\n\nO Rei Fantasma paga ainda mais. "
        r"Corra: o evento não dura muito!")),
    ("RECIPES", ("Recipes", "Receitas"), (
        r"Buy a recipe, then tap its picture to cook a dish; every dish sells for money. Levels raise the price, and "
        r"level milestones double the speed or multiply the price.\n\nKeys: 1 to 6 press the menu's buttons, Escape "
        r"goes back (closes the open window), Enter confirms a two-button window, F11 switches full screen and the "
        r"mouse wheel scrolls the list under the pointer.",
        r"Compre uma receita e toque na sua imagem para cozinhar um prato; cada prato é vendido por dinheiro. Os "
        r"níveis aumentam o preço, e os marcos de nível dobram a velocidade ou multiplicam o preço.\n\nTeclas: 1 a 6 "
        r"abrem os botões do menu, Esc volta (fecha a janela aberta), Enter confirma uma janela de dois botões, F11 "
        r"alterna a tela cheia e a roda do mouse rola a lista sob o ponteiro.")),
]


def add_startup_texts(texts):
    """Adds the texts the start-up screens show, which are packaged with the game as well."""
    for en, pt in STARTUP:
        texts.add(en, pt)
    for key, pt, en in STARTUP_IDENTIFIED:
        texts.add_key(key, pt, en)


def add_interface_texts(texts):
    """Adds every interface text to the localisation table."""
    for en, pt in TEXTS:
        texts.add(en, pt)
    add_startup_texts(texts)
    for en, pt in NOTICES:
        texts.add(en, pt)
    for key, pt, en in IDENTIFIED:
        texts.add_key(key, pt, en)
    for number, ((title_en, title_pt), steps, to_recipes) in enumerate(TUTORIALS):
        texts.add_key(f"TutorialTitle_{number}", title_pt, title_en)
        for step, (en, pt) in enumerate(steps):
            texts.add_key(f"TutorialMessage_{number}_{step}", pt, en)
        if to_recipes:
            texts.add_key(f"TutorialMessage_{number}_-1", to_recipes[1], to_recipes[0])
    for name, (title_en, title_pt), (text_en, text_pt) in HELP:
        texts.add_key(f"HelpTitle_{name}", title_pt, title_en)
        texts.add_key(f"Help_{name}", text_pt, text_en)
