/*
 * Carries the completion of a step from the steps manager on the same object up to the listeners
 * of this screen, and keeps the shown state beside the object's active state. ShowScreen attaches
 * that relay and HideScreen detaches it.
 */
using Kitroom.Engine.Scene;

/// <summary>One user-interface screen: shows the step panels of its type, one at a time.</summary>
public class UIScreen : Component
{
    public event Action<UIScreen>? OnShowScreen;
    public event Action<UIScreen>? OnHideScreen;
    public event Action<UIScreen>? OnCompleteStep;

    public bool isInitialized { get; private set; }
    public bool isShowed { get; private set; }
    /// <summary>
    /// Not simply the opposite of isShowed: both are false until the first ShowScreen or
    /// HideScreen.
    /// </summary>
    public bool isHided { get; private set; }
    public UIScreenType screenType;
    public UIScreenStepsManager stepManager = null!;

    protected override void Awake() => stepManager = GetComponent<UIScreenStepsManager>()!;

    public virtual void InitScreen() => isInitialized = true;

    public virtual void ShowScreen()
    {
        isShowed = true;
        isHided = false;
        SceneObject.SetActive(true);
        OnShowScreen?.Invoke(this);
        // Removed before it is added, so showing a shown screen again does not report one
        // completion twice.
        stepManager.OnCompleteStep -= OnCompleteSingleStep;
        stepManager.OnCompleteStep += OnCompleteSingleStep;
    }

    public virtual void HideScreen()
    {
        isShowed = false;
        isHided = true;
        SceneObject.SetActive(false);
        OnHideScreen?.Invoke(this);
        stepManager.OnCompleteStep -= OnCompleteSingleStep;
    }

    public void OnCompleteSingleStep(UIScreenStepsManager _stepManager) => OnCompleteStep?.Invoke(this);
}
