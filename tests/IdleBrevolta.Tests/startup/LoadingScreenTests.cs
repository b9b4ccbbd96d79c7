/*
 * Runs the game's own scenes headless on the live content folder, with chosen web answers
 * replaced, and checks the loading screen's status line, its bar and the move into the kitchen. A
 * test patches paths first, then loads a scene and runs simulated time in coarse frames.
 * PatchedWebClient looks for a patch, then answers the time path with a fixed time, then turns to
 * the folder, and it keeps the requested paths so that repeated readings can be counted.
 */
using System.Globalization;
using System.Text.Json;
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Startup;

/// <summary>The loading screen of the real game, on the real content, with chosen answers patched in.</summary>
public sealed class LoadingScreenTests : IDisposable
{
    /// <summary>
    /// Coarse steps keep the long waits cheap: five simulated seconds take about 50 frames.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly PatchedWebClient web = new();
    private readonly HeadlessHost host;
    private int gameScreens;

    public LoadingScreenTests()
    {
        host = new HeadlessHost(new HeadlessServices { Web = web });
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = PatchedWebClient.Host, PackagedTextFolder = KitchenGame.PackagedFolder });
        // Counts each load of the kitchen scene, so a test can tell one entry from a repeated one.
        host.World.Scenes.SceneLoaded.Subscribe(name => { if (name == SceneCatalog.IdleDev) gameScreens++; });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh in the current scene, so this, Status and Bar are usable only while the
    /// loading screen is up.
    /// </summary>
    private LoadingController Loading => host.World.SceneRoot.GetComponentInChildren<LoadingController>()!;
    private string Status => Loading.status!.Value;
    private float Bar => Loading.progress!.Value;
    /// <summary>
    /// The scene's name is not enough, because the kitchen must also have built its ten recipe
    /// controllers. A missing manager gives null, which does not equal 10, so the result is simply
    /// false.
    /// </summary>
    private bool InKitchen => host.World.Scenes.CurrentName == SceneCatalog.IdleDev && gameScreens > 0 &&
                              RestaurantsManager.Instance?.recipesControllers.Count == 10;

    private void Start() => host.World.Scenes.Load(SceneCatalog.Default);

    /// <summary>
    /// Cuts a real table down to its first rows, copying each row's raw JSON so that its fields
    /// stay as they are. Zero rows give "[]", which still parses but holds nothing.
    /// </summary>
    private static string FirstRows(string table, int rows)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(KitchenGame.LiveFolder, table + ".json")));
        return "[" + string.Join(',', doc.RootElement.EnumerateArray().Take(rows).Select(r => r.GetRawText())) + "]";
    }

    /// <summary>
    /// Each entry holds the table, the number of rows kept, and the words that the status line and
    /// the log must contain.
    /// </summary>
    public static TheoryData<string, int, string> TablesTheKitchenCannotUse => new()
    {
        { "recipes", 5, "5 recipe rows" },
        { "specializations", 0, "no specializations" },
        { "recipebonuses", 0, "no milestone bonuses" },
    };

    [Theory]
    [MemberData(nameof(TablesTheKitchenCannotUse))]
    public void Tables_that_parse_but_cannot_build_the_kitchen_are_named_and_read_again_until_they_can(string table, int rows, string named)
    {
        web.Patch(DAO.TablePath(table), r => r.Complete(200, FirstRows(table, rows)));
        Start();

        host.RunSeconds(5, Frame);

        Assert.Equal(SceneCatalog.Loading, host.World.Scenes.CurrentName);
        Assert.Equal(0, gameScreens);
        Assert.Contains(named, Status);
        Assert.EndsWith("Trying again…", Status);
        // The missions table is not the patched one, so its repeated requests show that a new
        // attempt reads other tables again as well.
        Assert.True(web.Count(DAO.TablePath("missions")) >= 3, "the reading was not tried again");
        Assert.Contains(host.Fakes.Log.Lines, l => l.StartsWith("[Data] ", StringComparison.Ordinal) && l.Contains(named, StringComparison.Ordinal));

        web.Unpatch(DAO.TablePath(table));
        // The pause before the next attempt is at most four seconds after five seconds of attempts.
        Assert.True(host.RunUntil(() => InKitchen, (int)((4 + 1) / Frame), Frame), "the game did not start once the tables were mended");
        Assert.Equal(1, gameScreens);
    }

    /// <summary>What the screen says for each wait, in English and in Brazilian Portuguese (from the texts packaged with the game).</summary>
    public static TheoryData<string, Action<WebRequest>?, string, string> Waits => new()
    {
        { "time: no answer yet", null, "Waiting for the time service…", "Aguardando o serviço de horário…" },
        { "time: unreadable", r => r.Complete(200, "<html>gateway</html>"), "The time service's answer could not be read. Trying again…",
            "A resposta do serviço de horário não pôde ser lida. Tentando de novo…" },
        { "time: server error", r => r.Complete(503, "03-07-2020/12:00:00"), "The time service answered with error 503. Trying again…",
            "O serviço de horário respondeu com o erro 503. Tentando de novo…" },
        { "time: unreachable", r => r.Fail("connection refused"), "Cannot reach the time service. Trying again…",
            "Não foi possível falar com o serviço de horário. Tentando de novo…" },
        { "tables: server error", r => r.Complete(500, "[]"), "The game server answered with error 500. Trying again…",
            "O servidor do jogo respondeu com o erro 500. Tentando de novo…" },
        { "tables: unreachable", r => r.Fail("connection refused"), "Cannot reach the game server. Trying again…",
            "Não foi possível falar com o servidor do jogo. Tentando de novo…" },
        { "tables: unreadable", r => r.Complete(200, "<html>gateway</html>"), "The game data from the server could not be read. Trying again…",
            "Os dados do jogo enviados pelo servidor não puderam ser lidos. Tentando de novo…" },
        { "tables: refused", r => r.Complete(200, """[{"name":"X","upgradeBonus":2,"cost":"-5","recipeIndex":"Lemonade"}]"""),
            "The game data from the server holds a fault (upgrades row 0 (X), field 'cost': must not be negative, is -5). Trying again…",
            "Os dados do jogo enviados pelo servidor têm um defeito (upgrades row 0 (X), field 'cost': must not be negative, is -5). Tentando de novo…" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_loading_screen_says_what_it_waits_for(string what, Action<WebRequest>? answer, string english, string portuguese)
    {
        // The case's name picks the path: names starting with "time" patch the time service, the
        // others the upgrades table.
        var path = what.StartsWith("time", StringComparison.Ordinal) ? TimeManager.TimePath : DAO.TablePath("upgrades");
        // A null answer becomes an action that does nothing, so the request stays open and the
        // screen keeps waiting for it.
        web.Patch(path, answer ?? (_ => { }));
        Start();

        host.RunSeconds(6, Frame);

        Assert.Equal(SceneCatalog.Loading, host.World.Scenes.CurrentName);
        // An error status decides the text even when the body looks usable, as with the date sent
        // with 503 or the empty array sent with 500.
        Assert.Equal(english, Status);
        Assert.True(Bar < 1, $"{what}: the bar is full while the game waits");

        // The language changes while the wait goes on, so the line on show must be reworded in
        // place. In the refused case only the sentence around the fault is translated, and the
        // fault's own details stay in English.
        LocalizationManager.Instance!.SetLanguage(LanguageChoice.Portuguese);
        Assert.Equal(portuguese, Status);
    }

    /// <summary>
    /// A Portuguese device sees the loading screen in Portuguese from its first frame, before any table is downloaded
    /// (the localisation table never comes here).
    /// </summary>
    [Fact]
    public void A_portuguese_device_sees_the_loading_screen_in_portuguese_before_any_table_arrives()
    {
        host.Fakes.System.LanguageCode = "pt-BR";
        web.Patch(LocalizationManager.TablePath, r => r.Fail("connection refused"));
        // Leaves the time request open, which keeps the loading screen up with a wait to report.
        web.Patch(TimeManager.TimePath, _ => { });
        // Goes straight to the loading screen, since the first screen would not let the player
        // past without the localisation table.
        host.World.Scenes.Load(SceneCatalog.Loading);
        host.Step();
        Assert.Equal("Carregando…", Status);

        host.RunSeconds(2, Frame);
        Assert.Equal("Aguardando o serviço de horário…", Status);
        // Shows that the Portuguese lines above did not come from a downloaded table.
        Assert.False(LocalizationManager.Instance!.dictionariesBuilt);
    }

    [Fact]
    public void With_everything_ready_the_bar_fills_and_the_game_starts()
    {
        Start();

        // Allows up to 100 frames, ten simulated seconds, for the way from the default scene to a
        // fully built kitchen.
        Assert.True(host.RunUntil(() => InKitchen, 100, Frame));
        Assert.Equal(1, gameScreens);
    }

    /// <summary>The real content and a fixed time, except the paths a test patches.</summary>
    private sealed class PatchedWebClient : IWebClient
    {
        public const string Host = "http://content.test";

        private readonly FolderWebClient folder = new(KitchenGame.LiveFolder, KitchenGame.FileOf);
        private readonly Dictionary<string, Action<WebRequest>> patches = new();
        private readonly List<string> paths = new();

        public void Patch(string path, Action<WebRequest> answer) => patches[path] = answer;

        /// <summary>
        /// From the next request on, the path gets its usual answer again. Requests already
        /// answered are not touched.
        /// </summary>
        public void Unpatch(string path) => patches.Remove(path);

        public int Count(string path) => paths.Count(p => p == path);

        public WebRequest Get(string url)
        {
            // Only the path counts for patches and counting, and the host and any query are left
            // out.
            var path = new Uri(url).AbsolutePath;
            // Noted before an answer is chosen, so Count includes patched and unpatched requests
            // alike.
            paths.Add(path);
            // Patches come first, so a test can replace the time answer as well as any table.
            if (patches.TryGetValue(path, out var answer))
            {
                var request = new WebRequest(url);
                answer(request);
                return request;
            }
            if (path == TimeManager.TimePath)
            {
                var request = new WebRequest(url);
                // Written in the service's own format with the invariant culture, so the machine's
                // regional settings cannot change the separators and make the time unreadable.
                request.Complete(200, new DateTime(2020, 3, 7, 12, 0, 0).ToString(ServiceClock.AnswerFormat, CultureInfo.InvariantCulture));
                return request;
            }
            return folder.Get(url);
        }
    }
}
