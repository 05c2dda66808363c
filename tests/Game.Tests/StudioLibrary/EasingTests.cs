/*
 * Tests the curves of Easing, which are found by reflection. s_Curves holds the public static
 * methods that return float, Names passes their names to the endpoint test, and Curve turns a name
 * back into a callable EaseMethod. Points adds tabulated values that are compared within a small
 * tolerance, and the last test compares a few results exactly. A new curve joins the endpoint test
 * by itself, but its rows in Points and the expected count must be added by hand.
 */
using System.Reflection;
using BrannicLibrary.Core.EasingTools;

namespace Kitroom.Game.Tests.StudioLibrary;

public class EasingTests
{
    /// <summary>
    /// The return type is the filter: another public static method returning float would be taken
    /// for a curve, change the count and be run by the endpoint test. These flags leave out private
    /// helpers and static methods inherited from a base class.
    /// </summary>
    private static readonly MethodInfo[] s_Curves = typeof(Easing)
        .GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(m => m.ReturnType == typeof(float))
        .ToArray();

    /// <summary>
    /// The lookup goes by name alone, so a curve's name must be unique among Easing's public
    /// methods; an overload would make GetMethod throw AmbiguousMatchException. CreateDelegate
    /// throws when the signature does not match EaseMethod, so a curve with extra parameters fails
    /// here and not in a comparison.
    /// </summary>
    private static EaseMethod Curve(string name) =>
        typeof(Easing).GetMethod(name)!.CreateDelegate<EaseMethod>();

    /// <summary>
    /// Each name becomes a row of its own, so one failing curve is reported by name and does not
    /// hide the others.
    /// </summary>
    public static TheoryData<string> Names => new(s_Curves.Select(m => m.Name));

