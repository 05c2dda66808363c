using Kitroom.Engine.Scene;

/// <summary>The progress indicator of a step screen: its row of step dots and its fill bar.</summary>
public class ProgressModule : Component
{
    public ProgressBarCustom? progressBar;
    public ProgressDotsCustom? progressDots;

    public void InitProgressModule()
    {
        progressBar?.InitProgressBar();
        progressDots?.InitProgressDots();
    }

    public void ShowProgressBar() => progressBar?.SceneObject.SetActive(true);

    public void HideProgressBar() => progressBar?.SceneObject.SetActive(false);

    public void ShowProgressDots() => progressDots?.SceneObject.SetActive(true);

    public void HideProgressDots() => progressDots?.SceneObject.SetActive(false);
}
