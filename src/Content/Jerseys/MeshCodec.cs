using System.Numerics;
using System.Runtime.InteropServices;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// A mesh as the content cache keeps it: name, vertex arrays, the triangles of each sub-mesh, bounds and every
/// blend-shape frame, raw and little-endian as this machine holds them (the cache lives and dies with the
/// machine's build). What is read back is the generated mesh exactly. A frame's normal or tangent deltas that
/// are all zero come back as none, which deforms the same.
/// </summary>
internal static class MeshCodec
{
    public static void Write(BinaryWriter w, Mesh mesh)
    {
        w.Write(mesh.Name);
        WriteArray(w, mesh.Vertices);
        WriteArray(w, mesh.Normals);
        WriteArray(w, mesh.Tangents);
        WriteArray(w, mesh.UV);
        WriteArray(w, mesh.Colors);
        w.Write(mesh.SubMeshCount);
        for (int s = 0; s < mesh.SubMeshCount; s++) WriteArray(w, mesh.GetTriangles(s));
        WriteArray(w, [mesh.Bounds.Center, mesh.Bounds.Extents]);

        int n = mesh.VertexCount;
        var deltas = new[] { new Vector3[n], new Vector3[n], new Vector3[n] };
        w.Write(mesh.BlendShapeCount);
        for (int s = 0; s < mesh.BlendShapeCount; s++)
        {
            w.Write(mesh.GetBlendShapeName(s));
            w.Write(mesh.GetBlendShapeFrameCount(s));
            for (int f = 0; f < mesh.GetBlendShapeFrameCount(s); f++)
            {
                w.Write(mesh.GetBlendShapeFrameWeight(s, f));
                mesh.GetBlendShapeFrameVertices(s, f, deltas[0], deltas[1], deltas[2]);
                foreach (var d in deltas) WriteArray(w, d.AsSpan().IndexOfAnyExcept(Vector3.Zero) < 0 ? [] : d);
            }
        }
    }

    /// <summary>Throws on data that is not a mesh written by <see cref="Write"/>; the cache has checked it is whole.</summary>
    public static Mesh Read(BinaryReader r)
    {
        var mesh = new Mesh(r.ReadString())
        {
            Vertices = ReadArray<Vector3>(r),
            Normals = ReadArray<Vector3>(r),
            Tangents = ReadArray<Vector4>(r),
            UV = ReadArray<Vector2>(r),
            Colors = ReadArray<Color>(r),
        };
        int subMeshes = r.ReadInt32();
        for (int s = 0; s < subMeshes; s++) mesh.SetTriangles(ReadArray<int>(r), s);
        var bounds = ReadArray<Vector3>(r);
        mesh.Bounds = new Bounds { Center = bounds[0], Extents = bounds[1] };

        int shapes = r.ReadInt32();
        for (int s = 0; s < shapes; s++)
        {
            var name = r.ReadString();
            int frames = r.ReadInt32();
            for (int f = 0; f < frames; f++)
            {
                float weight = r.ReadSingle();
                var vertices = ReadArray<Vector3>(r);
                var normals = ReadArray<Vector3>(r);
                var tangents = ReadArray<Vector3>(r);
                mesh.AddBlendShapeFrame(name, weight, vertices.Length == 0 ? new Vector3[mesh.VertexCount] : vertices,
                    normals.Length == 0 ? null : normals, tangents.Length == 0 ? null : tangents);
            }
        }
        return mesh;
    }

    private static void WriteArray<T>(BinaryWriter w, ReadOnlySpan<T> items) where T : unmanaged
    {
        w.Write(items.Length);
        w.Write(MemoryMarshal.AsBytes(items));
    }

    private static T[] ReadArray<T>(BinaryReader r) where T : unmanaged
    {
        int length = r.ReadInt32();
        if (length < 0 || (long)length * Marshal.SizeOf<T>() > r.BaseStream.Length - r.BaseStream.Position)
            throw new InvalidDataException("A mesh array runs past the end of the data");
        var items = new T[length];
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
