using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Physics;

/// <summary>
/// A body moved by forces and gravity, one fixed step at a time: the velocity takes the step's acceleration,
/// then the position moves by the new velocity (semi-implicit Euler). Bodies do not collide.
/// </summary>
public sealed class Rigidbody : Component
{
    private float m_Mass = 1f;
    private Vector3 m_Force;

    /// <summary>Kilograms; kept positive.</summary>
    public float Mass
    {
        get => m_Mass;
        set => m_Mass = value > 1e-7f ? value : 1e-7f;
    }

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only: forces and gravity leave it alone.</summary>
    public bool IsKinematic { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: m_Force += force; break;
            case ForceMode.Acceleration: m_Force += force * m_Mass; break;
            case ForceMode.Impulse: Velocity += force / m_Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    protected internal override void FixedUpdate()
    {
        var force = m_Force;
        m_Force = Vector3.Zero;
        if (IsKinematic) return;
        var constant = GetComponent<ConstantForce>();
        if (constant != null && constant.IsActiveAndEnabled) force += constant.WorldForce;
        var acceleration = force / m_Mass + (UseGravity ? Physics.Gravity : Vector3.Zero);
        float dt = Time.FixedDeltaTime;
        Velocity += acceleration * dt;
        Transform.Position += Velocity * dt;
    }
}
