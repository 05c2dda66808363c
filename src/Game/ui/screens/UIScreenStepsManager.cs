/*
 * Collects the step panels once in Awake and then shows one at a time, with currentStep as the
 * shared state. ShowStep hides the old step, makes the new one current, moves the dots if they are
 * used and subscribes to its completion. When the step completes, CompleteStep marks the dot,
 * plays a haptic and raises OnCompleteStep, whose listeners may show the next step before the call
 * returns.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>The step panels of one screen: the children of <see cref="stepsContainer"/>, in child order.</summary>
public class UIScreenStepsManager : Component
{
    public event Action<UIScreenStepsManager>? OnCompleteStep;

    /// <summary>Editor reference: its children carry the step panels.</summary>
    public Transform? stepsContainer;

    /// <summary>Editor setting: whether the steps move the progress dots.</summary>
    public bool useProgressModule;

    /// <summary>Editor reference; may be empty.</summary>
    public ProgressModule? progressModule;

    public List<UIScreenStep> uiSteps = new();

    public UIScreenStep? currentStep { get; private set; }

    protected override void Awake()
    {
        InitUIStepUIScreenManager();
        InitSteps();
    }

    public void InitUIStepUIScreenManager() => currentStep = null;

    private void InitSteps()
    {
        uiSteps = new List<UIScreenStep>();
        if (stepsContainer == null)
        {
            Log.Error("There are no steps container reference in UIStepsUIScreenManager: " + Name);
            return;
        }
        for (int i = 0; i < stepsContainer.ChildCount; i++)
        {
            var child = stepsContainer.GetChild(i).SceneObject;
            var step = child.GetComponent<UIScreenStep>();
            if (step == null)
            {
                Log.Warning("There are no UIScreenStep script on the gameobject {0} at position {1}", child.Name, i);
                continue;
            }
            step.InitStep();
            // This is the child position, which can differ from the place in uiSteps because
            // children without a step are skipped. If child 1 has none, child 2 gets stepIndex 2
            // but sits at uiSteps[1].
            step.stepIndex = i;
            child.SetActive(false);
            uiSteps.Add(step);
        }
        if (progressModule == null) return;
        progressModule.InitProgressModule();
        // Missing dots count as zero, so a progress module without them logs this error as soon as
        // there is one step.
        if ((progressModule.progressDots?.listDots.Count ?? 0) < uiSteps.Count)
            Log.Error("There are not enough dots in progressDots for this step manager " + Name);
    }

    public void ShowStep(UIScreenStep _step, bool returning = false)
    {
        // Must come before the assignment, since it acts on currentStep; afterwards the old panel
        // would stay visible and subscribed. Showing the current step again hides it first, then
        // runs its ShowStep anew.
        HideCurrentStep();
        currentStep = _step;
        ShowCurrentStep(returning);
    }

    public void ShowCurrentStep(bool returning = false)
    {
        if (currentStep == null) return;
        if (useProgressModule && progressModule?.progressDots is { } dots)
        {
            if (returning) dots.ReturnStep();
            else dots.StartCurrentStep();
        }
        currentStep.ShowStep();
        currentStep.OnCompleteStep -= CompleteStep;
        currentStep.OnCompleteStep += CompleteStep;
    }

    /// <summary>Hides the current step, which stays current, and stops listening to it.</summary>
    public void HideCurrentStep()
    {
        if (currentStep == null) return;
        currentStep.HideStep();
        currentStep.OnCompleteStep -= CompleteStep;
    }

    public void CompleteStep(UIScreenStep _step)
    {
        // Detached before the event goes out, because a listener may show this same step again
        // during the call, and removing the handler afterwards would cancel that new subscription.
        _step.OnCompleteStep -= CompleteStep;
        // Also ahead of the event: showing the next step starts its dot, so this one has to be
        // completed first.
        if (useProgressModule) progressModule?.progressDots?.CompleteCurrentStep();
        HapticManager.Haptic(HapticPreset.Success);
        OnCompleteStep?.Invoke(this);
    }

    /// <summary>
    /// Bypasses currentStep, the dots and the completion subscription; only the panels change.
    /// </summary>
    public void ShowAllSteps()
    {
        foreach (var step in uiSteps) step.ShowStep();
    }

    public void HideAllSteps()
    {
        foreach (var step in uiSteps) step.HideStep();
    }
}
