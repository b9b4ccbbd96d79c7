namespace IdleBrevolta.Simulator.Recording;

/// <summary>
/// What a run lived through, as the steps and the run report it: the first time of each pacing moment, every
/// purchase, the spans the player was playing and the stretches in which no purchase was affordable.
/// <paramref name="now"/> is the simulated second.
/// </summary>
public sealed class PacingRecorder(Func<double> now)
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

    /// <summary>Diamonds and reputation spent on purchases so far.</summary>
    public double SpentDiamonds { get; private set; }
    public double SpentReputation { get; private set; }

    /// <summary>The longest stretch of play in which nothing the player could buy was affordable.</summary>
    public double LongestWaitWithNothingAffordable { get; private set; }

    /// <summary>Missions collected so far.</summary>
    public int MissionsCollected { get; private set; }

    public void MissionCollected() => MissionsCollected++;

    /// <summary>Records <paramref name="moment"/> now, unless it happened before.</summary>
    public void Reached(string moment) => firsts.TryAdd(moment, now());

    /// <summary>Records a purchase of <paramref name="cost"/> in money, and of diamonds or reputation, now.</summary>
    public void Purchased(double cost, double diamonds = 0, double reputation = 0)
    {
        purchases.Add(now());
        Spent += cost;
        SpentDiamonds += diamonds;
        SpentReputation += reputation;
    }

    /// <summary>Told at every look at the offers during play: whether any purchase was affordable.</summary>
    public void Affordable(bool any)
    {
        if (any) EndStretch();
        else if (double.IsNaN(nothingAffordableSince)) nothingAffordableSince = now();
    }

    public void StartPlaying()
    {
        if (double.IsNaN(playingSince)) playingSince = now();
    }

    public void StopPlaying()
    {
        if (double.IsNaN(playingSince)) return;
        EndStretch();
        played.Add((playingSince, now()));
        playingSince = double.NaN;
    }

    /// <summary>
    /// The share of the two-minute windows of play (counted from the start of each session, a last part shorter than
    /// a window left out) that hold a purchase; NaN when the player never played a whole window.
    /// </summary>
    public double ShareOfWindowsWithPurchase()
    {
        int windows = 0, withPurchase = 0, next = 0;
        foreach (var (start, end) in played)
            for (double from = start; from + WindowSeconds <= end + 1e-6; from += WindowSeconds)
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
        LongestWaitWithNothingAffordable = Math.Max(LongestWaitWithNothingAffordable, now() - nothingAffordableSince);
        nothingAffordableSince = double.NaN;
    }
}
