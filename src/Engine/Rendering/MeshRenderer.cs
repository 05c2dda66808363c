using Kitroom.Engine.Mathematics;


namespace Kitroom.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? m_Filter;

    /// <summary>The mesh drawn, or null without a filter or mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (m_Filter == null || m_Filter.IsDestroyed) m_Filter = GetComponent<MeshFilter>();
            return m_Filter?.SharedMesh;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh == null ? new Bounds(Transform.Position, default) : mesh.Bounds.Transform(Transform.LocalToWorldMatrix);
        }
    }
}
