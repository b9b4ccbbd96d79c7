/*
 * Stores a save with one running and one waiting mission, starts the game some time after the last
 * access, then sends it to the background twice. The save must be stored before the start, which
 * is why the constructor prepares it.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Missions;

/// <summary>A running mission runs on while the game is closed and while it is in the background, and completes after.</summary>
public sealed class MissionReturnTests : IDisposable
{
    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public MissionReturnTests()
    {
        var save = OfflineRig.SaveWithLevels(1);
        var running = MissionRig.Mission("Away", EMissionRewardType.Diamonds, "5", 1000, ERarity.COMMON, ERecipes.Lemonade);
        running.isRunning = true;
        var waiting = MissionRig.Mission("Waiting", EMissionRewardType.Diamonds, "5", 1000, ERarity.COMMON, ERecipes.Burger);
        // The three lists belong together by position: mission 0 has run 100 of its 1000 seconds,
        // mission 1 none.
        save.generatedMissions = [MissionsParticipant.ToSaved(running), MissionsParticipant.ToSaved(waiting)];
        save.elapsedMissionTimes = [100, 0];
        save.missionsGeneratedTimestamp = [OfflineRig.LastAccess.Date, OfflineRig.LastAccess.Date];
        rig.Store(save);
    }

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void The_time_closed_and_in_the_background_counts_for_the_running_mission_only_and_it_completes_after()
    {
        rig.StartAfter(50);
        var board = MissionController.Instance!;
        Assert.Equal(150, board.elapsedTimes[0]);
        Assert.Equal(0, board.elapsedTimes[1]);

        rig.GoAwayAndReturnAfter(300);
        // 150 plus 300 gives 450; the range leaves room for seconds that tick while the game
        // itself runs.
        Assert.InRange(board.elapsedTimes[0], 450, 460);
        Assert.Equal(MissionState.Running, board.StateOf(0));

        rig.GoAwayAndReturnAfter(1000);
        // The time is already past 1000, but completion is noticed on a tick, so at least one
        // second must run.
        rig.RunSeconds(1.5);
        Assert.Equal(MissionState.Completed, board.StateOf(0));
        Assert.Equal(MissionState.NotStarted, board.StateOf(1));
        Assert.Equal(0, board.elapsedTimes[1]);
    }
}
