namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// A kind of player: when it has the game open. While it plays, every kind decides as the attentive player does,
/// through the same steps (<see cref="Player.AllSteps"/>).
/// </summary>
public sealed record PlayerPolicy(string Name, string Description, PlaySchedule Schedule)
{
    /// <summary>Whether the player finishes researches with diamonds when it has plenty; none of the three does.</summary>
    public bool CompletesResearchWithDiamonds { get; init; }

    public static readonly PlayerPolicy Active = new("active", "plays all the time", PlaySchedule.Always);
    public static readonly PlayerPolicy Casual = new("casual", "plays 5 minutes every hour", new PlaySchedule(5 * 60, 3600));
    public static readonly PlayerPolicy Idle = new("idle", "opens the game twice a day for 3 minutes", new PlaySchedule(3 * 60, 12 * 3600));

    public static readonly IReadOnlyList<PlayerPolicy> All = [Active, Casual, Idle];

    /// <summary>The policies a name stands for: one of the three, or "all".</summary>
    public static IReadOnlyList<PlayerPolicy>? Named(string name) =>
        name == "all" ? All : All.FirstOrDefault(p => p.Name == name) is { } one ? [one] : null;
}
