using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Physics;

/// <summary>
/// Ray queries against the colliders of the world, and the world's gravity. A query tests the colliders
/// enabled on active objects whose object's layer is in the mask.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Whether rays hit mesh triangles from behind.</summary>
    public static bool QueriesHitBackfaces
    {
        get => Current.QueriesHitBackfaces;
        set => Current.QueriesHitBackfaces = value;
    }

    private static Settings Current => World.Current.Get<Settings>();

    /// <summary>The nearest hit within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        if (!(maxDistance >= 0f)) return false;
        var inverse = new Vector3(1f / ray.Direction.X, 1f / ray.Direction.Y, 1f / ray.Direction.Z);
        var colliders = Collider.Active;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0) continue;
            if (!collider.Bounds.IntersectRay(ray.Origin, inverse, maxDistance, out _)) continue;
            if (!collider.Raycast(ray, maxDistance, out var candidate)) continue;
            hit = candidate;
            maxDistance = candidate.Distance;
            found = true;
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every hit within <paramref name="maxDistance"/>, one per collider, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        if (!(maxDistance >= 0f)) return [];
        var colliders = Collider.Active;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0) continue;
            if (collider.Raycast(ray, maxDistance, out var hit)) hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    private sealed class Settings
    {
        public Vector3 Gravity = new(0f, -9.81f, 0f);
        public bool QueriesHitBackfaces;
    }
}
