using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Kitchen;

public class LevelPricesTests
{
    private const double growth = 1.100000023841858;

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    public void Level_prices_of_an_unlock_cost_of_four(double level, double price) =>
        Assert.Equal(new Result(price, 1), LevelPrices.FixedCount(4, level, 1, 0));

    [Fact]
    public void Three_levels_cost_fourteen_while_the_list_price_of_the_same_levels_is_twenty()
    {
        Assert.Equal(new Result(14, 3), LevelPrices.FixedCount(4, 0, 3, 0));
        Assert.Equal(20, LevelPrices.ListPrice(4, 0, 3));
        Assert.Equal(0, LevelPrices.ListPrice(4, 3, 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(-1.5)]
    public void A_fixed_count_of_zero_or_less_costs_nothing_and_keeps_its_count(double count) =>
        Assert.Equal(new Result(0, count), LevelPrices.FixedCount(4, 0, count, 0));

    /// <summary>With the upgrade-cost specialization at 0.05 the level at level 10 costs 7 in a fixed count and 11 when as many as affordable.</summary>
    [Fact]
    public void The_upgrade_cost_specialization_lowers_fixed_counts_only()
    {
        Assert.Equal(new Result(7, 1), LevelPrices.FixedCount(4, 10, 1, 0.05));
        Assert.Equal(new Result(11, 1), LevelPrices.Affordable(4, 10, 11));
        Assert.Equal(new Result(0, 0), LevelPrices.Affordable(4, 10, 10));
    }

    [Theory]
    [InlineData(4, 13, 9, 2)]
    [InlineData(4, 14, 14, 3)]
    [InlineData(4, 3, 0, 0)]
    [InlineData(4, -50, 0, 0)]
    [InlineData(4, double.NaN, 0, 0)]
    [InlineData(0, 1e9, 0, 0)]
    [InlineData(-4, 1e9, 0, 0)]
    public void As_many_as_affordable_buys_the_levels_the_money_pays_for(double unlockCost, double money, double cost, double levels) =>
        Assert.Equal(new Result(cost, levels), LevelPrices.Affordable(unlockCost, 0, money));

    /// <summary>Infinite money stops where the level prices overflow, at the same count as the most money there is.</summary>
    [Fact]
    public void Infinite_money_buys_the_levels_up_to_the_first_price_that_overflows()
    {
        var most = LevelPrices.Affordable(4, 0, double.MaxValue);
        var (cost, levels) = LevelPrices.Affordable(4, 0, double.PositiveInfinity);
        Assert.True(double.IsFinite(LevelPrices.LevelPrice(growth, levels - 1, 4)));
        Assert.False(double.IsFinite(LevelPrices.LevelPrice(growth, levels, 4)));
        Assert.True(levels >= most.levelsAmount && cost >= most.upgradeCost);
    }

    /// <summary>
    /// The affordable count is the largest k whose level prices, summed from the bought level on, fit the money, and
    /// the cost is that very sum, bit for bit the price of a fixed count of k. The cases are drawn at random (seeded),
    /// from small prices where rounding up counts to prices near the end of the double range; most put the money
    /// exactly on a boundary sum or one step of the last bit beside it, where a rounded closed form misses. Each
    /// recipe is asked several times in a row with more or less money, as a row asks while the balance changes, so
    /// that going on from an earlier answer is compared as well as summing from the first level.
    /// </summary>
    [Fact]
    public void As_many_as_affordable_matches_summing_the_level_prices_one_by_one()
    {
        var random = new Random(20261224);
        var failures = new List<string>();
        for (int i = 0; i < 1000; i++)
        {
            double unlockCost = Math.Round(Math.Pow(10, random.NextDouble() * 18), random.Next(0, 3));
            if (unlockCost <= 0) unlockCost = 1;
            double level = random.Next(0, 7000);
            var sums = PrefixSums(unlockCost, level, 1 + random.Next(0, 2500));
            for (int ask = 0; ask < 5; ask++)
            {
                double boundary = sums[random.Next(0, sums.Count)];
                double money = random.Next(0, 4) switch
                {
                    0 => boundary,
                    1 => Math.BitDecrement(boundary),
                    2 => Math.BitIncrement(boundary),
                    _ => boundary * (1 + random.NextDouble()),
                };
                var expected = Plain(unlockCost, level, money);
                var actual = LevelPrices.Affordable(unlockCost, level, money);
                if (actual != expected || (expected.levelsAmount > 0
                                           && LevelPrices.FixedCount(unlockCost, level, expected.levelsAmount, 0).upgradeCost != actual.upgradeCost))
                    failures.Add($"unlockCost {unlockCost:R}, level {level}, money {money:R}: {actual} instead of {expected}");
            }
        }
        Assert.Empty(failures);
    }

    /// <summary>Chosen cases, from small prices where rounding up counts to levels whose prices are near the end of the double range.</summary>
    [Theory]
    [InlineData(4, 0, 13)]
    [InlineData(4, 0, 1e6)]
    [InlineData(4, 0, 1e308)]
    [InlineData(1, 370, 1e20)]
    [InlineData(17, 350, 1e30)]
    [InlineData(2.5, 100, 123456789)]
    [InlineData(1000, 5000, 1e300)]
    [InlineData(4, 7400, 1e308)]
    [InlineData(1000, 9000, 1e308)]
    [InlineData(3e15, 20, 7.7e19)]
    public void As_many_as_affordable_agrees_with_summing_on_chosen_cases(double unlockCost, double level, double money) =>
        Assert.Equal(Plain(unlockCost, level, money), LevelPrices.Affordable(unlockCost, level, money));

    /// <summary>The sums of the first 1, 2, … prices from <paramref name="level"/>, while they stay finite.</summary>
    private static List<double> PrefixSums(double unlockCost, double level, int count)
    {
        var sums = new List<double>();
        double sum = 0;
        for (int k = 0; k < count; k++)
        {
            double next = sum + Math.Ceiling(Math.Pow(growth, level + k) * unlockCost);
            if (!double.IsFinite(next)) break;
            sums.Add(sum = next);
        }
        return sums.Count > 0 ? sums : [0];
    }

    /// <summary>Adds the level prices one by one while the money pays for the next.</summary>
    private static Result Plain(double unlockCost, double level, double money)
    {
        double cost = 0, levels = 0;
        while (true)
        {
            double price = Math.Ceiling(Math.Pow(growth, level + levels) * unlockCost);
            if (!double.IsFinite(price) || !(cost + price <= money)) return new Result(cost, levels);
            cost += price;
            levels++;
        }
    }
}
