namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// A kind of player: when it has the game open, how its eyes and finger work, how often it taps a visitor it sees,
/// and whether it watches the sponsored breaks. While it plays, every kind decides as the attentive player does, through the same steps
/// (<see cref="Player.AllSteps"/>).
/// </summary>
public sealed record PlayerPolicy(string Name, string Description, PlaySchedule Schedule)
{
    /// <summary>Whether the player finishes researches with diamonds when it has plenty; none of the four does.</summary>
    public bool CompletesResearchWithDiamonds { get; init; }

    /// <summary>How soon the player reacts and presses, and which purchases it bothers with.</summary>
    public Habits Habits { get; init; } = Habits.Person;

    /// <summary>The chance that the player taps a visitor that comes while it looks at the kitchen.</summary>
    public double VisitorTapChance { get; init; } = 1;

    /// <summary>Whether the player watches a sponsored break when one is offered (the x2, the 25 diamonds, the free chest).</summary>
    public bool WatchesBreaks { get; init; } = true;

    public static readonly PlayerPolicy Active = new("active", "plays all the time", PlaySchedule.Always) { VisitorTapChance = 0.8 };
    public static readonly PlayerPolicy NoAds = new("no-ads", "plays all the time and never watches a sponsored break", PlaySchedule.Always)
    {
        VisitorTapChance = 0.8,
        WatchesBreaks = false,
    };
    public static readonly PlayerPolicy Casual = new("casual", "plays 5 minutes every hour", new PlaySchedule(5 * 60, 3600));
    public static readonly PlayerPolicy Idle = new("idle", "opens the game twice a day for 3 minutes", new PlaySchedule(3 * 60, 12 * 3600));

    /// <summary>
    /// The tireless player of the first tunings (<see cref="Habits.Attentive"/>, every visitor tapped): not one of
    /// "all", kept to compare the tables with what they were tuned for.
    /// </summary>
    public static readonly PlayerPolicy Attentive = new("attentive", "plays all the time with a machine's attention", PlaySchedule.Always)
    {
        Habits = Habits.Attentive,
    };

    public static readonly IReadOnlyList<PlayerPolicy> All = [Active, NoAds, Casual, Idle];

    /// <summary>The policies a name stands for: one of the four, the attentive one, or "all".</summary>
    public static IReadOnlyList<PlayerPolicy>? Named(string name) =>
        name == "all" ? All : All.Append(Attentive).FirstOrDefault(p => p.Name == name) is { } one ? [one] : null;
}
