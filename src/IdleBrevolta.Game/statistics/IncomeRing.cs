namespace IdleBrevolta.Game.Statistics;

/// <summary>
/// The newest values of an income history, up to a fixed number: adding one past it drops the oldest. Its storage is
/// made once, so sampling never allocates.
/// </summary>
public sealed class IncomeRing
{
    private readonly double[] values;
    private int start;

    public IncomeRing(int capacity) => values = new double[capacity];

    public int Capacity => values.Length;

    public int Count { get; private set; }

    /// <summary>The value at <paramref name="index"/>, counted from the oldest kept.</summary>
    public double this[int index] => values[(start + index) % values.Length];

    public void Add(double value)
    {
        if (Count < values.Length)
        {
            values[(start + Count) % values.Length] = value;
            Count++;
            return;
        }
        values[start] = value;
        start = (start + 1) % values.Length;
    }

    /// <summary>The largest value kept, 0 when empty.</summary>
    public double Max()
    {
        double max = 0;
        for (int i = 0; i < Count; i++) max = Math.Max(max, this[i]);
        return max;
    }

    /// <summary>The mean of the newest <paramref name="n"/> values (of all of them when fewer are kept), 0 when empty.</summary>
    public double MeanOfNewest(int n)
    {
        n = Math.Min(n, Count);
        if (n == 0) return 0;
        double sum = 0;
        for (int i = Count - n; i < Count; i++) sum += this[i];
        return sum / n;
    }

    /// <summary>Replaces the contents with <paramref name="stored"/>, oldest first; only the newest that fit are kept.</summary>
    public void Load(IReadOnlyList<double> stored)
    {
        start = 0;
        Count = 0;
        foreach (var value in stored) Add(value);
    }

    /// <summary>Writes the contents into <paramref name="target"/>, oldest first.</summary>
    public void Store(List<double> target)
    {
        target.Clear();
        for (int i = 0; i < Count; i++) target.Add(this[i]);
    }
}
