namespace Kitroom.Engine.Tweening;

/// <summary>
/// The easing curves: each maps a progress meant for 0..1 to an eased progress that is 0 at 0 and 1 at 1
/// (Back and Elastic overshoot in between).
/// </summary>
/// <remarks>
/// The arithmetic is pinned down so that every build animates with the same numbers: constants and
/// intermediate values are single precision, transcendental functions are evaluated in double precision on
/// the single-precision argument and rounded once, powers of two go through a base-2 exponential and other
/// powers through the general power function. The Expo and Elastic ends are exact equality tests, every
/// branch test is a strict less-than, and the Bounce threshold 2.5/D is compared in double precision.
/// </remarks>
public static class EaseCurves
{
    /// <summary>The value of a named curve at <paramref name="x"/>.</summary>
    public static float Evaluate(Ease ease, float x) => ease switch
    {
        Ease.Linear => Linear(x),
        Ease.InSine => InSine(x),
        Ease.OutSine => OutSine(x),
        Ease.InOutSine => InOutSine(x),
        Ease.InQuad => InQuad(x),
        Ease.OutQuad => OutQuad(x),
        Ease.InOutQuad => InOutQuad(x),
        Ease.InCubic => InCubic(x),
        Ease.OutCubic => OutCubic(x),
        Ease.InOutCubic => InOutCubic(x),
        Ease.InQuart => InQuart(x),
        Ease.OutQuart => OutQuart(x),
        Ease.InOutQuart => InOutQuart(x),
        Ease.InQuint => InQuint(x),
        Ease.OutQuint => OutQuint(x),
        Ease.InOutQuint => InOutQuint(x),
        Ease.InExpo => InExpo(x),
        Ease.OutExpo => OutExpo(x),
        Ease.InOutExpo => InOutExpo(x),
        Ease.InCirc => InCirc(x),
        Ease.OutCirc => OutCirc(x),
        Ease.InOutCirc => InOutCirc(x),
        Ease.InBack => InBack(x),
        Ease.OutBack => OutBack(x),
        Ease.InOutBack => InOutBack(x),
        Ease.InElastic => InElastic(x),
        Ease.OutElastic => OutElastic(x),
        Ease.InOutElastic => InOutElastic(x),
        Ease.InBounce => InBounce(x),
        Ease.OutBounce => OutBounce(x),
        Ease.InOutBounce => InOutBounce(x),
        _ => x,
    };

    private const float Pi = 3.1415927f;
    private const float C1 = 1.70158f;
    private const float C2 = 2.5949094f;   // C1 × 1.525
    private const float C3 = 2.70158f;     // C1 + 1
    private const float C4 = 2.0943952f;   // 2π / 3
    private const float C5 = 1.3962635f;   // 2π / 4.5
    private const float N = 7.5625f;
    private const float D = 2.75f;
    private const double BounceThirdLeg = 2.5 / D;

    public static float Linear(float x) => x;

    public static float InSine(float x) => 1f - Cos(x * Pi / 2f);

    public static float OutSine(float x) => Sin(x * Pi / 2f);

    public static float InOutSine(float x) => -(Cos(Pi * x) - 1f) / 2f;

    public static float InQuad(float x) => Pow(x, 2f);

    public static float OutQuad(float x) => 1f - Pow(1f - x, 2f);

    public static float InOutQuad(float x) => x < 0.5f ? 2f * Pow(x, 2f) : 1f - Pow(2f - 2f * x, 2f) / 2f;

    public static float InCubic(float x) => Pow(x, 3f);

    public static float OutCubic(float x) => 1f - Pow(1f - x, 3f);

    public static float InOutCubic(float x) => x < 0.5f ? 4f * Pow(x, 3f) : 1f - Pow(2f - 2f * x, 3f) / 2f;

    public static float InQuart(float x) => Pow(x, 4f);

    public static float OutQuart(float x) => 1f - Pow(1f - x, 4f);

    public static float InOutQuart(float x) => x < 0.5f ? 8f * Pow(x, 4f) : 1f - Pow(2f - 2f * x, 4f) / 2f;

    public static float InQuint(float x) => Pow(x, 5f);

    public static float OutQuint(float x) => 1f - Pow(1f - x, 5f);

    public static float InOutQuint(float x) => x < 0.5f ? 16f * Pow(x, 5f) : 1f - Pow(2f - 2f * x, 5f) / 2f;

    public static float InExpo(float x) => x == 0f ? 0f : Exp2(10f * x - 10f);

    public static float OutExpo(float x) => x == 1f ? 1f : 1f - Exp2(-10f * x);

    public static float InOutExpo(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : x < 0.5f ? Exp2(20f * x - 10f) / 2f
        : (2f - Exp2(10f - 20f * x)) / 2f;

    public static float InCirc(float x) => 1f - Sqrt(1f - Pow(x, 2f));

    public static float OutCirc(float x) => Sqrt(1f - Pow(x - 1f, 2f));

    public static float InOutCirc(float x) =>
        x < 0.5f
            ? (1f - Sqrt(1f - Pow(2f * x, 2f))) / 2f
            : (Sqrt(1f - Pow(2f - 2f * x, 2f)) + 1f) / 2f;

    public static float InBack(float x) => C3 * Pow(x, 3f) - C1 * Pow(x, 2f);

    public static float OutBack(float x) => 1f + C3 * Pow(x - 1f, 3f) + C1 * Pow(x - 1f, 2f);

    public static float InOutBack(float x) =>
        x < 0.5f
            ? Pow(2f * x, 2f) * ((C2 + 1f) * 2f * x - C2) / 2f
            : (Pow(2f * x - 2f, 2f) * ((C2 + 1f) * (2f * x - 2f) + C2) + 2f) / 2f;

    public static float InElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : -Exp2(10f * x - 10f) * Sin((10f * x - 10.75f) * C4);

    public static float OutElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : Exp2(-10f * x) * Sin((10f * x - 0.75f) * C4) + 1f;

    public static float InOutElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : x < 0.5f ? -(Exp2(20f * x - 10f) * Sin((20f * x - 11.125f) * C5)) / 2f
        : Exp2(10f - 20f * x) * Sin((20f * x - 11.125f) * C5) / 2f + 1f;

    public static float InBounce(float x) => 1f - OutBounce(1f - x);

    public static float OutBounce(float x)
    {
        if (x < 1f / D) return N * Pow(x, 2f);
        if (x < 2f / D) return N * Pow(x - 1.5f / D, 2f) + 0.75f;
        if (x < BounceThirdLeg) return N * Pow(x - 2.25f / D, 2f) + 0.9375f;
        return N * Pow(x - 2.625f / D, 2f) + 0.984375f;
    }

    public static float InOutBounce(float x) =>
        x < 0.5f
            ? (1f - OutBounce(1f - 2f * x)) / 2f
            : (1f + OutBounce(2f * x - 1f)) / 2f;

    private static float Sin(float a) => (float)Math.Sin(a);

    private static float Cos(float a) => (float)Math.Cos(a);

    private static float Sqrt(float a) => (float)Math.Sqrt(a);

    private static float Pow(float a, float p) => (float)Math.Pow(a, p);

    private static float Exp2(float p) => (float)double.Exp2(p);
}
