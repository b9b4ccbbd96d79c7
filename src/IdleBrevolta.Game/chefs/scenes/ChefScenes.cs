using System.Collections;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Chefs.Scenes;

/// <summary>
/// Developers' scenes of the chefs: every portrait, the reveal of each rarity, the chefs screen with chefs placed,
/// the chef list with the whole table owned (and with the mythic chefs filtered out), a new game with the lemonade bought and diamonds for a box, and each shop
/// box just bought, closed.
/// </summary>
public static class ChefScenes
{
    public const string ChefPortraits = "ChefPortraits";
    public const string ChefReveal = "ChefReveal";
    public const string Chefs = "Chefs";
    public const string ChefList = "ChefList";
    /// <summary>The chef list with the mythic chefs filtered out, its toggle off.</summary>
    public const string ChefListNoMythic = "ChefListNoMythic";
    public const string Chefs500 = "Chefs500";
    public const string LootBoxBronze = "LootBoxBronze";
    public const string LootBoxSilver = "LootBoxSilver";
    public const string LootBoxGold = "LootBoxGold";

    /// <summary>The box scenes and the shop box each opens, as a purchase opens it.</summary>
    public static IReadOnlyList<(string Scene, string ShopBox)> Boxes { get; } =
        [(LootBoxBronze, nameof(BronzeBox)), (LootBoxSilver, nameof(SilverBox)), (LootBoxGold, nameof(GoldBox))];

    /// <summary>The reveal scene of each rarity; <see cref="ChefReveal"/> itself reveals a legendary chef.</summary>
    public static string RevealOf(ERarity rarity) => rarity == ERarity.LEGENDARY
        ? ChefReveal
        : ChefReveal + rarity.ToString()[0] + rarity.ToString()[1..].ToLowerInvariant();

    /// <summary>The scenes of the game screen: each name, the screen it opens and what it sets up.</summary>
    public static IReadOnlyList<(string Name, EScreens Screen, Action<Node> Stage)> All { get; } =
    [
        .. Enum.GetValues<ERarity>().Select(rarity => (RevealOf(rarity), EScreens.RECIPES, Stage(setup => setup.reveal = rarity))),
        (Chefs, EScreens.CHEFS, Stage(setup => setup.placed = true)),
        (ChefList, EScreens.CHEFS, Stage(setup => setup.wholeTable = true)),
        (ChefListNoMythic, EScreens.CHEFS, Stage(setup =>
        {
            setup.wholeTable = true;
            setup.hiddenRarity = ERarity.MYTHIC;
        })),
        (Chefs500, EScreens.SHOP, Stage(setup => setup.diamonds = 500)),
        .. Boxes.Select(box => (box.Scene, EScreens.SHOP, Stage(setup => setup.boughtBox = box.ShopBox))),
    ];

    private static Action<Node> Stage(Action<ChefSceneSetup> configure) => root =>
        configure(root.AddChild("Chef scene").AddComponent<ChefSceneSetup>());

    /// <summary>Every chef portrait of the table in a grid, with its rarity colour behind it.</summary>
    public static void BuildPortraits(Node root)
    {
        ImageNode(root, "Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight), null).Tint = Cream;
        var grid = root.AddChild("Portraits", new RectF(0, 20, World.CanvasWidth, World.CanvasHeight - 40));
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = 9;
        layout.CellWidth = 116;
        layout.CellHeight = 116;
        layout.Spacing = 3;
        layout.CenterRows = true;
        foreach (var chef in DAO.Instance?.chefs ?? [])
            ImageNode(grid, chef.name, new RectF(0, 0, 116, 116), ChefPictures.Portrait(chef), keepAspect: true);
    }
}

/// <summary>Sets a chef scene up once the new game is in the kitchen.</summary>
public sealed class ChefSceneSetup : DeveloperKitchenSetup
{
    /// <summary>The seconds between the steps of the reveal, so a screenshot after four seconds sees every star.</summary>
    public const float RevealStep = 0.3f;

    public ERarity? reveal;
    public bool placed;
    public bool wholeTable;
    /// <summary>The rarity the chef list hides once it is open.</summary>
    public ERarity? hiddenRarity;
    public double diamonds;
    /// <summary>The shop box opened once the screen is up, closed and waiting for its tap.</summary>
    public string? boughtBox;

