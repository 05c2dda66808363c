/*
 * Hands out vertex buffers ready to draw and refreshes them only when the data behind them has
 * changed. A Get overload looks up the cached copy, compares the stored mesh and version numbers
 * with the current ones, and then runs Build for a full upload, Reshape for a skinned pose, or
 * neither. Draw takes that copy and one sub-mesh index. Build and Reshape share two scratch
 * arrays, so each prepared span has to be uploaded before the next one of the same type is
 * prepared. EndFrame lets the cache release copies that have gone unused, so callers fetch with
 * Get each frame rather than keep a copy.
 */
using System.Numerics;
using Kitroom.Engine.Rendering;
using Raylib_cs;
using Color = Kitroom.Engine.Mathematics.Color;
using Mesh = Kitroom.Engine.Rendering.Mesh;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// GPU buffers of the meshes drawn, keyed by mesh (or, for a skinned renderer, by the renderer, whose deformed
/// shape is its own). A mesh is uploaded again when its <see cref="Mesh.Version"/> moves; a skinned renderer's
/// positions, normals and tangents are rewritten in place when its blend weights move. Triangles are handed
/// to OpenGL in reverse order: our front faces wind clockwise on screen, OpenGL's counter-clockwise.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// A 16-bit index reaches vertices 0 to 65535, so 65536 vertices still fit and 65537 do not.
    /// </summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>
    /// The key type is object because meshes and skinned renderers share this one cache, which
    /// compares keys by reference.
    /// </summary>
    private readonly GpuCopies<object, GpuMesh> m_Meshes = new(Release);
    /// <summary>
    /// Grown when needed and never shrunk. Positions and normals both pass through this array, so
    /// its contents last only until the next Prepare.
    /// </summary>
    private Vector3[] m_Scratch3 = [];
    private Vector4[] m_Scratch4 = [];

    /// <summary>
    /// Returns null when there is nothing to draw. Otherwise the lookup also stamps the copy as
    /// used in this frame, which keeps it from being released.
    /// </summary>
    public GpuMesh? Get(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (mesh == null || mesh.VertexCount == 0) return null;
        var gpu = m_Meshes.Use(mesh);
        // A new copy has no mesh and version -1, so its first use always builds.
        if (gpu.Mesh != mesh || gpu.MeshVersion != mesh.Version) Build(gpu, mesh, mesh.Vertices, mesh.Normals, mesh.Tangents, dynamic: false);
        return gpu;
    }

    /// <summary>
    /// Keyed by renderer, so two renderers sharing one mesh can hold different poses at once.
    /// </summary>
    public GpuMesh? Get(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh;
        if (mesh == null || mesh.VertexCount == 0) return null;
        var gpu = m_Meshes.Use(renderer);
        // The mesh itself is compared as well as its version, because a renderer can be given
        // another mesh whose version number happens to be the same.
        if (gpu.Mesh != mesh || gpu.MeshVersion != mesh.Version)
            Build(gpu, mesh, renderer.CurrentVertices, renderer.CurrentNormals, renderer.CurrentTangents, dynamic: true);
        else if (gpu.WeightsVersion != renderer.WeightsVersion)
            Reshape(gpu, renderer.CurrentVertices, renderer.CurrentNormals, renderer.CurrentTangents);
        // Recorded after either path, since a full build also uploads the current pose and needs
        // no reshape on the next call.
        gpu.WeightsVersion = renderer.WeightsVersion;
        return gpu;
    }

    /// <summary>
    /// The shader, its uniforms and its textures must be set beforehand; only the geometry is
    /// chosen here.
    /// </summary>
    public static void Draw(GpuMesh gpu, int subMesh)
    {
        var (first, count) = gpu.SubMeshes[subMesh];
        if (count == 0) return;
        Rlgl.EnableVertexArray(gpu.VertexArray);
        // The offset counts indices, not bytes, and the null pointer makes OpenGL read from the
        // element buffer recorded in the vertex array.
        if (gpu.SourceVertex == null) Rlgl.DrawVertexArrayElements(first, count, null);
        else Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
    }

    public void EndFrame() => m_Meshes.EndFrame();

    /// <summary>
    /// Fills a copy from scratch: frees the old buffers, picks indexed or expanded vertices,
    /// uploads five attributes, then lays out the sub-mesh ranges. Positions, normals and tangents
    /// are passed in because a skinned renderer supplies deformed ones, while texture coordinates,
    /// colors and triangles come from the mesh.
    /// </summary>
    private void Build(GpuMesh gpu, Mesh mesh, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector4> tangents, bool dynamic)
    {
        // Must come before the new handles are stored, or the old ones would be overwritten and
        // leak.
        Release(gpu);
        int n = mesh.VertexCount;
        // Too large a mesh is expanded to one GPU vertex per triangle corner: 70,000 vertices with
        // 100,000 triangles become 300,000 GPU vertices and no indices.
        int[]? map = n > MaxIndexedVertices ? Unindexed(mesh) : null;
        int count = map?.Length ?? n;
        gpu.SourceVertex = map;
        gpu.Mesh = mesh;
        gpu.MeshVersion = mesh.Version;

        // Texture coordinates that do not match the vertex count are replaced by zeros.
        var uv = mesh.UV.Length == n ? Gather(mesh.UV, map) : new Vector2[count];
        var colors = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            int source = map?[i] ?? i;
            // Without one color per vertex the mesh is drawn as white.
            var c = mesh.Colors.Length == n ? mesh.Colors[source] : Color.White;
            colors[i * 4] = c.R8;
            colors[i * 4 + 1] = c.G8;
            colors[i * 4 + 2] = c.B8;
            colors[i * 4 + 3] = c.A8;
        }

        // The vertex array stays enabled until the end of the method, so it records each attribute
        // layout and the element buffer loaded below.
        gpu.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.VertexArray);
        // Uploaded before the normals are prepared, which may overwrite the same scratch array.
        // Missing normals become straight up, and missing tangents become (1, 0, 0, 1).
        gpu.Buffers[GpuMesh.Positions] = Attribute(GpuMesh.Positions, 3, Prepare(ref m_Scratch3, positions, map, count, Vector3.Zero), dynamic);
        gpu.Buffers[GpuMesh.TexCoords] = Attribute(GpuMesh.TexCoords, 2, uv.AsSpan(), false);
        gpu.Buffers[GpuMesh.Normals] = Attribute(GpuMesh.Normals, 3, Prepare(ref m_Scratch3, normals.Length == n ? normals : [], map, count, Vector3.UnitY), dynamic);
        gpu.Buffers[GpuMesh.Tangents] = Attribute(GpuMesh.Tangents, 4, Prepare(ref m_Scratch4, tangents.Length == n ? tangents : [], map, count, Vector4.UnitX + Vector4.UnitW), dynamic);
        fixed (byte* c = colors) gpu.Buffers[GpuMesh.Colors] = Rlgl.LoadVertexBuffer(c, colors.Length, false);
        // Normalized, so a byte of 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(GpuMesh.Colors, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(GpuMesh.Colors);

        gpu.SubMeshes = new (int, int)[mesh.SubMeshCount];
        if (map == null)
        {
            var indices = new ushort[mesh.TriangleCount * 3];
            int at = 0;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var triangles = mesh.GetTriangles(s);
                // Ranges follow one another: sub-meshes of 6 and 9 indices get (0, 6) and (6, 9).
                gpu.SubMeshes[s] = (at, triangles.Length);
                for (int i = 0; i < triangles.Length; i += 3)
                {
                    // The second and third corners swap places, so 0, 1, 2 is stored as 0, 2, 1.
                    indices[at++] = (ushort)triangles[i];
                    indices[at++] = (ushort)triangles[i + 2];
                    indices[at++] = (ushort)triangles[i + 1];
                }
            }
            // A mesh without triangles still gets room for one index; the pointer of an empty
            // array is null, so no data is read.
            fixed (ushort* p = indices) gpu.Elements = Rlgl.LoadVertexBufferElement(p, Math.Max(1, indices.Length) * sizeof(ushort), false);
        }
        else
        {
            // Offsets here count GPU vertices and match the map only because Unindexed walks the
            // sub-meshes in the same order.
            int at = 0;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                int length = mesh.GetTriangles(s).Length;
                gpu.SubMeshes[s] = (at, length);
                at += length;
            }
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>New positions, normals and tangents for the same vertices.</summary>
    private void Reshape(GpuMesh gpu, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector4> tangents)
    {
        int n = gpu.Mesh!.VertexCount;
        // The map from the last build is reused, so the count equals the size the buffers were
        // created with and the rewrite fits.
        var map = gpu.SourceVertex;
        int count = map?.Length ?? n;
        Rewrite(gpu.Buffers[GpuMesh.Positions], Prepare(ref m_Scratch3, positions, map, count, Vector3.Zero));
        // When the count does not match, the buffer keeps what it already holds.
        if (normals.Length == n) Rewrite(gpu.Buffers[GpuMesh.Normals], Prepare(ref m_Scratch3, normals, map, count, Vector3.UnitY));
        if (tangents.Length == n) Rewrite(gpu.Buffers[GpuMesh.Tangents], Prepare(ref m_Scratch4, tangents, map, count, Vector4.UnitX + Vector4.UnitW));
    }

    private static void Rewrite<T>(uint buffer, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* p = data) Rlgl.UpdateVertexBuffer(buffer, p, data.Length * sizeof(T), 0);
    }

    /// <summary>
    /// Loading leaves the buffer bound, and the attribute call then ties that buffer to the
    /// location in the enabled vertex array. Stride 0 means tightly packed values.
    /// </summary>
    private static uint Attribute<T>(int location, int components, ReadOnlySpan<T> data, bool dynamic) where T : unmanaged
    {
        uint buffer;
        fixed (T* p = data) buffer = Rlgl.LoadVertexBuffer(p, Math.Max(1, data.Length) * sizeof(T), dynamic);
        Rlgl.SetVertexAttribute((uint)location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    /// <summary>The values per GPU vertex: the source itself, or gathered through the map, or the default where there are none.</summary>
    private static ReadOnlySpan<T> Prepare<T>(ref T[] scratch, ReadOnlySpan<T> values, int[]? map, int count, T fallback) where T : unmanaged
    {
        // The common case passes the caller's span through without copying. Past this point a
        // non-empty span is read through the map, so values must be empty or hold one entry per
        // mesh vertex.
        if (map == null && values.Length == count) return values;
        if (scratch.Length < count) scratch = new T[count];
        var span = scratch.AsSpan(0, count);
        if (values.IsEmpty) span.Fill(fallback);
        else for (int i = 0; i < count; i++) span[i] = values[map![i]];
        return span;
    }

    /// <summary>
    /// Without a map this is the mesh's own array, not a copy, so it must only be read.
    /// </summary>
    private static T[] Gather<T>(T[] values, int[]? map) => map == null ? values : [.. map.Select(i => values[i])];

    /// <summary>The vertex behind each corner of each triangle, in OpenGL's winding.</summary>
    private static int[] Unindexed(Mesh mesh)
    {
        var map = new int[mesh.TriangleCount * 3];
        int at = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (int i = 0; i < triangles.Length; i += 3)
            {
                map[at++] = triangles[i];
                map[at++] = triangles[i + 2];
                map[at++] = triangles[i + 1];
            }
        }
        return map;
    }

    /// <summary>
    /// Vertex array 0 marks a copy with nothing on the GPU, so a new or already released one is
    /// skipped. Static, because the cache's field initializer passes it as the release callback.
    /// </summary>
    private static void Release(GpuMesh gpu)
    {
        if (gpu.VertexArray == 0) return;
        Rlgl.UnloadVertexArray(gpu.VertexArray);
        foreach (var buffer in gpu.Buffers) Rlgl.UnloadVertexBuffer(buffer);
        if (gpu.Elements != 0) Rlgl.UnloadVertexBuffer(gpu.Elements);
        gpu.VertexArray = 0;
        gpu.Elements = 0;
        Array.Clear(gpu.Buffers);
    }

    /// <summary>
    /// Deletes OpenGL objects, so the graphics context must still exist.
    /// </summary>
    public void Dispose() => m_Meshes.Clear();
}
