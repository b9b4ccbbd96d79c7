using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Offline.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.ContentService;
using IdleBrevolta.Tests.Data;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Progress that lasts, in the real window: a player buys the first recipe, then leaves the game for ten minutes on
/// the time service's clock, by quitting or by minimising; the game credits the absence and shows it. The
/// developers' scenes show the same window in its two states.
/// </summary>
public sealed partial class OfflineWindowTests
{
    [GeneratedRegex(@"\[Offline\] credited (?<amount>[0-9.E+]+) for (?<seconds>[0-9.]+) s")]
    private static partial Regex CreditLine();

    [Fact]
    public void Ten_minutes_after_quitting_the_next_start_shows_the_earnings_of_the_absence()
    {
        using var folder = new TempFolder("ib-window-data-");
        var data = folder.Path;
        using var display = VirtualDisplay.Start(withWindowManager: true);

        using (var first = GameSession.Start(display, ["--data-dir", data]))
        {
            BuyTheFirstRecipe(first, data);
            display.CloseAndWait(first.Window, first.Game, 20);
            Assert.Contains("[Save] Saving save game data to", first.Game.Output, StringComparison.Ordinal);
            Assert.All(CreditLine().Matches(first.Game.Output), m => Assert.Equal(0, Amount(m)));
            Canvas.AssertNoCrash(first.Game);
        }

        using var session = GameSession.Start(display, ["--data-dir", data, "--clock-offset", "10m"]);
        var image = session.ShotWhen(r => r.Scene == SceneCatalog.IdleDev && r.Shows("offline/collect"), "the welcome-back window");
        session.Quit();
        var second = session.Game;

        var credit = CreditLine().Match(second.Output);
        Assert.True(credit.Success, "no credit line:\n" + second.Output);
        Assert.Equal(FirstDishPrice(), Amount(credit));
        Assert.InRange(Seconds(credit), 600, 660);

        AssertShowsTheWindow(image, IsBlue);
    }

    /// <summary>The developers' scenes open the window on a sample amount, with the x2 offer blue while a video is ready, grey while none is.</summary>
    [Theory]
    [InlineData(SceneCatalog.OfflineEarnings, true)]
    [InlineData(SceneCatalog.OfflineEarningsNoVideo, false)]
    public void The_offline_earnings_scenes_show_the_window_with_and_without_a_video(string scene, bool videoReady)
    {
        var image = Canvas.SceneScreenshot(scene, r => r.Has("offline/collect"), "with the welcome-back window");

        AssertShowsTheWindow(image, videoReady ? IsBlue : IsGrey);
    }

    /// <summary>The popup's own colours where it draws them: the x2 offer, the green collect button, the amount in gold; the veil dims the kitchen.</summary>
    private static void AssertShowsTheWindow(PngImage image, Func<(byte R, byte G, byte B), bool> doubleOffer)
    {
        RectF InPanel(in RectF inner) => Canvas.InWindow(
            inner with { X = OfflineEarningsWindowBuilder.PanelRect.X + inner.X, Y = OfflineEarningsWindowBuilder.PanelRect.Y + inner.Y },
            image.Width, image.Height);
        Assert.True(Region(image, InPanel(OfflineEarningsWindowBuilder.DoubleButtonRect)).Share(doubleOffer) > 0.5f, "no x2 button in its colour");
        Assert.True(Region(image, InPanel(OfflineEarningsWindowBuilder.CollectButtonRect)).Share(IsGreen) > 0.5f, "no collect button");
        var card = OfflineEarningsWindowBuilder.AmountRect;
        // The amount stands right of the card's middle, the coin icon left of it.
        Assert.True(Region(image, InPanel(card with { X = card.X + card.Width / 2, Width = card.Width / 2 })).Share(IsGold) > 0.01f, "no amount");
        // The veil dims the kitchen's light wall above the popup.
        var wall = Canvas.InWindow(new RectF(0, 160, World.CanvasWidth, 160), image.Width, image.Height);
        Assert.True(Region(image, wall).MeanLuma() < 140, "the kitchen is not dimmed");
    }

    [Fact]
    public async Task Ten_minutes_minimised_are_credited_when_the_window_is_restored()
    {
        var time = new ManualTimeProvider(new DateTime(2020, 3, 7, 12, 0, 0));
        await using var service = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = KitchenGame.LiveFolder, TimeProvider = time });
        using var folder = new TempFolder("ib-window-data-");
        var data = folder.Path;
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var session = GameSession.Start(display, ["--data-dir", data, "--content-url", service.BaseUrl]);
        BuyTheFirstRecipe(session, data);
        var game = session.Game;
        var window = session.Window;

        display.Run("windowminimize", window);
        game.WaitForLine("[Save] Saving save game data to");
        time.Advance(TimeSpan.FromMinutes(10));
        display.Run("windowactivate", window);
        game.WaitForLine("[Desktop] Restored: the game returns");
        WaitForCredits(game, 2);
        display.CloseAndWait(window, game, 20);

        var back = CreditLine().Matches(game.Output)[1];
        Assert.Equal(FirstDishPrice(), Amount(back));
        // The service's ten minutes, less the seconds played before minimising, which the game's clock counted itself.
        Assert.InRange(Seconds(back), 540, 600);
        Canvas.AssertNoCrash(game);
    }

    /// <summary>Waits for the kitchen with the saved game in, then clicks the first recipe's buy button until it is bought.</summary>
    private static void BuyTheFirstRecipe(GameSession game, string data)
    {
        game.Game.WaitForLine("[Save] Populated objects with saved data");
        var social = Path.Combine(data, "social-events.jsonl");
        game.ClickUntil("recipes/row/0/buy", _ => GameFiles.CountLines(social, "Recipe Upgraded") > 0, "the first recipe bought");
    }

    /// <summary>One dish of the first recipe at level 1: its tier-0 selling price in the packaged recipe table.</summary>
    private static double FirstDishPrice()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFixtures.RepoRoot, "content", "packaged", "recipes.json")));
        return table.RootElement[0].GetProperty("sellingPrice").GetDouble();
    }

    private static double Amount(Match credit) => double.Parse(credit.Groups["amount"].Value, CultureInfo.InvariantCulture);

    private static double Seconds(Match credit) => double.Parse(credit.Groups["seconds"].Value, CultureInfo.InvariantCulture);

    private static void WaitForCredits(DesktopProcess game, int count, int timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (CreditLine().Matches(game.Output).Count < count)
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"The game did not credit {count} times within {timeoutSeconds} s.\n{game.Output}");
            Thread.Sleep(100);
        }
    }

    private static PixelRegion Region(PngImage image, in RectF r) => PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > p.R + 60;

    private static bool IsGrey((byte R, byte G, byte B) p) =>
        Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 24 && PixelRegion.Luma(p) > 120;

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 140 && p.R < 200 && p.G > 70 && p.G < 115 && p.B < 45;
}
