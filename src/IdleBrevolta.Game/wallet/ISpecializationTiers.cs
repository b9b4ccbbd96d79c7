namespace IdleBrevolta.Game.Wallet;

/// <summary>The reputation thresholds of the specialization tiers, which the wallet's tier follows; the specializations provide them.</summary>
public interface ISpecializationTiers
{
    /// <summary>The reputation needed for each specialization tier, tier 1 first; empty until they are built.</summary>
    IReadOnlyList<double> TierUnlockMilestones { get; }

    /// <summary>No specializations: no threshold.</summary>
    static ISpecializationTiers None { get; } = new NoTiers();

    private sealed class NoTiers : ISpecializationTiers
    {
        public IReadOnlyList<double> TierUnlockMilestones => [];
    }
}
