using System.Globalization;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The shop's developer scenes in the real desktop build: each tab shows as the selected one, the popups show over
/// the dimmed shop; a purchase made with the mouse through the confirmation charges its diamonds once, double click
/// and all, and a confirmation closed with Escape leaves nothing pending for the next purchase.
/// </summary>
public sealed class ShopWindowTests
{
    /// <summary>The diamonds and the profit level the items scene starts with, and its prices: "Work it Harder" at level 2, the one-day warp.</summary>
    private const double startDiamonds = ShopScenes.diamonds;
    private const double profitPrice = 150 * (ShopScenes.profitLevel + 1);
    private const double warpPrice = 200;

    [Theory]
    [InlineData(ShopScenes.Shop, true, false)]
    [InlineData(ShopScenes.ShopItems, false, false)]
    [InlineData(ShopScenes.ShopConfirm, false, true)]
    [InlineData(ShopScenes.ShopNoDiamonds, false, true)]
    public void Each_scene_shows_its_tab_selected_and_its_popup_over_the_dimmed_shop(string scene, bool shopTab, bool popup)
    {
        var layout = ShopLayout.Read(scene);
        var image = Canvas.SceneScreenshot(scene);

        float shopOrange = Region(image, layout.ShopTab).Share(Orange), itemsOrange = Region(image, layout.ItemsTab).Share(Orange);
        float selected = shopTab ? shopOrange : itemsOrange, other = shopTab ? itemsOrange : shopOrange;
        if (!popup)
        {
            Assert.True(selected > 0.5f, $"the selected tab is not orange in {scene} ({selected:P0})");
            Assert.True(other < 0.1f, $"the other tab looks selected in {scene} ({other:P0})");
            // The bronze box sells for the scene's diamonds: its button is green. On the items tab "Do it Faster" is at
            // its limit, grey, and "Work it Harder" sells: green.
            float first = Region(image, layout.FirstButton).Share(Green);
            if (shopTab) Assert.True(first > 0.5f, $"the bronze box's button in {scene} is {first:P0} green");
            else Assert.True(first < 0.1f, $"the first row's button in {scene} is {first:P0} green");
            if (!shopTab)
            {
                float profit = Region(image, ShopLayout.Inner(layout.ProfitButton)).Share(Green);
                Assert.True(profit > 0.5f, $"the button of Work it Harder is {profit:P0} green");
            }
            return;
        }
        var middle = new RectF(World.CanvasWidth / 2 - 150, World.CanvasHeight / 2 - 120, 300, 60);
        Assert.True(Region(image, middle).MeanLuma() > 200, $"no light panel in the middle of {scene}");
        Assert.True(selected < 0.4f, $"the shop is not dimmed under the popup of {scene} ({selected:P0} orange)");
    }

    /// <summary>
    /// Before the chefs unlock (too few diamonds for a box) the free chest's button is grey with a lock and its line
    /// says what opens it, and the box prices the diamonds cannot pay are red; with the diamonds for a box the chest is
    /// green and free and the prices are in the row's ink.
    /// </summary>
    [Theory]
    [InlineData(ShopScenes.ShopChestLocked, true)]
    [InlineData(ShopScenes.Shop, false)]
    public void Before_the_chefs_unlock_the_free_chest_shows_its_lock_and_unaffordable_prices_are_red(string scene, bool locked)
    {
        var (button, lockIcon, line, price) = ChestLayout(scene);
        var image = Canvas.SceneScreenshot(scene);

        float green = Region(image, ShopLayout.Inner(button)).Share(Green);
        float grey = Region(image, ShopLayout.Inner(button)).Share(p => Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 20);
        if (locked)
        {
            Assert.True(green < 0.05f && grey > 0.6f, $"the locked chest's button is {green:P0} green, {grey:P0} grey");
            Assert.True(Region(image, lockIcon).Share(p => p.R > 180 && p.G > 120 && p.B < 110) > 0.1f, "the lock does not show on the chest's button");
        }
        else Assert.True(green > 0.5f, $"the free chest's button is {green:P0} green");
        Assert.True(Region(image, line).Share(p => PixelRegion.Luma(p) < 150) > 0.02f, $"the chest's line is empty in {scene}");
        float red = Region(image, price).Share(p => p.R > 170 && p.G < 90 && p.B < 80);
        if (locked) Assert.True(red > 0.01f, $"the bronze box's price the diamonds cannot pay is not red ({red:P1})");
        else Assert.True(red < 0.005f, $"an affordable price shows red ({red:P1})");
    }

