using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Where the pieces of every jersey model lie in its texture (texture coordinates, v up) and where the model
/// stands in the design area. The front torso and the back torso have regions of their own, so a logo or a
/// number painted on one never touches the other.
/// </summary>
public static class JerseyLayout
{
    /// <summary>Gap kept free around each piece, in texture coordinates (a few texels at 512).</summary>
    public const float Margin = 0.008f;

    public static readonly Rect FrontRegion = new(0f, 0.32f, 0.5f, 0.68f);
    public static readonly Rect BackRegion = new(0.5f, 0.32f, 0.5f, 0.68f);

    /// <summary>The four sleeve pieces, or the inside of the neck on a cut without sleeves.</summary>
    public static readonly Rect SleeveRegion = new(0f, 0f, 0.87f, 0.31f);

    /// <summary>The inside of the back seen through the neck opening, on a cut with sleeves.</summary>
    public static readonly Rect NeckRegion = new(0.87f, 0f, 0.13f, 0.31f);

    /// <summary>Sleeve slot by column (0 right sleeve, 1 left) and row (1 front side, 0 back side).</summary>
    public static Rect SleeveSlot(int column, int row) =>
        new(SleeveRegion.X + column * SleeveRegion.Width * 0.5f, SleeveRegion.Y + row * SleeveRegion.Height * 0.5f,
            SleeveRegion.Width * 0.5f, SleeveRegion.Height * 0.5f);

    /// <summary>
    /// Where a jersey stands in the design area (its parent at the world origin): facing the camera, the front of
    /// the chest at z ≈ 115.2, so the logo points (0, 8, 115.19) and (8.84, 18.05, 115.19) lie on it; turned half
    /// round about y, its back comes to z ≈ 112, where the number (0, 3.5, 112) and the name (0, 24.5, 112) go.
    /// </summary>
    public static readonly Vector3 DesignPosition = new(0f, 0f, 120.5f);
}
