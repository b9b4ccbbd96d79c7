using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// What the franchise reads of the upgrades and specializations: the reputation they add to a franchise and the
/// reputation spent on them, and the upgrades a franchise empties. The upgrades and specializations provide it.
/// </summary>
public interface IFranchiseBonuses
{
    /// <summary>The specialization table entry of <paramref name="type"/>.</summary>
    double GetSpecializationBonus(ESpecializationType type);

    /// <summary>The product of the reputation specializations: what a franchise's reputation is multiplied by (1 without any).</summary>
    double GetTotalReputationBonus();

    /// <summary>The reputation spent on specializations so far.</summary>
    double ReputationInvested();

    /// <summary>A franchise empties the list of bought upgrades and rebuilds the upgrade rows.</summary>
    void ResetUpgrades();

    /// <summary>No specialization and no upgrade.</summary>
    static IFranchiseBonuses Neutral { get; } = new NeutralBonuses();

    private sealed class NeutralBonuses : IFranchiseBonuses
    {
        public double GetSpecializationBonus(ESpecializationType type) => 0;
        public double GetTotalReputationBonus() => 1;
        public double ReputationInvested() => 0;
        public void ResetUpgrades() { }
    }
}
