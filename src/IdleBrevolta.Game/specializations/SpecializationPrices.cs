using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// What a specialization level costs under its price rule, what its levels have cost, and whether the next one can
/// be bought. A price rule the game does not know sells nothing: read literally it would price every level at 0.
/// </summary>
public static class SpecializationPrices
{
    /// <summary>The price of the next level (<see cref="Specialization.NextPrice"/>); 0 under an unknown rule.</summary>
    public static double GetPrice(SpecializationState s) => s.definition.NextPrice(s.level);

    /// <summary>The price counted for level <paramref name="i"/> in the invested sum (<see cref="Specialization.GetPrice"/>).</summary>
    public static double GetPrice(Specialization s, int i) => s.GetPrice(i);

    /// <summary>The reputation the levels bought have cost (<see cref="Specialization.GetReputationInvested"/>).</summary>
    public static double GetReputationInvested(SpecializationState s) => s.definition.GetReputationInvested(s.level);

    /// <summary>True at a limited specialization's highest level.</summary>
    public static bool IsMaxLevel(SpecializationState s) => s.definition.IsMaxLevel(s.level);

    /// <summary>True when the rule is known, the next level is below the limit and <paramref name="reputation"/> pays for it.</summary>
    public static bool CanBePurchased(SpecializationState s, double reputation) => s.definition.CanBePurchased(s.level, reputation);

    /// <summary>True when paying <paramref name="price"/> leaves at least 70 % of the reputation the franchise began with.</summary>
    public static bool KeepsEnoughReputation(double reputation, double price, double franchiseStartReputation) =>
        reputation - price >= warningShare * franchiseStartReputation;

    /// <summary>The effect of the levels bought: the base effect times the level.</summary>
    public static double GetBonus(SpecializationState s) => s.definition.GetBonus(s.level);

    private const double warningShare = 0.7;
}
