using System.Numerics;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// Where the 1080 x 1920 canvas sits in the window: scaled uniformly to fit and centred, with bars on the
/// sides that do not match the canvas shape.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Max(MathF.Min(windowWidth / World.CanvasWidth, windowHeight / World.CanvasHeight), 1e-4f);
        return new Letterbox(scale,
            (windowWidth - World.CanvasWidth * scale) * 0.5f,
            (windowHeight - World.CanvasHeight * scale) * 0.5f);
    }

    /// <summary>The canvas in window pixels.</summary>
    public RectF CanvasInWindow => new(OffsetX, OffsetY, World.CanvasWidth * Scale, World.CanvasHeight * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) =>
        new(canvasPoint.X * Scale + OffsetX, canvasPoint.Y * Scale + OffsetY);

    public RectF ToWindow(in RectF canvasRect) =>
        new(canvasRect.X * Scale + OffsetX, canvasRect.Y * Scale + OffsetY, canvasRect.Width * Scale, canvasRect.Height * Scale);
}
