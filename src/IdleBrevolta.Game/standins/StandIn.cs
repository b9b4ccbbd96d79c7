using System.Diagnostics.CodeAnalysis;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// The one place where a subsystem reaches another that it must not depend on (the kitchen reads the chefs and the
/// bonuses, the shop opens the chefs' boxes), or one that is not built yet (achievements, the Halloween event). Each
/// stand-in starts at its neutral value (factors 1, bonuses 0, no chefs, no event running, calls without effect); its
/// owner's module replaces it when it is installed. Managers nothing would depend on in a cycle are reached through
/// their <c>Instance</c>, never through here. A new world puts every stand-in back to neutral.
/// </summary>
public static class StandIn
{
    static StandIn()
    {
        ResetToNeutral();
        StaticState.OnReset(ResetToNeutral);
    }

    /// <summary>Specialization table, per-recipe factors, global profit factor, tier thresholds (upgrades screen).</summary>
    public static IBonusTables Bonuses { get; set; }

    /// <summary>The chef roster's slots for each recipe.</summary>
    public static IChefSlotsFactory ChefSlots { get; set; }

    /// <summary>The chef roster as the recipes' chef panels read it.</summary>
    public static IChefBonuses Chefs { get; set; }

    /// <summary>The chef boxes the shop, the free chest and the rewards open.</summary>
    public static ILootBoxes LootBoxes { get; set; }

    public static IAchievementList Achievements { get; set; }

    public static IHalloweenCalendar Halloween { get; set; }

    public static IActiveTutorial Tutorials { get; set; }

    /// <summary>The daily login calendar.</summary>
    public static IDailyStreakMarker DailyLogin { get; set; }

    /// <summary>A chef was placed in a slot; the chef panels write their effects again. Raised by the chef roster.</summary>
    public static event Action? ChefAllocated;

    public static void RaiseChefAllocated() => ChefAllocated?.Invoke();

    /// <summary>A new chef joined the roster (a duplicate only levels up and raises nothing). Raised by the chef roster.</summary>
    public static event Action? ChefPulled;

    public static void RaiseChefPulled() => ChefPulled?.Invoke();

    /// <summary>The reputation thresholds of the specialization tiers have been built. Raised by the specializations.</summary>
    public static event Action? SpecializationMilestonesCreated;

    public static void RaiseSpecializationMilestonesCreated() => SpecializationMilestonesCreated?.Invoke();

    [MemberNotNull(nameof(Bonuses), nameof(ChefSlots), nameof(Chefs), nameof(LootBoxes),
        nameof(Achievements), nameof(Halloween), nameof(Tutorials), nameof(DailyLogin))]
    private static void ResetToNeutral()
    {
        Bonuses = IBonusTables.Neutral;
        ChefSlots = IChefSlotsFactory.NoChefs;
        Chefs = IChefBonuses.None;
        LootBoxes = ILootBoxes.None;
        Achievements = IAchievementList.None;
        Halloween = IHalloweenCalendar.Never;
        Tutorials = IActiveTutorial.None;
        DailyLogin = IDailyStreakMarker.None;
    }
}
