using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Research;

/// <summary>The research operations without a tap, on the real game: what starting and finishing early charge, and that a repeat charges once.</summary>
public sealed class ResearchOperationsTests : IDisposable
{
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose() => game.Dispose();

    private static ResearchController Research => ResearchController.Instance!;
    private MainCharacter Wallet => game.Wallet;

    [Theory]
    [InlineData(0, 0, true)]                        // exactly the price
    [InlineData(0, -1, false)]                      // one short
    [InlineData(ResearchRules.lastTier, 1e9, false)] // nothing left to research
    public void A_research_is_paid_only_when_it_starts(int tier, double moneyOverPrice, bool started)
    {
        var lemonade = game.Recipe(0);
        lemonade.SetTier(tier);
        double price = lemonade.recipe.GetNextResearchCost();
        Wallet.SetMoney(Math.Ceiling(price) + moneyOverPrice);
        double before = Wallet.GetMoney();

        Assert.Equal(started, ResearchOperations.Purchase(lemonade));

        Assert.Equal(started, Research.researching);
        // The wallet keeps whole money: a charge rounds the rest down.
        Assert.InRange(before - Wallet.GetMoney(), started ? price : 0, started ? price + 1 : 0);
    }

    [Fact]
    public void Starting_twice_charges_once_and_starts_no_second_research()
    {
        Wallet.SetMoney(1e12);
        Assert.True(ResearchOperations.Purchase(game.Recipe(0)));
        double paid = Wallet.GetMoney();

        Assert.False(ResearchOperations.Purchase(game.Recipe(0)));
        Assert.False(ResearchOperations.Purchase(game.Recipe(1)));
        Assert.False(ResearchOperations.Start(game.Recipe(1)));

        Assert.Equal(paid, Wallet.GetMoney());
        Assert.Same(game.Recipe(0), Research.currentResearchingRecipe);
    }

    [Theory]
    [InlineData(12, true, 0)]     // the 600 s of a first research: 12 diamonds
    [InlineData(11, false, 11)]   // one short
    public void Finishing_now_is_paid_once_and_only_with_the_diamonds_for_it(double diamonds, bool finished, double diamondsAfter)
    {
        Assert.True(ResearchOperations.Start(game.Recipe(0)));
        Wallet.SetDiamonds(diamonds);

        Assert.Equal(finished, ResearchOperations.CompleteNow());
        Assert.False(ResearchOperations.CompleteNow());   // a second press before the end's step

        Assert.Equal(diamondsAfter, Wallet.diamonds);
        game.Host.RunFrames(2);
        Assert.Equal(finished ? 1 : 0, game.Recipe(0).recipe.tier);
    }
}
