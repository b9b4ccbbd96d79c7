using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Keeps the C heap small. Rasterising on worker threads and uploading to software GL free many large blocks, which
/// glibc keeps mapped in its arenas until asked: they are returned after the art is in. And glibc gives each thread that
/// allocates at once an arena of its own, each keeping its free blocks: a few shared arenas hold much less.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The arenas the C heap may have: the rasterising threads share them (glibc's default is 8 per core).</summary>
    public const int Arenas = 2;

    private const int ArenaMaxOption = -8;

    /// <summary>Limits the arenas of the threads that allocate from now on (call before the rasterising threads start).</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") != null) return;
        try
        {
            MallOpt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
