using System.Runtime.CompilerServices;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>The stored sample saves, one per format, kept beside this file in the source tree.</summary>
internal static class Samples
{
    public static byte[] Read(string name, [CallerFilePath] string here = "") =>
        File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(here)!, "samples", name));
}
