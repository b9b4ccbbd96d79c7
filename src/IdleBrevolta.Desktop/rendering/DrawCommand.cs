using System.Runtime.InteropServices;
using IdleBrevolta.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

public enum EDrawKind
{
    Rect,
    RoundedRect,
    RectLines,
    RoundedRectLines,
    Circle,
    Line,
    Texture,
    NineSlice,
    Text,
}

/// <summary>
/// One drawing primitive of a frame, in canvas units, with everything raylib needs to draw it: two frames drew the
/// same thing where their commands are equal byte for byte (and their texts equal). Only 4-byte fields, so the
/// struct has no padding whose bytes could differ.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawCommand
{
    public EDrawKind Kind;

    /// <summary>
    /// The rectangle drawn; for a line its two ends (X, Y) and (Width, Height); for a circle its centre and radius
    /// (Width); for text its top-left corner.
    /// </summary>
    public RectF Geometry;

    /// <summary>
    /// The clip in force, as the window pixels it lets through: a clip that moves by less than a pixel (a progress
    /// bar's fill cut at its value) draws the same command until it reaches another pixel.
    /// </summary>
    public PixelRect Clip;

    public RlColor Color;

    /// <summary>Corner radius of rounded rectangles; font size of text.</summary>
    public float Size;

    /// <summary>Stroke or line thickness.</summary>
    public float Thickness;

    /// <summary>Rotation of a picture about its centre, in degrees.</summary>
    public float Rotation;

    public Texture2D Texture;

    /// <summary>Nine-slice border in texture pixels, across and down.</summary>
    public int BorderX, BorderY;

    /// <summary>Texture pixels per canvas unit of the picture's own size (nine-slice only).</summary>
    public float PixelsPerUnit;
}
