/*
 * Checks the texture painters by stamping spheres and decals onto a thin board and reading back
 * texels. Slab supplies the board, its paintable texture and the mapping from board positions to
 * texels on its front and back; the Painter helper makes a configured brush. HandleHitPoint only
 * queues a stroke: the texture's Flush, or a Step of the world, applies it, so each test does one
 * of these before reading the content. The tests cover blend formulas, falloff, projection,
 * targeting by layer and group, stroke order, previews and the changed region.
 */
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Painting;

public sealed class BlendTests : WorldFixture
{
    /// <summary>
    /// One and a half steps of an 8-bit channel, to absorb rounding.
    /// </summary>
    private const float Byte = 1.5f / 255f;

    private static readonly Quaternion AlongZ = Quaternion.Identity;
    /// <summary>
    /// Half a turn about Y points the projection the opposite way along Z.
    /// </summary>
    private static readonly Quaternion AgainstZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// At the centre of a sphere the strength is exactly the pressure, so every channel can be checked:
    /// the content starts at (0.2, 0.4, 0.6, 0.5); the base used by replacement is (0.9, 0.1, 0.3, 1).
    /// </summary>
    [Theory]
    [InlineData(PaintBlendMode.AlphaBlend, 1f, 0f, 0.5f, 0.8f, 0.5f, 0.52f, 0.24f, 0.56f, 0.70f)]
    [InlineData(PaintBlendMode.AlphaBlend, 0f, 1f, 0f, 1f, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(PaintBlendMode.SoftSubtractive, 0.5f, 1f, 0f, 0.5f, 1f, 0.1f, 0f, 0.6f, 0.25f)]
    [InlineData(PaintBlendMode.SoftSubtractive, 0f, 0f, 0f, 0.25f, 1f, 0.2f, 0.4f, 0.6f, 0.375f)]
    [InlineData(PaintBlendMode.ReplaceWithBase, 1f, 1f, 1f, 1f, 0.5f, 0.55f, 0.25f, 0.45f, 0.75f)]
    [InlineData(PaintBlendMode.ReplaceWithBase, 1f, 1f, 1f, 1f, 1f, 0.9f, 0.1f, 0.3f, 1f)]
    public void Blends_work_on_all_four_channels(PaintBlendMode mode, float r, float g, float b, float a, float pressure,
        float er, float eg, float eb, float ea)
    {
        // For alpha blend at pressure 0.5 the strength is 0.8 × 0.5 = 0.4: red is 0.2 × 0.6 + 1 ×
        // 0.4 = 0.52, and alpha 0.5 + 0.5 × 0.4 = 0.7. Soft subtractive multiplies each channel by
        // one minus the brush's: 0.2 × 0.5 = 0.1, and alpha 0.5 × 0.5 = 0.25. Replacement moves
        // towards the base by the pressure: half way from 0.2 to 0.9 is 0.55.
        var slab = Slab.Create(size: 32, baseColor: new Color(0.2f, 0.4f, 0.6f, 0.5f));
        // The base colour is changed after the board is created, so replacement has a target that
        // differs from the starting content.
        slab.Texture.BaseColor = new Color(0.9f, 0.1f, 0.3f, 1f);
        var sphere = Painter<PaintSphere>(mode, new Color(r, g, b, a), radius: 2f, hardness: 50f);

        sphere.HandleHitPoint(false, 0, pressure, 0, new Vector3(0.16f, 0.16f, 0f), AlongZ);
        slab.Texture.Flush();

        var c = slab.At(slab.FrontPixel(0.16f, 0.16f));
        Assert.Equal(er, c.R, Byte);
        Assert.Equal(eg, c.G, Byte);
        Assert.Equal(eb, c.B, Byte);
        Assert.Equal(ea, c.A, Byte);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 0.9f)]
    [InlineData(10f, 0.5f)]
    [InlineData(10f, 0.9f)]
    [InlineData(0.5f, 0.3f)]
    public void Strength_falls_off_as_one_minus_distance_to_the_hardness(float hardness, float distance)
    {
        var slab = Slab.Create(size: 128, baseColor: Color.Black);
        // With black content and a white base, the red channel read back is the stroke's strength
        // itself.
        slab.Texture.BaseColor = Color.White;
        var sphere = Painter<PaintSphere>(PaintBlendMode.ReplaceWithBase, Color.White, radius: 4f, hardness: hardness);

        // A texel centre of the front half (64 texels across 10 units, 128 up), then one `offset` texels to its right.
        var centre = new Vector3((32.5f) * 10f / 64f - 5f, 64.5f * 10f / 128f - 5f, 0f);
        var (px, py) = slab.FrontPixel(centre.X, centre.Y);
        // Texels are 0.15625 units wide, so the distance is rounded to whole texels and computed
        // again from them. For 0.5 that is 12.8, rounded to 13, giving 0.508, and at hardness 1 a
        // strength of about 0.492.
        int offset = (int)MathF.Round(distance * 4f / (10f / 64f));
        float actual = offset * (10f / 64f) / 4f;
        sphere.HandleHitPoint(false, 0, 1f, 0, centre, AlongZ);
        slab.Texture.Flush();

        float expected = 1f - MathF.Pow(actual, hardness);
        Assert.Equal(expected, slab.At((px + offset, py)).R, 2.5f / 255f);
        // 27 texels are about 4.22 units, just outside the radius of 4, where nothing may be
        // painted.
        Assert.Equal(0f, slab.At((px + 27, py)).R);
    }

