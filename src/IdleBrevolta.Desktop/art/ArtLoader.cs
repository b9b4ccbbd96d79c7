using System.Collections.Concurrent;
using System.Diagnostics;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Turns the SVG art into textures at start-up. Worker threads rasterise each picture (or read it from the
/// raster cache) and build its mipmaps; the main thread, which owns the GL context, uploads each one as soon
/// as it is ready. Each picture gets its view-box size, its nine-slice border and its texture.
/// </summary>
public sealed class ArtLoader : IDisposable
{
    private readonly List<Texture2D> textures = new();
    private readonly ILog log;

    public ArtLoader(ILog log) => this.log = log;

    private sealed record Raster(string Set, string Name, ViewBox Box, string Key, MipChain? Mips, bool FromCache, string? Problem);

    public void Load(PictureLibrary pictures, string artFolder, RasterCache cache)
    {
        var clock = Stopwatch.StartNew();
        pictures.IndexFolder(artFolder);
        var slices = SliceTable.Read(Path.Combine(artFolder, "ui", "slices.json"), log);
        var files = Directory.GetDirectories(artFolder)
            .SelectMany(set => Directory.GetFiles(set, "*.svg"))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToArray();
        using var ready = new BlockingCollection<Raster>();
        var workers = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(files, file => ready.Add(Rasterise(file, cache)));
            }
            finally
            {
                ready.CompleteAdding();
            }
        });

        int uploaded = 0, cached = 0;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var raster in ready.GetConsumingEnumerable())
        {
            var picture = pictures.Get(raster.Set, raster.Name);
            if (raster.Problem != null)
            {
                log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: {raster.Problem}; drawn as a placeholder.");
                continue;
            }
            keys.Add(raster.Key);
            var texture = Upload(raster.Mips!);
            if (texture.Id == 0)
            {
                log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: the texture could not be made; drawn as a placeholder.");
                continue;
            }
            textures.Add(texture);
            picture.Width = raster.Box.Width;
            picture.Height = raster.Box.Height;
            picture.SliceBorder = raster.Set == "ui" && slices.TryGetValue(raster.Name, out var border) ? border : 0;
            picture.HostData = texture;
            uploaded++;
            if (raster.FromCache) cached++;
        }
        workers.GetAwaiter().GetResult();
        cache.Prune(keys);
        log.Write($"[Desktop] Art: {uploaded} of {files.Length} pictures ready ({cached} from the raster cache) in {clock.ElapsedMilliseconds} ms, from {artFolder}");
    }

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
        var key = RasterCache.KeyOf(text, width, height);
        if (cache.TryRead(key) is { } png && SvgRasterizer.DecodePng(png, width, height) is { } stored)
            return new Raster(set, name, box, key, MipChain.Build(stored), true, null);
        RasterImage? image;
        try
        {
            image = SvgRasterizer.Render(text, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Raster(set, name, box, key, null, false, $"does not render ({e.GetType().Name}: {e.Message})");
        }
        if (image == null) return new Raster(set, name, box, key, null, false, "draws nothing");
        if (SvgRasterizer.EncodePng(image) is { } encoded) cache.TryWrite(key, encoded);
        return new Raster(set, name, box, key, MipChain.Build(image), false, null);
    }

    /// <summary>Uploads every level at once; the pixels stay ours (raylib copies them), so no UnloadImage.</summary>
    private static unsafe Texture2D Upload(MipChain mips)
    {
        Texture2D texture;
        fixed (byte* data = mips.Data)
        {
            var image = new Image
            {
                Data = data,
                Width = mips.Width,
                Height = mips.Height,
                Mipmaps = mips.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) return texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
