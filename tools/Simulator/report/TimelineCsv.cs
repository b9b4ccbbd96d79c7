/*
 * Writes the header and then one line per timeline sample, run after run in the order given.
 */
using System.Globalization;
using System.Text;

namespace IdleBrevolta.Simulator.Report;

/// <summary>The timeline of every run as CSV: one row per simulated minute per seed.</summary>
public static class TimelineCsv
{
    /// <summary>
    /// The names must stay in the order of the values interpolated in Write.
    /// </summary>
    public const string Header = "policy,seed,minute,playing,money,income_per_second,earned_per_second,reputation,recipes_bought,purchases";

    public static string Write(IEnumerable<RunResult> runs)
    {
        var text = new StringBuilder().AppendLine(Header);
        // The invariant culture keeps decimal commas from splitting columns, and "R" writes
        // doubles so that they parse back exactly.
        foreach (var run in runs)
            foreach (var s in run.Timeline)
                text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"{run.Policy.Name},{run.Seed},{s.Minute},{(s.Playing ? 1 : 0)},{s.Money:R},{s.IncomePerSecond:R},{s.EarnedPerSecond:R},{s.Reputation:R},{s.RecipesBought},{s.Purchases}"));
        return text.ToString();
    }
}
