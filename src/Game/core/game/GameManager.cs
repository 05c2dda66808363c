using System.Numerics;
using Enums;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

/// <summary>
/// The state of the level being played and its three transitions: start, completion and failure. The game
/// scene is rebuilt for every level, so a new manager starts each level idle; what lasts is in the store.
/// </summary>
public class GameManager : ComponentSingleton<GameManager>
{
    private const string FirstTimeKey = "FirstTime";
    private const string SportKey = "_JerseySportCategory";
    private const string DoneSuffix = "_Done";
    /// <summary>The scene of the kit room and the design steps, which every reload of the game starts again.</summary>
    public const int GameSceneNumber = 1;

    public delegate void GameEvent();

    // The listeners are the current world's: a new world (a test, a restart) starts with none.
    public static event GameEvent? OnGameStateChange { add => Listeners.Current.OnGameStateChange += value; remove => Listeners.Current.OnGameStateChange -= value; }
    public static event GameEvent? OnLevelLoaded { add => Listeners.Current.OnLevelLoaded += value; remove => Listeners.Current.OnLevelLoaded -= value; }
    public static event GameEvent? OnLevelComplete { add => Listeners.Current.OnLevelComplete += value; remove => Listeners.Current.OnLevelComplete -= value; }
    public static event GameEvent? OnLevelFailed { add => Listeners.Current.OnLevelFailed += value; remove => Listeners.Current.OnLevelFailed -= value; }
    public static event GameEvent? OnLevelStarted { add => Listeners.Current.OnLevelStarted += value; remove => Listeners.Current.OnLevelStarted -= value; }
    public static event GameEvent? OnStoreChanged { add => Listeners.Current.OnStoreChanged += value; remove => Listeners.Current.OnStoreChanged -= value; }

    private GameStates m_GameState = GameStates.Idle;

    /// <summary>Cut of the jersey being designed; set by the shape step.</summary>
    public JerseyShapeCategory shapeCategorySelected;

    /// <summary>The jersey being designed; set by the shape step.</summary>
    public Jersey? jerseySelected;

    /// <summary>Editor setting: whether the video tutorial may run.</summary>
    public bool enableTutorial;

    /// <summary>Editor reference: the painter every design step paints through.</summary>
    public PainterManager? jerseyPainterManager;

    /// <summary>Editor reference: the sheet that carries the number and name onto the back.</summary>
    public BackSticker? backStickerSupport;

    /// <summary>Font chosen for number and name; set by the number step.</summary>
    public JerseyFontObject? fontSelected;

    public Vector3 painterPositionPlayerNumber = new(0f, 3.5f, 112f);
    public float painterScalePlayerNumber = 1.5f;
    public Vector3 painterPositionPlayerName = new(0f, 24.5f, 112f);
    public float painterScalePlayerName = 2.8f;

    /// <summary>Editor reference: the instruction panel.</summary>
    public TutorialVideo? tutorialVideo;

    /// <summary>Editor reference: the picture of the shirt to copy, shown during the design steps.</summary>
    public ShirtExampleModel? tutorialExample;

    /// <summary>Editor reference: the on-screen hand; the design steps give it a press when an item is chosen.</summary>
    public UIMoveWithMouse? hands;

    /// <summary>The shirt being made: the player's own design or a star player's replica.</summary>
    public eShirt CurrentShirt = eShirt.Custom;

    /// <summary>The star player whose shirt is being made, set together with <see cref="CurrentShirt"/>.</summary>
    public JerseyStarPlayer? JerseyStarPlayer;

    /// <summary>Editor reference: the floating key bubble of the design screens.</summary>
    public KeyBubble? keyBubble;

    public GameStates GameState
    {
        get => m_GameState;
        set
        {
            if (m_GameState == value) return;
            m_GameState = value;
            Listeners.Current.OnGameStateChange?.Invoke();
        }
    }

    /// <summary>The selected sport as the store holds it, for start-up work that runs before the game scene is built.</summary>
    public static JerseySportCategory SavedSport => (JerseySportCategory)PrefStore.GetInt(SportKey, 0);

