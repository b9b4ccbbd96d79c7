using System.Text.Json;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The window's last placement and interface scale, kept in a small JSON file in the data folder so the next start
/// opens the window where and as large as the player left it. A file that is missing or cannot be read is ignored; a
/// file from before the scale was kept reads as 100 %.
/// </summary>
public sealed class WindowPlacementFile
{
    public const string FileName = "window.json";

    public WindowPlacementFile(string dataFolder) => Path = System.IO.Path.Combine(dataFolder, FileName);

    public string Path { get; }

    /// <summary>The saved placement; null when there is none or the file is damaged.</summary>
    public WindowPlacement? Read()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            return placement.Width > 0 && placement.Height > 0 ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or
                                      KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The saved interface scale in percent, fitted to its range; 100 when there is none or the file is damaged.</summary>
    public int ReadScale()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            return document.RootElement.TryGetProperty("scale", out var scale) && scale.TryGetInt32(out int percent)
                ? InterfaceScale.Clamp(percent)
                : InterfaceScale.Normal;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return InterfaceScale.Normal;
        }
    }

    /// <summary>
    /// Writes the placement to a temporary file and renames it over the old one, so a crash mid-write never leaves a
    /// half file. Returns false (and says why) when the folder cannot be written; the game runs on regardless.
    /// </summary>
    public bool TryWrite(WindowPlacement placement, out string? problem) => TryWrite(placement, InterfaceScale.Normal, out problem);

    /// <summary>Writes the placement with the interface scale in percent, as <see cref="TryWrite(WindowPlacement, out string?)"/> does.</summary>
    public bool TryWrite(WindowPlacement placement, int scalePercent, out string? problem)
    {
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteNumber("x", placement.X);
                json.WriteNumber("y", placement.Y);
                json.WriteNumber("width", placement.Width);
                json.WriteNumber("height", placement.Height);
                json.WriteNumber("scale", scalePercent);
                json.WriteEndObject();
            }
            File.Move(temporary, Path, overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
