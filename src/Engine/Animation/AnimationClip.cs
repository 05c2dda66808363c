namespace Kitroom.Engine.Animation;

/// <summary>
/// Keyed curves played together over time, as an editor's animation clip: the sheet that slides onto a jersey,
/// the peel that takes it off. Clips are shared data: build one, then give it to as many animators as need it.
/// </summary>
public sealed class AnimationClip(string name)
{
    private float? m_Length;

    public string Name { get; } = name;

    public List<ClipCurve> Curves { get; } = [];

    /// <summary>Seconds the clip plays: as set, else the time of the latest last key of its curves (0 without keys).</summary>
    public float Length
    {
        get => m_Length ?? Curves.Select(c => c.Curve.Keys.Count == 0 ? 0f : c.Curve.Keys[^1].Time).DefaultIfEmpty(0f).Max();
        set => m_Length = Math.Max(0f, value);
    }

    /// <summary>Adds a curve; returns the clip, so a clip is built in one expression.</summary>
    public AnimationClip Add(string path, AnimatedProperty property, AnimationCurve curve, int index = 0)
    {
        Curves.Add(new ClipCurve(path, property, curve, index));
        return this;
    }

    public override string ToString() => Name;
}
