namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// When the player has the game open: sessions of <see cref="SessionSeconds"/> at the start of every period of
/// <see cref="PeriodSeconds"/>, away in between; always open when the session is endless.
/// </summary>
public sealed record PlaySchedule(double SessionSeconds, double PeriodSeconds)
{
    public static readonly PlaySchedule Always = new(double.PositiveInfinity, double.PositiveInfinity);

    private bool Endless => double.IsPositiveInfinity(SessionSeconds);

    public bool IsPlaying(double at) => Endless || at - PeriodStart(at) < SessionSeconds;

    /// <summary>When the session going on at <paramref name="at"/> ends.</summary>
    public double SessionEnd(double at) => Endless ? double.PositiveInfinity : PeriodStart(at) + SessionSeconds;

    /// <summary>When the next session after <paramref name="at"/> starts.</summary>
    public double NextSessionStart(double at) => Endless ? at : PeriodStart(at) + PeriodSeconds;

    private double PeriodStart(double at) => Math.Floor(at / PeriodSeconds) * PeriodSeconds;
}
