/*
 * Pins down how JsonHelper.getJsonArray turns a table's JSON text into records. A rejected text
 * gives null rows and a filled error, while an accepted one gives an array that may be empty. The
 * record types vary so that text, enumeration, integer and floating-point fields are covered.
 */
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

public sealed class JsonHelperTests
{
    /// <summary>
    /// One bad row rejects the whole table: in the last case the second record is sound, yet no
    /// rows come back. The globalBonus cases fail for different reasons: 25e-1 is 2.5 and not
    /// whole, 3e9 is above int.MaxValue, and "5" is text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Service Unavailable</html>")]
    [InlineData("[{\"name\":\"a\",]")]
    [InlineData("{\"name\":\"a\"}")]
    [InlineData("[{\"name\":\"a\"}] }{")]
    [InlineData("[{\"rarity\":\"RARE\"}]")]
    [InlineData("[{\"globalBonus\":1.5}]")]
    [InlineData("[{\"globalBonus\":5.000001}]")]
    [InlineData("[{\"globalBonus\":25e-1}]")]
    [InlineData("[{\"globalBonus\":3e9}]")]
    [InlineData("[{\"globalBonus\":1e400}]")]
    [InlineData("[{\"globalBonus\":\"5\"}]")]
    [InlineData("[null,{\"name\":\"a\"}]")]
    public void A_text_that_holds_no_array_of_records_gives_nothing_and_a_reason(string text)
    {
        var rows = JsonHelper.getJsonArray<Chef>(text, out var error);

        Assert.Null(rows);
        Assert.NotEqual("", error);
    }

    [Fact]
    public void Keys_fill_the_fields_of_the_same_name_and_others_keep_their_defaults()
    {
        // Two keys differ only in case, and the field ends with the 4 of the exact match, MYTHIC.
        // The empty second object still makes a row, filled with defaults.
        var text = "[{\"name\":\"Ada\",\"Rarity\":3,\"rarity\":4,\"unknown\":[1,2],\"globalBonus\":2},{}]";

        var rows = JsonHelper.getJsonArray<Chef>(text, out var error);

        Assert.True(rows != null, error);
        Assert.Equal(2, rows.Length);
        Assert.Equal(("Ada", ERarity.MYTHIC, 2, ""), (rows[0].name, rows[0].rarity, rows[0].globalBonus, rows[0].iconName));
        Assert.Equal(("", ERarity.COMMON, ERecipes.Lemonade), (rows[1].name, rows[1].rarity, rows[1].bonusCategory));
    }

    [Fact]
    public void An_empty_array_is_a_table_without_rows()
    {
        var rows = JsonHelper.getJsonArray<Mission>("[]", out _);

        Assert.NotNull(rows);
        Assert.Empty(rows);
    }

    [Fact]
    public void Numbers_in_exponent_notation_fill_number_fields()
    {
        var rows = JsonHelper.getJsonArray<Recipe>("[{\"preparationTime\":1.5e0,\"sellingPrice\":2.5E+300,\"tier\":3}]", out var error);

        Assert.True(rows != null, error);
        Assert.Equal((1.5f, 2.5e300, 3), (rows[0].preparationTime, rows[0].sellingPrice, rows[0].tier));
    }

    /// <summary>
    /// The value decides, not the notation: 50e-1 is 5, and 2.147483647e9 is exactly the largest
    /// int.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("5.0", 5)]
    [InlineData("5e0", 5)]
    [InlineData("5E+0", 5)]
    [InlineData("50e-1", 5)]
    [InlineData("0.5e1", 5)]
    [InlineData("-3.000", -3)]
    [InlineData("2.147483647e9", int.MaxValue)]
    public void Whole_number_fields_take_whole_numbers_in_any_notation(string number, int value)
    {
        var rows = JsonHelper.getJsonArray<Specialization>($"[{{\"tier\":{number},\"maxLevel\":{number}}}]", out var error);

        Assert.True(rows != null, error);
        Assert.Equal((value, value), (rows[0].tier, rows[0].maxLevel));
    }
}
