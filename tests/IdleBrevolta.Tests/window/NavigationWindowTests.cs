using System.Globalization;
using System.Text.Json;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The screens driven by the desktop's keys and the mouse in the real window: the number keys open the menu's
/// screens (a locked one refuses), Escape closes the innermost popup before it walks back a screen, a help popup
/// closed and opened again at once stays open, and Enter confirms a two-button popup.
/// </summary>
public sealed class NavigationWindowTests
{
    [Fact]
    public void Keys_walk_the_screens_escape_closes_the_help_first_and_a_help_reopened_at_once_stays_open()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.IdleDev, data);

        // Upgrades (2) is locked on a new game; the shop (5) opens, Escape walks back to the recipes.
        game.Keys("2", "5");
        game.WaitFor(r => r.Screen == "SHOP" && r.Settled, "the shop");
        game.Keys("Escape");
        game.WaitFor(r => r.Screen == "RECIPES" && r.Settled, "back on the recipes");
        game.Keys("5");
        game.WaitFor(r => r.Screen == "SHOP" && r.Settled, "the shop again");
        // The help opens over the shop; the first Escape closes only the help, the second leaves the shop.
        game.ClickUntil(shopHelp, r => r.Has(helpClose), "the help open");
        game.Keys("Escape");
        game.WaitFor(r => r.Settled && !r.Has(helpClose) && r.Screen == "SHOP", "the help closed over the shop");
        game.Keys("Escape");
        game.WaitFor(r => r.Screen == "RECIPES" && r.Settled, "the shop left");
        game.Keys("5");
        game.WaitFor(r => r.Screen == "SHOP" && r.Settled, "the shop once more");
        // Closed and opened again before its closing animation ends: it stays open for the screenshot.
        game.ClickUntil(shopHelp, r => r.Has(helpClose), "the help open again");
        var shown = game.WaitForAddress(helpClose);
        var (close, button) = (shown[helpClose].Center, shown[shopHelp].Center);
        display.Run("mousemove", "--window", game.Window, N(close.X), N(close.Y), "click", "1",
            "sleep", "0.15", "mousemove", "--window", game.Window, N(button.X), N(button.Y), "click", "1");
        var image = game.ShotWhen(r => r.Has(helpClose), "the help reopened and settled");
        var panelRect = game.Last![helpPanel];
        game.Quit();

        var screens = Screens(Path.Combine(data.Path, "analytics.jsonl"));
        Assert.Equal(["RECIPES", "SHOP", "RECIPES", "SHOP", "RECIPES", "SHOP"], screens.SkipWhile(s => s == "RECIPES").Prepend("RECIPES"));
        Assert.DoesNotContain("UPGRADES", screens);

        var panel = PixelRegion.Of(image, (int)panelRect.X + 30, (int)(panelRect.Y + panelRect.Height / 3), (int)panelRect.Width - 60, (int)(panelRect.Height / 3));
        Assert.True(panel.MeanLuma() > 200, $"the help popup reopened at once did not stay open ({panel.MeanLuma():F0})");
    }

    [Fact]
    public void Enter_confirms_the_two_button_popup()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, ScreenScenes.TwoButtonPopup, data);
        game.WaitForAddress("question/confirm");
        game.Keys("Return");
        var image = game.ShotWhen(r => !r.Has("question/confirm"), "the popup closed");
        game.Quit();

        // Without the popup's veil the menu bar shows at its own brightness again.
        var bar = Canvas.InWindow(new RectF(0, World.CanvasHeight - 150, World.CanvasWidth, 150), image.Width, image.Height);
        var menu = PixelRegion.Of(image, bar.X, bar.Y, bar.Width, bar.Height);
        Assert.True(menu.MeanLuma() > 115, $"the veil is still over the game after Enter ({menu.MeanLuma():F0})");
    }

    private static List<string> Screens(string analytics) =>
        File.ReadLines(analytics)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("type").GetString() == "screen")
            .Select(e => e.GetProperty("screen").GetString()!)
            .ToList();

    private const string shopHelp = "shop/help";
    private const string helpClose = "help/close";
    private const string helpPanel = "help/panel";

    private static string N(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
