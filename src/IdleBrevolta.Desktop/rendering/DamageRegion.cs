namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window pixels to draw again this frame, as a few rectangles. Rectangles that overlap, or that share an edge
/// and together make a rectangle, are merged (the strips around a panel stay apart), and past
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
        // Absorb every rectangle the new one joins; the union may join others, so repeat until none does.
        for (int i = 0; i < Count; i++)
        {
            if (!Joins(rects[i], rect)) continue;
            rect = rect.Union(rects[i]);
            RemoveAt(i);
            i = -1;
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
        Add(merged);
    }

    /// <summary>True when the two overlap or lie side by side along a whole edge (their union adds no pixel).</summary>
    private static bool Joins(in PixelRect a, in PixelRect b) =>
        a.Overlaps(b) || (a.Touches(b) && a.Union(b).Area == a.Area + b.Area);

    private void RemoveAt(int index)
    {
        rects[index] = rects[Count - 1];
        Count--;
    }
}
