namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// The pictures of an art folder and their rasters: each SVG's set, name, view box and raster size, and the pixels
/// from the raster cache or, when the cache has none that decodes whole, from the rasteriser (then stored). Safe to
/// use from several threads at once.
/// </summary>
public sealed class ArtSource
{
    /// <summary>A picture of the folder; <see cref="Problem"/> says why one cannot be drawn (it is then a placeholder).</summary>
    public sealed record Entry(string Set, string Name, string File, ViewBox Box, int Width, int Height, string Key, string? Problem);

    /// <summary>A picture's pixels with every mip level built, or why there are none.</summary>
    public readonly record struct Raster(MipChain? Mips, bool FromCache, string? Problem);

    private readonly RasterCache cache;
    private int rasterised;

    private ArtSource(RasterCache cache, IReadOnlyList<Entry> entries)
    {
        this.cache = cache;
        Entries = entries;
    }

    /// <summary>How many pictures were rasterised rather than read from the cache.</summary>
    public int Rasterised => Volatile.Read(ref rasterised);

    /// <summary>Every picture, in set and name order.</summary>
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>
    /// Reads every SVG of <paramref name="folder"/> (each subfolder is a picture set) for its size and cache key; the
    /// <see cref="RasterScale.Variants"/> follow, as sets of their own.
    /// </summary>
    public static ArtSource Index(string folder, RasterCache cache)
    {
        var files = Directory.GetDirectories(folder)
            .SelectMany(set => Directory.GetFiles(set, "*.svg"))
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(file => (Set: Path.GetFileName(Path.GetDirectoryName(file)!), File: file))
            .ToList();
        foreach (var variant in RasterScale.Variants)
            files.AddRange(files.Where(f => f.Set == variant.SourceSet).Select(f => (variant.Set, f.File)).ToArray());
        var entries = new Entry[files.Count];
        Parallel.For(0, files.Count, i => entries[i] = Read(files[i].Set, files[i].File));
        return new ArtSource(cache, entries);
    }

    /// <summary>The picture's pixels: the cached raster when one decodes whole, else a fresh one, which is then cached.</summary>
    public Raster Produce(Entry entry)
    {
        if (entry.Problem != null) return new Raster(null, false, entry.Problem);
        if (cache.TryRead(entry.Key) is { } png)
        {
            var stored = MipChain.Allocate(entry.Width, entry.Height);
            if (SvgRasterizer.DecodePng(png, stored))
            {
                stored.BuildLevels();
                return new Raster(stored, true, null);
            }
            stored.Dispose();
        }
        var (mips, problem) = Rasterise(entry);
        mips?.BuildLevels();
        return new Raster(mips, false, problem);
    }

    /// <summary>Makes sure the cache holds the picture's raster, so that drawing it later only decodes it.</summary>
    public void Prepare(Entry entry)
    {
        if (entry.Problem != null || cache.Contains(entry.Key)) return;
        Rasterise(entry).Mips?.Dispose();
    }

    /// <summary>Rasterises level 0 and caches it (the levels below are built only for a texture).</summary>
    private (MipChain? Mips, string? Problem) Rasterise(Entry entry)
    {
        string text;
        try
        {
            text = File.ReadAllText(entry.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read ({e.Message})");
        }
        Interlocked.Increment(ref rasterised);
        var mips = MipChain.Allocate(entry.Width, entry.Height);
        try
        {
            if (!SvgRasterizer.Render(text, mips))
            {
                mips.Dispose();
                return (null, "draws nothing");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            mips.Dispose();
            return (null, $"does not render ({e.GetType().Name}: {e.Message})");
        }
        if (SvgRasterizer.EncodePng(mips) is { } encoded) cache.TryWrite(entry.Key, encoded);
        return (mips, null);
    }

    private static Entry Read(string set, string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Entry(set, name, file, default, 0, 0, "", $"cannot be read ({e.Message})");
        }
        if (ViewBox.Read(text) is not { } box) return new Entry(set, name, file, default, 0, 0, "", "has no view box or size");
        var (width, height) = box.RasterSize(RasterScale.Of(set, name));
        return new Entry(set, name, file, box, width, height, RasterCache.KeyOf(text, width, height), null);
    }
}
