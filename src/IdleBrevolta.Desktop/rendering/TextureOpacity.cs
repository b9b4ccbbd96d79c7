using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Which textures are opaque inside, so that a picture drawn over a moving one (a screen's panel over the kitchen)
/// hides that motion from the frame diff as an opaque fill does. A texture is read back once, the first time it is
/// drawn with a given slice border, and its answer kept: all of it must be opaque for a stretched picture; for a
/// nine-slice picture its centre patch and a margin around it, which mipmapped sampling may reach.
/// </summary>
public sealed unsafe class TextureOpacity
{
    /// <summary>Texels beyond the centre patch that must be opaque too: filtering of a panel drawn at a quarter of its size reads that far.</summary>
    public const int SampledMargin = 8;

    private readonly Dictionary<(uint Texture, int BorderX, int BorderY), bool> known = new();

    /// <summary>True when every texel the texture shows inside its slice borders (all of it for 0, 0) is opaque.</summary>
    public bool OpaqueInside(in Texture2D texture, int borderX, int borderY)
    {
        var key = (texture.Id, borderX, borderY);
        if (known.TryGetValue(key, out bool opaque)) return opaque;
        opaque = Read(texture, borderX, borderY);
        known[key] = opaque;
        return opaque;
    }

    /// <summary>Forgets every answer: textures were unloaded, and their ids may be given to other pictures.</summary>
    public void Forget() => known.Clear();

    private static bool Read(in Texture2D texture, int borderX, int borderY)
    {
        if (texture.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale) return true;
        if (texture.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Data == null) return false;
            return CentreIsOpaque(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, borderX, borderY);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>True when every RGBA pixel of the centre patch, grown by <see cref="SampledMargin"/>, has full alpha.</summary>
    public static bool CentreIsOpaque(ReadOnlySpan<byte> rgba, int width, int height, int borderX, int borderY)
    {
        int x0 = Math.Max(0, borderX - SampledMargin), x1 = Math.Min(width, width - borderX + SampledMargin);
        int y0 = Math.Max(0, borderY - SampledMargin), y1 = Math.Min(height, height - borderY + SampledMargin);
        if (x0 >= x1 || y0 >= y1) return false;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255) return false;
            }
        }
        return true;
    }
}
