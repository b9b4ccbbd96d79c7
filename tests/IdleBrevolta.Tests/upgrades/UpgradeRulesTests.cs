/*
 * Checks the plain rules behind the upgrades screen by calling UpgradeRules with hand-made
 * upgrades and numbers. They cover the profit multiplier, which upgrades have a valid target,
 * which rows show, and which slice of the list is drawn for a scroll offset. Nothing is shared
 * between the tests.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Upgrades;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>What the upgrades multiply, which rows show, and the window of rows drawn, without a game.</summary>
public sealed class UpgradeRulesTests
{
    private static Upgrade Upgrade(ERecipes recipe, double bonus = 2, double cost = 10) => new() { name = recipe.ToString(), recipeIndex = recipe, upgradeBonus = bonus, cost = cost };

    [Fact]
    public void Two_upgrades_of_a_recipe_and_a_global_one_give_9_there_and_3_elsewhere()
    {
        var owned = new[] { Upgrade(ERecipes.Pizza, 1.5), Upgrade(ERecipes.Pizza, 2), Upgrade(ERecipes.Global, 3) };

        // Bonuses multiply: 1.5 × 2 × 3 = 9 for recipe 3, Pizza, and only the global 3 for the
        // others. With nothing owned the result is 1, which leaves profit unchanged.
        Assert.Equal(9, UpgradeRules.UpgradesBonus(owned, 3));
        Assert.All(Enumerable.Range(0, 10).Where(r => r != 3), r => Assert.Equal(3, UpgradeRules.UpgradesBonus(owned, r)));
        Assert.Equal(1, UpgradeRules.UpgradesBonus([], 3));
    }

    /// <summary>
    /// An enum can hold any cast number, so -1 and 40 must be refused as well as the named None and
    /// Halloween.
    /// </summary>
    [Theory]
    [InlineData(ERecipes.Lemonade, true)]
    [InlineData(ERecipes.Sushi, true)]
    [InlineData(ERecipes.Global, true)]
    [InlineData(ERecipes.None, false)]
    [InlineData(ERecipes.Halloween, false)]
    [InlineData((ERecipes)(-1), false)]
    [InlineData((ERecipes)40, false)]
    public void Only_an_upgrade_of_a_recipe_or_of_all_of_them_can_be_applied(ERecipes recipe, bool target)
    {
        Assert.Equal(target, UpgradeRules.HasTarget(Upgrade(recipe)));
    }

    /// <summary>
    /// Without reputation a global row stays hidden even with 10 recipes unlocked; any reputation
    /// above zero, even 0.5, shows the rows.
    /// </summary>
    [Theory]
    [InlineData(ERecipes.Lemonade, 2, 0, true)]
    [InlineData(ERecipes.Burger, 2, 0, true)]
    [InlineData(ERecipes.Donuts, 2, 0, false)]
    [InlineData(ERecipes.Global, 10, 0, false)]
    [InlineData(ERecipes.Donuts, 2, 1, true)]
    [InlineData(ERecipes.Global, 2, 0.5, true)]
    public void Before_the_first_franchise_only_the_rows_of_recipes_on_the_list_show(ERecipes recipe, int unlocked, double reputation, bool shown)
    {
        Assert.Equal(shown, UpgradeRules.IsShown(Upgrade(recipe), unlocked, reputation));
    }

    /// <summary>
    /// The values fit rows 150 high: 1560 / 150 is 10 whole rows, less one gives 9. Small offsets
    /// stop at 0 and large ones at 170.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149.9f, 0)]
    [InlineData(300, 1)]
    [InlineData(1560, 9)]
    [InlineData(26000, 170)]
    [InlineData(1e9f, 170)]
    public void The_window_starts_one_row_above_the_scroll_offset_and_never_past_row_170(float offset, int first)
    {
        Assert.Equal(first, UpgradeRules.FirstDrawnRow(offset));
    }

    [Fact]
    public void Sixteen_rows_from_the_first_are_drawn()
    {
        int first = UpgradeRules.FirstDrawnRow(1560);

        // From 9, sixteen rows are 9 to 24, so 8 and 25 must be left out.
        Assert.Equal(Enumerable.Range(9, 16), Enumerable.Range(0, 100).Where(i => UpgradeRules.IsDrawn(i, first)));
    }
}
