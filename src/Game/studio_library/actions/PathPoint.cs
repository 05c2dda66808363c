using System.Numerics;
using BrannicLibrary.Core.MathTools;

namespace BrannicLibrary.Core.Actions;

/// <summary>Where a move stands for an eased progress: a straight line, or the curve through the start's offsets.</summary>
internal static class PathPoint
{
    public static Vector3 At(Vector3 start, Vector3 end, BezierCurve? curve, float e, bool limitAtEnd)
    {
        if (curve == null) return Blend.Line(start, end, e);
        // A curve fed a progress past its domain (a zero duration, or InCirc just beyond 1) gives no number;
        // that frame is the end of the path, as on the straight line.
        float u = float.IsFinite(e) ? e : 1f;
        return BezierCurve.QuadraticBezierCurves(start, start + curve.p0, start + curve.p1, end, limitAtEnd ? MathF.Min(u, 1f) : u);
    }
}
