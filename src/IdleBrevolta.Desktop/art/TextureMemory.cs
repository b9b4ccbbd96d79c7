using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>The bytes of the textures made so far, per kind (a picture set, the font, the canvas), every mip level counted.</summary>
public sealed class TextureMemory
{
    /// <summary>The textures of one kind.</summary>
    public readonly record struct Kind(string Name, int Textures, long Bytes);

    private readonly Dictionary<string, Kind> kinds = new(StringComparer.Ordinal);

    public void Add(string kind, long bytes)
    {
        kinds.TryGetValue(kind, out var sum);
        kinds[kind] = new Kind(kind, sum.Textures + 1, sum.Bytes + bytes);
    }

    /// <summary>A texture of the kind was unloaded.</summary>
    public void Remove(string kind, long bytes)
    {
        var sum = kinds[kind];
        if (sum.Textures == 1) kinds.Remove(kind);
        else kinds[kind] = new Kind(kind, sum.Textures - 1, sum.Bytes - bytes);
    }

    /// <summary>A texture of the host's own (the font atlas, the canvas), by its size, format and mip levels.</summary>
    public void Add(string kind, in Texture2D texture)
    {
        int bytesPerPixel = texture.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            _ => 4,
        };
        long bytes = 0;
        for (int level = 0; level < Math.Max(1, texture.Mipmaps); level++)
            bytes += (long)Math.Max(1, texture.Width >> level) * Math.Max(1, texture.Height >> level) * bytesPerPixel;
        Add(kind, bytes);
    }

    public long TotalBytes => kinds.Values.Sum(kind => kind.Bytes);

    /// <summary>Every kind, largest first.</summary>
    public IReadOnlyList<Kind> Kinds => kinds.Values.OrderByDescending(kind => kind.Bytes).ThenBy(kind => kind.Name, StringComparer.Ordinal).ToArray();

    public TextureMemory Copy()
    {
        var copy = new TextureMemory();
        foreach (var (name, kind) in kinds) copy.kinds[name] = kind;
        return copy;
    }
}
