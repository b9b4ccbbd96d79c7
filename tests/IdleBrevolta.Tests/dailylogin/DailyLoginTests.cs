/*
 * Plays the daily login calendar through a complete game rig and checks payment, streak, pictures,
 * saving and screen order. Most cases set a streak and a last claim date through one helper, let
 * the clock tick, then claim by tapping the button or by calling the controller. The clock, the
 * save and the controller each hold part of the state, so a case has to set them to agree before
 * time runs. The later cases cover midnight, hiding and showing the calendar, the back key and the
 * countdown text.
 */
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.DailyLogin;

/// <summary>The login calendar on the real game screen, its clock days and its claims.</summary>
public sealed class DailyLoginTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one gets its own game, which Dispose
    /// closes.
    /// </summary>
    private readonly DiamondGame rig = new();

    public void Dispose() => rig.Dispose();

    private DailyLoginController Login => DailyLoginController.Instance!;
    private TimeManager Clock => rig.Clock;

    /// <summary>The calendar open, a streak, the last claim some days before now and a save made an hour ago.</summary>
    private void LastClaimDaysAgo(int streak, int days)
    {
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetCalendarActive();
        Login.loginStreak = streak;
        var last = Clock.dateTime.AddDays(-days);
        // The claim goes by the date in the save, while the clock keeps a copy of its own; both
        // get the same value so that the two agree on the days missed.
        rig.Save.lastLoginBonusDate = last;
        Clock.lastLoginBonusDate = last;
        Clock.lastAccess = Clock.dateTime.AddHours(-1);
        // Cleared so that the change has to be found by the tick that follows.
        Clock.detectedDateChange = false;
        // The clock's next tick sees the day change.
        rig.RunSeconds(1.1);
    }

    private int LogCount(string start) => rig.Host.Fakes.Log.Lines.Count(l => l.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// The columns are the streak before, days since the last claim, diamonds paid, streak after
    /// and the index of the animated day. A streak of 9 pays and animates the seventh day, index 6,
    /// yet still rises to 10.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 150, 4, 3)]
    [InlineData(9, 1, 300, 10, 6)]
    // Three days missed: the clock's missed-day event starts the streak again before the claim.
    [InlineData(3, 3, 50, 1, 0)]
    public void A_claim_pays_the_streaks_day_raises_the_streak_animates_its_day_and_saves(
        int streak, int daysAgo, double paid, int streakAfter, int animated)
    {
        LastClaimDaysAgo(streak, daysAgo);
        Assert.True(Login.ClaimEnabled);
        Assert.True(Login.claimButton!.Interactable);
        int total = Login.totalDaysLoggedIn;

        rig.Tap(Login.claimButton);

        // The whole balance is compared, which works because the rig starts with no diamonds.
        Assert.Equal(paid, rig.Diamonds);
        Assert.Equal(streakAfter, Login.loginStreak);
        Assert.Equal(total + 1, Login.totalDaysLoggedIn);
        Assert.Equal(Animator.Claim, Login.displays[animated].animator!.Playing);
        Assert.False(Login.claimButton.Interactable);
        // The stored save is read straight after the tap, so the claim itself has to have written
        // it. Only the dates are compared, not the time of day.
        var stored = rig.Stored();
        Assert.Equal(streakAfter, stored.dailyLoginStreak);
        Assert.Equal(Clock.dateTime.Date, stored.lastLoginBonusDate.Date);
        // Just after the claim the next day is plain, not today's.
        var next = Login.displays[Math.Min(streakAfter, 6)];
        // A streak after the claim of 10 has no next day on the calendar: index 6 is then a
        // claimed day, so the check is skipped.
        if (streakAfter <= 6) Assert.Same(Login.displayDefault, next.displayBG!.Picture);
    }

    [Fact]
    public void Today_pays_once_whatever_the_button_says()
    {
        LastClaimDaysAgo(2, 1);
        Login.ClaimReward();
        // Turns the button back on by force, so that the second claim can be refused only by the
        // claim's own check. One payment for a streak of 2 is 100.
        Login.EnableClaimButton();
        Login.ClaimReward();
        Assert.Equal(100, rig.Diamonds);
        Assert.Equal(3, Login.loginStreak);
        Assert.False(Login.claimButton!.Interactable);
    }

    [Fact]
    public void No_claim_is_paid_before_the_clock_is_set()
    {
        LastClaimDaysAgo(2, 1);
        // Has to come after the helper, which computes its dates from the clock. The default
        // DateTime stands for a clock not yet set.
        Clock.dateTime = default;
        Login.ClaimReward();
        Assert.Equal(0, rig.Diamonds);
        Assert.Equal(2, Login.loginStreak);
    }

    /// <summary>With no save yet the clock raises no day event; the claim itself sees the missed days.</summary>
    [Fact]
    public void Missed_days_start_the_streak_again_even_without_a_day_event()
    {
        // The helper is left out on purpose: only the streak and the saved date are set and no
        // tick runs. The claim drops the 4, pays the first day's 50 and leaves a streak of 1.
        Login.loginStreak = 4;
        rig.Save.lastLoginBonusDate = Clock.dateTime.AddDays(-3);
        Login.ClaimReward();
        Assert.Equal(50, rig.Diamonds);
        Assert.Equal(1, Login.loginStreak);
    }

    [Fact]
    public void Missed_days_reset_and_log_once_though_the_clock_repeats_them_every_second()
    {
        int resets = 0;
        // Subscribed before the helper runs, because the reset happens during the helper's tick.
        DailyLoginController.StreakReset.Subscribe(() => resets++);
        LastClaimDaysAgo(5, 3);
        Assert.Equal(0, Login.loginStreak);
        Assert.Equal(1, resets);
        // Counted after the first reset, so that any line added by the next five seconds of ticks
        // shows as a difference.
        int logged = LogCount("[Daily]");

        rig.RunSeconds(5);

        Assert.Equal(1, resets);
        Assert.Equal(logged, LogCount("[Daily]"));
        Assert.True(Login.ClaimEnabled);
    }

    /// <summary>The calendar's line that says a streak started again: after a missed day, until the claim that starts it.</summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(0, 3, false)] // no streak to lose
    [InlineData(5, 1, false)] // yesterday's claim keeps the streak
    public void A_streak_started_again_says_so_on_the_calendar_until_its_claim(int streak, int daysAgo, bool said)
    {
        LastClaimDaysAgo(streak, daysAgo);
        // A line that resolves but has no width counts as not shown.
        var line = rig.World.Addresses.TryResolve("calendar/streak-restarted", out _, out var rect);
        Assert.Equal(said, line && rect.Width > 0);

        Login.ClaimReward();
        rig.RunSeconds(0.1);
        Assert.False(rig.World.Addresses.TryResolve("calendar/streak-restarted", out _, out _));
    }

    /// <summary>
    /// A saved streak of 5 with a total of 2 cannot both be true, so the total is raised to 5; a
    /// total of 9 with a streak of 2 is kept.
    /// </summary>
    [Theory]
    [InlineData(-3, -1, 0, 0)]
    [InlineData(5, 2, 5, 5)]
    [InlineData(2, 9, 2, 9)]
    public void A_saved_streak_is_read_as_at_least_zero_and_the_total_as_at_least_the_streak(
        int savedStreak, int savedTotal, int streak, int total)
    {
        new DailyLoginParticipant().Apply(new SaveGame { dailyLoginStreak = savedStreak, totalDaysLoggedIn = savedTotal });
        Assert.Equal(streak, Login.loginStreak);
        Assert.Equal(total, Login.totalDaysLoggedIn);
        // No assertion follows: the case passes if the displays can be refreshed from these values
        // without an exception.
        Login.RefreshDisplays();
    }

    [Fact]
    public void Midnight_with_the_game_open_makes_the_next_day_todays()
    {
        LastClaimDaysAgo(1, 1);
        Login.ClaimReward();
        // The claim raised the streak from 1 to 2, so index 2 is the next day, and it stays plain
        // until midnight.
        Assert.Same(Login.displayDefault, Login.displays[2].displayBG!.Picture);

        // Two seconds before midnight, so the three seconds that follow cross it.
        Clock.dateTime = Clock.dateTime.Date.AddDays(1).AddSeconds(-2);
        rig.RunSeconds(3);
        Assert.Same(Login.displayToday, Login.displays[2].displayBG!.Picture);
        Assert.True(Login.claimButton!.Interactable);
    }

    [Fact]
    public void A_calendar_put_behind_everything_takes_no_presses_until_it_is_shown_again()
    {
        LastClaimDaysAgo(0, 1);
        // The button is tapped where it was, and the unchanged balance shows that the press did
        // not reach it.
        Login.HideCalendar();
        rig.Tap(Login.claimButton!);
        Assert.Equal(0, rig.Diamonds);

        ScreenController.Instance!.SetOptionsActive();
        ScreenController.Instance.SetCalendarActive();
        // One frame runs after the calendar is shown again and before it is tapped. The 50 then
        // paid is the first day's, as the streak is 0.
        rig.Host.Step(DiamondGame.Frame);
        rig.Tap(Login.claimButton!);
        Assert.Equal(50, rig.Diamonds);
    }

    [Fact]
    public void After_a_day_change_the_calendar_comes_to_the_front_with_its_claim()
    {
        // Set by hand in place of a real day change; the routine has to clear it, as checked
        // below.
        Clock.atLeastADayPassed = true;
        Login.StartRoutine(Login.BringCalendarToFront());
        // The routine runs over frames, so it needs time before its result can be read.
        rig.RunSeconds(0.5);
        var screens = ScreenController.Instance!;
        Assert.Equal(Game.Data.EScreens.OPTIONS, screens.currentScreen);
        Assert.True(Login.calendarWindowRect!.ActiveInHierarchy);
        Assert.Equal(DailyLoginController.runningLayer, Login.calendarWindowRect.Layer);
        Assert.False(Clock.atLeastADayPassed);
        Assert.True(Login.claimButton!.Interactable);
    }

    [Fact]
    public void A_calendar_that_came_to_the_front_by_itself_is_what_the_back_key_closes_first()
    {
        Clock.atLeastADayPassed = true;
        Login.StartRoutine(Login.BringCalendarToFront());
        rig.RunSeconds(0.5);
        var screens = ScreenController.Instance!;

        // The first press closes only the calendar and stays on the options screen; the second
        // leaves that screen for the recipes.
        rig.Host.PressKey(EKey.Escape);
        Assert.Equal((false, Game.Data.EScreens.OPTIONS), (Login.calendarWindowRect!.ActiveSelf, screens.currentScreen));
        rig.Host.PressKey(EKey.Escape);
        Assert.Equal(Game.Data.EScreens.RECIPES, screens.currentScreen);
    }

    /// <summary>The countdown is one text, "Next Gift" in the player's language with the time on the line below, and follows a change of language at once.</summary>
    [Theory]
    [InlineData(21, 30, 0, "<b>Next Gift\n02:30:00</b>", "<b>Próximo Presente\n02:30:00</b>")]
    [InlineData(0, 0, 0, "<b>Next Gift\n1.00:00:00</b>", "<b>Próximo Presente\n1.00:00:00</b>")]
    [InlineData(0, 0, 1, "<b>Next Gift\n23:59:59</b>", "<b>Próximo Presente\n23:59:59</b>")]
    public void The_next_gift_countdown_is_one_text_in_the_players_language(int hour, int minute, int second, string english, string portuguese)
    {
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetCalendarActive();
        var view = Login.calendarWindowRect!.GetComponent<CalendarView>()!;
        // The countdown runs to the next midnight: 21:30:00 leaves 02:30:00. At midnight itself a
        // whole day is left, which is written 1.00:00:00 and not 00:00:00.
        Clock.dateTime = new DateTime(2027, 1, 5, hour, minute, second);
        view.UpdateNextGiftText();
        Assert.Equal(english, view.nextGiftTime!.Value);

        // The view is not asked to update again, so the change of language has to rewrite the text
        // by itself.
        Game.Localisation.LocalizationManager.Instance!.SetLanguage(Game.Localisation.LanguageChoice.Portuguese);

        Assert.Equal(portuguese, view.nextGiftTime.Value);
    }
}
