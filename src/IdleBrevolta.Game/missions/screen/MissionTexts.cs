using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>How the missions' amounts read on the rows and in the reward popup.</summary>
public static class MissionTexts
{
    /// <summary>
    /// The row's reward: a time warp's duration in words, the diamonds as stored, nothing for a chef, and the
    /// reputation it would give now in short notation.
    /// </summary>
    public static string RowReward(Mission mission, double reputation)
    {
        MissionRules.TryReadAmount(mission.rewardAmount, out double value);
        return mission.rewardType switch
        {
            EMissionRewardType.TimeWarp => IdleUtils.FormatTime(value),
            EMissionRewardType.Diamonds => mission.rewardAmount,
            EMissionRewardType.Chef => "",
            _ => IdleUtils.FormatDoubleToString(MissionRules.ReputationReward(value, reputation)),
        };
    }

    /// <summary>The reward popup's amount, exactly what is paid, in short notation; nothing for a chef.</summary>
    public static string PaidReward(MissionReward reward) =>
        reward.Type == EMissionRewardType.Chef ? "" : IdleUtils.FormatDoubleToString(reward.Amount);
}
