/*
 * Checks how a particle system emits, moves, colours and removes its particles, and how a colour
 * gradient blends. The tests build their systems through MakeSystem, which configures a sleeping
 * object before waking it, and then advance the world in fixed frames of Tick seconds. Because
 * frame length and random seed are fixed, particle counts, ages and speeds can be compared with
 * numbers worked out by hand. The gradient test needs no world and calls Evaluate directly.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using static Kitroom.Engine.Tests.Rendering.Approx;

namespace Kitroom.Engine.Tests.Rendering;

public class ParticleSystemTests : WorldFixture
{
    // 0.02 s frames: emission and lifetimes land on whole frames.
    private const double Tick = 0.02;

    /// <summary>
    /// The object stays inactive while the component is added and configured, so the system wakes
    /// with its final seed, bursts and shape. The setup action runs after the 100 s lifetime is
    /// assigned and may replace it; otherwise no particle dies during a test and counts show
    /// emission alone.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> setup, int seed = 7)
    {
        var o = new SceneObject("Spray");
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        system.RandomSeed = seed;
        system.StartLifetime = 100f;
        setup(system);
        o.SetActive(true);
        return system;
    }

    /// <summary>
    /// Without looping, 10 per second over 1 s plus bursts of 5 and 3 gives 18, and two further
    /// seconds add nothing. Looping at rate 0 for 2.6 s passes three cycle starts and three
    /// half-cycle marks, 15 + 9 = 24. At rate 20 for 2 s the sum is 40 + 16 + 5 = 61, the last 5
    /// being the burst that opens the third cycle at exactly 2 s.
    /// </summary>
    [Theory]
    // rate, bursts at 0 s (5) and 0.5 s (3), 1 s cycles, seconds played, loop → particles
    [InlineData(10f, false, 1.0, 18)]
    [InlineData(10f, false, 3.0, 18)]
    [InlineData(0f, true, 2.6, 5 * 3 + 3 * 3)]
    [InlineData(20f, true, 2.0, 40 + 8 * 2 + 5)]
    public void Emission_follows_the_rate_and_the_bursts(float rate, bool loop, double seconds, int expected)
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = rate;
            s.Loop = loop;
            s.Duration = 1f;
            s.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        });
        StepSeconds(seconds, Tick);
        Assert.True(expected == system.ParticleCount, $"{system.ParticleCount} particles at {system.Time} s, expected {expected}");
        // A system that does not loop has already stopped emitting when played for exactly its
        // duration.
        Assert.Equal(loop, system.IsEmitting);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        static ParticleSystem Burst(int seed) => MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Bursts = [new ParticleBurst(0f, 20)];
            s.Shape = ParticleShape.Sphere;
        }, seed);
        var a = Burst(1);
        var b = Burst(1);
        var c = Burst(2);
        Step(3, Tick);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
        Assert.NotEqual(a.Particles.ToArray().Select(p => p.Position), c.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void A_cone_shoots_along_the_object_s_forward_axis_within_its_angle()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Bursts = [new ParticleBurst(0f, 50)];
            s.ShapeAngle = 20f;
            s.StartSpeed = 2f;
            // A quarter turn about Y brings the forward axis onto +X, the axis used in the dot
            // product below. That product is the cosine of the angle off the axis, so staying
            // within the cone means being at least cos 20°; the extra 0.01° absorbs rounding.
            s.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        });
        foreach (var p in system.Particles)
        {
            Near(2f, p.Velocity.Length());
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= MathF.Cos(20.01f * MathF.PI / 180f));
        }
    }

    [Fact]
    public void Particles_fade_over_their_life_fall_with_gravity_and_die()
    {
        var fade = new Gradient();
        fade.SetKeys([new(Color.White, 0f), new(Color.Black, 1f)], [new(1f, 0f), new(0f, 1f)]);
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Loop = false;
            s.Duration = 0.5f;
            s.Bursts = [new ParticleBurst(0f, 1)];
            s.StartLifetime = 1f;
            s.StartSpeed = 0f;
            s.StartColor = new Color(1f, 0.5f, 1f);
            s.GravityModifier = 0.5f;
            s.ColorOverLifetime = fade;
        });
        // 25 frames of 0.02 s bring the particle to age 0.5, half its life. The gradient there
        // gives grey 0.5 and alpha 0.5, which multiply the start colour (1, 0.5, 1) into (0.5,
        // 0.25, 0.5). Alpha has its own check because AsVector3 drops the fourth component.
        Step(25, Tick);
        var p = system.Particles[0];
        Near(0.5f, p.Age);
        Near(new Color(0.5f, 0.25f, 0.5f, 0.5f).ToVector4().AsVector3(), p.Color.ToVector4().AsVector3());
        Near(0.5f, p.Color.A);
        Near(-9.81f * 0.5f * 0.5f, p.Velocity.Y);

        // 51 frames in all make 1.02 s, just past the 1 s lifetime. Emission ended at 0.5 s, so
        // the death of the last particle also ends playing.
        Step(26, Tick);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_clear_and_deactivation_remove_the_particles()
    {
        // 50 per second at 0.02 s a frame is one particle per frame, hence 10 after 10 frames.
        var system = MakeSystem(s => s.EmissionRate = 50f);
        Step(10, Tick);
        Assert.Equal(10, system.ParticleCount);
        system.Stop();
        Step(10, Tick);
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Step(10, Tick);
        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.DoesNotContain(system, ParticleSystem.AllParticleSystems);
    }

    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.25f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.75f, 0.5f, 0.75f)]
    [InlineData(2f, 0f, 1f)]
    public void A_gradient_blends_between_keys_and_holds_past_the_ends(float time, float red, float alpha)
    {
        var g = new Gradient();
        // The alpha keys are passed latest first, so the expected values also require that key
        // order does not matter. At 0.25 red is halfway from black to red, 0.5, while alpha has
        // climbed a quarter of the way from 0 to 1.
        g.SetKeys([new(Color.Black, 0f), new(Color.Red, 0.5f), new(Color.Black, 1f)], [new(1f, 1f), new(0f, 0f)]);
        var c = g.Evaluate(time);
        Near(red, c.R);
        Near(alpha, c.A);
    }
}
