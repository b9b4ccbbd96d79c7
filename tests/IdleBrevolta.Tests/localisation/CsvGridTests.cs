using IdleBrevolta.Game.Localisation;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>The table's splitter and builder: the table's own cases, and the faults a hand-edited table brings.</summary>
public sealed class CsvGridTests
{
    public static TheoryData<string, string[]> Lines => new()
    {
        { "Lemonade,Limonada,Lemonade", ["Lemonade", "Limonada", "Lemonade"] },
        // A quoted field keeps its comma; a doubled quote inside becomes one.
        { "\"a, b\",\"x, y\",\"a, b\"", ["a, b", "x, y", "a, b"] },
        { "k,\"say \"\"hi\"\"\",end", ["k", "say \"hi\"", "end"] },
        // Two commas in a row give an empty field; a trailing comma adds none.
        { "k,,en", ["k", "", "en"] },
        { "k,pt,", ["k", "pt"] },
        // A carriage return at the end gives one more, empty field.
        { "k,pt,en\r", ["k", "pt", "en", ""] },
        // Two quotes alone are the empty text, not one quote.
        { "k,\"\",en", ["k", "", "en"] },
        { "k,pt,\"\"", ["k", "pt", ""] },
        { "Collect ,Coletar ,Collect ", ["Collect ", "Coletar ", "Collect "] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_splits_into_its_fields(string line, string[] fields) =>
        Assert.Equal(fields, CsvGrid.SplitCsvLine(line));

    [Fact]
    public void The_grid_has_one_row_and_one_column_more_than_the_text()
    {
        var grid = CsvGrid.SplitCsvGrid("a,b\nc,d,e");

        Assert.Equal(3, grid.Length);
        Assert.All(grid, row => Assert.Equal(4, row.Length));
        Assert.Equal(new string?[] { "c", "d", "e", null }, grid[1].AsEnumerable());
        Assert.All(grid[2], Assert.Null);
    }

    [Fact]
    public void An_icon_placeholder_becomes_its_markup_wherever_it_stands()
    {
        var grid = CsvGrid.SplitCsvGrid(LocalizationTable.Prepare("  k,DIAMOND_ASSET 5,\"Get DIAMOND_ASSET 5 and STAR_ASSET, CANDY_ASSET\"\n  "));

        Assert.Equal("<sprite=\"DiamondAsset\" index=0> 5", grid[0][1]);
        Assert.Equal("Get <sprite=\"DiamondAsset\" index=0> 5 and <sprite=\"StarAsset\" index=0>, <sprite=\"CandyAsset\" index=0>", grid[0][2]);
    }

    /// <summary>Blank lines and the extra last row are skipped, a repeated key keeps its first texts, a missing cell is empty.</summary>
    [Fact]
    public void Lines_without_a_key_are_skipped_a_repeat_keeps_the_first_and_a_missing_cell_is_empty()
    {
        var grid = CsvGrid.SplitCsvGrid("language_name,Português,English\n\nShop,Loja,Shop\nShop,Mercado,Market\nHire,Contratar\n,orphan,orphan");
        var pt = new Dictionary<string, string>();
        var en = new Dictionary<string, string>();
        var log = new List<string>();

        LocalizationTable.Fill(grid, [pt, en], log.Add);

        Assert.Equal(["language_name", "Shop", "Hire"], pt.Keys);
        Assert.Equal(["language_name", "Shop", "Hire"], en.Keys);
        Assert.Equal(("Loja", "Shop"), (pt["Shop"], en["Shop"]));
        Assert.Equal(("Contratar", ""), (pt["Hire"], en["Hire"]));
        Assert.Equal(["[Localization] Line 4 repeats the key \"Shop\"; its first texts are kept"], log);
    }

    [Theory]
    [InlineData("language_name,Português (Brasil),English (US)\nShop,Loja,Shop", true)]
    [InlineData("<html><body>502 Bad Gateway</body></html>", false)]
    [InlineData("{\"error\":\"not found\"}", false)]
    public void Only_a_text_with_the_language_names_is_the_table(string body, bool isTable) =>
        Assert.Equal(isTable, LocalizationTable.IsTable(CsvGrid.SplitCsvGrid(LocalizationTable.Prepare(body))));
}
