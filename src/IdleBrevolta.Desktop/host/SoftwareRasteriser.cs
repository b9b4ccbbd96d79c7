using System.Globalization;
using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// Settings for Mesa's software GL (llvmpipe), which draws the window where there is no GPU driver: a virtual
/// machine, a remote desktop, a virtual display. It starts one rasteriser thread per core, and every frame wakes
/// them all: on a many-core machine the threads cost more CPU in waking than they save. Three keep a whole
/// redrawn frame within the 60 fps budget. A GPU driver ignores the setting.
/// </summary>
public static partial class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int DefaultThreads = 3;

    /// <summary>The thread count the GL context gets: the user's own setting, else ours (null where it does not apply).</summary>
    public static string? Threads =>
        Environment.GetEnvironmentVariable(ThreadsVariable) ??
        (OperatingSystem.IsLinux() ? Math.Min(DefaultThreads, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture) : null);

    /// <summary>Sets the thread count for the GL context about to be made, unless the user set one. Call before InitWindow.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) != null) return;
        // Mesa reads the native environment; .NET's SetEnvironmentVariable changes only the runtime's own copy.
        SetEnv(ThreadsVariable, Threads!, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
