using System.Globalization;
using System.Text;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Report;

/// <summary>
/// The summary of the runs as a Markdown table, one column per policy, each cell the median over the seeds and
/// the range: when each recipe was first bought, the later moments, how often there was something to buy, and
/// money, income and reputation at fixed times. The windows count only purchases worth making
/// (<see cref="PacingRecorder.Raises"/>). "—" marks a moment no run reached.
/// </summary>
public static class SummaryTable
{
    /// <summary>The fixed times of the amounts, in minutes; those past the horizon are left out.</summary>
    public static readonly IReadOnlyList<int> SampleMinutes = [10, 30, 60, 120, 360, 720, 1440, 2880, 10080];

    public const string Missing = "—";

    private static readonly string[] laterMoments =
    [
        PacingEvents.FirstUpgrade, PacingEvents.FirstChef, PacingEvents.FirstResearch, PacingEvents.FirstFranchise,
        PacingEvents.SecondFranchise, PacingEvents.Franchise(3), PacingEvents.Franchise(4), PacingEvents.Franchise(5),
        PacingEvents.Franchise(6), PacingEvents.Franchise(10), PacingEvents.FirstSpecialization, PacingEvents.FirstShopItem, PacingEvents.FirstVisitor,
        PacingEvents.FirstDailyReward, PacingEvents.FirstAchievement, PacingEvents.FirstFreeChest, PacingEvents.FirstMissionStarted, PacingEvents.FirstMissionCollected,
    ];

    public static string Write(IReadOnlyList<IReadOnlyList<RunResult>> policies)
    {
        var first = policies[0][0];
        var text = new StringBuilder();
        text.Append("| ").Append(first.Hours.ToString("0.##", CultureInfo.InvariantCulture)).Append(" h, ")
            .Append(policies[0].Count).Append(policies[0].Count == 1 ? " seed" : " seeds").Append(" |");
        foreach (var runs in policies) text.Append(' ').Append(runs[0].Policy.Name).Append(" |");
        text.AppendLine().Append("|---|").AppendJoin("", policies.Select(_ => "---|")).AppendLine();

        for (int r = 0; r < first.RecipeNames.Count; r++)
        {
            string moment = PacingEvents.RecipeBought(r);
            Row(text, first.RecipeNames[r] + " bought", policies, runs => Moment(runs, moment));
        }
        foreach (var moment in laterMoments) Row(text, moment, policies, runs => Moment(runs, moment));
        Row(text, "franchises", policies, runs => Spread(runs.Select(run => (double)run.Franchises).ToList(), v => v.ToString("0.#", CultureInfo.InvariantCulture)));
        Row(text, "missions collected", policies, runs => Spread(runs.Select(run => (double)run.Record.MissionsCollected).ToList(), v => v.ToString("0.#", CultureInfo.InvariantCulture)));
        Row(text, "diamonds earned per hour", policies, runs => Spread(runs.Select(run => run.DiamondsEarned / run.Hours).ToList(), Amount));
        Row(text, "diamonds spent", policies, runs => Spread(runs.Select(run => run.Record.SpentDiamonds).ToList(), Amount));
        Row(text, "reputation spent on specializations", policies, runs => Spread(runs.Select(run => run.Record.SpentReputation).ToList(), Amount));
        Row(text, "two-minute windows of play with a purchase worth making", policies, runs => Share(runs, _ => double.PositiveInfinity));
        Row(text, "the same, first hour", policies, runs => Share(runs, _ => 3600));
        Row(text, "the same, up to the first franchise", policies,
            runs => Share(runs, run => run.Record.Firsts.TryGetValue(PacingEvents.FirstFranchise, out double at) ? at : double.PositiveInfinity));
        Row(text, "longest wait with nothing worth buying affordable", policies,
            runs => Spread(runs.Select(run => run.Record.LongestWaitWithNothingAffordable).ToList(), Duration));
        foreach (int minute in SampleMinutes.Where(m => m <= first.Hours * 60 + 1e-9))
        {
            string at = " at " + Duration(minute * 60.0);
            Row(text, "money" + at, policies, runs => Spread(At(runs, minute, s => s.Money), Amount));
            Row(text, "income per second" + at, policies, runs => Spread(At(runs, minute, s => s.IncomePerSecond), Amount));
            Row(text, "reputation" + at, policies, runs => Spread(At(runs, minute, s => s.Reputation), Amount));
        }
        return text.ToString();
    }

