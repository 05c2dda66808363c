/*
 * Moves a world position from the one read at construction to an absolute end, or by an offset
 * with isAdd. At leaves the path to PathPoint, which treats the curve's control points as offsets
 * from the start. Without a curve, progress is cut to 0..1, so overshoot shows only on curves.
 */
using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using BrannicLibrary.Core.MathTools;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Moves a transform's world position; along a curve the overshoot of the ease is followed, not cut.</summary>
public sealed class Position : TimedOperation<Transform, Vector3>
{
    public Position(Transform target, Vector3 _endValue, float _duration, float _delay, BezierCurve? _bezierCurve,
        EaseMethod? _easingMethod, Action? _onComplete, bool isAdd = false)
        : base(target, target.Position, isAdd ? _endValue + target.Position : _endValue, _duration, _delay,
            _easingMethod, _onComplete) =>
        bezierCurve = _bezierCurve;

    public BezierCurve? bezierCurve { get; }

    protected override Vector3 At(float e) => PathPoint.At(startValue, endValue, bezierCurve, e, limitAtEnd: false);

    protected override void Write(Vector3 value) => target.Position = value;
}
