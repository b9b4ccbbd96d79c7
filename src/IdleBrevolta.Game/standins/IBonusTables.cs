using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// The bonus state the price and time formulas and the wallet read, kept by the upgrades screen: the specialization
/// table, the per-recipe factors, the global profit factor and the reputation thresholds of the specialization tiers.
/// </summary>
public interface IBonusTables
{
    /// <summary>The specialization table entry of <paramref name="type"/>.</summary>
    double GetSpecializationBonus(ESpecializationType type);

    double GetIndividualProfitBonus(int recipeIndex);

    float GetIndividualSpeedBonus(int recipeIndex);

    double GetTotalGlobalProfitBonus();

    /// <summary>The product of the reputation specializations: what a franchise's reputation is multiplied by (1 without any).</summary>
    double GetTotalReputationBonus();

    /// <summary>The reputation spent on specializations so far.</summary>
    double ReputationInvested();

    /// <summary>A franchise empties the list of bought upgrades and rebuilds the upgrade rows.</summary>
    void ResetUpgrades();

    /// <summary>The reputation needed for each specialization tier, tier 1 first; empty until they are built.</summary>
    IReadOnlyList<double> TierUnlockMilestones { get; }

    /// <summary>No specialization, no upgrade and no threshold.</summary>
    static IBonusTables Neutral { get; } = new NeutralBonusTables();

    private sealed class NeutralBonusTables : IBonusTables
    {
        public double GetSpecializationBonus(ESpecializationType type) => 0;
        public double GetIndividualProfitBonus(int recipeIndex) => 1;
        public float GetIndividualSpeedBonus(int recipeIndex) => 1;
        public double GetTotalGlobalProfitBonus() => 1;
        public double GetTotalReputationBonus() => 1;
        public double ReputationInvested() => 0;
        public void ResetUpgrades() { }
        public IReadOnlyList<double> TierUnlockMilestones => [];
    }
}
