using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tweening;

/// <summary>
/// The tween package: animations of transforms, widgets and plain values over time.
/// </summary>
/// <remarks>
/// <para>Every call starts a tween at once and returns it; settings are chained on the result:</para>
/// <code>
/// Tween.Move(card, target, 0.4f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(ShowPrice);
/// Tween.Scale(button, 1.1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
/// Tween.Sequence()
///     .Append(Tween.LocalMove(panel, open, 0.3f))
///     .Join(Tween.Fade(shade, 0.6f, 0.3f))
///     .AppendInterval(1f)
///     .AppendCallback(Close);
/// Tween.Kill(card);                      // stop where it stands
/// Tween.Kill(card, complete: true);      // jump to the end and call OnComplete
/// </code>
/// <list type="bullet">
/// <item>Transforms: <see cref="Move"/>, <see cref="LocalMove"/>, <see cref="Rotate"/>, <see cref="LocalRotate"/>
/// (Euler degrees; <see cref="RotateMode.FastBeyond360"/> for full turns), <see cref="Scale(Transform, Vector3, float)"/>,
/// <see cref="PunchScale"/>, <see cref="PunchPosition"/>, <see cref="PunchRotation"/>, <see cref="ShakePosition(Transform, float, float, int)"/>,
/// <see cref="ShakeRotation(Transform, float, float, int)"/>, <see cref="ShakeScale"/>; user-interface rectangles: <see cref="AnchoredMove"/>.</item>
/// <item>Widgets through small interfaces, so the package knows no widget: <see cref="Fill"/> (<see cref="IFillTarget"/>:
/// filled images), <see cref="Color(IColorTarget, Mathematics.Color, float)"/> and <see cref="Fade"/> (<see cref="IColorTarget"/>:
/// images, labels and every other graphic).</item>
/// <item>Rendering: <see cref="FieldOfView"/> of a camera, <see cref="Color(Material, Mathematics.Color, float, string)"/> of a material.</item>
/// <item>Values: <see cref="Value"/> reports a float each frame; <see cref="To(Func{float}, Action{float}, float, float)"/>
/// animates anything with a getter and a setter.</item>
/// <item>Settings (<see cref="TweenSettings"/>): <c>SetEase</c> (default <see cref="Ease.OutQuad"/>), <c>SetDelay</c>,
/// <c>SetLoops(n, LoopType.Restart | Yoyo)</c> (-1 for ever), <c>SetUpdate(unscaled)</c>, <c>SetTarget</c>,
/// <c>SetAutoKill</c>, <c>OnUpdate</c>, <c>OnComplete</c>, <c>OnKill</c>. Control (<see cref="Tweener"/>):
/// <c>Kill(complete)</c>, <c>Pause</c>, <c>Play</c>, <c>Restart</c>, <c>Rewind</c>, <c>Complete</c>.</item>
/// </list>
/// <para>Timing: tweens advance once per frame, after the updates and the resumed sequences, by the frame's
/// scaled time (real time with <c>SetUpdate(true)</c>). A tween made in an update or a resumed sequence takes
/// its first step in that frame; one made later in the frame (a late update, another tween's callback) takes
/// it in the next. Start values are read when the delay is over. The end value is written exactly. A tween
/// whose target (transform, scene object or component) is destroyed ends quietly, without callbacks.
/// Punches and shakes come back exactly to the rest value and default to a linear ease. Advancing a
/// running tween allocates nothing.</para>
/// <para>For screens and props that always play the same motion, put a <see cref="TweenAnimation"/> on
/// the object and list its steps instead of writing code.</para>
/// </remarks>
public static class Tween
{
    public static Tweener Move(Transform target, Vector3 to, float duration) =>
        Start(new ValueTweener<Vector3>(target, duration, () => target.Position, v => target.Position = v, to, Vector3.Lerp));

    public static Tweener LocalMove(Transform target, Vector3 to, float duration) =>
        Start(new ValueTweener<Vector3>(target, duration, () => target.LocalPosition, v => target.LocalPosition = v, to, Vector3.Lerp));

    /// <summary>Moves a user-interface rectangle's anchored position.</summary>
    public static Tweener AnchoredMove(RectTransform target, Vector2 to, float duration) =>
        Start(new ValueTweener<Vector2>(target, duration, () => target.AnchoredPosition, v => target.AnchoredPosition = v, to, Vector2.Lerp));

