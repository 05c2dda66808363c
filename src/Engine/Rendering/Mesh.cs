using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// Triangle geometry: per-vertex positions, normals, tangents, texture coordinates and optional colours,
/// triangles split into sub-meshes (one per material slot) and blend shapes.
/// <para>
/// Front faces wind clockwise seen from the side they face, so a face normal is
/// cross(b − a, c − a) in our left-handed world. Texture coordinate (0, 0) is the bottom left of a texture.
/// </para>
/// <para>
/// The arrays are handed out and taken by reference, without copying: treat what a getter returns as
/// read-only, or assign the (changed) array back so that <see cref="Version"/> moves and the renderer and
/// mesh colliders pick the change up. Every change bumps <see cref="Version"/>.
/// </para>
/// </summary>
public sealed class Mesh
{
    private Vector3[] m_Vertices = [];
    private Vector3[] m_Normals = [];
    private Vector4[] m_Tangents = [];
    private Vector2[] m_UV = [];
    private Color[] m_Colors = [];
    private readonly List<int[]> m_SubMeshes = [[]];
    private readonly List<BlendShape> m_BlendShapes = [];
    private Bounds m_Bounds;
    private int m_Version;

    /// <summary>Where a deferred mesh's geometry comes from until something first needs it.</summary>
    private Lazy<Mesh>? m_Deferred;

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>A deep copy, blend shapes included.</summary>
    public Mesh(Mesh source)
    {
        source.Made();
        Name = source.Name;
        m_Vertices = (Vector3[])source.m_Vertices.Clone();
        m_Normals = (Vector3[])source.m_Normals.Clone();
        m_Tangents = (Vector4[])source.m_Tangents.Clone();
        m_UV = (Vector2[])source.m_UV.Clone();
        m_Colors = (Color[])source.m_Colors.Clone();
        m_SubMeshes.Clear();
        foreach (var triangles in source.m_SubMeshes) m_SubMeshes.Add((int[])triangles.Clone());
        foreach (var shape in source.m_BlendShapes) m_BlendShapes.Add(shape.Clone());
        m_Bounds = source.m_Bounds;
    }

    public string Name { get; set; }

    /// <summary>
    /// A mesh whose geometry is made the first time anything reads or changes it (drawing, a raycast, painting,
    /// a blend-shape weight): models that may never be shown cost neither the time to make them nor their
    /// memory. <paramref name="make"/> runs once, on whichever thread first needs the geometry, and this mesh
    /// takes over what it returns.
    /// </summary>
    public static Mesh Deferred(string name, Func<Mesh> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new Mesh(name) { m_Deferred = new Lazy<Mesh>(make) };
    }

    /// <summary>False while a <see cref="Deferred"/> mesh's geometry has not been made yet.</summary>
    public bool IsMade => Volatile.Read(ref m_Deferred) == null;

    /// <summary>The component that made this mesh as its own copy, if any.</summary>
    internal object? InstanceOwner { get; set; }

    /// <summary>Bumped on every change of the geometry.</summary>
    public int Version
    {
        get { Made(); return m_Version; }
        private set => m_Version = value;
    }

    public int VertexCount { get { Made(); return m_Vertices.Length; } }

    /// <summary>Takes over the geometry of a deferred mesh, once; nothing for a mesh made in place.</summary>
    private void Made()
    {
        var deferred = Volatile.Read(ref m_Deferred);
        if (deferred == null) return;
        lock (deferred)
        {
            if (m_Deferred == null) return;
            var made = deferred.Value;
            made.Made();
            m_Vertices = made.m_Vertices;
            m_Normals = made.m_Normals;
            m_Tangents = made.m_Tangents;
            m_UV = made.m_UV;
            m_Colors = made.m_Colors;
            m_SubMeshes.Clear();
            m_SubMeshes.AddRange(made.m_SubMeshes);
            m_BlendShapes.AddRange(made.m_BlendShapes);
            m_Bounds = made.m_Bounds;
            m_Version = made.m_Version + 1;
            Volatile.Write(ref m_Deferred, null);
        }
    }

