using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Core.Actions;

/// <summary>Two legs on the local scale with one ease: to the peak <see cref="value1"/>, then to <see cref="value2"/>.</summary>
public sealed class Bounce : BrannicOperation, IBrannicOperation
{
    public Bounce(Transform target, Vector3 _value1, Vector3 _value2, float _duration1, float _duration2, float _delay,
        EaseMethod? _easingMethod, Action? _onComplete, bool isFrom0 = false)
        : base(_easingMethod, _onComplete)
    {
        this.target = target;
        startValue = isFrom0 ? Vector3.Zero : target.LocalScale;
        value1 = _value1;
        value2 = _value2;
        duration1 = _duration1;
        duration2 = _duration2;
        delay = _delay;
    }

    public Vector3 startValue { get; set; }
    public Transform target { get; }
    public Vector3 value1 { get; }
    public Vector3 value2 { get; }
    public float duration1 { get; }
    public float duration2 { get; }
    public float delay { get; }

    public TimedSequence Execute() => WhileAlive(target, Legs());

    private IEnumerable<Wait> Legs()
    {
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        foreach (var wait in Leg(duration1, e => target.LocalScale = Blend.Line(startValue, value1, e))) yield return wait;
        // The peak is written exactly, and the second leg's first write follows in the same frame.
        target.LocalScale = value1;
        foreach (var wait in Leg(duration2, e => target.LocalScale = Blend.Line(value1, value2, e))) yield return wait;
        target.LocalScale = value2;
        OnComplete?.Invoke();
    }
}
