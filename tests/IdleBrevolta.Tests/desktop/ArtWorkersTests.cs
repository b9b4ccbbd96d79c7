/*
 * Drives ArtWorkers.Run with a list of items, a thread count and a callback that notes what was
 * worked. Callbacks can run on several threads at once, so the notes go into a ConcurrentBag or an
 * interlocked counter.
 */
using System.Collections.Concurrent;
using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The rasterising threads: each picture once, off the thread pool, and a failure or a quit ends the run.</summary>
public sealed class ArtWorkersTests
{
    [Fact]
    public async Task Every_item_is_worked_once_on_threads_outside_the_pool()
    {
        var items = Enumerable.Range(0, 200).ToArray();
        var seen = new ConcurrentBag<(int Item, bool FromPool)>();

        await ArtWorkers.Run(items, 4, item => seen.Add((item, Thread.CurrentThread.IsThreadPoolThread)));

        // Threads finish in no fixed order, hence the sort; equality with 0 to 199 then rules out
        // both lost and repeated items.
        Assert.Equal(items, seen.Select(s => s.Item).Order());
        Assert.DoesNotContain(seen, s => s.FromPool);
    }

    [Fact]
    public async Task A_failing_item_fails_the_run()
    {
        var failed = ArtWorkers.Run([1, 2, 3], 2, item => { if (item == 2) throw new InvalidOperationException("bad picture"); });
        Assert.Equal("bad picture", (await Assert.ThrowsAsync<InvalidOperationException>(() => failed)).Message);
    }

    [Fact]
    public async Task A_cancelled_run_stops_after_the_item_each_thread_is_on()
    {
        using var quit = new CancellationTokenSource();
        int worked = 0;
        // A single thread makes the count exact: item ten cancels, completes, and no eleventh
        // starts.
        var cancelled = ArtWorkers.Run(Enumerable.Range(0, 1000).ToArray(), 1, _ =>
        {
            if (Interlocked.Increment(ref worked) == 10) quit.Cancel();
        }, quit.Token);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
        Assert.Equal(10, worked);
    }
}
