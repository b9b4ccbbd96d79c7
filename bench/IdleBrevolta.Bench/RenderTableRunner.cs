using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Bench;

/// <summary>
/// render --all: every developer scene measured in the game and then, one after the other, the same scene's
/// picture drawn whole every frame by the bare peer (bench/IdleBrevolta.BarePeer), each under its own Xvfb, with
/// one Markdown row per scene: the CPU cores of both and their ratio, the game's frame rate and p95 frame wall
/// time, both programs' resident memory, and the peer's frame rate (a peer short of 60 fps at a large window
/// is limited by the renderer, and its cores understate a whole frame's cost). With --full-redraw a further run per scene measures the game
/// drawing every frame whole (the worst case for holding 60 fps); with --scroll one measures it while the list under the window's centre keeps
/// scrolling (on a scene without a list there, as still as the first run).
/// </summary>
/// <remarks>
/// The default of 18 measured seconds after the 2-second warm-up puts the memory figure at 20 s on the scene.
/// The game's run also writes the scene's picture (--bench-dump-picture) for the peer. The rows are appended to
/// the --out file as they come, so a long run that is stopped keeps what it measured. LP_NUM_THREADS is the
/// caller's, else 3 (the game's own default), for both programs alike.
/// </remarks>
public static class RenderTableRunner
{
    private const double DefaultSeconds = 18;
    private const double FullRedrawSeconds = 5;
    private const string DefaultThreads = "3";

    /// <summary>Scenes that hand over to another by themselves (the start to loading, loading to the game screen): never measurable.</summary>
    private static readonly string[] Passing = [SceneCatalog.FirstScreen, SceneCatalog.Loading];

    private const string Header =
        "| scene | game cores | peer cores | game / peer | game fps | game p95 frame ms | game RSS MiB | game peak MiB | peer RSS MiB | peer fps |";

    private const string FullRedrawHeader = " whole-frame fps | whole-frame p95 ms |";
    private const string ScrollHeader = " scrolling fps | scrolling p95 ms | scrolling px redrawn |";

    private sealed record Options(IReadOnlyList<string> Scenes, double Seconds, string Size, bool FullRedraw, bool Scroll, string? Out);

    public static int Run(string[] args)
    {
        if (!TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Usage: render --all [--scenes A,B,...] [--seconds N] [--size WxH] [--full-redraw] [--scroll] [--out FILE.md]");
            return 2;
        }
        var game = RenderBenchmarkRunner.DesktopBuild();
        var peer = RenderBenchmarkRunner.PeerBuild();
        if (game == null || peer == null) return 1;

        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } given ? given : DefaultThreads;
        var environment = new Dictionary<string, string> { ["LP_NUM_THREADS"] = threads };
        var folder = Directory.CreateTempSubdirectory("ib-render-table-").FullName;
        // One raster cache for every run, so each start after the first reads the art instead of rasterising it.
        var artCache = Directory.CreateDirectory(Path.Combine(folder, "art-cache")).FullName;

        var table = new StringBuilder();
        table.AppendLine($"Render benchmark of every scene, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC: window {options.Size}, " +
                         $"{options.Seconds:0.#} s measured per run after a 2 s warm-up, LP_NUM_THREADS={threads}, " +
                         $"{Environment.ProcessorCount} cores, load average at start {LoadAverage()}.");
        table.AppendLine("Game and peer run one after the other; cores are process CPU time over wall time; RSS is VmRSS after " +
                         "20 s on the scene (or at the end of a shorter run, the seconds in brackets), peak is VmHWM.");
        table.AppendLine();
        table.AppendLine(Header + (options.FullRedraw ? FullRedrawHeader : "") + (options.Scroll ? ScrollHeader : ""));
        table.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|" + (options.FullRedraw ? "---:|---:|" : "") + (options.Scroll ? "---:|---:|---:|" : ""));
        Emit(table.ToString(), options.Out, append: false);