    private static ChefRoster Roster => ChefRoster.Instance!;
    private static RestaurantsManager Kitchen => RestaurantsManager.Instance!;
    private static IReadOnlyList<Chef> Table => DAO.Instance!.chefs;

    protected override void SetUp()
    {
        var wallet = Kitchen.playerRef!;
        if (diamonds > 0)
        {
            // A new player's first minutes: the lemonade bought and levelled, diamonds for the first box.
            Buy(0, 10);
            wallet.SetDiamonds(diamonds);
        }
        if (placed || wholeTable) PlaceChefs();
        if (wholeTable)
            foreach (var chef in Table)
                if (!Roster.AlreadyHasChef(chef.name)) Roster.AddNewChef(chef);
        if (Roster.ownedChefs.Count > 0) TutorialManager.Instance?.SetCleared(ETutorial.HIRE_CHEF);
        StartRoutine(AfterTheScreenOpens());
    }

    /// <summary>Four recipes bought, two researched, and chefs in five of their slots.</summary>
    private void PlaceChefs()
    {
        Buy(0, 40);
        Buy(1, 25);
        Buy(2, 12);
        Buy(3, 5);
        SetTier(0, 2);
        SetTier(1, 1);
        Place(ERarity.LEGENDARY, ERecipes.Lemonade, 0, 0, level: 2);
        Place(ERarity.RARE, ERecipes.Burger, 0, 1);
        Place(ERarity.COMMON, ERecipes.Lemonade, 0, 2, level: 3);
        Place(ERarity.EPIC, ERecipes.Burger, 1, 1);
        Place(ERarity.UNCOMMON, ERecipes.Pizza, 3, 0);
        Roster.AddNewChef(FirstOf(ERarity.MYTHIC, ERecipes.Sushi));
    }

    private IEnumerator AfterTheScreenOpens()
    {
        // The screen opens the frame after the new game is in, and opening a screen closes the chef list.
        yield return null;
        yield return null;
        if (wholeTable) ChefListPopup.Instance?.ShowFor(Kitchen.recipesControllers[0], 1);
        if (hiddenRarity is { } hidden) ChefListPopup.Instance?.ToggleRarity((int)hidden);
        if (reveal is { } rarity) yield return Reveal(rarity);
        if (boughtBox != null) ShopItemEffects.Create(boughtBox)?.UseItem();
    }

    private static IEnumerator Reveal(ERarity rarity)
    {
        var chef = FirstOf(rarity, ERecipes.Lemonade);
        Roster.AddNewChef(chef);
        var view = LootBoxController.Instance?.view as LootBoxView;
        if (view == null) yield break;
        view.ShowBox(rarity switch
        {
            ERarity.COMMON or ERarity.UNCOMMON => EBoxType.SILVER,
            ERarity.RARE => EBoxType.GOLD,
            _ => EBoxType.DIAMOND,
        }, chef);
        yield return new WaitForSeconds(RevealStep);
        view.OpenLootBox();
        yield return new WaitForSeconds(RevealStep);
        view.portraitLayer?.GetComponentInChildren<ChefPortrait>()?.RevealChef();
    }

    private static void Buy(int recipe, double levels)
    {
        var wallet = Kitchen.playerRef!;
        wallet.SetMoney(Math.Max(wallet.GetMoney(), 1e12));
        Kitchen.recipesControllers[recipe].UpgradeRecipe(0, levels);
        wallet.SetMoney(1000);
    }

    private static void SetTier(int recipe, int tier)
    {
        Kitchen.recipesControllers[recipe].SetTier(tier);
        Kitchen.recipesControllers[recipe].UpdateRecipe();
    }

    private static void Place(ERarity rarity, ERecipes category, int recipe, int slot, int level = 1)
    {
        var chef = Roster.AddNewChef(FirstOf(rarity, category));
        chef.level = level;
        Roster.SlotsOf(recipe)?.AllocateChef(chef, slot);
    }

    private static Chef FirstOf(ERarity rarity, ERecipes category) =>
        Table.FirstOrDefault(c => c.rarity == rarity && c.bonusCategory == category) ?? Table.First(c => c.rarity == rarity);
}
