/*
 * Checks the values a keyframe curve gives between, at and beyond its keys. Curves are built by
 * the linear and ease factories or straight from keyframes, then sampled with Evaluate.
 */
using Kitroom.Engine.Animation;

namespace Kitroom.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void A_linear_curve_is_a_straight_line_held_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 1f, 1f, 0f).Evaluate(time), 5);

    [Fact]
    public void An_ease_in_out_curve_starts_and_ends_flat_and_is_symmetric()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 10f);

        Assert.Equal(5f, curve.Evaluate(1f), 4);
        // The straight line climbs 10 over 2 seconds, 5 per second, so it would already be at 0.5
        // here.
        Assert.True(curve.Evaluate(0.1f) < 0.1f * 5f, "flat at the start: slower than the straight line");
        // Times 0.4 and 1.6 mirror each other about the middle at 1, so their values must add up
        // to 10.
        Assert.Equal(10f - curve.Evaluate(0.4f), curve.Evaluate(1.6f), 4);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_pass_through_their_values()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 4f), new Keyframe(0f, 2f), new Keyframe(0.5f, 8f, 1f, 1f));

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(8f, curve.Evaluate(0.5f), 5);
        Assert.Equal(4f, curve.Evaluate(1f), 5);
        // Above the straight line between 2 and 8, as the flat start bends it.
        Assert.InRange(curve.Evaluate(0.25f), 4.5f, 6.5f);
    }

    [Fact]
    public void A_curve_without_keys_or_a_time_that_is_not_a_number_gives_a_defined_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        // With NaN the curve gives its first key's value, 2, so no NaN spreads into whatever is
        // animated.
        Assert.Equal(2f, AnimationCurve.Linear(0f, 2f, 1f, 3f).Evaluate(float.NaN));
    }
}
