using System.Numerics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// Simple shapes for scenery, props and tests, each centred on the origin with normals, tangents and
/// texture coordinates.
/// </summary>
public static class PrimitiveMesh
{
    /// <summary>A box of the given side lengths; each face maps the whole texture.</summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new Builder();
        var h = size * 0.5f;
        // Each face: outward normal, the direction that is up when looking at it, and its half-sizes along right and up.
        b.Face(Vector3.UnitX * h.X, Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y));
        b.Face(-Vector3.UnitX * h.X, -Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y));
        b.Face(Vector3.UnitY * h.Y, Vector3.UnitY, Vector3.UnitZ, new Vector2(h.X, h.Z));
        b.Face(-Vector3.UnitY * h.Y, -Vector3.UnitY, -Vector3.UnitZ, new Vector2(h.X, h.Z));
        b.Face(Vector3.UnitZ * h.Z, Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y));
        b.Face(-Vector3.UnitZ * h.Z, -Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y));
        return b.Build("Cube");
    }

    /// <summary>A square in the XY plane facing −Z (towards a camera that looks along +Z); u along +X, v along +Y.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new Builder();
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(size * 0.5f));
        return b.Build("Quad");
    }

    /// <summary>A square in the XZ plane facing +Y, cut into <paramref name="segments"/>² cells.</summary>
    public static Mesh Plane(float size = 10f, int segments = 10)
    {
        var b = new Builder();
        b.Face(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(size * 0.5f), segments, segments);
        return b.Build("Plane");
    }

    /// <summary>A latitude-longitude sphere; u runs around, v from the bottom pole to the top.</summary>
    public static Mesh Sphere(float radius = 0.5f, int longitudes = 24, int latitudes = 16)
    {
        var b = new Builder();
        b.Grid(longitudes, latitudes, (u, v) =>
        {
            float lon = u * 2f * MathF.PI;
            float lat = (v - 0.5f) * MathF.PI;
            var n = new Vector3(MathF.Sin(lon) * MathF.Cos(lat), MathF.Sin(lat), -MathF.Cos(lon) * MathF.Cos(lat));
            return (n * radius, n, new Vector2(u, v));
        });
        return b.Build("Sphere");
    }

    /// <summary>An upright cylinder with closed ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int sides = 24)
    {
        var b = new Builder();
        float half = height * 0.5f;
        b.Grid(sides, 1, (u, v) =>
        {
            var n = Around(u);
            return (n * radius + Vector3.UnitY * (v * height - half), n, new Vector2(u, v));
        });
        // The top cap's rings run inwards and the bottom's outwards, so both wind towards their outside.
        b.Grid(sides, 1, (u, v) => Cap(Around(u) * radius * (1f - v), half, Vector3.UnitY, radius));
        b.Grid(sides, 1, (u, v) => Cap(Around(u) * radius * v, -half, -Vector3.UnitY, radius));
        return b.Build("Cylinder");
    }

    private static Vector3 Around(float u) => new(MathF.Sin(u * 2f * MathF.PI), 0f, -MathF.Cos(u * 2f * MathF.PI));

    private static (Vector3, Vector3, Vector2) Cap(Vector3 offset, float y, Vector3 normal, float radius) =>
        (offset + Vector3.UnitY * y, normal, new Vector2(0.5f + offset.X / (2f * radius), 0.5f + offset.Z / (2f * radius)));

    private sealed class Builder
    {
        private readonly List<Vector3> m_Positions = [];
        private readonly List<Vector3> m_Normals = [];
        private readonly List<Vector2> m_UV = [];
        private readonly List<int> m_Triangles = [];

        /// <summary>A flat rectangle seen from outside: right = cross(normal, up).</summary>
        public void Face(Vector3 center, Vector3 normal, Vector3 up, Vector2 halfSize, int segmentsU = 1, int segmentsV = 1)
        {
            var right = Vector3.Cross(normal, up);
            Grid(segmentsU, segmentsV, (u, v) =>
                (center + right * ((u * 2f - 1f) * halfSize.X) + up * ((v * 2f - 1f) * halfSize.Y), normal, new Vector2(u, v)));
        }

        /// <summary>
        /// A grid of (segmentsU + 1) × (segmentsV + 1) vertices. The surface faces the side from which growing u
        /// points right and growing v points up.
        /// </summary>
        public void Grid(int segmentsU, int segmentsV, Func<float, float, (Vector3 Position, Vector3 Normal, Vector2 UV)> at)
        {
            int start = m_Positions.Count;
            for (int j = 0; j <= segmentsV; j++)
            {
                for (int i = 0; i <= segmentsU; i++)
                {
                    var (p, n, uv) = at((float)i / segmentsU, (float)j / segmentsV);
                    m_Positions.Add(p);
                    m_Normals.Add(n);
                    m_UV.Add(uv);
                }
            }
            int row = segmentsU + 1;
            for (int j = 0; j < segmentsV; j++)
            {
                for (int i = 0; i < segmentsU; i++)
                {
                    int p00 = start + j * row + i, p10 = p00 + 1, p01 = p00 + row, p11 = p01 + 1;
                    m_Triangles.AddRange([p00, p11, p10, p11, p00, p01]);
                }
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = [.. m_Positions],
                Normals = [.. m_Normals],
                UV = [.. m_UV],
            };
            mesh.Triangles = [.. m_Triangles];
            mesh.RecalculateTangents();
            return mesh;
        }
    }
}
