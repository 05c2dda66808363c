using System.Globalization;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

/// <summary>
/// The game's only door to advertising: rewarded videos on request, interstitials no more often than the
/// cooldown allows, and the banner, with events that tell the screens whether a banner takes room at the
/// bottom. The switches and the cooldown are static: they belong to the run, not to one scene.
/// </summary>
public class BrannicAdsManager : Singleton<BrannicAdsManager>
{
    public static bool ADS_ENABLED = true;
    public static bool BANNERS_ACTIVE = true;
    public static bool INTERSTITIALS_ACTIVE = true;
    public static bool REWARD_ACTIVE = true;
    public static float FIRST_START_INTERSTITIAL_TIMER = 30f;
    public static float START_INTERSTITIAL_TIMER = 5f;
    public static float INTERSTITIAL_AD_TIME_INTERVAL = 20f;

    /// <summary>Seconds until an interstitial may be shown; keeps counting down below zero.</summary>
    public static float adsTimer;

    /// <summary>Delay before a failed banner load counts as no banner, so the layout does not jump while the layer retries.</summary>
    public const float BannerHideGraceSeconds = 5f;

    private const string FirstStartKey = "first_start";

    /// <summary>Set when a banner was shown since the last load failure.</summary>
    private bool m_BreakInvoke;

    public static bool IsBannerShown { get; private set; }

    public static event Action? OnBannerShown;
    public static event Action? OnBannerHidden;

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
        OnBannerShown?.Invoke();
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
        OnBannerHidden?.Invoke();
    }

    /// <summary>The run's state as at launch: switches at their defaults, no banner, no subscriber.</summary>
    internal static void ResetStatics()
    {
        ADS_ENABLED = BANNERS_ACTIVE = INTERSTITIALS_ACTIVE = REWARD_ACTIVE = true;
        FIRST_START_INTERSTITIAL_TIMER = 30f;
        START_INTERSTITIAL_TIMER = 5f;
        INTERSTITIAL_AD_TIME_INTERVAL = 20f;
        adsTimer = 0f;
        IsBannerShown = false;
        OnBannerShown = null;
        OnBannerHidden = null;
    }
}
