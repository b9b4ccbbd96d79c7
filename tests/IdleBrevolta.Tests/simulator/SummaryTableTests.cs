/*
 * Turns three hand-made runs into the summary table and compares its lines as text, then checks
 * the wording of single durations. The recorder reads its clock from the now field, so Run must
 * set now before each event it reports. An event left out by a null time stands for a moment the
 * run never got to.
 */
using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Report;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The summary's cells: the median over the seeds and the range, "—" where no run got there.</summary>
public sealed class SummaryTableTests
{
    private double now;

    private RunResult Run(int seed, double lemonadeAt, double? burgerAt, double moneyAtTenMinutes)
    {
        var record = new PacingRecorder(() => now);
        now = lemonadeAt;
        record.Reached(PacingEvents.RecipeBought(0));
        if (burgerAt is { } at)
        {
            now = at;
            record.Reached(PacingEvents.RecipeBought(1));
        }
        // Only the tenth sample carries the given money and the other nine hold 1, so a row read
        // from another minute would miss the expected figures.
        var timeline = Enumerable.Range(1, 10).Select(m => new MinuteSample(m, true, m == 10 ? moneyAtTenMinutes : 1, 2, 2, 0, 1, 1)).ToList();
        // Diamonds: 10 per seed in the run's sixth of an hour; one franchise per seed above the first.
        return new RunResult(PlayerPolicy.Active, seed, 10 / 60.0, ["Lemonade", "Burger"], record, timeline, 0, 1, 10 * seed, seed - 1);
    }

    [Fact]
    public void A_cell_gives_the_median_and_range_and_a_moment_no_run_reached_shows_a_dash()
    {
        // Burger is reached at 30 s and 90 s, which gives a median of 60 s, and seed 2 shows up
        // only in "1 of 3 not". The 10, 20 and 30 diamonds, each over a sixth of an hour, become
        // 60, 120 and 180 per hour.
        var runs = new[] { Run(1, 4, 30, 1500), Run(2, 6, null, 2500), Run(3, 5, 90, 2000) };

        var rows = SummaryTable.Write([runs]).Split('\n').Select(line => line.Trim()).ToList();

        Assert.Equal("| 0.17 h, 3 seeds | active |", rows[0]);
        Assert.Contains("| Lemonade bought | 5 s (4 s .. 6 s) |", rows);
        Assert.Contains("| Burger bought | 1 min (30 s .. 1.5 min), 1 of 3 not |", rows);
        Assert.Contains("| first chef | — |", rows);
        Assert.Contains("| second franchise | — |", rows);
        Assert.Contains("| money at 10 min | 2 k (1.5 k .. 2.5 k) |", rows);
        Assert.Contains("| reputation at 10 min | 0 |", rows);
        Assert.Contains("| diamonds earned per hour | 120 (60 .. 180) |", rows);
        Assert.Contains("| franchises | 1 (0 .. 2) |", rows);
        // The samples end at minute 10, so a later moment gets no row, while an event nobody
        // reached keeps its row with a dash.
        Assert.DoesNotContain(rows, row => row.StartsWith("| money at 30 min", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(42, "42 s")]
    [InlineData(264, "4.4 min")]
    [InlineData(6840, "1.9 h")]
    public void Durations_are_written_as_a_player_says_them(double seconds, string text) =>
        Assert.Equal(text, SummaryTable.Duration(seconds));
}
