/*
 * Checks tweens by advancing the engine's clock by hand and then reading what the target's values
 * have become. Step and StepSeconds are inherited and move time in frames of a sixtieth of a
 * second, so expected positions and frame numbers can be worked out beforehand. The constructor
 * makes the transform that the tests animate and spends one frame, so a callback due after one
 * second is stamped 61. Callbacks made by Note add to one event list, which tests compare to check
 * both order and timing.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;

namespace Kitroom.Engine.Tests.Tweening;

public class TweenTests : WorldFixture
{
    /// <summary>
    /// A bare widget with plain storage: Fill reaches it through IFillTarget, Fade and Color
    /// through IColorTarget, so the tweens are tested without a real graphic.
    /// </summary>
    private sealed class Gauge : Component, IFillTarget, IColorTarget
    {
        public float FillAmount { get; set; }
        public Color Color { get; set; } = Color.Red;
    }

    private readonly Transform m_T;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty and frame stamps do
    /// not mix between tests.
    /// </summary>
    private readonly List<string> m_Events = [];

    public TweenTests()
    {
        m_T = new SceneObject("t").Transform;
        // Moves the clock to frame 1. The frame numbers expected below count from here, so another
        // step in this constructor would shift them all.
        Step();
    }

    private float X => m_T.LocalPosition.X;

    /// <summary>
    /// The frame count is read when the callback runs, not when Note is called, so the stamp tells
    /// when the tween fired it.
    /// </summary>
    private Action Note(string what) => () => m_Events.Add($"{what}@{Time.FrameCount}");

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_runs_from_0_to_1(Ease ease)
    {
        // Exact comparison on purpose: a curve that only came close to 0 or 1 would leave targets
        // slightly off their start or end.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_move_eases_out_quad_by_default_and_ends_exactly_on_its_last_frame()
    {
        var tween = Tween.LocalMove(m_T, new Vector3(0.3f, 0, 0), 1f).OnComplete(Note("done"));
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0f, X);
        // One frame makes the progress 1/60, and the thirty that follow make it 31/60, the
        // arguments given to OutQuad below.
        Step();
        Assert.Equal(0.3f * EaseCurves.OutQuad(1f / 60f), X, 1e-6f);
        StepSeconds(0.5);
        Assert.Equal(0.3f * EaseCurves.OutQuad(31f / 60f), X, 1e-5f);
        StepSeconds(0.5);
        Assert.Equal(0.3f, X);
        // Created at frame 1 and lasting 60 frames, the tween completes at frame 61, although the
        // clock has run on to frame 62 by now.
        Assert.Equal(["done@61"], m_Events);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_when_the_delay_ends()
    {
        Tween.LocalMove(m_T, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        StepSeconds(0.25);
        Assert.Equal(0f, X);
        // Moved while the delay still runs. The start value must be read when the delay ends, so
        // the tween goes from 4 to 10 and stands at 4 + 6 × 0.5 = 7 half a second later.
        m_T.LocalPosition = new Vector3(4, 0, 0);
        StepSeconds(0.25 + 0.5);
        Assert.Equal(7f, X, 1e-3f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Loops_play_again_and_end_on_the_last_loop_s_end(LoopType type, int loops, float end)
    {
        Tween.LocalMove(m_T, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(Note("done"));
        // The wait is 37.5 frames, and a frame moves the target by 10 / 30 = 0.33, so the
        // tolerance of 0.25 leaves room for half a frame of rounding.
        StepSeconds(0.625);
        // A quarter into the second loop: restart is near the start again, yoyo on its way back.
        Assert.Equal(type == LoopType.Restart ? 2.5f : 7.5f, X, 0.25f);
        // Plays out the rest of the total time. An even number of yoyo loops ends back at 0, an
        // odd number at 10.
        StepSeconds(0.5 * loops - 0.625);
        Assert.Equal(end, X);
        Assert.Single(m_Events);
    }

    [Fact]
    public void An_endless_loop_runs_until_it_is_killed_and_Complete_ends_its_current_loop()
    {
        var tween = Tween.LocalMove(m_T, new Vector3(10, 0, 0), 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(Note("done"));
        StepSeconds(10);
        Assert.True(tween.IsActive);
        // Forty loops of 0.25 seconds have passed, so either direction may be playing. Complete
        // jumps to the end of the current one, which is why both 0 and 10 are accepted below.
        tween.Complete();
        Assert.Single(m_Events);
        Assert.False(tween.IsActive);
        Assert.True(X is 0f or 10f);
    }

    [Fact]
    public void Kill_by_target_stops_where_it_stands_or_completes_on_request()
    {
        var other = new SceneObject("other").Transform;
        Tween.LocalMove(m_T, new Vector3(10, 0, 0), 1f).OnComplete(Note("t"));
        Tween.Scale(m_T, 3f, 1f).OnComplete(Note("t-scale"));
        Tween.LocalMove(other, new Vector3(10, 0, 0), 1f).OnComplete(Note("other"));
        StepSeconds(0.5);
        float stoppedAt = X;
        // Two tweens are stopped, the move and the scale, because both have this transform as
        // target. Their callbacks stay silent, while the tween on the other transform finishes at
        // frame 61.
        Assert.Equal(2, Tween.Kill(m_T));
        StepSeconds(1);
        Assert.Equal(stoppedAt, X);
        Assert.Equal(["other@61"], m_Events);

        Tween.LocalMove(m_T, new Vector3(-3, 0, 0), 1f).OnComplete(Note("completed"));
        // No step follows, so the jump to the end and the callback must both happen inside Kill.
        // The clock stands at 1 + 30 + 60 = 91.
        Tween.Kill(m_T, complete: true);
        Assert.Equal(-3f, X);
        Assert.Equal("completed@91", m_Events[^1]);
        Assert.False(Tween.IsTweening(m_T));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly_and_the_others_go_on()
    {
        var doomed = new SceneObject("doomed").Transform;
        Tween.LocalMove(doomed, Vector3.One, 0.5f).OnComplete(Note("doomed"));
        Tween.LocalMove(m_T, Vector3.One, 0.5f).OnComplete(Note("t"));
        // Destroyed before a single frame of the tween has run. The update must drop this tween
        // without its callback and still reach the next one.
        Objects.Destroy(doomed.SceneObject);
        StepSeconds(1);
        Assert.Equal(["t@31"], m_Events);
        Assert.Equal(0, Tween.RunningCount);

        // In a sequence too: the step whose target went says nothing, the rest play on.
        m_Events.Clear();
        var gone = new SceneObject("gone").Transform;
        Tween.Sequence()
            .Append(Tween.LocalMove(gone, Vector3.One, 0.25f).OnComplete(Note("gone")).OnKill(Note("gone killed")))
            .Append(Tween.LocalMove(m_T, Vector3.Zero, 0.25f).OnComplete(Note("t")))
            .OnComplete(Note("sequence"));
        Step();
        // The first step is under way when its target goes. Its quarter second still counts: the
        // sequence began at frame 61 and ends 30 frames later, at 91. Neither OnComplete nor
        // OnKill of the lost step is heard.
        Objects.Destroy(gone.SceneObject);
        StepSeconds(1);
        Assert.Equal(["t@91", "sequence@91"], m_Events);
        Assert.Equal(Vector3.Zero, m_T.LocalPosition);
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_stands_still()
    {
        var real = new SceneObject("real").Transform;
        // With the scale at 0 no game time passes, so only the tween set to unscaled time can
        // reach its end.
        Time.TimeScale = 0f;
        Tween.LocalMove(m_T, Vector3.One, 0.5f);
        Tween.LocalMove(real, Vector3.One, 0.5f).SetUpdate(unscaled: true);
        StepSeconds(1);
        Assert.Equal(Vector3.Zero, m_T.LocalPosition);
        Assert.Equal(Vector3.One, real.LocalPosition);
    }

    [Fact]
    public void A_sequence_lays_appends_joins_intervals_inserts_and_callbacks_on_one_timeline()
    {
        var b = new SceneObject("b").Transform;
        // Times on the line: the first move takes 0 to 0.5 and the joined one 0 to 0.25. The
        // interval runs to 1.0, where the callback sits, and the last move takes 1.0 to 1.5. The
        // inserted scale fills 0.75 to 1.0 without lengthening the whole.
        var seq = Tween.Sequence()
            .Append(Tween.LocalMove(m_T, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(Tween.LocalMove(b, new Vector3(0, 1, 0), 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(Note("callback"))
            .Append(Tween.LocalMove(m_T, new Vector3(3, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Insert(0.75f, Tween.Scale(b, 2f, 0.25f).SetEase(Ease.Linear).OnComplete(Note("b-scaled")))
            .OnComplete(Note("sequence"));
        Assert.Equal(1.5f, seq.Duration);
        StepSeconds(0.25);
        Assert.Equal(0.5f, X, 1e-4f);
        Assert.Equal(1f, b.LocalPosition.Y);
        StepSeconds(0.75);
        Assert.Equal(1f, X, 1e-3f);
        Assert.Equal(new Vector3(2), b.LocalScale);
        StepSeconds(0.25);
        // The second move starts from where the first one left X, so its halfway point is 1 + (3 -
        // 1) / 2 = 2.
        Assert.Equal(2f, X, 1e-3f);
        StepSeconds(0.25);
        Assert.Equal(3f, X);
        // The callback and the end of the scale both fall at 1.0 second. The callback comes first
        // in that shared frame, and the list comparison fixes that order.
        Assert.Equal(["callback@61", "b-scaled@61", "sequence@91"], m_Events);
    }

    [Fact]
    public void A_looping_sequence_plays_its_callbacks_every_loop_and_restarts_its_tweens_from_their_starts()
    {
        Tween.Sequence()
            .Append(Tween.LocalMove(m_T, new Vector3(1, 0, 0), 0.25f).SetEase(Ease.Linear))
            .Append(Tween.LocalMove(m_T, new Vector3(1, 1, 0), 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Note("end"))
            .SetLoops(3)
            .OnComplete(Note("done"));
        // One loop lasts 0.5 seconds, so this is halfway through the first move of the second
        // loop. Y must be 0 again, which shows that the move restarts from its recorded start and
        // not from (1, 1, 0).
        StepSeconds(0.5 + 0.125);
        Assert.Equal(new Vector3(0.5f, 0, 0), m_T.LocalPosition, new Vector3Tolerance(0.05f));
        StepSeconds(1);
        Assert.Equal(new Vector3(1, 1, 0), m_T.LocalPosition);
        // Three loops give three "end" entries, and the completion adds the fourth.
        Assert.Equal(4, m_Events.Count);
        Assert.StartsWith("done", m_Events[^1]);
    }

    [Fact]
    public void Punches_and_shakes_come_back_exactly_to_rest()
    {
        m_T.LocalPosition = new Vector3(1, 2, 3);
        m_T.LocalScale = new Vector3(2);
        var peak = 0f;
        // OnUpdate samples the value while the tween runs, since the peak is gone again once it
        // has ended.
        Tween.PunchScale(m_T, new Vector3(0.5f), 0.5f).OnUpdate(() => peak = MathF.Max(peak, m_T.LocalScale.X));
        var far = 0f;
        Tween.ShakePosition(m_T, 0.5f, 0.2f).OnUpdate(() => far = MathF.Max(far, Vector3.Distance(m_T.LocalPosition, new Vector3(1, 2, 3))));
        StepSeconds(0.6);
        Assert.InRange(peak, 2.3f, 2.5f);
        // The strength of 0.2 bounds each axis, so the farthest possible offset is the diagonal of
        // that cube, 0.2 × √3 ≈ 0.35.
        Assert.InRange(far, 0.01f, 0.2f * MathF.Sqrt(3f));
        Assert.Equal(new Vector3(2), m_T.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), m_T.LocalPosition);
    }

    [Fact]
    public void Widgets_fill_recolour_and_fade_through_their_interfaces()
    {
        var gauge = new SceneObject("gauge").AddComponent<Gauge>();
        Tween.Fill(gauge, 1f, 0.25f);
        Tween.Fade(gauge, 0.25f, 0.25f);
        StepSeconds(0.3);
        Assert.Equal(1f, gauge.FillAmount);
        // Fade changes alpha alone: the red of the gauge's initial colour is still there.
        Assert.Equal(new Color(1, 0, 0, 0.25f), gauge.Color);
        Tween.Color(gauge, Color.Blue, 0.25f);
        StepSeconds(0.3);
        Assert.Equal(Color.Blue, gauge.Color);
    }

    [Fact]
    public void Cameras_zoom_and_materials_recolour()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var material = new Material(Shader.Find("Standard"));
        Tween.FieldOfView(camera, 40f, 0.25f);
        // Both tweens have the same material as target but write different properties, so they
        // must run side by side without one replacing the other.
        Tween.Color(material, Color.Green, 0.25f);
        Tween.Color(material, Color.Blue, 0.25f, "_EmissionColor");
        StepSeconds(0.3);
        Assert.Equal(40f, camera.FieldOfView);
        Assert.Equal(Color.Green, material.Color);
        Assert.Equal(Color.Blue, material.GetColor("_EmissionColor"));
    }

    [Fact]
    public void Value_reports_from_start_to_end()
    {
        var seen = new List<float>();
        Tween.Value(10f, 20f, 0.25f, seen.Add).SetEase(Ease.Linear);
        StepSeconds(0.5);
        // A quarter second is 15 frames and gives 15 reports: one per frame, none on creation and
        // none in the 15 frames after the end.
        Assert.Equal(15, seen.Count);
        Assert.Equal(20f, seen[^1]);
        // Equal to its own sorted copy, so the values never go backwards.
        Assert.True(seen.SequenceEqual(seen.Order()));
    }

    [Fact]
    public void Rotations_take_the_short_way_or_keep_full_turns()
    {
        var spinner = new SceneObject("spinner").Transform;
        Tween.LocalRotate(m_T, new Vector3(0, 90, 0), 0.25f);
        float halfway = 0f;
        // 360 degrees is the same orientation as the start, so the short way would not move at
        // all. FastBeyond360 keeps the full turn, which shows as 180 degrees at half time and
        // reads as 0 at the end.
        Tween.LocalRotate(spinner, new Vector3(0, 360, 0), 0.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        StepSeconds(0.25);
        halfway = spinner.LocalEulerAngles.Y;
        StepSeconds(0.3);
        Assert.Equal(90f, m_T.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(180f, halfway, 1f);
        Assert.Equal(0f, spinner.LocalEulerAngles.Y, 1e-3f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
