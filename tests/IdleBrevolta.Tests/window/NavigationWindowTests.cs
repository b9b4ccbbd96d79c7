using System.Globalization;
using System.Text.Json;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The screens driven by the desktop's keys and the mouse in the real window: the number keys open the menu's
/// screens (a locked one refuses), Escape closes the innermost popup before it walks back a screen, a help popup
/// closed and opened again at once stays open, and Enter confirms a two-button popup.
/// </summary>
public sealed class NavigationWindowTests
{
    private const string entered = "[Loading] Game data read; entering ";

    [Fact]
    public void Keys_walk_the_screens_escape_closes_the_help_first_and_a_help_reopened_at_once_stays_open()
    {
        var layout = ShopLayout.Read();
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("help.png");
        using var game = DesktopProcess.Start(["--scene", SceneCatalog.IdleDev, "--screenshot", file, "--after", "26", "--data-dir", data.Path], display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine(entered + SceneCatalog.IdleDev, 30);
        Thread.Sleep(3000);

        // Upgrades (2) is locked on a new game; the shop (5) opens, Escape walks back to the recipes.
        Keys(display, window, "2", "5", "Escape", "5");
        // The help opens over the shop; the first Escape closes only the help, the second leaves the shop.
        SlowClick(display, window, layout.HelpButton);
        Thread.Sleep(1200);
        Keys(display, window, "Escape");
        Thread.Sleep(1200);
        Keys(display, window, "Escape", "5");
        // Closed and opened again before its closing animation ends: it stays open for the screenshot.
        SlowClick(display, window, layout.HelpButton);
        Thread.Sleep(1200);
        display.Run("mousemove", "--window", window, X(layout.HelpClose), Y(layout.HelpClose), "click", "1",
            "sleep", "0.15", "mousemove", "--window", window, X(layout.HelpButton), Y(layout.HelpButton), "click", "1");
        game.WaitForExit(40);
        Canvas.AssertNoCrash(game);
        Assert.Equal(0, game.ExitCode);

        var screens = Screens(Path.Combine(data.Path, "analytics.jsonl"));
        Assert.Equal(["RECIPES", "SHOP", "RECIPES", "SHOP", "RECIPES", "SHOP"], screens.SkipWhile(s => s == "RECIPES").Prepend("RECIPES"));
        Assert.DoesNotContain("UPGRADES", screens);

        var image = PngImage.Load(file);
        var help = Canvas.InWindow(layout.HelpPanel, image.Width, image.Height);
        var panel = PixelRegion.Of(image, help.X + 30, help.Y + help.Height / 3, help.Width - 60, help.Height / 3);
        Assert.True(panel.MeanLuma() > 200, $"the help popup reopened at once did not stay open ({panel.MeanLuma():F0})");
    }

    [Fact]
    public void Enter_confirms_the_two_button_popup()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("confirmed.png");
        using var game = DesktopProcess.Start(["--scene", ScreenScenes.TwoButtonPopup, "--screenshot", file, "--after", "16", "--data-dir", data.Path], display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine(entered + ScreenScenes.TwoButtonPopup, 30);
        Thread.Sleep(3000);
        Keys(display, window, "Return");
        game.WaitForExit(40);
        Canvas.AssertNoCrash(game);

        // Without the popup's veil the menu bar shows at its own brightness again.
        var image = PngImage.Load(file);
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

    /// <summary>Each key held long enough for a slow frame to see it, with time between them for the screen to change.</summary>
    private static void Keys(VirtualDisplay display, string window, params string[] keys)
    {
        foreach (var key in keys)
        {
            display.Run("key", "--window", window, "--delay", "150", key);
            Thread.Sleep(700);
        }
    }

    private static void SlowClick(VirtualDisplay display, string window, (int X, int Y) at) =>
        display.Run("mousemove", "--window", window, X(at), Y(at), "sleep", "0.3", "mousedown", "1", "sleep", "0.3", "mouseup", "1");

    private static string X((int X, int Y) p) => p.X.ToString(CultureInfo.InvariantCulture);
    private static string Y((int X, int Y) p) => p.Y.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the shop's help button, the help popup's close button and its panel are, read from the game on the headless host.</summary>
    private sealed record ShopLayout((int X, int Y) HelpButton, (int X, int Y) HelpClose, RectF HelpPanel)
    {
        public static ShopLayout Read()
        {
            lock (Canvas.OneWorld)
            {
                using var game = KitchenGame.FromFolder().EnterKitchen();
                var screens = ScreenController.Instance!;
                screens.SetActiveScreen_Shop();
                game.Host.RunFrames(2);
                var help = screens.screens[(int)EScreens.SHOP].FindChild("Title bar")!.FindChild("Help")!.WorldRect;
                HelpPopup.Instance!.ShowHelpPopup(EHelpScreen.ITEMS_SHOP);
                game.Host.RunFrames(40);
                var panel = HelpPopup.Instance.BG!.Node.WorldRect;
                var close = HelpPopup.Instance.BG.Node.FindChild("Close")!.WorldRect;
                return new(Point(help), Point(close), panel);
            }
        }

        private static (int X, int Y) Point(RectF canvas)
        {
            var r = Canvas.InWindow(canvas, Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight);
            return ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
        }
    }
}
