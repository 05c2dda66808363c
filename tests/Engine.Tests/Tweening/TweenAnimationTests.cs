/*
 * Plays TweenAnimation components through their whole life: on enable, paused, rewound, restarted,
 * looped and copied. The constructor loads a scene with a four-step "badge" animation that several
 * tests share, while the others build their own object, keep it inactive until the steps are set
 * and then activate it. Time moves only through Step and StepSeconds, so the expected poses follow
 * from the durations of the steps. Completion is counted through the Completed event.
 */
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

namespace Kitroom.Engine.Tests.Tweening;

public class TweenAnimationTests : WorldFixture
{
    private readonly SceneObject m_Object;
    private readonly TweenAnimation m_Animation;
    private int m_Completed;

    public TweenAnimationTests()
    {
        // Built as a scene builder would: fields set before the object wakes.
        SceneManager.Register(7, () =>
        {
            var o = new SceneObject("badge");
            var a = o.AddComponent<TweenAnimation>();
            // Move and scale run together from 0 to 0.5 s because of WithPrevious, the interval
            // lasts until 0.75 s and the turn until 1 s. The times in the tests below are chosen
            // from this schedule.
            a.Steps =
            [
                new TweenStep { Kind = TweenStepKind.LocalMove, Value = new Vector3(0, 1, 0), Relative = true, Duration = 0.5f, Ease = Ease.Linear },
                new TweenStep { Kind = TweenStepKind.Scale, Value = new Vector3(2), Duration = 0.5f, Ease = Ease.Linear, WithPrevious = true },
                new TweenStep { Kind = TweenStepKind.Interval, Duration = 0.25f },
                new TweenStep { Kind = TweenStepKind.LocalRotate, Value = new Vector3(0, 0, 90), Duration = 0.25f, Ease = Ease.Linear },
            ];
        });
        SceneManager.LoadImmediately(7);
        m_Object = Objects.Find("badge")!;
        m_Animation = m_Object.GetComponent<TweenAnimation>()!;
        m_Animation.Completed += () => m_Completed++;
    }

    private Transform T => m_Object.Transform;

