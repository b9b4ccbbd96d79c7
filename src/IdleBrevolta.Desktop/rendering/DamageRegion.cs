namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window pixels to draw again this frame, as a few rectangles. Rectangles that touch are merged, and past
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
        // Absorb every rectangle the new one touches; the union may touch others, so repeat until none does.
        for (int i = 0; i < Count; i++)
        {
            if (!rects[i].Touches(rect)) continue;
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

    private void RemoveAt(int index)
    {
        rects[index] = rects[Count - 1];
        Count--;
    }
}
