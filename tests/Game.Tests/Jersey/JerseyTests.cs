/*
 * Checks how the Jersey component takes its material, switches painting and the collar, and picks
 * what each paint slot falls back to. Build wires a small jersey by hand under an inactive root
 * and then activates it; the tests call the component's methods and read the slots back. In a
 * slot, BaseTexture and BaseColor are what Clear restores, while Content holds the current pixels,
 * so the two are checked separately. The wiring has to be finished before activation, because the
 * jersey's own material comes from the renderer assigned there.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Jersey;

public sealed class JerseyTests
{
    /// <summary>
    /// Side of each texture and paint slot built here; the pixels read, (1, 1) and (2, 2), have to
    /// lie inside it.
    /// </summary>
    private const int Size = 8;

    /// <summary>
    /// The game loop's state is static and xUnit creates a new instance of the class for each test,
    /// so the reset runs before every one of them.
    /// </summary>
    public JerseyTests() => GameLoop.Reset();

    /// <summary>
    /// The jersey must work on the renderer's own material and not on the shared template, or paint
    /// on one jersey would show on others built from the same template.
    /// </summary>
    [Fact]
    public void At_creation_it_takes_the_body_renderers_own_material_and_stops_painting()
    {
        var (jersey, template) = Build(withCollar: true);
        Assert.NotNull(jersey.m_mainMaterial);
        Assert.NotSame(template, jersey.m_mainMaterial);
        Assert.Same(jersey.m_bodyRenderer!.Material, jersey.m_mainMaterial);
        Assert.Same(jersey.m_mainMaterial, jersey.GetMainMaterial());
        Assert.False(jersey.m_paintableScript!.Enabled);
        Assert.All(Textures(jersey), t => Assert.False(t.Enabled));
    }

    [Fact]
    public void Painting_switches_with_empty_fields_skipped()
    {
        var (jersey, _) = Build(withCollar: false);
        // Textures leaves out null fields, so the checks below cover the three remaining slots,
        // and the switching calls must themselves get past the two empty ones.
        jersey.paintableNormal = null;
        jersey.paintableHeight = null;
        jersey.EnablePainting();
        Assert.True(jersey.m_paintableScript!.Enabled);
        Assert.All(Textures(jersey), t => Assert.True(t.Enabled));
        jersey.DisablePainting();
        Assert.All(Textures(jersey), t => Assert.False(t.Enabled));
    }

    [Fact]
    public void The_collar_shows_and_hides_and_a_missing_collar_is_ignored()
    {
        var (jersey, _) = Build(withCollar: true);
        jersey.DisableCollar();
        Assert.False(jersey.collar!.ActiveSelf);
        jersey.EnableCollar();
        Assert.True(jersey.collar.ActiveSelf);

        var (bare, _) = Build(withCollar: false);
        bare.EnableCollar();
        bare.DisableCollar();
        Assert.Null(bare.collar);
    }

    [Fact]
    public void A_fabric_fills_the_occlusion_slot_and_becomes_the_fall_back_of_occlusion_and_normal()
    {
        var (jersey, _) = Build(withCollar: false);
        // Read before the fabric is set, to compare with the map that SetOcclusionTexture keeps in
        // textureNormal.
        var templateNormal = (Texture2D)jersey.m_mainMaterial!.GetTexture(global::Jersey.NormalSlot)!;
        var fabric = Plain(new Color(0.5f, 0.5f, 0.5f));

        jersey.SetOcclusionTexture(fabric);

        Assert.Same(fabric, jersey.textureOcclusionSelected);
        Assert.Same(templateNormal, jersey.textureNormal);
        Assert.Same(fabric, jersey.paintableOcclusion!.BaseTexture);
        // The pixel matches as well as the base, so the call has refilled the slot and not just
        // changed what a later Clear would use.
        Assert.Equal(fabric.GetPixel(1, 1), jersey.paintableOcclusion.Content.GetPixel(1, 1));
        Assert.Same(fabric, jersey.m_mainMaterial.GetTexture(global::Jersey.OcclusionSlot));

        // Null asks for the fall-back: the chosen fabric for occlusion, the template's map for
        // normal.
        jersey.SetOcclusionPaintable(null);
        jersey.SetNormalPaintable(null);
        Assert.Same(fabric, jersey.paintableOcclusion.BaseTexture);
        Assert.Same(templateNormal, jersey.paintableNormal!.BaseTexture);
    }

    /// <summary>
    /// Once painting has been on, the material's normal slot holds the paint slot's Content instead
    /// of the template's map. If the fall-back were taken from the material at that moment, a wipe
    /// would restore the painted map.
    /// </summary>
    [Fact]
    public void A_fabric_chosen_again_after_painting_keeps_the_template_normal_map_as_the_fall_back()
    {
        var (jersey, template) = Build(withCollar: false);
        var templateNormal = template.GetTexture(global::Jersey.NormalSlot);
        // The spray step painted, then its back button led to the fabric choice again.
        jersey.EnablePainting();
        jersey.DisablePainting();
        Assert.Same(jersey.paintableNormal!.Content, jersey.m_mainMaterial!.GetTexture(global::Jersey.NormalSlot));

        jersey.SetOcclusionTexture(Plain(Color.Gray));
        Assert.Same(templateNormal, jersey.textureNormal);

        // Content is turned red first, so the template's pixel at the end can only come from
        // ClearAllShirt.
        jersey.paintableNormal.BaseTexture = Plain(Color.Red);
        jersey.paintableNormal.Clear();
        jersey.ClearAllShirt();
        Assert.Equal(((Texture2D)templateNormal!).GetPixel(1, 1), jersey.paintableNormal.Content.GetPixel(1, 1));
    }

    [Fact]
    public void Before_any_fabric_the_fall_backs_are_empty()
    {
        var (jersey, _) = Build(withCollar: false);
        // Starting from a red base shows that null is really written and not just left over.
        jersey.paintableOcclusion!.BaseTexture = Plain(Color.Red);
        jersey.SetOcclusionPaintable(null);
        jersey.SetNormalPaintable(null);
        Assert.Null(jersey.paintableOcclusion.BaseTexture);
        Assert.Null(jersey.paintableNormal!.BaseTexture);
    }

    /// <summary>
    /// A new base leaves the painted pixels alone until the slot is cleared: the pixel at (2, 2)
    /// stays as it was under a blue base with a red colour. For metallic, null simply means no
    /// base, whereas occlusion and normal turn null into their fall-back.
    /// </summary>
    [Fact]
    public void Base_setters_change_the_base_without_clearing()
    {
        var (jersey, _) = Build(withCollar: false);
        var before = jersey.paintableTexture!.Content.GetPixel(2, 2);
        var metal = Plain(Color.Gray);
        var height = Plain(Color.Black);
        var base_ = Plain(Color.Blue);
        jersey.SetTexturePaintable(base_, Color.Red);
        jersey.SetMetalicPaintable(metal);
        jersey.SetHeightPaintable(height);
        Assert.Equal((base_, Color.Red), (jersey.paintableTexture.BaseTexture, jersey.paintableTexture.BaseColor));
        Assert.Same(metal, jersey.paintableMetalic!.BaseTexture);
        Assert.Same(height, jersey.paintableHeight!.BaseTexture);
        Assert.Equal(before, jersey.paintableTexture.Content.GetPixel(2, 2));
        jersey.SetMetalicPaintable(null);
        Assert.Null(jersey.paintableMetalic.BaseTexture);
    }

    [Fact]
    public void Wiping_resets_main_metallic_occlusion_and_normal_but_not_height()
    {
        var (jersey, _) = Build(withCollar: false);
        var fabric = Plain(new Color(0.3f, 0.3f, 0.3f));
        jersey.SetOcclusionTexture(fabric);
        jersey.EnablePainting();
        // Every slot is made green beforehand, so a slot the wipe misses stays green; that is how
        // height is shown to be left out.
        foreach (var t in Textures(jersey))
        {
            t.BaseTexture = Plain(Color.Green);
            t.Clear();
        }

        jersey.ResetToTextureOcclusion();
        Assert.Same(fabric, jersey.paintableOcclusion!.Material!.GetTexture(global::Jersey.OcclusionSlot));
        jersey.ClearAllShirt();

        Assert.Equal((null, Color.White), (jersey.paintableTexture!.BaseTexture, jersey.paintableTexture.BaseColor));
        Assert.Equal(Color.White, jersey.paintableTexture.Content.GetPixel(1, 1));
        Assert.Null(jersey.paintableMetalic!.BaseTexture);
        // The wipe drops the fabric although it is still the selected one, unlike
        // SetOcclusionPaintable(null), which goes back to it.
        Assert.Null(jersey.paintableOcclusion.BaseTexture);
        Assert.Equal(Color.White, jersey.paintableMetalic.Content.GetPixel(1, 1));
        Assert.Equal(Color.White, jersey.paintableOcclusion.Content.GetPixel(1, 1));
        Assert.Same(jersey.textureNormal, jersey.paintableNormal!.BaseTexture);
        Assert.Equal(((Texture2D)jersey.textureNormal!).GetPixel(1, 1), jersey.paintableNormal.Content.GetPixel(1, 1));
        Assert.Equal(Color.Green, jersey.paintableHeight!.Content.GetPixel(1, 1));
    }

    private static PaintableTexture[] Textures(global::Jersey j) =>
        new[] { j.paintableTexture, j.paintableOcclusion, j.paintableNormal, j.paintableMetalic, j.paintableHeight }
            .Where(t => t != null).Select(t => t!).ToArray();

    /// <summary>
    /// The colour is uniform, so a single pixel tells which texture a slot was filled from.
    /// </summary>
    private static Texture2D Plain(Color color)
    {
        var t = new Texture2D(Size, Size);
        t.Fill(color);
        return t;
    }

    /// <summary>A jersey as the design area holds one: root with the component, body with the paint, optional collar.</summary>
    private static (global::Jersey Jersey, Material Template) Build(bool withCollar)
    {
        var template = new Material(Shader.Find("Kitroom/Jersey"), "Jersey");
        // As a normal map this colour decodes to (0, 0, 1), a flat surface.
        template.SetTexture(global::Jersey.NormalSlot, Plain(new Color(0.5f, 0.5f, 1f)));
        var root = new SceneObject("Jersey");
        // The component is added before its fields are set, so the root stays inactive until all
        // of them are filled.
        root.SetActive(false);
        var body = SceneObject.Create("Body", root.Transform);
        var mesh = new Mesh("Square") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Both triangles face −z like the normals above: for the first, (0, 1, 0) × (1, 1, 0) =
        // (0, 0, −1).
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = template;
        var jersey = root.AddComponent<global::Jersey>();
        jersey.body = body;
        jersey.m_bodyRenderer = renderer;
        jersey.m_SharedMaterial = template;
        jersey.m_paintableScript = body.AddComponent<Paintable>();
        jersey.paintableTexture = Slot(body, global::Jersey.MainTextureSlot);
        jersey.paintableOcclusion = Slot(body, global::Jersey.OcclusionSlot);
        jersey.paintableNormal = Slot(body, global::Jersey.NormalSlot);
        jersey.paintableMetalic = Slot(body, global::Jersey.MetallicSlot);
        jersey.paintableHeight = Slot(body, global::Jersey.HeightSlot);
        if (withCollar) jersey.collar = SceneObject.Create("Collar", root.Transform);
        root.SetActive(true);
        return (jersey, template);
    }

    private static PaintableTexture Slot(SceneObject body, string slot)
    {
        var t = body.AddComponent<PaintableTexture>();
        t.Slot = slot;
        t.Width = t.Height = Size;
        return t;
    }
}
