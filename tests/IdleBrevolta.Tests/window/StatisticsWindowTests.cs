using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The statistics screen in the real desktop build: the scene of a day of samples draws the day's rising income as
/// green bars, and the options screen's button opens the screen, which the back key closes again.
/// </summary>
public sealed class StatisticsWindowTests
{
    [Fact]
    public void The_day_of_samples_draws_a_chart_whose_bars_rise_with_the_income()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.Statistics, data);
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.Statistics) && r.Has("statistics/chart"), "the statistics chart shown");
        var chart = game.Last!["statistics/chart"];
        game.Quit();

        float Green(RectF part) => PixelRegion.Of(image, (int)part.X, (int)part.Y, (int)part.Width, (int)part.Height)
            .Share(p => p.G > p.R + 60 && p.G > p.B + 60);
        var left = chart with { Width = chart.Width / 3 };
        var right = chart with { X = chart.X + 2 * chart.Width / 3, Width = chart.Width / 3 };
        // The scene's income grows from about 100 to 900 a second over the day.
        Assert.True(Green(left) > 0.03f, $"the chart's first hours show no bars ({Green(left):P1} green)");
        Assert.True(Green(right) > 2 * Green(left), $"the bars do not rise: {Green(left):P1} green on the left, {Green(right):P1} on the right");
    }

    [Fact]
    public void The_options_button_opens_the_statistics_and_the_back_key_closes_them()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.Options, data);
        game.WaitFor(r => r.ReadyOn(SceneCatalog.Options), "the options scene ready");

        game.ClickUntil("options/statistics", r => r.Has("statistics/chart"), "the statistics open");
        game.WaitFor(r => r.Settled && r.Has("statistics/total/0"), "the totals shown");
        game.Keys("Escape");
        game.WaitForGone("statistics/chart");

        Assert.True(game.WaitForAddress("options/statistics").Shows("options/statistics"));
        game.Quit();
    }
}
