/*
 * Animates an image's fill amount with the shared operation timing: At blends the two amounts and
 * Write stores the result. The start comes from the caller, not the image, and an overshooting
 * ease holds the end amount.
 */
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.UI;

namespace BrannicLibrary.Core.Actions;

/// <summary>Fills a radial or bar image between two amounts.</summary>
public sealed class FillImageUI : TimedOperation<Image, float>
{
    public FillImageUI(Image target, float _startValue, float _endValue, float _duration, float _delay, EaseMethod? _easingMethod,
        Action? _onComplete)
        : base(target, _startValue, _endValue, _duration, _delay, _easingMethod, _onComplete)
    {
    }

    protected override float At(float e) => Blend.Line(startValue, endValue, e);

    protected override void Write(float value) => target.FillAmount = value;
}
