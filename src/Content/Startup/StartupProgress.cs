using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Startup;

/// <summary>
/// The loading screen of the start-up scene: while the game scene's content is being made (the first run of a
/// new build, a slow machine) its bar fills as the work gets done, so the window is never blank nor frozen. It
/// stays out of the way while the consent panel asks its question.
/// </summary>
public sealed class StartupProgress : Component
{
    /// <summary>How fast the bar catches up with the work done: a tenth of a second to close most of the gap.</summary>
    private const float CatchUpPerSecond = 10f;

    /// <summary>A load is prepared at this progress; the switch follows.</summary>
    private const float PreparedProgress = 0.9f;

    public SceneObject? panel;
    public Image? bar;
    public SceneObject? consent;

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float Shown => bar?.FillAmount ?? 0f;

    protected override void Awake() => ShowOrHide();

    protected override void Update()
    {
        ShowOrHide();
        if (bar == null || !SceneManager.IsLoading) return;
        float target = Math.Clamp(SceneManager.LoadProgress / PreparedProgress, 0f, 1f);
        bar.FillAmount += (target - bar.FillAmount) * Math.Min(1f, Time.UnscaledDeltaTime * CatchUpPerSecond);
    }

    private void ShowOrHide() => panel?.SetActive(consent == null || !consent.ActiveSelf);
}
