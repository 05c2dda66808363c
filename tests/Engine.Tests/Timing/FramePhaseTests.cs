/*
 * Pins down the order of work within a frame and what code inside it sees. Callbacks registered
 * with FramePhases and small components write down what they observe while Step drives the frames,
 * and the tests compare that record afterwards. The last test reads the preference backend
 * directly, to see what had reached it by the end of a signal.
 */
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tests.Timing;

public class FramePhaseTests : WorldFixture
{
    [Fact]
    public void A_frame_runs_the_registered_work_of_each_phase_in_the_declared_order()
    {
        var ran = new List<string>();
        var phases = World.Current.Get<FramePhases>();
        foreach (var phase in Enum.GetValues<FramePhase>()) phases.Register(phase, () => ran.Add(phase.ToString()));

        // 0.05 s of scaled time holds two fixed steps and leaves 0.01 s for the next frame.
        Step(1, 0.05);

        // The list is spelled out because a frame is more than one pass over the enum: Starts runs
        // both before and after the fixed steps, and FixedStep repeats as often as the time
        // allows.
        Assert.Equal(
            ["PostedWork", "Store", "Input", "Starts", "FixedStep", "FixedStep", "Starts", "Update", "Sequences", "Tweens",
             "LateUpdate", "EndOfFrame", "Destroy", "SceneLoad"],
            ran);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_time_is_the_fixed_step()
    {
        var seen = new List<float>();
        new SceneObject("fixed").AddComponent<FixedReader>().Seen = seen;
        World.Current.Get<FramePhases>().Register(FramePhase.FixedStep, () => seen.Add(Time.DeltaTime));

        Step(1, 0.05);

        // Two fixed steps, each seen once by the component and once by the registered callback,
        // make four readings. After the frame DeltaTime is back to the whole 0.05.
        Assert.Equal([Time.FixedDeltaTime, Time.FixedDeltaTime, Time.FixedDeltaTime, Time.FixedDeltaTime], seen);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("quit")]
    public void Components_hear_focus_loss_and_quit_before_the_store_is_flushed(string signal)
    {
        var backend = new MemoryPrefBackend();
        PrefStore.Open(backend);
        new SceneObject("writer").AddComponent<LastWords>();
        Step();

        if (signal == "quit") GameLoop.Quit();
        else GameLoop.SetFocus(false);

        // No frame runs after the signal, so the value can be here only if the component wrote it
        // before the flush that the signal itself causes.
        Assert.Equal(signal, backend.Entries["last words"].String);
    }

    private sealed class FixedReader : Component
    {
        public List<float> Seen = [];
        protected internal override void FixedUpdate() => Seen.Add(Time.DeltaTime);
    }

    private sealed class LastWords : Component
    {
        protected internal override void OnApplicationFocus(bool hasFocus)
        {
            if (!hasFocus) PrefStore.SetString("last words", "focus lost");
        }

        protected internal override void OnApplicationQuit() => PrefStore.SetString("last words", "quit");
    }
}
