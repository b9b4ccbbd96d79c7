using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Missions;

/// <summary>
/// What collecting a mission pays, worked out once: the reward popup shows it and the same value is paid, so the two
/// never differ. <see cref="Amount"/> is money for a time warp, diamonds, or reputation; a chef reward names its chef
/// (empty for a legendary draw) and has no amount.
/// </summary>
public readonly record struct MissionReward(EMissionRewardType Type, double Amount, string ChefName)
{
    /// <param name="moneyPerSecond">the kitchen's production by itself</param>
    /// <param name="reputation">the current reputation</param>
    public static MissionReward For(Mission mission, double moneyPerSecond, double reputation)
    {
        MissionRules.TryReadAmount(mission.rewardAmount, out double value);
        return mission.rewardType switch
        {
            EMissionRewardType.TimeWarp => new(mission.rewardType, MissionRules.TimeWarpMoney(value, moneyPerSecond), ""),
            // The wallet takes whole diamonds, rounded up; the popup shows what it takes.
            EMissionRewardType.Diamonds => new(mission.rewardType, Math.Ceiling(value), ""),
            EMissionRewardType.Reputation => new(mission.rewardType, MissionRules.ReputationReward(value, reputation), ""),
            _ => new(EMissionRewardType.Chef, 0, mission.rewardAmount.Trim()),
        };
    }
}
