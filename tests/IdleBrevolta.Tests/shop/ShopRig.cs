using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Shop.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Shop;

/// <summary>
/// The shop screen built on a small kitchen, from a short table of its own: one item of each kind the shop treats
/// apart, with the chef roster played by <see cref="FakeLootBoxes"/>.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public const string Bronze = "Bronze Box", Silver = "Silver Box", Gold = "Gold Box";
    public const string Profit = ShopItemPrice.profitBoostName, Speed = ShopItemPrice.speedBoostName;
    public const string Warp = "Time Warp: 1 Day", CoinWarp = "Coin Warp", Mystery = "Mystery Crate";

    public readonly KitchenRig kitchen;
    public readonly FakeLootBoxes boxes = new();
    public readonly ShopScreenController shop;

    public ShopRig(double money = 0, double diamonds = 0, params ShopItem[] extra)
    {
        kitchen = new KitchenRig(money);
        kitchen.data.shopItems =
        [
            Item(Bronze, nameof(BronzeBox), 100, EShopCategory.CHEFS),
            Item(Silver, nameof(SilverBox), 400, EShopCategory.CHEFS),
            Item(Gold, nameof(GoldBox), 1200, EShopCategory.CHEFS),
            Item(Speed, nameof(SpeedBoost), 200, EShopCategory.PERMANENT, "Speed: x|"),
            Item(Profit, nameof(DoubleProfits), 100, EShopCategory.PERMANENT, "Profit: x|"),
            Item(Warp, nameof(TimeWarp1D), 200, EShopCategory.CONSUMABLE),
            Item(CoinWarp, nameof(TimeWarp1D), 1000, EShopCategory.CONSUMABLE, currency: ECurrency.GOLD),
            Item(Mystery, "NoSuchEffect", 50, EShopCategory.CONSUMABLE),
            .. extra,
        ];
        boxes.ProvideIn(kitchen.host.World);
        kitchen.host.World.SceneRoot.AddChild("Analytics").AddComponent<AnalyticsController>();
        kitchen.Start();
        kitchen.wallet.diamonds = diamonds;
        var content = kitchen.host.World.SceneRoot.AddChild("Shop content", new RectF(20, 300, 1040, 1440));
        shop = ShopScreenBuilder.Build(content);
        Host.Step();
    }

    public HeadlessHost Host => kitchen.host;
    public double Diamonds => kitchen.wallet.diamonds;
    public BoostItemLevels Levels => BoostItemLevels.Instance!;
    public ConfirmPurchasePopup Confirmation => shop.confirmPurchasePopup!;
    public GetDiamondsPopup Notice => shop.getDiamondsPopup!;

    public static ShopItem Item(string name, string effect, double price, EShopCategory category, string description = "",
        ECurrency currency = ECurrency.DIAMOND) =>
        new() { itemName = name, itemDescription = description, itemIconName = "icon", currency = currency, price = price, itemPrefabName = effect, category = category };

    public ShopDisplay Row(string name) => shop.shopDisplays.Single(row => row.item!.itemName == name);

    /// <summary>Gives recipe 0 a chef and a level, so that it cooks by itself and the time warps pay.</summary>
    public void StaffFirstRecipe()
    {
        kitchen.Buy(0);
        kitchen.Recipe(0).chefSlots = new FakeChefSlots { hasChef = true };
        kitchen.wallet.money = 0;
    }

    /// <summary>Shows the tab of <paramref name="name"/>'s row, refreshed, and returns the row.</summary>
    public ShopDisplay Show(string name)
    {
        var row = Row(name);
        if (row.item!.category == EShopCategory.CHEFS) shop.SelectShop();
        else shop.SelectItemShop();
        shop.RefreshDisplays();
        Host.Step();
        return row;
    }

    /// <summary>Shows the tab of <paramref name="name"/> and taps its purchase button as a player would.</summary>
    public void TapPurchase(string name) => Tap(Show(name).purchaseButton!);

    public void Tap(Behaviour widget) => Host.Tap(widget.Node.WorldRect.Center);

    public void TapConfirm() => Tap(Button(Confirmation.Node, "Confirm"));

    public void TapCancel() => Tap(Button(Confirmation.Node, "Cancel"));

    private static Button Button(Node popup, string name) =>
        popup.FindChild("Panel")!.FindChild(name)!.GetComponent<Button>()!;

    public void Dispose() => kitchen.Dispose();
}
