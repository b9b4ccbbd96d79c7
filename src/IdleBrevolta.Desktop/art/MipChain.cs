using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// A raster and its halved copies down to one pixel, one after another in the layout raylib uploads
/// (level n is max(1, width >> n) by max(1, height >> n)), in native memory that is freed as soon as the texture
/// is made: GL keeps its own copy, so the pixels never live on in the managed heap. The rasteriser writes level 0
/// with premultiplied alpha; <see cref="BuildLevels"/> averages the levels in premultiplied alpha and turns them into
/// straight alpha, and transparent pixels next to the picture take its colours, so that filtering (which raylib does
/// in straight alpha) does not darken the edges.
/// </summary>
public sealed unsafe class MipChain : IDisposable
{
    private byte* data;

    private MipChain(int width, int height)
    {
        Width = width;
        Height = height;
        Levels = LevelCount(width, height);
        Bytes = BytesOf(width, height);
        data = (byte*)NativeMemory.AllocZeroed((nuint)Bytes);
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Bytes of every level together.</summary>
    public long Bytes { get; }

    /// <summary>The first byte of level 0, for the upload.</summary>
    public IntPtr Pointer => (IntPtr)Live;

    /// <summary>Level 0, width x height RGBA pixels, rows top to bottom.</summary>
    public Span<byte> Level0 => new(Live, Width * Height * 4);

    /// <summary>Every level's RGBA bytes.</summary>
    public Span<byte> All => new(Live, checked((int)Bytes));

    private byte* Live => data != null ? data : throw new ObjectDisposedException(nameof(MipChain));

    public int WidthOf(int level) => Side(Width, level);

    public int HeightOf(int level) => Side(Height, level);

    /// <summary>Where <paramref name="level"/> starts, in bytes from level 0.</summary>
    public long OffsetOf(int level)
    {
        long offset = 0;
        for (int i = 0; i < level; i++) offset += 4L * Side(Width, i) * Side(Height, i);
        return offset;
    }

    /// <summary>The first byte of <paramref name="level"/>.</summary>
    public IntPtr PointerTo(int level) => (IntPtr)(Live + OffsetOf(level));

    /// <summary>A zeroed chain for a raster of the given size.</summary>
    public static MipChain Allocate(int width, int height) => new(width, height);

    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of the whole chain of a raster of the given size.</summary>
    public static long BytesOf(int width, int height)
    {
        long total = 0;
        for (int i = 0, levels = LevelCount(width, height); i < levels; i++) total += 4L * Side(width, i) * Side(height, i);
        return total;
    }

    /// <summary>Fills the levels below 0 from level 0 (premultiplied), then makes every level straight alpha with bled edges.</summary>
    public void BuildLevels()
    {
        var all = All;
        int offset = 0;
        for (int level = 1; level < Levels; level++)
        {
            int sw = Side(Width, level - 1), sh = Side(Height, level - 1);
            int next = offset + sw * sh * 4;
            Halve(all.Slice(offset, sw * sh * 4), sw, sh, all[next..], Side(Width, level), Side(Height, level));
            offset = next;
        }
        Unpremultiply(all);
        offset = 0;
        for (int level = 0; level < Levels; level++)
        {
            int w = Side(Width, level), h = Side(Height, level);
            BleedEdges(all.Slice(offset, w * h * 4), w, h);
            offset += w * h * 4;
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }

    private static int Side(int size, int level) => Math.Max(1, size >> level);

    /// <summary>Box filter of 2 x 2 source pixels (clamped at odd edges) into each target pixel.</summary>
    private static void Halve(ReadOnlySpan<byte> source, int sw, int sh, Span<byte> target, int tw, int th)
    {
        for (int y = 0; y < th; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int t = (y * tw + x) * 4;
                for (int k = 0; k < 4; k++)
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }

    private static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            if (alpha is 0 or 255) continue;
            for (int k = 0; k < 3; k++) rgba[i + k] = (byte)Math.Min(255, (rgba[i + k] * 255 + alpha / 2) / alpha);
        }
    }

    /// <summary>Gives fully transparent pixels the mean colour of their visible neighbours, two pixels deep.</summary>
    private static void BleedEdges(Span<byte> rgba, int w, int h)
    {
        int count = w * h;
        // Native masks: a background's would otherwise be a large managed array kept committed after the load.
        var filled = new Span<bool>(NativeMemory.Alloc((nuint)count), count);
        var next = new Span<bool>(NativeMemory.Alloc((nuint)count), count);
        try
        {
            for (int i = 0; i < count; i++) filled[i] = rgba[i * 4 + 3] != 0;
            filled.CopyTo(next);
            for (int pass = 0; pass < 2; pass++)
            {
                for (int y = 0; y < h; y++)
                {
                    for (int x = 0; x < w; x++)
                    {
                        int index = y * w + x;
                        if (filled[index]) continue;
                        int r = 0, g = 0, b = 0, n = 0;
                        for (int dy = -1; dy <= 1; dy++)
                        {
                            int ny = y + dy;
                            if (ny < 0 || ny >= h) continue;
                            for (int dx = -1; dx <= 1; dx++)
                            {
                                int nx = x + dx;
                                if (nx < 0 || nx >= w || !filled[ny * w + nx]) continue;
                                int p = (ny * w + nx) * 4;
                                r += rgba[p]; g += rgba[p + 1]; b += rgba[p + 2];
                                n++;
                            }
                        }
                        if (n == 0) continue;
                        int t = index * 4;
                        rgba[t] = (byte)(r / n); rgba[t + 1] = (byte)(g / n); rgba[t + 2] = (byte)(b / n);
                        next[index] = true;
                    }
                }
                next.CopyTo(filled);
            }
        }
        finally
        {
            fixed (bool* f = filled) NativeMemory.Free(f);
            fixed (bool* n = next) NativeMemory.Free(n);
        }
    }
}