    /// <summary>The share of the windows of play with a purchase worth making that end by a run's own time.</summary>
    private static string Share(IReadOnlyList<RunResult> runs, Func<RunResult, double> until) =>
        Spread(runs.Select(run => run.Record.ShareOfWindowsWithPurchase(until(run)) * 100).ToList(), v => v.ToString("0", CultureInfo.InvariantCulture) + " %");

    /// <summary>A duration as a player says it: "42 s", "4.4 min", "1.9 h".</summary>
    public static string Duration(double seconds) =>
        seconds < 60 ? seconds.ToString("0", CultureInfo.InvariantCulture) + " s"
        : seconds < 3600 ? (seconds / 60).ToString("0.#", CultureInfo.InvariantCulture) + " min"
        : (seconds / 3600).ToString("0.#", CultureInfo.InvariantCulture) + " h";

    /// <summary>An amount in the game's short notation.</summary>
    public static string Amount(double value) => IdleUtils.FormatDoubleToString(value, 1);

    /// <summary>
    /// Cells follow the order of policies, the same as the header's, which keeps each under its own
    /// policy name.
    /// </summary>
    private static void Row(StringBuilder text, string label, IReadOnlyList<IReadOnlyList<RunResult>> policies, Func<IReadOnlyList<RunResult>, string> cell)
    {
        text.Append("| ").Append(label).Append(" |");
        foreach (var runs in policies) text.Append(' ').Append(cell(runs)).Append(" |");
        text.AppendLine();
    }

    /// <summary>
    /// The median covers only the runs that reached the moment, so the cell also says how many did
    /// not: with one of five missing it ends in ", 1 of 5 not". When all missed it, the dash
    /// already says so.
    /// </summary>
    private static string Moment(IReadOnlyList<RunResult> runs, string moment)
    {
        var times = runs.Select(run => run.Record.Firsts.TryGetValue(moment, out double at) ? at : double.NaN).ToList();
        string cell = Spread(times, Duration);
        int missed = times.Count(double.IsNaN);
        return missed == 0 || missed == times.Count ? cell : cell + $", {missed} of {times.Count} not";
    }

    /// <summary>
    /// The sample of minute m is taken from index m - 1, so the timeline needs at least m entries;
    /// a shorter one gives NaN and is left out of the median.
    /// </summary>
    private static List<double> At(IReadOnlyList<RunResult> runs, int minute, Func<MinuteSample, double> value) =>
        [.. runs.Select(run => run.Timeline.Count >= minute ? value(run.Timeline[minute - 1]) : double.NaN)];

    /// <summary>The median of the known values and their range, or "—" when none is known.</summary>
    private static string Spread(List<double> values, Func<double, string> format)
    {
        // NaN must go before sorting, as it would sort first and be taken for the lowest value.
        var known = values.Where(v => !double.IsNaN(v)).Order().ToList();
        if (known.Count == 0) return Missing;
        // An even count has no middle value, so the two around the middle are averaged: of four
        // values, those at index 1 and 2.
        double median = known.Count % 2 == 1 ? known[known.Count / 2] : (known[known.Count / 2 - 1] + known[known.Count / 2]) / 2;
        string low = format(known[0]), high = format(known[^1]);
        // The range is compared as text, so differences too small to show are dropped: 61 s and 62
        // s both read "1 min" and give one number without a range.
        return low == high ? format(median) : $"{format(median)} ({low} .. {high})";
    }
}
