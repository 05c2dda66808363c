/*
 * Checks shader lookup, material properties, and when materials and meshes are copied. A
 * material's setters raise its version and its getters fall back to defaults. Renderers and mesh
 * filters keep a shared asset until their own one is asked for; that first read makes a copy and
 * puts it in the shared slot. The order of reads in these tests therefore matters, since reading
 * Material or Mesh changes state.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Rendering;

public class MaterialTests : WorldFixture
{
    [Fact]
    public void Shaders_are_found_by_name_and_an_empty_name_finds_none()
    {
        Assert.Same(Shader.Find("Kitroom/Jersey"), Shader.Find("Kitroom/Jersey"));
        Assert.Equal("Kitroom/Jersey", Shader.Find("Kitroom/Jersey")!.Name);
        Assert.Null(Shader.Find(""));
        // A null shader falls back to the standard one; the cast picks the shader overload over
        // the copying constructor.
        Assert.Same(Shader.Standard, new Material((Shader?)null).Shader);
    }

    [Fact]
    public void Properties_read_back_by_name_and_unset_ones_read_as_zero()
    {
        var m = new Material(Shader.Find("Kitroom/Jersey"));
        Assert.Equal(Color.White, m.Color);
        Assert.True(m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_Glossiness"));
        Assert.Equal(Color.Clear, m.GetColor("_Tint"));
        Assert.Equal(0f, m.GetFloat("_Glossiness"));
        Assert.Equal(0.5f, m.GetFloat("_Glossiness", 0.5f));
        // The texture scale is one when unset, not zero, which would collapse the coordinates.
        Assert.Equal(Vector2.One, m.MainTextureScale);

        // Taken before the writes; the test only asks that the version has grown, not by how much.
        int version = m.Version;
        m.SetFloat("_Glossiness", 0.8f);
        m.SetInt("_ColorCount", 3);
        m.SetVector("_Offset", new Vector4(1, 2, 3, 4));
        m.SetFloatArray("_Alphas", [1f, 0.5f]);
        m.SetColorArray("_Colors", [Color.Red]);
        m.MainTextureOffset = new Vector2(0.25f, 0f);
        Assert.True(m.Version > version);
        Assert.Equal(0.8f, m.GetFloat("_Glossiness"));
        Assert.Equal(3, m.GetInt("_ColorCount"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_Offset"));
        Assert.Equal([1f, 0.5f], m.GetFloatArray("_Alphas"));
        Assert.Equal([Color.Red], m.GetColorArray("_Colors"));
        Assert.Equal(new Vector2(0.25f, 0f), m.MainTextureOffset);
        Assert.Equal(Vector2.One, m.MainTextureScale);
    }

    [Fact]
    public void A_copy_is_independent_of_its_source()
    {
        // The render queue is set here so that the copy's IsTransparent shows it was carried over.
        var source = new Material(Shader.Standard, "Template") { Color = Color.Red, RenderQueue = Material.TransparentQueue };
        var texture = new RenderTexture(4, 4);
        source.SetTexture("_OcclusionMap", texture);
        source.SetFloatArray("_Alphas", [1f]);

        var copy = new Material(source);
        copy.Color = Color.Blue;
        copy.SetFloatArray("_Alphas", [0f]);
        copy.SetTexture("_OcclusionMap", null);
        // Writes into the array the copy hands out. The source must still read 1, so the two
        // materials cannot share array storage.
        copy.GetFloatArray("_Alphas")[0] = 7f;

        Assert.Equal(Color.Red, source.Color);
        Assert.Equal([1f], source.GetFloatArray("_Alphas"));
        Assert.Same(texture, source.GetTexture("_OcclusionMap"));
        Assert.True(copy.IsTransparent);
        Assert.Equal("Template", copy.Name);
    }

    private static MeshRenderer MakeRenderer(string name, Material shared)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void A_renderer_s_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.Standard, "Body");
        var a = MakeRenderer("A", shared);
        var b = MakeRenderer("B", shared);

        // The first read makes the copy and stores it as the renderer's shared material as well,
        // so both properties return the same object from now on.
        var own = a.Material!;
        own.Color = Color.Green;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Body (Instance)", own.Name);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(own, b.Material);

        // Assigning a shared material drops the private copy. The next read copies afresh, so the
        // green edit is gone and the colour is white again.
        a.SharedMaterial = shared;
        var fresh = a.Material!;
        Assert.NotSame(own, fresh);
        Assert.Equal(Color.White, fresh.Color);
    }

    [Fact]
    public void A_copied_object_makes_its_own_material_instead_of_sharing_the_original_s()
    {
        var original = MakeRenderer("Original", new Material(Shader.Standard));
        var own = original.Material!;
        var copy = Objects.Instantiate(original);
        // Must come before the copy's Material is read: until then the clone still points at the
        // original's private material, and that read replaces it with a copy of its own.
        Assert.Same(own, copy.SharedMaterial);
        Assert.NotSame(own, copy.Material);
        Assert.Same(own, original.Material);
    }

    [Fact]
    public void A_mesh_filter_s_own_mesh_is_a_copy_made_once()
    {
        var filter = new SceneObject("Prop").AddComponent<MeshFilter>();
        var shared = PrimitiveMesh.Quad();
        filter.SharedMesh = shared;
        var own = filter.Mesh!;
        // Replaces the vertices of the private mesh; the shared quad must keep its old positions.
        own.Vertices = [.. own.Vertices.Select(v => v * 2f)];
        Assert.Same(own, filter.Mesh);
        Assert.NotEqual(shared.Vertices[0], own.Vertices[0]);
        // A renderer added later to the same object uses the filter's private mesh, not the shared
        // one.
        Assert.Same(own, filter.SceneObject.AddComponent<MeshRenderer>().Mesh);
    }
}
