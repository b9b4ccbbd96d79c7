namespace IdleBrevolta.Desktop.Bench;

/// <summary>
/// One figure per frame (such as the CPU milliseconds of the draw pass), kept in a buffer sized before the run so
/// that recording a frame allocates nothing; the summary is computed once at the end.
/// </summary>
public sealed class FrameSamples
{
    private double[] values;

    public FrameSamples(int expectedFrames) => values = new double[Math.Max(16, expectedFrames)];

    public int Count { get; private set; }

    public void Add(double value)
    {
        if (Count == values.Length) Array.Resize(ref values, values.Length * 2);
        values[Count++] = value;
    }

    public double Sum()
    {
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += values[i];
        return sum;
    }

    public double Mean() => Count == 0 ? 0 : Sum() / Count;

    /// <summary>The value at the given share (0..1) of the sorted samples, by nearest rank; 0.5 is the median.</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
