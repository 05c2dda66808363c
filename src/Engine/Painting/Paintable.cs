using System.Numerics;
using System.Runtime.CompilerServices;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// Makes the mesh of its object paintable: painters reach the <see cref="PaintableTexture"/>s on the same
/// object through it. The mesh is <see cref="Mesh"/> when set, otherwise the skinned mesh renderer's or the
/// mesh filter's shared mesh, always in its rest shape (blend shapes are not followed: paint goes on the
/// flat garment, folding comes after).
/// <para>
/// Painters only reach a paintable that is enabled on an active object and whose object's layer is in their
/// mask. Disabling it (and its textures) is how a garment is kept out of a stroke.
/// </para>
/// </summary>
public sealed class Paintable : Component
{
    // The paintables are the current world's; this reads them there.
    private static List<Paintable> s_Active => World.Current.Get<List<Paintable>>();

    /// <summary>Texel maps by mesh and layout size, shared by every paintable showing the same mesh.</summary>
    private static readonly ConditionalWeakTable<Mesh, List<(int Width, int Height, int Version, TexelMap Map)>> s_Maps = new();

    private readonly List<PaintableTexture> m_Textures = new();

    /// <summary>Every paintable enabled on an active object, in the order they became so.</summary>
    public static IReadOnlyList<Paintable> AllActive => s_Active;

    /// <summary>The mesh to paint; when null, the renderer's mesh on this object.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The paintable textures on this object that are enabled on an active object.</summary>
    public IReadOnlyList<PaintableTexture> Textures => m_Textures;

    public Mesh? CurrentMesh => Mesh ?? GetComponent<SkinnedMeshRenderer>()?.SharedMesh ?? GetComponent<MeshFilter>()?.SharedMesh;

    /// <summary>
    /// Where each texel of a <paramref name="width"/> × <paramref name="height"/> layout lies on the mesh; null
    /// without a mesh. Built on first use (a few tens of milliseconds for a jersey) and rebuilt when the mesh changes.
    /// </summary>
    public TexelMap? GetTexelMap(int width, int height)
    {
        var mesh = CurrentMesh;
        if (mesh == null) return null;
        var maps = s_Maps.GetOrCreateValue(mesh);
        // A mesh of the catalogue is shared by every world; their paintables may ask at the same time.
        lock (maps)
        {
            for (int i = 0; i < maps.Count; i++)
            {
                var m = maps[i];
                if (m.Width != width || m.Height != height) continue;
                if (m.Version == mesh.Version) return m.Map;
                maps.RemoveAt(i);
                break;
            }
            var map = Build(mesh, width, height);
            maps.Add((width, height, mesh.Version, map));
            return map;
        }
    }

    private static TexelMap Build(Mesh mesh, int width, int height)
    {
        var positions = mesh.Vertices;
        var uvs = mesh.UV.Length == positions.Length ? mesh.UV : [];
        if (uvs.Length == 0) return TexelMap.Build([], [], [], [], width, height);
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : SmoothNormals(positions, mesh.Triangles);
        return TexelMap.Build(positions, normals, uvs, mesh.Triangles, width, height);
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face; normals[b] += face; normals[c] += face;
        }
        return normals;
    }

    internal void Register(PaintableTexture texture)
    {
        if (!m_Textures.Contains(texture)) m_Textures.Add(texture);
    }

    internal void Unregister(PaintableTexture texture) => m_Textures.Remove(texture);

    protected internal override void OnEnable()
    {
        if (!s_Active.Contains(this)) s_Active.Add(this);
        // Textures enabled before this component was added could not find it then.
        foreach (var texture in SceneObject.GetComponents<PaintableTexture>())
        {
            if (!texture.IsActiveAndEnabled) continue;
            texture.Attach(this);
            Register(texture);
        }
    }

    protected internal override void OnDisable() => s_Active.Remove(this);
}
