using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// A developer check of the kept picture: every frame shown is read back, drawn again whole over itself and read
/// again, and the two readings are compared pixel by pixel. Any difference means a changed region was missed (a
/// primitive reaching outside the area it was given), and is logged with where it lies. As each frame then starts
/// from a full redraw, each difference found is that frame's own. Slow: it reads the picture twice every frame.
/// </summary>
public sealed unsafe class RedrawCheck
{
    /// <summary>Differing frames logged one by one; the rest are only counted.</summary>
    public const int LoggedFrames = 10;

    private readonly DamageRegion scratch = new();
    private readonly ILog log;

    public RedrawCheck(ILog log) => this.log = log;

    public long FramesCompared { get; private set; }
    public long FramesDiffering { get; private set; }

    public void Compare(CanvasCache cache)
    {
        var cached = cache.ReadPixels();
        cache.RedrawWhole(scratch);
        var full = cache.ReadPixels();
        try
        {
            FramesCompared++;
            var (count, box) = Differences(cached, full);
            if (count == 0) return;
            FramesDiffering++;
            if (FramesDiffering <= LoggedFrames)
                log.Write($"[Desktop] Redraw check: frame {FramesCompared} differs from a full redraw in {count} pixels, within {box}");
        }
        finally
        {
            Raylib.UnloadImage(cached);
            Raylib.UnloadImage(full);
        }
    }

    /// <summary>
    /// How many pixels differ in colour (alpha aside), and the rectangle around them in window pixels (both images
    /// read back bottom row first).
    /// </summary>
    private static (int Count, PixelRect Box) Differences(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return (a.Width * a.Height, new PixelRect(0, 0, a.Width, a.Height));
        int strideA = BytesPerPixel(a), strideB = BytesPerPixel(b);
        byte* pa = (byte*)a.Data, pb = (byte*)b.Data;
        int count = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                int p = (y * a.Width + x) * strideA, q = (y * a.Width + x) * strideB;
                if (pa[p] == pb[q] && pa[p + 1] == pb[q + 1] && pa[p + 2] == pb[q + 2]) continue;
                count++;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x + 1); y1 = Math.Max(y1, y + 1);
            }
        }
        return (count, count == 0 ? PixelRect.Empty : new PixelRect(x0, a.Height - y1, x1, a.Height - y0));
    }

    private static int BytesPerPixel(in Image image) => image.Format == PixelFormat.UncompressedR8G8B8 ? 3 : 4;
}
