using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// Draws <see cref="SharedMesh"/> deformed by its blend shapes, one weight per shape in 0..100. The deformed
/// shape is evaluated on demand (for drawing, for a mesh collider) and kept until the mesh or a weight changes.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const float MaxBlendShapeWeight = 100f;

    private Mesh? m_Mesh;
    private float[] m_Weights = [];
    private bool m_AnyWeight;

    // The evaluated shape and what it was evaluated from.
    private Vector3[] m_Positions = [];
    private Vector3[] m_Normals = [];
    private Vector4[] m_Tangents = [];
    private Bounds m_ShapeBounds;
    private Mesh? m_EvaluatedMesh;
    private int m_EvaluatedMeshVersion = -1;
    private int m_EvaluatedWeightsVersion = -1;

    public Mesh? SharedMesh
    {
        get => m_Mesh;
        set
        {
            if (m_Mesh == value) return;
            m_Mesh = value;
            WeightsVersion++;
        }
    }

    /// <summary>Bumped whenever a blend-shape weight changes.</summary>
    public int WeightsVersion { get; private set; }

    /// <summary>0 for a shape that was never set.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < (uint)m_Weights.Length ? m_Weights[index] : 0f;

    /// <summary>Sets a weight, clamped to 0..100; an index the mesh does not have is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (m_Mesh == null || (uint)index >= (uint)m_Mesh.BlendShapeCount) return;
        weight = Math.Clamp(weight, 0f, MaxBlendShapeWeight);
        if (m_Weights.Length < m_Mesh.BlendShapeCount) Array.Resize(ref m_Weights, m_Mesh.BlendShapeCount);
        if (m_Weights[index] == weight) return;
        m_Weights[index] = weight;
        m_AnyWeight = Array.Exists(m_Weights, w => w != 0f);
        WeightsVersion++;
    }

    /// <summary>The current positions in the mesh's own space (the mesh's own array when no weight is set).</summary>
    public ReadOnlySpan<Vector3> CurrentVertices
    {
        get
        {
            if (!Evaluate()) return m_Mesh != null ? m_Mesh.Vertices : [];
            return m_Positions;
        }
    }

    public ReadOnlySpan<Vector3> CurrentNormals
    {
        get
        {
            if (!Evaluate()) return m_Mesh != null ? m_Mesh.Normals : [];
            return m_Normals;
        }
    }

    public ReadOnlySpan<Vector4> CurrentTangents
    {
        get
        {
            if (!Evaluate()) return m_Mesh != null ? m_Mesh.Tangents : [];
            return m_Tangents;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (m_Mesh == null) return new Bounds(Transform.Position, default);
            var local = Evaluate() ? m_ShapeBounds : m_Mesh.Bounds;
            return local.Transform(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Brings the evaluated shape up to date; false when the mesh's own arrays are the shape.</summary>
    private bool Evaluate()
    {
        var mesh = m_Mesh;
        if (mesh == null || !m_AnyWeight || mesh.BlendShapeCount == 0) return false;
        if (mesh == m_EvaluatedMesh && mesh.Version == m_EvaluatedMeshVersion && WeightsVersion == m_EvaluatedWeightsVersion) return true;

        int n = mesh.VertexCount;
        if (m_Positions.Length != n) m_Positions = new Vector3[n];
        if (m_Normals.Length != mesh.Normals.Length) m_Normals = new Vector3[mesh.Normals.Length];
        if (m_Tangents.Length != mesh.Tangents.Length) m_Tangents = new Vector4[mesh.Tangents.Length];
        mesh.EvaluateBlendShapes(m_Weights, m_Positions, m_Normals, m_Tangents);
        m_ShapeBounds = Bounds.Enclosing(m_Positions);
        m_EvaluatedMesh = mesh;
        m_EvaluatedMeshVersion = mesh.Version;
        m_EvaluatedWeightsVersion = WeightsVersion;
        return true;
    }
}
