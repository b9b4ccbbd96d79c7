namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// One thing the player could do now: what it costs, the money per second it adds, and the presses that do it.
/// What costs nothing (a tap, a collect) pays back at once.
/// </summary>
public sealed record Offer(string What, double Cost, double AddedIncome, Action Take)
{
    /// <summary>Seconds the purchase takes to earn its price back; 0 for what is free, infinite for what adds nothing.</summary>
    public double Payback => Cost <= 0 ? 0 : AddedIncome > 0 ? Cost / AddedIncome : double.PositiveInfinity;

    public bool IsFree => Cost <= 0;
}
