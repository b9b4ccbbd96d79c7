namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Finds where two frames' pictures can differ. The two command lists are walked side by side, pairing equal
/// commands; at a difference the walk looks a short way ahead in both lists for the nearest pair that is equal
/// again (a widget appeared, went, or changed), and every command left unpaired, old or new, adds its area to
/// the damage. A pixel outside the damage is touched by the same commands in the same order in both frames, so
/// it has the same colour.
/// </summary>
public static class FrameDiff
{
    /// <summary>How far ahead (old and new steps together) the walk looks to pair the lists again.</summary>
    public const int LookAhead = 24;

    /// <summary>Adds to <paramref name="damage"/> where the frames differ; stops once it holds all of <paramref name="canvas"/>.</summary>
    public static void Collect(FrameRecord previous, FrameRecord current, DamageRegion damage, in PixelRect canvas)
    {
        int oldCount = previous.Count, newCount = current.Count;
        int i = 0, j = 0;
        while (i < oldCount && j < newCount)
        {
            if (current.SameAs(j, previous, i))
            {
                i++;
                j++;
                continue;
            }
            var (skipOld, skipNew) = NearestPair(previous, i, current, j);
            for (int k = 0; k < skipOld; k++) damage.Add(previous.AreaOf(i + k));
            for (int k = 0; k < skipNew; k++) damage.Add(current.AreaOf(j + k));
            i += skipOld;
            j += skipNew;
            // A new screen differs everywhere: no need to pair the rest.
            if (damage.Covers(canvas)) return;
        }
        for (; i < oldCount; i++) damage.Add(previous.AreaOf(i));
        for (; j < newCount; j++) damage.Add(current.AreaOf(j));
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
