using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace IdleBrevolta.Game.Data;

/// <summary>A key every row of the table must carry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredColumnAttribute : Attribute;

/// <summary>The field names each row; no two rows of a table may share its value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TableIdentityAttribute : Attribute;

/// <summary>A price or cost: a finite number, never below 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotNegativeAttribute : Attribute;

/// <summary>The most rows a table of this record may hold; far above any real table, so a runaway one is refused.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MaxRowsAttribute(int rows) : Attribute
{
    public int Rows { get; } = rows;
}

/// <summary>Where a table is wrong: the table, and the row and field when the fault lies in one.</summary>
public sealed record TableFault(string Table, int? Row, string? RowName, string? Field, string Problem)
{
    public override string ToString()
    {
        var place = Row is { } row ? $"{Table} row {row}" + (RowName is { } name ? $" ({name})" : "") : Table;
        return Field != null ? $"{place}, field '{Field}': {Problem}" : $"{place}: {Problem}";
    }
}

/// <summary>
/// What a table must hold beyond parsing before the game reads it, read from the attributes of its record type:
/// no more rows than <see cref="MaxRowsAttribute"/>, every <see cref="RequiredColumnAttribute"/> key on every row,
/// prices and costs (<see cref="NotNegativeAttribute"/>) finite and not negative, and no identity
/// (<see cref="TableIdentityAttribute"/>) given twice. The game checks each table it reads with it and the
/// content lint checks the shipped tables with it.
/// </summary>
public static class TableRules
{
    /// <summary>
    /// The first fault of <paramref name="text"/> (a table as it goes to the parser) read as rows of
    /// <typeparamref name="T"/>, or null when it has none or is no JSON array (which the parser reports).
    /// </summary>
    public static TableFault? Check<T>(string table, string text) => Check(table, text, typeof(T));

    public static TableFault? Check(string table, string text, Type recordType)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null; // a text that does not parse is the parser's to report
        }
        using (document)
        {
            return document.RootElement.ValueKind == JsonValueKind.Array
                ? Check(table, document.RootElement, RecordRules.Of(recordType))
                : null;
        }
    }

    private static TableFault? Check(string table, JsonElement rows, RecordRules rules)
    {
        int count = rows.GetArrayLength();
        if (count > rules.MaxRows) return new(table, null, null, null, $"has {count} rows, more than the {rules.MaxRows} it may hold");
        var seen = new Dictionary<string, int>[rules.Identities.Length];
        for (int k = 0; k < seen.Length; k++) seen[k] = new Dictionary<string, int>(StringComparer.Ordinal);
        int index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            if (RowFault(table, index, row, rules, seen) is { } fault) return fault;
            index++;
        }
        return null;
    }

    private static TableFault? RowFault(string table, int index, JsonElement row, RecordRules rules, Dictionary<string, int>[] seen)
    {
        if (row.ValueKind != JsonValueKind.Object) return new(table, index, null, null, "is not an object");
        var rowName = RowName(row, rules);
        TableFault Fault(string field, string problem) => new(table, index, rowName, field, problem);

        foreach (var field in rules.Required)
        {
            if (!row.TryGetProperty(field, out _)) return Fault(field, "is missing");
        }
        foreach (var field in rules.NotNegative)
        {
            if (!row.TryGetProperty(field, out var value)) continue;
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || !double.IsFinite(number))
                return Fault(field, $"must be a finite number, is {value.GetRawText()}");
            if (number < 0) return Fault(field, $"must not be negative, is {value.GetRawText()}");
        }
        for (int k = 0; k < rules.Identities.Length; k++)
        {
            var field = rules.Identities[k];
            var identity = row.TryGetProperty(field, out var value) ? value.ToString() : "";
            if (identity.Length == 0) return Fault(field, "is empty");
            if (!seen[k].TryAdd(identity, index)) return Fault(field, $"repeats row {seen[k][identity]}");
        }
        return null;
    }

    private static string? RowName(JsonElement row, RecordRules rules) =>
        rules.Identities.Length > 0 && row.TryGetProperty(rules.Identities[0], out var value)
            ? Convert.ToString(value, CultureInfo.InvariantCulture)
            : null;

    /// <summary>The rules of one record type, gathered once from its attributes.</summary>
    private sealed record RecordRules(int MaxRows, string[] Required, string[] NotNegative, string[] Identities)
    {
        private static readonly Dictionary<Type, RecordRules> Known = new();

        public static RecordRules Of(Type type)
        {
            lock (Known)
            {
                if (!Known.TryGetValue(type, out var rules)) Known[type] = rules = Gather(type);
                return rules;
            }
        }

        private static RecordRules Gather(Type type)
        {
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
            string[] With<TAttribute>() where TAttribute : Attribute =>
                [.. fields.Where(f => f.GetCustomAttribute<TAttribute>() != null).Select(f => f.Name)];
            var maxRows = type.GetCustomAttribute<MaxRowsAttribute>()?.Rows
                ?? throw new InvalidOperationException($"{type.Name} declares no {nameof(MaxRowsAttribute)}");
            return new(maxRows, With<RequiredColumnAttribute>(), With<NotNegativeAttribute>(), With<TableIdentityAttribute>());
        }
    }
}
