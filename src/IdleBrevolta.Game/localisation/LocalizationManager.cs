using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// Every text of the game by key, in the current language. Downloads the localisation table as soon as it starts,
/// building one dictionary per language; until then, and for a key the table lacks, a key shows as itself (the
/// English text). The language comes from the saved game, else from the system, and falls back to English when
/// it has no dictionary.
/// </summary>
public sealed class LocalizationManager : SingleInstance<LocalizationManager>
{
    public const string TablePath = "/json/live/localization.php";

    public string currentLanguage = LanguageChoice.English;
    public readonly Dictionary<string, string> pt_br = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> en_us = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Dictionary<string, string>> languageDictionary;
    public readonly IReadOnlyList<string> supportedLanguages = LanguageChoice.Supported;
    public readonly List<Dictionary<string, string>> dictionaries;
    public bool dictionariesBuilt;

    /// <summary>The packaged table of the start-up's texts, "localization.csv" beside the packaged tables.</summary>
    public const string PackagedTableName = "localization";

    private readonly RetryPause retryPause = new();
    private Dictionary<string, string> current;
    private string?[][] packaged = [];

    /// <summary>Raised once the table is built; <see cref="dictionariesBuilt"/> is set right after.</summary>
    public static readonly GameEvent DictionariesBuilt = GameEvent.PerWorld();

    /// <summary>Raised when the language has been chosen after the saved game is loaded.</summary>
    public static readonly GameEvent LanguageLoaded = GameEvent.PerWorld();

    /// <summary>Raised when the language is set: by the saved values, or by the player in the options.</summary>
    public static readonly GameEvent LanguageSelected = GameEvent.PerWorld();

    /// <summary>
    /// The texts on screen should be looked up again: raised after <see cref="DictionariesBuilt"/>, and by the
    /// <see cref="Translator"/> after <see cref="LanguageSelected"/>.
    /// </summary>
    public static readonly GameEvent TextsChanged = GameEvent.PerWorld();

    public LocalizationManager()
    {
        dictionaries = [pt_br, en_us];
        languageDictionary = new(StringComparer.Ordinal) { [LanguageChoice.Portuguese] = pt_br, [LanguageChoice.English] = en_us };
        current = en_us;
    }

    /// <summary>The content host, such as "http://127.0.0.1:8080".</summary>
    public string ContentBaseUrl { get; set; } = "";

    /// <summary>
    /// The start-up's texts packaged with the game, in the table's form: the first screen and the loading screen show
    /// them before the table is downloaded, and the downloaded table's texts take over when it arrives.
    /// </summary>
    public string? PackagedTable { get; set; }

    /// <summary>Why a download that arrived cannot be used: texts of the start-up, shown in the first screen's status line.</summary>
    public const string EmptyBodyReason = "the answer is empty";
    public const string NotTheTableReason = "the answer is not the table of texts";

    /// <summary>
    /// Why the last download failed while it is being tried again (an error status, the transport's own message, or
    /// one of the reasons above); null once the table is in.
    /// </summary>
    public string? RetryReason { get; private set; }

    protected override bool SurvivesSceneChange => true;

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself without a manager.</summary>
    public static string Lookup(string key) => Instance?.GetLocalizedText(key) ?? key;

    /// <summary>True once the dictionaries are built, and in a game without localisation, whose texts are the keys.</summary>
    public static bool TextsReady => Instance is not { } manager || manager.dictionariesBuilt;

    protected override void Awake()
    {
        base.Awake();
        if (!IsDuplicate && Node.GetComponent<Translator>() == null) Node.AddComponent<Translator>();
    }

    protected override void OnEnable() => Listen(SaveGameManager.LoadCompleted, OnLoadCompleted);

    protected override void Start()
    {
        if (PackagedTable != null) UsePackagedTexts(PackagedTable);
        if (ContentBaseUrl.Length > 0) StartRoutine(GetCsvFromServer());
        else Log("[Localization] No content address is set; texts show their keys");
    }

