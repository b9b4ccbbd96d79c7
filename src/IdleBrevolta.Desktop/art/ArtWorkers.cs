namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Rasterising threads of their own, so the thread pool stays free for the game's web requests and the content
/// service running in the same process (a pool full of rasterising work delayed the first screen's checks by seconds).
/// </summary>
public static class ArtWorkers
{
    /// <summary>Threads for the pictures the first frame waits for: every core but the main thread's.</summary>
    public static int ForStartup => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Threads for filling the cache while the game runs: half the cores, leaving the rest to the game and its GL.</summary>
    public static int InBackground => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Runs <paramref name="work"/> on each item on <paramref name="threads"/> threads; the task ends when all are done or cancelled.</summary>
    public static Task Run<T>(IReadOnlyList<T> items, int threads, Action<T> work, CancellationToken cancel = default)
    {
        int next = -1;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int count = Math.Min(threads, Math.Max(1, items.Count));
        // Counted down by the threads as they end: the last one ends the task.
        int running = count;
        Exception? failure = null;
        for (int t = 0; t < count; t++)
        {
            var thread = new Thread(() =>
            {
                try
                {
                    for (int i; !cancel.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < items.Count;) work(items[i]);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, e, null);
                }
                if (Interlocked.Decrement(ref running) > 0) return;
                if (failure != null) done.SetException(failure);
                else if (cancel.IsCancellationRequested) done.SetCanceled(cancel);
                else done.SetResult();
            }) { IsBackground = true, Name = "Art rasteriser" };
            thread.Start();
        }
        return done.Task;
    }
}
