using IdleBrevolta.Game.Badges;
using IdleBrevolta.Game.Badges.Scenes;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The menu badges in the real desktop build: the scenes with every badge placed show a red badge in the corner of
/// the research, upgrades and options buttons, and of the missions or specializations tab of the screen shown, and
/// none on the other menu buttons; a research that finishes badges the research button, and the press on it removes
/// the badge.
/// </summary>
public sealed class BadgeWindowTests
{
    private static string Badge(string button) => button + NotificationManager.BadgeAddressSuffix;

    private static readonly string[] menuBadged =
        [NotificationManager.ResearchButtonAddress, NotificationManager.UpgradesButtonAddress, NotificationManager.MenuButtonAddress];

    [Theory]
    [InlineData(BadgeScenes.MenuBadges, "")]
    [InlineData(BadgeScenes.MenuBadgesResearch, NotificationManager.MissionsTabButtonAddress)]
    [InlineData(BadgeScenes.MenuBadgesUpgrades, NotificationManager.SpecializationsTabAddress)]
    public void The_badges_scenes_show_a_red_badge_on_the_research_upgrades_and_options_buttons_and_the_screens_tab_only(string scene, string tab)
    {
        string[] badged = tab.Length > 0 ? [.. menuBadged, tab] : menuBadged;
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, scene, data);
        var image = game.ShotWhen(r => r.ReadyOn(scene) && badged.All(b => r.Has(Badge(b))), "the badges shown");
        var report = game.Last!;
        game.Quit();

        foreach (var button in badged)
        {
            float red = Region(image, report[Badge(button)]).Share(Red);
            Assert.True(red > 0.12f, $"the badge of {button} is not red ({red:P0})");
        }
        // The same corner of the menu buttons without a badge.
        var research = report[NotificationManager.ResearchButtonAddress];
        var corner = report[Badge(NotificationManager.ResearchButtonAddress)];
        foreach (var button in new[] { "menu/recipes", "menu/chefs", "menu/shop" })
        {
            var rect = report[button];
            var place = new RectF(rect.Right - (research.Right - corner.X), rect.Y + (corner.Y - research.Y), corner.Width, corner.Height);
            Assert.True(Region(image, place).Share(Red) < 0.02f, $"{button} shows red where a badge would be");
        }
    }

    [Fact]
    public void A_research_that_finishes_badges_the_research_button_and_the_press_on_it_removes_the_badge()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, BadgeScenes.ResearchBadge, data);
        string badge = Badge(NotificationManager.ResearchButtonAddress);

        var image = game.ShotWhen(r => r.Settled && r.Has(badge), "the research button's badge");
        Assert.Contains("[Research] Fresh Lemonade researched", game.Game.Output, StringComparison.Ordinal);
        var place = game.Last![badge];
        Assert.True(Region(image, place).Share(Red) > 0.12f, "the research button's badge is not red");

        game.ClickUntil(NotificationManager.ResearchButtonAddress, r => r.Screen == "RESEARCH" && r.Settled && !r.Has(badge), "the research screen open and the badge gone");
        var after = game.Shot();
        game.Quit();
        Assert.True(Region(after, place).Share(Red) < 0.02f, "the badge is still drawn after the press");
    }

    private static PixelRegion Region(PngImage image, RectF window) => PixelRegion.Of(image, window.X, window.Y, window.Width, window.Height);

    private static bool Red((byte R, byte G, byte B) p) => p.R > 180 && p.G < 110 && p.B < 110;
}
