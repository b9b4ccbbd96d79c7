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
        var times = sessions.Select(t => (t, "session")).Concat(purchases.Select(t => (t, "purchase"))).OrderBy(e => e.t);
        bool playing = false;
        foreach (var (t, what) in times)
        {
            now = t;
            if (what == "purchase")
            {
                // Each purchase doubles the income, so each is worth making.
                record.Purchased(1);
                record.Acted(1, 2, 0);
            }
            else if (playing = !playing) record.StartPlaying();
            else record.StopPlaying();
        }
        Assert.Equal(share, record.ShareOfWindowsWithPurchase(), 6);
    }

    /// <summary>
    /// Only purchases worth making fill a window: those whose act raised the income by 1 %, or promised to (a research),
    /// or whose raise came with the free acts after them (a box's chef placed) before the next purchase.
    /// Each act is (time, purchases made, income before, income after, promised).
    /// </summary>
    public static TheoryData<string, (double at, int bought, double before, double after, double promised)[], double[]> WorthCases => new()
    {
        { "a raise of 1 % counts, of 0.9 % not", [(10, 1, 100, 101, 0), (130, 1, 101, 101.9, 0)], [10] },
        { "a research's promised raise counts", [(10, 1, 100, 100, 5)], [10] },
        { "the first income counts", [(4, 1, 0, 0.1, 0)], [4] },
        { "a box counts once its chef is placed", [(10, 1, 100, 100, 0), (11, 0, 100, 100, 0), (12, 0, 100, 300, 0)], [10] },
        { "a raise after the next purchase is that one's", [(10, 1, 100, 100, 0), (20, 1, 100, 100, 0), (21, 0, 100, 300, 0)], [20] },
        { "a pack of upgrades counts whole", [(10, 3, 100, 200, 0)], [10, 10, 10] },
    };

    [Theory]
    [MemberData(nameof(WorthCases))]
    public void A_purchase_is_worth_making_when_it_raises_the_income_by_one_percent(string why,
        (double at, int bought, double before, double after, double promised)[] acts, double[] worthwhile)
    {
        var record = new PacingRecorder(() => now);
        foreach (var act in acts)
        {
            now = act.at;
            for (int i = 0; i < act.bought; i++) record.Purchased(1);
            record.Acted(act.before, act.after, act.promised);
        }
        Assert.True(worthwhile.SequenceEqual(record.WorthwhilePurchases), why + ": " + string.Join(", ", record.WorthwhilePurchases));
        Assert.Equal(acts.Sum(a => a.bought), record.Purchases.Count);
    }

    /// <summary>The share up to a moment counts only the windows that end by it.</summary>
    [Fact]
    public void The_share_up_to_a_moment_leaves_out_the_windows_after_it()
    {
        var record = new PacingRecorder(() => now);
        record.StartPlaying();
        now = 10;
        record.Purchased(1);
        record.Acted(1, 2, 0);
        now = 600;
        record.StopPlaying();
        Assert.Equal(1, record.ShareOfWindowsWithPurchase(until: 120));
        Assert.Equal(0.5, record.ShareOfWindowsWithPurchase(until: 240), 6);
        Assert.Equal(0.2, record.ShareOfWindowsWithPurchase(), 6);
        Assert.True(double.IsNaN(record.ShareOfWindowsWithPurchase(until: 100)));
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
