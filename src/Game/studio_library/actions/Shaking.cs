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

    public TimedSequence Execute()
    {
        // A shake needs at least one swing; fewer would never return to rest.
        int shakes = Math.Max(1, nbrShaking);
        float t = 0f;
        float subdiviser = duration / shakes;
        var lastRot = startValue;
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        for (int i = 0; i < shakes; i++)
        {
            float slot = i == 0 ? subdiviser / 2f : subdiviser;
            while (t < 1f)
            {
                t += ProgressStep(slot);
                if (IsLost(target)) yield break;
                target.LocalRotation = Blend.Turn(lastRot, endValue, Ease(t));
                yield return Wait.NextFrame;
            }
            if (IsLost(target)) yield break;
            lastRot = target.LocalRotation;
            endValue = startValue * (i % 2 == 0 ? Quaternion.Inverse(move1Shake) : move1Shake);
            t = 0f;
        }
        endValue = startValue;
        while (t < 1f)
        {
            t = MathF.Min(t + ProgressStep(subdiviser / 2f), 1f);
            if (IsLost(target)) yield break;
            target.LocalRotation = Blend.Turn(lastRot, startValue, t);
            yield return Wait.NextFrame;
        }
        if (IsLost(target)) yield break;
        target.LocalRotation = startValue;
        OnComplete?.Invoke();
    }
}
