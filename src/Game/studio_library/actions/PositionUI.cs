/*
 * Moves an anchored position in a straight line, using the inherited timing. With isAdd, the
 * offset is added to the position read at construction, before any delay: from (10, 5), an offset
 * of (20, 0) ends at (30, 5).
 */
using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Moves a user-interface rectangle's anchored position.</summary>
public sealed class PositionUI : TimedOperation<RectTransform, Vector2>
{
    public PositionUI(RectTransform target, Vector2 _endValue, float _duration, float _delay, EaseMethod? _easingMethod,
        Action? _onComplete, bool isAdd = false)
        : base(target, target.AnchoredPosition, isAdd ? _endValue + target.AnchoredPosition : _endValue, _duration, _delay,
            _easingMethod, _onComplete)
    {
    }

    protected override Vector2 At(float e) => Blend.Line(startValue, endValue, e);

    protected override void Write(Vector2 value) => target.AnchoredPosition = value;
}
