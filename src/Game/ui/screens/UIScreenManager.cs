/*
 * Swaps screens so that a requested step appears on the screen of its type. ShowScreenStep checks
 * the request, ShowScreen hides the previous screen and brings up the new one, and that screen's
 * steps manager then shows the step. Completion travels the other way, from steps manager to
 * screen to OnScreenCompleteStep here. Awake has to run first, because it gives the screens the
 * type by which they are later hidden.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// The screens of the user interface, one per screen type; shows one at a time and passes the completion
/// of its current step on to the sequencer.
/// </summary>
public class UIScreenManager : Component
{
    public event Action<UIScreenManager>? OnShowScreen;
    public event Action<UIScreenManager>? OnHideScreen;
    public event Action<UIScreenManager>? OnScreenCompleteStep;

    /// <summary>Editor reference: a backdrop shown and hidden on request.</summary>
    public SceneObject? background;

    public UIScreensDict uiScreens = new();

    public UIScreen? currentScreen { get; private set; }

    public int m_iNbrScreens { get; private set; }

    protected override void Awake()
    {
        InitUIUIScreenManager();
        InitScreens();
    }

    public void InitUIUIScreenManager() => m_iNbrScreens = 0;

    private void InitScreens()
    {
        foreach (var (type, screen) in uiScreens)
        {
            // The dictionary key overrides any type set on the screen itself, so looking a screen
            // up by its own screenType finds it again.
            screen.screenType = type;
            screen.InitScreen();
            // Switched off directly, not through HideScreen, so no hide event is raised and
            // isShowed stays false for the first ShowScreen.
            screen.SceneObject.SetActive(false);
            m_iNbrScreens++;
        }
    }

    /// <summary>The sequencer's entry point: shows the screen of that type with <paramref name="_step"/> on it.</summary>
    public void ShowScreenStep(UIScreenType _screenType, UIScreenStep? _step, bool returning = false)
    {
        // Checked before anything changes: a null step or an unknown type leaves the present
        // screen and step as they are. Past this line ShowScreen is sure to set currentScreen.
        if (_step == null || !CheckScreenExist(_screenType)) return;
        ShowScreen(_screenType);
        currentScreen!.stepManager.ShowStep(_step, returning);
    }

    public void ShowScreen(UIScreenType _screenType)
    {
        if (currentScreen != null && currentScreen.screenType != _screenType)
        {
            // Hiding only the screen would leave its step active and still subscribed underneath.
            currentScreen.stepManager.HideCurrentStep();
            HideScreen(currentScreen.screenType);
        }
        if (!CheckScreenExist(_screenType)) return;
        var screen = uiScreens[_screenType];
        currentScreen = screen;
        // Moving between steps of one screen stops here, so OnShowScreen is raised when a screen
        // comes up and not for every step.
        if (screen.isShowed) return;
        screen.ShowScreen();
        screen.OnCompleteStep -= OnCompleteStep;
        screen.OnCompleteStep += OnCompleteStep;
        OnShowScreen?.Invoke(this);
    }

    /// <summary>
    /// Does nothing for a missing screen or one not shown. currentScreen is not cleared, so it can
    /// refer to a hidden screen.
    /// </summary>
    public void HideScreen(UIScreenType _screen)
    {
        if (!uiScreens.TryGetValue(_screen, out var screen) || !screen.isShowed) return;
        screen.HideScreen();
        screen.OnCompleteStep -= OnCompleteStep;
        OnHideScreen?.Invoke(this);
    }

    public void HideCurrentScreen()
    {
        if (currentScreen != null) HideScreen(currentScreen.screenType);
    }

    public bool CheckScreenExist(UIScreenType _screenType)
    {
        if (uiScreens.ContainsKey(_screenType)) return true;
        Log.Warning("There is not screen with this type in list");
        return false;
    }

    /// <summary>The step at one-based position <paramref name="_stepIndex"/> of that screen.</summary>
    public UIScreenStep? GetUIScreenStep(UIScreenType _screenType, int _stepIndex)
    {
        if (!uiScreens.TryGetValue(_screenType, out var screen)) return null;
        // With three steps, positions 1 to 3 give indexes 0 to 2, while 0 and 4 give null.
        int i = _stepIndex - 1;
        var steps = screen.stepManager.uiSteps;
        return i >= 0 && i < steps.Count ? steps[i] : null;
    }

    public void ShowBackground() => background?.SetActive(true);

    public void HideBackground() => background?.SetActive(false);

    /// <summary>
    /// Calls the screens directly, so currentScreen and this manager's own events are not touched.
    /// </summary>
    public void ShowAllScreen()
    {
        foreach (var screen in uiScreens.Values) screen.ShowScreen();
    }

    public void HideAllScreen()
    {
        foreach (var screen in uiScreens.Values) screen.HideScreen();
    }

    private void OnCompleteStep(UIScreen _screen) => OnScreenCompleteStep?.Invoke(this);
}
