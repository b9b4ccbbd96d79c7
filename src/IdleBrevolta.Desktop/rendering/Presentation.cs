using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>How the command line asks the picture to reach the window.</summary>
public enum EPresentation
{
    /// <summary>The back buffer when the start-up check shows the driver keeps it, else the texture.</summary>
    Auto,
    Texture,
    BackBuffer,
}

/// <summary>
/// The way chosen to show frames: drawn into a kept texture and copied into the window whole on every shown frame
/// (which works with any driver), or drawn straight into the window's back buffer when the driver keeps it between
/// swaps (which saves that copy).
/// </summary>
public sealed record Presentation(bool BackBuffer, EBackBuffer Keeping)
{
    /// <summary>The name in the log and the render benchmark's figures.</summary>
    public string Name => !BackBuffer ? "texture" : Keeping == EBackBuffer.Alternating ? "back-buffer-alternating" : "back-buffer";

    /// <summary>True when a frame must also repaint what the frame shown before it changed.</summary>
    public bool Alternating => BackBuffer && Keeping == EBackBuffer.Alternating;

    /// <summary>Runs the start-up check (the window must be open) and chooses as asked; says in the log what it chose and why.</summary>
    public static Presentation Choose(EPresentation asked, ILog log)
    {
        if (asked == EPresentation.Texture)
        {
            log.Write("[Desktop] Presentation: texture (asked)");
            return new Presentation(false, EBackBuffer.Lost);
        }
        var keeping = BackBufferProbe.Run();
        string found = keeping switch
        {
            EBackBuffer.Kept => "the driver keeps the back buffer between swaps",
            EBackBuffer.Alternating => "the driver alternates two back buffers",
            _ => "the driver does not keep the back buffer",
        };
        if (asked == EPresentation.BackBuffer)
        {
            // Forced on a driver that loses the buffer, the frames may show stale pixels; the check says so.
            var forced = new Presentation(true, keeping == EBackBuffer.Alternating ? EBackBuffer.Alternating : EBackBuffer.Kept);
            log.Write($"[Desktop] Presentation: {forced.Name} (asked; {found})");
            return forced;
        }
        var chosen = new Presentation(keeping != EBackBuffer.Lost, keeping);
        log.Write($"[Desktop] Presentation: {chosen.Name} ({found})");
        return chosen;
    }

    public ICanvasSurface CreateSurface() => BackBuffer ? new BackBufferSurface() : new CanvasTarget();
}
