using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace IdleBrevolta.Bench;

/// <summary>
/// The render benchmark of the desktop build: starts the real game under Xvfb in its benchmark mode on a scene,
/// waits for the figures it writes and prints them. Frame timings of a real window cannot come from
/// BenchmarkDotNet, which measures code in this process; the game measures itself and reports in JSON.
/// </summary>
/// <remarks>
/// Usage: render [SCENE] [--seconds N] [--size WxH] [--full-redraw] [--scroll] [--check]. --full-redraw draws every
/// frame whole (the worst case, as when the whole screen animates); --scroll keeps the list under the window's centre
/// scrolling; --check compares every frame with a full redraw and fails
/// on any difference (its timings are then meaningless); --size opens the window at that size (default 540x960).
/// render --all runs every scene in the game and in the bare peer (<see cref="RenderTableRunner"/>). The desktop
/// build is IB_DESKTOP_DLL when set, else the Release build of src/IdleBrevolta.Desktop, built first.
/// LP_NUM_THREADS passes through to the game.
/// </remarks>
public static class RenderBenchmarkRunner
{
    private const string DefaultScene = "gallery";
    private const double DefaultSeconds = 10;
    private const string Usage = "Usage: render [SCENE] [--seconds N] [--size WxH] [--full-redraw] [--scroll] [--check]\n" +
                                 "       render --all [--scenes A,B,...] [--seconds N] [--size WxH] [--full-redraw] [--scroll] [--out FILE.md]";

    /// <summary>Xvfb's screen: room for a 1080 x 1920 window.</summary>
    internal const string XvfbScreen = "-screen 0 1920x2160x24";

    internal const string DefaultSize = "540x960";

