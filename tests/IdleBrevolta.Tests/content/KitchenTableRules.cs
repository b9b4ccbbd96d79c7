/*
 * Checks that the kitchen tables have the row counts, order and values expected of them. Each rule
 * is an iterator that reads tables from the ContentSet by name and yields a line for a problem,
 * then mostly carries on, so one run can report many. Nothing runs until the caller enumerates the
 * result. The rules share only constants and the identifier list, so they can run in any order.
 * Missing or unreadable numbers arrive as NaN, and the comparisons are written so that NaN counts
 * as a problem.
 */
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>Rules on the recipe, restaurant, milestone and upgrade tables.</summary>
public static class KitchenTableRules
{
    /// <summary>The recipe identifiers in kitchen order; the recipe icons are drawn under these names.</summary>
    public static readonly string[] RecipeIds =
        ["lemonade", "burger", "donuts", "pizza", "icecream", "coffee", "lamen", "cupcake", "fishnchips", "sushi"];

    /// <summary>
    /// Must equal the length of RecipeIds, which is indexed by recipe numbers below this bound.
    /// </summary>
    private const int Recipes = 10;
    private const int Tiers = 10;
    private const double StartingMoney = 5;

    /// <summary>Both recipe tables: 100 rows, row r x 10 + t for recipe r at tier t, and the same rows in each.</summary>
    public static IEnumerable<string> RecipesInRecipeMajorOrder(ContentSet content)
    {
        foreach (var name in new[] { "recipes", "packaged recipes" })
        {
            var table = content[name];
            // A wrong count does not end the check; the rows that exist are still compared.
            if (table.Rows.Count != Recipes * Tiers) yield return $"{name}: has {table.Rows.Count} rows, not {Recipes * Tiers}";
            for (var i = 0; i < table.Rows.Count; i++)
            {
                // Row 37 gives recipe 3 and tier 7, so its recipeId must be "pizza".
                var (recipe, tier) = (i / Tiers, i % Tiers);
                if (table.Number(i, "recipeIndex") != recipe) yield return table.Problem(i, "recipeIndex", $"must be {recipe}");
                if (table.Number(i, "tier") != tier) yield return table.Problem(i, "tier", $"must be {tier}");
                // The bound matters for surplus rows: row 100 gives recipe 10, which has no entry
                // in RecipeIds.
                if (recipe < Recipes && table.String(i, "recipeId") != RecipeIds[recipe])
                    yield return table.Problem(i, "recipeId", $"must be \"{RecipeIds[recipe]}\"");
            }
        }
        var live = content["recipes"].Rows;
        var packaged = content["packaged recipes"].Rows;
        // Stops at the shorter table, as a wrong length has been reported above.
        for (var i = 0; i < Math.Min(live.Count, packaged.Count); i++)
        {
            // Raw text is compared, so a different key order, spacing or number form such as 1 and
            // 1.0 is a difference too.
            if (live[i].GetRawText() != packaged[i].GetRawText()) yield return $"recipes row {i}: differs from packaged recipes row {i}";
        }
    }

    /// <summary>The live record keeps its tier 0 numbers, so every tier row repeats them; and a new game's 5 money
    /// buys the first recipe.</summary>
    public static IEnumerable<string> RecipeNumbers(ContentSet content)
    {
        var table = content["recipes"];
        // The price check at the end reads row 0, which an empty table lacks.
        if (table.Rows.Count == 0) yield break;
        for (var i = 0; i < table.Rows.Count; i++)
        {
            // Integer division drops the tier: row 37 compares with row 30.
            var first = i / Tiers * Tiers;
            foreach (var field in new[] { "preparationTime", "sellingPrice", "unlockCost" })
            {
                // Negated rather than written as <= 0, because NaN fails every ordered comparison
                // and would slip through.
                if (!(table.Number(i, field) > 0)) yield return table.Problem(i, field, "must be above 0");
                else if (table.Number(i, field) != table.Number(first, field))
                    yield return table.Problem(i, field, $"differs from tier 0 of its recipe (row {first})");
            }
        }
        // The cost is rounded up first: 4.2 becomes 5 and passes, 5.1 becomes 6 and is reported.
        if (Math.Ceiling(table.Number(0, "unlockCost")) > StartingMoney)
            yield return table.Problem(0, "unlockCost", $"the first level must cost at most the {StartingMoney} money a new game starts with");
    }

