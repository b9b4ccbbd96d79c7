/*
 * Compares what the adviser foretells with what a running kitchen then does. The income test takes
 * FranchiseAdvice.Now, really starts a franchise, buys the same levels and measures again; two
 * others check the rules by numbers alone. The last reads the adviser on the open franchise screen
 * while game time is advanced by hand. xUnit builds a new object for each test, so no wallet or
 * kitchen is shared between them.
 */
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Franchise;

/// <summary>
/// The franchise adviser's figures against the game itself: a franchise really opened gives the reputation foretold,
/// and the same levels bought back earn the income foretold; the money for a reputation is the least that reaches it;
/// the screen's figures follow the wallet once a second.
/// </summary>
public sealed class FranchiseAdviceTests : IDisposable
{
    /// <summary>
    /// Set before the game is built and restored after it is disposed, so the game lives wholly
    /// under en-US.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// A position in levels is a recipe index, and 0 leaves that recipe unbought, as the third one
    /// is in the last row.
    /// </summary>
    [Theory]
    [InlineData(4e12, 0, new double[] { 25, 10, 5 })]
    [InlineData(1e14, 150, new double[] { 100, 60, 30, 12 })]
    [InlineData(2.5e13, 3000, new double[] { 200, 1, 0, 50 })]
    public void The_income_after_a_franchise_opened_and_its_levels_bought_back_is_the_income_foretold(double franchiseMoney,
        double reputation, double[] levels)
    {
        var wallet = game.Wallet;
        wallet.reputation = reputation;
        BuyLevels(levels);
        // Assigned after the purchases, so that the advice works from exactly this total whatever
        // buying did to it.
        wallet.currentFranchiseTotalMoney = franchiseMoney;
        var advice = FranchiseAdvice.Now(wallet, game.Kitchen);
        Assert.Equal(KitchenIncome(), advice.IncomeToday, 9);

        wallet.StartFranchise();
        BuyLevels(levels);
        game.Host.RunFrames(2);

        Assert.Equal(reputation + advice.ReputationToReceive, wallet.reputation);
        Assert.True(advice.IncomeAfter > advice.IncomeToday, $"today {advice.IncomeToday}, after {advice.IncomeAfter}");
        double after = KitchenIncome();
        // The income may be off by up to 1% of what is earned, whereas the reputation above must
        // match exactly.
        Assert.True(Math.Abs(after - advice.IncomeAfter) <= 0.01 * after, $"foretold {advice.IncomeAfter}, earned {after}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(114, 1.15)]
    [InlineData(200, 1)]
    [InlineData(12345, 1.3)]
    [InlineData(1e9, 2)]
    public void The_money_for_a_reputation_is_the_least_that_reaches_it(double reputation, double bonus)
    {
        double money = FranchiseRules.MoneyForReputation(reputation, bonus);

        Assert.True(FranchiseRules.ReputationToReceive(money, bonus) >= reputation);
        // One part in a billion less money must fall short, which pins the answer to the smallest
        // sufficient sum within that margin.
        Assert.True(FranchiseRules.ReputationToReceive(money * (1 - 1e-9), bonus) < reputation);
    }

    /// <summary>
    /// The step is the power of ten of the leading digit and the result is strictly greater: 192
    /// steps by 100 to 200, 200 goes on to 300, and 9999 steps by 1000 to 10000. Zero has no
    /// leading digit and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    [InlineData(10, 20)]
    [InlineData(192, 200)]
    [InlineData(200, 300)]
    [InlineData(9999, 10000)]
    public void The_next_round_figure_steps_by_its_leading_power_of_ten(double reputation, double next) =>
        Assert.Equal(next, FranchiseAdvice.NextRoundFigure(reputation));

    [Fact]
    public void The_screen_shows_the_wait_and_the_advice_and_works_them_out_again_only_once_a_second()
    {
        var wallet = game.Wallet;
        BuyLevels([25, 10]);
        // The figures here fit 100 times the square root of the money in units of 1e12: 4e12 gives
        // 200, and the later 9e12 gives 300.
        wallet.currentFranchiseTotalMoney = 4e12;
        ScreenController.Instance!.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        var adviser = ScreenController.Instance.franchisePopup!.GetComponentInChildren<FranchiseAdviser>()!;
        Assert.Equal(200, adviser.shown.ReputationToReceive);
        Assert.True(adviser.advice!.Node.ActiveSelf, "no advice where the franchise multiplies the income by 7");
        // From 200 the next round figure is 300, hence the +100.
        Assert.StartsWith("+100 reputation in about ", adviser.nextStep!.Value, StringComparison.Ordinal);

        wallet.currentFranchiseTotalMoney = 9e12;
        // Half an interval is too short for a refresh, so the old 200 must still show although the
        // wallet has changed; the second half plus 0.1 carries the time past the interval.
        game.Host.RunSeconds(FranchiseAdviser.refreshInterval / 2);
        Assert.Equal(200, adviser.shown.ReputationToReceive);
        game.Host.RunSeconds(FranchiseAdviser.refreshInterval / 2 + 0.1);
        Assert.Equal(300, adviser.shown.ReputationToReceive);
    }

    private void BuyLevels(double[] levels)
    {
        // Refilled on each call, so that no price limits the levels bought, also after a franchise
        // has reset the wallet.
        game.Wallet.SetMoney(1e300);
        for (int i = 0; i < levels.Length; i++)
            if (levels[i] > 0) game.Recipe(i).UpgradeRecipe(0, levels[i]);
    }

    /// <summary>What the kitchen's bought recipes earn a second as the kitchen works it out.</summary>
    private double KitchenIncome() =>
        game.Kitchen!.recipesControllers.Where(c => c.recipe.level > 0).Sum(c => c.GetTotalMoneyPerSecond());
}
