using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Formatting;

/// <summary>
/// Short notation of amounts and the two notations of durations. Numbers use the current culture's decimal
/// separator. The span forms write into a caller's buffer so that counters refreshed on every sale make no garbage.
/// An amount of one thousand or more is written in the notation the player chose (<see cref="NumberNotation"/>).
/// </summary>
public static class IdleUtils
{
    /// <summary>Suffix for each power of one thousand; "q" alone has no leading blank.</summary>
    private static readonly string[] decimalSymbols =
    [
        "", " k", " M", " B", " t", "q", " Q", " s", " S", " o", " n", " d",
        " U", " D", " T", " Qt", " Qd", " Sd", " St", " O", " N", " v", " Uv",
    ];

    /// <summary>1000^p for every p a double can reach, each the correctly rounded decimal power.</summary>
    private static readonly double[] powersOfThousand = BuildPowersOfThousand();

    /// <summary>The largest amount the short notation writes as a number: the most money the game holds.</summary>
    public const double maxAmount = 1e308;

    /// <summary>The text of every amount above <see cref="maxAmount"/>.</summary>
    private const string overflowText = "100e306";

    /// <summary>Longest text the span forms write.</summary>
    public const int MaxFormattedLength = 64;

    private const int maxDecimals = 15;
    private const double msPerSecond = 1000;
    private const double msPerMinute = 60 * msPerSecond;
    private const double msPerHour = 60 * msPerMinute;
    private const double msPerDay = 24 * msPerHour;

    /// <summary>Short notation with 2 decimals; amounts above 1e308 read "100e306" in the short notation.</summary>
    public static string FormatDoubleToString(double input)
    {
        if (input > maxAmount && NumberNotation.Current == ENumberNotation.SHORT) return overflowText;
        return FormatDoubleToString(input, 2);
    }

    /// <summary>Short notation with the given number of decimals: "1.23 k", "999.999 k", "1q", "1 e69".</summary>
    public static string FormatDoubleToString(double input, int decimals)
    {
        Span<char> buffer = stackalloc char[MaxFormattedLength];
        int length = FormatDoubleToString(buffer, input, decimals);
        return new string(buffer[..length]);
    }

    /// <summary>Writes the short notation into <paramref name="destination"/> and returns the length written.</summary>
    public static int FormatDoubleToString(Span<char> destination, double input, int decimals)
    {
        var culture = CultureInfo.CurrentCulture;
        decimals = Math.Clamp(decimals, 0, maxDecimals);
        if (input > -1 && input < 1) return WriteGeneral(destination, RoundHalfEven(input, decimals), culture);
        if (Math.Abs(input) >= 1000 && double.IsFinite(input))
        {
            switch (NumberNotation.Current)
            {
                case ENumberNotation.SCIENTIFIC: return NumberNotation.WritePowerOfTen(destination, input, decimals, 1, culture);
                case ENumberNotation.ENGINEERING: return NumberNotation.WritePowerOfTen(destination, input, decimals, 3, culture);
            }
        }

        int p = PowerOfThousand(input);
        int length = WriteGeneral(destination, RoundHalfEven(input / powersOfThousand[p], decimals), culture);
        if (p < decimalSymbols.Length) return Append(destination, length, decimalSymbols[p]);
        length = Append(destination, length, " e");
        (3 * p).TryFormat(destination[length..], out int written, default, CultureInfo.InvariantCulture);
        return length + written;
    }

    /// <summary>Clock notation: "250ms", "00:05:30", "24:00:00" for exactly one day, "01:00:00:01" beyond it.</summary>
    public static string FormatDoubleToTime(double inputInSeconds)
    {
        if (!(inputInSeconds >= 0)) return "0ms";
        double ms = RoundToMilliseconds(inputInSeconds);
        if (inputInSeconds < 1) return Milliseconds(ms);
        if (inputInSeconds == 86400) return "24:00:00";

        var invariant = CultureInfo.InvariantCulture;
        if (inputInSeconds < 86400)
        {
            double hours = Math.Floor(ms / msPerHour);
            return string.Create(invariant, $"{hours:00}:{Minutes(ms):00}:{Seconds(ms):00}");
        }
        double days = Math.Floor(ms / msPerDay);
        return string.Create(invariant, $"{days:00}:{Hours(ms):00}:{Minutes(ms):00}:{Seconds(ms):00}");
    }

