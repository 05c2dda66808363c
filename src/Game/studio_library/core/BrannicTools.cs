/*
 * Turns simple calls into running animations: each method checks the target if its kind matters,
 * builds an operation, replaces the start where one is given, and hands it to Run. Position and
 * rotation calls share Move and Turn, image colours share MakeColor, and unsuitable targets go
 * through Refuse, which logs and returns null. Operations read their target when built, so
 * relative ends are fixed during the call, before any delay. The start must be replaced before
 * Run, because the first step is taken inside it. No state is kept here between calls.
 */
using System.Numerics;
using BrannicLibrary.Core.Actions;
using BrannicLibrary.Core.EasingTools;
using BrannicLibrary.Core.MathTools;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using EulerAngles = Kitroom.Engine.Mathematics.Euler;

namespace BrannicLibrary.Core;

/// <summary>
/// The one entry point for the studio's timed animations. Each call builds one operation from friendly
/// arguments (Euler degrees, multipliers, opacities), starts it on the <see cref="OperationRunner"/> (its first
/// step runs inside the call) and returns its handle, or null when nothing could start; then the caller's
/// <c>onComplete</c> never runs. Variants with a start value overwrite the start read from the target.
/// Where two forms take the same run of numbers (<c>EulerUI</c>, <c>BounceMultiply</c>, <c>BounceMultiplyFrom0</c>
/// with a delay), name the arguments: <c>EulerUI(t, startValue: 0f, endValue: 90f, duration: 0.4f)</c>.
/// </summary>
public static class BrannicTools
{
    /// <summary>
    /// These three texts are what Refuse logs; this one answers a target that is not a
    /// RectTransform.
    /// </summary>
    private const string NotUIElement = "Le composant n'est pas un élément d'UI";
    private const string NotImage = "Le composant n'est pas une image";
    private const string NoMeshRenderer = "Le composant n'a pas de MeshRenderer";

    /// <summary>
    /// Passing null as the start keeps the position the operation read when it was built. On a
    /// curve, local moves stop at the end even if the ease overshoots.
    /// </summary>
    public static SequenceHandle? LocalPosition(Transform target, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: false, target, null, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete);

    /// <summary>
    /// With a curve, the control offsets are added to this startValue, not to where the target
    /// stands, so the whole path shifts with it.
    /// </summary>
    public static SequenceHandle? LocalPosition(Transform target, Vector3 startValue, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: false, target, startValue, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete);

    /// <summary>
    /// endValue is an offset here: from (1, 0, 0), adding (2, 0, 0) ends at (3, 0, 0). A second add
    /// started midway counts from the position at that moment, so overlapping adds do not sum to
    /// both offsets.
    /// </summary>
    public static SequenceHandle? LocalPositionAdd(Transform target, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: false, target, null, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete, isAdd: true);

    /// <summary>
    /// Unlike LocalPosition, an overshooting ease carries the target past the end of a curve before
    /// the exact end value is written; without a curve it holds at the end.
    /// </summary>
    public static SequenceHandle? Position(Transform target, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: true, target, null, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete);

    public static SequenceHandle? Position(Transform target, Vector3 startValue, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: true, target, startValue, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete);

