namespace BrannicLibrary.Core.EasingTools;

/// <summary>
/// The easing curves of the studio library. Each maps a progress meant for 0..1 to an eased progress
/// that is 0 at 0 and 1 at 1; Back and Elastic overshoot in between.
/// </summary>
/// <remarks>
/// Every game that uses the library animates with the same numbers, so the arithmetic is pinned down:
/// constants and intermediate values are single precision, transcendental functions are evaluated in
/// double precision on the single-precision argument and rounded once, powers of two go through a base-2
/// exponential and other powers through the general power function. The Expo and Elastic ends are exact
/// equality tests, every branch test is a strict less-than, and the Bounce threshold 2.5/D is compared in
/// double precision.
/// </remarks>
public class Easing
{
    private const float Pi = 3.1415927f;
    private const float C1 = 1.70158f;
    private const float C2 = 2.5949094f;   // C1 × 1.525
    private const float C3 = 2.70158f;     // C1 + 1
    private const float C4 = 2.0943952f;   // 2π / 3
    private const float C5 = 1.3962635f;   // 2π / 4.5
    private const float N = 7.5625f;
    private const float D = 2.75f;
    private const double BounceThirdLeg = 2.5 / D;

    public static float EaseLinear(float x) => x;

    public static float EaseInSine(float x) => 1f - Cos(x * Pi / 2f);

    public static float EaseOutSine(float x) => Sin(x * Pi / 2f);

    public static float EaseInOutSine(float x) => -(Cos(Pi * x) - 1f) / 2f;

    public static float EaseInQuad(float x) => Pow(x, 2f);

    public static float EaseOutQuad(float x) => 1f - Pow(1f - x, 2f);

    public static float EaseInOutQuad(float x) => x < 0.5f ? 2f * Pow(x, 2f) : 1f - Pow(2f - 2f * x, 2f) / 2f;

    public static float EaseInCubic(float x) => Pow(x, 3f);

    public static float EaseOutCubic(float x) => 1f - Pow(1f - x, 3f);

    public static float EaseInOutCubic(float x) => x < 0.5f ? 4f * Pow(x, 3f) : 1f - Pow(2f - 2f * x, 3f) / 2f;

    public static float EaseInQuart(float x) => Pow(x, 4f);

    public static float EaseOutQuart(float x) => 1f - Pow(1f - x, 4f);

    public static float EaseInOutQuart(float x) => x < 0.5f ? 8f * Pow(x, 4f) : 1f - Pow(2f - 2f * x, 4f) / 2f;

    public static float EaseInQuint(float x) => Pow(x, 5f);

    public static float EaseOutQuint(float x) => 1f - Pow(1f - x, 5f);

    public static float EaseInOutQuint(float x) => x < 0.5f ? 16f * Pow(x, 5f) : 1f - Pow(2f - 2f * x, 5f) / 2f;

    public static float EaseInExpo(float x) => x == 0f ? 0f : Exp2(10f * x - 10f);

    public static float EaseOutExpo(float x) => x == 1f ? 1f : 1f - Exp2(-10f * x);

    public static float EaseInOutExpo(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : x < 0.5f ? Exp2(20f * x - 10f) / 2f
        : (2f - Exp2(10f - 20f * x)) / 2f;

    public static float EaseInCirc(float x) => 1f - Sqrt(1f - Pow(x, 2f));

    public static float EaseOutCirc(float x) => Sqrt(1f - Pow(x - 1f, 2f));

    public static float EaseInOutCirc(float x) =>
        x < 0.5f
            ? (1f - Sqrt(1f - Pow(2f * x, 2f))) / 2f
            : (Sqrt(1f - Pow(2f - 2f * x, 2f)) + 1f) / 2f;

    public static float EaseInBack(float x) => C3 * Pow(x, 3f) - C1 * Pow(x, 2f);

    public static float EaseOutBack(float x) => 1f + C3 * Pow(x - 1f, 3f) + C1 * Pow(x - 1f, 2f);

    public static float EaseInOutBack(float x) =>
        x < 0.5f
            ? Pow(2f * x, 2f) * ((C2 + 1f) * 2f * x - C2) / 2f
            : (Pow(2f * x - 2f, 2f) * ((C2 + 1f) * (2f * x - 2f) + C2) + 2f) / 2f;

    public static float EaseInElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : -Exp2(10f * x - 10f) * Sin((10f * x - 10.75f) * C4);

    public static float EaseOutElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : Exp2(-10f * x) * Sin((10f * x - 0.75f) * C4) + 1f;

    public static float EaseInOutElastic(float x) =>
        x == 0f ? 0f
        : x == 1f ? 1f
        : x < 0.5f ? -(Exp2(20f * x - 10f) * Sin((20f * x - 11.125f) * C5)) / 2f
        : Exp2(10f - 20f * x) * Sin((20f * x - 11.125f) * C5) / 2f + 1f;

    public static float EaseInBounce(float x) => 1f - EaseOutBounce(1f - x);

    public static float EaseOutBounce(float x)
    {
        if (x < 1f / D) return N * Pow(x, 2f);
        if (x < 2f / D) return N * Pow(x - 1.5f / D, 2f) + 0.75f;
        if (x < BounceThirdLeg) return N * Pow(x - 2.25f / D, 2f) + 0.9375f;
        return N * Pow(x - 2.625f / D, 2f) + 0.984375f;
    }

    public static float EaseInOutBounce(float x) =>
        x < 0.5f
            ? (1f - EaseOutBounce(1f - 2f * x)) / 2f
            : (1f + EaseOutBounce(2f * x - 1f)) / 2f;

    private static float Sin(float a) => (float)Math.Sin(a);

    private static float Cos(float a) => (float)Math.Cos(a);

    private static float Sqrt(float a) => (float)Math.Sqrt(a);

    private static float Pow(float a, float p) => (float)Math.Pow(a, p);

    private static float Exp2(float p) => (float)double.Exp2(p);
}
