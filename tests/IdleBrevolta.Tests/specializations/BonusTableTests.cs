/*
 * Feeds BonusTable hand-made specializations and counts, and checks the entries and per-recipe
 * factors that come out. Counts supplies the game's figures through IBonusInputs, Specialty builds
 * one levelled specialization, and Recompute runs a new table once over them in the order given.
 * That order is part of the result: some entries keep the last value, others add up, and a
 * recipe's factor mixes additions with products. An untouched entry reads 0 and an untouched
 * recipe factor reads 1, which is what the checks for "no effect" look for.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Specializations;
using static IdleBrevolta.Game.Data.ESpecializationType;

namespace IdleBrevolta.Tests.Specializations;

/// <summary>The specialization table and the per-recipe factors, recomputed from levels and counts.</summary>
public sealed class BonusTableTests
{
    private sealed class Counts : IBonusInputs
    {
        public double TotalRecipeLevels { get; init; }
        public double TotalResearches { get; init; }
        public double HoursThisFranchise { get; init; }
        public double AchievementsUnlocked { get; init; }
        public double VisitorsShooed { get; init; }
        public double DaysLoggedIn { get; init; }
        public double MissionsCompleted { get; init; }
        public double BoostMilestones { get; init; }
        public double UpgradesBought { get; init; }
        /// <summary>
        /// The arrays start at zero and cover six rarities and ten recipes. The lookups below index
        /// them directly, so a test sets just the places it needs, and an index outside them
        /// throws.
        /// </summary>
        public double[] chefLevels = new double[6];
        public double[] synergy = new double[10];
        public double[] levels = new double[10];
        public int[] tiers = new int[10];
        public double ChefLevels(ERarity rarity) => chefLevels[(int)rarity];
        public double SynergyChefs(int recipe) => synergy[recipe];
        public double RecipeLevel(int recipe) => levels[recipe];
        public int RecipeTier(int recipe) => tiers[recipe];
    }

    /// <summary>
    /// A recipe of -1 means that no single recipe is targeted. The price fields are fixed, because
    /// these tests look at bonuses and not at costs.
    /// </summary>
    private static SpecializationState Specialty(ESpecializationType type, double effect, int level, int recipe = -1) =>
        new(new Specialization { specType = type, baseEffect = effect, recipeIndex = recipe, costMultiplierCategory = "n", baseCost = 1, tier = 1 }) { level = level };

    /// <summary>
    /// The order of the arguments is the order in which the table applies them.
    /// </summary>
    private static BonusTable Recompute(IBonusInputs counts, params SpecializationState[] specializations)
    {
        var table = new BonusTable();
        table.Recompute(specializations, counts);
        return table;
    }

    [Theory]
    [InlineData(74, 2.25)]         // 74 / 25 = 2 steps: 1.5²
    [InlineData(75, 3.375)]        // 3 steps: 1.5³
    [InlineData(24.9, 1)]
    public void The_recipe_level_specialization_multiplies_once_per_25_levels(double level, double factor)
    {
        var counts = new Counts();
        counts.levels[0] = level;

        // Effect 0.25 at level 2 makes a factor of 1 + 0.5 = 1.5 for each full 25 recipe levels.
        // Part steps are dropped: 74 / 25 = 2.96 counts as 2, and 24.9 as none, which gives 1.5⁰ =
        // 1.
        var table = Recompute(counts, Specialty(PROFIT_RECIPE_LEVEL, 0.25, 2));

        Assert.Equal(factor, table.individualProfitBonus[0], 12);
        Assert.Equal(1, table.individualProfitBonus[1]);
        // The bonus goes entirely into the recipe factors, so the table's own entry for this type
        // stays at 0.
        Assert.Equal(0, table[PROFIT_RECIPE_LEVEL]);
    }

    [Theory]
    [InlineData(0, 1.1)]            // no chef of its specialty still gives x1.1
    [InlineData(2, 1.331)]
    public void Synergy_multiplies_every_recipe_once_more_per_chef_of_its_specialty(double chefs, double factor)
    {
        var counts = new Counts();
        counts.synergy[0] = chefs;

        // The factor 1.1 is applied chefs + 1 times: two chefs give 1.1³ = 1.331.
        var table = Recompute(counts, Specialty(SYNERGY, 0.1, 1));

        Assert.Equal(factor, table.individualProfitBonus[0], 12);
        // Recipe 9 has no chefs in either case, so it gets the single factor.
        Assert.Equal(1.1, table.individualProfitBonus[9], 12);
    }

    [Fact]
    public void A_set_entry_takes_the_last_specialization_of_its_type_and_a_summed_one_adds_them_all()
    {
        // OFFLINE is set, so 0.2 × 1 replaces the earlier 0.1 × 3 = 0.3. ALL_PROFIT is summed:
        // 0.25 × 2 + 0.1 × 1 = 0.6.
        var table = Recompute(new Counts(), Specialty(OFFLINE, 0.1, 3), Specialty(OFFLINE, 0.2, 1), Specialty(ALL_PROFIT, 0.25, 2), Specialty(ALL_PROFIT, 0.1, 1));

        Assert.Equal(0.2, table[OFFLINE], 12);
        Assert.Equal(0.6, table[ALL_PROFIT], 12);
    }

    [Fact]
    public void A_specialization_without_levels_changes_no_summed_or_multiplied_entry_but_still_sets_its_own()
    {
        // The counts are well above zero on purpose: with zeros, an unlevelled specialization that
        // was wrongly applied could go unnoticed.
        var counts = new Counts { TotalRecipeLevels = 400, HoursThisFranchise = 3, UpgradesBought = 12 };
        Array.Fill(counts.chefLevels, 5);
        Array.Fill(counts.synergy, 2);
        Array.Fill(counts.levels, 200);
        Array.Fill(counts.tiers, 3);
        var levelled = new[] { Specialty(OFFLINE, 0.1, 3), Specialty(REP_RECIPE_LEVELS, 0.01, 2), Specialty(ALL_PROFIT, 0.25, 2), Specialty(SYNERGY, 0.1, 1) };
        var unlevelled = new[]
        {
            Specialty(OFFLINE, 0.2, 0), Specialty(REP_RECIPE_LEVELS, 0.5, 0), Specialty(ALL_PROFIT, 0.5, 0), Specialty(SYNERGY, 0.3, 0),
            Specialty(PROFIT_RECIPE_LEVEL, 0.3, 0), Specialty(PROFIT_RESEARCH, 0.3, 0), Specialty(CHEF_COMMON, 0.3, 0),
            Specialty(PROFIT_TIME, 0.3, 0), Specialty(REP_UPGRADES, 0.3, 0), Specialty(INDIVIDUAL_SPEED, 0.3, 0, 2),
        };

        var alone = Recompute(counts, levelled);
        // The unlevelled ones follow the levelled ones, so they have the last word on any entry
        // that is set rather than summed.
        var table = Recompute(counts, [.. levelled, .. unlevelled]);

        // The later OFFLINE at level 0 writes 0.2 × 0 = 0 over the earlier 0.3. A level of 0
        // therefore does not mean that the specialization is skipped.
        Assert.Equal(0, table[OFFLINE]);
        Assert.Equal(0, table[REP_RECIPE_LEVELS]);
        // Adding 0.5 × 0 leaves the sum as it was, and the recipe factors below must match the run
        // without the unlevelled ones element by element.
        Assert.Equal(alone[ALL_PROFIT], table[ALL_PROFIT]);
        Assert.Equal(alone.individualProfitBonus, table.individualProfitBonus);
        Assert.Equal(alone.individualSpeedBonus, table.individualSpeedBonus);
        foreach (var type in new[] { PROFIT_TIME, REP_UPGRADES, CHEF_COMMON, PROFIT_RECIPE_LEVEL, PROFIT_RESEARCH }) Assert.Equal(0, table[type]);
    }

    [Fact]
    public void Additions_and_products_on_a_recipe_follow_the_table_order()
    {
        var counts = new Counts();
        // Effect 0.5 at level 2 adds 1 to recipe 3, and synergy without chefs multiplies by 1.1.
        // Swapping the two changes the result, so reordering the specialization table changes the
        // profits.
        var addThenMultiply = Recompute(counts, Specialty(INDIVIDUAL_PROFIT, 0.5, 2, recipe: 3), Specialty(SYNERGY, 0.1, 1));
        var multiplyThenAdd = Recompute(counts, Specialty(SYNERGY, 0.1, 1), Specialty(INDIVIDUAL_PROFIT, 0.5, 2, recipe: 3));

        Assert.Equal(2.2, addThenMultiply.individualProfitBonus[3], 12);     // (1 + 1) × 1.1
        Assert.Equal(2.1, multiplyThenAdd.individualProfitBonus[3], 12);     // 1.1 + 1
        // Recipe 2 is not the target of the addition, so only the synergy factor reaches it.
        Assert.Equal(1.1, addThenMultiply.individualProfitBonus[2], 12);
    }

    [Fact]
    public void Speed_is_added_in_single_precision_and_a_recipe_out_of_range_changes_nothing()
    {
        // Recipes 12 and -1 lie outside the ten, and must be passed over without an exception and
        // without touching a neighbour.
        var table = Recompute(new Counts(), Specialty(INDIVIDUAL_SPEED, 0.1, 3, recipe: 2), Specialty(INDIVIDUAL_SPEED, 0.5, 1, recipe: 12),
            Specialty(INDIVIDUAL_PROFIT, 0.5, 1, recipe: -1));

        // The product is taken in double, narrowed to float and only then added to 1f. The
        // comparison has no tolerance, so the table has to work in the same order and precision.
        Assert.Equal(1f + (float)(0.1 * 3), table.individualSpeedBonus[2]);
        Assert.All(table.individualSpeedBonus.Where((_, i) => i != 2), f => Assert.Equal(1f, f));
        Assert.All(table.individualProfitBonus, f => Assert.Equal(1, f));
    }

    [Fact]
    public void The_counted_entries_multiply_their_bonus_by_their_count()
    {
        var counts = new Counts
        {
            TotalRecipeLevels = 500, TotalResearches = 7, HoursThisFranchise = 10, AchievementsUnlocked = 4, VisitorsShooed = 30,
            DaysLoggedIn = 12, MissionsCompleted = 5, BoostMilestones = 9, UpgradesBought = 20,
        };
        counts.chefLevels[(int)ERarity.EPIC] = 6;
        counts.tiers[1] = 2;

        // A counted entry is count × effect × level: 500 recipe levels × 0.001 × 1 = 0.5, and 10
        // hours × 0.01 × 2 = 0.2 for PROFIT_TIME.
        var table = Recompute(counts, Specialty(REP_RECIPE_LEVELS, 0.001, 1), Specialty(REP_RESEARCH, 0.01, 1), Specialty(PROFIT_TIME, 0.01, 2),
            Specialty(REPUTATION_TIME, 0.005, 1), Specialty(ACHIEVEMENT, 0.005, 2), Specialty(ROACHES_CARTS, 0.002, 1), Specialty(PROFIT_DAYS, 0.01, 1),
            Specialty(PROFIT_MISSIONS, 0.01, 1), Specialty(PROFIT_BOOST, 0.005, 1), Specialty(REP_UPGRADES, 0.002, 1), Specialty(CHEF_EPIC, 0.08, 1),
            Specialty(CHEF_RARE, 0.04, 3), Specialty(BUY_ALL, 1, 1), Specialty(PROFIT_RESEARCH, 0.1, 1));

        Assert.Equal(0.5, table[REP_RECIPE_LEVELS], 12);
        Assert.Equal(0.07, table[REP_RESEARCH], 12);
        Assert.Equal(0.2, table[PROFIT_TIME], 12);
        Assert.Equal(0.05, table[REPUTATION_TIME], 12);
        Assert.Equal(0.04, table[ACHIEVEMENT], 12);
        Assert.Equal(0.06, table[ROACHES_CARTS], 12);
        Assert.Equal(0.12, table[PROFIT_DAYS], 12);
        Assert.Equal(0.05, table[PROFIT_MISSIONS], 12);
        Assert.Equal(0.045, table[PROFIT_BOOST], 12);
        Assert.Equal(0.04, table[REP_UPGRADES], 12);
        Assert.Equal(0.48, table[CHEF_EPIC], 12);
        // There are no rare chef levels, so the count of 0 cancels the bonus although the
        // specialization itself has three levels.
        Assert.Equal(0, table[CHEF_RARE]);
        // BUY_ALL has no count behind it: its entry is just effect × level, here 1.
        Assert.Equal(1, table[BUY_ALL]);
        // PROFIT_RESEARCH works on the recipes by tier: recipe 1 at tier 2 gets 1.1² = 1.21, while
        // recipe 0 at tier 0 keeps 1.
        Assert.Equal(1.21, table.individualProfitBonus[1], 12);
        Assert.Equal(1, table.individualProfitBonus[0]);
    }

    [Fact]
    public void The_global_profit_and_reputation_bonuses_are_products_of_their_entries()
    {
        var counts = new Counts();
        counts.chefLevels[(int)ERarity.COMMON] = 10;
        var table = Recompute(counts, Specialty(ALL_PROFIT, 0.25, 2), Specialty(CHEF_COMMON, 0.01, 1), Specialty(BONUS_REP, 0.1, 3), Specialty(REP_BONUS, 0.005, 2),
            Specialty(INITIAL_PRICE, 2, 1));

        // ALL_PROFIT gives 1 + 0.25 × 2 = 1.5, and ten common chef levels at 0.01 give 1.1. The
        // two are multiplied, not added, which would give 1.6.
        Assert.Equal(1.5 * 1.1, table.GlobalProfitBonus(), 12);
        Assert.Equal(1.3 * 1.01, table.ReputationBonus(), 12);
        // INITIAL_PRICE holds its own value and enters neither of the products above.
        Assert.Equal(2, table[INITIAL_PRICE]);
        // A table that was never recomputed must give neutral factors, not 0, which would wipe out
        // whatever it is multiplied into.
        Assert.Equal(1, new BonusTable().GlobalProfitBonus());
        Assert.Equal(1, new BonusTable().ReputationBonus());
    }

    [Fact]
    public void Recomputing_starts_over_from_nothing()
    {
        var counts = new Counts();
        var offline = Specialty(OFFLINE, 0.1, 2);
        var table = Recompute(counts, offline, Specialty(INDIVIDUAL_PROFIT, 1, 1, recipe: 0));

        // The same table is filled a second time. If old values stayed, a recipe factor of 2 would
        // remain from the first run although its specialization is gone.
        table.Recompute([offline], counts);

        Assert.Equal(0.2, table[OFFLINE], 12);
        Assert.Equal(1, table.individualProfitBonus[0]);
    }
}
