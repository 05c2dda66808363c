using Kitroom.Engine.Rendering;
using Material = Kitroom.Engine.Rendering.Material;

namespace Kitroom.Desktop.Scene3D;

/// <summary>One thing to draw for a camera: a sub-mesh with its material, or a sprite or text quad.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public GpuMesh? Mesh;
    public int SubMesh;
    public Material? Material;
    public MeshProgram? Program;
    public RenderQuad Quad;

    /// <summary>Distance along the camera's view axis, for drawing transparent things back to front.</summary>
    public float Depth;

    /// <summary>Position in the frame's list of renderers.</summary>
    public int Order;
}
