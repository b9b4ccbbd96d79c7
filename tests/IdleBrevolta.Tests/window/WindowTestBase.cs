using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>Shared pieces of the window tests: the window's title and size, and canvas-to-window placement.</summary>
internal static class Canvas
{
    public const string WindowTitle = "Idle Brevolta";
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>A canvas rectangle in the pixels of a window of the given size: fitted whole, centred.</summary>
    public static RectF InWindow(in RectF canvas, int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / World.CanvasWidth, windowHeight / World.CanvasHeight);
        float left = (windowWidth - World.CanvasWidth * scale) / 2, top = (windowHeight - World.CanvasHeight * scale) / 2;
        return new RectF(left + canvas.X * scale, top + canvas.Y * scale, canvas.Width * scale, canvas.Height * scale);
    }

    /// <summary>No crash report, whatever the exit: .NET's unhandled-exception text, a stack frame or a signal.</summary>
    public static void AssertNoCrash(DesktopProcess game)
    {
        var all = game.Output + "\n" + game.Errors;
        Assert.DoesNotContain("Unhandled exception", all, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", all, StringComparison.Ordinal);
        Assert.True(game.ExitCode < 128, $"The game died of a signal (exit code {game.ExitCode}).");
    }

    /// <summary>
    /// Opens <paramref name="scene"/> on its own display and data folder and returns its screenshot once the scene is
    /// drawn, its art at hand, its addresses settled and <paramref name="shown"/> holds (when given); the game then quits.
    /// </summary>
    /// <param name="frames">game frames to run once it is ready, for a scene whose state comes with game time (a dish cooked, a clock ticked)</param>
    public static PngImage SceneScreenshot(string scene, Func<GameReport, bool>? shown = null, string what = "", int frames = 0)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, scene, data);
        if (frames > 0) game.RunFrames(frames);
        var image = game.ShotWhen(r => r.ReadyOn(scene) && (shown == null || shown(r)), $"scene {scene} settled {what}");
        game.Quit();
        return image;
    }

    /// <summary>The share of the region's pixels that differ clearly between the two screenshots.</summary>
    public static float Difference(PngImage a, PngImage b, RectF canvas)
    {
        var r = InWindow(canvas, a.Width, a.Height);
        var region = PixelRegion.Of(a, r.X, r.Y, r.Width, r.Height);
        int changed = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                var (r1, g1, b1) = a.Pixel(x, y);
                var (r2, g2, b2) = b.Pixel(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) changed++;
            }
        return changed / (float)Math.Max(1, region.Width * region.Height);
    }
}
