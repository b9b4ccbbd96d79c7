/*
 * Drives the mission board through its public calls and checks states, stamps, rewards and the
 * chefs sent. A test usually builds the board with rig.Board, which generates it and then puts the
 * named missions at the first positions, so position 0 is known while the rest are drawn.
 * FillAndStart then chooses owned chefs slot by slot and starts the mission, and RunSeconds lets
 * game time pass in quarter-second frames. The board has to exist before FillAndStart, because
 * that reads the mission at the given index. The rig pins the clock to a fixed moment, so days and
 * notification times compare exactly.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Missions;

/// <summary>The board on the headless host: building it, running, collecting, renewing and the chefs sent.</summary>
public sealed class MissionBoardTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so no test sees the board, wallet or clock
    /// another one left.
    /// </summary>
    private readonly MissionRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The controller itself; rig.Board(...) with arguments is the method that generates the board
    /// and plants missions on it.
    /// </summary>
    private MissionController Board => rig.board;

    [Fact]
    public void The_board_holds_five_different_missions_of_the_table_as_copies()
    {
        Board.GenerateMissions();
        Assert.Equal(5, Board.missions.Count);
        Assert.Equal(5, Board.missions.Select(m => m.name).Distinct().Count());
        // A mission carries its own running flag, so a table row placed on the board directly
        // would be marked as started in the table too.
        Assert.All(Board.missions, m => Assert.DoesNotContain(m, rig.Data.missions));
        Assert.All(Board.missionGenerationTimestamps, d => Assert.Equal(MissionRig.Now.Date, d));
        Assert.Equal(5, Board.GetNumberOfMissions());
    }

    [Fact]
    public void The_board_is_drawn_only_once_the_reputation_opens_the_missions()
    {
        // The rig's constructor has already set the reputation to the unlock threshold, so it must
        // be lowered before the board is generated.
        rig.Wallet.reputation = 0;
        Board.GenerateMissions();
        SaveGameManager.Instance!.objectsPopulated = true;
        Assert.Empty(Board.missions);
        // An empty record of requests shows that the closed board did not even ask for a random
        // number.
        Assert.Empty(rig.Random.asked);

        rig.Wallet.AddReputation(Constants.reputationToUnlockMissions - 1);
        Assert.Empty(Board.missions);
        // This last point reaches the threshold, and the board fills without a second call of
        // GenerateMissions.
        rig.Wallet.AddReputation(1);
        Assert.Equal(5, Board.missions.Count);
    }

    [Fact]
    public void A_table_too_small_for_the_board_leaves_fewer_rows_and_says_why()
    {
        // Two rows for five positions: both get drawn, and since names on the board must differ
        // nothing is left for the other three.
        using var small = new MissionRig([MissionRig.Mission("Only", EMissionRewardType.Diamonds, "5", 60, ERarity.COMMON, ERecipes.Lemonade),
            MissionRig.Mission("Second", EMissionRewardType.Diamonds, "5", 60, ERarity.RARE, ERecipes.Lemonade)]);
        small.board.GenerateMissions();
        Assert.Equal(["Only", "Second"], small.board.missions.Select(m => m.name).Order());
        Assert.Contains(small.Log, l => l.StartsWith("[Missions] no mission of the table can join the board", StringComparison.Ordinal));
    }

    /// <summary>
    /// The clock counts whole seconds and completion needs more than the duration: at 60 of 60 the
    /// mission still runs, at 61 it is completed. The later five seconds show that the time then
    /// stands still and the event is not raised again.
    /// </summary>
    [Fact]
    public void A_mission_of_60_seconds_completes_on_the_61st_tick_and_says_so_once()
    {
        rig.Board(rig.Named("COMMON diamonds"));
        int ready = 0;
        // The event is static, so the subscription is disposed with the test; otherwise it would
        // outlive this rig.
        using var _ = MissionController.MissionReadyToComplete.Subscribe(() => ready++);
        rig.FillAndStart(0);
        Assert.True(rig.chefs.kitchen.host.RunUntil(() => Board.elapsedTimes[0] >= 60, 400, 0.25f));
        Assert.Equal(MissionState.Running, Board.StateOf(0));
        Assert.True(rig.chefs.kitchen.host.RunUntil(() => Board.elapsedTimes[0] >= 61, 8, 0.25f));
        Assert.Equal(MissionState.Completed, Board.StateOf(0));
        rig.RunSeconds(5);
        Assert.Equal(1, ready);
        Assert.Equal(61, Board.elapsedTimes[0]);
    }

    [Fact]
    public void A_mission_without_duration_completes_on_the_next_tick()
    {
        rig.Board(MissionRig.Mission("Instant", EMissionRewardType.Diamonds, "1", 0, ERarity.COMMON, ERecipes.Lemonade));
        rig.FillAndStart(0);
        // With a duration of 0 the progress is reported as full instead of coming from a division
        // of 0 by 0.
        Assert.Equal(1f, MissionRules.Progress(Board.elapsedTimes[0], Board.missions[0].duration));
        rig.RunSeconds(1.25);
        Assert.Equal(MissionState.Completed, Board.StateOf(0));
    }

    [Fact]
    public void Collecting_pays_once_shows_the_amount_before_it_is_paid_frees_the_chefs_and_replaces_the_mission()
    {
        rig.Board(rig.Named("COMMON reputation"));
        rig.FillAndStart(0);
        // Set after the start, so the 200 expected below, 10 percent of 2000, shows that the
        // amount is not fixed when the chefs leave.
        rig.Wallet.reputation = 2000;
        // The chefs are remembered now, because collecting sets onMission back to -1 and they
        // could no longer be found by it.
        var sent = rig.chefs.roster.ownedChefs.Where(c => c.onMission == 0).ToList();
        Assert.Equal(2, sent.Count);
        var mission = Board.missions[0];
        var completed = new List<Mission>();
        using var _ = MissionController.OnMissionCompleted.Subscribe(completed.Add);
        rig.RunSeconds(122);
        Assert.Equal(MissionState.Completed, Board.StateOf(0));

        Assert.True(Board.CollectReward(0));
        // The position already holds a fresh mission that has not started, so a second collect is
        // refused and pays nothing.
        Assert.False(Board.CollectReward(0));

        Assert.Equal(2200, rig.Wallet.reputation);
        var shown = Assert.Single(rig.popups.rewards);
        Assert.Equal(200, shown.Reward.Amount);
        // RecordingPopups notes the wallet when the reward is shown; 2000 and not 2200 proves that
        // the popup comes before the payment.
        Assert.Equal(2000, shown.ReputationThen);
        Assert.Equal([mission], completed);
        Assert.Equal(1, Board.missionCompleteCount[(int)ERarity.COMMON]);
        Assert.All(sent, c => Assert.Equal(-1, c.onMission));
        Assert.NotSame(mission, Board.missions[0]);
        Assert.Equal(MissionState.NotStarted, Board.StateOf(0));
        Assert.Equal(0, Board.elapsedTimes[0]);
    }

    [Fact]
    public void A_diamond_reward_is_counted_by_the_analytics_as_obtained_from_missions()
    {
        rig.Wallet.diamonds = 0;
        rig.Board(rig.Named("COMMON diamonds"));
        rig.FillAndStart(0);
        rig.RunSeconds(62);
        Assert.True(Board.CollectReward(0));
        Assert.Equal(25, rig.Wallet.diamonds);
        var logged = Assert.Single(rig.chefs.kitchen.host.Fakes.Analytics.Events, e => e.Name == "diamonds_obtained");
        Assert.Contains(logged.Parameters, p => p.Key == "source" && Equals(p.Value, "missions"));
    }

    /// <summary>
    /// Two of five missions are started, which leaves three to pay for. With 149 diamonds, one
    /// short, the purchase is refused as a whole: nothing is deducted and no mission changes.
    /// </summary>
    [Theory]
    [InlineData(150, 0, true)]
    [InlineData(149, 149, false)]
    public void A_renewal_of_three_not_started_missions_costs_150_and_replaces_exactly_those(double diamonds, double left, bool renewed)
    {
        rig.Board();
        rig.FillAndStart(0);
        rig.FillAndStart(1);
        rig.Wallet.diamonds = diamonds;
        // ToList keeps the old references, since the board replaces entries within its own list.
        var before = Board.missions.ToList();
        Assert.Equal(150, Board.GetRefreshPrice());

        Board.RefreshMissions();

        Assert.Equal(left, rig.Wallet.diamonds);
        Assert.Same(before[0], Board.missions[0]);
        Assert.Same(before[1], Board.missions[1]);
        for (int i = 2; i < 5; i++) Assert.Equal(renewed, !ReferenceEquals(before[i], Board.missions[i]));
        Assert.Equal(5, Board.missions.Select(m => m.name).Distinct().Count());
    }

    [Fact]
    public void The_free_renewal_replaces_only_missions_of_an_earlier_day_and_a_second_opening_renews_nothing()
    {
        rig.Board();
        rig.FillAndStart(0);
        // All five are dated yesterday, then the last one today. Position 0 therefore survives
        // because it is running and position 4 because of its date, so each exemption is tested
        // alone.
        for (int i = 0; i < 5; i++) Board.missionGenerationTimestamps[i] = MissionRig.Now.Date.AddDays(-1);
        Board.missionGenerationTimestamps[4] = MissionRig.Now.Date;
        var before = Board.missions.ToList();

        Board.FreeRefresh();
        var afterFirst = Board.missions.ToList();
        // The replacements were stamped with today's date, so this second call finds nothing of an
        // earlier day.
        Board.FreeRefresh();

        Assert.Same(before[0], afterFirst[0]);
        Assert.Same(before[4], afterFirst[4]);
        for (int i = 1; i < 4; i++) Assert.NotSame(before[i], afterFirst[i]);
        Assert.Equal(afterFirst, Board.missions);
    }

    [Fact]
    public void A_clock_set_back_renews_nothing_and_keeps_the_later_day_on_a_replaced_mission()
    {
        rig.Board(rig.Named("COMMON diamonds"));
        rig.FillAndStart(0);
        rig.RunSeconds(62);
        var before = Board.missions.ToList();
        // The clock now shows 4 March while the missions are stamped 7 March; only a stamp before
        // the current day earns a free renewal.
        rig.clock.dateTime = MissionRig.Now.AddDays(-3);

        Board.FreeRefresh();
        Assert.Equal(before, Board.missions);
        Assert.True(Board.CollectReward(0));
        // Stamping the replacement with 4 March would make it renewable for free once the clock is
        // put right, so the later day is kept.
        Assert.Equal(MissionRig.Now.Date, Board.missionGenerationTimestamps[0]);

        rig.clock.dateTime = MissionRig.Now;
        Board.FreeRefresh();
        // Position 0 is skipped because collecting has replaced it.
        Assert.Equal(before.Skip(1), Board.missions.Skip(1));
    }

    [Fact]
    public void A_started_legendary_blocks_legendary_missions_for_ten_days()
    {
        rig.Board(rig.Named("LEGENDARY diamonds"));
        rig.FillAndStart(0);
        Assert.Equal(MissionRig.Now.Date, Board.lastLegendaryTimestamp);
        rig.RunSeconds(62);
        Assert.True(Board.CollectReward(0));
        // Every roll asks for a legendary; the board draws the others instead.
        for (int i = 0; i < 200; i++) rig.Random.Queue(1100, 0);
        Board.RefreshMissions();
        rig.Wallet.diamonds = 1e6;
        Board.RefreshMissions();
        Assert.DoesNotContain(Board.missions, m => m.rarity == ERarity.LEGENDARY);

        // 18 March is eleven days after the start on 7 March, just beyond the block, so a
        // legendary can be drawn again.
        rig.clock.dateTime = MissionRig.Now.AddDays(11);
        rig.Random.Queue(1100, 0);
        Board.RefreshMissions();
        Assert.Single(Board.missions, m => m.rarity == ERarity.LEGENDARY);
    }

    [Fact]
    public void A_chef_on_a_recipe_is_listed_for_its_category_but_cannot_be_chosen_until_it_leaves()
    {
        rig.Board(rig.Named("COMMON diamonds"));
        var cook = rig.chefs.Place("COMMON Lemon", recipe: 0, slot: 0);
        rig.Own("RARE Lemon");
        rig.Own("COMMON Bun");
        Board.selectedMission = 0;
        Board.OpenPopup();

        // The list filters by category only: the busy cook appears, the bun chef does not.
        // Availability is checked by SelectChef.
        Assert.Equal(["COMMON Lemon", "RARE Lemon"], Board.ChefsForSlot(0).Select(c => c.chefData!.name));
        Assert.False(Board.SelectChef(cook, 0));
        Assert.False(Board.CheckMissionRequirement(0));
        cook.DeallocateFromRestaurant();
        Assert.True(Board.SelectChef(cook, 0));
        Assert.True(Board.CheckMissionRequirement(0));
    }

    /// <summary>
    /// The warp mission asks for Burger, Burger and Lemonade in that order. The lemon chef is
    /// refused in slot 0 for its category, and the same bun chef cannot fill two slots. With two of
    /// three slots filled the start is refused.
    /// </summary>
    [Fact]
    public void The_start_waits_for_every_slot_and_a_closed_popup_frees_the_chefs_chosen()
    {
        rig.Board(rig.Named("COMMON warp"));
        var bun = rig.Own("COMMON Bun");
        var bun2 = rig.Own("RARE Bun");
        var lemon = rig.Own("COMMON Lemon");
        Board.selectedMission = 0;
        Board.OpenPopup();
        Assert.False(Board.SelectChef(lemon, 0));
        Assert.True(Board.SelectChef(bun, 0));
        Assert.False(Board.SelectChef(bun, 1));
        Assert.True(Board.SelectChef(bun2, 1));
        Assert.False(Board.CheckMissionRequirement(0));
        Assert.False(Board.StartMission(0));

        Board.ClosePopup();
        Assert.All([bun, bun2, lemon], c => Assert.Equal(-1, c.onMission));
        Assert.Equal(MissionState.NotStarted, Board.StateOf(0));
    }

    [Fact]
    public void Choosing_again_for_a_slot_frees_the_chef_that_was_there()
    {
        rig.Board(rig.Named("COMMON diamonds"));
        var first = rig.Own("COMMON Lemon");
        var second = rig.Own("RARE Lemon");
        Board.selectedMission = 0;
        Board.OpenPopup();
        Assert.True(Board.SelectChef(first, 0));
        Assert.True(Board.SelectChef(second, 0));
        Assert.Equal(-1, first.onMission);
        // onMission holds the board position of the mission, not the slot; -1 means free.
        Assert.Equal(0, second.onMission);
    }

    [Fact]
    public void The_end_of_a_started_mission_is_announced_in_the_name_of_its_first_chef()
    {
        rig.Board(rig.Named("COMMON reputation"));
        rig.FillAndStart(0);
        var note = Assert.Single(rig.chefs.kitchen.host.Fakes.Notifications.Pending(), n => n.Title == "Mission complete!");
        Assert.Equal("", note.Category);
        Assert.Equal(Board.missions[0].chefsOnMission[0].name + " returned from the mission! Claim your rewards now!", note.Body);
        // The note is due at the start plus the 120 seconds of duration, counted from the device
        // clock that the rig holds at Now.
        Assert.Equal(MissionRig.Now.AddSeconds(120), note.FireAt);
    }

    [Fact]
    public void Time_away_counts_only_for_running_missions()
    {
        rig.Board();
        rig.FillAndStart(2);
        // The longest mission of the small table lasts 300 seconds, so 500 also shows that time
        // away is added in full and not cut at the duration.
        Board.AddIdleTime(500);
        Assert.Equal(500, Board.elapsedTimes[2]);
        Assert.All(new[] { 0, 1, 3, 4 }, i => Assert.Equal(0, Board.elapsedTimes[i]));
        // A negative span, as from a clock set back, takes nothing away.
        Board.AddIdleTime(-100);
        Assert.Equal(500, Board.elapsedTimes[2]);
    }
}
