/*
 * Checks how the hit components turn a segment or a held pointer into paint on a Slab. A hit finds
 * the point on the board and passes it to the painters on its own object, so the tests put a
 * HitBetween or HitScreen beside a PaintDecal or PaintSphere, run frames with Step and read pixels
 * back. Tool builds a segment that is on from the start; Pointer builds a press, move and release
 * driver, so that the stroke tests can run the same script on both kinds of hit. Consecutive hits
 * of one stroke must be joined, while separate strokes and separate tools must not.
 */
using System.Numerics;
using Kitroom.Engine.Input;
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
        // The board is one unit thick, less than the decal's radius, yet the side facing away from
        // the segment's start stays unpainted.
        Assert.Equal(Color.White, slab.At(slab.BackPixel(1f, 2f)));

        hit.Enabled = false;
        // A new colour makes paint from a disabled hit visible, as more red on red would not show.
        decal.Color = Color.Blue;
        Step(3);
        Assert.Equal(Color.Red, slab.At(slab.FrontPixel(1f, 2f)));
    }

    [Fact]
    public void Swapped_ends_reach_the_far_side_with_every_painter_on_the_object()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        // The segment now starts at z = 10, behind the board, so it meets the back face at z = 1
        // first.
        var (tool, _) = Tool(new Vector3(-2f, 0f, 10f), new Vector3(-2f, 0f, -10f));
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Color.Red;
        decal.Radius = 1f;
        var sphere = tool.AddComponent<PaintSphere>();
        sphere.BlendMode = PaintBlendMode.AlphaBlend;
        sphere.Color = Color.Blue;
        sphere.Radius = 1f;
        sphere.Hardness = 20f;
        // Layers is a bit mask: 0 matches no layer, so in the first step the decal alone paints.
        sphere.Layers = 0;

        Step();
        Assert.Equal(Color.Red, slab.At(slab.BackPixel(-2f, 0f)));
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(-2f, 0f)));

        // Bit 0 stands for layer 0, where the slab lies. Both painters now get the hit, and the
        // sphere, added last, ends up on top.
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
        // The pixel is already red from the first painter, so blue proves that the hit reached the
        // new one.
        Assert.Equal(Color.Blue, slab.At(slab.FrontPixel(1f, 2f)));
    }

    [Fact]
    public void A_segment_that_meets_nothing_paints_nothing()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        // The board ends at x = 5, so a segment at x = 20 passes well beside it.
        var (tool, hit) = Tool(new Vector3(20f, 0f, -10f), new Vector3(20f, 0f, 10f));
        tool.AddComponent<PaintDecal>().Color = Color.Red;
        int version = slab.Texture.Content.Version;
        Step(2);
        Assert.False(hit.PaintNow());
        // The version covers the whole content, so a write to some other pixel would show as well.
        Assert.Equal(version, slab.Texture.Content.Version);
    }

    [Fact]
    public void Screen_hit_paints_under_the_held_pointer()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var cameraObject = new SceneObject("Camera");
        // From here the camera looks along +Z at the front face, and the centre of the screen
        // falls on board point (0, 0).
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

        // A frame without a press comes first, to show that a pointer that is not held paints
        // nothing.
        Step();
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
        Driver.PointerDown(Screen.Width / 2f, Screen.Height / 2f);
        Step();
        Assert.Equal(Color.Green, slab.At(slab.FrontPixel(0f, 0f)));
    }

    [Theory]
    [InlineData("screen")]
    [InlineData("segment")]
    public void A_fast_drag_at_sixty_frames_a_second_paints_a_line_without_gaps(string tool)
    {
        var slab = Slab.Create(size: 128, baseColor: Color.White);
        var pointer = Pointer(tool);

        // Eight units in two frames with a brush of half a unit: sixteen brush widths a frame.
        pointer.Press(new Vector3(-4f, 0f, 0f));
        Step();
        pointer.MoveTo(new Vector3(0f, 0f, 0f));
        Step();
        pointer.MoveTo(new Vector3(4f, 0f, 0f));
        Step();
        pointer.Release();
        Step();

        // The front half has 64 pixels across 10 units, about 0.156 units each, so samples 0.125
        // apart skip no pixel along the line.
        for (float x = -4f; x <= 4f; x += 0.125f)
            Assert.True(Painted(slab.At(slab.FrontPixel(x, 0f))), $"gap at x = {x}: {slab.At(slab.FrontPixel(x, 0f))}");
        // Two units off the line is four brush radii away, so the joined stroke must not have
        // widened that far.
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 2f)));
    }

    [Theory]
    [InlineData("screen")]
    [InlineData("segment")]
    public void A_press_elsewhere_after_a_release_starts_a_new_stroke(string tool)
    {
        var slab = Slab.Create(size: 128, baseColor: Color.White);
        var pointer = Pointer(tool);

        pointer.Press(new Vector3(-4f, 0f, 0f));
        Step();
        pointer.Release();
        // This frame runs with the tool released, so the hit can see the stroke end before the
        // next press.
        Step();
        pointer.Press(new Vector3(4f, 0f, 0f));
        Step();

        Assert.True(Painted(slab.At(slab.FrontPixel(-4f, 0f))));
        Assert.True(Painted(slab.At(slab.FrontPixel(4f, 0f))));
        // The midpoint lies on the straight line between both presses and would be green if they
        // had been joined.
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
    }

    [Fact]
    public void A_tool_copied_from_another_paints_its_own_stroke()
    {
        var slab = Slab.Create(size: 128, baseColor: Color.White);
        var pointer = (SegmentPointer)Pointer("segment");
        pointer.Press(new Vector3(-4f, 0f, 0f));
        Step();

        // Both tools paint at once, each at its own place: neither joins the other's points.
        var copy = Objects.Instantiate(pointer.Hit.SceneObject).GetComponent<HitBetween>()!;
        // The copy gets end points of its own, so placing them leaves the source's segment where
        // it was.
        copy.PointA = new SceneObject("A2").Transform;
        copy.PointB = new SceneObject("B2").Transform;
        copy.PointA.Position = new Vector3(4f, 0f, -10f);
        copy.PointB.Position = new Vector3(4f, 0f, 10f);
        Step(2);

        Assert.True(Painted(slab.At(slab.FrontPixel(4f, 0f))));
        // A copy that carried on from the source's point would draw from −4 to 4, straight through
        // here.
        Assert.Equal(Color.White, slab.At(slab.FrontPixel(0f, 0f)));
    }

    [Fact]
    public void A_stroke_that_jumps_a_gap_between_boards_joins_up_on_each_of_them()
    {
        // Two boards with two units of air between them; one frame jumps from the first to the second.
        var left = Slab.Create(size: 128, baseColor: Color.White, position: new Vector3(-6f, 0f, 0f));
        var right = Slab.Create("Right", size: 128, baseColor: Color.White, position: new Vector3(6f, 0f, 0f));
        // The boards span x = −11 to −1 and x = 1 to 11.
        var pointer = Pointer("segment");

        pointer.Press(new Vector3(-8f, 0f, 0f));
        Step();
        pointer.MoveTo(new Vector3(8f, 0f, 0f));
        Step();

        // In each board's own coordinates: the stroke runs from −2 on the left board to 2 on the right one.
        for (float x = -2f; x <= 4.5f; x += 0.25f)
            Assert.True(Painted(left.At(left.FrontPixel(x, 0f))), $"left board, gap at {x}");
        // The sampling stays half a unit, one brush radius, away from the facing edges at 5 and
        // −5.
        for (float x = -4.5f; x <= 2f; x += 0.25f)
            Assert.True(Painted(right.At(right.FrontPixel(x, 0f))), $"right board, gap at {x}");
    }

    /// <summary>
    /// White has full green too, so it is the low red that tells paint from bare board.
    /// </summary>
    private static bool Painted(Color c) => c.G > 0.9f && c.R < 0.1f;

    /// <summary>A half-unit green brush moved over the board by the pointer (through a camera) or by a tool's segment.</summary>
    private PaintPointer Pointer(string tool)
    {
        var painter = new SceneObject("Painter");
        var sphere = painter.AddComponent<PaintSphere>();
        sphere.BlendMode = PaintBlendMode.AlphaBlend;
        sphere.Color = Color.Green;
        sphere.Radius = 0.5f;
        sphere.Hardness = 20f;
        if (tool == "screen")
        {
            var cameraObject = new SceneObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
            var camera = cameraObject.AddComponent<Camera>();
            painter.AddComponent<HitScreen>().Camera = camera;
            return new ScreenPointer(Driver, camera);
        }
        var through = painter.AddComponent<HitBetween>();
        through.PointA = new SceneObject("A").Transform;
        through.PointB = new SceneObject("B").Transform;
        // Kept off until Press, as both ends still lie at the same point and frames before the
        // press must not paint.
        through.Enabled = false;
        return new SegmentPointer(through);
    }

    /// <summary>
    /// Lets one test body drive either kind of hit. Positions are world points on the board's front
    /// plane, z = 0; the effect shows after the next Step.
    /// </summary>
    private abstract class PaintPointer
    {
        public abstract void Press(Vector3 onBoard);
        public abstract void MoveTo(Vector3 onBoard);
        public abstract void Release();
    }

    private sealed class ScreenPointer(InputDriver driver, Camera camera) : PaintPointer
    {
        public override void Press(Vector3 onBoard)
        {
            // Projecting through the same camera that the hit uses makes its ray come back to this
            // board point.
            var s = camera.WorldToScreenPoint(onBoard);
            driver.PointerDown(s.X, s.Y);
        }

        public override void MoveTo(Vector3 onBoard)
        {
            var s = camera.WorldToScreenPoint(onBoard);
            driver.DragTo(s.X, s.Y);
        }

        public override void Release() => driver.PointerUp();
    }

    /// <summary>As the painter drives its through-hit: enabled while the tool is pressed, its ends following the tool.</summary>
    private sealed class SegmentPointer(HitBetween hit) : PaintPointer
    {
        public HitBetween Hit => hit;

        public override void Press(Vector3 onBoard)
        {
            // The ends move first, so the hit is not switched on while they still lie where the
            // last stroke ended.
            MoveTo(onBoard);
            hit.Enabled = true;
        }

        public override void MoveTo(Vector3 onBoard)
        {
            // The segment starts on the −Z side, so it meets the front face first, and it runs
            // straight along Z to keep x and y as given.
            hit.PointA!.Position = onBoard - 10f * Vector3.UnitZ;
            hit.PointB!.Position = onBoard + 10f * Vector3.UnitZ;
        }

        public override void Release() => hit.Enabled = false;
    }

    /// <summary>
    /// Builds a HitBetween that runs from a to b; the order decides which face is met first. It is
    /// left enabled, so painters added to the returned object paint from the next Step on.
    /// </summary>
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
