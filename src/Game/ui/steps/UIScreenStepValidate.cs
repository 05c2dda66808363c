using System.Numerics;
using Kitroom.Engine.Tweening;

/// <summary>
/// The panel of a step that ends with its validate button. The button is hidden when the panel shows and
/// appears when the step says the player may go on (<see cref="ShowBtnValidate"/>); one tap on it ends the
/// step once.
/// </summary>
public class UIScreenStepValidate : UIScreenStep
{
    // The button grows in, so its coming is seen.
    private const float PopSeconds = 0.25f;
    private const float BlackFadeSeconds = 0.5f;

    public UIButton? btnValidate;
    public bool fadeToBlack;

    private bool m_Listening;

    public override void ShowStep()
    {
        base.ShowStep();
        btnValidate?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the button, once: a call while it is shown does nothing.</summary>
    public void ShowBtnValidate()
    {
        if (btnValidate == null || btnValidate.SceneObject.ActiveSelf) return;
        var button = btnValidate;
        button.SceneObject.SetActive(true);
        Listen(true);
        Tween.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(button.Transform, button.m_v3InitScaleButton, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The button stays shown but no longer ends the step.</summary>
    public void DisableActionValide() => Listen(false);

    public virtual void OnClickBtnValidate(UIButton _btn)
    {
        SceneObject.SetActive(false);
        Listen(false);
        var overlays = fadeToBlack ? UIManager.Instance : null;
        if (overlays == null)
        {
            CompleteStep();
            return;
        }
        overlays.OnBlackScreenFadeInComplete += OnBlackScreenFadeInComplete;
        overlays.FadeInBlackScreen(BlackFadeSeconds);
    }

    /// <summary>
    /// Behind the black screen the step ends and the next one shows while the black fades away, as the
    /// tap-anywhere panel does; left black with the step unfinished, the game would stop there.
    /// </summary>
    public void OnBlackScreenFadeInComplete()
    {
        var overlays = UIManager.Instance;
        overlays.OnBlackScreenFadeInComplete -= OnBlackScreenFadeInComplete;
        overlays.FadeOutBlackScreen(BlackFadeSeconds);
        CompleteStep();
    }

    private void Listen(bool on)
    {
        if (btnValidate == null || on == m_Listening) return;
        m_Listening = on;
        if (on) btnValidate.OnMouseClick += OnClickBtnValidate;
        else btnValidate.OnMouseClick -= OnClickBtnValidate;
    }
}
