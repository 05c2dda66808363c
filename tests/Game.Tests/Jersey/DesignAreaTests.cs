/*
 * Builds the design area and its camera without the rest of the game scene, then checks that the
 * fixed points used for logos, numbers, names, spraying and ironing really meet the jersey. Most
 * tests show one cut, cast a ray from the camera through a world point, and judge the hit by its
 * texture coordinate, its depth or the texels painted there. Paint is queued on a texture and has
 * to be flushed before its content is read. Only one jersey may be active at a time, because all
 * cuts stand in the same place.
 */
using System.Numerics;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Jersey;

/// <summary>The design area as the game scene holds it, and the fixed points the design steps paint at.</summary>
public sealed class DesignAreaTests
{
    /// <summary>
    /// World points to aim through, not points on the cloth: the ray from the camera goes on to
    /// wherever it meets the body, so the hit may lie a little in front of or behind them.
    /// </summary>
    private static readonly Vector3 LogoCentre = new(0f, 8f, 115.19f);
    private static readonly Vector3 LogoChest = new(8.84f, 18.05f, 115.19f);
    private static readonly Vector3 Number = new(0f, 3.5f, 112f);
    private static readonly Vector3 Name = new(0f, 24.5f, 112f);
    private static readonly Vector3 BasketballName = new(0f, -12f, 112f);

    private readonly DesignAreaObjects m_Design;
    private readonly Camera m_Camera;

    public DesignAreaTests()
    {
        // The loop is reset before any scene object is made, so nothing built by an earlier test
        // can be hit by this test's rays.
        GameLoop.Reset();
        m_Design = DesignArea.Build(new SceneObject("Design").Transform);
        var o = new SceneObject("Camera");
        o.Transform.Position = DesignCamera.Position;
        o.Transform.EulerAngles = DesignCamera.EulerAngles;
        m_Camera = o.AddComponent<Camera>();
        m_Camera.FieldOfView = DesignCamera.FieldOfView;
    }

    public static TheoryData<int> CutIds => new(JerseyCuts.All.Select(c => c.Id));

    [Fact]
    public void Every_cut_stands_in_id_order_with_its_paint_wired_and_only_the_default_shown()
    {
        Assert.Equal(JerseyCuts.All.Count, m_Design.Jerseys.Count);
        Assert.Same(m_Design.Jerseys[JerseyCuts.DefaultCut], m_Design.Selected);
        for (int id = 0; id < m_Design.Jerseys.Count; id++)
        {
            var jersey = m_Design.Jerseys[id];
            Assert.Equal(id == JerseyCuts.DefaultCut, jersey.SceneObject.ActiveSelf);
            // Cuts alternate: even ids have no collar, odd ids have one.
            Assert.Equal(id % 2 == 1, jersey.collar != null);
            Assert.Equal(JerseyMaterials.JerseyShader, jersey.m_SharedMaterial!.Shader.Name);
            Assert.Same(jersey.body!.GetComponent<SkinnedMeshRenderer>(), jersey.m_bodyRenderer);
            Assert.NotNull(jersey.body.GetComponent<MeshCollider>());
            Assert.Same(jersey.body.GetComponent<Paintable>(), jersey.m_paintableScript);
            var slots = new[] { jersey.paintableTexture, jersey.paintableMetalic, jersey.paintableNormal, jersey.paintableHeight, jersey.paintableOcclusion };
            // The expected slot names follow the order of the array above, so the two must be
            // changed together.
            Assert.Equal(["_MainTex", "_MetallicGlossMap", "_BumpMap", "_ParallaxMap", "_OcclusionMap"], slots.Select(t => t!.Slot));
            Assert.All(slots, t => Assert.Equal((512, 512), (t!.Width, t.Height)));
            // Five different groups let a brush address one map alone, as the finish test does
            // with metal and height.
            Assert.Equal(5, slots.Select(t => t!.Group).Distinct().Count());
        }
        // The shown jersey woke with its own material and painting off, as every design step expects.
        Assert.NotNull(m_Design.Selected.m_mainMaterial);
        Assert.False(m_Design.Selected.paintableTexture!.Enabled);
        Assert.False(m_Design.IroningLayer.SceneObject.ActiveSelf);
        Assert.Same(m_Design.IroningLayer, m_Design.IroningCounter.Texture);
    }