    /// <summary>Setting the positions also recalculates <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get { Made(); return m_Vertices; }
        set
        {
            Made();
            m_Vertices = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>Empty, or one per vertex.</summary>
    public Vector3[] Normals
    {
        get { Made(); return m_Normals; }
        set { Made(); m_Normals = value ?? []; Version++; }
    }

    /// <summary>Empty, or one per vertex: direction of growing u, and in W the sign that gives the bitangent as cross(normal, tangent) · W.</summary>
    public Vector4[] Tangents
    {
        get { Made(); return m_Tangents; }
        set { Made(); m_Tangents = value ?? []; Version++; }
    }

    /// <summary>Empty, or one per vertex.</summary>
    public Vector2[] UV
    {
        get { Made(); return m_UV; }
        set { Made(); m_UV = value ?? []; Version++; }
    }

    /// <summary>Optional: empty (drawn white), or one per vertex.</summary>
    public Color[] Colors
    {
        get { Made(); return m_Colors; }
        set { Made(); m_Colors = value ?? []; Version++; }
    }

    /// <summary>Setting the number of sub-meshes keeps the existing ones and adds empty ones.</summary>
    public int SubMeshCount
    {
        get { Made(); return m_SubMeshes.Count; }
        set
        {
            Made();
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh");
            while (m_SubMeshes.Count > value) m_SubMeshes.RemoveAt(m_SubMeshes.Count - 1);
            while (m_SubMeshes.Count < value) m_SubMeshes.Add([]);
            Version++;
        }
    }

    /// <summary>Number of triangles over all sub-meshes.</summary>
    public int TriangleCount
    {
        get
        {
            Made();
            int count = 0;
            foreach (var triangles in m_SubMeshes) count += triangles.Length / 3;
            return count;
        }
    }

    /// <summary>
    /// The vertex indices of every triangle, three per triangle, sub-meshes one after the other. Setting it
    /// makes a mesh of one sub-mesh.
    /// </summary>
    public int[] Triangles
    {
        get
        {
            Made();
            if (m_SubMeshes.Count == 1) return m_SubMeshes[0];
            var all = new int[TriangleCount * 3];
            int offset = 0;
            foreach (var triangles in m_SubMeshes)
            {
                triangles.CopyTo(all, offset);
                offset += triangles.Length;
            }
            return all;
        }
        set
        {
            Made();
            m_SubMeshes.Clear();
            m_SubMeshes.Add([]);
            SetTriangles(value, 0);
        }
    }

    /// <summary>The triangles of one sub-mesh (by reference).</summary>
    public int[] GetTriangles(int subMesh)
    {
        Made();
        return m_SubMeshes[subMesh];
    }

    /// <summary>Sets the triangles of a sub-mesh; the mesh grows to hold it. Every index must name a vertex.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes", nameof(triangles));
        Made();
        foreach (int index in triangles)
            if ((uint)index >= (uint)m_Vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"Index out of the {m_Vertices.Length} vertices of '{Name}'");
        while (m_SubMeshes.Count <= subMesh) m_SubMeshes.Add([]);
        m_SubMeshes[subMesh] = triangles;
        Version++;
    }

