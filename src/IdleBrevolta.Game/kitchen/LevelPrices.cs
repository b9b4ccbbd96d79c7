using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The prices of recipe levels, from explicit inputs. The price of the level bought at level L is the growth to the
/// power L times the unlock cost, rounded up; the growth is 1.1 in single precision, less the upgrade-cost
/// specialization for purchases of a fixed count.
/// </summary>
public static class LevelPrices
{
    /// <summary>The price of the level bought at <paramref name="level"/>.</summary>
    public static double LevelPrice(double growth, double level, double unlockCost) =>
        Math.Ceiling(Math.Pow(growth, level) * unlockCost);

    /// <summary>
    /// The price of <paramref name="count"/> levels from <paramref name="level"/>, whether or not the player can pay it.
    /// A count of zero or less costs nothing and is kept as it is.
    /// </summary>
    public static Result FixedCount(double unlockCost, double level, double count, double upgradeCostBonus)
    {
        if (!(count > 0)) return new Result(0, count);
        double growth = Constants.recipeCostMultiplier - upgradeCostBonus;
        double cost = 0;
        for (double i = 0; i < count && double.IsFinite(cost); i++)
            cost += LevelPrice(growth, level + i, unlockCost);
        return new Result(cost, count);
    }

    /// <summary>
    /// The most levels from <paramref name="level"/> on whose prices, added one after another, fit
    /// <paramref name="money"/>, and that sum. The upgrade-cost specialization does not enter. The prices are summed
    /// level by level, exactly as a fixed count of the same levels would add them: a closed form for the geometric
    /// part rounds differently in the last bit and misses the last level at the boundary. The loop ends at the latest
    /// where a level price overflows, some thousands of levels on. A recipe without a level price buys nothing.
    /// </summary>
    /// <remarks>
    /// A row in this mode asks again on every change of the balance. The sums of the first k prices never decrease
    /// with k, so the summing reaches the sum of k levels exactly when the money covers it: a call for the same unlock
    /// cost and level with at least the money of a recent call goes on from where that call stopped, with the same
    /// result as summing from the first level.
    /// </remarks>
    public static Result Affordable(double unlockCost, double level, double money)
    {
        if (!(unlockCost > 0)) return new Result(0, 0);
        const double growth = Constants.recipeCostMultiplier;
        ref var recent = ref (recentSums ??= new SummedLevels[recentSlots])[(HashCode.Combine(unlockCost, level) & int.MaxValue) % recentSlots];
        double cost = 0, levels = 0;
        if (recent.unlockCost == unlockCost && recent.level == level && recent.cost <= money)
            (cost, levels) = (recent.cost, recent.levels);
        while (true)
        {
            double price = LevelPrice(growth, level + levels, unlockCost);
            if (!double.IsFinite(price) || !(cost + price <= money)) break;
            cost += price;
            levels++;
        }
        recent = new SummedLevels(unlockCost, level, cost, levels);
        return new Result(cost, levels);
    }

    /// <summary>Where a summing of level prices stopped: the sum of the first <see cref="levels"/> prices from the level.</summary>
    private readonly record struct SummedLevels(double unlockCost, double level, double cost, double levels);

    /// <summary>More than the ten recipes, so that rows asking in turn rarely push each other out.</summary>
    private const int recentSlots = 32;

    [ThreadStatic] private static SummedLevels[]? recentSums;

    /// <summary>
    /// The summed list price of the levels from <paramref name="fromLevel"/> up to, not including,
    /// <paramref name="toLevel"/>: the unlock cost times the growth's power rounded up, without the specialization.
    /// </summary>
    public static double ListPrice(double unlockCost, double fromLevel, double toLevel)
    {
        double sum = 0;
        for (double level = fromLevel; level < toLevel && double.IsFinite(sum); level++)
            sum += unlockCost * Math.Ceiling(Math.Pow(Constants.recipeCostMultiplier, level));
        return sum;
    }
}
