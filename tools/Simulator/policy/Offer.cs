namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// One thing the player could do now: the money it costs, the money per second it adds, and the presses that do it.
/// What costs no money (a tap, a collect, a purchase with diamonds or reputation) pays back at once; the step that
/// offers such a purchase offers it only when it finds it worth its price. <see cref="Delay"/> is how long the
/// added income waits after the purchase (a research runs for hours before its recipe's price rises). A
/// <see cref="Guided"/> offer is one a tutorial leads the player to: it is taken as soon as it can be paid, whatever
/// it earns. <see cref="Step"/> is a smaller purchase on the way to this one (a single level of the ten a pack buys,
/// for the same money in all): the player takes it while it saves for this one.
/// </summary>
public sealed record Offer(string What, double Cost, double AddedIncome, Action Take, double Delay = 0, bool Guided = false)
{
    public Offer? Step { get; init; }

    /// <summary>The purchase opens something new (a recipe's first level): the player makes it whatever it adds.</summary>
    public bool Opens { get; init; }

    /// <summary>Seconds the purchase takes to earn its price back; 0 for what is free, infinite for what adds nothing.</summary>
    public double Payback => Cost <= 0 ? 0 : AddedIncome > 0 ? Delay + Cost / AddedIncome : double.PositiveInfinity;

    public bool IsFree => Cost <= 0;
}
