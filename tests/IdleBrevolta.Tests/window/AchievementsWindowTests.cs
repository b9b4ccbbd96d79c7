/*
 * These tests start the built desktop game on a virtual display with a temporary data folder and
 * drive it from outside. GameSession clicks named addresses and waits until the game's report
 * meets a condition; screenshots are judged by their mean brightness in chosen regions. What must
 * last is read from the save file, after the game has quit and so written it. Waiting on reports
 * instead of fixed times keeps the steps in order on a slow machine.
 */
using IdleBrevolta.Game.Achievements.Scenes;
using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The achievements in the real desktop build: the banner of a money goal reached by the selling kitchen, its row
/// at the top and its diamonds paid once; the filters; the states over a restart; and the scenes' screenshots.
/// </summary>
public sealed class AchievementsWindowTests
{
    /// <summary>
    /// The banner counts as showing while this address is in the game's report.
    /// </summary>
    private const string Notice = "achievements/notice/title";

    /// <summary>The rows in sight.</summary>
    private static int Rows(GameReport report) =>
        report.Addresses.Keys.Count(a => a.StartsWith("achievements/row/", StringComparison.Ordinal) && !a.EndsWith("/collect", StringComparison.Ordinal));

    /// <summary>
    /// Reads the save straight from disk, so call it after the game has quit. The null check names
    /// the folder, which makes a missing save easier to trace than a null reference later on.
    /// </summary>
    private static SaveGame SavedIn(string folder)
    {
        var save = new SaveGameFile(new DiskFileStore(folder), new MemoryLog()).Read().Save;
        Assert.True(save != null, "nothing saved in " + folder);
        return save;
    }

