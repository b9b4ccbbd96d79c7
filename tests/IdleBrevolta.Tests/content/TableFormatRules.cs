/*
 * Checks the raw text and JSON shape of the content tables and reports each breach as a message,
 * so a rule that yields nothing has passed. The public rules are lazy iterators over a ContentSet:
 * no table is looked at until a caller enumerates the result. IsQuotedNumber decides which values
 * are numbers written as strings, and both the type rule and the unquoting count rest on it. That
 * switch and the unquoting patterns therefore have to change together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>Rules on the text form of the tables: what the table reader needs to read every row as written.</summary>
public static class TableFormatRules
{
    /// <summary>The tables whose text goes through the enumeration conversion before parsing.</summary>
    private static readonly HashSet<string> ConvertedTables =
        ["missions", "recipebonuses", "chefs", "upgrades", "shopitems", "achievements", "specializations"];

    /// <summary>Every name the enumeration conversion replaces wherever it stands as a whole string value.</summary>
    private static readonly HashSet<string> ConvertedNames =
    [
        .. Enum.GetNames<EBonusCategories>(), .. Enum.GetNames<ERarity>(), .. Enum.GetNames<ECurrency>(),
        .. Enum.GetNames<ERecipes>(), .. Enum.GetNames<EAchievementType>(), .. Enum.GetNames<EShopCategory>(),
        .. Enum.GetNames<ESpecializationType>(), .. Enum.GetNames<EMissionRewardType>(),
    ];

    // The reader's three replacements that unquote big numbers; each must find every quoted number of its table.
    private static readonly (string Table, Regex Pattern)[] Unquoting =
    [
        ("upgrades", new Regex("(\"cost\":)(\")([^\"]*)(\")(,\"recipeIndex\")")),
        ("achievements", new Regex("(:\"Money\",\"milestone\":)(\")([^\"]*)(\")")),
        ("specializations", new Regex("(\"baseCost\":)(\")([^\"]*)(\")")),
    ];

    public static IEnumerable<string> Parses(ContentSet content)
    {
        foreach (var table in content.Tables)
        {
            // The mark is reported by itself and does not end the check, so one table can yield
            // two messages. A parse error, by contrast, takes the place of the no-rows message.
            if (table.Text.StartsWith('\uFEFF')) yield return $"{table.Name}: starts with a byte order mark";
            if (table.Error != null) yield return $"{table.Name}: {table.Error}";
            else if (table.Rows.Count == 0) yield return $"{table.Name}: holds no rows";
        }
    }

    public static IEnumerable<string> KeysInDeclarationOrder(ContentSet content)
    {
        foreach (var table in content.Tables)
        {
            var expected = string.Join(",", table.Fields.Select(f => f.Name));
            for (var i = 0; i < table.Rows.Count; i++)
            {
                // EnumerateObject gives the properties in the order they are written, so one
                // comparison catches a missing, extra, repeated or misplaced key. A row written as
                // name,id against a record declaring id,name fails although both keys are there.
                var keys = string.Join(",", table.Rows[i].EnumerateObject().Select(p => p.Name));
                if (keys != expected) yield return $"{table.Row(i)}: keys are {keys}, the record declares {expected}";
            }
        }
    }

    /// <summary>No blank between a key, its colon and its value (nor anywhere else outside strings): the
    /// unquoting patterns match the keys and values written side by side.</summary>
    public static IEnumerable<string> CompactRows(ContentSet content)
    {
        foreach (var table in content.Tables)
        {
            for (var i = 0; i < table.Rows.Count; i++)
            {
                // GetRawText returns the row as it stands in the source, not a reformatted copy,
                // so its blanks survive to be found. Blanks between rows lie outside this text.
                if (HasBlankOutsideStrings(table.Rows[i].GetRawText())) yield return $"{table.Row(i)}: holds a blank outside its strings";
            }
        }
    }

    public static IEnumerable<string> FieldTypes(ContentSet content)
    {
        foreach (var table in content.Tables)
        {
            for (var i = 0; i < table.Rows.Count; i++)
            {
                foreach (var field in table.Fields)
                {
                    // An absent key is passed over here because KeysInDeclarationOrder already
                    // reports it.
                    if (!table.Rows[i].TryGetProperty(field.Name, out var value)) continue;
                    // A quoted number is judged by its text, since TypeProblem accepts a numeric
                    // field only as a bare JSON number.
                    var problem = IsQuotedNumber(table, i, field.Name)
                        ? QuotedNumberProblem(value)
                        : TypeProblem(field.FieldType, value);
                    if (problem != null) yield return table.Problem(i, field.Name, problem);
                }
            }
        }
    }

    public static IEnumerable<string> UnquotingFindsEveryQuotedNumber(ContentSet content)
    {
        foreach (var (name, pattern) in Unquoting)
        {
            var table = content[name];
            // Counting rows equals counting values only while IsQuotedNumber names at most one
            // field per table; a second quoted field in the same table would need a count per
            // field.
            var quoted = Enumerable.Range(0, table.Rows.Count)
                .Count(i => table.Fields.Any(f => IsQuotedNumber(table, i, f.Name)));
            // The pattern runs over the whole table text. With three quoted costs, one of them
            // followed by a key other than recipeIndex, it finds 2 against 3 and the rule reports
            // the table.
            var found = pattern.Matches(table.Text).Count;
            if (found != quoted) yield return $"{name}: the reader's unquoting pattern finds {found} values, the table quotes {quoted}";
        }
    }

    /// <summary>A string value equal to an enumeration name would be turned into a number by the conversion.</summary>
    public static IEnumerable<string> NoStringIsAnEnumerationName(ContentSet content)
    {
        foreach (var table in content.Tables.Where(t => ConvertedTables.Contains(t.Name)))
        {
            for (var i = 0; i < table.Rows.Count; i++)
            {
                // Enumeration fields are left out because their strings are meant to be converted.
                foreach (var field in table.Fields.Where(f => !f.FieldType.IsEnum))
                {
                    var text = table.String(i, field.Name);
                    if (ConvertedNames.Contains(text)) yield return table.Problem(i, field.Name, $"\"{text}\" is an enumeration name");
                }
            }
        }
    }

    /// <summary>
    /// The row matters only for achievements: a milestone is quoted when its achievementType is
    /// Money and is a plain number of its declared type otherwise.
    /// </summary>
    private static bool IsQuotedNumber(ContentTable table, int row, string field) => (table.Name, field) switch
    {
        ("upgrades", "cost") or ("specializations", "baseCost") => true,
        ("achievements", "milestone") => table.String(row, "achievementType") == nameof(EAchievementType.Money),
        _ => false,
    };

    /// <summary>
    /// The kind is tested first because GetString throws on a number or an object. The raw text in
    /// the message keeps its quotes, which tells a bare 1500 from "1500".
    /// </summary>
    private static string? QuotedNumberProblem(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && JsonNumber.TryRead(value.GetString()!, out _)
            ? null
            : $"must be a JSON number written as a quoted string, is {value.GetRawText()}";

    /// <summary>
    /// Tests the JSON kind before reading the value, because TryGetInt32 and GetDouble throw on
    /// anything but a number. An int refuses 1.5 and 3000000000, and a literal such as 1e999, which
    /// reads as infinity, fails the finite test. An enumeration must be a name in its exact case,
    /// never its number. A type not listed falls to the last branch and must be an array.
    /// </summary>
    private static string? TypeProblem(Type type, JsonElement value)
    {
        bool ok;
        if (type == typeof(string)) ok = value.ValueKind == JsonValueKind.String;
        else if (type == typeof(bool)) ok = value.ValueKind is JsonValueKind.True or JsonValueKind.False;
        else if (type == typeof(int)) ok = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _);
        else if (type == typeof(float) || type == typeof(double))
            ok = value.ValueKind == JsonValueKind.Number && double.IsFinite(value.GetDouble());
        else if (type.IsEnum)
        {
            if (value.ValueKind == JsonValueKind.String && Enum.GetNames(type).Contains(value.GetString()))
                return null;
            return $"must be one of the names of {type.Name}, is {value.GetRawText()}";
        }
        else ok = value.ValueKind == JsonValueKind.Array;
        return ok ? null : $"must hold a {type.Name}, is {value.GetRawText()}";
    }

    /// <summary>
    /// Walks the text once, tracking whether it is inside a string: {"a b":1} passes, {"a": 1} does
    /// not.
    /// </summary>
    private static bool HasBlankOutsideStrings(string json)
    {
        var inString = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (inString)
            {
                // Skips the escaped character, so that an escaped quote does not end the string
                // early and make a blank after it count as outside.
                if (c == '\\') i++;
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else if (char.IsWhiteSpace(c)) return true;
        }
        return false;
    }
}
