using System.Diagnostics;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Turns the SVG art into textures. Every picture gets its view-box size and nine-slice border at once, and becomes a
/// texture only when it is first drawn, on the main thread, which owns the GL context: software GL keeps each texture
/// in system memory, so art that no screen shows costs nothing. A picture is rasterised only when first drawn too (then
/// kept in the raster cache for later starts): the pictures a frame draws that are not in the cache are rasterised
/// together on worker threads while the frame waits (<see cref="AwaitRasters"/>), then the frame is recorded again.
/// The pictures named as needed soon (the game screen's, on the way to it) are put in the cache ahead, in the
/// background, and made into textures while the start-up screens leave the main thread time to spare.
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
        /// <summary>The pixels being rasterised for a frame that waits for them.</summary>
        public Task<ArtSource.Raster>? Rasterising;
    }

    /// <summary>How long after the last texture was made the freed native memory is returned (once per burst of loads).</summary>
    private static readonly TimeSpan TrimDelay = TimeSpan.FromSeconds(1);

    private readonly Dictionary<Picture, Slot> slots = new();
    private readonly Queue<Picture> ahead = new();
    private readonly List<Task> awaited = new();
    private readonly ILog log;
    private readonly Stopwatch clock = new();
    private ArtSource? source;
    private RasterCache? cache;
    private RasterQueue? rasteriser;
    private List<ArtSource.Entry>? preparedAfterFirstFrame;
    private int made;
    private long lastMadeAt;
    private bool trimDue;
    private bool pruned;
    private int rasterisedAtTrim;
    private int levelsUnseen;

    public ArtLoader(ILog log) => this.log = log;

    /// <summary>
    /// True once the pictures needed soon are in the raster cache and nothing is being rasterised, so that the screens
    /// they belong to open without rasterising (a long frame can lose a click).
    /// </summary>
    public bool AllInCache => preparedAfterFirstFrame == null && rasteriser is not { Idle: false };

    /// <summary>The textures made so far, per picture set.</summary>
    public TextureMemory Memory { get; } = new();

    /// <summary>
    /// Gives the library every picture of <paramref name="art"/> (indexed from <paramref name="folder"/> with
    /// <paramref name="cache"/>) and, after the first frame, starts putting those that <paramref name="neededSoon"/>
    /// picks (by set and name) in the raster cache, in folder order; <see cref="MakeAhead"/> makes textures of them
    /// before they are drawn.
    /// </summary>
    public void Load(PictureLibrary library, ArtSource art, string folder, RasterCache cache, Func<string, string, bool> neededSoon)
    {
        clock.Restart();
        var slices = SliceTable.Read(Path.Combine(folder, "ui", "slices.json"), log);
        this.cache = cache;
        source = art;
        var soon = new List<ArtSource.Entry>();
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
            if (!neededSoon(entry.Set, entry.Name)) continue;
            ahead.Enqueue(picture);
            soon.Add(entry);
        }
        rasteriser = new RasterQueue(art);
        preparedAfterFirstFrame = soon;
        library.LoadOnDemand = MakeOnDemand;
        log.Write($"[Desktop] Art: {art.Entries.Count} pictures given to the screens in {clock.ElapsedMilliseconds} ms; {soon.Count} put in the raster cache ahead");
    }

    /// <summary>
    /// Waits for the pictures the frame just recorded asked to be rasterised; true when there were some, and the frame
    /// must be recorded again to draw them (their first reading gave a placeholder).
    /// </summary>
    public bool AwaitRasters()
    {
        bool waited = awaited.Count > 0;
        if (waited)
        {
            try
            {
                Task.WaitAll(awaited);
            }
            catch (AggregateException)
            {
                // The picture whose task failed says why when it is read again.
            }
            awaited.Clear();
        }
        // The first frame's pictures first, on every rasterising thread; then those needed soon, in the background.
        if (preparedAfterFirstFrame != null && !waited)
        {
            rasteriser!.Prepare(preparedAfterFirstFrame);
            preparedAfterFirstFrame = null;
        }
        return waited;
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
    /// GL frees its staging copies when it first draws a texture. Once nothing is being rasterised, drops the cached
    /// rasters no picture uses any more (once per run) and what the SVG parser and Skia kept. The host calls it every frame.
    /// </summary>
    public void Tidy()
    {
        if (!trimDue || Stopwatch.GetElapsedTime(lastMadeAt) < TrimDelay || !AllInCache) return;
        trimDue = false;
        if (!pruned && source != null)
        {
            pruned = true;
            var keep = source.Entries.Select(entry => entry.Key).ToHashSet(StringComparer.Ordinal);
            var stale = cache!;
            Task.Run(() => stale.Prune(keep));
        }
        if (source != null && source.Rasterised != rasterisedAtTrim)
        {
            log.Write($"[Desktop] Art: {source.Rasterised - rasterisedAtTrim} pictures rasterised, {source.Rasterised} this run");
            rasterisedAtTrim = source.Rasterised;
            // What the SVG parser and Skia kept from the burst is returned, in one short collection.
            SvgRasterizer.ReleaseCaches();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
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
        while (Stopwatch.GetTimestamp() < until && ahead.TryPeek(out var picture) &&
               (slots[picture].Entry.Problem != null || cache!.Contains(slots[picture].Entry.Key)))
        {
            ahead.Dequeue();
            // Reading the data makes the texture when it is not made yet.
            _ = picture.HostData;
        }
    }

    /// <summary>
    /// The picture's texture, made now from the raster cache or from pixels rasterised for an earlier recording of this
    /// frame; a picture in neither is asked of the rasteriser and drawn as a placeholder until <see cref="AwaitRasters"/>.
    /// </summary>
    private object? MakeOnDemand(Picture picture)
    {
        if (!slots.TryGetValue(picture, out var slot) || slot.Failed) return null;
        var entry = slot.Entry;
        ArtSource.Raster raster;
        if (slot.Rasterising is { } rasterising)
        {
            if (!rasterising.IsCompleted)
            {
                awaited.Add(rasterising);
                return null;
            }
            slot.Rasterising = null;
            raster = rasterising.IsCompletedSuccessfully ? rasterising.Result
                : new ArtSource.Raster(null, false, $"does not render ({rasterising.Exception?.InnerException?.Message ?? "stopped"})");
        }
        else if (entry.Problem == null && !cache!.Contains(entry.Key))
        {
            slot.Rasterising = rasteriser!.Rasterise(entry);
            awaited.Add(slot.Rasterising);
            return null;
        }
        else raster = source!.Produce(entry);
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
        // Quitting while pictures are prepared ahead: the threads stop after the picture each is on.
        rasteriser?.Dispose();
        foreach (var slot in slots.Values)
        {
            if (slot.Texture.Id != 0) Raylib.UnloadTexture(slot.Texture);
            if (slot.Rasterising is { IsCompletedSuccessfully: true } left) left.Result.Mips?.Dispose();
        }
        slots.Clear();
        log.Write($"[Desktop] Art: {made} of {source?.Entries.Count ?? 0} pictures were drawn and made into textures, {source?.Rasterised ?? 0} rasterised");
    }
}