    /// <summary>Worded notation: "1d 1h ", "1h 2min"; seconds are never shown, so 30 s gives an empty text.</summary>
    public static string FormatTime(double inputInSeconds)
    {
        if (!(inputInSeconds > 0)) return "0s";
        double ms = RoundToMilliseconds(inputInSeconds);
        if (inputInSeconds < 1) return Milliseconds(ms);

        double days = Math.Floor(ms / msPerDay), hours = Hours(ms), minutes = Minutes(ms);
        var invariant = CultureInfo.InvariantCulture;
        string d = days > 0 ? string.Create(invariant, $"{days}d ") : "";
        string h = hours > 0 ? string.Create(invariant, $"{hours}h ") : "";
        string m = minutes > 0 ? string.Create(invariant, $"{minutes}min") : "";
        return string.Concat(d, h, m);
    }

    /// <summary>The diamond price of skipping <paramref name="timeLeft"/> seconds; callers round it up.</summary>
    public static double ConvertTimeToDiamondCost(float timeLeft) => timeLeft * Constants.priceOfASecondInDiamonds;

    /// <summary>The colour of a chef rarity; black for a value outside the six rarities.</summary>
    public static Color GetColorFromRarity(ERarity rarity) => rarity switch
    {
        ERarity.COMMON => new Color(176, 176, 176),
        ERarity.UNCOMMON => new Color(63, 222, 95),
        ERarity.RARE => new Color(62, 80, 223),
        ERarity.EPIC => new Color(196, 62, 223),
        ERarity.MYTHIC => new Color(230, 221, 54),
        ERarity.LEGENDARY => new Color(223, 62, 83),
        _ => Color.Black,
    };

    /// <summary>Multiplies by 10^d, rounds halves to the even neighbour and divides back; -0 becomes 0.</summary>
    private static double RoundHalfEven(double value, int decimals)
    {
        double scale = Math.Pow(10, decimals);
        return Math.Round(value * scale, MidpointRounding.ToEven) / scale + 0.0;
    }

    /// <summary>floor(log1000(value)), at least 0, read exactly against the powers table.</summary>
    private static int PowerOfThousand(double value)
    {
        if (!(value >= 1000)) return 0;
        int last = powersOfThousand.Length - 1;
        int p = (int)Math.Clamp(Math.Floor(Math.Log10(value) / 3), 0, last);
        if (value < powersOfThousand[p]) p--;
        else if (p < last && value >= powersOfThousand[p + 1]) p++;
        return p;
    }

    private static int WriteGeneral(Span<char> destination, double value, CultureInfo culture)
    {
        value.TryFormat(destination, out int written, "G15", culture);
        return written;
    }

    private static int Append(Span<char> destination, int length, string suffix)
    {
        suffix.CopyTo(destination[length..]);
        return length + suffix.Length;
    }

    private static double RoundToMilliseconds(double seconds) =>
        Math.Round(seconds * msPerSecond, MidpointRounding.AwayFromZero);

    private static string Milliseconds(double ms) => string.Create(CultureInfo.InvariantCulture, $"{ms}ms");

    private static double Hours(double ms) => Math.Floor(ms / msPerHour) % 24;
    private static double Minutes(double ms) => Math.Floor(ms / msPerMinute) % 60;
    private static double Seconds(double ms) => Math.Floor(ms / msPerSecond) % 60;

    private static double[] BuildPowersOfThousand()
    {
        var powers = new double[103];
        for (int p = 0; p < powers.Length; p++)
            powers[p] = double.Parse("1e" + (3 * p).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return powers;
    }
}
