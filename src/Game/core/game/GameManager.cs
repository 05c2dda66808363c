using System.Numerics;
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

/// <summary>
/// The state of the level being played and its three transitions: start, completion and failure. The game
/// scene is rebuilt for every level, so a new manager starts each level idle; what lasts is in the store.
/// </summary>
public class GameManager : ComponentSingleton<GameManager>
{
    private const string FirstTimeKey = "FirstTime";
    private const string SportKey = "_JerseySportCategory";
    private const string DoneSuffix = "_Done";
    private const int GameSceneNumber = 1;

    public delegate void GameEvent();

    // Each list starts with a handler that does nothing, so raising one never needs a check.
    public static event GameEvent OnGameStateChange = delegate { };
    public static event GameEvent OnLevelLoaded = delegate { };
    public static event GameEvent OnLevelComplete = delegate { };
    public static event GameEvent OnLevelFailed = delegate { };
    public static event GameEvent OnLevelStarted = delegate { };
    public static event GameEvent OnStoreChanged = delegate { };

    private GameStates m_GameState = GameStates.Idle;

    /// <summary>Editor setting: whether the video tutorial may run.</summary>
    public bool enableTutorial;

    public Vector3 painterPositionPlayerNumber = new(0f, 3.5f, 112f);
    public float painterScalePlayerNumber = 1.5f;
    public Vector3 painterPositionPlayerName = new(0f, 24.5f, 112f);
    public float painterScalePlayerName = 2.8f;

    public GameStates GameState
    {
        get => m_GameState;
        set
        {
            if (m_GameState == value) return;
            m_GameState = value;
            OnGameStateChange();
        }
    }

    /// <summary>The selected sport, read from the store on every read.</summary>
    public JerseySportCategory JerseySportCategory
    {
        get => (JerseySportCategory)PrefStore.GetInt(SportKey, 0);
        set
        {
            if (value == JerseySportCategory) return;
            PrefStore.SetInt(SportKey, (int)value);
            OnStoreChanged();
        }
    }

    /// <summary>True until the first level reaches its unlock step. Writing it flushes the store.</summary>
    public static bool FirstTime
    {
        get => PrefStore.GetInt(FirstTimeKey, 1) == 1;
        set
        {
            PrefStore.SetInt(FirstTimeKey, value ? 1 : 0);
            PrefStore.Save();
        }
    }

    public override void Init() => GameLoop.TargetFrameRate = 60;

    public void StartLevel()
    {
        GameState = GameStates.Playing;
        OnLevelStarted();
        BrannicAnalytics.OnLevelStart();
        BrannicAdsManager.ShowBanner("");
    }

    /// <summary>
    /// Makes the finished jersey count, once per level: the end step may be hidden twice (its own timer and
    /// the sequencer moving on), and the second call must not count the jersey again.
    /// </summary>
    public void LevelCompleted()
    {
        if (m_GameState == GameStates.GameComplete) return;
        GameState = GameStates.GameComplete;
        Log.Info("LevelComplete");
        string sport = JerseySportCategory.ToString();
        int done = PrefStore.GetInt(sport + DoneSuffix, 0) + 1;
        PrefStore.SetInt(sport + DoneSuffix, done);
        OnLevelComplete();
        if (done == 2) Log.Info("here" + sport);
    }

    public void LevelFailed()
    {
        GameState = GameStates.GameOver;
        OnLevelFailed();
    }

    /// <summary>Loads the game scene again, which starts a new level.</summary>
    public void ReloadGame() => SceneManager.LoadScene(GameSceneNumber);
}
