using System.Globalization;

namespace IdleBrevolta.Game.Formatting;

/// <summary>
/// Composes the short texts of the recipe rows into a caller's buffer: an inline currency icon with an amount in
/// short notation, "x" and a count, a plain number. Nothing here allocates.
/// </summary>
public static class AmountWriter
{
    /// <summary>Longest text the writers produce.</summary>
    public const int MaxLength = 96;

    /// <summary>The icon tag, then the amount in short notation with 2 decimals ("100e306" above 1e308), then the suffix.</summary>
    public static int IconAmount(Span<char> destination, string icon, double amount, ReadOnlySpan<char> suffix = default)
    {
        icon.CopyTo(destination);
        int length = icon.Length;
        var rest = destination[length..];
        // The one-argument short notation has a fixed text for amounts past the cap; it is a constant, not a new string.
        if (amount > IdleUtils.maxAmount) length += Copy(rest, IdleUtils.FormatDoubleToString(amount));
        else length += IdleUtils.FormatDoubleToString(rest, amount, 2);
        return length + Copy(destination[length..], suffix);
    }

    /// <summary>"x" followed by the count as a plain number ("x10").</summary>
    public static int Times(Span<char> destination, double count)
    {
        destination[0] = 'x';
        return 1 + PlainNumber(destination[1..], count);
    }

    /// <summary>The number in the general format of the current culture, as the level and milestone texts show it.</summary>
    public static int PlainNumber(Span<char> destination, double value)
    {
        value.TryFormat(destination, out int written, default, CultureInfo.CurrentCulture);
        return written;
    }

    /// <summary>The plain number as a new string, for texts written once.</summary>
    public static string Plain(double value) => value.ToString(CultureInfo.CurrentCulture);

    private static int Copy(Span<char> destination, ReadOnlySpan<char> text)
    {
        text.CopyTo(destination);
        return text.Length;
    }
}
