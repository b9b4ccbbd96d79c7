using System.Runtime.InteropServices;
using IdleBrevolta.Desktop.Host;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window's picture kept in a render texture between frames. Each frame's commands are compared with those
/// the texture shows, and only the pixels where they differ are drawn again: cleared, then every command that
/// reaches them replayed in order, which gives those pixels exactly what a full redraw would. Showing the frame
/// copies the texture into the window. Software GL pays for every pixel filled, so an unchanged frame costs
/// nothing to draw and a small change costs only its own area.
/// </summary>
public sealed partial class CanvasCache : IDisposable
{
    private static readonly RlColor BarColor = new(10, 9, 14, 255);
    private static readonly RlColor CanvasColor = new(30, 26, 36, 255);

    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private readonly CommandPlayer player;
    private readonly DamageRegion damage = new();
    private FrameRecord shown = new();
    private FrameRecord next = new();
    private RenderTexture2D target;
    private Letterbox targetBox;

    public CanvasCache(FontFace font) => player = new CommandPlayer(font);

    /// <summary>Draws every frame whole, as a screen that changes everywhere would (the render benchmark's worst case).</summary>
    public bool FullRedraw { get; set; }

    /// <summary>The record to fill with this frame's commands before <see cref="Update"/>.</summary>
    public FrameRecord Next => next;

    /// <summary>
    /// Brings the texture up to date with <see cref="Next"/>: all of it when the window's size or the letterbox
    /// changed, else only where the commands differ from the shown ones. Returns what it cost.
    /// </summary>
    public FrameCounters Update(in Letterbox box, int windowWidth, int windowHeight)
    {
        player.Counters = new FrameCounters { Commands = next.Count };
        damage.Clear();
        var window = new PixelRect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        bool whole = FullRedraw || box != targetBox;
        if (target.Id == 0 || target.Texture.Width != window.Width || target.Texture.Height != window.Height)
        {
            Resize(window);
            whole = true;
        }
        if (whole)
        {
            // The bars are cleared once; the canvas is a region like any other, which its background may cover.
            targetBox = box;
            damage.Add(PixelRect.Covering(box.CanvasInWindow).Intersect(window));
        }
        else
        {
            FrameDiff.Collect(shown, next, damage);
        }
        if (damage.Count > 0) Redraw(box, whole);
        (shown, next) = (next, shown);
        return player.Counters;
    }

    /// <summary>Shows the texture in the window and swaps the buffers (raylib's EndDrawing).</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        int w = target.Texture.Width, h = target.Texture.Height;
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Raylib.EndDrawing();
    }

    private void Redraw(in Letterbox box, bool whole)
    {
        var canvas = box.CanvasInWindow;
        var canvasRect = new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        Raylib.BeginTextureMode(target);
        if (whole)
        {
            Raylib.ClearBackground(BarColor);
            player.Counters.PixelsRedrawn += (long)target.Texture.Width * target.Texture.Height;
        }
        player.Begin(box);
        for (int d = 0; d < damage.Count; d++)
        {
            var region = damage[d];
            int first = LastCovering(region);
            if (first < 0)
            {
                player.SetScissor(region);
                // The clear is not batched: what is queued for the previous region goes first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(BarColor);
                Raylib.DrawRectangleRec(canvasRect, CanvasColor);
                first = 0;
            }
            for (int i = first; i < next.Count; i++)
            {
                if (next.AreaOf(i).Overlaps(region)) player.Play(next, i, region);
            }
            if (!whole) player.Counters.PixelsRedrawn += region.Area;
        }
        player.End();
        Raylib.EndTextureMode();
    }

    /// <summary>The last command that paints all of <paramref name="region"/> opaque (nothing before it shows there), or -1.</summary>
    private int LastCovering(in PixelRect region)
    {
        for (int i = next.Count - 1; i >= 0; i--)
        {
            if (next.CoverOf(i).Contains(region)) return i;
        }
        return -1;
    }

    /// <summary>
    /// A render texture of the window's size without an alpha channel, as the window has none: blending then
    /// writes three channels, not four, which software GL does measurably faster. No depth buffer is needed.
    /// A driver that cannot draw into such a texture gets raylib's usual one.
    /// </summary>
    private unsafe void Resize(in PixelRect window)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        target.Id = Rlgl.LoadFramebuffer();
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, window.Width, window.Height, PixelFormat.UncompressedR8G8B8, 1),
            Width = window.Width,
            Height = window.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(target.Id)) return;
        Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(window.Width, window.Height);
    }

    /// <summary>rlgl's framebuffer copy (the binding's own declaration lacks the arguments).</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
