using System.Numerics;
using Color = IdleBrevolta.Platform.Color;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The drawing context the widgets draw into: it draws nothing itself but writes each primitive, in canvas units
/// with its clip, into a <see cref="FrameRecord"/>, with the window pixels the primitive can touch once the canvas
/// is letterboxed. Primitives that cannot show (transparent, empty, clipped away) are left out.
/// </summary>
public sealed class CommandRecorder : IDrawContext
{
    private static readonly Color PlaceholderFill = new(128, 128, 128, 90);
    private static readonly Color PlaceholderLine = new(90, 90, 90, 200);

    /// <summary>Glyphs reach a little outside the advance and the line box (accents, descenders, atlas padding).</summary>
    private const float GlyphOverhang = 0.3f;

    /// <summary>Window pixels a picture must cover opaque to count as a cover (a panel, a background; not an icon).</summary>
    private const long MinPictureCover = 128 * 128;

    private readonly FontFace font;
    private readonly TextureOpacity opacity = new();
    private RectF[] clips = new RectF[16];
    private int clipCount;
    private PixelRect clipPixels;
    private FrameRecord record = new();
    private Letterbox box;

    public CommandRecorder(FontFace font) => this.font = font;

    public ITextMeasurer Text => font;

    /// <summary>Forgets what it learnt about textures by their ids (call when textures were unloaded).</summary>
    public void ForgetTextures() => opacity.Forget();

    public float PixelsPerUnit => box.Scale;

    /// <summary>Starts a frame: clears <paramref name="target"/> and records into it; the canvas is the outermost clip.</summary>
    public void Begin(FrameRecord target, in Letterbox letterbox)
    {
        record = target;
        record.Clear();
        box = letterbox;
        clipCount = 0;
        PushClip(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
    }

    public void FillRect(in RectF rect, Color color, float cornerRadius = 0)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float radius = cornerRadius * box.Scale;
        var kind = radius < 0.5f ? EDrawKind.Rect : EDrawKind.RoundedRect;
        var command = new DrawCommand { Kind = kind, Geometry = rect, Color = ToRaylib(color), Size = cornerRadius };
        // An opaque fill hides what is below it, except near rounded corners.
        var cover = PixelRect.Empty;
        if (color.A == 255) cover = PixelRect.Inside(Inset(box.ToWindow(rect), kind == EDrawKind.Rect ? 0 : radius)).Intersect(clipPixels);
        Add(command, rect, cover);
    }

