using System.Numerics;

namespace IdleBrevolta.Platform.Rendering;

/// <summary>Measures text in the host's font, in canvas units.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
    float LineHeight(float fontSize);
}

/// <summary>The drawing primitives a host offers to widgets. Coordinates are canvas units.</summary>
public interface IDrawContext
{
    ITextMeasurer Text { get; }

    /// <summary>
    /// Device pixels per canvas unit, so that a slow motion can move in whole pixels and change the picture only
    /// when its pixels change. A context that draws no pixels keeps the canvas unit as its pixel.
    /// </summary>
    float PixelsPerUnit => 1f;

    void FillRect(in RectF rect, Color color, float cornerRadius = 0);
    void StrokeRect(in RectF rect, Color color, float thickness, float cornerRadius = 0);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws a picture stretched (or nine-sliced, when it has a slice border) into the rectangle.</summary>
    void DrawPicture(Picture picture, in RectF rect, Color tint, float rotationDegrees = 0);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color);

    /// <summary>Restricts drawing to the rectangle (intersected with the current clip) until the matching pop.</summary>
    void PushClip(in RectF rect);
    void PopClip();
}

/// <summary>A text measurer with fixed glyph widths, used where no font is loaded (the headless host).</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.55f;
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
