/*
 * Checks pacing figures and play schedules against plain seconds, without running a game. The
 * recorder reads the time through a delegate over a field, so a test sets that field first and
 * then reports the event, in time order. The schedules take the time as an argument and need no
 * clock.
 */
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The recorder's figures from a clock the test moves, and the schedules that decide when the player plays.</summary>
public sealed class PacingRecorderTests
{
    private double now;

    /// <summary>Sessions are cut into two-minute windows from their own start; a last part shorter than a window is left out.</summary>
    [Theory]
    [InlineData(new double[] { 0, 600 }, new double[] { 10, 130, 250 }, 0.6)]
    [InlineData(new double[] { 0, 600 }, new double[] { 119.9, 120 }, 0.4)]
    [InlineData(new double[] { 0, 300, 3600, 3900 }, new double[] { 3601 }, 0.25)]
    [InlineData(new double[] { 5, 124 }, new double[] { 10 }, double.NaN)]
    public void The_share_of_windows_counts_whole_windows_of_play_that_hold_a_purchase(double[] sessions, double[] purchases, double share)
    {
        var record = new PacingRecorder(() => now);
        // The sort is stable and sessions come first, so at equal times a session's start or stop
        // precedes a purchase.
        var times = sessions.Select(t => (t, "session")).Concat(purchases.Select(t => (t, "purchase"))).OrderBy(e => e.t);
        bool playing = false;
        foreach (var (t, what) in times)
        {
            now = t;
            // Session times alternate between start and stop, so each one flips the flag.
            if (what == "purchase") record.Purchased(1);
            else if (playing = !playing) record.StartPlaying();
            else record.StopPlaying();
        }
        // 600 seconds hold five windows, and purchases at 10, 130 and 250 fill three: 0.6. Two
        // sessions of 300 hold two whole windows each, so one purchase gives 0.25. A session of
        // 119 seconds holds none, hence NaN.
        Assert.Equal(share, record.ShareOfWindowsWithPurchase(), 6);
    }

    [Fact]
    public void The_longest_wait_is_the_longest_stretch_of_play_with_nothing_affordable_and_ends_with_the_session()
    {
        var record = new PacingRecorder(() => now);
        record.StartPlaying();
        foreach (var (t, affordable) in new[] { (0.0, false), (3, false), (7, true), (8, false), (20, false), (40, true), (50, false) })
        {
            now = t;
            record.Affordable(affordable);
        }
        now = 95;
        record.StopPlaying();
        // The waits run 0 to 7, 8 to 40 and 50 to 95, so 7, 32 and 45 seconds. A repeated false
        // does not restart a wait.
        Assert.Equal(45, record.LongestWaitWithNothingAffordable);
        Assert.Equal(0, record.Spent);
    }

    [Fact]
    public void A_moment_keeps_the_first_time_it_was_reached()
    {
        var record = new PacingRecorder(() => now);
        now = 12;
        record.Reached(PacingEvents.FirstUpgrade);
        now = 40;
        record.Reached(PacingEvents.FirstUpgrade);
        record.Reached(PacingEvents.Franchise(2));
        Assert.Equal(new Dictionary<string, double> { [PacingEvents.FirstUpgrade] = 12, [PacingEvents.SecondFranchise] = 40 }, record.Firsts);
    }

    [Theory]
    [InlineData(0, true, 300, 3600)]
    [InlineData(299, true, 300, 3600)]
    [InlineData(300, false, 300, 3600)]
    [InlineData(3599, false, 300, 3600)]
    [InlineData(3600, true, 3900, 7200)]
    public void A_casual_schedule_plays_five_minutes_at_the_start_of_every_hour(double at, bool playing, double end, double next)
    {
        // The session's end is exclusive: 299 plays, 300 does not. Between sessions SessionEnd
        // gives the end already passed, and at 3600 the next start is 7200, not the one just
        // beginning.
        var schedule = PlayerPolicy.Casual.Schedule;
        Assert.Equal(playing, schedule.IsPlaying(at));
        Assert.Equal(end, schedule.SessionEnd(at));
        Assert.Equal(next, schedule.NextSessionStart(at));
        Assert.True(PlaySchedule.Always.IsPlaying(at));
        Assert.Equal(double.PositiveInfinity, PlaySchedule.Always.SessionEnd(at));
    }
}
