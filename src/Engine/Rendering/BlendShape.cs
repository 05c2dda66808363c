namespace Kitroom.Engine.Rendering;

/// <summary>A named blend shape of a <see cref="Mesh"/>: its frames in growing weight order.</summary>
internal sealed class BlendShape(string name)
{
    public string Name { get; } = name;
    public List<BlendShapeFrame> Frames { get; } = [];

    public BlendShape Clone()
    {
        var copy = new BlendShape(Name);
        foreach (var f in Frames) copy.Frames.Add(f);
        return copy;
    }

    /// <summary>
    /// The two frames around <paramref name="weight"/> and how far between them it lies (0 = lower, 1 = upper).
    /// Below the first frame the lower frame is none (zero deltas); above the last, the last two extrapolate.
    /// </summary>
    public void Sample(float weight, out BlendShapeFrame? lower, out BlendShapeFrame upper, out float t)
    {
        int i = 0;
        while (i < Frames.Count - 1 && weight > Frames[i].Weight) i++;
        upper = Frames[i];
        lower = i > 0 ? Frames[i - 1] : null;
        float from = lower?.Weight ?? 0f;
        float span = upper.Weight - from;
        t = span != 0f ? (weight - from) / span : 1f;
    }
}
