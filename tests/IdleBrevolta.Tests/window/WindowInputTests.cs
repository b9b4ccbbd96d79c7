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
        using var game = GameSession.OpenScene(display, "gallery", data);
        display.Run("windowsize", game.Window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        game.WaitFor(r => r.WindowWidth == width && r.WindowHeight == height && r.Settled, "the game in the resized window");

        // The gallery opens with its dropdown open, which takes the first press anywhere to close itself.
        var title = game.Last!["gallery/title"];
        game.ClickUntil("gallery/title", r => !r.Has("gallery/dropdown/option/0"), "the dropdown closed");
        // The gallery's "Normal" button opens its popup; the click lands on it only if the letterbox is undone. Where
        // the report puts it is checked against the letterbox of the resized window.
        var expected = Canvas.InWindow(GalleryLayout.CanvasRect("Buttons", "Normal"), width, height);
        var reported = game.Last!["gallery/buttons/normal"];
        Assert.InRange(reported.Center.X - expected.Center.X, -1.5f, 1.5f);
        Assert.InRange(reported.Center.Y - expected.Center.Y, -1.5f, 1.5f);
        game.ClickUntil("gallery/buttons/normal", r => r.Has("gallery/popup/close"), "the popup open");
        var panel = game.WaitForAddress("gallery/popup/close")["gallery/popup/panel"];
        var image = game.Shot();
        game.Quit();

        Assert.Equal((width, height), (image.Width, image.Height));
        var canvas = Canvas.InWindow(new(0, 0, 1080, 1920), width, height);
        var leftBar = PixelRegion.Of(image, 0, 0, canvas.X - 1, height);
        var rightBar = PixelRegion.Of(image, canvas.Right + 1, 0, width - canvas.Right - 1, height);
        Assert.True(leftBar.Width > 100 && rightBar.Width > 100, "the canvas does not keep its shape in a wide window");
        Assert.Equal(1f, leftBar.Share(p => PixelRegion.Luma(p) < 30));
        Assert.Equal(1f, rightBar.Share(p => PixelRegion.Luma(p) < 30));

        // The popup is a light panel over a dimming veil: its place is now much lighter than the veiled title.
        float panelLuma = PixelRegion.Of(image, panel.X, panel.Y, panel.Width, panel.Height).MeanLuma();
        float titleLuma = PixelRegion.Of(image, title.X, title.Y, title.Width, title.Height).MeanLuma();
        Assert.True(panelLuma - titleLuma > 40, $"panel {panelLuma:F0} against veiled title {titleLuma:F0}: the click did not open the popup");
    }

    [Fact]
    public void EscapeIsTheGamesBackKeyAndDoesNotCloseTheWindow()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, "gallery", data);
        display.Run("key", "--window", game.Window, "--delay", "60", "Escape", "Escape");

        // Raylib's own exit key is Escape; had it stayed on, the window would have closed on the frame that read the keys,
        // before the screenshot asked for after them.
        game.Shot();
        game.Quit();
        Assert.Contains("Screenshot written", game.Game.Output);
    }
}
