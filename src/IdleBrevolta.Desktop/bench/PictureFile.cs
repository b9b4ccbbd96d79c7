using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleBrevolta.Desktop.Bench;

/// <summary>
/// One frame of a scene as plain drawing commands, so that a program without the game can draw the same picture:
/// the commands in canvas units with their clips, each texture as a PNG file named by its path relative to this
/// file, and the font by its file and glyphs. The game writes it; the bare peer in bench/ reads it (this file is
/// compiled into both, so neither depends on the other).
/// </summary>
public sealed record PictureFile
{
    public string Scene { get; init; } = "";
    public float CanvasWidth { get; init; }
    public float CanvasHeight { get; init; }
    public PictureFont Font { get; init; } = new();

    /// <summary>The PNG files of the textures, relative to the picture file; commands name them by index.</summary>
    public IReadOnlyList<string> Textures { get; init; } = [];

    public IReadOnlyList<PictureCommand> Commands { get; init; } = [];

    public void Write(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(file, JsonSerializer.Serialize(this, PictureFileJson.Default.PictureFile));
    }

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="JsonException">The file is not a picture file.</exception>
    public static PictureFile Read(string file) =>
        JsonSerializer.Deserialize(File.ReadAllText(file), PictureFileJson.Default.PictureFile) ??
        throw new JsonException($"{file} holds no picture.");
}

/// <summary>The text font: its TrueType file (null for raylib's own font), the atlas glyph size and the glyphs loaded.</summary>
public sealed record PictureFont
{
    public string? File { get; init; }
    public int AtlasSize { get; init; }

    /// <summary>Space between glyphs per unit of font size.</summary>
    public float SpacingPerUnit { get; init; }

    public int[] Codepoints { get; init; } = [];
}

/// <summary>
/// One drawing command in canvas units. <see cref="Kind"/> is Rect, RoundedRect, RectLines, RoundedRectLines,
/// Circle (centre X, Y and radius Width), Line (from X, Y to Width, Height), Texture, NineSlice or Text (top-left
/// X, Y; font size <see cref="Size"/>).
/// </summary>
public sealed record PictureCommand
{
    public string Kind { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float ClipX { get; init; }
    public float ClipY { get; init; }
    public float ClipWidth { get; init; }
    public float ClipHeight { get; init; }

    /// <summary>0xRRGGBBAA.</summary>
    public uint Color { get; init; }

    /// <summary>Corner radius of rounded rectangles; font size of text.</summary>
    public float Size { get; init; }

    public float Thickness { get; init; }
    public float Rotation { get; init; }

    /// <summary>Index into <see cref="PictureFile.Textures"/>; -1 for commands without a texture.</summary>
    public int Texture { get; init; } = -1;

    /// <summary>Nine-slice border in texture pixels, across and down, and texture pixels per canvas unit.</summary>
    public int BorderX { get; init; }
    public int BorderY { get; init; }
    public float PixelsPerUnit { get; init; }

    public string? Text { get; init; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(PictureFile))]
internal sealed partial class PictureFileJson : JsonSerializerContext;
