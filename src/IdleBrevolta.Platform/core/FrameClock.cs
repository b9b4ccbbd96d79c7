namespace IdleBrevolta.Platform;

/// <summary>The world's frame clock: the current frame's duration and the time since the world started.</summary>
public sealed class FrameClock
{
    public float DeltaTime { get; private set; }
    public double TimeSinceStart { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        TimeSinceStart += deltaTime;
        FrameCount++;
    }
}

/// <summary>Shortcuts to the running world's frame clock.</summary>
public static class Time
{
    /// <summary>Duration of the current frame in seconds.</summary>
    public static float DeltaTime => World.Current?.Clock.DeltaTime ?? 0f;

    /// <summary>Seconds since the world started, summed from frame durations.</summary>
    public static double TimeSinceStart => World.Current?.Clock.TimeSinceStart ?? 0d;

    public static long FrameCount => World.Current?.Clock.FrameCount ?? 0;
}
