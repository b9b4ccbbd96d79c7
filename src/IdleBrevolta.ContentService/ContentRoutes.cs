using System.Collections.Frozen;

namespace IdleBrevolta.ContentService;

/// <summary>What a fixed path answers.</summary>
public enum ERouteKind
{
    /// <summary>The network probe: any answer will do.</summary>
    Probe,
    /// <summary>The time service's clock.</summary>
    Time,
    /// <summary>A file of the content folder.</summary>
    File,
}

/// <param name="FileName">For <see cref="ERouteKind.File"/>: the file in the content folder that answers.</param>
public readonly record struct ContentRoute(ERouteKind Kind, string FileName, string ContentType);

/// <summary>
/// The service's only paths. Each file route names its own file; nothing from a request is ever used to build a
/// file path, so an unknown path can only answer 404.
/// </summary>
public static class ContentRoutes
{
    private const string Json = "application/json; charset=utf-8";
    private const string Text = "text/plain; charset=utf-8";

    /// <summary>The nine content tables, in the order the game downloads them.</summary>
    public static readonly IReadOnlyList<string> TableNames =
    [
        "missions", "recipes", "recipebonuses", "chefs", "boostdescriptions",
        "upgrades", "shopitems", "achievements", "specializations",
    ];

    public const string LocalizationFile = "localization.csv";
    public const string VersionFile = "version.json";

    /// <summary>The seasonal event's first and last moments.</summary>
    public const string EventFile = "event.json";

    public static readonly FrozenDictionary<string, ContentRoute> ByPath = Build();

    public static string TablePath(string table) => $"/json/live/{table}.php";

    public static string TableFile(string table) => $"{table}.json";

    private static FrozenDictionary<string, ContentRoute> Build()
    {
        var routes = new Dictionary<string, ContentRoute>(StringComparer.Ordinal)
        {
            ["/"] = new(ERouteKind.Probe, "", Text),
            ["/docs/gettime.php"] = new(ERouteKind.Time, "", Text),
            ["/json/live/version.php"] = new(ERouteKind.File, VersionFile, Text),
            ["/json/live/localization.php"] = new(ERouteKind.File, LocalizationFile, "text/csv; charset=utf-8"),
            ["/json/live/event.php"] = new(ERouteKind.File, EventFile, Json),
        };
        foreach (var table in TableNames) routes[TablePath(table)] = new(ERouteKind.File, TableFile(table), Json);
        return routes.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
