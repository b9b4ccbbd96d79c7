/*
 * Checks the rules around buying specializations on plain objects: what the next level costs, when
 * it may be bought, when the warning is due, when a tier opens, and how saved levels find their
 * way back. Specialty builds a state with sensible defaults, and Row takes only its definition for
 * the tier table. The rules are static functions of their arguments, apart from Restore, which
 * writes the levels into the states it is given.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Specializations;

namespace IdleBrevolta.Tests.Specializations;

/// <summary>The price rules, the warning threshold, the tiers and the restoring of saved levels, without a game.</summary>
public sealed class SpecializationRulesTests
{
    /// <summary>
    /// By default there is no level limit, since a maxLevel of 0 means unlimited, and nothing has
    /// been bought yet.
    /// </summary>
    private static SpecializationState Specialty(string rule = "n", double baseCost = 10, int level = 0, int maxLevel = 0, int tier = 1, string name = "S",
        ESpecializationType type = ESpecializationType.ALL_PROFIT) =>
        new(new Specialization { name = name, costMultiplierCategory = rule, baseCost = baseCost, maxLevel = maxLevel, tier = tier, specType = type, recipeIndex = -1 }) { level = level };

    private static Specialization Row(double baseCost, int tier = 1) => Specialty(baseCost: baseCost, tier: tier).definition;

    [Theory]
    [InlineData("n2", 10, 2, 90, 50)]      // 10 × 3²; 10 × 1² + 10 × 2²
    [InlineData("n", 10, 3, 40, 60)]       // 10 × 4; 10 + 20 + 30
    [InlineData("2n", 10, 0, 20, 0)]       // 10 × 2¹; nothing bought
    [InlineData("2n", 10, 2, 80, 60)]      // 10 × 2³; 20 + 40
    [InlineData("10n", 5, 2, 500, 550)]    // 5 × 10²; the invested sum counts 5 × 10¹ + 5 × 10²
    [InlineData("n3", 10, 2, 0, 0)]        // no such rule
    public void Each_price_rule_gives_the_next_price_and_the_invested_sum(string rule, double baseCost, int level, double price, double invested)
    {
        var s = Specialty(rule, baseCost, level);

        Assert.Equal(price, SpecializationPrices.GetPrice(s));
        Assert.Equal(invested, SpecializationPrices.GetReputationInvested(s));
    }

    [Theory]
    [InlineData("n", 0, 0, 1e9, true)]      // no limit
    [InlineData("n", 50, 0, 1e9, true)]
    [InlineData("n", 3, 2, 1e9, true)]
    [InlineData("n", 3, 3, 1e9, false)]     // at the limit, whatever the reputation
    [InlineData("n", 0, 0, 9, false)]       // 10 is not affordable with 9
    [InlineData("n", 0, 0, 10, true)]
    [InlineData("n3", 0, 0, 1e9, false)]    // an unknown rule would sell every level at 0, without end
    [InlineData("", 0, 5, 1e9, false)]
    public void A_level_can_be_bought_under_a_known_rule_below_the_limit_with_the_reputation_for_it(string rule, int maxLevel, int level, double reputation, bool buyable)
    {
        // The base cost stays at the default 10, so under "n" the next level costs 10 × (level +
        // 1): 10 at level 0, and 30 at level 2. That makes 9 too little and 10 just enough in the
        // rows above.
        Assert.Equal(buyable, SpecializationPrices.CanBePurchased(Specialty(rule, level: level, maxLevel: maxLevel), reputation));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 100, false)]
    [InlineData(-1, 100, false)]
    public void Only_a_limited_specialization_at_its_limit_is_at_its_highest_level(int maxLevel, int level, bool max)
    {
        // A limit of 0 or below counts as none, so even level 100 is not the highest. A level
        // beyond a real limit, such as 4 of 3, still counts as highest.
        Assert.Equal(max, SpecializationPrices.IsMaxLevel(Specialty(level: level, maxLevel: maxLevel)));
    }

    [Theory]
    [InlineData(1000, 1000, 300, true)]    // 700 left, 70 % of 1000
    [InlineData(1000, 1000, 301, false)]   // 699 left
    [InlineData(100, 100, 30, true)]
    [InlineData(90, 100, 25, false)]       // 65 left, under 70
    [InlineData(5000, 1000, 4000, true)]   // more than the franchise began with
    public void The_warning_comes_when_less_than_seventy_percent_of_the_starting_reputation_would_stay(double reputation, double atStart, double price, bool atOnce)
    {
        // The arguments are reputation, price and starting reputation, not the order of the data
        // rows. The share is taken from the starting reputation: with 90 left of 100, a price of
        // 25 leaves 65, which is under 70 although it is over 70 % of 90.
        Assert.Equal(atOnce, SpecializationPrices.KeepsEnoughReputation(reputation, price, atStart));
    }

    [Fact]
    public void Each_tier_opens_at_its_cheapest_base_cost()
    {
        // Tier 1 lists its dearer row first, so taking the first row instead of the cheapest would
        // give 25 and fail.
        var tiers = SpecializationTiers.Build([Row(baseCost: 25, tier: 1), Row(baseCost: 10, tier: 1), Row(baseCost: 250, tier: 2),
            Row(baseCost: 300, tier: 2), Row(baseCost: 1e4, tier: 3), Row(baseCost: 5e5, tier: 4), Row(baseCost: 2.5e7, tier: 5)]);

        Assert.Equal([1, 2, 3, 4, 5], tiers.Tiers);
        Assert.Equal([10, 250, 1e4, 5e5, 2.5e7], tiers.Thresholds);
        Assert.Equal(1e4, tiers.ThresholdOf(3));
    }

    [Fact]
    public void A_doubling_specialization_costs_twice_its_base_first_but_opens_its_tier_at_its_base()
    {
        var doubling = Specialty("2n", baseCost: 10, tier: 2);

        Assert.Equal(20, SpecializationPrices.GetPrice(doubling));
        // The threshold comes from the base cost of 10, not from the first price of 10 × 2¹ = 20,
        // so the tier opens before its doubling specialization is affordable.
        Assert.Equal(10, SpecializationTiers.Build([Row(baseCost: 5), doubling.definition]).ThresholdOf(2));
    }

    [Fact]
    public void A_tier_missing_from_the_table_keeps_its_place_with_a_threshold_nobody_reaches()
    {
        var tiers = SpecializationTiers.Build([Row(baseCost: 10, tier: 1), Row(baseCost: 250, tier: 2), Row(baseCost: 5e5, tier: 4)]);

        // One threshold per tier 1 to 5: tier 4 keeps its own cheapest cost in fourth place, tiers 3 and 5 are out of reach.
        Assert.Equal([1, 2, 4], tiers.Tiers);
        // A threshold's place is its tier less one, so a gap has to be filled; closing it up would
        // move tier 4's cost into tier 3's place.
        Assert.Equal([10, 250, double.MaxValue, 5e5, double.MaxValue], tiers.Thresholds);
        Assert.Equal(5e5, tiers.ThresholdOf(4));
        Assert.Equal(double.MaxValue, tiers.ThresholdOf(3));
        // A tier beyond the five gets the same unreachable threshold instead of an exception.
        Assert.Equal(double.MaxValue, tiers.ThresholdOf(6));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]          // a threshold met exactly opens its tier
    [InlineData(869, 2)]
    [InlineData(1e4, 2)]         // tier 3 has no specialization: it never opens
    [InlineData(5e5, 4)]         // but it does not hold back tier 4
    [InlineData(double.MaxValue, 4)]
    [InlineData(double.PositiveInfinity, 4)]
    public void The_highest_tier_reached_is_the_highest_whose_threshold_is_met(double reputation, int tier)
    {
        var tiers = SpecializationTiers.Build([Row(baseCost: 10, tier: 1), Row(baseCost: 250, tier: 2), Row(baseCost: 5e5, tier: 4)]);

        // Only the thresholds are passed in, so an empty tier is known by its double.MaxValue
        // alone. A plain "reputation >= threshold" would open tier 5 for the last two rows, where
        // 4 is expected.
        Assert.Equal(tier, SpecializationTiers.HighestReached(tiers.Thresholds, reputation));
    }

    private static SavedSpecialization Saved(string name, int level) => new() { name = name, level = level };

    [Fact]
    public void Saved_levels_follow_the_names_when_the_table_was_reordered()
    {
        var a = Specialty(name: "A");
        var b = Specialty(name: "B");
        var c = Specialty(name: "C");

        // The save was made when the table read A, B; C was added in front and A moved to the end since.
        SpecializationLevels.Restore([c, b, a], [Saved("A", 4), Saved("B", 2), Saved("Gone", 9)]);

        // By position, A's saved 4 would have landed on C. C has no saved entry and stays at 0,
        // and the saved "Gone" matches nothing and is dropped.
        Assert.Equal(4, a.level);
        Assert.Equal(2, b.level);
        Assert.Equal(0, c.level);
    }

    [Fact]
    public void Repeated_names_fall_back_to_the_position_in_the_table()
    {
        // With the same name twice, a lookup by name cannot tell the two apart and would give both
        // the same level, so the saved order decides.
        var first = Specialty(name: "Twin");
        var second = Specialty(name: "Twin");

        SpecializationLevels.Restore([first, second], [Saved("Twin", 1), Saved("Twin", 3)]);

        Assert.Equal(1, first.level);
        Assert.Equal(3, second.level);
    }

    [Fact]
    public void Collected_levels_restore_to_the_same_levels()
    {
        var state = new List<SpecializationState> { Specialty(name: "A", level: 3), Specialty(name: "B", level: 0), Specialty(name: "C", level: 7) };
        var saved = SpecializationLevels.Collect(state);
        // The new states share the names but start at level 0, so the levels checked below can
        // only have come from the saved list.
        var fresh = state.Select(s => Specialty(name: s.definition.name)).ToList();

        SpecializationLevels.Restore(fresh, saved);

        Assert.Equal([3, 0, 7], fresh.Select(s => s.level));
    }
}
