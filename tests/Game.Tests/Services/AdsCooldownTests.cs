/*
 * Checks when BrannicAdsManager lets an interstitial through. Its static adsTimer counts down from
 * a value chosen at start, and the plain ShowInterstitial shows an advert only once that time has
 * run out. Tests start the manager, step time to either side of the limit, ask for an advert and
 * look at AdMediation.Showing. The form that takes a callback follows other rules, since its
 * caller has to be told to go on even when no advert appears.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Services;

public sealed class AdsCooldownTests : ServicesFixture
{
    /// <summary>
    /// The frame stepped after adding the component lets its start-up code run, so adsTimer is set
    /// before a test uses the manager.
    /// </summary>
    private BrannicAdsManager StartAds()
    {
        var ads = new SceneObject("Ads").AddComponent<BrannicAdsManager>();
        Step();
        return ads;
    }

    private static bool InterstitialShown => AdMediation.Showing is { Kind: AdvertKind.Interstitial };

    /// <summary>
    /// Needs an advert on screen, as it reads the time left from it. The extra 0.05 seconds carries
    /// the countdown past its end, so that closing reports success and not skipped.
    /// </summary>
    private void WatchToTheEnd()
    {
        StepSeconds(AdMediation.Showing!.SecondsLeft + 0.05);
        AdMediation.CloseAdvert();
    }

    [Theory]
    [InlineData(false, 10.0, false)]
    [InlineData(false, 31.0, true)]
    [InlineData(true, 4.5, false)]
    [InlineData(true, 5.5, true)]
    public void First_run_waits_30_seconds_and_later_runs_5(bool laterRun, double requestedAt, bool shown)
    {
        // An earlier start leaves the first_start mark in the preferences, and after Restart the
        // manager finds it and picks the shorter wait.
        if (laterRun)
        {
            StartAds();
            Restart();
        }
        var ads = StartAds();
        StepSeconds(requestedAt);

        ads.ShowInterstitial();

        Assert.Equal(shown, InterstitialShown);
    }

    [Fact]
    public void First_start_is_stored_once()
    {
        StartAds();
        Assert.Equal(1, Kitroom.Engine.Storage.PrefStore.GetInt("first_start"));
        // The range allows for the frame StartAds has already stepped, which may have taken a
        // little off the 30 seconds.
        Assert.InRange(BrannicAdsManager.adsTimer, 29f, 30f);
    }

    [Fact]
    public void An_interstitial_restarts_the_cooldown()
    {
        var ads = StartAds();
        StepSeconds(31);
        ads.ShowInterstitial();
        WatchToTheEnd();
        // No frame passes between the close and this check, so the timer must still hold the full
        // interval. The steps below then ask at 15 seconds, too early, and at 21, late enough.
        Assert.Equal(BrannicAdsManager.INTERSTITIAL_AD_TIME_INTERVAL, BrannicAdsManager.adsTimer, 1e-3f);

        StepSeconds(15);
        ads.ShowInterstitial();
        Assert.False(InterstitialShown);

        StepSeconds(6);
        ads.ShowInterstitial();
        Assert.True(InterstitialShown);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_watched_rewarded_video_restarts_the_cooldown(bool watched, bool interstitialAfter15Seconds)
    {
        var ads = StartAds();
        StepSeconds(31);
        var statuses = new List<string>();
        // The callback itself restarts the timer, and only on success. After 31 seconds the first
        // wait is over, so a skipped video leaves the timer run out and an interstitial can
        // follow, while a watched one blocks it 15 seconds later.
        ads.ShowRV((status, _, _) =>
        {
            statuses.Add(status);
            if (status == "success") BrannicAdsManager.ResetTimer();
        }, "money");
        Assert.Equal("money", AdMediation.Showing!.Placement);

        if (watched) WatchToTheEnd();
        else AdMediation.CloseAdvert();
        StepSeconds(15);
        ads.ShowInterstitial();

        Assert.Equal([watched ? "success" : "skipped"], statuses);
        Assert.Equal(interstitialAfter15Seconds, InterstitialShown);
    }

    [Fact]
    public void The_callback_form_during_the_cooldown_reports_success_before_returning()
    {
        var ads = StartAds();
        var calls = new List<(string, string, int)>();

        ads.ShowInterstitial((status, arg, number) => calls.Add((status, arg, number)));

        // Checked without stepping a frame: the success comes from inside the call, with an empty
        // argument and 0, and no advert is opened.
        Assert.Equal([("success", "", 0)], calls);
        Assert.Null(AdMediation.Showing);
    }

    [Fact]
    public void The_callback_form_hands_its_callback_to_the_advert_and_leaves_the_cooldown_alone()
    {
        var ads = StartAds();
        StepSeconds(31);
        var statuses = new List<string>();

        ads.ShowInterstitial(statuses.Collect(), "Custom");
        Assert.Empty(statuses);
        WatchToTheEnd();

        Assert.Equal(["success"], statuses);
        // The timer had run out before the advert and is still below zero after it, so this form
        // did not restart it.
        Assert.True(BrannicAdsManager.adsTimer < 0f);
    }

    [Fact]
    public void With_adverts_switched_off_nothing_is_shown_and_the_callback_form_goes_on()
    {
        var ads = StartAds();
        StepSeconds(31);
        BrannicAdsManager.ADS_ENABLED = false;
        var statuses = new List<string>();

        ads.ShowRV(statuses.Collect());
        ads.ShowInterstitial();
        BrannicAdsManager.ShowBanner();
        Step(2);
        // The rewarded request stays silent with adverts off, so its caller hears nothing at all,
        // whereas the callback form of the interstitial answers success at once.
        Assert.Empty(statuses);
        ads.ShowInterstitial(statuses.Collect());

        Assert.Equal(["success"], statuses);
        Assert.Null(AdMediation.Showing);
        Assert.Equal(BannerState.Hidden, AdMediation.BannerState);
    }

    [Fact]
    public void Requests_are_logged_with_the_cooldown()
    {
        var ads = StartAds();
        // Sets the timer by hand so that the logged text is known. No frame runs between the two
        // requests, so both log 2.5, and the interstitial is logged although its wait isn't over.
        BrannicAdsManager.adsTimer = 2.5f;
        ads.ShowRV((_, _, _) => { });
        ads.ShowInterstitial();

        Assert.True(Logged.ContainsExactly(Kitroom.Engine.Diagnostics.LogLevel.Info, "RV2.5"));
        Assert.True(Logged.ContainsExactly(Kitroom.Engine.Diagnostics.LogLevel.Info, "Interstitial2.5"));
    }
}
