using System.Globalization;
using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Bench;

/// <summary>
/// The balance simulator's speed: for each policy, simulated seconds per real second over whole runs (start-up of
/// the game included), after one unmeasured run that warms the code up. Prints the median and the range over the
/// seeds, and the frames per real second.
/// </summary>
/// <remarks>Usage: simulator [--hours H] [--seeds N].</remarks>
public static class SimulatorBenchmarkRunner
{
    private const string Usage = "Usage: simulator [--hours H] [--seeds N]";

    public static int Run(string[] args)
    {
        double hours = 6;
        int seeds = 3;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            bool read = args[i] switch
            {
                "--hours" => double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0,
                "--seeds" => int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out seeds) && seeds > 0,
                _ => false,
            };
            if (!read) return Refuse();
        }
        if (args.Length % 2 != 0) return Refuse();

        var folders = ContentFolders.OfRepository();
        Simulation.Run(PlayerPolicy.Active, 0, 0.25, folders);
        Console.WriteLine($"balance simulator, {hours.ToString("0.##", CultureInfo.InvariantCulture)} simulated hours per run, {seeds} seeds");
        Console.WriteLine("| policy | simulated s per real s, median (range) | frames per real s | real s per run |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var policy in PlayerPolicy.All)
        {
            var runs = Enumerable.Range(1, seeds).Select(seed => Simulation.Run(policy, seed, hours, folders)).ToList();
            var speeds = runs.Select(run => hours * 3600 / run.RealSeconds).Order().ToList();
            double framesPerSecond = runs.Sum(run => run.Frames) / runs.Sum(run => run.RealSeconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {policy.Name} | {speeds[speeds.Count / 2]:0} ({speeds[0]:0} .. {speeds[^1]:0}) | {framesPerSecond:0} | {runs.Average(run => run.RealSeconds):0.00} |"));
        }
        return 0;
    }

    private static int Refuse()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
