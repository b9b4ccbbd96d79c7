using System.Globalization;
using System.Text.Json;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Options.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The desktop host keeps the window's picture between frames and draws again only where a frame changed: what it
/// shows must equal a full redraw whatever the player does, and a steady screen must cost only its changes.
/// </summary>
public sealed class CanvasCacheTests
{
    /// <summary>Both ways of showing frames: the window's kept back buffer, and the texture copied into it.</summary>
    [Theory]
    [InlineData("back-buffer")]
    [InlineData("texture")]
    public void CachedPictureEqualsAFullRedrawWhileTheGalleryIsUsed(string presentation)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, "gallery", data, "--check-redraw", "--present", presentation);

        // Each kind of change: the dropdown closes, the popup opens over its veil and closes, the list scrolls, the window grows.
        game.ClickUntil("gallery/title", r => !r.Has("gallery/dropdown/option/0"), "the dropdown closed");
        game.ClickUntil("gallery/buttons/normal", r => r.Has("gallery/popup/close"), "the popup open");
        game.ClickUntil("gallery/popup/close", r => !r.Has("gallery/popup/close"), "the popup closed");
        var list = game.WaitFor(r => r.Settled, "the gallery settled")["gallery/scroll"];
        display.Run("mousemove", "--window", game.Window, Pixel(list.Center.X), Pixel(list.Center.Y), "click", "5", "click", "5", "click", "5");
        game.WaitFor(r => r.Settled && r.Addresses.Keys.Any(a => a.StartsWith("gallery/", StringComparison.Ordinal)), "the scrolled list settled");
        display.Run("windowsize", game.Window, "700", "900");
        game.WaitFor(r => r.WindowWidth == 700 && r.WindowHeight == 900 && r.Settled, "the grown window drawn");
        game.Shot();
        game.Quit();

        var output = game.Game.Output;
        Assert.Contains($"[Desktop] Presentation: {presentation} (asked", output);
        Assert.Matches(@"Redraw check: [1-9]\d* frames compared, 0 differed from a full redraw", output);
    }

    [Fact]
    public void BenchmarkModeReportsTheFramesAndRedrawsOnlyWhatChanged()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(
            ["--scene", "gallery", "--bench-render", "2", "--bench-out", file, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var r = report.RootElement;
        Assert.Equal("gallery", r.GetProperty("scene").GetString());
        int frames = r.GetProperty("frames").GetInt32();
        Assert.InRange(frames, 1, 2 * 60 + 5);
        Assert.InRange(r.GetProperty("framesPresented").GetInt32(), 1, frames);
        Assert.True(r.GetProperty("processCpuSeconds").GetDouble() > 0);
        var frame = r.GetProperty("frameCpuMs");
        Assert.True(frame.GetProperty("p95").GetDouble() >= frame.GetProperty("median").GetDouble());
        // The gallery's looping tween and particles change a small part of the window each frame; the rest is kept.
        Assert.InRange(r.GetProperty("pixelsRedrawnPerFrame").GetDouble(), 1, 0.25 * Canvas.DefaultWindowWidth * Canvas.DefaultWindowHeight);
        Assert.True(r.GetProperty("commandsReplayedPerFrame").GetDouble() < r.GetProperty("commandsPerFrame").GetDouble());
    }

    /// <summary>A start without a scene goes through the first and loading screens: the benchmark measures the game screen it reaches.</summary>
    [Fact]
    public void BenchmarkModeWithoutASceneMeasuresTheGameScreenAStartReaches()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(["--bench-render", "1", "--bench-out", file, "--data-dir", data.Path], display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        Assert.Equal("IdleDev", report.RootElement.GetProperty("scene").GetString());
        Assert.True(report.RootElement.GetProperty("rssMiB").GetDouble() > 0);
        Assert.Contains("First frame of scene 'LoadingScene'", game.Output);
    }

    /// <summary>
    /// After a first start the game screen moves only in its kitchen: the wall scrolls a pixel about eleven times a
    /// second at this size and a cooking cook turns eight frames a second; the recipe list, the bars and the menu below
    /// hold still, so nothing left over from the start-up keeps the screen drawing.
    /// </summary>
    [Fact]
    public void After_a_first_start_the_game_screen_redraws_only_its_kitchen()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(["--bench-render", "4", "--bench-out", file, "--data-dir", data.Path], display.Environment, timeoutSeconds: 90);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var r = report.RootElement;
        var bounds = r.GetProperty("redrawnBounds").EnumerateArray().Select(v => v.GetInt32()).ToArray();
        float scale = (float)Canvas.DefaultWindowHeight / World.CanvasHeight;
        int kitchenBottom = (int)MathF.Ceiling((GameScreen.KitchenTop + KitchenView.Height) * scale);
        Assert.InRange(bounds[3], 1, kitchenBottom);
        Assert.InRange(r.GetProperty("framesRedrawn").GetInt32() / r.GetProperty("seconds").GetDouble(), 1, 20);
    }

    /// <summary>
    /// The loading screen's wall fills the screen and keeps scrolling, a pixel at a time, behind the opaque card: each
    /// step redraws the screen around the card, not under it, on either way of showing frames.
    /// </summary>
    [Theory]
    [InlineData("back-buffer")]
    [InlineData("texture")]
    public void The_loading_screens_moving_wall_redraws_around_its_card(string presentation)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(
            ["--scene", SceneCatalog.LoadingChecks, "--present", presentation, "--bench-render", "2", "--bench-out", file, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 90);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var r = report.RootElement;
        double seconds = r.GetProperty("seconds").GetDouble();
        int redrawn = r.GetProperty("framesRedrawn").GetInt32();
        Assert.InRange(redrawn / seconds, 5, 20);
        double perRedrawn = r.GetProperty("pixelsRedrawnPerFrame").GetDouble() * r.GetProperty("frames").GetInt32() / redrawn;
        float scale = (float)Canvas.DefaultWindowHeight / World.CanvasHeight;
        double window = Canvas.DefaultWindowWidth * Canvas.DefaultWindowHeight;
        double card = LoadingScene.CardRect.Width * scale * LoadingScene.CardRect.Height * scale;
        // The card's borders and rounded corners are drawn again with the wall; its inside, most of it, is not.
        Assert.InRange(perRedrawn, window - card, window - 0.6 * card);
    }

    /// <summary>
    /// The chef portraits and the options screen (over the kitchen) hold still: past the warm-up no frame is drawn
    /// again, and the window is shown only the quarter-second refresh (4 a second), on either way of showing frames.
    /// </summary>
    [Theory]
    [InlineData("ChefPortraits", "back-buffer")]
    [InlineData("ChefPortraits", "texture")]
    [InlineData("OptionsScreen", "back-buffer")]
    [InlineData("OptionsScreen", "texture")]
    public void AScreenThatHoldsStillIsShownOnlyForTheRefresh(string scene, string presentation)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(
            ["--scene", scene, "--present", presentation, "--bench-render", "3", "--bench-out", file, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 90);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var r = report.RootElement;
        Assert.Equal(presentation, r.GetProperty("presentation").GetString());
        double seconds = r.GetProperty("seconds").GetDouble();
        // Frames still run at the full rate (a click is read on the next one); they only draw and show nothing.
        Assert.True(r.GetProperty("frames").GetInt32() > 20 * seconds, "The frames stopped running.");
        Assert.InRange(r.GetProperty("framesRedrawn").GetInt32() / seconds, 0, 1);
        Assert.InRange(r.GetProperty("framesPresented").GetInt32() / seconds, 1, 6);
    }

    private static string Pixel(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
