/*
 * Takes a mission board through saving and loading with two rigs: the test's own rig is the game
 * that is saved, and Load builds a second one that stands for the next start. Collected writes the
 * missions and the chefs into a SaveGame stamped with the rig's fixed time, and some tests then
 * alter that save by hand to give it a shape the game must cope with. Load sets the later clock,
 * applies both parts and builds the board, and the assertions read the second rig.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Missions;

/// <summary>The board through the saved game: what is kept, the time away, and saves of the wrong shape.</summary>
public sealed class MissionSaveTests : IDisposable
{
    private readonly MissionRig rig = new();
    private readonly MissionsParticipant step = new();

    public void Dispose() => rig.Dispose();

    private MissionController Board => rig.board;

    /// <summary>
    /// Both participants are needed: one writes the board, the other the chefs and the position
    /// each is on.
    /// </summary>
    private SaveGame Collected()
    {
        var save = new SaveGame { lastAccess = MissionRig.Now };
        step.Collect(save);
        new ChefsParticipant().Collect(save);
        return save;
    }

    /// <summary>Loads <paramref name="save"/> into a fresh game started <paramref name="secondsLater"/> after it was made.</summary>
    private static MissionRig Load(SaveGame save, double secondsLater)
    {
        // The participants receive only the save, not a game, so the rig they are to fill has to
        // exist before they run.
        var game = new MissionRig();
        // The clock must be set before the save is applied, because the time away is the distance
        // from lastAccess to this clock.
        game.clock.dateTime = MissionRig.Now.AddSeconds(secondsLater);
        new ChefsParticipant().Apply(save);
        new MissionsParticipant().Apply(save);
        // Building the board comes last, once the saved state is in place: it fills empty
        // positions and replaces collected missions.
        game.board.GenerateMissions();
        return game;
    }

    [Fact]
    public void A_running_mission_comes_back_with_its_chefs_and_the_time_away_added_then_pays_once()
    {
        rig.Board(rig.Named("RARE reputation"), rig.Named("COMMON diamonds"));
        rig.FillAndStart(0);
        rig.RunSeconds(20);
        Board.missionCompleteCount[(int)ERarity.RARE] = 4;
        Board.lastLegendaryTimestamp = MissionRig.Now.Date.AddDays(-2);
        // Read before saving, so the check after loading can demand exactly this value plus the
        // 200 seconds away.
        double elapsed = Board.elapsedTimes[0];
        var names = Board.missions.Select(m => m.name).ToList();
        var save = Collected();

        using var game = Load(save, 200);
        var board = game.board;
        Assert.Equal(names, board.missions.Select(m => m.name));
        Assert.Equal(MissionState.Running, board.StateOf(0));
        Assert.Equal(elapsed + 200, board.elapsedTimes[0]);
        Assert.Equal(2, game.chefs.roster.ownedChefs.Count(c => c.onMission == 0));
        Assert.Equal(4, board.missionCompleteCount[(int)ERarity.RARE]);
        Assert.Equal(MissionRig.Now.Date.AddDays(-2), board.lastLegendaryTimestamp);

        // Loading adds the time but leaves the mission running; it needs a little running time to
        // turn completed.
        game.RunSeconds(1.25);
        Assert.Equal(MissionState.Completed, board.StateOf(0));
        // Set after loading and before collecting, to show that the reward uses the reputation at
        // collection: 10 % of 1,000 adds 100 and gives 1,100, and the refused second call adds
        // nothing.
        game.Wallet.reputation = 1000;
        Assert.True(board.CollectReward(0));
        Assert.False(board.CollectReward(0));
        Assert.Equal(1100, game.Wallet.reputation);
        Assert.All(game.chefs.roster.ownedChefs, c => Assert.Equal(-1, c.onMission));
    }

    [Fact]
    public void A_clock_behind_the_save_adds_no_time_to_a_running_mission()
    {
        rig.Board(rig.Named("COMMON warp"));
        rig.FillAndStart(0);
        var save = Collected();
        // A value other than 0 shows that the saved time is kept, neither reduced by the hour the
        // clock is behind nor reset.
        save.elapsedMissionTimes[0] = 100;
        using var game = Load(save, -3600);
        Assert.Equal(100, game.board.elapsedTimes[0]);
        Assert.Equal(MissionState.Running, game.board.StateOf(0));
    }

    /// <summary>
    /// The cases lie below, at and above the five positions. With 3 saved, two are filled with new
    /// missions; with 8, the last three are dropped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_saved_board_of_any_length_loads_as_five_positions_keeping_the_first_ones(int saved)
    {
        var save = new SaveGame { lastAccess = MissionRig.Now };
        for (int i = 0; i < saved; i++)
        {
            var mission = MissionDraw.Fresh(rig.Data.missions[i]);
            // The three lists run in parallel by position, so each saved mission needs one entry
            // in each.
            save.generatedMissions.Add(MissionsParticipant.ToSaved(mission));
            save.elapsedMissionTimes.Add(0);
            save.missionsGeneratedTimestamp.Add(MissionRig.Now.Date);
        }
        using var game = Load(save, 0);
        var board = game.board;
        Assert.Equal(5, board.missions.Count);
        Assert.Equal(5, board.elapsedTimes.Count);
        Assert.Equal(5, board.missionGenerationTimestamps.Count);
        Assert.Equal(rig.Data.missions.Take(Math.Min(saved, 5)).Select(m => m.name), board.missions.Take(Math.Min(saved, 5)).Select(m => m.name));
        // Missions drawn to fill the gaps must not repeat a name already on the board.
        Assert.Equal(5, board.missions.Select(m => m.name).Distinct().Count());
    }

    [Fact]
    public void Chefs_saved_on_a_position_that_is_not_running_or_outside_the_board_are_free_after_loading()
    {
        rig.Board(rig.Named("COMMON diamonds"), rig.Named("COMMON reputation"));
        rig.FillAndStart(1);
        var idle = rig.Own("MYTHIC Lemon");
        var outside = rig.Own("MYTHIC Bun");
        var save = Collected();
        // The saved chef states follow the order of the roster, so an index in ownedChefs
        // addresses the same chef in the save and after loading.
        int idleIndex = rig.chefs.roster.ownedChefs.IndexOf(idle), outsideIndex = rig.chefs.roster.ownedChefs.IndexOf(outside);
        // Position 0 exists but its mission was never started, and 7 lies beyond the last
        // position, 4. Both chefs must come back as -1, while the two on the running mission at
        // position 1 stay.
        save.onMissionChefState[idleIndex] = 0;
        save.onMissionChefState[outsideIndex] = 7;

        using var game = Load(save, 10);
        var chefs = game.chefs.roster.ownedChefs;
        Assert.Equal(-1, chefs[idleIndex].onMission);
        Assert.Equal(-1, chefs[outsideIndex].onMission);
        Assert.Equal(2, chefs.Count(c => c.onMission == 1));
    }

    [Fact]
    public void A_collected_mission_in_the_save_is_replaced_when_the_board_is_built()
    {
        rig.Board(rig.Named("COMMON diamonds"));
        var save = Collected();
        save.generatedMissions[0].rewardCollected = true;
        using var game = Load(save, 0);
        Assert.Equal(MissionState.NotStarted, game.board.StateOf(0));
    }
}