    // Reference values of the curves' formulas in double precision; one point per leg of the piecewise curves.
    public static TheoryData<string, float, float> Points => new()
    {
        { nameof(Easing.EaseLinear), 0.2f, 0.2000000f },
        { nameof(Easing.EaseLinear), 0.5f, 0.5000000f },
        { nameof(Easing.EaseLinear), 0.8f, 0.8000000f },
        { nameof(Easing.EaseInSine), 0.2f, 0.0489435f },
        { nameof(Easing.EaseInSine), 0.5f, 0.2928932f },
        { nameof(Easing.EaseInSine), 0.8f, 0.6909830f },
        { nameof(Easing.EaseOutSine), 0.2f, 0.3090170f },
        { nameof(Easing.EaseOutSine), 0.5f, 0.7071068f },
        { nameof(Easing.EaseOutSine), 0.8f, 0.9510565f },
        { nameof(Easing.EaseInOutSine), 0.2f, 0.0954915f },
        { nameof(Easing.EaseInOutSine), 0.35f, 0.2730048f },
        { nameof(Easing.EaseInOutSine), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutSine), 0.65f, 0.7269952f },
        { nameof(Easing.EaseInOutSine), 0.8f, 0.9045085f },
        { nameof(Easing.EaseInQuad), 0.2f, 0.0400000f },
        { nameof(Easing.EaseInQuad), 0.5f, 0.2500000f },
        { nameof(Easing.EaseInQuad), 0.8f, 0.6400000f },
        { nameof(Easing.EaseOutQuad), 0.2f, 0.3600000f },
        { nameof(Easing.EaseOutQuad), 0.5f, 0.7500000f },
        { nameof(Easing.EaseOutQuad), 0.8f, 0.9600000f },
        { nameof(Easing.EaseInOutQuad), 0.2f, 0.0800000f },
        { nameof(Easing.EaseInOutQuad), 0.35f, 0.2450000f },
        { nameof(Easing.EaseInOutQuad), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutQuad), 0.65f, 0.7550000f },
        { nameof(Easing.EaseInOutQuad), 0.8f, 0.9200000f },
        { nameof(Easing.EaseInCubic), 0.2f, 0.0080000f },
        { nameof(Easing.EaseInCubic), 0.5f, 0.1250000f },
        { nameof(Easing.EaseInCubic), 0.8f, 0.5120000f },
        { nameof(Easing.EaseOutCubic), 0.2f, 0.4880000f },
        { nameof(Easing.EaseOutCubic), 0.5f, 0.8750000f },
        { nameof(Easing.EaseOutCubic), 0.8f, 0.9920000f },
        { nameof(Easing.EaseInOutCubic), 0.2f, 0.0320000f },
        { nameof(Easing.EaseInOutCubic), 0.35f, 0.1715000f },
        { nameof(Easing.EaseInOutCubic), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutCubic), 0.65f, 0.8285000f },
        { nameof(Easing.EaseInOutCubic), 0.8f, 0.9680000f },
        { nameof(Easing.EaseInQuart), 0.2f, 0.0016000f },
        { nameof(Easing.EaseInQuart), 0.5f, 0.0625000f },
        { nameof(Easing.EaseInQuart), 0.8f, 0.4096000f },
        { nameof(Easing.EaseOutQuart), 0.2f, 0.5904000f },
        { nameof(Easing.EaseOutQuart), 0.5f, 0.9375000f },
        { nameof(Easing.EaseOutQuart), 0.8f, 0.9984000f },
        { nameof(Easing.EaseInOutQuart), 0.2f, 0.0128000f },
        { nameof(Easing.EaseInOutQuart), 0.35f, 0.1200500f },
        { nameof(Easing.EaseInOutQuart), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutQuart), 0.65f, 0.8799500f },
        { nameof(Easing.EaseInOutQuart), 0.8f, 0.9872000f },
        { nameof(Easing.EaseInQuint), 0.2f, 0.0003200f },
        { nameof(Easing.EaseInQuint), 0.5f, 0.0312500f },
        { nameof(Easing.EaseInQuint), 0.8f, 0.3276800f },
        { nameof(Easing.EaseOutQuint), 0.2f, 0.6723200f },
        { nameof(Easing.EaseOutQuint), 0.5f, 0.9687500f },
        { nameof(Easing.EaseOutQuint), 0.8f, 0.9996800f },
        { nameof(Easing.EaseInOutQuint), 0.2f, 0.0051200f },
        { nameof(Easing.EaseInOutQuint), 0.35f, 0.0840350f },
        { nameof(Easing.EaseInOutQuint), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutQuint), 0.65f, 0.9159650f },
        { nameof(Easing.EaseInOutQuint), 0.8f, 0.9948800f },
        { nameof(Easing.EaseInExpo), 0.2f, 0.0039062f },
        { nameof(Easing.EaseInExpo), 0.5f, 0.0312500f },
        { nameof(Easing.EaseInExpo), 0.8f, 0.2500000f },
        { nameof(Easing.EaseOutExpo), 0.2f, 0.7500000f },
        { nameof(Easing.EaseOutExpo), 0.5f, 0.9687500f },
        { nameof(Easing.EaseOutExpo), 0.8f, 0.9960938f },
        { nameof(Easing.EaseInOutExpo), 0.2f, 0.0078125f },
        { nameof(Easing.EaseInOutExpo), 0.35f, 0.0625000f },
        { nameof(Easing.EaseInOutExpo), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutExpo), 0.65f, 0.9375000f },
        { nameof(Easing.EaseInOutExpo), 0.8f, 0.9921875f },
        { nameof(Easing.EaseInCirc), 0.2f, 0.0202041f },
        { nameof(Easing.EaseInCirc), 0.5f, 0.1339746f },
        { nameof(Easing.EaseInCirc), 0.8f, 0.4000000f },
        { nameof(Easing.EaseOutCirc), 0.2f, 0.6000000f },
        { nameof(Easing.EaseOutCirc), 0.5f, 0.8660254f },
        { nameof(Easing.EaseOutCirc), 0.8f, 0.9797959f },
        { nameof(Easing.EaseInOutCirc), 0.2f, 0.0417424f },
        { nameof(Easing.EaseInOutCirc), 0.35f, 0.1429286f },
        { nameof(Easing.EaseInOutCirc), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutCirc), 0.65f, 0.8570714f },
        { nameof(Easing.EaseInOutCirc), 0.8f, 0.9582576f },
        { nameof(Easing.EaseInBack), 0.2f, -0.0464506f },
        { nameof(Easing.EaseInBack), 0.5f, -0.0876975f },
        { nameof(Easing.EaseInBack), 0.8f, 0.2941978f },
        { nameof(Easing.EaseOutBack), 0.2f, 0.7058022f },
        { nameof(Easing.EaseOutBack), 0.5f, 1.0876975f },
        { nameof(Easing.EaseOutBack), 0.8f, 1.0464506f },
        { nameof(Easing.EaseInOutBack), 0.2f, -0.0925557f },
        { nameof(Easing.EaseInOutBack), 0.35f, -0.0192258f },
        { nameof(Easing.EaseInOutBack), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutBack), 0.65f, 1.0192258f },
        { nameof(Easing.EaseInOutBack), 0.8f, 1.0925557f },
        { nameof(Easing.EaseInElastic), 0.2f, -0.0019531f },
        { nameof(Easing.EaseInElastic), 0.5f, -0.0156250f },
        { nameof(Easing.EaseInElastic), 0.8f, -0.1250000f },
        { nameof(Easing.EaseOutElastic), 0.2f, 1.1250000f },
        { nameof(Easing.EaseOutElastic), 0.5f, 1.0156250f },
        { nameof(Easing.EaseOutElastic), 0.8f, 1.0019531f },
        { nameof(Easing.EaseInOutElastic), 0.2f, -0.0039062f },
        { nameof(Easing.EaseInOutElastic), 0.35f, -0.0312500f },
        { nameof(Easing.EaseInOutElastic), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutElastic), 0.65f, 1.0312500f },
        { nameof(Easing.EaseInOutElastic), 0.8f, 1.0039062f },
        { nameof(Easing.EaseInBounce), 0.2f, 0.0600000f },
        { nameof(Easing.EaseInBounce), 0.5f, 0.2343750f },
        { nameof(Easing.EaseInBounce), 0.8f, 0.6975000f },
        { nameof(Easing.EaseInBounce), 0.95f, 0.9810937f },
        { nameof(Easing.EaseOutBounce), 0.2f, 0.3025000f },
        { nameof(Easing.EaseOutBounce), 0.5f, 0.7656250f },
        { nameof(Easing.EaseOutBounce), 0.8f, 0.9400000f },
        { nameof(Easing.EaseOutBounce), 0.95f, 0.9845312f },
        { nameof(Easing.EaseInOutBounce), 0.2f, 0.1137500f },
        { nameof(Easing.EaseInOutBounce), 0.35f, 0.1596875f },
        { nameof(Easing.EaseInOutBounce), 0.5f, 0.5000000f },
        { nameof(Easing.EaseInOutBounce), 0.65f, 0.8403125f },
        { nameof(Easing.EaseInOutBounce), 0.8f, 0.8862500f },
    };

    /// <summary>
    /// Ten families (sine, quad, cubic, quart, quint, expo, circ, back, elastic, bounce) in three
    /// forms make 30, and linear makes 31. The count guards the reflection filter: if it matched
    /// fewer methods, the endpoint test would just run fewer rows and still pass.
    /// </summary>
    [Fact]
    public void There_are_thirty_one_curves() => Assert.Equal(31, s_Curves.Length);

    /// <summary>
    /// The comparison has no tolerance, so a nearly right end value fails. The exponential curve
    /// shows why the ends need care: 2^(10x − 10) gives 1/1024 at x = 0, not 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_curve_starts_at_0_and_ends_at_1(string name)
    {
        var f = Curve(name);
        Assert.Equal(0f, f(0f));
        Assert.Equal(1f, f(1f));
    }

    /// <summary>
    /// The table has seven decimals, and 2e-6 leaves room for that rounding and for
    /// single-precision error. Rows can be checked by hand: EaseInOutQuad at 0.35 is 2 · 0.35² =
    /// 0.245, and at 0.65 it is 1 − 0.245 = 0.755. EaseOutBounce has its legs split at 1/2.75,
    /// 2/2.75 and 2.5/2.75, so 0.2, 0.5, 0.8 and 0.95 land in one leg each.
    /// </summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void Curves_follow_their_formula(string name, float x, float expected) =>
        Assert.Equal(expected, Curve(name)(x), 2e-6f);

    /// <summary>
    /// Compares exact floats, because neighbouring values near 0.0024 differ by about 2e-10 and
    /// near 0.68 by about 6e-8, which the 2e-6 tolerance of the table test would hide.
    /// </summary>
    [Fact]
    public void Powers_are_rounded_once_as_the_general_power_function_rounds_them()
    {
        // Repeated single-precision products round at every step and land one bit away from these.
        Assert.Equal(0.002430000575259328f, Easing.EaseInQuint(0.3f));
        Assert.Equal(0.45653295516967773f, Easing.EaseInCubic(0.77f));
        // 0.3 lies in the first leg, below 1/2.75, so the result is 7.5625 · 0.3² = 0.680625 and
        // the square is the power under test.
        Assert.Equal(0.6806250214576721f, Easing.EaseOutBounce(0.3f));
    }
}
