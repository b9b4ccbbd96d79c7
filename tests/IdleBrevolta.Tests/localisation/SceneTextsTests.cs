using System.Text.Json;
using System.Text.RegularExpressions;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>
/// Every developer scene opened in English and in Brazilian Portuguese on the real content: each text on screen in
/// Portuguese comes from the localisation table. A text is at fault when it is the English of a table row whose
/// Portuguese differs (left in English), or when it reads the same in both languages, holds words, and is neither a
/// table text the same in both languages nor a chef's name (written in the code, not looked up).
/// </summary>
public sealed partial class SceneTextsTests
{
    public static TheoryData<string> Scenes => [.. SceneCatalog.Names.Where(name => name != SceneCatalog.Gallery)];

    private static readonly Lazy<(HashSet<string> EnglishOnly, HashSet<string> Shared)> TableTexts = new(() =>
    {
        var table = File.ReadAllText(Path.Combine(KitchenGame.LiveFolder, "localization.csv"));
        var englishOnly = new HashSet<string>(StringComparer.Ordinal);
        var shared = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in CsvGrid.SplitCsvGrid(LocalizationTable.Prepare(table)))
        {
            if (string.IsNullOrEmpty(row[0]) || row.Length < 3 || row[2] is not { } english) continue;
            (row[1] == english ? shared : englishOnly).Add(Plain(english));
        }
        englishOnly.ExceptWith(shared);
        return (englishOnly, shared);
    });

    private static readonly Lazy<HashSet<string>> ChefNames = new(() =>
    {
        using var chefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(KitchenGame.LiveFolder, "chefs.json")));
        return [.. chefs.RootElement.EnumerateArray().Select(chef => chef.GetProperty("name").GetString()!)];
    });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_on_screen_in_portuguese_comes_from_the_table(string scene)
    {
        var english = TextsOnScreen(scene, "en-US");
        var portuguese = TextsOnScreen(scene, "pt-BR");

        var faults = new List<string>();
        var (englishOnly, shared) = TableTexts.Value;
        foreach (var (path, value) in portuguese)
        {
            var plain = Plain(value);
            if (englishOnly.Contains(plain)) faults.Add($"{path}: \"{value}\" is left in English");
            else if (english.GetValueOrDefault(path) == value && Words().Matches(Regex.Replace(plain, @"\d", " ")).Count >= 2 &&
                     !shared.Contains(plain) && !ChefNames.Value.Contains(plain))
                faults.Add($"{path}: \"{value}\" reads the same in both languages and is not a text of the table");
        }
        Assert.True(faults.Count == 0, $"{scene}:\n" + string.Join('\n', faults));
    }

    /// <summary>The size of the game's running text: a label may shrink to fit, but not below it (nor below its own size).</summary>
    private const float BodySize = 32;

    /// <summary>
    /// The start-up, options, calendar, boosts, shop and upgrades screens and the game screen's menu bar, laid out in
    /// both languages with glyphs of a fixed, generous width: no label shrinks below the body size, and no wrapped text
    /// loses lines.
    /// </summary>
    [Theory]
    [InlineData("ShopItems")]
    [InlineData("Upgrades")]
    [InlineData("Options")]
    [InlineData("OptionsNoBrowser")]
    [InlineData("Calendar")]
    [InlineData("NoConnection")]
    [InlineData("UpdateAvailable")]
    [InlineData("LoadingScene")]
    [InlineData("Boosts")]
    public void The_texts_of_the_screens_fit_at_a_readable_size_in_both_languages(string scene)
    {
        var faults = new List<string>();
        foreach (var language in new[] { "en-US", "pt-BR" })
        {
            using var game = Open(scene, language);
            foreach (var (path, text) in Texts(game))
            {
                text.EnsureLayout(Measurer);
                float least = MathF.Min(text.FontSize, BodySize);
                if (text.UsedFontSize < least || (text.Wrap && text.LaidOutHeight > text.Node.Rect.Height + 0.5f))
                    faults.Add($"{language} {path}: \"{text.Value}\" at {text.UsedFontSize:0.#} (of {text.FontSize:0.#}), " +
                               $"{text.LaidOutHeight:0} high in {text.Node.Rect.Height:0}");
            }
        }
        Assert.True(faults.Count == 0, $"{scene}:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// The small print of the rows and the menu: the shop row's reason it cannot be bought, the upgrade row's caption
    /// and the menu buttons' captions read at the body size at least, in both languages.
    /// </summary>
    [Theory]
    [InlineData("ShopItems", "/Shop row/Reason")]
    [InlineData("Upgrades", "/Upgrade row/Purchase/Caption")]
    [InlineData("Upgrades", "button/Caption")]
    public void The_small_print_of_the_rows_and_the_menu_reads_at_the_body_size(string scene, string pathEnd)
    {
        var faults = new List<string>();
        int seen = 0;
        foreach (var language in new[] { "en-US", "pt-BR" })
        {
            using var game = Open(scene, language);
            foreach (var (path, text) in Texts(game))
            {
                if (!path.EndsWith(pathEnd, StringComparison.Ordinal)) continue;
                seen++;
                text.EnsureLayout(Measurer);
                if (text.UsedFontSize < BodySize) faults.Add($"{language} {path}: \"{text.Value}\" at {text.UsedFontSize:0.#}");
            }
        }
        Assert.True(seen >= 2, $"{scene} shows no text ending in {pathEnd}");
        Assert.True(faults.Count == 0, $"{scene}:\n" + string.Join('\n', faults));
    }

    private static readonly FixedWidthTextMeasurer Measurer = new();

    /// <summary>The text without its markup (bold, inline icons), trimmed.</summary>
    private static string Plain(string text) => Markup().Replace(text, "").Trim();

    /// <summary>Every active text of the scene once it has settled, by its node's path.</summary>
    private static Dictionary<string, string> TextsOnScreen(string scene, string systemLanguage)
    {
        using var game = Open(scene, systemLanguage);
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, text) in Texts(game)) found.TryAdd(path, text.Value);
        return found;
    }

    /// <summary>The game on a system in <paramref name="systemLanguage"/>, on <paramref name="scene"/> once it has settled.</summary>
    private static KitchenGame Open(string scene, string systemLanguage)
    {
        var game = KitchenGame.FromFolder(systemLanguage, startScene: scene);
        // A scene of the game screen goes through the loading screen first.
        game.Host.Step();
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene, 600), $"{scene} did not open");
        game.Host.RunSeconds(2);
        return game;
    }

    /// <summary>The active, non-empty texts of the game by their node's path, the scene's then the persistent ones.</summary>
    private static List<(string Path, Text Text)> Texts(KitchenGame game)
    {
        var found = new List<(string, Text)>();
        Collect(game.World.SceneRoot, "", found);
        Collect(game.World.PersistentRoot, "", found);
        return found;
    }

    private static void Collect(Node node, string path, List<(string, Text)> found)
    {
        if (!node.ActiveInHierarchy) return;
        path += "/" + node.Name;
        if (node.GetComponent<Text>() is { Value.Length: > 0 } text) found.Add((path, text));
        foreach (var child in node.Children) Collect(child, path, found);
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Words();
}
