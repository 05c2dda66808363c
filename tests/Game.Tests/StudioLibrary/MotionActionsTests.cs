/*
 * Tests the operations that move, turn, scale, shake and interpolate over time, frame by frame.
 * Each test starts an operation with OperationRunner.Run, advances frames with Step or Record, and
 * compares the values written and the frames in which Done was called. Frames last 1/64 s, so 0.25
 * s is 16 frames. Run already writes the first value in the calling frame, which shifts the
 * recorded indices by one.
 */
using System.Numerics;
using BrannicLibrary.Core;
using BrannicLibrary.Core.Actions;
using BrannicLibrary.Core.EasingTools;
using BrannicLibrary.Core.MathTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.StudioLibrary;

public class MotionActionsTests : StudioWorld
{
    private readonly Transform m_T;
    /// <summary>
    /// Holds the frame number of each completion, so its length tells how often Done ran and its
    /// content when.
    /// </summary>
    private readonly List<int> m_Done = [];

    public MotionActionsTests()
    {
        m_T = new SceneObject("t").Transform;
        // Moves to frame 1 before a test starts; the absolute frame numbers expected in m_Done
        // count from there.
        Step();
    }

    private Action Done => () => m_Done.Add(Time.FrameCount);

    /// <summary>
    /// Steps before each read, so entry 0 is the state one frame after the call. What Run wrote in
    /// the calling frame must be read separately.
    /// </summary>
    private static List<T> Record<T>(int frames, Func<T> read)
    {
        var values = new List<T>();
        for (int i = 0; i < frames; i++)
        {
            Step();
            values.Add(read());
        }
        return values;
    }

    [Fact]
    public void An_added_move_ends_at_the_start_plus_the_offset()
    {
        m_T.LocalPosition = new Vector3(2, 0, 0);
        OperationRunner.Run(new LocalPosition(m_T, new Vector3(0, 1, 0), 0.25f, 0f, null, null, null, isAdd: true));
        Step(20);
        Assert.Equal(new Vector3(2, 1, 0), m_T.LocalPosition);
    }

    [Fact]
    public void Along_a_curve_a_world_move_follows_the_overshoot_and_a_local_move_holds_the_end()
    {
        // The path arrives moving along +X, so running past its end carries it beyond x = 10.
        var curve = new BezierCurve(new Vector3(0, 4, 0), new Vector3(5, 4, 0));
        var local = new SceneObject("local").Transform;
        var end = new Vector3(10, 0, 0);
        OperationRunner.Run(new Position(m_T, end, 1f, 0f, curve, Easing.EaseOutBack, Done));
        OperationRunner.Run(new LocalPosition(local, end, 1f, 0f, curve, Easing.EaseOutBack, Done));
        // EaseOutBack peaks at 1.1, where the path's x is 15 · 1.1² − 5 · 1.1³ = 11.495, so a
        // world move passes 10.5. It then has to land on exactly 10.
        var world = Record(65, () => m_T.Position.X);
        Assert.True(world.Max() > 10.5f);
        Assert.Equal(10f, world[^1]);
        Assert.Equal(end, local.LocalPosition);
        Assert.Equal(2, m_Done.Count);
    }

