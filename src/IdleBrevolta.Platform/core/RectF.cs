/*
 * Stores a corner and a size and derives the far edges on demand, so hit tests, overlap and
 * clipping share the same Right and Bottom.
 */
using System.Numerics;

namespace IdleBrevolta.Platform;

/// <summary>An axis-aligned rectangle in canvas units (y grows downwards).</summary>
public struct RectF : IEquatable<RectF>
{
    public float X, Y, Width, Height;

    public RectF(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    public readonly float Right => X + Width;
    public readonly float Bottom => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Left and top edges count, right and bottom do not, so a point on the border of two adjoining
    /// rectangles hits just one.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    /// <summary>
    /// Strict comparisons mean rectangles that merely share an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(in RectF other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>
    /// Disjoint inputs give zero size, not negative: X 0, width 10 against X 20, width 5 yields X
    /// 20, width 0.
    /// </summary>
    public readonly RectF Intersect(in RectF other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>
    /// A negative amount grows the rectangle; an oversized one stops at zero size, though the
    /// corner still moves the full amount.
    /// </summary>
    public readonly RectF Inset(float amount) =>
        new(X + amount, Y + amount, MathF.Max(0, Width - 2 * amount), MathF.Max(0, Height - 2 * amount));

    /// <summary>
    /// Compares exactly, without tolerance, so rounding differences make rectangles unequal.
    /// </summary>
    public readonly bool Equals(RectF other) =>
        X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is RectF r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(RectF a, RectF b) => a.Equals(b);
    public static bool operator !=(RectF a, RectF b) => !a.Equals(b);
    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
