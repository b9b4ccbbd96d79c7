using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Research.Scenes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Research;

/// <summary>The research rows with payback shown: each row reads how long its price takes to earn back; the cheapest is the one best buy.</summary>
public sealed class ResearchPaybackTests
{
    [Fact]
    public void Every_research_row_reads_its_payback_and_the_soonest_is_the_best_buy()
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder(startScene: SceneCatalog.ResearchPayback);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.ResearchPayback && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        game.Host.RunSeconds(1);
        var rows = ResearchController.Instance!.researchContainer!.Children
            .Select(node => node.GetComponent<ResearchDisplay>()).OfType<ResearchDisplay>().Where(row => row.IsOffered).ToList();
        // The bought recipes and the next one, which the kitchen shows once the one before it is bought.
        Assert.Equal(ResearchScenes.recipesBought + 1, rows.Count);
        ResearchController.Instance!.researchContainer!.GetComponent<PaybackBoard>()!.Refresh();

        foreach (var row in rows)
        {
            double figure = Payback.SecondsToEarn(game.Kitchen!.recipesControllers, row.OfferedPrice);
            Assert.True(double.IsFinite(figure));
            Assert.Equal("Pays back in " + IdleUtils.FormatDoubleToTime(figure), row.payback!.text.Value);
        }
        Assert.Equal([rows.MinBy(row => row.OfferedPrice)], rows.Where(row => row.payback!.mark.ActiveSelf));
    }
}
