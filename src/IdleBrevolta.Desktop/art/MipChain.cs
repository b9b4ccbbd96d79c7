namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// A raster and its halved copies down to one pixel, one after another in the layout raylib uploads
/// (level n is max(1, width >> n) by max(1, height >> n)), in straight alpha. Levels are averaged with
/// premultiplied alpha, and transparent pixels next to the picture take its colours, so that filtering
/// (which raylib does in straight alpha) does not darken the edges.
/// </summary>
public sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>RGBA bytes of every level.</summary>
    public byte[] Data { get; }

    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    public static MipChain Build(RasterImage image)
    {
        int levels = LevelCount(image.Width, image.Height);
        long total = 0;
        for (int i = 0; i < levels; i++) total += 4L * Side(image.Width, i) * Side(image.Height, i);
        var data = new byte[total];
        image.Pixels.AsSpan(0, image.Width * image.Height * 4).CopyTo(data);
        int offset = 0;
        for (int level = 1; level < levels; level++)
        {
            int sw = Side(image.Width, level - 1), sh = Side(image.Height, level - 1);
            int next = offset + sw * sh * 4;
            Halve(data.AsSpan(offset, sw * sh * 4), sw, sh, data.AsSpan(next), Side(image.Width, level), Side(image.Height, level));
            offset = next;
        }
        Unpremultiply(data);
        offset = 0;
        for (int level = 0; level < levels; level++)
        {
            int w = Side(image.Width, level), h = Side(image.Height, level);
            BleedEdges(data.AsSpan(offset, w * h * 4), w, h);
            offset += w * h * 4;
        }
        return new MipChain(image.Width, image.Height, levels, data);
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
        var filled = new bool[w * h];
        for (int i = 0; i < filled.Length; i++) filled[i] = rgba[i * 4 + 3] != 0;
        var next = (bool[])filled.Clone();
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
            next.CopyTo(filled, 0);
        }
    }
}
