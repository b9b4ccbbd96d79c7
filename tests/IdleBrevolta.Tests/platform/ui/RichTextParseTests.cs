/*
 * Feeds source strings to the rich text parser and compares the runs it returns. The first test
 * writes runs in a compact form that leaves out colour and boldness, so it checks only how the
 * source is split; the second compares whole runs, styles included.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public class RichTextParseTests
{
    /// <summary>Runs written compactly: I(name) for an icon, T(text) for text, BR for a line break.</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join("|", runs.Select(r => r.Kind switch
    {
        ERunKind.Icon => $"I({r.Text})",
        ERunKind.LineBreak => "BR",
        _ => $"T({r.Text})",
    }));

    /// <summary>
    /// Quotes round an icon name may be plain, escaped with a backslash or absent, but both ends
    /// must match. A tag that is unknown, unfinished or badly formed stays in the text run around
    /// it and does not split it. In "a &lt;&lt;br&gt;b" the first bracket is text and the second
    /// opens the break. An empty source gives no runs at all.
    /// </summary>
    [Theory]
    [InlineData("<sprite=\"CoinAsset\" index=0> 100", "I(CoinAsset)|T( 100)")]
    [InlineData("<sprite=\\\"DiamondAsset\\\" index=0>5", "I(DiamondAsset)|T(5)")]
    [InlineData("x<sprite=ReputationAsset index=0>", "T(x)|I(ReputationAsset)")]
    [InlineData("a<br>b\nc<BR/>", "T(a)|BR|T(b)|BR|T(c)|BR")]
    [InlineData("linha\r\nnova", "T(linha)|BR|T(nova)")]
    [InlineData("Ação rápida: pão, açúcar, maçã — ótimo!", "T(Ação rápida: pão, açúcar, maçã — ótimo!)")]
    [InlineData("ÁÉÍÓÚ ÂÊÔ ÃÕ Ç", "T(ÁÉÍÓÚ ÂÊÔ ÃÕ Ç)")]
    [InlineData("<sprite=\"Coin index=0> 1", "T(<sprite=\"Coin index=0> 1)")]
    [InlineData("<sprite=\\\"Coin\" index=0>", "T(<sprite=\\\"Coin\" index=0>)")]
    [InlineData("<sprite=>", "T(<sprite=>)")]
    [InlineData("5 < 6 > 4", "T(5 < 6 > 4)")]
    [InlineData("<foo>bar", "T(<foo>bar)")]
    [InlineData("end</color> and </b>", "T(end</color> and </b>)")]
    [InlineData("x <b", "T(x <b)")]
    [InlineData("<color=#zz0000>x", "T(<color=#zz0000>x)")]
    [InlineData("a <<br>b", "T(a <)|BR|T(b)")]
    [InlineData("", "")]
    public void Parses_icons_breaks_and_keeps_malformed_tags_as_text(string source, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(source)));
    }

    [Fact]
    public void Colour_and_bold_spans_style_their_text_and_end_at_their_closing_tags()
    {
        // Bold lies inside the colour, so "very" carries both styles, and after the two closing
        // tags " cold " has neither. Six digits are three pairs, FF8000 being 255, 128, 0; eight
        // digits add a fourth channel, 44.
        var runs = RichText.Parse("<color=#FF8000>hot <b>very</b></color> cold <color=#11223344>x</color>");

        Assert.Equal(
            new[]
            {
                new TextRun(ERunKind.Text, "hot ", new Color(255, 128, 0)),
                new TextRun(ERunKind.Text, "very", new Color(255, 128, 0), Bold: true),
                new TextRun(ERunKind.Text, " cold "),
                new TextRun(ERunKind.Text, "x", new Color(0x11, 0x22, 0x33, 0x44)),
            },
            runs);
    }
}
