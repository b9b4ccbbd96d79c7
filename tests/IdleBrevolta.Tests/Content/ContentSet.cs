using IdleBrevolta.Game.Data;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>Every content file of the game: the nine served tables, the two packaged ones, the texts and the version.</summary>
public sealed class ContentSet
{
    /// <summary>Each table's file name (without ".json"), folder and record type. The served ones in download order.</summary>
    public static readonly IReadOnlyList<(string Name, string Folder, Type RecordType)> Files =
    [
        ("missions", "live", typeof(Mission)),
        ("recipes", "live", typeof(Recipe)),
        ("recipebonuses", "live", typeof(RecipeBonus)),
        ("chefs", "live", typeof(Chef)),
        ("boostdescriptions", "live", typeof(BoostDescription)),
        ("upgrades", "live", typeof(Upgrade)),
        ("shopitems", "live", typeof(ShopItem)),
        ("achievements", "live", typeof(Achievement)),
        ("specializations", "live", typeof(Specialization)),
        ("packaged recipes", "packaged", typeof(Recipe)),
        ("restaurants", "packaged", typeof(Restaurant)),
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
        foreach (var (name, folder, recordType) in Files)
        {
            var file = Path.Combine(contentFolder, folder, name.Split(' ')[^1] + ".json");
            tables[name] = ContentTable.Parse(name, File.ReadAllText(file), recordType);
        }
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
