namespace IdleBrevolta.Simulator.Recording;

/// <summary>
/// What a run lived through, as the steps and the run report it: the first time of each pacing moment, every
/// purchase and those worth making, the spans the player was playing and the stretches in which no purchase worth
/// making was affordable. <paramref name="now"/> is the simulated second; a purchase is worth making when it raises
/// the kitchen's income by <paramref name="worthwhileRaise"/> (0: every purchase is).
/// </summary>
public sealed class PacingRecorder(Func<double> now, double worthwhileRaise = PacingRecorder.WorthwhileRaise)
{
    /// <summary>The length of the windows in which the summary looks for a purchase.</summary>
    public const double WindowSeconds = 120;

    /// <summary>
    /// A person's purchase is worth making when it raises the kitchen's income by at least this share: a level that
    /// changes nothing the player can see does not count as something to do.
    /// </summary>
    public const double WorthwhileRaise = 0.01;

    private readonly Dictionary<string, double> firsts = new();
    private readonly List<double> purchases = new();
    private readonly List<double> worthwhile = new();
    /// <summary>The purchases of the last act that raised too little by themselves, and the income before them.</summary>
    private int undecidedFrom = -1;
    private double undecidedIncome;
    /// <summary>The purchases an act has been told of so far.</summary>
    private int actedUpTo;
    private readonly List<(double start, double end)> played = new();
    private double playingSince = double.NaN, nothingAffordableSince = double.NaN;

    /// <summary>When each moment first happened, in simulated seconds.</summary>
    public IReadOnlyDictionary<string, double> Firsts => firsts;

    /// <summary>When each purchase was made.</summary>
    public IReadOnlyList<double> Purchases => purchases;

    /// <summary>When each purchase worth making was made.</summary>
    public IReadOnlyList<double> WorthwhilePurchases => worthwhile;

    /// <summary>True when going from an income of <paramref name="before"/> to <paramref name="after"/> is worth a purchase.</summary>
    public bool Raises(double before, double after) =>
        worthwhileRaise <= 0 || (before > 0 ? after >= before * (1 + worthwhileRaise) : after > 0);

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

    /// <summary>
    /// Told after every act of the player, with the kitchen's income before and after it and the income the act's
    /// offer promised to add (a research adds it hours later). The purchases it made are worth making when either
    /// raises the income enough (<see cref="Raises"/>); else they are decided by the acts that follow before the
    /// next purchase (a box bought with diamonds raises the income once its chef is placed).
    /// </summary>
    public void Acted(double incomeBefore, double incomeAfter, double promised)
    {
        if (purchases.Count > actedUpTo)
        {
            if (Raises(incomeBefore, incomeAfter) || Raises(incomeBefore, incomeBefore + promised)) Decide(actedUpTo);
            else
            {
                undecidedFrom = actedUpTo;
                undecidedIncome = incomeBefore;
            }
            actedUpTo = purchases.Count;
        }
        else if (undecidedFrom >= 0 && Raises(undecidedIncome, incomeAfter))
        {
            Decide(undecidedFrom);
            undecidedFrom = -1;
        }
    }

    private void Decide(int from)
    {
        for (int i = from; i < purchases.Count; i++) worthwhile.Add(purchases[i]);
    }

    /// <summary>Told at every look at the offers during play: whether any purchase worth making was affordable.</summary>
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
    /// a window left out) that end by <paramref name="until"/> and hold a purchase worth making; NaN when the player
    /// never played a whole window by then.
    /// </summary>
    public double ShareOfWindowsWithPurchase(double until = double.PositiveInfinity)
    {
        int windows = 0, withPurchase = 0, next = 0;
        foreach (var (start, end) in played)
            for (double from = start; from + WindowSeconds <= Math.Min(end, until) + 1e-6; from += WindowSeconds)
            {
                windows++;
                while (next < worthwhile.Count && worthwhile[next] < from) next++;
                if (next < worthwhile.Count && worthwhile[next] < from + WindowSeconds) withPurchase++;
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
