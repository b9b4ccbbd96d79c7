using System.Diagnostics;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Fills a raster cache with every picture of the art folder without opening a window (--prepare-art): a test run
/// does it once for the cache its games share, so that none of them rasterises the art itself.
/// </summary>
public static class ArtPreparation
{
    public static int Run(string? artFolder, string cacheFolder, TextWriter log)
    {
        if (artFolder == null)
        {
            log.WriteLine("[Desktop] No assets/art folder found beside the game or above the working directory; nothing to prepare.");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var cache = new RasterCache(cacheFolder);
        var art = ArtSource.Index(artFolder, cache);
        ArtWorkers.Run(art.Entries, ArtWorkers.ForStartup, art.Prepare).GetAwaiter().GetResult();
        log.WriteLine($"[Desktop] Art: {art.Entries.Count} pictures in the raster cache {cacheFolder} in {clock.ElapsedMilliseconds} ms ({art.Rasterised} rasterised)");
        return 0;
    }
}
