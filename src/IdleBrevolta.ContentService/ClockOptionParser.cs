using System.Globalization;

namespace IdleBrevolta.ContentService;

/// <summary>Reads the clock options: a date-time to start from and a shift such as "-3d", "2h", "90m" or "1.02:00:00".</summary>
public static class ClockOptionParser
{
    private static readonly string[] DateFormats =
    [
        "yyyy-MM-dd",
        "yyyy-MM-ddTHH:mm",
        "yyyy-MM-ddTHH:mm:ss",
        "yyyy-MM-dd HH:mm",
        "yyyy-MM-dd HH:mm:ss",
    ];

    public static bool TryParseNow(string text, out DateTime now) =>
        DateTime.TryParseExact(text.Trim(), DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out now);

    public static bool TryParseOffset(string text, out TimeSpan offset)
    {
        text = text.Trim();
        offset = default;
        if (text.Length < 2) return TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out offset);
        var number = text[..^1];
        if (number.StartsWith('+')) number = number[1..];
        if (double.TryParse(number, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
        {
            TimeSpan? unit = char.ToLowerInvariant(text[^1]) switch
            {
                'd' => TimeSpan.FromDays(1),
                'h' => TimeSpan.FromHours(1),
                'm' => TimeSpan.FromMinutes(1),
                's' => TimeSpan.FromSeconds(1),
                _ => null,
            };
            if (unit is { } u && double.IsFinite(amount) && Math.Abs(amount * u.TotalDays) < 3_650_000)
            {
                offset = u * amount;
                return true;
            }
        }
        var span = text.StartsWith('+') ? text[1..] : text;
        return TimeSpan.TryParse(span, CultureInfo.InvariantCulture, out offset);
    }

    /// <summary>
    /// Why a clock started at <paramref name="now"/> (or the machine's <paramref name="machineNow"/>) and shifted by
    /// <paramref name="offset"/> cannot be shown, or null when it can: the shifted start must lie within years 1 to 9999.
    /// </summary>
    public static string? OutOfRange(DateTime? now, TimeSpan offset, DateTime machineNow)
    {
        var start = now ?? machineNow;
        var ticks = (Int128)start.Ticks + offset.Ticks;
        if (ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks) return null;
        var from = now is { } set ? set.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture) : "the machine's time";
        return $"--clock-offset: the shift moves the clock from {from} outside the dates it can show (0001-01-01 to 9999-12-31).";
    }
}
