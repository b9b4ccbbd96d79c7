using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// Everything the price of one dish depends on. A new value holds every factor at its neutral value (factors 1,
/// bonuses 0, no reputation) and no level, so a case states only what differs.
/// </summary>
public record struct DishPriceInputs
{
    /// <summary>The base price of the dish, from the tier 0 row of the recipe.</summary>
    public double sellingPrice;
    /// <summary>The bought level plus the chefs' level bonus; 0 while the recipe is not bought.</summary>
    public double actualLevel;
    public int tier;
    /// <summary>The product of the recipe's profit milestones.</summary>
    public double productionBoost = 1;
    /// <summary>1 plus the production bonuses of the recipe's chefs.</summary>
    public double chefProductionBonus = 1;
    /// <summary>The product of the money upgrades bought for the recipe.</summary>
    public double upgradesBonus = 1;
    public double reputation;
    /// <summary>The specialization that adds to the base price.</summary>
    public double initialPriceBonus;
    /// <summary>The specialization that adds to the profit of each point of reputation.</summary>
    public double reputationBonus;
    /// <summary>The permanent double-profit item's factor.</summary>
    public double profitItemMultiplier = 1;
    public double globalProfitBonus = 1;
    /// <summary>The recipe's own profit factor from upgrades and specializations.</summary>
    public double individualProfitBonus = 1;

    public DishPriceInputs() { }
}

/// <summary>The price of one dish and the time to cook it, from explicit inputs.</summary>
public static class DishRules
{
    /// <summary>Dish prices stop here.</summary>
    public const double maxPrice = 1e308;

    /// <summary>Money earned by one dish: the factors multiplied from left to right in a fixed order, capped at 1e308.</summary>
    public static double Price(in DishPriceInputs inputs)
    {
        double p = (inputs.sellingPrice + inputs.initialPriceBonus) * inputs.actualLevel;
        p *= inputs.productionBoost;
        p *= inputs.chefProductionBonus;
        p *= inputs.upgradesBonus;
        p *= inputs.reputation * (inputs.reputationBonus + Constants.bonusPerReputation) + 1;
        p *= inputs.profitItemMultiplier;
        p *= inputs.globalProfitBonus;
        p *= inputs.individualProfitBonus;
        if (inputs.tier >= 1) p *= TierFactor(inputs.tier);
        return Math.Min(p, maxPrice);
    }

    /// <summary>The price factor of a tier: the tier multiplier to the power of the tier, from a table for the tiers there are.</summary>
    private static double TierFactor(int tier) =>
        tier < tierFactors.Length ? tierFactors[tier] : Math.Pow(Constants.tierProductionBonusMultiplier, tier);

    private static readonly double[] tierFactors =
        [.. Enumerable.Range(0, 16).Select(tier => Math.Pow(Constants.tierProductionBonusMultiplier, tier))];

    /// <summary>Seconds to cook one dish, in single precision; there is no lower bound.</summary>
    public static float PreparationTime(float preparationTime, float speedBoost, float speedItemMultiplier, float individualSpeedBonus) =>
        preparationTime / (speedBoost * speedItemMultiplier * individualSpeedBonus);
}
