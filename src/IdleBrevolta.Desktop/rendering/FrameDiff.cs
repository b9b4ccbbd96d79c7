namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Finds where two frames' pictures can differ. The two command lists are walked side by side, pairing equal
/// commands; at a difference the walk looks a short way ahead in both lists for the nearest pair that is equal
/// again (a widget appeared, went, or changed), and every command left unpaired, old or new, adds its area to
/// the damage. A pixel outside the damage is touched by the same commands in the same order in both frames, so
/// it has the same colour.
/// </summary>
/// <remarks>
/// An unpaired command whose area lies wholly under the opaque cover of a later pair (a screen's panel over the
/// kitchen's moving wall) changes nothing that shows: in both frames those pixels start again at that cover, and
/// whatever differs after it adds its own area. Such areas are left out, and an area a later cover hides in part
/// adds only the strips around it (the loading screen's wall around its card). The buffers are kept between frames.
/// </remarks>
public sealed class FrameDiff
{
    /// <summary>How far ahead (old and new steps together) the walk looks to pair the lists again.</summary>
    public const int LookAhead = 24;

    /// <summary>
    /// Unpaired commands past which, once they reach over the whole canvas, the frame is taken for a new screen. A
    /// few full-screen commands that moved (a wall) may still be hidden in part by a cover further on.
    /// </summary>
    public const int NewScreenCommands = LookAhead;

    private readonly DamageRegion unresolved = new();
    private PixelRect[] pendingAreas = new PixelRect[64];
    private int[] pendingAfter = new int[64];
    private int pendingCount;
    private int[] covers = new int[64];
    private int coverCount;
    private readonly UncoveredArea showing = new();

    /// <summary>Adds to <paramref name="damage"/> where the frames differ; all of <paramref name="canvas"/> once the differences reach over it.</summary>
    public void Collect(FrameRecord previous, FrameRecord current, DamageRegion damage, in PixelRect canvas)
    {
        pendingCount = 0;
        coverCount = 0;
        unresolved.Clear();
        int oldCount = previous.Count, newCount = current.Count;
        int i = 0, j = 0;
        while (i < oldCount && j < newCount)
        {
            if (current.SameAs(j, previous, i))
            {
                if (!current.CoverOf(j).IsEmpty) Append(ref covers, coverCount++, j);
                i++;
                j++;
                continue;
            }
            var (skipOld, skipNew) = NearestPair(previous, i, current, j);
            int after = j + skipNew;
            for (int k = 0; k < skipOld; k++) Pend(previous.AreaOf(i + k), after);
            for (int k = 0; k < skipNew; k++) Pend(current.AreaOf(j + k), after);
            i += skipOld;
            j += skipNew;
            // A new screen differs everywhere: no need to pair the rest.
            if (pendingCount >= NewScreenCommands && unresolved.Covers(canvas))
            {
                damage.Add(canvas);
                return;
            }
        }
        // Commands past the end of the other list have no later pair to hide them.
        for (; i < oldCount; i++) damage.Add(previous.AreaOf(i));
        for (; j < newCount; j++) damage.Add(current.AreaOf(j));
        for (int p = 0; p < pendingCount; p++) AddShowing(current, pendingAreas[p], pendingAfter[p], damage);
    }

    /// <summary>Adds the parts of <paramref name="area"/> that no pair at or after index <paramref name="after"/> of the current frame covers.</summary>
    private void AddShowing(FrameRecord current, in PixelRect area, int after, DamageRegion damage)
    {
        showing.Reset(area);
        for (int c = coverCount - 1; c >= 0 && covers[c] >= after && !showing.IsEmpty; c--) showing.Remove(current.CoverOf(covers[c]));
        for (int k = 0; k < showing.Count; k++) damage.Add(showing[k]);
    }

    private void Pend(in PixelRect area, int after)
    {
        unresolved.Add(area);
        Append(ref pendingAfter, pendingCount, after);
        if (pendingCount == pendingAreas.Length) Array.Resize(ref pendingAreas, pendingAreas.Length * 2);
        pendingAreas[pendingCount++] = area;
    }

    private static void Append(ref int[] array, int index, int value)
    {
        if (index == array.Length) Array.Resize(ref array, array.Length * 2);
        array[index] = value;
    }

    /// <summary>
    /// How many old and new commands to pass over to reach the nearest equal pair; when none is near, one of each
    /// (the command changed).
    /// </summary>
    private static (int Old, int New) NearestPair(FrameRecord previous, int i, FrameRecord current, int j)
    {
        for (int distance = 1; distance <= LookAhead; distance++)
        {
            for (int skipOld = 0; skipOld <= distance; skipOld++)
            {
                int skipNew = distance - skipOld;
                if (i + skipOld < previous.Count && j + skipNew < current.Count && current.SameAs(j + skipNew, previous, i + skipOld))
                    return (skipOld, skipNew);
            }
        }
        return (1, 1);
    }
}
