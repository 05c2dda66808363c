namespace Kitroom.Engine.Painting;

/// <summary>Running change of one channel counter during a blend: texels whose alpha crossed its threshold.</summary>
internal struct CounterTally
{
    /// <summary>Alpha bytes above this count as painted.</summary>
    public int Threshold;
    public int Delta;

    public void Note(byte before, byte after)
    {
        bool was = before > Threshold, now = after > Threshold;
        if (was != now) Delta += now ? 1 : -1;
    }

    /// <summary>The byte threshold matching a 0..1 alpha threshold: alpha / 255 &gt; t exactly when the byte is above it.</summary>
    public static int ByteThreshold(float threshold) => (int)MathF.Floor(Math.Clamp(threshold, 0f, 1f) * 255f);
}
