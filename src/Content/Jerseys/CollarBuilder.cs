using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The collar of a cut, a separate mesh: a thin rounded band following the neckline and lying on the garment
/// just in front of it (the front of the band faces the viewer, its back faces away). Texture u runs along the
/// band, one unit per world unit, so a rib texture repeats along it; v runs across it.
/// </summary>
internal static class CollarBuilder
{
    private const float Lift = 0.12f;
    private const int AcrossSamples = 5;

    public static string MeshName(JerseyCut cut) => $"Collar {cut.Id} {cut.Collar}";

    public static Mesh? Build(GarmentSurface surface, CollarStyle style)
    {
        var o = surface.Outline;
        var band = style switch
        {
            CollarStyle.Polo => new Band(OpenPath(o, 1.0f), Closed: false, Thickness: 0.7f, Width: t => 4.2f + 1.8f * Ends(t, 0.3f), Tip: 2.4f),
            CollarStyle.Stand => new Band(OpenPath(o, 0.8f), Closed: false, Thickness: 1.0f, Width: _ => 2.8f, Tip: 0f),
            CollarStyle.Rib => new Band(Polyline.Join(o.FrontNeck, Polyline.Reversed(o.BackNeck)), Closed: true, Thickness: 0.55f,
                Width: _ => o.Cut.Fit == JerseyFit.Padded ? 2.4f : 1.8f, Tip: 0f),
            _ => (Band?)null,
        };
        if (band == null) return null;
        var b = band.Value;

        var centre = new Vector2(0f, (o.FrontNeckY + o.NeckSide.Y) * 0.5f - 1f);
        float length = Polyline.Length(b.Path) + (b.Closed ? Vector2.Distance(b.Path[^1], b.Path[0]) : 0f);
        int count = Math.Max(16, (int)(length / 0.8f));
        var points = b.Closed ? Polyline.Resample(Polyline.Join(b.Path, [b.Path[0]]), count + 1)[..^1] : Polyline.Resample(b.Path, count);
        int columns = b.Closed ? count + 1 : count;

        Blunt(points, b.Closed);
        var normals = OutwardNormals(points, b.Closed, centre);
        var grid = new Vector2[columns, AcrossSamples];
        for (int k = 0; k < columns; k++)
        {
            int i = k % count;
            float t = k / (float)(columns - 1);
            var outer = points[i] + normals[i] * b.Width(t) + new Vector2(0f, -b.Tip * Ends(t, 0.12f));
            for (int j = 0; j < AcrossSamples; j++) grid[k, j] = Vector2.Lerp(points[i], outer, j / (float)(AcrossSamples - 1));
        }

        float Mid(Vector2 p) => MathF.Min(GarmentSurface.MidPlane, surface.FrontZ(p) - b.Thickness - Lift);
        float Puff(int k, int j)
        {
            // Sin(π) comes out a hair below zero in floats: its root would put the outer edge at NaN.
            float across = MathF.Sqrt(MathF.Max(0f, MathF.Sin(MathF.PI * j / (AcrossSamples - 1))));
            float end = b.Closed ? 1f : MathF.Sqrt(MathF.Min(1f, MathF.Min(k, columns - 1 - k) / 2f));
            return b.Thickness * across * end;
        }
        Vector2 Uv(int k, int j, bool front) => new(k * length / count, (front ? 0f : 0.5f) + 0.5f * j / (AcrossSamples - 1));

        var buffer = new MeshBuffer();
        buffer.AddGrid(grid, (k, j, p) => new Vector3(p, Mid(p) - Puff(k, j)), (k, j, _) => Uv(k, j, true), towardViewer: true);
        buffer.AddGrid(grid, (k, j, p) => new Vector3(p, Mid(p) + Puff(k, j)), (k, j, _) => Uv(k, j, false), towardViewer: false);
        return buffer.ToMesh(MeshName(o.Cut));
    }

    /// <summary>
    /// Unit normals pointing away from the neck opening, smoothed along the path: where the front and back
    /// necklines meet in a sharp corner, raw normals would swing so fast that the band's outer edge crossed itself.
    /// </summary>
    private static Vector2[] OutwardNormals(Vector2[] points, bool closed, Vector2 centre)
    {
        int n = points.Length;
        var normals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var tangent = points[Wrap(i + 1, n, closed)] - points[Wrap(i - 1, n, closed)];
            var normal = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
            normals[i] = Vector2.Dot(normal, points[i] - centre) < 0f ? -normal : normal;
        }
        var next = new Vector2[n];
        for (int pass = 0; pass < 10; pass++)
        {
            for (int i = 0; i < n; i++)
                next[i] = Vector2.Normalize(normals[Wrap(i - 1, n, closed)] + 2f * normals[i] + normals[Wrap(i + 1, n, closed)]);
            (normals, next) = (next, normals);
        }
        return normals;
    }

    /// <summary>
    /// Rounds the path's sharp corners (where a deep front neckline meets the back one at a few degrees, a band
    /// laid along the spike would cross itself); open ends stay where they are.
    /// </summary>
    private static void Blunt(Vector2[] points, bool closed)
    {
        int n = points.Length;
        var next = new Vector2[n];
        for (int pass = 0; pass < 6; pass++)
        {
            for (int i = 0; i < n; i++)
                next[i] = !closed && (i == 0 || i == n - 1)
                    ? points[i]
                    : (points[Wrap(i - 1, n, closed)] + 2f * points[i] + points[Wrap(i + 1, n, closed)]) * 0.25f;
            next.CopyTo(points, 0);
        }
    }

    /// <summary>From one front end of the neckline round the back to the other, stopping <paramref name="gap"/> short of the middle.</summary>
    private static List<Vector2> OpenPath(GarmentOutline o, float gap)
    {
        var leftFront = Polyline.Reversed(o.FrontNeck.Where(p => p.X <= -gap));
        var rightFront = Polyline.Reversed(o.FrontNeck.Where(p => p.X >= gap));
        return Polyline.Join(leftFront, o.BackNeck, rightFront);
    }

    /// <summary>1 at either end of 0..1, falling to 0 over <paramref name="span"/>.</summary>
    private static float Ends(float t, float span)
    {
        float e = MathF.Max(0f, 1f - MathF.Min(t, 1f - t) / span);
        return e * e;
    }

    private static int Wrap(int i, int count, bool closed) => closed ? ((i % count) + count) % count : Math.Clamp(i, 0, count - 1);

    private readonly record struct Band(List<Vector2> Path, bool Closed, float Thickness, Func<float, float> Width, float Tip);
}
