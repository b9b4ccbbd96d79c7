using System.Diagnostics;
using IdleBrevolta.Desktop.Bench;

namespace IdleBrevolta.BarePeer;

/// <summary>
/// Counts the peer's frames and the process's CPU time over the asked seconds, after the same two-second warm-up
/// as the game's render benchmark, and takes the resident memory as the game does.
/// </summary>
public sealed class PeerBenchmark(string scene, double seconds)
{
    public const double WarmUpSeconds = 2;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ResidentMemorySample memory = new();
    private Environment.ProcessCpuUsage start, end;
    private double measuredFrom = -1, runSeconds;
    private double? peak;
    private int frames;

    public bool Finished { get; private set; }

    /// <summary>Call after every frame shown.</summary>
    public void EndFrame()
    {
        if (Finished) return;
        double now = clock.Elapsed.TotalSeconds;
        memory.Update(now);
        if (measuredFrom < 0)
        {
            if (now < WarmUpSeconds) return;
            measuredFrom = now;
            start = Environment.CpuUsage;
            return;
        }
        frames++;
        if (now - measuredFrom < seconds) return;
        end = Environment.CpuUsage;
        runSeconds = now - measuredFrom;
        memory.Finish(now);
        peak = ResidentMemory.PeakMiB();
        Finished = true;
    }

    public PeerReport Report(int windowWidth, int windowHeight) => new()
    {
        Scene = scene,
        WindowWidth = windowWidth,
        WindowHeight = windowHeight,
        RasteriserThreads = Environment.GetEnvironmentVariable("LP_NUM_THREADS"),
        Seconds = runSeconds,
        Frames = frames,
        ProcessCpuSeconds = (end.TotalTime - start.TotalTime).TotalSeconds,
        ProcessUserSeconds = (end.UserTime - start.UserTime).TotalSeconds,
        ProcessSystemSeconds = (end.PrivilegedTime - start.PrivilegedTime).TotalSeconds,
        RssMiB = memory.MiB,
        RssSecondsOnScene = memory.SecondsOnScene,
        PeakRssMiB = peak,
    };
}
