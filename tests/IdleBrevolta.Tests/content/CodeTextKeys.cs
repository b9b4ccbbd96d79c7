using System.Text.RegularExpressions;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>
/// The text keys the game's code looks up, read from its source: every string literal passed to
/// <c>GetLocalizedText(</c>, <c>LocalizationManager.Lookup(</c> or, as the key, to <c>LocalizedLabel.Attach(</c>.
/// </summary>
public static partial class CodeTextKeys
{
    [GeneratedRegex("""(?:GetLocalizedText|LocalizationManager\.Lookup|LocalizedLabel\.Attach)\(\s*"((?:[^"\\]|\\.)*)"[\s,)]""")]
    private static partial Regex LookupCall();

    private static readonly Lazy<IReadOnlyList<(string Key, string File)>> InSource = new(() =>
        Collect(Path.Combine(DataFixtures.RepoRoot, "src")));

    /// <summary>Each key with the first source file that looks it up.</summary>
    public static IReadOnlyList<(string Key, string File)> Repository => InSource.Value;

    public static IReadOnlyList<(string Key, string File)> Collect(string sourceFolder)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(sourceFolder, file);
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin")) continue;
            foreach (Match match in LookupCall().Matches(File.ReadAllText(file)))
                keys.TryAdd(Regex.Unescape(match.Groups[1].Value), relative);
        }
        return keys.Select(pair => (pair.Key, pair.Value)).ToList();
    }
}
