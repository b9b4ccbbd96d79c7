using System.Text.Json;

namespace IdleBrevolta.Game.Data;

/// <summary>The object a table text is wrapped into before parsing: its single member holds the rows.</summary>
public sealed class Wrapper<T>
{
    public T[]? array;
}

/// <summary>Reads a table text (one JSON array of records) into records.</summary>
public static class JsonHelper
{
    // Records are plain public fields named exactly as the table keys; unknown keys are ignored.
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new WholeNumberConverter() } };

    /// <summary>
    /// The rows of a table text, or null with the reason when the text does not parse or holds no array
    /// (an empty text, garbage, or the word null).
    /// </summary>
    public static T[]? getJsonArray<T>(string? text, out string error)
    {
        error = "";
        var wrapped = "{ \"array\": " + text + "}";
        try
        {
            var rows = JsonSerializer.Deserialize<Wrapper<T>>(wrapped, Options)?.array;
            if (rows == null) error = "the text holds no array";
            else if (Array.IndexOf(rows, null) >= 0)
            {
                error = "the table holds an empty row";
                return null;
            }
            return rows;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
