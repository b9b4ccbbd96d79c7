using System.Diagnostics;
using System.Numerics;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Desktop.Bench;

/// <summary>
/// The render benchmark of the desktop host: once the asked scene is open and has run a warm-up, every frame's
/// CPU time is measured for the asked number of seconds, split into logic, draw pass and presentation, with what
/// the renderer counted. CPU time is the whole process's (raylib's software rasteriser works on its own threads).
/// </summary>
public sealed class RenderBenchmark
{
    public const double WarmUpSeconds = 2;

    /// <summary>How long the benchmark waits for its scene to open (the game screen first reads its data).</summary>
    public const double SceneTimeoutSeconds = 60;

    private enum EPhase { WaitingForScene, WarmingUp, Measuring, Done }

    private readonly string scene;
    private readonly double seconds;
    private readonly bool fullRedraw;
    private readonly bool scroll;
    private int scrollFrames;

    /// <summary>The wheel a scrolling run turns each frame, in notches, and the frames after which it turns back.</summary>
    private const float scrollNotchesPerFrame = 0.1f;
    private const int scrollTurnFrames = 30;
    private readonly string presentation;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameSamples logic, draw, present, frame, frameWall;
    private readonly FrameSamples allocated;
    private readonly ResidentMemorySample memory = new();
    private readonly FrameSamples commands, replayed, pixelsRedrawn, pixelsFilled, textureSwitches, scissorChanges;
    private EPhase phase;
    private double phaseStart;
    private double frameStartCpu, drawStartCpu, drawEndCpu, frameStartWall;
    private long frameStartBytes;
    private Environment.ProcessCpuUsage runStart, runEnd;
    private double runSeconds;
    private int framesRedrawn, framesPresented;
    private PixelRect redrawnBounds = PixelRect.Empty;
    private double sceneOpened;
    private double? peakMemory;

    /// <param name="fullRedraw">True when the renderer draws every frame whole (noted in the report).</param>
    /// <param name="presentation">How frames reach the window (noted in the report).</param>
    /// <param name="scroll">True to scroll the list under the canvas centre through the warm-up and the run.</param>
    public RenderBenchmark(string scene, double seconds, bool fullRedraw, string presentation, bool scroll = false)
    {
        this.scroll = scroll;
        this.presentation = presentation;
        this.scene = scene;
        this.seconds = seconds;
        this.fullRedraw = fullRedraw;
        int expected = (int)(seconds * 70) + 64;
        logic = new(expected); draw = new(expected); present = new(expected); frame = new(expected); frameWall = new(expected);
        allocated = new(expected);
        commands = new(expected); replayed = new(expected); pixelsRedrawn = new(expected); pixelsFilled = new(expected);
        textureSwitches = new(expected); scissorChanges = new(expected);
    }

    /// <summary>The scene measured.</summary>
    public string Scene => scene;

    /// <summary>True once the measured time is over.</summary>
    public bool Finished => phase == EPhase.Done;

    /// <summary>True when the scene did not open, and stay open through the warm-up, within <see cref="SceneTimeoutSeconds"/>.</summary>
    public bool TimedOut => phase == EPhase.WaitingForScene && clock.Elapsed.TotalSeconds > SceneTimeoutSeconds;

    public void BeginFrame()
    {
        frameStartWall = clock.Elapsed.TotalMilliseconds;
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        frameStartCpu = CpuMilliseconds();
    }

    /// <summary>
    /// In a scrolling run, once the scene is open: the pointer rests on the canvas centre and the wheel turns a
    /// tenth of a notch this frame, down for half a second, then up, so a list keeps moving without reaching its end.
    /// </summary>
    public void Scroll(InputState input)
    {
        if (!scroll || phase is not (EPhase.WarmingUp or EPhase.Measuring)) return;
        input.SetPointer(new Vector2(World.CanvasWidth / 2f, World.CanvasHeight / 2f), false);
        input.AddWheel(scrollFrames++ / scrollTurnFrames % 2 == 0 ? -scrollNotchesPerFrame : scrollNotchesPerFrame);
    }

    public void BeginDrawPass() => drawStartCpu = CpuMilliseconds();

    public void EndDrawPass() => drawEndCpu = CpuMilliseconds();

