/*
 * Copies the mission board into a save and back, as the step MissionsModule registers under
 * SaveStep.Missions. Apply overwrites the live MissionController's lists from the save, and
 * Collect builds the save's lists from that controller. Missions, elapsed seconds and generation
 * days are parallel lists matched by board position, so their order must be kept. ToMission and
 * ToSaved are mirror images: a field added to one needs its counterpart in the other.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Missions;

/// <summary>
/// The board in the saved game: each mission with its state and the chefs sent, the seconds elapsed, the day each
/// was generated, the day the last legendary started and the collected counts. A running mission resumes with the
/// time spent away added. A saved list longer than the board is cut; a shorter one is filled when the board is built.
/// </summary>
public sealed class MissionsParticipant : ISaveParticipant
{
    /// <summary>
    /// Apply and Collect dereference the controller without a null check, so they need this to be
    /// true first.
    /// </summary>
    public bool IsPresent => MissionController.Instance != null;

    public void Apply(SaveGame save)
    {
        var board = MissionController.Instance!;
        double away = IdleTime.Seconds(save.lastAccess, TimeManager.Instance?.dateTime ?? default, 0);
        int count = Math.Min(save.generatedMissions.Count, board.numberOfMissions);
        // With no saved missions, the board's own missions and elapsed times stay as they are.
        if (count > 0)
        {
            board.missions = save.generatedMissions.Take(count).Select(ToMission).ToList();
            board.elapsedTimes = new List<double>();
            for (int i = 0; i < count; i++)
            {
                // A missing or negative saved time counts as 0, which keeps one entry per mission.
                double elapsed = i < save.elapsedMissionTimes.Count ? Math.Max(0, save.elapsedMissionTimes[i]) : 0;
                // With 100 s saved and 50 s away, a running mission resumes at 150 and any other
                // stays at 100. The sum may exceed the duration; completion is not decided here.
                board.elapsedTimes.Add(board.missions[i].isRunning ? elapsed + away : elapsed);
            }
        }
        if (save.missionsGeneratedTimestamp.Count > 0) board.missionGenerationTimestamps = save.missionsGeneratedTimestamp.Take(board.numberOfMissions).ToList();
        board.lastLegendaryTimestamp = save.lastLegendaryMissionTimestamp;
        // Counters are indexed by rarity, so an array of another length is ignored whole and the
        // board keeps its counts.
        if (save.missionCompleteCounters.Length == board.missionCompleteCount.Length)
            save.missionCompleteCounters.CopyTo(board.missionCompleteCount, 0);
    }

    public void Collect(SaveGame save)
    {
        var board = MissionController.Instance!;
        save.generatedMissions = board.missions.Select(ToSaved).ToList();
        save.elapsedMissionTimes = board.missions.Select((_, i) => board.ElapsedAt(i)).ToList();
        // Positions without a generation day are padded with the default date, so the saved list
        // matches the missions in length.
        save.missionsGeneratedTimestamp = board.missions.Select((_, i) =>
            i < board.missionGenerationTimestamps.Count ? board.missionGenerationTimestamps[i] : default).ToList();
        save.lastLegendaryMissionTimestamp = board.lastLegendaryTimestamp;
        // A copy, so missions collected later don't change the counts in this save.
        save.missionCompleteCounters = (int[])board.missionCompleteCount.Clone();
    }

    /// <summary>
    /// The casts accept any number, so a value outside an enum passes through unchecked.
    /// </summary>
    public static Mission ToMission(SavedMission saved) => new()
    {
        name = saved.name,
        chefCategory1 = (ERecipes)saved.chefCategory1, chefCategory2 = (ERecipes)saved.chefCategory2,
        chefCategory3 = (ERecipes)saved.chefCategory3, chefCategory4 = (ERecipes)saved.chefCategory4,
        chefCategory5 = (ERecipes)saved.chefCategory5,
        rewardType = (EMissionRewardType)saved.rewardType, rewardAmount = saved.rewardAmount, duration = saved.duration,
        rarity = (ERarity)saved.rarity,
        isRunning = saved.isRunning, isCompleted = saved.isCompleted, rewardCollected = saved.rewardCollected,
        chefsOnMission = saved.chefsOnMission.Select(ChefsParticipant.ToChef).ToList(),
    };

    public static SavedMission ToSaved(Mission mission) => new()
    {
        name = mission.name,
        chefCategory1 = (int)mission.chefCategory1, chefCategory2 = (int)mission.chefCategory2,
        chefCategory3 = (int)mission.chefCategory3, chefCategory4 = (int)mission.chefCategory4,
        chefCategory5 = (int)mission.chefCategory5,
        rewardType = (int)mission.rewardType, rewardAmount = mission.rewardAmount, duration = mission.duration,
        rarity = (int)mission.rarity,
        isRunning = mission.isRunning, isCompleted = mission.isCompleted, rewardCollected = mission.rewardCollected,
        chefsOnMission = mission.chefsOnMission.Select(ChefsParticipant.ToSaved).ToList(),
    };
}
