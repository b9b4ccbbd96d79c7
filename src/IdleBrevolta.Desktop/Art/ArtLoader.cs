/*
 * Prepares the game's SVG pictures for drawing. Load lists the files in ordinal order, lets worker
 * threads turn each into PNG bytes through the raster cache or the rasteriser, then walks the
 * results on the calling thread to upload them and fill in the library's pictures. A picture that
 * fails is logged and skipped, so one bad file does not stop the others. The loader owns the
 * textures it uploads, so it must be disposed while the window is still open.
 */
using System.Diagnostics;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Turns the SVG art into textures at start-up: rasterised (or read from the raster cache) on worker threads,
/// then uploaded on the main thread, which owns the GL context. Each picture gets its view-box size, its
/// nine-slice border and its texture.
/// </summary>
public sealed class ArtLoader : IDisposable
{
    private readonly List<Texture2D> textures = new();
    private readonly ILog log;

    public ArtLoader(ILog log) => this.log = log;

    /// <summary>
    /// Problem is null exactly when Png is set; a file that failed before its size was known
    /// carries a default Box and an empty Key.
    /// </summary>
    private sealed record Raster(string Set, string Name, ViewBox Box, string Key, byte[]? Png, bool FromCache, string? Problem);

    public void Load(PictureLibrary pictures, string artFolder, RasterCache cache)
    {
        var clock = Stopwatch.StartNew();
        pictures.IndexFolder(artFolder);
        var slices = SliceTable.Read(Path.Combine(artFolder, "ui", "slices.json"), log);
        var files = Directory.GetDirectories(artFolder)
            .SelectMany(set => Directory.GetFiles(set, "*.svg"))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToArray();
        // Each worker writes only its own slot, so the array needs no lock and the uploads follow
        // the sorted file order whichever worker ends first.
        var rasters = new Raster[files.Length];
        Parallel.For(0, files.Length, i => rasters[i] = Rasterise(files[i], cache));

        int uploaded = 0, cached = 0;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var raster in rasters)
        {
            var picture = pictures.Get(raster.Set, raster.Name);
            if (raster.Problem != null)
            {
                log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: {raster.Problem}; drawn as a placeholder.");
                continue;
            }
            keys.Add(raster.Key);
            if (!TryUpload(raster.Png!, out var texture))
            {
                log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: the raster did not load; drawn as a placeholder.");
                continue;
            }
            textures.Add(texture);
            picture.Width = raster.Box.Width;
            picture.Height = raster.Box.Height;
            // Only the "ui" set looks up a border; other sets, and names missing from the table,
            // get 0.
            picture.SliceBorder = raster.Set == "ui" && slices.TryGetValue(raster.Name, out var border) ? border : 0;
            picture.HostData = texture;
            uploaded++;
            if (raster.FromCache) cached++;
        }
        // Pruning waits for the whole loop, because only then does the set hold the key of each
        // raster made or read in this run.
        cache.Prune(keys);
        log.Write($"[Desktop] Art: {uploaded} of {files.Length} pictures ready ({cached} from the raster cache) in {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>
    /// Runs on worker threads, so it must not call raylib. An IOException, a missing view box or a
    /// failed render comes back as Problem instead of ending the parallel loop.
    /// </summary>
    private static Raster Rasterise(string file, RasterCache cache)
    {
        var set = Path.GetFileName(Path.GetDirectoryName(file)!);
        var name = Path.GetFileNameWithoutExtension(file);
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            return new Raster(set, name, default, "", null, false, $"cannot be read ({e.Message})");
        }
        if (ViewBox.Read(text) is not { } box)
            return new Raster(set, name, default, "", null, false, "has no view box or size");
        var (width, height) = box.RasterSize();
        // The key comes from the SVG text and the pixel size, not from the file's name or date.
        var key = RasterCache.KeyOf(text, width, height);
        var png = cache.TryRead(key);
        if (png != null) return new Raster(set, name, box, key, png, true, null);
        try
        {
            png = SvgRasterizer.RenderPng(text, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Raster(set, name, box, key, null, false, $"does not render ({e.GetType().Name}: {e.Message})");
        }
        if (png == null) return new Raster(set, name, box, key, null, false, "draws nothing");
        cache.TryWrite(key, png);
        return new Raster(set, name, box, key, png, false, null);
    }

    private static bool TryUpload(byte[] png, out Texture2D texture)
    {
        texture = default;
        var image = Raylib.LoadImageFromMemory(".png", png);
        unsafe
        {
            // Raylib signals a failed decode by an image without data, not by an error.
            if (image.Data == null) return false;
        }
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return false;
        // Trilinear filtering blends between mipmap levels, so the levels have to exist first.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        // Emptying the list keeps a second Dispose from unloading the same textures again.
        textures.Clear();
    }
}
