/*
 * Decodes PNG bytes into a flat RGBA array, four bytes a pixel in row order, so that the window
 * tests can sample and compare screenshots. Decode walks the file's chunks, takes the size and
 * colour type from IHDR, joins the IDAT data and inflates it. Unfilter then rebuilds the rows,
 * which ToRgba widens to four channels. A format outside the supported set ends in
 * InvalidDataException, not a partly decoded image.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace IdleBrevolta.Tests.Window;

/// <summary>A decoded PNG (8-bit grey, grey-alpha, RGB or RGBA, not interlaced) as RGBA pixels.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Alpha is dropped. Callers keep x within the row: x equal to Width would address the first
    /// pixel of the next row.
    /// </summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>The rectangle of the image from (x, y), clamped to it.</summary>
    public PngImage Crop(int x, int y, int width, int height)
    {
        x = Math.Clamp(x, 0, Width);
        y = Math.Clamp(y, 0, Height);
        // The corner is clamped first, so the upper bounds here cannot be negative. In an image
        // 100 wide, x 90 with width 30 gives a crop 10 wide.
        width = Math.Clamp(width, 0, Width - x);
        height = Math.Clamp(height, 0, Height - y);
        var rgba = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(Rgba, ((y + row) * Width + x) * 4, rgba, row * width * 4, width * 4);
        return new PngImage(width, height, rgba);
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        // Another chunk is read only if its length and type, eight bytes together, still fit.
        for (int at = Signature.Length; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                // Bytes per pixel for each colour type; 0 marks one that is refused below, such as
                // palette images.
                channels = colour switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"Unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}.");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Steps over length, type, data and the unread checksum: a 13-byte IHDR advances 25
            // bytes.
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no header.");
        // The IDAT chunks form one zlib stream, so inflating waits until they are joined, and
        // starts from the beginning.
        compressed.Position = 0;
        var raw = new MemoryStream();
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress)) inflate.CopyTo(raw);
        return new PngImage(width, height, ToRgba(Unfilter(raw.ToArray(), width, height, channels), width * height, channels));
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth).</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row carries one filter byte before its pixels: a 2 by 2 RGB image needs (6 + 1) * 2
        // = 14 bytes.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("The PNG's image data is short.");
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row is predicted from a row of zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours come from rows already rebuilt, not from the filtered input, so rows
                // and bytes must be processed in order.
                int left = x >= bpp ? row[x - bpp] : 0;
                int up = above[x];
                int corner = x >= bpp ? above[x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 becomes 4.
                row[x] = (byte)(line[x] + predictor);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int count, int channels)
    {
        var rgba = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            var s = pixels.AsSpan(i * channels, channels);
            (byte r, byte g, byte b, byte a) = channels switch
            {
                1 => (s[0], s[0], s[0], (byte)255),
                2 => (s[0], s[0], s[0], s[1]),
                3 => (s[0], s[1], s[2], (byte)255),
                _ => (s[0], s[1], s[2], s[3]),
            };
            rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b; rgba[i * 4 + 3] = a;
        }
        return rgba;
    }
}
