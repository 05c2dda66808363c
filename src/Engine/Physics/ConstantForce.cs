using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Physics;

/// <summary>A force that the <see cref="Rigidbody"/> on the same object takes at every fixed step.</summary>
public sealed class ConstantForce : Component
{
    /// <summary>In world axes.</summary>
    public Vector3 Force { get; set; }

    /// <summary>In the object's own axes: it turns with the object.</summary>
    public Vector3 RelativeForce { get; set; }

    internal Vector3 WorldForce => Force + Transform.TransformDirection(RelativeForce);
}
