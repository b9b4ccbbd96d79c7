namespace IdleBrevolta.Game.StandIns;

/// <summary>The notifications of the chef roster and the specializations that subsystems which must not depend on them listen to.</summary>
public static class StandIn
{
    /// <summary>A chef was placed in a slot; the chef panels write their effects again. Raised by the chef roster.</summary>
    public static event Action? ChefAllocated;

    public static void RaiseChefAllocated() => ChefAllocated?.Invoke();

    /// <summary>A new chef joined the roster (a duplicate only levels up and raises nothing). Raised by the chef roster.</summary>
    public static event Action? ChefPulled;

    public static void RaiseChefPulled() => ChefPulled?.Invoke();

    /// <summary>The reputation thresholds of the specialization tiers have been built. Raised by the specializations.</summary>
    public static event Action? SpecializationMilestonesCreated;

    public static void RaiseSpecializationMilestonesCreated() => SpecializationMilestonesCreated?.Invoke();
}
