using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Tests.Content;

/// <summary>One content table as text and as parsed rows, with the record type its rows fill.</summary>
public sealed class ContentTable
{
    private ContentTable(string name, string text, Type recordType, IReadOnlyList<JsonElement> rows, string? error)
    {
        Name = name;
        Text = text;
        RecordType = recordType;
        Rows = rows;
        Error = error;
        Fields = TableFields(recordType);
    }

    public string Name { get; }
    public string Text { get; }
    public Type RecordType { get; }
    public IReadOnlyList<JsonElement> Rows { get; }

    /// <summary>Why the text is not one JSON array of objects, or null when it is.</summary>
    public string? Error { get; }

    /// <summary>The record's fields that a table fills, in declaration order.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    public static ContentTable Parse(string name, string text, Type recordType)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array) return new(name, text, recordType, [], "is not a JSON array");
            var rows = root.EnumerateArray().Select(row => row.Clone()).ToList();
            var notObject = rows.FindIndex(row => row.ValueKind != JsonValueKind.Object);
            return notObject < 0
                ? new(name, text, recordType, rows, null)
                : new(name, text, recordType, [], $"row {notObject} is not a JSON object");
        }
        catch (JsonException e)
        {
            return new(name, text, recordType, [], "does not parse: " + e.Message);
        }
    }

    /// <summary>Names a row in a problem report: its index and, where it has one, its name.</summary>
    public string Row(int index)
    {
        foreach (var key in new[] { "name", "itemName", "id" })
        {
            if (Rows[index].TryGetProperty(key, out var value)) return $"{Name} row {index} ({value})";
        }
        return $"{Name} row {index}";
    }

    public string Problem(int index, string field, string problem) => $"{Row(index)}, field '{field}': {problem}";

    public string String(int index, string field) =>
        Rows[index].TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : "";

    public double Number(int index, string field)
    {
        if (!Rows[index].TryGetProperty(field, out var value)) return double.NaN;
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.GetDouble(),
            JsonValueKind.String when JsonNumber.TryRead(value.GetString()!, out var quoted) => quoted,
            _ => double.NaN,
        };
    }

    /// <summary>The numeric value of an enumeration field written as its name, or -1 when it is none.</summary>
    public int EnumValue(int index, string field)
    {
        var type = Fields.FirstOrDefault(f => f.Name == field)?.FieldType;
        return type is { IsEnum: true } ? Array.IndexOf(Enum.GetNames(type), String(index, field)) : -1;
    }

    private static IReadOnlyList<FieldInfo> TableFields(Type recordType) =>
        recordType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetCustomAttribute<JsonIgnoreAttribute>() == null && f.FieldType != typeof(Picture))
            .OrderBy(f => f.MetadataToken)
            .ToList();
}
