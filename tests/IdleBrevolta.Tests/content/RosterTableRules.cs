/*
 * Checks game content tables and reports each breach as a sentence. The public rules are
 * iterators: they run only while their result is enumerated, yield nothing for content that
 * passes, and carry on after a breach, so one run can list several. They do not call one another
 * and share only constants and lookup sets that are not changed. Problems of a single cell go
 * through ContentTable.Problem with row and column; problems of a whole table are plain strings
 * that begin with its name. Rows, IsOrdinary and Type are the common readers beneath them.
 */
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Tests.Content;

/// <summary>Rules on the chef, shop, achievement, specialization and mission tables.</summary>
public static class RosterTableRules
{
    /// <summary>
    /// Recipe indexes run from 0 to 9. The same bound separates ordinary from special chefs in
    /// IsOrdinary and limits the recipeIndex columns.
    /// </summary>
    private const int Recipes = 10;
    private const int MaxChefsPerRarity = 64; // the chef head atlases place chef p of a rarity by p modulo 64
    private const int SpecialChefs = 20;
    private const double FirstBoxDiamonds = 100; // the chef tutorial sends the player to the shop with 100 diamonds

    /// <summary>
    /// The least number of Halloween chefs for each rarity; a rarity without an entry has no
    /// minimum.
    /// </summary>
    private static readonly Dictionary<ERarity, int> HalloweenChefsNeeded =
        new() { [ERarity.EPIC] = 2, [ERarity.MYTHIC] = 4, [ERarity.LEGENDARY] = 4 };

    /// <summary>
    /// The set compares with case, so a chef name is refused only when it is spelt exactly like a
    /// member of one of these enumerations.
    /// </summary>
    private static readonly HashSet<string> EnumerationNames =
    [
        .. Enum.GetNames<ERarity>(), .. Enum.GetNames<EBoxType>(), .. Enum.GetNames<EBonusCategories>(),
        .. Enum.GetNames<ERecipes>(), .. Enum.GetNames<ECurrency>(), .. Enum.GetNames<EShopCategory>(),
        .. Enum.GetNames<EMissionRewardType>(), .. Enum.GetNames<EAchievementType>(), .. Enum.GetNames<ESpecializationType>(),
    ];

    /// <summary>Rarity runs from COMMON to LEGENDARY, ordinary chefs before special ones inside each run; loot boxes
    /// draw from the ordinary run of a rarity only.</summary>
    public static IEnumerable<string> ChefsSortedByRarity(ContentSet content)
    {
        var chefs = content["chefs"];
        // Comparing neighbours is enough, because a column in which no row falls below the one
        // before it is sorted throughout. Starting at 1 leaves a table of no rows or one row with
        // nothing to compare.
        for (var i = 1; i < chefs.Rows.Count; i++)
        {
            var (rarity, before) = (chefs.EnumValue(i, "rarity"), chefs.EnumValue(i - 1, "rarity"));
            // Rarities 0, 2, 1 report the third row, since 1 is below 2. Within one rarity the
            // step from ordinary to special is allowed and only the step back is a breach.
            if (rarity < before) yield return chefs.Problem(i, "rarity", "comes after a chef of a higher rarity");
            else if (rarity == before && IsOrdinary(chefs, i) && !IsOrdinary(chefs, i - 1))
                yield return chefs.Problem(i, "bonusCategory", "an ordinary chef comes after a special chef of its rarity");
        }
    }

