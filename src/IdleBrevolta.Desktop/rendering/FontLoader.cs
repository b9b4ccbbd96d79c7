using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>Finds the system's TrueType font with fc-match and loads it with every glyph the game's texts use.</summary>
public static class FontLoader
{
    /// <summary>Glyph height in the font atlas; texts are drawn scaled down from it.</summary>
    public const int AtlasSize = 64;

    public const string FamilyName = "DejaVu Sans";

    /// <summary>Portuguese letters and the signs the game's texts use, beyond printable ASCII.</summary>
    private const string ExtraCharacters =
        "áâãàéêíóôõúüçÁÂÃÀÉÊÍÓÔÕÚÜÇèìòùÈÌÒÙñÑäëïöÄËÏÖ" +
        "ºª°—–…“”‘’«»€£¥•·×÷±¡¿©®™→←↑↓★☆♥✓";

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        foreach (var c in ExtraCharacters) list.Add(c);
        return list.Distinct().ToArray();
    }

    /// <summary>The font file fc-match gives for the game's family; null when there is none (no window needed).</summary>
    public static string? FindFile() => FindFontFile(FamilyName);

    /// <summary>Loads the atlas from <paramref name="path"/> (from <see cref="FindFile"/>), or raylib's own font without one.</summary>
    public static FontFace Load(string? path, ILog log)
    {
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                DropGlyphImages(font);
                return new FontFace(font, path, 0f, ownsFont: true, log);
            }
            log.Write($"[Desktop] Could not load the font {path}; using raylib's own font.");
        }
        else
        {
            log.Write($"[Desktop] fc-match found no '{FamilyName}' font file; using raylib's own font (no accented letters).");
        }
        var fallback = Raylib.GetFontDefault();
        return new FontFace(fallback, "raylib's default font", 0.1f, ownsFont: false, log);
    }

    /// <summary>Frees the glyphs' own images, kept beside the atlas after it is made; drawing reads only the atlas.</summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static string? FindFontFile(string family)
    {
        var fcMatch = ExternalProcess.FindOnPath("fc-match");
        if (fcMatch == null) return null;
        var file = ExternalProcess.TryReadOutput(fcMatch, ["-f", "%{file}", family], TimeSpan.FromSeconds(5))?.Trim();
        if (string.IsNullOrEmpty(file) || !File.Exists(file)) return null;
        var extension = Path.GetExtension(file).ToLowerInvariant();
        return extension is ".ttf" or ".otf" ? file : null;
    }
}
