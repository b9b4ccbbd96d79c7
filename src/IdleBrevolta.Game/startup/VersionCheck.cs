using System.Text.RegularExpressions;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// Reads the published Android version out of the version service's answer and compares it with the app's own.
/// Versions compare number by number from the left, a missing number counting lower than 0 (1.2 is older than
/// 1.2.0), which is how <see cref="Version"/> orders them; the app and the published file write the same number of
/// components so that an equal version never reads as newer.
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
        if (!Version.TryParse(published, out var publishedVersion)) unreadable = $"published version \"{published}\" is unreadable";
        else if (!Version.TryParse(app, out var appVersion)) unreadable = $"app version \"{app}\" is unreadable";
        else return publishedVersion > appVersion;
        return false;
    }

    [GeneratedRegex("(.*)(\"version\":\")([^\"]*)(\",\"platform\":\"Android\")(.*)", RegexOptions.CultureInvariant)]
    private static partial Regex AndroidVersion();
}
