using System.Numerics;
using IdleBrevolta.Desktop.Host;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Draws recorded commands with raylib, in window pixels through the letterbox. Each command is cut to its clip and
/// to the region being redrawn by the scissor box, which is set only when it changes (every change ends raylib's
/// batch). Counts the work in <see cref="Counters"/>.
/// </summary>
public sealed unsafe class CommandPlayer
{
    private readonly FontFace font;
    private readonly uint shapesTexture;
    private Letterbox box;
    private PixelRect scissor;
    private uint boundTexture;

    /// <summary>The work done since the counters were last reset.</summary>
    public FrameCounters Counters;

    public CommandPlayer(FontFace font)
    {
        this.font = font;
        shapesTexture = Raylib.GetShapesTexture().Id;
    }

    /// <summary>Starts a pass of drawing in the letterbox (inside BeginDrawing or BeginTextureMode).</summary>
    public void Begin(in Letterbox letterbox)
    {
        box = letterbox;
        scissor = PixelRect.Empty;
        boundTexture = 0;
    }

    public void End() => Raylib.EndScissorMode();

    /// <summary>Sets the scissor box, unless it is already that.</summary>
    public void SetScissor(in PixelRect rect)
    {
        if (rect == scissor) return;
        scissor = rect;
        Counters.ScissorChanges++;
        Raylib.BeginScissorMode(rect.X0, rect.Y0, rect.Width, rect.Height);
    }

    /// <summary>Draws command <paramref name="index"/> of the record, limited to <paramref name="region"/>.</summary>
    public void Play(FrameRecord record, int index, in PixelRect region)
    {
        ref readonly var c = ref record[index];
        var clip = c.Clip.Intersect(region);
        if (clip.IsEmpty) return;
        SetScissor(clip);
        CountTexture(c.Kind switch
        {
            EDrawKind.Texture or EDrawKind.NineSlice => c.Texture.Id,
            EDrawKind.Text => font.Font.Texture.Id,
            _ => shapesTexture,
        });
        Counters.CommandsReplayed++;
        Counters.PixelsFilled += record.AreaOf(index).Intersect(clip).Area;
        switch (c.Kind)
        {
            case EDrawKind.Rect:
                Raylib.DrawRectangleRec(ToWindow(c.Geometry), c.Color);
                break;
            case EDrawKind.RoundedRect:
            {
                var r = ToWindow(c.Geometry);
                Raylib.DrawRectangleRounded(r, Roundness(c.Size * box.Scale, r), 0, c.Color);
                break;
            }
            case EDrawKind.RectLines:
                Raylib.DrawRectangleLinesEx(ToWindow(c.Geometry), StrokePixels(c.Thickness), c.Color);
                break;
            case EDrawKind.RoundedRectLines:
                DrawRoundedLines(c);
                break;
            case EDrawKind.Circle:
                Raylib.DrawCircleV(box.ToWindow(new Vector2(c.Geometry.X, c.Geometry.Y)), c.Geometry.Width * box.Scale, c.Color);
                break;
            case EDrawKind.Line:
                Raylib.DrawLineEx(box.ToWindow(new Vector2(c.Geometry.X, c.Geometry.Y)), box.ToWindow(new Vector2(c.Geometry.Width, c.Geometry.Height)),
                    StrokePixels(c.Thickness), c.Color);
                break;
            case EDrawKind.Texture:
                DrawStretched(c);
                break;
            case EDrawKind.NineSlice:
                DrawNineSlice(c);
                break;
            case EDrawKind.Text:
            {
                var text = record.TextOf(index);
                float size = c.Size * box.Scale;
                fixed (int* p = text)
                    Raylib.DrawTextCodepoints(font.Font, p, text.Length, box.ToWindow(new Vector2(c.Geometry.X, c.Geometry.Y)), size,
                        size * font.SpacingPerUnit, c.Color);
                break;
            }
        }
    }

    private void CountTexture(uint texture)
    {
        if (texture == boundTexture) return;
        boundTexture = texture;
        Counters.TextureSwitches++;
    }

    private float StrokePixels(float thickness) => MathF.Max(1f, thickness * box.Scale);

    /// <summary>Raylib draws a rounded outline outside the rectangle; it is inset so the stroke stays inside, like the square one.</summary>
    private void DrawRoundedLines(in DrawCommand c)
    {
        var r = ToWindow(c.Geometry);
        float t = StrokePixels(c.Thickness);
        var inner = new Rectangle(r.X + t, r.Y + t, MathF.Max(0, r.Width - 2 * t), MathF.Max(0, r.Height - 2 * t));
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(c.Size * box.Scale - t, inner), 0, t, c.Color);
    }

    private void DrawStretched(in DrawCommand c)
    {
        var dest = ToWindow(c.Geometry);
        var source = new Rectangle(0, 0, c.Texture.Width, c.Texture.Height);
        var origin = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
        var centred = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(c.Texture, source, centred, origin, c.Rotation, c.Color);
    }

    /// <summary>
    /// Raylib's nine-patch keeps the corners at their size in texture pixels; the rasters are larger than the art's
    /// own units, so the patch is drawn in texture-pixel space under a scale that brings the border to its size
    /// on the canvas.
    /// </summary>
    private void DrawNineSlice(in DrawCommand c)
    {
        var dest = ToWindow(c.Geometry);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, c.Texture.Width, c.Texture.Height),
            Left = c.BorderX, Right = c.BorderX, Top = c.BorderY, Bottom = c.BorderY,
            Layout = NPatchLayout.NinePatch,
        };
        float k = box.Scale / c.PixelsPerUnit;
        float w = dest.Width / k, h = dest.Height / k;
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f, 0);
        if (c.Rotation != 0) Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        Rlgl.Scalef(k, k, 1);
        Raylib.DrawTextureNPatch(c.Texture, info, new Rectangle(-w * 0.5f, -h * 0.5f, w, h), Vector2.Zero, 0, c.Color);
        Rlgl.PopMatrix();
    }

    private Rectangle ToWindow(in Platform.RectF rect)
    {
        var w = box.ToWindow(rect);
        return new Rectangle(w.X, w.Y, w.Width, w.Height);
    }

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle r) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
