using System.Collections.Concurrent;
using System.Diagnostics;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Turns the SVG art into textures at start-up. Worker threads rasterise each picture (or read it from the
/// raster cache) and build its mipmaps; the main thread, which owns the GL context, uploads each one as soon
/// as it is ready. Each picture gets its view-box size, its nine-slice border and its texture. The pictures the
/// start-up screens draw come first and <see cref="Load"/> waits for them; the others keep arriving while those
/// screens show, and <see cref="Pump"/> or <see cref="Finish"/> upload them.
/// </summary>
public sealed class ArtLoader : IDisposable
{
    private readonly List<Texture2D> textures = new();
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly Stopwatch clock = new();
    private PictureLibrary? pictures;
    private RasterCache? cache;
    private IReadOnlyDictionary<string, float> slices = new Dictionary<string, float>();
    private BlockingCollection<Raster>? ready;
    private Task? workers;
    private string artFolder = "";
    private int total, uploaded, cached;

    public ArtLoader(ILog log) => this.log = log;

    private sealed record Raster(string Set, string Name, ViewBox Box, string Key, MipChain? Mips, bool FromCache, string? Problem);

    /// <summary>True while pictures are still on their way.</summary>
    public bool Pending => ready != null;

    /// <summary>
    /// Starts rasterising every picture of <paramref name="folder"/> and returns once those that
    /// <paramref name="neededFirst"/> picks (by set and name) are uploaded.
    /// </summary>
    public void Load(PictureLibrary library, string folder, RasterCache rasterCache, Func<string, string, bool> neededFirst)
    {
        clock.Restart();
        pictures = library;
        cache = rasterCache;
        artFolder = folder;
        library.IndexFolder(folder);
        slices = SliceTable.Read(Path.Combine(folder, "ui", "slices.json"), log);
        var files = Directory.GetDirectories(folder)
            .SelectMany(set => Directory.GetFiles(set, "*.svg"))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToArray();
        var first = files.Where(f => neededFirst(SetOf(f), Path.GetFileNameWithoutExtension(f))).ToArray();
        var rest = files.Except(first).ToArray();
        total = files.Length;
        var queue = ready = new BlockingCollection<Raster>();
        workers = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(first, file => queue.Add(Rasterise(file, rasterCache)));
                Parallel.ForEach(rest, file => queue.Add(Rasterise(file, rasterCache)));
            }
            finally
            {
                queue.CompleteAdding();
            }
        });
        // The first pictures are all queued before any of the others.
        for (int i = 0; i < first.Length && queue.TryTake(out var raster, Timeout.Infinite); i++) Take(raster);
        log.Write($"[Desktop] Art: the {first.Length} start-up pictures ready in {clock.ElapsedMilliseconds} ms; {rest.Length} more on the way");
        if (rest.Length == 0) Finish();
    }

    /// <summary>Uploads the pictures finished so far, for at most <paramref name="budget"/>; the frame loop calls it.</summary>
    public void Pump(TimeSpan budget)
    {
        if (ready == null) return;
        long until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until && ready.TryTake(out var raster)) Take(raster);
        if (ready.IsCompleted) Complete();
    }

    /// <summary>Waits for every remaining picture and uploads it.</summary>
    public void Finish()
    {
        if (ready == null) return;
        foreach (var raster in ready.GetConsumingEnumerable()) Take(raster);
        Complete();
    }

    private void Take(Raster raster)
    {
        var picture = pictures!.Get(raster.Set, raster.Name);
        if (raster.Problem != null)
        {
            log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: {raster.Problem}; drawn as a placeholder.");
            return;
        }
        keys.Add(raster.Key);
        var texture = Upload(raster.Mips!);
        if (texture.Id == 0)
        {
            log.Write($"[Desktop] Art {raster.Set}/{raster.Name}: the texture could not be made; drawn as a placeholder.");
            return;
        }
        textures.Add(texture);
        picture.Width = raster.Box.Width;
        picture.Height = raster.Box.Height;
        picture.SliceBorder = raster.Set == "ui" && slices.TryGetValue(raster.Name, out var border) ? border : 0;
        picture.HostData = texture;
        uploaded++;
        if (raster.FromCache) cached++;
    }

    private void Complete()
    {
        workers!.GetAwaiter().GetResult();
        ready!.Dispose();
        ready = null;
        cache!.Prune(keys);
        log.Write($"[Desktop] Art: {uploaded} of {total} pictures ready ({cached} from the raster cache) in {clock.ElapsedMilliseconds} ms, from {artFolder}");
    }

    private static string SetOf(string file) => Path.GetFileName(Path.GetDirectoryName(file)!);

    private static Raster Rasterise(string file, RasterCache cache)
    {
        var set = SetOf(file);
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
        // Quitting before the art is all in: the workers are let finish and their pictures dropped.
        if (ready != null)
        {
            foreach (var _ in ready.GetConsumingEnumerable()) { }
            workers!.GetAwaiter().GetResult();
            ready.Dispose();
            ready = null;
        }
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
