using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tweening;

/// <summary>One step of a <see cref="TweenAnimation"/>, as Content sets it up.</summary>
[Serializable]
public sealed class TweenStep
{
    public TweenStepKind Kind;

    /// <summary>The transform to animate; none means the animation's own.</summary>
    public Transform? Target;

    /// <summary>The end value, offset, strength or amount, as <see cref="TweenStepKind"/> says.</summary>
    public Vector3 Value;

    public Mathematics.Color Color = Mathematics.Color.White;

    /// <summary>For moves, rotations and scales: <see cref="Value"/> is added to where the target is when the animation is first played.</summary>
    public bool Relative;

    public float Duration = 0.3f;

    /// <summary>Seconds after the point where the step is placed.</summary>
    public float Delay;

    public Ease Ease = Ease.OutQuad;

    /// <summary>Starts with the previous step instead of after it.</summary>
    public bool WithPrevious;

    /// <summary>Swings of a punch, or shakes per second.</summary>
    public int Vibrato = 10;

    /// <summary>How far a punch swings back (0..1).</summary>
    public float Elasticity = 1f;
}
