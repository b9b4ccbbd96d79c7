using SkiaSharp;
using Svg.Skia;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Renders SVG text with Svg.Skia straight into level 0 of a <see cref="MipChain"/> (RGBA, premultiplied alpha), and
/// moves level 0 to and from PNG for the raster cache. Safe to call from several threads at once.
/// </summary>
public static class SvgRasterizer
{
    private static SKImageInfo InfoOf(MipChain target) => new(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Draws the picture over the chain's level 0; false when the SVG draws nothing.</summary>
    public static bool Render(string svgText, MipChain target)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture;
        if (picture == null) return false;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return false;
        using var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(InfoOf(target), target.Pointer, target.Width * 4)) return false;
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(target.Width / bounds.Width, target.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return true;
    }

    /// <summary>Drops Skia's caches (gradients, paths, glyphs) kept from rasterising, once the rasterising is over.</summary>
    public static void ReleaseCaches() => SKGraphics.PurgeAllCaches();

    /// <summary>
    /// Light compression: the "up" filter at zlib level 3 encodes four times faster than the defaults for files about a
    /// third larger, which matters on a first start, when every picture is encoded once.
    /// </summary>
    private static readonly SKPngEncoderOptions CacheEncoding = new(SKPngEncoderFilterFlags.Up, 3);

    public static byte[]? EncodePng(MipChain source)
    {
        using var pixmap = new SKPixmap(InfoOf(source), source.Pointer, source.Width * 4);
        using var data = pixmap.Encode(CacheEncoding);
        return data?.ToArray();
    }

    /// <summary>
    /// Decodes a cached raster into the chain's level 0; false unless the bytes are a whole PNG of the chain's size
    /// (a truncated file would otherwise decode with its missing rows left transparent).
    /// </summary>
    public static bool DecodePng(byte[] png, MipChain target)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        if (codec == null || codec.Info.Width != target.Width || codec.Info.Height != target.Height) return false;
        return codec.GetPixels(InfoOf(target), target.Pointer) == SKCodecResult.Success;
    }
}
