using IdleBrevolta.Game.AdOffers.Scenes;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Escape and Enter in the real window on the layers that once ignored them: the chefs screen goes back, the
/// calendar closes onto the options before the options go back, the visitor's reward takes its plain 5 diamonds on
/// either key and only once, and Enter starts the franchise from its confirmation.
/// </summary>
public sealed class SceneKeysWindowTests
{
    [Fact]
    public void Escape_leaves_the_chefs_screen_and_closes_the_calendar_before_the_options()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using (var chefs = GameSession.OpenScene(display, ScreenScenes.ChefsScreen, data))
        {
            chefs.WaitFor(r => r.Screen == "CHEFS" && r.Settled, "the chefs screen");
            chefs.Keys("Escape");
            chefs.WaitFor(r => r.Screen == "RECIPES" && r.Settled, "back on the recipes from the chefs");
            chefs.Quit();
        }

        using var calendar = GameSession.OpenScene(display, DiamondScenes.Calendar, data);
        calendar.WaitForAddress("calendar/close");
        calendar.Keys("Escape");
        calendar.WaitFor(r => r.Settled && !r.Has("calendar/close") && r.Screen == "OPTIONS", "the calendar closed onto the options");
        calendar.Keys("Escape");
        calendar.WaitFor(r => r.Screen == "RECIPES" && r.Settled, "back on the recipes from the options");
        calendar.Quit();
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("Escape")]
    public void Either_key_takes_the_visitors_plain_reward_once(string key)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, DiamondScenes.VisitorReward, data);
        double before = game.WaitForAddress("reward/claim").Diamonds;
        game.Keys(key, key);
        var after = game.WaitFor(r => r.Settled && !r.Has("reward/claim"), "the reward popup closed");
        game.RunFrames(30);
        Assert.Equal(before + 5, game.WaitFor(r => r.Settled, "the game settled").Diamonds);
        Assert.Equal(before + 5, after.Diamonds);
        game.Quit();
    }

    [Fact]
    public void Enter_on_the_franchise_confirmation_starts_the_franchise()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.FranchiseConfirm, data);
        game.WaitForAddress("franchise/confirm/new-franchise");
        game.Keys("Return");
        var done = game.WaitFor(r => r.Screen == "RECIPES" && r.Reputation > 0 && r.Settled, "the franchise started");
        Assert.Equal(200, done.Reputation);
        game.Quit();
    }
}
