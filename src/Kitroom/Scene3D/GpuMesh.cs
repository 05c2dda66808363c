using Kitroom.Engine.Rendering;

namespace Kitroom.Desktop.Scene3D;

/// <summary>One mesh (or one skinned renderer's deformed mesh) in GPU buffers, and what it was made from.</summary>
internal sealed class GpuMesh : GpuCopy
{
    public const int Positions = 0, TexCoords = 1, Normals = 2, Colors = 3, Tangents = 4, AttributeCount = 5;

    public uint VertexArray;
    public readonly uint[] Buffers = new uint[AttributeCount];
    public uint Elements;

    /// <summary>Per sub-mesh, the first index (or vertex, when not indexed) and how many.</summary>
    public (int First, int Count)[] SubMeshes = [];

    /// <summary>Null when drawn with indices; else the mesh vertex behind each GPU vertex (too many vertices for 16-bit indices).</summary>
    public int[]? SourceVertex;

    public Mesh? Mesh;
    public int MeshVersion = -1;
    public int WeightsVersion = -1;
}
