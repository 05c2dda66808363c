using System.Numerics;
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
    private readonly List<IHitHandler> m_Handlers = new();
    private int m_ComponentCount = -1;
    private int m_Seed;

    /// <summary>Casts the ray; on a hit paints there oriented along the ray and returns true.</summary>
    public bool PaintAlong(SceneObject owner, Ray ray, float maxDistance, int layers, Vector3 up,
        bool preview, int priority, float pressure)
    {
        if (!Physics.Physics.Raycast(ray, out var hit, maxDistance, layers)) return false;
        var rotation = Transform.LookRotation(ray.Direction, up);
        Refresh(owner);
        foreach (var handler in m_Handlers)
            if (handler is not Component { Enabled: false } and not Component { IsDestroyed: true })
                handler.HandleHitPoint(preview, priority, pressure, m_Seed++, hit.Point, rotation);
        return true;
    }

    /// <summary>Painters are looked up again only when the object's components changed.</summary>
    private void Refresh(SceneObject owner)
    {
        var components = owner.ComponentList;
        if (components.Count == m_ComponentCount) return;
        m_ComponentCount = components.Count;
        m_Handlers.Clear();
        foreach (var c in components)
            if (c is IHitHandler h && !c.IsDestroyed) m_Handlers.Add(h);
    }
}