    public static IEnumerable<string> ChefsForEveryRecipeAndRarity(ContentSet content)
    {
        var chefs = content["chefs"];
        foreach (var rarity in Enum.GetValues<ERarity>())
        {
            // The list is built once per rarity because the checks below count and search it
            // repeatedly.
            var rows = Rows(chefs).Where(i => chefs.EnumValue(i, "rarity") == (int)rarity).ToList();
            if (rows.Count > MaxChefsPerRarity) yield return $"chefs: {rows.Count} {rarity} chefs, at most {MaxChefsPerRarity}";
            // The loop number is compared directly with bonusCategory, so each rarity needs at
            // least ten ordinary chefs, one for each number from 0 to 9.
            for (var recipe = 0; recipe < Recipes; recipe++)
            {
                if (!rows.Any(i => chefs.EnumValue(i, "bonusCategory") == recipe))
                    yield return $"chefs: no {rarity} chef for {(ERecipes)recipe}";
            }
            var halloween = rows.Count(i => chefs.EnumValue(i, "bonusCategory") == (int)ERecipes.Halloween);
            // The lookup comes first because needed has a meaning only when it succeeds. Three
            // MYTHIC Halloween chefs are reported, as 3 is below 4; a rarity without an entry
            // stops at the lookup.
            if (HalloweenChefsNeeded.TryGetValue(rarity, out var needed) && halloween < needed)
                yield return $"chefs: {halloween} {rarity} Halloween chefs, the Halloween box needs {needed}";
        }
        for (var i = 0; i < chefs.Rows.Count; i++)
        {
            if (EnumerationNames.Contains(chefs.String(i, "name"))) yield return chefs.Problem(i, "name", "is an enumeration name");
            if (chefs.String(i, "iconName").Length == 0) yield return chefs.Problem(i, "iconName", "is empty");
        }
    }

    /// <summary>Every rarity a box's row of the pull-rate table can give starts its run with an ordinary chef, the
    /// only kind a box draws.</summary>
    public static IEnumerable<string> BoxesFindOrdinaryChefs(ContentSet content)
    {
        var chefs = content["chefs"];
        // The outer index of pullRates is read as an EBoxType and the inner one as an ERarity, so
        // the order of the rates and the numbering of both enumerations must change together.
        for (var box = 0; box < Constants.pullRates.Length; box++)
        {
            for (var rarity = 0; rarity < Constants.pullRates[box].Length; rarity++)
            {
                // A rate of 0 means the box cannot give this rarity, so no chef is required for
                // it.
                if (Constants.pullRates[box][rarity] == 0) continue;
                // The default of -1 keeps "no such chef" apart from row 0, which is a valid
                // result. Looking at the first row is enough because ChefsSortedByRarity demands
                // ordinary chefs at the front of each rarity.
                var first = Rows(chefs).FirstOrDefault(i => chefs.EnumValue(i, "rarity") == rarity, -1);
                if (first < 0) yield return $"chefs: a {(EBoxType)box} box can give a {(ERarity)rarity} chef, and there is none";
                else if (!IsOrdinary(chefs, first))
                    yield return chefs.Problem(first, "bonusCategory", $"the first {(ERarity)rarity} chef is special, and a {(EBoxType)box} box draws only ordinary ones");
            }
        }
    }

    /// <summary>Twenty special chefs, each named by one SpecialChef achievement.</summary>
    public static IEnumerable<string> SpecialChefsHaveAchievements(ContentSet content)
    {
        var chefs = content["chefs"];
        // Names go into a set, so special chefs that share a name count once: twenty rows with one
        // name used twice give 19 and are reported.
        var special = Rows(chefs).Where(i => !IsOrdinary(chefs, i)).Select(i => chefs.String(i, "name")).ToHashSet();
        if (special.Count != SpecialChefs) yield return $"chefs: {special.Count} special chefs, not {SpecialChefs}";
        var achievements = content["achievements"];
        var named = new HashSet<string>();
        foreach (var i in Rows(achievements).Where(i => Type(achievements, i) == EAchievementType.SpecialChef))
        {
            var name = achievements.String(i, "name");
            if (!special.Contains(name)) yield return achievements.Problem(i, "name", "names no special chef of the chef table");
            // Add records the name and returns false when it was already there. A name that
            // belongs to no special chef is recorded too, without effect on the last check, which
            // starts from the special chefs.
            if (!named.Add(name)) yield return achievements.Problem(i, "name", "names the same chef as an earlier row");
        }
        foreach (var chef in special.Except(named)) yield return $"achievements: no SpecialChef achievement names {chef}";
    }

