using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Bench;

/// <summary>
/// One frame of a kitchen at full speed: ten recipes with a chef, each cooking faster than the frame and so selling
/// one dish every frame, with the money counter listening to every sale.
/// </summary>
[MemoryDiagnoser]
public class KitchenBenchmarks
{
    private const float frame = 1f / 60f;
    private HeadlessHost host = null!;
    private MainCharacter player = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions(), [new WalletModule(), new KitchenModule(), new ShopModule()]);
        player = MainCharacter.Instance!;
        player.moneyDisplay = new CounterText();
        for (int i = 0; i < Constants.NumberOfRecipes; i++)
        {
            var recipe = host.World.SceneRoot.AddChild("Recipe" + i).AddComponent<RecipesController>();
            recipe.recipeIndex = i;
            recipe.chefSlots = OneChef.Instance;
            recipe.recipe = new Recipe { recipeIndex = i, sellingPrice = i + 1, preparationTime = frame / 4, unlockCost = 4, level = 25 };
        }
        host.Step(frame);
        var recipes = host.World.SceneRoot.Children.Select(n => n.GetComponent<RecipesController>()).OfType<RecipesController>().ToList();
        foreach (var recipe in recipes)
        {
            recipe.UpdateRecipePrice();
            recipe.EnableTimers();
        }
        // Let the first dishes start and the buffers settle before measuring.
        host.RunFrames(600, frame);

        double before = player.money;
        host.Step(frame);
        if (player.money - before != recipes.Sum(r => r.currentPrice))
            throw new InvalidOperationException("The kitchen does not sell one dish of every recipe per frame.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one frame, ten recipes selling every frame")]
    public void Frame() => host.Step(frame);

    /// <summary>A counter text that keeps a copy of what it is given, as a text widget would.</summary>
    private sealed class CounterText : ITextDisplay
    {
        private readonly char[] shown = new char[96];
        public int Length { get; private set; }

        public void SetText(ReadOnlySpan<char> text)
        {
            text.CopyTo(shown);
            Length = text.Length;
        }
    }

    private sealed class OneChef : IChefSlots
    {
        public static readonly OneChef Instance = new();
        public void InitializeChefsList() { }
        public bool HasAnyChef => true;
        public double GetTotalLevelBonus() => 5;
        public double GetTotalProductionBonus() => 3;
    }
}

/// <summary>
/// One frame of the game screen "IdleDev" at full speed, built from the real content: ten recipes bought, staffed and
/// cooking faster than the frame, each selling a dish every frame; the money counter listens to every sale, every
/// row refreshes once at the end of the frame. The buy mode decides how much a refresh has to price: a fixed count
/// is priced once per level, as many as affordable again whenever the money changes. With payback shown, every row
/// also reads how long its levels take to earn back, recomputed once a second (one frame in sixty).
/// </summary>
[MemoryDiagnoser]
public class FullKitchenSceneBenchmarks
{
    private const float frame = 1f / 60f;
    private HeadlessHost host = null!;

    [Params("x1", "MAX")]
    public string BuyMode { get; set; } = "x1";

    [Params(false, true)]
    public bool Payback { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var repository = RepositoryRoot();
        var live = Path.Combine(repository, "content", "live");
        var web = new ClockedContent(new FolderWebClient(live, path => path.StartsWith("/json/live/", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(path) + ".json" : null));
        host = new HeadlessHost(new HeadlessServices { Web = web }, Path.Combine(repository, "assets", "art"));
        SceneCatalog.RegisterAll(host.World, new GameOptions
        {
            ContentBaseUrl = "http://127.0.0.1:9",
            PackagedTextFolder = Path.Combine(repository, "content", "packaged"),
        });
        host.World.Scenes.Load(SceneCatalog.FullKitchen);
        if (!host.RunUntil(() => RestaurantsManager.Instance?.recipesControllers.Count == 10 && host.World.Scenes.CurrentName == SceneCatalog.FullKitchen, 600, frame))
            throw new InvalidOperationException("The full kitchen did not open.");
        if (BuyMode == "MAX")
        {
            var amount = host.World.SceneRoot.GetComponentInChildren<MultipleLevelButton>()!;
            while (amount.currentMultiplier != MultipleLevelButton.affordableLevels) amount.NextMultiplier();
        }
        ComfortSettings.Current.Set(payback: Payback, lessMotion: false);
        // Spend the money down to an amount whose every change shows, then let the kitchen settle.
        MainCharacter.Instance!.SetMoney(1e9);
        host.RunFrames(600, frame);

        var recipes = RestaurantsManager.Instance!.recipesControllers;
        double before = MainCharacter.Instance.money;
        host.Step(frame);
        if (MainCharacter.Instance.money - before != recipes.Sum(r => r.currentPrice))
            throw new InvalidOperationException("The full kitchen does not sell one dish of every recipe per frame.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "IdleDev frame, ten recipes selling every frame")]
    public void Frame() => host.Step(frame);

    /// <summary>The content folder, with the time service answering a fixed time so that the loading screen can finish.</summary>
    internal sealed class ClockedContent(IWebClient content) : IWebClient
    {
        public WebRequest Get(string url)
        {
            if (!url.EndsWith(TimeManager.TimePath, StringComparison.Ordinal)) return content.Get(url);
            var request = new WebRequest(url);
            request.Complete(200, "03-07-2020/12:00:00");
            return request;
        }
    }

    /// <summary>Above the working directory, else above this source file (the benchmark runs in a folder of its own).</summary>
    internal static string RepositoryRoot([CallerFilePath] string source = "")
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), Path.GetDirectoryName(source) ?? "" })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "IdleBrevolta.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("IdleBrevolta.slnx was found neither above the working directory nor above " + source);
    }
}
