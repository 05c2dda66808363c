using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Physics;

/// <summary>
/// A shape that rays can hit. Only enabled colliders on active objects take part in <see cref="Physics"/>
/// queries; a ray that starts inside a box or a sphere does not hit it.
/// </summary>
public abstract class Collider : Component
{
    private static ActiveSet<Collider> Registered => World.Current.Get<ActiveSet<Collider>>();

    internal static IReadOnlyList<Collider> Active => Registered.Items;

    /// <summary>A box around the shape in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Casts against this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = new RaycastHit { TriangleIndex = -1 };
        if (!(maxDistance >= 0f) || !Cast(ray, maxDistance, ref hit)) return false;
        hit.Collider = this;
        return true;
    }

    /// <summary>Fills the point, normal, distance (and the triangle fields) of a hit no further than <paramref name="maxDistance"/>.</summary>
    private protected abstract bool Cast(Ray ray, float maxDistance, ref RaycastHit hit);

    protected internal override void OnEnable() => Registered.Add(this);
    protected internal override void OnDisable() => Registered.Remove(this);
}
