/*
 * Intersects a ray with a sphere by solving a quadratic in world space, so the distance found
 * needs no conversion from local space.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Physics;

/// <summary>A sphere in the object's own space; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    private Vector3 WorldCenter => Transform.TransformPoint(Center);

    private float WorldRadius
    {
        get
        {
            // Abs makes a mirrored axis count by its size: scale (1, -3, 2) with Radius 0.5 gives
            // 1.5.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    private protected override bool Cast(Ray ray, float maxDistance, ref RaycastHit hit)
    {
        var center = WorldCenter;
        float radius = WorldRadius;
        var oc = ray.Origin - center;
        float c = Vector3.Dot(oc, oc) - radius * radius;
        // Past this test the origin is outside, so both roots share a sign and a negative distance
        // below means the sphere lies behind.
        if (c <= 0f) return false;
        float b = Vector3.Dot(oc, ray.Direction);
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The nearer root of t² + 2bt + c = 0, which relies on a unit-length direction: head-on
        // from 5 away at radius 1, b = -5 and c = 24 give 4.
        float distance = -b - MathF.Sqrt(discriminant);
        if (distance < 0f || distance > maxDistance) return false;
        hit.Distance = distance;
        hit.Point = ray.GetPoint(distance);
        hit.Normal = Vector3.Normalize(hit.Point - center);
        return true;
    }
}
