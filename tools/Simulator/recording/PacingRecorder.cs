using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Recording;

/// <summary>
/// What a run lived through, as the steps and the run report it: the first time of each pacing moment, every
/// purchase, the spans the player was playing and the stretches in which no purchase was affordable.
/// </summary>
public sealed class PacingRecorder(GameSession session)
{
    /// <summary>The length of the windows in which the summary looks for a purchase.</summary>
    public const double WindowSeconds = 120;

    private readonly Dictionary<string, double> firsts = new();
    private readonly List<double> purchases = new();
    private readonly List<(double start, double end)> played = new();
    private double playingSince = double.NaN, nothingAffordableSince = double.NaN;

    /// <summary>When each moment first happened, in simulated seconds.</summary>
    public IReadOnlyDictionary<string, double> Firsts => firsts;

    /// <summary>When each purchase was made.</summary>
    public IReadOnlyList<double> Purchases => purchases;

    /// <summary>Money spent on purchases so far.</summary>
    public double Spent { get; private set; }

    /// <summary>The longest stretch of play in which nothing the player could buy was affordable.</summary>
    public double LongestWaitWithNothingAffordable { get; private set; }

    /// <summary>Records <paramref name="moment"/> now, unless it happened before.</summary>
    public void Reached(string moment) => firsts.TryAdd(moment, session.Now);

    /// <summary>Records a purchase of <paramref name="cost"/> now.</summary>
    public void Purchased(double cost)
    {
        purchases.Add(session.Now);
        Spent += cost;
    }

    /// <summary>Told at every look at the offers during play: whether any purchase was affordable.</summary>
    public void Affordable(bool any)
    {
        if (any) EndStretch();
        else if (double.IsNaN(nothingAffordableSince)) nothingAffordableSince = session.Now;
    }

    public void StartPlaying()
    {
        if (double.IsNaN(playingSince)) playingSince = session.Now;
    }

    public void StopPlaying()
    {
        if (double.IsNaN(playingSince)) return;
        EndStretch();
        played.Add((playingSince, session.Now));
        playingSince = double.NaN;
    }

    /// <summary>
    /// The share of the two-minute windows (counted from the start) that lie wholly in play and hold a purchase;
    /// NaN when the player never played a whole window.
    /// </summary>
    public double ShareOfWindowsWithPurchase()
    {
        int windows = 0, withPurchase = 0, next = 0;
        foreach (var (start, end) in played)
            for (double from = Math.Ceiling(start / WindowSeconds) * WindowSeconds; from + WindowSeconds <= end + 1e-6; from += WindowSeconds)
            {
                windows++;
                while (next < purchases.Count && purchases[next] < from) next++;
                if (next < purchases.Count && purchases[next] < from + WindowSeconds) withPurchase++;
            }
        return windows == 0 ? double.NaN : (double)withPurchase / windows;
    }

    private void EndStretch()
    {
        if (double.IsNaN(nothingAffordableSince)) return;
        LongestWaitWithNothingAffordable = Math.Max(LongestWaitWithNothingAffordable, session.Now - nothingAffordableSince);
        nothingAffordableSince = double.NaN;
    }
}
