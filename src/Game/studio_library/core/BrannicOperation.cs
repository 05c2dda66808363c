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
    /// The shared run: after the delay one leg from start to end (<paramref name="write"/> receives the eased
    /// progress, unclamped: each family clamps as it needs), then <paramref name="writeEnd"/> puts the exact end
    /// value and <see cref="OnComplete"/> runs. A target that has gone stops it, see <see cref="WhileAlive"/>.
    /// </summary>
    protected TimedSequence Animate(float duration, float delay, object? target, Action<float> write, Action? writeEnd)
    {
        return WhileAlive(target, Steps());

        IEnumerable<Wait> Steps()
        {
            if (delay > 0f) yield return Wait.ForSeconds(delay);
            foreach (var wait in Leg(duration, write)) yield return wait;
            writeEnd?.Invoke();
            OnComplete?.Invoke();
        }
    }

    /// <summary>
    /// One leg of an operation: each frame advances the progress by the frame's scaled step over
    /// <paramref name="duration"/> and writes it, eased unless <paramref name="eased"/> is false (so the first
    /// write is never progress 0). The leg ends in the step that finds the progress at 1, before any write, so
    /// what follows it (an exact end value, the next leg's first write) lands in that same step.
    /// </summary>
    protected IEnumerable<Wait> Leg(float duration, Action<float> write, bool eased = true)
    {
        for (float t = 0f; t < 1f;)
        {
            t += ProgressStep(duration);
            write(eased ? Ease(t) : t);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Runs <paramref name="steps"/> for as long as the target lives: the first step that finds it destroyed
    /// stops the sequence without its callback, with one error; the other operations go on.
    /// </summary>
    protected TimedSequence WhileAlive(object? target, IEnumerable<Wait> steps)
    {
        using var step = steps.GetEnumerator();
        while (!IsLost(target) && step.MoveNext()) yield return step.Current;
    }

    private float Ease(float t) => m_EaseMethod(t);

    /// <summary>The progress one frame adds; a zero duration reaches the end at once.</summary>
    private static float ProgressStep(float duration) =>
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