    /// <summary>
    /// The offset is along the world axes and is added to the world position read during this call,
    /// even when a delay follows.
    /// </summary>
    public static SequenceHandle? PositionAdd(Transform target, Vector3 endValue, float duration, float delay = 0f,
        BezierCurve? _bezierCurve = null, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Move(world: true, target, null, endValue, duration, delay, _bezierCurve, _easeMethod, onComplete, isAdd: true);

    /// <summary>
    /// The turn takes the shorter way, so an end 270 degrees from the start about one axis is
    /// reached by turning 90 degrees the other way.
    /// </summary>
    public static SequenceHandle? LocalEuler(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: false, target, null, endValue, duration, delay, _easeMethod, onComplete);

    /// <summary>
    /// Both angles become rotations before blending: from 350 to 10 degrees about one axis is a 20
    /// degree turn, not 340 degrees back.
    /// </summary>
    public static SequenceHandle? LocalEuler(Transform target, Vector3 startValue, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: false, target, startValue, endValue, duration, delay, _easeMethod, onComplete);

    /// <summary>
    /// Adding 360 degrees about an axis gives the same orientation again, so nothing visibly turns;
    /// a full spin has to be split into smaller turns.
    /// </summary>
    public static SequenceHandle? LocalEulerAdd(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: false, target, null, endValue, duration, delay, _easeMethod, onComplete, isAdd: true);

    public static SequenceHandle? Euler(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: true, target, null, endValue, duration, delay, _easeMethod, onComplete);

    public static SequenceHandle? Euler(Transform target, Vector3 startValue, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: true, target, startValue, endValue, duration, delay, _easeMethod, onComplete);

    /// <summary>
    /// The added rotation is combined with the world rotation read now, so a later change to the
    /// target during the delay does not move the end.
    /// </summary>
    public static SequenceHandle? EulerAdd(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Turn(world: true, target, null, endValue, duration, delay, _easeMethod, onComplete, isAdd: true);

    /// <summary>
    /// The class is written Actions.Scale because the bare name Scale means this method group
    /// inside the class.
    /// </summary>
    public static SequenceHandle? Scale(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Scale(target, endValue, duration, delay, _easeMethod, onComplete));

    /// <summary>
    /// The initialiser runs after the constructor has read the current scale and before Run takes
    /// the first step, so the given start is the one used from the first write.
    /// </summary>
    public static SequenceHandle? Scale(Transform target, Vector3 startValue, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Scale(target, endValue, duration, delay, _easeMethod, onComplete) { startValue = startValue });

    /// <summary>
    /// The factor applies to the scale at the time of the call: a scale of 2 with multiplier 1.5
    /// ends at 3. Calling it during another scale animation multiplies the in-between value.
    /// </summary>
    public static SequenceHandle? ScaleMultiply(Transform target, float multiplier, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Scale(target, target.LocalScale * multiplier, duration, delay, _easeMethod, onComplete));

    /// <summary>Shrinks to a thousandth; with <paramref name="disableObject"/> the object is deactivated after the caller's callback.</summary>
    public static SequenceHandle? ScaleTo0(Transform target, float duration, float delay = 0f, bool disableObject = true,
        EaseMethod? _easeMethod = null, Action? onComplete = null)
    {
        var operation = new Actions.Scale(target, new Vector3(0.001f), duration, delay, _easeMethod, onComplete);
        // Delegates run in the order they were added, so the caller's callback still sees an
        // active object. If the operation is stopped early, OnComplete never runs and the object
        // stays active.
        if (disableObject) operation.OnComplete += () => target.SceneObject.SetActive(false);
        return Run(operation);
    }

    /// <summary>From the local scale to <paramref name="value1"/> and back.</summary>
    public static SequenceHandle? Bounce(Transform target, Vector3 value1, float duration1, float duration2, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Bounce(target, value1, target.LocalScale, duration1, duration2, delay, _easeMethod, onComplete));

    /// <summary>
    /// Both values are absolute scales: value1 is reached first and value2 last. The overload
    /// without value2 passes the current local scale, which is why it comes back.
    /// </summary>
    public static SequenceHandle? Bounce(Transform target, Vector3 value1, Vector3 value2, float duration1, float duration2,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Bounce(target, value1, value2, duration1, duration2, delay, _easeMethod, onComplete));

    /// <summary>From zero to <paramref name="value1"/>, then to the local scale; an inactive object is activated first.</summary>
    public static SequenceHandle? BounceFrom0(Transform target, Vector3 value1, float duration1, float duration2, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        BounceFrom0(target, value1, target.LocalScale, duration1, duration2, delay, _easeMethod, onComplete);

    public static SequenceHandle? BounceFrom0(Transform target, Vector3 value1, Vector3 value2, float duration1, float duration2,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null)
    {
        // Activation happens during this call, not after the delay, so a delayed bounce has its
        // object active while it waits.
        if (!target.SceneObject.ActiveSelf) target.SceneObject.SetActive(true);
        return Run(new Actions.Bounce(target, value1, value2, duration1, duration2, delay, _easeMethod, onComplete, isFrom0: true));
    }

    /// <summary>
    /// A second multiplier of 1 brings the target back to its present scale: from 2 with
    /// multiplier1 at 1.2, it goes to 2.4 and then to 2.
    /// </summary>
    public static SequenceHandle? BounceMultiply(Transform target, float multiplier1, float duration1, float duration2,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        BounceMultiply(target, multiplier1, 1f, duration1, duration2, delay, _easeMethod, onComplete);

    /// <summary>
    /// Four bare numbers also fit the overload above, as one multiplier, two durations and a delay,
    /// hence the need for named arguments.
    /// </summary>
    public static SequenceHandle? BounceMultiply(Transform target, float multiplier1, float multiplier2, float duration1,
        float duration2, float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null)
    {
        // Read once so that both multipliers apply to the same scale; multiplier2 does not build
        // on multiplier1.
        var scale = target.LocalScale;
        return Run(new Actions.Bounce(target, scale * multiplier1, scale * multiplier2, duration1, duration2, delay, _easeMethod, onComplete));
    }

    /// <summary>From zero to the local scale × <paramref name="multiplier1"/>, then to the local scale; the object is not activated.</summary>
    public static SequenceHandle? BounceMultiplyFrom0(Transform target, float multiplier1, float duration1, float duration2,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        BounceMultiplyFrom0(target, multiplier1, 1f, duration1, duration2, delay, _easeMethod, onComplete);

    public static SequenceHandle? BounceMultiplyFrom0(Transform target, float multiplier1, float multiplier2, float duration1,
        float duration2, float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null)
    {
        // The scale is taken before the operation starts from zero; a target whose scale is
        // already zero would give zero for both ends.
        var scale = target.LocalScale;
        return Run(new Actions.Bounce(target, scale * multiplier1, scale * multiplier2, duration1, duration2, delay, _easeMethod,
            onComplete, isFrom0: true));
    }

    /// <summary>
    /// The single intensity is copied to all three components, and axes then selects or weights
    /// them: axes (0, 0, 1) with 10 swings 10 degrees about Z.
    /// </summary>
    public static SequenceHandle? Shaking(Transform target, Vector3 axes, float intensity, int nbrOfShake, float totalDuration,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Shaking(target, axes, new Vector3(intensity), nbrOfShake, totalDuration, delay, _easeMethod, onComplete);

    /// <summary>
    /// Axes and intensity are multiplied component by component into Euler degrees: (1, 0, 0.5)
    /// with (10, 20, 30) gives (10, 0, 15). totalDuration covers the whole shake: 1 second with 4
    /// shakes means 0.125, three times 0.25, then 0.125 back to rest. A count below 1 is treated as
    /// 1.
    /// </summary>
    public static SequenceHandle? Shaking(Transform target, Vector3 axes, Vector3 intensity, int nbrOfShake, float totalDuration,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.Shaking(target, axes, intensity, nbrOfShake, totalDuration, delay, _easeMethod, onComplete));

    /// <summary>
    /// Accepts any Transform, with no RectTransform test; intensity is the swing in degrees about
    /// Z.
    /// </summary>
    public static SequenceHandle? ShakingUI(Transform target, float intensity, int nbrOfShake, float totalDuration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Actions.ShakingUI(target, intensity, nbrOfShake, totalDuration, delay, _easeMethod, onComplete));

    /// <summary>
    /// The test comes before anything is built, so a refused target is left untouched and
    /// onComplete does not run.
    /// </summary>
    public static SequenceHandle? PositionUI(Transform target, Vector2 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform rect
            ? Run(new Actions.PositionUI(rect, endValue, duration, delay, _easeMethod, onComplete))
            : Refuse(NotUIElement);

    /// <summary>
    /// endValue is absolute, so replacing the start changes the path but not where the rectangle
    /// ends.
    /// </summary>
    public static SequenceHandle? PositionUI(Transform target, Vector2 startValue, Vector2 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform rect
            ? Run(new Actions.PositionUI(rect, endValue, duration, delay, _easeMethod, onComplete) { startValue = startValue })
            : Refuse(NotUIElement);

    /// <summary>Moves by an offset; the offset's z is ignored.</summary>
    public static SequenceHandle? PositionAddUI(Transform target, Vector3 endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform rect
            ? Run(new Actions.PositionUI(rect, new Vector2(endValue.X, endValue.Y), duration, delay, _easeMethod, onComplete, isAdd: true))
            : Refuse(NotUIElement);

    /// <summary>
    /// Only the type is tested; the rotation itself works on the plain Transform. The end is a pure
    /// Z rotation, so an existing X or Y tilt is lost on the way.
    /// </summary>
    public static SequenceHandle? EulerUI(Transform target, float endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform
            ? Run(new RotationUI(target, endValue, duration, delay, _easeMethod, onComplete))
            : Refuse(NotUIElement);

    /// <summary>
    /// Three bare numbers also fit the overload above, as end, duration and delay. The start angle
    /// is made into a pure Z rotation, like the end.
    /// </summary>
    public static SequenceHandle? EulerUI(Transform target, float startValue, float endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform
            ? Run(new RotationUI(target, endValue, duration, delay, _easeMethod, onComplete)
            {
                startValue = EulerAngles.ToQuaternion(0f, 0f, startValue),
            })
            : Refuse(NotUIElement);

    /// <summary>
    /// The angle is added to the present local rotation: an element at 30 degrees about Z given 45
    /// ends at 75. More than 180 degrees turns the shorter way round.
    /// </summary>
    public static SequenceHandle? EulerAddUI(Transform target, float endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target is RectTransform
            ? Run(new RotationUI(target, endValue, duration, delay, _easeMethod, onComplete, isAdd: true))
            : Refuse(NotUIElement);

    /// <summary>Fades the mesh's own material to <paramref name="opacity"/>, keeping its red, green and blue.</summary>
    public static SequenceHandle? OpacityMaterial(Transform target, float opacity, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Actions.ColorMaterial.FindMaterial(target) is { } material
            ? Run(new Actions.ColorMaterial(target, material.Color.WithAlpha(opacity), duration, delay, _easeMethod, onComplete))
            : Refuse(NoMeshRenderer);

    /// <summary>
    /// The material is looked for first because the operation's constructor throws when there is
    /// none; here that case becomes a logged refusal and null. endValue is a whole colour, so its
    /// alpha is applied as well, unlike in OpacityMaterial.
    /// </summary>
    public static SequenceHandle? ColorMaterial(Transform target, Color endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Actions.ColorMaterial.FindMaterial(target) != null
            ? Run(new Actions.ColorMaterial(target, endValue, duration, delay, _easeMethod, onComplete))
            : Refuse(NoMeshRenderer);

    /// <summary>
    /// Only the start is replaced; the material keeps its present colour until the first write
    /// after the delay.
    /// </summary>
    public static SequenceHandle? ColorMaterial(Transform target, Color startValue, Color endValue, float totalDuration,
        float delay = 0f, EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Actions.ColorMaterial.FindMaterial(target) != null
            ? Run(new Actions.ColorMaterial(target, endValue, totalDuration, delay, _easeMethod, onComplete) { startValue = startValue })
            : Refuse(NoMeshRenderer);

    /// <summary>Fades an image, sprite or label to <paramref name="opacity"/>, keeping its red, green and blue.</summary>
    public static SequenceHandle? OpacityImageUI(Transform target, float opacity, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        MakeColor(target, color => color.WithAlpha(opacity), duration, delay, _easeMethod, onComplete) is { } operation
            ? Run(operation)
            : Refuse(NotImage);

    /// <summary>Recolours the first of an image, a sprite or a label found on the target.</summary>
    public static SequenceHandle? ColorImageUI(Transform target, Color endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        MakeColor(target, _ => endValue, duration, delay, _easeMethod, onComplete) is { } operation ? Run(operation) : Refuse(NotImage);

    public static SequenceHandle? ColorImageUI(Transform target, Color startValue, Color endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null)
    {
        // The lambda ignores the colour shown now, so the end is exactly endValue, alpha included.
        var operation = MakeColor(target, _ => endValue, duration, delay, _easeMethod, onComplete);
        if (operation == null) return Refuse(NotImage);
        // Set between building and Run, since MakeColor has filled in the start from the target
        // and Run takes the first step at once.
        operation.startValue = startValue;
        return Run(operation);
    }

    /// <summary>Puts a gradient material on the target's image, or else its sprite, a few frames from now.</summary>
    public static SequenceHandle? GradientImageUI(Transform target, Gradient gradient, float delay = 0f, Action? onComplete = null,
        GradientUI.GradientType gradientType = GradientUI.GradientType.LinearAlpha)
    {
        var o = target.SceneObject;
        // An image wins over a sprite when the object has both. Labels are not looked for here,
        // unlike in MakeColor.
        if (o.GetComponent<Image>() is { } image) return Run(new GradientUI(image, gradient, gradientType, delay, onComplete));
        if (o.GetComponent<SpriteRenderer>() is { } sprite) return Run(new GradientUI(sprite, gradient, gradientType, delay, onComplete));
        return Refuse(NotImage);
    }

    /// <summary>A gradient material built at once; nothing is started.</summary>
    public static Material GradientMaterialCreator(Gradient gradient,
        GradientCreator.GradientType gradientType = GradientCreator.GradientType.LinearAlpha) =>
        new GradientCreator(gradient, gradientType).ExecuteReturn();

    /// <summary>Fills the target's image from 0 to 1.</summary>
    public static SequenceHandle? FillImageUI(Transform target, float duration, float delay = 0f, EaseMethod? _easeMethod = null,
        Action? onComplete = null) =>
        FillImageUI(target, 0f, 1f, duration, delay, _easeMethod, onComplete);

    /// <summary>
    /// The start amount is given rather than read from the image: from 0.25 to 0.75 with a linear
    /// ease, half the duration shows 0.5.
    /// </summary>
    public static SequenceHandle? FillImageUI(Transform target, float startValue, float endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        target.SceneObject.GetComponent<Image>() is { } image
            ? Run(new Actions.FillImageUI(image, startValue, endValue, duration, delay, _easeMethod, onComplete))
            : Refuse(NotImage);

    /// <summary>Reports a value from <paramref name="startValue"/> to <paramref name="endValue"/> to <paramref name="callBack"/> each frame.</summary>
    public static SequenceHandle? Interp(Action<float> callBack, float startValue, float endValue, float duration, float delay = 0f,
        EaseMethod? _easeMethod = null, Action? onComplete = null) =>
        Run(new Interpolation(startValue, endValue, duration, delay, callBack, _easeMethod, onComplete));

    /// <summary>
    /// Every operation started by this class goes through here; the runner's null result is passed
    /// on, so callers must check the handle before using it.
    /// </summary>
    private static SequenceHandle? Run(IBrannicOperation operation) => OperationRunner.Run(operation);

    /// <summary>
    /// With isAdd, end is an offset that the operation's constructor adds to the position it reads.
    /// The additive callers pass no start, so the offset counts from where the target stands.
    /// </summary>
    private static SequenceHandle? Move(bool world, Transform target, Vector3? start, Vector3 end, float duration, float delay,
        BezierCurve? curve, EaseMethod? ease, Action? onComplete, bool isAdd = false)
    {
        TimedOperation<Transform, Vector3> move = world
            ? new Actions.Position(target, end, duration, delay, curve, ease, onComplete, isAdd)
            : new Actions.LocalPosition(target, end, duration, delay, curve, ease, onComplete, isAdd);
        // Only null means "keep the start that was read"; a start of (0, 0, 0) is a real position
        // and is used.
        if (start is { } from) move.startValue = from;
        return Run(move);
    }

    /// <summary>Angles are Euler degrees, turned into rotations here.</summary>
    private static SequenceHandle? Turn(bool world, Transform target, Vector3? start, Vector3 end, float duration, float delay,
        EaseMethod? ease, Action? onComplete, bool isAdd = false)
    {
        // The alias is needed because Euler names a method in this class. With isAdd this is the
        // rotation to add, not the final one.
        var to = EulerAngles.ToQuaternion(end);
        TimedOperation<Transform, Quaternion> turn = world
            ? new Rotation(target, to, duration, delay, ease, onComplete, isAdd)
            : new LocalRotation(target, to, duration, delay, ease, onComplete, isAdd);
        // Replacing the start leaves the end as the constructor computed it.
        if (start is { } from) turn.startValue = EulerAngles.ToQuaternion(from);
        return Run(turn);
    }

    /// <summary>
    /// Returns null typed as a handle, so a refusal can stand as the other branch of the callers'
    /// conditional expressions.
    /// </summary>
    private static SequenceHandle? Refuse(string error)
    {
        Log.Error(error);
        return null;
    }

    /// <summary>
    /// The colour operation on the first of an image, a sprite or a label found on the target, towards the
    /// colour that <paramref name="end"/> makes of the one it shows now; null when the target has none.
    /// </summary>
    private static Actions.ColorImageUI? MakeColor(Transform target, Func<Color, Color> end, float duration, float delay,
        EaseMethod? ease, Action? onComplete)
    {
        // The order image, sprite, label decides which one is recoloured when an object has
        // several; the others keep their colour.
        var o = target.SceneObject;
        // The end function is called now with the colour currently shown, so an opacity fade keeps
        // the red, green and blue of this moment, not those after the delay.
        if (o.GetComponent<Image>() is { } image) return new Actions.ColorImageUI(image, end(image.Color), duration, delay, ease, onComplete);
        if (o.GetComponent<SpriteRenderer>() is { } sprite)
            return new Actions.ColorImageUI(sprite, end(sprite.Color), duration, delay, ease, onComplete);
        if (o.GetComponent<Label>() is { } label) return new Actions.ColorImageUI(label, end(label.Color), duration, delay, ease, onComplete);
        // Nothing is logged here; the callers turn this null into a refusal.
        return null;
    }
}