    [Fact]
    public void A_decal_paints_only_the_side_facing_its_projection()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var decal = Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.Red, radius: 3f, hardness: 4f);

        // The decal's depth (±3) spans both faces of the one-unit board.
        decal.HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 0f, 0.5f), AlongZ);
        slab.Texture.Flush();
        // Depth alone would let the stamp reach the back too, so its staying white shows that the
        // facing is tested.
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(0.2f, 0.2f)));
        Assert.Equal(Color.White, slab.At(slab.BackPixel(0.2f, 0.2f)));

        // A second colour from the opposite side tells the strokes apart: the back turns blue and
        // the front must keep its red.
        decal.Color = Color.Blue;
        decal.HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 0f, 0.5f), AgainstZ);
        slab.Texture.Flush();
        Assert.Equal(Color.Blue, slab.At(slab.BackPixel(0.2f, 0.2f)));
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(0.2f, 0.2f)));
    }

    [Fact]
    public void Decal_depth_fades_by_the_hardness()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.Black);
        var decal = Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.White, radius: 2f, hardness: 2f);
        // The front face lies 1 unit (half the depth) behind the decal's centre.
        decal.HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 0f, -1f), AlongZ);
        slab.Texture.Flush();
        // Half the depth at hardness 2 gives 1 − 0.5² = 0.75. The point lies close to the centre,
        // so the fade measured is that of depth.
        Assert.Equal(0.75f, slab.At(slab.FrontPixel(0.1f, 0.1f)).R, Byte);
    }

    /// <summary>The image's longer side spans the radius; scale stretches each axis; the angle turns it about the projection.</summary>
    [Theory]
    [InlineData(4, 1, 1f, 0f, 4f, 1f)]
    [InlineData(1, 3, 1f, 0f, 1.333f, 4f)]
    [InlineData(1, 1, 1f, 0f, 4f, 4f)]
    [InlineData(1, 1, 0.5f, 0f, 2f, 4f)]
    [InlineData(4, 1, 1f, 90f, 1f, 4f)]
    public void A_decal_keeps_its_aspect_scale_and_turn(int width, int height, float scaleX, float angle, float halfX, float halfY)
    {
        // With radius 4, a 4 × 1 image reaches 4 across and 1 up, and a 1 × 3 image 4 / 3 = 1.333
        // across and 4 up. A quarter turn swaps the two.
        var slab = Slab.Create(size: 128, baseColor: Color.Black);
        var image = new Texture2D(width, height);
        image.Fill(Color.White);
        var decal = Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.White, radius: 4f, hardness: 8f);
        decal.Texture = image;
        decal.Scale = new Vector3(scaleX, 1f, 1f);
        decal.Angle = angle;
        decal.HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 0f, 0f), AlongZ);
        slab.Texture.Flush();

        var (cx, cy) = slab.FrontPixel(0f, 0f);
        // The tolerance is a little over one texel across, which is 0.156 units wide.
        Assert.Equal(halfX, Span(slab, cx, cy, 1, 0), 0.2f);
        Assert.Equal(halfY, Span(slab, cx, cy, 0, 1), 0.2f);
    }

    [Fact]
    public void A_render_texture_stamps_what_it_last_read_back_and_nothing_before()
    {
        var slab = Slab.Create(size: 32, baseColor: Color.White);
        var text = new RenderTexture(64, 16, "Name");
        var decal = Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.White, radius: 3f, hardness: 8f);
        decal.Texture = text;
        decal.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        slab.Texture.Flush();
        // Nothing has been read back yet, so the stamp leaves the board white instead of painting
        // an empty image.
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));

        // Fills the read-back image directly, so the test needs no rendering.
        text.ReadBackTarget().Fill(Color.Blue);
        decal.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        slab.Texture.Flush();
        Assert.Equal(Color.Blue, slab.At(slab.FrontPixel(0f, 0f)));
        // A 4 : 1 image: it spans the radius across and a quarter of it up.
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 1.5f)));
    }

    [Fact]
    public void A_decal_images_transparent_texels_add_no_dark_fringe()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        // Opaque white beside transparent black: between them the stamp must fade out in white, not go grey.
        var decal = Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.White, radius: 4f, hardness: 8f);
        decal.Texture = Slab.Row(Color.White, Color.Clear);
        decal.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        slab.Texture.Flush();
        // White laid on white stays at 255 whatever the weight, so a lower red value could only
        // come from the black of the transparent texel.
        Assert.All(slab.Texture.Content.GetPixels(), c => Assert.Equal(255, c.R8));
    }

    /// <summary>Half-width in world units of the painted area along a row or column through (cx, cy).</summary>
    private static float Span(Slab slab, int cx, int cy, int dx, int dy)
    {
        // Counts texels brighter than half beyond the centre one, whose own half is added as 0.5.
        // Reaching 25 texels across gives 25.5 × 10 / 64 = 3.98 units. The walk relies on the
        // painted area ending inside the texture.
        int n = 0;
        while (slab.At((cx + dx * (n + 1), cy + dy * (n + 1))).R > 0.5f) n++;
        // The front half of the 128-texel layout is 64 texels across and 128 up for its 10 units.
        return (n + 0.5f) * 10f / (dx != 0 ? 64f : 128f);
    }

    [Fact]
    public void Layer_masks_pick_the_objects_reached()
    {
        var onFirst = Slab.Create("First", size: 16, layer: 0, baseColor: Color.White);
        var onSecond = Slab.Create("Second", size: 16, layer: 1, baseColor: Color.White);
        var sphere = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f);

        // Bit n of the mask stands for layer n: 1 reaches layer 0, 2 reaches layer 1, 3 reaches
        // both and 0 neither.
        foreach (var (mask, first, second) in new[] { (0, false, false), (1, true, false), (2, false, true), (3, true, true) })
        {
            // Both boards are cleared each round, or paint from an earlier mask would pass for a
            // hit.
            onFirst.Texture.Clear();
            onSecond.Texture.Clear();
            sphere.Layers = mask;
            sphere.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
            onFirst.Texture.Flush();
            onSecond.Texture.Flush();
            Assert.Equal(first, onFirst.At(onFirst.FrontPixel(0f, 0f)) == Color.Red);
            Assert.Equal(second, onSecond.At(onSecond.FrontPixel(0f, 0f)) == Color.Red);
        }
    }

    [Fact]
    public void Groups_pick_the_textures_of_an_object()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var second = slab.Object.AddComponent<PaintableTexture>();
        second.Slot = "_OcclusionMap";
        // The board now has two textures on one object. The brush's group of 1 must select this
        // one and leave the first white.
        second.Group = 1;
        second.Width = second.Height = 16;
        var sphere = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f);
        sphere.Group = 1;
        sphere.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        Step();
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
        var (x, y) = slab.FrontPixel(0f, 0f);
        Assert.Equal(Color.Red, second.Content.GetPixel(x, y));
        // The texture also has to put its content into the material slot it names, or the paint
        // would not be seen.
        Assert.Same(second.Content, slab.Material.GetTexture("_OcclusionMap"));
    }

    [Fact]
    public void A_paintable_added_after_its_texture_still_reaches_it()
    {
        var o = new SceneObject("Late");
        o.AddComponent<MeshFilter>().SharedMesh = Slab.CreateMesh();
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Standard);
        var texture = o.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = 16;
        // Added last on purpose: the texture already exists by then and must still be found when
        // the stroke lands.
        o.AddComponent<Paintable>();
        Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f).HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        texture.Flush();
        // In a 16-texel layout the front half is 8 across and 16 up, so (4, 8) lies at its middle.
        Assert.Equal(Color.Red, texture.Content.GetPixel(4, 8));
    }

    [Fact]
    public void Disabled_textures_and_paintables_take_no_paint()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var sphere = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f);
        slab.Paintable.Enabled = false;
        sphere.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        // Enabled again before the step, as is the texture below, so a stroke that had merely been
        // queued would show up. White proves it was refused at the hit.
        slab.Paintable.Enabled = true;
        slab.Texture.Enabled = false;
        sphere.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        slab.Texture.Enabled = true;
        Step();
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
    }

    [Fact]
    public void Painting_away_from_every_paintable_paints_and_reports_nothing()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var log = new CaptureLogSink();
        Log.AddSink(log);
        try
        {
            // The version changes with the content, so an equal number afterwards shows that a
            // miss does not even touch the texture.
            int version = slab.Texture.Content.Version;
            Painter<PaintDecal>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 5f)
                .HandleHitPoint(false, 0, 1f, 0, new Vector3(100f, 0f, 0f), AlongZ);
            Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 5f)
                .HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 0f, -50f), AlongZ);
            Step();
            Assert.Equal(version, slab.Texture.Content.Version);
            Assert.Empty(log.Entries);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Strokes_of_one_frame_apply_by_priority_then_in_order()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var red = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f);
        var blue = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Blue, radius: 2f, hardness: 50f);
        // Red is queued first but with the higher priority, so it is applied after blue and ends
        // on top.
        red.HandleHitPoint(false, 1, 1f, 0, Vector3.Zero, AlongZ);
        blue.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        Step();
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(0f, 0f)));

        // With equal priorities the order of the calls decides, and blue, called last, covers the
        // red.
        red.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        blue.HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        Step();
        Assert.Equal(Color.Blue, slab.At(slab.FrontPixel(0f, 0f)));
    }

    [Fact]
    public void A_preview_shows_for_one_frame_and_leaves_the_content_alone()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var sphere = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 2f, hardness: 50f);
        var (x, y) = slab.FrontPixel(0f, 0f);

        sphere.HandleHitPoint(true, 0, 1f, 0, Vector3.Zero, AlongZ);
        Step();
        // During a preview the material shows a separate texture carrying the stroke, while the
        // real content stays white.
        var shown = (Texture2D)slab.Material.GetTexture(Material.MainTextureProperty)!;
        Assert.NotSame(slab.Texture.Content, shown);
        Assert.Equal(Color.Red, shown.GetPixel(x, y));
        Assert.Equal(Color.White, slab.At((x, y)));

        // No hit comes in this frame, so the material goes back to the real content.
        Step();
        Assert.Same(slab.Texture.Content, slab.Material.GetTexture(Material.MainTextureProperty));
    }

    [Fact]
    public void Faint_repeated_strokes_build_up_instead_of_rounding_away()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.Black);
        var sphere = Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.White, radius: 2f, hardness: 50f);
        for (int i = 0; i < 200; i++)
        {
            // One such stroke is about a quarter of an 8-bit step (0.001 × 255). Flushing after
            // each one makes them blend separately, so the gain survives only if finer values are
            // kept between flushes.
            sphere.HandleHitPoint(false, 0, 0.001f, i, Vector3.Zero, AlongZ);
            slab.Texture.Flush();
        }
        // 200 strokes of 0.1 % each bring black to about 18 %; rounding each to the nearest step would leave 0.
        Assert.InRange(slab.At(slab.FrontPixel(0f, 0f)).R, 0.1f, 0.26f);
    }

    [Fact]
    public void Dirty_region_covers_only_the_stroke()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        // Taken before the stroke, so ChangedSince reports only what the stroke altered.
        int before = slab.Texture.Content.Version;
        Painter<PaintSphere>(PaintBlendMode.AlphaBlend, Color.Red, radius: 1f, hardness: 5f)
            .HandleHitPoint(false, 0, 1f, 0, Vector3.Zero, AlongZ);
        slab.Texture.Flush();
        var dirty = slab.Texture.Content.ChangedSince(before);
        Assert.False(dirty.IsEmpty);
        // Two units of the board: 6.4 texels across, 12.8 up in a 64-texel layout.
        Assert.InRange(dirty.Width, 6, 8);
        Assert.InRange(dirty.Height, 12, 14);
    }

    /// <summary>
    /// Puts each brush on a scene object of its own, so two brushes in one test share no settings.
    /// What is not passed, such as layers, group, texture, scale and angle, keeps its default until
    /// a test sets it.
    /// </summary>
    private static T Painter<T>(PaintBlendMode mode, Color color, float radius, float hardness) where T : Painter, new()
    {
        var painter = new SceneObject("Painter").AddComponent<T>();
        painter.BlendMode = mode;
        painter.Color = color;
        painter.Radius = radius;
        painter.Hardness = hardness;
        return painter;
    }

}
