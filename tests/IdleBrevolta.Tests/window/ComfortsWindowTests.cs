using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Upgrades.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The small notices in the real window, each in its developer scene: the locked chefs button's and the locked
/// specializations tab's notices over the menu, the calendar's line after a missed day, and the welcome-back window's
/// time away; each is drawn with its text.
/// </summary>
public sealed class ComfortsWindowTests
{
    [Theory]
    [InlineData(ScreenScenes.LockedNotice, "menu/locked-notice")]
    [InlineData(UpgradesScenes.SpecializationsLockedNotice, "menu/locked-notice")]
    [InlineData(ScreenScenes.CalendarStreakRestarted, "calendar/streak-restarted")]
    [InlineData(SceneCatalog.OfflineEarnings, "offline/time-away")]
    public void The_notice_is_drawn_with_its_text(string scene, string address)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, scene, data);
        game.WaitFor(r => r.Settled && r.Has(address), $"'{address}' shown");
        var image = game.ShotWhen(r => r.ReadyOn(scene) && r.Has(address), $"scene {scene} settled with '{address}'");
        var rect = game.Last![address];
        game.Quit();

        // Text is many shades of its colour over the flat panel; an empty line is a few.
        int colours = PixelRegion.Of(image, rect.X, rect.Y, rect.Width, rect.Height).DistinctColours();
        Assert.True(colours > 30, $"'{address}' shows no text ({colours} colours)");
    }
}
