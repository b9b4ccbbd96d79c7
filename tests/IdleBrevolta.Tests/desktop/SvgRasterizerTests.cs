using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// A large picture is drawn in bands of rows on several threads: each band must land on its own rows, with no seam
/// where two bands meet, exactly as one canvas would draw it.
/// </summary>
public sealed class SvgRasterizerTests
{
    private const int Side = 1024;

    // Vertical stripes at fractional positions over a horizontal gradient: every row is the same, edges antialiased.
    private const string Columns =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1024 1024\"><defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\">" +
        "<stop offset=\"0\" stop-color=\"#cea080\"/><stop offset=\"1\" stop-color=\"#203040\"/></linearGradient></defs>" +
        "<rect width=\"1024\" height=\"1024\" fill=\"url(#g)\"/><rect x=\"100.5\" width=\"50.25\" height=\"1024\" fill=\"#ff0000\"/>" +
        "<rect x=\"700.3\" width=\"3.4\" height=\"1024\" fill=\"#00ff00\" opacity=\"0.5\"/></svg>";

    // One red band across rows 300.5 to 700.25, crossing two band edges, on a transparent picture.
    private const string Band =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1024 1024\"><rect y=\"300.5\" width=\"1024\" height=\"399.75\" fill=\"#ff0000\"/></svg>";

    [Fact]
    public void A_banded_picture_has_every_row_alike_where_the_picture_is_alike()
    {
        Assert.True(Side * Side >= SvgRasterizer.BandedFrom);
        using var mips = MipChain.Allocate(Side, Side);
        Assert.True(SvgRasterizer.Render(Columns, mips));

        var first = Row(mips, 0).ToArray();
        for (int y = 1; y < Side; y++) Assert.True(Row(mips, y).SequenceEqual(first), $"row {y} differs from row 0");
        // The red stripe is there, opaque.
        Assert.Equal([255, 0, 0, 255], first.AsSpan(120 * 4, 4).ToArray());
    }

    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 128)]
    [InlineData(301, 255)]
    [InlineData(511, 255)]
    [InlineData(512, 255)]
    [InlineData(699, 255)]
    [InlineData(700, 64)]
    [InlineData(701, 0)]
    [InlineData(1023, 0)]
    public void Each_band_lands_on_its_own_rows(int y, int alpha)
    {
        using var mips = MipChain.Allocate(Side, Side);
        Assert.True(SvgRasterizer.Render(Band, mips));

        // Antialiased edge rows are covered by their share of the rectangle, within rounding.
        Assert.InRange(Row(mips, y)[500 * 4 + 3], alpha - 2, alpha + 2);
    }

    private static ReadOnlySpan<byte> Row(MipChain mips, int y) => mips.Level0.Slice(y * Side * 4, Side * 4);
}