    /// <summary>Ends the frame (after the presentation, before the wait for the next frame).</summary>
    public void EndFrame(string? currentScene, in FrameCounters counters)
    {
        double endCpu = CpuMilliseconds();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - frameStartBytes;
        double now = clock.Elapsed.TotalSeconds;
        switch (phase)
        {
            case EPhase.WaitingForScene when currentScene == scene:
                Enter(EPhase.WarmingUp, now);
                sceneOpened = now;
                break;
            // A scene that hands over to another at once (the game screen goes to loading first) is not open yet.
            case EPhase.WarmingUp when currentScene != scene:
                Enter(EPhase.WaitingForScene, now);
                break;
            case EPhase.WarmingUp when now - phaseStart >= WarmUpSeconds:
                Enter(EPhase.Measuring, now);
                runStart = Environment.CpuUsage;
                break;
            case EPhase.Measuring:
                Record(endCpu, bytes, counters);
                memory.Update(now - sceneOpened);
                if (now - phaseStart >= seconds)
                {
                    runSeconds = now - phaseStart;
                    runEnd = Environment.CpuUsage;
                    memory.Finish(now - sceneOpened);
                    peakMemory = ResidentMemory.PeakMiB();
                    Enter(EPhase.Done, now);
                }
                break;
        }
    }

    private void Record(double endCpu, long bytes, in FrameCounters counters)
    {
        allocated.Add(bytes);
        logic.Add(drawStartCpu - frameStartCpu);
        draw.Add(drawEndCpu - drawStartCpu);
        present.Add(endCpu - drawEndCpu);
        frame.Add(endCpu - frameStartCpu);
        frameWall.Add(clock.Elapsed.TotalMilliseconds - frameStartWall);
        commands.Add(counters.Commands);
        replayed.Add(counters.CommandsReplayed);
        pixelsRedrawn.Add(counters.PixelsRedrawn);
        pixelsFilled.Add(counters.PixelsFilled);
        textureSwitches.Add(counters.TextureSwitches);
        scissorChanges.Add(counters.ScissorChanges);
        if (counters.PixelsRedrawn > 0) framesRedrawn++;
        redrawnBounds = redrawnBounds.Union(counters.RedrawnBounds);
        if (counters.Presented) framesPresented++;
    }

    private void Enter(EPhase next, double now)
    {
        phase = next;
        phaseStart = now;
    }

    /// <summary>The figures of the measured run (call once <see cref="Finished"/>).</summary>
    /// <param name="check">The redraw check that ran alongside, if any: its counts go into the report.</param>
    public RenderReport Report(int windowWidth, int windowHeight, RedrawCheck? check) => new()
    {
        Scene = scene,
        FullRedraw = fullRedraw,
        Scrolled = scroll,
        Presentation = presentation,
        WindowWidth = windowWidth,
        WindowHeight = windowHeight,
        RasteriserThreads = SoftwareRasteriser.Threads,
        Seconds = runSeconds,
        Frames = frame.Count,
        FramesRedrawn = framesRedrawn,
        FramesPresented = framesPresented,
        ProcessCpuSeconds = (runEnd.TotalTime - runStart.TotalTime).TotalSeconds,
        ProcessUserSeconds = (runEnd.UserTime - runStart.UserTime).TotalSeconds,
        ProcessSystemSeconds = (runEnd.PrivilegedTime - runStart.PrivilegedTime).TotalSeconds,
        LogicCpuMs = RenderReport.Stats.Of(logic),
        DrawPassCpuMs = RenderReport.Stats.Of(draw),
        PresentCpuMs = RenderReport.Stats.Of(present),
        FrameCpuMs = RenderReport.Stats.Of(frame),
        FrameWallMs = RenderReport.Stats.Of(frameWall),
        AllocatedBytesPerFrame = allocated.Mean(),
        CommandsPerFrame = commands.Mean(),
        CommandsReplayedPerFrame = replayed.Mean(),
        PixelsRedrawnPerFrame = pixelsRedrawn.Mean(),
        PixelsFilledPerFrame = pixelsFilled.Mean(),
        TextureSwitchesPerFrame = textureSwitches.Mean(),
        ScissorChangesPerFrame = scissorChanges.Mean(),
        RedrawnBounds = redrawnBounds.IsEmpty ? null : [redrawnBounds.X0, redrawnBounds.Y0, redrawnBounds.X1, redrawnBounds.Y1],
        RedrawCheckFrames = check?.FramesCompared,
        RedrawCheckDiffering = check?.FramesDiffering,
        RssMiB = memory.MiB,
        RssSecondsOnScene = memory.SecondsOnScene,
        PeakRssMiB = peakMemory,
    };

    private static double CpuMilliseconds() => Environment.CpuUsage.TotalTime.TotalMilliseconds;
}
