using System.Numerics;

namespace Kitroom.Engine.Text;

internal static class AnchorFractions
{
    /// <summary>The anchor as fractions of a rectangle: X from the left (0, 0.5, 1), Y from the bottom (0, 0.5, 1).</summary>
    public static Vector2 Of(TextAnchor anchor)
    {
        int i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
