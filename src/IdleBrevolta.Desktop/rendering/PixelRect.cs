using IdleBrevolta.Platform;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, from (X0, Y0) inclusive to (X1, Y1) exclusive.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>Every pixel the rectangle touches, even partly: its scissor box.</summary>
    public static PixelRect Covering(in RectF window) => new(
        (int)MathF.Floor(window.X), (int)MathF.Floor(window.Y),
        (int)MathF.Ceiling(window.Right), (int)MathF.Ceiling(window.Bottom));

    /// <summary>The pixels lying wholly inside the rectangle, which drawing it is sure to cover.</summary>
    public static PixelRect Inside(in RectF window)
    {
        var r = new PixelRect((int)MathF.Ceiling(window.X), (int)MathF.Ceiling(window.Y),
            (int)MathF.Floor(window.Right), (int)MathF.Floor(window.Bottom));
        return r.IsEmpty ? Empty : r;
    }

    public PixelRect Grow(int pixels) => new(X0 - pixels, Y0 - pixels, X1 + pixels, Y1 + pixels);

    public PixelRect Intersect(in PixelRect other)
    {
        var r = new PixelRect(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public PixelRect Union(in PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }

    /// <summary>True when the two share a pixel or an edge.</summary>
    public bool Touches(in PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X0 <= other.X1 && other.X0 <= X1 && Y0 <= other.Y1 && other.Y0 <= Y1;

    public bool Overlaps(in PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    public override string ToString() => $"{Width} x {Height} at ({X0}, {Y0})";

    public bool Contains(in PixelRect other) =>
        !other.IsEmpty && X0 <= other.X0 && Y0 <= other.Y0 && X1 >= other.X1 && Y1 >= other.Y1;
}
