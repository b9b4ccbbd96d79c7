/*
 * Splits a saved-game file into format number, checksum text and payload in one pass over its
 * JSON, taking the members in any order. The payload is a slice of the input, not a copy, so
 * SaveGameCodec can hash exactly the bytes in the file; the envelope is therefore valid only as
 * long as that span. Whether the format is known and the checksum matches is left to the codec.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace IdleBrevolta.Game.Persistence;

/// <summary>The parts of a saved-game file: format number, checksum text and the payload's exact bytes.</summary>
internal readonly ref struct SaveEnvelope
{
    public int Format { get; init; }
    public string Checksum { get; init; }
    public ReadOnlySpan<byte> Payload { get; init; }

    /// <summary>Splits a file into its parts; anything but exactly the three members, once each, fails.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out SaveEnvelope envelope, [NotNullWhen(false)] out string? failure)
    {
        envelope = default;
        int? format = null;
        string? checksum = null;
        ReadOnlySpan<byte> payload = default;
        bool hasPayload = false;
        var reader = new Utf8JsonReader(file);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Fail("it is not a saved game", out failure);
            // Each pass consumes a whole member, so the next token is another name or the closing
            // brace that ends the loop.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("format") && format == null)
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int f))
                        return Fail("its format number is unreadable", out failure);
                    format = f;
                }
                else if (reader.ValueTextEquals("sha256") && checksum == null)
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.String) return Fail("its checksum is unreadable", out failure);
                    checksum = reader.GetString();
                }
                else if (reader.ValueTextEquals("payload") && !hasPayload)
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Fail("its content is not an object", out failure);
                    int start = (int)reader.TokenStartIndex;
                    // Skip moves to the matching closing brace, and BytesConsumed is then just
                    // past it. In {"payload":{"a":1}} the slice is 11..18, the seven bytes of the
                    // inner object.
                    reader.Skip();
                    payload = file[start..(int)reader.BytesConsumed];
                    hasPayload = true;
                }
                else return Fail("it holds an unexpected or repeated member", out failure);
            }
            // The second Read must find nothing more. Trailing whitespace passes; other content
            // makes the reader throw, which the catch below turns into a failure.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) return Fail("it does not end where it should", out failure);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a string that is not valid UTF-8.
            return Fail("it is not valid JSON: " + e.Message, out failure);
        }
        if (format == null || checksum == null || !hasPayload) return Fail("it lacks its format, checksum or content", out failure);
        envelope = new SaveEnvelope { Format = format.Value, Checksum = checksum, Payload = payload };
        failure = null;
        return true;
    }

    private static bool Fail(string reason, out string failure)
    {
        failure = reason;
        return false;
    }
}
