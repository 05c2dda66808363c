using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

namespace Kitroom.Content.Guidance;

/// <summary>
/// Writes a looping designed animation step by step, as an animator would lay it out on a timeline:
/// <c>Then</c> puts a step after the previous one, <c>With</c> starts it together with the last <c>Then</c>.
/// Every value is absolute, so a loop that restarts puts everything back where it began. Lay it out on an
/// inactive object: an animation woken before its steps are in plays the empty list it woke with.
/// </summary>
internal sealed class Timeline
{
    private readonly TweenAnimation m_Animation;
    private bool m_With;

    public Timeline(SceneObject owner, bool playOnEnable = false, LoopType loop = LoopType.Restart)
    {
        m_Animation = owner.AddComponent<TweenAnimation>();
        m_Animation.Loops = -1;
        m_Animation.LoopType = loop;
        m_Animation.PlayOnEnable = playOnEnable;
    }

    public TweenAnimation Animation => m_Animation;

    /// <summary>The next step starts with the last one placed after its predecessor.</summary>
    public Timeline With
    {
        get
        {
            m_With = true;
            return this;
        }
    }

    public Timeline Move(RectTransform target, Vector2 to, float seconds, Ease ease = Ease.InOutQuad, float delay = 0f) =>
        Add(TweenStepKind.AnchoredMove, target, new Vector3(to, 0f), seconds, ease, delay);

    public Timeline Scale(Transform target, float to, float seconds, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Add(TweenStepKind.Scale, target, new Vector3(to, to, 1f), seconds, ease, delay);

    public Timeline Turn(Transform target, float degrees, float seconds, Ease ease = Ease.InOutSine, float delay = 0f) =>
        Add(TweenStepKind.LocalRotate, target, new Vector3(0f, 0f, degrees), seconds, ease, delay);

    public Timeline Fade(Transform target, float alpha, float seconds, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Add(TweenStepKind.Fade, target, new Vector3(alpha, 0f, 0f), seconds, ease, delay);

    public Timeline Fill(Transform target, float amount, float seconds, Ease ease = Ease.Linear, float delay = 0f) =>
        Add(TweenStepKind.Fill, target, new Vector3(amount, 0f, 0f), seconds, ease, delay);

    public Timeline Pause(float seconds)
    {
        m_Animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Interval, Duration = seconds });
        m_With = false;
        return this;
    }

    private Timeline Add(TweenStepKind kind, Transform target, Vector3 value, float seconds, Ease ease, float delay)
    {
        m_Animation.Steps.Add(new TweenStep
        {
            Kind = kind,
            Target = target,
            Value = value,
            Duration = seconds,
            Ease = ease,
            Delay = delay,
            WithPrevious = m_With,
        });
        m_With = false;
        return this;
    }
}
