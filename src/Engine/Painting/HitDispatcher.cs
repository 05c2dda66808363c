using System.Numerics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// The part the hit components share: find the first collider along a ray and hand the point to every
/// enabled painter on the component's object, each call with a fresh seed.
/// <para>
/// Successive rays of one stroke are joined: when the new hit lies further from the last one than the
/// painters' <see cref="IHitHandler.Spacing"/>, rays are cast in between (their ends moved evenly from the
/// last ray to the new one) and painted where they land, so a fast drag leaves a line rather than dots, and
/// the line follows the surface instead of cutting through it. In-between rays that meet nothing paint
/// nothing: a stroke that leaves the garment and comes back is not joined across the gap. The joining
/// stamps are capped at <see cref="MaxJoiningStamps"/> per ray, which keeps the cost of one frame bounded by
/// the footprint of the stroke. <see cref="BeginStroke"/> forgets the last ray, so a new press never joins
/// the last one.
/// </para>
/// </summary>
internal sealed class HitDispatcher
{
    /// <summary>Most stamps laid between two rays; beyond it they spread further apart.</summary>
    public const int MaxJoiningStamps = 256;

    private int m_Seed;
    private bool m_HasLast;
    private Ray m_LastRay;
    private float m_LastDistance;
    private Vector3? m_LastHit;

    /// <summary>The next ray starts a new stroke.</summary>
    public void BeginStroke()
    {
        m_HasLast = false;
        m_LastHit = null;
    }

    /// <summary>Casts the ray; on a hit paints there (and between it and the last hit of the stroke) oriented along the ray, and returns true.</summary>
    public bool PaintAlong(SceneObject owner, Ray ray, float maxDistance, int layers, Vector3 up,
        bool preview, int priority, float pressure)
    {
        bool joined = m_HasLast && m_LastHit.HasValue;
        var (lastRay, lastDistance, lastHit) = (m_LastRay, m_LastDistance, m_LastHit.GetValueOrDefault());
        m_HasLast = true;
        m_LastRay = ray;
        m_LastDistance = maxDistance;
        if (!Physics.Physics.Raycast(ray, out var hit, maxDistance, layers))
        {
            m_LastHit = null;
            return false;
        }
        m_LastHit = hit.Point;
        float spacing = Spacing(owner);
        float gap = Vector3.Distance(lastHit, hit.Point);
        if (joined && spacing > 0f && gap > spacing)
        {
            int steps = Math.Min(MaxJoiningStamps + 1, (int)MathF.Ceiling(gap / spacing));
            for (int i = 1; i < steps; i++)
            {
                float t = i / (float)steps;
                var between = new Ray(Vector3.Lerp(lastRay.Origin, ray.Origin, t), Vector3.Lerp(lastRay.Direction, ray.Direction, t));
                float reach = float.IsFinite(lastDistance) && float.IsFinite(maxDistance) ? float.Lerp(lastDistance, maxDistance, t) : float.PositiveInfinity;
                if (Physics.Physics.Raycast(between, out var on, reach, layers))
                    Dispatch(owner, between, on.Point, up, preview, priority, pressure);
            }
        }
        Dispatch(owner, ray, hit.Point, up, preview, priority, pressure);
        return true;
    }

    private void Dispatch(SceneObject owner, Ray ray, Vector3 point, Vector3 up, bool preview, int priority, float pressure)
    {
        var rotation = Transform.LookRotation(ray.Direction, up);
        // The painters are read off the object at each hit, so one swapped in since the last stroke paints too.
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { Enabled: true, IsDestroyed: false } and IHitHandler handler)
                handler.HandleHitPoint(preview, priority, pressure, m_Seed++, point, rotation);
    }

    /// <summary>The smallest spacing the enabled painters on the object ask for; 0 when none does.</summary>
    private static float Spacing(SceneObject owner)
    {
        float spacing = float.PositiveInfinity;
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { Enabled: true, IsDestroyed: false } and IHitHandler handler && handler.Spacing > 0f)
                spacing = MathF.Min(spacing, handler.Spacing);
        return float.IsFinite(spacing) ? spacing : 0f;
    }
}
