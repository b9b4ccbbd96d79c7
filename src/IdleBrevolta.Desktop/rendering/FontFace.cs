using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The loaded text font with a table of glyph advances per codepoint, so that measuring and drawing a line
/// need no native call per glyph and no allocation. Codepoints the font lacks draw as "?" and are logged once.
/// </summary>
public sealed unsafe class FontFace : ITextMeasurer, IDisposable
{
    private const int Missing = -1;
    private readonly float[] advances;
    private readonly float fallbackAdvance;
    private readonly HashSet<int> reportedMissing = new();
    private readonly ILog log;

    private readonly bool ownsFont;

    /// <param name="ownsFont">True for a font this face loaded and unloads; false for raylib's built-in one.</param>
    public FontFace(Font font, string description, float spacingPerUnit, bool ownsFont, ILog log)
    {
        Font = font;
        this.ownsFont = ownsFont;
        Description = description;
        SpacingPerUnit = spacingPerUnit;
        this.log = log;
        int max = 0;
        for (int i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        advances = new float[max + 1];
        Array.Fill(advances, Missing);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // Raylib advances by the glyph's advance, or by its atlas width when the advance is 0.
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        fallbackAdvance = HasGlyph('?') ? advances['?'] : font.BaseSize * 0.5f;
        GlyphCount = font.GlyphCount;
    }

    public Font Font { get; }

    /// <summary>The font file, or a note that raylib's own font is used.</summary>
    public string Description { get; }

    public int GlyphCount { get; }

    /// <summary>Space between glyphs per unit of font size (raylib's own font needs some; TrueType fonts none).</summary>
    public float SpacingPerUnit { get; }

    public bool HasGlyph(int codepoint) => codepoint >= 0 && codepoint < advances.Length && advances[codepoint] != Missing;

    /// <summary>
    /// Writes the codepoints of one line of text into <paramref name="destination"/> (at least as long as the text)
    /// and returns how many. Control characters are left out; codepoints without a glyph become "?".
    /// </summary>
    public int Encode(ReadOnlySpan<char> text, Span<int> destination)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp < 32) continue;
            if (!HasGlyph(cp))
            {
                ReportMissing(cp);
                cp = '?';
            }
            destination[count++] = cp;
        }
        return count;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float sum = 0;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp < 32) continue;
            sum += HasGlyph(cp) ? advances[cp] : fallbackAdvance;
            count++;
        }
        if (count == 0) return 0;
        return sum * fontSize / Font.BaseSize + (count - 1) * fontSize * SpacingPerUnit;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private void ReportMissing(int codepoint)
    {
        if (reportedMissing.Add(codepoint))
            log.Write($"[Desktop] The font has no glyph for U+{codepoint:X4}; it is drawn as '?'.");
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
    }
}
