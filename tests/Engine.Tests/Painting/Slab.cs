using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Painting;

/// <summary>
/// A 10 × 10 board, <see cref="Depth"/> thick: its front at z = 0 faces −Z (towards a viewer looking along +Z)
/// and fills the left half of the UV layout; its back at z = Depth faces +Z and fills the right half, laid
/// out so it reads left to right seen from behind. Small layouts keep the tests quick.
/// </summary>
internal sealed class Slab
{
    public const float Half = 5f;
    public const float Depth = 1f;

    public SceneObject Object = null!;
    public Paintable Paintable = null!;
    public PaintableTexture Texture = null!;
    public Material Material = null!;

    public static Mesh CreateMesh()
    {
        float s = Half, d = Depth;
        var mesh = new Mesh("Slab")
        {
            Vertices = [new(-s, -s, 0), new(-s, s, 0), new(s, s, 0), new(s, -s, 0), new(s, -s, d), new(s, s, d), new(-s, s, d), new(-s, -s, d)],
        };
        mesh.Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4), .. Enumerable.Repeat(Vector3.UnitZ, 4)];
        mesh.UV = [new(0, 0), new(0, 1), new(0.5f, 1), new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(1, 1), new(1, 0)];
        mesh.Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7];
        return mesh;
    }

    public static Slab Create(string name = "Slab", int size = 64, int layer = 0, Vector3? position = null, Color? baseColor = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position ?? Vector3.Zero;
        o.AddComponent<MeshFilter>().SharedMesh = CreateMesh();
        var material = new Material(Shader.Standard, name);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        o.AddComponent<MeshCollider>();
        var paintable = o.AddComponent<Paintable>();
        var texture = o.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = size;
        texture.BaseColor = baseColor ?? Color.White;
        texture.Clear();
        return new Slab { Object = o, Paintable = paintable, Texture = texture, Material = renderer.Material! };
    }

    /// <summary>Pixel of the front half nearest the board point (x, y).</summary>
    public (int X, int Y) FrontPixel(float x, float y)
    {
        int w = Texture.Content.Width, h = Texture.Content.Height;
        return ((int)((x + Half) / (2 * Half) * (w / 2)), (int)((y + Half) / (2 * Half) * h));
    }

    /// <summary>Pixel of the back half nearest the board point (x, y).</summary>
    public (int X, int Y) BackPixel(float x, float y)
    {
        int w = Texture.Content.Width, h = Texture.Content.Height;
        return (w / 2 + (int)((Half - x) / (2 * Half) * (w / 2)), (int)((y + Half) / (2 * Half) * h));
    }

    public Color At((int X, int Y) p) => Texture.Content.GetPixel(p.X, p.Y);

    /// <summary>An image one texel high holding <paramref name="texels"/> from left to right.</summary>
    public static Texture2D Row(params Color[] texels)
    {
        var image = new Texture2D(texels.Length, 1);
        for (int x = 0; x < texels.Length; x++) image.SetPixel(x, 0, texels[x]);
        return image;
    }
}
