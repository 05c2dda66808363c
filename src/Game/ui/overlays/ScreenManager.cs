using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

/// <summary>
/// Shows the screens tied to a game state: each opens after its state's delay in real time, so it runs on
/// whatever the game's time scale, and closes at once when the state moves on. A pending opening is not
/// cancelled by a later change of state; the handle keeps the last one started.
/// </summary>
public class ScreenManager : Singleton<ScreenManager>
{
    public ScreenDelay m_ScreenDelays = new();
    public ScreenBase[] m_Screens = [];

    public SequenceHandle? m_OpenSequence { get; private set; }

    public GameStates GameState => GameManager.Instance.GameState;

    protected override void OnEnable()
    {
        if (m_IsDestroyed) return;
        GameManager.OnGameStateChange += UpdateScreenStates;
        UpdateScreenStates();
    }

    protected override void OnDisable() => GameManager.OnGameStateChange -= UpdateScreenStates;

    public void UpdateScreenStates()
    {
        var state = GameState;
        foreach (var screen in m_Screens)
        {
            if (screen.ScreenState == state) OpenScreen(screen);
            else CloseScreen(screen);
        }
    }

    public void OpenScreen(ScreenBase i_Screen)
    {
        float delay = m_ScreenDelays.GetValueOrDefault(GameState);
        m_OpenSequence = StartSequence(Open(i_Screen, delay));
    }

    public void CloseScreen(ScreenBase i_Screen) => i_Screen.SceneObject.SetActive(false);

    private TimedSequence Open(ScreenBase screen, float delay)
    {
        yield return Wait.ForRealSeconds(delay);
        screen.SceneObject.SetActive(true);
        m_OpenSequence = null;
    }
}
