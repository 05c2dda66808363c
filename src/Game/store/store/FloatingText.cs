using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

/// <summary>
/// Carries its object from a local position straight up to a height over a time, then hides it: the "$" a
/// jersey earned rising from its slot. Its object is shown only while an amount rises, so it costs nothing the rest of
/// the time; a new amount starts it over.
/// </summary>
public class FloatingText : Component
{
    private Vector3 m_From;
    private float m_ToY;
    private float m_Duration;
    private float m_Elapsed;

    public void Play(Vector3 _from, float _toY, float _duration)
    {
        m_From = _from;
        m_ToY = _toY;
        m_Duration = Math.Max(_duration, 1e-4f);
        m_Elapsed = 0f;
        Transform.LocalPosition = _from;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        m_Elapsed += Time.DeltaTime;
        float t = Math.Min(m_Elapsed / m_Duration, 1f);
        Transform.LocalPosition = m_From with { Y = m_From.Y + (m_ToY - m_From.Y) * t };
        if (t >= 1f) SceneObject.SetActive(false);
    }
}
