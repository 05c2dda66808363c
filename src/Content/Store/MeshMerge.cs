using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Store;

/// <summary>
/// Pieces of scenery gathered into one mesh, each placed by its own matrix and tinted through vertex colours,
/// so a bay of posts, rails, hooks and plinths is one draw with one material.
/// </summary>
internal sealed class MeshMerge
{
    private static readonly Mesh Unit = PrimitiveMesh.Cube(1f);

    private readonly List<Vector3> m_Positions = [];
    private readonly List<Vector3> m_Normals = [];
    private readonly List<Vector2> m_UV = [];
    private readonly List<Color> m_Colors = [];
    private readonly List<int> m_Triangles = [];

    public bool IsEmpty => m_Positions.Count == 0;

    /// <summary>Adds <paramref name="piece"/> moved by <paramref name="place"/>; its texture coordinates are scaled by <paramref name="uvScale"/>.</summary>
    public MeshMerge Add(Mesh piece, Matrix4x4 place, Color tint, Vector2? uvScale = null)
    {
        int first = m_Positions.Count;
        // Normals follow the inverse transpose, so a stretched box still shades with its faces' true directions.
        Matrix4x4.Invert(place, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var scale = uvScale ?? Vector2.One;
        var vertices = piece.Vertices;
        var normals = piece.Normals;
        var uv = piece.UV;
        for (int i = 0; i < vertices.Length; i++)
        {
            m_Positions.Add(Vector3.Transform(vertices[i], place));
            m_Normals.Add(i < normals.Length ? Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY);
            m_UV.Add(i < uv.Length ? uv[i] * scale : Vector2.Zero);
            m_Colors.Add(tint);
        }
        foreach (int index in piece.Triangles) m_Triangles.Add(first + index);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>; its faces map the texture once per <paramref name="texelUnits"/> units.</summary>
    public MeshMerge Box(Vector3 centre, Vector3 size, Color tint, float texelUnits = 0f) =>
        Add(Unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), tint,
            texelUnits > 0f ? new Vector2(MathF.Max(size.X, size.Z) / texelUnits, size.Y / texelUnits) : null);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. m_Positions],
            Normals = [.. m_Normals],
            UV = [.. m_UV],
            Colors = [.. m_Colors],
        };
        mesh.Triangles = [.. m_Triangles];
        mesh.RecalculateTangents();
        return mesh;
    }
}
