using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Physics;

/// <summary>
/// A bounding-volume hierarchy over a mesh's triangles, in the mesh's own space. Built once per topology;
/// when only the vertex positions move (blend shapes), <see cref="Refit"/> updates the boxes in linear time.
/// </summary>
internal sealed class TriangleBvh(object owner)
{
    private const int LeafSize = 4;
    private const int MaxDepth = 60;

    private struct Node
    {
        public Vector3 Min;
        /// <summary>Leaf: first triangle slot. Inner node: index of the left child (the right one follows it).</summary>
        public int Start;
        public Vector3 Max;
        /// <summary>Triangles in a leaf; 0 for an inner node.</summary>
        public int Count;
    }

    private Node[] m_Nodes = [];
    private int m_NodeCount;
    // Per triangle slot, in tree order: its global index, its corners, and the corner positions as edges.
    private int[] m_TriangleIndex = [];
    private int[] m_Corners = [];
    private Vector3[] m_V0 = [];
    private Vector3[] m_E1 = [];
    private Vector3[] m_E2 = [];
    private Vector3[] m_Centroids = [];

    /// <summary>The collider the tree belongs to: a copied collider shares the reference at first and must build its own.</summary>
    public object Owner { get; } = owner;

    public int TriangleCount => m_TriangleIndex.Length;

    public Bounds RootBounds => m_NodeCount > 0 ? Bounds.FromMinMax(m_Nodes[0].Min, m_Nodes[0].Max) : default;

