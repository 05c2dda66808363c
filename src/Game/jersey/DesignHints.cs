/// <summary>
/// What the design steps share of the overlays: the hints they play and stop during the first level only, and
/// the progress module of the design screen.
/// </summary>
public static class DesignHints
{
    public static void Play(Func<UIManager, Tutorial?> hint)
    {
        if (GameManager.FirstTime) hint(UIManager.Instance)?.PlayTutorial();
    }

    public static void Stop(Func<UIManager, Tutorial?> hint)
    {
        if (GameManager.FirstTime) hint(UIManager.Instance)?.StopTutorial();
    }

    /// <summary>The progress module of the screen shown now, when it has one.</summary>
    public static ProgressModule? Progress =>
        ScreenStepManager.IsInstanceNull ? null : (ScreenStepManager.Instance.UIScreenManager.currentScreen as GameScreen)?.progressModule;
}
