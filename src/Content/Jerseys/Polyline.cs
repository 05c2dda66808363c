using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>Flat curves for the garment outlines: smooth curves through key points, even resampling, distances.</summary>
internal static class Polyline
{
    /// <summary>A Catmull-Rom curve through <paramref name="points"/> (ends held), as a dense polyline.</summary>
    public static List<Vector2> Smooth(params Vector2[] points)
    {
        const int perSegment = 16;
        var result = new List<Vector2> { points[0] };
        for (int i = 0; i < points.Length - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (int k = 1; k <= perSegment; k++)
            {
                float t = k / (float)perSegment, t2 = t * t, t3 = t2 * t;
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        return result;
    }

    /// <summary>
    /// <paramref name="count"/> points along the polyline, both ends included: evenly spaced, or drawn closer
    /// together towards both ends by <paramref name="crowdEnds"/> (0..1), where a garment's rounded rim needs them.
    /// </summary>
    public static Vector2[] Resample(IReadOnlyList<Vector2> line, int count, float crowdEnds = 0f)
    {
        var lengths = new float[line.Count];
        for (int i = 1; i < line.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(line[i - 1], line[i]);
        float total = lengths[^1];
        var result = new Vector2[count];
        int j = 1;
        for (int k = 0; k < count; k++)
        {
            float even = k / (float)(count - 1);
            float target = total * (even + (0.5f - 0.5f * MathF.Cos(MathF.PI * even) - even) * crowdEnds);
            while (j < line.Count - 1 && lengths[j] < target) j++;
            float span = lengths[j] - lengths[j - 1];
            float t = span > 1e-9f ? Math.Clamp((target - lengths[j - 1]) / span, 0f, 1f) : 0f;
            result[k] = Vector2.Lerp(line[j - 1], line[j], t);
        }
        return result;
    }

    public static float Length(IReadOnlyList<Vector2> line)
    {
        float total = 0f;
        for (int i = 1; i < line.Count; i++) total += Vector2.Distance(line[i - 1], line[i]);
        return total;
    }

    /// <summary>The same curve on the other side of the body (x mirrored), in the same order.</summary>
    public static List<Vector2> Mirror(IEnumerable<Vector2> line) => line.Select(p => new Vector2(-p.X, p.Y)).ToList();

    public static List<Vector2> Reversed(IEnumerable<Vector2> line) => line.Reverse().ToList();

    /// <summary>Joins curves end to start, dropping each joint's repeated point.</summary>
    public static List<Vector2> Join(params IReadOnlyList<Vector2>[] parts)
    {
        var result = new List<Vector2>();
        foreach (var part in parts)
            foreach (var p in part)
                if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-8f) result.Add(p);
        return result;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance from <paramref name="p"/> to an open polyline.</summary>
    public static float DistanceToLine(Vector2 p, IReadOnlyList<Vector2> line)
    {
        float best = float.MaxValue;
        for (int i = 1; i < line.Count; i++) best = MathF.Min(best, DistanceToSegment(p, line[i - 1], line[i]));
        return best;
    }
}
