using BrannicLibrary.Core.EasingTools;

namespace BrannicLibrary.Core;

/// <summary>
/// A timed operation that moves one value of one target from a start to an end: the start is read from
/// the target when the operation is built (a caller may overwrite it before starting), each frame writes
/// the blend for the eased progress, and the last step writes the end exactly.
/// </summary>
public abstract class TimedOperation<TTarget, TValue> : BrannicOperation, IBrannicOperation
    where TTarget : class
{
    protected TimedOperation(TTarget target, TValue start, TValue end, float duration, float delay,
        EaseMethod? easeMethod, Action? onComplete)
        : base(easeMethod, onComplete)
    {
        this.target = target;
        startValue = start;
        endValue = end;
        this.duration = duration;
        this.delay = delay;
    }

    public TValue startValue { get; set; }
    public TTarget target { get; }
    public TValue endValue { get; }
    public float duration { get; }
    public float delay { get; }

    public TimedSequence Execute() => Animate(duration, delay, target, e => Write(At(e)), () => Write(endValue));

    /// <summary>The value for an eased progress <paramref name="e"/> (not yet cut to 0..1).</summary>
    protected abstract TValue At(float e);

    protected abstract void Write(TValue value);
}
