/*
 * Answers how far a point lies from a closed outline, and on which side, using two indexes built
 * once in the constructor. One index lists segments by grid cell for the distance, the other lists
 * them by grid row for the side test. SignedDistance maps the point to a cell, measures against
 * that cell's list and takes its sign from Inside. Nothing changes after construction, so a new
 * outline needs a new field.
 */
using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Signed distance to a closed outline (positive inside), exact up to <see cref="Reach"/> and clamped beyond:
/// the garment's rim only needs to know how close the seam is. Segments are kept in buckets, so a query looks
/// at the few segments nearby instead of the whole outline.
/// </summary>
internal sealed class LoopField
{
    public const float Reach = 8f;
    private const float Cell = 2f;

    private readonly Vector2[] m_A, m_B;
    /// <summary>
    /// Indexed row * m_Columns + column. A segment sits in each cell its box, grown by Reach,
    /// touches, so a query needs only its own cell.
    /// </summary>
    private readonly List<int>[] m_Near;
    private readonly List<int>[] m_Rows;
    private readonly Vector2 m_Origin;
    private readonly int m_Columns, m_RowCount;

    public LoopField(IReadOnlyList<Vector2> loop)
    {
        int n = loop.Count;
        m_A = new Vector2[n];
        m_B = new Vector2[n];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            m_A[i] = loop[i];
            m_B[i] = loop[(i + 1) % n];
            min = Vector2.Min(min, loop[i]);
            max = Vector2.Max(max, loop[i]);
        }
        // The margin of 10 exceeds Reach, so the border cells hold no segments. Points off the
        // grid are clamped into them and come out as -Reach.
        m_Origin = min - new Vector2(Reach + Cell);
        var size = max - min + new Vector2(2f * (Reach + Cell));
        m_Columns = (int)MathF.Ceiling(size.X / Cell) + 1;
        m_RowCount = (int)MathF.Ceiling(size.Y / Cell) + 1;
        m_Near = new List<int>[m_Columns * m_RowCount];
        m_Rows = new List<int>[m_RowCount];
        for (int i = 0; i < m_Near.Length; i++) m_Near[i] = new List<int>();
        for (int i = 0; i < m_Rows.Length; i++) m_Rows[i] = new List<int>();
        for (int s = 0; s < n; s++)
        {
            var lo = Vector2.Min(m_A[s], m_B[s]);
            var hi = Vector2.Max(m_A[s], m_B[s]);
            var (c0, r0) = CellOf(lo - new Vector2(Reach));
            var (c1, r1) = CellOf(hi + new Vector2(Reach));
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++)
                    m_Near[r * m_Columns + c].Add(s);
            var (_, y0) = CellOf(lo);
            var (_, y1) = CellOf(hi);
            for (int r = y0; r <= y1; r++) m_Rows[r].Add(s);
        }
    }

    public float SignedDistance(Vector2 p)
    {
        var (c, r) = CellOf(p);
        // Starting from Reach squared is what clamps the result: with nothing nearer than 8, the
        // root gives 8.
        float best = Reach * Reach;
        foreach (int s in m_Near[r * m_Columns + c])
        {
            var ab = m_B[s] - m_A[s];
            float t = Math.Clamp(Vector2.Dot(p - m_A[s], ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, m_A[s] + ab * t));
        }
        float d = MathF.Sqrt(best);
        return Inside(p, r) ? d : -d;
    }

    private bool Inside(Vector2 p, int row)
    {
        bool inside = false;
        foreach (int s in m_Rows[row])
        {
            var a = m_A[s];
            var b = m_B[s];
            // Even-odd test along a ray towards +x, so the loop's winding does not matter.
            // Comparing with > on both ends counts a shared corner once and skips level segments,
            // which would otherwise divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private (int Column, int Row) CellOf(Vector2 p)
    {
        var g = (p - m_Origin) / Cell;
        return (Math.Clamp((int)g.X, 0, m_Columns - 1), Math.Clamp((int)g.Y, 0, m_RowCount - 1));
    }
}
