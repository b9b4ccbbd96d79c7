namespace IdleBrevolta.Game.Kitchen;

/// <summary>The factors of the shop's two permanent boosts on the dish prices and the cooking speed; the shop provides them.</summary>
public interface IPermanentBoosts
{
    /// <summary>The dish price factor.</summary>
    float ProfitMultiplier { get; }

    /// <summary>The cooking speed factor.</summary>
    float SpeedMultiplier { get; }

    /// <summary>No boost bought: both factors 1.</summary>
    static IPermanentBoosts None { get; } = new NoBoosts();

    private sealed class NoBoosts : IPermanentBoosts
    {
        public float ProfitMultiplier => 1;
        public float SpeedMultiplier => 1;
    }
}
