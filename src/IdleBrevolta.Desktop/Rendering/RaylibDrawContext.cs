using System.Numerics;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using Raylib_cs;
using Color = IdleBrevolta.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Draws the platform's primitives with raylib. Canvas units are turned into window pixels through the letterbox;
/// clips become scissor rectangles in window pixels, each pushed clip intersected with the one below it, and the
/// canvas itself is the outermost clip so nothing spills into the bars.
/// </summary>
public sealed unsafe class RaylibDrawContext : IDrawContext
{
    private static readonly Color PlaceholderFill = new(128, 128, 128, 90);
    private static readonly Color PlaceholderLine = new(90, 90, 90, 200);

    private readonly FontFace font;
    private RectF[] clips = new RectF[16];
    private int clipCount;
    private int[] codepoints = new int[256];
    private Letterbox box;

    public RaylibDrawContext(FontFace font) => this.font = font;

    public ITextMeasurer Text => font;

    /// <summary>Starts drawing a frame into the letterboxed canvas (call between BeginDrawing and EndDrawing).</summary>
    public void BeginFrame(Letterbox letterbox)
    {
        box = letterbox;
        clipCount = 0;
        PushClip(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
    }

    public void EndFrame()
    {
        clipCount = 0;
        Raylib.EndScissorMode();
    }

    public void FillRect(in RectF rect, Color color, float cornerRadius = 0)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var r = ToWindow(rect);
        float radius = cornerRadius * box.Scale;
        if (radius < 0.5f) Raylib.DrawRectangleRec(r, ToRaylib(color));
        else Raylib.DrawRectangleRounded(r, Roundness(radius, r), 0, ToRaylib(color));
    }

    public void StrokeRect(in RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0 || thickness <= 0) return;
        var r = ToWindow(rect);
        float t = MathF.Max(1f, thickness * box.Scale);
        float radius = cornerRadius * box.Scale;
        if (radius - t < 0.5f)
        {
            Raylib.DrawRectangleLinesEx(r, t, ToRaylib(color));
            return;
        }
        // Raylib draws a rounded outline outside the rectangle; inset it so the stroke stays inside, like the square one.
        var inner = new Rectangle(r.X + t, r.Y + t, MathF.Max(0, r.Width - 2 * t), MathF.Max(0, r.Height - 2 * t));
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(radius - t, inner), 0, t, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (color.A == 0 || radius <= 0) return;
        Raylib.DrawCircleV(box.ToWindow(center), radius * box.Scale, ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (color.A == 0) return;
        Raylib.DrawLineEx(box.ToWindow(from), box.ToWindow(to), MathF.Max(1f, thickness * box.Scale), ToRaylib(color));
    }

    public void DrawPicture(Picture picture, in RectF rect, Color tint, float rotationDegrees = 0)
    {
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        if (picture.HostData is not Texture2D texture)
        {
            DrawPlaceholder(rect);
            return;
        }
        var dest = ToWindow(rect);
        if (picture.SliceBorder > 0) DrawNineSlice(texture, picture, dest, tint, rotationDegrees);
        else DrawStretched(texture, dest, tint, rotationDegrees);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        if (color.A == 0 || fontSize <= 0) return;
        int count = font.Encode(text, ref codepoints);
        if (count == 0) return;
        float size = fontSize * box.Scale;
        fixed (int* p = codepoints)
            Raylib.DrawTextCodepoints(font.Font, p, count, box.ToWindow(position), size, size * font.SpacingPerUnit, ToRaylib(color));
    }

    public void PushClip(in RectF rect)
    {
        var clip = clipCount > 0 ? clips[clipCount - 1].Intersect(rect) : rect;
        if (clipCount == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipCount++] = clip;
        ApplyScissor(clip);
    }

    public void PopClip()
    {
        // The canvas clip at the bottom of the stack stays until the frame ends.
        if (clipCount <= 1) return;
        clipCount--;
        ApplyScissor(clips[clipCount - 1]);
    }

    private void ApplyScissor(in RectF canvasClip)
    {
        var w = box.ToWindow(canvasClip);
        int x = (int)MathF.Floor(w.X), y = (int)MathF.Floor(w.Y);
        int right = (int)MathF.Ceiling(w.Right), bottom = (int)MathF.Ceiling(w.Bottom);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static void DrawStretched(Texture2D texture, Rectangle dest, Color tint, float rotation)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var origin = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
        var centred = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(texture, source, centred, origin, rotation, ToRaylib(tint));
    }

    /// <summary>
    /// Raylib's nine-patch keeps the corners at their size in texture pixels; the rasters are larger than the art's
    /// own units, so the patch is drawn in texture-pixel space under a scale that brings the border to its size
    /// on the canvas.
    /// </summary>
    private void DrawNineSlice(Texture2D texture, Picture picture, Rectangle dest, Color tint, float rotation)
    {
        float pictureWidth = picture.Width > 0 ? picture.Width : texture.Width;
        float pictureHeight = picture.Height > 0 ? picture.Height : texture.Height;
        float pixelsPerUnitX = texture.Width / pictureWidth, pixelsPerUnitY = texture.Height / pictureHeight;
        int borderX = (int)MathF.Round(picture.SliceBorder * pixelsPerUnitX);
        int borderY = (int)MathF.Round(picture.SliceBorder * pixelsPerUnitY);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = borderX, Right = borderX, Top = borderY, Bottom = borderY,
            Layout = NPatchLayout.NinePatch,
        };
        float k = box.Scale / pixelsPerUnitX;
        float w = dest.Width / k, h = dest.Height / k;
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f, 0);
        if (rotation != 0) Rlgl.Rotatef(rotation, 0, 0, 1);
        Rlgl.Scalef(k, k, 1);
        Raylib.DrawTextureNPatch(texture, info, new Rectangle(-w * 0.5f, -h * 0.5f, w, h), Vector2.Zero, 0, ToRaylib(tint));
        Rlgl.PopMatrix();
    }

    private void DrawPlaceholder(in RectF rect)
    {
        FillRect(rect, PlaceholderFill);
        StrokeRect(rect, PlaceholderLine, 2);
        DrawLine(rect.Position, new Vector2(rect.Right, rect.Bottom), 2, PlaceholderLine);
        DrawLine(new Vector2(rect.Right, rect.Y), new Vector2(rect.X, rect.Bottom), 2, PlaceholderLine);
    }

    private Rectangle ToWindow(in RectF rect)
    {
        var w = box.ToWindow(rect);
        return new Rectangle(w.X, w.Y, w.Width, w.Height);
    }

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle r) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    private static RlColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
