using System.Globalization;
using System.Xml;

namespace IdleBrevolta.Desktop.Art;

/// <summary>The size of an SVG picture in its own units, read from the root element's viewBox (or width and height).</summary>
public readonly record struct ViewBox(float Width, float Height)
{
    /// <summary>Longest side of a raster, in pixels (a background's).</summary>
    public const int MaxRasterSide = 2048;

    public static ViewBox? Read(string svgText)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg") return null;
            var viewBox = reader.GetAttribute("viewBox");
            if (viewBox != null)
            {
                var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && TryLength(parts[2], out var w) && TryLength(parts[3], out var h))
                    return Valid(w, h);
            }
            if (TryLength(reader.GetAttribute("width"), out var width) && TryLength(reader.GetAttribute("height"), out var height))
                return Valid(width, height);
            return null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// The raster size of a picture drawn at most <paramref name="drawnScale"/> times its view box (in canvas units,
    /// which are the pixels of the largest window): the view box times that scale, its longer side at most 2048.
    /// </summary>
    public (int Width, int Height) RasterSize(float drawnScale)
    {
        float factor = MathF.Min(drawnScale, MaxRasterSide / MathF.Max(Width, Height));
        return (Math.Max(1, (int)MathF.Ceiling(Width * factor)), Math.Max(1, (int)MathF.Ceiling(Height * factor)));
    }

    private static ViewBox? Valid(float w, float h) => w > 0 && h > 0 && float.IsFinite(w) && float.IsFinite(h) ? new ViewBox(w, h) : null;

    private static bool TryLength(string? text, out float value)
    {
        value = 0;
        if (text == null) return false;
        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.Ordinal)) trimmed = trimmed[..^2];
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
