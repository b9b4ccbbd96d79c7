using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Bench;

/// <summary>
/// The start-up benchmark of the desktop build: starts the real game as a player does (no scene named) under Xvfb
/// and reads from its log when the first screen, the loading screen and the game screen first showed, counted from
/// the game's own process start. A first start has an empty data folder (no raster cache of the art, no saved
/// game); a later start reuses the folder the first one left. The loading screen holds for at least 3 s and enters
/// the game half a second later, so 3.5 s after the loading screen is the floor.
/// </summary>
/// <remarks>
/// Usage: startup [--runs N] [--memory]. With --memory each start runs on in the game's render benchmark mode and its
/// resident memory after 20 s on the game screen (and the peak) is printed too. The desktop build is found as for the
/// render benchmark.
/// </remarks>
public static partial class StartupBenchmarkRunner
{
    private const string Usage = "Usage: startup [--runs N] [--memory]";
    private const string GameScreen = "IdleDev";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The render benchmark's run with --memory: with its warm-up, 20 s on the game screen.</summary>
    private const double MemorySeconds = 18;

    public static int Run(string[] args)
    {
        int runs = 3;
        bool memory = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--memory") memory = true;
            else if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var given) && given > 0) runs = given;
            else
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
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
                var launch = Start(dll, data, memory);
                if (launch == null) return 1;
                list.Add(launch);
            }
            RenderBenchmarkRunner.DeleteQuietly(Path.GetDirectoryName(data)!);
        }
        Console.WriteLine();
        Console.WriteLine($"ms (median of {runs})            after launch: first screen  loading screen  game screen | game screen past the hold | CPU ms to game screen | pictures rasterised");
        Print("first start (art not cached)", first);
        Print("later start (art cached)", later);
        return 0;
    }

    /// <summary>The loading screen holds this long from its first frame, and the game screen enters this much later.</summary>
    private const double HoldMs = 3000 + 500;

    private static void Print(string label, List<Launch> launches)
    {
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        Console.WriteLine($"{label,-32}{Median(launches.Select(l => l.FirstScreenMs)),23:F0}{Median(launches.Select(l => l.LoadingMs)),16:F0}" +
                          $"{Median(launches.Select(l => l.GameMs)),13:F0}{Median(launches.Select(l => l.GameMs - l.LoadingMs - HoldMs)),28:F0}" +
                          $"{Median(launches.Select(l => l.GameCpuMs)),24:F0}{Median(launches.Select(l => (double)l.Rasterised)),22:F0}");
        Console.WriteLine($"{"  each run (first screen)",-32}{string.Join(", ", launches.Select(l => l.FirstScreenMs.ToString("F0", CultureInfo.InvariantCulture)))}");
        Console.WriteLine($"{"  each run (CPU ms)",-32}{string.Join(", ", launches.Select(l => l.GameCpuMs.ToString("F0", CultureInfo.InvariantCulture)))}");
        if (launches[0].RssMiB == null) return;
        static string Figures(IEnumerable<double?> values) => string.Join(", ", values.Select(v => v?.ToString("F0", CultureInfo.InvariantCulture) ?? "?"));
        Console.WriteLine($"{"  resident MiB after 20 s",-32}{Figures(launches.Select(l => l.RssMiB))}; peak {Figures(launches.Select(l => l.PeakRssMiB))}");
    }

    private sealed record Launch(double FirstScreenMs, double LoadingMs, double GameMs, double GameCpuMs, int Rasterised, double? RssMiB, double? PeakRssMiB);

    /// <summary>
    /// One start of the game, stopped once its game screen has shown, or with <paramref name="memory"/> once its render
    /// benchmark has taken the resident memory on the game screen; null (and the log) when it never got there.
    /// </summary>
    private static Launch? Start(string dll, string dataFolder, bool memory)
    {
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Beside the data folder, which a later start reuses; each start writes its own.
        var figures = Path.Combine(Path.GetDirectoryName(dataFolder)!, "render.json");
        File.Delete(figures);
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll, "--data-dir", dataFolder })
            info.ArgumentList.Add(argument);
        // The render benchmark without a scene measures the game screen a start reaches, and its memory at 20 s there.
        if (memory)
            foreach (var argument in new[] { "--bench-render", MemorySeconds.ToString(CultureInfo.InvariantCulture), "--bench-out", figures })
                info.ArgumentList.Add(argument);
        var shown = new Dictionary<string, double>();
        double gameCpu = double.NaN;
        // What the start rasterised is what it added to the raster cache.
        var cacheFolder = Path.Combine(dataFolder, "art-cache");
        int cachedBefore = CachedRasters(cacheFolder);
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
                {
                    shown[frame.Groups[1].Value] = double.Parse(frame.Groups[2].Value, CultureInfo.InvariantCulture);
                    if (frame.Groups[1].Value == GameScreen && frame.Groups[3].Success)
                        gameCpu = double.Parse(frame.Groups[3].Value, CultureInfo.InvariantCulture);
                }
                if (shown.ContainsKey(GameScreen) && !memory) done.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool reached = memory ? process.WaitForExit(Timeout + TimeSpan.FromSeconds(MemorySeconds)) : done.Wait(Timeout);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var (rss, peak) = memory ? ReadMemory(figures) : (null, null);
        int rasterised = CachedRasters(cacheFolder) - cachedBefore;
        lock (log)
        {
            if (!reached || !shown.TryGetValue("FirstScreen", out var firstScreen) || !shown.TryGetValue("LoadingScene", out var loading))
            {
                Console.Error.WriteLine("The game screen never showed. The game's output:\n" + string.Join('\n', log));
                return null;
            }
            var launch = new Launch(firstScreen, loading, shown[GameScreen], gameCpu, rasterised, rss, peak);
            Console.WriteLine($"Started: first screen {launch.FirstScreenMs:F0} ms, loading screen {launch.LoadingMs:F0} ms, game screen {launch.GameMs:F0} ms, " +
                              $"{launch.GameCpuMs:F0} ms of CPU to the game screen, {launch.Rasterised} pictures rasterised by the time the game stopped" +
                              (memory ? $", resident {rss:F0} MiB after 20 s there (peak {peak:F0} MiB)" : ""));
            return launch;
        }
    }

    private static int CachedRasters(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;

    /// <summary>The resident memory figures the render benchmark wrote; nulls when it wrote none.</summary>
    private static (double? Rss, double? Peak) ReadMemory(string figures)
    {
        if (!File.Exists(figures)) return (null, null);
        using var report = JsonDocument.Parse(File.ReadAllBytes(figures));
        static double? Number(JsonElement e) => e.ValueKind == JsonValueKind.Number ? e.GetDouble() : null;
        return (Number(report.RootElement.GetProperty("rssMiB")), Number(report.RootElement.GetProperty("peakRssMiB")));
    }

    [GeneratedRegex(@"First frame of scene '([^']+)' shown (\d+) ms after launch(?:, (\d+) ms of CPU)?")]
    private static partial Regex FirstFrame();
}
