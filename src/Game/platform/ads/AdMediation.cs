using Kitroom.Engine;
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

    /// <summary>Raised with the ad unit and its information when a banner came on screen.</summary>
    public static event Action<string, AdInfo>? BannerLoaded
    {
        add => Current.BannerLoaded += value;
        remove => Current.BannerLoaded -= value;
    }

    /// <summary>Raised with the ad unit and the reason when a banner load failed; the banner stays off.</summary>
    public static event Action<string, AdInfo>? BannerLoadFailed
    {
        add => Current.BannerLoadFailed += value;
        remove => Current.BannerLoadFailed -= value;
    }

    /// <summary>Makes every banner load fail, as with no network or no fill.</summary>
    public static bool FailBannerLoads
    {
        get => Current.FailBannerLoads;
        set => Current.FailBannerLoads = value;
    }

    public static BannerState BannerState
    {
        get => Current.BannerState;
        private set => Current.BannerState = value;
    }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public static ShownAdvert? Showing
    {
        get => Current.Showing;
        private set => Current.Showing = value;
    }

    private static Layer Current => World.Current.Get<Layer>();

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
        Current.BannerSecondsLeft = MathF.Min(BannerLoadSeconds * MathF.Pow(2f, Current.FailedBannerLoads), MaximumBannerRetrySeconds);
    }

    public static void HideBanner()
    {
        BannerState = BannerState.Hidden;
        Current.FailedBannerLoads = 0;
        Current.Host?.Refresh();
    }

    /// <summary>The close button of the advert panel.</summary>
    public static void CloseAdvert()
    {
        var advert = Showing;
        if (advert == null) return;
        Showing = null;
        Current.Host?.Refresh();
        advert.Callback(advert.IsFinished ? Success : Skipped, advert.ArgString, advert.ArgInt);
    }

    /// <summary>Advances the countdown and the banner load by real seconds; the host calls it every frame.</summary>
    internal static void Tick(float realSeconds)
    {
        if (Showing is { IsFinished: false } advert) advert.SecondsLeft = MathF.Max(0f, advert.SecondsLeft - realSeconds);
        if (BannerState == BannerState.Loading) AdvanceBannerLoad(realSeconds);
        Current.Host?.Refresh();
    }

    private static void AdvanceBannerLoad(float realSeconds)
    {
        Current.BannerSecondsLeft -= realSeconds;
        if (Current.BannerSecondsLeft > 0f) return;

        if (FailBannerLoads || !AdsEnabled)
        {
            BannerState = BannerState.Hidden;
            Current.FailedBannerLoads++;
            string reason = AdsEnabled ? "No fill" : "Adverts are switched off";
            Current.BannerLoadFailed?.Invoke(BannerAdUnit, new AdInfo(BannerAdUnit, NetworkName, "", reason));
            return;
        }
        BannerState = BannerState.Shown;
        Current.FailedBannerLoads = 0;
        Current.BannerLoaded?.Invoke(BannerAdUnit, new AdInfo(BannerAdUnit, NetworkName, "", ""));
    }

    /// <summary>The host was removed: whatever it showed is gone, unreported.</summary>
    internal static void Forget(AdMediationHost host)
    {
        if (Current.Host != host) return;
        Current.Host = null;
        Showing = null;
        BannerState = BannerState.Hidden;
        Current.FailedBannerLoads = 0;
    }

    private static void Show(ShownAdvert advert)
    {
        EnsureHost();
        Showing = advert;
        Current.Host!.Refresh();
    }

    private static void EnsureHost()
    {
        if (Current.Host is { IsDestroyed: false }) return;
        var host = SceneObject.CreateUI("Ad Mediation");
        Objects.DontDestroyOnLoad(host);
        Current.Host = host.AddComponent<AdMediationHost>();
    }

    /// <summary>One world's adverts: what is on screen, the banner's load and who hears of it.</summary>
    private sealed class Layer
    {
        public AdMediationHost? Host;
        public float BannerSecondsLeft;
        public int FailedBannerLoads;
        public Action<string, AdInfo>? BannerLoaded;
        public Action<string, AdInfo>? BannerLoadFailed;
        public bool FailBannerLoads;
        public BannerState BannerState;
        public ShownAdvert? Showing;
    }
}
