namespace Kitroom.Engine.Scene;

/// <summary>
/// A scene load in the background. Preparation runs up to a progress of 0.9: over a few frames, or as the
/// scene's content gets ready when it has content to wait for. The switch waits there until
/// <see cref="AllowSceneActivation"/> is set, then happens at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    private const float PreparedProgress = 0.9f;
    private const float ProgressPerFrame = 0.15f;

    internal SceneLoadOperation(int scene) => Scene = scene;

    public int Scene { get; }
    public float Progress { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>
    /// One frame of preparation, given the readiness of the scene's content (null when it has none to wait
    /// for); true when the scene should be put in place now.
    /// </summary>
    internal bool Advance(float? readiness)
    {
        if (Progress < PreparedProgress)
        {
            float next = readiness is float r ? PreparedProgress * Math.Clamp(r, 0f, 1f) : Progress + ProgressPerFrame;
            Progress = MathF.Min(PreparedProgress, MathF.Max(Progress, next));
            return false;
        }
        return AllowSceneActivation;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
