using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A horizontal bar filled from the left to <see cref="Value"/> (0..1). Background and fill are pictures when set,
/// otherwise rounded colours; a fill picture is cut at the value, not squeezed.
/// </summary>
public sealed class ProgressBar : Graphic
{
    private float value;

    public Color BackgroundColor = new(92, 60, 44, 90);
    public Color FillColor = new(120, 190, 90);
    public Picture? BackgroundPicture;
    public Picture? FillPicture;

    /// <summary>Corner radius of the colour fills, in canvas units.</summary>
    public float CornerRadius = 12f;

    /// <summary>Gap between the background's edge and the fill.</summary>
    public float Padding = 4f;

    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        float scale = Node.WorldScale;
        if (BackgroundPicture != null) PictureDrawing.Draw(context, BackgroundPicture, rect, Color.White.WithAlpha(alpha));
        else context.FillRect(rect, BackgroundColor.WithAlpha(alpha), CornerRadius * scale);
        if (value <= 0f) return;
        var inner = rect.Inset(Padding * scale);
        var fill = inner with { Width = inner.Width * value };
        if (FillPicture != null)
        {
            context.PushClip(fill);
            PictureDrawing.Draw(context, FillPicture, inner, Color.White.WithAlpha(alpha));
            context.PopClip();
        }
        else
        {
            float radius = MathF.Min(MathF.Max(0, CornerRadius - Padding) * scale, fill.Width * 0.5f);
            context.FillRect(fill, FillColor.WithAlpha(alpha), radius);
        }
    }
}