    public void StrokeRect(in RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0 || thickness <= 0) return;
        float t = MathF.Max(1f, thickness * box.Scale);
        var kind = cornerRadius * box.Scale - t < 0.5f ? EDrawKind.RectLines : EDrawKind.RoundedRectLines;
        Add(new DrawCommand { Kind = kind, Geometry = rect, Color = ToRaylib(color), Size = cornerRadius, Thickness = thickness }, rect);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (color.A == 0 || radius <= 0) return;
        var bounds = new RectF(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);
        Add(new DrawCommand { Kind = EDrawKind.Circle, Geometry = new RectF(center.X, center.Y, radius, 0), Color = ToRaylib(color) }, bounds);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (color.A == 0) return;
        // The line is drawn at least one pixel wide; half of that, in canvas units, is 0.5 / scale.
        float half = MathF.Max(thickness, 1f / box.Scale) * 0.5f;
        var bounds = new RectF(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half,
            MathF.Abs(to.X - from.X) + 2 * half, MathF.Abs(to.Y - from.Y) + 2 * half);
        Add(new DrawCommand { Kind = EDrawKind.Line, Geometry = new RectF(from.X, from.Y, to.X, to.Y), Color = ToRaylib(color), Thickness = thickness }, bounds);
    }

    public void DrawPicture(Picture picture, in RectF rect, Color tint, float rotationDegrees = 0)
    {
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        if (picture.HostData is not Texture2D texture)
        {
            DrawPlaceholder(rect);
            return;
        }
        var command = new DrawCommand
        {
            Kind = EDrawKind.Texture, Geometry = rect, Color = ToRaylib(tint), Rotation = rotationDegrees, Texture = texture,
        };
        if (picture.SliceBorder > 0)
        {
            float pictureWidth = picture.Width > 0 ? picture.Width : texture.Width;
            float pictureHeight = picture.Height > 0 ? picture.Height : texture.Height;
            command.Kind = EDrawKind.NineSlice;
            command.PixelsPerUnit = texture.Width / pictureWidth;
            command.BorderX = (int)MathF.Round(picture.SliceBorder * command.PixelsPerUnit);
            command.BorderY = (int)MathF.Round(picture.SliceBorder * texture.Height / pictureHeight);
        }
        Add(command, RotatedBounds(rect, rotationDegrees), PictureCover(command, rect, tint));
    }

    /// <summary>
    /// The pixels an upright, untinted-alpha picture paints opaque: all of it for an opaque texture; for a nine-slice
    /// one its centre patch, inset by the borders as drawn and a pixel more for the filtering at its edge.
    /// </summary>
    private PixelRect PictureCover(in DrawCommand command, in RectF rect, Color tint)
    {
        if (tint.A != 255 || command.Rotation != 0) return PixelRect.Empty;
        var window = box.ToWindow(rect);
        if (command.Kind == EDrawKind.NineSlice)
        {
            float k = box.Scale / command.PixelsPerUnit;
            float insetX = command.BorderX * k + 1, insetY = command.BorderY * k + 1;
            window = new RectF(window.X + insetX, window.Y + insetY, window.Width - 2 * insetX, window.Height - 2 * insetY);
        }
        var cover = PixelRect.Inside(window).Intersect(clipPixels);
        // Only large pictures can hide much; the small ones are never read back.
        if (cover.Area < MinPictureCover || !opacity.OpaqueInside(command.Texture, command.BorderX, command.BorderY)) return PixelRect.Empty;
        return cover;
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        if (color.A == 0 || fontSize <= 0 || text.IsEmpty) return;
        float width = font.MeasureWidth(text, fontSize);
        float overhang = fontSize * GlyphOverhang;
        var bounds = new RectF(position.X - overhang, position.Y - overhang, width + 2 * overhang, font.LineHeight(fontSize) + 2 * overhang);
        var area = AreaOf(bounds);
        if (area.IsEmpty) return;
        int count = font.Encode(text, record.ReserveText(text.Length));
        if (count == 0) return;
        var command = new DrawCommand
        {
            Kind = EDrawKind.Text, Geometry = new RectF(position.X, position.Y, 0, 0), Clip = clipPixels,
            Color = ToRaylib(color), Size = fontSize,
        };
        record.AddText(command, area, count);
    }

    public void PushClip(in RectF rect)
    {
        var clip = clipCount > 0 ? clips[clipCount - 1].Intersect(rect) : rect;
        if (clipCount == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipCount++] = clip;
        clipPixels = PixelRect.Covering(box.ToWindow(clip));
    }

    public void PopClip()
    {
        // The canvas clip at the bottom of the stack stays until the frame ends.
        if (clipCount <= 1) return;
        clipCount--;
        clipPixels = PixelRect.Covering(box.ToWindow(clips[clipCount - 1]));
    }

    private void Add(DrawCommand command, in RectF bounds, in PixelRect cover = default)
    {
        var area = AreaOf(bounds);
        if (area.IsEmpty) return;
        command.Clip = clipPixels;
        record.Add(command, area, cover);
    }

    private static RectF Inset(in RectF rect, float amount) =>
        new(rect.X + amount, rect.Y + amount, rect.Width - 2 * amount, rect.Height - 2 * amount);

    /// <summary>The window pixels a shape within <paramref name="bounds"/> can touch: one pixel more all round, clipped.</summary>
    private PixelRect AreaOf(in RectF bounds) => PixelRect.Covering(box.ToWindow(bounds)).Grow(1).Intersect(clipPixels);

    private void DrawPlaceholder(in RectF rect)
    {
        FillRect(rect, PlaceholderFill);
        StrokeRect(rect, PlaceholderLine, 2);
        DrawLine(rect.Position, new Vector2(rect.Right, rect.Bottom), 2, PlaceholderLine);
        DrawLine(new Vector2(rect.Right, rect.Y), new Vector2(rect.X, rect.Bottom), 2, PlaceholderLine);
    }

    /// <summary>The upright box around the rectangle turned about its centre.</summary>
    private static RectF RotatedBounds(in RectF rect, float degrees)
    {
        if (degrees == 0) return rect;
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(radians)), sin = MathF.Abs(MathF.Sin(radians));
        float w = rect.Width * cos + rect.Height * sin, h = rect.Width * sin + rect.Height * cos;
        var c = rect.Center;
        return new RectF(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    private static RlColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
