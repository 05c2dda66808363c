/*
 * Steps rigid bodies through fixed 0.02 s frames and compares their velocity and position with a
 * closed formula. MakeBody supplies a body that falls unless a test turns gravity off, Step
 * advances the world, and Integrated gives the expected result for a constant acceleration. Forces
 * and poses are set before stepping, so they hold for the whole run.
 */
using System.Numerics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Scene;
using static Kitroom.Engine.Tests.Rendering.Approx;
using ConstantForce = Kitroom.Engine.Physics.ConstantForce;
using PhysicsWorld = Kitroom.Engine.Physics.Physics;

namespace Kitroom.Engine.Tests.Physics;

public class RigidbodyTests : WorldFixture
{
    // One frame of 0.02 s is exactly one fixed step.
    private const double FixedFrame = 0.02;

    private static Rigidbody MakeBody(float mass = 1f)
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>After n steps of a constant acceleration a: v = n·a·dt, x = a·dt²·n(n+1)/2.</summary>
    private static (float Velocity, float Position) Integrated(float acceleration, int steps)
    {
        // Must equal FixedFrame. Velocity is updated before position in each step, hence n(n+1)/2
        // rather than n²/2: at -9.81 over 10 steps, v = -1.962 and x = -9.81 · 0.0004 · 55 ≈
        // -0.216.
        const float dt = 0.02f;
        return (steps * acceleration * dt, acceleration * dt * dt * steps * (steps + 1) / 2f);
    }

    [Fact]
    public void Gravity_accelerates_a_body_step_by_step()
    {
        var body = MakeBody();
        Step(10, FixedFrame);
        var (v, x) = Integrated(-9.81f, 10);
        Near(v, body.Velocity.Y);
        Near(x, body.Transform.Position.Y);
    }

    [Fact]
    public void A_constant_force_acts_through_the_mass_and_its_relative_part_turns_with_the_object()
    {
        var body = MakeBody(mass: 2f);
        body.UseGravity = false;
        var force = body.SceneObject.AddComponent<ConstantForce>();
        force.Force = new Vector3(0f, 4f, 0f);
        force.RelativeForce = new Vector3(0f, 0f, 2f);
        // The 90° turn about Y carries the local Z force onto world +X and leaves the world force
        // alone. Divided by mass 2, the accelerations are 4/2 = 2 upwards and 2/2 = 1 along X.
        body.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Step(25, FixedFrame);
        var (vy, y) = Integrated(2f, 25);
        var (vx, x) = Integrated(1f, 25);
        Near(new Vector3(vx, vy, 0f), body.Velocity);
        Near(new Vector3(x, y, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_force_that_cancels_gravity_keeps_the_body_still()
    {
        var body = MakeBody(mass: 3f);
        // The object is not rotated, so its local axes match the world's and the relative force
        // opposes gravity exactly.
        body.SceneObject.AddComponent<ConstantForce>().RelativeForce = -PhysicsWorld.Gravity * body.Mass;
        Step(50, FixedFrame);
        Near(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Impulses_change_velocity_at_once_and_kinematic_bodies_stay_put()
    {
        var body = MakeBody(mass: 2f);
        body.UseGravity = false;
        // An impulse is divided by mass, 4/2 = 2, and shows before any step; a velocity change
        // below ignores mass.
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        Near(new Vector3(2f, 0f, 0f), body.Velocity);
        body.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        Near(new Vector3(2f, 0f, 1f), body.Velocity);

        var still = MakeBody();
        // This body keeps gravity on and is pushed as well, yet neither may move it.
        still.IsKinematic = true;
        still.AddForce(Vector3.UnitY * 100f);
        Step(10, FixedFrame);
        Near(Vector3.Zero, still.Transform.Position);
        // Ten steps are 0.2 s at velocity (2, 0, 1).
        Near(new Vector3(0.4f, 0f, 0.2f), body.Transform.Position);
    }
}
