/*
 * Checks how the operation runner ends what it runs: by a destroyed target, by a stop call or by a
 * scene load. Each test starts slides at a known frame, ticks the world by hand, then reads the
 * target's position and the list of completion messages. One step comes before the first
 * operation, so frame numbers count from there.
 */
using System.Numerics;
using BrannicLibrary.Core;
using BrannicLibrary.Core.Actions;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.StudioLibrary;

public class OperationRunnerTests : StudioWorld
{
    private readonly Transform m_Target;
    private readonly List<string> m_Events = [];

    // The world is reset by the base constructor, so objects are made here, after it.
    public OperationRunnerTests() => m_Target = new SceneObject("target").Transform;

    private float X => m_Target.LocalPosition.X;

    /// <summary>
    /// The callback records the frame as well as the name, so a test can check both that an
    /// operation ended and when.
    /// </summary>
    private SequenceHandle? Slide(Transform target, float end, float duration, float delay = 0f) =>
        OperationRunner.Run(new LocalPosition(target, new Vector3(end, 0, 0), duration, delay, null, null,
            () => m_Events.Add($"{target.Name} done@{Time.FrameCount}")));

    [Fact]
    public void A_destroyed_target_stops_its_operation_with_one_error_and_the_others_go_on()
    {
        var other = new SceneObject("other").Transform;
        Step();
        Slide(m_Target, 10f, 0.5f);
        OperationRunner.Run(new Bounce(m_Target, new Vector3(2), Vector3.One, 0.25f, 0.25f, 0f, null, () => m_Events.Add("bounce done")));
        OperationRunner.Run(new Shaking(m_Target, Vector3.UnitZ, new Vector3(10), 2, 0.5f, 0f, null, () => m_Events.Add("shake done")));
        Slide(other, 10f, 0.5f, delay: 0.25f);
        Objects.Destroy(m_Target.SceneObject);
        Step(60);
        // Started at frame 1, the survivor waits 16 frames, writes for 32 and completes on the
        // next: 1 + 16 + 32 = 49.
        Assert.Equal(["other done@49"], m_Events);
        Assert.Equal(3, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void StopOne_leaves_the_value_and_skips_the_callback_and_a_finished_handle_is_ignored()
    {
        Step();
        var handle = Slide(m_Target, 64f, 1f);
        // The call itself writes 1, and nine steps bring the tenth write, so X is 10.
        Step(9);
        OperationRunner.StopOne(handle);
        Step(70);
        Assert.Equal(10f, X);
        Assert.Empty(m_Events);

        var finished = Slide(m_Target, 0f, 0f);
        Step(2);
        // Runs alongside a handle that has already completed; stopping that old handle must not
        // touch this slide, hence two events.
        var running = Slide(m_Target, 50f, 1f);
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
        Slide(m_Target, 60f, 1f);
        Slide(m_Target, 60f, 2f, delay: 1f);
        OperationRunner.StopAll();
        // Outlasts the longer slide, whose delay and duration take 64 + 128 = 192 frames.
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
        Slide(m_Target, 60f, 1f);
        SceneManager.LoadScene(1);
        Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, OperationRunner.Instance);
        Step(100);
        Assert.Empty(m_Events);
    }
}
