/*
 * Drives the real game on a virtual display with a window manager, and judges it by window size,
 * log output and screenshots. Each test has its own display and data folder, and the using
 * declarations dispose of the game before the folder and display it runs on. Every key or resize
 * is followed by a wait for the new window size, and the game is ended before its output and image
 * are checked.
 */
using System.Globalization;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>The desktop forms a player expects of a window: F11 full screen and back, the size kept between runs.</summary>
public sealed class WindowFormsTests
{
    [Fact]
    public void F11SwitchesToFullScreenAndBackWithTheCanvasLetterboxed()
    {
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.Gallery, data);
        var window = game.Window;
        var screen = (Width: 1280, Height: 1024);

        // F11 is a toggle, so each press waits for the window to reach its new size before the
        // next one is sent.
        display.Run("key", "--window", window, "--delay", "60", "F11");
        display.WaitForWindowSize(window, screen, "after F11");
        display.Run("key", "--window", window, "--delay", "60", "F11");
        display.WaitForWindowSize(window, (Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight), "after F11 again");
        // The third press leaves the game in full screen for the screenshot, after one whole round
        // trip.
        display.Run("key", "--window", window, "--delay", "60", "F11");
        display.WaitForWindowSize(window, screen, "after the third F11");
        // The screenshot of the full screen, once the game draws at the screen's size: the canvas whole and centred,
        // with dark bars beside it.
        var image = game.ShotWhen(r => (r.WindowWidth, r.WindowHeight) == screen, "the game drawn full screen");
        game.Quit();
        Assert.Contains("[Desktop] Windowed", game.Game.Output);
        Assert.Equal(screen, (image.Width, image.Height));
        // Height sets the scale for a 1080 by 1920 canvas: 1024 / 1920 = 0.533, so it is 576 wide,
        // starts at x = 352 and leaves about 351 pixels of bar on each side.
        var canvas = Canvas.InWindow(new(0, 0, 1080, 1920), screen.Width, screen.Height);
        // Both bars stop a pixel short of the canvas, so a blended edge cannot spoil the demand
        // that every pixel be dark.
        var leftBar = PixelRegion.Of(image, 0, 0, canvas.X - 1, screen.Height);
        var rightBar = PixelRegion.Of(image, canvas.Right + 1, 0, screen.Width - canvas.Right - 1, screen.Height);
        Assert.True(leftBar.Width > 300 && rightBar.Width > 300, "the canvas does not keep its shape in full screen");
        Assert.Equal(1f, leftBar.Share(p => PixelRegion.Luma(p) < 30));
        Assert.Equal(1f, rightBar.Share(p => PixelRegion.Luma(p) < 30));
        var inside = PixelRegion.Of(image, canvas.X + 10, canvas.Y + 10, canvas.Width - 20, canvas.Height - 20);
        Assert.True(inside.MeanLuma() > 40, "the canvas is not drawn in full screen");
    }

    /// <summary>Closed in full screen, the window reopens at the size it had as a window.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WindowReopensAtTheSizeItWasClosedAt(bool closedInFullScreen)
    {
        // Differs from both the default 540 by 960 and the 1280 by 1024 screen, so neither can
        // pass for the restored size.
        const int width = 700, height = 800;
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var data = new TempFolder("ib-window-data-");
        using (var first = DesktopProcess.Start(["--scene", "gallery", "--data-dir", data.Path], display.Environment))
        {
            var window = display.FindWindow(Canvas.WindowTitle, first);
            first.WaitForLine("[Desktop] First frame of scene 'gallery' shown");
            display.Run("windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            display.WaitForWindowSize(window, (width, height), "after the resize");
            if (closedInFullScreen)
            {
                display.Run("key", "--window", window, "--delay", "60", "F11");
                display.WaitForWindowSize(window, (1280, 1024), "after F11");
            }
            display.CloseAndWait(window, first, 30);
            Assert.Equal(0, first.ExitCode);
        }

        // Same data folder and no resize this time: the size can only come from what the first run
        // left there.
        using var second = GameSession.Start(display, ["--scene", SceneCatalog.Gallery, "--data-dir", data.Path]);
        var image = second.ShotWhen(r => r.Scene == SceneCatalog.Gallery && r.SceneReady, "the gallery drawn");
        second.Quit();
        Assert.Contains($"[Desktop] Window restored at {width} x {height}", second.Game.Output);
        Assert.Equal((width, height), (image.Width, image.Height));
    }
}
