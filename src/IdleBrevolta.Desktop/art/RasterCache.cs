using System.Security.Cryptography;
using System.Text;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// PNG rasters of the art kept in the data folder between runs, named by a hash of the SVG text and the raster
/// size, so a changed picture or size is rasterised again. Each file is written whole under a temporary name of its
/// own process and thread and then moved into place, so a reader never sees half a file and several games can fill one
/// cache at once (window tests share one); one that is damaged anyway does not decode and is rasterised again. Entries
/// no run asks for any more are pruned.
/// </summary>
public sealed class RasterCache
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>How old a temporary file must be before a prune takes it for one left by a game that died.</summary>
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);
    private readonly string folder;

    /// <summary>A cache in <paramref name="folder"/>; on a read-only or full disk it stays empty and the art is rasterised each start.</summary>
    public RasterCache(string folder)
    {
        this.folder = folder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every write below fails quietly in turn.
        }
    }

    public static string KeyOf(string svgText, int width, int height)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(svgText));
        return $"{Convert.ToHexString(hash, 0, 16).ToLowerInvariant()}-{width}x{height}";
    }

    /// <summary>True when a raster is stored under the key (whether it decodes is found when it is read).</summary>
    public bool Contains(string key) => File.Exists(PathOf(key));

    public byte[]? TryRead(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.AsSpan().StartsWith(PngSignature) ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores the raster; a failure to write only costs the next start some time.</summary>
    public void TryWrite(string key, byte[] png)
    {
        var path = PathOf(key);
        var temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    /// <summary>Deletes every cached raster whose key is not in <paramref name="keep"/>.</summary>
    public void Prune(IReadOnlySet<string> keep)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            bool wanted = name.EndsWith(".png", StringComparison.Ordinal) && keep.Contains(name[..^4]);
            // Another game on the same cache may be writing it right now.
            bool beingWritten = name.EndsWith(".tmp", StringComparison.Ordinal) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < AbandonedAfter;
            if (!wanted && !beingWritten) TryDelete(file);
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key + ".png");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next prune.
        }
    }
}