    [Fact]
    public void A_local_move_along_a_curve_reaches_the_end_early_and_stays_there()
    {
        var curve = new BezierCurve(new Vector3(0, 4, 0), new Vector3(10, 4, 0));
        OperationRunner.Run(new LocalPosition(m_T, new Vector3(10, 0, 0), 1f, 0f, curve, Easing.EaseOutBack, null));
        var xs = Record(64, () => m_T.LocalPosition.X);
        Assert.True(xs.Max() <= 10f);
        // Here x along the path is 30t² − 20t³, which is 10 at t = 1 and falls to 9.68 at t = 1.1.
        // Many exact tens therefore show that progress is held at 1 during the overshoot.
        Assert.True(xs.Count(x => x == 10f) > 10);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0.3f)]
    public void A_move_along_a_curve_never_leaves_the_path_when_the_curve_gives_no_number(bool world, float duration)
    {
        // A zero duration feeds the curve an infinite progress; 0.3 s ends with a progress just past 1, where
        // InCirc has no value.
        var curve = new BezierCurve(new Vector3(0, 4, 0), new Vector3(5, 4, 0));
        var end = new Vector3(10, 0, 0);
        // 0.3 s is 19.2 frames, so the 20th write has progress 20 / 19.2 ≈ 1.04, and the circular
        // curve takes the root of a negative number there.
        EaseMethod ease = duration == 0f ? Easing.EaseLinear : Easing.EaseInCirc;
        IBrannicOperation move = world
            ? new Position(m_T, end, duration, 0f, curve, ease, Done)
            : new LocalPosition(m_T, end, duration, 0f, curve, ease, Done);
        OperationRunner.Run(move);
        // Read before the first Step, so this entry is what Run itself wrote; with zero duration
        // that must already be the end.
        var written = new List<Vector3> { m_T.LocalPosition };
        written.AddRange(Record(25, () => m_T.LocalPosition));
        Assert.All(written, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{p}"));
        Assert.Single(m_Done);
        Assert.Equal(end, m_T.LocalPosition);
        if (duration == 0f) Assert.Equal(end, written[0]);
    }

    [Fact]
    public void The_curve_point_is_the_cubic_through_the_four_points()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 2, 0), c = new(3, 2, 0), d = new(4, 0, 0);
        Assert.Equal(a, BezierCurve.QuadraticBezierCurves(a, b, c, d, 0f));
        Assert.Equal(d, BezierCurve.QuadraticBezierCurves(a, b, c, d, 1f));
        // (1−t)³a + 3(1−t)²t·b + 3(1−t)t²·c + t³d at t = 0.5.
        Assert.Equal(new Vector3(2f, 1.5f, 0f), BezierCurve.QuadraticBezierCurves(a, b, c, d, 0.5f));
    }

    [Fact]
    public void Two_added_quarter_turns_in_a_row_end_half_a_turn_from_the_start()
    {
        m_T.LocalRotation = Euler.ToQuaternion(0, 10, 0);
        var quarter = Euler.ToQuaternion(0, 90, 0);
        // The second turn starts from the first one's callback, so its start rotation is where the
        // first ended: 10 + 90 + 90 = 190 degrees.
        OperationRunner.Run(new LocalRotation(m_T, quarter, 0.25f, 0f, null,
            () => OperationRunner.Run(new LocalRotation(m_T, quarter, 0.25f, 0f, null, Done, isAdd: true)), isAdd: true));
        Step(40);
        Assert.Single(m_Done);
        Assert.Equal(190f, m_T.LocalEulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void A_bounce_peaks_and_returns_exactly_to_the_scale_after_both_legs_and_two_transition_frames()
    {
        var rest = new Vector3(2, 2, 2);
        m_T.LocalScale = rest;
        OperationRunner.Run(new Bounce(m_T, rest * 1.2f, rest, 0.25f, 0.25f, 0f, null, Done));
        var scales = Record(40, () => m_T.LocalScale.X);
        // 16 writes per leg; the frame that ends the first leg writes the peak and the second leg's first value.
        Assert.Equal([33], m_Done);
        Assert.Equal(2.4f, scales.Max(), 1e-5f);
        Assert.Equal(rest, m_T.LocalScale);
        // The first of the 16 writes happens in Run, so the 16th, the peak, is entry 14 of the
        // record. Entry 15 already belongs to the way back.
        Assert.Equal(2.4f, scales[14], 1e-5f);
        Assert.True(scales[15] < scales[14]);
    }

    [Fact]
    public void A_bounce_from_zero_keeps_the_scale_during_its_delay_then_starts_from_zero()
    {
        m_T.LocalScale = Vector3.One;
        OperationRunner.Run(new Bounce(m_T, new Vector3(1.2f), Vector3.One, 0.25f, 0.25f, 0.5f, null, Done, isFrom0: true));
        // The 0.5 s delay is 32 frames, so 31 steps must leave the scale alone. The 32nd writes
        // the first of 16 growing values, 1.2 / 16 = 0.075, and not a plain zero.
        var during = Record(31, () => m_T.LocalScale);
        Assert.All(during, s => Assert.Equal(Vector3.One, s));
        Step();
        Assert.Equal(1.2f / 16f, m_T.LocalScale.X, 1e-5f);
        Step(40);
        Assert.Equal(Vector3.One, m_T.LocalScale);
    }

    [Fact]
    public void A_shake_swings_plus_minus_plus_in_its_slots_and_comes_back_exactly_to_rest()
    {
        // A rest angle other than zero shows that the swings are measured from the starting
        // rotation and return to it.
        var rest = Euler.ToQuaternion(0, 0, 30);
        m_T.LocalRotation = rest;
        // Three shakes over 0.75 s: slots of 0.25 s (16 frames), half slots of 8 frames.
        OperationRunner.Run(new ShakingUI(m_T, 10f, 3, 0.75f, 0f, null, Done));
        var angles = new List<float> { Relative() };
        angles.AddRange(Record(50, Relative));

        // The list includes the value written by Run, so the 8th write, the end of the first half
        // slot, is entry 7. The later peaks follow 16 entries apart with alternating sign, and
        // entry 47 is the last of 3 · 16 = 48 writes.
        Assert.Equal(10f, angles[7], 1e-3f);
        Assert.Equal(-10f, angles[23], 1e-3f);
        Assert.Equal(10f, angles[39], 1e-3f);
        Assert.Equal(0f, angles[47], 1e-3f);
        Assert.InRange(angles.Max(), 9.99f, 10.001f);
        Assert.InRange(angles.Min(), -10.001f, -9.99f);
        Assert.Equal([49], m_Done);
        Assert.Equal(rest, m_T.LocalRotation);

        float Relative()
        {
            float z = m_T.LocalEulerAngles.Z - 30f;
            // Folds differences above 180 to the negative side: an angle of 359 gives 329, which
            // reads as −31.
            return z > 180f ? z - 360f : z;
        }
    }

    [Fact]
    public void A_shake_about_chosen_axes_turns_only_about_them()
    {
        // The axis vector picks X, so the 7 and 9 degrees given for Y and Z must have no effect.
        // Two shakes in 0.5 s again make half slots of 8 frames, so the first peak comes after 7
        // steps.
        OperationRunner.Run(new Shaking(m_T, new Vector3(1, 0, 0), new Vector3(5, 7, 9), 2, 0.5f, 0f, null, Done));
        Step(7);
        Assert.Equal(5f, m_T.LocalEulerAngles.X, 1e-3f);
        Assert.Equal(0f, m_T.LocalEulerAngles.Y, 1e-3f);
        Step(40);
        Assert.Single(m_Done);
        Assert.Equal(Quaternion.Identity, m_T.LocalRotation);
    }

    [Fact]
    public void An_interpolation_reports_every_frame_and_its_last_report_is_the_end_value()
    {
        var reports = new List<float>();
        OperationRunner.Run(new Interpolation(0f, 100f, 0.25f, 0f, reports.Add, null, Done));
        Step(20);
        Assert.Equal(16, reports.Count);
        Assert.Equal(100f, reports[^1]);
        // The first report is one sixteenth of the way, 100 / 16 = 6.25, not the start value.
        // Completion follows one frame after the 16th report, in frame 17.
        Assert.Equal(6.25f, reports[0]);
        Assert.Equal([17], m_Done);
    }
}
