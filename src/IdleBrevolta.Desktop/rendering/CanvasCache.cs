using IdleBrevolta.Desktop.Host;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window's picture kept in a render texture between frames. Each frame's commands are compared with those
/// the texture shows, and only the pixels where they differ are drawn again: cleared, then every command that
/// reaches them replayed in order, which gives those pixels exactly what a full redraw would. A region that an
/// opaque fill covers starts at that fill. Software GL pays for every pixel filled, so an unchanged frame costs
/// nothing to draw and a small change costs only its own area.
/// </summary>
public sealed class CanvasCache : IDisposable
{
    private static readonly RlColor BarColor = new(10, 9, 14, 255);
    private static readonly RlColor CanvasColor = new(30, 26, 36, 255);

    private readonly CommandPlayer player;
    private readonly DamageRegion damage = new();
    private readonly FrameDiff diff = new();
    private readonly CanvasTarget target = new();
    private FrameRecord shown = new();
    private FrameRecord next = new();
    private Letterbox shownBox;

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
        bool whole = target.EnsureSize(Math.Max(1, windowWidth), Math.Max(1, windowHeight)) || FullRedraw || box != shownBox;
        var canvas = CanvasPixels(box);
        if (whole) damage.Add(canvas);
        else diff.Collect(shown, next, damage, canvas);
        if (damage.Count > 0) Redraw(target, next, damage, box, whole);
        shownBox = box;
        (shown, next) = (next, shown);
        return player.Counters;
    }

    /// <summary>Shows the texture in the window and swaps the buffers.</summary>
    public void Present() => target.Present();

    /// <summary>The pixels of the texture (unload the image after use).</summary>
    public Image ReadPixels() => target.ReadPixels();

    /// <summary>Draws the frame last brought up to date whole into <paramref name="other"/>, which is made the same size.</summary>
    public void DrawWholeInto(CanvasTarget other, DamageRegion scratch)
    {
        other.EnsureSize(target.Width, target.Height);
        scratch.Clear();
        scratch.Add(CanvasPixels(shownBox));
        var counters = player.Counters;
        Redraw(other, shown, scratch, shownBox, clearAll: true);
        player.Counters = counters;
    }

    /// <summary>
    /// Draws the regions of <paramref name="record"/> into <paramref name="into"/>. With <paramref name="clearAll"/>
    /// the whole texture is cleared first (the bars), and the canvas is a region like any other, which its
    /// background may cover.
    /// </summary>
    private void Redraw(CanvasTarget into, FrameRecord record, DamageRegion regions, in Letterbox box, bool clearAll)
    {
        var canvas = box.CanvasInWindow;
        var canvasRect = new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        Raylib.BeginTextureMode(into.Texture);
        if (clearAll)
        {
            Raylib.ClearBackground(BarColor);
            player.Counters.PixelsRedrawn += (long)into.Width * into.Height;
        }
        player.Begin(box);
        for (int d = 0; d < regions.Count; d++)
        {
            var region = regions[d];
            int first = LastCovering(record, region);
            if (first < 0)
            {
                player.SetScissor(region);
                // The clear is not batched: what is queued for the previous region goes first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(BarColor);
                Raylib.DrawRectangleRec(canvasRect, CanvasColor);
                first = 0;
            }
            for (int i = first; i < record.Count; i++)
            {
                if (record.AreaOf(i).Overlaps(region)) player.Play(record, i, region);
            }
            if (!clearAll) player.Counters.PixelsRedrawn += region.Area;
        }
        player.End();
        Raylib.EndTextureMode();
    }

    /// <summary>The last command that paints all of <paramref name="region"/> opaque (nothing before it shows there), or -1.</summary>
    private static int LastCovering(FrameRecord record, in PixelRect region)
    {
        for (int i = record.Count - 1; i >= 0; i--)
        {
            if (record.CoverOf(i).Contains(region)) return i;
        }
        return -1;
    }

    private PixelRect CanvasPixels(in Letterbox box) =>
        PixelRect.Covering(box.CanvasInWindow).Intersect(new PixelRect(0, 0, target.Width, target.Height));

    public void Dispose() => target.Dispose();
}
