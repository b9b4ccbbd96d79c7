/*
 * Stores a colour as four bytes and derives others from it; the struct is readonly, so its
 * operations return new values and leave the source unchanged.
 */
using System.Globalization;

namespace IdleBrevolta.Platform;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Gray = new(128, 128, 128);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        // Reads two hex digits at index i, so "#FF8000" gives 255, 128, 0. The length check above
        // keeps the slice in bounds, and a non-hex digit throws FormatException.
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    /// <summary>
    /// Scales the present alpha instead of replacing it: A = 200 with 0.5 gives 100.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    /// <summary>Component-wise product, as a tint applied to a picture.</summary>
    public Color Multiply(Color other) => new(
        (byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>
    /// The casts drop the fraction, so 255 * 0.5 becomes 127; alpha is kept.
    /// </summary>
    public Color Darken(float factor) => new(
        (byte)(R * factor), (byte)(G * factor), (byte)(B * factor), A);
}
