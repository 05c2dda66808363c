using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Physics;

/// <summary>
/// A collider made of a mesh's triangles: <see cref="SharedMesh"/>, or the current blend-shape shape of
/// <see cref="SkinnedMesh"/>. When neither is set it takes the skinned mesh renderer or the mesh filter of its
/// own object. Rays hit front faces only unless <see cref="Physics.QueriesHitBackfaces"/> is set.
/// <para>
/// Its triangle tree is rebuilt when the mesh or its <see cref="Mesh.Version"/> changes and refitted when
/// blend-shape weights move, lazily, at the next query.
/// </para>
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleBvh? m_Tree;
    private Mesh? m_BuiltMesh;
    private int m_BuiltMeshVersion = -1;
    private int m_BuiltWeightsVersion = -1;

    public Mesh? SharedMesh { get; set; }

    /// <summary>Follow this renderer's deformed shape; it takes precedence over <see cref="SharedMesh"/>.</summary>
    public SkinnedMeshRenderer? SkinnedMesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (!Prepare(out _)) return new Bounds(Transform.Position, default);
            return m_Tree!.RootBounds.Transform(Transform.LocalToWorldMatrix);
        }
    }

    private protected override bool Cast(Ray ray, float maxDistance, ref RaycastHit hit)
    {
        if (!Prepare(out var mesh)) return false;
        var toLocal = Transform.WorldToLocalMatrix;
        // Unnormalised on purpose: distances along the local direction stay world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!m_Tree!.Raycast(origin, direction, maxDistance, Physics.QueriesHitBackfaces, out var found)) return false;

        var normal = Vector3.Normalize(Vector3.TransformNormal(found.FaceNormal, Matrix4x4.Transpose(toLocal)));
        if (Vector3.Dot(normal, ray.Direction) > 0f) normal = -normal;
        float w = 1f - found.U - found.V;
        var uv = mesh.UV;
        hit.Distance = found.Distance;
        hit.Point = ray.GetPoint(found.Distance);
        hit.Normal = normal;
        hit.TriangleIndex = found.Triangle;
        hit.BarycentricCoordinate = new Vector3(w, found.U, found.V);
        hit.TextureCoord = uv.Length == mesh.VertexCount
            ? uv[found.A] * w + uv[found.B] * found.U + uv[found.C] * found.V
            : Vector2.Zero;
        return true;
    }

    /// <summary>Brings the tree up to date with the mesh it stands for; false without a mesh.</summary>
    private bool Prepare(out Mesh mesh)
    {
        var skinned = SkinnedMesh;
        var source = skinned?.SharedMesh ?? SharedMesh;
        if (skinned == null && source == null)
        {
            skinned = GetComponent<SkinnedMeshRenderer>();
            source = skinned?.SharedMesh ?? GetComponent<MeshFilter>()?.SharedMesh;
        }
        mesh = source!;
        if (source == null) return false;

        int weights = skinned?.SharedMesh == source ? skinned.WeightsVersion : 0;
        if (m_Tree == null || m_Tree.Owner != this)
        {
            m_Tree = new TriangleBvh(this);
            m_BuiltMesh = null;
        }
        if (source == m_BuiltMesh && source.Version == m_BuiltMeshVersion)
        {
            if (weights != m_BuiltWeightsVersion) m_Tree.Refit(Positions(skinned, source));
        }
        else
        {
            m_Tree.Build(source, Positions(skinned, source));
            m_BuiltMesh = source;
            m_BuiltMeshVersion = source.Version;
        }
        m_BuiltWeightsVersion = weights;
        return true;
    }

    private static ReadOnlySpan<Vector3> Positions(SkinnedMeshRenderer? skinned, Mesh mesh) =>
        skinned != null && skinned.SharedMesh == mesh ? skinned.CurrentVertices : mesh.Vertices;
}