    [Theory]
    [MemberData(nameof(CutIds))]
    public void Logo_points_land_on_the_chest(int id)
    {
        var jersey = Show(id);
        foreach (var point in new[] { LogoCentre, LogoChest })
        {
            var hit = Aim(jersey, point);
            Assert.True(JerseyLayout.FrontRegion.Contains(hit.TextureCoord), $"cut {id}: {point} hit {hit.Point}, uv {hit.TextureCoord}");
            // Within the depth of a logo stamp (radius 5).
            Assert.InRange(hit.Point.Z, point.Z - 4f, point.Z + 4f);
        }
    }

    [Theory]
    [MemberData(nameof(CutIds))]
    public void Number_and_name_points_land_on_the_back_once_turned(int id)
    {
        var jersey = Show(id);
        // Half a turn about the vertical axis brings the back to face the camera, so the same kind
        // of ray now lands on the back region.
        jersey.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // Cuts 8 to 10 are the basketball ones, whose name sits below the number, at y -12 instead
        // of 24.5.
        var name = id is >= 8 and <= 10 ? BasketballName : Name;
        foreach (var point in new[] { Number, name })
        {
            var hit = Aim(jersey, point);
            Assert.True(JerseyLayout.BackRegion.Contains(hit.TextureCoord), $"cut {id}: {point} hit {hit.Point}, uv {hit.TextureCoord}");
            Assert.InRange(hit.Point.Z, point.Z - 4f, point.Z + 4f);
        }
    }

    /// <summary>
    /// One soccer, one basketball and one American football cut stand for the rest, as painting and
    /// counting every texel is slower than casting a ray.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(13)]
    public void Stamps_at_the_points_show_in_their_own_region_of_the_texture(int id)
    {
        var jersey = Show(id);
        jersey.EnablePainting();
        var main = jersey.paintableTexture!;
        var decal = new SceneObject("Decal").AddComponent<PaintDecal>();
        decal.Color = Color.Red;
        decal.Hardness = 5f;

        decal.Radius = 5f;
        decal.HandleHitPoint(false, 0, 1f, 0, LogoChest, Quaternion.Identity);
        // The chest stamp keeps radius 5 and this one takes 15, which also carries over to the
        // number stamp below.
        decal.Radius = 15f;
        decal.HandleHitPoint(false, 0, 1f, 0, LogoCentre, Quaternion.Identity);
        main.Flush();
        var (front, back) = Painted(main);
        Assert.True(front > 500, $"cut {id}: {front} texels on the front");
        // No paint may reach the back: a stamp is a volume in the world, so one too deep would go
        // through the body and mark the far side.
        Assert.Equal(0, back);

        // The front's paint is wiped first, otherwise the check for an unpainted front would count
        // the earlier logos.
        main.Clear();
        jersey.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        decal.HandleHitPoint(false, 0, 1f, 0, Number, Quaternion.Identity);
        main.Flush();
        (front, back) = Painted(main);
        Assert.True(back > 500, $"cut {id}: {back} texels on the back");
        Assert.Equal(0, front);
    }

