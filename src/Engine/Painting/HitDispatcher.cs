using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// The part the hit components share: find the first collider along a ray and hand the point to every
/// enabled painter on the component's object, each call with a fresh seed.
/// </summary>
internal sealed class HitDispatcher
{
    private int m_Seed;

    /// <summary>Casts the ray; on a hit paints there oriented along the ray and returns true.</summary>
    public bool PaintAlong(SceneObject owner, Ray ray, float maxDistance, int layers, Vector3 up,
        bool preview, int priority, float pressure)
    {
        if (!Physics.Physics.Raycast(ray, out var hit, maxDistance, layers)) return false;
        var rotation = Transform.LookRotation(ray.Direction, up);
        // The painters are read off the object at each hit, so one swapped in since the last stroke paints too.
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { Enabled: true, IsDestroyed: false } and IHitHandler handler)
                handler.HandleHitPoint(preview, priority, pressure, m_Seed++, hit.Point, rotation);
        return true;
    }
}
