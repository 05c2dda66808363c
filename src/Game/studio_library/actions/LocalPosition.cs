using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using BrannicLibrary.Core.MathTools;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Moves a transform's local position, in a straight line or along a curve that stops at its end.</summary>
public sealed class LocalPosition : TimedOperation<Transform, Vector3>
{
    public LocalPosition(Transform target, Vector3 _endValue, float _duration, float _delay, BezierCurve? _bezierCurve,
        EaseMethod? _easingMethod, Action? _onComplete, bool isAdd = false)
        : base(target, target.LocalPosition, isAdd ? _endValue + target.LocalPosition : _endValue, _duration, _delay,
            _easingMethod, _onComplete) =>
        bezierCurve = _bezierCurve;

    public BezierCurve? bezierCurve { get; }

    protected override Vector3 At(float e) => PathPoint.At(startValue, endValue, bezierCurve, e, limitAtEnd: true);

    protected override void Write(Vector3 value) => target.LocalPosition = value;
}
