using System.Numerics;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

public enum ETextAlign { Left, Center, Right }

public enum EVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Rich text inside the node's rectangle: inline icons, line breaks, colour and bold spans, wrapping at the node's
/// width, alignment, and optional shrinking until the text fits. The text is parsed and laid out when it is next laid
/// out after it, its size or the node's size changed, so a text that changes again before it is drawn (or is never
/// drawn) is not parsed in vain; drawing only walks the cached layout.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new();
    private TextLayout layout = new();
    private string text = "";
    private float fontSize = 40f;
    private float minFontSize = 18f;
    private bool wrap = true;
    private bool autoShrink;
    private ETextAlign align;
    private bool layoutValid;
    /// <summary>False while <see cref="runs"/> are those of an earlier text.</summary>
    private bool parsed = true;
    private ITextMeasurer? laidOutWith;
    private float laidOutWidth, laidOutHeight;

    public Color Color = new(60, 40, 30);
    public EVerticalAlign VerticalAlign = EVerticalAlign.Top;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            parsed = false;
            layoutValid = false;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>The smallest size that <see cref="AutoShrink"/> goes down to.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Lowers the font size, down to <see cref="MinFontSize"/>, until the text fits the node.</summary>
    public bool AutoShrink
    {
        get => autoShrink;
        set => Set(ref autoShrink, value);
    }

    public ETextAlign Align
    {
        get => align;
        set => Set(ref align, value);
    }

    /// <summary>The size the last layout used (below <see cref="FontSize"/> when it shrank).</summary>
    public float UsedFontSize => layout.FontSize;

    /// <summary>Height of the laid-out lines in the node's units, as of the last layout.</summary>
    public float LaidOutHeight => layout.Height;

    /// <summary>Lays the text out now if anything it depends on changed since the last layout.</summary>
    public void EnsureLayout(ITextMeasurer measurer)
    {
        float width = Node.Rect.Width, height = Node.Rect.Height;
        if (layoutValid && ReferenceEquals(measurer, laidOutWith) && width == laidOutWidth &&
            (!autoShrink || height == laidOutHeight))
            return;
        laidOutWith = measurer;
        laidOutWidth = width;
        laidOutHeight = height;
        layoutValid = true;
        if (!parsed)
        {
            RichText.Parse(text, runs);
            parsed = true;
        }
        float size = fontSize;
        while (true)
        {
            layout.Build(runs, measurer, World.Pictures, size, width, wrap, align);
            bool fits = layout.Height <= height && layout.MaxLineWidth <= width;
            if (!autoShrink || fits || size <= minFontSize) break;
            size = MathF.Max(minFontSize, size - MathF.Max(1f, size * 0.06f));
        }
    }

    /// <summary>A copy made from a template starts with a layout of its own.</summary>
    protected override void Awake()
    {
        layout = new TextLayout();
        layoutValid = false;
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        EnsureLayout(context.Text);
        var items = layout.Items;
        if (items.Count == 0) return;
        float scale = Node.WorldScale;
        float slack = Node.Rect.Height - layout.Height;
        float top = VerticalAlign switch
        {
            EVerticalAlign.Middle => slack * 0.5f,
            EVerticalAlign.Bottom => slack,
            _ => 0f,
        };
        float size = layout.FontSize * scale;
        float lineHeight = layout.LineHeight * scale;
        var baseColor = Color;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var at = new Vector2(rect.X + item.X * scale, rect.Y + (top + item.Y) * scale);
            if (item.Icon != null)
            {
                PictureDrawing.Draw(context, item.Icon, new RectF(at.X, at.Y, lineHeight, lineHeight), Color.White.WithAlpha(alpha));
                continue;
            }
            var color = (item.Color ?? baseColor).WithAlpha(alpha);
            var span = item.Source.AsSpan(item.Start, item.Length);
            context.DrawText(span, at, size, color);
            if (item.Bold) context.DrawText(span, at with { X = at.X + size * TextLayout.BoldShift }, size, color);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutValid = false;
    }
}