    /// <summary>The selected sport, read from the store on every read.</summary>
    public JerseySportCategory JerseySportCategory
    {
        get => SavedSport;
        set
        {
            if (value == JerseySportCategory) return;
            PrefStore.SetInt(SportKey, (int)value);
            Listeners.Current.OnStoreChanged?.Invoke();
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
        if (!ScreenStepManager.IsInstanceNull)
        {
            var sequencer = ScreenStepManager.Instance;
            sequencer.OnChangeScreen -= OnChangeScreen;
            sequencer.OnChangeScreen += OnChangeScreen;
        }
        SetCameraState(CameraStates.Start);
        Listeners.Current.OnLevelStarted?.Invoke();
        BrannicAnalytics.OnLevelStart();
        BrannicAdsManager.ShowBanner("");
    }

    /// <summary>
    /// Makes the finished jersey count, once per level: the end step may be hidden twice (its own timer and
    /// the sequencer moving on), and the second call must not count the jersey again.
    /// <para>
    /// The counters and the jersey's record are one unit of the store: readable at once, but stored together, in
    /// one flush, once the maps are encoded on other threads. A crash before that loses the level whole, never
    /// half of it.
    /// </para>
    /// </summary>
    public void LevelCompleted()
    {
        if (m_GameState == GameStates.GameComplete) return;
        GameState = GameStates.GameComplete;
        SetCameraState(CameraStates.WinLevel);
        Log.Info("LevelComplete");
        var sportCategory = JerseySportCategory;
        string sport = sportCategory.ToString();
        var completion = PrefStore.BeginUnit();
        int done = PrefStore.GetInt(sport + DoneSuffix, 0) + 1;
        completion.SetInt(sport + DoneSuffix, done);
        var progress = JerseyProgressManager.Instance;
        progress.IncreaseLevelCounter(completion);
        JerseyCollectionManager.Instance.AddJerseyToCollection(completion, jerseySelected?.GetMainMaterial(), sportCategory, shapeCategorySelected, CurrentShirt);
        BrannicAnalytics.CustomEvent("JerseyDone");
        BrannicAnalytics.CustomEvent("Jersey_Number_" + PrefStore.GetInt(JerseyProgressManager.LevelCounterKey, 0));
        BrannicAnalytics.CustomEvent(sport + "_Jersey_" + done);
        Listeners.Current.OnLevelComplete?.Invoke();
        if (done == 2)
        {
            Log.Info("here" + sport);
            progress.UnlockedNewJerseyStar(sportCategory);
        }
        if (!ScreenStepManager.IsInstanceNull) ScreenStepManager.Instance.OnChangeScreen -= OnChangeScreen;
    }

    /// <summary>
    /// While a level is played: each design screen gives the key bubble its chance to appear (never in the first
    /// level), and the end screen bursts a bubble still drifting, without its key.
    /// </summary>
    public void OnChangeScreen(ScreenStep _screenStep, int _step)
    {
        if (keyBubble == null) return;
        if (_screenStep.screenType == UIScreenType.game && !FirstTime)
        {
            if (!keyBubble.isAlive) keyBubble.TryStartBubble();
        }
        else if (_screenStep.screenType == UIScreenType.end && keyBubble.isAlive)
        {
            keyBubble.ExplodeBubble(false);
        }
    }

    public void LevelFailed()
    {
        GameState = GameStates.GameOver;
        SetCameraState(CameraStates.FailLevel);
        Listeners.Current.OnLevelFailed?.Invoke();
    }

    /// <summary>The camera's pose follows the level; a scene without a camera rig has none to move.</summary>
    private static void SetCameraState(CameraStates state)
    {
        if (!CameraManager.IsInstanceNull) CameraManager.Instance.CameraState = state;
    }

    /// <summary>Loads the game scene again, which starts a new level.</summary>
    public void ReloadGame() => SceneManager.LoadScene(GameSceneNumber);

    /// <summary>One world's listeners of the level events.</summary>
    private sealed class Listeners
    {
        public GameEvent? OnGameStateChange;
        public GameEvent? OnLevelLoaded;
        public GameEvent? OnLevelComplete;
        public GameEvent? OnLevelFailed;
        public GameEvent? OnLevelStarted;
        public GameEvent? OnStoreChanged;

        public static Listeners Current => World.Current.Get<Listeners>();
    }
}