    /// <summary>Every item the shop recognises by class or name, boxes on the chef tab.</summary>
    public static IEnumerable<string> EveryShopItem(ContentSet content)
    {
        var items = content["shopitems"];
        var boxes = new[] { "BronzeBox", "SilverBox", "GoldBox", "HalloweenBox" };
        var others = new[] { "SpeedBoost", "DoubleProfits", "TimeWarp1D", "TimeWarp7D", "TimeWarp14D", "ReputationReset" };
        foreach (var effect in boxes.Concat(others))
        {
            // Several items may have the same effect; each of them is then checked for its tab.
            var rows = Rows(items).Where(i => items.String(i, "itemPrefabName") == effect).ToList();
            if (rows.Count == 0) yield return $"shopitems: no item with the effect {effect}";
            foreach (var i in rows)
            {
                var isChefs = items.String(i, "category") == nameof(EShopCategory.CHEFS);
                // Comparing the two booleans catches both mistakes at once: a box outside CHEFS,
                // and another effect inside it. A SpeedBoost row in CHEFS gives true against false
                // and is reported.
                if (isChefs != boxes.Contains(effect))
                    yield return items.Problem(i, "category", boxes.Contains(effect) ? "a box belongs to CHEFS" : "only boxes belong to CHEFS");
            }
        }
        // Name and effect must meet in the same row; the name on one item and the effect on
        // another do not satisfy this.
        foreach (var (name, effect) in new[] { ("Do it Faster", "SpeedBoost"), ("Work it Harder", "DoubleProfits"), ("Free Reputation", "ReputationReset") })
        {
            if (!Rows(items).Any(i => items.String(i, "itemName") == name && items.String(i, "itemPrefabName") == effect))
                yield return $"shopitems: no item named \"{name}\" with the effect {effect}";
        }
        for (var i = 0; i < items.Rows.Count; i++)
        {
            // The negated comparison also refuses NaN, which a test for 0 or less would let
            // through.
            if (!(items.Number(i, "price") > 0)) yield return items.Problem(i, "price", "must be above 0");
            // Each BronzeBox row is held to this, not just the cheapest. A price of exactly 100
            // diamonds passes.
            if (items.String(i, "itemPrefabName") == "BronzeBox"
                && (items.String(i, "currency") != nameof(ECurrency.DIAMOND) || items.Number(i, "price") > FirstBoxDiamonds))
                yield return items.Problem(i, "price", $"the first chef box must cost at most {FirstBoxDiamonds} diamonds");
        }
    }

    public static IEnumerable<string> AchievementsOfEveryType(ContentSet content)
    {
        var achievements = content["achievements"];
        // A new member of EAchievementType makes this rule fail until some achievement uses it.
        foreach (var type in Enum.GetValues<EAchievementType>())
        {
            if (!Rows(achievements).Any(i => Type(achievements, i) == type)) yield return $"achievements: none of type {type}";
        }
        for (var i = 0; i < achievements.Rows.Count; i++)
        {
            var milestone = achievements.Number(i, "milestone");
            if (!(milestone >= 0)) yield return achievements.Problem(i, "milestone", "must be 0 or more");
            if (!(achievements.Number(i, "diamondBonus") >= 0)) yield return achievements.Problem(i, "diamondBonus", "must be 0 or more");
            // Only Tier rows go on from here, since the remaining checks read recipeIndex as a
            // recipe and milestone as a tier.
            if (Type(achievements, i) != EAchievementType.Tier) continue;
            if (achievements.Number(i, "recipeIndex") is < 0 or >= Recipes) yield return achievements.Problem(i, "recipeIndex", "must be a recipe");
            // Floor refuses fractions: 3 passes, while 3.5 differs from its floor of 3. A Tier row
            // with milestone -1 is reported twice, here and by the general check above.
            if (milestone is < 0 or > 9 || milestone != Math.Floor(milestone)) yield return achievements.Problem(i, "milestone", "must be a tier 0..9");
        }
    }

