/*
 * Checks the franchise formulas on plain numbers, with no game running. ReputationToReceive turns
 * money into whole points, and PriceRise turns the points held and received into a percentage,
 * using the 3% a point that BonusPerReputation(0) gives. The rise comes to one decimal: 10 held
 * and 1 received go from 1.3 to 1.33, which is 2.3.
 */
using IdleBrevolta.Game.Franchise;

namespace IdleBrevolta.Tests.Franchise;

public sealed class FranchiseRulesTests
{
    /// <summary>
    /// The result is sqrt(money / 1e12) × 100 × bonus, floored: 9.9e11 gives 99.49, so 99. Negative
    /// money counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(9.9e11, 1, 99)]
    [InlineData(1e12, 1, 100)]
    [InlineData(4e12, 1, 200)]
    [InlineData(1e14, 1, 1000)]
    // Left to right: sqrt(1) × 100 = 100, then × 1.15 = 114.99999999999999, floored.
    [InlineData(1e12, 1.15, 114)]
    [InlineData(-5, 1, 0)]
    public void Reputation_grows_with_the_square_root_of_the_franchise_money(double money, double bonus, double reputation) =>
        Assert.Equal(reputation, FranchiseRules.ReputationToReceive(money, bonus));

    /// <summary>A money total that overflowed counts as 1e308 (1e150 reputation); one that is not a number counts as nothing.</summary>
    [Theory]
    [InlineData(double.PositiveInfinity, 1e150)]
    [InlineData(double.MaxValue, 1e150)]
    [InlineData(double.NaN, 0)]
    public void An_overflowing_money_total_gives_a_finite_reputation(double money, double reputation)
    {
        double received = FranchiseRules.ReputationToReceive(money, 1);
        Assert.True(double.IsFinite(received));
        // The tolerance is relative, because neighbouring doubles near 1e150 lie far apart. For an
        // expected 0 it is 0 too, so that case must match exactly.
        Assert.Equal(reputation, received, reputation * 1e-12);
    }

    /// <summary>From a factor of 4 to 7 is +75 %; from nothing to 200 reputation, 1 to 7, +600 %.</summary>
    [Theory]
    [InlineData(100, 100, 75)]
    [InlineData(0, 200, 600)]
    [InlineData(0, 0, 0)]
    [InlineData(10, 1, 2.3)]
    public void Every_dish_price_rises_by_the_factor_of_the_new_reputation(double reputation, double toReceive, double rise) =>
        Assert.Equal(rise, FranchiseRules.PriceRise(FranchiseRules.BonusPerReputation(0), reputation, toReceive), 10);

    [Fact]
    public void The_price_rise_of_an_overflowed_franchise_is_a_finite_number()
    {
        double toReceive = FranchiseRules.ReputationToReceive(double.PositiveInfinity, 1);
        double rise = FranchiseRules.PriceRise(FranchiseRules.BonusPerReputation(0), 0, toReceive);
        Assert.True(double.IsFinite(rise));
        // The expected size is about 1e150 × 0.03 × 100 = 3e150, so the bound leaves ample room.
        Assert.True(rise > 1e140);
    }
}
