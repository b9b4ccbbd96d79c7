using System.Globalization;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Formatting;

/// <summary>
/// The notation every amount is written in, one per world (short by default), and the two power-of-ten notations.
/// Amounts below one thousand read the same in all three.
/// </summary>
public static class NumberNotation
{
    private sealed class Choice
    {
        public ENumberNotation notation;
    }

    private static readonly WorldLocal<Choice> choice = new(() => new Choice());

    /// <summary>10^e for every exponent a double can reach, each the correctly rounded decimal power.</summary>
    private static readonly double[] powersOfTen = BuildPowersOfTen();

    /// <summary>The notation of the current world; short where there is none.</summary>
    public static ENumberNotation Current => choice.Current?.notation ?? ENumberNotation.SHORT;

    /// <summary>Writes amounts in <paramref name="notation"/> from now on; a value outside the three is the short one.</summary>
    public static void Use(ENumberNotation notation)
    {
        if (choice.Current is { } current) current.notation = Enum.IsDefined(notation) ? notation : ENumberNotation.SHORT;
    }

    /// <summary>
    /// Writes <paramref name="input"/> with a power of ten whose exponent is a multiple of <paramref name="step"/> (1:
    /// scientific, 3: engineering), the mantissa rounded to <paramref name="decimals"/> decimals with halves to even.
    /// A mantissa that rounds up to the next power (9.999 to 10) moves to the next exponent, so it reads "1e4".
    /// </summary>
    public static int WritePowerOfTen(Span<char> destination, double input, int decimals, int step, CultureInfo culture)
    {
        double magnitude = Math.Abs(input);
        int exponent = Exponent(magnitude, step);
        double mantissa = Round(input / powersOfTen[exponent], decimals);
        if (Math.Abs(mantissa) >= powersOfTen[step] && exponent + step < powersOfTen.Length)
        {
            exponent += step;
            mantissa = Round(input / powersOfTen[exponent], decimals);
        }
        mantissa.TryFormat(destination, out int length, "G15", culture);
        destination[length++] = 'e';
        exponent.TryFormat(destination[length..], out int written, default, CultureInfo.InvariantCulture);
        return length + written;
    }

    /// <summary>The largest multiple of <paramref name="step"/> whose power of ten is at most the magnitude, read exactly against the table.</summary>
    private static int Exponent(double magnitude, int step)
    {
        int last = powersOfTen.Length - 1;
        int e = (int)Math.Clamp(Math.Floor(Math.Log10(magnitude)), 0, last);
        if (magnitude < powersOfTen[e]) e--;
        else if (e < last && magnitude >= powersOfTen[e + 1]) e++;
        return e - e % step;
    }

    private static double Round(double value, int decimals)
    {
        double scale = Math.Pow(10, decimals);
        return Math.Round(value * scale, MidpointRounding.ToEven) / scale + 0.0;
    }

    private static double[] BuildPowersOfTen()
    {
        var powers = new double[309];
        for (int e = 0; e < powers.Length; e++)
            powers[e] = double.Parse("1e" + e.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return powers;
    }
}
