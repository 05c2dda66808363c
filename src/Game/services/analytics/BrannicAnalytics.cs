using System.Globalization;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

/// <summary>
/// The game's single door to analytics and attribution, and the start-up component of scene 0: on the very
/// first run it waits for the player's consent and lets the game scene in without starting any outside
/// service; on every later run it starts them and loads the game scene at once. It survives scene loads, so
/// the level timer lives as long as the run.
/// </summary>
public class BrannicAnalytics : ComponentSingleton<BrannicAnalytics>
{
    public const int GameScene = 1;
    public const float ConsentLoadDelaySeconds = 0.1f;

    private const string IsCompliantKey = "IsCompliant";
    private const string LevelProgressKey = "level_progress";

    public bool loadScene;
    public bool useSocialSdk;
    public string socialAppId = "";
    public string socialClientToken = "";
    public bool useAttribution;
    public bool useAttributionEvents;
    public SceneObject? m_Container;

    /// <summary>Seconds of the level being played, in scaled time.</summary>
    public static float timeSpend { get => Run.Current.TimeSpend; set => Run.Current.TimeSpend = value; }
    public static bool countTime { get => Run.Current.CountTime; set => Run.Current.CountTime = value; }
    /// <summary>The analytics level number, from 1; it has nothing to do with the game's own level counter.</summary>
    public static int level_progress { get => Run.Current.LevelProgress; set => Run.Current.LevelProgress = value; }
    /// <summary>The analytics level number as the store holds it; the design screens offer premium items once it is past the first levels.</summary>
    public static int StoredLevelProgress => PrefStore.GetInt(LevelProgressKey, 0);
    public static AttributionClient? attributionInstance { get => Run.Current.Attribution; set => Run.Current.Attribution = value; }

    private static bool s_UseAttribution { get => Run.Current.UseAttribution; set => Run.Current.UseAttribution = value; }
    private static bool s_UseAttributionEvents { get => Run.Current.UseAttributionEvents; set => Run.Current.UseAttributionEvents = value; }

    private SceneLoadOperation? m_ConsentLoad;
    private bool m_ActivationReleased;

    /// <summary>The player gave consent once; from then on every run starts the services.</summary>
    public static bool IsCompliant
    {
        get => PrefStore.GetInt(IsCompliantKey, 0) == 1;
        set => PrefStore.SetInt(IsCompliantKey, value ? 1 : 0);
    }

    private static bool AttributionEventsOn => s_UseAttribution && s_UseAttributionEvents;

    public override void Init()
    {
        Objects.DontDestroyOnLoad(SceneObject);
        s_UseAttribution = useAttribution;
        s_UseAttributionEvents = useAttributionEvents;
    }

    protected override void Start()
    {
        if (!loadScene && !IsCompliant)
        {
            StartSequence(ConsentWait());
            return;
        }
        loadScene = true;
        Initialize();
    }

