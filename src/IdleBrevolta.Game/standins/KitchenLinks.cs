using System.Diagnostics.CodeAnalysis;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// Where the kitchen's screens reach the subsystems that other parts of the game keep: the texts, the chefs and the
/// Halloween event. Each starts neutral (keys as texts, no chefs, no event running) and its owner sets it when it
/// exists; a new world puts them back to neutral.
/// </summary>
public static class KitchenLinks
{
    static KitchenLinks()
    {
        ResetToNeutral();
        StaticState.OnReset(ResetToNeutral);
    }

    public static ITextLookup Texts { get; set; }

    public static IChefBonuses Chefs { get; set; }

    public static IHalloweenCalendar Halloween { get; set; }

    /// <summary>A chef was placed in a slot; the chef panels write their effects again.</summary>
    public static event Action? ChefAllocated;

    /// <summary>Called by the chef roster whenever it places a chef.</summary>
    public static void RaiseChefAllocated() => ChefAllocated?.Invoke();

    [MemberNotNull(nameof(Texts), nameof(Chefs), nameof(Halloween))]
    private static void ResetToNeutral()
    {
        Texts = ITextLookup.English;
        Chefs = IChefBonuses.None;
        Halloween = IHalloweenCalendar.Never;
    }
}
