using System.Collections.Concurrent;
using Kitroom.Engine.Diagnostics;

namespace Kitroom.Engine.Scene;

/// <summary>
/// A scene's preparation under way: its jobs run side by side on worker threads, leaving one core to the main
/// thread so the frames go on. A job that fails counts as done: the builder makes what it needs on the spot, and
/// the failure is logged on the main thread.
/// </summary>
public sealed class ScenePreparation
{
    private readonly int m_Jobs;
    private readonly ConcurrentQueue<(int Job, Exception Error)> m_Failures = new();
    private int m_JobsDone;

    internal ScenePreparation(int scene, IReadOnlyList<Action> jobs)
    {
        Scene = scene;
        m_Jobs = jobs.Count;
        Completion = m_Jobs > 0 ? Task.Run(() => Run(jobs)) : Task.CompletedTask;
    }

    public int Scene { get; }

    public int JobsDone => Math.Min(Volatile.Read(ref m_JobsDone), m_Jobs);

    public int Jobs => m_Jobs;

    public bool IsDone => JobsDone >= m_Jobs;

    /// <summary>Finished once every job is: for a caller with nothing to show meanwhile, such as a run without a window.</summary>
    public Task Completion { get; }

    /// <summary>Logs the failures reported since the last call; call it from the main thread.</summary>
    internal void LogFailures()
    {
        while (m_Failures.TryDequeue(out var failure))
            Log.Error("Preparing scene {0}: job {1} failed: {2}", Scene, failure.Job, failure.Error.Message);
    }

    private void Run(IReadOnlyList<Action> jobs)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, jobs.Count, options, i =>
        {
            try { jobs[i](); }
            catch (Exception e) { m_Failures.Enqueue((i, e)); }
            Interlocked.Increment(ref m_JobsDone);
        });
    }
}
