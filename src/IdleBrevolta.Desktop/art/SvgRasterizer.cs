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

    /// <summary>A picture of more pixels than this is drawn in bands on several threads: a first frame waits for the largest.</summary>
    public const int BandedFrom = 512 * 1024;

    /// <summary>Rows per band: a 1080 x 1920 wall draws in eight.</summary>
    private const int BandRows = 256;

    /// <summary>Draws the picture over the chain's level 0; false when the SVG draws nothing.</summary>
    public static bool Render(string svgText, MipChain target)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture;
        if (picture == null) return false;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return false;
        if ((long)target.Width * target.Height < BandedFrom) return RenderRows(picture, bounds, target, 0, target.Height);
        // A recorded picture is immutable: each band plays it back on its own canvas over its own rows.
        int bands = (target.Height + BandRows - 1) / BandRows;
        int drawn = 0;
        Parallel.For(0, bands, band =>
        {
            int top = band * BandRows;
            if (RenderRows(picture, bounds, target, top, Math.Min(BandRows, target.Height - top))) Interlocked.Increment(ref drawn);
        });
        return drawn == bands;
    }

    /// <summary>Draws rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of the picture into the chain's level 0.</summary>
    private static bool RenderRows(SKPicture picture, SKRect bounds, MipChain target, int top, int rows)
    {
        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(target.Width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!bitmap.InstallPixels(info, target.Pointer + top * target.Width * 4, target.Width * 4)) return false;
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        canvas.Scale(target.Width / bounds.Width, target.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return true;
    }

    /// <summary>A small picture with what the art uses most: a gradient, a clip path, paths and shapes under a transform.</summary>
    private const string WarmUpSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 16 16\"><defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">" +
        "<stop offset=\"0\" stop-color=\"#cea080\"/><stop offset=\"1\" stop-color=\"#a0663e\"/></linearGradient>" +
        "<clipPath id=\"c\"><rect x=\"1\" y=\"1\" width=\"14\" height=\"14\" rx=\"2\"/></clipPath></defs>" +
        "<g clip-path=\"url(#c)\" transform=\"translate(1 1) scale(0.9)\"><rect width=\"16\" height=\"16\" fill=\"url(#g)\"/>" +
        "<path d=\"M2 8 Q8 2 14 8 L14 14 Z\" fill=\"#ffbd80\" stroke=\"#5a3a22\" stroke-width=\"1\" opacity=\"0.8\"/>" +
        "<circle cx=\"8\" cy=\"8\" r=\"3\" fill=\"#fff\"/><ellipse cx=\"4\" cy=\"4\" rx=\"2\" ry=\"1\" fill=\"#000\"/></g></svg>";

    /// <summary>
    /// Rasterises, encodes and decodes a small picture once: the first use of the SVG parser, Skia and the PNG codec
    /// loads and compiles them (some 180 ms), which a first frame would otherwise wait for. Run while the window opens.
    /// </summary>
    public static void WarmUp()
    {
        using var mips = MipChain.Allocate(16, 16);
        if (!Render(WarmUpSvg, mips) || EncodePng(mips) is not { } png) return;
        DecodePng(png, mips);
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
