using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The comfort settings in the real window, each in its developer scene: the recipe list with payback shown reads a
/// figure on every bought row and marks one best buy; the options with reduce motion and payback on show both
/// switches on.
/// </summary>
public sealed class ComfortSettingsWindowTests
{
    [Fact]
    public void The_recipe_list_with_payback_shows_a_figure_on_every_bought_row_and_one_best_buy()
    {
        string[] paybacks = ["recipes/row/0/payback", "recipes/row/1/payback", "recipes/row/2/payback"];
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.RecipePayback, data);
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.RecipePayback) && paybacks.All(r.Has), "every payback shown");
        var report = game.Last!;
        game.Quit();

        foreach (var address in paybacks)
        {
            var rect = report[address];
            int colours = PixelRegion.Of(image, rect.X, rect.Y, rect.Width, rect.Height).DistinctColours();
            Assert.True(colours > 30, $"'{address}' shows no text ({colours} colours)");
        }
        Assert.Single(report.Addresses.Keys, address => address.EndsWith("/best-buy", StringComparison.Ordinal));
    }

    [Fact]
    public void The_options_with_reduce_motion_on_show_both_comfort_switches_on()
    {
        string[] switches = ["options/show-payback", "options/reduce-motion"];
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.OptionsComfort, data);
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.OptionsComfort) && switches.All(r.Has), "both switches shown");
        var report = game.Last!;
        game.Quit();

        foreach (var address in switches)
        {
            var rect = report[address];
            float green = PixelRegion.Of(image, rect.X, rect.Y, rect.Width, rect.Height).Share(p => p.G > 150 && p.R < 160 && p.B < 140);
            Assert.True(green > 0.3f, $"'{address}' is not on ({green:P0} green)");
        }
    }
}
