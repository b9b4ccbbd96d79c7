using System.Globalization;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Clock;

/// <summary>
/// The time service's answer, "MM-DD-YYYY/HH:MM:SS" with an optional line break, read as a date and time. A date
/// past the last one a saved game may hold is not a usable answer: the clock and the timers that add to it stay where
/// their arithmetic cannot overflow.
/// </summary>
public readonly record struct ServerTimeAnswer(DateTime DateTime, string TimeData, string CurrentDate, string CurrentTime)
{
    private static readonly string[] Formats = ["yyyy/M/d H:m:s"];

    /// <summary>False for an answer without the expected form; the caller then ignores it.</summary>
    public static bool TryRead(string? body, out ServerTimeAnswer answer)
    {
        answer = default;
        if (body == null) return false;
        var parts = body.Replace("\n", "", StringComparison.Ordinal).Split('/');
        if (parts.Length < 2) return false;
        var pieces = parts[0].Split('-');
        if (pieces.Length < 3) return false;
        var text = pieces[2] + "/" + pieces[0] + "/" + pieces[1] + " " + parts[1];
        if (!DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var value))
            return false;
        if (value > SaveGameRanges.LatestDate) return false;
        answer = new ServerTimeAnswer(value, text, parts[0], parts[1]);
        return true;
    }
}
