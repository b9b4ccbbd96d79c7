using System.Diagnostics;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The frame rate: 60 frames per second while the window has the focus, 15 while it does not. The frame
/// duration handed to the game is measured here and capped, so a stall (a drag of the window, a debugger)
/// does not become one giant step.
/// </summary>
public sealed class FramePacer
{
    public const int FocusedFps = 60;
    public const int UnfocusedFps = 15;
    public const float MaxFrameSeconds = 0.25f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private int targetFps;

    /// <summary>Sets the target rate for the focus state and returns the duration of the frame about to run.</summary>
    public float NextFrame(bool focused)
    {
        int wanted = focused ? FocusedFps : UnfocusedFps;
        if (wanted != targetFps)
        {
            targetFps = wanted;
            Raylib.SetTargetFPS(wanted);
        }
        var now = clock.Elapsed;
        float seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return Math.Clamp(seconds, 0f, MaxFrameSeconds);
    }

    /// <summary>Starts the next frame's duration from now (after a time in the background).</summary>
    public void Restart() => lastFrame = clock.Elapsed;
}