    public void Build(Mesh mesh, ReadOnlySpan<Vector3> positions)
    {
        int count = mesh.TriangleCount;
        m_TriangleIndex = new int[count];
        m_Corners = new int[count * 3];
        m_Centroids = new Vector3[count];
        int t = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (int i = 0; i < triangles.Length; i += 3, t++)
            {
                m_TriangleIndex[t] = t;
                m_Corners[t * 3] = triangles[i];
                m_Corners[t * 3 + 1] = triangles[i + 1];
                m_Corners[t * 3 + 2] = triangles[i + 2];
                m_Centroids[t] = (positions[triangles[i]] + positions[triangles[i + 1]] + positions[triangles[i + 2]]) / 3f;
            }
        }
        m_Nodes = new Node[Math.Max(1, 2 * count)];
        m_NodeCount = 1;
        m_Nodes[0] = new Node { Start = 0, Count = count };
        if (count > 0) Split(0, 0);
        m_Centroids = [];
        m_V0 = new Vector3[count];
        m_E1 = new Vector3[count];
        m_E2 = new Vector3[count];
        Refit(positions);
    }

    /// <summary>New positions for the same triangles: the edges and every box are recomputed, the tree kept.</summary>
    public void Refit(ReadOnlySpan<Vector3> positions)
    {
        for (int i = 0; i < m_TriangleIndex.Length; i++)
        {
            var a = positions[m_Corners[i * 3]];
            m_V0[i] = a;
            m_E1[i] = positions[m_Corners[i * 3 + 1]] - a;
            m_E2[i] = positions[m_Corners[i * 3 + 2]] - a;
        }
        // Children always come after their parent, so a backward sweep sees children first.
        for (int n = m_NodeCount - 1; n >= 0; n--)
        {
            ref var node = ref m_Nodes[n];
            if (node.Count > 0)
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    var a = m_V0[i];
                    var b = a + m_E1[i];
                    var c = a + m_E2[i];
                    min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
                    max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
                }
                // A little slack so that rays along a flat box's face are not lost to rounding.
                var pad = new Vector3(1e-5f) + (max - min) * 1e-5f;
                node.Min = min - pad;
                node.Max = max + pad;
            }
            else if (m_NodeCount > 1)
            {
                ref var left = ref m_Nodes[node.Start];
                ref var right = ref m_Nodes[node.Start + 1];
                node.Min = Vector3.Min(left.Min, right.Min);
                node.Max = Vector3.Max(left.Max, right.Max);
            }
        }
    }

    /// <summary>Splits a node at the middle of its centroids' longest axis (or at the median when that leaves a side empty).</summary>
    private void Split(int nodeIndex, int depth)
    {
        int start = m_Nodes[nodeIndex].Start;
        int count = m_Nodes[nodeIndex].Count;
        if (count <= LeafSize || depth >= MaxDepth) return;

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            min = Vector3.Min(min, m_Centroids[i]);
            max = Vector3.Max(max, m_Centroids[i]);
        }
        var extent = max - min;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        if (extent[axis] <= 0f) return;
        float middle = min[axis] + extent[axis] * 0.5f;

        int mid = start;
        for (int i = start; i < start + count; i++)
        {
            if (m_Centroids[i][axis] < middle)
            {
                Swap(i, mid);
                mid++;
            }
        }
        if (mid == start || mid == start + count)
        {
            SortByAxis(start, count, axis);
            mid = start + count / 2;
        }

        int left = m_NodeCount;
        m_NodeCount += 2;
        m_Nodes[left] = new Node { Start = start, Count = mid - start };
        m_Nodes[left + 1] = new Node { Start = mid, Count = start + count - mid };
        m_Nodes[nodeIndex].Start = left;
        m_Nodes[nodeIndex].Count = 0;
        Split(left, depth + 1);
        Split(left + 1, depth + 1);
    }

    private void SortByAxis(int start, int count, int axis)
    {
        var keys = new float[count];
        var order = new int[count];
        for (int i = 0; i < count; i++)
        {
            keys[i] = m_Centroids[start + i][axis];
            order[i] = i;
        }
        Array.Sort(keys, order);
        var triangles = new int[count];
        var corners = new int[count * 3];
        var centroids = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int from = start + order[i];
            triangles[i] = m_TriangleIndex[from];
            corners[i * 3] = m_Corners[from * 3];
            corners[i * 3 + 1] = m_Corners[from * 3 + 1];
            corners[i * 3 + 2] = m_Corners[from * 3 + 2];
            centroids[i] = m_Centroids[from];
        }
        triangles.CopyTo(m_TriangleIndex, start);
        corners.CopyTo(m_Corners, start * 3);
        centroids.CopyTo(m_Centroids, start);
    }

    private void Swap(int i, int j)
    {
        if (i == j) return;
        (m_TriangleIndex[i], m_TriangleIndex[j]) = (m_TriangleIndex[j], m_TriangleIndex[i]);
        (m_Centroids[i], m_Centroids[j]) = (m_Centroids[j], m_Centroids[i]);
        for (int k = 0; k < 3; k++)
            (m_Corners[i * 3 + k], m_Corners[j * 3 + k]) = (m_Corners[j * 3 + k], m_Corners[i * 3 + k]);
    }

    /// <summary>
    /// The nearest triangle along origin + t · direction with 0 ≤ t ≤ <paramref name="maxDistance"/> (the
    /// direction need not be of unit length). Back faces count only when <paramref name="backFaces"/> is set.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, bool backFaces, out BvhHit hit)
    {
        hit = default;
        if (m_NodeCount == 0 || m_TriangleIndex.Length == 0) return false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        float best = maxDistance;
        int bestSlot = -1;
        float bestU = 0f, bestV = 0f;

        Span<int> stack = stackalloc int[MaxDepth * 2 + 4];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref m_Nodes[stack[--top]];
            if (!Bounds.IntersectRay(node.Min, node.Max, origin, inverse, best, out _)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    if (Intersect(i, origin, direction, backFaces, out float t, out float u, out float v) && t <= best)
                    {
                        best = t;
                        bestSlot = i;
                        bestU = u;
                        bestV = v;
                    }
                }
                continue;
            }
            // Visit the nearer child first so that its hit prunes the farther one.
            ref readonly var left = ref m_Nodes[node.Start];
            ref readonly var right = ref m_Nodes[node.Start + 1];
            bool hitLeft = Bounds.IntersectRay(left.Min, left.Max, origin, inverse, best, out float dl);
            bool hitRight = Bounds.IntersectRay(right.Min, right.Max, origin, inverse, best, out float dr);
            if (hitLeft && hitRight)
            {
                bool leftFirst = dl <= dr;
                stack[top++] = leftFirst ? node.Start + 1 : node.Start;
                stack[top++] = leftFirst ? node.Start : node.Start + 1;
            }
            else if (hitLeft) stack[top++] = node.Start;
            else if (hitRight) stack[top++] = node.Start + 1;
        }
        if (bestSlot < 0) return false;
        hit = new BvhHit(best, m_TriangleIndex[bestSlot], bestU, bestV, Vector3.Cross(m_E1[bestSlot], m_E2[bestSlot]),
            m_Corners[bestSlot * 3], m_Corners[bestSlot * 3 + 1], m_Corners[bestSlot * 3 + 2]);
        return true;
    }

    /// <summary>Möller–Trumbore. A front face (clockwise seen from the ray) has a positive determinant.</summary>
    private bool Intersect(int slot, Vector3 origin, Vector3 direction, bool backFaces, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = m_E1[slot];
        var e2 = m_E2[slot];
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (backFaces ? det == 0f : det <= 0f) return false;
        float inv = 1f / det;
        var s = origin - m_V0[slot];
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }
}
