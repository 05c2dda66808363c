namespace Kitroom.Engine.Painting;

/// <summary>
/// Brush strength 1 − d^hardness for a normalised distance d in 0..1, tabulated over d² so the inner loop
/// needs neither a square root nor a power. A higher hardness keeps the brush full for longer and gives it
/// a sharper edge; hardness 1 fades linearly from the centre.
/// </summary>
internal sealed class FalloffTable
{
    private const int Steps = 1024;

    /// <summary>Hardness at or below zero would paint nothing at all; it is raised to this.</summary>
    public const float MinHardness = 0.01f;

    private readonly float[] m_Table = new float[Steps + 2];
    private float m_Hardness = float.NaN;

    public static float Strength(float distance, float hardness) =>
        distance >= 1f ? 0f : 1f - MathF.Pow(MathF.Max(distance, 0f), MathF.Max(hardness, MinHardness));

    public void Prepare(float hardness)
    {
        if (hardness == m_Hardness) return;
        m_Hardness = hardness;
        for (int i = 0; i <= Steps; i++) m_Table[i] = Strength(MathF.Sqrt(i / (float)Steps), hardness);
        m_Table[Steps + 1] = 0f;
    }

    /// <summary>Strength at squared distance <paramref name="d2"/> in 0..1.</summary>
    public float At(float d2)
    {
        float f = d2 * Steps;
        int i = (int)f;
        if (i >= Steps) return 0f;
        float t = f - i;
        return m_Table[i] + (m_Table[i + 1] - m_Table[i]) * t;
    }
}
