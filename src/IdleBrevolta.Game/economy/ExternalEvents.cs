namespace IdleBrevolta.Game.Economy;

/// <summary>
/// Notifications of managers outside the economy that the wallet and the recipe controllers listen to while
/// enabled. Their owners raise them next to their own events.
/// </summary>
public static class ExternalEvents
{
    /// <summary>The saved game has been applied to every manager.</summary>
    public static event Action? PopulatedObjects;

    /// <summary>The reputation thresholds of the specialization tiers have been built.</summary>
    public static event Action? SpecializationMilestonesCreated;

    public static void RaisePopulatedObjects() => PopulatedObjects?.Invoke();

    public static void RaiseSpecializationMilestonesCreated() => SpecializationMilestonesCreated?.Invoke();
}
