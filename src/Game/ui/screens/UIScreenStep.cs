using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>
/// A step panel: the user-interface half of a screen step. Completing it climbs synchronously to the
/// sequencer, so when <see cref="CompleteStep"/> returns the next step is normally already shown.
/// </summary>
public class UIScreenStep : Component
{
    // Past the first design steps every completion may show an advert.
    private const int LastStepWithoutInterstitial = 3;

    public event Action<UIScreenStep>? OnCompleteStep;

    /// <summary>Editor setting; names the step in analytics.</summary>
    public string StepName = "";

    public int stepIndex;

    public virtual void InitStep() { }

    /// <summary>
    /// Seconds after a panel shows during which its controls let taps pass: the second tap of a quick double
    /// tap, landing where the previous panel's button was, must not work the new panel too.
    /// </summary>
    public const float SettleSeconds = 0.25f;

    public virtual void ShowStep()
    {
        SceneObject.SetActive(true);
        Settle();
    }

    public virtual void HideStep() => SceneObject.SetActive(false);

    /// <summary>A panel with a canvas group takes taps once it has settled.</summary>
    private void Settle()
    {
        if (GetComponent<CanvasGroup>() is not { } group) return;
        group.BlocksRaycasts = false;
        this.Invoke(() => group.BlocksRaycasts = true, SettleSeconds);
    }

    public virtual void CompleteStep()
    {
        OnCompleteStep?.Invoke(this);
        // Read after the hand-over: the index of the step now shown.
        int index = ScreenStepManager.Instance.m_iCurrentStepIndex;
        BrannicAnalytics.CustomEvent("CompletedStep_" + index);
        BrannicAnalytics.CustomEvent("Step" + index + "_" + StepName);
        if (index > LastStepWithoutInterstitial)
        {
            Log.Info("Showing Interstitial" + index);
            BrannicAdsManager.Instance.ShowInterstitial("GoToNextLevel");
        }
    }
}
