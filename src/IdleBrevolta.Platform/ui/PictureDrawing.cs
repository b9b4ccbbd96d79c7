using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>Draws a picture, or a neutral placeholder when its art is missing, so a wrong name shows on screen.</summary>
public static class PictureDrawing
{
    private static readonly Color PlaceholderFill = new(222, 214, 204);
    private static readonly Color PlaceholderEdge = new(168, 156, 144);

    public static void Draw(IDrawContext context, Picture picture, in RectF rect, Color tint, float rotationDegrees = 0)
    {
        if (picture.Exists)
        {
            context.DrawPicture(picture, rect, tint, rotationDegrees);
            return;
        }
        float alpha = tint.A / 255f;
        float thickness = MathF.Max(1f, MathF.Min(rect.Width, rect.Height) * 0.04f);
        context.FillRect(rect, PlaceholderFill.WithAlpha(alpha), thickness * 2);
        context.StrokeRect(rect, PlaceholderEdge.WithAlpha(alpha), thickness, thickness * 2);
        context.DrawLine(rect.Position, new(rect.Right, rect.Bottom), thickness, PlaceholderEdge.WithAlpha(alpha));
    }

    /// <summary>The largest rectangle with the picture's proportions centred in <paramref name="rect"/>.</summary>
    public static RectF Fit(Picture picture, in RectF rect)
    {
        if (picture.Width <= 0 || picture.Height <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float scale = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        return new RectF(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }
}
