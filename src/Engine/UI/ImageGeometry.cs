using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.UI;

/// <summary>
/// The shapes an image can take, in local space. Radial fills sweep their angle in the rectangle's own
/// 0..1 square, so a quarter of a full turn covers exactly a quarter of any rectangle and the steps of a
/// quarter land on its corners and edge midpoints.
/// </summary>
internal static class ImageGeometry
{
    private static readonly Vector2[] s_SquareCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>The largest rectangle of the given aspect (width / height) inside <paramref name="rect"/>, keeping the pivot in place.</summary>
    public static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var pivot = new Vector2(-rect.X / rect.Width, -rect.Y / rect.Height);
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    /// <summary>
    /// Nine quads: <paramref name="border"/> (left, bottom, right, top, in local units) keeps its size,
    /// shrunk evenly when the rectangle is smaller than two borders; <paramref name="uvBorder"/> is the same
    /// border in texture coordinates.
    /// </summary>
    public static void Sliced(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector4 border, Vector4 uvBorder, bool fillCenter, Color color)
    {
        float sx = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.X, rect.X + border.X * sx, rect.XMax - border.Z * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * sy, rect.YMax - border.W * sy, rect.YMax];
        Span<float> us = [uvMin.X, uvMin.X + uvBorder.X, uvMax.X - uvBorder.Z, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + uvBorder.Y, uvMax.Y - uvBorder.W, uvMax.Y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if ((i == 1 && j == 1 && !fillCenter) || xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
            }
        }
    }

    public static void Filled(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, FillMethod method, FillOrigin origin, bool clockwise, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == FillOrigin.Right) Bar(mesh, rect, uvMin, uvMax, new Vector2(1f - amount, 0f), Vector2.One, color);
                else Bar(mesh, rect, uvMin, uvMax, Vector2.Zero, new Vector2(amount, 1f), color);
                return;
            case FillMethod.Vertical:
                if (origin == FillOrigin.Top) Bar(mesh, rect, uvMin, uvMax, new Vector2(0f, 1f - amount), Vector2.One, color);
                else Bar(mesh, rect, uvMin, uvMax, Vector2.Zero, new Vector2(1f, amount), color);
                return;
        }
        if (amount >= 1f)
        {
            mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax, color);
            return;
        }
        if (method == FillMethod.Radial180)
        {
            // Two quarter turns, one per half, so each half fills like a square of its own.
            var (first, firstCorner, second, secondCorner) = Halves(origin);
            if (!clockwise) (first, firstCorner, second, secondCorner) = (second, secondCorner, first, firstCorner);
            QuarterTurn(mesh, rect, uvMin, uvMax, first, firstCorner, clockwise, MathF.Min(1f, amount * 2f), color);
            if (amount > 0.5f) QuarterTurn(mesh, rect, uvMin, uvMax, second, secondCorner, clockwise, amount * 2f - 1f, color);
            return;
        }
        if (method == FillMethod.Radial90)
        {
            QuarterTurn(mesh, rect, uvMin, uvMax, new Rect(0, 0, 1, 1), origin, clockwise, amount, color);
            return;
        }
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        Fan(mesh, rect, uvMin, uvMax, new Vector2(0.5f), start, clockwise ? -1f : 1f, 360f * amount, color);
    }

    /// <summary>The two halves of a half turn (parts of the unit square) and the corner each turns about; the first is the one a clockwise fill covers first.</summary>
    private static (Rect, FillOrigin, Rect, FillOrigin) Halves(FillOrigin origin)
    {
        Rect left = new(0, 0, 0.5f, 1), right = new(0.5f, 0, 0.5f, 1), bottom = new(0, 0, 1, 0.5f), top = new(0, 0.5f, 1, 0.5f);
        return origin switch
        {
            FillOrigin.Top => (right, FillOrigin.TopLeft, left, FillOrigin.TopRight),
            FillOrigin.Left => (top, FillOrigin.BottomLeft, bottom, FillOrigin.TopLeft),
            FillOrigin.Right => (bottom, FillOrigin.TopRight, top, FillOrigin.BottomRight),
            _ => (left, FillOrigin.BottomRight, right, FillOrigin.BottomLeft),
        };
    }

    /// <summary>A quarter turn about a corner of <paramref name="part"/> (a part of the unit square), sweeping across it.</summary>
    private static void QuarterTurn(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Rect part, FillOrigin corner, bool clockwise, float amount, Color color)
    {
        if (amount <= 0f) return;
        var partRect = Rect.FromMinMax(Place(rect, part.Min), Place(rect, part.Max));
        var partUvMin = Vector2.Lerp(uvMin, uvMax, part.Min);
        var partUvMax = Vector2.Lerp(uvMin, uvMax, part.Max);
        if (amount >= 1f)
        {
            mesh.AddQuad(partRect.Min, partRect.Max, partUvMin, partUvMax, color);
            return;
        }
        // The corner, and the angle (degrees, counter-clockwise from +X) of the first of its two edges.
        var (centre, firstEdge) = corner switch
        {
            FillOrigin.TopLeft => (new Vector2(0, 1), -90f),
            FillOrigin.TopRight => (new Vector2(1, 1), 180f),
            FillOrigin.BottomRight => (new Vector2(1, 0), 90f),
            _ => (Vector2.Zero, 0f),
        };
        // Clockwise turns start from the later edge and sweep towards the earlier one.
        Fan(mesh, partRect, partUvMin, partUvMax, centre, clockwise ? firstEdge + 90f : firstEdge, clockwise ? -1f : 1f, 90f * amount, color);
    }

    private static void Bar(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 from, Vector2 to, Color color) =>
        mesh.AddQuad(Place(rect, from), Place(rect, to), Vector2.Lerp(uvMin, uvMax, from), Vector2.Lerp(uvMin, uvMax, to), color);

    /// <summary>A triangle fan from the centre over the square's boundary, from the start angle through every corner passed to the end angle.</summary>
    private static void Fan(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 centre, float start, float direction, float sweep, Color color)
    {
        int c = AddPoint(mesh, rect, uvMin, uvMax, centre, color);
        int previous = AddPoint(mesh, rect, uvMin, uvMax, OnSquare(centre, start), color);

        // Corners crossed, in sweep order; at most four, sorted by insertion.
        Span<float> turns = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int count = 0;
        for (int k = 0; k < 4; k++)
        {
            var d = s_SquareCorners[k] - centre;
            if (d.LengthSquared() < 1e-12f) continue;
            float turn = Wrap360(direction * (Degrees(MathF.Atan2(d.Y, d.X)) - start));
            if (turn <= 1e-4f || turn >= sweep - 1e-4f) continue;
            int at = count++;
            while (at > 0 && turns[at - 1] > turn)
            {
                turns[at] = turns[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            turns[at] = turn;
            order[at] = k;
        }
        for (int n = 0; n < count; n++)
        {
            int next = AddPoint(mesh, rect, uvMin, uvMax, s_SquareCorners[order[n]], color);
            mesh.AddTriangle(c, previous, next);
            previous = next;
        }
        int last = AddPoint(mesh, rect, uvMin, uvMax, OnSquare(centre, start + direction * sweep), color);
        mesh.AddTriangle(c, previous, last);
    }

    /// <summary>Where the ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 OnSquare(Vector2 centre, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - centre.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -centre.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - centre.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -centre.Y / d.Y);
        return Vector2.Clamp(centre + d * t, Vector2.Zero, Vector2.One);
    }

    private static int AddPoint(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 unit, Color color) =>
        mesh.AddVertex(Place(rect, unit), Vector2.Lerp(uvMin, uvMax, unit), color);

    private static Vector2 Place(Rect rect, Vector2 unit) => rect.Min + unit * rect.Size;

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap360(float degrees)
    {
        float w = degrees % 360f;
        return w < 0f ? w + 360f : w;
    }
}
