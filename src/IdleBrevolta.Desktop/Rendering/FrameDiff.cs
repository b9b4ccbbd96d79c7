namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Finds where two frames' pictures can differ: the areas of the commands one frame has and the other lacks, old
/// and new. The common start and end of the two lists are skipped; what is left in between is compared pair by
/// pair when both frames have the same number of commands there (a value changed, a sprite moved), and otherwise
/// taken as changed whole (a widget appeared or went).
/// </summary>
public static class FrameDiff
{
    public static void Collect(FrameRecord previous, FrameRecord current, DamageRegion damage)
    {
        int oldCount = previous.Count, newCount = current.Count;
        int start = 0;
        while (start < oldCount && start < newCount && current.SameAs(start, previous, start)) start++;
        int end = 0;
        while (end < oldCount - start && end < newCount - start &&
               current.SameAs(newCount - 1 - end, previous, oldCount - 1 - end))
            end++;
        int oldMiddle = oldCount - start - end, newMiddle = newCount - start - end;
        if (oldMiddle == newMiddle)
        {
            for (int i = start; i < start + newMiddle; i++)
            {
                if (current.SameAs(i, previous, i)) continue;
                damage.Add(previous.AreaOf(i));
                damage.Add(current.AreaOf(i));
            }
            return;
        }
        for (int i = start; i < start + oldMiddle; i++) damage.Add(previous.AreaOf(i));
        for (int i = start; i < start + newMiddle; i++) damage.Add(current.AreaOf(i));
    }
}
