namespace Kitroom.Engine.Timing;

/// <summary>
/// The phases of a frame, in the order <see cref="GameLoop.Tick"/> runs them (starts run twice: before the
/// fixed steps and again before the updates), and <see cref="Flush"/>, which is not part of a frame.
/// </summary>
public enum FramePhase
{
    /// <summary>Work posted from other threads.</summary>
    PostedWork,

    /// <summary>The store's flush of writes old enough.</summary>
    Store,

    /// <summary>The frame's input is in place; the pointer goes to the interface.</summary>
    Input,

    /// <summary>Components enabled since the last starts are started.</summary>
    Starts,

    /// <summary>Once per <see cref="Time.FixedDeltaTime"/> of scaled time gathered, while <see cref="Time.DeltaTime"/> reads the fixed step.</summary>
    FixedStep,

    Update,

    /// <summary>Sequences whose wait is over resume.</summary>
    Sequences,

    Tweens,

    LateUpdate,

    /// <summary>Sequences waiting for the end of the frame resume.</summary>
    EndOfFrame,

    /// <summary>Objects and components removed during the frame go.</summary>
    Destroy,

    /// <summary>A scene asked for during the frame is put in place.</summary>
    SceneLoad,

    /// <summary>Not part of a frame: when the application loses focus and when it quits, after components heard of it.</summary>
    Flush,
}
