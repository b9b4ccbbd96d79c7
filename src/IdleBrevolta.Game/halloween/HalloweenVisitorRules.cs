using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Halloween;

/// <summary>Which Halloween visitor comes, how often, how long it flies and what a tap on it pays.</summary>
public static class HalloweenVisitorRules
{
    /// <summary>The wait between two attempts once the spawner runs, in seconds.</summary>
    public const float minWaitTime = 60f, maxWaitTime = 90f;

    /// <summary>The wait a spawner starts with, before its first frame sets the event's own.</summary>
    public const float constructedMinWaitTime = 120f, constructedMaxWaitTime = 180f;

    /// <summary>Seconds of one flight across the kitchen.</summary>
    public const float flightSeconds = 20f;

    /// <summary>Candy a tap pays per unit of the visitor's multiplier.</summary>
    public const double candyPerTap = 5;

    public const int batBelow = 45, ghostBelow = 90;

    /// <summary>The visitor a roll from 0 to 99 sends: 45 % bat, 45 % ghost, 10 % ghost king.</summary>
    public static EHalloweenVisitor KindForRoll(int roll) =>
        roll < batBelow ? EHalloweenVisitor.Bat : roll < ghostBelow ? EHalloweenVisitor.Ghost : EHalloweenVisitor.GhostKing;

    /// <summary>The candy a tap on a visitor of <paramref name="multiplier"/> is worth.</summary>
    public static double Payout(double multiplier) => multiplier * candyPerTap;

    /// <summary>Seconds until the next attempt, uniformly between the two waits.</summary>
    public static float NextWait(IRandomSource random, float min, float max) => random.Range(min, max);
}

/// <summary>The three Halloween visitors.</summary>
public enum EHalloweenVisitor
{
    Bat,
    Ghost,
    GhostKing,
}
