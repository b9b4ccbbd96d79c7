/*
 * Checks the price of a dish and its preparation time as plain functions of their inputs, with no
 * kitchen behind them. Most price cases start from one baseline worth 90 and change a single input
 * with a record copy, so a wrong result points at one factor. The remaining cases cover the
 * price's limits, the division of the base time and the powers of three for tiers.
 */
using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Kitchen;

public class DishRulesTests
{
    /// <summary>Selling price 1, level 10, tier 2, everything else neutral: 1 × 10 × 3² = 90.</summary>
    private static readonly DishPriceInputs ninety = new() { sellingPrice = 1, actualLevel = 10, tier = 2 };

    /// <summary>
    /// The inputs left unset must default to neutral values; a multiplier that defaulted to zero
    /// would bring the price to nothing.
    /// </summary>
    [Fact]
    public void A_recipe_at_tier_two_and_level_ten_with_every_factor_neutral_sells_for_ninety() =>
        Assert.Equal(90, DishRules.Price(ninety));

    /// <summary>Each input, alone away from its neutral value, scales the ninety by its factor.</summary>
    public static TheoryData<string, DishPriceInputs, double> OneFactorAway => new()
    {
        { "reputation 100", ninety with { reputation = 100 }, 4 },
        { "milestone profit boost 2", ninety with { productionBoost = 2 }, 2 },
        { "chef production bonus 3", ninety with { chefProductionBonus = 3 }, 3 },
        { "upgrades 1.5", ninety with { upgradesBonus = 1.5 }, 1.5 },
        { "profit item level 2", ninety with { profitItemMultiplier = 4 }, 4 },
        { "global profit 2", ninety with { globalProfitBonus = 2 }, 2 },
        { "individual profit 2.5", ninety with { individualProfitBonus = 2.5 }, 2.5 },
        { "initial price +1", ninety with { initialPriceBonus = 1 }, 2 },
        { "rep bonus 0.07 with reputation 100", ninety with { reputationBonus = 0.07, reputation = 100 }, 11 },
        { "tier 0", ninety with { tier = 0 }, 1.0 / 9 },
        { "tier 5", ninety with { tier = 5 }, 27 },
        { "level 20", ninety with { actualLevel = 20 }, 2 },
    };

    /// <summary>
    /// A small tolerance is needed because factors such as 1 / 9 are not exact in binary. With 0.07
    /// added to the usual 0.03 a point, 100 reputation gives 1 + 100 × 0.1 = 11. The text names the
    /// failing factor.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneFactorAway))]
    public void Every_factor_multiplies_the_price(string change, DishPriceInputs inputs, double factor) =>
        Assert.True(Math.Abs(90 * factor - DishRules.Price(inputs)) < 1e-9, change);

    /// <summary>
    /// 1e300 × 1e10 × 3⁹ is about 2e314, more than a double can hold, so the price must come back
    /// as 1e308 and not as infinity.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1e10, 1e308)]
    public void A_recipe_not_bought_sells_for_nothing_and_no_price_passes_1e308(double actualLevel, double expected) =>
        Assert.Equal(expected, DishRules.Price(new DishPriceInputs { sellingPrice = 1e300, actualLevel = actualLevel, tier = 9 }));

    /// <summary>The speed milestones, the speed item and the recipe's own speed factor divide the base time.</summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 1f, 2f)]
    [InlineData(2f, 2f, 2f, 1.5f, 2f / 6f)]
    [InlineData(10f, 4f, 1f, 1f, 2.5f)]
    [InlineData(1f, 1f, 1024f, 1f, 1f / 1024)]
    public void Preparation_time_is_the_base_time_over_every_speed_factor(float baseTime, float speedBoost, float item, float individual, float expected) =>
        Assert.Equal(expected, DishRules.PreparationTime(baseTime, speedBoost, item, individual));

    /// <summary>Every tier triples the price once more, inside the table of tier factors and past it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(40)]
    public void Each_tier_multiplies_the_price_by_three_to_its_power(int tier) =>
        Assert.Equal(1.7 * 13 * Math.Pow(3, tier), DishRules.Price(new DishPriceInputs { sellingPrice = 1.7, actualLevel = 13, tier = tier }));
}
