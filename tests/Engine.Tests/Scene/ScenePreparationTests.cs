/*
 * Runs scene loads whose preparation jobs block on semaphores, so a test decides when each job
 * ends and can look at progress, activation and the built objects in between. A test registers
 * scene 2 with a factory and its jobs, asks for a load, releases gates and steps frames through
 * StepUntil until the awaited state is reached. Frames must be stepped by hand, because the load
 * reports and finishes only as frames pass, while the jobs run on other threads in real time. The
 * gates belong to the test instance, which xUnit creates anew for each case.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

/// <summary>A scene whose background load first runs its preparation work off the main thread.</summary>
public sealed class ScenePreparationTests : WorldFixture
{
    /// <summary>
    /// Bounds both a job's wait on its gate and StepUntil, so a stuck load fails the test and does
    /// not hang it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Three jobs, each held until the test lets it go.</summary>
    private readonly SemaphoreSlim[] m_Gates = [new(0), new(0), new(0)];

    /// <summary>
    /// The result of Wait is ignored, so a gate that is never released lets its job end normally
    /// after ten seconds.
    /// </summary>
    private Action[] GatedJobs() => m_Gates.Select(gate => (Action)(() => gate.Wait(Patience))).ToArray();

    /// <summary>Steps frames until the condition holds, as a loading screen waiting on its load would.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the preparation did not get there in time");
            Step();
            // The jobs need real time on their own threads, which stepping frames alone does not
            // give them.
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Progress_is_the_share_of_the_work_done_and_the_scene_is_built_after_it()
    {
        SceneManager.Register(2, () => new SceneObject("two"), GatedJobs());
        var op = SceneManager.LoadSceneAsync(2);

        // With every gate shut, ten frames must add nothing: progress counts finished jobs, not
        // frames.
        Step(10);
        Assert.Equal(0f, op.Progress);

        m_Gates[0].Release();
        StepUntil(() => op.Progress > 0f);
        // Preparation fills the first 0.9 of the progress, so one job of three gives 0.9 / 3 =
        // 0.3.
        Assert.Equal(0.3f, op.Progress, 3);
        Assert.Null(Objects.Find("two"));

        m_Gates[1].Release();
        m_Gates[2].Release();
        StepUntil(() => op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(Objects.Find("two"));
    }

    [Fact]
    public void Prepared_work_waits_at_ninety_percent_for_activation()
    {
        SceneManager.Register(2, () => new SceneObject("two"), GatedJobs());
        var op = SceneManager.LoadSceneAsync(2);
        // Forbidden before any gate opens, otherwise the load could finish before the flag is
        // seen.
        op.AllowSceneActivation = false;
        foreach (var gate in m_Gates) gate.Release();

        StepUntil(() => op.Progress >= 0.9f);
        Step(5);
        Assert.False(op.IsDone);
        Assert.Null(Objects.Find("two"));

        op.AllowSceneActivation = true;
        Step();
        Assert.True(op.IsDone);
    }

    [Fact]
    public void A_failing_job_is_logged_and_the_load_still_finishes()
    {
        var log = new CaptureLogSink();
        Log.AddSink(log);
        try
        {
            // Jobs are numbered from 0, so the second one, which throws, is logged as job 1.
            SceneManager.Register(2, () => new SceneObject("two"), [() => { }, () => throw new InvalidOperationException("no paint left")]);
            var op = SceneManager.LoadSceneAsync(2);

            StepUntil(() => op.IsDone);

            Assert.True(log.ContainsExactly(LogLevel.Error, "Preparing scene 2: job 1 failed: no paint left"));
            Assert.NotNull(Objects.Find("two"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_asked_for_while_the_preparation_started_ahead_runs_waits_for_it(bool inBackground)
    {
        SceneManager.Register(1, () => new SceneObject("one"));
        SceneManager.Register(2, () => new SceneObject("two"), GatedJobs());
        SceneManager.LoadImmediately(1);
        // Starts the jobs with no load asked for; a second call while they run returns the same
        // operation.
        var ahead = SceneManager.Prepare(2)!;
        Assert.Same(ahead, SceneManager.Prepare(2));

        m_Gates[0].Release();
        var op = inBackground ? SceneManager.LoadSceneAsync(2) : null;
        if (!inBackground) SceneManager.LoadScene(2);
        StepUntil(() => SceneManager.LoadProgress > 0f);
        Step(10);
        Assert.Equal(0.3f, SceneManager.LoadProgress, 3);
        Assert.True(SceneManager.IsLoading);
        // The old scene stays in place until the preparation is over.
        Assert.NotNull(Objects.Find("one"));
        Assert.Null(Objects.Find("two"));

        m_Gates[1].Release();
        m_Gates[2].Release();
        StepUntil(() => !SceneManager.IsLoading);
        Assert.True(ahead.IsDone);
        Assert.Null(Objects.Find("one"));
        Assert.NotNull(Objects.Find("two"));
        Assert.Equal(1f, SceneManager.LoadProgress);
        if (op != null) Assert.True(op.IsDone);
    }

    [Fact]
    public void An_immediate_load_builds_without_waiting_for_the_preparation()
    {
        SceneManager.Register(2, () => new SceneObject("two"), GatedJobs());

        // The gates stay shut here, so the object can exist on return only if the build did not
        // wait for the jobs.
        SceneManager.LoadImmediately(2);

        Assert.NotNull(Objects.Find("two"));
    }
}
