using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleBrevolta.BarePeer;

/// <summary>The peer's figures, under the same names as the game's render report so the runner reads both alike.</summary>
public sealed record PeerReport
{
    public string Scene { get; init; } = "";
    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }

    /// <summary>The LP_NUM_THREADS the run had (llvmpipe's rasteriser threads), null when unset.</summary>
    public string? RasteriserThreads { get; init; }

    public double Seconds { get; init; }
    public int Frames { get; init; }
    public double ProcessCpuSeconds { get; init; }
    public double ProcessUserSeconds { get; init; }
    public double ProcessSystemSeconds { get; init; }

    /// <summary>Process CPU time over wall time.</summary>
    public double Cores => Seconds > 0 ? Math.Round(ProcessCpuSeconds / Seconds, 3) : 0;

    public double? RssMiB { get; init; }
    public double RssSecondsOnScene { get; init; }
    public double? PeakRssMiB { get; init; }

    public void Write(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(file, JsonSerializer.Serialize(this, PeerReportJson.Default.PeerReport));
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(PeerReport))]
internal sealed partial class PeerReportJson : JsonSerializerContext;
