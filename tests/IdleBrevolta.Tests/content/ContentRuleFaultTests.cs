/*
 * Proves that the content rules report faults, by feeding each one a broken text and looking for
 * the expected problem line. The helpers at the top write single JSON rows, and Table joins them
 * into a table. FaultyTables and FaultyTexts pair a rule's name with a faulty text and a fragment
 * of the problem it must raise. The two theories put that text into the repository's content,
 * fetch the rule by name and search its problems, so rule names, row numbers and message wording
 * here must keep step with ContentRules.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Tests.Content;

/// <summary>Each rule catches the fault it is there for: one small faulty table in otherwise real content, and the
/// problem line that names its table, row and field.</summary>
public class ContentRuleFaultTests
{
    /// <summary>
    /// Keys come in the order the rules expect and without blanks, so a row made here fails only
    /// through its values. Cases about key order or blanks write their row by hand instead.
    /// </summary>
    private static string Chef(string name, string category, string rarity) =>
        $$"""{"name":"{{name}}","iconName":"chef_x","bonusCategory":"{{category}}","rarity":"{{rarity}}","globalBonus":0}""";

    /// <summary>
    /// The cost is inserted as given, without quotes, so the caller chooses the JSON type:
    /// "\"500\"" becomes a quoted number, which the rules want, while "100" becomes a bare number
    /// and trips FieldTypes. The key order counts as well: a handwritten row with cost ahead of
    /// upgradeBonus is the one the unquoting pattern misses.
    /// </summary>
    private static string Upgrade(string name, string cost, string recipe) =>
        $$"""{"name":"{{name}}","upgradeBonus":2,"cost":{{cost}},"recipeIndex":"{{recipe}}"}""";

    /// <summary>
    /// The slots become chefCategory1, chefCategory2 and so on, numbered from 1 while the array
    /// counts from 0; slots[1] = "Burger" therefore turns up as chefCategory2 in the expected
    /// problem. The number of keys follows the array's length, so callers pass five entries. The
    /// reward amount is quoted here, which lets a case pass a chef's name, "Infinity" or "an hour".
    /// </summary>
    private static string Mission(string name, string[] slots, string reward, string amount, string rarity) =>
        $$"""{"name":"{{name}}",{{string.Join(",", slots.Select((s, k) => $"\"chefCategory{k + 1}\":\"{s}\""))}},"rewardType":"{{reward}}","rewardAmount":"{{amount}}","duration":3600,"rarity":"{{rarity}}","isRunning":false,"isCompleted":false,"rewardCollected":false,"chefsOnMission":[]}""";

    /// <summary>
    /// The milestone is inserted unquoted: "10" gives the JSON number that the field needs, and
    /// "\"10\"" gives a string, which the FieldTypes case relies on to be told that the field must
    /// hold a Double.
    /// </summary>
    private static string Achievement(string name, string type, string milestone) =>
        $$"""{"name":"{{name}}","lockedDescription":"L","description":"D","recipeIndex":0,"achievementType":"{{type}}","milestone":{{milestone}},"diamondBonus":5,"iconName":"a","unlocked":false,"bonusCollected":false}""";

    /// <summary>
    /// The base effect is fixed at 0.05, so the maximum level alone sets the total effect: with
    /// maxLevel 2 it is 2 × 0.05 = 0.1, the amount by which the BASE_UPGRADE_COST case expects the
    /// price growth of 1.1 to be lowered. A maxLevel of 0 stands for no limit, which the same type
    /// is refused for.
    /// </summary>
    private static string Specialization(string type, string cost, string rule, int maxLevel, int tier) =>
        $$"""{"name":"S","description":"D","baseCost":"{{cost}}","costMultiplierCategory":"{{rule}}","specType":"{{type}}","iconName":"s","baseEffect":0.05,"recipeIndex":-1,"level":0,"maxLevel":{{maxLevel}},"tier":{{tier}}}""";

    /// <summary>
    /// The effect goes into itemPrefabName, the field behind the "with the effect" problems, while
    /// the name and the category are checked separately from it.
    /// </summary>
    private static string Shop(string name, string effect, string category, int price) =>
        $$"""{"itemName":"{{name}}","itemDescription":"D","itemIconName":"i","currency":"DIAMOND","price":{{price}},"itemPrefabName":"{{effect}}","category":"{{category}}"}""";

    /// <summary>
    /// Puts one row on each line between the brackets. The problems count rows from 0, so the first
    /// argument is row 0 and the second row 1, as in "chefs row 1 (B)".
    /// </summary>
    private static string Table(params string[] rows) => "[\n" + string.Join(",\n", rows) + "\n]\n";

    /// <summary>
    /// Five empty slots, the full width of a mission. Cases take NoChefs[1..], four of them, after
    /// one required chef, so the total stays five and the required chef comes first, as the board's
    /// rule demands.
    /// </summary>
    private static readonly string[] NoChefs = ["None", "None", "None", "None", "None"];

    /// <summary>
    /// Each entry holds the rule's name, the table to replace, the replacement text and a fragment
    /// of the expected problem, in the parameter order of RuleNamesTheFaultyRow. The property is
    /// public and static because xUnit's MemberData reads it that way.
    /// </summary>
    public static TheoryData<string, string, string, string> FaultyTables
    {
        get
        {
            var recipes = ContentSet.Repository["recipes"].Text.Split('\n');
            (recipes[2], recipes[3]) = (recipes[3], recipes[2]);
            var firstRecipe = ContentSet.Repository["recipes"].Text;
            // The search starts at index 2 to step over the line break right after the opening
            // bracket at index 0. The slice therefore holds the bracket and the whole of row 0,
            // and stops before that row's own line break.
            var firstRow = firstRecipe[..firstRecipe.IndexOf('\n', 2)];
            // Only the first slice is edited, so the other recipes keep their unlock costs; the
            // rest is appended from the same line break onwards. A cost of 6 is just above the 5
            // money the rule allows for the first level.
            var costly = System.Text.RegularExpressions.Regex.Replace(firstRow, "\"unlockCost\":[0-9.]+,", "\"unlockCost\":6,")
                         + firstRecipe[firstRecipe.IndexOf('\n', 2)..];
            var noSellingPrice = string.Join('\n', ContentSet.Repository["recipes"].Text.Split('\n')
                .Select((line, i) => i == 4 ? System.Text.RegularExpressions.Regex.Replace(line, "\"sellingPrice\":[^,]+,", "") : line));
            // The replaced table is not always the one blamed: a chef without an achievement is
            // reported against achievements, and a short chef table against the missions that need
            // its chefs. Limits are tested from just outside where that is cheap, such as 65 RARE
            // chefs against at most 64. Some expected texts stop in mid-sentence on purpose,
            // because they are matched as fragments. A new case needs a fault that its named rule
            // reports, since no other rule runs.
            return new()
            {
                { "Parses", "chefs", "[{\"name\":", "chefs: does not parse" },
                { "KeysInDeclarationOrder", "chefs", Table("""{"iconName":"chef_x","name":"A","bonusCategory":"Lemonade","rarity":"COMMON","globalBonus":0}"""), "chefs row 0 (A): keys are iconName,name," },
                { "CompactRows", "chefs", Table("""{"name": "A","iconName":"chef_x","bonusCategory":"Lemonade","rarity":"COMMON","globalBonus":0}"""), "chefs row 0 (A): holds a blank" },
                { "FieldTypes", "upgrades", Table(Upgrade("A", "100", "Lemonade")), "upgrades row 0 (A), field 'cost': must be a JSON number written as a quoted string" },
                { "FieldTypes", "upgrades", Table(Upgrade("A", "\"1,5e9\"", "Lemonade")), "upgrades row 0 (A), field 'cost': must be a JSON number" },
                { "FieldTypes", "chefs", Table(Chef("A", "Lemonade", "SUPER")), "chefs row 0 (A), field 'rarity': must be one of the names of ERarity" },
                { "FieldTypes", "achievements", Table(Achievement("A", "Level", "\"10\"")), "achievements row 0 (A), field 'milestone': must hold a Double" },
                { "UnquotingFindsEveryQuotedNumber", "upgrades", Table("""{"name":"A","cost":"100","upgradeBonus":2,"recipeIndex":"Lemonade"}"""), "upgrades: the reader's unquoting pattern finds 0 values, the table quotes 1" },
                { "NoStringIsAnEnumerationName", "chefs", Table(Chef("Burger", "Burger", "COMMON")), "chefs row 0 (Burger), field 'name': \"Burger\" is an enumeration name" },
                { "RecipesInRecipeMajorOrder", "recipes", string.Join('\n', recipes), "recipes row 1 (Mint Lemonade), field 'tier': must be 1" },
                { "RecipeNumbers", "recipes", costly, "recipes row 0 (Lemonade), field 'unlockCost': the first level must cost at most the 5 money" },
                { "TheGameAcceptsEveryTable", "shopitems", Table(Shop("Bronze Box", "BronzeBox", "CHEFS", -100)), "shopitems row 0 (Bronze Box), field 'price': must not be negative, is -100" },
                { "TheGameAcceptsEveryTable", "upgrades", Table(Upgrade("A", "\"-1e9\"", "Lemonade")), "upgrades row 0 (A), field 'cost': must not be negative" },
                { "TheGameAcceptsEveryTable", "recipes", noSellingPrice, "recipes row 3 (Pink Lemonade), field 'sellingPrice': is missing" },
                { "TheGameAcceptsEveryTable", "chefs", Table(Chef("A", "Lemonade", "COMMON"), Chef("A", "Burger", "COMMON")), "chefs row 1 (A), field 'name': repeats row 0" },
                { "TheGameAcceptsEveryTable", "chefs", Table(Enumerable.Range(0, 10_000).Select(i => Chef($"C{i}", "Pizza", "RARE")).ToArray()), "chefs: has 10000 rows, more than the 1200 it may hold" },
                { "TheGameAcceptsEveryTable", "missions", Table(Mission("Picnic", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "COMMON"), Mission("Picnic", ["Burger", .. NoChefs[1..]], "Diamonds", "5", "COMMON")), "missions row 1 (Picnic), field 'name': repeats row 0" },
                { "OneRestaurantPerRecipe", "restaurants", ContentSet.Repository["restaurants"].Text.Split('\n')[0] + "\n" + ContentSet.Repository["restaurants"].Text.Split('\n')[1].TrimEnd(',') + "\n]", "restaurants: has 1 rows, not 10" },
                { "MilestoneRows", "recipebonuses", Table(Enumerable.Repeat("""{"recipe":"Lemonade","boostLevel":10,"boostAmount":2,"isSpeedBoost":false}""", 10).ToArray()), "recipebonuses: recipe 1 has 0 rows, recipe 0 has 10" },
                { "MilestoneRows", "recipebonuses", Table("""{"recipe":"Global","boostLevel":10,"boostAmount":2,"isSpeedBoost":false}"""), "recipebonuses row 0, field 'recipe': must be one of the ten recipes" },
                { "UpgradesInRisingCosts", "upgrades", Table(Upgrade("A", "\"500\"", "Lemonade"), Upgrade("B", "\"400\"", "Lemonade")), "upgrades row 1 (B), field 'cost': must be above the cost of row 0" },
                { "UpgradesInRisingCosts", "upgrades", Table(Upgrade("A", "\"500\"", "Lemonade")), "upgrades: none for Global" },
                { "UpgradesInRisingCosts", "upgrades", Table(Upgrade("A", "\"500\"", "None")), "upgrades row 0 (A), field 'recipeIndex': must be one of the ten recipes or Global" },
                { "UpgradesInRisingCosts", "upgrades", Table(Upgrade("A", "\"500\"", "Halloween")), "upgrades row 0 (A), field 'recipeIndex': must be one of the ten recipes or Global" },
                { "ChefsSortedByRarity", "chefs", Table(Chef("A", "Lemonade", "EPIC"), Chef("B", "Lemonade", "COMMON")), "chefs row 1 (B), field 'rarity': comes after a chef of a higher rarity" },
                { "ChefsSortedByRarity", "chefs", Table(Chef("A", "Global", "RARE"), Chef("B", "Sushi", "RARE")), "chefs row 1 (B), field 'bonusCategory': an ordinary chef comes after a special chef" },
                { "ChefsForEveryRecipeAndRarity", "chefs", Table(Chef("A", "Lemonade", "COMMON")), "chefs: no COMMON chef for Burger" },
                { "ChefsForEveryRecipeAndRarity", "chefs", Table(Chef("A", "Lemonade", "EPIC"), Chef("B", "Halloween", "EPIC")), "chefs: 1 EPIC Halloween chefs, the Halloween box needs 2" },
                { "ChefsForEveryRecipeAndRarity", "chefs", Table(Enumerable.Range(0, 65).Select(i => Chef($"C{i}", "Pizza", "RARE")).ToArray()), "chefs: 65 RARE chefs, at most 64" },
                { "BoxesFindOrdinaryChefs", "chefs", Table(Chef("A", "Lemonade", "COMMON"), Chef("B", "Global", "UNCOMMON"), Chef("C", "Burger", "UNCOMMON")), "chefs row 1 (B), field 'bonusCategory': the first UNCOMMON chef is special, and a SILVER box draws only ordinary ones" },
                { "BoxesFindOrdinaryChefs", "chefs", Table(Chef("A", "Lemonade", "COMMON")), "chefs: a DIAMOND box can give a LEGENDARY chef, and there is none" },
                { "SpecialChefsHaveAchievements", "chefs", Table(Chef("A", "Lemonade", "COMMON"), Chef("Ghost", "Halloween", "COMMON")), "achievements: no SpecialChef achievement names Ghost" },
                { "SpecialChefsHaveAchievements", "achievements", Table(Achievement("Nobody", "SpecialChef", "1")), "achievements row 0 (Nobody), field 'name': names no special chef" },
                { "EveryShopItem", "shopitems", Table(Shop("Bronze Box", "BronzeBox", "CHEFS", 100)), "shopitems: no item with the effect SilverBox" },
                { "EveryShopItem", "shopitems", Table(Shop("Bronze Box", "BronzeBox", "CHEFS", 150)), "shopitems row 0 (Bronze Box), field 'price': the first chef box must cost at most 100 diamonds" },
                { "EveryShopItem", "shopitems", Table(Shop("Faster", "SpeedBoost", "PERMANENT", 200)), "shopitems: no item named \"Do it Faster\" with the effect SpeedBoost" },
                { "EveryShopItem", "shopitems", Table(Shop("Gold Box", "GoldBox", "CONSUMABLE", 900)), "shopitems row 0 (Gold Box), field 'category': a box belongs to CHEFS" },
                { "AchievementsOfEveryType", "achievements", Table(Achievement("A", "Level", "10")), "achievements: none of type Mission" },
                { "AchievementsOfEveryType", "achievements", Table(Achievement("A", "Tier", "10")), "achievements row 0 (A), field 'milestone': must be a tier 0..9" },
                { "SpecializationsOfEveryType", "specializations", Table(Specialization("ALL_PROFIT", "10", "n2", 0, 1)), "specializations: none of type BUY_ALL" },
                { "SpecializationsOfEveryType", "specializations", Table(Specialization("ALL_PROFIT", "10", "n3", 0, 1)), "specializations row 0 (S), field 'costMultiplierCategory': is no price rule" },
                { "SpecializationsOfEveryType", "specializations", Table(Specialization("ALL_PROFIT", "10", "n2", 0, 2), Specialization("OFFLINE", "10", "n", 0, 1)), "specializations row 1 (S), field 'tier': comes after a higher tier" },
                { "SpecializationsOfEveryType", "specializations", Table(Specialization("BASE_UPGRADE_COST", "10", "10n", 0, 1)), "specializations row 0 (S), field 'maxLevel': must be limited" },
                { "SpecializationsOfEveryType", "specializations", Table(Specialization("BASE_UPGRADE_COST", "10", "10n", 2, 1)), "BASE_UPGRADE_COST at its limits lowers the level price growth of 1.1 by 0.1" },
                { "SpecializationIconsAreDrawn", "specializations", Table(Specialization("ALL_PROFIT", "10", "n2", 0, 1)), "specializations row 0 (S), field 'iconName': names no picture of the recipe set" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "EPIC")), "missions row 0 (A), field 'rarity': is never drawn" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["None", "Burger", "None", "None", "None"], "Diamonds", "5", "COMMON")), "missions row 0 (A), field 'chefCategory2': a required chef comes after an empty slot" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "Chef", "Nobody", "RARE")), "missions row 0 (A), field 'rewardAmount': names no chef" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "TimeWarp", "an hour", "COMMON")), "missions row 0 (A), field 'rewardAmount': must be a number above 0" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "Diamonds", "-5", "COMMON")), "missions row 0 (A), field 'rewardAmount': must be a number above 0" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "Reputation", "Infinity", "COMMON")), "missions row 0 (A), field 'rewardAmount': must be a number above 0" },
                { "MissionsTheBoardCanDraw", "missions", Table(Mission("A", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "LEGENDARY"), Mission("B", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "COMMON"), Mission("C", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "UNCOMMON"), Mission("D", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "RARE"), Mission("E", ["Lemonade", .. NoChefs[1..]], "Diamonds", "5", "RARE")), "missions: a board of five without a LEGENDARY mission needs five others" },
                { "MissionsTheBoardCanDraw", "chefs", Table(Chef("A", "Lemonade", "COMMON")), "needs 2 Pizza chefs, the chef table has 0" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(FaultyTables))]
    public void RuleNamesTheFaultyRow(string rule, string table, string text, string expected)
    {
        var content = ContentSet.Repository.WithTable(table, text);

        // The list forces the whole check to run here, so an exception thrown by the rule surfaces
        // at this step and not inside the assertion.
        var problems = ContentRules.Named(rule).Check(content).ToList();

        // One matching problem is enough. The tiny tables often break a rule in more than one way,
        // as a single Lemonade upgrade also leaves Global without any, so further problems are
        // neither counted nor refused.
        Assert.Contains(problems, problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string> FaultyTexts => new()
    {
        { "LocalizationForm", "language_name,Português,English\nLemonade,Limonada,Lemonade\nLemonade,Limonada,Lemonade\n", "localization.csv line 3: key \"Lemonade\" repeats line 2" },
        { "LocalizationForm", "language_name,Português,English\nA,B,C,D\n", "localization.csv line 2: has 4 fields, not 3" },
        { "LocalizationForm", "language_name,Português,English\n\"Lemonade\",Limonada,Lemonade\n", "localization.csv line 2: field 1 is quoted without need" },
        { "LocalizationForm", "language_name,Português,English\nSay \"hi\",Diga oi,Say \"hi\"\n", "localization.csv line 2: field 1 holds a quote but is not quoted" },
        { "LocalizationForm", "language_name,Português,English\nLemonade,Limonada,Lemonade\r\n", "localization.csv line 2: holds a carriage return" },
        { "LocalizationForm", "language_name,Português,English\nLemonade,Limonada,Lemon drink\n", "the English text of \"Lemonade\" must be the key itself" },
        { "LocalizationForm", "language_name,Português,English\nGet 5!,Ganhe DIAMOND_ASSET5!,Get DIAMOND_ASSET 5!\n", "the English text of \"Get 5!\" must be the key itself" },
        { "LocalizationForm", "Lemonade,Limonada,Lemonade\n", "localization.csv: no \"language_name\" line" },
        { "IdentifiersAreTexted", "language_name,Português,English\nUpdate_Android,Atualize!,Update_Android\n", "localization.csv line 2: \"Update_Android\" shows the identifier itself as its text" },
        { "IdentifiersAreTexted", "language_name,Português,English\nHelp_EVENT,Help_EVENT,Bats!\n", "localization.csv line 2: \"Help_EVENT\" shows the identifier itself as its text" },
        { "EveryCharacterHasAGlyph", "language_name,Português,English\nCrab,Caranguejo \u0159,Crab\n", "localization.csv line 2: '\u0159' (U+0159) is not in the font's glyph list" },
        { "CodeKeysInBothLanguages", "language_name,Português,English\n", "key \"Welcome back!\" is not in localization.csv" },
        { "CodeKeysInBothLanguages", "language_name,Português,English\nLv,,Lv\n", "key \"Lv\" lacks a language in localization.csv line 2" },
        { "EveryKeyInBothLanguages", "language_name,Português,English\n", "recipes row 0 (Lemonade), field 'name': key \"Lemonade\" is not in localization.csv" },
        { "EveryKeyInBothLanguages", "language_name,Português,English\nLemonade,,Lemonade\n", "recipes row 0 (Lemonade), field 'name': key \"Lemonade\" lacks a language in localization.csv line 2" },
        { "PublishedVersion", "{\"version\":\"1.0.0\",\"platform\":\"Android\"}\n", "version.json: must be one line without a line break" },
        { "PublishedVersion", "{\"version\":\"1.0.0.0.1\",\"platform\":\"Android\"}", "version.json: \"1.0.0.0.1\" is not 2 to 4 dot-separated numbers" },
        { "PublishedVersion", "{\"platform\":\"Android\",\"version\":\"1.0.0\"}", "version.json: holds no \"version\" directly followed by" },
    };

    [Theory]
    [MemberData(nameof(FaultyTexts))]
    public void TextRuleNamesTheFaultyLine(string rule, string text, string expected)
    {
        // PublishedVersion is the one rule here that reads the version text; every other entry is
        // taken as a localization table. A rule on a third kind of text would need its own branch,
        // or its text would land in the localization.
        var content = rule == "PublishedVersion"
            ? ContentSet.Repository.WithVersion(text)
            : ContentSet.Repository.WithLocalization(text);

        var problems = ContentRules.Named(rule).Check(content).ToList();

        Assert.Contains(problems, problem => problem.Contains(expected, StringComparison.Ordinal));
    }
}
