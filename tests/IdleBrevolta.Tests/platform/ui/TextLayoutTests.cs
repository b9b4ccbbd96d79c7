/*
 * Checks how a text widget splits, places and sizes its words, by drawing it into a recording
 * context and reading back the positions. MakeText creates the widget and steps the host once;
 * Draw then draws it directly at its world rectangle. Glyphs have a fixed width, so positions and
 * wrap points can be computed by hand. The layout is kept between draws, and the first test counts
 * measuring calls to see when it is rebuilt.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class TextLayoutTests : IDisposable
{
    // The fixed-width measurer makes a glyph 0.55 of the size wide and a line 1.2 of the size high.
    private const float Size = 20f;
    private const float Glyph = Size * 0.55f;
    private const float Line = Size * 1.2f;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Text MakeText(string value, RectF rect)
    {
        var text = host.World.CreateNode("Text", rect).AddComponent<Text>();
        text.FontSize = Size;
        text.Value = value;
        host.Step();
        return text;
    }

    private static RecordingDrawContext Draw(Text text, RecordingDrawContext? context = null)
    {
        context ??= new RecordingDrawContext();
        // Cleared on each call, so the result holds one pass even when the context is reused.
        context.Clear();
        text.Draw(context, text.Node.WorldRect, 1f);
        return context;
    }

    [Fact]
    public void Setting_the_same_text_again_does_no_layout_work_while_a_change_does()
    {
        var measurer = new CountingMeasurer();
        var context = new RecordingDrawContext(measurer);
        var text = MakeText("Ação rápida <sprite=\"CoinAsset\" index=0> 10", new RectF(0, 0, 300, 100));
        Draw(text, context);
        Assert.True(measurer.Calls > 0);

        measurer.Calls = 0;
        // A new string with the same characters, so the widget has to compare contents; comparing
        // references would lay the text out again.
        text.Value = new string("Ação rápida <sprite=\"CoinAsset\" index=0> 10".AsSpan());
        Draw(text, context);
        Draw(text, context);
        Assert.Equal(0, measurer.Calls);
        // The two pieces of text on either side of the icon, from the last draw alone.
        Assert.Equal(2, context.Texts.Count);

        text.Value = "outro";
        Draw(text, context);
        Assert.True(measurer.Calls > 0);

        measurer.Calls = 0;
        // The wrap points depend on the width, so a new width must drop the layout even though the
        // text is the same.
        text.Node.Rect = text.Node.Rect with { Width = 200 };
        Draw(text, context);
        Assert.True(measurer.Calls > 0);
    }

    /// <summary>A text changed several times before it is drawn shows the last one, its styles and breaks included.</summary>
    [Fact]
    public void A_text_changed_twice_between_draws_draws_the_last_one()
    {
        var text = MakeText("first", new RectF(0, 0, 600, 300));
        Draw(text);

        text.Value = "second<br>line";
        text.Value = "<b>third</b> <sprite=\"CoinAsset\" index=0><br>4";
        var drawn = Draw(text);

        // The bold word is recorded twice because bold is drawn in two passes. The space before
        // the icon is a plain run of its own.
        Assert.Equal(["third", "third", " ", "4"], drawn.Texts.Select(t => t.Text));
    }

    [Theory]
    [InlineData(1000f, "aaa bbb ccc")]
    [InlineData(80f, "aaa bbb|ccc")]
    [InlineData(40f, "aaa|bbb|ccc")]
    [InlineData(10f, "aaa|bbb|ccc")]
    public void Words_wrap_at_spaces_within_the_node_width_and_are_never_split(float width, string expected)
    {
        // A word is 33 wide and two with their space 77, so 80 holds two. The space that follows
        // them would make 88, so it does not count against the width. At 10 not even one word
        // fits, and it sticks out instead of being split.
        var text = MakeText("aaa bbb ccc", new RectF(0, 0, width, 500));

        var drawn = Draw(text).Texts;

        // Pieces of one line share their Y, so grouping by it rebuilds the lines; the space left
        // at a wrap point is trimmed.
        var lines = drawn.GroupBy(t => t.Position.Y).OrderBy(g => g.Key)
            .Select(g => string.Concat(g.OrderBy(t => t.Position.X).Select(t => t.Text)).TrimEnd()).ToList();
        Assert.Equal(expected, string.Join("|", lines));
        Assert.Equal(Enumerable.Range(0, lines.Count).Select(i => i * Line), drawn.Select(t => t.Position.Y).Distinct());
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_icons_are_squares_of_the_line_height_inline()
    {
        var coin = host.World.Pictures.Get(RichText.IconSet, "CoinAsset");
        coin.Exists = true;
        var text = MakeText("ab<sprite=\"CoinAsset\" index=0>cd<br>e", new RectF(100, 50, 500, 200));

        var context = Draw(text);

        var icon = Assert.Single(context.Pictures);
        Assert.Same(coin, icon.Picture);
        // Two glyphs put the icon at x = 122 with sides of 24, so "cd" starts at 146, and "e"
        // returns to x = 100 one line lower, at y = 74.
        Assert.Equal(new RectF(100 + 2 * Glyph, 50, Line, Line), icon.Rect);
        Assert.Equal(
            new[] { ("ab", 100f, 50f), ("cd", 100 + 2 * Glyph + Line, 50f), ("e", 100f, 50 + Line) },
            context.Texts.Select(t => (t.Text, t.Position.X, t.Position.Y)));
    }

    [Theory]
    [InlineData(ETextAlign.Left, EVerticalAlign.Top, 0f, 0f)]
    [InlineData(ETextAlign.Center, EVerticalAlign.Middle, (100 - 3 * Glyph) / 2, (60 - Line) / 2)]
    [InlineData(ETextAlign.Right, EVerticalAlign.Bottom, 100 - 3 * Glyph, 60 - Line)]
    public void Alignment_places_the_line_in_the_node(ETextAlign align, EVerticalAlign vertical, float x, float y)
    {
        // "abc" is 33 by 24 in a box of 100 by 60, which gives 33.5 and 18 when centred, and 67
        // and 36 at the right and bottom.
        var text = MakeText("abc", new RectF(0, 0, 100, 60));
        text.Align = align;
        text.VerticalAlign = vertical;

        var drawn = Assert.Single(Draw(text).Texts);

        Assert.Equal(x, drawn.Position.X, 3);
        Assert.Equal(y, drawn.Position.Y, 3);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(16f)]
    public void Auto_shrink_lowers_the_size_until_the_text_fits_but_not_below_the_minimum(float minimum)
    {
        // At size 20 a line holds 18 glyphs, so the text takes three lines, 72 high in a box of
        // 60, and has to shrink.
        var text = MakeText("um texto bem comprido que não cabe", new RectF(0, 0, 200, 60));
        text.MinFontSize = minimum;
        text.AutoShrink = true;

        var drawn = Draw(text).Texts;

        Assert.True(text.UsedFontSize < Size);
        Assert.True(text.UsedFontSize >= minimum);
        Assert.All(drawn, t => Assert.Equal(text.UsedFontSize, t.Size));
        bool fits = text.LaidOutHeight <= 60;
        // Text that still does not fit is accepted only at the minimum size; stopping any earlier
        // is a failure.
        Assert.True(fits || text.UsedFontSize == minimum);
    }
}
