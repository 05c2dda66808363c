/// <summary>
/// A panel that waits for a tap anywhere, through the sequencer's tap catcher; with <see cref="fadeToBlack"/>
/// the next step is shown behind a short fade through black.
/// </summary>
public class UIScreenStepScreenInteract : UIScreenStep
{
    private const float FadeSeconds = 0.25f;

    public bool fadeToBlack;

    private ScreenStepManager? m_Sequencer;

    public override void ShowStep()
    {
        base.ShowStep();
        m_Sequencer = ScreenStepManager.Instance;
        m_Sequencer.EnableInteractScreen();
        // The catcher lies outside the panel: it answers once the panel has settled, like the panel's own controls.
        this.Invoke(ListenToCatcher, SettleSeconds);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (m_Sequencer == null) return;
        m_Sequencer.DisableInteractScreen();
        StopListening();
    }

    public void OnClickInteractScreen(UIButton _btn)
    {
        StopListening();
        if (!fadeToBlack)
        {
            CompleteStep();
            return;
        }
        m_Sequencer!.OnBlackScreenFadeInComplete += OnBlackScreenFadeInComplete;
        m_Sequencer.FadeInBlackScreen(FadeSeconds);
    }

    /// <summary>The next step comes up behind the black screen while it fades away.</summary>
    public void OnBlackScreenFadeInComplete()
    {
        m_Sequencer!.OnBlackScreenFadeInComplete -= OnBlackScreenFadeInComplete;
        m_Sequencer.FadeOutBlackScreen(FadeSeconds);
        CompleteStep();
    }

    private void ListenToCatcher()
    {
        if (m_Sequencer?.interactScreen is not { } catcher) return;
        catcher.OnMouseClick -= OnClickInteractScreen;
        catcher.OnMouseClick += OnClickInteractScreen;
    }

    private void StopListening()
    {
        if (m_Sequencer?.interactScreen is { } catcher) catcher.OnMouseClick -= OnClickInteractScreen;
    }
}
