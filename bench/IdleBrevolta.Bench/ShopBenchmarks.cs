using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Bench;

/// <summary>
/// One frame with the shop screen open over the full kitchen, from the real content: every recipe sells a dish every
/// frame, so every shop row on screen is told of a change of money every frame. The tab decides which rows listen.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private const float frame = 1f / 60f;
    private HeadlessHost host = null!;

    [Params("shop", "items")]
    public string Tab { get; set; } = "items";

    [GlobalSetup]
    public void Setup()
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
        host.World.Scenes.Load(SceneCatalog.FullKitchen);
        if (!host.RunUntil(() => RestaurantsManager.Instance?.recipesControllers.Count == 10 && host.World.Scenes.CurrentName == SceneCatalog.FullKitchen, 600, frame))
            throw new InvalidOperationException("The full kitchen did not open.");
        host.RunFrames(60, frame);
        ScreenController.Instance!.SetActiveScreen_Shop();
        var shop = ShopScreenController.Instance!;
        if (Tab == "items") shop.SelectItemShop();
        host.RunFrames(600, frame);
        if (shop.shopDisplays.Count(row => row.Node.ActiveInHierarchy) == 0)
            throw new InvalidOperationException("No shop row is on screen.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame with the shop open, ten recipes selling every frame")]
    public void Frame() => host.Step(frame);
}
