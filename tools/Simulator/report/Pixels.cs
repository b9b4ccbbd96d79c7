/*
 * Holds a picture as one byte array, three bytes per pixel, row after row from the top. Line draws
 * through FillRect and FillRect through Set, so the bounds check in Set clips every shape at the
 * picture's edges. Row and the indexer read the same array back.
 */
namespace IdleBrevolta.Simulator.Report;

/// <summary>An RGB pixel buffer with the few drawing operations a chart needs.</summary>
public sealed class Pixels
{
    private readonly byte[] rgb;

    public Pixels(int width, int height, (byte r, byte g, byte b) background)
    {
        Width = width;
        Height = height;
        rgb = new byte[width * height * 3];
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }

    public ReadOnlySpan<byte> Row(int y) => rgb.AsSpan(y * Width * 3, Width * 3);

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public void Set(int x, int y, (byte r, byte g, byte b) colour)
    {
        // As uint a negative coordinate becomes huge (-1 turns into 4294967295), so one comparison
        // per axis rejects both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 3;
        (rgb[i], rgb[i + 1], rgb[i + 2]) = colour;
    }

    public void FillRect(int x, int y, int width, int height, (byte r, byte g, byte b) colour)
    {
        for (int row = y; row < y + height; row++)
            for (int column = x; column < x + width; column++) Set(column, row, colour);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide, stepped along its longer axis.</summary>
    public void Line(double x0, double y0, double x1, double y1, (byte r, byte g, byte b) colour, int thickness = 2)
    {
        // One step per pixel of the longer axis leaves no gaps: from (0, 0) to (10, 4) takes 10
        // steps, each moving y by 0.4.
        int steps = (int)Math.Ceiling(Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)));
        for (int i = 0; i <= steps; i++)
        {
            // A line of no length has zero steps; t = 0 avoids 0/0 and draws a single dot.
            double t = steps == 0 ? 0 : (double)i / steps;
            int x = (int)Math.Round(x0 + (x1 - x0) * t), y = (int)Math.Round(y0 + (y1 - y0) * t);
            FillRect(x - thickness / 2, y - thickness / 2, thickness, thickness, colour);
        }
    }
}
