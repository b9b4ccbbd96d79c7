using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Desktop.Rendering;

namespace IdleBrevolta.Desktop;

/// <summary>
/// The start-up work that needs no window, begun before the window opens and done while it does (opening it takes
/// software GL some 150 ms): the art's index (every SVG read for its size and hashed for its cache key), the font
/// file's lookup, and the rasteriser's first use, which loads and compiles the SVG parser and Skia.
/// </summary>
public sealed class StartupWork
{
    private readonly Task<ArtSource?> art;
    private readonly Task<string?> fontFile;

    private StartupWork(string? artFolder, RasterCache cache)
    {
        ArtFolder = artFolder;
        Cache = cache;
        art = Task.Run(() => artFolder != null ? ArtSource.Index(artFolder, cache) : null);
        fontFile = Task.Run(FontLoader.FindFile);
        // A thread of its own: the pool is busy with the index.
        new Thread(SvgRasterizer.WarmUp) { IsBackground = true, Name = "Art rasteriser warm-up" }.Start();
    }

    public static StartupWork Begin(string? artFolder, string cacheFolder) => new(artFolder, new RasterCache(cacheFolder));

    /// <summary>The art folder; null when none was found.</summary>
    public string? ArtFolder { get; }

    public RasterCache Cache { get; }

    /// <summary>The art's index, once made; null without an art folder.</summary>
    public ArtSource? Art => art.GetAwaiter().GetResult();

    /// <summary>The font file, once found; null when fc-match gives none.</summary>
    public string? FontFile => fontFile.GetAwaiter().GetResult();
}
