/*
 * Drives the InputManager singleton with a scripted pointer, one world frame at a time, and checks
 * its drag values and its one-shot X and Y triggers. Each test queues pointer input, steps the
 * loop so that the manager reads it, then looks at the manager's properties or at counters raised
 * by its events. The press position matters throughout: Drag is measured from it, while DampedDrag
 * gathers movement between frames.
 */
using System.Numerics;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Input;

public sealed class InputManagerTests : GameWorld
{
    private readonly InputManager m_Manager;

    /// <summary>
    /// The base constructor has already reset the loop by now, so the instance is fetched from this
    /// test's own world.
    /// </summary>
    public InputManagerTests() => m_Manager = InputManager.Instance;

    /// <summary>Presses at (500, 500), then holds the pointer at each offset for a frame.</summary>
    private void Drag(params (float x, float y)[] offsets)
    {
        Input.PointerDown(500, 500);
        // The press gets a frame to itself, so the first offset is measured from a known origin.
        // The pointer is never released here.
        Step();
        foreach (var (x, y) in offsets)
        {
            Input.DragTo(500 + x, 500 + y);
            Step();
        }
    }

    /// <summary>
    /// The limit's sign sets the direction: at -100, a drag of 200 or 300 never fires, while -50
    /// then -100 fires once. The undamped drag is compared, since 150 fires a limit of 150 although
    /// Drag would read 135.
    /// </summary>
    [Theory]
    [InlineData('Y', 150f, 0f, 149f, 0f, 0f, 0)]
    [InlineData('Y', 150f, 0f, 150f, 0f, 0f, 1)]
    [InlineData('Y', 150f, 0f, 150f, 0f, 300f, 1)]
    [InlineData('Y', -150f, 0f, -160f, 0f, -300f, 1)]
    [InlineData('X', -100f, 200f, 0f, 300f, 0f, 0)]
    [InlineData('X', -100f, -50f, 0f, -100f, 0f, 1)]
    [InlineData('X', 100f, 0f, 150f, 0f, 300f, 0)]
    public void A_trigger_fires_once_when_the_true_drag_reaches_its_limit(
        char axis, float limit, float x1, float y1, float x2, float y2, int expectedFires)
    {
        int fires = 0, otherFires = 0;
        if (axis == 'Y')
        {
            m_Manager.dragYLimit = limit;
            m_Manager.dragYLimitEnable = true;
            m_Manager.OnDragYTrigger += () => fires++;
            m_Manager.OnDragXTrigger += () => otherFires++;
        }
        else
        {
            m_Manager.dragXLimit = limit;
            m_Manager.dragXLimitEnable = true;
            m_Manager.OnDragXTrigger += () => fires++;
            m_Manager.OnDragYTrigger += () => otherFires++;
        }

        // The last offset is held for a second frame, to show that staying past the limit does not
        // fire again.
        Drag((x1, y1), (x2, y2), (x2, y2));

        Assert.Equal(expectedFires, fires);
        Assert.Equal(0, otherFires);
        // Firing disarms the trigger; a limit not reached leaves it armed.
        Assert.Equal(expectedFires == 0, axis == 'Y' ? m_Manager.dragYLimitEnable : m_Manager.dragXLimitEnable);
    }

    [Fact]
    public void A_limit_of_zero_fires_on_the_next_frame_without_any_drag()
    {
        int fires = 0;
        m_Manager.dragYLimitEnable = true;
        m_Manager.OnDragYTrigger += () => fires++;

        Step();

        Assert.Equal(1, fires);
    }

    /// <summary>
    /// The flag must be cleared before the handler runs, or the handler's own arming would be lost.
    /// 120 passes the limit of 100, then 220 passes the new limit of 200.
    /// </summary>
    [Fact]
    public void A_handler_may_arm_the_trigger_again()
    {
        int fires = 0;
        m_Manager.dragYLimit = 100;
        m_Manager.dragYLimitEnable = true;
        m_Manager.OnDragYTrigger += () =>
        {
            fires++;
            m_Manager.dragYLimit = 200;
            m_Manager.dragYLimitEnable = true;
        };

        Drag((0, 120), (0, 220));

        Assert.Equal(2, fires);
    }

    [Fact]
    public void Drag_values_follow_the_pointer_and_decay_ten_percent_a_frame()
    {
        // One frame per row, and the values read after it: Drag, DampedDrag, DeltaDrag.
        (string frame, Action act, Vector3 drag, Vector3 damped, Vector3 delta)[] frames =
        [
            ("press", () => Input.PointerDown(500, 500), Vector3.Zero, Vector3.Zero, Vector3.Zero),
            ("move right 100", () => Input.DragTo(600, 500), new(90, 0, 0), new(90, 0, 0), new(100, 0, 0)),
            ("hold still", () => { }, new(90, 0, 0), new(81, 0, 0), Vector3.Zero),
            ("release", () => Input.PointerUp(), new(81, 0, 0), new(72.9f, 0, 0), Vector3.Zero),
            ("released", () => { }, new(72.9f, 0, 0), new(65.61f, 0, 0), Vector3.Zero),
        ];

        // While held, Drag is rebuilt from the press position, so it stays at 100 × 0.9 = 90.
        // After release it only decays: 81, then 72.9.
        foreach (var (frame, act, drag, damped, delta) in frames)
        {
            act();
            Step();
            AssertNear(drag, m_Manager.Drag, frame);
            AssertNear(damped, m_Manager.DampedDrag, frame);
            AssertNear(delta, m_Manager.DeltaDrag, frame);
        }
        Assert.False(m_Manager.IsInputDown);
    }

    [Fact]
    public void Ratio_drag_is_the_frame_movement_over_the_screen_width_over_point_eight()
    {
        Drag((10, 0));

        Assert.Equal(10f / 1080f / 0.8f, m_Manager.RatioDrag.X, 6);
        Assert.True(m_Manager.IsInputDown);
        Assert.Equal(new Vector3(510, 500, 0), m_Manager.TouchPosition);
    }

    [Fact]
    public void Resetting_clears_the_drag_values_but_keeps_the_press_position()
    {
        Drag((40, 0));
        m_Manager.ResetDragValues();
        Assert.Equal(Vector3.Zero, m_Manager.Drag);
        Assert.Equal(Vector3.Zero, m_Manager.DampedDrag);

        Input.DragTo(560, 500);
        Step();

        AssertNear(new Vector3(54, 0, 0), m_Manager.Drag, "drag from the kept press position");
        // Clearing the last position makes the next movement count from (0, 0): x gives 560 × 0.9
        // = 504 and y gives 500 × 0.9 = 450.
        AssertNear(new Vector3(560 * 0.9f, 450, 0), m_Manager.DampedDrag, "movement from the cleared last position");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string frame) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{frame}: expected {expected}, got {actual}");
}
