namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window pixels to draw again this frame, as a few rectangles that do not overlap. Rectangles that together
/// make a rectangle are merged; of one that overlaps another without that, only its parts outside are kept (the
/// strips around a panel stay apart). Past
/// <see cref="MaxRects"/> a new one joins the rectangle it enlarges least, so the set stays small; it only ever
/// covers more than what was added, never less.
/// </summary>
public sealed class DamageRegion
{
    public const int MaxRects = 8;

    private readonly PixelRect[] rects = new PixelRect[MaxRects];

    public int Count { get; private set; }

    public PixelRect this[int index] => rects[index];

    /// <summary>Pixels covered (rectangles do not overlap once merged, so this is their sum).</summary>
    public long Area
    {
        get
        {
            long sum = 0;
            for (int i = 0; i < Count; i++) sum += rects[i].Area;
            return sum;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>True when one rectangle of the region holds all of <paramref name="rect"/>.</summary>
    public bool Covers(in PixelRect rect)
    {
        for (int i = 0; i < Count; i++)
        {
            if (rects[i].Contains(rect)) return true;
        }
        return false;
    }

    public void Add(PixelRect rect)
    {
        if (rect.IsEmpty) return;
        // Absorb every rectangle the new one joins; the union may join others, so repeat until none does. Where it
        // overlaps one it does not join, only its parts outside that one are added.
        for (int i = 0; i < Count; i++)
        {
            var other = rects[i];
            if (other.Contains(rect)) return;
            if (Joins(other, rect))
            {
                rect = rect.Union(other);
                RemoveAt(i);
                i = -1;
                continue;
            }
            if (!other.Overlaps(rect)) continue;
            AddOutside(rect, other);
            return;
        }
        if (Count < MaxRects)
        {
            rects[Count++] = rect;
            return;
        }
        int best = 0;
        long bestGrowth = long.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            long growth = rects[i].Union(rect).Area - rects[i].Area;
            if (growth < bestGrowth)
            {
                best = i;
                bestGrowth = growth;
            }
        }
        var merged = rects[best].Union(rect);
        RemoveAt(best);
        Absorb(merged);
    }

    /// <summary>Stores <paramref name="rect"/> grown over every rectangle it touches (there is room: one was just taken out).</summary>
    private void Absorb(PixelRect rect)
    {
        for (int i = 0; i < Count; i++)
        {
            if (!rects[i].Touches(rect)) continue;
            rect = rect.Union(rects[i]);
            RemoveAt(i);
            i = -1;
        }
        rects[Count++] = rect;
    }

    /// <summary>True when the two touch and their bounding rectangle adds no pixel to them (side by side along a whole edge, one in the other).</summary>
    private static bool Joins(in PixelRect a, in PixelRect b) =>
        a.Touches(b) && a.Union(b).Area == a.Area + b.Area - a.Intersect(b).Area;

    /// <summary>Adds the strips of <paramref name="rect"/> that <paramref name="other"/> leaves: above, below, left and right.</summary>
    private void AddOutside(in PixelRect rect, in PixelRect other)
    {
        int top = Math.Max(rect.Y0, other.Y0), bottom = Math.Min(rect.Y1, other.Y1);
        if (other.Y0 > rect.Y0) Add(rect with { Y1 = other.Y0 });
        if (other.Y1 < rect.Y1) Add(rect with { Y0 = other.Y1 });
        if (other.X0 > rect.X0) Add(new PixelRect(rect.X0, top, other.X0, bottom));
        if (other.X1 < rect.X1) Add(new PixelRect(other.X1, top, rect.X1, bottom));
    }

    private void RemoveAt(int index)
    {
        rects[index] = rects[Count - 1];
        Count--;
    }
}