    /// <summary>Turns the world rotation to <paramref name="eulerDegrees"/>.</summary>
    public static Tweener Rotate(Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Start(new ValueTweener<Quaternion>(target, duration, () => target.Rotation, q => target.Rotation = q,
                Euler.ToQuaternion(eulerDegrees), Quaternion.Slerp))
            : Start(new ValueTweener<Vector3>(target, duration, () => target.EulerAngles, v => target.EulerAngles = v,
                eulerDegrees, Vector3.Lerp));

    /// <summary>Turns the local rotation to <paramref name="eulerDegrees"/>.</summary>
    public static Tweener LocalRotate(Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Start(new ValueTweener<Quaternion>(target, duration, () => target.LocalRotation, q => target.LocalRotation = q,
                Euler.ToQuaternion(eulerDegrees), Quaternion.Slerp))
            : Start(new ValueTweener<Vector3>(target, duration, () => target.LocalEulerAngles, v => target.LocalEulerAngles = v,
                eulerDegrees, Vector3.Lerp));

    public static Tweener Scale(Transform target, Vector3 to, float duration) =>
        Start(new ValueTweener<Vector3>(target, duration, () => target.LocalScale, v => target.LocalScale = v, to, Vector3.Lerp));

    public static Tweener Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>Swells the local scale by <paramref name="punch"/> and springs back: <paramref name="vibrato"/> swings, the back swings scaled by <paramref name="elasticity"/> (0..1).</summary>
    public static Tweener PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(target, duration, () => target.LocalScale, v => target.LocalScale = v,
            () => OffsetTweener.PunchKeys(punch, vibrato, elasticity));

    /// <summary>Knocks the local position by <paramref name="punch"/> and springs back.</summary>
    public static Tweener PunchPosition(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(target, duration, () => target.LocalPosition, v => target.LocalPosition = v,
            () => OffsetTweener.PunchKeys(punch, vibrato, elasticity));

    /// <summary>Knocks the local rotation by <paramref name="punch"/> Euler degrees and springs back.</summary>
    public static Tweener PunchRotation(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(target, duration, () => target.LocalEulerAngles, v => target.LocalEulerAngles = v,
            () => OffsetTweener.PunchKeys(punch, vibrato, elasticity));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times a second, dying away.</summary>
    public static Tweener ShakePosition(Transform target, float duration, Vector3 strength, int vibrato = 10) =>
        Offset(target, duration, () => target.LocalPosition, v => target.LocalPosition = v,
            () => OffsetTweener.ShakeKeys(strength, vibrato, duration));

    public static Tweener ShakePosition(Transform target, float duration, float strength = 1f, int vibrato = 10) =>
        ShakePosition(target, duration, new Vector3(strength), vibrato);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on each axis.</summary>
    public static Tweener ShakeRotation(Transform target, float duration, Vector3 strength, int vibrato = 10) =>
        Offset(target, duration, () => target.LocalEulerAngles, v => target.LocalEulerAngles = v,
            () => OffsetTweener.ShakeKeys(strength, vibrato, duration));

    public static Tweener ShakeRotation(Transform target, float duration, float strength = 90f, int vibrato = 10) =>
        ShakeRotation(target, duration, new Vector3(strength), vibrato);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> on each axis.</summary>
    public static Tweener ShakeScale(Transform target, float duration, Vector3 strength, int vibrato = 10) =>
        Offset(target, duration, () => target.LocalScale, v => target.LocalScale = v,
            () => OffsetTweener.ShakeKeys(strength, vibrato, duration));

    /// <summary>Zooms a perspective camera to a field of view of <paramref name="to"/> degrees.</summary>
    public static Tweener FieldOfView(Camera camera, float to, float duration) =>
        Start(new ValueTweener<float>(camera, duration, () => camera.FieldOfView, v => camera.FieldOfView = v, to, float.Lerp));

    /// <summary>Blends a material's colour property (its main colour by default), alpha included.</summary>
    public static Tweener Color(Material material, Color to, float duration, string property = Material.ColorProperty) =>
        Start(new ValueTweener<Color>(material, duration, () => material.GetColor(property), c => material.SetColor(property, c),
            to, Mathematics.Color.LerpUnclamped));

    /// <summary>Fills a bar or a radial image to <paramref name="to"/> (0..1).</summary>
    public static Tweener Fill(IFillTarget target, float to, float duration) =>
        Start(new ValueTweener<float>(target, duration, () => target.FillAmount, v => target.FillAmount = v, to, float.Lerp));

    /// <summary>Blends the colour, alpha included.</summary>
    public static Tweener Color(IColorTarget target, Color to, float duration) =>
        Start(new ValueTweener<Color>(target, duration, () => target.Color, c => target.Color = c, to, Mathematics.Color.LerpUnclamped));

    /// <summary>Blends only the alpha; the colour's red, green and blue stay as they are.</summary>
    public static Tweener Fade(IColorTarget target, float alpha, float duration) =>
        Start(new ValueTweener<float>(target, duration, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, float.Lerp));

    /// <summary>Reports a value from <paramref name="from"/> to <paramref name="to"/> each frame; give it a target with <c>SetTarget</c> to kill it by that.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate) =>
        Start(new ValueTweener<float>(null, duration, null, onUpdate, to, float.Lerp).From(from));

    /// <summary>Animates anything with a getter and a setter; the start is read when the delay is over.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new ValueTweener<float>(null, duration, getter, setter, to, float.Lerp));

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Start(new ValueTweener<Vector2>(null, duration, getter, setter, to, Vector2.Lerp));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new ValueTweener<Vector3>(null, duration, getter, setter, to, Vector3.Lerp));

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new ValueTweener<Color>(null, duration, getter, setter, to, Mathematics.Color.LerpUnclamped));

    /// <summary>An empty sequence, already running: fill it in the same frame.</summary>
    public static TweenSequence Sequence() => Start(new TweenSequence());

    /// <summary>Kills the tweens of <paramref name="target"/>, after jumping them to their end when <paramref name="complete"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenRunner.Kill(null, complete);

    public static bool IsTweening(object target) => TweenRunner.Has(target);

    /// <summary>Tweens alive and not inside a sequence (finished ones kept by <c>SetAutoKill(false)</c> included).</summary>
    public static int RunningCount => TweenRunner.Count;

    private static Tweener Offset(Transform target, float duration, Func<Vector3> get, Action<Vector3> set, Func<Vector3[]> keys) =>
        Start(new OffsetTweener(target, duration, get, set, keys)).SetEase(Ease.Linear);

    private static T Start<T>(T tween) where T : Tweener
    {
        TweenRunner.Add(tween);
        return tween;
    }
}
