using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Bench;

/// <summary>
/// The start-up benchmark of the desktop build: starts the real game as a player does (no scene named) under Xvfb
/// and reads from its log when the first screen, the loading screen and the game screen first showed, counted from
/// the game's own process start. A first start has an empty data folder (no raster cache of the art, no saved
/// game); a later start reuses the folder the first one left. The loading screen holds for at least 3 s and enters
/// the game half a second later, so 3.5 s after the loading screen is the floor.
/// </summary>
/// <remarks>Usage: startup [--runs N]. The desktop build is found as for the render benchmark.</remarks>
public static partial class StartupBenchmarkRunner
{
    private const string Usage = "Usage: startup [--runs N]";
    private const string GameScreen = "IdleDev";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static int Run(string[] args)
    {
        int runs = 3;
        if (args.Length == 2 && args[0] == "--runs" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var given) && given > 0) runs = given;
        else if (args.Length != 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var dll = RenderBenchmarkRunner.DesktopBuild();
        if (dll == null) return 1;

        var first = new List<Launch>();
        var later = new List<Launch>();
        for (int run = 0; run < runs; run++)
        {
            var data = Path.Combine(Directory.CreateTempSubdirectory("ib-startup-bench-").FullName, "data");
            foreach (var list in new[] { first, later })
            {
                var launch = Start(dll, data);
                if (launch == null) return 1;
                list.Add(launch);
            }
            RenderBenchmarkRunner.DeleteQuietly(Path.GetDirectoryName(data)!);
        }
        Console.WriteLine();
        Console.WriteLine($"ms (median of {runs})             start-up art  cache full | after launch: first screen   loading screen   game screen");
        Print("first start (art not cached)", first);
        Print("later start (art cached)", later);
        return 0;
    }

    private static void Print(string label, List<Launch> launches)
    {
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        Console.WriteLine($"{label,-32}{Median(launches.Select(l => l.StartupArtMs)),12:F0}{Median(launches.Select(l => l.ArtMs)),10:F0}" +
                          $"{Median(launches.Select(l => l.FirstScreenMs)),29:F0}{Median(launches.Select(l => l.LoadingMs)),17:F0}" +
                          $"{Median(launches.Select(l => l.GameMs)),14:F0}");
        Console.WriteLine($"{"  each run (game screen)",-32}{string.Join(", ", launches.Select(l => l.GameMs.ToString("F0", CultureInfo.InvariantCulture)))}");
    }

    private sealed record Launch(double StartupArtMs, double ArtMs, double FirstScreenMs, double LoadingMs, double GameMs);

    /// <summary>One start of the game, stopped once its game screen has shown; null (and the log) when it never did.</summary>
    private static Launch? Start(string dll, string dataFolder)
    {
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll, "--data-dir", dataFolder })
            info.ArgumentList.Add(argument);
        var shown = new Dictionary<string, double>();
        double startupArt = double.NaN, art = double.NaN;
        var log = new List<string>();
        using var done = new ManualResetEventSlim();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("xvfb-run did not start.");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (log)
            {
                log.Add(e.Data);
                if (FirstFrame().Match(e.Data) is { Success: true } frame)
                    shown[frame.Groups[1].Value] = double.Parse(frame.Groups[2].Value, CultureInfo.InvariantCulture);
                else if (StartupArtReady().Match(e.Data) is { Success: true } first)
                    startupArt = double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture);
                else if (ArtReady().Match(e.Data) is { Success: true } ready)
                    art = double.Parse(ready.Groups[1].Value, CultureInfo.InvariantCulture);
                if (shown.ContainsKey(GameScreen)) done.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool reached = done.Wait(Timeout);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (log)
        {
            if (!reached || !shown.TryGetValue("FirstScreen", out var firstScreen) || !shown.TryGetValue("LoadingScene", out var loading))
            {
                Console.Error.WriteLine("The game screen never showed. The game's output:\n" + string.Join('\n', log));
                return null;
            }
            var launch = new Launch(startupArt, art, firstScreen, loading, shown[GameScreen]);
            Console.WriteLine($"Started: start-up art {launch.StartupArtMs:F0} ms, raster cache full {launch.ArtMs:F0} ms, first screen {launch.FirstScreenMs:F0} ms, loading screen {launch.LoadingMs:F0} ms, game screen {launch.GameMs:F0} ms");
            return launch;
        }
    }

    [GeneratedRegex(@"First frame of scene '([^']+)' shown (\d+) ms after launch")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"\[Desktop\] Art: the \d+ start-up pictures ready in (\d+) ms")]
    private static partial Regex StartupArtReady();

    [GeneratedRegex(@"\[Desktop\] Art: \d+ pictures in the raster cache in (\d+) ms")]
    private static partial Regex ArtReady();
}
