/*
 * Plays the tutorial on a virtual X display and checks it from two sides: the reports of the game
 * session, which tell what is present and settled, and the pixels of screenshots. Each step waits
 * for a condition on a report before it clicks or measures. Two tests start a new game with
 * tutorials on, and the third looks at developer scenes. Display, data folder and session are
 * declared in that order, so they are disposed in reverse and the game goes before what it runs
 * on.
 */
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Tutorials.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The lessons in the real desktop build: a new game's first lesson with its hand on the lemonade's buy button, a
/// click beside it that does nothing and one on it that buys; a start after quitting mid-lesson that does not show it
/// again; and the developer scenes of a lesson's popup and of the hand turned over a menu button.
/// </summary>
public sealed class TutorialWindowTests
{
    private const string Hand = "tutorial/hand", Highlight = "tutorial/highlight", Continue = "tutorial/continue";

    /// <summary>
    /// Accepts a light, warm tone by limits on each channel: (240, 200, 160) counts, while white
    /// fails because its green is not below 235.
    /// </summary>
    private static bool Skin((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 180 and < 235 && p.B is > 140 and < 200;

    [Fact]
    public void A_new_game_points_at_the_buy_button_ignores_a_click_elsewhere_and_buys_on_the_highlight()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.Start(display, ["--data-dir", data.Path], tutorials: true);
        game.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && r.Shows(Continue), "the first lesson's popup");
        game.Click(Continue);
        var report = game.WaitFor(r => r.Settled && r.Shows(Highlight) && r.Has(Hand), "the hand on the buy button");
        // Only the highlight's centre has to lie in the buy button, so the highlight may be larger
        // than the button it frames.
        Assert.True(report[TutorialTargets.FirstRecipeBuy].Contains(report[Highlight].Center));
        var image = game.Shot();
        var hand = report[Hand];
        float skin = PixelRegion.Of(image, hand.X, hand.Y, hand.Width, hand.Height).Share(Skin);
        // The hand's rectangle also takes in background around the drawing, so a modest share of
        // skin colour is enough.
        Assert.True(skin > 0.15f, $"no hand under the buy button ({skin:P0} of its place)");

        game.Click(TutorialTargets.ShopButton);
        // The frames give a click that wrongly got through time to act; checking at once could
        // pass before its effect arrived.
        game.RunFrames(30);
        var after = game.WaitFor(r => r.Settled, "the click beside the highlight handled");
        Assert.Equal(5, after.Money);
        Assert.Equal("RECIPES", after.Screen);

        // The purchase costs 1 of the starting 5, and the exact comparison means that a balance of
        // 3 would not end the wait.
        game.ClickUntil(Highlight, r => r.Money == 4, "the lemonade bought through the highlight");
        game.WaitFor(r => r.Shows(Continue) && !r.Has(Highlight), "the lesson's next text");
        game.Quit();
    }

    [Fact]
    public void A_lesson_left_by_quitting_is_not_shown_again_at_the_next_start()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        // This session sits in a block of its own so that it is disposed before the second one
        // opens the same data folder.
        using (var first = GameSession.Start(display, ["--data-dir", data.Path], tutorials: true))
        {
            first.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && r.Shows(Continue), "the first lesson's popup");
            first.Quit();
        }
        using var again = GameSession.Start(display, ["--data-dir", data.Path], tutorials: true);
        // The second start is a new day: the calendar comes forward first, and no lesson starts over it.
        again.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && (r.Shows("calendar/close") || r.Shows(TutorialTargets.FirstRecipeBuy)), "the game again");
        if (again.Last!.Shows("calendar/close")) again.ClickUntil("calendar/close", r => !r.Has("calendar/close"), "the calendar closed");
        again.ClickUntil(TutorialTargets.RecipesMenuButton, r => r.Settled && r.Shows(TutorialTargets.FirstRecipeBuy), "the kitchen again");
        // An absence proves something only after a delay, so a returning lesson gets sixty frames
        // to appear before the report is read.
        again.RunFrames(60);
        var report = again.WaitFor(r => r.Settled, "a second of the kitchen");
        Assert.False(report.Has(Continue) || report.Has(Highlight), "the first lesson came back");
        Assert.Equal(5, report.Money);
        again.Quit();
    }

    [Fact]
    public void A_lesson_scene_shows_its_popup_and_the_menu_tap_scene_its_hand_turned_over_the_menu()
    {
        var popup = Canvas.SceneScreenshot(TutorialScenes.NameOf(Game.Data.ETutorial.BUY_RECIPE), r => r.Shows(Continue), "with the popup");
        // The panel's rectangle is in canvas units and is converted with the screenshot's own
        // size.
        var panel = Canvas.InWindow(Game.Tutorials.Screen.TutorialOverlayBuilder.PanelRect, popup.Width, popup.Height);
        // A flat area would give very few colours; a panel with text and edges gives many.
        Assert.True(PixelRegion.Of(popup, panel.X, panel.Y, panel.Width, panel.Height).DistinctColours() > 30, "the lesson's popup is not drawn");

        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, TutorialScenes.MenuTap, data);
        var report = game.WaitFor(r => r.Settled && r.Has(Hand) && r.Shows(Highlight), "the hand over the upgrades button");
        var hand = report[Hand];
        var button = report[TutorialTargets.UpgradesButton];
        // Y grows downwards, so the hand's lower edge may pass the button's top by one unit at
        // most: with the top at 900, 901 passes and 902 fails.
        Assert.True(hand.Bottom <= button.Y + 1, $"the hand {hand} is not above the menu button {button}");
        var image = game.Shot();
        float skin = PixelRegion.Of(image, hand.X, hand.Y, hand.Width, hand.Height).Share(Skin);
        Assert.True(skin > 0.15f, $"no hand over the menu button ({skin:P0} of its place)");
        game.Quit();
    }
}
