using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// The tiers the specialization table holds, in ascending order, and the reputation that opens each of the five:
/// the smallest base cost among its specializations. The thresholds are kept by tier number, one per tier 1 to 5, so
/// the wallet's unlocked tier is a tier number; a tier with no specialization gets the largest double, which no
/// reputation reaches, and no group.
/// </summary>
public sealed class SpecializationTiers
{
    /// <summary>The tiers and their thresholds have been built (by the upgrades screen's controller, from the table).</summary>
    public static readonly GameEvent SpecializationMilestonesCreated = GameEvent.PerWorld();

    /// <summary>The tiers of the specialization shop: 1 to 5.</summary>
    public const int tierCount = 5;

    /// <summary>The threshold of a tier no specialization is in.</summary>
    public const double unreachable = double.MaxValue;

    private readonly int[] tiers;
    private readonly double[] thresholds;

    private SpecializationTiers(int[] tiers, double[] thresholds)
    {
        this.tiers = tiers;
        this.thresholds = thresholds;
    }

    /// <summary>No table read yet: no tier and no threshold.</summary>
    public static SpecializationTiers None { get; } = new([], []);

    /// <summary>The tier numbers present in the table, ascending.</summary>
    public IReadOnlyList<int> Tiers => tiers;

    /// <summary>The reputation that opens tiers 1 to 5, tier 1 first; empty before the table is read.</summary>
    public IReadOnlyList<double> Thresholds => thresholds;

    public static SpecializationTiers Build(IEnumerable<Specialization> specializations)
    {
        var present = new SortedSet<int>();
        var cheapest = new double[tierCount];
        Array.Fill(cheapest, unreachable);
        foreach (var s in specializations)
        {
            present.Add(s.tier);
            if (s.tier is >= 1 and <= tierCount) cheapest[s.tier - 1] = Math.Min(cheapest[s.tier - 1], s.baseCost);
        }
        return new SpecializationTiers([.. present], cheapest);
    }

    /// <summary>The reputation that opens <paramref name="tier"/>; the largest double for a tier without specializations or out of 1 to 5.</summary>
    public double ThresholdOf(int tier) => tier >= 1 && tier <= thresholds.Length ? thresholds[tier - 1] : unreachable;

    /// <summary>True when <paramref name="tier"/> is open to a player who has unlocked tiers up to <paramref name="unlocked"/>; a tier out of 1 to 5 never is.</summary>
    public static bool IsOpen(int tier, int unlocked) => tier is >= 1 and <= tierCount && unlocked >= tier;

    /// <summary>
    /// The highest tier whose threshold <paramref name="reputation"/> meets, or 0. Tiers are counted by number, so one
    /// without specializations in between does not hold back the ones after it.
    /// </summary>
    public static int HighestReached(IReadOnlyList<double> thresholds, double reputation)
    {
        for (int t = thresholds.Count; t >= 1; t--)
            if (thresholds[t - 1] < unreachable && reputation >= thresholds[t - 1]) return t;
        return 0;
    }
}
