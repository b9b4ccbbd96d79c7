using IdleBrevolta.Game.Data;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>Every content file of the game: the nine served tables, the two packaged ones, the texts and the version.</summary>
public sealed class ContentSet
{
    /// <summary>Each table's name in problem reports, its file under content/ and its record type; the served
    /// tables in download order.</summary>
    public static readonly IReadOnlyList<(string Name, string File, Type RecordType)> Files =
    [
        ("missions", "live/missions.json", typeof(Mission)),
        ("recipes", "live/recipes.json", typeof(Recipe)),
        ("recipebonuses", "live/recipebonuses.json", typeof(RecipeBonus)),
        ("chefs", "live/chefs.json", typeof(Chef)),
        ("boostdescriptions", "live/boostdescriptions.json", typeof(BoostDescription)),
        ("upgrades", "live/upgrades.json", typeof(Upgrade)),
        ("shopitems", "live/shopitems.json", typeof(ShopItem)),
        ("achievements", "live/achievements.json", typeof(Achievement)),
        ("specializations", "live/specializations.json", typeof(Specialization)),
        ("packaged recipes", "packaged/recipes.json", typeof(Recipe)),
        ("restaurants", "packaged/restaurants.json", typeof(Restaurant)),
    ];

    private readonly Dictionary<string, ContentTable> tables;

    private ContentSet(Dictionary<string, ContentTable> tables, string localizationText, string versionText)
    {
        this.tables = tables;
        LocalizationText = localizationText;
        Localization = LocalizationTable.Parse(localizationText);
        VersionText = versionText;
    }

    public string LocalizationText { get; }
    public LocalizationTable Localization { get; }
    public string VersionText { get; }
    public IEnumerable<ContentTable> Tables => tables.Values;

    public ContentTable this[string name] => tables[name];

    /// <summary>The repository's content, read once per test run.</summary>
    public static ContentSet Repository => LazyRepository.Value;

    private static readonly Lazy<ContentSet> LazyRepository = new(() => Load(Path.Combine(DataFixtures.RepoRoot, "content")));

    public static ContentSet Load(string contentFolder)
    {
        var tables = new Dictionary<string, ContentTable>();
        foreach (var (name, file, recordType) in Files)
            tables[name] = ContentTable.Parse(name, File.ReadAllText(Path.Combine(contentFolder, file)), recordType);
        return new ContentSet(tables, File.ReadAllText(Path.Combine(contentFolder, "live", "localization.csv")),
            File.ReadAllText(Path.Combine(contentFolder, "live", "version.json")));
    }

    /// <summary>The same content with one table's text replaced, for showing what a rule catches.</summary>
    public ContentSet WithTable(string name, string text)
    {
        var copy = new Dictionary<string, ContentTable>(tables) { [name] = ContentTable.Parse(name, text, tables[name].RecordType) };
        return new ContentSet(copy, LocalizationText, VersionText);
    }

    public ContentSet WithLocalization(string text) => new(tables, text, VersionText);

    public ContentSet WithVersion(string text) => new(tables, LocalizationText, text);
}
