using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Bench;

/// <summary>The game screen with chefs at work, opened from the real content on the headless host.</summary>
public abstract class ChefSceneBenchmark
{
    protected const float frame = 1f / 60f;
    protected HeadlessHost host = null!;

    protected void Open(string scene)
    {
        var repository = FullKitchenSceneBenchmarks.RepositoryRoot();
        var live = Path.Combine(repository, "content", "live");
        var web = new FullKitchenSceneBenchmarks.ClockedContent(new FolderWebClient(live,
            path => path.StartsWith("/json/live/", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(path) + ".json" : null));
        host = new HeadlessHost(new HeadlessServices { Web = web }, Path.Combine(repository, "assets", "art"));
        SceneCatalog.RegisterAll(host.World, new GameOptions
        {
            ContentBaseUrl = "http://127.0.0.1:9",
            PackagedTextFolder = Path.Combine(repository, "content", "packaged"),
        });
        host.World.Scenes.Load(scene);
        if (!host.RunUntil(() => RestaurantsManager.Instance?.recipesControllers.Count == 10 && host.World.Scenes.CurrentName == scene, 900, frame))
            throw new InvalidOperationException(scene + " did not open.");
        host.RunFrames(30, frame);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}

/// <summary>
/// One frame of the full kitchen with thirty chefs placed, three on every recipe: each recipe sells a dish every
/// frame, the cooks wear their chefs' heads and the chefs screen's rows listen for changes.
/// </summary>
[MemoryDiagnoser]
public class ThirtyChefsKitchenBenchmarks : ChefSceneBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Open(SceneCatalog.FullKitchen);
        var roster = ChefRoster.Instance!;
        var chefs = DAO.Instance!.chefs;
        var kitchen = RestaurantsManager.Instance!;
        for (int recipe = 0; recipe < Constants.NumberOfRecipes; recipe++)
        {
            var slots = roster.SlotsOf(recipe)!;
            // The full kitchen's stand-in staff gives way to real chefs.
            kitchen.recipesControllers[recipe].chefSlots = slots;
            var own = chefs.Where(c => (int)c.bonusCategory == recipe).Take(RecipeChefSlots.SlotCount).ToArray();
            for (int k = 0; k < own.Length; k++)
                if (!slots.AllocateChef(roster.AddNewChef(own[k]), k)) throw new InvalidOperationException("A slot refused its chef.");
        }
        if (roster.ownedChefs.Count(c => c.restaurantAllocated != null) != 30) throw new InvalidOperationException("Not thirty chefs at work.");
        MainCharacter.Instance!.SetMoney(1e9);
        host.RunFrames(600, frame);

        double before = MainCharacter.Instance.money;
        host.Step(frame);
        if (MainCharacter.Instance.money - before != kitchen.recipesControllers.Sum(r => r.currentPrice))
            throw new InvalidOperationException("The kitchen does not sell one dish of every recipe per frame.");
    }

    [Benchmark(Description = "IdleDev frame, thirty chefs placed, ten recipes selling every frame")]
    public void Frame() => host.Step(frame);
}

/// <summary>One frame of the chef list open with every chef of the table, scrolled a little further each frame and back.</summary>
[MemoryDiagnoser]
public class ChefListScrollBenchmarks : ChefSceneBenchmark
{
    private ChefListPopup list = null!;
    private float step = 37;

    [GlobalSetup]
    public void Setup()
    {
        Open(ChefScenes.ChefList);
        list = ChefListPopup.Instance!;
        if (list.window is not { IsOpen: true } || list.displays.Count != DAO.Instance!.chefs.Length)
            throw new InvalidOperationException("The chef list is not open with the whole table.");
        host.RunFrames(60, frame);
    }

    [Benchmark(Description = "chef list frame, 120 chefs, scrolling")]
    public void Frame()
    {
        var scroll = list.scroll!;
        if (scroll.Offset + step > scroll.MaxOffset || scroll.Offset + step < 0) step = -step;
        scroll.ScrollTo(scroll.Offset + step);
        host.Step(frame);
    }
}
