namespace Kitroom.Engine.Animation;

/// <summary>
/// A curve drawn from keys, as an editor's curve field holds it: between two keys the value follows the cubic
/// Hermite segment set by their values and tangents; before the first key and after the last it holds the end
/// values. Used wherever a designer shapes a value over time by hand (a camera shake's fall-off, say) rather
/// than picking one of the named eases.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] m_Keys;

    /// <param name="keys">The keys, in any order; keys with the same time keep the last one given.</param>
    public AnimationCurve(params Keyframe[] keys)
    {
        m_Keys = keys
            .Select((key, order) => (key, order))
            .GroupBy(k => k.key.Time)
            .Select(g => g.MaxBy(k => k.order).key)
            .OrderBy(k => k.Time)
            .ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => m_Keys;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>A smooth S from one key to another, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The value at <paramref name="time"/>; 0 for a curve with no keys.</summary>
    public float Evaluate(float time)
    {
        if (m_Keys.Length == 0) return 0f;
        if (float.IsNaN(time) || time <= m_Keys[0].Time) return m_Keys[0].Value;
        if (time >= m_Keys[^1].Time) return m_Keys[^1].Value;

        int right = 1;
        while (m_Keys[right].Time < time) right++;
        var a = m_Keys[right - 1];
        var b = m_Keys[right];

        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float t2 = t * t;
        float t3 = t2 * t;
        // Hermite basis; the tangents are slopes per unit of time, so they scale with the segment's length.
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