    [Fact]
    public void A_finish_lays_its_metal_and_height_unaltered_and_a_wipe_brings_the_plain_knit_back()
    {
        var jersey = m_Design.Selected;
        jersey.EnablePainting();
        var finishMetal = new Color(1f, 0f, 0f, 0.8f);
        var finishHeight = new Color(0.5f, 0.7f, 0.5f);
        jersey.SetMetalicPaintable(Plain(finishMetal));
        jersey.SetHeightPaintable(Plain(finishHeight));
        // The spheres are given no colour, so the values found later can only come from the two
        // textures set on the jersey. Each sphere works on its own group, and both are applied at
        // the same hit.
        var spheres = new SceneObject("Replacement spheres");
        foreach (int group in new[] { DesignArea.MetallicGroup, DesignArea.HeightGroup })
        {
            var sphere = spheres.AddComponent<PaintSphere>();
            sphere.Group = group;
            sphere.Radius = 3f;
            sphere.Hardness = 50f;
        }
        var hit = Aim(jersey, LogoCentre);
        foreach (var sphere in spheres.GetComponents<PaintSphere>()) sphere.HandleHitPoint(false, 0, 1f, 0, hit.Point, Quaternion.Identity);
        // Turns the hit's texture coordinate into a texel by truncation: at 512 texels, u = 0.34
        // gives 174.08, so column 174.
        var (x, y) = ((int)(hit.TextureCoord.X * DesignArea.TextureSize), (int)(hit.TextureCoord.Y * DesignArea.TextureSize));

        Near(finishMetal, jersey.paintableMetalic!, x, y);
        Near(finishHeight, jersey.paintableHeight!, x, y);
        jersey.ClearAllShirt();
        Near(JerseyMaterials.FabricMetallicGloss, jersey.paintableMetalic!, x, y);
    }

    private static void Near(Color expected, PaintableTexture texture, int x, int y)
    {
        texture.Flush();
        var actual = texture.Content.GetPixel(x, y);
        // Compares all four channels as one distance, so alpha counts too. The 0.02 allowed is
        // about 5 steps of 255 in a single channel, enough for rounding in 8-bit maps.
        float off = (expected.ToVector4() - actual.ToVector4()).Length();
        Assert.True(off < 0.02f, $"{texture.Slot} at ({x}, {y}) holds {actual}, not {expected}");
    }

    private static Texture2D Plain(Color color)
    {
        // A few texels are enough, since a uniform texture gives the same colour wherever it is
        // sampled.
        var texture = new Texture2D(4, 4);
        texture.Fill(color);
        return texture;
    }

    [Fact]
    public void Ironing_wipes_the_film_on_the_turned_jersey_and_leaves_its_design_alone()
    {
        var jersey = m_Design.Selected;
        jersey.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        jersey.EnablePainting();
        jersey.DisablePainting();
        var film = m_Design.IroningLayer;
        film.SceneObject.SetActive(true);
        Assert.Equal(1f, m_Design.IroningCounter.Ratio);
        int updates = 0;
        m_Design.IroningCounter.Updated += () => updates++;
        // The design's version is noted before ironing; the same number afterwards proves that no
        // stroke wrote to the jersey's own map.
        int design = jersey.paintableTexture!.Content.Version;

        var iron = new SceneObject("Iron");
        var hit = iron.AddComponent<HitBetween>();
        hit.PointA = new SceneObject("Iron A").Transform;
        hit.PointB = new SceneObject("Iron B").Transform;
        var decal = iron.AddComponent<PaintDecal>();
        decal.BlendMode = PaintBlendMode.SoftSubtractive;
        // With an alpha of 0.25 one stroke removes only part of the film, so clearing it depends
        // on strokes that overlap: radius 8 on a grid 3 apart.
        decal.Color = new Color(0f, 0f, 0f, 0.25f);
        decal.Radius = 8f;
        decal.Hardness = 10f;
        decal.Layers = 1;
        decal.Texture = JerseyMaterials.SprayBrush;
        // Visits 13 rows (y -12 to 24) and 10 columns (x -14 to 13), 130 strokes in all. Each
        // casts from z 100 to z 140, right through the jersey's depth, and must hit.
        for (float y = -12f; y <= 26f; y += 3f)
            for (float x = -14f; x <= 14f; x += 3f)
            {
                hit.PointA.Position = new Vector3(x, y, 100f);
                hit.PointB.Position = new Vector3(x, y, 140f);
                Assert.True(hit.PaintNow(), $"the iron at ({x}, {y}) misses the film");
                // Flushed after each stroke so that the counter can recount along the way; the
                // test wants more than 50 updates from the 130 strokes.
                film.Flush();
            }

        Assert.InRange(m_Design.IroningCounter.Ratio, 0f, 0.35f);
        Assert.True(updates > 50, $"{updates} counts");
        Assert.Equal(design, jersey.paintableTexture.Content.Version);
    }

