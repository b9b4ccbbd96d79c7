using IdleBrevolta.Game.Clock;

namespace IdleBrevolta.Game.Offline;

/// <summary>
/// What the clock hands the time away to on a return from the background: the offline earnings. Research and
/// missions are not in the game yet, so their share of the time away goes nowhere.
/// </summary>
public sealed class OfflineReturnCatchUp : IReturnCatchUp
{
    public void SetTimeSpentIdle(double seconds)
    {
        var rewards = IdleRewardsController.Instance;
        if (rewards != null) rewards.timeSpentIdle = seconds;
    }

    public void CreditOfflineEarnings(bool openWindow) => IdleRewardsController.Instance?.CreditEarningsOnReturn(openWindow);

    public void AddIdleTimeToResearch(double seconds) { }

    public void AddIdleTimeToMissions(double seconds) { }
}
