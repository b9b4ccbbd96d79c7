using System.Diagnostics;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Turns the SVG art into textures. Every picture gets its view-box size and nine-slice border at once, and becomes a
/// texture only when it is first drawn, on the main thread, which owns the GL context: software GL keeps each texture
/// in system memory, so art that no screen shows costs nothing. A first draw only decodes a PNG of the raster cache:
/// the pictures the start-up screens may draw are rasterised into it on worker threads before <see cref="Load"/>
/// returns, and the others while the game runs.
/// </summary>
public sealed class ArtLoader : IDisposable
{
    private sealed class Slot(ArtSource.Entry entry)
    {
        public ArtSource.Entry Entry { get; } = entry;
        public Texture2D Texture;
        /// <summary>The finest mip levels the texture leaves out, and the bytes of those it holds.</summary>
        public int LevelsLeftOut;
        public long Bytes;
        public bool Failed;
    }

    /// <summary>How long after the last texture was made the freed native memory is returned (once per burst of loads).</summary>
    private static readonly TimeSpan TrimDelay = TimeSpan.FromSeconds(1);

    private readonly Dictionary<Picture, Slot> slots = new();
    private readonly Queue<Picture> ahead = new();
    private readonly ILog log;
    private readonly Stopwatch clock = new();
    private readonly CancellationTokenSource quitting = new();
    private ArtSource? source;
    private RasterCache? cache;
    private Task? preparing;
    private int made;
    private long lastMadeAt;
    private bool trimDue;
    private int levelsUnseen;

    public ArtLoader(ILog log) => this.log = log;

    /// <summary>True once every picture is in the raster cache, so that no first draw rasterises (a long frame can lose a click).</summary>
    public bool AllInCache => preparing is { IsCompleted: true };

    /// <summary>The textures made so far, per picture set.</summary>
    public TextureMemory Memory { get; } = new();

    /// <summary>
    /// Indexes every picture of <paramref name="folder"/> and returns once those that <paramref name="neededFirst"/>
    /// picks (by set and name) are in the raster cache.
    /// </summary>
    /// <param name="neededSoon">Picks the pictures <see cref="MakeAhead"/> makes into textures before they are drawn.</param>
    public void Load(PictureLibrary library, string folder, RasterCache cache, Func<string, string, bool> neededFirst,
        Func<string, string, bool> neededSoon)
    {
        clock.Restart();
        var slices = SliceTable.Read(Path.Combine(folder, "ui", "slices.json"), log);
        this.cache = cache;
        var art = source = ArtSource.Index(folder, cache);
        var first = new List<ArtSource.Entry>();
        var later = new List<ArtSource.Entry>();
        foreach (var entry in art.Entries)
        {
            var picture = library.Get(entry.Set, entry.Name);
            // The variants' sets exist too, though they have no folder of their own.
            picture.Exists = true;
            var slot = new Slot(entry);
            slots[picture] = slot;
            // Layouts read the natural size before the picture is first drawn.
            picture.Width = entry.Box.Width;
            picture.Height = entry.Box.Height;
            picture.SliceBorder = entry.Set == "ui" && slices.TryGetValue(entry.Name, out var border) ? border : 0;
            (neededFirst(entry.Set, entry.Name) ? first : later).Add(entry);
            if (neededSoon(entry.Set, entry.Name)) ahead.Enqueue(picture);
        }
        // The largest first: a first start waits for the slowest picture, the background, so it starts at once.
        first.Sort((a, b) => Pixels(b).CompareTo(Pixels(a)));
        ArtWorkers.Run(first, ArtWorkers.ForStartup, art.Prepare).GetAwaiter().GetResult();
        log.Write($"[Desktop] Art: the {first.Count} start-up pictures ready in {clock.ElapsedMilliseconds} ms ({art.Rasterised} rasterised); " +
                  $"{later.Count} more on the way");
        library.LoadOnDemand = MakeOnDemand;
        // The chefs' pictures last: only the chef screens draw them, the game screen draws the rest from its first frame.
        preparing = Prepare(art, later.OrderBy(entry => entry.Set.StartsWith(ChefPictures.PortraitSet, StringComparison.Ordinal) ||
                                                         entry.Set is ChefPictures.HeadSet or ChefPictures.UiSet).ToList(), cache);
    }

    private static long Pixels(ArtSource.Entry entry) => (long)entry.Width * entry.Height;

