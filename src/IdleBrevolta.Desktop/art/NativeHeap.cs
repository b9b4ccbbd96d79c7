using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Gives the C heap's free pages back to the system. Rasterising on worker threads and uploading to software GL
/// free many large blocks, which glibc keeps mapped in its arenas until asked; after the art is in they are returned once.
/// </summary>
public static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no malloc_trim): its heap is left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
