using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// A design camera pose that frames the jersey for a portrait screen: looking straight along +z at the chest,
/// the whole garment above the bottom fifth of the screen (where the scrollers sit). The spray can's area
/// (z 110, x −25..25, y −30..40) lies in front of the jersey within the view, and a pointer ray reaches the
/// jersey well inside 150 units.
/// </summary>
public static class DesignCamera
{
    public static readonly Vector3 Position = new(0f, -4f, -12f);
    public static readonly Vector3 EulerAngles = Vector3.Zero;
    public const float FieldOfView = 60f;
}
