using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

/// <summary>
/// A burst of confetti drawn on the interface: its pieces fly out from the middle of the element, fall,
/// turn and fade, then hide. The reward screens play one where a prize appears; the world's particle
/// systems draw in the 3D scene, behind every screen.
/// </summary>
public class UIParticleBurst : Component
{
    /// <summary>The pieces, children of the burst, hidden until it plays.</summary>
    public Image[] pieces = [];

    public float lifetime = 1.1f;
    public float speedMin = 500f;
    public float speedMax = 1300f;

    /// <summary>Canvas units per second squared, downwards.</summary>
    public float gravity = 1800f;

    private Vector2[] m_Velocity = [];
    private float[] m_Spin = [];
    private float m_Age = -1f;

    public bool IsPlaying => m_Age >= 0f;

    protected override void Awake()
    {
        if (!IsPlaying) foreach (var piece in pieces) piece.SceneObject.SetActive(false);
    }

    /// <summary>Starts the burst; it may be asked for before the burst's object first woke.</summary>
    public void Play()
    {
        if (m_Velocity.Length != pieces.Length)
        {
            m_Velocity = new Vector2[pieces.Length];
            m_Spin = new float[pieces.Length];
        }
        m_Age = 0f;
        for (int i = 0; i < pieces.Length; i++)
        {
            var direction = Rng.InsideUnitCircle();
            if (direction.LengthSquared() < 1e-4f) direction = Vector2.UnitY;
            // Mostly upwards, so the pieces rise before they fall.
            direction = Vector2.Normalize(direction + new Vector2(0f, 0.6f));
            m_Velocity[i] = direction * Rng.Range(speedMin, speedMax);
            m_Spin[i] = Rng.Range(-720f, 720f);
            var piece = pieces[i];
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(0f, 360f));
            piece.Color = piece.Color.WithAlpha(1f);
            piece.SceneObject.SetActive(true);
        }
    }

    public void Stop()
    {
        m_Age = -1f;
        foreach (var piece in pieces) piece.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (m_Age < 0f) return;
        float dt = Time.DeltaTime;
        m_Age += dt;
        if (m_Age >= lifetime)
        {
            Stop();
            return;
        }
        float alpha = 1f - m_Age / lifetime;
        for (int i = 0; i < pieces.Length; i++)
        {
            m_Velocity[i].Y -= gravity * dt;
            var t = pieces[i].Transform;
            t.LocalPosition += new Vector3(m_Velocity[i] * dt, 0f);
            t.LocalEulerAngles += new Vector3(0f, 0f, m_Spin[i] * dt);
            pieces[i].Color = pieces[i].Color.WithAlpha(alpha);
        }
    }
}
