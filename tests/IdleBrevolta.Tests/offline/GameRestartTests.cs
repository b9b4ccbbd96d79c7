using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>The whole game on the headless host, started from the loading screen on the real content, quit and started again.</summary>
public sealed class GameRestartTests : IDisposable
{
    private static readonly DateTime FirstStart = ClockedWebClient.DefaultNow;

    private readonly MemoryFileStore files = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>Starts the game with the time service answering <paramref name="now"/>; runs until the saved game is in.</summary>
    private HeadlessHost Start(DateTime now)
    {
        var web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf), now);
        var host = new HeadlessHost(new HeadlessServices { Web = web, Files = files }, KitchenGame.ArtFolder);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.Default);
        Assert.True(host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true, 600),
            "The saved game was never pushed. Log:\n" + string.Join('\n', host.Fakes.Log.Lines));
        Assert.Equal(SceneCatalog.IdleDev, host.World.Scenes.CurrentName);
        return host;
    }

    private static OfflineEarningsWindow Window => IdleRewardsController.Instance!.idleRewardsCanvas!;

    [Fact]
    public void A_new_game_shows_no_window_and_ten_minutes_after_quitting_the_next_start_credits_one_dish_of_the_recipe_without_chef()
    {
        double moneyAtQuit;
        RecipesController lemonade;
        using (var first = Start(FirstStart))
        {
            Assert.False(Window.IsOpen);
            Assert.Equal(5, MainCharacter.Instance!.GetMoney());
            lemonade = RestaurantsManager.Instance!.recipesControllers[0];
            var buy = Assert.IsType<RecipeDisplay>(lemonade.display).upgradeButton!;
            first.Tap(buy.Node.WorldRect.Center);
            Assert.Equal(1, lemonade.recipe.level);
            first.RunSeconds(3);
            moneyAtQuit = MainCharacter.Instance.GetMoney();
            first.World.NotifyApplicationQuit();
        }
        Assert.True(files.Exists(SaveGameFile.FileName));

        using var second = Start(FirstStart.AddMinutes(10));

        // The dish bought with the recipe was sold before quitting; without a chef the recipe makes one dish in any
        // absence: one dish of level 1.
        double dish = lemonade.recipe.sellingPrice;
        Assert.True(Window.IsOpen);
        Assert.Equal("<b>" + InlineIcons.coin + IdleUtils.FormatDoubleToString(dish) + "!</b>", Window.rewardsText!.Value);
        Assert.Equal(moneyAtQuit + dish, MainCharacter.Instance!.GetMoney());
        Assert.Equal(1, RestaurantsManager.Instance!.recipesControllers[0].recipe.level);
        // Ten minutes on the service's clock, less the seconds played before quitting.
        Assert.InRange(IdleRewardsController.Instance!.timeSpentIdle, 590, 601);
        Assert.Contains(second.Fakes.Log.Lines, l => l.StartsWith("[Offline] credited " + dish + " for ", StringComparison.Ordinal));
    }
}
