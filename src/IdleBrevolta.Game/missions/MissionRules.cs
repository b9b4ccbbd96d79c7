using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Mobile;

namespace IdleBrevolta.Game.Missions;

/// <summary>The missions' rules as plain functions: rarity rolls, slots, the legendary wait, prices, rewards and times.</summary>
public static class MissionRules
{
    /// <summary>Positions on the board.</summary>
    public const int numberOfMissions = 5;

    /// <summary>Chef slots of a mission.</summary>
    public const int slotsPerMission = 5;

    /// <summary>The sum of the rarity weights; a roll is an integer from 0 below it.</summary>
    public static int RollTotal => Constants.missionRates.Sum();

    /// <summary>
    /// The rarity of a roll from 0 to <see cref="RollTotal"/> − 1: the weights stand for COMMON, UNCOMMON, RARE and
    /// LEGENDARY in that order, so EPIC and MYTHIC missions are never drawn.
    /// </summary>
    public static ERarity RarityForRoll(int roll)
    {
        var rates = Constants.missionRates;
        if (roll >= rates[0] + rates[1] + rates[2]) return ERarity.LEGENDARY;
        if (roll >= rates[0] + rates[1]) return ERarity.RARE;
        if (roll >= rates[0]) return ERarity.UNCOMMON;
        return ERarity.COMMON;
    }

    public static MissionState State(Mission mission) =>
        mission.rewardCollected ? MissionState.Collected :
        mission.isCompleted ? MissionState.Completed :
        mission.isRunning ? MissionState.Running : MissionState.NotStarted;

    /// <summary>The five slot categories, slot 1 first.</summary>
    public static ERecipes[] GetCategoriesAsList(Mission mission) =>
        [mission.chefCategory1, mission.chefCategory2, mission.chefCategory3, mission.chefCategory4, mission.chefCategory5];

    /// <summary>The category of slot 0..4.</summary>
    public static ERecipes GetCategoryFromIndex(Mission mission, int slot) => slot switch
    {
        0 => mission.chefCategory1,
        1 => mission.chefCategory2,
        2 => mission.chefCategory3,
        3 => mission.chefCategory4,
        4 => mission.chefCategory5,
        _ => ERecipes.None,
    };

    /// <summary>The number of slots the mission needs: the categories that are not None.</summary>
    public static int GetChefsNeeded(Mission mission) => GetCategoriesAsList(mission).Count(c => c != ERecipes.None);

    /// <summary>
    /// A new LEGENDARY mission may come only while none is on the board and more than the cooldown's days have passed
    /// since the last one was started. A clock set before that start counts as no days at all.
    /// </summary>
    public static bool CanGenerateLegendaryMission(DateTime now, DateTime lastLegendaryTimestamp, bool legendaryOnBoard) =>
        !legendaryOnBoard && (now - lastLegendaryTimestamp).TotalDays > Constants.legendaryMissionCD;

    /// <summary>The paid renewal's price: 50 diamonds for each not-started mission.</summary>
    public static double RefreshPrice(int notStartedMissions) => notStartedMissions * Constants.missionRefreshPrice;

    /// <summary>A running mission is over once its elapsed seconds pass its duration (strictly).</summary>
    public static bool IsOver(double elapsed, double duration) => elapsed > duration;

    /// <summary>The part of the mission done, 0 to 1; a mission without duration shows full.</summary>
    public static float Progress(double elapsed, double duration) =>
        duration <= 0 ? 1f : (float)Math.Clamp(elapsed / duration, 0, 1);

    /// <summary>Seconds left, never below 0.</summary>
    public static double TimeLeft(double elapsed, double duration) => Math.Max(0, duration - elapsed);

    /// <summary>
    /// The number in a reward's text: a plain decimal with a point, finite and not negative; anything else is no
    /// number. The table's lint refuses such rows, and a reward that cannot be read pays nothing.
    /// </summary>
    public static bool TryReadAmount(string text, out double amount)
    {
        bool read = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount) &&
                    double.IsFinite(amount) && amount >= 0;
        if (!read) amount = 0;
        return read;
    }

    /// <summary>Money worth <paramref name="seconds"/> of the kitchen's production.</summary>
    public static double TimeWarpMoney(double seconds, double moneyPerSecond) => seconds * moneyPerSecond;

    /// <summary><paramref name="percent"/> % of the current reputation.</summary>
    public static double ReputationReward(double percent, double reputation) => percent * reputation / 100;

    /// <summary>From <paramref name="now"/> to the next midnight of the server clock, as hh:mm:ss.</summary>
    public static string UntilNextMidnight(DateTime now)
    {
        var left = NotificationPlanner.UntilNextMidnight(now);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
    }
}
