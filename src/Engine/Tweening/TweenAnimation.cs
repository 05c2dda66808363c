using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tweening;

/// <summary>
/// A designed animation: a list of steps that Content sets up (move, rotate, scale, punch, shake, fade,
/// fill, pause), played one after another or together, with loops. It plays by itself when its object is
/// enabled unless <see cref="PlayOnEnable"/> is off, pauses when the object is disabled, and can be played,
/// restarted, paused, rewound and completed from code.
/// </summary>
public sealed class TweenAnimation : Component
{
    public List<TweenStep> Steps = [];

    /// <summary>Restarts the animation from its first step each time the object is enabled.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Number of plays; -1 for ever.</summary>
    public int Loops = 1;

    public LoopType LoopType = LoopType.Restart;

    /// <summary>Seconds before the first step.</summary>
    public float Delay;

    /// <summary>Plays on real time, so it runs while the game is paused.</summary>
    public bool Unscaled;

    /// <summary>Raised when the last loop has played.</summary>
    public event Action? Completed;

    private TweenSequence? m_Sequence;

    public bool IsPlaying => Own?.IsPlaying ?? false;

    public bool IsComplete => Own?.IsComplete ?? false;

    // A copy of this component made from a template carries the template's sequence along: only a
    // sequence built for this very component counts.
    private TweenSequence? Own => m_Sequence is { IsActive: true } s && ReferenceEquals(s.Target, this) ? s : null;

    /// <summary>Resumes a paused animation, or plays it from the start when it is not under way.</summary>
    public void Play()
    {
        var s = Own;
        if (s == null) Build();
        else if (s.IsComplete) s.Restart();
        else s.Play();
    }

    public void Restart()
    {
        var s = Own;
        if (s == null) Build();
        else s.Restart();
    }

    public void Pause() => Own?.Pause();

    /// <summary>Back to how things were before the first step, paused.</summary>
    public void Rewind() => Own?.Rewind();

    /// <summary>Jumps to the end of the last loop, raising <see cref="Completed"/>.</summary>
    public void Complete() => Own?.Complete();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    protected internal override void OnDisable() => Pause();

    protected internal override void OnDestroy() => Own?.Kill();

    private void Build()
    {
        var sequence = Tween.Sequence().SetTarget(this).SetAutoKill(false).SetDelay(Delay)
            .SetLoops(Loops, LoopType).SetUpdate(Unscaled).OnComplete(() => Completed?.Invoke());
        foreach (var step in Steps)
        {
            if (step.Kind == TweenStepKind.Interval)
            {
                sequence.AppendInterval(step.Duration);
                continue;
            }
            var tween = Make(step);
            if (tween == null) continue;
            tween.SetEase(step.Ease).SetDelay(step.Delay);
            if (step.WithPrevious) sequence.Join(tween);
            else sequence.Append(tween);
        }
        m_Sequence = sequence;
    }

    private Tweener? Make(TweenStep step)
    {
        var t = step.Target ?? Transform;
        float d = step.Duration;
        Vector3 To(Vector3 from) => step.Relative ? from + step.Value : step.Value;
        return step.Kind switch
        {
            TweenStepKind.Move => Tween.Move(t, To(t.Position), d),
            TweenStepKind.LocalMove => Tween.LocalMove(t, To(t.LocalPosition), d),
            TweenStepKind.AnchoredMove when t is RectTransform r =>
                Tween.AnchoredMove(r, step.Relative ? r.AnchoredPosition + Flat(step.Value) : Flat(step.Value), d),
            TweenStepKind.Rotate => Tween.Rotate(t, To(t.EulerAngles), d, RotateMode.FastBeyond360),
            TweenStepKind.LocalRotate => Tween.LocalRotate(t, To(t.LocalEulerAngles), d, RotateMode.FastBeyond360),
            TweenStepKind.Scale => Tween.Scale(t, To(t.LocalScale), d),
            TweenStepKind.PunchScale => Tween.PunchScale(t, step.Value, d, step.Vibrato, step.Elasticity),
            TweenStepKind.PunchPosition => Tween.PunchPosition(t, step.Value, d, step.Vibrato, step.Elasticity),
            TweenStepKind.PunchRotation => Tween.PunchRotation(t, step.Value, d, step.Vibrato, step.Elasticity),
            TweenStepKind.ShakePosition => Tween.ShakePosition(t, d, step.Value, step.Vibrato),
            TweenStepKind.ShakeRotation => Tween.ShakeRotation(t, d, step.Value, step.Vibrato),
            TweenStepKind.ShakeScale => Tween.ShakeScale(t, d, step.Value, step.Vibrato),
            TweenStepKind.Fade when t.SceneObject.GetComponent<IColorTarget>() is { } c => Tween.Fade(c, step.Value.X, d),
            TweenStepKind.Color when t.SceneObject.GetComponent<IColorTarget>() is { } c => Tween.Color(c, step.Color, d),
            TweenStepKind.Fill when t.SceneObject.GetComponent<IFillTarget>() is { } f => Tween.Fill(f, step.Value.X, d),
            _ => Skip(step, t),
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Tweener? Skip(TweenStep step, Transform t)
    {
        Log.Warning("Animation step {0} skipped: {1} has nothing it can animate", step.Kind, t.Name);
        return null;
    }
}
