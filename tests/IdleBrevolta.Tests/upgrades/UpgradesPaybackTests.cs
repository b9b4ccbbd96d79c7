using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>
/// The upgrade rows with payback shown: a row not bought reads how long its cost takes the kitchen to earn back, a
/// bought row reads nothing, and the soonest of the list is the one best buy; buying it moves the mark on.
/// </summary>
public sealed class UpgradesPaybackTests
{
    [Fact]
    public void Rows_not_bought_read_their_payback_and_the_soonest_is_the_best_buy()
    {
        using var culture = new CultureScope("en-US");
        using var game = UpgradesGame.Open(UpgradesScenes.UpgradesPayback);
        game.Settle();
        var board = game.List.scroll!.Content.GetComponent<PaybackBoard>()!;
        board.Refresh();

        var offered = game.List.displays.Where(row => row.listPosition >= 0 && !row.purchased).ToList();
        Assert.True(offered.Count > 3);
        foreach (var row in offered)
        {
            double figure = Payback.SecondsToEarn(RestaurantsManager.Instance!.recipesControllers, row.upgrade.cost);
            Assert.Equal("Pays back in " + IdleUtils.FormatDoubleToTime(figure), row.payback!.text.Value);
        }
        Assert.All(game.List.displays.Where(row => row.purchased), row => Assert.False(row.payback!.pill.ActiveSelf));
        var cheapest = offered.MinBy(row => row.upgrade.cost)!;
        Assert.Equal([cheapest], game.List.displays.Where(row => row.payback!.mark.ActiveSelf));

        game.Wallet.SetMoney(1e9);
        cheapest.PurchaseUpgrade();
        board.Refresh();
        var next = offered.Where(row => row != cheapest).MinBy(row => row.upgrade.cost)!;
        Assert.Equal([next], game.List.displays.Where(row => row.payback!.mark.ActiveSelf));
    }
}
