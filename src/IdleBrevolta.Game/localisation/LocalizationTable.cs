namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// Turns the downloaded table into one dictionary per language. Column 0 is the key, then one column per language
/// in <see cref="LocalizationManager.supportedLanguages"/> order.
/// </summary>
public static class LocalizationTable
{
    /// <summary>The row every real table has: each language's own name.</summary>
    public const string LanguageNameKey = "language_name";

    /// <summary>The icon placeholders and the inline-icon markup they become, quotes doubled as in the table's text.</summary>
    private static readonly (string Placeholder, string Markup)[] Icons =
    [
        ("DIAMOND_ASSET", "<sprite=\"\"DiamondAsset\"\" index=0>"),
        ("STAR_ASSET", "<sprite=\"\"StarAsset\"\" index=0>"),
        ("CANDY_ASSET", "<sprite=\"\"CandyAsset\"\" index=0>"),
    ];

    /// <summary>The body with its icon placeholders replaced, trimmed at both ends, ready to split.</summary>
    public static string Prepare(string body)
    {
        foreach (var (placeholder, markup) in Icons) body = body.Replace(placeholder, markup, StringComparison.Ordinal);
        return body.Trim();
    }

    /// <summary>
    /// Fills one dictionary per language from the grid. A line without a key (a blank line, the grid's extra last
    /// row) is skipped; a key seen before keeps its first texts and the repeat is logged; a missing cell gives the
    /// empty text.
    /// </summary>
    public static void Fill(string?[][] grid, IReadOnlyList<Dictionary<string, string>> dictionaries, Action<string> log)
    {
        for (int r = 0; r < grid.Length; r++)
        {
            var key = grid[r][0];
            if (string.IsNullOrEmpty(key)) continue;
            for (int j = 0; j < dictionaries.Count; j++)
            {
                var text = j + 1 < grid[r].Length ? grid[r][j + 1] ?? "" : "";
                if (!dictionaries[j].TryAdd(key, text))
                {
                    log($"[Localization] Line {r + 1} repeats the key \"{key}\"; its first texts are kept");
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Adds the texts of <paramref name="grid"/> that the dictionaries lack, leaving every text they hold: the
    /// packaged start-up texts under a downloaded table.
    /// </summary>
    public static void FillMissing(string?[][] grid, IReadOnlyList<Dictionary<string, string>> dictionaries)
    {
        foreach (var row in grid)
        {
            if (string.IsNullOrEmpty(row[0])) continue;
            for (int j = 0; j < dictionaries.Count; j++)
                dictionaries[j].TryAdd(row[0]!, j + 1 < row.Length ? row[j + 1] ?? "" : "");
        }
    }

    /// <summary>True when the grid is the localisation table and not some other answer, such as an error page.</summary>
    public static bool IsTable(string?[][] grid)
    {
        foreach (var row in grid)
            if (row[0] == LanguageNameKey) return true;
        return false;
    }
}
