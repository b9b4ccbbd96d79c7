using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// Reads the published Android version out of the version service's answer and compares it with the app's own.
/// A version is one or more whole numbers joined by dots, as many as it likes ("2", "1.9", "1.2.0.7"); versions
/// compare number by number from the left, a missing number counting lower than 0 (1.2 is older than 1.2.0, 2 newer
/// than 1.9). The app and the published file write the same number of components so that an equal version never
/// reads as newer.
/// </summary>
public static partial class VersionCheck
{
    public const string VersionPath = "/json/live/version.php";

    /// <summary>
    /// The answer with everything but the version taken away: for one line of the agreed form, just the version;
    /// for any other text, the text itself (which then does not read as a version).
    /// </summary>
    public static string PublishedVersion(string body) => AndroidVersion().Replace(body, "$3").Trim();

    /// <summary>
    /// Whether <paramref name="published"/> is newer than <paramref name="app"/>. False, with the reason in
    /// <paramref name="unreadable"/>, when either is not a version: an answer the game cannot read must not lock the
    /// player out.
    /// </summary>
    public static bool IsNewer(string published, string app, out string? unreadable)
    {
        unreadable = null;
        if (Numbers(published) is not { } publishedNumbers) unreadable = $"published version \"{published}\" is unreadable";
        else if (Numbers(app) is not { } appNumbers) unreadable = $"app version \"{app}\" is unreadable";
        else return Compare(publishedNumbers, appNumbers) > 0;
        return false;
    }

    /// <summary>The numbers of a version from the left, or null when it is not whole numbers joined by dots.</summary>
    private static long[]? Numbers(string version)
    {
        var parts = version.Split('.');
        var numbers = new long[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Length == 0 || !part.All(char.IsAsciiDigit) ||
                !long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        }
        return numbers;
    }

    /// <summary>Number by number from the left; where one version has run out, its missing number is the lower.</summary>
    private static int Compare(long[] a, long[] b)
    {
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length) return -1;
            if (i >= b.Length) return 1;
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        }
        return 0;
    }

    [GeneratedRegex("(.*)(\"version\":\")([^\"]*)(\",\"platform\":\"Android\")(.*)", RegexOptions.CultureInvariant)]
    private static partial Regex AndroidVersion();
}
