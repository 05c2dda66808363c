using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>World position of the hit.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>World normal of the surface hit, of unit length, facing the ray.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>World distance from the ray's origin.</summary>
    public float Distance { get; internal set; }

    public Collider? Collider { get; internal set; }

    public readonly Transform? Transform => Collider?.Transform;

    /// <summary>Mesh colliders: the triangle hit, counted over all sub-meshes in order; -1 for other colliders.</summary>
    public int TriangleIndex { get; internal set; }

    /// <summary>Mesh colliders: the weights of the triangle's three corners at the hit point (they sum to 1).</summary>
    public Vector3 BarycentricCoordinate { get; internal set; }

    /// <summary>Mesh colliders: the texture coordinate at the hit point, interpolated over the triangle.</summary>
    public Vector2 TextureCoord { get; internal set; }
}
