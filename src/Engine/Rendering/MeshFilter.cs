namespace Kitroom.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same object draws. <see cref="Mesh"/> is this filter's
/// own copy, made on first read (as <see cref="Renderer.Material"/> is); <see cref="SharedMesh"/> is the mesh
/// as assigned.
/// </summary>
public sealed class MeshFilter : Scene.Component
{
    public Mesh? SharedMesh { get; set; }

    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh == null || SharedMesh.InstanceOwner == this) return SharedMesh;
            SharedMesh = new Mesh(SharedMesh) { Name = SharedMesh.Name + " (Instance)", InstanceOwner = this };
            return SharedMesh;
        }
        set => SharedMesh = value;
    }
}
