using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Mathematics;
using Management;
using Kitroom.Engine.UI;

/// <summary>
/// Walks the level's list of screen steps: picks where the level begins, shows each step's panel and game
/// step together, and moves on when the panel reports completion.
/// </summary>
public class ScreenStepManager : Singleton<ScreenStepManager>
{
    // The development shortcut puts the index here and advances: step 12 is shown.
    private const int DebugJumpIndex = 11;

    public event Action? OnBlackScreenFadeInComplete;
    public event Action? OnBlackScreenFadeOutComplete;
    public event Action<ScreenStep, int>? OnChangeScreen;

    /// <summary>Editor reference: the full-screen transparent tap catcher.</summary>
    public UIButton? interactScreen;

    /// <summary>Editor reference: the full-screen image faded between clear and opaque black.</summary>
    public Image? blackScreen;

    /// <summary>Editor setting: seconds after which an end step moves on by itself.</summary>
    public float timeToUnlockScreen;

    public List<ScreenStep> screenSteps = new();

    public bool isStarted { get; private set; }
    public bool isCompleted { get; private set; }
    public UIScreenManager UIScreenManager { get; private set; } = null!;
    public GameStepManager gameStepManager { get; private set; } = null!;
    public int m_iCurrentStepIndex { get; private set; } = -1;

    protected override void OnAwakeEvent()
    {
        UIScreenManager = GetComponent<UIScreenManager>()!;
        UIScreenManager.OnScreenCompleteStep += OnUICompleteScreenStep;
        gameStepManager = GetComponent<GameStepManager>()!;
        m_iCurrentStepIndex = -1;
        DisableInteractScreen();
    }

    /// <summary>The start rule: where this level begins.</summary>
    protected override void Start()
    {
        isStarted = true;
        int levelCounter = JerseyProgressManager.Instance.levelCounter;
        Log.Info(levelCounter + "currentGameIndex");
        // The very first level goes straight to the design steps; then every fifth level opens on the
        // home step, the second and fourth on the sport choice, and all others on the step after it.
        if (GameManager.FirstTime)
            m_iCurrentStepIndex = GetGameFirstStep() - 1;
        else if (levelCounter % 5 != 0)
            m_iCurrentStepIndex += levelCounter == 1 || levelCounter == 3 ? 1 : 2;
        ShowNextScreenStep();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.U) && Input.GetKey(Key.LeftShift))
            Show(DebugJumpIndex + 1, returning: false, moveOnFromEnd: true);
    }

    public void ShowNextScreenStep() => ShowNextScreenStep(1);

    /// <summary>Moves by <paramref name="i_Skip"/> steps (negative goes back, with the progress dots stepping back).</summary>
    public void ShowNextScreenStep(int i_Skip) =>
        Show(m_iCurrentStepIndex + i_Skip, returning: i_Skip < 0, moveOnFromEnd: true);

    public void ShowScreenStep(int _screenStepIndex) => Show(_screenStepIndex, returning: false, moveOnFromEnd: false);

    /// <summary>The next advance passes over one step.</summary>
    public void SkipNextScene() => m_iCurrentStepIndex++;

    public void OnUICompleteScreenStep(UIScreenManager _UIScreenManager)
    {
        if (m_iCurrentStepIndex < screenSteps.Count - 1) ShowNextScreenStep();
        else isCompleted = true;
    }

    public void FadeInBlackScreen(float _duration = 0.25f) =>
        BlackScreenFade.Run(blackScreen, Color.Black, _duration, () => OnBlackScreenFadeInComplete?.Invoke());

    public void FadeOutBlackScreen(float _duration = 0.25f) =>
        BlackScreenFade.Run(blackScreen, Color.Clear, _duration, () => OnBlackScreenFadeOutComplete?.Invoke());

    public void EnableInteractScreen() => interactScreen?.SceneObject.SetActive(true);

    public void DisableInteractScreen() => interactScreen?.SceneObject.SetActive(false);

    /// <summary>Index of the first design step; 0 when there is none.</summary>
    public int GetGameFirstStep()
    {
        for (int i = 0; i < screenSteps.Count; i++)
            if (screenSteps[i].screenType == UIScreenType.game) return i;
        return 0;
    }

    /// <summary>An index outside the list leaves the index and the screens as they were.</summary>
    private void Show(int index, bool returning, bool moveOnFromEnd)
    {
        if (index < 0 || index >= screenSteps.Count) return;
        m_iCurrentStepIndex = index;
        var step = screenSteps[index];
        UIScreenManager.ShowScreenStep(step.screenType, step.uiScreenStep, returning);
        gameStepManager.ShowStep(step.gameScreenStep, UIScreenManager.currentScreen?.stepManager.currentStep);
        OnChangeScreen?.Invoke(step, index);
        // Bound to the sequencer, not to the step, so it stays pending whatever the screens do meanwhile.
        if (moveOnFromEnd && step.screenType == UIScreenType.end && !JerseyProgressManager.Instance.IsAllColletionTotalUnlock())
            this.Invoke(ShowNextScreenStep, timeToUnlockScreen);
    }
}
