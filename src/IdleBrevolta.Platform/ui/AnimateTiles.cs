using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// The kitchen's scrolling background: a repeating picture whose horizontal texture offset is the time since start
/// times <see cref="scrollSpeed"/> (one unit is the picture's whole width). The picture is drawn at its proportions,
/// from the top, repeated across the node and cut at its edges. The offset is drawn in whole device pixels: a slow
/// scroll then changes the picture only on the frames where it has moved by a pixel, and each step is a clean
/// one-pixel shift rather than a resampling of the whole band.
/// </summary>
public sealed class AnimateTiles : Graphic
{
    public Picture? picture;
    public float scrollSpeed = 1f;

    /// <summary>The texture offset, kept within one repeat so that hours of scrolling keep their precision.</summary>
    public float horizontalOffset;
    public float verticalOffset;

    /// <summary>Holds the picture where it is (while it is covered); it moves on to where the time puts it once thawed.</summary>
    public bool Frozen;

    protected internal override void Update()
    {
        if (Frozen) return;
        double offset = Time.TimeSinceStart * scrollSpeed;
        horizontalOffset = (float)(offset - Math.Floor(offset));
        verticalOffset = 0;
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        if (picture == null || !(picture.Width > 0) || !(picture.Height > 0)) return;
        float width = rect.Width;
        float height = width * picture.Height / picture.Width;
        var tint = Color.White.WithAlpha(alpha);
        float pixels = context.PixelsPerUnit;
        float shiftX = MathF.Round(horizontalOffset * width * pixels) / pixels;
        float shiftY = MathF.Round(verticalOffset * height * pixels) / pixels;
        context.PushClip(rect);
        for (float top = rect.Y - shiftY; top < rect.Bottom; top += height)
            for (float left = rect.X - shiftX; left < rect.Right; left += width)
                PictureDrawing.Draw(context, picture, new RectF(left, top, width, height), tint);
        context.PopClip();
    }
}
