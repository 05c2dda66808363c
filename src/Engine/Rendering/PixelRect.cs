namespace Kitroom.Engine.Rendering;

/// <summary>
/// A rectangle of whole pixels in texture space: X grows to the right, Y grows upwards from the bottom row.
/// A rectangle with no area is empty; all empty rectangles compare as <see cref="Empty"/> after a union.
/// </summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static readonly PixelRect Empty = default;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>One past the rightmost column.</summary>
    public int XMax => X + Width;

    /// <summary>One past the topmost row.</summary>
    public int YMax => Y + Height;

    public static PixelRect FromMinMax(int xMin, int yMin, int xMax, int yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The smallest rectangle holding both; an empty side is ignored.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (other.IsEmpty) return IsEmpty ? Empty : this;
        if (IsEmpty) return other;
        return FromMinMax(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
    }

    /// <summary>The overlap of both, or <see cref="Empty"/>.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var r = FromMinMax(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));
        return r.IsEmpty ? Empty : r;
    }

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;
}
