/*
 * Drives TimeManager through a ClockRig whose web client answers from a script, so a test decides
 * what each request gets and when. Most tests sync first, set the saved dates the case needs, run
 * frames of a quarter second and then compare the clock, the recorded events and the request
 * count. The first answer also applies one tick at once, so expected times are one second ahead of
 * the plain sum. Returns from an absence take a longer path: probe the host, ask for the time,
 * then hand over the seconds away.
 */
using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Clock;

/// <summary>The clock against a scripted time service, so that every answer and its timing is chosen.</summary>
public sealed class TimeManagerTests : IDisposable
{
    private readonly ScriptedWebClient web = new();
    private readonly ClockRig rig;

    public TimeManagerTests() => rig = new ClockRig(web);

    public void Dispose() => rig.Dispose();

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private void AnswerTime(string body) => web.Answer(ClockRig.TimeUrl, r => r.Complete(200, body));

    /// <summary>
    /// The request stays open until a test completes it by hand, which fixes how long connecting
    /// takes.
    /// </summary>
    private void LeaveTimeUnanswered() => web.Answer(ClockRig.TimeUrl, _ => { });

    private void AnswerProbe() => web.Answer(ClockRig.StudioHost + "/", r => r.Complete(200, "ok"));

    private List<WebRequest> TimeRequests => web.Requests.Where(r => r.Url == ClockRig.TimeUrl).ToList();

    /// <summary>
    /// Good for the first sync of a rig: TimeSynced stays in the event list, so on a second call
    /// the condition would already be true before a new answer came.
    /// </summary>
    private void SyncAt(string answer)
    {
        AnswerTime(answer);
        Assert.True(rig.RunUntil(() => rig.Count("TimeSynced") > 0), "the clock never synced");
    }

    /// <summary>
    /// A null last access becomes DateTime.MinValue, which stands for having no save to measure
    /// from.
    /// </summary>
    private void SavedDates(string lastClaim, string? lastAccess)
    {
        rig.Clock.lastLoginBonusDate = At(lastClaim);
        rig.Clock.lastAccess = lastAccess == null ? DateTime.MinValue : At(lastAccess);
    }

    [Fact]
    public void The_first_answer_sets_the_clock_and_two_ticks_later_it_is_the_next_day()
    {
        SyncAt("03-07-2020/23:59:58");

        // Ticking starts with the answer and adds its first second at once.
        Assert.Equal(At("2020-03-07 23:59:59"), rig.Clock.dateTime);
        rig.RunSeconds(1);
        Assert.Equal(At("2020-03-08 00:00:00"), rig.Clock.GetCurrentDateTime());
        // These three keep the texts of the last answer and do not tick, so they still show
        // 23:59:58 after the clock has passed midnight.
        Assert.Equal(("03-07-2020", "23:59:58", "2020/03/07 23:59:58"), (rig.Clock.getCurrentDateNow(), rig.Clock.getCurrentTimeNow(), rig.Clock._timeData));
        Assert.Equal(["TimeSynced"], rig.Events);
        Assert.Contains("Time was synced", rig.Log);
    }

