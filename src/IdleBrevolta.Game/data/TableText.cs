using System.Text;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Game.Data;

/// <summary>
/// The text treatments a table goes through before parsing: enumeration names to numbers, and unquoting the big
/// numbers that three tables write as strings.
/// </summary>
public static partial class TableText
{
    /// <summary>The enumerations whose quoted names become numbers, in the order they are applied.</summary>
    private static readonly Type[] ConvertedEnums =
    [
        typeof(EBonusCategories), typeof(ERarity), typeof(ECurrency), typeof(ERecipes),
        typeof(EAchievementType), typeof(EShopCategory), typeof(ESpecializationType), typeof(EMissionRewardType),
    ];

    private static readonly (string Quoted, string Number)[] Replacements = BuildReplacements();

    /// <summary>
    /// Replaces every quoted enumeration name (such as "RARE" with its quotes) by its number without quotes. A name
    /// inside a longer string is left alone; any string value that is exactly a name is converted.
    /// </summary>
    public static string ParseEnumsToInt(string text)
    {
        foreach (var (quoted, number) in Replacements)
            text = text.Replace(quoted, number, StringComparison.Ordinal);
        return text;
    }

    /// <summary>A table's text as the game parses it: each table goes through its own treatments.</summary>
    public static string ForReading(string table, string text) => table switch
    {
        "recipes" => text.Trim(),
        "recipebonuses" => ParseEnumsToInt(text.Trim()),
        "missions" or "chefs" or "shopitems" => ParseEnumsToInt(text),
        "upgrades" => ParseEnumsToInt(UnquoteUpgradeCosts(text)),
        "achievements" => ParseEnumsToInt(UnquoteMoneyMilestones(text)),
        "specializations" => ParseEnumsToInt(UnquoteBaseCosts(text)),
        _ => text,
    };

    /// <summary>Unquotes an upgrade's <c>cost</c> written as a string right before its <c>recipeIndex</c>.</summary>
    public static string UnquoteUpgradeCosts(string text) => UpgradeCost().Replace(text, "$1$3$5");

    /// <summary>Unquotes the <c>milestone</c> of achievements of type Money.</summary>
    public static string UnquoteMoneyMilestones(string text) => MoneyMilestone().Replace(text, "$1$3");

    /// <summary>Unquotes every specialization <c>baseCost</c>.</summary>
    public static string UnquoteBaseCosts(string text) => BaseCost().Replace(text, "$1$3");

    [GeneratedRegex("(\"cost\":)(\")([^\"]*)(\")(,\"recipeIndex\")")]
    private static partial Regex UpgradeCost();

    [GeneratedRegex("(:\"Money\",\"milestone\":)(\")([^\"]*)(\")")]
    private static partial Regex MoneyMilestone();

    [GeneratedRegex("(\"baseCost\":)(\")([^\"]*)(\")")]
    private static partial Regex BaseCost();

    private static (string, string)[] BuildReplacements()
    {
        var list = new List<(string, string)>();
        var quoted = new StringBuilder();
        foreach (var type in ConvertedEnums)
        {
            foreach (var value in Enum.GetValues(type))
            {
                quoted.Clear().Append('"').Append(Enum.GetName(type, value)).Append('"');
                list.Add((quoted.ToString(), Convert.ToInt32(value).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }
        }
        return [.. list];
    }
}
