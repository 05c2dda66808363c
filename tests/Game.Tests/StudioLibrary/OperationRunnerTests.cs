using BrannicLibrary.Core;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.StudioLibrary;

public class OperationRunnerTests : StudioWorld
{
    /// <summary>The smallest timed operation: moves a transform along X with the shared loop.</summary>
    private sealed class SlideX(Transform target, float end, float duration, float delay, EaseMethod? ease, Action? onComplete)
        : BrannicOperation(ease, onComplete), IBrannicOperation
    {
        private readonly float m_Start = target.LocalPosition.X;

        public IEnumerator<Wait> Execute() => Animate(duration, delay, () => target.SceneObject.IsDestroyed,
            e => target.LocalPosition = new(m_Start + (end - m_Start) * Clamp01(e), 0, 0),
            () => target.LocalPosition = new(end, 0, 0));
    }

    private readonly Transform m_Target;
    private readonly List<string> m_Events = [];

    // The world is reset by the base constructor, so objects are made here, after it.
    public OperationRunnerTests() => m_Target = new SceneObject("target").Transform;

    private float X => m_Target.LocalPosition.X;

    private SequenceHandle? Slide(float end, float duration, float delay = 0f, EaseMethod? ease = null) =>
        OperationRunner.Run(new SlideX(m_Target, end, duration, delay, ease, () => m_Events.Add($"done@{Time.FrameCount} x={X}")));

    [Fact]
    public void Without_delay_the_first_write_happens_inside_the_call_with_the_frame_step()
    {
        Step();
        Slide(64f, 1f);
        Assert.Equal(1f, X);
        Step(63);
        Assert.Equal(64f, X);
        Assert.Empty(m_Events);
        Step();
        Assert.Equal(["done@65 x=64"], m_Events);
    }

    [Fact]
    public void A_delay_holds_the_target_then_jumps_back_to_the_start_taken_at_the_call()
    {
        Step();
        Slide(64f, 1f, delay: 0.5f);
        m_Target.LocalPosition = new(-5, 0, 0);
        Step(31);
        Assert.Equal(-5f, X);
        Step();
        Assert.Equal(1f, X);
    }

    [Theory]
    [InlineData(0f)]      // zero duration: infinite progress, the end is written at once
    [InlineData(0.01f)]   // shorter than a frame: one clamped write
    public void A_duration_of_a_frame_or_less_ends_in_two_frames(float duration)
    {
        Step();
        Slide(10f, duration, ease: Easing.EaseInSine);
        Assert.Equal(10f, X);
        Assert.Empty(m_Events);
        Step();
        Assert.Equal(["done@2 x=10"], m_Events);
    }

    [Fact]
    public void Overshooting_curves_are_cut_at_the_end_value()
    {
        Step();
        Slide(10f, 1f, ease: Easing.EaseOutBack);
        float max = X;
        for (int i = 0; i < 65; i++)
        {
            Step();
            max = MathF.Max(max, X);
        }
        Assert.Equal(10f, max);
        Assert.Single(m_Events);
    }

    [Fact]
    public void A_destroyed_target_stops_its_operation_with_one_error_and_the_others_go_on()
    {
        var other = new SceneObject("other").Transform;
        bool otherDone = false;
        Step();
        Slide(10f, 0.5f);
        OperationRunner.Run(new SlideX(other, 10f, 0.5f, 0f, null, () => otherDone = true));
        Objects.Destroy(m_Target.SceneObject);
        Step(40);
        Assert.Empty(m_Events);
        Assert.True(otherDone);
        Assert.Equal(1, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void StopOne_leaves_the_value_and_skips_the_callback_and_a_finished_handle_is_ignored()
    {
        Step();
        var handle = Slide(64f, 1f);
        Step(9);
        OperationRunner.StopOne(handle);
        Step(70);
        Assert.Equal(10f, X);
        Assert.Empty(m_Events);

        var finished = Slide(0f, 0f);
        Step(2);
        var running = Slide(50f, 1f);
        OperationRunner.StopOne(finished);
        OperationRunner.StopOne(null);
        Step(70);
        Assert.Equal(2, m_Events.Count);
        Assert.False(running!.IsRunning);
    }

    [Fact]
    public void StopAll_stops_every_operation()
    {
        Step();
        Slide(60f, 1f);
        Slide(60f, 2f, delay: 1f);
        OperationRunner.StopAll();
        Step(200);
        Assert.Empty(m_Events);
    }

    [Fact]
    public void One_runner_per_scene_and_a_scene_load_drops_its_operations()
    {
        SceneManager.Register(1, () => { });
        Step();
        var first = OperationRunner.Instance;
        Assert.Same(first, OperationRunner.Instance);
        Slide(60f, 1f);
        SceneManager.LoadScene(1);
        Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, OperationRunner.Instance);
        Step(100);
        Assert.Empty(m_Events);
    }
}
