/*
 * Stands in for the real drawing surface, so that tests can read what widgets drew and how often
 * text was measured. Widgets call the context as usual; texts, pictures and fills are added to
 * lists in drawing order, and the other calls do nothing. A test passes in the counting measurer
 * when it needs to know whether a layout was computed again.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>A text measurer that counts its calls, to see whether layout work was done.</summary>
internal sealed class CountingMeasurer : ITextMeasurer
{
    private readonly FixedWidthTextMeasurer inner = new();
    /// <summary>
    /// Grows with width and line height calls alike. Tests set it to 0 before the step they want to
    /// watch.
    /// </summary>
    public int Calls;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        Calls++;
        return inner.MeasureWidth(text, fontSize);
    }

    public float LineHeight(float fontSize)
    {
        Calls++;
        return inner.LineHeight(fontSize);
    }
}

/// <summary>Records what widgets draw: texts with their positions, pictures with their rectangles.</summary>
internal sealed class RecordingDrawContext(ITextMeasurer? measurer = null) : IDrawContext
{
    public readonly record struct DrawnText(string Text, Vector2 Position, float Size, Color Color);
    public readonly record struct DrawnPicture(Picture Picture, RectF Rect);

    public ITextMeasurer Text { get; } = measurer ?? new FixedWidthTextMeasurer();
    public float PixelsPerUnit { get; init; } = 1f;
    public List<DrawnText> Texts { get; } = new();
    public List<DrawnPicture> Pictures { get; } = new();
    public List<RectF> Fills { get; } = new();

    /// <summary>
    /// Nothing empties the lists between draws by itself, so without this call a reused context
    /// holds several passes.
    /// </summary>
    public void Clear()
    {
        Texts.Clear();
        Pictures.Clear();
        Fills.Clear();
    }

    public void FillRect(in RectF rect, Color color, float cornerRadius = 0) => Fills.Add(rect);
    public void StrokeRect(in RectF rect, Color color, float thickness, float cornerRadius = 0) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    /// <summary>
    /// Tint and rotation are not kept, so a test cannot check them from here.
    /// </summary>
    public void DrawPicture(Picture picture, in RectF rect, Color tint, float rotationDegrees = 0) => Pictures.Add(new(picture, rect));
    /// <summary>
    /// The span has to be turned into a string: it is valid only during the call and cannot be
    /// stored in a list.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) =>
        Texts.Add(new(text.ToString(), position, fontSize, color));
    /// <summary>
    /// Clips are ignored, so content scrolled out of view is still recorded if a widget draws it.
    /// </summary>
    public void PushClip(in RectF rect) { }
    public void PopClip() { }
}
