using System.Runtime.InteropServices;
using IdleBrevolta.Desktop.Services;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// Keeps the display from ending the game unsaved. Xlib's own handlers print an X error (a BadDrawable once the window
/// was destroyed under the game) or the loss of the connection (the X server gone) and end the process on the spot.
/// These handlers take their place: an error marks the display as <see cref="Lost"/>, so the main loop ends and the game
/// quits the normal way, saving; a connection gone for good, after which Xlib lets no call return, saves at once
/// through <see cref="SaveNow"/> and ends the process there. One per process, since Xlib's handlers are.
/// </summary>
internal sealed unsafe partial class DisplayLoss : IDisposable
{
    /// <summary>The process's exit code when the display went away.</summary>
    public const int ExitCode = 7;

    /// <summary>XErrorEvent's leading fields on a 64-bit Xlib, up to the codes it reports.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }

    /// <summary>The core protocol's error names, by code.</summary>
    private static readonly string[] errorNames =
    [
        "", "BadRequest", "BadValue", "BadWindow", "BadPixmap", "BadAtom", "BadCursor", "BadFont", "BadMatch", "BadDrawable",
        "BadAccess", "BadAlloc", "BadColor", "BadGC", "BadIDChoice", "BadName", "BadLength", "BadImplementation",
    ];

    private static DisplayLoss? current;

    private readonly DesktopLog log;
    private readonly nint x11;
    private readonly nint previousError, previousIOError;
    private volatile bool lost;

    private DisplayLoss(DesktopLog log, nint x11)
    {
        this.log = log;
        this.x11 = x11;
        current = this;
        var setError = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var setIOError = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler");
        previousError = setError(&OnError);
        previousIOError = setIOError(&OnIOError);
    }

    /// <summary>An X error came: the window can no longer be trusted to show the game, which ends once the frame is over.</summary>
    public bool Lost => lost;

    /// <summary>Saves the game; run once, when the connection to the display is gone and nothing else can run after it.</summary>
    public Action? SaveNow;

    /// <summary>Puts the handlers in place in the X library the window uses; null where there is none (no X11 window).</summary>
    public static DisplayLoss? Install(DesktopLog log) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var x11) ? new DisplayLoss(log, x11) : null;

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        current?.ErrorCame(error->error_code, error->request_code, error->minor_code);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnIOError(nint display)
    {
        current?.ConnectionGone();
        // Xlib ends the process if this returns, and the process must not run on with X gone: C exit handlers may call it.
        _exit(ExitCode);
        return 0;
    }

    private void ErrorCame(byte code, byte request, byte minor)
    {
        if (lost) return;
        lost = true;
        string name = code < errorNames.Length ? errorNames[code] : "error " + code;
        log.Write($"[Desktop] X error {name} on request {request}.{minor}: the window is lost; the game saves and quits");
    }

    private void ConnectionGone()
    {
        log.Write("[Desktop] The connection to the display is gone: the game saves and quits");
        try
        {
            SaveNow?.Invoke();
            log.Write("[Desktop] Saved after the display went away");
        }
        catch (Exception e)
        {
            // Nothing may leave an X handler; the process ends right after, so the failure is only told.
            log.Write("[Desktop] The save after the display went away failed: " + e.Message);
        }
        log.Dispose();
    }

    /// <summary>Gives Xlib its own handlers back, once the window is closed.</summary>
    public void Dispose()
    {
        if (current != this) return;
        var setError = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var setIOError = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler");
        setError(previousError);
        setIOError(previousIOError);
        current = null;
        NativeLibrary.Free(x11);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void _exit(int status);
}
