using SkiaSharp;
using Svg.Skia;

namespace IdleBrevolta.Desktop.Art;

/// <summary>RGBA pixels with premultiplied alpha, rows top to bottom.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);

/// <summary>
/// Renders SVG text into pixels with Svg.Skia, and moves rasters to and from PNG for the raster cache.
/// Safe to call from several threads at once.
/// </summary>
public static class SvgRasterizer
{
    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The picture at the given size, or null when the SVG draws nothing.</summary>
    public static RasterImage? Render(string svgText, int width, int height)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture;
        if (picture == null) return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        using var bitmap = new SKBitmap(InfoOf(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return new RasterImage(width, height, bitmap.GetPixelSpan().ToArray());
    }

    public static byte[]? EncodePng(RasterImage image)
    {
        using var bitmap = new SKBitmap();
        var pixels = image.Pixels;
        unsafe
        {
            fixed (byte* p = pixels)
            {
                if (!bitmap.InstallPixels(InfoOf(image.Width, image.Height), (IntPtr)p, image.Width * 4)) return null;
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                return data?.ToArray();
            }
        }
    }

    /// <summary>The cached raster, or null when the bytes are not a PNG of the expected size.</summary>
    public static RasterImage? DecodePng(byte[] png, int width, int height)
    {
        using var bitmap = SKBitmap.Decode(png, InfoOf(width, height));
        if (bitmap == null || bitmap.Width != width || bitmap.Height != height) return null;
        return new RasterImage(width, height, bitmap.GetPixelSpan().ToArray());
    }
}
