using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// The six planes of what a camera sees, taken from its view-projection matrix (row vectors, clip = v · M), to
/// leave out whatever lies wholly outside: a long kit room panned past the screen draws only what is on it.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 m_Left, m_Right, m_Bottom, m_Top, m_Near, m_Far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // A point is inside when −w ≤ x, y, z ≤ w in clip space.
        m_Left = w + x;
        m_Right = w - x;
        m_Bottom = w + y;
        m_Top = w - y;
        m_Near = w + z;
        m_Far = w - z;
    }

    /// <summary>False only when the box lies wholly on the outer side of one plane; a box across a corner counts as seen.</summary>
    public bool Sees(in Bounds box) =>
        Inside(m_Left, box) && Inside(m_Right, box) && Inside(m_Bottom, box) && Inside(m_Top, box) && Inside(m_Near, box) && Inside(m_Far, box);

    private static bool Inside(Vector4 plane, in Bounds box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = Vector3.Dot(box.Extents, Vector3.Abs(normal));
        return Vector3.Dot(normal, box.Center) + plane.W + reach >= 0f;
    }
}
