using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The comfort settings in the real window, each in its developer scene: the recipe list with payback shown reads a
/// figure on every bought row and marks one best buy; the options with reduce motion and payback on show both
/// switches on; the game at 75 % and 150 % opens its window at that share of its normal size, and the next start
/// keeps it.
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

    [Theory]
    [InlineData(75, 405)]
    [InlineData(150, 810)]
    public void The_interface_scale_sizes_the_window_and_the_next_start_keeps_it(int scale, int width)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using (var game = GameSession.OpenScene(display, SceneCatalog.RecipePayback, data, "--interface-scale", scale.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.RecipePayback) && r.WindowWidth == width, $"the window {width} wide");
            Assert.Equal(width, image.Width);
            // The canvas is fitted to the window at any scale (a window taller than the screen is cut to it): a recipe
            // row is drawn at the fit's share of its 1040 units.
            var report = game.Last!;
            float fit = Math.Min(report.WindowWidth / World.CanvasWidth, report.WindowHeight / World.CanvasHeight);
            Assert.InRange(report["recipes/row/0"].Width, 1040 * fit - 2, 1040 * fit + 2);
            game.Quit();
        }
        using var again = GameSession.OpenScene(display, SceneCatalog.RecipePayback, data);
        Assert.Equal(width, again.WaitFor(r => r.ReadyOn(SceneCatalog.RecipePayback), "the scene again").WindowWidth);
        again.Quit();
    }
}
