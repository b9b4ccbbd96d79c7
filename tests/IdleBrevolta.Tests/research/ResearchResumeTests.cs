using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Research;

/// <summary>A research saved when the game quits and resumed by the next start, with the time away added.</summary>
public sealed class ResearchResumeTests : IDisposable
{
    private static readonly DateTime FirstStart = ClockedWebClient.DefaultNow;
    private const int donuts = 2;
    private const int savedTier = 3;

    private readonly MemoryFileStore files = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>Starts the game at <paramref name="now"/>; <paramref name="beforePush"/> runs once the research exists, before the saved game is pushed.</summary>
    private HeadlessHost Start(DateTime now, Action<ResearchController>? beforePush = null)
    {
        var web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf), now);
        var host = new HeadlessHost(new HeadlessServices { Web = web, Files = files }, KitchenGame.ArtFolder);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.Default);
        Assert.True(host.RunUntil(() => ResearchController.Instance != null, 600));
        beforePush?.Invoke(ResearchController.Instance!);
        Assert.True(host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true, 600),
            "The saved game was never pushed. Log:\n" + string.Join('\n', host.Fakes.Log.Lines));
        return host;
    }

    /// <summary>Quits with the donuts (at tier 3) researched for 500 s.</summary>
    private void QuitWhileResearchingTheDonuts()
    {
        using var first = Start(FirstStart);
        var kitchen = RestaurantsManager.Instance!;
        MainCharacter.Instance!.SetMoney(1e9);
        for (int i = 0; i <= donuts; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 1);
        kitchen.recipesControllers[donuts].SetTier(savedTier);
        var research = ResearchController.Instance!;
        research.UpdateDisplays();
        research.StartResearch(kitchen.recipesControllers[donuts]);
        research.timeSpentResearching = 500;
        first.World.NotifyApplicationQuit();
    }

    [Fact]
    public void Five_hundred_seconds_saved_and_a_thousand_away_continue_from_fifteen_hundred()
    {
        QuitWhileResearchingTheDonuts();
        using var second = Start(FirstStart.AddSeconds(1000), research => research.timeToCompleteList[savedTier] = 7200);

        var research = ResearchController.Instance!;
        Assert.True(research.researching);
        Assert.Equal(donuts, research.currentResearchingRecipe!.recipeIndex);
        // The save's own time is the clock's, a second or so after the first start, and the frames since add a little.
        Assert.InRange(research.timeSpentResearching, 1498, 1503);
    }

    /// <summary>A research that the absence outlasts ends on the first frame, on the tier after the saved one.</summary>
    [Fact]
    public void A_research_shorter_than_its_time_plus_the_absence_ends_on_the_tier_after_the_saved_one()
    {
        QuitWhileResearchingTheDonuts();
        using var second = Start(FirstStart.AddSeconds(1000), research => research.timeToCompleteList[savedTier] = 1200);
        second.RunFrames(2);

        var recipe = RestaurantsManager.Instance!.recipesControllers[donuts];
        Assert.False(ResearchController.Instance!.researching);
        Assert.Equal(savedTier + 1, recipe.recipe.tier);
        Assert.Equal(DAO.Instance!.GetRecipeDefinition(donuts, savedTier + 1).name, recipe.recipe.name);
        Assert.Equal(recipe.recipe.recipeId + "_" + (savedTier + 2), recipe.recipe.icon!.Name);
    }

    /// <summary>The saved-game gate waits for the rows, so they must come once the kitchen has its controllers, and with them.</summary>
    [Fact]
    public void The_rows_are_announced_once_with_one_per_recipe_controller_and_the_saved_game_is_pushed()
    {
        var announced = new List<(int Rows, int Controllers)>();
        using var game = Start(FirstStart, research => ResearchController.DisplaysCreated.Subscribe(
            () => announced.Add((research.displays.Count, RestaurantsManager.Instance?.recipesControllers.Count ?? 0))));
        Assert.Equal([(10, 10)], announced);
    }

    [Theory]
    [InlineData(ResearchRules.noResearch)]
    [InlineData(-7)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void A_saved_index_outside_the_recipes_resumes_no_research(int savedIndex)
    {
        using var game = Start(FirstStart);
        new ResearchParticipant().Apply(new SaveGame { researchingRecipeIndex = savedIndex, timeSpentResearching = 10, lastAccess = FirstStart });
        Assert.False(ResearchController.Instance!.researching);
        var saved = new SaveGame();
        new ResearchParticipant().Collect(saved);
        Assert.Equal(ResearchRules.noResearch, saved.researchingRecipeIndex);
    }
}
