using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Vertices and triangles gathered patch by patch. Patches meet at shared points; their normals are averaged
/// there (vertices of one weld class at the same place), so seams between patches shade smoothly.
/// </summary>
internal sealed class MeshBuffer
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Triangles = new();
    private readonly List<int> m_WeldClass = new();
    private readonly List<Vector3?> m_FixedNormal = new();

    /// <summary>
    /// Adds a grid of points as a patch facing the viewer (−z) or away from it. <paramref name="place"/> lifts grid
    /// point [i, j] into 3D, <paramref name="uv"/> gives its texture coordinate. A patch whose cells do not all turn
    /// the same way folds over itself: that is a broken outline, and fails loudly. A patch given a
    /// <paramref name="normal"/> is shaded with it instead of its own shape's.
    /// </summary>
    public void AddGrid(Vector2[,] grid, Func<int, int, Vector2, Vector3> place, Func<int, int, Vector2, Vector2> uv, bool towardViewer,
        int weldClass = 0, Vector3? normal = null)
    {
        int nu = grid.GetLength(0), nv = grid.GetLength(1), first = Positions.Count;
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++)
            {
                Positions.Add(place(i, j, grid[i, j]));
                Uvs.Add(uv(i, j, grid[i, j]));
                m_WeldClass.Add(weldClass);
                m_FixedNormal.Add(normal);
            }

        var cells = new List<(int A, int B, int C, float Turn)>();
        int positive = 0, negative = 0;
        for (int i = 0; i < nu - 1; i++)
            for (int j = 0; j < nv - 1; j++)
            {
                int a = first + i * nv + j, b = a + 1, c = a + nv + 1, d = a + nv;
                foreach (var (p, q, r) in new[] { (a, b, c), (a, c, d) })
                {
                    float turn = Turn(grid, first, nv, p, q, r);
                    if (MathF.Abs(turn) < 1e-5f) continue;
                    if (turn > 0f) positive++; else negative++;
                    cells.Add((p, q, r, turn));
                }
            }
        if (positive > 0 && negative > 0)
        {
            bool fewerPositive = positive < negative;
            var odd = cells.First(c => c.Turn > 0f == fewerPositive);
            var at = grid[(odd.A - first) / nv, (odd.A - first) % nv];
            throw new InvalidOperationException($"Patch folds over itself near {at} ({positive} cells one way, {negative} the other)");
        }
        // Facing the viewer means a face normal cross(b − a, c − a) pointing to −z, that is a negative turn in the plane.
        bool flip = (negative > 0) != towardViewer;
        foreach (var (a, b, c, _) in cells)
        {
            Triangles.Add(a);
            Triangles.Add(flip ? c : b);
            Triangles.Add(flip ? b : c);
        }
    }

    private static float Turn(Vector2[,] grid, int first, int nv, int a, int b, int c)
    {
        Vector2 P(int k) => grid[(k - first) / nv, (k - first) % nv];
        var pa = P(a);
        var ab = P(b) - pa;
        var ac = P(c) - pa;
        return ab.X * ac.Y - ab.Y * ac.X;
    }

    /// <summary>Area-weighted vertex normals of the triangles at <paramref name="positions"/>, averaged over welded vertices.</summary>
    public Vector3[] Normals(IReadOnlyList<Vector3> positions)
    {
        var sum = new Vector3[positions.Count];
        for (int t = 0; t < Triangles.Count; t += 3)
        {
            int a = Triangles[t], b = Triangles[t + 1], c = Triangles[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sum[a] += face; sum[b] += face; sum[c] += face;
        }
        var groups = new Dictionary<(int, int, int, int), Vector3>();
        var keys = new (int, int, int, int)[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            var p = positions[v];
            keys[v] = ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f), m_WeldClass[v]);
            groups[keys[v]] = groups.GetValueOrDefault(keys[v]) + sum[v];
        }
        var normals = new Vector3[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            var n = groups[keys[v]];
            normals[v] = m_FixedNormal[v] ?? (n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : -Vector3.UnitZ);
        }
        return normals;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = Positions.ToArray() };
        mesh.Normals = Normals(Positions);
        mesh.UV = Uvs.ToArray();
        mesh.Triangles = Triangles.ToArray();
        mesh.RecalculateTangents();
        return mesh;
    }
}