    public static int Run(string[] args)
    {
        if (args.Contains("--all")) return RenderTableRunner.Run(args.Where(a => a != "--all").ToArray());
        if (!TryParse(args, out var scene, out var seconds, out var size, out var fullRedraw, out var scroll, out var check, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var dll = DesktopBuild();
        if (dll == null) return 1;
        var folder = Directory.CreateTempSubdirectory("ib-render-bench-").FullName;
        var output = Path.Combine(folder, "render.json");
        var arguments = new List<string>
        {
            "-a", "-s", XvfbScreen, "dotnet", dll, "--scene", scene, "--data-dir", Path.Combine(folder, "data"),
            "--bench-render", seconds.ToString(CultureInfo.InvariantCulture), "--bench-out", output, "--window-size", size,
        };
        if (fullRedraw) arguments.Add("--bench-full-redraw");
        if (scroll) arguments.Add("--bench-scroll");
        if (check) arguments.Add("--check-redraw");
        if (Environment.GetEnvironmentVariable("IB_PRESENT") is { Length: > 0 } present) arguments.AddRange(["--present", present]);
        Console.WriteLine($"Running {scene} for {seconds} s (after the scene opens and warms up) under xvfb-run: {dll}");
        var (code, log) = RunProcess("xvfb-run", arguments, TimeSpan.FromSeconds(seconds + 180));
        DeleteQuietly(Path.Combine(folder, "data"));
        if (code != 0 || !File.Exists(output))
        {
            Console.Error.WriteLine($"The game ended with code {code} without figures. Its output:\n{log}");
            return 1;
        }
        using var report = JsonDocument.Parse(File.ReadAllBytes(output));
        Print(report.RootElement);
        Console.WriteLine($"Figures: {output}");
        if (!check) return 0;
        long compared = report.RootElement.GetProperty("redrawCheckFrames").GetInt64();
        long differing = report.RootElement.GetProperty("redrawCheckDiffering").GetInt64();
        Console.WriteLine($"Redraw check: {compared} frames compared with a full redraw, {differing} differed.");
        return differing == 0 ? 0 : 1;
    }

    private static void Print(JsonElement r)
    {
        double Get(string name) => r.GetProperty(name).GetDouble();
        string Mib(string name) => r.GetProperty(name) is { ValueKind: JsonValueKind.Number } v ? v.GetDouble().ToString("F0", CultureInfo.InvariantCulture) : "?";
        var threads = r.GetProperty("rasteriserThreads").GetString() ?? "unset";
        var mode = (r.GetProperty("fullRedraw").GetBoolean() ? "every frame drawn whole" : "changed regions only") +
                   (r.GetProperty("scrolled").GetBoolean() ? ", the list under the centre scrolling" : "");
        Console.WriteLine();
        Console.WriteLine($"Scene {r.GetProperty("scene").GetString()}, window {Get("windowWidth")} x {Get("windowHeight")}, " +
                          $"LP_NUM_THREADS={threads}, {mode}");
        Console.WriteLine($"{Get("frames"):F0} frames in {Get("seconds"):F1} s; " +
                          $"{Get("framesRedrawn"):F0} redrawn (in part), {Get("framesPresented"):F0} shown");
        Console.WriteLine($"Process CPU {Get("processCpuSeconds"):F2} s (user {Get("processUserSeconds"):F2}, " +
                          $"system {Get("processSystemSeconds"):F2}) = {Get("cores"):F3} cores");
        Console.WriteLine();
        Console.WriteLine($"{"CPU ms per frame",-22}{"mean",10}{"median",10}{"p95",10}");
        foreach (var (label, name) in new[]
                 {
                     ("logic", "logicCpuMs"), ("draw pass", "drawPassCpuMs"), ("present", "presentCpuMs"),
                     ("whole frame", "frameCpuMs"), ("whole frame (wall)", "frameWallMs"),
                 })
        {
            var s = r.GetProperty(name);
            double Stat(string key) => s.GetProperty(key).GetDouble();
            Console.WriteLine($"{label,-22}{Stat("mean"),10:F3}{Stat("median"),10:F3}{Stat("p95"),10:F3}");
        }
        Console.WriteLine();
        Console.WriteLine($"Resident memory {Mib("rssMiB")} MiB after {Get("rssSecondsOnScene"):F0} s on the scene, peak {Mib("peakRssMiB")} MiB");
        Console.WriteLine($"Per frame: {Get("allocatedBytesPerFrame"):F0} bytes allocated, {Get("commandsPerFrame"):F0} commands, " +
                          $"{Get("commandsReplayedPerFrame"):F1} replayed, {Get("pixelsRedrawnPerFrame"):F0} pixels redrawn, " +
                          $"{Get("pixelsFilledPerFrame"):F0} pixels filled, {Get("textureSwitchesPerFrame"):F1} texture switches, " +
                          $"{Get("scissorChangesPerFrame"):F1} scissor changes");
        // Where the frames drew: what keeps a screen drawing lies inside.
        Console.WriteLine(r.GetProperty("redrawnBounds") is { ValueKind: JsonValueKind.Array } b
            ? $"Redrawn within ({b[0]}, {b[1]}) to ({b[2]}, {b[3]}) of the window"
            : "Nothing redrawn");
        PrintTextures(r);
    }

    /// <summary>The textures' memory per kind (picture sets, the font), every mip level counted.</summary>
    private static void PrintTextures(JsonElement r)
    {
        if (!r.TryGetProperty("textures", out var textures) || textures.ValueKind != JsonValueKind.Object) return;
        static string MiB(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);
        Console.WriteLine();
        Console.WriteLine($"Textures {MiB(textures.GetProperty("totalBytes").GetInt64())} MiB:");
        foreach (var kind in textures.GetProperty("kinds").EnumerateArray())
            Console.WriteLine($"  {kind.GetProperty("name").GetString(),-12}{kind.GetProperty("textures").GetInt32(),5} textures{MiB(kind.GetProperty("bytes").GetInt64()),10} MiB");
    }

    private static bool TryParse(string[] args, out string scene, out double seconds, out string size, out bool fullRedraw, out bool scroll,
        out bool check, out string error)
    {
        scroll = false;
        scene = DefaultScene;
        seconds = DefaultSeconds;
        size = DefaultSize;
        fullRedraw = false;
        check = false;
        error = "";
        bool sceneGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--full-redraw":
                    fullRedraw = true;
                    break;
                case "--check":
                    check = true;
                    break;
                case "--scroll":
                    scroll = true;
                    break;
                case "--seconds":
                    if (!TryParseSeconds(args, ref i, out seconds, out error)) return false;
                    break;
                case "--size":
                    if (!TryParseSize(args, ref i, out size, out error)) return false;
                    break;
                default:
                    if (sceneGiven || args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"Unexpected argument '{args[i]}'.";
                        return false;
                    }
                    scene = args[i];
                    sceneGiven = true;
                    break;
            }
        }
        return true;
    }

