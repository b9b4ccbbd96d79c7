using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Achievements.Scenes;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Bench;

/// <summary>The game on the headless host with the real content, opened on a developer scene.</summary>
internal static class SceneHost
{
    public const float frame = 1f / 60f;

    public static HeadlessHost Open(string scene, Func<bool> ready)
    {
        var repository = FullKitchenSceneBenchmarks.RepositoryRoot();
        var live = Path.Combine(repository, "content", "live");
        var web = new FullKitchenSceneBenchmarks.ClockedContent(new FolderWebClient(live,
            path => path.StartsWith("/json/live/", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(path) + ".json" : null));
        var host = new HeadlessHost(new HeadlessServices { Web = web }, Path.Combine(repository, "assets", "art"));
        SceneCatalog.RegisterAll(host.World, new GameOptions
        {
            ContentBaseUrl = "http://127.0.0.1:9",
            PackagedTextFolder = Path.Combine(repository, "content", "packaged"),
        });
        host.World.Scenes.Load(scene);
        if (!host.RunUntil(() => host.World.Scenes.CurrentName == scene && ready(), 900, frame))
            throw new InvalidOperationException("The scene " + scene + " did not open.");
        return host;
    }
}

/// <summary>
/// The full kitchen's frame, ten recipes selling a dish each every frame, with the achievements tracking every sale
/// and without them (their manager disabled, so nothing listens): what the tracking adds to a frame.
/// </summary>
[MemoryDiagnoser]
public class FullKitchenAchievementsBenchmarks
{
    private HeadlessHost host = null!;

    [Params(false, true)]
    public bool Tracked { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = SceneHost.Open(SceneCatalog.FullKitchen, () => RestaurantsManager.Instance?.recipesControllers.Count == 10);
        var achievements = AchievementsScreenController.Instance!;
        if (achievements.displays.Count == 0) throw new InvalidOperationException("The achievements have no rows.");
        achievements.Enabled = Tracked;
        MainCharacter.Instance!.SetMoney(1e9);
        host.RunFrames(600, SceneHost.frame);
        var recipes = RestaurantsManager.Instance!.recipesControllers;
        double before = MainCharacter.Instance.money;
        host.Step(SceneHost.frame);
        if (MainCharacter.Instance.money - before != recipes.Sum(r => r.currentPrice))
            throw new InvalidOperationException("The full kitchen does not sell one dish of every recipe per frame.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "IdleDev frame, ten sales a frame")]
    public void Frame() => host.Step(SceneHost.frame);
}

/// <summary>
/// The achievements screen with every achievement of the table in its list, scrolled a little every frame from top to
/// bottom and back: the rows drawn follow the window.
/// </summary>
[MemoryDiagnoser]
public class AchievementListBenchmarks
{
    private const float scrollStep = 37;
    private HeadlessHost host = null!;
    private ScrollView scroll = null!;
    private float direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        host = SceneHost.Open(AchievementsScenes.Achievements,
            () => AchievementsScreenController.Instance?.scroll is { Node.ActiveInHierarchy: true });
        scroll = AchievementsScreenController.Instance!.scroll!;
        host.RunFrames(60, SceneHost.frame);
        if (AchievementsScreenController.Instance.activeDisplays.Count != AchievementsScreenController.Table.Count)
            throw new InvalidOperationException("The list does not show every achievement.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "achievements screen frame, scrolling")]
    public void ScrollFrame()
    {
        float next = scroll.Offset + direction * scrollStep;
        if (next > scroll.MaxOffset || next < 0) direction = -direction;
        scroll.ScrollTo(scroll.Offset + direction * scrollStep);
        host.Step(SceneHost.frame);
    }
}