    [Fact]
    public void It_plays_its_steps_in_order_when_enabled_and_reports_completion()
    {
        StepSeconds(0.25);
        // Halfway through the first pair: the move has covered half of its 1 unit, and the scale
        // has gone half the way from 1 to 2.
        Assert.Equal(0.5f, T.LocalPosition.Y, 1e-3f);
        Assert.Equal(1.5f, T.LocalScale.X, 1e-3f);
        StepSeconds(0.5);
        Assert.Equal(new Vector3(0, 1, 0), T.LocalPosition);
        // At 0.75 s the interval is just over, so the turn has not yet shown.
        Assert.Equal(0f, T.LocalEulerAngles.Z, 1e-3f);
        StepSeconds(0.3);
        Assert.Equal(90f, T.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(1, m_Completed);
        Assert.True(m_Animation.IsComplete);
    }

    [Fact]
    public void Pause_holds_it_play_resumes_rewind_puts_everything_back_and_restart_plays_again()
    {
        StepSeconds(0.25);
        m_Animation.Pause();
        StepSeconds(0.5);
        Assert.Equal(0.5f, T.LocalPosition.Y, 1e-3f);
        m_Animation.Play();
        // The pause came at 0.25 s, so 0.75 s of play remain; the time spent paused does not
        // count.
        StepSeconds(1.25);
        Assert.Equal(1, m_Completed);

        m_Animation.Rewind();
        // Checked without a frame in between, so Rewind must put the values back itself rather
        // than leave it to the next update.
        Assert.Equal(Vector3.Zero, T.LocalPosition);
        Assert.Equal(Vector3.One, T.LocalScale);
        Assert.Equal(0f, T.LocalEulerAngles.Z, 1e-3f);
        Assert.False(m_Animation.IsPlaying);

        m_Animation.Restart();
        StepSeconds(1.1);
        Assert.Equal(2, m_Completed);
        // The move is relative, so the replay has to begin from the rewound position; starting
        // from where the first run ended would give 2.
        Assert.Equal(new Vector3(0, 1, 0), T.LocalPosition);
    }

    [Fact]
    public void Loops_replay_it_and_reenabling_the_object_starts_it_over()
    {
        var o = new SceneObject("pulse");
        // An active object would start playing as soon as the component was added, before Loops
        // and Steps were set.
        o.SetActive(false);
        var a = o.AddComponent<TweenAnimation>();
        a.Loops = 2;
        a.Steps = [new TweenStep { Kind = TweenStepKind.LocalMove, Value = new Vector3(5, 0, 0), Duration = 0.25f }];
        int done = 0;
        a.Completed += () => done++;
        o.SetActive(true);
        // Two passes of 0.25 s end at 0.5 s. At 0.4 s the second is under way and nothing has been
        // reported; by 0.6 s completion has come once, not once per pass.
        StepSeconds(0.4);
        Assert.Equal(0, done);
        StepSeconds(0.2);
        Assert.Equal(1, done);
        Assert.Equal(5f, o.Transform.LocalPosition.X);

        o.SetActive(false);
        o.SetActive(true);
        Step();
        // The first run ended at 5, so a position under 1 after a single frame shows the animation
        // began again instead of staying finished.
        Assert.True(o.Transform.LocalPosition.X < 1f);
    }

    [Fact]
    public void A_copy_plays_on_its_own_object()
    {
        StepSeconds(1.1);
        // The copy starts where the finished original stands and moves on by its own relative step.
        var copy = Objects.Instantiate(m_Object);
        StepSeconds(1.1);
        // The original stands at 1 and the copy's relative step adds 1 more. The original must not
        // move, which would happen if the copy still drove the first object's transform.
        Assert.Equal(new Vector3(0, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 1, 0), T.LocalPosition);
    }

    [Theory]
    [InlineData(TweenStepKind.PunchPosition)]
    [InlineData(TweenStepKind.PunchRotation)]
    [InlineData(TweenStepKind.PunchScale)]
    [InlineData(TweenStepKind.ShakePosition)]
    [InlineData(TweenStepKind.ShakeRotation)]
    [InlineData(TweenStepKind.ShakeScale)]
    public void Punches_and_shakes_play_pause_rewind_and_restart_back_to_rest(TweenStepKind kind)
    {
        // A shake draws its offsets at random, and about one draw in four lands too close to rest to tell it
        // moved: the world's source is seeded so every run draws the same, visible shake.
        Rng.Seed(1);
        var o = new SceneObject("hint");
        o.SetActive(false);
        // The resting pose avoids zeros and ones, so an effect that returns to a default pose
        // instead of the starting one is caught.
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        o.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        o.Transform.LocalScale = new Vector3(2);
        var rest = Pose(o.Transform);
        var a = o.AddComponent<TweenAnimation>();
        a.PlayOnEnable = false;
        a.Steps = [new TweenStep { Kind = kind, Value = new Vector3(0.5f, 10f, 0.5f), Duration = 1f, Vibrato = 6, Ease = Ease.Linear }];
        int done = 0;
        a.Completed += () => done++;
        o.SetActive(true);
        StepSeconds(0.2);
        // With PlayOnEnable off, activating the object must leave the pose alone, so equality is
        // exact here.
        Assert.Equal(rest, Pose(o.Transform));

        a.Play();
        StepSeconds(0.3);
        var held = Pose(o.Transform);
        Assert.True(Away(rest, held) > 0.05f, $"{kind} has not moved: {held}");
        a.Pause();
        StepSeconds(0.3);
        // Exact again: a paused effect may not write even a slightly different pose.
        Assert.Equal(held, Pose(o.Transform));

        a.Rewind();
        // Rewinding computes the pose again, so a tiny rounding error is allowed, here and at the
        // natural end.
        Assert.True(Away(rest, Pose(o.Transform)) < 1e-4f, $"{kind} rewound to {Pose(o.Transform)}");
        a.Play();
        StepSeconds(1.1);
        Assert.Equal(1, done);
        Assert.True(Away(rest, Pose(o.Transform)) < 1e-4f, $"{kind} ended at {Pose(o.Transform)}");

        a.Restart();
        StepSeconds(0.3);
        Assert.True(Away(rest, Pose(o.Transform)) > 0.05f, $"{kind} did not play again");
        // Together with the 0.3 s above this makes 1.1 s, just past the 1 s duration, so the
        // second run has finished.
        StepSeconds(0.8);
        Assert.Equal(2, done);
        Assert.True(Away(rest, Pose(o.Transform)) < 1e-4f);
    }

    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Pose(Transform t) => (t.LocalPosition, t.LocalRotation, t.LocalScale);

    /// <summary>
    /// Adds up the distances in position and scale and how far the rotation carries the point (1,
    /// 1, 1). Rotating a point avoids comparing quaternions directly, where q and -q have different
    /// components but mean the same turn. For scale, going from 2 to 2.1 on all axes adds about
    /// 0.17, well above the 0.05 that counts as movement.
    /// </summary>
    private static float Away((Vector3 Position, Quaternion Rotation, Vector3 Scale) a, (Vector3 Position, Quaternion Rotation, Vector3 Scale) b) =>
        Vector3.Distance(a.Position, b.Position) + Vector3.Distance(a.Scale, b.Scale) +
        Vector3.Distance(Vector3.Transform(Vector3.One, a.Rotation), Vector3.Transform(Vector3.One, b.Rotation));

    [Fact]
    public void A_step_with_nothing_to_animate_is_skipped_with_a_warning()
    {
        var log = new CaptureLogSink();
        // Log is shared by the whole process, so the sink is taken off again in the finally block
        // even when an assertion fails.
        Log.AddSink(log);
        try
        {
            var plain = new SceneObject("plain");
            plain.SetActive(false);
            var a = plain.AddComponent<TweenAnimation>();
            a.Steps = [new TweenStep { Kind = TweenStepKind.Fade, Value = new Vector3(0.5f, 0, 0) }];
            plain.SetActive(true);
            // The warning has to come from the activation itself, as no frame is stepped before
            // this check.
            Assert.True(log.Contains(LogLevel.Warning, "Fade"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