    [Fact]
    public void The_clock_and_the_saved_game_outlive_a_scene_change_and_a_second_copy_removes_itself()
    {
        SyncAt("03-07-2020/12:00:00");
        rig.Host.World.Scenes.Register("IdleDev", root =>
        {
            root.AddChild("second clock").AddComponent<TimeManager>();
            root.AddChild("second save").AddComponent<SaveGameManager>();
        });

        rig.Host.World.Scenes.Load("IdleDev");
        rig.RunSeconds(10);

        Assert.Same(rig.Clock, TimeManager.Instance);
        Assert.Same(rig.Save, SaveGameManager.Instance);
        // One second at the sync and ten from the run make 11. A surviving second clock would show
        // as a second time request.
        Assert.Equal(At("2020-03-07 12:00:11"), rig.Clock.dateTime);
        Assert.Single(TimeRequests);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void The_clock_gains_one_second_per_second_of_play_at_any_frame_rate(float frame)
    {
        SyncAt("03-07-2020/12:00:00");
        var synced = rig.Clock.dateTime;
        var updates = rig.TimeUpdates;

        // Rounding up makes sure the full 600 seconds are played: at 0.7 that is 858 frames, or
        // 600.6 seconds, and the part left over must not become another tick.
        rig.Host.RunFrames((int)Math.Ceiling(600 / frame), frame);

        Assert.Equal(synced.AddSeconds(600), rig.Clock.dateTime);
        Assert.Equal(600, rig.TimeUpdates - updates);
    }

    [Fact]
    public void A_minute_is_announced_every_sixty_ticks()
    {
        SyncAt("03-07-2020/12:00:00");

        // The sync has already given tick 1, so 58 seconds reach tick 59 and the next one is the
        // sixtieth.
        rig.RunSeconds(58);
        Assert.Equal(0, rig.Count("OnMinutePassed"));
        rig.RunSeconds(1);
        Assert.Equal(1, rig.Count("OnMinutePassed"));
        rig.RunSeconds(60);
        Assert.Equal(2, rig.Count("OnMinutePassed"));
    }

    /// <summary>
    /// With the answer on 7 March, a claim on the 6th is one day and a claim on the 4th or in year
    /// 1 is missed days. No last access, a claim on the same day or a claim in the future raises
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("2020-03-06 08:00:00", "2020-03-06 20:00:00", 1, false)]
    [InlineData("2020-03-04 08:00:00", "2020-03-06 20:00:00", 0, true)]
    [InlineData("0001-01-01 00:00:00", "2020-03-06 20:00:00", 0, true)]
    [InlineData("2020-03-06 08:00:00", null, 0, false)]
    [InlineData("2020-03-07 08:00:00", "2020-03-07 09:00:00", 0, false)]
    [InlineData("2020-03-09 08:00:00", "2020-03-06 20:00:00", 0, false)]
    public void An_answer_raises_the_day_events_the_last_claim_calls_for(string lastClaim, string? lastAccess, int oneDay, bool missedDays)
    {
        SavedDates(lastClaim, lastAccess);

        SyncAt("03-07-2020/12:00:00");
        int missedAtSync = rig.Count("MultipleDaysPassed");
        rig.RunSeconds(5);

        Assert.Equal(oneDay, rig.Count("OneDayPassed"));
        Assert.Equal(missedDays, missedAtSync > 0);
        // Missed days are announced again every second until the reward is claimed.
        Assert.Equal(missedDays ? 5 : 0, rig.Count("MultipleDaysPassed") - missedAtSync);
        Assert.Equal(oneDay == 1 || missedDays, rig.Clock.atLeastADayPassed);
        // The date after [Daily] cannot be the last claim, since the third row claims in year 1
        // and must still log a date in March 2020. The last access of 6 March fits.
        Assert.Equal(oneDay == 1 || missedDays, rig.Log.Any(l => l.StartsWith("[Daily]2020-03-0", StringComparison.Ordinal) && l.EndsWith(" saved/current 2020-03-07", StringComparison.Ordinal)));
    }

    [Fact]
    public void Midnight_while_playing_raises_one_day_once()
    {
        SavedDates("2020-03-06 09:00:00", "2020-03-06 20:00:00");
        SyncAt("03-06-2020/23:59:57");
        rig.RunSeconds(1);
        Assert.Equal(["TimeSynced"], rig.Events);

        rig.RunSeconds(1);
        Assert.Equal(At("2020-03-07 00:00:00"), rig.Clock.dateTime);
        Assert.Equal(1, rig.Count("OneDayPassed"));

        // atLeastADayPassed stays true after midnight, so the event must not be raised again on
        // each tick while it is set.
        rig.RunSeconds(30);
        Assert.Equal(1, rig.Count("OneDayPassed"));
        Assert.True(rig.Clock.detectedDateChange);
        Assert.True(rig.Clock.atLeastADayPassed);
    }

    [Fact]
    public void With_the_debug_setting_a_minute_after_the_claim_is_a_day()
    {
        rig.Clock.debugDaysInMinutes = true;
        SavedDates("2020-03-07 10:00:30", "2020-03-07 10:00:30");

        // The sync tick gives 10:01:29, which is 59 seconds after the claim and not yet a day; one
        // more tick completes the minute.
        SyncAt("03-07-2020/10:01:28");
        Assert.Equal(At("2020-03-07 10:01:29"), rig.Clock.dateTime);
        Assert.Equal(0, rig.Count("OneDayPassed"));

        rig.RunSeconds(1);
        Assert.Equal(1, rig.Count("OneDayPassed"));
    }