    /// <summary>All 28 types over the five tiers, listed tier by tier, with all four price rules.</summary>
    public static IEnumerable<string> SpecializationsOfEveryType(ContentSet content)
    {
        var table = content["specializations"];
        var rules = new[] { "n2", "n", "2n", "10n" };
        foreach (var type in Enum.GetValues<ESpecializationType>())
        {
            if (!Rows(table).Any(i => table.EnumValue(i, "specType") == (int)type)) yield return $"specializations: none of type {type}";
        }
        // This asks that each price rule is used somewhere; the row loop below asks the reverse,
        // that each row uses a known rule.
        foreach (var rule in rules.Where(r => !Rows(table).Any(i => table.String(i, "costMultiplierCategory") == r)))
            yield return $"specializations: no price rule \"{rule}\"";
        for (var tier = 1; tier <= 5; tier++)
        {
            if (!Rows(table).Any(i => table.Number(i, "tier") == tier)) yield return $"specializations: none in tier {tier}";
        }
        // Adds up what the BASE_UPGRADE_COST rows take off the price growth when each is at its
        // maximum level.
        var slowdown = 0.0;
        for (var i = 0; i < table.Rows.Count; i++)
        {
            var tier = table.Number(i, "tier");
            if (tier is < 1 or > 5) yield return table.Problem(i, "tier", "must be 1..5");
            // The test for i > 0 must come first, as row 0 has no row before it to read.
            if (i > 0 && tier < table.Number(i - 1, "tier")) yield return table.Problem(i, "tier", "comes after a higher tier");
            if (!rules.Contains(table.String(i, "costMultiplierCategory"))) yield return table.Problem(i, "costMultiplierCategory", "is no price rule");
            if (!(table.Number(i, "baseCost") > 0)) yield return table.Problem(i, "baseCost", "must be above 0");
            if (table.Number(i, "level") != 0) yield return table.Problem(i, "level", "must start at 0");
            if (table.Number(i, "maxLevel") < 0) yield return table.Problem(i, "maxLevel", "must be 0 (no limit) or more");
            var type = (ESpecializationType)table.EnumValue(i, "specType");
            var recipe = table.Number(i, "recipeIndex");
            var perRecipe = type is ESpecializationType.INDIVIDUAL_PROFIT or ESpecializationType.INDIVIDUAL_SPEED;
            // The two INDIVIDUAL types need a recipe from 0 to 9, so -1 is refused for them and
            // accepted for the other types.
            if (perRecipe ? recipe is < 0 or >= Recipes : recipe is < -1 or >= Recipes)
                yield return table.Problem(i, "recipeIndex", perRecipe ? "must be a recipe" : "must be -1 or a recipe");
            if (type != ESpecializationType.BASE_UPGRADE_COST) continue;
            // A maxLevel of 0 means no limit and would add nothing to the sum below, hiding an
            // unlimited effect from the final check.
            if (!(table.Number(i, "maxLevel") > 0)) yield return table.Problem(i, "maxLevel", "must be limited: it lowers the level price growth");
            slowdown += table.Number(i, "baseEffect") * table.Number(i, "maxLevel");
        }
        // A growth of 1.1 lowered by 0.1 is 1, at which prices stop rising with the level. One row
        // with effect 0.01 and limit 12 gives 0.12 and is reported.
        if (slowdown >= 0.1) yield return $"specializations: BASE_UPGRADE_COST at its limits lowers the level price growth of 1.1 by {slowdown}";
    }

    /// <summary>Every specialization's icon is a picture of the recipe set, where the specializations tab looks it up.</summary>
    public static IEnumerable<string> SpecializationIconsAreDrawn(ContentSet content)
    {
        var table = content["specializations"];
        var folder = Path.Combine(Data.DataFixtures.RepoRoot, "assets", "art", "recipes");
        for (var i = 0; i < table.Rows.Count; i++)
        {
            // The table holds the bare name and the extension is added here. Whether upper and
            // lower case must match depends on the file system.
            if (!File.Exists(Path.Combine(folder, table.String(i, "iconName") + ".svg")))
                yield return table.Problem(i, "iconName", "names no picture of the recipe set");
        }
    }

