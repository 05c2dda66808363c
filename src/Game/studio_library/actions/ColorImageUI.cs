/*
 * Blends the colour of one interface image, sprite or label towards an end colour. Each public
 * constructor fills one of three targets, and Execute gives the inherited Animate callbacks that
 * reach that target through Write.
 */
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace BrannicLibrary.Core.Actions;

/// <summary>Fades or recolours an interface image, a sprite or a text label, all four channels blended.</summary>
public sealed class ColorImageUI : BrannicOperation, IBrannicOperation
{
    public ColorImageUI(Image target, Color _endValue, float _duration, float _delay, EaseMethod? _easingMethod, Action? _onComplete)
        : this(_endValue, _duration, _delay, _easingMethod, _onComplete)
    {
        this.target = target;
        // Taken at construction, not in Execute: a colour the target gets in between is not the
        // start unless startValue is set too.
        startValue = target.Color;
    }

    public ColorImageUI(SpriteRenderer target, Color _endValue, float _duration, float _delay, EaseMethod? _easingMethod, Action? _onComplete)
        : this(_endValue, _duration, _delay, _easingMethod, _onComplete)
    {
        target2 = target;
        startValue = target.Color;
    }

    public ColorImageUI(Label target, Color _endValue, float _duration, float _delay, EaseMethod? _easingMethod, Action? _onComplete)
        : this(_endValue, _duration, _delay, _easingMethod, _onComplete)
    {
        target3 = target;
        startValue = target.Color;
    }

    private ColorImageUI(Color end, float duration, float delay, EaseMethod? ease, Action? onComplete)
        : base(ease, onComplete)
    {
        endValue = end;
        this.duration = duration;
        this.delay = delay;
    }

    public Color startValue { get; set; }
    public Image? target { get; }
    public SpriteRenderer? target2 { get; }
    public Label? target3 { get; }
    public Color endValue { get; }
    public float duration { get; }
    public float delay { get; }

    /// <summary>
    /// One of the three is set: each public constructor reads its target's Color, so a null target
    /// throws there.
    /// </summary>
    private Component Shown => (Component?)target ?? (Component?)target2 ?? target3!;

    /// <summary>
    /// The blend callback reads startValue at each call, so a later set still counts; the last one
    /// writes endValue itself, free of blend rounding.
    /// </summary>
    public TimedSequence Execute() => Animate(duration, delay, Shown, e => Write(Blend.Line(startValue, endValue, e)), () => Write(endValue));

    private void Write(Color color)
    {
        if (target != null) target.Color = color;
        else if (target2 != null) target2.Color = color;
        else target3!.Color = color;
    }
}
