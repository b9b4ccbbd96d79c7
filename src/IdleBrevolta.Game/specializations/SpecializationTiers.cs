using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// The tiers the specialization table holds, in ascending order, and the reputation that opens each: the smallest
/// base cost among its specializations. A tier missing from the table gets no group and no threshold, so the tiers
/// after it open as the reputation reaches them instead of waiting behind a threshold nobody can reach; the wallet's
/// unlocked tier counts the tiers opened.
/// </summary>
public sealed class SpecializationTiers
{
    /// <summary>The tiers and their thresholds have been built (by the upgrades screen's controller, from the table).</summary>
    public static readonly GameEvent SpecializationMilestonesCreated = GameEvent.PerWorld();

    private readonly int[] tiers;
    private readonly double[] thresholds;

    private SpecializationTiers(int[] tiers, double[] thresholds)
    {
        this.tiers = tiers;
        this.thresholds = thresholds;
    }

    public static SpecializationTiers None { get; } = new([], []);

    /// <summary>The tier numbers present, ascending.</summary>
    public IReadOnlyList<int> Tiers => tiers;

    /// <summary>The reputation that opens each tier of <see cref="Tiers"/>, in the same order.</summary>
    public IReadOnlyList<double> Thresholds => thresholds;

    public static SpecializationTiers Build(IEnumerable<Specialization> specializations)
    {
        var cheapest = new SortedDictionary<int, double>();
        foreach (var s in specializations)
            cheapest[s.tier] = cheapest.TryGetValue(s.tier, out double known) ? Math.Min(known, s.baseCost) : s.baseCost;
        return new SpecializationTiers([.. cheapest.Keys], [.. cheapest.Values]);
    }

    /// <summary>How many tiers must be open for <paramref name="tier"/> to be open: its place from 1; 0 for a tier not in the table.</summary>
    public int RankOf(int tier) => Array.IndexOf(tiers, tier) + 1;

    /// <summary>The reputation that opens <paramref name="tier"/>; the largest double for a tier not in the table.</summary>
    public double ThresholdOf(int tier)
    {
        int rank = RankOf(tier);
        return rank > 0 ? thresholds[rank - 1] : double.MaxValue;
    }
}
