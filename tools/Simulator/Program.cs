/*
 * Parses the command line, plays every chosen policy with each seed in turn, and turns the
 * collected results into the reports. The summary goes to standard output, while progress, errors
 * and usage go to standard error, so that the summary can be redirected by itself.
 */
using System.Globalization;
using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Report;
using IdleBrevolta.Simulator.Session;

// Plays new games of the real game at accelerated time with each chosen kind of player, and reports the pacing.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var (options, error) = SimulatorOptions.Parse(args);
// Help gives no error and exits with 0; a refused command line prints its reason before the usage
// and exits with 2.
if (options == null)
{
    if (error != null) Console.Error.WriteLine(error);
    Console.Error.WriteLine(SimulatorOptions.Usage);
    return error == null ? 0 : 2;
}
// Created before the first run, so that an unusable path ends the program at once and not after
// all the simulating.
if (options.OutFolder != null)
{
    try
    {
        Directory.CreateDirectory(options.OutFolder);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"--out {options.OutFolder}: cannot write there ({e.Message})");
        return 2;
    }
}

var folders = ContentFolders.OfRepository();
// One inner list per policy, in seed order. The charts read runs[0], which exists because at least
// one seed is required.
var results = new List<IReadOnlyList<RunResult>>();
foreach (var policy in options.Policies)
{
    var runs = new List<RunResult>();
    for (int seed = 1; seed <= options.Seeds; seed++)
    {
        var run = Simulation.Run(policy, seed, options.Hours, folders);
        Console.Error.WriteLine($"{policy.Name} seed {seed}: {options.Hours:0.##} h in {run.RealSeconds:0.0} s " +
                                $"({options.Hours * 3600 / run.RealSeconds:0} times real time, {run.Frames} frames)");
        runs.Add(run);
    }
    results.Add(runs);
}

string summary = SummaryTable.Write(results);
Console.WriteLine(summary);
if (options.OutFolder != null)
{
    File.WriteAllText(Path.Combine(options.OutFolder, "summary.md"), summary);
    File.WriteAllText(Path.Combine(options.OutFolder, "timeline.csv"), TimelineCsv.Write(results.SelectMany(runs => runs)));
    foreach (var runs in results)
        File.WriteAllBytes(Path.Combine(options.OutFolder, $"chart-{runs[0].Policy.Name}.png"), ChartPng.Draw(runs));
    Console.Error.WriteLine("wrote summary.md, timeline.csv and the charts into " + options.OutFolder);
}
return 0;
