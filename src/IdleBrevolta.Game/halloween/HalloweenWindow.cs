namespace IdleBrevolta.Game.Halloween;

/// <summary>When the Halloween event runs: from its first moment to its last, both included, unless switched off.</summary>
public static class HalloweenWindow
{
    /// <summary>The dates the game ships with; the content service may announce others for a new season.</summary>
    public static readonly DateTime shippedStart = new(2019, 10, 17, 0, 0, 0);
    public static readonly DateTime shippedEnd = new(2019, 11, 15, 0, 0, 0);

    /// <summary>True when the event runs at <paramref name="now"/>.</summary>
    public static bool Runs(DateTime now, DateTime start, DateTime end, bool switchedOff) =>
        !switchedOff && now >= start && now <= end;
}