    /// <summary>The four rarities the board draws, all four rewards, and chef slots the chef table can fill.</summary>
    public static IEnumerable<string> MissionsTheBoardCanDraw(ContentSet content)
    {
        var missions = content["missions"];
        var chefs = content["chefs"];
        // Used in both directions: each of these rarities needs a mission, and each mission must
        // have one of them.
        var drawn = new[] { ERarity.COMMON, ERarity.UNCOMMON, ERarity.RARE, ERarity.LEGENDARY };
        foreach (var rarity in drawn.Where(r => !Rows(missions).Any(i => missions.EnumValue(i, "rarity") == (int)r)))
            yield return $"missions: none of rarity {rarity}";
        // While a legendary may not come, the board of five is drawn from the others alone.
        if (Rows(missions).Count(i => missions.EnumValue(i, "rarity") != (int)ERarity.LEGENDARY) < MissionRules.numberOfMissions)
            yield return "missions: a board of five without a LEGENDARY mission needs five others";
        foreach (var reward in Enum.GetValues<EMissionRewardType>())
        {
            if (!Rows(missions).Any(i => missions.EnumValue(i, "rewardType") == (int)reward)) yield return $"missions: no {reward} reward";
        }
        var chefNames = Rows(chefs).Select(i => chefs.String(i, "name")).ToHashSet();
        for (var i = 0; i < missions.Rows.Count; i++)
        {
            if (!drawn.Contains((ERarity)missions.EnumValue(i, "rarity"))) yield return missions.Problem(i, "rarity", "is never drawn");
            if (!(missions.Number(i, "duration") > 0)) yield return missions.Problem(i, "duration", "must be above 0");
            foreach (var problem in SlotProblems(missions, chefs, i)) yield return problem;
            // Kept as text because the column has two meanings: the name of a chef for a Chef
            // reward, a number for the others.
            var amount = missions.String(i, "rewardAmount");
            if ((EMissionRewardType)missions.EnumValue(i, "rewardType") == EMissionRewardType.Chef)
            {
                if (!chefNames.Contains(amount)) yield return missions.Problem(i, "rewardAmount", "names no chef of the chef table");
            }
            else if (!MissionRules.TryReadAmount(amount, out var value) || !(value > 0))
                yield return missions.Problem(i, "rewardAmount", "must be a number above 0");
        }
    }

    /// <summary>
    /// Reads the five chefCategory columns of one mission, where ERecipes.None marks an empty slot.
    /// Filled slots must stand together from the first one on.
    /// </summary>
    private static IEnumerable<string> SlotProblems(ContentTable missions, ContentTable chefs, int row)
    {
        var categories = Enumerable.Range(1, 5).Select(k => missions.EnumValue(row, $"chefCategory{k}")).ToList();
        // Stops at the first empty slot: 3, 3, None, 5, None gives 3, 3.
        var needed = categories.TakeWhile(c => c != (int)ERecipes.None).ToList();
        if (needed.Count == 0) yield return missions.Problem(row, "chefCategory1", "a mission needs at least one chef");
        // The search starts where the filled run ended. In 3, 3, None, 5, None it finds position
        // 3, counted from 0, so the report names chefCategory4. With five filled slots it starts
        // at the end of the list and gives -1.
        var misplaced = categories.FindIndex(needed.Count, c => c != (int)ERecipes.None);
        if (misplaced >= 0) yield return missions.Problem(row, $"chefCategory{misplaced + 1}", "a required chef comes after an empty slot");
        // Grouping counts repeated categories, so slots 3, 3 need two different chefs of category
        // 3. Chefs of any rarity count.
        foreach (var group in needed.GroupBy(c => c))
        {
            var available = Rows(chefs).Count(i => chefs.EnumValue(i, "bonusCategory") == group.Key);
            if (available < group.Count())
                yield return missions.Problem(row, "chefCategory1", $"needs {group.Count()} {(ERecipes)group.Key} chefs, the chef table has {available}");
        }
    }

    /// <summary>
    /// Any value outside 0 to 9, negative ones included, makes the chef special.
    /// </summary>
    private static bool IsOrdinary(ContentTable chefs, int row) => chefs.EnumValue(row, "bonusCategory") is >= 0 and < Recipes;

    private static EAchievementType Type(ContentTable achievements, int row) =>
        (EAchievementType)achievements.EnumValue(row, "achievementType");

    /// <summary>
    /// Gives row numbers instead of rows, because the cell readers of ContentTable take a row
    /// number.
    /// </summary>
    private static IEnumerable<int> Rows(ContentTable table) => Enumerable.Range(0, table.Rows.Count);
}
