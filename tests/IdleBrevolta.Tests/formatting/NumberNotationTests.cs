/*
 * Formats the same amounts through IdleUtils under each notation chosen with NumberNotation.Use.
 * The choice is kept by the current World, so a test needs a world before it calls Use, and a new
 * world becomes the current one. Separators come from the culture, which each test fixes for its
 * duration.
 */
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Formatting;

/// <summary>
/// The three notations the player can pick, side by side on the same amounts: below one thousand they agree, above it
/// the power-of-ten notations carry a mantissa that never rounds up to ten (or one thousand) and a sign of their own.
/// </summary>
public sealed class NumberNotationTests
{
    /// <summary>
    /// The row 9999.999 shows the carry: at two decimals 9.999999 would round to 10.00, so
    /// scientific moves on to 1e4, while engineering may write 10e3 because its mantissa runs up to
    /// one thousand. At 999,999 both carry to 1e6, but the short notation stays at 1000 k.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(0.125, "0.12", "0.12", "0.12")]
    [InlineData(999, "999", "999", "999")]
    [InlineData(-5, "-5", "-5", "-5")]
    [InlineData(1000, "1 k", "1e3", "1e3")]
    [InlineData(1234, "1.23 k", "1.23e3", "1.23e3")]
    [InlineData(9999.999, "10 k", "1e4", "10e3")]
    [InlineData(999_999, "1000 k", "1e6", "1e6")]
    [InlineData(1.234e14, "123.4 t", "1.23e14", "123.4e12")]
    [InlineData(1e15, "1q", "1e15", "1e15")]
    [InlineData(1e300, "1 e300", "1e300", "1e300")]
    [InlineData(1e308, "100 e306", "1e308", "100e306")]
    [InlineData(1.5e308, "100e306", "1.5e308", "150e306")]
    [InlineData(-1500, "-1500", "-1.5e3", "-1.5e3")]
    [InlineData(-2.5e18, "-2.5E+18", "-2.5e18", "-2.5e18")]
    public void Each_notation_writes_the_amount_its_own_way(double input, string shortText, string scientific, string engineering)
    {
        using var world = new World();
        using var culture = new CultureScope("en-US");
        foreach (var (notation, expected) in new[] { (ENumberNotation.SHORT, shortText), (ENumberNotation.SCIENTIFIC, scientific), (ENumberNotation.ENGINEERING, engineering) })
        {
            NumberNotation.Use(notation);
            Assert.Equal(expected, IdleUtils.FormatDoubleToString(input));
        }
    }

    /// <summary>
    /// Engineering keeps the exponent a multiple of three: 1.2345678e10 becomes 12.345678e9, which
    /// gives 12,346e9 with three decimals and 12e9 with none.
    /// </summary>
    [Theory]
    [InlineData(ENumberNotation.SCIENTIFIC, 1_234_567, 3, "1,235e6")]
    [InlineData(ENumberNotation.ENGINEERING, 1.2345678e10, 3, "12,346e9")]
    [InlineData(ENumberNotation.ENGINEERING, 1.2345678e10, 0, "12e9")]
    public void The_mantissa_takes_the_decimals_and_separator_asked_for(ENumberNotation notation, double input, int decimals, string ptBr)
    {
        using var world = new World();
        using var culture = new CultureScope("pt-BR");
        NumberNotation.Use(notation);
        Assert.Equal(ptBr, IdleUtils.FormatDoubleToString(input, decimals));
        // The span overload returns the number of characters written, so only that part of the
        // buffer is compared; it must match the string overload.
        Span<char> buffer = stackalloc char[IdleUtils.MaxFormattedLength];
        Assert.Equal(ptBr, buffer[..IdleUtils.FormatDoubleToString(buffer, input, decimals)].ToString());
    }

    [Fact]
    public void The_choice_belongs_to_its_world_and_a_value_outside_the_three_is_the_short_notation()
    {
        using var culture = new CultureScope("en-US");
        // No using here, since this world has to outlive the second one and be made current again
        // before its choice is checked.
        var first = new World();
        NumberNotation.Use(ENumberNotation.SCIENTIFIC);
        using (var second = new World())
        {
            Assert.Equal(ENumberNotation.SHORT, NumberNotation.Current);
            // The cast makes a value with no named member; 1000 must then read as 1 k, not fail.
            NumberNotation.Use((ENumberNotation)7);
            Assert.Equal("1 k", IdleUtils.FormatDoubleToString(1000));
        }
        first.MakeCurrent();
        Assert.Equal("1e3", IdleUtils.FormatDoubleToString(1000));
        first.Dispose();
    }
}
