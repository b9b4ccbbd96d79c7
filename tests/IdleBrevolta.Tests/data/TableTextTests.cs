/*
 * Checks the rewrites TableText makes to a table's JSON before JsonHelper parses it.
 * ParseEnumsToInt swaps quoted enumeration names for numbers, and the Unquote methods strip the
 * quotes from numbers in particular columns. The cases compare whole strings, so a change to text
 * that should stay as it is fails too. The last test chains two rewrites with the parser.
 */
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

public sealed class TableTextTests
{
    /// <summary>
    /// The key plays no part in the lookup: "GLOBAL" under the key x still becomes 2. Case does,
    /// since "Global" becomes 10. One spelling can therefore have just one number across the
    /// enumerations.
    /// </summary>
    [Theory]
    [InlineData("{\"rarity\":\"RARE\"}", "{\"rarity\":2}")]
    [InlineData("{\"rarity\":\"LEGENDARY\"}", "{\"rarity\":5}")]
    [InlineData("{\"bonusCategory\":\"Burger\"}", "{\"bonusCategory\":1}")]
    [InlineData("{\"bonusCategory\":\"Halloween\"}", "{\"bonusCategory\":12}")]
    [InlineData("{\"recipeIndex\":\"Global\"}", "{\"recipeIndex\":10}")]
    [InlineData("{\"x\":\"GLOBAL\"}", "{\"x\":2}")]
    [InlineData("{\"currency\":\"DIAMOND\"}", "{\"currency\":1}")]
    [InlineData("{\"currency\":\"GOLD\"}", "{\"currency\":0}")]
    [InlineData("{\"achievementType\":\"Mission\"}", "{\"achievementType\":13}")]
    [InlineData("{\"category\":\"PERMANENT\"}", "{\"category\":2}")]
    [InlineData("{\"specType\":\"CHEF_COMMON\"}", "{\"specType\":11}")]
    [InlineData("{\"specType\":\"PROFIT_MISSIONS\"}", "{\"specType\":27}")]
    [InlineData("{\"rewardType\":\"Reputation\"}", "{\"rewardType\":3}")]
    // A string value that is exactly a name is converted wherever it stands, even as a chef's name.
    [InlineData("{\"name\":\"Burger\"}", "{\"name\":1}")]
    // A name inside a longer string, in another case, or of an enumeration the tables do not use stays as it is.
    [InlineData("{\"description\":\"NOT RARE\"}", "{\"description\":\"NOT RARE\"}")]
    [InlineData("{\"name\":\"CHEF_COMMONER\"}", "{\"name\":\"CHEF_COMMONER\"}")]
    [InlineData("{\"rarity\":\"Rare\"}", "{\"rarity\":\"Rare\"}")]
    [InlineData("{\"box\":\"BRONZE\"}", "{\"box\":\"BRONZE\"}")]
    [InlineData("{\"a\":\"COMMON\",\"b\":[\"Sushi\",\"Sushi\"]}", "{\"a\":0,\"b\":[9,9]}")]
    public void Quoted_enumeration_names_become_their_numbers(string text, string expected)
    {
        Assert.Equal(expected, TableText.ParseEnumsToInt(text));
    }

    /// <summary>
    /// The recipe index may be a quoted name, as in the first case, or a number, as in the second,
    /// so the costs are found whether or not the names have been replaced. The second case also
    /// shows that more than the first match is rewritten.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"a\",\"upgradeBonus\":3,\"cost\":\"2.5e+12\",\"recipeIndex\":\"Pizza\"}",
        "{\"name\":\"a\",\"upgradeBonus\":3,\"cost\":2.5e+12,\"recipeIndex\":\"Pizza\"}")]
    [InlineData("[{\"cost\":\"1\",\"recipeIndex\":0},{\"cost\":\"1e300\",\"recipeIndex\":1}]",
        "[{\"cost\":1,\"recipeIndex\":0},{\"cost\":1e300,\"recipeIndex\":1}]")]
    // Only a cost directly followed by the recipe index is unquoted.
    [InlineData("{\"cost\":\"5\",\"name\":\"a\",\"recipeIndex\":0}", "{\"cost\":\"5\",\"name\":\"a\",\"recipeIndex\":0}")]
    [InlineData("{\"cost\": \"5\",\"recipeIndex\":0}", "{\"cost\": \"5\",\"recipeIndex\":0}")]
    public void Upgrade_costs_lose_their_quotes(string text, string expected)
    {
        Assert.Equal(expected, TableText.UnquoteUpgradeCosts(text));
    }

    /// <summary>
    /// Only the Money type has its milestone unquoted; the 100 of a Level row stays text. The type
    /// is still a quoted name in these cases, as it stands before enumeration names are replaced.
    /// </summary>
    [Theory]
    [InlineData("{\"achievementType\":\"Money\",\"milestone\":\"1e12\",\"diamondBonus\":5}",
        "{\"achievementType\":\"Money\",\"milestone\":1e12,\"diamondBonus\":5}")]
    [InlineData("{\"achievementType\":\"Level\",\"milestone\":\"100\"}", "{\"achievementType\":\"Level\",\"milestone\":\"100\"}")]
    [InlineData("[{\"achievementType\":\"Money\",\"milestone\":\"1\"},{\"achievementType\":\"Money\",\"milestone\":\"2e9\"}]",
        "[{\"achievementType\":\"Money\",\"milestone\":1},{\"achievementType\":\"Money\",\"milestone\":2e9}]")]
    public void Money_milestones_lose_their_quotes(string text, string expected)
    {
        Assert.Equal(expected, TableText.UnquoteMoneyMilestones(text));
    }

    /// <summary>
    /// The match does not depend on what follows the value, a comma or a closing brace. A bare 2
    /// passes through unchanged, and the key cost is not mistaken for baseCost.
    /// </summary>
    [Theory]
    [InlineData("{\"baseCost\":\"2.5e+6\",\"x\":1}", "{\"baseCost\":2.5e+6,\"x\":1}")]
    [InlineData("[{\"baseCost\":\"1\"},{\"baseCost\":2}]", "[{\"baseCost\":1},{\"baseCost\":2}]")]
    [InlineData("{\"cost\":\"3\"}", "{\"cost\":\"3\"}")]
    public void Specialization_base_costs_lose_their_quotes(string text, string expected)
    {
        Assert.Equal(expected, TableText.UnquoteBaseCosts(text));
    }

    [Fact]
    public void A_quoted_cost_and_a_recipe_name_reach_the_parser_as_numbers()
    {
        var text = "[{\"name\":\"Sharper knives\",\"upgradeBonus\":3,\"cost\":\"2.5e+12\",\"recipeIndex\":\"Pizza\"}]";

        // The inner call bares 2.5e+12 and the outer one replaces "Pizza". The second step is
        // needed because the parser rejects a quoted enumeration name, as it does "RARE" in
        // JsonHelperTests.
        var rows = JsonHelper.getJsonArray<Upgrade>(TableText.ParseEnumsToInt(TableText.UnquoteUpgradeCosts(text)), out var error);

        Assert.True(rows != null, error);
        var upgrade = Assert.Single(rows);
        Assert.Equal(2.5e12, upgrade.cost);
        Assert.Equal(ERecipes.Pizza, upgrade.recipeIndex);
    }
}
