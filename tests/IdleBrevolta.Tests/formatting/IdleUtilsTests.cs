/*
 * Pins the texts IdleUtils makes from amounts and durations, along with the diamond price of
 * skipped time and the colour of each rarity. Amounts are formatted under both en-US and pt-BR,
 * since the decimal separator follows the current culture, which a CultureScope sets until it is
 * disposed. The time notations run under pt-BR alone, and their expected texts hold no separator
 * that depends on it.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Formatting;

public class IdleUtilsTests
{
    /// <summary>
    /// The suffix is chosen before rounding: 999,999 is 999.999 thousands, which rounds to "1000 k"
    /// and does not move up to "1 M". 0.125 and 0.375 are exact in binary, so they are true ties
    /// and go to the even digit, 0.12 and 0.38. Past "Uv" the suffix becomes a power of ten.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(0.5, "0.5", "0,5")]
    [InlineData(0.125, "0.12", "0,12")]
    [InlineData(0.375, "0.38", "0,38")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1 k", "1 k")]
    [InlineData(1234, "1.23 k", "1,23 k")]
    [InlineData(1_500_000, "1.5 M", "1,5 M")]
    [InlineData(999_999, "1000 k", "1000 k")]
    [InlineData(1e6, "1 M", "1 M")]
    [InlineData(1e15, "1q", "1q")]
    [InlineData(2.5e18, "2.5 Q", "2,5 Q")]
    [InlineData(1e66, "1 Uv", "1 Uv")]
    [InlineData(1e69, "1 e69", "1 e69")]
    [InlineData(1e308, "100 e306", "100 e306")]
    [InlineData(1.5e308, "100e306", "100e306")]
    [InlineData(double.PositiveInfinity, "100e306", "100e306")]
    [InlineData(-5, "-5", "-5")]
    [InlineData(-1500, "-1500", "-1500")]
    [InlineData(-0.001, "0", "0")]
    public void Short_notation_with_two_decimals(double input, string enUs, string ptBr)
    {
        using (new CultureScope("en-US")) Assert.Equal(enUs, IdleUtils.FormatDoubleToString(input));
        using (new CultureScope("pt-BR")) Assert.Equal(ptBr, IdleUtils.FormatDoubleToString(input));
    }

    /// <summary>
    /// With no decimals, ties again go to the even number: 12.5 gives 12 and 13.5 gives 14.
    /// </summary>
    [Theory]
    [InlineData(999_999, 3, "999.999 k", "999,999 k")]
    [InlineData(1_234_567, 3, "1.235 M", "1,235 M")]
    [InlineData(1_234_567, 0, "1 M", "1 M")]
    [InlineData(1e308, 3, "100 e306", "100 e306")]
    [InlineData(12.5, 0, "12", "12")]
    [InlineData(13.5, 0, "14", "14")]
    public void Short_notation_with_chosen_decimals(double input, int decimals, string enUs, string ptBr)
    {
        using (new CultureScope("en-US")) Assert.Equal(enUs, IdleUtils.FormatDoubleToString(input, decimals));
        using (new CultureScope("pt-BR")) Assert.Equal(ptBr, IdleUtils.FormatDoubleToString(input, decimals));
    }

    [Fact]
    public void The_span_form_writes_the_same_text_as_the_string_form()
    {
        using var culture = new CultureScope("pt-BR");
        Span<char> buffer = stackalloc char[IdleUtils.MaxFormattedLength];
        foreach (double value in new[] { 0.125, 7, 1234.5678, 9.87e20, -42, 3e300 })
        {
            // The return value is the number of characters written, so only that slice of the
            // buffer is compared.
            int length = IdleUtils.FormatDoubleToString(buffer, value, 3);
            Assert.Equal(IdleUtils.FormatDoubleToString(value, 3), buffer[..length].ToString());
        }
    }

    /// <summary>
    /// Fractions of a second are dropped from one second up, and the days field appears only after
    /// 86,400. 1,000,000 seconds are 11 days (950,400), 13 hours (46,800), 46 minutes and 40
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0.25, "250ms")]
    [InlineData(0, "0ms")]
    [InlineData(-1, "0ms")]
    [InlineData(330, "00:05:30")]
    [InlineData(330.7, "00:05:30")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86400, "24:00:00")]
    [InlineData(86401, "01:00:00:01")]
    [InlineData(1_000_000, "11:13:46:40")]
    public void Clock_notation(double seconds, string expected)
    {
        using var culture = new CultureScope("pt-BR");
        Assert.Equal(expected, IdleUtils.FormatDoubleToTime(seconds));
    }

    [Theory]
    [InlineData(0, "0s")]
    [InlineData(-3, "0s")]
    [InlineData(0.25, "250ms")]
    [InlineData(30, "")]
    [InlineData(3725, "1h 2min")]
    [InlineData(90000, "1d 1h ")]
    [InlineData(90060, "1d 1h 1min")]
    [InlineData(120, "2min")]
    public void Worded_notation(double seconds, string expected)
    {
        using var culture = new CultureScope("pt-BR");
        Assert.Equal(expected, IdleUtils.FormatTime(seconds));
    }

    [Theory]
    [InlineData(100f, 2)]
    [InlineData(0f, 0)]
    [InlineData(50f, 1)]
    public void Skipping_time_costs_two_hundredths_of_a_diamond_per_second(float seconds, double diamonds) =>
        Assert.Equal(diamonds, IdleUtils.ConvertTimeToDiamondCost(seconds), 12);

    /// <summary>
    /// A value outside the named rarities gives 0, 0, 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(ERarity.COMMON, 176, 176, 176)]
    [InlineData(ERarity.UNCOMMON, 63, 222, 95)]
    [InlineData(ERarity.RARE, 62, 80, 223)]
    [InlineData(ERarity.EPIC, 196, 62, 223)]
    [InlineData(ERarity.MYTHIC, 230, 221, 54)]
    [InlineData(ERarity.LEGENDARY, 223, 62, 83)]
    [InlineData((ERarity)17, 0, 0, 0)]
    public void Rarity_colours_are_opaque(ERarity rarity, byte r, byte g, byte b) =>
        Assert.Equal(new Color(r, g, b), IdleUtils.GetColorFromRarity(rarity));
}
