/*
 * Calls UpgradeOperations.Purchase and SpecializationOperations.Buy directly, without going
 * through the screen's buttons. Each test first writes the balance and the owned state or level it
 * needs, then compares three things: the returned bool, what is left of the balance, and what is
 * now owned. Upgrades are paid from money, specialization levels from reputation. xUnit builds a
 * new instance of the class for each case, so the game field opens a fresh game and no purchase
 * carries over from one case to the next.
 */
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Scenes;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>
/// The upgrade and specialization purchases without a tap, on the real game after a first franchise (100 reputation):
/// what each charges, and that a repeat or a purchase past the limit charges nothing.
/// </summary>
public sealed class UpgradeAndSpecializationOperationsTests : IDisposable
{
    private const string iceCubes = "Ice Cubes";   // 12 money
    private const string lemonade = UpgradesScenes.smallPurchase;   // "n" rule, 10 reputation for level 1
    private const string rush = "Lemonade Rush";   // at most 8 levels

    private readonly UpgradesGame game = UpgradesGame.Open(UpgradesScenes.Specializations);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives the table row together with its position, because Purchase takes both. An unknown name
    /// makes FindIndex return -1, and reading the list at -1 throws before any purchase.
    /// </summary>
    private (Game.Data.Upgrade Upgrade, int Index) Upgrade(string name)
    {
        var table = UpgradesScreenController.Table.ToList();
        int index = table.FindIndex(u => u.name == name);
        return (table[index], index);
    }

    [Theory]
    [InlineData(12, false, true, 0)]      // enough money
    [InlineData(11, false, false, 11)]    // not enough
    [InlineData(1e6, true, false, 1e6)]   // owned already
    public void An_upgrade_is_paid_only_when_it_is_added(double money, bool owned, bool bought, double moneyAfter)
    {
        var (upgrade, index) = Upgrade(iceCubes);
        if (owned) game.Upgrades.AddUpgrade(upgrade);
        // Set after AddUpgrade, so the starting balance is exactly the case's figure.
        game.Wallet.SetMoney(money);

        Assert.Equal(bought, UpgradeOperations.Purchase(upgrade, index));

        Assert.Equal(moneyAfter, game.Wallet.GetMoney());
        Assert.True(game.Upgrades.IsOwned(upgrade) == (owned || bought));
    }

    [Fact]
    public void Buying_an_upgrade_twice_charges_once()
    {
        var (upgrade, index) = Upgrade(iceCubes);
        // 100 pays for Ice Cubes more than once: 88 is left after the first purchase of 12. The
        // second call can therefore only be refused because the upgrade is owned.
        game.Wallet.SetMoney(100);

        Assert.True(UpgradeOperations.Purchase(upgrade, index));
        Assert.False(UpgradeOperations.Purchase(upgrade, index));

        Assert.Equal(100 - upgrade.cost, game.Wallet.GetMoney());
        Assert.Single(game.Upgrades.upgradesOwned, u => u == upgrade);
    }

    [Theory]
    [InlineData(lemonade, 0, 10, true, 0, 1)]       // enough reputation
    [InlineData(lemonade, 0, 9, false, 9, 0)]       // not enough
    [InlineData(rush, 8, 1e12, false, 1e12, 8)]     // at its limit
    public void A_specialization_level_is_paid_only_when_it_is_added(string name, int level, double reputation, bool bought, double reputationAfter, int levelAfter)
    {
        var s = game.Specialization(name);
        s.level = level;
        game.Wallet.reputation = reputation;

        Assert.Equal(bought, SpecializationOperations.Buy(s));

        Assert.Equal(reputationAfter, game.Wallet.reputation);
        Assert.Equal(levelAfter, s.level);
    }

    [Fact]
    public void Buying_the_last_level_twice_charges_once_and_the_bonus_follows()
    {
        var s = game.Specialization(rush);
        s.level = s.definition.maxLevel - 1;
        // Read before buying, since the price is taken from the state and its current level.
        double price = SpecializationPrices.GetPrice(s);
        // Ten prices leave nine after the purchase, so a second charge would show in the
        // reputation.
        game.Wallet.reputation = 10 * price;

        Assert.True(SpecializationOperations.Buy(s));
        Assert.False(SpecializationOperations.Buy(s));

        Assert.Equal(9 * price, game.Wallet.reputation);
        Assert.Equal(s.definition.maxLevel, s.level);
        // The speed bonus is a factor that starts at 1, so 1 is taken off before comparing it with
        // base effect times level. Six decimals absorb the rounding of doubles.
        Assert.Equal(s.definition.baseEffect * s.level, game.Upgrades.GetIndividualSpeedBonus(0) - 1, 6);
    }
}
