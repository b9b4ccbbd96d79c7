namespace IdleBrevolta.Tests.Window;

/// <summary>A rectangle of a screenshot in window pixels, with the measures the window tests make on it.</summary>
internal readonly record struct PixelRegion(PngImage Image, int X, int Y, int Width, int Height)
{
    public static PixelRegion Whole(PngImage image) => new(image, 0, 0, image.Width, image.Height);

    /// <summary>The region clamped to the image, rounded outwards from window coordinates.</summary>
    public static PixelRegion Of(PngImage image, float x, float y, float width, float height)
    {
        int left = Math.Clamp((int)MathF.Floor(x), 0, image.Width), top = Math.Clamp((int)MathF.Floor(y), 0, image.Height);
        int right = Math.Clamp((int)MathF.Ceiling(x + width), left, image.Width);
        int bottom = Math.Clamp((int)MathF.Ceiling(y + height), top, image.Height);
        return new PixelRegion(image, left, top, right - left, bottom - top);
    }

    public static float Luma((byte R, byte G, byte B) p) => 0.299f * p.R + 0.587f * p.G + 0.114f * p.B;

    /// <summary>The share of the region's pixels for which the test holds (0 for an empty region).</summary>
    public float Share(Func<(byte R, byte G, byte B), bool> test)
    {
        if (Width == 0 || Height == 0) return 0;
        int hits = 0;
        for (int y = Y; y < Y + Height; y++)
            for (int x = X; x < X + Width; x++)
                if (test(Image.Pixel(x, y))) hits++;
        return hits / (float)(Width * Height);
    }

    public float MeanLuma()
    {
        if (Width == 0 || Height == 0) return 0;
        double sum = 0;
        for (int y = Y; y < Y + Height; y++)
            for (int x = X; x < X + Width; x++)
                sum += Luma(Image.Pixel(x, y));
        return (float)(sum / (Width * Height));
    }

    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (int y = Y; y < Y + Height; y++)
            for (int x = X; x < X + Width; x++)
            {
                var (r, g, b) = Image.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
            }
        return colours.Count;
    }
}
