using System.Numerics;

namespace Kitroom.Content.Guidance;

/// <summary>
/// A point of the design screens a hint points at: <paramref name="Anchor"/> is where on the overlay it is
/// measured from (0..1, from the bottom left), <paramref name="Position"/> the offset from there in canvas units.
/// Widgets at the bottom of the screens are measured from the bottom, so they stay put above the banner; the
/// jersey from the middle.
/// </summary>
public readonly record struct HintPoint(Vector2 Anchor, Vector2 Position)
{
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public HintPoint Offset(Vector2 by) => this with { Position = Position + by };
}
