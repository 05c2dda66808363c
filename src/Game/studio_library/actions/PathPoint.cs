using System.Numerics;
using BrannicLibrary.Core.MathTools;

namespace BrannicLibrary.Core.Actions;

/// <summary>Where a move stands for an eased progress: a straight line, or the curve through the start's offsets.</summary>
internal static class PathPoint
{
    public static Vector3 At(Vector3 start, Vector3 end, BezierCurve? curve, float e, bool limitAtEnd) =>
        curve == null
            ? Blend.Line(start, end, e)
            : BezierCurve.QuadraticBezierCurves(start, start + curve.p0, start + curve.p1, end, limitAtEnd ? MathF.Min(e, 1f) : e);
}
