using System.Collections.Concurrent;
using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The rasterising queue: a picture a frame waits for goes before every picture prepared ahead, the pictures prepared
/// ahead keep to their share of the threads, and a quit ends the threads without waiting for the rest.
/// </summary>
public sealed class RasterQueueTests
{
    private static ArtSource.Entry Entry(string name) => new("set", name, name + ".svg", default, 1, 1, name, null);

    private static readonly ArtSource.Raster NoPixels = new(null, false, "test");

    [Fact]
    public async Task A_picture_a_frame_waits_for_overtakes_the_pictures_prepared_ahead()
    {
        var order = new ConcurrentQueue<string>();
        using var firstStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // With one thread in all, the order in which the delegates write to the list is the order
        // in which the queue chose the work.
        using var queue = new RasterQueue(entry => { order.Enqueue("asked " + entry.Name); return NoPixels; }, entry =>
        {
            firstStarted.Set();
            release.Wait();
            order.Enqueue("ahead " + entry.Name);
        }, threads: 1, aheadThreads: 1);

        queue.Prepare([Entry("a"), Entry("b"), Entry("c")]);
        // The only thread must already be inside "a" before "now" is queued; otherwise "now" could
        // run first and the expected order would depend on timing.
        firstStarted.Wait();
        var asked = queue.Rasterise(Entry("now"));
        release.Set();

        // The awaited task ends while "b" and "c" are still to come, so the loop after it waits
        // for Idle before the order is read.
        Assert.Equal(NoPixels, await asked);
        while (!queue.Idle) await Task.Delay(5);
        // The one thread was on "a" when "now" was asked for; "now" comes before "b" and "c".
        Assert.Equal(["ahead a", "asked now", "ahead b", "ahead c"], order);
    }

    /// <summary>
    /// The case 3, 3 leaves no thread over, so there the asked picture can finish only after the
    /// release; in the other cases it must finish while the ahead threads are blocked.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(3, 3)]
    public async Task The_pictures_prepared_ahead_use_at_most_their_threads_and_leave_the_rest_to_a_waiting_frame(int threads, int aheadThreads)
    {
        int running = 0, most = 0;
        using var release = new ManualResetEventSlim();
        using var queue = new RasterQueue(_ => NoPixels, _ =>
        {
            // Counts the delegates inside at this moment, this one included, and keeps the highest
            // count. As none leaves before the release, a third ahead picture started in the case
            // 4, 2 would raise it to 3.
            int now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            release.Wait();
            Interlocked.Decrement(ref running);
        }, threads, aheadThreads);

        queue.Prepare(Enumerable.Range(0, 20).Select(i => Entry($"p{i}")));
        // The loop gives up at the deadline instead of hanging, and the check of the highest count
        // then fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Volatile.Read(ref running) < aheadThreads && DateTime.UtcNow < deadline) Thread.Sleep(5);
        // Every ahead thread is blocked; a waiting frame still gets its picture when threads are left for it.
        var asked = queue.Rasterise(Entry("now"));
        if (threads > aheadThreads) await asked.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(aheadThreads, Volatile.Read(ref most));
        Assert.False(queue.Idle);
        release.Set();
        await asked.WaitAsync(TimeSpan.FromSeconds(10));
        while (!queue.Idle && DateTime.UtcNow < deadline) await Task.Delay(5);
        Assert.True(queue.Idle);
    }

    [Fact]
    public async Task A_failing_picture_fails_only_its_own_task()
    {
        // Two threads let "good" run even if "bad" were to hold one; the exception must come out
        // of the awaited task of "bad" with its own message.
        using var queue = new RasterQueue(entry => entry.Name == "bad" ? throw new InvalidOperationException("bad picture") : NoPixels,
            _ => { }, threads: 2, aheadThreads: 1);

        var bad = queue.Rasterise(Entry("bad"));
        var good = queue.Rasterise(Entry("good"));

        Assert.Equal("bad picture", (await Assert.ThrowsAsync<InvalidOperationException>(() => bad)).Message);
        Assert.Equal(NoPixels, await good.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_quit_stops_after_the_picture_each_thread_is_on()
    {
        int prepared = 0;
        using var started = new ManualResetEventSlim();
        // Declared without using because Dispose is the step under test.
        var queue = new RasterQueue(_ => NoPixels, _ =>
        {
            started.Set();
            Thread.Sleep(50);
            Interlocked.Increment(ref prepared);
        }, threads: 1, aheadThreads: 1);
        queue.Prepare(Enumerable.Range(0, 1000).Select(i => Entry($"p{i}")));
        started.Wait();

        queue.Dispose();

        // Exactly 1 proves two things: Dispose waited for the picture in hand, or this would still
        // be 0 during the sleep, and none of the other 999 was begun.
        Assert.Equal(1, prepared);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        // Retries when another thread changes the target between the read and the swap. If 2 is to
        // replace 1 but another thread stores 3 first, the swap fails, 3 is read again and the
        // loop ends without lowering it.
        for (int seen = Volatile.Read(ref target); value > seen; seen = Volatile.Read(ref target))
            if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
    }
}
