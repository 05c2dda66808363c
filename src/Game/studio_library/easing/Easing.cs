/*
 * Forwards each call straight to the engine's curve of the same kind, holding no state and doing
 * no clamping or range check of its own. Each method has the signature of EaseMethod, so it can be
 * passed by name as the easeMethod of a TimedOperation, whose At then receives the eased progress.
 * A change to a curve in EaseCurves therefore reaches the animations eased through here.
 */
using Kitroom.Engine.Tweening;

namespace BrannicLibrary.Core.EasingTools;

/// <summary>
/// The easing curves of the studio library, as <see cref="EaseMethod"/>s. They are the engine's curves,
/// whose arithmetic is pinned to single precision (see <see cref="EaseCurves"/>), so an animation eases
/// alike whichever of the two animates it.
/// </summary>
public class Easing
{
    /// <summary>
    /// Changing the parameter or return type would stop the method converting to EaseMethod where
    /// it is passed by name.
    /// </summary>
    public static float EaseLinear(float x) => EaseCurves.Linear(x);

    public static float EaseInSine(float x) => EaseCurves.InSine(x);

    public static float EaseOutSine(float x) => EaseCurves.OutSine(x);

    public static float EaseInOutSine(float x) => EaseCurves.InOutSine(x);

    public static float EaseInQuad(float x) => EaseCurves.InQuad(x);

    public static float EaseOutQuad(float x) => EaseCurves.OutQuad(x);

    public static float EaseInOutQuad(float x) => EaseCurves.InOutQuad(x);

    public static float EaseInCubic(float x) => EaseCurves.InCubic(x);

    public static float EaseOutCubic(float x) => EaseCurves.OutCubic(x);

    public static float EaseInOutCubic(float x) => EaseCurves.InOutCubic(x);

    public static float EaseInQuart(float x) => EaseCurves.InQuart(x);

    public static float EaseOutQuart(float x) => EaseCurves.OutQuart(x);

    public static float EaseInOutQuart(float x) => EaseCurves.InOutQuart(x);

    public static float EaseInQuint(float x) => EaseCurves.InQuint(x);

    public static float EaseOutQuint(float x) => EaseCurves.OutQuint(x);

    public static float EaseInOutQuint(float x) => EaseCurves.InOutQuint(x);

    public static float EaseInExpo(float x) => EaseCurves.InExpo(x);

    public static float EaseOutExpo(float x) => EaseCurves.OutExpo(x);

    public static float EaseInOutExpo(float x) => EaseCurves.InOutExpo(x);

    public static float EaseInCirc(float x) => EaseCurves.InCirc(x);

    public static float EaseOutCirc(float x) => EaseCurves.OutCirc(x);

    public static float EaseInOutCirc(float x) => EaseCurves.InOutCirc(x);

    /// <summary>
    /// Back curves conventionally leave 0..1, and TimedOperation.At gets the progress uncut: an
    /// unclamped blend from 10 to 20 at -0.1 gives 9, outside both ends.
    /// </summary>
    public static float EaseInBack(float x) => EaseCurves.InBack(x);

    public static float EaseOutBack(float x) => EaseCurves.OutBack(x);

    public static float EaseInOutBack(float x) => EaseCurves.InOutBack(x);

    public static float EaseInElastic(float x) => EaseCurves.InElastic(x);

    public static float EaseOutElastic(float x) => EaseCurves.OutElastic(x);

    public static float EaseInOutElastic(float x) => EaseCurves.InOutElastic(x);

    public static float EaseInBounce(float x) => EaseCurves.InBounce(x);

    public static float EaseOutBounce(float x) => EaseCurves.OutBounce(x);

    /// <summary>
    /// The curve need not land exactly on 1, since a TimedOperation's last step writes endValue
    /// itself.
    /// </summary>
    public static float EaseInOutBounce(float x) => EaseCurves.InOutBounce(x);
}