    protected override void Update()
    {
        if (countTime) timeSpend += Time.DeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && loadScene && s_UseAttribution) AttributionConnect();
    }

    /// <summary>
    /// Consent given (or, on later runs, start-up): records it and hides the consent screen. On the first run
    /// it only lets the waiting game scene in; otherwise it starts the outside services and loads the game scene.
    /// </summary>
    public void Initialize()
    {
        IsCompliant = true;
        m_Container?.SetActive(false);
        if (!loadScene)
        {
            // Consent can come before the background load has begun; the load then starts released.
            m_ActivationReleased = true;
            if (m_ConsentLoad != null) m_ConsentLoad.AllowSceneActivation = true;
            return;
        }
        ProgressionAnalytics.Initialize();
        if (useSocialSdk) SocialSdkInit();
        if (useAttribution) AttributionConnect();
        SceneManager.LoadScene(GameScene);
    }

    public void SocialSdkInit()
    {
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
            return;
        }
        SocialSdk.Init(socialAppId, socialClientToken, cookie: true, logging: true, status: true, xfbml: false,
            frictionlessRequests: true, authResponse: null, locale: "en_US", onInitComplete: OnSocialSdkInitialized);
    }

    public void AttributionConnect()
    {
        attributionInstance = AttributionClient.GetInstance(GameSettingsFile.Current.AttributionKey);
        attributionInstance.Connect();
    }

    public static void OnLevelStart()
    {
        countTime = true;
        timeSpend = 0f;
        level_progress = StoredLevelProgress;
        if (!PrefStore.HasKey(LevelProgressKey))
        {
            level_progress = 1;
            PrefStore.SetInt(LevelProgressKey, level_progress);
        }
        string level = Text(level_progress);
        ProgressionAnalytics.AddProgressionEvent(ProgressionStatus.Start, level);
        ProgressionAnalytics.AddDesignEvent("level_start :" + level);
        EventAnalytics.LogEvent("level_start", new Dictionary<string, string> { ["level"] = level });
        EventAnalytics.Send();
        if (AttributionEventsOn) attributionInstance?.TrackEvent("level_start", level);
        Log.Info("Start! Level : " + Text(StoredLevelProgress));
    }

    public static void OnLevelComplete(bool win)
    {
        countTime = false;
        level_progress = StoredLevelProgress;
        string level = Text(level_progress);
        Log.Info((win ? "Win! Level : " : "Fail! Level : ") + level);
        ProgressionAnalytics.AddProgressionEvent(win ? ProgressionStatus.Complete : ProgressionStatus.Fail, level, level_progress);
        ProgressionAnalytics.AddDesignEvent("level_finished :" + level);
        EventAnalytics.LogEvent("level_finish", new Dictionary<string, string>
        {
            ["level"] = level,
            ["result"] = win ? "win" : "lose",
            ["time"] = Text((int)timeSpend),
            ["progress"] = win ? "100%" : "0%",
        });
        EventAnalytics.Send();
        if (AttributionEventsOn) attributionInstance?.TrackEvent("level_finish", level);
        if (!win) return;
        level_progress++;
        PrefStore.SetInt(LevelProgressKey, level_progress);
    }

    public static void CustomEvent(string eventName, string value = "")
    {
        NewDesignEvent(eventName, value);
        SendPlainEvent(eventName);
    }

    /// <summary>A non-zero value travels in <paramref name="customFields"/> under the event's own name.</summary>
    public static void CustomEvent(string eventName, Dictionary<string, string> customFields, float value = 0f)
    {
        ProgressionAnalytics.AddDesignEvent(eventName, value);
        if (value == 0f)
        {
            SendPlainEvent(eventName);
            return;
        }
        string text = value.ToString(CultureInfo.InvariantCulture);
        if (!customFields.TryAdd(eventName, text))
            Log.Warning("Custom event {0}: the fields already hold {0}; its value {1} is not sent with them.", eventName, text);
        EventAnalytics.LogEvent("custom_event", customFields);
        EventAnalytics.Send();
        if (AttributionEventsOn) attributionInstance?.TrackEvent(eventName, text);
    }

    /// <summary>The event without parameters to the second service, sent at once, and to attribution.</summary>
    private static void SendPlainEvent(string eventName)
    {
        EventAnalytics.LogEvent(eventName);
        EventAnalytics.Send();
        if (AttributionEventsOn) attributionInstance?.TrackEvent(eventName);
    }

    /// <summary>A value that is not a number is folded into the event's name.</summary>
    public static void NewDesignEvent(string eventId, string eventValue = "")
    {
        if (string.IsNullOrEmpty(eventValue))
            ProgressionAnalytics.AddDesignEvent(eventId);
        else if (float.TryParse(eventValue, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number))
            ProgressionAnalytics.AddDesignEvent(eventId, number);
        else
            ProgressionAnalytics.AddDesignEvent(eventId + ":" + eventValue);
    }

    /// <summary>The fields are not sent: design events carry a value only.</summary>
    public static void NewDesignEvent(string eventId, Dictionary<string, string> customFields, float eventValue = 0f) =>
        ProgressionAnalytics.AddDesignEvent(eventId, eventValue);

    public static void AdsEvent(AdAction action, AdType type, string adSdkName = "", string placement = "", bool customPlacement = false)
    {
        string actionName = action.ToString();
        string typeName = type.ToString();
        var parameters = new Dictionary<string, string>
        {
            ["action"] = actionName,
            ["type"] = typeName,
            ["adSdkName"] = adSdkName,
            ["placement"] = placement,
        };
        if (!customPlacement) ProgressionAnalytics.AddAdEvent(actionName, typeName, adSdkName, placement);
        EventAnalytics.LogEvent(customPlacement ? "Ads_Show" : "Ads_Event", parameters);

        string? shown = action == AdAction.Show && customPlacement ? ShowEventName(type) : null;
        if (shown != null)
        {
            EventAnalytics.LogEvent(shown, parameters);
            ProgressionAnalytics.AddDesignEvent(shown, 0f);
            if (AttributionEventsOn) attributionInstance?.TrackEvent(shown, placement);
        }
        EventAnalytics.Send();
    }

    private static string? ShowEventName(AdType type) => type switch
    {
        AdType.RewardedVideo => "Reward_Show",
        AdType.Interstitial => "Interstitial_Show",
        AdType.Banner => "Banner_Show",
        _ => null,
    };

    private IEnumerator<Wait> ConsentWait()
    {
        yield return Wait.ForSeconds(ConsentLoadDelaySeconds);
        var load = SceneManager.LoadSceneAsync(GameScene);
        load.AllowSceneActivation = m_ActivationReleased;
        m_ConsentLoad = load;
        yield return Wait.Until(() => load.IsDone);
    }

    private static void OnSocialSdkInitialized()
    {
        if (SocialSdk.IsInitialized) SocialSdk.ActivateApp();
        else Log.Warning("Failed to initialise the social SDK; the game goes on without it.");
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>What lasts as long as the run (the world): the level timer, the analytics level and the attribution client.</summary>
    private sealed class Run
    {
        public float TimeSpend;
        public bool CountTime;
        public int LevelProgress;
        public AttributionClient? Attribution;
        public bool UseAttribution;
        public bool UseAttributionEvents;

        public static Run Current => World.Current.Get<Run>();
    }
}
