using System.Globalization;
using System.Numerics;
using IdleBrevolta.Game.AdOffers.Scenes;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Where diamonds come from, in the real window: the scenes of the roach, its reward, the free chest and the
/// calendar; a roach tapped and rewarded, kept over a restart; a calendar claimed on two consecutive days.
/// </summary>
public sealed class DiamondWindowTests
{
    /// <summary>The sponsored break's Skip button, in canvas units, as the desktop draws it.</summary>
    private static readonly Vector2 SkipButton = new(540, 1165);

    [Fact]
    public void The_roach_scene_shows_a_roach_on_the_floor_and_the_reward_scene_its_popup()
    {
        var kitchen = Canvas.SceneScreenshot(SceneCatalog.IdleDev);
        var roach = Canvas.SceneScreenshot(DiamondScenes.Roach);
        var reward = Canvas.SceneScreenshot(DiamondScenes.VisitorReward);

        var floorSpot = new RectF(460, GameScreen.TopBarHeight + 380, 240, 150);
        Assert.True(Canvas.Difference(kitchen, roach, floorSpot) > 0.1f, "no roach on the floor");
        var elsewhere = new RectF(40, KitchenScreen.ListTop + 20, 1000, 200);
        Assert.True(Canvas.Difference(kitchen, roach, elsewhere) < 0.02f, "the roach scene changed more than the floor");

        var panel = DiamondRewardPopupBuilder.PanelRect;
        Assert.True(Share(reward, new RectF(panel.X + 280, panel.Y + 800, 340, 80), IsGreen) > 0.5f, "no claim button");
        Assert.True(Share(reward, new RectF(panel.X + 300, panel.Y + 610, 300, 100), IsBlue) > 0.5f, "no video button");
    }

    [Fact]
    public void The_chest_scenes_show_the_chest_free_and_counting_down()
    {
        // The chest's time text is written on the clock's next tick.
        var ready = Canvas.SceneScreenshot(DiamondScenes.Chest, frames: 120);
        var waiting = Canvas.SceneScreenshot(DiamondScenes.ChestWaiting, frames: 120);
        var area = DiamondScenes.ChestAreaRect;
        var panel = DiamondScenes.ChestPanelRect;
        var button = new RectF(panel.X + area.X + area.Width - 300, panel.Y + area.Y + 40, 280, 100);
        var chest = new RectF(panel.X + area.X + 20, panel.Y + area.Y + 10, 150, 150);

        // The time text differs ("FREE!" against the hours left); the chest picture is the same.
        Assert.True(Canvas.Difference(ready, waiting, button) > 0.03f, "the ready and waiting chests look alike");
        Assert.True(Canvas.Difference(ready, waiting, chest) < 0.02f, "the chest picture changed");
        Assert.True(Share(ready, chest, p => p.R > p.B + 60) > 0.3f, "no wooden chest");
        Assert.True(Share(waiting, button, IsGreen) > 0.3f, "no button");
    }

    [Fact]
    public void The_calendar_scene_highlights_the_due_day_and_checks_the_claimed_ones()
    {
        var shot = Canvas.SceneScreenshot(DiamondScenes.Calendar);
        var cells = CalendarCells();
        // The streak counts claimed days and the cells count from zero, so the streak is also the
        // index of the due day: after one claim, cell 1 is due. The checks below need cell 0
        // claimed and cell 4 still ahead.
        Assert.True(Share(shot, Inset(cells[DiamondScenes.CalendarStreak]), IsGold) > 0.4f, "the due day is not highlighted");
        Assert.True(Share(shot, Inset(cells[0]), IsPaleGreen) > 0.4f, "the first day is not claimed");
        Assert.True(Share(shot, Inset(cells[4]), IsGold) < 0.05f, "a day ahead is highlighted");
    }

