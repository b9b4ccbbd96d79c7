/*
 * Drives the first screen in a headless host whose web client answers from a script, and checks
 * where it leads: the loading screen, the no-connection popup or the update popup. The constructor
 * registers both scenes; a test then sets the answers and device values, calls Open to build the
 * screen, and moves the simulated clock on with RunSeconds. Requests go through TimedWeb, which
 * notes each URL and time in a shared list, and the tests count probes and measure pauses from
 * that list.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Startup;

/// <summary>The first screen against a scripted studio host: the probe, its popup, the version check and the wait for the texts.</summary>
public sealed class InternetCheckTests : IDisposable
{
    private const string Host = "http://studio.test";
    private const string Probe = Host + "/";
    private const string VersionUrl = Host + VersionCheck.VersionPath;
    private const string Loading = "Loading";
    private const string StoreUrl = "https://store.test/idle-brevolta";

    private readonly ScriptedWebClient web = new();
    private readonly HeadlessHost host;
    private readonly List<(string Url, double At)> requests = new();
    private InternetCheck check = null!;
    private bool loadingOpened;

    public InternetCheckTests()
    {
        // The clock lambda reads the host field when a request is made, not here, where the field
        // is still null. No request may therefore go out while the host is being constructed.
        host = new HeadlessHost(new HeadlessServices { Web = new TimedWeb(web, () => host!.World.Clock.TimeSinceStart, requests) });
        host.Fakes.System.AppVersion = "1.4.0";
        // The field check is set only when the scene is built, so it stays null until Open has
        // run.
        host.World.Scenes.Register("First", root =>
            check = FirstScreen.Build(root, new GameOptions { ContentBaseUrl = Host, StoreUrl = StoreUrl }, Loading));
        host.World.Scenes.Register(Loading, _ => loadingOpened = true);
        // The first screen's localisation asks for its table at once; the host has a small one.
        web.Answer(Host + LocalizationManager.TablePath, r => r.Complete(200, "language_name,Português,English\nTry again,Tentar de novo,Try again"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A 404 is enough: the probe asks only whether the host answers, not whether the page exists.
    /// A failed request or silence is what counts as no connection.
    /// </summary>
    private void AnswerProbe() => web.Answer(Probe, r => r.Complete(404, ""));
    private void FailProbe() => web.Answer(Probe, r => r.Fail("Connection refused"));
    /// <summary>
    /// The version goes into the JSON as it is, without escaping, so it must not contain quotes or
    /// backslashes.
    /// </summary>
    private void Publish(string version) => web.Answer(VersionUrl, r => r.Complete(200, "{\"version\":\"" + version + "\",\"platform\":\"Android\"}"));

    private void Open()
    {
        // Load only asks for the scene, which is built at the start of the next frame. Without the
        // step, check would still be null and the popup properties below would throw.
        host.World.Scenes.Load("First");
        host.Step();
    }

    private bool NoConnectionShown => check.popup!.IsOpen;
    private int ProbeCount => requests.Count(r => r.Url == Probe);
    private bool UpdateShown => check.updatePopup!.IsOpen;

    /// <summary>
    /// The device runs 1.4.0, so an equal or older version passes and 1.4.1 holds the player back.
    /// Text that is no version counts as passed too, with versionOk true.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", false)]
    [InlineData("1.3.9", false)]
    [InlineData("1.4.1", true)]
    [InlineData("not a version", false)]
    public void A_reachable_host_leads_to_the_loading_screen_unless_a_newer_version_is_published(string published, bool update)
    {
        AnswerProbe();
        Publish(published);
        Open();

        host.RunSeconds(2);

        Assert.Equal(!update, loadingOpened);
        Assert.Equal(update, UpdateShown);
        Assert.False(NoConnectionShown);
        Assert.Equal(!update, check.versionOk);
    }

    [Fact]
    public void The_update_popup_shows_its_texts_holds_the_player_and_opens_the_store_page()
    {
        AnswerProbe();
        Publish("2.0.0");
        Open();
        host.RunSeconds(1);
        Assert.Equal("<b>Update!</b>", check.updateButton!.Value);
        Assert.Equal("<b>Version Check</b>", check.updateTitle!.Value);
        Assert.Equal("A new version of Idle Brevolta is available. Update the game to keep playing!", check.updateMsg!.Value);

        host.Tap(check.updateButton.Node.WorldRect.Center);
        // The long run shows that opening the store page neither closes the popup nor lets the
        // player through later, and that one tap opens the page just once.
        host.RunSeconds(30);

        Assert.Equal([StoreUrl], host.Fakes.System.OpenedUrls);
        Assert.True(UpdateShown);
        Assert.False(loadingOpened);
    }

    /// <summary>
    /// The start-up popups speak the device's language with the texts that come with the game: the no-connection
    /// popup shows exactly when the table cannot come, and the update popup's texts stay even when the downloaded
    /// table (here a table of one row) lacks them.
    /// </summary>
    [Theory]
    [InlineData("en-US", false, "<b>No internet connection detected!</b>", "Idle Brevolta requires you to have internet connection to play!", "<b>Try again</b>")]
    [InlineData("pt-BR", false, "<b>Nenhuma conexão com a internet!</b>", "Para jogar Idle Brevolta, você precisa estar conectado à internet!", "<b>Tentar de novo</b>")]
    [InlineData("en-US", true, "<b>Version Check</b>", "A new version of Idle Brevolta is available. Update the game to keep playing!", "<b>Update!</b>")]
    [InlineData("pt-BR", true, "<b>Nova Versão</b>", "Uma nova versão de Idle Brevolta está disponível. Atualize o jogo para continuar jogando!", "<b>Atualizar!</b>")]
    public void The_start_up_popups_speak_the_devices_language_without_a_downloaded_table(string system, bool outdated, string title, string message, string button)
    {
        // Set before Open, so that the first screen is built with this device language.
        host.Fakes.System.LanguageCode = system;
        if (outdated) AnswerProbe();
        else FailProbe();
        // Takes the place of the constructor's answer for the same URL. The header-only table
        // still builds the dictionaries but holds no popup texts, so those must come from the game
        // itself.
        web.Answer(Host + LocalizationManager.TablePath, r =>
        {
            if (outdated) r.Complete(200, "language_name,Português,English");
            else r.Fail("Connection refused");
        });
        // The newer version is published in both cases, but a refused probe stops the screen
        // before the version check, so only the no-connection popup opens there.
        Publish("2.0.0");
        Open();
        host.RunSeconds(0.5);

        Assert.Equal(outdated, UpdateShown);
        Assert.Equal(!outdated, NoConnectionShown);
        var shown = outdated ? (check.updateTitle!.Value, check.updateMsg!.Value, check.updateButton!.Value) : (check.title!.Value, check.message!.Value, check.tryAgain!.Value);
        Assert.Equal((title, message, button), shown);
        Assert.Equal(outdated, LocalizationManager.Instance!.dictionariesBuilt);
    }

    /// <summary>While the table cannot be had, the line under the name says why, in the device's language where the reason is the game's own.</summary>
    [Theory]
    [InlineData("en-US", 200, "  ", "Cannot load the game's texts (the answer is empty). Trying again…")]
    [InlineData("pt-BR", 200, "  ", "Não foi possível carregar os textos do jogo (a resposta veio vazia). Tentando de novo…")]
    [InlineData("pt-BR", 200, "<html>Maintenance</html>", "Não foi possível carregar os textos do jogo (a resposta não é a tabela de textos). Tentando de novo…")]
    [InlineData("pt-BR", 503, "", "Não foi possível carregar os textos do jogo (HTTP 503). Tentando de novo…")]
    public void While_the_texts_cannot_be_had_the_first_screen_says_why_in_the_devices_language(string system, int status, string body, string shown)
    {
        host.Fakes.System.LanguageCode = system;
        // The probe and the version both pass, which leaves the texts as the one thing that can
        // hold the player on this screen.
        AnswerProbe();
        Publish("1.4.0");
        // Status 200 alone does not make a table: two spaces count as an empty answer and HTML is
        // turned down as not being the table. With 503 the status itself is the reason shown.
        web.Answer(Host + LocalizationManager.TablePath, r => r.Complete(status, body));
        Open();
        host.RunSeconds(0.5);

        Assert.Equal(shown, check.status!.Value);
        Assert.False(loadingOpened);
    }

    [Fact]
    public void An_unreadable_version_is_logged_and_lets_the_player_in()
    {
        AnswerProbe();
        // This request arrives but with a useless answer, so the check is skipped. A request that
        // fails to arrive is asked again instead.
        web.Answer(VersionUrl, r => r.Complete(500, "oops"));
        Open();

        host.RunSeconds(1);

        Assert.True(loadingOpened);
        Assert.Contains(host.Fakes.Log.Lines, line => line.Contains("Version check skipped") && line.Contains("HTTP 500"));
    }

    [Fact]
    public void A_refused_probe_shows_the_no_connection_popup_and_Try_again_probes_at_once()
    {
        FailProbe();
        Publish("1.4.0");
        Open();
        host.RunSeconds(0.5);
        Assert.True(NoConnectionShown);
        Assert.Equal("<b>No internet connection detected!</b>", check.title!.Value);
        Assert.Equal("Idle Brevolta requires you to have internet connection to play!", check.message!.Value);
        Assert.Equal("<b>Try again</b>", check.tryAgain!.Value);

        // Still down: the press probes before the pause is over, and the popup comes back.
        int before = ProbeCount;
        host.Tap(check.tryAgain.Node.WorldRect.Center);
        // The clock now stands at about 0.6 s and the first pause lasts 1 s, so the one extra
        // probe can only come from the tap.
        host.RunSeconds(0.1);
        Assert.Equal(before + 1, ProbeCount);
        Assert.True(NoConnectionShown);
        Assert.False(loadingOpened);

        AnswerProbe();
        host.Tap(check.tryAgain.Node.WorldRect.Center);
        host.RunSeconds(0.2);

        Assert.True(loadingOpened);
    }

    /// <summary>The first screen's wall: held still behind either popup, moving again once the popup closes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wall_holds_still_while_a_popup_covers_it(bool update)
    {
        // The two popups need different answers: the update popup appears only after a probe that
        // succeeds, the other only after one that fails.
        if (update) AnswerProbe();
        else FailProbe();
        Publish(update ? "2.0.0" : "1.4.0");
        Open();
        // The wall is not below the check's own node but beside it, under the same parent.
        var wall = check.Node.Parent!.FindChild("Wall")!.GetComponent<AnimateTiles>()!;
        host.RunSeconds(1);
        var popup = update ? check.updatePopup! : check.popup!;
        Assert.True(popup.IsOpen);

        float held = wall.horizontalOffset;
        host.RunSeconds(2);
        // Exact equality is meant: a wall that is held does not move by even a fraction.
        Assert.Equal(held, wall.horizontalOffset);

        popup.Hide();
        host.RunSeconds(0.5);
        Assert.NotEqual(held, wall.horizontalOffset);
    }

    [Fact]
    public void While_the_host_refuses_it_is_probed_after_growing_pauses_and_the_game_goes_on_by_itself_when_it_answers()
    {
        const double backAt = 40;
        // The answer is chosen anew at each request from the clock, so the host is down for the
        // first 40 s and needs no second script.
        web.Answer(Probe, r =>
        {
            if (host.World.Clock.TimeSinceStart < backAt) r.Fail("Connection reset by peer");
            else r.Complete(404, "");
        });
        Publish("1.4.0");
        Open();

        // Probes fall near 0, 1, 3, 7, 15, 23, 31 and 39 s, which makes eight probes and seven
        // pauses. Stopping at 39.5 s takes in the last refused one.
        host.RunSeconds(backAt - 0.5);
        Assert.True(NoConnectionShown);
        Assert.False(loadingOpened);
        var times = requests.Where(r => r.Url == Probe).Select(r => r.At).ToArray();
        // Pairs each time with the one after it, so n probes give n - 1 pauses.
        var pauses = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        // 1, 2, 4, then 8 s each: a host that is down is not flooded, and is still asked.
        double[] expected = [1, 2, 4, 8, 8, 8, 8];
        Assert.Equal(expected.Length, pauses.Length);
        // A pause may run over by up to three frames, since waits end on frame boundaries, but it
        // may never be shorter than planned.
        for (int i = 0; i < pauses.Length; i++) Assert.InRange(pauses[i], expected[i], expected[i] + 3 * HeadlessHost.DefaultFrame);

        // The next probe is due at about 47 s, after the host is back. Running for the longest
        // pause and one second more is sure to reach it.
        host.RunSeconds(InternetCheck.LongestProbePause + 1);

        Assert.True(loadingOpened);
        Assert.False(NoConnectionShown);
    }

    [Fact]
    public void A_probe_that_never_answers_counts_as_no_connection_once_its_time_is_up()
    {
        // Nothing is scripted for the probe, so its request stays open and only the time limit can
        // end it.
        Open();
        // The two runs bracket the limit: at 5 s, the popup must be closed at 4.8 s and open at
        // 5.2 s.
        host.RunSeconds(NetworkProbe.TimeoutSeconds - 0.2);
        Assert.False(NoConnectionShown);

        host.RunSeconds(0.4);

        Assert.True(NoConnectionShown);
        // The version is asked for only after the probe has been answered.
        Assert.DoesNotContain(requests, r => r.Url == VersionUrl);
        Assert.Contains(host.Fakes.Log.Lines, line => line.Contains("No connection") && line.Contains("no answer within 5 s"));
    }

    [Fact]
    public void A_version_request_that_fails_to_arrive_is_asked_again_after_growing_pauses()
    {
        AnswerProbe();
        int failures = 0;
        web.Answer(VersionUrl, r =>
        {
            // Counts the requests as they come: the first three fail and the fourth gets the
            // device's own version, which lets the player in.
            if (++failures <= 3) r.Fail("Connection reset");
            else r.Complete(200, "{\"version\":\"1.4.0\",\"platform\":\"Android\"}");
        });
        Open();

        // The pauses add up to 3.5 s, so five seconds leave room for the fourth request and the
        // change of screen.
        host.RunSeconds(5);

        var times = requests.Where(r => r.Url == VersionUrl).Select(r => r.At).ToArray();
        Assert.Equal(4, times.Length);
        var pauses = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        // Each attempt also waits the frame in which its answer is handed over.
        double[] expected = [0.5, 1.0, 2.0];
        Assert.Equal(expected.Length, pauses.Length);
        for (int i = 0; i < pauses.Length; i++) Assert.InRange(pauses[i], expected[i], expected[i] + 3 * HeadlessHost.DefaultFrame);
        Assert.True(loadingOpened);
    }

    [Fact]
    public void The_loading_screen_waits_for_the_localisation_tables()
    {
        // Made before the first screen is built, so that the screen waits for this manager, whose
        // table the test controls.
        var texts = host.World.CreateNode("Texts").AddComponent<LocalizationManager>();
        // A table that never arrives, until the test builds it.
        texts.ContentBaseUrl = "http://unanswered.test";
        AnswerProbe();
        Publish("1.4.0");
        Open();
        host.RunSeconds(2);
        Assert.False(loadingOpened);

        // A header row alone is enough to build the dictionaries, and having them built is what
        // the screen waits for.
        texts.BuildDictionaries(CsvGrid.SplitCsvGrid("language_name,Português,English"));
        host.RunSeconds(0.1);

        Assert.True(loadingOpened);
    }


    /// <summary>Passes requests on to the scripted client and notes when each was made.</summary>
    private sealed class TimedWeb(IWebClient inner, Func<double> now, List<(string, double)> log) : IWebClient
    {
        public WebRequest Get(string url)
        {
            // Noted before the request is passed on, so the time is that of the asking and not of
            // the answer.
            log.Add((url, now()));
            return inner.Get(url);
        }
    }
}
