using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;

/// <summary>
/// An animated hint of the first level (a pointing hand, a highlight). Played, it stays until its step's own
/// code stops it or the next screen change, whichever comes first; the screen change that is under way while
/// it starts does not count, since it listens only from the next frame on.
/// </summary>
public class Tutorial : Component
{
    /// <summary>Editor reference: the hint's visuals.</summary>
    public SceneObject? m_Content;

    /// <summary>Editor animations of the visuals, played from their start.</summary>
    public TweenAnimation[] m_Animations = [];

    /// <summary>What the step that played the hint runs when the player has done what it shows.</summary>
    public Action? m_Action;

    private ScreenStepManager? m_Sequencer;

    public void PlayTutorial()
    {
        m_Content?.SetActive(true);
        foreach (var animation in m_Animations)
        {
            animation.Play();
            animation.Restart();
        }
        this.Invoke(SubscribetoCancelling, Time.DeltaTime);
    }

    public void SubscribetoCancelling()
    {
        m_Sequencer = ScreenStepManager.IsInstanceNull ? null : ScreenStepManager.Instance;
        if (m_Sequencer == null) return;
        m_Sequencer.OnChangeScreen -= StopTutorial;
        m_Sequencer.OnChangeScreen += StopTutorial;
    }

    public void StopTutorial()
    {
        m_Content?.SetActive(false);
        foreach (var animation in m_Animations) animation.Pause();
    }

    public void StopTutorial(ScreenStep val, int val2)
    {
        if (m_Sequencer != null) m_Sequencer.OnChangeScreen -= StopTutorial;
        StopTutorial();
    }

    public void PlayAndSubscribe(Action _action)
    {
        m_Action = _action + StopTutorialByEvent;
        PlayTutorial();
    }

    public void StopTutorialByEvent()
    {
        StopTutorial();
        m_Action -= StopTutorialByEvent;
    }

    protected override void OnDestroy()
    {
        if (m_Sequencer != null) m_Sequencer.OnChangeScreen -= StopTutorial;
    }
}
