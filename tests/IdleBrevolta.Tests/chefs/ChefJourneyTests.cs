using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>
/// A new player's first chef in the real game, every step a tap on what the screens show: the lemonade bought, a
/// bronze box bought in the shop with diamonds, the box opened and the chef revealed, the chef placed on the lemonade.
/// </summary>
public sealed class ChefJourneyTests
{
    [Fact]
    public void A_box_bought_in_the_shop_gives_a_chef_that_placed_on_lemonade_raises_it_and_cooks_it_by_itself()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var lemonade = game.Recipe(0);
        game.Tap(game.Row(0).upgradeButton!);
        game.Host.RunFrames(2);
        Assert.Equal(1, lemonade.recipe.level);
        game.Wallet.AddDiamonds(500, false);
        var screens = ScreenController.Instance!;

        game.Tap(screens.menuButtons[(int)EScreens.SHOP].button!);
        game.Host.RunFrames(5);
        var bronze = ShopScreenController.Instance!.shopDisplays.Single(d => d.item!.itemPrefabName == "BronzeBox");
        Assert.True(bronze.purchaseButton!.Interactable, "the bronze box cannot be bought: " + bronze.reasonText?.Value);
        double price = bronze.item!.price;
        game.Tap(bronze.purchaseButton);
        game.Host.RunFrames(20);

        // Paid once, and the first chef of all is a mythic one from a platinum draw.
        Assert.Equal(500 - price, game.Wallet.diamonds);
        var chef = Assert.Single(ChefRoster.Instance!.ownedChefs);
        Assert.Equal(ERarity.MYTHIC, chef.chefData!.rarity);
        var view = (LootBoxView)LootBoxController.Instance!.view!;
        Assert.True(view.window!.IsOpen);
        game.Tap(view.box!);
        game.Host.RunFrames(30);
        game.Tap(view.portraitLayer!.GetComponentInChildren<ChefPortrait>()!.revealButton!);
        game.Host.RunSeconds(ChefPortrait.StarInterval * 6 + 0.5);
        Assert.True(view.closeButton!.ActiveSelf);
        game.Tap(view.closeButton.GetComponent<IdleBrevolta.Platform.UI.Button>()!);
        game.Host.RunFrames(40);
        Assert.False(view.window.IsOpen);

        double level = lemonade.actualLevel, dishPrice = lemonade.currentPrice;
        game.Tap(screens.menuButtons[(int)EScreens.CHEFS].button!);
        game.Host.RunFrames(5);
        var slot = ChefMenuController.Instance!.displays[0].slots.Cast<ChefSlot>().Single(s => s.slotIndex == 0);
        Assert.Same(lemonade, slot.recipesController);
        game.Tap(slot);
        game.Host.RunFrames(30);
        game.Tap(ChefListPopup.Instance!.activeDisplays.Single(d => d.chef == chef));
        game.Host.RunFrames(2);

        Assert.Same(lemonade, chef.restaurantAllocated!.Controller);
        Assert.True(lemonade.actualLevel > level);
        Assert.True(lemonade.currentPrice > dishPrice);
        // The list closed, back on the recipes screen the row reads the level with the chef's bonus.
        game.Host.PressKey(IdleBrevolta.Platform.Input.EKey.Escape);
        game.Host.RunFrames(40);
        game.Tap(screens.menuButtons[(int)EScreens.RECIPES].button!);
        game.Host.RunFrames(3);
        Assert.Equal(lemonade.actualLevel.ToString(System.Globalization.CultureInfo.CurrentCulture), game.Row(0).level!.Value);
        // With a chef the lemonade restarts by itself: the money grows with nobody tapping.
        double money = game.Wallet.GetMoney();
        game.Host.RunSeconds(5);
        Assert.True(game.Wallet.GetMoney() > money);
    }
}
