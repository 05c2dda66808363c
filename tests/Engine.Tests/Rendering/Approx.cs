/*
 * Passes a test's computed vectors or floats when their gap from the expected value is at most the
 * tolerance, limit included.
 */
using System.Numerics;

namespace Kitroom.Engine.Tests.Rendering;

/// <summary>Comparisons of vectors within a tolerance, with the values in the failure message.</summary>
internal static class Approx
{
    /// <summary>
    /// The gap is the straight-line distance, not per axis: 0.0008 off on all three gives about
    /// 0.0014 and fails the default.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// NaN on either side fails, as do two equal infinities, whose difference is NaN.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
