using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Core.Actions;

/// <summary>
/// A rotational shake around the rest rotation: half a slot to +intensity, then full slots alternating
/// between −intensity and +intensity, then half a slot back to rest, linear in time. The rest rotation is
/// restored exactly at the end.
/// </summary>
public class Shaking : BrannicOperation, IBrannicOperation
{
    public Shaking(Transform target, Vector3 _axes, Vector3 _intensity, int _nbrShaking, float _duration, float _delay,
        EaseMethod? _easingMethod, Action? _onComplete)
        : base(_easingMethod, _onComplete)
    {
        this.target = target;
        startValue = target.LocalRotation;
        move1Shake = Euler.ToQuaternion(_axes * _intensity);
        endValue = startValue * move1Shake;
        nbrShaking = _nbrShaking;
        duration = _duration;
        delay = _delay;
    }

    public Quaternion startValue { get; set; }
    public Transform target { get; }
    public Quaternion endValue { get; set; }
    public float duration { get; }
    public float delay { get; }
    public Quaternion move1Shake { get; set; }
    public int nbrShaking { get; }

    public TimedSequence Execute() => WhileAlive(target, Swings());

    private IEnumerable<Wait> Swings()
    {
        // A shake needs at least one swing; fewer would never return to rest.
        int shakes = Math.Max(1, nbrShaking);
        float subdiviser = duration / shakes;
        var lastRot = startValue;
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        for (int i = 0; i < shakes; i++)
        {
            float slot = i == 0 ? subdiviser / 2f : subdiviser;
            foreach (var wait in Leg(slot, e => target.LocalRotation = Blend.Turn(lastRot, endValue, e))) yield return wait;
            lastRot = target.LocalRotation;
            endValue = startValue * (i % 2 == 0 ? Quaternion.Inverse(move1Shake) : move1Shake);
        }
        endValue = startValue;
        // The way back to rest is linear in time.
        foreach (var wait in Leg(subdiviser / 2f, t => target.LocalRotation = Blend.Turn(lastRot, startValue, t), eased: false))
            yield return wait;
        target.LocalRotation = startValue;
        OnComplete?.Invoke();
    }
}
