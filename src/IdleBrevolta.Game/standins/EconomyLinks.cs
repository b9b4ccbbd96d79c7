using System.Diagnostics.CodeAnalysis;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// Where the economy reads the state and reaches the objects that other subsystems keep. Every link starts at its
/// neutral value (factors 1, bonuses 0, empty lists, calls without effect); each owner sets its link when it is
/// created. A new world puts every link back to neutral, so links are set after the world exists.
/// </summary>
public static class EconomyLinks
{
    static EconomyLinks()
    {
        ResetToNeutral();
        StaticState.OnReset(ResetToNeutral);
    }

    /// <summary>Specialization table, per-recipe factors, global profit factor, tier thresholds.</summary>
    public static IBonusTables Bonuses { get; set; }

    /// <summary>The factors of the two permanent shop boosts.</summary>
    public static IItemMultipliers Items { get; set; }

    /// <summary>The level of each milestone, one per bonus row of a recipe.</summary>
    public static IReadOnlyList<double> Milestones { get; set; }

    public static IKitchenRoster Kitchen { get; set; }

    public static IChefSlotsFactory ChefSlots { get; set; }

    public static ISoundEffects Sounds { get; set; }

    /// <summary>The screens and popups the back button closes.</summary>
    public static IBackButtonScreens Screens { get; set; }

    public static IAchievementList Achievements { get; set; }

    [MemberNotNull(nameof(Bonuses), nameof(Items), nameof(Milestones), 
        nameof(Kitchen), nameof(ChefSlots), nameof(Sounds), nameof(Screens), nameof(Achievements))]
    private static void ResetToNeutral()
    {
        Bonuses = IBonusTables.Neutral;
        Items = IItemMultipliers.Neutral;
        Milestones = [];
        Kitchen = IKitchenRoster.Neutral;
        ChefSlots = IChefSlotsFactory.NoChefs;
        Sounds = ISoundEffects.Silent;
        Screens = IBackButtonScreens.None;
        Achievements = IAchievementList.None;
    }
}
