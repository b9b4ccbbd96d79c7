using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// An append-only file of JSON objects, one per line, each stamped with the UTC time. The desktop form of the
/// outside sinks (analytics, social app events, attribution, game services). Safe from any thread.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly object gate = new();
    private readonly string path;
    private readonly ILog log;
    private bool failed;

    public JsonLinesFile(string dataFolder, string fileName, ILog log)
    {
        path = Path.Combine(dataFolder, FileNames.Checked(fileName));
        this.log = log;
    }

    /// <summary>Writes one record: the "type" field, then whatever <paramref name="fields"/> writes.</summary>
    public void Append(string type, Action<Utf8JsonWriter> fields)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteString("type", type);
            fields(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (gate)
        {
            try
            {
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                buffer.WriteTo(stream);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failed) log.Write($"[Desktop] Cannot append to {path}: {e.Message}");
                failed = true;
            }
        }
    }

    /// <summary>Writes typed parameters as a JSON object, numbers as numbers and booleans as booleans.</summary>
    public static void WriteParameters(Utf8JsonWriter writer, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        writer.WriteStartObject("parameters");
        foreach (var (key, value) in parameters)
        {
            switch (value)
            {
                case null: writer.WriteNull(key); break;
                case bool b: writer.WriteBoolean(key, b); break;
                case int i: writer.WriteNumber(key, i); break;
                case long l: writer.WriteNumber(key, l); break;
                case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
                case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
                case decimal m: writer.WriteNumber(key, m); break;
                case IFormattable formattable: writer.WriteString(key, formattable.ToString(null, CultureInfo.InvariantCulture)); break;
                default: writer.WriteString(key, value.ToString()); break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>A short fingerprint of a secret, so a log can tell keys apart without holding them.</summary>
    public static string Fingerprint(string secret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)), 0, 4).ToLowerInvariant();
}
