using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.UI;

/// <summary>
/// The triangles a graphic draws. Buffers grow and are reused, so rebuilding a graphic every frame does
/// not allocate once its largest shape has been seen.
/// </summary>
public sealed class UIMesh
{
    private UIVertex[] m_Vertices = new UIVertex[4];
    private int[] m_Indices = new int[6];

    internal UIMesh(Graphic owner) => Owner = owner;

    /// <summary>Object copies share references they do not know; the graphic checks this to get its own mesh.</summary>
    internal Graphic Owner { get; }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => m_Vertices.AsSpan(0, VertexCount);

    /// <summary>Three per triangle, into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => m_Indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        if (VertexCount == m_Vertices.Length) Array.Resize(ref m_Vertices, m_Vertices.Length * 2);
        m_Vertices[VertexCount] = new UIVertex(position, uv, color);
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > m_Indices.Length) Array.Resize(ref m_Indices, m_Indices.Length * 2);
        m_Indices[IndexCount++] = a;
        m_Indices[IndexCount++] = b;
        m_Indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with the matching texture rectangle.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        int i = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Moves every vertex from the graphic's local space to screen pixels.</summary>
    internal void TransformPositions(in Matrix4x4 localToWorld)
    {
        for (int i = 0; i < VertexCount; i++)
        {
            var v = m_Vertices[i];
            var p = Vector3.Transform(new Vector3(v.Position, 0f), localToWorld);
            m_Vertices[i] = v with { Position = new Vector2(p.X, p.Y) };
        }
    }
}
