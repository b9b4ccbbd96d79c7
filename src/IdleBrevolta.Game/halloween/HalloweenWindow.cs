using System.Globalization;
using System.Text.Json;

namespace IdleBrevolta.Game.Halloween;

/// <summary>When the Halloween event runs: from its first moment to its last, both included, unless switched off.</summary>
public static class HalloweenWindow
{
    /// <summary>The dates the game ships with; the content service may announce others for a new season.</summary>
    public static readonly DateTime shippedStart = new(2019, 10, 17, 0, 0, 0);
    public static readonly DateTime shippedEnd = new(2019, 11, 15, 0, 0, 0);

    /// <summary>
    /// Reads the dates the content service announces, as {"startOfEvent":"2019-10-17T00:00:00","endOfEvent":...}; false
    /// for anything else, and for an end before the start, so a broken answer leaves the dates the game has.
    /// </summary>
    public static bool TryReadDates(string? json, out DateTime start, out DateTime end)
    {
        start = end = default;
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !TryDate(root, "startOfEvent", out start) || !TryDate(root, "endOfEvent", out end)) return false;
            return end >= start;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryDate(JsonElement root, string name, out DateTime date)
    {
        date = default;
        return root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String &&
            DateTime.TryParseExact(value.GetString(), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    /// <summary>True when the event runs at <paramref name="now"/>.</summary>
    public static bool Runs(DateTime now, DateTime start, DateTime end, bool switchedOff) =>
        !switchedOff && now >= start && now <= end;
}
