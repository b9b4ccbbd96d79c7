using System.Numerics;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Platform.Headless;

/// <summary>
/// A host that steps the real world with a chosen frame duration and draws nothing. Tests and benchmarks run the
/// game on it; its services are the fakes of <see cref="HeadlessServices"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(HeadlessServices? services = null, string? artFolder = null)
    {
        Fakes = services ?? new HeadlessServices();
        World = new World(Fakes.Build());
        if (artFolder != null) World.Pictures.IndexFolder(artFolder);
    }

    public HeadlessServices Fakes { get; }
    public World World { get; }
    public GameServices Services => World.Services;

    /// <summary>Makes an HTTP client bound to this world's main-thread queue (for tests against a live service).</summary>
    public HttpWebClient CreateHttpClient(TimeSpan? timeout = null) => new(World.Post, timeout);

    public void Step(float deltaTime = DefaultFrame) => World.Step(deltaTime);

    public void RunFrames(int frames, float deltaTime = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) World.Step(deltaTime);
    }

    /// <summary>Runs whole frames until the summed durations reach <paramref name="seconds"/>.</summary>
    public void RunSeconds(double seconds, float deltaTime = DefaultFrame)
    {
        double elapsed = 0;
        while (elapsed < seconds)
        {
            World.Step(deltaTime);
            elapsed += deltaTime;
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float deltaTime = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(deltaTime);
        }
        return condition();
    }

    /// <summary>
    /// Steps until the condition holds, sleeping between frames so that answers from other threads arrive;
    /// false after <paramref name="timeout"/>.
    /// </summary>
    public bool RunUntilRealTime(Func<bool> condition, TimeSpan timeout, float deltaTime = DefaultFrame)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            World.Step(deltaTime);
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>A full tap at a canvas point: a frame with the pointer down, then one with it up.</summary>
    public void Tap(Vector2 point, float deltaTime = DefaultFrame)
    {
        World.Input.SetPointer(point, true);
        World.Step(deltaTime);
        World.Input.SetPointer(point, false);
        World.Step(deltaTime);
    }

    public void PressKey(EKey key, float deltaTime = DefaultFrame)
    {
        World.Input.PressKey(key);
        World.Step(deltaTime);
    }

    public void Dispose() => World.Dispose();
}
