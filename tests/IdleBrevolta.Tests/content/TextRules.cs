using System.Text.RegularExpressions;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>Rules on the localisation table and the published version.</summary>
public static partial class TextRules
{
    private const string LanguageName = "language_name";

    /// <summary>The fields of the content records whose values are localisation keys.</summary>
    private static readonly (string Table, string Field)[] KeyFields =
    [
        ("recipes", "name"), ("packaged recipes", "name"), ("restaurants", "name"), ("boostdescriptions", "name"),
        ("boostdescriptions", "description"), ("upgrades", "name"), ("shopitems", "itemName"),
        ("shopitems", "itemDescription"), ("achievements", "name"), ("achievements", "lockedDescription"),
        ("achievements", "description"), ("specializations", "name"), ("specializations", "description"),
        ("missions", "name"),
    ];

    /// <summary>The keys that name a text instead of being its English: the language names, messages, tutorials and help pages.</summary>
    [GeneratedRegex(@"^(language_name|Update_Android|HalloweenCloche|TutorialTitle_[0-9]+|TutorialMessage_[0-9]+_-?[0-9]+|HelpTitle_[A-Z_]+|Help_[A-Z_]+)$")]
    private static partial Regex IdentifierKey();

    /// <summary>An inline icon the game puts into a text when it reads the table; the key is the English text without it.</summary>
    [GeneratedRegex("(DIAMOND|STAR|CANDY)_ASSET")]
    private static partial Regex IconPlaceholder();

    [GeneratedRegex("""^(.*)("version":")([^"]*)(","platform":"Android")(.*)$""")]
    private static partial Regex VersionLine();

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}$")]
    private static partial Regex VersionNumber();

    public static IEnumerable<string> LocalizationForm(ContentSet content)
    {
        foreach (var problem in content.Localization.Problems) yield return problem;
        var seen = new Dictionary<string, int>();
        foreach (var line in content.Localization.Lines)
        {
            if (!seen.TryAdd(line.Key, line.Number))
                yield return $"localization.csv line {line.Number}: key \"{line.Key}\" repeats line {seen[line.Key]}";
            else if (!IdentifierKey().IsMatch(line.Key) && IconPlaceholder().Replace(line.English, "") != line.Key)
                yield return $"localization.csv line {line.Number}: the English text of \"{line.Key}\" must be the key itself, inline icons aside";
        }
        if (!seen.ContainsKey(LanguageName)) yield return $"localization.csv: no \"{LanguageName}\" line";
    }

    /// <summary>Every name and description key of the tables has a Brazilian Portuguese and a US English text.</summary>
    public static IEnumerable<string> EveryKeyInBothLanguages(ContentSet content)
    {
        var lines = content.Localization.Lines.GroupBy(l => l.Key).ToDictionary(g => g.Key, g => g.First());
        foreach (var (name, field) in KeyFields)
        {
            var table = content[name];
            for (var i = 0; i < table.Rows.Count; i++)
            {
                var key = table.String(i, field);
                if (!lines.TryGetValue(key, out var line)) yield return table.Problem(i, field, $"key \"{key}\" is not in localization.csv");
                else if (line.Portuguese.Length == 0 || line.English.Length == 0)
                    yield return table.Problem(i, field, $"key \"{key}\" lacks a language in localization.csv line {line.Number}");
            }
        }
    }

    /// <summary>An identifier key has real texts: none is left empty or equal to the identifier itself.</summary>
    public static IEnumerable<string> IdentifiersAreTexted(ContentSet content)
    {
        foreach (var line in content.Localization.Lines)
        {
            if (!IdentifierKey().IsMatch(line.Key)) continue;
            if (line.Portuguese == line.Key || line.English == line.Key)
                yield return $"localization.csv line {line.Number}: \"{line.Key}\" shows the identifier itself as its text";
            else if (line.Portuguese.Length == 0 || line.English.Length == 0)
                yield return $"localization.csv line {line.Number}: \"{line.Key}\" lacks a language";
        }
    }

    /// <summary>Every key the code looks up has a Brazilian Portuguese and a US English text.</summary>
    public static IEnumerable<string> CodeKeysInBothLanguages(ContentSet content)
    {
        var lines = content.Localization.Lines.GroupBy(l => l.Key).ToDictionary(g => g.Key, g => g.First());
        foreach (var (key, file) in CodeTextKeys.Repository)
        {
            if (!lines.TryGetValue(key, out var line)) yield return $"{file}: key \"{key}\" is not in localization.csv";
            else if (line.Portuguese.Length == 0 || line.English.Length == 0)
                yield return $"{file}: key \"{key}\" lacks a language in localization.csv line {line.Number}";
        }
    }

    /// <summary>The characters the desktop font loads: printable ASCII and the extra characters of its glyph list.</summary>
    private static readonly Lazy<HashSet<char>> FontCharacters = new(() =>
    {
        var source = File.ReadAllText(Path.Combine(DataFixtures.RepoRoot, "src", "IdleBrevolta.Desktop", "rendering", "FontLoader.cs"));
        var list = GlyphList().Match(source);
        var characters = new HashSet<char>(Enumerable.Range(32, 95).Select(c => (char)c));
        foreach (Match literal in StringLiteral().Matches(list.Groups[1].Value)) characters.UnionWith(literal.Groups[1].Value);
        return characters;
    });

    [GeneratedRegex(@"ExtraCharacters\s*=([^;]*);")]
    private static partial Regex GlyphList();

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex StringLiteral();

    /// <summary>Every character of every text has a glyph in the desktop font; a missing one would draw as "?".</summary>
    public static IEnumerable<string> EveryCharacterHasAGlyph(ContentSet content)
    {
        var font = FontCharacters.Value;
        foreach (var line in content.Localization.Lines)
            foreach (var c in line.Portuguese.Concat(line.English).Distinct())
                if (!font.Contains(c))
                    yield return $"localization.csv line {line.Number}: '{c}' (U+{(int)c:X4}) is not in the font's glyph list";
    }

    /// <summary>One line, without a line break, that the version check reduces to 2 to 4 dot-separated numbers.</summary>
    public static IEnumerable<string> PublishedVersion(ContentSet content)
    {
        var text = content.VersionText;
        if (text.Contains('\n') || text.Contains('\r'))
        {
            yield return "version.json: must be one line without a line break";
            yield break;
        }
        var match = VersionLine().Match(text);
        if (!match.Success) yield return "version.json: holds no \"version\" directly followed by \"platform\":\"Android\"";
        else if (!VersionNumber().IsMatch(match.Groups[3].Value))
            yield return $"version.json: \"{match.Groups[3].Value}\" is not 2 to 4 dot-separated numbers";
    }
}
