/*
 * Checks transform arithmetic with small hand-computed scenes: Euler conversion, world and local
 * values through a parent, reparenting, and anchored rectangles. Vector results mostly go through
 * Near, because the rotations leave small float remainders. The parent chain and rectangle tests
 * change one object step by step, so each expectation depends on the assignments before it and
 * their order matters.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

public class TransformTests : WorldFixture
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last two rows pin the order. For (90, 90, 0), pitch first takes +Z to -Y, which yaw
    /// leaves alone; yaw first would take +Z to +X, which pitch leaves alone.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Rotations => new()
    {
        // yaw 90: forward turns to +X
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        // pitch 90: forward tips down to -Y (the camera tilt onto the store)
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        // roll 90: right turns to up
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // Z first, then X, then Y
        { new Vector3(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_angles_rotate_z_then_x_then_y(Vector3 euler, Vector3 v, Vector3 expected) =>
        Near(expected, Vector3.Transform(v, Euler.ToQuaternion(euler)));

    [Theory]
    [InlineData(66, 0, 0)]
    [InlineData(10, 200, 30)]
    [InlineData(300, 45, 359)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var e = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        var q1 = Euler.ToQuaternion(x, y, z);
        var q2 = Euler.ToQuaternion(e);
        // Rotations are compared, not angles, since several Euler triples describe one rotation.
        // The absolute value is taken because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"{e}");
    }

    [Fact]
    public void World_and_local_values_follow_the_parent_chain()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.Create("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // Scale, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2), yaw 90 turns it
        // to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        child.Position = new Vector3(10, 4, 0);
        // The world offset (0, 4, 0) is unchanged by the yaw and halved by the parent's scale of
        // 2.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        Near(Vector3.UnitX, child.Forward);
        parent.Position = Vector3.Zero;
        Near(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_values_unless_asked_not_to()
    {
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(5, 5, 5);
        var c = new SceneObject("c").Transform;
        c.Position = new Vector3(1, 2, 3);
        // Keeping the world position means the local one is recomputed, here to (-4, -3, -2).
        c.SetParent(a);
        Near(new Vector3(1, 2, 3), c.Position);
        var d = new SceneObject("d").Transform;
        d.LocalPosition = new Vector3(1, 0, 0);
        // The local (1, 0, 0) is kept instead, so the world position becomes (5 + 1, 5, 5).
        d.SetParent(a, worldPositionStays: false);
        Near(new Vector3(6, 5, 5), d.Position);
        Assert.Equal(0, c.GetSiblingIndex());
        // Moving d to the front pushes c from index 0 to 1.
        d.SetAsFirstSibling();
        Assert.Equal(d, a.GetChild(0));
        Assert.Equal(1, c.GetSiblingIndex());
        Assert.Same(d, a.Find("d"));
    }

    [Fact]
    public void Rect_transforms_place_by_anchors_pivot_and_parent_size()
    {
        var root = SceneObject.CreateUI("canvas").RectTransform!;
        root.SizeDelta = new Vector2(1080, 1920);
        var panel = SceneObject.CreateUI("panel", root).RectTransform!;
        panel.Stretch();
        Assert.Equal(new Vector2(1080, 1920), panel.Size);
        var button = SceneObject.CreateUI("button", panel).RectTransform!;
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.Pivot = new Vector2(0.5f, 0f);
        button.SizeDelta = new Vector2(400, 150);
        button.AnchoredPosition = new Vector2(0, 100);
        // The panel's bottom edge is at -1920 / 2 = -960, and the button's pivot sits 100 above
        // that anchor.
        Near(new Vector3(0, -860, 0), button.LocalPosition);
        // With its pivot on the bottom edge, the button spans y from -860 to -710.
        Assert.True(button.ContainsWorldPoint(new Vector2(0, -800)));
        Assert.False(button.ContainsWorldPoint(new Vector2(0, -900)));
        // Only the root is resized; the stretched panel follows and its bottom edge drops to
        // -1200, so the button lands at -1100.
        root.SizeDelta = new Vector2(1080, 2400);
        Near(new Vector3(0, -1100, 0), button.LocalPosition);
        // The reverse direction: -1000 lies 200 above the bottom edge at -1200.
        button.LocalPosition = new Vector3(10, -1000, 0);
        Assert.Equal(new Vector2(10, 200), button.AnchoredPosition);
    }
}
