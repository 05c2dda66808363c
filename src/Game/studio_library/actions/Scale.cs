/*
 * Blends a local scale from the one read at construction to an absolute end. It has no additive
 * form; a caller wanting a relative scale multiplies first, as BrannicTools.ScaleMultiply does.
 */
using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Scales a transform's local scale.</summary>
public sealed class Scale : TimedOperation<Transform, Vector3>
{
    public Scale(Transform target, Vector3 _endValue, float _duration, float _delay, EaseMethod? _easingMethod, Action? _onComplete)
        : base(target, target.LocalScale, _endValue, _duration, _delay, _easingMethod, _onComplete)
    {
    }

    protected override Vector3 At(float e) => Blend.Line(startValue, endValue, e);

    protected override void Write(Vector3 value) => target.LocalScale = value;
}
