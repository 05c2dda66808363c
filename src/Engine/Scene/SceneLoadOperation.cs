using System.Collections.Concurrent;
using Kitroom.Engine.Diagnostics;

namespace Kitroom.Engine.Scene;

/// <summary>
/// A scene load in the background. Preparation runs up to a progress of 0.9; the switch waits there until
/// <see cref="AllowSceneActivation"/> is set, then happens at the end of a frame. A scene registered with
/// preparation work has that work run on worker threads, and its progress is the share of it done; one
/// without is prepared over a few frames.
/// </summary>
public sealed class SceneLoadOperation
{
    private const float PreparedProgress = 0.9f;
    private const float ProgressPerFrame = 0.15f;

    private readonly int m_Jobs;
    private readonly ConcurrentQueue<(int Job, Exception Error)> m_Failures = new();
    private int m_JobsDone;

    internal SceneLoadOperation(int scene, IReadOnlyList<Action> preparation)
    {
        Scene = scene;
        m_Jobs = preparation.Count;
        if (m_Jobs > 0) Task.Run(() => Prepare(preparation));
    }

    public int Scene { get; }
    public float Progress { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>One frame of preparation; true when the scene should be put in place now.</summary>
    internal bool Advance()
    {
        while (m_Failures.TryDequeue(out var failure))
            Log.Error("Preparing scene {0}: job {1} failed: {2}", Scene, failure.Job, failure.Error.Message);
        if (Progress < PreparedProgress)
        {
            Progress = m_Jobs > 0 ? PreparedShare() : MathF.Min(PreparedProgress, Progress + ProgressPerFrame);
            return false;
        }
        return AllowSceneActivation;
    }

    // All done is exactly the prepared mark: the product of the share and the mark can round below it.
    private float PreparedShare()
    {
        int done = Volatile.Read(ref m_JobsDone);
        return done >= m_Jobs ? PreparedProgress : PreparedProgress * done / m_Jobs;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    /// <summary>
    /// Runs the jobs side by side, leaving one core to the main thread so the frames go on. A job that fails
    /// counts as done: the builder makes what it needs on the spot, and the failure is logged on the main thread.
    /// </summary>
    private void Prepare(IReadOnlyList<Action> preparation)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, preparation.Count, options, i =>
        {
            try { preparation[i](); }
            catch (Exception e) { m_Failures.Enqueue((i, e)); }
            Interlocked.Increment(ref m_JobsDone);
        });
    }
}
