using System.Globalization;
using IdleBrevolta.Game.Navigation;

namespace IdleBrevolta.Tests.Window;

/// <summary>Mouse and keys sent to the real window with xdotool reach the game through the letterbox.</summary>
public sealed class WindowInputTests
{
    [Fact]
    public void ClickInAResizedWindowPressesTheButtonUnderThePointer()
    {
        const int width = 900, height = 800;
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("clicked.png");
        using var game = DesktopProcess.Start(
            ["--scene", "gallery", "--screenshot", file, "--after", "8", "--data-dir", data.Path],
            display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine("[Desktop] Scene 'gallery' opening");
        display.Run("windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        // A busy machine runs the game's frames late: give it time to see the new size, and each click time to land.
        Thread.Sleep(1500);

        // The gallery opens with its dropdown open, which takes the first press anywhere to close itself.
        var title = Canvas.InWindow(GalleryLayout.CanvasRect("Title"), width, height);
        display.Click(window, (int)(title.X + title.Width / 2), (int)(title.Y + title.Height / 2));
        Thread.Sleep(600);
        // The gallery's "Normal" button opens its popup; the click lands on it only if the letterbox is undone.
        var button = Canvas.InWindow(GalleryLayout.CanvasRect("Buttons", "Normal"), width, height);
        display.Click(window, (int)(button.X + button.Width / 2), (int)(button.Y + button.Height / 2));
        game.WaitForExit(30);

        Assert.Equal(0, game.ExitCode);
        var image = PngImage.Load(file);
        Assert.Equal((width, height), (image.Width, image.Height));
        var canvas = Canvas.InWindow(new(0, 0, 1080, 1920), width, height);
        var leftBar = PixelRegion.Of(image, 0, 0, canvas.X - 1, height);
        var rightBar = PixelRegion.Of(image, canvas.Right + 1, 0, width - canvas.Right - 1, height);
        Assert.True(leftBar.Width > 100 && rightBar.Width > 100, "the canvas does not keep its shape in a wide window");
        Assert.Equal(1f, leftBar.Share(p => PixelRegion.Luma(p) < 30));
        Assert.Equal(1f, rightBar.Share(p => PixelRegion.Luma(p) < 30));

        // The popup is a light panel over a dimming veil: its place is now much lighter than the veiled title.
        var panel = Canvas.InWindow(GalleryLayout.CanvasRect("Popup", "Panel"), width, height);
        float panelLuma = PixelRegion.Of(image, panel.X, panel.Y, panel.Width, panel.Height).MeanLuma();
        float titleLuma = PixelRegion.Of(image, title.X, title.Y, title.Width, title.Height).MeanLuma();
        Assert.True(panelLuma - titleLuma > 40, $"panel {panelLuma:F0} against veiled title {titleLuma:F0}: the click did not open the popup");
    }

    [Fact]
    public void EscapeIsTheGamesBackKeyAndDoesNotCloseTheWindow()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("after-escape.png");
        using var game = DesktopProcess.Start(
            ["--scene", "gallery", "--screenshot", file, "--after", "3", "--data-dir", data.Path],
            display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine("[Desktop] Scene 'gallery' opening");
        display.Run("key", "--window", window, "--delay", "60", "Escape", "Escape");
        game.WaitForExit(30);

        // Raylib's own exit key is Escape; had it stayed on, the window would have closed before the screenshot.
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Screenshot written", game.Output);
        Assert.True(File.Exists(file));
    }
}
