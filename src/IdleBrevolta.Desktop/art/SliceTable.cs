/*
 * Turns a JSON object of numbers into a case-sensitive lookup, dropping unusable entries one by
 * one so that a bad border does not lose the others.
 */
using System.Text.Json;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Art;

/// <summary>The nine-slice borders of the interface pictures (ui/slices.json: picture name to border in view-box units).</summary>
public static class SliceTable
{
    public static Dictionary<string, float> Read(string path, ILog log)
    {
        var borders = new Dictionary<string, float>(StringComparer.Ordinal);
        // A missing file gives an empty table, without a log line.
        if (!File.Exists(path)) return borders;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"[Desktop] {path} is not a JSON object of borders; no picture is nine-sliced.");
                return borders;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // The kind is tested first because TryGetSingle throws on a non-number; zero is
                // kept, and a repeated name ends with its last valid border.
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var border) && border >= 0)
                    borders[entry.Name] = border;
                else
                    log.Write($"[Desktop] {path}: the border of '{entry.Name}' is not a number of units; ignored.");
            }
        }
        catch (JsonException e)
        {
            // Parsing finishes before the first border is stored, so the table returned after this
            // is empty.
            log.Write($"[Desktop] {path} does not parse ({e.Message}); no picture is nine-sliced.");
        }
        return borders;
    }
}
