using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Offline.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Offline;

/// <summary>
/// The game as start-up leaves it, on the headless host: the saved game read from the device, the clock, the wallet,
/// the data store and offline rewards as persistent managers, then the game screen with the kitchen, the offline
/// window and the saved-game gate. The time service answers only once a test scripts it.
/// </summary>
internal sealed class OfflineRig : IDisposable
{
    public const string StudioHost = "http://studio.test";
    public const string TimeUrl = StudioHost + TimeManager.TimePath;
    public const float Frame = 0.25f;

    public static readonly DateTime LastAccess = new(2020, 3, 7, 12, 0, 0);

    private readonly HashSet<int> recipesWithChefs = new();

    /// <param name="web">The time service's client; by default one that answers only what a test scripts.</param>
    public OfflineRig(MemoryFileStore? files = null, IWebClient? web = null, string studioHost = StudioHost)
    {
        Files = files ?? new MemoryFileStore();
        Host = new HeadlessHost(new HeadlessServices { Web = web ?? Web, Files = Files });
        var world = Host.World;
        // The rig reads the save itself (as the loading screen would) and gives the data store its tables, so it
        // brings those two; the game's modules make the rest.
        Saves = world.CreateNode("Saves").AddComponent<SaveGameManager>();
        Data = world.CreateNode("Data").AddComponent<DAO>();
        GameModules.EnsureCreated(world.SceneRoot, new GameOptions { ContentBaseUrl = studioHost });
        Clock = TimeManager.Instance!;
        Wallet = MainCharacter.Instance!;
        Rewards = IdleRewardsController.Instance!;
        RestaurantsManager.ChefSlots.Provide(world, new ChefsOn(recipesWithChefs));
        UseRecipes();
    }

    public ScriptedWebClient Web { get; } = new();
    public MemoryFileStore Files { get; }
    public HeadlessHost Host { get; }
    public SaveGameManager Saves { get; }
    public TimeManager Clock { get; }
    public MainCharacter Wallet { get; }
    public DAO Data { get; }
    public IdleRewardsController Rewards { get; }
    public RestaurantsManager? Kitchen { get; private set; }
    public OfflineEarningsWindow? Window { get; private set; }
    public FakeRewardedVideo Video => Host.Fakes.RewardedVideo;
    public List<string> Log => Host.Fakes.Log.Lines;

    public RecipesController Recipe(int index) => Kitchen!.recipesControllers[index];

    /// <summary>
    /// The recipe table: recipe r sells at <paramref name="prices"/>[r] and cooks in <paramref name="preparationTimes"/>[r]
    /// seconds at every tier (10 s and a price of 1 for those not given); every level costs 4.
    /// </summary>
    public void UseRecipes(double[]? prices = null, float[]? preparationTimes = null)
    {
        var rows = new List<Recipe>();
        for (int r = 0; r < 10; r++)
            for (int t = 0; t < 10; t++)
                rows.Add(new Recipe
                {
                    recipeId = "recipe" + r, name = $"Recipe {r} tier {t}", tier = t, recipeIndex = r, unlockCost = 4,
                    sellingPrice = prices != null && r < prices.Length ? prices[r] : 1,
                    preparationTime = preparationTimes != null && r < preparationTimes.Length ? preparationTimes[r] : 10,
                });
        Data.recipes = [.. rows];
        Data.allRestaurants = [.. Enumerable.Range(0, 10).Select(i => new Restaurant { id = "restaurant" + i })];
    }

    /// <summary>A chef works on each of these recipes, so they start every next dish by themselves.</summary>
    public void PlaceChefsOn(params int[] recipeIndexes) => recipesWithChefs.UnionWith(recipeIndexes);

    public void Store(SaveGame save) => Files.WriteAtomically(SaveGameFile.FileName, SaveGameCodec.Game.Encode(save));

    /// <summary>A save made at <see cref="LastAccess"/> with the given recipe levels, the rest a new game's.</summary>
    public static SaveGame SaveWithLevels(params double[] levels)
    {
        var save = new SaveGame { lastAccess = LastAccess };
        levels.CopyTo(save.recipeLevels, 0);
        return save;
    }

    /// <summary>The loading screen's part: the save is read from the device and the clock shows <paramref name="now"/>.</summary>
    public void Load(DateTime now)
    {
        Saves.LoadDataFromCache();
        Clock.dateTime = now;
    }

    /// <summary>Builds the game screen; its first frame creates the controllers, which lets the gate push the save.</summary>
    public void OpenGameScreen()
    {
        var world = Host.World;
        var template = world.CreateNode("RecipeTemplate");
        template.SetActive(false);
        template.AddComponent<RecipesController>();
        Kitchen = world.CreateNode("Kitchen").AddComponent<RestaurantsManager>();
        Kitchen.recipeControllerTemplate = template;
        Window = OfflineEarningsWindowBuilder.Build(world.SceneRoot);
        KitchenModule.WaitForControllers(world.CreateNode("Gate").AddComponent<DataLoader>());
        Host.Step(Frame);
        Assert.True(Saves.objectsPopulated, "the gate did not push the saved game");
    }

    /// <summary>Starts the game <paramref name="secondsAway"/> after the stored save was made.</summary>
    public void StartAfter(double secondsAway)
    {
        Load(LastAccess.AddSeconds(secondsAway));
        OpenGameScreen();
    }

    /// <summary>Minimises the game, then restores it with the time service answering <paramref name="secondsAway"/> later.</summary>
    public void GoAwayAndReturnAfter(double secondsAway)
    {
        Host.World.NotifyApplicationPause(true);
        var answer = Saves.savedGame.lastAccess.AddSeconds(secondsAway).ToString("MM-dd-yyyy/HH:mm:ss", CultureInfo.InvariantCulture);
        Web.Answer(StudioHost + "/", r => r.Complete(200, "ok"));
        Web.Answer(TimeUrl, r => r.Complete(200, answer));
        int credits = CreditLines;
        Host.World.NotifyApplicationPause(false);
        Assert.True(Host.RunUntil(() => CreditLines > credits, 40, Frame), "the return credited nothing");
    }

    public int CreditLines => Log.Count(l => l.StartsWith("[Offline] credited ", StringComparison.Ordinal));

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds, Frame);

    public void Dispose() => Host.Dispose();

    /// <summary>Chef slots that hold a chef exactly on the chosen recipes.</summary>
    private sealed class ChefsOn(HashSet<int> recipes) : IChefSlotsFactory
    {
        public IChefSlots CreateSlots(int recipeIndex) => new Slots(recipeIndex, recipes);

        private sealed class Slots(int recipeIndex, HashSet<int> recipes) : IChefSlots
        {
            public void InitializeChefsList() { }
            public bool HasAnyChef => recipes.Contains(recipeIndex);
            public double GetTotalLevelBonus() => 0;
            public double GetTotalProductionBonus() => 1;
        }
    }
}
