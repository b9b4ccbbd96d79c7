using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Upgrades.Scenes;

/// <summary>
/// Developers' scenes of the upgrades screen, each opened on a new game once the screens are up: the upgrades tab
/// with some upgrades bought, the same with payback shown and the recipes staffed, the rows not bought above the bought
/// ones in one window, the specializations tab after
/// a first franchise, the tab still locked, and the warning.
/// </summary>
public static class UpgradesScenes
{
    public const string Upgrades = "Upgrades";
    public const string UpgradesBought = "UpgradesBought";
    public const string UpgradesPayback = "UpgradesPayback";
    public const string Specializations = "Specializations";
    public const string SpecializationsLocked = "SpecializationsLocked";
    public const string SpecializationWarning = "SpecializationWarning";
    /// <summary>The locked specializations tab just pressed: its notice of when it opens, kept up.</summary>
    public const string SpecializationsLockedNotice = "SpecializationsLockedNotice";

    /// <summary>The recipes bought in the upgrades scene, and the upgrades bought there; "Ice Cubes" is left to buy.</summary>
    public static readonly string[] boughtUpgrades = ["Paper Straws", "Lemon Zest", "Toasted Buns", "Pickle Slices"];
    public const int recipesBought = 3;

    /// <summary>
    /// Enough for Ice Cubes (12), the cheapest row, and for about twenty seconds of the kitchen's sales not for Lemon
    /// Squeezer (95) below it.
    /// </summary>
    public const double moneyLeft = 40;

    /// <summary>
    /// In the bought-rows scene: the lemonade bought, every upgrade shown bought but the lemonade's Lemon Squeezer and
    /// its four dearest, so the five rows not bought stand above the bought ones in one window; the money pays for
    /// Lemon Squeezer only.
    /// </summary>
    public const string leftToBuy = "Lemon Squeezer";
    public const int dearestLeft = 4;
    public const double moneyForOne = 100;

    /// <summary>The reputation of the franchise in the specializations scenes.</summary>
    public const double reputation = 100;

    /// <summary>In the warning scene: bought at once (10 of 100), then asked about (25 more would leave 65, under 70).</summary>
    public const string smallPurchase = "Lemonade Specialty";
    public const string largePurchase = "Good Word of Mouth";

    public static readonly (string Name, Action<ScreenController> Open)[] All =
    [
        (Upgrades, screens => OpenUpgrades(Unlock(screens))),
        (UpgradesBought, screens => OpenBoughtRows(Unlock(screens))),
        (UpgradesPayback, screens => OpenWithPayback(Unlock(screens))),
        (Specializations, screens => OpenSpecializations(Unlock(screens))),
        (SpecializationsLocked, screens => Unlock(screens).SetActiveScreen_Upgrades()),
        (SpecializationWarning, screens => OpenWarning(Unlock(screens))),
        (SpecializationsLockedNotice, screens =>
        {
            if (LockedNotice.Instance is { } notice) notice.showSeconds = float.MaxValue;
            Unlock(screens).SetActiveScreen_Upgrades();
            screens.screens[(int)EScreens.UPGRADES].GetComponentInChildren<UpgradesScreen>()!.TellWhenSpecializationsOpen();
        }),
    ];

    /// <summary>The player of these scenes has met the upgrades screen: its menu button is no longer locked.</summary>
    private static ScreenController Unlock(ScreenController screens)
    {
        TutorialManager.Instance?.SetCleared(ETutorial.UPGRADE_RECIPE);
        return screens;
    }

    private static void OpenUpgrades(ScreenController screens)
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = MainCharacter.Instance!;
        wallet.SetMoney(MainCharacter.maxMoney);
        for (int i = 0; i < recipesBought; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 1);
        var upgrades = UpgradesScreenController.Instance!;
        var table = UpgradesScreenController.Table;
        for (int i = 0; i < table.Count; i++)
            if (boughtUpgrades.Contains(table[i].name)) upgrades.PurchaseUpgrade(table[i], i);
        wallet.SetMoney(moneyLeft);
        screens.SetActiveScreen_Upgrades();
    }

    /// <summary>The upgrades scene with its recipes cooking by themselves, so every row not bought reads its payback.</summary>
    private static void OpenWithPayback(ScreenController screens)
    {
        OpenUpgrades(screens);
        var kitchen = RestaurantsManager.Instance!;
        for (int i = 0; i < recipesBought; i++)
        {
            DeveloperKitchenSetup.Staff(kitchen.recipesControllers[i]);
            kitchen.recipesControllers[i].EnableTimers();
        }
        ComfortSettings.Current.Set(payback: true, lessMotion: false);
    }

    private static void OpenBoughtRows(ScreenController screens)
    {
        var wallet = MainCharacter.Instance!;
        wallet.SetMoney(MainCharacter.maxMoney);
        RestaurantsManager.Instance!.recipesControllers[0].UpgradeRecipe(0, 1);
        var upgrades = UpgradesScreenController.Instance!;
        var table = UpgradesScreenController.Table;
        var lemonade = Enumerable.Range(0, table.Count).Where(i => table[i].recipeIndex == ERecipes.Lemonade).OrderBy(i => table[i].cost).ToList();
        var kept = lemonade.Skip(lemonade.Count - dearestLeft).Select(i => table[i]).ToHashSet();
        // Every other row shown is bought, the burger's too: the lemonade's purchase put the burger on the list.
        int shown = RestaurantsManager.Instance.currentUnlockedRecipes;
        for (int i = 0; i < table.Count; i++)
            if ((int)table[i].recipeIndex < shown && table[i].name != leftToBuy && !kept.Contains(table[i])) upgrades.PurchaseUpgrade(table[i], i);
        wallet.SetMoney(moneyForOne);
        screens.SetActiveScreen_Upgrades();
    }

    /// <summary>A first franchise's reputation, the upgrades screen on its specializations tab with the first tier open.</summary>
    private static SpecializationsTab OpenSpecializations(ScreenController screens)
    {
        var wallet = MainCharacter.Instance!;
        wallet.resetCounter = 1;
        wallet.originalReputationThisFranchise = reputation;
        wallet.AddReputation(reputation);
        screens.SetActiveScreen_Upgrades();
        var screen = screens.screens[(int)EScreens.UPGRADES].GetComponentInChildren<UpgradesScreen>()!;
        screen.SelectReset();
        var tab = screen.specializationsPanel!.GetComponent<SpecializationsTab>()!;
        tab.tierDropdowns[0].ShowSpecializations();
        return tab;
    }

    private static void OpenWarning(ScreenController screens)
    {
        var tab = OpenSpecializations(screens);
        Display(tab, smallPurchase).PurchaseSpecialization();
        Display(tab, largePurchase).PurchaseSpecialization();
    }

    public static SpecializationDisplay Display(SpecializationsTab tab, string name) =>
        tab.repShopDisplays.First(display => display.Specialization?.name == name);
}
