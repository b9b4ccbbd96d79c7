namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Rasterises pictures on threads of its own, as they are asked for: first the pictures a frame is waiting for (their
/// pixels are handed back), then those put in the raster cache ahead of the screen that draws them, on fewer threads so
/// the game keeps its cores while it runs. Threads outside the pool keep the pool free for the game's web requests and
/// the content service in the same process.
/// </summary>
public sealed class RasterQueue : IDisposable
{
    private readonly Func<ArtSource.Entry, ArtSource.Raster> produce;
    private readonly Action<ArtSource.Entry> prepare;
    private readonly int aheadThreads;
    private readonly Queue<(ArtSource.Entry Entry, TaskCompletionSource<ArtSource.Raster> Done)> waitedFor = new();
    private readonly Queue<ArtSource.Entry> ahead = new();
    private readonly Thread[] threads;
    private readonly object gate = new();
    private int aheadRunning;
    private int busy;
    private bool stopping;

    /// <param name="produce">Makes a picture's pixels (from the cache or rasterised and then cached).</param>
    /// <param name="prepare">Puts a picture in the cache without keeping its pixels.</param>
    public RasterQueue(Func<ArtSource.Entry, ArtSource.Raster> produce, Action<ArtSource.Entry> prepare, int threads, int aheadThreads)
    {
        this.produce = produce;
        this.prepare = prepare;
        this.aheadThreads = Math.Max(1, aheadThreads);
        this.threads = new Thread[Math.Max(1, threads)];
        for (int t = 0; t < this.threads.Length; t++)
        {
            this.threads[t] = new Thread(Work) { IsBackground = true, Name = "Art rasteriser" };
            this.threads[t].Start();
        }
    }

    public RasterQueue(ArtSource source) : this(source.Produce, source.Prepare, ArtWorkers.ForStartup, ArtWorkers.InBackground)
    {
    }

    /// <summary>True while nothing is queued or being rasterised.</summary>
    public bool Idle
    {
        get
        {
            lock (gate) return busy == 0 && waitedFor.Count == 0 && ahead.Count == 0;
        }
    }

    /// <summary>The picture's pixels, made ahead of every picture queued to be prepared.</summary>
    public Task<ArtSource.Raster> Rasterise(ArtSource.Entry entry)
    {
        var done = new TaskCompletionSource<ArtSource.Raster>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            waitedFor.Enqueue((entry, done));
            Monitor.PulseAll(gate);
        }
        return done.Task;
    }

    /// <summary>Queues the pictures to be put in the raster cache, in this order, once no frame waits for one.</summary>
    public void Prepare(IEnumerable<ArtSource.Entry> entries)
    {
        lock (gate)
        {
            foreach (var entry in entries) ahead.Enqueue(entry);
            Monitor.PulseAll(gate);
        }
    }

    private void Work()
    {
        while (true)
        {
            (ArtSource.Entry Entry, TaskCompletionSource<ArtSource.Raster> Done) asked = default;
            ArtSource.Entry? prepared = null;
            lock (gate)
            {
                while (!stopping && waitedFor.Count == 0 && (ahead.Count == 0 || aheadRunning >= aheadThreads)) Monitor.Wait(gate);
                if (stopping) return;
                if (!waitedFor.TryDequeue(out asked))
                {
                    prepared = ahead.Dequeue();
                    aheadRunning++;
                }
                busy++;
            }
            try
            {
                if (prepared != null) prepare(prepared);
                else asked.Done.SetResult(produce(asked.Entry));
            }
            catch (Exception e) when (prepared == null)
            {
                asked.Done.SetException(e);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A cache that cannot be written: the picture is rasterised when it is drawn.
            }
            finally
            {
                lock (gate)
                {
                    busy--;
                    if (prepared != null) aheadRunning--;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>Stops the threads after the picture each is on; what was not prepared is rasterised when it is drawn.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        foreach (var thread in threads) thread.Join();
        while (waitedFor.TryDequeue(out var asked)) asked.Done.TrySetCanceled();
    }
}
