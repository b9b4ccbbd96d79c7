using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Offline;

/// <summary>The specialization table as the offline earnings read it; the upgrades and specializations provide it.</summary>
public interface IOfflineBonuses
{
    /// <summary>The specialization table entry of <paramref name="type"/>.</summary>
    double GetSpecializationBonus(ESpecializationType type);

    /// <summary>No specialization: every entry 0.</summary>
    static IOfflineBonuses Neutral { get; } = new NeutralBonuses();

    private sealed class NeutralBonuses : IOfflineBonuses
    {
        public double GetSpecializationBonus(ESpecializationType type) => 0;
    }
}
