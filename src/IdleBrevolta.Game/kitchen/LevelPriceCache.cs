using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The prices of single levels of one recipe by the level formula, remembered for the levels near the one bought, so
/// that pricing the packs again (after a purchase, or as the buy-amount button moves from count to count) costs a power
/// only for the levels new to them. The sums are made as <see cref="LevelPrices.FixedCount"/> makes them, level by
/// level from the first, so they are its sums to the last bit.
/// </summary>
public sealed class LevelPriceCache
{
    /// <summary>Levels remembered: the biggest pack the buy-amount button offers, with room for the levels bought since.</summary>
    private const int slots = 256;

    private readonly double[] levels = new double[slots];
    private readonly double[] prices = new double[slots];
    private double unlockCost = double.NaN, growth = double.NaN;

    public LevelPriceCache() => Array.Fill(levels, double.NaN);

    /// <summary>The cost of <paramref name="count"/> levels from <paramref name="level"/>, as <see cref="LevelPrices.FixedCount"/> gives it.</summary>
    public Result FixedCount(double recipeUnlockCost, double level, double count, double upgradeCostBonus)
    {
        if (!(count > 0)) return new Result(0, count);
        PriceAt(recipeUnlockCost, Constants.recipeCostMultiplier - upgradeCostBonus);
        double cost = 0;
        for (double i = 0; i < count && double.IsFinite(cost); i++) cost += Price(level + i);
        return new Result(cost, count);
    }

    /// <summary>
    /// As many levels from <paramref name="level"/> as <paramref name="money"/> pays for and their cost, as
    /// <see cref="LevelPrices.Affordable"/> gives them (at the list growth, without the upgrade-cost bonus).
    /// </summary>
    public Result Affordable(double recipeUnlockCost, double level, double money)
    {
        if (!(recipeUnlockCost > 0)) return new Result(0, 0);
        PriceAt(recipeUnlockCost, Constants.recipeCostMultiplier);
        double cost = 0, bought = 0;
        while (true)
        {
            double price = Price(level + bought);
            if (!double.IsFinite(price) || !(cost + price <= money)) break;
            cost += price;
            bought++;
        }
        return new Result(cost, bought);
    }

    /// <summary>Forgets the prices remembered when the unlock cost or the growth they were made with changed.</summary>
    private void PriceAt(double recipeUnlockCost, double levelGrowth)
    {
        if (recipeUnlockCost.Equals(unlockCost) && levelGrowth.Equals(growth)) return;
        unlockCost = recipeUnlockCost;
        growth = levelGrowth;
        Array.Fill(levels, double.NaN);
    }

    private double Price(double level)
    {
        // Whole levels fill the slots in turn; the slot only has to be the same for the same level.
        int slot = (int)((long)level & (slots - 1));
        if (!levels[slot].Equals(level))
        {
            levels[slot] = level;
            prices[slot] = LevelPrices.LevelPrice(growth, level, unlockCost);
        }
        return prices[slot];
    }
}
