using BrannicLibrary.Core.EasingTools;

namespace BrannicLibrary.Core.Actions;

/// <summary>Reports an eased value from start to end to a callback each frame; it writes nothing itself.</summary>
public sealed class Interpolation : BrannicOperation, IBrannicOperation
{
    public Interpolation(float _startValue, float _endValue, float _duration, float _delay, Action<float> _callback,
        EaseMethod? _easingMethod, Action? _onComplete)
        : base(_easingMethod, _onComplete)
    {
        startValue = _startValue;
        callback = _callback;
        endValue = _endValue;
        duration = _duration;
        delay = _delay;
    }

    public float startValue { get; set; }
    public Action<float> callback { get; }
    public float endValue { get; }
    public float duration { get; }
    public float delay { get; }

    // The last report already carries the end value (the progress that reaches 1 is cut to 1), so the
    // completion frame only calls back.
    public TimedSequence Execute() => Animate(duration, delay, null,
        e => callback(Blend.Line(startValue, endValue, e)), null);
}
