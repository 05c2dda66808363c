using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

/// <summary>
/// Loads the scene the loading screen leads to in the background while its bar fills. The bar trails the
/// load's progress rather than jumping with it, and the scene is let in once its preparation is over.
/// </summary>
public class LoadingScreen : Component
{
    private const int LoadedScene = 2;

    // The load holds here until it is allowed to activate.
    private const float ActivationProgress = 0.9f;

    // How fast the bar catches up with the load: a tenth of a second to close most of the gap.
    private const float CatchUpPerSecond = 10f;

    /// <summary>Editor reference: the bar, an image drawn as a fill.</summary>
    public Image? m_ProgressBar;

    protected override void Start() => StartSequence(LoadingSequence());

    private TimedSequence LoadingSequence()
    {
        var load = SceneManager.LoadSceneAsync(LoadedScene);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (m_ProgressBar != null)
            {
                float fill = m_ProgressBar.FillAmount;
                m_ProgressBar.FillAmount = fill + (load.Progress - fill) * Math.Min(1f, Math.Max(0f, Time.DeltaTime * CatchUpPerSecond));
            }
            if (load.Progress >= ActivationProgress) load.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
    }
}