    [Fact]
    public void The_spray_can_moves_in_front_of_the_jersey_and_its_rays_meet_it()
    {
        // Select is lazy, so Show(id) runs just before each pass and that cut alone is active in
        // it. Collecting the sequence into a list first would leave only the last cut active, and
        // the rays would miss the others.
        foreach (var jersey in m_Design.Jerseys.Select((_, id) => Show(id)))
        {
            var body = jersey.body!;
            var toWorld = body.Transform.LocalToWorldMatrix;
            // Every vertex lies beyond z 112, so a can moving at z 110 stays in front of the
            // cloth.
            Assert.All(body.GetComponent<SkinnedMeshRenderer>()!.SharedMesh!.Vertices, v => Assert.True(Vector3.Transform(v, toWorld).Z > 112f));
            // Across the body; tanks end in straps at the top, so up there the can only meets them near the middle.
            foreach (var (x, y) in new[] { (-19f, -26f), (19f, -26f), (-19f, 0f), (0f, 0f), (19f, 0f), (-13f, 27f), (0f, 30f), (13f, 27f) })
                Aim(jersey, new Vector3(x, y, 110f));
        }
    }

    /// <summary>
    /// Screen y grows upwards here, so the bottom fifth of 1920 ends at 384 and each vertex must
    /// project above that, inside the 1080 width.
    /// </summary>
    [Fact]
    public void The_camera_pose_frames_every_cut_above_the_bottom_fifth()
    {
        foreach (var id in Enumerable.Range(0, m_Design.Jerseys.Count))
        {
            var body = Show(id).body!;
            var toWorld = body.Transform.LocalToWorldMatrix;
            foreach (var v in body.GetComponent<SkinnedMeshRenderer>()!.SharedMesh!.Vertices)
            {
                var s = m_Camera.WorldToScreenPoint(Vector3.Transform(v, toWorld));
                Assert.True(s.X is > 0f and < 1080f && s.Y > 1920f / 5f && s.Y < 1920f, $"cut {id}: {v} on screen at {s}");
            }
        }
    }

    private global::Jersey Show(int id)
    {
        // Hides all the cuts before showing one, so that no other body can catch the ray. Rotation
        // is left as it is, so a test that turns a jersey keeps it turned.
        foreach (var j in m_Design.Jerseys) j.SceneObject.SetActive(false);
        var jersey = m_Design.Jerseys[id];
        jersey.SceneObject.SetActive(true);
        return jersey;
    }

    /// <summary>The hit of the camera's ray through a world point, which must be on the jersey's body.</summary>
    private RaycastHit Aim(global::Jersey jersey, Vector3 point)
    {
        var ray = new Ray(m_Camera.Transform.Position, point - m_Camera.Transform.Position);
        Assert.True(Physics.Raycast(ray, out var hit), $"{jersey.Name}: no hit through {point}");
        // Meeting something else first, such as another jersey, fails here rather than giving a
        // misleading texture coordinate.
        Assert.Same(jersey.body, hit.Collider!.SceneObject);
        return hit;
    }

    /// <summary>Texels of the main map painted (red) in the front and back regions.</summary>
    private static (int Front, int Back) Painted(PaintableTexture texture)
    {
        var content = texture.Content;
        int front = 0, back = 0;
        for (int y = 0; y < content.Height; y++)
            for (int x = 0; x < content.Width; x++)
            {
                var c = content.GetPixel(x, y);
                // Red paint lowers green, so a texel counts as painted once green is 0.9 or less,
                // soft edges included. This relies on the unpainted map having green above 0.9.
                if (c.G > 0.9f) continue;
                // Half a texel is added to test the texel's centre, not its corner, against the
                // regions.
                var uv = new Vector2((x + 0.5f) / content.Width, (y + 0.5f) / content.Height);
                if (JerseyLayout.FrontRegion.Contains(uv)) front++;
                else if (JerseyLayout.BackRegion.Contains(uv)) back++;
                else Assert.Fail($"paint at {uv}, outside the torso regions");
            }
        return (front, back);
    }
}