    /// <summary>
    /// From the roach scene: the roach is clicked away from any button; the 25 offer's break is skipped and pays
    /// nothing; "Just give me 5!" pays 5; the saved game keeps the count and the diamonds over a restart.
    /// </summary>
    [Fact]
    public void A_clicked_roach_pays_5_not_25_after_a_skipped_break_and_the_count_survives_a_restart()
    {
        using var data = new TempFolder("ib-window-data-");
        using var display = VirtualDisplay.Start(withWindowManager: true);
        var saved = Path.Combine(data.Path, "developer-scenes", SaveGameFile.FileName);
        using (var game = GameSession.Start(display, ["--data-dir", data.Path, "--scene", DiamondScenes.Roach]))
        {
            game.WaitFor(r => r.Scene == DiamondScenes.Roach && r.SceneReady && r.ArtReady && r.Has("kitchen/roach") && SavedGameIn(game),
                "the roach on its way");
            // The roach walks: each try clicks where the report last saw it.
            game.RepeatUntil(() =>
            {
                if (game.Last!.Addresses.TryGetValue("kitchen/roach", out var roach)) game.ClickAt(roach.Rect.Center.X, roach.Rect.Center.Y);
            }, r => r.Shows("reward/video") && r.Settled, "the roach's reward offered");
            game.ClickUntil("reward/video", _ => game.Game.Output.Contains("[Desktop] Sponsored break shown", StringComparison.Ordinal), "the sponsored break shown");
            var skip = GameSession.InWindow(SkipButton.X, SkipButton.Y);
            game.RepeatUntil(() => game.ClickAt(skip.X, skip.Y),
                _ => game.Game.Output.Contains("[Desktop] Sponsored break skipped", StringComparison.Ordinal), "the sponsored break skipped");
            game.ClickUntil("reward/claim", r => r.Diamonds == 5, "the 5 diamonds paid");
            WaitForFileText(Path.Combine(data.Path, "developer-scenes", "social-events.jsonl"), "No ad");
            game.Quit();
        }
        var first = Decode(saved);
        Assert.Equal(1, first.roachesKilled);
        Assert.Equal(5, first.diamonds);

        // The same save opened again as a player's game, which loads it and saves it back on quitting.
        using (var again = GameSession.Start(display, ["--data-dir", Path.GetDirectoryName(saved)!]))
        {
            again.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && SavedGameIn(again), "the player's game with the saved game");
            again.Quit();
        }
        var second = Decode(saved);
        Assert.Equal(1, second.roachesKilled);
        Assert.Equal(5, second.diamonds);
        Assert.True(second.lastAccess > first.lastAccess, "the restart did not save");
    }

    /// <summary>
    /// Day 1 is claimed; a day later the calendar comes to the front with day 2 highlighted and "Claim" adds 75; a
    /// start later that day shows no calendar.
    /// </summary>
    [Fact]
    public void A_claim_a_day_later_brings_the_calendar_to_the_front_and_pays_the_second_day()
    {
        using var data = new TempFolder("ib-window-data-");
        using var display = VirtualDisplay.Start(withWindowManager: true);
        var saved = data.File(SaveGameFile.FileName);
        var cells = CalendarCells();

        using (var game = GameSession.Start(display, ["--data-dir", data.Path]))
        {
            game.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && SavedGameIn(game), "the player's game with the saved game");
            game.RepeatUntil(() => game.Keys("6"), r => r.Screen == nameof(EScreens.OPTIONS), "the options screen");
            game.ClickUntil("options/calendar-button", r => r.Settled && r.Shows("calendar/claim"), "the calendar");
            ClaimAndQuit(game, 50);
        }
        Assert.Equal(50, Decode(saved).diamonds);
        Assert.Equal(1, Decode(saved).dailyLoginStreak);

        var (nextDay, nextDayLog) = Shot(display, data, "1d", r => r.Shows("calendar/claim"));
        Assert.Contains("[Daily] at least a day passed", nextDayLog, StringComparison.Ordinal);
        Assert.True(Share(nextDay, Inset(cells[1]), IsGold) > 0.4f, "day 2 is not highlighted in front");
        Assert.True(Share(nextDay, Inset(cells[0]), IsPaleGreen) > 0.4f, "day 1 is not checked");

        using (var game = GameSession.Start(display, ["--data-dir", data.Path, "--clock-offset", "1d"]))
        {
            game.WaitFor(r => r.Settled && r.Shows("calendar/claim") && game.Game.Output.Contains("[Daily] at least a day passed", StringComparison.Ordinal),
                "the calendar in front a day later");
            ClaimAndQuit(game, 125);
        }
        Assert.Equal(125, Decode(saved).diamonds);
        Assert.Equal(2, Decode(saved).dailyLoginStreak);

        var (sameDay, sameDayLog) = Shot(display, data, "1d", _ => true);
        Assert.DoesNotContain("[Daily] at least a day passed", sameDayLog, StringComparison.Ordinal);
        // The recipes screen where the calendar stood the day before.
        var calendar = new RectF(cells[0].X, cells[0].Y, cells[3].Right - cells[0].X, cells[6].Bottom - cells[0].Y);
        Assert.True(Canvas.Difference(nextDay, sameDay, calendar) > 0.3f, "the calendar is in front again on the same day");
    }

    /// <summary>Claims the day until the diamonds are <paramref name="diamonds"/>, waits for the claim's save, and quits.</summary>
    private static void ClaimAndQuit(GameSession game, double diamonds)
    {
        int saves = Count(game.Game.Output, "[Save] Saving save game data to");
        game.ClickUntil("calendar/claim", r => r.Diamonds == diamonds, $"{diamonds} diamonds");
        game.WaitFor(_ => Count(game.Game.Output, "[Save] Saving save game data to") > saves, "the claim saved");
        game.Quit();
    }

    /// <summary>
    /// The player's game <paramref name="offset"/> later, screenshot once its saved game is in, it shows what
    /// <paramref name="shows"/> asks and it has settled; and its log.
    /// </summary>
    private static (PngImage Image, string Log) Shot(VirtualDisplay display, TempFolder data, string offset, Func<GameReport, bool> shows)
    {
        using var game = GameSession.Start(display, ["--data-dir", data.Path, "--clock-offset", offset]);
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.IdleDev) && SavedGameIn(game) && shows(r), "the player's game with the saved game");
        game.Quit();
        return (image, game.Game.Output);
    }

    /// <summary>True once the game has pushed its saved game into the game screen.</summary>
    private static bool SavedGameIn(GameSession game) => game.Game.Output.Contains("[Save] Populated objects with saved data", StringComparison.Ordinal);

    /// <summary>
    /// Counts lines, so a line that holds the text twice counts once.
    /// </summary>
    private static int Count(string text, string line) => text.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>The calendar's days as the game lays them out.</summary>
    private static T OnCalendar<T>(Func<DailyLoginController, T> read)
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetCalendarActive();
        game.Host.RunFrames(3);
        return read(DailyLoginController.Instance!);
    }

    /// <summary>
    /// ToArray matters: a lazy sequence would read the nodes only after the game was disposed.
    /// </summary>
    private static RectF[] CalendarCells() => OnCalendar(login => login.displays.Select(d => d.Node.WorldRect).ToArray());


    private static SaveGame Decode(string file)
    {
        // The decoder's own reason becomes the test's failure message.
        Assert.True(SaveGameCodec.Game.TryDecode(File.ReadAllBytes(file), out var save, out var failure), failure);
        return save;
    }

    private static void WaitForFileText(string file, string text, int timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        // The existence check comes first so that a file not yet created is waited for instead of
        // throwing.
        while (!File.Exists(file) || !File.ReadAllText(file).Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"{Path.GetFileName(file)} did not get \"{text}\" within {timeoutSeconds} s.");
            Thread.Sleep(100);
        }
    }

    /// <summary>The middle of a cell, clear of its label, number and check mark.</summary>
    private static RectF Inset(in RectF cell) => new(cell.X + 16, cell.Y + 66, 40, 100);

    private static float Share(PngImage image, in RectF canvas, Func<(byte R, byte G, byte B), bool> test)
    {
        // Scaled by the picture's own size, so the tests can give areas in canvas units whatever
        // the size of the screenshot.
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height).Share(test);
    }

    /// <summary>
    /// Green must lead red by more than 40 but blue only by more than 20: (90, 200, 60) passes, and
    /// a grey never does.
    /// </summary>
    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 20;

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > p.R + 60;

    /// <summary>
    /// The limit on blue keeps white out: (240, 200, 80) passes, (255, 255, 255) does not.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 220 && p.G > 180 && p.B < 170;

    /// <summary>
    /// Takes weaker tints than IsGreen: (200, 230, 190) passes here and fails there. A strong green
    /// such as (90, 200, 60) passes both.
    /// </summary>
    private static bool IsPaleGreen((byte R, byte G, byte B) p) => p.G > p.R + 10 && p.G > p.B + 20;
}
