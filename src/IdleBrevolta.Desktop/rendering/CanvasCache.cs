using IdleBrevolta.Desktop.Host;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window's picture kept between frames, in a render texture or in the window's back buffer. Each frame's
/// commands are compared with those the picture shows, and only the pixels where they differ are drawn again:
/// cleared, then every command that reaches them replayed in order, which gives those pixels exactly what a full
/// redraw would. A region that opaque fills cover starts at the first of them. Software GL pays for every pixel filled,
/// so an unchanged frame costs nothing to draw and a small change costs only its own area. With two back buffers
/// taking turns, the buffer about to be drawn shows the frame before the last one, so a frame also repaints what
/// the last shown frame changed.
/// </summary>
public sealed class CanvasCache : IDisposable
{
    private static readonly RlColor BarColor = new(10, 9, 14, 255);
    private static readonly RlColor CanvasColor = new(30, 26, 36, 255);

    private readonly CommandPlayer player;
    private readonly ICanvasSurface surface;
    private readonly bool alternating;
    private readonly FrameDiff diff = new();
    /// <summary>Where this frame differs from the last one.</summary>
    private readonly DamageRegion own = new();
    /// <summary>What this frame draws: its own damage, with the last shown frame's when the buffers alternate.</summary>
    private readonly DamageRegion drawn = new();
    private readonly DamageRegion lastShown = new();
    private readonly UncoveredArea uncovered = new();
    private FrameRecord shown = new();
    private FrameRecord next = new();
    private Letterbox shownBox;
    private bool invalid = true;
    private bool ownWhole, lastShownWhole;

    public CanvasCache(FontFace font, ICanvasSurface surface, bool alternating)
    {
        player = new CommandPlayer(font);
        this.surface = surface;
        this.alternating = alternating;
    }

    /// <summary>Draws every frame whole, as a screen that changes everywhere would (the render benchmark's worst case).</summary>
    public bool FullRedraw { get; set; }

    /// <summary>The record to fill with this frame's commands before <see cref="Update"/>.</summary>
    public FrameRecord Next => next;

    /// <summary>Makes the next frame draw whole (the window came back from being minimised, say).</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// Brings the picture up to date with <see cref="Next"/>: all of it when the window's size or the letterbox
    /// changed, else only where the commands differ from the shown ones. Returns what it cost.
    /// </summary>
    public FrameCounters Update(in Letterbox box, int windowWidth, int windowHeight)
    {
        player.Counters = new FrameCounters { Commands = next.Count };
        own.Clear();
        drawn.Clear();
        ownWhole = surface.EnsureSize(Math.Max(1, windowWidth), Math.Max(1, windowHeight)) || FullRedraw || box != shownBox || invalid;
        invalid = false;
        var canvas = CanvasPixels(box);
        if (ownWhole) own.Add(canvas);
        else diff.Collect(shown, next, own, canvas);
        if (own.Count > 0)
        {
            // The alternate back buffer also misses the last shown frame's changes; after a whole frame, all of it.
            bool whole = ownWhole || (alternating && lastShownWhole);
            if (whole) drawn.Add(canvas);
            else
            {
                Append(drawn, own);
                if (alternating) Append(drawn, lastShown);
            }
            Redraw(surface, next, drawn, box, whole);
        }
        shownBox = box;
        (shown, next) = (next, shown);
        return player.Counters;
    }

    /// <summary>
    /// Shows the picture in the window and swaps the buffers. A frame that drew nothing, shown to repaint a covered
    /// window, first repaints into the alternate back buffer what the last shown frame changed.
    /// </summary>
    /// <param name="check">When given, compares the picture about to be shown with a full redraw.</param>
    public void Present(ref FrameCounters counters, RedrawCheck? check)
    {
        if (alternating && own.Count == 0 && (lastShown.Count > 0 || lastShownWhole))
        {
            var before = player.Counters;
            Append(drawn, lastShown);
            if (lastShownWhole) drawn.Add(CanvasPixels(shownBox));
            Redraw(surface, shown, drawn, shownBox, lastShownWhole);
            counters.PixelsRedrawn += player.Counters.PixelsRedrawn - before.PixelsRedrawn;
            counters.RedrawnBounds = counters.RedrawnBounds.Union(player.Counters.RedrawnBounds);
            counters.CommandsReplayed += player.Counters.CommandsReplayed - before.CommandsReplayed;
            counters.PixelsFilled += player.Counters.PixelsFilled - before.PixelsFilled;
        }
        check?.Compare(this);
        surface.Present();
        lastShown.Clear();
        Append(lastShown, own);
        lastShownWhole = ownWhole && own.Count > 0;
        own.Clear();
        drawn.Clear();
    }

    /// <summary>The pixels of the picture, bottom row first (unload the image after use).</summary>
    public Image ReadPixels() => surface.ReadPixels();

    /// <summary>
    /// Draws the frame last brought up to date whole, over the kept picture (the redraw check reads the picture
    /// before and after). Drawing into the same surface matters: a texture is drawn upside down compared with the
    /// window, and pixel-centre ties round the other way there.
    /// </summary>
    public void RedrawWhole(DamageRegion scratch)
    {
        scratch.Clear();
        scratch.Add(CanvasPixels(shownBox));
        var counters = player.Counters;
        Redraw(surface, shown, scratch, shownBox, clearAll: true);
        player.Counters = counters;
    }

    private static void Append(DamageRegion into, DamageRegion from)
    {
        for (int i = 0; i < from.Count; i++) into.Add(from[i]);
    }

    /// <summary>
    /// Draws the regions of <paramref name="record"/> into <paramref name="into"/>. With <paramref name="clearAll"/>
    /// the whole texture is cleared first (the bars), and the canvas is a region like any other, which its
    /// background may cover.
    /// </summary>
    private void Redraw(ICanvasSurface into, FrameRecord record, DamageRegion regions, in Letterbox box, bool clearAll)
    {
        var canvas = box.CanvasInWindow;
        var canvasRect = new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        into.BeginDraw();
        if (clearAll)
        {
            Raylib.ClearBackground(BarColor);
            player.Counters.PixelsRedrawn += (long)into.Width * into.Height;
            player.Counters.RedrawnBounds = new PixelRect(0, 0, into.Width, into.Height);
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
            if (clearAll) continue;
            player.Counters.PixelsRedrawn += region.Area;
            player.Counters.RedrawnBounds = player.Counters.RedrawnBounds.Union(region);
        }
        player.End();
        into.EndDraw();
    }

    /// <summary>
    /// The last command from which on opaque covers paint all of <paramref name="region"/> (nothing before it shows
    /// there), or -1. The covers may share the region between them: a wall drawn as two tiles side by side.
    /// </summary>
    private int LastCovering(FrameRecord record, in PixelRect region)
    {
        uncovered.Reset(region);
        for (int i = record.Count - 1; i >= 0; i--)
        {
            uncovered.Remove(record.CoverOf(i));
            if (uncovered.IsEmpty) return i;
        }
        return -1;
    }

    private PixelRect CanvasPixels(in Letterbox box) =>
        PixelRect.Covering(box.CanvasInWindow).Intersect(new PixelRect(0, 0, surface.Width, surface.Height));

    public void Dispose() => surface.Dispose();
}
