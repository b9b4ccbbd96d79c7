using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Keeps the C heap small. Rasterising on worker threads and uploading to software GL allocate and free many large
/// blocks (rasters, mip chains, textures). glibc raises its mapping threshold to the size of each large block freed
/// (up to 32 MiB), so after the first raster every later one, and every texture, is carved out of an arena, where
/// the freed ones stay resident between live textures or at an arena's top (whose trim threshold rises with it).
/// Fixed thresholds give each large block a mapping of its own, returned to the system when it is freed; what the
/// arenas still hold freed is returned after the art is in. And glibc gives each thread that allocates at once an
/// arena of its own, each keeping its free blocks: a few shared arenas hold much less.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The arenas the C heap may have: the rasterising threads share them (glibc's default is 8 per core).</summary>
    public const int Arenas = 2;

    /// <summary>Blocks from this size on get a mapping of their own (glibc's starting threshold, kept fixed).</summary>
    public const int OwnMappingFrom = 128 * 1024;

    /// <summary>Free memory at an arena's top beyond this is returned at once (glibc's starting threshold, kept fixed).</summary>
    public const int TrimFrom = 128 * 1024;

    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    /// <summary>
    /// Sets the arenas and thresholds for the allocations from now on (call before the window and the rasterising
    /// threads start), leaving alone those the user set in the environment.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Set("MALLOC_ARENA_MAX", ArenaMaxOption, Arenas);
            Set("MALLOC_MMAP_THRESHOLD_", MmapThresholdOption, OwnMappingFrom);
            Set("MALLOC_TRIM_THRESHOLD_", TrimThresholdOption, TrimFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

    private static void Set(string variable, int option, int value)
    {
        if (Environment.GetEnvironmentVariable(variable) == null) MallOpt(option, value);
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
