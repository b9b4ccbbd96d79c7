/*
 * Sends the game to the background and back and checks what the absence pays, what is saved and
 * when the window opens. The constructor stores a save with one recipe run by a chef, selling at
 * 100 every 10 s, and each test then chooses how the game starts. Pausing writes the save with the
 * clock's time in lastAccess; returning asks the time service again, and the time from lastAccess
 * to its answer is what gets credited. The tests wait for the credit line in the log or for the
 * idle time, since the answer takes some frames to arrive.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>Going to the background and coming back: the save, the clock's new answer, the credit and the window rule.</summary>
public sealed class ReturnEarningsTests : IDisposable
{
    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public ReturnEarningsTests()
    {
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
    }

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// The limit itself is excluded: 120 s leaves the window closed and 121 s opens it, though both
    /// pay 12 whole dishes, 1200.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(120, false)]
    [InlineData(121, true)]
    [InlineData(3600, true)]
    public void A_return_credits_the_time_away_and_opens_the_window_only_past_two_minutes(double secondsAway, bool opens)
    {
        rig.StartAfter(0);
        Assert.False(rig.Window!.IsOpen);
        double before = rig.Wallet.GetMoney();

        // Comes back only after a new credit line is logged, so the wallet and the window can be
        // read straight away.
        rig.GoAwayAndReturnAfter(secondsAway);

        // Whole dishes of 10 s at 100 each.
        double earned = Math.Floor(secondsAway / 10) * 100;
        Assert.Equal(secondsAway, rig.Rewards.timeSpentIdle);
        Assert.Equal(before + earned, rig.Wallet.GetMoney());
        Assert.Equal(opens, rig.Window.IsOpen);
        Assert.Equal(opens, rig.Window.popup!.Node.ActiveSelf);
        // The amount for a double claim is kept even when the window stays closed.
        Assert.Equal(earned, rig.Rewards.accumulatedRewardsForDoubleClaim);
    }

    /// <summary>
    /// Seconds left over are dropped: 121 s reads as 2min, and 90059 s, which is a day, an hour and
    /// 59 s, as 1d 1h.
    /// </summary>
    [Theory]
    [InlineData(121, "You were away for 2min")]
    [InlineData(5400, "You were away for 1h 30min")]
    [InlineData(90000 + 59, "You were away for 1d 1h")]
    public void The_window_says_how_long_the_player_was_away(double secondsAway, string said)
    {
        rig.StartAfter(0);
        rig.GoAwayAndReturnAfter(secondsAway);
        Assert.True(rig.Window!.IsOpen);
        Assert.Equal(said, rig.Window.timeAwayText!.Value);
    }

    [Fact]
    public void Two_returns_while_the_host_is_slow_credit_the_absence_once_and_write_it_at_once()
    {
        rig.StartAfter(0);
        double before = rig.Wallet.GetMoney();
        // The start has logged a credit line of its own, so the test counts from here.
        int credits = rig.CreditLines;
        int firstRequest = rig.Web.Requests.Count;
        // The host answers late: the player leaves and comes back again while the first return still waits.
        rig.Host.World.NotifyApplicationPause(true);
        rig.Host.World.NotifyApplicationPause(false);
        rig.RunSeconds(1);
        rig.Host.World.NotifyApplicationPause(true);
        rig.Host.World.NotifyApplicationPause(false);
        // The pause above has just written the save. With the file gone, finding it at the end
        // proves that the credit wrote it again.
        rig.Files.Delete(SaveGameFile.FileName);
        // Counted from the lastAccess of the second pause: 600 s later, so 60 dishes, 6000 in all,
        // however many requests receive this answer.
        var answer = rig.Saves.savedGame.lastAccess.AddSeconds(600).ToString("MM-dd-yyyy/HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        rig.Web.Answer(OfflineRig.StudioHost + "/", r => r.Complete(200, "ok"));
        rig.Web.Answer(OfflineRig.TimeUrl, r => r.Complete(200, answer));
        // Every request still waiting now gets its late answer.
        foreach (var late in rig.Web.Requests.Skip(firstRequest).ToList())
            late.Complete(200, late.Url == OfflineRig.TimeUrl ? answer : "ok");

        rig.RunSeconds(10);

        Assert.Equal(credits + 1, rig.CreditLines);
        Assert.Equal(before + 60 * 100, rig.Wallet.GetMoney());
        Assert.True(rig.Files.Exists(SaveGameFile.FileName));
    }

    [Fact]
    public void Going_to_the_background_saves_the_game_stamped_with_the_server_time()
    {
        rig.StartAfter(0);
        var leftAt = OfflineRig.LastAccess.AddHours(1);
        // Moves the clock an hour past the stored save, so the stamp can't be mistaken for the old
        // one; deleting the file ensures that the pause wrote what is decoded below.
        rig.Clock.dateTime = leftAt;
        rig.Files.Delete(SaveGameFile.FileName);

        rig.Host.World.NotifyApplicationPause(true);

        Assert.True(SaveGameCodec.Game.TryDecode(rig.Files.ReadAllBytes(SaveGameFile.FileName), out var saved, out _));
        Assert.Equal(leftAt, saved.lastAccess);
        Assert.Equal(1, saved.recipeLevels[0]);
    }

    [Fact]
    public void A_return_before_the_game_screen_leaves_the_time_away_to_the_start_up_step()
    {
        // Loads without opening the game screen. GoAwayAndReturnAfter can't be used here, as it
        // waits for a credit line and none may appear yet.
        rig.Load(OfflineRig.LastAccess);
        rig.Host.World.NotifyApplicationPause(true);
        rig.Web.Answer(OfflineRig.StudioHost + "/", r => r.Complete(200, "ok"));
        rig.Web.Answer(OfflineRig.TimeUrl, r => r.Complete(200, "03-07-2020/12:10:00"));
        rig.Host.World.NotifyApplicationPause(false);
        // The answer is 600 s after LastAccess. The return only notes that time; opening the
        // screen below pays it, once, as 6000.
        Assert.True(rig.Host.RunUntil(() => rig.Rewards.timeSpentIdle == 600, 40, OfflineRig.Frame));
        Assert.Equal(0, rig.CreditLines);

        rig.OpenGameScreen();

        Assert.Equal(1, rig.CreditLines);
        Assert.Equal(5 + 6000, rig.Wallet.GetMoney());
    }

    [Fact]
    public void A_return_while_a_tutorial_runs_credits_the_earnings_without_the_window_and_one_after_it_shows_it()
    {
        rig.StartAfter(0);
        var tutorials = TutorialManager.Instance!;
        tutorials.StartTutorial(ETutorial.BUY_RECIPE);
        double before = rig.Wallet.GetMoney();

        rig.GoAwayAndReturnAfter(600);

        Assert.Equal(before + 6000, rig.Wallet.GetMoney());
        Assert.False(rig.Window!.IsOpen);

        // Both absences are well past two minutes, so the tutorial is the only reason the first
        // one opened no window.
        tutorials.EndTutorial();
        rig.GoAwayAndReturnAfter(600);

        Assert.True(rig.Window.IsOpen);
    }

    [Fact]
    public void A_window_left_open_at_start_up_shows_the_return_amount_after_the_next_absence()
    {
        rig.StartAfter(600);
        Assert.True(rig.Window!.IsOpen);

        // 300 s makes 30 dishes, 3000. The open window must show this amount alone, not the sum of
        // 9000, while the wallet holds both credits.
        rig.GoAwayAndReturnAfter(300);

        Assert.True(rig.Window.IsOpen);
        Assert.EndsWith("3 k!</b>", rig.Window.rewardsText!.Value, StringComparison.Ordinal);
        Assert.Equal(5 + 6000 + 3000, rig.Wallet.GetMoney());
    }
}
