using System.Text.Json;
using System.Text.Json.Serialization;
using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Desktop.Bench;

/// <summary>The figures of one render benchmark run, written as JSON.</summary>
public sealed record RenderReport
{
    /// <summary>Mean, median and 95th percentile of a per-frame figure.</summary>
    public sealed record Stats(double Mean, double Median, double P95)
    {
        public static Stats Of(FrameSamples samples) =>
            new(Math.Round(samples.Mean(), 4), Math.Round(samples.Percentile(0.5), 4), Math.Round(samples.Percentile(0.95), 4));
    }

    public string Scene { get; init; } = "";

    /// <summary>True when every frame was drawn whole rather than only where it changed.</summary>
    public bool FullRedraw { get; init; }

    /// <summary>True when the list under the window's centre was scrolled all through the run.</summary>
    public bool Scrolled { get; init; }

    /// <summary>How frames reached the window: "texture", "back-buffer" or "back-buffer-alternating".</summary>
    public string Presentation { get; init; } = "";

    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }

    /// <summary>The LP_NUM_THREADS the run's GL context got (llvmpipe's rasteriser threads).</summary>
    public string? RasteriserThreads { get; init; }

    public double Seconds { get; init; }
    public int Frames { get; init; }

    /// <summary>Frames in which some part of the canvas was drawn again.</summary>
    public int FramesRedrawn { get; init; }

    /// <summary>Frames shown in the window (the others equalled the frame already shown).</summary>
    public int FramesPresented { get; init; }

    public double ProcessCpuSeconds { get; init; }
    public double ProcessUserSeconds { get; init; }
    public double ProcessSystemSeconds { get; init; }

    /// <summary>Process CPU time over wall time: how many cores the game kept busy.</summary>
    public double Cores => Seconds > 0 ? Math.Round(ProcessCpuSeconds / Seconds, 3) : 0;

    public Stats LogicCpuMs { get; init; } = new(0, 0, 0);
    public Stats DrawPassCpuMs { get; init; } = new(0, 0, 0);
    public Stats PresentCpuMs { get; init; } = new(0, 0, 0);
    public Stats FrameCpuMs { get; init; } = new(0, 0, 0);
    public Stats FrameWallMs { get; init; } = new(0, 0, 0);

    /// <summary>Bytes the main thread allocated per frame (the game's logic and the host's drawing).</summary>
    public double AllocatedBytesPerFrame { get; init; }

    public double CommandsPerFrame { get; init; }
    public double CommandsReplayedPerFrame { get; init; }
    public double PixelsRedrawnPerFrame { get; init; }
    public double PixelsFilledPerFrame { get; init; }
    public double TextureSwitchesPerFrame { get; init; }
    public double ScissorChangesPerFrame { get; init; }

    /// <summary>
    /// The smallest window rectangle holding every pixel redrawn during the run, as left, top, right and bottom (null
    /// when nothing was): what keeps a screen drawing lies inside it.
    /// </summary>
    public int[]? RedrawnBounds { get; init; }

    /// <summary>Frames compared with a full redraw by the redraw check (null when it did not run; it slows every frame).</summary>
    public long? RedrawCheckFrames { get; init; }

    /// <summary>Of those, frames whose cached picture differed from the full redraw (should be 0).</summary>
    public long? RedrawCheckDiffering { get; init; }

    /// <summary>Resident memory (VmRSS) once the scene had been open for <see cref="RssSecondsOnScene"/> seconds (20, or the whole run when shorter).</summary>
    public double? RssMiB { get; init; }

    public double RssSecondsOnScene { get; init; }

    /// <summary>The process's peak resident memory (VmHWM) at the end of the run.</summary>
    public double? PeakRssMiB { get; init; }
    /// <summary>The textures made by the end of the run, per kind, every mip level counted: software GL keeps each in system memory.</summary>
    public TextureFigures? Textures { get; init; }

    public sealed record TextureFigures(long TotalBytes, IReadOnlyList<TextureMemory.Kind> Kinds)
    {
        public static TextureFigures Of(TextureMemory memory) => new(memory.TotalBytes, memory.Kinds);
    }

    public void Write(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(file, JsonSerializer.Serialize(this, RenderReportJson.Default.RenderReport));
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(RenderReport))]
internal sealed partial class RenderReportJson : JsonSerializerContext;