    /// <summary>Reads the positive number after args[i] (moving i past it).</summary>
    internal static bool TryParseSeconds(string[] args, ref int i, out double seconds, out string error)
    {
        seconds = 0;
        error = $"{args[i]} needs a positive number.";
        if (i + 1 < args.Length && double.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) &&
            double.IsFinite(seconds) && seconds > 0)
        {
            error = "";
            return true;
        }
        return false;
    }

    /// <summary>Reads the window size (WxH) after args[i] (moving i past it).</summary>
    internal static bool TryParseSize(string[] args, ref int i, out string size, out string error)
    {
        size = DefaultSize;
        error = "";
        var parts = i + 1 < args.Length ? args[++i].Split('x') : [];
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is > 0 and <= 1920 && h is > 0 and <= 2160)
        {
            size = $"{w}x{h}";
            return true;
        }
        error = "--size needs a window size like 540x960 or 1080x1920 (at most 1920x2160).";
        return false;
    }

    /// <summary>IB_DESKTOP_DLL, or the Release build of the desktop project after building it; null (and a message) on failure.</summary>
    internal static string? DesktopBuild() => Build("IB_DESKTOP_DLL", Path.Combine("src", "IdleBrevolta.Desktop"), "IdleBrevolta.Desktop.dll", "desktop game");

    /// <summary>IB_PEER_DLL, or the Release build of the bare peer after building it; null (and a message) on failure.</summary>
    internal static string? PeerBuild() => Build("IB_PEER_DLL", Path.Combine("bench", "IdleBrevolta.BarePeer"), "IdleBrevolta.BarePeer.dll", "bare peer");

    private static string? Build(string variable, string projectFolder, string dllName, string what)
    {
        var given = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(given))
        {
            if (File.Exists(given)) return given;
            Console.Error.WriteLine($"{variable} names a missing file: {given}");
            return null;
        }
        var root = RepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine($"No IdleBrevolta.slnx above the working directory; run from the repository or set {variable}.");
            return null;
        }
        var project = Path.Combine(root, projectFolder);
        Console.WriteLine($"Building the {what} (Release)...");
        var (code, log) = RunProcess("dotnet", ["build", project, "-c", "Release", "--nologo", "-v", "quiet"], TimeSpan.FromMinutes(5));
        var dll = Path.Combine(project, "bin", "Release", "net10.0", dllName);
        if (code == 0 && File.Exists(dll)) return dll;
        Console.Error.WriteLine($"The {what} build failed (code {code}):\n{log}");
        return null;
    }

    /// <summary>Removes the run's data folder (saved game, logs, raster cache); only the figures are kept.</summary>
    internal static void DeleteQuietly(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remove {folder}: {e.Message}");
        }
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrevolta.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>Runs a program with its arguments passed one by one (no shell), collecting its output.</summary>
    /// <param name="environment">Variables set for the program, beyond those it inherits.</param>
    internal static (int Code, string Output) RunProcess(string program, IReadOnlyList<string> arguments, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, $"{program} could not be started ({e.Message}); the render benchmark needs it (Debian: apt-get install xvfb).");
        }
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return (-1, $"{program} did not finish within {timeout.TotalSeconds:F0} s.");
            }
            process.WaitForExit();
            return (process.ExitCode, stdout.Result + stderr.Result);
        }
    }
}
