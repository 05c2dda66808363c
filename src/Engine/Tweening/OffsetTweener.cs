using System.Numerics;

namespace Kitroom.Engine.Tweening;

/// <summary>
/// Punches and shakes: the value leaves its rest value by an offset that dies away, and is back at rest
/// exactly at the end. The offsets are fixed when the tween starts.
/// </summary>
internal sealed class OffsetTweener(object target, float duration, Func<Vector3> get, Action<Vector3> set, Func<Vector3[]> keys)
    : Tweener(target, duration)
{
    private Vector3 m_Rest;
    private Vector3[] m_Keys = [];

    protected override void Startup()
    {
        m_Rest = get();
        m_Keys = keys();
    }

    protected override void Apply(float eased)
    {
        int last = m_Keys.Length - 1;
        float x = Math.Clamp(eased, 0f, 1f) * last;
        int i = Math.Min((int)x, last - 1);
        // Smooth between keys, so each swing eases in and out of its turning point.
        float f = x - i;
        set(m_Rest + Vector3.Lerp(m_Keys[i], m_Keys[i + 1], f * f * (3f - 2f * f)));
    }

    /// <summary>
    /// Offsets of a punch: <paramref name="vibrato"/> swings along <paramref name="punch"/>, each one smaller,
    /// the swings the other way scaled by <paramref name="elasticity"/>.
    /// </summary>
    public static Vector3[] PunchKeys(Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        var keys = new Vector3[swings + 2];
        for (int i = 1; i <= swings; i++)
        {
            float fade = 1f - (i - 1f) / swings;
            keys[i] = punch * fade * (i % 2 == 1 ? 1f : -Math.Clamp(elasticity, 0f, 1f));
        }
        return keys;
    }

    /// <summary>Random offsets within ±<paramref name="strength"/> per axis, <paramref name="vibrato"/> per second, fading out.</summary>
    public static Vector3[] ShakeKeys(Vector3 strength, int vibrato, float duration)
    {
        int shakes = Math.Max(1, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.1f)));
        var keys = new Vector3[shakes + 2];
        for (int i = 1; i <= shakes; i++)
        {
            float fade = 1f - (i - 1f) / shakes;
            var v = new Vector3(Randomness.Rng.Range(-1f, 1f), Randomness.Rng.Range(-1f, 1f), Randomness.Rng.Range(-1f, 1f));
            keys[i] = v * strength * fade;
        }
        return keys;
    }
}
