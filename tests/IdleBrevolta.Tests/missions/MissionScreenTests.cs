/*
 * Drives the missions tab through a complete headless game, from taps on real buttons to the
 * texts, pictures and wallet that result. Each test calls Open with a prepared scene, then reaches
 * the board, its panel, rows and popup through the static accessors, which work only once a scene
 * is open. Taps take effect over frames, so tests run a few frames before they look, and about 40
 * where a popup has to close. Dispose ends the game after each test.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Missions.Scenes;
using IdleBrevolta.Game.Missions.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Missions;

/// <summary>
/// The missions tab in the real game on its real content, opened on the developers' mission scenes: every ordinary
/// chef owned (one cooking), a board with a mission not started (0), one running (1, three chefs) and one to collect
/// (2), and a five-chef legendary (3).
/// </summary>
public sealed class MissionScreenTests : IDisposable
{
    /// <summary>
    /// Stays null until Open is called, so Dispose has to tolerate a test that failed before that.
    /// </summary>
    private KitchenGame? game;

    public void Dispose() => game?.Dispose();

    private KitchenGame Open(string scene)
    {
        game = KitchenGame.FromFolder(startScene: scene);
        // Being on the right scene is not enough: the saved game must also have filled its
        // objects, or the board could be read half built. On a timeout the last 20 log lines go
        // into the failure message.
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && SaveGameManager.Instance?.objectsPopulated == true, 900),
            "The scene did not open. Log:\n" + string.Join('\n', game.Host.Fakes.Log.Lines.TakeLast(20)));
        game.Host.RunFrames(10);
        return game;
    }

    /// <summary>
    /// Looked up afresh at each use, so it follows the current game's controller and is not held
    /// from an earlier test.
    /// </summary>
    private static MissionController Board => MissionController.Instance!;
    private static MissionsPanel Panel => (MissionsPanel)Board.popups!;
    private static MissionDisplay Row(int index) => Panel.displays[index];
    private static MissionPopup Popup => Panel.missionPopup!;

    [Fact]
    public void Opening_the_research_screen_counts_the_missions_available_again()
    {
        Open(MissionScenes.Missions);
        // A marker the game would not write itself; it proves that opening the screen writes the
        // text anew.
        Board.missionsAvailableText!.Value = "stale";
        ScreenController.Instance!.SetActiveScreen_Research();
        Assert.Equal(LocalizationManager.Lookup("Missions available") + ": " + Board.GetNumberOfMissions() + "/5", Board.missionsAvailableText.Value);
    }

    [Theory]
    [InlineData(0, "start")]
    [InlineData(1, "running")]
    [InlineData(2, "complete")]
    public void A_row_shows_its_mission_and_its_button_by_state_and_a_running_row_has_none(int index, string state)
    {
        Open(MissionScenes.Missions);
        var row = Row(index);
        var mission = Board.missions[index];
        Assert.Equal("<b>" + mission.name + "</b>", row.missionName!.Value);
        Assert.Equal(MissionRules.GetChefsNeeded(mission), row.chefsCount);
        Assert.Equal(row.chefsCount.ToString(System.Globalization.CultureInfo.InvariantCulture), row.chefsCountText!.Value);
        // The needed chefs are checked in three places that must agree: the row's count, its text
        // and the number of icons switched on.
        Assert.Equal(row.chefsCount, row.categoryIcons.Count(i => i!.Node.ActiveSelf));
        // The button and the running group exclude each other, so a running row offers nothing to
        // tap.
        Assert.Equal(state != "running", row.button!.Node.ActiveSelf);
        Assert.Equal(state == "running", row.runningGroup!.ActiveSelf);
        if (state == "start") Assert.Equal("<b>Start!</b>", row.buttonText!.Value);
        if (state == "complete")
        {
            Assert.Equal("<b>Complete!</b>", row.buttonText!.Value);
            Assert.Equal("button_orange", row.buttonImage!.Picture!.Name);
            Assert.Equal(1f, row.slider!.Value);
        }
        // A range rather than one value, because the mission keeps running during the frames that
        // Open lets pass.
        if (state == "running") Assert.InRange(row.slider!.Value, 0.39f, 0.45f);
    }

    [Fact]
    public void The_counter_reads_the_missions_not_started_and_the_countdown_runs_to_midnight()
    {
        Open(MissionScenes.Missions);
        // Three of the five are not started: positions 0, 3 and 4. Position 1 is running and 2
        // waits to be collected, so neither counts.
        Assert.Equal("Missions available: 3/5", Board.missionsAvailableText!.Value);
        Assert.Matches(@"^New missions in \d\d:\d\d:\d\d$", Board.timeText!.Value);
    }

    [Fact]
    public void A_running_row_gets_its_button_back_with_the_completed_picture_when_the_time_is_over()
    {
        var opened = Open(MissionScenes.Missions);
        // Moves the mission to its end without waiting; the running time that follows lets the
        // board notice it and redraw the row.
        Board.elapsedTimes[1] = Board.missions[1].duration;
        opened.Host.RunSeconds(1.5);
        Assert.True(Row(1).button!.Node.ActiveSelf);
        Assert.Equal("<b>Complete!</b>", Row(1).buttonText!.Value);
        Assert.Equal("button_orange", Row(1).buttonImage!.Picture!.Name);
    }

    [Fact]
    public void The_popup_shows_the_slots_the_mission_needs_and_starts_only_once_every_slot_holds_a_chef_of_its_kind()
    {
        var opened = Open(MissionScenes.Missions);
        opened.Tap(Row(4).button!);
        opened.Host.RunFrames(2);
        Assert.True(Popup.Window.IsOpen);
        var mission = Board.missions[4];
        // Taken from the mission on the board, so the test holds whatever number of chefs that
        // mission asks for.
        int needed = MissionRules.GetChefsNeeded(mission);
        Assert.Equal(needed, Popup.slots.Count(s => s!.Node.ActiveSelf));
        Assert.False(Popup.startButton!.Interactable);
        for (int slot = 0; slot < needed; slot++)
        {
            opened.Tap(Popup.slots[slot]!);
            opened.Host.RunFrames(2);
            var category = MissionRules.GetCategoryFromIndex(mission, slot);
            // This check would pass on an empty list, but the First call below throws if no chef
            // can be chosen.
            Assert.All(Popup.availableChefs, p => Assert.Equal(category, p.chef!.chefData!.bonusCategory));
            // Busy chefs are listed as well, so the first one whose button can be pressed is
            // taken.
            opened.Tap(Popup.availableChefs.First(p => p.button!.Interactable).button!);
            opened.Host.RunFrames(2);
            // With three slots the start button must stay off after slots 0 and 1 and come on
            // after slot 2.
            Assert.Equal(slot == needed - 1, Popup.startButton.Interactable);
        }
        opened.Tap(Popup.startButton);
        opened.Host.RunFrames(2);
        Assert.Equal(MissionState.Running, Board.StateOf(4));
        Assert.Equal(needed, ChefRoster.Instance!.ownedChefs.Count(c => c.onMission == 4));
    }

    [Fact]
    public void A_chef_cooking_or_on_a_mission_is_listed_grey_and_cannot_be_chosen()
    {
        var opened = Open(MissionScenes.MissionPopup);
        // Slot 0 of the legendary asks for Lemonade chefs: one cooks, one is on the running mission.
        var busy = Popup.availableChefs.Where(p => p.chef!.restaurantAllocated != null || p.chef.onMission >= 0).ToList();
        // These two checks make sure both kinds of busy chef are present; without them the checks
        // on all busy chefs could pass with nothing to look at.
        Assert.Contains(busy, p => p.chef!.restaurantAllocated != null);
        Assert.Contains(busy, p => p.chef!.onMission == 1);
        Assert.All(busy, p => Assert.False(p.button!.Interactable));
        Assert.All(busy, p => Assert.Equal(AvailableChefPortrait.Busy, p.icon!.Tint));
        opened.Tap(busy[0].button!);
        // The tap must leave the slot as it was, still holding the placeholder.
        Assert.True(MissionController.IsPlaceholder(Board.equippedChefs[3][0]));
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("back key")]
    public void Closing_the_popup_without_starting_frees_every_chef_chosen(string how)
    {
        var opened = Open(MissionScenes.MissionPopupFilled);
        Assert.True(Popup.startButton!.Interactable);
        // Chosen chefs already carry the mission's position before it starts, so closing the popup
        // has to undo that or they would stay blocked.
        Assert.Equal(5, ChefRoster.Instance!.ownedChefs.Count(c => c.onMission == 3));
        if (how == "back key") opened.Host.PressKey(IdleBrevolta.Platform.Input.EKey.Escape);
        else opened.Tap(Popup.Node.FindChild("Panel")!.FindChild("Back")!.GetComponent<Button>()!);
        opened.Host.RunFrames(40);
        Assert.False(Popup.Window.IsOpen);
        Assert.DoesNotContain(ChefRoster.Instance.ownedChefs, c => c.onMission == 3);
        Assert.Equal(MissionState.NotStarted, Board.StateOf(3));
    }

    /// <summary>
    /// Built from the enum, so a reward type added later gets its own case and needs a scene that
    /// RewardOf can name.
    /// </summary>
    public static TheoryData<EMissionRewardType> RewardTypes => new(Enum.GetValues<EMissionRewardType>());

    [Theory]
    [MemberData(nameof(RewardTypes))]
    public void The_reward_popup_shows_success_and_what_was_paid_and_a_chef_by_its_own_portrait_without_an_amount(EMissionRewardType type)
    {
        Open(MissionScenes.RewardOf(type));
        var reward = Panel.rewardPopup!;
        Assert.True(reward.popup!.Window.IsOpen);
        Assert.Equal("<b>Success!</b>", reward.popup.messageText!.Value);
        var mission = reward.missionCompleted!;
        Assert.Equal(type, mission.rewardType);
        Assert.Equal("<b>" + mission.name + "</b>", reward.popup.titleText!.Value);
        if (type == EMissionRewardType.Chef)
        {
            // A chef has no amount, so only the empty bold tags remain.
            Assert.Equal("<b></b>", reward.amountText!.Value);
            Assert.Equal(DAO.Instance!.chefs.Single(c => c.name == mission.rewardAmount).iconName, reward.rewardIcon!.Picture!.Name);
            // Finding the chef in the roster shows the reward was really handed over, not just
            // displayed.
            Assert.NotNull(ChefRoster.Instance!.Find(mission.rewardAmount));
        }
        else Assert.NotEqual("<b></b>", reward.amountText!.Value);
        Assert.False(reward.popup.cancelButton!.Node.ActiveSelf);
    }

    [Fact]
    public void The_reputation_reward_shows_and_pays_ten_percent_of_the_reputation()
    {
        Open(MissionScenes.RewardOf(EMissionRewardType.Reputation));
        var mission = Panel.rewardPopup!.missionCompleted!;
        MissionRules.TryReadAmount(mission.rewardAmount, out double percent);
        // The percentage comes from the mission's own amount text and applies to the reputation
        // before the payout, so the wallet must hold the starting value plus this share.
        double paid = percent * MissionScenes.reputation / 100;
        Assert.Equal(MissionScenes.reputation + paid, IdleBrevolta.Game.Wallet.MainCharacter.Instance!.reputation);
        Assert.Equal("<b>" + IdleBrevolta.Game.Formatting.IdleUtils.FormatDoubleToString(paid) + "</b>", Panel.rewardPopup.amountText!.Value);
    }

    [Fact]
    public void A_double_click_on_a_completed_row_collects_once()
    {
        var opened = Open(MissionScenes.Missions);
        double diamonds = IdleBrevolta.Game.Wallet.MainCharacter.Instance!.diamonds;
        int collected = 0;
        // The event is static and outlives this game, so the subscription is disposed at the end
        // of the test.
        using var _ = MissionController.OnMissionCompleted.Subscribe(_ => collected++);
        opened.Tap(Row(2).button!);
        // No frame runs between the two taps, as with a fast double click.
        opened.Tap(Row(2).button!);
        opened.Host.RunFrames(2);
        Assert.Equal(1, collected);
        Assert.Equal(1, Board.missionCompleteCount.Sum());
        // Collecting puts a new mission in the place of the finished one, hence not started.
        Assert.Equal(MissionState.NotStarted, Board.StateOf(2));
        // The second press lands on the reward popup, not on the new mission's row.
        Assert.False(Popup.Window.IsOpen);
        Assert.True(Panel.rewardPopup!.popup!.Window.IsOpen);
    }

    [Fact]
    public void A_renewal_confirmed_after_an_earlier_cancel_charges_once_and_renews_the_missions_not_started()
    {
        var opened = Open(MissionScenes.MissionRenewal);
        var question = Panel.refreshPopup!.popup!;
        Assert.Equal("<b>Renew 3 missions for <sprite=\"DiamondAsset\" index=0>150?</b>", question.messageText!.Value);
        opened.Tap(question.cancelButton!);
        opened.Host.RunFrames(40);
        // With the scene's own opening, the question is now asked three times. A confirm handler
        // left over from an earlier opening would charge the price again, which the diamond check
        // below would show.
        Board.OnRefreshClicked();
        opened.Host.RunFrames(40);
        Board.OnRefreshClicked();
        opened.Host.RunFrames(5);
        var running = Board.missions[1];
        var notStarted = Board.missions[0];

        opened.Tap(question.confirmButton!);
        opened.Host.RunFrames(2);
        // The second press comes while the popup may still be closing and must not buy another
        // renewal.
        opened.Tap(question.confirmButton!);
        opened.Host.RunFrames(40);

        // Three missions not started at 50 diamonds each make 150, taken once.
        Assert.Equal(MissionScenes.diamonds - 150, IdleBrevolta.Game.Wallet.MainCharacter.Instance!.diamonds);
        // Compared by reference: the running mission must be the same object, while the one not
        // started must be a new one.
        Assert.Same(running, Board.missions[1]);
        Assert.NotSame(notStarted, Board.missions[0]);
        Assert.False(question.Window.IsOpen);
        var spent = Assert.Single(opened.Host.Fakes.Analytics.Events, e => e.Name == "spent_diamonds");
        Assert.Contains(spent.Parameters, p => p.Key == "item" && Equals(p.Value, "refresh_missions"));
    }

    [Fact]
    public void Opening_the_tab_twice_on_one_day_renews_nothing_the_second_time()
    {
        var opened = Open(MissionScenes.Missions);
        // Dates every position a day back, so the first tap on the tab finds the missions due for
        // renewal.
        for (int i = 0; i < Board.missionGenerationTimestamps.Count; i++) Board.missionGenerationTimestamps[i] = Board.missionGenerationTimestamps[i].AddDays(-1);
        var before = Board.missions.ToList();
        var tab = IdleBrevolta.Game.Research.ResearchController.Instance!.missionsTabButton!;
        opened.Tap(tab);
        opened.Host.RunFrames(2);
        var afterFirst = Board.missions.ToList();
        opened.Tap(tab);
        opened.Host.RunFrames(2);
        // Only a mission not started is renewed for its age; the running one at 1 and the
        // completed one at 2 keep their objects.
        Assert.NotSame(before[0], afterFirst[0]);
        Assert.Same(before[1], afterFirst[1]);
        Assert.Same(before[2], afterFirst[2]);
        // The first tap dated the board today, so the second must leave it as it is.
        Assert.Equal(afterFirst, Board.missions);
    }
}
