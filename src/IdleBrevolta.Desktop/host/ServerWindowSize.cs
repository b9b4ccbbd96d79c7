using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The window's size as the X server has it at this moment, asked through GLX (one round trip to the server).
/// raylib learns of a resize only when it reads the window's events at the end of a frame, while Mesa asks the
/// server for the size at a frame's first draw and, when it changed, gives the window a new, empty back buffer.
/// Comparing the two before drawing tells a frame that would draw onto that new buffer with raylib's old size.
/// Without a current GLX drawable (another platform, an EGL context) the size is unknown.
/// </summary>
public static partial class ServerWindowSize
{
    private const string Glx = "libGL.so.1";
    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>True when the server's size is known and differs from <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static bool Differs(int width, int height)
    {
        if (unavailable) return false;
        try
        {
            nint display = GetCurrentDisplay();
            nuint drawable = GetCurrentDrawable();
            if (display == 0 || drawable == 0) return false;
            QueryDrawable(display, drawable, GlxWidth, out uint w);
            QueryDrawable(display, drawable, GlxHeight, out uint h);
            // A server that does not report a window's size leaves both at zero.
            return w != 0 && h != 0 && (w != width || h != height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GetCurrentDrawable();

    [LibraryImport(Glx, EntryPoint = "glXQueryDrawable")]
    private static partial void QueryDrawable(nint display, nuint drawable, int attribute, out uint value);
}
