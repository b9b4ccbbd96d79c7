/*
 * Runs the real game headless and compares what the recipe rows display with figures the tests
 * work out themselves. The expected text comes from Payback.SecondsToEarn, fed with the kitchen's
 * controllers and the price the row offers, so a row must agree with both its own price and the
 * income of the whole kitchen. The first test drives the board through the comfort option and the
 * clock; the second opens the developer scene, whose bought rows are counted by
 * PaybackSetup.levels.
 */
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>
/// The recipe list of the real game with payback shown: each shown row reads its own figure, the soonest is the one
/// best buy, the figures follow the kitchen once a second (not every frame) and the option hides them all again.
/// </summary>
public sealed class PaybackBoardTests
{
    [Fact]
    public void The_rows_show_their_payback_once_a_second_the_soonest_is_marked_and_the_option_hides_them()
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder().EnterKitchen();
        game.Wallet.money = 1e6;
        // The three recipes are bought with 1, 11 and 21 levels, so the rows start from different
        // levels.
        for (int i = 0; i < 3; i++) game.Recipe(i).UpgradeRecipe(0, 1 + 10 * i);
        var lemonade = game.Recipe(0);
        // With a chef the lemonade keeps selling. Without repeating income a price above what the
        // current dishes bring would give an infinite figure, and the finiteness check below would
        // fail.
        lemonade.chefSlots = new FakeChefSlots { hasChef = true };
        lemonade.StartRecipeTimer(lemonade.recipe);
        game.Host.RunSeconds(0.5);
        var board = game.Row(0).Node.Parent!.GetComponent<PaybackBoard>()!;
        var rows = Enumerable.Range(0, 3).Select(game.Row).ToArray();
        Assert.All(rows, row => Assert.False(row.payback!.pill.ActiveSelf));

        ComfortSettings.Current.Set(payback: true, lessMotion: false);

        // No frame runs between setting the option and these checks, so the change of the option
        // itself has to fill in the rows.
        for (int i = 0; i < rows.Length; i++)
        {
            double figure = Payback.SecondsToEarn(game.Kitchen!.recipesControllers, rows[i].OfferedPrice);
            Assert.True(double.IsFinite(figure) && figure > 0);
            Assert.Equal("Pays back in " + IdleUtils.FormatDoubleToTime(figure), rows[i].payback!.text.Value);
        }
        // The figures share one kitchen income, so the row with the lowest offered price is also
        // the soonest to be paid back.
        int soonest = Array.IndexOf(rows, rows.MinBy(row => row.OfferedPrice));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == soonest), rows.Select(row => row.payback!.mark.ActiveSelf));

        int refreshes = board.Refreshes;
        // Three whole seconds pass in frames of 1/60 s; the extra 0.05 s keeps the third refresh
        // inside the run despite rounding of the frame times.
        game.Host.RunSeconds(3.05, 1f / 60);
        Assert.Equal(refreshes + 3, board.Refreshes);

        ComfortSettings.Current.Set(payback: false, lessMotion: false);
        Assert.All(rows, row => Assert.False(row.payback!.pill.ActiveSelf || row.payback.mark.ActiveSelf));
        game.Host.RunSeconds(2);
        Assert.Equal(refreshes + 3, board.Refreshes);
    }

    /// <summary>The developer scene: every bought row reads its figure, and the soonest of them is the one best buy.</summary>
    [Fact]
    public void The_payback_scene_shows_a_figure_on_every_bought_row_and_one_best_buy()
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder(startScene: SceneCatalog.RecipePayback);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.RecipePayback && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        game.Host.RunSeconds(2);
        var rows = Enumerable.Range(0, PaybackSetup.levels.Length).Select(game.Row).ToArray();
        // Refreshing by hand brings the labels up to the present moment. The figures below are
        // computed with no frame in between, so text and figure see the same cooking timers.
        rows[0].Node.Parent!.GetComponent<PaybackBoard>()!.Refresh();

        var figures = rows.Select(row => Payback.SecondsToEarn(game.Kitchen!.recipesControllers, row.OfferedPrice)).ToArray();
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.True(rows[i].payback!.pill.ActiveInHierarchy, $"row {i} shows no payback");
            Assert.Equal("Pays back in " + IdleUtils.FormatDoubleToTime(figures[i]), rows[i].payback!.text.Value);
        }
        int best = Array.IndexOf(figures, figures.Min());
        Assert.Equal(rows.Select((_, i) => i == best), rows.Select(row => row.payback!.mark.ActiveSelf));
        // The row just after the bought ones must not carry the mark.
        Assert.False(game.Row(PaybackSetup.levels.Length).payback!.mark.ActiveSelf);
    }
}
