using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleBrevolta.Game.Data;

/// <summary>
/// Reads a whole-number field from any JSON number whose value is whole, such as 5, 5.0 or 5e0; a fraction that is
/// not zero, a value beyond the field's range or a non-number fails the table's parsing.
/// </summary>
internal sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"A whole number was expected, not {reader.TokenType}.");
        if (reader.TryGetInt32(out int plain)) return plain;
        // Decimal keeps every digit a table would write, so a tiny fraction is not rounded away as a double would.
        if (reader.TryGetDecimal(out decimal value) && value == decimal.Truncate(value) && value is >= int.MinValue and <= int.MaxValue)
            return (int)value;
        throw new JsonException($"{Encoding.UTF8.GetString(reader.ValueSpan)} is not a whole number within {int.MinValue}..{int.MaxValue}.");
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
