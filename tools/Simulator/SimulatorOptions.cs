/*
 * Turns the command line into a checked set of options, starting from defaults that each flag may
 * replace. Parse reads flag and value pairs from left to right and stops at the first help request
 * or error; a repeated flag keeps its last value.
 */
using System.Globalization;
using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator;

/// <summary>The simulator's command line.</summary>
public sealed record SimulatorOptions(double Hours, IReadOnlyList<PlayerPolicy> Policies, int Seeds, string? OutFolder)
{
    /// <summary>
    /// The defaults quoted in this text are set separately in Parse, so change both together.
    /// </summary>
    public const string Usage =
        "usage: IdleBrevolta.Simulator [--hours H] [--policy active|no-ads|casual|idle|attentive|all] [--seeds N] [--out DIR]\n" +
        "  --hours H     simulated hours of each run (default 6)\n" +
        "  --policy P    the player: active (plays all the time), no-ads (the same, never watching a break),\n" +
        "                casual (5 minutes every hour), idle (3 minutes twice a day), all four (default active),\n" +
        "                or attentive (the tireless player of the first tunings)\n" +
        "  --seeds N     runs per policy, seeds 1 to N (default 5)\n" +
        "  --out DIR     also write timeline.csv, summary.md and chart-POLICY.png into DIR";

    /// <summary>The options, or the reason the command line is refused; null for both when help was asked.</summary>
    public static (SimulatorOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        double hours = 6;
        IReadOnlyList<PlayerPolicy> policies = [PlayerPolicy.Active];
        int seeds = 5;
        string? outFolder = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (flag is "--help" or "-h") return (null, null);
            // Checked before the flag is recognised, so an unknown last word gets this message
            // too.
            if (i + 1 >= args.Count) return (null, $"{flag} needs a value, or is not a flag");
            // Steps past the value, so "--out --help" names a folder and does not ask for help.
            string value = args[++i];
            switch (flag)
            {
                // A failed parse or range check falls through to default, so the overwritten hours
                // is never used. The bounds also refuse NaN and infinity; the longest run is 8760
                // hours.
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0 && hours <= 24 * 365:
                    break;
                case "--policy" when PlayerPolicy.Named(value) is { } named:
                    policies = named;
                    break;
                // NumberStyles.None takes digits only: "5" passes, "+5" and " 5" are refused.
                case "--seeds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds is > 0 and <= 1000:
                    break;
                case "--out":
                    outFolder = value;
                    break;
                default:
                    return (null, $"{flag} {value}: not a known flag or not a valid value");
            }
        }
        return (new SimulatorOptions(hours, policies, seeds, outFolder), null);
    }
}
