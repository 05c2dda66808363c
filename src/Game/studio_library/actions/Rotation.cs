using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Turns a transform's world rotation; an added rotation is applied after the start, about the world axes.</summary>
public sealed class Rotation : TimedOperation<Transform, Quaternion>
{
    public Rotation(Transform target, Quaternion _endValue, float _duration, float _delay, EaseMethod? _easingMethod,
        Action? _onComplete, bool isAdd = false)
        : base(target, Euler.ToQuaternion(target.EulerAngles),
            isAdd ? _endValue * Euler.ToQuaternion(target.EulerAngles) : _endValue, _duration, _delay, _easingMethod, _onComplete)
    {
    }

    protected override Quaternion At(float e) => Blend.Turn(startValue, endValue, e);

    protected override void Write(Quaternion value) => target.Rotation = value;
}
