namespace IdleBrevolta.Game.StandIns;

/// <summary>The factors of the two permanent shop boosts: 2 to the power of each item's level.</summary>
public interface IItemMultipliers
{
    /// <summary>The dish price factor of the double-profits item.</summary>
    float GetProfitBonusMultiplier();

    /// <summary>The cooking speed factor of the speed-boost item.</summary>
    float GetBonusSpeedMultiplier();

    /// <summary>Both items at level 0.</summary>
    static IItemMultipliers Neutral { get; } = new NeutralItemMultipliers();

    private sealed class NeutralItemMultipliers : IItemMultipliers
    {
        public float GetProfitBonusMultiplier() => 1f;
        public float GetBonusSpeedMultiplier() => 1f;
    }
}
