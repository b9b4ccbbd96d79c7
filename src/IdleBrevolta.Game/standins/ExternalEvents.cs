namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// Notifications of managers not built yet that the wallet listens to while enabled; their owners raise them next to
/// their own events.
/// </summary>
public static class ExternalEvents
{
    /// <summary>The reputation thresholds of the specialization tiers have been built.</summary>
    public static event Action? SpecializationMilestonesCreated;

    public static void RaiseSpecializationMilestonesCreated() => SpecializationMilestonesCreated?.Invoke();
}
