using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

/// <summary>
/// The publisher's advertising mediation layer, as a house layer drawn by the game itself. A rewarded video
/// or an interstitial is a panel over everything with a countdown in real time and a close button; closing
/// it reports "success" when the countdown had finished and "skipped" before. The banner is a strip at the
/// bottom of the screen that loads after a short delay, or fails to while <see cref="FailBannerLoads"/> holds
/// or adverts are off in the settings. Retries after failed loads wait longer each time, as ad networks ask.
/// Every callback runs on the main thread, once per advert shown; an interstitial that cannot be shown never
/// calls back, a rewarded video that cannot be shown reports "unavailable" on the next frame.
/// </summary>
public static class AdMediation
{
    public const string Success = "success";
    public const string Skipped = "skipped";
    public const string Unavailable = "unavailable";

    public const string BannerAdUnit = "house-banner";
    public const string NetworkName = "house";

    public const float BannerLoadSeconds = 1.5f;
    public const float MaximumBannerRetrySeconds = 30f;
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    /// <summary>Height of the banner strip in canvas units of the 1080 × 1920 reference screen.</summary>
    public const float BannerHeight = 160f;

    private static AdMediationHost? s_Host;
    private static float s_BannerSecondsLeft;
    private static int s_FailedBannerLoads;

    /// <summary>Raised with the ad unit and its information when a banner came on screen.</summary>
    public static event Action<string, AdInfo>? BannerLoaded;

    /// <summary>Raised with the ad unit and the reason when a banner load failed; the banner stays off.</summary>
    public static event Action<string, AdInfo>? BannerLoadFailed;

    /// <summary>Makes every banner load fail, as with no network or no fill.</summary>
    public static bool FailBannerLoads { get; set; }

    public static BannerState BannerState { get; private set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public static ShownAdvert? Showing { get; private set; }

    private static bool AdsEnabled => GameSettingsFile.Current.AdsEnabled;

    public static void ShowRewardedVideo(Action<string, string, int> callback, string placement, string argString, int argInt)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!AdsEnabled || Showing != null)
        {
            Log.Info("Rewarded video {0} unavailable.", placement);
            MainThread.Post(() => callback(Unavailable, argString, argInt));
            return;
        }
        Show(new ShownAdvert(AdvertKind.Rewarded, placement, argString, argInt, callback, RewardedSeconds));
    }

    public static void ShowInterstitial(string placement, string argString, int argInt, Action<string, string, int> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!AdsEnabled || Showing != null)
        {
            Log.Info("Interstitial {0} not shown.", placement);
            return;
        }
        Show(new ShownAdvert(AdvertKind.Interstitial, placement, argString, argInt, callback, InterstitialSeconds));
    }

    /// <summary>Starts loading the banner unless it is loading or shown already.</summary>
    public static void ShowBanner()
    {
        if (BannerState != BannerState.Hidden) return;
        EnsureHost();
        BannerState = BannerState.Loading;
        s_BannerSecondsLeft = MathF.Min(BannerLoadSeconds * MathF.Pow(2f, s_FailedBannerLoads), MaximumBannerRetrySeconds);
    }

    public static void HideBanner()
    {
        BannerState = BannerState.Hidden;
        s_FailedBannerLoads = 0;
        s_Host?.Refresh();
    }

    /// <summary>The close button of the advert panel.</summary>
    public static void CloseAdvert()
    {
        var advert = Showing;
        if (advert == null) return;
        Showing = null;
        s_Host?.Refresh();
        advert.Callback(advert.IsFinished ? Success : Skipped, advert.ArgString, advert.ArgInt);
    }

    /// <summary>Advances the countdown and the banner load by real seconds; the host calls it every frame.</summary>
    internal static void Tick(float realSeconds)
    {
        if (Showing is { IsFinished: false } advert) advert.SecondsLeft = MathF.Max(0f, advert.SecondsLeft - realSeconds);
        if (BannerState == BannerState.Loading) AdvanceBannerLoad(realSeconds);
        s_Host?.Refresh();
    }

    private static void AdvanceBannerLoad(float realSeconds)
    {
        s_BannerSecondsLeft -= realSeconds;
        if (s_BannerSecondsLeft > 0f) return;

        if (FailBannerLoads || !AdsEnabled)
        {
            BannerState = BannerState.Hidden;
            s_FailedBannerLoads++;
            string reason = AdsEnabled ? "No fill" : "Adverts are switched off";
            BannerLoadFailed?.Invoke(BannerAdUnit, new AdInfo(BannerAdUnit, NetworkName, "", reason));
            return;
        }
        BannerState = BannerState.Shown;
        s_FailedBannerLoads = 0;
        BannerLoaded?.Invoke(BannerAdUnit, new AdInfo(BannerAdUnit, NetworkName, "", ""));
    }

    /// <summary>The host went with the world (a test's reset): whatever it showed is gone, unreported.</summary>
    internal static void Forget(AdMediationHost host)
    {
        if (s_Host != host) return;
        s_Host = null;
        Showing = null;
        BannerState = BannerState.Hidden;
        s_FailedBannerLoads = 0;
    }

    /// <summary>The layer as at launch, subscribers and the failure switch included.</summary>
    internal static void Reset()
    {
        if (s_Host != null) Forget(s_Host);
        BannerLoaded = null;
        BannerLoadFailed = null;
        FailBannerLoads = false;
    }

    private static void Show(ShownAdvert advert)
    {
        EnsureHost();
        Showing = advert;
        s_Host!.Refresh();
    }

    private static void EnsureHost()
    {
        if (s_Host is { IsDestroyed: false }) return;
        var host = SceneObject.CreateUI("Ad Mediation");
        Objects.DontDestroyOnLoad(host);
        s_Host = host.AddComponent<AdMediationHost>();
    }
}
