using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Shop;

/// <summary>The real game with the live shop table: boosts bought in the shop are in the saved game and in the rows after a new start.</summary>
public class ShopSaveTests
{
    [Fact]
    public void Boosts_bought_in_the_shop_survive_a_save_and_a_new_start()
    {
        var files = new MemoryFileStore();
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            game.Wallet.SetDiamonds(1000);
            ScreenController.Instance!.SetActiveScreen_Shop();
            var shop = ShopScreenController.Instance!;
            shop.SelectItemShop();
            game.Host.Step();
            foreach (var name in new[] { ShopItemPrice.profitBoostName, ShopItemPrice.speedBoostName, ShopItemPrice.profitBoostName })
            {
                Row(shop, name).PurchaseItem();
                shop.CallConfirmPurchase();
            }
            Assert.Equal((2, 1), (DoubleProfits.profitBoostLevel, SpeedBoost.speedBoostLevel));
            SaveGameManager.Instance!.Save();
        }

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        ScreenController.Instance!.SetActiveScreen_Shop();
        var reopened = ShopScreenController.Instance!;
        reopened.SelectItemShop();
        again.Host.Step();
        // Prices of the live table: "Work it Harder" 150, "Do it Faster" 200, each times the next level.
        Assert.Equal(1000 - 150 - 200 - 300, again.Wallet.diamonds);
        var profit = Row(reopened, ShopItemPrice.profitBoostName);
        Assert.Equal("<b>Work it Harder(2/10)</b>", profit.nameText!.Value);
        Assert.EndsWith("450", profit.priceText!.Value);
        Assert.Equal("<b>Do it Faster(1/3)</b>", Row(reopened, ShopItemPrice.speedBoostName).nameText!.Value);
    }

    private static ShopDisplay Row(ShopScreenController shop, string name) => shop.shopDisplays.Single(row => row.item!.itemName == name);
}
