using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Particles;

/// <summary>
/// Particles simulated on the CPU every frame, in world space, drawn by the renderer as camera-facing
/// squares. A cycle lasts <see cref="Duration"/> seconds: particles leave at <see cref="EmissionRate"/> per
/// second plus the <see cref="Bursts"/>; a looping system starts the next cycle, another stops emitting.
/// Random choices come from a generator seeded with <see cref="RandomSeed"/> at each <see cref="Play"/>, so a
/// replay is identical.
/// </summary>
public sealed class ParticleSystem : Scene.Component
{
    private static ActiveSet<ParticleSystem> Registered => World.Current.Get<ActiveSet<ParticleSystem>>();

    private Particle[] m_Particles = [];
    private int m_Count;
    private Random m_Random = new(0);
    // Kept in doubles with a little slack: frame steps are floats, and 50 steps of 0.02 s must make a second.
    private const double Slack = 1e-6;
    private double m_Time;
    private double m_EmitDebt;

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;

    /// <summary>Play whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;
    public float StartSize { get; set; } = 1f;
    public float StartLifetime { get; set; } = 5f;
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Share of <see cref="Physics.Physics.Gravity"/> the particles fall with.</summary>
    public float GravityModifier { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Multiplies the start colour over each particle's life (0 = born, 1 = gone); none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The picture of one particle; none draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    public int RandomSeed { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing and inside a cycle: new particles still come.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)m_Time;

    public int ParticleCount => m_Count;

    public ReadOnlySpan<Particle> Particles => m_Particles.AsSpan(0, m_Count);

    /// <summary>Every enabled particle system on an active object.</summary>
    public static IReadOnlyList<ParticleSystem> AllParticleSystems => Registered.Items;

    /// <summary>Starts emitting from the beginning of a cycle; particles alive stay.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        IsEmitting = true;
        m_Time = 0;
        m_EmitDebt = 0;
        m_Random = new Random(RandomSeed);
        EmitBursts(-1, 0);
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsEmitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => m_Count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && m_Count < m_Particles.Length; i++) Spawn();
    }

    /// <summary>Advances the particles and the emission by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        Age(deltaTime);
        if (!IsEmitting) return;

        double previous = m_Time;
        m_Time += deltaTime;
        m_EmitDebt += (double)EmissionRate * deltaTime;
        int due = (int)(m_EmitDebt + Slack);
        m_EmitDebt -= due;
        Emit(due);
        EmitBursts(previous, Math.Min(m_Time, Duration));

        if (m_Time + Slack < Duration) return;
        if (Loop)
        {
            m_Time = Math.Max(0, m_Time - Duration);
            EmitBursts(-1, m_Time);
        }
        else
        {
            IsEmitting = false;
            m_Time = Duration;
        }
    }

    /// <summary>Bursts whose time lies in (from, to].</summary>
    private void EmitBursts(double from, double to)
    {
        foreach (var burst in Bursts)
            if (burst.Time > from + Slack && burst.Time <= to + Slack) Emit(burst.Count);
    }

    private void Age(float dt)
    {
        var gravity = Physics.Physics.Gravity * GravityModifier;
        var gradient = ColorOverLifetime;
        int i = 0;
        while (i < m_Count)
        {
            ref var p = ref m_Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                m_Particles[i] = m_Particles[--m_Count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = gradient == null ? p.StartColor : p.StartColor * gradient.Evaluate(p.Age / p.Lifetime);
            i++;
        }
        if (m_Count == 0 && !IsEmitting) IsPlaying = false;
    }

    private void Spawn()
    {
        Vector3 position, direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            position = direction * (ShapeRadius * MathF.Cbrt(NextFloat()));
        }
        else
        {
            float angle = NextFloat() * 2f * MathF.PI;
            float r = MathF.Sqrt(NextFloat());
            var disc = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
            position = disc * ShapeRadius;
            // Particles leave more slanted the further out they start, as from a nozzle.
            direction = Vector3.Normalize(disc * MathF.Tan(ShapeAngle * MathF.PI / 180f) + Vector3.UnitZ);
        }
        var color = StartColor;
        var gradient = ColorOverLifetime;
        m_Particles[m_Count++] = new Particle
        {
            Position = Transform.TransformPoint(position),
            Velocity = Transform.TransformDirection(direction) * StartSpeed,
            Size = StartSize,
            StartColor = color,
            Color = gradient == null ? color : color * gradient.Evaluate(0f),
            Lifetime = MathF.Max(1e-4f, StartLifetime),
        };
    }

    private Vector3 RandomDirection()
    {
        float z = NextFloat() * 2f - 1f;
        float a = NextFloat() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    private float NextFloat() => (float)m_Random.NextDouble();

    private void EnsureCapacity()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (m_Particles.Length == capacity) return;
        Array.Resize(ref m_Particles, capacity);
        m_Count = Math.Min(m_Count, capacity);
    }

    protected internal override void OnEnable()
    {
        Registered.Add(this);
        if (!PlayOnAwake) return;
        // From the start, with a generator of its own, also for a copy of a system that was playing.
        IsPlaying = false;
        Play();
    }

    protected internal override void OnDisable()
    {
        Registered.Remove(this);
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(Timing.Time.DeltaTime);
}