    public static IEnumerable<string> OneRestaurantPerRecipe(ContentSet content)
    {
        var count = content["restaurants"].Rows.Count;
        if (count != Recipes) yield return $"restaurants: has {count} rows, not {Recipes}";
    }

    /// <summary>The same N >= 10 milestone rows for every recipe, and 10 x N boost descriptions numbered in order.</summary>
    public static IEnumerable<string> MilestoneRows(ContentSet content)
    {
        var bonuses = content["recipebonuses"];
        var perRecipe = new int[Recipes];
        for (var i = 0; i < bonuses.Rows.Count; i++)
        {
            // An unknown name gives -1, so the range test also keeps the index within perRecipe.
            var recipe = bonuses.EnumValue(i, "recipe");
            if (recipe is < 0 or >= Recipes) yield return bonuses.Problem(i, "recipe", "must be one of the ten recipes");
            else perRecipe[recipe]++;
            if (!(bonuses.Number(i, "boostAmount") > 1)) yield return bonuses.Problem(i, "boostAmount", "must be above 1");
        }
        // Recipe 0 sets the count for the others and for the boost descriptions: 12 rows each call
        // for 120 descriptions.
        var rows = perRecipe[0];
        if (rows < 10) yield return $"recipebonuses: recipe 0 has {rows} rows, at least 10 are needed";
        for (var r = 1; r < Recipes; r++)
        {
            if (perRecipe[r] != rows) yield return $"recipebonuses: recipe {r} has {perRecipe[r]} rows, recipe 0 has {rows}";
        }
        var boosts = content["boostdescriptions"];
        if (boosts.Rows.Count != Recipes * rows)
            yield return $"boostdescriptions: has {boosts.Rows.Count} rows, not 10 x {rows}";
        for (var i = 0; i < boosts.Rows.Count; i++)
        {
            if (boosts.Number(i, "id") != i) yield return boosts.Problem(i, "id", $"must be {i}");
        }
    }

    /// <summary>Upgrades for every recipe and for all of them, each group in rising costs.</summary>
    public static IEnumerable<string> UpgradesInRisingCosts(ContentSet content)
    {
        var table = content["upgrades"];
        // Holds the latest row of each target, so the groups may be interleaved in the table.
        var last = new Dictionary<int, (double Cost, int Row)>();
        for (var i = 0; i < table.Rows.Count; i++)
        {
            var target = table.EnumValue(i, "recipeIndex");
            if (target is < 0 or > (int)ERecipes.Global)
            {
                yield return table.Problem(i, "recipeIndex", "must be one of the ten recipes or Global");
                continue;
            }
            var cost = table.Number(i, "cost");
            // Equal costs are reported too, since each must be strictly above the one before.
            if (!(cost > 0)) yield return table.Problem(i, "cost", "must be above 0");
            else if (last.TryGetValue(target, out var before) && cost <= before.Cost)
                yield return table.Problem(i, "cost", $"must be above the cost of row {before.Row} for the same recipe");
            // Stored even after a problem: with costs 10, 50, 20, 30 only 20 is reported, as 30 is
            // compared with 20.
            last[target] = (cost, i);
            if (!(table.Number(i, "upgradeBonus") > 1)) yield return table.Problem(i, "upgradeBonus", "must be above 1");
        }
        // Runs up to and including Global, which needs an upgrade of its own.
        for (var target = 0; target <= (int)ERecipes.Global; target++)
        {
            if (!last.ContainsKey(target)) yield return $"upgrades: none for {(ERecipes)target}";
        }
    }
}
