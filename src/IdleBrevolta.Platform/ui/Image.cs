using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A picture of a picture set, tinted, stretched over the node or fitted with its proportions kept. Without a
/// picture it fills the node with its tint (rounded by <see cref="CornerRadius"/>), which makes plain panels.
/// </summary>
public sealed class Image : Graphic
{
    public Picture? Picture;
    public Color Tint = Color.White;

    /// <summary>A second tint multiplied in by the button that drives this image (normal, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public bool PreserveAspect;

    /// <summary>Corner radius of the plain fill, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>Looks the picture up once in the world's picture library.</summary>
    public void SetPicture(string set, string name) => Picture = World.Pictures.Get(set, name);

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        var color = Tint.Multiply(StateTint).WithAlpha(alpha);
        if (color.A == 0) return;
        if (Picture == null)
        {
            context.FillRect(rect, color, CornerRadius * Node.WorldScale);
            return;
        }
        var target = PreserveAspect ? PictureDrawing.Fit(Picture, rect) : rect;
        PictureDrawing.Draw(context, Picture, target, color, Node.Rotation);
    }
}
