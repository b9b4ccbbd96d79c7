using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Lines of rich text placed in a box of a given width: words wrap at spaces, icons are squares of the line height,
/// lines are aligned. Positions are relative to the box's top-left corner in unscaled units. The item list is reused,
/// so laying out again allocates nothing once it has grown.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Extra advance of a bold span, as a fraction of the font size (bold is drawn twice, shifted).</summary>
    public const float BoldShift = 0.05f;

    public struct Item
    {
        public string Source;
        public int Start, Length;
        public float X, Y, Width;
        public Color? Color;
        public bool Bold;
        public Picture? Icon;
        public int Line;
    }

    private readonly List<Item> items = new();
    private readonly List<float> lineWidths = new();
    private ITextMeasurer measurer = null!;
    private float fontSize, lineHeight, maxWidth, x;
    private bool wrap, lineHasContent;
    private int line;

    public IReadOnlyList<Item> Items => items;
    public float FontSize => fontSize;
    public float LineHeight => lineHeight;
    public float Height => lineWidths.Count * lineHeight;

    /// <summary>The widest line; above the box width when a word or icon could not be wrapped.</summary>
    public float MaxLineWidth { get; private set; }

    public void Build(IReadOnlyList<TextRun> runs, ITextMeasurer textMeasurer, PictureLibrary pictures, float size,
        float width, bool wrapWords, ETextAlign align)
    {
        items.Clear();
        lineWidths.Clear();
        measurer = textMeasurer;
        fontSize = size;
        lineHeight = textMeasurer.LineHeight(size);
        maxWidth = width;
        wrap = wrapWords;
        x = 0;
        line = 0;
        lineHasContent = false;
        lineWidths.Add(0);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            switch (run.Kind)
            {
                case ERunKind.LineBreak: NewLine(); break;
                case ERunKind.Icon: PlaceIcon(pictures.Get(RichText.IconSet, run.Text)); break;
                default: PlaceText(run); break;
            }
        }
        Align(align);
    }

    private void PlaceText(in TextRun run)
    {
        var s = run.Text;
        float bold = run.Bold ? fontSize * BoldShift : 0;
        int pos = 0;
        while (pos < s.Length)
        {
            int wordEnd = pos;
            while (wordEnd < s.Length && s[wordEnd] != ' ') wordEnd++;
            int spaceEnd = wordEnd;
            while (spaceEnd < s.Length && s[spaceEnd] == ' ') spaceEnd++;
            float wordWidth = wordEnd > pos ? measurer.MeasureWidth(s.AsSpan(pos, wordEnd - pos), fontSize) + bold : 0;
            float spaceWidth = spaceEnd > wordEnd ? measurer.MeasureWidth(s.AsSpan(wordEnd, spaceEnd - wordEnd), fontSize) : 0;
            if (wordWidth > 0 && Overflows(wordWidth)) NewLine();
            if (lineHasContent || wordWidth > 0) Append(run, s, pos, spaceEnd - pos, wordWidth, spaceWidth);
            pos = spaceEnd;
        }
    }

    private void PlaceIcon(Picture icon)
    {
        if (Overflows(lineHeight)) NewLine();
        items.Add(new Item { Icon = icon, X = x, Y = line * lineHeight, Width = lineHeight, Line = line, Source = "" });
        x += lineHeight;
        EndContent(x);
    }

    /// <summary>Adds a word and its trailing spaces, merged into the previous item when it continues the same span.</summary>
    private void Append(in TextRun run, string s, int start, int length, float wordWidth, float spaceWidth)
    {
        int last = items.Count - 1;
        if (last >= 0 && items[last].Line == line && ReferenceEquals(items[last].Source, s) &&
            items[last].Start + items[last].Length == start)
        {
            var item = items[last];
            item.Length += length;
            item.Width += wordWidth + spaceWidth;
            items[last] = item;
        }
        else
        {
            items.Add(new Item
            {
                Source = s, Start = start, Length = length, X = x, Y = line * lineHeight,
                Width = wordWidth + spaceWidth, Color = run.Color, Bold = run.Bold, Line = line,
            });
        }
        x += wordWidth;
        if (wordWidth > 0) EndContent(x);
        x += spaceWidth;
    }

    private bool Overflows(float width) => wrap && lineHasContent && x + width > maxWidth;

    private void EndContent(float visibleRight)
    {
        lineHasContent = true;
        lineWidths[line] = visibleRight;
    }

    private void NewLine()
    {
        line++;
        x = 0;
        lineHasContent = false;
        lineWidths.Add(0);
    }

    private void Align(ETextAlign align)
    {
        float widest = 0;
        foreach (var w in lineWidths) widest = MathF.Max(widest, w);
        MaxLineWidth = widest;
        if (align == ETextAlign.Left) return;
        float factor = align == ETextAlign.Center ? 0.5f : 1f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.X += (maxWidth - lineWidths[item.Line]) * factor;
            items[i] = item;
        }
    }
}
