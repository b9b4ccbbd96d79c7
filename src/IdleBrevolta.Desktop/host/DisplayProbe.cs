using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib's window layer is X11 (XWayland on a
/// Wayland desktop), and InitWindow crashes the process when the X display cannot be reached.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>True when the X display answers; otherwise <paramref name="problem"/> says why not, for the player.</summary>
    public static bool CanOpenWindow(Func<string, string?> environment, out string problem)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set."
                : "WAYLAND_DISPLAY is set but DISPLAY is not; the game's window needs X11 (XWayland on a Wayland desktop).";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "the X11 client library (libX11.so.6) is not installed.";
            return false;
        }
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = open((byte*)name);
                if (connection == 0)
                {
                    problem = $"the X display '{display}' does not answer.";
                    return false;
                }
                close(connection);
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
        problem = "";
        return true;
    }
}
