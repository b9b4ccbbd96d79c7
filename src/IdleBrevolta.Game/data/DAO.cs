using System.Collections;
using System.Globalization;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Data;

/// <summary>
/// The data store: every content table as an array of records, and the indexes derived from them. When it starts it
/// reads the two packaged tables, then downloads the nine content tables one after another and raises
/// <see cref="DataRead"/> when the last is in. A download that fails or does not parse starts the whole reading over,
/// without limit, after a growing pause; so does a table refused by the <see cref="TableRules"/> (naming its table, row
/// and field), and tables that parse but fail the <see cref="ContentCheck"/>. A packaged table that does not parse or
/// is refused stops the reading with <see cref="FatalError"/>, since reading the same text again
/// cannot help.
/// </summary>
public sealed class DAO : SingleInstance<DAO>
{
    /// <summary>Rows per recipe in the recipe table, one per tier.</summary>
    public const int tiersPerRecipe = 10;

    /// <summary>Ten rows per recipe, recipe-major: see <see cref="RecipeRow"/>.</summary>
    public Recipe[] recipes = [];
    public Restaurant[] allRestaurants = [];
    /// <summary>No table fills it.</summary>
    public Tool[] tools = [];
    public Chef[] chefs = [];
    public BoostDescription[] boostDescriptions = [];
    public Upgrade[] upgrades = [];
    public ShopItem[] shopItems = [];
    public Achievement[] achievements = [];
    public Specialization[] specializations = [];
    public Mission[] missions = [];
    public RecipeBonus[] recipeBonuses = [];
    /// <summary>One list per <see cref="ERarity"/>, rows in table order.</summary>
    public List<List<Chef>> chefsByRarity = new();
    /// <summary>One list per <see cref="ERarity"/>, rows in table order.</summary>
    public List<List<Mission>> missionsByRarity = new();
    /// <summary>One list per recipe index 0..9, rows in table order.</summary>
    public List<List<RecipeBonus>> bonusesByRecipe = new();

    /// <summary>Recipe and specialization icons.</summary>
    public readonly PictureAtlas recipeIconsAtlas = new("recipes");
    /// <summary>Chef portraits, by <see cref="Chef.iconName"/> or <see cref="Chef.name"/>.</summary>
    public readonly PictureAtlas chefIconAtlas = new("chefs");
    /// <summary>Shop item pictures, by <see cref="ShopItem.itemIconName"/>.</summary>
    public readonly PictureAtlas shopItemsAtlas = new("shop");
    /// <summary>Achievement icons, by <see cref="Achievement.iconName"/>.</summary>
    public readonly PictureAtlas achievementsIconAtlas = new("achievements");

    private RoutineHandle downloadRoutine;
    private readonly RetryPause retryPause = new();
    private readonly DownloadStep[] steps;

    /// <summary>Raised once per complete reading, after the last table is parsed.</summary>
    public static readonly GameEvent DataRead = GameEvent.PerWorld();

    /// <summary>Raised after the boost descriptions are parsed.</summary>
    public static readonly GameEvent BoostsRead = GameEvent.PerWorld();

    public DAO()
    {
        steps =
        [
            new("missions", ReadMissions),
            new("recipes", ReadRecipes),
            new("recipebonuses", ReadRecipeBonuses),
            new("chefs", ReadChefs),
            new("boostdescriptions", ReadBoostDescriptions),
            new("upgrades", ReadUpgrades),
            new("shopitems", ReadShopItems),
            new("achievements", ReadAchievements),
            new("specializations", ReadSpecializations),
        ];
    }

    /// <summary>The place in <see cref="recipes"/> of the row of recipe <paramref name="recipeIndex"/> at <paramref name="tier"/>.</summary>
    public static int RecipeRow(int recipeIndex, int tier) => recipeIndex * tiersPerRecipe + tier;

    /// <summary>The table's row of recipe <paramref name="recipeIndex"/> at <paramref name="tier"/>: a shared definition, never changed.</summary>
    public Recipe GetRecipeDefinition(int recipeIndex, int tier) => recipes[RecipeRow(recipeIndex, tier)];

