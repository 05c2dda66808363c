using System.Numerics;

namespace Kitroom.Engine.Painting;

/// <summary>
/// Where every texel of a mesh's UV layout lies on the mesh: its object-space position and normal,
/// found by rasterising each triangle in texture space. Texels are kept in a uniform grid over the
/// object's bounds, so a brush visits only the cells its volume overlaps instead of the whole texture.
/// <para>
/// Texels just outside a UV island (up to <see cref="Padding"/> texels) are kept too, placed at the
/// nearest point of their triangle. Bilinear filtering reads them at island edges; giving them the
/// surface position of the edge means both sides of a UV seam take the same paint.
/// </para>
/// </summary>
public sealed class TexelMap
{
    /// <summary>Texels outside a triangle but this close to it (in texels) still belong to it.</summary>
    public const float Padding = 1.5f;

    /// <summary>Texels a grid cell holds on a flat stretch of surface, roughly.</summary>
    private const float TexelsPerCellSide = 4f;

    private const int MaxCells = 1 << 21;

    private TexelMap(int width, int height) { Width = width; Height = height; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Texels that lie on the mesh; each texel of the texture is counted at most once.</summary>
    public int Count { get; private set; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    // Texel data, ordered by grid cell so that a run of cells along x is one contiguous range.
    internal float[] PositionX = [], PositionY = [], PositionZ = [];
    internal float[] NormalX = [], NormalY = [], NormalZ = [];
    internal int[] Pixel = [];

    internal Vector3 GridOrigin;
    internal float CellSize;
    internal int CellsX, CellsY, CellsZ;

    /// <summary>First texel of each cell; one entry more than there are cells.</summary>
    internal int[] CellStart = [];

    /// <summary>
    /// Rasterises the triangles (three indices each) of a mesh into a <paramref name="width"/> ×
    /// <paramref name="height"/> layout. Texel (x, y) has its centre at uv ((x + 0.5) / width, (y + 0.5) / height),
    /// v growing upwards as texture rows do. Where triangles overlap in UV space the first one keeps the texel.
    /// </summary>
    public static TexelMap Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> triangles, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad layout size {width}×{height}");
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Positions, normals and uvs must have one entry per vertex");
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes", nameof(triangles));

        var map = new TexelMap(width, height);
        var raster = new Rasteriser(width, height);
        float area = 0f;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Triangle {t / 3} points past the {positions.Length} vertices");
            area += Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).Length() * 0.5f;
            raster.Draw(uvs[a], uvs[b], uvs[c], t / 3);
        }
        map.Fill(raster, positions, normals, triangles, area);
        return map;
    }

    private void Fill(Rasteriser raster, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> triangles, float area)
    {
        int count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var pos = new Vector3[raster.Owner.Length];
        var nrm = new Vector3[raster.Owner.Length];
        for (int p = 0; p < raster.Owner.Length; p++)
        {
            int tri = raster.Owner[p];
            if (tri < 0) continue;
            var w = raster.Weights[p];
            int i = tri * 3;
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            pos[p] = positions[a] * w.X + positions[b] * w.Y + positions[c] * w.Z;
            var n = normals[a] * w.X + normals[b] * w.Y + normals[c] * w.Z;
            nrm[p] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitZ;
            min = Vector3.Min(min, pos[p]);
            max = Vector3.Max(max, pos[p]);
            count++;
        }
        Count = count;
        if (count == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            CellsX = CellsY = CellsZ = 1;
            CellSize = 1f;
            CellStart = new int[2];
            return;
        }
        BoundsMin = min;
        BoundsMax = max;
        ChooseGrid(min, max, area, count);
        SortIntoCells(raster.Owner, pos, nrm);
    }

    private void ChooseGrid(Vector3 min, Vector3 max, float area, int count)
    {
        float spacing = MathF.Sqrt(MathF.Max(area, 1e-8f) / count);
        float cell = MathF.Max(spacing * TexelsPerCellSide, 1e-4f);
        var extent = max - min;
        while (true)
        {
            CellsX = Math.Max(1, (int)MathF.Ceiling(extent.X / cell) + 1);
            CellsY = Math.Max(1, (int)MathF.Ceiling(extent.Y / cell) + 1);
            CellsZ = Math.Max(1, (int)MathF.Ceiling(extent.Z / cell) + 1);
            if ((long)CellsX * CellsY * CellsZ <= MaxCells) break;
            cell *= 1.5f;
        }
        CellSize = cell;
        GridOrigin = min - new Vector3(cell * 0.5f);
    }

    private void SortIntoCells(int[] owner, Vector3[] pos, Vector3[] nrm)
    {
        int cells = CellsX * CellsY * CellsZ;
        var cellOf = new int[owner.Length];
        CellStart = new int[cells + 1];
        for (int p = 0; p < owner.Length; p++)
        {
            if (owner[p] < 0) { cellOf[p] = -1; continue; }
            int c = CellIndex(pos[p]);
            cellOf[p] = c;
            CellStart[c + 1]++;
        }
        for (int c = 0; c < cells; c++) CellStart[c + 1] += CellStart[c];

        PositionX = new float[Count]; PositionY = new float[Count]; PositionZ = new float[Count];
        NormalX = new float[Count]; NormalY = new float[Count]; NormalZ = new float[Count];
        Pixel = new int[Count];
        var next = (int[])CellStart.Clone();
        for (int p = 0; p < owner.Length; p++)
        {
            int c = cellOf[p];
            if (c < 0) continue;
            int i = next[c]++;
            PositionX[i] = pos[p].X; PositionY[i] = pos[p].Y; PositionZ[i] = pos[p].Z;
            NormalX[i] = nrm[p].X; NormalY[i] = nrm[p].Y; NormalZ[i] = nrm[p].Z;
            Pixel[i] = p;
        }
    }

    private int CellIndex(Vector3 p)
    {
        var g = (p - GridOrigin) / CellSize;
        int x = Math.Clamp((int)g.X, 0, CellsX - 1);
        int y = Math.Clamp((int)g.Y, 0, CellsY - 1);
        int z = Math.Clamp((int)g.Z, 0, CellsZ - 1);
        return (z * CellsY + y) * CellsX + x;
    }

    /// <summary>The range of grid cells an object-space box overlaps; false when it misses the mesh.</summary>
    internal bool CellRange(Vector3 min, Vector3 max, out (int X0, int Y0, int Z0, int X1, int Y1, int Z1) range)
    {
        range = default;
        if (Count == 0 || max.X < BoundsMin.X || max.Y < BoundsMin.Y || max.Z < BoundsMin.Z ||
            min.X > BoundsMax.X || min.Y > BoundsMax.Y || min.Z > BoundsMax.Z) return false;
        var a = (min - GridOrigin) / CellSize;
        var b = (max - GridOrigin) / CellSize;
        range = (Math.Clamp((int)MathF.Floor(a.X), 0, CellsX - 1), Math.Clamp((int)MathF.Floor(a.Y), 0, CellsY - 1),
            Math.Clamp((int)MathF.Floor(a.Z), 0, CellsZ - 1), Math.Clamp((int)MathF.Floor(b.X), 0, CellsX - 1),
            Math.Clamp((int)MathF.Floor(b.Y), 0, CellsY - 1), Math.Clamp((int)MathF.Floor(b.Z), 0, CellsZ - 1));
        return true;
    }

    /// <summary>Object-space position of the texel at pixel (x, y), or null when no triangle covers it.</summary>
    public Vector3? PositionAt(int x, int y)
    {
        int i = IndexOfPixel(y * Width + x);
        return i < 0 ? null : new Vector3(PositionX[i], PositionY[i], PositionZ[i]);
    }

    /// <summary>Object-space normal of the texel at pixel (x, y), or null when no triangle covers it.</summary>
    public Vector3? NormalAt(int x, int y)
    {
        int i = IndexOfPixel(y * Width + x);
        return i < 0 ? null : new Vector3(NormalX[i], NormalY[i], NormalZ[i]);
    }

    private int[]? m_IndexOfPixel;

    private int IndexOfPixel(int pixel)
    {
        if ((uint)pixel >= (uint)(Width * Height)) return -1;
        if (m_IndexOfPixel == null)
        {
            var index = new int[Width * Height];
            Array.Fill(index, -1);
            for (int i = 0; i < Count; i++) index[Pixel[i]] = i;
            m_IndexOfPixel = index;
        }
        return m_IndexOfPixel[pixel];
    }

    /// <summary>
    /// Keeps, per texel, the triangle that covers its centre or, failing that, the nearest triangle within
    /// <see cref="Padding"/> texels, with the barycentric weights of the closest point on it.
    /// </summary>
    private sealed class Rasteriser
    {
        private readonly int m_Width, m_Height;
        private readonly float[] m_Distance;
        public readonly int[] Owner;
        public readonly Vector3[] Weights;

        public Rasteriser(int width, int height)
        {
            m_Width = width;
            m_Height = height;
            Owner = new int[width * height];
            Array.Fill(Owner, -1);
            Weights = new Vector3[width * height];
            m_Distance = new float[width * height];
            Array.Fill(m_Distance, float.MaxValue);
        }

        public void Draw(Vector2 uvA, Vector2 uvB, Vector2 uvC, int triangle)
        {
            var size = new Vector2(m_Width, m_Height);
            Vector2 a = uvA * size, b = uvB * size, c = uvC * size;
            float doubleArea = Cross(b - a, c - a);
            if (MathF.Abs(doubleArea) < 1e-9f) return;

            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) - Padding));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - Padding));
            int x1 = Math.Min(m_Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)) + Padding));
            int y1 = Math.Min(m_Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + Padding));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float wa = Cross(b - p, c - p) / doubleArea;
                    float wb = Cross(c - p, a - p) / doubleArea;
                    float wc = 1f - wa - wb;
                    Vector3 weights;
                    float distance;
                    if (wa >= 0f && wb >= 0f && wc >= 0f)
                    {
                        weights = new Vector3(wa, wb, wc);
                        distance = 0f;
                    }
                    else
                    {
                        weights = ClosestPoint(p, a, b, c, out distance);
                        if (distance > Padding) continue;
                    }
                    int i = y * m_Width + x;
                    // Strictly closer only: the first triangle that covers a texel keeps it.
                    if (distance >= m_Distance[i]) continue;
                    m_Distance[i] = distance;
                    Owner[i] = triangle;
                    Weights[i] = weights;
                }
            }
        }

        private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

        /// <summary>Barycentric weights of the point of triangle abc nearest to p, and that distance.</summary>
        private static Vector3 ClosestPoint(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float distance)
        {
            var best = Vector3.Zero;
            distance = float.MaxValue;
            Consider(p, a, b, new Vector3(1, 0, 0), new Vector3(0, 1, 0), ref best, ref distance);
            Consider(p, b, c, new Vector3(0, 1, 0), new Vector3(0, 0, 1), ref best, ref distance);
            Consider(p, c, a, new Vector3(0, 0, 1), new Vector3(1, 0, 0), ref best, ref distance);
            return best;
        }

        private static void Consider(Vector2 p, Vector2 s, Vector2 e, Vector3 ws, Vector3 we, ref Vector3 best, ref float distance)
        {
            var d = e - s;
            float t = Math.Clamp(Vector2.Dot(p - s, d) / MathF.Max(d.LengthSquared(), 1e-12f), 0f, 1f);
            float dist = Vector2.Distance(p, s + d * t);
            if (dist >= distance) return;
            distance = dist;
            best = ws * (1f - t) + we * t;
        }
    }
}