    private static (RectF Button, RectF Lock, RectF Line, RectF Price) ChestLayout(string scene)
    {
        using var game = KitchenGame.FromFolder(startScene: scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && ShopScreenController.Instance?.shopPanel?.ActiveInHierarchy == true, 900));
        game.Host.RunFrames(40);
        var chest = game.World.SceneRoot.GetComponentInChildren<AdTimedShopDisplay>()!;
        Assert.Equal(scene == ShopScenes.ShopChestLocked, chest.Locked);
        var bronze = ShopScreenController.Instance!.shopDisplays.Single(row => row.item!.itemPrefabName == "BronzeBox");
        return (chest.purchaseButton!.Node.WorldRect, chest.lockIcon!.WorldRect, chest.descriptionText!.Node.WorldRect, bronze.priceText!.Node.WorldRect);
    }

    private const string confirm = "shop/confirm/confirm";
    private static readonly string profitBuy = "shop/row/" + AddressBook.Segment(ShopItemPrice.profitBoostName) + "/buy";
    private static readonly string warpBuy = "shop/row/" + AddressBook.Segment("Time Warp: 1 Day") + "/buy";

    [Fact]
    public void Buying_work_it_harder_with_the_mouse_through_the_confirmation_charges_once_even_for_a_double_click()
    {
        var save = Play(game =>
        {
            game.ClickUntil(profitBuy, r => r.Has(confirm), "the confirmation open");
            var at = game.WaitForAddress(confirm)[confirm].Center;
            game.Display.Run("mousemove", "--window", game.Window, N(at.X), N(at.Y), "sleep", "0.3", "mousedown", "1", "sleep", "0.1", "mouseup", "1",
                "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
            game.WaitFor(r => r.Settled && !r.Has(confirm) && r.Diamonds == startDiamonds - profitPrice, "the boost paid");
        });

        Assert.Equal(startDiamonds - profitPrice, save.diamonds);
        Assert.Equal(ShopScenes.profitLevel + 1, save.productionBoostItemLevel);
    }

    [Fact]
    public void Escape_on_a_confirmation_then_another_purchase_charges_only_that_one()
    {
        var save = Play(game =>
        {
            game.ClickUntil(profitBuy, r => r.Has(confirm), "the confirmation open");
            game.Keys("Escape");
            game.WaitForGone(confirm);
            game.ClickUntil(warpBuy, r => r.Has(confirm), "the warp's confirmation open");
            game.ClickUntil(confirm, r => !r.Has(confirm) && r.Diamonds == startDiamonds - warpPrice, "the warp paid");
        });

        Assert.Equal(startDiamonds - warpPrice, save.diamonds);
        Assert.Equal(ShopScenes.profitLevel, save.productionBoostItemLevel);
        Assert.True(save.money > 1000, $"the warp paid nothing ({save.money})");
    }

    /// <summary>Opens the items scene, plays the input once it has settled, and returns the game it saved on quitting.</summary>
    private static SaveGame Play(Action<GameSession> input)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, ShopScenes.ShopItems, data);
        input(game);
        // Whatever the last click still brings is read by the frame that answers this.
        game.Frame();
        game.Quit();
        var save = new SaveGameFile(new DiskFileStore(Path.Combine(data.Path, "developer-scenes")), new MemoryLog()).Read().Save;
        Assert.True(save != null, "the scene saved nothing on quitting:\n" + game.Game.WholeLog());
        return save;
    }

    private static string N(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);


    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.G > 120 && p.B < 110;

    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    /// <summary>Canvas rectangles of a shop scene, read from the scene built on the headless host.</summary>
    private sealed record ShopLayout(RectF ShopTab, RectF ItemsTab, RectF FirstButton, RectF ProfitButton)
    {
        public static ShopLayout Read(string scene)
        {
            using var game = KitchenGame.FromFolder(startScene: scene);
            Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && RestaurantsManager.Instance?.recipesControllers.Count == 10
                && (ShopScreenController.Instance?.shopPanel?.ActiveInHierarchy == true || ShopScreenController.Instance?.itemsPanel?.ActiveInHierarchy == true), 900));
            game.Host.RunFrames(40);
            var shop = ShopScreenController.Instance!;
            RectF Button(string name) => shop.shopDisplays.Single(row => row.item!.itemName == name).purchaseButton!.Node.WorldRect;
            var list = shop.itemsPanel!.ActiveSelf ? shop.itemsList! : shop.shopList!;
            var first = list.Children[0].GetComponent<ShopDisplay>()!.purchaseButton!.Node.WorldRect;
            var tabs = (shop.shopTab!.Node.WorldRect, shop.itemsTab!.Node.WorldRect);
            return new ShopLayout(Inner(tabs.Item1), Inner(tabs.Item2), Inner(first), Button(ShopItemPrice.profitBoostName));
        }

        public static RectF Inner(RectF r) => new(r.X + r.Width * 0.1f, r.Y + r.Height * 0.3f, r.Width * 0.15f, r.Height * 0.4f);
    }
}
