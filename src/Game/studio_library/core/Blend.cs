using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace BrannicLibrary.Core;

/// <summary>
/// The interpolations of the operations. Straight-line blends take the eased value cut to 0..1, so a curve
/// that overshoots holds the end (or the start) instead of passing it.
/// </summary>
internal static class Blend
{
    /// <summary>
    /// The eased value cut to 0..1. A value that is undefined or infinite comes from a curve fed the infinite
    /// progress of a zero duration (OutQuad gives minus infinity there), and counts as the end.
    /// </summary>
    public static float Clamp01(float e) => float.IsFinite(e) ? Math.Clamp(e, 0f, 1f) : 1f;

    public static float Line(float from, float to, float e) => from + (to - from) * Clamp01(e);

    public static Vector2 Line(Vector2 from, Vector2 to, float e) => from + (to - from) * Clamp01(e);

    public static Vector3 Line(Vector3 from, Vector3 to, float e) => from + (to - from) * Clamp01(e);

    public static Color Line(Color from, Color to, float e) => Color.LerpUnclamped(from, to, Clamp01(e));

    /// <summary>Component-wise quaternion blend along the shorter way, normalised.</summary>
    public static Quaternion Turn(Quaternion from, Quaternion to, float e) => Quaternion.Lerp(from, to, Clamp01(e));
}