    [Fact]
    public void Near_a_money_goal_the_banner_shows_its_title_the_row_comes_first_and_collect_pays_its_diamonds_once()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, AchievementsScenes.AchievementsNearMilestone, data);
        var reached = game.WaitFor(r => r.Has(Notice), "the banner of " + AchievementsScenes.nextMilestone);
        var banner = game.Shot();
        // bannerRect is in canvas units while the screenshot is in window pixels, so it has to be
        // converted to the image's size first.
        var panel = Canvas.InWindow(AchievementNoticeBuilder.bannerRect, banner.Width, banner.Height);
        Assert.True(PixelRegion.Of(banner, panel.X, panel.Y, panel.Width, panel.Height).MeanLuma() > 170, "no light banner");
        Assert.True(reached.Money >= AchievementsScenes.milestoneMoney);

        // Taken before the click as the base for the exact sums below, which need no fixed diamond
        // count.
        double before = reached.Diamonds;
        game.ClickUntil("achievements/row/0/collect", r => r.Diamonds > before, "the first row's diamonds");
        // Runs on after the payment so that a second one would have time to appear in the totals
        // compared below.
        game.RunFrames(90);
        var paid = game.WaitFor(r => r.Settled && !r.Has("achievements/row/0/collect"), "the collected row's button gone");
        game.Quit();

        // A scene opened for development keeps its save in this subfolder of the data folder.
        var save = SavedIn(Path.Combine(data.Path, "developer-scenes"));
        var first = save.achievements[0];
        Assert.Equal(AchievementsScenes.nextMilestone, first.name);
        Assert.True(first.bonusCollected);
        // Compares for equality and not for an increase, in the running game and in the save, so a
        // bonus paid twice fails.
        Assert.Equal(before + first.diamondBonus, paid.Diamonds);
        Assert.Equal(before + first.diamondBonus, save.diamonds);
    }

    [Fact]
    public void The_locked_filter_hides_the_locked_rows_and_shows_them_again()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, AchievementsScenes.Achievements, data);
        // The three rows waiting come first; under them the locked rows, dimmed, while the locked filter is on.
        string fourth = "achievements/row/" + AchievementsScenes.waiting.Length;
        // Row addresses count from 0, so with three waiting rows index 3 is the fourth row. This
        // report's rectangle is reused for all three screenshots, so the same spot is compared.
        var all = game.WaitFor(r => r.Has(fourth), "the fourth row drawn");
        var before = game.Shot();

        game.Click("achievements/filter/locked");
        game.RunFrames(30);
        var filtered = game.ShotWhen(_ => true, "the filtered list settled");
        game.Click("achievements/filter/locked");
        game.RunFrames(30);
        var again = game.ShotWhen(_ => true, "the whole list settled");
        game.Quit();

        // With the locked rows hidden the fourth row is the first collected one, on the light card.
        double Luma(PngImage image)
        {
            // The report's rectangles are in window pixels.
            var r = all[fourth];
            // Samples the middle half of the row's width and leaves out 4 pixels at top and
            // bottom, which keeps the edges out of the mean. A row 400 wide and 40 high at x = 100
            // is read from x = 200 to 400, over 32 pixels of height.
            return PixelRegion.Of(image, (int)(r.X + r.Width / 4), (int)r.Y + 4, (int)(r.Width / 2), (int)r.Height - 8).MeanLuma();
        }
        // Hiding the locked rows must brighten the spot by more than 25, while showing them again
        // must bring it back to within 5, a margin for small drawing differences.
        Assert.True(Luma(filtered) > Luma(before) + 25, $"the fourth row at {all[fourth]} did not turn into a collected one ({Luma(before)} -> {Luma(filtered)})");
        Assert.True(Math.Abs(Luma(again) - Luma(before)) < 5, $"the locked rows did not come back ({Luma(before)} vs {Luma(again)})");
    }

    [Fact]
    public void A_restart_keeps_the_unlocked_and_collected_states_and_shows_no_banner_for_them()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        // The inner block ends the first game before the second one opens the same folder.
        using (var scene = GameSession.OpenScene(display, AchievementsScenes.AchievementsNearMilestone, data))
        {
            scene.WaitFor(r => r.Has(Notice), "the banner of " + AchievementsScenes.nextMilestone);
            scene.Quit();
        }
        string folder = Path.Combine(data.Path, "developer-scenes");

        // The same save opened as a player's game, which loads it and saves it back on quitting.
        using (var player = GameSession.Start(display, ["--data-dir", folder]))
        {
            var ready = player.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev), "the game screen", 90);
            // The absence of a banner proves something only after the game has had frames in which
            // to show one.
            player.RunFrames(60);
            Assert.False(player.WaitFor(r => r.Settled, "settled").Has(Notice), "a banner for an achievement unlocked before the restart");
            Assert.True(ready.Money >= AchievementsScenes.milestoneMoney);
            player.Quit();
        }

        var save = SavedIn(folder);
        var millionaire = save.achievements.Single(a => a.name == AchievementsScenes.nextMilestone);
        // The first session unlocked this goal but never clicked collect, so the restart must keep
        // the two states apart.
        Assert.Equal((true, false), (millionaire.unlocked, millionaire.bonusCollected));
        Assert.All(AchievementsScenes.collected, name => Assert.True(save.achievements.Single(a => a.name == name).bonusCollected, name));
        // A goal that was not reached serves as the counter-check: loading must not unlock
        // everything.
        Assert.False(save.achievements.Single(a => a.name == "Billionaire").unlocked);
    }

    [Theory]
    [InlineData(AchievementsScenes.Achievements)]
    [InlineData(AchievementsScenes.AchievementNotice)]
    [InlineData(AchievementsScenes.AchievementsScrolled)]
    public void Each_achievements_scene_draws_its_list_or_its_banner(string scene)
    {
        // Each scene needs its own sign of being ready, because the screenshot is taken once this
        // condition holds.
        Func<GameReport, bool> shown = scene switch
        {
            AchievementsScenes.AchievementNotice => r => r.Has(Notice),
            // At the end of the list the first rows are not drawn.
            AchievementsScenes.AchievementsScrolled => r => Rows(r) > 0 && !r.Has("achievements/row/0"),
            _ => r => Rows(r) > 0 && r.Has("achievements/row/0/collect"),
        };
        var image = Canvas.SceneScreenshot(scene, shown, "with its rows or banner");
        // The list scenes have no banner, so a fixed area in the list, in canvas units, is
        // measured instead.
        var rect = scene == AchievementsScenes.AchievementNotice ? AchievementNoticeBuilder.bannerRect : new IdleBrevolta.Platform.RectF(60, 800, 960, 300);
        var r = Canvas.InWindow(rect, image.Width, image.Height);
        var region = PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
        Assert.True(region.MeanLuma() > 120, $"{scene}: the panel is dark ({region.MeanLuma()})");
    }
}
