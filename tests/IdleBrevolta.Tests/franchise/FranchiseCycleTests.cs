using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Franchise;

/// <summary>A whole franchise played on the real game, by its buttons: buy, research, franchise, and buy again faster.</summary>
public sealed class FranchiseCycleTests : IDisposable
{
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void A_franchise_cycle_buys_researches_resets_and_sells_the_same_dish_for_twelve_times_as_much()
    {
        var screens = ScreenController.Instance!;
        var wallet = game.Wallet;
        var lemonade = game.Recipe(0);
        var row = game.Row(0);

        // Buy the lemonade with the five starting coins and sell its first dish.
        game.Tap(row.upgradeButton!);
        Assert.Equal(1, lemonade.recipe.level);
        game.Host.RunSeconds(1.2);
        double firstDish = lemonade.currentPrice;
        Assert.True(firstDish > 0);

        // A franchise's worth of money (as if earned) pays for the lemonade's research, finished with diamonds.
        wallet.AddMoney(1e12 - wallet.currentFranchiseTotalMoney);
        wallet.SetDiamonds(50);
        screens.SetActiveScreen_Research();
        game.Host.RunFrames(3);
        var research = ResearchController.Instance!;
        game.Tap(research.displays[0].researchButton!);
        Assert.True(research.researching);
        game.Tap(research.activeDisplay!.completeNowButton!);
        game.Host.RunFrames(2);
        Assert.Equal(1, lemonade.recipe.tier);

        // The franchise, by its button, its start and its confirmation.
        screens.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        var popup = screens.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;
        game.Tap(screens.franchisePopup!.FindChild("Content")!.FindChild("Start")!.GetComponent<Button>()!);
        game.Host.RunFrames(20);
        var confirm = popup.confirmPopup!.Node.FindChild("Panel")!.FindChild("New Franchise")!;
        game.Host.Tap(confirm.WorldRect.Center);
        game.Host.RunSeconds(2.5);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);
        Assert.Equal(100, wallet.reputation);
        Assert.Equal(5, wallet.GetMoney());
        Assert.Equal(0, lemonade.recipe.level);

        // The same first level again: the tier triples the dish and 100 reputation make it four times more.
        game.Tap(row.upgradeButton!);
        Assert.Equal(1, lemonade.recipe.level);
        Assert.Equal(12 * firstDish, lemonade.currentPrice, 9);
        double before = wallet.GetMoney();
        game.Tap(row.recipeStartButton!);
        game.Host.RunSeconds(1.5);
        Assert.Equal(before + 12 * firstDish, wallet.GetMoney());
    }
}
