using Kitroom.Engine.Scene;

/// <summary>Keeps the game steps hidden until asked, and shows exactly one at a time.</summary>
public class GameStepManager : Component
{
    /// <summary>Editor list, in any order.</summary>
    public List<GameScreenStep> steps = new();

    public GameScreenStep? m_currentStep { get; private set; }

    protected override void Awake() => InitSteps();

    private void InitSteps()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].InitStep();
            steps[i].stepIndex = i;
            steps[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>Hides the step being shown, then shows <paramref name="_step"/> paired with <paramref name="_uiStep"/>.</summary>
    public void ShowStep(GameScreenStep? _step, UIScreenStep? _uiStep)
    {
        m_currentStep?.HideStep();
        m_currentStep = _step;
        if (_step == null) return;
        _step.uiStep = _uiStep;
        _step.ShowStep();
    }

    /// <summary>Hides the current step; it stays current.</summary>
    public void HideCurrentStep() => m_currentStep?.HideStep();
}
