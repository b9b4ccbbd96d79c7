namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// How a player's eyes and finger work: how soon it taps a finished dish it watches, how soon it notices something
/// new on the screen (a visitor, a purchase it can now make), how many presses it makes in a second, and how much a
/// purchase must raise the income for the player to bother with it (and for the pacing to count it).
/// </summary>
public sealed record Habits(double QuickestReaction, double SlowestDishTap, double SlowestNotice, double PressesPerSecond,
    double WorthwhileRaise)
{
    /// <summary>A person: reacts in half a second to three, presses four times a second, wants 1 % more income from a purchase.</summary>
    public static readonly Habits Person = new(0.5, 1, 3, 4, 0.01);

    /// <summary>
    /// The tireless player the first tables were tuned with: taps and buys within half a second, a press every frame
    /// if need be, and every purchase counts.
    /// </summary>
    public static readonly Habits Attentive = new(0.2, 0.45, 0.45, double.PositiveInfinity, 0);
}
