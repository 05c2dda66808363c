using System.Numerics;
using System.Runtime.InteropServices;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// The part the hit components share: find the first collider along a ray and hand the point to every
/// enabled painter on the component's object, each call with a fresh seed.
/// <para>
/// Successive rays of one stroke are joined: when the new hit lies further from the last one than a
/// painter's <see cref="IHitHandler.Spacing"/>, rays are cast in between (their ends moved evenly from the
/// last ray to the new one) and each painter stamps where they land, its stamps that spacing apart, so a
/// fast drag leaves a line rather than dots, and the line follows the surface instead of cutting through it.
/// In-between rays that meet nothing paint nothing: a stroke that leaves the garment and comes back is not
/// joined across the gap. The joining stamps are capped at <see cref="MaxJoiningStamps"/> per ray, which keeps the cost of one frame bounded by
/// the footprint of the stroke. <see cref="BeginStroke"/> forgets the last ray, so a new press never joins
/// the last one.
/// </para>
/// <para>Serialisable so that a hit component copied from a template gets a stroke of its own.</para>
/// </summary>
[Serializable]
internal sealed class HitDispatcher
{
    /// <summary>Most stamps laid between two rays; beyond it they spread further apart.</summary>
    public const int MaxJoiningStamps = 256;

    private int m_Seed;
    private bool m_HasLast;
    private Ray m_LastRay;
    private float m_LastDistance;
    private Vector3? m_LastHit;
    private readonly List<StrokePainter> m_Painters = [];
    private float m_FinestSpacing;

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
        GatherPainters(owner, lastHit);
        float gap = Vector3.Distance(lastHit, hit.Point);
        if (joined && m_FinestSpacing > 0f && gap > m_FinestSpacing)
        {
            // Rays at the finest painter's spacing; each painter stamps on those as far apart as it asks.
            int steps = Math.Min(MaxJoiningStamps + 1, (int)MathF.Ceiling(gap / m_FinestSpacing));
            for (int i = 1; i < steps; i++)
            {
                float t = i / (float)steps;
                var between = new Ray(Vector3.Lerp(lastRay.Origin, ray.Origin, t), Vector3.Lerp(lastRay.Direction, ray.Direction, t));
                float reach = float.IsFinite(lastDistance) && float.IsFinite(maxDistance) ? float.Lerp(lastDistance, maxDistance, t) : float.PositiveInfinity;
                if (Physics.Physics.Raycast(between, out var on, reach, layers))
                    Dispatch(between, on.Point, up, preview, priority, pressure, joining: true);
            }
        }
        Dispatch(ray, hit.Point, up, preview, priority, pressure, joining: false);
        return true;
    }

    /// <summary>
    /// The painters are read off the object at each hit, so one swapped in since the last stroke paints too;
    /// each starts from the stroke's last hit.
    /// </summary>
    private void GatherPainters(SceneObject owner, Vector3 lastHit)
    {
        m_Painters.Clear();
        m_FinestSpacing = float.PositiveInfinity;
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { Enabled: true, IsDestroyed: false } || components[i] is not IHitHandler handler) continue;
            m_Painters.Add(new StrokePainter(handler, handler.Spacing, lastHit));
            if (handler.Spacing > 0f) m_FinestSpacing = MathF.Min(m_FinestSpacing, handler.Spacing);
        }
        if (!float.IsFinite(m_FinestSpacing)) m_FinestSpacing = 0f;
    }

    /// <summary>Stamps every painter at the point: always at a ray's own hit, at a joining point once it is a spacing on from its last stamp.</summary>
    private void Dispatch(Ray ray, Vector3 point, Vector3 up, bool preview, int priority, float pressure, bool joining)
    {
        var rotation = Transform.LookRotation(ray.Direction, up);
        var painters = CollectionsMarshal.AsSpan(m_Painters);
        for (int i = 0; i < painters.Length; i++)
        {
            ref var p = ref painters[i];
            if (joining && (p.Spacing <= 0f || Vector3.Distance(p.LastStamp, point) < p.Spacing)) continue;
            p.LastStamp = point;
            p.Handler.HandleHitPoint(preview, priority, pressure, m_Seed++, point, rotation);
        }
    }

    private record struct StrokePainter(IHitHandler Handler, float Spacing, Vector3 LastStamp);
}