    /// <summary>
    /// The 503 row has a well-formed body, so the status must be checked before the text is read.
    /// </summary>
    public static TheoryData<string, Action<WebRequest>> UnusableAnswers => new()
    {
        { "no slash", r => r.Complete(200, "03-07-2020 12:00:00") },
        { "an error page", r => r.Complete(503, "03-07-2020/12:00:00") },
        { "no connection", r => r.Fail("connection refused") },
    };

    [Theory]
    [MemberData(nameof(UnusableAnswers))]
    public void Without_a_usable_first_answer_the_clock_asks_again_with_growing_pauses(string what, Action<WebRequest> answer)
    {
        web.Answer(ClockRig.TimeUrl, answer);

        rig.RunSeconds(0.25);
        Assert.Single(TimeRequests);
        rig.RunSeconds(30);
        Assert.True(rig.Events.Count == 0, what);
        // The clock does not tick from an unset time; it stays at MinValue until an answer sets
        // it.
        Assert.Equal(DateTime.MinValue, rig.Clock.dateTime);
        // Asks at 0, 0.5, 1.5, 3.5, 7.5, 15.5 and 25.5 s: pauses doubling up to ten seconds.
        Assert.Equal(7, TimeRequests.Count);

        AnswerTime("03-07-2020/12:00:00");
        // 44 frames of a quarter second are 11 seconds, just over the longest pause of ten, so the
        // next ask must fall inside.
        Assert.True(rig.RunUntil(() => rig.Count("TimeSynced") > 0, 4 * 11));
        Assert.Equal(8, TimeRequests.Count);
        Assert.Contains(rig.Log, l => l.StartsWith("[Clock] No usable answer from the time service", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_set_the_clock_ignores_an_unusable_answer_and_ticks_on()
    {
        SyncAt("03-07-2020/12:00:00");
        AnswerTime("<html>Service unavailable</html>");

        rig.Clock.SyncClock();
        rig.RunSeconds(10);

        // The bad answer is not retried, unlike before the first sync, and TimeSynced is not
        // raised for it. The time is the sync tick plus the ten seconds run.
        Assert.Equal(2, TimeRequests.Count);
        Assert.Equal(["TimeSynced"], rig.Events);
        Assert.Equal(At("2020-03-07 12:00:11"), rig.Clock.dateTime);
    }

    [Fact]
    public void Coming_back_from_the_background_asks_for_the_time_again()
    {
        SyncAt("03-07-2020/12:00:00");
        AnswerTime("03-07-2020/12:30:00");

        rig.Host.World.NotifyApplicationPause(true);
        rig.Host.World.NotifyApplicationPause(false);
        rig.RunSeconds(0.5);

        Assert.Equal(2, TimeRequests.Count);
        // The clock was already ticking, so this answer is not followed by a tick at once as the
        // first one is; half a second later it still reads 12:30:00.
        Assert.Equal(At("2020-03-07 12:30:00"), rig.Clock.dateTime);
    }

    /// <summary>
    /// Time away is the answer less the last access of 12:00:00, less 3 seconds of connecting:
    /// 12:01:43 gives 103 - 3 = 100. An answer before the last access gives 0 and not a negative
    /// number. The window opens at 121 seconds but not at 120.
    /// </summary>
    [Theory]
    [InlineData("03-07-2020/12:01:43", 100, false)]
    [InlineData("03-07-2020/12:02:03", 120, false)]
    [InlineData("03-07-2020/12:02:04", 121, true)]
    [InlineData("03-07-2020/11:00:00", 0, false)]
    public void A_return_hands_over_the_time_away_less_the_seconds_spent_connecting(string answer, double idle, bool window)
    {
        SyncAt("03-07-2020/11:59:00");
        SavedDates("2020-03-07 08:00:00", "2020-03-07 12:00:00");
        AnswerProbe();
        LeaveTimeUnanswered();
        int before = rig.Events.Count;

        rig.Clock.TryToConnectOnUnpause();
        rig.RunSeconds(3);
        TimeRequests[^1].Complete(200, answer);
        Assert.True(rig.RunUntil(() => rig.CatchUp.Idle != null, 4));

        Assert.Equal(3, rig.Clock.timeSpentConnecting);
        // The absence is handed over before TimeSynced, and the catch-up listeners run after it in
        // the order they subscribed. Credit that needs the new time therefore has to listen to
        // CatchUpAfterAbsence.
        Assert.Equal(
            [$"idle {idle}", "TimeSynced", $"credit window={window}", $"research {idle}", $"missions {idle}"],
            rig.Events.Skip(before));
        Assert.Contains("timeBeforePause: 2020-03-07 12:00:00", rig.Log);
        Assert.Contains("timeSpentConnecting: 3", rig.Log);
    }

    [Theory]
    [InlineData(0, 200)]
    [InlineData(3, 200)]
    [InlineData(2, 404)]
    public void A_return_probes_the_studio_host_until_it_answers_at_all(int failures, int status)
    {
        SyncAt("03-07-2020/12:00:00");
        SavedDates("2020-03-07 08:00:00", "2020-03-07 12:00:00");
        int probes = 0;
        web.Answer(ClockRig.StudioHost + "/", r =>
        {
            // Any HTTP status ends the probing, a 404 too, because it shows the host can be
            // reached. With two failures the third probe is the last.
            if (probes++ < failures) r.Fail("connection refused");
            else r.Complete(status, "");
        });
        AnswerTime("03-07-2020/12:10:00");

        rig.Clock.TryToConnectOnUnpause();

        Assert.True(rig.RunUntil(() => rig.CatchUp.Idle != null, 20));
        Assert.Equal(failures + 1, probes);
    }

    [Fact]
    public void A_return_keeps_asking_until_the_time_away_can_be_measured()
    {
        SyncAt("03-07-2020/12:00:00");
        SavedDates("2020-03-07 08:00:00", "2020-03-07 12:00:00");
        AnswerProbe();
        AnswerTime("garbage");

        rig.Clock.TryToConnectOnUnpause();
        rig.RunSeconds(5);
        Assert.Null(rig.CatchUp.Idle);

        AnswerTime("03-07-2020/12:10:00");
        Assert.True(rig.RunUntil(() => rig.CatchUp.Idle != null, 20));
        // The answer is 600 seconds after the last access, and the wait is read from the clock
        // because the retry pauses decide when the good answer arrives.
        Assert.Equal(600 - rig.Clock.timeSpentConnecting, rig.CatchUp.Idle);
        Assert.True(rig.Clock.timeSpentConnecting >= 5);
    }

    [Fact]
    public void A_return_without_a_save_to_measure_from_credits_nothing()
    {
        SyncAt("03-07-2020/12:00:00");
        AnswerProbe();
        AnswerTime("03-07-2020/12:10:00");

        rig.Clock.TryToConnectOnUnpause();

        Assert.True(rig.RunUntil(() => rig.CatchUp.Idle != null, 8));
        // The event is still raised, with 0 and not skipped, so listeners run on a return without
        // a save as well.
        Assert.Equal(0, rig.CatchUp.Idle);
        Assert.False(rig.CatchUp.OpenWindow);
    }

    /// <summary>
    /// The host lost mid-game: a return probes it with growing pauses, not on every frame, and the ten seconds spent
    /// in the foreground waiting for it are taken off the time away.
    /// </summary>
    [Fact]
    public void A_return_to_an_unreachable_host_probes_it_with_growing_pauses_and_takes_the_wait_off_the_time_away()
    {
        SyncAt("03-07-2020/12:00:00");
        SavedDates("2020-03-07 08:00:00", "2020-03-07 12:00:00");
        // The scripted answer reads this flag on each request, so the host can come back mid-test
        // without a new script.
        bool reachable = false;
        web.Answer(ClockRig.StudioHost + "/", r =>
        {
            if (reachable) r.Complete(200, "ok");
            else r.Fail("connection refused");
        });
        AnswerTime("03-07-2020/12:10:00");

        rig.Clock.TryToConnectOnUnpause();
        rig.Host.RunSeconds(10, 1f / 60);

        // Pauses of 0.5, 1, 2 and 4 s: five probes in ten seconds, where one a frame would be six hundred.
        Assert.InRange(web.Requests.Count(r => r.Url == ClockRig.StudioHost + "/"), 4, 6);
        Assert.Null(rig.CatchUp.Idle);

        reachable = true;
        // 60 frames are 15 seconds, enough to outlast the pause that is running when the host
        // comes back.
        Assert.True(rig.RunUntil(() => rig.CatchUp.Idle != null, 60), "nothing was credited after the host came back");
        Assert.True(rig.Clock.timeSpentConnecting >= 10, $"only {rig.Clock.timeSpentConnecting} s of the wait were counted");
        Assert.Equal(600 - rig.Clock.timeSpentConnecting, rig.CatchUp.Idle);
    }
}
