using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

/// <summary>The delayed call used throughout the game.</summary>
public static class ComponentExtensions
{
    /// <summary>
    /// Calls <paramref name="callback"/> once, <paramref name="time"/> seconds of scaled time from now and
    /// never before the next frame. The call belongs to <paramref name="component"/>: deactivating or
    /// destroying its object cancels it.
    /// </summary>
    public static void Invoke(this Component component, Action callback, float time = 0f) =>
        component.StartSequence(Delayed(callback, time));

    private static TimedSequence Delayed(Action callback, float time)
    {
        yield return Wait.ForSeconds(time);
        callback();
    }
}
