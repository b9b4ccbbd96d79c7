namespace IdleBrevolta.Game.Data;

/// <summary>A permanent bonus bought with reputation. The levels the player buys are kept apart, in Specializations.SpecializationState.</summary>
[MaxRows(460)]
public sealed class Specialization
{
    [RequiredColumn, TableIdentity] public string name = "";
    /// <summary>Localisation key with placeholders.</summary>
    [RequiredColumn] public string description = "";
    /// <summary>Reputation price base.</summary>
    [RequiredColumn, NotNegative] public double baseCost;
    /// <summary>Price growth rule: "n2", "n", "2n" or "10n".</summary>
    [RequiredColumn] public string costMultiplierCategory = "";
    [RequiredColumn] public ESpecializationType specType;
    [RequiredColumn] public string iconName = "";
    /// <summary>Effect per level.</summary>
    [RequiredColumn] public double baseEffect;
    /// <summary>The recipe it concerns (0..9), or -1 for none.</summary>
    [RequiredColumn] public int recipeIndex;
    /// <summary>The level a new game starts at (the table holds 0).</summary>
    [RequiredColumn] public int level;
    /// <summary>0 or less means no maximum.</summary>
    [RequiredColumn] public int maxLevel;
    /// <summary>The tier (1..5) of the specialization shop that offers it.</summary>
    [RequiredColumn] public int tier;

    // The price rules and effects over a level: the player's level is kept apart (Specializations.SpecializationState).

    /// <summary>The four price rules: base × (L + 1)², base × (L + 1), base × 2^(L + 1) and base × 10^L for the level after L.</summary>
    public const string Squared = "n2", Linear = "n", Doubling = "2n", Tenfold = "10n";

    /// <summary>True for one of the four price rules; a specialization under any other sells nothing.</summary>
    public bool HasKnownPriceRule() => costMultiplierCategory is Squared or Linear or Doubling or Tenfold;

    /// <summary>The price of the level after <paramref name="level"/> levels bought; 0 under an unknown rule.</summary>
    public double NextPrice(int level)
    {
        double next = (double)level + 1;
        return costMultiplierCategory switch
        {
            Squared => baseCost * next * next,
            Linear => baseCost * next,
            Doubling => baseCost * Math.Pow(2, next),
            Tenfold => baseCost * Math.Pow(10, level),
            _ => 0,
        };
    }

    /// <summary>The price counted for level <paramref name="i"/> in the reputation invested; 0 under an unknown rule.</summary>
    public double GetPrice(int i) => costMultiplierCategory switch
    {
        Squared => (double)i * i * baseCost,
        Linear => baseCost * i,
        Doubling => baseCost * Math.Pow(2, i),
        Tenfold => baseCost * Math.Pow(10, i),
        _ => 0,
    };

    /// <summary>The sum of <see cref="GetPrice"/> over levels 1 to <paramref name="level"/>.</summary>
    public double GetReputationInvested(int level)
    {
        double sum = 0;
        for (int i = 1; i <= level; i++) sum += GetPrice(i);
        return sum;
    }

    /// <summary>True at a limited specialization's highest level.</summary>
    public bool IsMaxLevel(int level) => maxLevel > 0 && level >= maxLevel;

    /// <summary>True when the rule is known, the level after <paramref name="level"/> is within the limit and <paramref name="reputation"/> pays for it.</summary>
    public bool CanBePurchased(int level, double reputation) => HasKnownPriceRule() && !IsMaxLevel(level) && NextPrice(level) <= reputation;

    /// <summary>The effect of <paramref name="level"/> levels: the base effect times the level.</summary>
    public double GetBonus(int level) => baseEffect * level;

    /// <summary>The effect the description shows as the total; the same as <see cref="GetBonus"/>.</summary>
    public double GetTotalEffect(int level) => GetBonus(level);
}
