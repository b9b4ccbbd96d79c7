using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Style;

/// <summary>
/// The player's comfort choices, one set per world: whether the buy rows show how long a price takes to earn back,
/// and whether motion is reduced (no flying coins and diamonds, shorter transitions). Both start off.
/// </summary>
public sealed class ComfortSettings
{
    private static readonly WorldLocal<ComfortSettings> settings = new(() => new ComfortSettings());

    /// <summary>A choice changed; the rows and animations that follow one read it again.</summary>
    public static readonly GameEvent Changed = GameEvent.PerWorld();

    /// <summary>The settings of the current world; a fresh set (all off) where there is none.</summary>
    public static ComfortSettings Current => settings.Current ?? new ComfortSettings();

    public bool showPayback;
    public bool reduceMotion;

    /// <summary>Sets both choices and tells the listeners when either changed.</summary>
    public void Set(bool payback, bool lessMotion)
    {
        if (payback == showPayback && lessMotion == reduceMotion) return;
        showPayback = payback;
        reduceMotion = lessMotion;
        Changed.Raise();
    }
}
