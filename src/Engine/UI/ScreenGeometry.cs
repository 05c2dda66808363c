using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>Where user-interface rectangles lie on screen. The screen looks straight down the Z axis.</summary>
internal static class ScreenGeometry
{
    /// <summary>
    /// Whether the screen point lies on the rectangle as it is seen: the line through the point along Z meets
    /// the rectangle's plane inside it, so an element turned about its vertical axis (a card on a wheel)
    /// is hit where it is drawn. An element seen edge-on is never hit.
    /// </summary>
    public static bool Contains(RectTransform rect, Vector2 point) => Contains(rect.WorldToLocalMatrix, rect.Rect, point);

    /// <summary>The same test against a rectangle as it was placed: its world-to-local matrix and local rectangle.</summary>
    public static bool Contains(Matrix4x4 inverse, Rect rect, Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, 0f), inverse);
        var along = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(local.Z) > 1e-4f)
        {
            if (MathF.Abs(along.Z) < 1e-6f) return false;
            local -= along * (local.Z / along.Z);
        }
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The screen rectangle (pixels, origin bottom left) that bounds the element as drawn.</summary>
    public static Rect ScreenRectOf(RectTransform rect) => BoundsIn(rect, null);

    /// <summary>The rectangle that bounds the element in the local space of <paramref name="space"/>; on screen when null.</summary>
    public static Rect BoundsIn(RectTransform rect, Transform? space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = space?.InverseTransformPoint(corner) ?? corner;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
