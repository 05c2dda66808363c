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

    private readonly ScenePreparation? m_Preparation;

    internal SceneLoadOperation(int scene, ScenePreparation? preparation)
    {
        Scene = scene;
        m_Preparation = preparation;
    }

    public int Scene { get; }
    public float Progress { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>One frame of preparation; true when the scene should be put in place now.</summary>
    internal bool Advance()
    {
        m_Preparation?.LogFailures();
        if (Progress < PreparedProgress)
        {
            Progress = m_Preparation != null ? PreparedShare(m_Preparation) : MathF.Min(PreparedProgress, Progress + ProgressPerFrame);
            return false;
        }
        return AllowSceneActivation;
    }

    /// <summary>The load's progress while <paramref name="preparation"/> runs. All done is exactly the prepared mark: the product of the share and the mark can round below it.</summary>
    internal static float PreparedShare(ScenePreparation preparation) =>
        preparation.IsDone ? PreparedProgress : PreparedProgress * preparation.JobsDone / preparation.Jobs;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
