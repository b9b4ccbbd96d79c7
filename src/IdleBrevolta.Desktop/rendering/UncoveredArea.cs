namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// What is left showing of a rectangle once opaque covers are taken out of it, as rectangles that do not overlap:
/// a cover in the middle leaves the strips above, below, left and right of it. The buffers are kept between uses.
/// </summary>
public sealed class UncoveredArea
{
    private PixelRect[] pieces = new PixelRect[16];
    private PixelRect[] next = new PixelRect[16];

    public int Count { get; private set; }

    public PixelRect this[int index] => pieces[index];

    public bool IsEmpty => Count == 0;

    /// <summary>Starts again from all of <paramref name="area"/>.</summary>
    public void Reset(in PixelRect area)
    {
        pieces[0] = area;
        Count = area.IsEmpty ? 0 : 1;
    }

    /// <summary>Takes <paramref name="cover"/> out of what is left.</summary>
    public void Remove(in PixelRect cover)
    {
        if (cover.IsEmpty) return;
        int kept = 0;
        for (int k = 0; k < Count; k++)
        {
            var piece = pieces[k];
            if (!cover.Overlaps(piece))
            {
                Keep(ref kept, piece);
                continue;
            }
            if (cover.Y0 > piece.Y0) Keep(ref kept, piece with { Y1 = cover.Y0 });
            if (cover.Y1 < piece.Y1) Keep(ref kept, piece with { Y0 = cover.Y1 });
            int top = Math.Max(piece.Y0, cover.Y0), bottom = Math.Min(piece.Y1, cover.Y1);
            if (cover.X0 > piece.X0) Keep(ref kept, new PixelRect(piece.X0, top, cover.X0, bottom));
            if (cover.X1 < piece.X1) Keep(ref kept, new PixelRect(cover.X1, top, piece.X1, bottom));
        }
        (pieces, next) = (next, pieces);
        Count = kept;
    }

    private void Keep(ref int kept, in PixelRect piece)
    {
        if (kept == next.Length) Array.Resize(ref next, next.Length * 2);
        next[kept++] = piece;
    }
}
