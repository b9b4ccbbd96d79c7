using System.Globalization;

namespace IdleBrevolta.Desktop.Bench;

/// <summary>
/// The process's resident memory as Linux reports it in /proc/self/status: now (VmRSS) and its peak so far
/// (VmHWM), in MiB; null where there is no such file.
/// </summary>
public static class ResidentMemory
{
    public static double? CurrentMiB() => Read("VmRSS:");

    public static double? PeakMiB() => Read("VmHWM:");

    private static double? Read(string field)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/status");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var line in lines)
        {
            if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
            var parts = line[field.Length..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && parts[1] == "kB" && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kib))
                return Math.Round(kib / 1024.0, 1);
        }
        return null;
    }
}

/// <summary>
/// The resident-memory figure of a benchmark run: taken once the scene has been open for <see cref="AfterSeconds"/>,
/// or when a shorter run ends, with the seconds on the scene it was taken at.
/// </summary>
public sealed class ResidentMemorySample
{
    public const double AfterSeconds = 20;

    public double? MiB { get; private set; }

    /// <summary>Seconds the scene had been open when the figure was taken (less than <see cref="AfterSeconds"/> for a short run).</summary>
    public double SecondsOnScene { get; private set; }

    /// <summary>Call every frame: takes the figure the first time the scene has been open long enough.</summary>
    public void Update(double secondsOnScene)
    {
        if (MiB == null && secondsOnScene >= AfterSeconds) Take(secondsOnScene);
    }

    /// <summary>Call when the run ends: takes the figure now unless it was already taken.</summary>
    public void Finish(double secondsOnScene)
    {
        if (MiB == null) Take(secondsOnScene);
    }

    private void Take(double secondsOnScene)
    {
        MiB = ResidentMemory.CurrentMiB();
        SecondsOnScene = Math.Round(secondsOnScene, 1);
    }
}
