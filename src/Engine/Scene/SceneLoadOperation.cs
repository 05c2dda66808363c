namespace Kitroom.Engine.Scene;

/// <summary>
/// A scene load in the background. Preparation runs over a few frames up to a progress of 0.9; the
/// switch waits there until <see cref="AllowSceneActivation"/> is set, then happens at the end of a frame.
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

    /// <summary>One frame of preparation; true when the scene should be put in place now.</summary>
    internal bool Advance()
    {
        if (Progress < PreparedProgress)
        {
            Progress = MathF.Min(PreparedProgress, Progress + ProgressPerFrame);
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
