using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Data;
using IdleBrevolta.Tests.Offline;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>
/// The real game on the headless host, started as a player starts it: the loading screen reads the real content
/// (from content/live, answered by a folder web client or by the content service on loopback) and opens "IdleDev".
/// </summary>
internal sealed class KitchenGame : IDisposable
{
    public static readonly string LiveFolder = Path.Combine(DataFixtures.RepoRoot, "content", "live");
    public static readonly string PackagedFolder = Path.Combine(DataFixtures.RepoRoot, "content", "packaged");
    public static readonly string ArtFolder = Path.Combine(DataFixtures.RepoRoot, "assets", "art");

    /// <summary>The folder client stands in for the content host; no request leaves the process.</summary>
    private const string folderContentUrl = "http://127.0.0.1:9";

    private KitchenGame(HeadlessHost host, string contentUrl, string? startScene = null, bool tutorials = false, GameOptions? options = null)
    {
        Host = host;
        SceneCatalog.RegisterAll(host.World, (options ?? new GameOptions()) with { ContentBaseUrl = contentUrl, PackagedTextFolder = PackagedFolder, ShowTutorials = tutorials });
        host.World.Scenes.Load(startScene ?? SceneCatalog.Default);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>
    /// A game whose content comes from the content/live folder, with the time service answering a fixed time, on a
    /// system set to <paramref name="systemLanguage"/>; <paramref name="web"/> may wrap the content client, and
    /// <paramref name="files"/> is the data folder (an empty one in memory when not given). The game starts at
    /// <paramref name="startScene"/>, the first screen when not given. The lessons show only with <paramref name="tutorials"/>;
    /// <paramref name="options"/> are the host's other options.
    /// </summary>
    public static KitchenGame FromFolder(string systemLanguage = "en-US", Func<IWebClient, IWebClient>? web = null,
        IFileStore? files = null, string? startScene = null, bool tutorials = false, GameOptions? options = null)
    {
        IWebClient client = new ClockedWebClient(new FolderWebClient(LiveFolder, FileOf));
        var services = new HeadlessServices { Web = web?.Invoke(client) ?? client, Files = files ?? new MemoryFileStore() };
        services.System.LanguageCode = systemLanguage;
        return new(new HeadlessHost(services, ArtFolder), folderContentUrl, startScene, tutorials, options);
    }

    /// <summary>A game whose content comes over real HTTP from the content service at <paramref name="contentUrl"/>.</summary>
    public static KitchenGame OverHttp(string contentUrl, out HttpWebClient client, string systemLanguage = "en-US")
    {
        HeadlessHost? host = null;
        // The client hands its answers to the world's main-thread queue; the world exists once the host is built.
        client = new HttpWebClient(answer => host!.World.Post(answer));
        var services = new HeadlessServices { Web = client };
        services.System.LanguageCode = systemLanguage;
        host = new HeadlessHost(services, ArtFolder);
        return new KitchenGame(host, contentUrl);
    }

    /// <summary>Runs until the game screen shows its kitchen; fails the test when it does not.</summary>
    public KitchenGame EnterKitchen(int maxFrames = 600)
    {
        Assert.True(Host.RunUntil(() => World.Scenes.CurrentName == SceneCatalog.IdleDev && Kitchen?.recipesControllers.Count == 10, maxFrames),
            "The game did not reach its kitchen. Log:\n" + string.Join('\n', Host.Fakes.Log.Lines));
        // A few frames for the list to lay its rows out.
        Host.RunFrames(3);
        return this;
    }

    public RestaurantsManager? Kitchen => RestaurantsManager.Instance;
    public MainCharacter Wallet => MainCharacter.Instance!;
    public RecipesController Recipe(int index) => Kitchen!.recipesControllers[index];
    public RecipeDisplay Row(int index) => Assert.IsType<RecipeDisplay>(Recipe(index).display);

    /// <summary>Taps the middle of a widget as a player would.</summary>
    public void Tap(Behaviour widget) => Host.Tap(widget.Node.WorldRect.Center);

    public static string? FileOf(string path) =>
        ContentRoutes.ByPath.TryGetValue(path, out var route) && route.Kind == ERouteKind.File ? route.FileName : null;

    public void Dispose() => Host.Dispose();
}
