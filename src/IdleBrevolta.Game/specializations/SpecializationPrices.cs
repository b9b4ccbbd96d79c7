using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// What a specialization level costs under its price rule, what its levels have cost, and whether the next one can
/// be bought. A price rule the game does not know sells nothing: read literally it would price every level at 0.
/// </summary>
public static class SpecializationPrices
{
    /// <summary>The four price rules: base × (L + 1)², base × (L + 1), base × 2^(L + 1) and base × 10^L.</summary>
    public const string Squared = "n2", Linear = "n", Doubling = "2n", Tenfold = "10n";

    public static bool IsKnownRule(string rule) => rule is Squared or Linear or Doubling or Tenfold;

    /// <summary>The price of the next level; 0 under an unknown rule.</summary>
    public static double GetPrice(SpecializationState s)
    {
        var row = s.definition;
        double next = (double)s.level + 1;
        return row.costMultiplierCategory switch
        {
            Squared => row.baseCost * next * next,
            Linear => row.baseCost * next,
            Doubling => row.baseCost * Math.Pow(2, next),
            Tenfold => row.baseCost * Math.Pow(10, s.level),
            _ => 0,
        };
    }

    /// <summary>The price counted for level <paramref name="i"/> in the invested sum; 0 under an unknown rule.</summary>
    public static double GetPrice(Specialization s, int i) => s.costMultiplierCategory switch
    {
        Squared => (double)i * i * s.baseCost,
        Linear => s.baseCost * i,
        Doubling => s.baseCost * Math.Pow(2, i),
        Tenfold => s.baseCost * Math.Pow(10, i),
        _ => 0,
    };

    /// <summary>The sum of <see cref="GetPrice(Specialization, int)"/> over the levels bought.</summary>
    public static double GetReputationInvested(SpecializationState s)
    {
        double sum = 0;
        for (int i = 1; i <= s.level; i++) sum += GetPrice(s.definition, i);
        return sum;
    }

    /// <summary>True at a limited specialization's highest level.</summary>
    public static bool IsMaxLevel(SpecializationState s) => s.definition.maxLevel > 0 && s.level >= s.definition.maxLevel;

    /// <summary>True when the rule is known, the next level is below the limit and <paramref name="reputation"/> pays for it.</summary>
    public static bool CanBePurchased(SpecializationState s, double reputation) =>
        IsKnownRule(s.definition.costMultiplierCategory) && !IsMaxLevel(s) && GetPrice(s) <= reputation;

    /// <summary>True when paying <paramref name="price"/> leaves at least 70 % of the reputation the franchise began with.</summary>
    public static bool KeepsEnoughReputation(double reputation, double price, double franchiseStartReputation) =>
        reputation - price >= warningShare * franchiseStartReputation;

    /// <summary>The effect of the levels bought: the base effect times the level.</summary>
    public static double GetBonus(SpecializationState s) => s.definition.baseEffect * s.level;

    private const double warningShare = 0.7;
}
