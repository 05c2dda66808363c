using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Painting;

public sealed class HitComponentTests : WorldFixture
{
    [Fact]
    public void Through_hit_paints_where_the_segment_meets_the_board_while_enabled()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var (tool, hit) = Tool(new Vector3(1f, 2f, -10f), new Vector3(1f, 2f, 10f));
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Color.Red;
        decal.Radius = 1.5f;
        decal.Hardness = 4f;

        Step();
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(1f, 2f)));
        Assert.Equal(Color.White, slab.At(slab.BackPixel(1f, 2f)));

        hit.Enabled = false;
        decal.Color = Color.Blue;
        Step(3);
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(1f, 2f)));
    }

    [Fact]
    public void Swapped_ends_reach_the_far_side_with_every_painter_on_the_object()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var (tool, _) = Tool(new Vector3(-2f, 0f, 10f), new Vector3(-2f, 0f, -10f));
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Color.Red;
        decal.Radius = 1f;
        var sphere = tool.AddComponent<PaintSphere>();
        sphere.BlendMode = PaintBlendMode.AlphaBlend;
        sphere.Color = Color.Blue;
        sphere.Radius = 1f;
        sphere.Hardness = 20f;
        sphere.Layers = 0;

        Step();
        Assert.Equal(Color.Red, slab.At(slab.BackPixel(-2f, 0f)));
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(-2f, 0f)));

        sphere.Layers = 1;
        Step();
        Assert.Equal(Color.Blue, slab.At(slab.BackPixel(-2f, 0f)));
    }

    [Fact]
    public void A_painter_that_takes_the_place_of_a_removed_one_paints()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var (tool, hit) = Tool(new Vector3(1f, 2f, -10f), new Vector3(1f, 2f, 10f));
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Color.Red;
        Step();
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(1f, 2f)));

        // Swapped while the stroke is off: the object has as many components as before, one of them new.
        hit.Enabled = false;
        Objects.Destroy(decal);
        tool.AddComponent<PaintDecal>().Color = Color.Blue;
        Step();
        hit.Enabled = true;
        Step();
        Assert.Equal(Color.Blue, slab.At(slab.FrontPixel(1f, 2f)));
    }

    [Fact]
    public void A_segment_that_meets_nothing_paints_nothing()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var (tool, hit) = Tool(new Vector3(20f, 0f, -10f), new Vector3(20f, 0f, 10f));
        tool.AddComponent<PaintDecal>().Color = Color.Red;
        int version = slab.Texture.Content.Version;
        Step(2);
        Assert.False(hit.PaintNow());
        Assert.Equal(version, slab.Texture.Content.Version);
    }

    [Fact]
    public void Screen_hit_paints_under_the_held_pointer()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        var painter = new SceneObject("Painter");
        var screenHit = painter.AddComponent<HitScreen>();
        screenHit.Camera = camera;
        var sphere = painter.AddComponent<PaintSphere>();
        sphere.BlendMode = PaintBlendMode.AlphaBlend;
        sphere.Color = Color.Green;
        sphere.Radius = 0.8f;
        sphere.Hardness = 20f;

        Step();
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
        Driver.PointerDown(Screen.Width / 2f, Screen.Height / 2f);
        Step();
        Assert.Equal(Color.Green, slab.At(slab.FrontPixel(0f, 0f)));
    }

    private static (SceneObject Tool, HitBetween Hit) Tool(Vector3 a, Vector3 b)
    {
        var tool = new SceneObject("Tool");
        var from = new SceneObject("A");
        from.Transform.Position = a;
        var to = new SceneObject("B");
        to.Transform.Position = b;
        var hit = tool.AddComponent<HitBetween>();
        hit.PointA = from.Transform;
        hit.PointB = to.Transform;
        return (tool, hit);
    }
}