    /// <summary>Box around the positions in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get { Made(); return m_Bounds; }
        set { Made(); m_Bounds = value; Version++; }
    }

    public void RecalculateBounds()
    {
        Made();
        Bounds = Bounds.Enclosing(m_Vertices);
    }

    /// <summary>
    /// Smooth normals from the faces around each vertex, weighted by face area. Vertices that are split
    /// (a seam, a hard edge) keep their own normals.
    /// </summary>
    public void RecalculateNormals()
    {
        Made();
        var normals = new Vector3[m_Vertices.Length];
        foreach (var triangles in m_SubMeshes)
        {
            for (int i = 0; i < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var face = Vector3.Cross(m_Vertices[b] - m_Vertices[a], m_Vertices[c] - m_Vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    /// <summary>Tangents from the texture coordinates and normals, as a normal map expects them.</summary>
    public void RecalculateTangents()
    {
        Made();
        int n = m_Vertices.Length;
        if (m_UV.Length != n || m_Normals.Length != n)
            throw new InvalidOperationException($"Mesh '{Name}' needs texture coordinates and normals for tangents");
        var tan = new Vector3[n];
        var bitan = new Vector3[n];
        foreach (var triangles in m_SubMeshes)
        {
            for (int i = 0; i < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var e1 = m_Vertices[b] - m_Vertices[a];
                var e2 = m_Vertices[c] - m_Vertices[a];
                var d1 = m_UV[b] - m_UV[a];
                var d2 = m_UV[c] - m_UV[a];
                float det = d1.X * d2.Y - d2.X * d1.Y;
                if (MathF.Abs(det) < 1e-12f) continue;
                float r = 1f / det;
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var bt = (e2 * d1.X - e1 * d2.X) * r;
                tan[a] += t; tan[b] += t; tan[c] += t;
                bitan[a] += bt; bitan[b] += bt; bitan[c] += bt;
            }
        }
        var tangents = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            var normal = m_Normals[i];
            // Gram-Schmidt: the tangent must lie in the surface for the normal map's basis to be orthonormal.
            var t = tan[i] - normal * Vector3.Dot(normal, tan[i]);
            if (t.LengthSquared() < 1e-12f) t = AnyPerpendicular(normal);
            t = Vector3.Normalize(t);
            float w = Vector3.Dot(Vector3.Cross(normal, t), bitan[i]) < 0f ? -1f : 1f;
            tangents[i] = new Vector4(t, w);
        }
        Tangents = tangents;
    }

    private static Vector3 AnyPerpendicular(Vector3 n) =>
        Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);

    public int BlendShapeCount { get { Made(); return m_BlendShapes.Count; } }

    /// <summary>
    /// Adds a frame to the blend shape of that name (creating the shape). A shape's frames must come in
    /// growing weight order; at a weight between two frames the deltas are interpolated, below the first
    /// frame they are scaled from zero. Normal and tangent deltas may be null.
    /// </summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        ArgumentException.ThrowIfNullOrEmpty(shapeName);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        Made();
        CheckLength(deltaVertices.Length, "vertex");
        if (deltaNormals != null) CheckLength(deltaNormals.Length, "normal");
        if (deltaTangents != null) CheckLength(deltaTangents.Length, "tangent");
        int index = GetBlendShapeIndex(shapeName);
        if (index < 0)
        {
            m_BlendShapes.Add(new BlendShape(shapeName));
            index = m_BlendShapes.Count - 1;
        }
        var frames = m_BlendShapes[index].Frames;
        if (frames.Count > 0 && frameWeight <= frames[^1].Weight)
            throw new ArgumentException($"Frames of '{shapeName}' must come in growing weight order", nameof(frameWeight));
        frames.Add(new BlendShapeFrame(frameWeight, deltaVertices, deltaNormals, deltaTangents));
        Version++;
    }

    private void CheckLength(int length, string what)
    {
        if (length != m_Vertices.Length)
            throw new ArgumentException($"Blend shape {what} deltas must have one entry per vertex ({m_Vertices.Length}), not {length}");
    }

    public int GetBlendShapeIndex(string shapeName)
    {
        Made();
        return m_BlendShapes.FindIndex(s => s.Name == shapeName);
    }

    public string GetBlendShapeName(int shapeIndex) => Shape(shapeIndex).Name;

    public int GetBlendShapeFrameCount(int shapeIndex) => Shape(shapeIndex).Frames.Count;

    public float GetBlendShapeFrameWeight(int shapeIndex, int frameIndex) => Shape(shapeIndex).Frames[frameIndex].Weight;

    /// <summary>
    /// Copies a frame's deltas into the caller's arrays (one entry per vertex; pass null to skip one). A frame
    /// added without normal or tangent deltas gives zeros for them.
    /// </summary>
    public void GetBlendShapeFrameVertices(int shapeIndex, int frameIndex, Vector3[]? deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        var frame = Shape(shapeIndex).Frames[frameIndex];
        CopyDeltas(frame.DeltaVertices, deltaVertices);
        CopyDeltas(frame.DeltaNormals, deltaNormals);
        CopyDeltas(frame.DeltaTangents, deltaTangents);
    }

    private BlendShape Shape(int shapeIndex)
    {
        Made();
        return m_BlendShapes[shapeIndex];
    }

    private void CopyDeltas(Vector3[]? from, Vector3[]? to)
    {
        if (to == null) return;
        CheckLength(to.Length, "delta");
        if (from != null) from.AsSpan().CopyTo(to);
        else Array.Clear(to);
    }

    /// <summary>
    /// The shape at the given blend weights (one per blend shape, in frame-weight units, usually 0..100),
    /// written into the caller's buffers without allocating. <paramref name="positions"/> must hold
    /// <see cref="VertexCount"/> entries; <paramref name="normals"/> and <paramref name="tangents"/> may be
    /// empty to skip them (normals are re-normalised, tangents keep their sign).
    /// </summary>
    public void EvaluateBlendShapes(ReadOnlySpan<float> weights, Span<Vector3> positions, Span<Vector3> normals, Span<Vector4> tangents)
    {
        Made();
        int n = m_Vertices.Length;
        if (positions.Length < n) throw new ArgumentException("Too small for the vertices", nameof(positions));
        bool doNormals = normals.Length > 0 && m_Normals.Length == n;
        bool doTangents = tangents.Length > 0 && m_Tangents.Length == n;
        m_Vertices.AsSpan().CopyTo(positions);
        if (doNormals) m_Normals.AsSpan().CopyTo(normals);
        if (doTangents) m_Tangents.AsSpan().CopyTo(tangents);

        for (int s = 0; s < m_BlendShapes.Count && s < weights.Length; s++)
        {
            if (weights[s] == 0f) continue;
            m_BlendShapes[s].Sample(weights[s], out var lower, out var upper, out float t);
            AddDeltas(lower, upper, t, positions, doNormals ? normals : [], doTangents ? tangents : []);
        }
        if (doNormals)
            for (int i = 0; i < n; i++)
                if (normals[i].LengthSquared() > 0f) normals[i] = Vector3.Normalize(normals[i]);
    }

    /// <summary>Adds lerp(lower, upper, t) of each delta; a null lower frame is zero.</summary>
    private static void AddDeltas(BlendShapeFrame? lower, BlendShapeFrame upper, float t, Span<Vector3> positions, Span<Vector3> normals, Span<Vector4> tangents)
    {
        float s = 1f - t;
        for (int i = 0; i < positions.Length && i < upper.DeltaVertices.Length; i++)
            positions[i] += upper.DeltaVertices[i] * t + (lower != null ? lower.DeltaVertices[i] * s : Vector3.Zero);
        if (normals.Length > 0 && upper.DeltaNormals != null)
            for (int i = 0; i < normals.Length; i++)
                normals[i] += upper.DeltaNormals[i] * t + (lower?.DeltaNormals != null ? lower.DeltaNormals[i] * s : Vector3.Zero);
        if (tangents.Length > 0 && upper.DeltaTangents != null)
            for (int i = 0; i < tangents.Length; i++)
            {
                var d = upper.DeltaTangents[i] * t + (lower?.DeltaTangents != null ? lower.DeltaTangents[i] * s : Vector3.Zero);
                tangents[i] += new Vector4(d, 0f);
            }
    }

    public override string ToString() => $"{Name} (Mesh, {VertexCount} vertices, {TriangleCount} triangles)";
}
