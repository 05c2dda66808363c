using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Physics;

/// <summary>A box in the object's own space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private Bounds LocalBox => new(Center, Size);

    public override Bounds Bounds => LocalBox.Transform(Transform.LocalToWorldMatrix);

    private protected override bool Cast(Ray ray, float maxDistance, ref RaycastHit hit)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        // The direction is not re-normalised, so a distance along it is a world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var box = LocalBox;
        if (box.Contains(origin)) return false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        if (!box.IntersectRay(origin, inverse, maxDistance, out float distance)) return false;

        // The face entered is the one whose slab was entered last.
        var entry = Vector3.Min((box.Min - origin) * inverse, (box.Max - origin) * inverse);
        var localNormal = entry.X >= entry.Y && entry.X >= entry.Z ? new Vector3(-MathF.Sign(direction.X), 0f, 0f)
            : entry.Y >= entry.Z ? new Vector3(0f, -MathF.Sign(direction.Y), 0f)
            : new Vector3(0f, 0f, -MathF.Sign(direction.Z));
        hit.Distance = distance;
        hit.Point = ray.GetPoint(distance);
        hit.Normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
