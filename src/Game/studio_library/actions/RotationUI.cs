/*
 * Turns a local rotation to a Z angle given in degrees. Without isAdd the end is a pure Z
 * rotation, so any X or Y tilt is turned away too. With isAdd the angle is multiplied onto the
 * local rotation read at construction, and the shorter way is taken.
 */
using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Turns a user-interface element to an angle about the screen's Z axis.</summary>
public sealed class RotationUI : TimedOperation<Transform, Quaternion>
{
    public RotationUI(Transform target, float _endValue, float _duration, float _delay, EaseMethod? _easingMethod,
        Action? _onComplete, bool isAdd = false)
        : base(target, target.LocalRotation,
            isAdd ? Euler.ToQuaternion(0f, 0f, _endValue) * target.LocalRotation : Euler.ToQuaternion(0f, 0f, _endValue),
            _duration, _delay, _easingMethod, _onComplete)
    {
    }

    protected override Quaternion At(float e) => Blend.Turn(startValue, endValue, e);

    protected override void Write(Quaternion value) => target.LocalRotation = value;
}
