namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// One thing the player could do now: the money it costs, the money per second it adds, and the presses that do it.
/// What costs no money (a tap, a collect, a purchase with diamonds or reputation) pays back at once; the step that
/// offers such a purchase offers it only when it finds it worth its price. <see cref="Delay"/> is how long the
/// added income waits after the purchase (a research runs for hours before its recipe's price rises).
/// </summary>
public sealed record Offer(string What, double Cost, double AddedIncome, Action Take, double Delay = 0)
{
    /// <summary>Seconds the purchase takes to earn its price back; 0 for what is free, infinite for what adds nothing.</summary>
    public double Payback => Cost <= 0 ? 0 : AddedIncome > 0 ? Delay + Cost / AddedIncome : double.PositiveInfinity;

    public bool IsFree => Cost <= 0;
}
