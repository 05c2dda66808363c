namespace Kitroom.Engine.Tweening;

/// <summary>How a rotation tween goes from the current rotation to the target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations (full turns in the target angles are lost).</summary>
    Fast,

    /// <summary>The Euler angles are blended as numbers, so (0, 360, 0) spins a full turn.</summary>
    FastBeyond360,
}