    /// <summary>The text of <paramref name="key"/>; the key itself when the current dictionary lacks it, empty for null.</summary>
    public string GetLocalizedText(string? key)
    {
        if (key == null)
        {
            Log("[Localization] key is null\n" + Environment.StackTrace);
            return "";
        }
        return current.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>Each language's own name, in <see cref="supportedLanguages"/> order.</summary>
    public List<string> GetLanguagesNames() => dictionaries.ConvertAll(d => d.GetValueOrDefault(LocalizationTable.LanguageNameKey, ""));

    public int GetCurrentLanguageIndex() => GetLanguageIndex(currentLanguage);

    /// <summary>The place of <paramref name="code"/> in <see cref="supportedLanguages"/>, -1 when it has no dictionary.</summary>
    public int GetLanguageIndex(string code)
    {
        for (int i = 0; i < supportedLanguages.Count; i++)
            if (supportedLanguages[i] == code) return i;
        return -1;
    }

    public string GetLanguageCodeByIndex(int index) => supportedLanguages[index];

    /// <summary>Uses <paramref name="code"/>, or English when it has no dictionary; the translator re-texts the screen.</summary>
    public void SetLanguage(string code)
    {
        currentLanguage = LanguageChoice.Supportable(code);
        current = languageDictionary[currentLanguage];
        LanguageSelected.Raise();
    }

    /// <summary>
    /// Chooses the language once the saved game is loaded: the saved one, else the system's. The code asked for is
    /// logged as it is, then the fallback when it has no dictionary.
    /// </summary>
    public void OnLoadCompleted()
    {
        var saved = SaveGameManager.Instance?.savedGame.currentLanguage ?? "";
        var (code, fromSave) = LanguageChoice.Requested(saved, World.Services.System.LanguageCode);
        Log((fromSave ? "[Language] Setting language from save game " : "[Language] Setting language from system ") + code);
        if (LanguageChoice.Supportable(code) is var used && used != code) Log($"[Language] No texts in {code}; using {used}");
        SetLanguage(code);
        LanguageLoaded.Raise();
    }

    /// <summary>
    /// Shows the packaged start-up texts until the table arrives, in the system's language: the saved game, which may
    /// choose another, is read only on the loading screen.
    /// </summary>
    public void UsePackagedTexts(string table)
    {
        packaged = CsvGrid.SplitCsvGrid(LocalizationTable.Prepare(table));
        LocalizationTable.FillMissing(packaged, dictionaries);
        currentLanguage = LanguageChoice.Choose("", World.Services.System.LanguageCode).Code;
        current = languageDictionary[currentLanguage];
        Log($"[Localization] {packaged.Length - 1} start-up texts from the game's package, in {currentLanguage}");
        TextsChanged.Raise();
    }

    /// <summary>Builds the dictionaries from a table text, replacing what they held; the packaged texts fill what it lacks.</summary>
    public void BuildDictionaries(string?[][] grid)
    {
        foreach (var dictionary in dictionaries) dictionary.Clear();
        LocalizationTable.Fill(grid, dictionaries, Log);
        LocalizationTable.FillMissing(packaged, dictionaries);
        DictionariesBuilt.Raise();
        dictionariesBuilt = true;
        TextsChanged.Raise();
    }

    /// <summary>
    /// Downloads the table until a real one arrives: a failed request, an empty body or a body that is not the table
    /// (an error page) is tried again after a growing pause, without limit.
    /// </summary>
    private IEnumerator GetCsvFromServer()
    {
        var url = ContentBaseUrl.TrimEnd('/') + TablePath;
        for (int attempt = 1; ; attempt++)
        {
            var request = World.Services.Web.Get(url);
            yield return request;
            string?[][]? grid = null;
            string? problem = request.Error;
            if (problem == null && request.StatusCode != 200) problem = $"HTTP {request.StatusCode}";
            if (problem == null && string.IsNullOrWhiteSpace(request.Text)) problem = EmptyBodyReason;
            if (problem == null)
            {
                grid = CsvGrid.SplitCsvGrid(LocalizationTable.Prepare(request.Text!));
                if (!LocalizationTable.IsTable(grid)) problem = NotTheTableReason;
            }
            if (problem == null)
            {
                if (attempt > 1) Log($"[Localization] The table arrived on attempt {attempt}");
                retryPause.Reset();
                RetryReason = null;
                BuildDictionaries(grid!);
                yield break;
            }
            RetryReason = problem;
            float pause = retryPause.Next();
            Log($"[Localization] Error loading from server: attempt {attempt} failed ({problem}); trying again in " +
                pause.ToString("0.#", CultureInfo.InvariantCulture) + " s");
            yield return new WaitForSeconds(pause);
        }
    }

    private void Log(string line) => World.Services.Log.Write(line);
}
