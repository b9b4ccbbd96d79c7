using System.Diagnostics;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The frame rate: 60 frames per second while the window has the focus, 15 while it does not. The pacer sleeps
/// until each frame is due itself, rather than leaving it to raylib's EndDrawing, because frames that show nothing
/// new never call EndDrawing, and raylib spins for the last part of its wait. The frame duration handed to the
/// game is measured here and capped, so a stall (a drag of the window, a debugger) does not become one giant step.
/// </summary>
public sealed class FramePacer
{
    public const int FocusedFps = 60;
    public const int UnfocusedFps = 15;
    public const float MaxFrameSeconds = 0.25f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan nextDue;

    public FramePacer() => Raylib.SetTargetFPS(0);

    /// <summary>Waits until the next frame is due at the rate for the focus state; returns the duration of the frame about to run.</summary>
    public float NextFrame(bool focused)
    {
        var period = TimeSpan.FromSeconds(1.0 / (focused ? FocusedFps : UnfocusedFps));
        var now = clock.Elapsed;
        // Regaining the focus shortens the period: the frame is due one new period from now at the latest.
        if (nextDue - now > period) nextDue = now + period;
        if (nextDue > now)
        {
            Thread.Sleep(nextDue - now);
            now = clock.Elapsed;
        }
        // Keep the beat; a frame late by more than a period starts a new one instead of rushing to catch up.
        nextDue = now - nextDue > period ? now + period : nextDue + period;
        float seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return Math.Clamp(seconds, 0f, MaxFrameSeconds);
    }

    /// <summary>Starts the next frame's duration from now (after a time in the background).</summary>
    public void Restart()
    {
        lastFrame = clock.Elapsed;
        nextDue = lastFrame;
    }
}
