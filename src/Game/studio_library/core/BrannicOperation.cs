using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Core;

/// <summary>
/// Base of the timed operations. The timing rules are shared by every operation: the start value is
/// taken when the operation is built; after the delay, each frame advances the progress by the frame's
/// scaled step over the duration and writes the eased value (so the first write is never progress 0);
/// the frame after the last write puts the exact end value and calls <see cref="OnComplete"/>.
/// </summary>
public abstract class BrannicOperation
{
    private EaseMethod m_EaseMethod = Easing.EaseLinear;

    protected BrannicOperation(EaseMethod? easeMethod, Action? onComplete)
    {
        m_EaseMethod = easeMethod ?? Easing.EaseLinear;
        OnComplete += onComplete;
    }

    public EaseMethod easeMethod
    {
        get => m_EaseMethod;
        set => m_EaseMethod = value ?? Easing.EaseLinear;
    }

    /// <summary>Called once, in the frame that writes the end value; a stopped operation never calls it.</summary>
    public Action? OnComplete;

    /// <summary>
    /// The shared loop: <paramref name="write"/> receives the eased progress each frame (unclamped: each
    /// family clamps as it needs), <paramref name="writeEnd"/> puts the exact end value. A target that has
    /// gone stops the sequence without its callback, with one error; the other operations go on.
    /// </summary>
    protected TimedSequence Animate(float duration, float delay, object? target, Action<float> write, Action? writeEnd)
    {
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        float t = 0f;
        while (t < 1f)
        {
            t += ProgressStep(duration);
            if (IsLost(target)) yield break;
            write(Ease(t));
            yield return Wait.NextFrame;
        }
        if (IsLost(target)) yield break;
        writeEnd?.Invoke();
        OnComplete?.Invoke();
    }

    protected float Ease(float t) => m_EaseMethod(t);

    /// <summary>The progress one frame adds; a zero duration reaches the end at once.</summary>
    protected static float ProgressStep(float duration) =>
        duration > 0f ? Time.DeltaTime / duration : float.PositiveInfinity;

    /// <summary>Whether the target was destroyed; the first caller to find it so reports it.</summary>
    protected bool IsLost(object? target)
    {
        bool gone = target switch
        {
            Transform t => t.SceneObject.IsDestroyed,
            Component c => c.IsDestroyed,
            _ => false,
        };
        if (gone) Log.Error("{0} stopped: its target was destroyed", GetType().Name);
        return gone;
    }
}
