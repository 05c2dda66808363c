/*
 * Checks when sequences start, wait, resume and stop, along with the frame clock they depend on.
 * Script is the common probe: it logs the frame number on either side of a single wait, and the
 * tests compare m_Log after advancing frames with Step. Sequences belong to a component, so most
 * tests add a bare Host to start them on. A default step lasts 1/60 s, which is how the waits in
 * seconds turn into frame numbers.
 */
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tests.Timing;

public class SequenceTests : WorldFixture
{
    private sealed class Host : Component { }

    private readonly List<string> m_Log = new();

    /// <summary>
    /// An iterator runs none of its body until it is first advanced, so the start entry marks the
    /// moment the sequence was really driven, not when this method was called.
    /// </summary>
    private IEnumerator<Wait> Script(Wait wait, string label)
    {
        m_Log.Add($"{label}:start@{Time.FrameCount}");
        yield return wait;
        m_Log.Add($"{label}:resumed@{Time.FrameCount}");
    }

    public static TheoryData<string, int> ResumeFrames => new()
    {
        { "next-frame", 2 },          // started in frame 1's update, resumes in frame 2
        { "seconds-0", 2 },           // a zero wait still waits for the next frame
        { "seconds-0.5", 31 },        // 30 frames of 1/60 s after frame 1
        { "real-seconds-0.5", 31 },
        { "end-of-frame", 1 },        // same frame, after late updates
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void Waits_resume_on_the_expected_frame(string kind, int frame)
    {
        var wait = kind switch
        {
            "next-frame" => Wait.NextFrame,
            "seconds-0" => Wait.ForSeconds(0f),
            "seconds-0.5" => Wait.ForSeconds(0.5f),
            "real-seconds-0.5" => Wait.ForRealSeconds(0.5f),
            _ => Wait.EndOfFrame,
        };
        // Starter launches the script from its own Update, so the wait begins in the middle of
        // frame 1. That matters for the end-of-frame case, which can still resume in the same
        // frame.
        var host = new SceneObject("h").AddComponent<Starter>();
        host.Body = () => Script(wait, "s");
        Step(40);
        Assert.Equal(["s:start@1", $"s:resumed@{frame}"], m_Log);
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        Step();
        host.StartSequence(Script(Wait.NextFrame, "s"));
        // No Step follows the start, so the entry can only come from the call itself; it carries
        // frame 1 because that was the last frame to run.
        Assert.Equal(["s:start@1"], m_Log);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_zero_and_real_waits_do_not()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        Step();
        Time.TimeScale = 0f;
        host.StartSequence(Script(Wait.ForSeconds(0.1f), "scaled"));
        host.StartSequence(Script(Wait.ForRealSeconds(0.1f), "real"));
        // 0.1 s is 6 frames, so 20 frames are ample for the real wait and would be for the scaled
        // one too if its clock were moving.
        Step(20);
        Assert.Contains(m_Log, l => l.StartsWith("real:resumed"));
        Assert.DoesNotContain(m_Log, l => l.StartsWith("scaled:resumed"));
    }

    [Fact]
    public void Until_resumes_on_the_first_later_frame_the_condition_holds()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        bool open = false;
        Step();
        host.StartSequence(Script(Wait.Until(() => open), "u"));
        // Frames 2 to 4 test the condition while it is false; it turns true before frame 5, which
        // is where the sequence resumes.
        Step(3);
        open = true;
        Step();
        Assert.Equal(["u:start@1", "u:resumed@5"], m_Log);
    }

    [Fact]
    public void Destroying_the_owner_cancels_and_stop_is_harmless_after_finish()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        Step();
        var h = host.StartSequence(Script(Wait.ForSeconds(0.2f), "d"))!;
        var done = host.StartSequence(Script(Wait.NextFrame, "n"))!;
        Step();
        Assert.False(done.IsRunning);
        done.Stop();
        Objects.Destroy(host.SceneObject);
        // 30 frames are 0.5 s, well past the 0.2 s wait, so a sequence that had survived its owner
        // would have resumed by now.
        Step(30);
        Assert.False(h.IsRunning);
        Assert.DoesNotContain("d:resumed", string.Join(" ", m_Log));
    }

    [Fact]
    public void Starting_on_an_inactive_object_starts_nothing()
    {
        var o = new SceneObject("h");
        var host = o.AddComponent<Host>();
        o.SetActive(false);
        // The result is null rather than a finished handle, and the empty log shows that not even
        // the part before the first wait ran.
        Assert.Null(host.StartSequence(Script(Wait.NextFrame, "x")));
        Assert.Empty(m_Log);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_in_steps_of_two_hundredths()
    {
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Step(1, 0.05);
        Assert.Equal(2, counter.Count);
        Step(1, 0.05);
        // The first frame uses 0.04 of its 0.05 s and carries 0.01 over; the second then has 0.06
        // s, which is three steps, for a total of 5.
        Assert.Equal(5, counter.Count);
    }

    [Fact]
    public void Delta_time_is_capped_and_scaled()
    {
        Time.TimeScale = 0.5f;
        Step(1, 1.0);
        // One second at half speed would be 0.5 without the cap. The unscaled delta below still
        // reports the whole second.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public async Task Posted_work_runs_at_the_start_of_the_next_frame()
    {
        var ran = new List<int>();
        // Awaiting the task makes sure the work is queued before the checks, and the empty list
        // after it shows that Post does not run it on the calling thread.
        await Task.Run(() => MainThread.Post(() => ran.Add(Time.FrameCount)));
        Assert.Empty(ran);
        Step();
        Assert.Equal([1], ran);
    }

    private sealed class Starter : Component
    {
        public Func<IEnumerator<Wait>>? Body;
        protected internal override void Update()
        {
            if (Body == null) return;
            StartSequence(Body());
            // Cleared so that later updates do not start the script again.
            Body = null;
        }
    }

    private sealed class FixedCounter : Component
    {
        public int Count;
        protected internal override void FixedUpdate() => Count++;
    }
}
