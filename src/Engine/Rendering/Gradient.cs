using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// Colour over a 0..1 span: colour keys and alpha keys, each blended linearly between neighbouring keys and
/// held before the first and after the last. A new gradient is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] m_ColorKeys = [];
    private GradientAlphaKey[] m_AlphaKeys = [];
    // The keys' times apart, so that evaluating walks plain arrays.
    private float[] m_ColorTimes = [];
    private float[] m_AlphaTimes = [];

    public Gradient() => SetKeys([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 1f)]);

    /// <summary>A copy of the colour keys, in time order.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])m_ColorKeys.Clone();
        set
        {
            m_ColorKeys = value == null || value.Length == 0 ? [new(Color.White, 0f)] : [.. value.OrderBy(k => k.Time)];
            m_ColorTimes = [.. m_ColorKeys.Select(k => k.Time)];
        }
    }

    /// <summary>A copy of the alpha keys, in time order.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])m_AlphaKeys.Clone();
        set
        {
            m_AlphaKeys = value == null || value.Length == 0 ? [new(1f, 0f)] : [.. value.OrderBy(k => k.Time)];
            m_AlphaTimes = [.. m_AlphaKeys.Select(k => k.Time)];
        }
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        int i = Segment(m_ColorTimes, time, out float t);
        var color = i < 0 ? m_ColorKeys[0].Color : Color.LerpUnclamped(m_ColorKeys[i].Color, m_ColorKeys[i + 1].Color, t);
        int j = Segment(m_AlphaTimes, time, out float s);
        float alpha = j < 0 ? m_AlphaKeys[0].Alpha : m_AlphaKeys[j].Alpha + (m_AlphaKeys[j + 1].Alpha - m_AlphaKeys[j].Alpha) * s;
        return color.WithAlpha(alpha);
    }

    /// <summary>
    /// The key that starts the segment holding <paramref name="time"/> and how far into it the time lies;
    /// -1 when the first key holds alone (a single key, or a time before it).
    /// </summary>
    private static int Segment(float[] times, float time, out float t)
    {
        t = 0f;
        if (times.Length == 1 || time <= times[0]) return -1;
        for (int i = 0; i < times.Length - 1; i++)
        {
            if (time > times[i + 1]) continue;
            float span = times[i + 1] - times[i];
            t = span > 0f ? (time - times[i]) / span : 1f;
            return i;
        }
        t = 1f;
        return times.Length - 2;
    }
}
