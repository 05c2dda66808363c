using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;

/// <summary>
/// An animated hint of the first level: a pointing hand, a highlight. Played, it shows its content and runs its
/// animations from the start, and from the next frame on it goes away by itself at the first screen change,
/// unless the step that played it stops it first. Sits on an object that stays active, above its content, so
/// that hiding the content does not cancel its own delayed subscription.
/// </summary>
public class Tutorial : Component
{
    /// <summary>Editor reference: the hint's visuals, hidden while the hint is idle.</summary>
    public SceneObject? m_Content;

    /// <summary>Editor reference: the hint's animations, played in order.</summary>
    public TweenAnimation[] m_Animations = [];

    public Action? m_Action;

    public void PlayTutorial()
    {
        m_Content?.SetActive(true);
        foreach (var animation in m_Animations)
        {
            animation.Play();
            animation.Restart();
        }
        // A frame later, so the screen change that is showing the step right now does not stop the hint.
        this.Invoke(SubscribetoCancelling, Time.DeltaTime);
    }

    public void SubscribetoCancelling()
    {
        if (ScreenStepManager.IsInstanceNull)
        {
            Log.Warning("Tutorial " + Name + " has no screen sequence to listen to");
            return;
        }
        ScreenStepManager.Instance.OnChangeScreen += StopTutorial;
    }

    public void StopTutorial()
    {
        m_Content?.SetActive(false);
        foreach (var animation in m_Animations) animation.Pause();
    }

    public void StopTutorial(ScreenStep val, int val2)
    {
        if (!ScreenStepManager.IsInstanceNull) ScreenStepManager.Instance.OnChangeScreen -= StopTutorial;
        StopTutorial();
    }

    public void PlayAndSubscribe(Action _action)
    {
        m_Action = _action;
        m_Action += StopTutorialByEvent;
        PlayTutorial();
    }

    public void StopTutorialByEvent()
    {
        StopTutorial();
        m_Action -= StopTutorialByEvent;
    }
}
