using System.Numerics;

namespace Kitroom.Engine.Painting;

/// <summary>
/// Paints a ball of <see cref="Painter.Radius"/> around the hit point, whatever way the surface faces. By
/// default it lays each reached texture's own base back down (<see cref="PaintBlendMode.ReplaceWithBase"/>):
/// that is how a material finish is sprayed, one sphere per texture slot.
/// </summary>
public sealed class PaintSphere : Painter
{
    public PaintSphere() => BlendMode = PaintBlendMode.ReplaceWithBase;

    public override void HandleHitPoint(bool preview, int priority, float pressure, int seed, Vector3 position, Quaternion rotation)
    {
        if (!(Radius > 0f)) return;
        var worldToBrush = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateScale(1f / Radius);
        Submit(BrushShape.Sphere, worldToBrush, Vector3.Zero, null, preview, priority, pressure, seed);
    }
}
