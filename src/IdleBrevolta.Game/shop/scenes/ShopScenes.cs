using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Shop.Scenes;

/// <summary>
/// Developers' scenes of the shop: its shop tab, its items tab with a boost part-bought and one bought to its limit
/// and a recipe cooking by itself (so the time warps pay), the purchase confirmation of "Work it Harder" open, and
/// the diamonds-short notice open, and the shop tab of a player whose chefs are not unlocked yet (the free chest
/// locked).
/// </summary>
public static class ShopScenes
{
    public const string Shop = "Shop";
    public const string ShopItems = "ShopItems";
    public const string ShopConfirm = "ShopConfirm";
    public const string ShopNoDiamonds = "ShopNoDiamonds";
    public const string ShopChestLocked = "ShopChestLocked";

    /// <summary>The diamonds the scenes start with, and the few of the notice's scene.</summary>
    public const double diamonds = 5000;
    public const double fewDiamonds = 40;

    /// <summary>The boost levels of the items scenes: "Work it Harder" part-bought, "Do it Faster" at its limit.</summary>
    public const int profitLevel = 2;
    public const int speedLevel = 3;

    public static readonly string[] Names = [Shop, ShopItems, ShopConfirm, ShopNoDiamonds, ShopChestLocked];

    public static Action<Node> Builder(string scene) => root =>
    {
        IdleDevScene.Build(root);
        root.AddChild("Shop setup").AddComponent<ShopSetup>().scene = scene;
    };
}

/// <summary>Puts the new game into the scene's state one frame after it is in, once the screens have started.</summary>
public sealed class ShopSetup : DeveloperKitchenSetup
{
    public string scene = ShopScenes.Shop;

    protected override void SetUp() => StartRoutine(OpenNextFrame());

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (ScreenController.Instance is not { } screens || MainCharacter.Instance is not { } wallet) yield break;
        bool items = scene is not (ShopScenes.Shop or ShopScenes.ShopChestLocked);
        // Too few diamonds for a box keeps the chef tutorial, and with it the chefs and the free chest, locked.
        wallet.SetDiamonds(scene is ShopScenes.ShopNoDiamonds or ShopScenes.ShopChestLocked ? ShopScenes.fewDiamonds : ShopScenes.diamonds);
        if (items && BoostItemLevels.Instance is { } levels && RestaurantsManager.Instance is { } kitchen)
        {
            levels.profitBoostLevel = ShopScenes.profitLevel;
            levels.speedBoostLevel = ShopScenes.speedLevel;
            var lemonade = kitchen.recipesControllers[0];
            wallet.SetMoney(1000);
            Staff(lemonade);
            lemonade.UpgradeRecipe(0, 10);
            lemonade.EnableTimers();
            kitchen.UpdateAllPrices();
        }
        screens.SetActiveScreen_Shop();
        if (!items || ShopScreenController.Instance is not { } shop) yield break;
        shop.SelectItemShop();
        if (scene is ShopScenes.ShopConfirm or ShopScenes.ShopNoDiamonds)
            shop.shopDisplays.Find(row => row.item?.itemName == ShopItemPrice.profitBoostName)?.PurchaseItem();
    }
}