        int failed = 0;
        foreach (var scene in options.Scenes)
        {
            Console.WriteLine($"{scene}: the game...");
            var picture = Path.Combine(folder, "pictures", scene + ".json");
            var gameReport = RunGame(game, scene, options.Seconds, options.Size, mode: null, picture, folder, artCache, environment);
            JsonElement? fullReport = null, scrollReport = null;
            if (options.FullRedraw && gameReport != null)
            {
                Console.WriteLine($"{scene}: the game, every frame whole...");
                fullReport = RunGame(game, scene, Math.Min(FullRedrawSeconds, options.Seconds), options.Size, "--bench-full-redraw", null, folder, artCache, environment);
            }
            if (options.Scroll && gameReport != null)
            {
                Console.WriteLine($"{scene}: the game, scrolling...");
                scrollReport = RunGame(game, scene, Math.Min(FullRedrawSeconds, options.Seconds), options.Size, "--bench-scroll", null, folder, artCache, environment);
            }
            JsonElement? peerReport = null;
            if (gameReport != null && File.Exists(picture))
            {
                Console.WriteLine($"{scene}: the bare peer...");
                peerReport = RunPeer(peer, picture, options.Seconds, options.Size, folder, environment);
            }
            if (gameReport == null || peerReport == null) failed++;
            Emit(Row(scene, gameReport, peerReport, options.FullRedraw ? fullReport : null, options.FullRedraw, options.Scroll ? scrollReport : null, options.Scroll) + "\n",
                options.Out, append: true);
        }
        RenderBenchmarkRunner.DeleteQuietly(folder);
        if (options.Out != null) Console.WriteLine($"Table: {Path.GetFullPath(options.Out)}");
        return failed == 0 ? 0 : 1;
    }

    /// <param name="mode">A benchmark flag of the run (drawing whole, scrolling), or null for the plain run.</param>
    private static JsonElement? RunGame(string dll, string scene, double seconds, string size, string? mode, string? picture,
        string folder, string artCache, IReadOnlyDictionary<string, string> environment)
    {
        var data = Path.Combine(folder, "data");
        RenderBenchmarkRunner.DeleteQuietly(data);
        // Developer scenes keep their data (the raster cache too) in a subfolder; both places share the one cache.
        foreach (var cache in new[] { Path.Combine(data, "art-cache"), Path.Combine(data, "developer-scenes", "art-cache") })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            Directory.CreateSymbolicLink(cache, artCache);
        }
        var output = Path.Combine(folder, "game.json");
        File.Delete(output);
        var arguments = new List<string>
        {
            "-a", "-s", RenderBenchmarkRunner.XvfbScreen, "dotnet", dll, "--scene", scene, "--data-dir", data, "--window-size", size,
            "--bench-render", seconds.ToString(CultureInfo.InvariantCulture), "--bench-out", output,
        };
        if (mode != null) arguments.Add(mode);
        if (picture != null) arguments.AddRange(["--bench-dump-picture", picture]);
        return Measure("The game", arguments, seconds, output, environment);
    }

    private static JsonElement? RunPeer(string dll, string picture, double seconds, string size, string folder, IReadOnlyDictionary<string, string> environment)
    {
        var output = Path.Combine(folder, "peer.json");
        File.Delete(output);
        var arguments = new List<string>
        {
            "-a", "-s", RenderBenchmarkRunner.XvfbScreen, "dotnet", dll, "--picture", picture, "--window-size", size,
            "--bench-render", seconds.ToString(CultureInfo.InvariantCulture), "--bench-out", output,
        };
        return Measure("The bare peer", arguments, seconds, output, environment);
    }

    /// <summary>Runs one program under xvfb-run and returns its figures; null (and its output) when it wrote none.</summary>
    private static JsonElement? Measure(string who, List<string> arguments, double seconds, string output, IReadOnlyDictionary<string, string> environment)
    {
        var (code, log) = RenderBenchmarkRunner.RunProcess("xvfb-run", arguments, TimeSpan.FromSeconds(seconds + 180), environment);
        if (code == 0 && File.Exists(output))
        {
            using var report = JsonDocument.Parse(File.ReadAllBytes(output));
            return report.RootElement.Clone();
        }
        Console.Error.WriteLine($"{who} ended with code {code} without figures. Its output:\n{log}");
        return null;
    }

    private static string Row(string scene, JsonElement? game, JsonElement? peer, JsonElement? full, bool withFull, JsonElement? scrolled, bool withScroll)
    {
        var cells = new List<string> { scene };
        if (game is { } g)
        {
            double gameCores = g.GetProperty("cores").GetDouble();
            cells.Add(Number(gameCores, "F3"));
            if (peer is { } p)
            {
                double peerCores = p.GetProperty("cores").GetDouble();
                cells.Add(Number(peerCores, "F3"));
                cells.Add(peerCores > 0 ? Number(gameCores / peerCores, "F2") : "–");
            }
            else
            {
                cells.AddRange(["failed", "–"]);
            }
            cells.Add(Number(Fps(g), "F1"));
            cells.Add(Number(g.GetProperty("frameWallMs").GetProperty("p95").GetDouble(), "F2"));
            cells.Add(Memory(g));
            cells.Add(Mib(g, "peakRssMiB"));
            cells.Add(peer is { } q ? Memory(q) : "–");
            cells.Add(peer is { } e ? Number(Fps(e), "F1") : "–");
        }
        else
        {
            cells.Add("failed");
            cells.AddRange(Enumerable.Repeat("–", 8));
        }
        if (withFull)
        {
            cells.Add(full is { } f ? Number(Fps(f), "F1") : "–");
            cells.Add(full is { } h ? Number(h.GetProperty("frameWallMs").GetProperty("p95").GetDouble(), "F2") : "–");
        }
        if (withScroll)
        {
            cells.Add(scrolled is { } s ? Number(Fps(s), "F1") : "–");
            cells.Add(scrolled is { } t ? Number(t.GetProperty("frameWallMs").GetProperty("p95").GetDouble(), "F2") : "–");
            cells.Add(scrolled is { } u ? Number(u.GetProperty("pixelsRedrawnPerFrame").GetDouble(), "F0") : "–");
        }
        return "| " + string.Join(" | ", cells) + " |";
    }

    private static double Fps(JsonElement r)
    {
        double seconds = r.GetProperty("seconds").GetDouble();
        return seconds > 0 ? r.GetProperty("frames").GetDouble() / seconds : 0;
    }

    /// <summary>The RSS figure, with the seconds on the scene when it was taken before 20 s.</summary>
    private static string Memory(JsonElement r)
    {
        var mib = Mib(r, "rssMiB");
        double at = r.GetProperty("rssSecondsOnScene").GetDouble();
        return at < 20 ? $"{mib} ({at:F0} s)" : mib;
    }

    private static string Mib(JsonElement r, string name) =>
        r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? Number(v.GetDouble(), "F0") : "?";

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static void Emit(string text, string? file, bool append)
    {
        Console.Write(text);
        if (file == null) return;
        if (append) File.AppendAllText(file, text);
        else File.WriteAllText(file, text);
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static bool TryParse(string[] args, out Options options, out string error)
    {
        var scenes = SceneCatalog.Names.Except(Passing).ToList();
        double seconds = DefaultSeconds;
        string size = RenderBenchmarkRunner.DefaultSize;
        bool fullRedraw = false, scroll = false;
        string? output = null;
        options = new Options(scenes, seconds, size, fullRedraw, scroll, output);
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seconds":
                    if (!RenderBenchmarkRunner.TryParseSeconds(args, ref i, out seconds, out error)) return false;
                    break;
                case "--size":
                    if (!RenderBenchmarkRunner.TryParseSize(args, ref i, out size, out error)) return false;
                    break;
                case "--full-redraw":
                    fullRedraw = true;
                    break;
                case "--scroll":
                    scroll = true;
                    break;
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--scenes" when i + 1 < args.Length:
                    scenes = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
                    if (scenes.FirstOrDefault(s => !SceneCatalog.Names.Contains(s)) is { } unknown)
                    {
                        error = $"Unknown scene '{unknown}'. Scenes: {string.Join(", ", SceneCatalog.Names)}";
                        return false;
                    }
                    break;
                default:
                    error = $"Unexpected argument '{args[i]}'.";
                    return false;
            }
        }
        if (scenes.Count == 0)
        {
            error = "--scenes needs at least one scene.";
            return false;
        }
        options = new Options(scenes, seconds, size, fullRedraw, scroll, output);
        return true;
    }
}
