using System.Diagnostics;
using System.Text.Json;
using IdleBrevolta.Desktop.Bench;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The render benchmark's pieces in real windows: the game measured at a window size given on the command line,
/// with its resident memory, writing a scene's picture; and the bare peer drawing that picture as the game does.
/// </summary>
public sealed class BarePeerWindowTests
{
    [Fact]
    public void BenchmarkAtAGivenSizeReportsMemoryWritesThePictureAndKeepsNoPlacement()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var report = data.File("render.json");
        var picture = data.File("pictures/gallery.json");
        // A placement the player left: the benchmark's size wins over it, and it stays as it was.
        var placement = new WindowPlacementFile(Path.Combine(data.Path, "developer-scenes"));
        Directory.CreateDirectory(Path.Combine(data.Path, "developer-scenes"));
        Assert.True(placement.TryWrite(new WindowPlacement(5, 5, 700, 900), out _));
        using var game = DesktopProcess.Run(
            ["--scene", "gallery", "--window-size", "600x1000", "--bench-render", "1", "--bench-out", report,
             "--bench-dump-picture", picture, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        Canvas.AssertNoCrash(game);
        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        var r = json.RootElement;
        Assert.Equal((600, 1000), (r.GetProperty("windowWidth").GetInt32(), r.GetProperty("windowHeight").GetInt32()));
        double rss = r.GetProperty("rssMiB").GetDouble(), peak = r.GetProperty("peakRssMiB").GetDouble();
        Assert.InRange(rss, 10, peak);
        // A run shorter than 20 s on the scene takes the figure at its end: the warm-up and the measured second.
        Assert.InRange(r.GetProperty("rssSecondsOnScene").GetDouble(), RenderBenchmark.WarmUpSeconds + 1, ResidentMemorySample.AfterSeconds - 1);
        Assert.Equal(new WindowPlacement(5, 5, 700, 900), placement.Read());

        var read = PictureFile.Read(picture);
        Assert.Equal("gallery", read.Scene);
        Assert.Contains(read.Commands, c => c.Kind == "Text" && c.Text == "Widget Gallery");
        Assert.NotEmpty(read.Textures);
        Assert.All(read.Textures, texture => Assert.True(File.Exists(Path.Combine(data.Path, "pictures", texture)), texture));
    }

    [Fact]
    public void BarePeerDrawsTheGamesPictureAndReportsItsFigures()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var picture = data.File("gallery.json");
        using (var game = DesktopProcess.Run(["--scene", "gallery", "--bench-dump-picture", picture, "--data-dir", data.Path], display.Environment, timeoutSeconds: 60))
        {
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("[Desktop] Picture of 'gallery'", game.Output);
        }
        var report = data.File("peer.json");
        var shot = data.File("peer.png");

        var (code, output) = RunPeer(display, ["--picture", picture, "--bench-render", "1", "--bench-out", report, "--screenshot", shot]);

        Assert.True(code == 0, output);
        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        var r = json.RootElement;
        Assert.Equal("gallery", r.GetProperty("scene").GetString());
        Assert.InRange(r.GetProperty("frames").GetInt32(), 1, 60 + 5);
        Assert.True(r.GetProperty("cores").GetDouble() > 0);
        Assert.True(r.GetProperty("rssMiB").GetDouble() > 10);
        // The same picture as the game's own window, but for the gallery's moving parts (its tween and particles).
        var peer = PngImage.Load(shot);
        var own = Canvas.SceneScreenshot("gallery");
        Assert.Equal((own.Width, own.Height), (peer.Width, peer.Height));
        Assert.InRange(Canvas.Difference(peer, own, new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)), 0, 0.03f);
    }

    private static (int Code, string Output) RunPeer(VirtualDisplay display, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(PeerDll());
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        foreach (var (name, value) in display.Environment)
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var peer = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var stdout = peer.StandardOutput.ReadToEndAsync();
        var stderr = peer.StandardError.ReadToEndAsync();
        if (!peer.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            peer.Kill(entireProcessTree: true);
            Assert.Fail("The bare peer did not finish within 60 s.");
        }
        peer.WaitForExit();
        return (peer.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>IB_PEER_DLL when set, else the peer's build output in the same configuration as the tests.</summary>
    private static string PeerDll()
    {
        if (Environment.GetEnvironmentVariable("IB_PEER_DLL") is { Length: > 0 } given) return given;
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // <repo>/tests/IdleBrevolta.Tests/bin/<configuration>/<framework>/
        var repo = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(repo, "bench", "IdleBrevolta.BarePeer", "bin", here.Parent.Name, here.Name, "IdleBrevolta.BarePeer.dll");
        if (!File.Exists(dll)) Assert.Fail($"The bare peer's build is missing: {dll}. Build the solution (or set IB_PEER_DLL).");
        return dll;
    }
}