    /// <summary>The content host, such as "http://127.0.0.1:8080"; the table paths are added to it.</summary>
    public string ContentBaseUrl { get; set; } = "";

    /// <summary>Where the packaged tables come from; by default "content/packaged" found above the game's folder.</summary>
    public IPackagedText? PackagedText { get; set; }

    /// <summary>Why the reading stopped for good (a packaged table that does not parse); null while all is well.</summary>
    public string? FatalError { get; private set; }

    /// <summary>Why the last download failed while the reading is being tried again; null once a reading went through.</summary>
    public string? RetryReason { get; private set; }

    /// <summary>What kind of failure <see cref="RetryReason"/> is; null once a reading went through.</summary>
    public ReadingProblem? RetryProblem { get; private set; }

    /// <summary>
    /// What the game needs of the tables beyond their parsing: the reason they cannot be used, or null when they
    /// can. Tables that fail it are read again after the same pause as a failed download, and DataRead waits.
    /// </summary>
    public Func<string?>? ContentCheck { get; set; }

    protected override bool SurvivesSceneChange => true;

    protected override void Start() => ReadData();

    /// <summary>Reads the packaged tables and starts the downloads, stopping a download already running.</summary>
    public void ReadData()
    {
        StopRoutine(downloadRoutine);
        FatalError = null;
        if (ContentBaseUrl.Length == 0)
        {
            Fail("No content address is set.");
            return;
        }
        PackagedText ??= PackagedTextFolder.FindFromApp();
        if (PackagedText == null)
        {
            Fail($"The packaged tables were not found (no {PackagedTextFolder.Relative} folder above {AppContext.BaseDirectory}).");
            return;
        }
        if (ReadPackaged<Recipe>("recipes") is not { } packagedRecipes) return;
        recipes = packagedRecipes;
        if (ReadPackaged<Restaurant>("restaurants") is not { } restaurants) return;
        allRestaurants = restaurants;
        downloadRoutine = StartRoutine(ReadDataFromServer());
    }

    public void SplitChefsByRarity() =>
        TableIndexes.Fill(chefsByRarity, TableIndexes.RaritySlots, chefs, c => (int)c.rarity, "chefs", "rarity", Log);

    public void SplitMissionsByRarity() =>
        TableIndexes.Fill(missionsByRarity, TableIndexes.RaritySlots, missions, m => (int)m.rarity, "missions", "rarity", Log);

    public void BuildBonusesByRecipes() =>
        TableIndexes.Fill(bonusesByRecipe, TableIndexes.RecipeSlots, recipeBonuses, b => (int)b.recipe, "recipebonuses", "recipe", Log);

    private ILog Log => World.Services.Log;

    private IEnumerator ReadDataFromServer()
    {
        var baseUrl = ContentBaseUrl.TrimEnd('/');
        foreach (var step in steps)
        {
            var request = World.Services.Web.Get(baseUrl + TablePath(step.Table));
            yield return request;
            var unusable = request.Succeeded ? step.Read(request.Text ?? "") : null;
            if (request.Succeeded && unusable == null) continue;
            var problem = unusable?.Problem(request.StatusCode) ?? ReadingProblem.Of(request, "");
            yield return new WaitForSeconds(PauseBeforeRetry(step.Table, step.Table + " could not be read", problem));
            ReadData();
            yield break;
        }
        if (ContentCheck?.Invoke() is { } missing)
        {
            var problem = new ReadingProblem(EReadingProblem.Incomplete, 200, missing);
            yield return new WaitForSeconds(PauseBeforeRetry("tables", "the tables cannot build the game", problem));
            ReadData();
            yield break;
        }
        retryPause.Reset();
        RetryReason = null;
        RetryProblem = null;
        DataRead.Raise();
    }

    /// <summary>Records why the reading starts over and gives the pause before it does.</summary>
    private float PauseBeforeRetry(string source, string what, ReadingProblem problem)
    {
        RetryReason = $"{source}: {problem.Detail}";
        RetryProblem = problem;
        float pause = retryPause.Next();
        Log.Write($"[Data] {what} ({problem.Detail}); reading everything again in " +
            pause.ToString("0.#", CultureInfo.InvariantCulture) + " s");
        return pause;
    }

