using System.Numerics;

namespace BrannicLibrary.Core.MathTools;

/// <summary>
/// The two middle control points of a cubic path, as offsets from the start of the move that uses it:
/// the path runs from the start through start + p0 and start + p1 to the end.
/// </summary>
public class BezierCurve
{
    private readonly Vector3 m_v3P0;
    private readonly Vector3 m_v3P1;

    public BezierCurve(Vector3 p0, Vector3 p1)
    {
        m_v3P0 = p0;
        m_v3P1 = p1;
    }

    public Vector3 p0 => m_v3P0;

    public Vector3 p1 => m_v3P1;

    /// <summary>The cubic Bezier point at <paramref name="t"/>, in the nested form the moves have always used.</summary>
    public static Vector3 QuadraticBezierCurves(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        p0 + t * (3f * (p1 - p0) + t * (3f * (p0 + p2) - 6f * p1 + t * (p3 + 3f * (p1 - p2) - p0)));
}
