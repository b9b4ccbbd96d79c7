using SkiaSharp;
using Svg.Skia;

namespace IdleBrevolta.Desktop.Art;

/// <summary>Renders SVG text into PNG bytes of a given size with Svg.Skia. Safe to call from several threads at once.</summary>
public static class SvgRasterizer
{
    /// <summary>The PNG bytes, or null when the SVG draws nothing.</summary>
    public static byte[]? RenderPng(string svgText, int width, int height)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture;
        if (picture == null) return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface == null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }
}
