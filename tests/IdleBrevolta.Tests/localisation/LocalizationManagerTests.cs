/*
 * Drives the manager through download, retry, language choice and the rewriting of labels, with a
 * scripted web client in place of a server. A test that needs the table scripts the answer first,
 * calls Start, then runs the host until the dictionaries are built. The language is picked
 * separately, either by loading the save through SaveGameManager.Instance or by a direct
 * SetLanguage. xUnit makes a new instance for each case, so the web client, host and log start
 * empty every time.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>The manager on the headless host against a scripted content host.</summary>
public sealed class LocalizationManagerTests : IDisposable
{
    private const string BaseUrl = "http://content.test";
    private const string Url = BaseUrl + LocalizationManager.TablePath;
    /// <summary>
    /// The language_name row marks the text as the table and supplies the language names. Both
    /// other rows differ between Portuguese and English, so a lookup shows which dictionary
    /// answered.
    /// </summary>
    private const string Table = "language_name,Português (Brasil),English (US)\nLemonade,Limonada,Lemonade\nShop,Loja,Shop\n";

    private readonly ScriptedWebClient web = new();
    private readonly HeadlessHost host;

    public LocalizationManagerTests() => host = new HeadlessHost(new HeadlessServices { Web = web });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the save manager, then the localisation manager, without running a frame. A null
    /// savedLanguage leaves the save's own value, so the system language decides. The options
    /// participant is registered because the language passes to and from the save through it.
    /// </summary>
    private LocalizationManager Start(string systemLanguage = "en-US", string? savedLanguage = null)
    {
        host.Fakes.System.LanguageCode = systemLanguage;
        var saves = host.World.SceneRoot.AddChild("Saved game").AddComponent<SaveGameManager>();
        if (savedLanguage != null) saves.savedGame.currentLanguage = savedLanguage;
        saves.steps.Register(SaveStep.Options, new OptionsParticipant());
        var manager = host.World.SceneRoot.AddChild("Localization").AddComponent<LocalizationManager>();
        manager.ContentBaseUrl = BaseUrl;
        return manager;
    }

    private void Built(LocalizationManager manager) => Assert.True(host.RunUntil(() => manager.dictionariesBuilt, 10));

    private void AnswerTable() => web.Answer(Url, r => r.Complete(200, Table));

    private List<string> Log => host.Fakes.Log.Lines;

    /// <summary>
    /// Each row holds a label, an answer and the reason expected in the log. A 200 status is not
    /// enough: a page without the language names and a body of blanks both count as failures, and
    /// so does a 204.
    /// </summary>
    public static TheoryData<string, Action<WebRequest>, string> Faults => new()
    {
        { "no answer", r => r.Fail("connection refused"), "connection refused" },
        { "an error page", r => r.Complete(404, "<html>Not Found</html>"), "HTTP 404" },
        { "a page that is not the table", r => r.Complete(200, "<html><body>Maintenance</body></html>"), "the answer is not the table of texts" },
        { "an empty body", r => r.Complete(200, "  \n"), "the answer is empty" },
        { "a success without a body", r => r.Complete(204, ""), "HTTP 204" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_is_tried_again_after_a_growing_pause_and_the_log_says_what_happened(string fault, Action<WebRequest> answer, string reason)
    {
        int calls = 0;
        web.Answer(Url, r =>
        {
            // Calls 1 and 2 get the fault and call 3 gets the table, which gives exactly two
            // pauses to measure.
            if (++calls <= 2) answer(r);
            else r.Complete(200, Table);
        });
        var manager = Start();

        host.Step();
        Assert.Single(web.Requests);
        // The first pause is 0.5 s, so there is still one request at 0.45 s and a second by 0.55
        // s. The next pause is 1 s, so the third is due after about 1.5 s: not yet sent at 1.45 s,
        // answered by 1.6 s.
        host.RunSeconds(0.45);
        Assert.Single(web.Requests);
        host.RunSeconds(0.1);
        Assert.Equal(2, web.Requests.Count);
        // The second pause is twice the first.
        host.RunSeconds(0.9);
        Assert.Equal(2, web.Requests.Count);
        host.RunSeconds(0.15);

        Assert.True(manager.dictionariesBuilt, fault);
        Assert.Equal(3, web.Requests.Count);
        // A success clears the reason left by the failed attempts.
        Assert.Null(manager.RetryReason);
        Assert.Contains($"[Localization] Error loading from server: attempt 1 failed ({reason}); trying again in 0.5 s", Log);
        Assert.Contains($"[Localization] Error loading from server: attempt 2 failed ({reason}); trying again in 1 s", Log);
        Assert.Contains("[Localization] The table arrived on attempt 3", Log);
        Assert.Equal("Shop", manager.GetLocalizedText("Shop"));
    }

    [Fact]
    public void Lookups_answer_the_current_language_the_key_when_missing_and_nothing_for_null()
    {
        AnswerTable();
        var manager = Start();
        // No frame has run since Start, so no table is there yet and the lookup falls back to the
        // key.
        Assert.Equal("Lemonade", LocalizationManager.Lookup("Lemonade"));
        Built(manager);

        // No save is loaded in this test, so the language is set by hand.
        manager.SetLanguage("pt_br");

        Assert.Equal(("Limonada", "Not in the table", ""), (manager.GetLocalizedText("Lemonade"), manager.GetLocalizedText("Not in the table"), manager.GetLocalizedText(null)));
        // Only the start of the entry is compared; whatever follows the line break is left open.
        Assert.Contains(Log, line => line.StartsWith("[Localization] key is null\n", StringComparison.Ordinal));
        Assert.Equal(["Português (Brasil)", "English (US)"], manager.GetLanguagesNames());
    }

    [Theory]
    [InlineData("pt-BR", null, "pt_br", "Limonada", new[] { "[Language] Setting language from system pt_br" })]
    [InlineData("de-DE", null, "en_us", "Lemonade", new[] { "[Language] Setting language from system de", "[Language] No texts in de; using en_us" })]
    [InlineData("pt-BR", "en_us", "en_us", "Lemonade", new[] { "[Language] Setting language from save game en_us" })]
    [InlineData("en-US", "pt_br", "pt_br", "Limonada", new[] { "[Language] Setting language from save game pt_br" })]
    [InlineData("pt-BR", "de", "en_us", "Lemonade", new[] { "[Language] Setting language from save game de", "[Language] No texts in de; using en_us" })]
    public void The_loaded_game_picks_the_language_and_only_a_supported_code_is_saved(string system, string? saved, string code, string lemonade, string[] logLines)
    {
        AnswerTable();
        var manager = Start(system, saved);
        Built(manager);

        SaveGameManager.Instance!.LoadDataFromCache();
        // The stale value proves that collecting overwrites the field; an empty one could hide a
        // step that wrote nothing.
        var save = new SaveGame { currentLanguage = "stale" };
        SaveGameManager.Instance.steps.Collect(save, SaveStep.CollectFirst);

        Assert.Equal((code, lemonade, code), (manager.currentLanguage, manager.GetLocalizedText("Lemonade"), save.currentLanguage));
        // The index is the code's position in LanguageChoice.Supported: 0 for pt_br, 1 for en_us.
        Assert.Equal(LanguageChoice.Supported.ToList().IndexOf(code), manager.GetCurrentLanguageIndex());
        // Compares the complete list in order, so an extra or missing language line fails too.
        // With "de" saved on a pt-BR system, the save is named first and then the fallback to
        // en_us; the system language plays no part.
        Assert.Equal(logLines, Log.Where(line => line.StartsWith("[Language] ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_code_without_a_dictionary_has_no_index()
    {
        // No table is scripted or awaited, so the indexes must not depend on the download.
        var manager = Start();
        Assert.Equal((-1, 0, 1), (manager.GetLanguageIndex("de"), manager.GetLanguageIndex("pt_br"), manager.GetLanguageIndex("en_us")));
    }

    /// <summary>A label made before the table arrives shows its key, then the table's text, then follows the language.</summary>
    [Fact]
    public void A_label_is_texted_again_when_the_table_arrives_and_when_the_language_changes()
    {
        // An answer that does nothing leaves the request open, so the test can complete it by hand
        // once the labels exist.
        web.Answer(Url, _ => { });
        var manager = Start("pt-BR");
        // The language is picked while there are no texts yet; the choice has to hold until the
        // table arrives.
        SaveGameManager.Instance!.LoadDataFromCache();
        var text = host.World.SceneRoot.AddChild("Title").AddComponent<Text>();
        var hidden = host.World.SceneRoot.AddChild("Hidden").AddComponent<Text>();
        LocalizedLabel.Attach("Shop", text, s => "<b>" + s + "</b>");
        LocalizedLabel.Attach("Shop", hidden);
        // Switched off only after attaching, so it already shows its key and then misses the
        // table's arrival.
        hidden.Node.SetActive(false);
        Assert.Equal("<b>Shop</b>", text.Value);
        host.Step();

        web.Requests[0].Complete(200, Table);
        Built(manager);
        // The hidden label still reads "Shop", as an inactive label is not rewritten.
        Assert.Equal(("<b>Loja</b>", "Shop"), (text.Value, hidden.Value));

        manager.SetLanguage("en_us");
        Assert.Equal("<b>Shop</b>", text.Value);
        // The key and the English text are both "Shop", so only the change to Portuguese shows
        // that the label follows the language again.
        hidden.Node.SetActive(true);
        manager.SetLanguage("pt_br");
        Assert.Equal(("<b>Loja</b>", "Loja"), (text.Value, hidden.Value));
    }
}
