using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>The franchise scene (200 reputation to receive, none held) in the real desktop build shows the adviser's green advice.</summary>
public sealed class FranchiseAdviserWindowTests
{
    [Fact]
    public void The_franchise_scene_shows_the_advice_that_a_franchise_doubles_the_income()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.Franchise, data);
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.Franchise) && r.Has("franchise/adviser/advice"), "the adviser's advice shown");
        var advice = game.Last!["franchise/adviser/advice"];
        var card = game.Last!["franchise/adviser"];
        game.Quit();

        float green(IdleBrevolta.Platform.RectF part) => PixelRegion.Of(image, (int)part.X, (int)part.Y, (int)part.Width, (int)part.Height)
            .Share(p => p.G > p.R + 50 && p.G > p.B + 50);
        // The advice's letters are green on the cream card; the card's other lines are brown.
        Assert.True(green(advice) > 0.02f, $"the advice shows no green text ({green(advice):P1})");
        var above = card with { Height = advice.Y - card.Y };
        Assert.True(green(above) < 0.005f, $"the incomes are drawn green ({green(above):P1})");
    }
}