    /// <summary>The path of a content table on the content host.</summary>
    public static string TablePath(string table) => $"/json/live/{table}.php";

    private T[]? ReadPackaged<T>(string name)
    {
        var text = PackagedText!.Read(name);
        if (text == null)
        {
            Fail($"The packaged table \"{name}\" is missing.");
            return null;
        }
        var rows = Rows<T>(name, text, out var unusable);
        if (rows == null) Fail($"The packaged table \"{name}\" could not be read: {unusable!.Fault}");
        return rows;
    }

    private void Fail(string message)
    {
        FatalError = message;
        Log.Write("[Data] " + message);
    }

    /// <summary>
    /// The rows of a table text after its treatments, or null with the fault when the table breaks the
    /// <see cref="TableRules"/> or does not parse.
    /// </summary>
    private static T[]? Rows<T>(string table, string text, out TableReading? unusable)
    {
        var prepared = TableText.ForReading(table, text);
        if (TableRules.Check<T>(table, prepared) is { } fault)
        {
            unusable = new(EReadingProblem.Refused, fault);
            return null;
        }
        var rows = JsonHelper.getJsonArray<T>(prepared, out var error);
        unusable = rows == null ? new(EReadingProblem.Unreadable, new(table, null, null, null, error)) : null;
        return rows;
    }

    private TableReading? ReadMissions(string text)
    {
        if (Rows<Mission>("missions", text, out var unusable) is not { } rows) return unusable;
        missions = rows;
        SplitMissionsByRarity();
        return null;
    }

    private TableReading? ReadRecipes(string text)
    {
        if (Rows<Recipe>("recipes", text, out var unusable) is not { } rows) return unusable;
        recipes = rows;
        return null;
    }

    private TableReading? ReadRecipeBonuses(string text)
    {
        if (Rows<RecipeBonus>("recipebonuses", text, out var unusable) is not { } rows) return unusable;
        recipeBonuses = rows;
        BuildBonusesByRecipes();
        return null;
    }

    private TableReading? ReadChefs(string text)
    {
        if (Rows<Chef>("chefs", text, out var unusable) is not { } rows) return unusable;
        chefs = rows;
        SplitChefsByRarity();
        return null;
    }

    private TableReading? ReadBoostDescriptions(string text)
    {
        if (Rows<BoostDescription>("boostdescriptions", text, out var unusable) is not { } rows) return unusable;
        boostDescriptions = rows;
        BoostsRead.Raise();
        return null;
    }

    private TableReading? ReadUpgrades(string text)
    {
        if (Rows<Upgrade>("upgrades", text, out var unusable) is not { } rows) return unusable;
        upgrades = rows;
        return null;
    }

    private TableReading? ReadShopItems(string text)
    {
        if (Rows<ShopItem>("shopitems", text, out var unusable) is not { } rows) return unusable;
        shopItems = rows;
        return null;
    }

    private TableReading? ReadAchievements(string text)
    {
        if (Rows<Achievement>("achievements", text, out var unusable) is not { } rows) return unusable;
        achievements = rows;
        return null;
    }

    private TableReading? ReadSpecializations(string text)
    {
        if (Rows<Specialization>("specializations", text, out var unusable) is not { } rows) return unusable;
        specializations = rows;
        return null;
    }

    /// <summary>
    /// One download: the table's name (which gives its path) and what parses its text into the store, giving the
    /// fault when it does not parse or is refused, else null.
    /// </summary>
    private readonly record struct DownloadStep(string Table, Func<string, TableReading?> Read);

    /// <summary>Why a table that arrived cannot be used: refused by the rules, or unreadable; and where.</summary>
    private sealed record TableReading(EReadingProblem Kind, TableFault Fault)
    {
        /// <summary>The problem to show; an unreadable table's detail is the parser's message, as for any answer.</summary>
        public ReadingProblem Problem(int status) =>
            new(Kind, status, Kind == EReadingProblem.Refused ? Fault.ToString() : Fault.Problem) { Fault = Fault };
    }
}
