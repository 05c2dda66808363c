using System.Globalization;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

/// <summary>
/// The game's only door to advertising: rewarded videos on request, interstitials no more often than the
/// cooldown allows, and the banner, with events that tell the screens whether a banner takes room at the
/// bottom. The switches and the cooldown are static: they belong to the run (the world), not to one scene.
/// </summary>
public class BrannicAdsManager : Singleton<BrannicAdsManager>
{
    public static bool ADS_ENABLED { get => Run.Current.AdsEnabled; set => Run.Current.AdsEnabled = value; }
    public static bool BANNERS_ACTIVE { get => Run.Current.BannersActive; set => Run.Current.BannersActive = value; }
    public static bool INTERSTITIALS_ACTIVE { get => Run.Current.InterstitialsActive; set => Run.Current.InterstitialsActive = value; }
    public static bool REWARD_ACTIVE { get => Run.Current.RewardActive; set => Run.Current.RewardActive = value; }
    public static float FIRST_START_INTERSTITIAL_TIMER { get => Run.Current.FirstStartTimer; set => Run.Current.FirstStartTimer = value; }
    public static float START_INTERSTITIAL_TIMER { get => Run.Current.StartTimer; set => Run.Current.StartTimer = value; }
    public static float INTERSTITIAL_AD_TIME_INTERVAL { get => Run.Current.Interval; set => Run.Current.Interval = value; }

    /// <summary>Seconds until an interstitial may be shown; keeps counting down below zero.</summary>
    public static float adsTimer { get => Run.Current.AdsTimer; set => Run.Current.AdsTimer = value; }

    /// <summary>Delay before a failed banner load counts as no banner, so the layout does not jump while the layer retries.</summary>
    public const float BannerHideGraceSeconds = 5f;

    private const string FirstStartKey = "first_start";

    /// <summary>Set when a banner was shown since the last load failure.</summary>
    private bool m_BreakInvoke;

    public static bool IsBannerShown { get => Run.Current.BannerShown; private set => Run.Current.BannerShown = value; }

    public static event Action? OnBannerShown { add => Run.Current.OnBannerShown += value; remove => Run.Current.OnBannerShown -= value; }
    public static event Action? OnBannerHidden { add => Run.Current.OnBannerHidden += value; remove => Run.Current.OnBannerHidden -= value; }

    public static bool canShowInterstitial => adsTimer <= 0f;

    protected override void Start()
    {
        base.Start();
        if (!PrefStore.HasKey(FirstStartKey))
        {
            adsTimer = FIRST_START_INTERSTITIAL_TIMER;
            PrefStore.SetInt(FirstStartKey, 1);
        }
        else
        {
            adsTimer = START_INTERSTITIAL_TIMER;
        }
        AdMediation.BannerLoadFailed += OnBannerHiddenMethod;
        AdMediation.BannerLoaded += OnBannerShownMethod;
    }

    protected override void Update() => adsTimer -= Time.DeltaTime;

    // The layer's events outlive this component; a removed manager must not keep answering them.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        AdMediation.BannerLoadFailed -= OnBannerHiddenMethod;
        AdMediation.BannerLoaded -= OnBannerShownMethod;
    }

    public void ShowRV(Action<string, string, int> callback, string placement = "default_reward")
    {
        Log.Info("RV" + adsTimer.ToString(CultureInfo.InvariantCulture));
        if (REWARD_ACTIVE && ADS_ENABLED) AdMediation.ShowRewardedVideo(callback, placement, "", 0);
    }

    public void ShowInterstitial(string placement = "GoToNextLevel")
    {
        if (InterstitialAllowed()) AdMediation.ShowInterstitial(placement, "", 0, GoToNextLevel);
    }

    /// <summary>The caller's callback hears "success" at once when no interstitial may be shown, so it goes on as after one.</summary>
    public void ShowInterstitial(Action<string, string, int> callBack, string placement = "GoToNextLevel")
    {
        if (InterstitialAllowed()) AdMediation.ShowInterstitial(placement, "", 0, callBack);
        else callBack("success", "", 0);
    }

    public void GoToNextLevel(string status, string argString, int argInt) => ResetTimer();

    /// <summary>Restarts the cooldown; reward callbacks call it on "success" so a watched video also delays the next interstitial.</summary>
    public static void ResetTimer() => adsTimer = INTERSTITIAL_AD_TIME_INTERVAL;

    /// <summary>The placement is not passed on: the layer has one banner.</summary>
    public static void ShowBanner(string placement = "")
    {
        if (BANNERS_ACTIVE && ADS_ENABLED) AdMediation.ShowBanner();
    }

    public static void HideBanner() => AdMediation.HideBanner();

    private static bool InterstitialAllowed()
    {
        Log.Info("Interstitial" + adsTimer.ToString(CultureInfo.InvariantCulture));
        return INTERSTITIALS_ACTIVE && adsTimer <= 0f && ADS_ENABLED;
    }

    private void OnBannerShownMethod(string adUnitId, AdInfo info)
    {
        Log.Info("Banner loaded: {0} {1}", adUnitId, info);
        m_BreakInvoke = true;
        IsBannerShown = true;
        Run.Current.OnBannerShown?.Invoke();
    }

    private void OnBannerHiddenMethod(string adUnitId, AdInfo info)
    {
        Log.Info("Banner failed to load: {0} {1}", adUnitId, info);
        m_BreakInvoke = false;
        StartSequence(BannerHideDelay());
        ShowBanner();
    }

    private IEnumerator<Wait> BannerHideDelay()
    {
        yield return Wait.ForSeconds(BannerHideGraceSeconds);
        if (m_BreakInvoke) yield break;
        IsBannerShown = false;
        Run.Current.OnBannerHidden?.Invoke();
    }

    private sealed class Run
    {
        public bool AdsEnabled = true;
        public bool BannersActive = true;
        public bool InterstitialsActive = true;
        public bool RewardActive = true;
        public float FirstStartTimer = 30f;
        public float StartTimer = 5f;
        public float Interval = 20f;
        public float AdsTimer;
        public bool BannerShown;
        public Action? OnBannerShown;
        public Action? OnBannerHidden;

        public static Run Current => World.Current.Get<Run>();
    }
}
