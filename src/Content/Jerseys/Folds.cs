using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Folding a laid-out jersey backwards along a straight line: the part past the line wraps round a cylinder
/// of the given radius behind the garment, then lies flat again, so at half a turn it sits upside down behind
/// the back. The radius must exceed the garment's stand-off behind the fold line for the flap to clear it.
/// </summary>
internal static class Folds
{
    /// <summary>Folds everything left of x = −<paramref name="line"/> (or right of +<paramref name="line"/>) back by <paramref name="angle"/>.</summary>
    public static Vector3 Side(Vector3 p, bool left, float line, float angle, float radius, float midPlane)
    {
        float s = left ? -line - p.X : p.X - line;
        if (s <= 0f) return p;
        var (along, depth) = Bend(s, p.Z - midPlane, angle, radius);
        return new Vector3(left ? -line - along : line + along, p.Y, midPlane + depth);
    }

    /// <summary>Folds everything below y = <paramref name="line"/> up behind by <paramref name="angle"/>.</summary>
    public static Vector3 Up(Vector3 p, float line, float angle, float radius, float midPlane)
    {
        float s = line - p.Y;
        if (s <= 0f) return p;
        var (along, depth) = Bend(s, p.Z - midPlane, angle, radius);
        return new Vector3(p.X, line - along, midPlane + depth);
    }

    /// <summary>
    /// Where a point <paramref name="s"/> past the fold line and <paramref name="h"/> behind the middle plane ends
    /// up: its distance past the line and its depth behind the plane after bending by <paramref name="angle"/>.
    /// </summary>
    private static (float Along, float Depth) Bend(float s, float h, float angle, float radius)
    {
        float arc = radius * angle;
        float phi = MathF.Min(s / radius, angle);
        float along = (radius - h) * MathF.Sin(phi);
        float depth = radius - (radius - h) * MathF.Cos(phi);
        if (s > arc)
        {
            along += (s - arc) * MathF.Cos(angle);
            depth += (s - arc) * MathF.Sin(angle);
        }
        return (along, depth);
    }
}
