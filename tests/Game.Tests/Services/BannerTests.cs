/*
 * Checks how BrannicAdsManager turns banner loads and failures into a steady state for the screen
 * layout. AdMediation loads after a delay and, after a failure, tries again by itself; the manager
 * waits out a grace period before it counts the banner as gone. IsBannerShown and the shown and
 * hidden events come from the manager, and the two adapters move UI elements to match. Tests steer
 * the loads with FailBannerLoads and step time around the limits.
 */
using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Services;

public sealed class BannerTests : ServicesFixture
{
    private int m_Shown;
    private int m_Hidden;

    public BannerTests()
    {
        // The manager has to exist and have run a frame before the tests ask for banners; the two
        // counters then record its events.
        new SceneObject("Ads").AddComponent<BrannicAdsManager>();
        Step();
        BrannicAdsManager.OnBannerShown += () => m_Shown++;
        BrannicAdsManager.OnBannerHidden += () => m_Hidden++;
    }

    private void ShowLoadedBanner()
    {
        BrannicAdsManager.ShowBanner();
        StepSeconds(AdMediation.BannerLoadSeconds + 0.05);
        Assert.True(BrannicAdsManager.IsBannerShown);
    }

    /// <summary>A banner is up, then a new load is asked for that will fail.</summary>
    private void ReloadFailingBanner(bool loadedFirst = true)
    {
        if (loadedFirst) ShowLoadedBanner();
        // Hiding alone doesn't make the manager count the banner as gone: IsBannerShown stays true
        // until the grace after a failed load has passed. Pass false for loadedFirst when a banner
        // is already up.
        BrannicAdsManager.HideBanner();
        AdMediation.FailBannerLoads = true;
        BrannicAdsManager.ShowBanner();
    }

    [Fact]
    public void A_banner_is_shown_after_its_load_delay()
    {
        BrannicAdsManager.ShowBanner();
        StepSeconds(AdMediation.BannerLoadSeconds - 0.1);
        Assert.False(BrannicAdsManager.IsBannerShown);

        StepSeconds(0.2);
        Assert.True(BrannicAdsManager.IsBannerShown);
        Assert.Equal(BannerState.Shown, AdMediation.BannerState);
        Assert.Equal(1, m_Shown);

        BrannicAdsManager.ShowBanner();
        StepSeconds(3);
        // Asking again while the banner is up starts no new load and raises no second event.
        Assert.Equal(1, m_Shown);
    }

    [Fact]
    public void A_banner_that_loads_within_the_grace_after_a_failure_keeps_the_layout()
    {
        ReloadFailingBanner();
        StepSeconds(AdMediation.BannerLoadSeconds + 0.05);
        Assert.Equal(BannerState.Loading, AdMediation.BannerState);

        // The load has failed once and a retry is under way. It now succeeds before the grace
        // ends, so the hidden event is never raised, while the shown event comes a second time.
        AdMediation.FailBannerLoads = false;
        StepSeconds(BrannicAdsManager.BannerHideGraceSeconds + 1);

        Assert.True(BrannicAdsManager.IsBannerShown);
        Assert.Equal(0, m_Hidden);
        Assert.Equal(2, m_Shown);
    }

    [Fact]
    public void Without_a_banner_for_the_grace_the_banner_counts_as_gone_once_per_failure()
    {
        ReloadFailingBanner();
        double firstFailure = AdMediation.BannerLoadSeconds;
        // The retry ends in failure two load delays after the first one: with 1.5 seconds a load,
        // at 4.5 seconds.
        double secondFailure = firstFailure + 2 * AdMediation.BannerLoadSeconds;

        StepSeconds(firstFailure + BrannicAdsManager.BannerHideGraceSeconds - 0.1);
        Assert.True(BrannicAdsManager.IsBannerShown);
        Assert.Equal(0, m_Hidden);

        StepSeconds(0.2);
        Assert.False(BrannicAdsManager.IsBannerShown);
        Assert.Equal(1, m_Hidden);

        // Each failure has its own grace. The second ends as far after the first as the failures
        // were apart, and raises the hidden event again although the banner already counts as
        // gone.
        StepSeconds(secondFailure - firstFailure);
        Assert.Equal(2, m_Hidden);
    }

    [Fact]
    public void Retries_after_failed_loads_wait_longer_each_time()
    {
        AdMediation.FailBannerLoads = true;
        BrannicAdsManager.ShowBanner();
        int failures = 0;
        AdMediation.BannerLoadFailed += (_, info) =>
        {
            failures++;
            Assert.Equal("No fill", info.ErrorMessage);
        };

        // Loads are tried 1.5, 3 and 6 seconds apart: three failures by 10.5 s, not four.
        StepSeconds(10.4);
        // Failures fall at 1.5, 4.5 and 10.5 seconds, so the two checks stand 0.1 seconds to
        // either side of the third.
        Assert.Equal(2, failures);
        StepSeconds(0.2);
        Assert.Equal(3, failures);
    }

    [Fact]
    public void The_adapters_make_room_for_the_banner_and_give_it_back()
    {
        var canvas = SceneObject.CreateUI("Canvas");
        // The canvas stays inactive until the adapters have their fields, because they place their
        // elements as soon as they become active.
        canvas.SetActive(false);
        var holder = SceneObject.CreateUI("Screens", canvas.Transform).RectTransform!;
        holder.Stretch();
        var button = SceneObject.CreateUI("Button", canvas.Transform).RectTransform!;
        var screenAdapter = canvas.AddComponent<BannerAdapterUI>();
        screenAdapter.m_ScreenHolder = holder;
        screenAdapter.m_BannerHeight = 170f;
        var elementAdapter = canvas.AddComponent<UIElementBannerAdapter>();
        elementAdapter.m_UIElement = button;
        elementAdapter.m_BannerOnPosition = new Vector3(0f, 300f, 9f);
        elementAdapter.m_BannerOffPosition = new Vector3(0f, 130f, 9f);
        // A leftover offset that activation must replace with zero, since no banner is up.
        holder.OffsetMin = new Vector2(0f, 55f);
        canvas.SetActive(true);
        Assert.Equal(Vector2.Zero, holder.OffsetMin);
        Assert.Equal(new Vector2(0f, 130f), button.AnchoredPosition);

        ShowLoadedBanner();
        Assert.Equal(new Vector2(0f, 170f), holder.OffsetMin);
        Assert.Equal(new Vector2(0f, 300f), button.AnchoredPosition);

        ReloadFailingBanner(loadedFirst: false);
        StepSeconds(AdMediation.BannerLoadSeconds + BrannicAdsManager.BannerHideGraceSeconds + 0.1);
        Assert.Equal(Vector2.Zero, holder.OffsetMin);
        Assert.Equal(new Vector2(0f, 130f), button.AnchoredPosition);

        // Adapters on an inactive canvas must not react. A retry succeeds within the ten seconds
        // and the banner is shown, but the holder keeps its zero offset.
        canvas.SetActive(false);
        AdMediation.FailBannerLoads = false;
        StepSeconds(10);
        Assert.True(BrannicAdsManager.IsBannerShown);
        Assert.Equal(Vector2.Zero, holder.OffsetMin);
    }
}