    /// <summary>Fills the cache with the pictures not made yet, then drops what no picture uses any more.</summary>
    private async Task Prepare(ArtSource art, List<ArtSource.Entry> entries, RasterCache cache)
    {
        try
        {
            await ArtWorkers.Run(entries, ArtWorkers.InBackground, art.Prepare, quitting.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Quitting: the rest is rasterised next start.
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[Desktop] Art: filling the raster cache stopped ({e.Message}); the rest is rasterised when first drawn.");
            return;
        }
        cache.Prune(art.Entries.Select(entry => entry.Key).ToHashSet(StringComparer.Ordinal));
        if (art.Rasterised > 0)
        {
            // A first start (or new art): what the SVG parser and Skia kept is returned, in one short collection.
            SvgRasterizer.ReleaseCaches();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        NativeHeap.Trim();
        log.Write($"[Desktop] Art: {art.Entries.Count} pictures in the raster cache in {clock.ElapsedMilliseconds} ms");
    }

    /// <summary>
    /// Tells the loader the window's scale in pixels per canvas unit. Textures leave out the mip levels the window is
    /// too small to sample (three quarters of the bytes at half the canvas); when it grows past what they hold, they
    /// are dropped, to be made again when next drawn. True when textures were dropped: whatever keeps facts about
    /// textures by id must forget them.
    /// </summary>
    public bool FitWindow(float scale)
    {
        int unseen = RasterScale.LevelsUnseen(scale);
        if (unseen == levelsUnseen) return false;
        bool finer = unseen < levelsUnseen;
        levelsUnseen = unseen;
        if (!finer) return false;
        bool dropped = false;
        foreach (var (picture, slot) in slots)
        {
            if (slot.Texture.Id == 0 || slot.LevelsLeftOut <= unseen) continue;
            Raylib.UnloadTexture(slot.Texture);
            Memory.Remove(slot.Entry.Set, slot.Bytes);
            slot.Texture = default;
            picture.HostData = null;
            dropped = true;
        }
        return dropped;
    }

    /// <summary>
    /// Returns the native memory freed by the uploads to the system, a second after the last texture was made: software
    /// GL frees its staging copies when it first draws a texture. The host calls it every frame.
    /// </summary>
    public void Tidy()
    {
        if (!trimDue || Stopwatch.GetElapsedTime(lastMadeAt) < TrimDelay) return;
        trimDue = false;
        NativeHeap.Trim();
    }

    /// <summary>
    /// Makes textures of the pictures picked as needed soon, for at most <paramref name="budget"/>: the host calls it
    /// while the start-up screens leave the main thread time to spare.
    /// </summary>
    public void MakeAhead(TimeSpan budget)
    {
        long until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        // Only pictures already in the cache: rasterising one here would make a long frame on a first start.
        while (Stopwatch.GetTimestamp() < until && ahead.TryPeek(out var picture) && cache!.Contains(slots[picture].Entry.Key))
        {
            ahead.Dequeue();
            // Reading the data makes the texture when it is not made yet.
            _ = picture.HostData;
        }
    }

    /// <summary>The picture's texture, made now: the main thread draws it this frame.</summary>
    private object? MakeOnDemand(Picture picture)
    {
        if (!slots.TryGetValue(picture, out var slot) || slot.Failed) return null;
        var entry = slot.Entry;
        var raster = source!.Produce(entry);
        if (raster.Mips is not { } mips)
        {
            slot.Failed = true;
            log.Write($"[Desktop] Art {entry.Set}/{entry.Name}: {raster.Problem}; drawn as a placeholder.");
            return null;
        }
        using (mips)
        {
            // A nine-sliced picture keeps every level: its borders are whole texels, and halving them would round.
            int leftOut = picture.SliceBorder > 0 ? 0 : Math.Min(levelsUnseen, mips.Levels - 1);
            var texture = Upload(mips, leftOut);
            if (texture.Id == 0)
            {
                slot.Failed = true;
                log.Write($"[Desktop] Art {entry.Set}/{entry.Name}: the texture could not be made; drawn as a placeholder.");
                return null;
            }
            slot.Texture = texture;
            slot.LevelsLeftOut = leftOut;
            slot.Bytes = mips.Bytes - mips.OffsetOf(leftOut);
            Memory.Add(entry.Set, slot.Bytes);
            lastMadeAt = Stopwatch.GetTimestamp();
            trimDue = true;
            made++;
            return texture;
        }
    }

    /// <summary>Uploads the levels from <paramref name="first"/> on at once; GL copies the pixels, which are freed right after.</summary>
    private static unsafe Texture2D Upload(MipChain mips, int first)
    {
        var image = new Image
        {
            Data = (void*)mips.PointerTo(first),
            Width = mips.WidthOf(first),
            Height = mips.HeightOf(first),
            Mipmaps = mips.Levels - first,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0) return texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        // Quitting while the cache fills: the workers stop after the picture each is on.
        quitting.Cancel();
        preparing?.GetAwaiter().GetResult();
        quitting.Dispose();
        foreach (var slot in slots.Values)
            if (slot.Texture.Id != 0) Raylib.UnloadTexture(slot.Texture);
        slots.Clear();
        log.Write($"[Desktop] Art: {made} of {source?.Entries.Count ?? 0} pictures were drawn and made into textures");
    }
}
