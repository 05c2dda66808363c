/*
 * Turns a local rotation from the one read at construction to a fixed end, using the inherited
 * timing. With isAdd the end is the given rotation multiplied onto that start. Blend.Turn takes
 * the shorter way, so going from 0 to 270 degrees about one axis turns 90 degrees backwards.
 */
using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Turns a transform's local rotation; an added rotation is applied after the start, about the parent's axes.</summary>
public sealed class LocalRotation : TimedOperation<Transform, Quaternion>
{
    public LocalRotation(Transform target, Quaternion _endValue, float _duration, float _delay, EaseMethod? _easingMethod,
        Action? _onComplete, bool isAdd = false)
        : base(target, Euler.ToQuaternion(target.LocalEulerAngles),
            isAdd ? _endValue * Euler.ToQuaternion(target.LocalEulerAngles) : _endValue, _duration, _delay, _easingMethod,
            _onComplete)
    {
    }

    protected override Quaternion At(float e) => Blend.Turn(startValue, endValue, e);

    protected override void Write(Quaternion value) => target.LocalRotation = value;
}
