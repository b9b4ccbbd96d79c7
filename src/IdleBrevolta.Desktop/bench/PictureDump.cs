using System.Diagnostics;
using System.Text;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Bench;

/// <summary>
/// Writes one settled frame of a scene as a <see cref="PictureFile"/> for the bare peer: once the scene has been
/// open for <see cref="RenderBenchmark.WarmUpSeconds"/>, the world's draw list is recorded once more, every texture
/// it draws is read back from GL into a PNG in a folder beside the file, and the font is named by its file.
/// </summary>
public sealed class PictureDump(string file, string scene)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double? sceneOpened;

    public string File { get; } = Path.GetFullPath(file);

    /// <summary>Call every frame; true once the scene has stayed open for the warm-up.</summary>
    public bool IsDue(string? currentScene)
    {
        double now = clock.Elapsed.TotalSeconds;
        // A scene that hands over to another at once (the game screen goes to loading first) is not open yet.
        if (currentScene != scene) sceneOpened = null;
        else sceneOpened ??= now;
        return sceneOpened is { } opened && now - opened >= RenderBenchmark.WarmUpSeconds;
    }

    /// <summary>The canvas drawn one pixel per canvas unit: what the picture file's coordinates are in.</summary>
    public static readonly Letterbox CanvasUnits = new(1, 0, 0);

    /// <summary>Records the frame and writes the file and its textures; false (and a log line) when they cannot be written.</summary>
    public bool Write(DrawList drawList, FontFace font, PictureLibrary pictures, ILog log)
    {
        var record = new FrameRecord();
        var recorder = new CommandRecorder(font);
        // Recorded with the canvas as its own window, so the clips (kept as the pixels they let through) are canvas units.
        recorder.Begin(record, CanvasUnits);
        drawList.Draw(recorder);

        var names = new Dictionary<uint, string>();
        foreach (var known in pictures.All)
            if (known.HostData is Texture2D texture) names.TryAdd(texture.Id, $"{known.Set}-{known.Name}.png");
        var folder = Path.GetFileNameWithoutExtension(File) + "-textures";
        var used = new Dictionary<string, Texture2D>();
        string Name(Texture2D texture)
        {
            var name = Path.Combine(folder, names.GetValueOrDefault(texture.Id, $"texture-{texture.Id}.png"));
            used.TryAdd(name, texture);
            return name;
        }
        var picture = Describe(scene, record, Font(font), Name);
        try
        {
            var root = Path.GetDirectoryName(File)!;
            Directory.CreateDirectory(Path.Combine(root, folder));
            foreach (var (name, texture) in used)
            {
                var image = Raylib.LoadImageFromTexture(texture);
                bool written = Raylib.ExportImage(image, Path.Combine(root, name));
                Raylib.UnloadImage(image);
                if (!written) throw new IOException($"raylib could not write {name}");
            }
            picture.Write(File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[Desktop] The picture of '{scene}' could not be written to {File}: {e.Message}");
            return false;
        }
        log.Write($"[Desktop] Picture of '{scene}': {picture.Commands.Count} commands, {used.Count} textures, written to {File}");
        return true;
    }

    /// <summary>
    /// The recorded commands as a picture file; <paramref name="textureFile"/> names the PNG file of a texture,
    /// and each distinct name is listed once.
    /// </summary>
    public static PictureFile Describe(string scene, FrameRecord record, PictureFont font, Func<Texture2D, string> textureFile)
    {
        var textures = new List<string>();
        var indices = new Dictionary<string, int>();
        var commands = new PictureCommand[record.Count];
        for (int i = 0; i < record.Count; i++)
        {
            ref readonly var c = ref record[i];
            int texture = -1;
            if (c.Kind is EDrawKind.Texture or EDrawKind.NineSlice)
            {
                var name = textureFile(c.Texture);
                if (!indices.TryGetValue(name, out texture))
                {
                    texture = textures.Count;
                    indices[name] = texture;
                    textures.Add(name);
                }
            }
            commands[i] = new PictureCommand
            {
                Kind = c.Kind.ToString(),
                X = c.Geometry.X, Y = c.Geometry.Y, Width = c.Geometry.Width, Height = c.Geometry.Height,
                ClipX = c.Clip.X0, ClipY = c.Clip.Y0, ClipWidth = c.Clip.Width, ClipHeight = c.Clip.Height,
                Color = (uint)c.Color.R << 24 | (uint)c.Color.G << 16 | (uint)c.Color.B << 8 | c.Color.A,
                Size = c.Size, Thickness = c.Thickness, Rotation = c.Rotation,
                Texture = texture, BorderX = c.BorderX, BorderY = c.BorderY, PixelsPerUnit = c.PixelsPerUnit,
                Text = c.Kind == EDrawKind.Text ? TextOf(record.TextOf(i)) : null,
            };
        }
        return new PictureFile
        {
            Scene = scene, CanvasWidth = World.CanvasWidth, CanvasHeight = World.CanvasHeight, Font = font,
            Textures = textures, Commands = commands,
        };
    }

    /// <summary>The font as the peer loads it: the file the game loaded (null for raylib's own) with the same glyphs.</summary>
    private static unsafe PictureFont Font(FontFace font)
    {
        var codepoints = new int[font.Font.GlyphCount];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = font.Font.Glyphs[i].Value;
        return new PictureFont
        {
            File = System.IO.File.Exists(font.Description) ? font.Description : null,
            AtlasSize = font.Font.BaseSize, SpacingPerUnit = font.SpacingPerUnit, Codepoints = codepoints,
        };
    }

    private static string TextOf(ReadOnlySpan<int> codepoints)
    {
        var text = new StringBuilder(codepoints.Length);
        foreach (var cp in codepoints) text.Append(char.ConvertFromUtf32(cp));
        return text.ToString();
    }
}
