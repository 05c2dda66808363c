/*
 * Checks the advert layer from both ends: the static calls that ask for adverts, and the panel and
 * banner strip they put on screen. A test asks for an advert, moves time on with the fixture's
 * Step and StepSeconds, closes or taps, then reads the status handed to the callback. The tests
 * lean on a single slot, AdMediation.Showing, which holds the current advert and is null again
 * once it closes. Banners run beside it, with their own load delay and state.
 */
using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Services;

public sealed class AdMediationTests : ServicesFixture
{
    private readonly List<string> m_Statuses = [];

    /// <summary>
    /// The rewarded cases sit close to either side of the countdown: 0.2 seconds short gives
    /// skipped, 0.1 past gives success. They follow the constants, but the 1.0 for the interstitial
    /// is fixed and needs InterstitialSeconds to stay above it.
    /// </summary>
    [Theory]
    [InlineData(AdvertKind.Rewarded, 0.0, "skipped")]
    [InlineData(AdvertKind.Rewarded, AdMediation.RewardedSeconds - 0.2, "skipped")]
    [InlineData(AdvertKind.Rewarded, AdMediation.RewardedSeconds + 0.1, "success")]
    [InlineData(AdvertKind.Interstitial, 1.0, "skipped")]
    [InlineData(AdvertKind.Interstitial, AdMediation.InterstitialSeconds + 0.1, "success")]
    public void Closing_reports_success_only_once_the_countdown_finished(AdvertKind kind, double watchedSeconds, string status)
    {
        var calls = new List<(string, string, int)>();
        Action<string, string, int> callback = (s, arg, number) => calls.Add((s, arg, number));
        if (kind == AdvertKind.Rewarded) AdMediation.ShowRewardedVideo(callback, "unlockShirt", "arg", 7);
        else AdMediation.ShowInterstitial("GoToNextLevel", "arg", 7, callback);

        StepSeconds(watchedSeconds);
        Assert.Empty(calls);
        // The second close finds no advert and must not repeat the callback. The three frames
        // after it give a late duplicate time to show up.
        AdMediation.CloseAdvert();
        AdMediation.CloseAdvert();
        Step(3);

        Assert.Equal([(status, "arg", 7)], calls);
        Assert.Null(AdMediation.Showing);
    }

    [Fact]
    public void The_countdown_runs_in_real_time()
    {
        AdMediation.ShowRewardedVideo(m_Statuses.Collect(), "money", "", 0);
        // With scaled time stopped, only a countdown fed by unscaled time can finish here.
        Time.TimeScale = 0f;
        StepSeconds(AdMediation.RewardedSeconds + 0.1);

        Assert.True(AdMediation.Showing!.IsFinished);
    }

    [Fact]
    public void With_adverts_off_a_rewarded_video_reports_unavailable_once_on_the_next_frame()
    {
        GameSettingsFile.Use(new GameSettingsFile { AdsEnabled = false });

        AdMediation.ShowRewardedVideo(m_Statuses.Collect(), "money", "", 0);
        // The status must not arrive inside the call itself. Stepping five frames rather than one
        // also shows that it isn't repeated.
        Assert.Empty(m_Statuses);
        Step(5);

        Assert.Equal(["unavailable"], m_Statuses);
        Assert.Null(AdMediation.Showing);
    }

    [Fact]
    public void With_adverts_off_an_interstitial_never_calls_back_and_banners_fail()
    {
        GameSettingsFile.Use(new GameSettingsFile { AdsEnabled = false });
        var failures = new List<string>();
        AdMediation.BannerLoadFailed += (_, info) => failures.Add(info.ErrorMessage);

        AdMediation.ShowInterstitial("GoToNextLevel", "", 0, m_Statuses.Collect());
        AdMediation.ShowBanner();
        // Stepping past the load delay leaves time for the failure event and for a late
        // interstitial callback, so an empty status list means silence and not a check made too
        // early.
        StepSeconds(AdMediation.BannerLoadSeconds + 0.1);

        Assert.Empty(m_Statuses);
        Assert.Null(AdMediation.Showing);
        Assert.Equal(["Adverts are switched off"], failures);
        Assert.Equal(BannerState.Hidden, AdMediation.BannerState);
    }

    [Fact]
    public void A_second_advert_cannot_cover_the_first()
    {
        AdMediation.ShowInterstitial("GoToNextLevel", "", 0, m_Statuses.Collect());
        var second = new List<string>();

        // Both refused requests share one list, so its single unavailable also shows that only one
        // of the two refusals calls back.
        AdMediation.ShowInterstitial("Other", "", 0, second.Collect());
        AdMediation.ShowRewardedVideo(second.Collect(), "money", "", 0);
        Step();

        Assert.Equal(["unavailable"], second);
        Assert.Equal("GoToNextLevel", AdMediation.Showing!.Placement);
    }

    [Fact]
    public void The_layer_survives_scene_loads()
    {
        // The load needs a registered scene, and an empty builder is enough: the question is
        // whether the countdown and its callback outlive the load.
        Kitroom.Engine.Scene.SceneManager.Register(1, () => { });
        AdMediation.ShowRewardedVideo(m_Statuses.Collect(), "money", "", 0);
        Kitroom.Engine.Scene.SceneManager.LoadScene(1);
        StepSeconds(AdMediation.RewardedSeconds + 0.1);
        AdMediation.CloseAdvert();

        Assert.Equal(["success"], m_Statuses);
    }

    [Fact]
    public void The_rewarded_panel_counts_down_over_everything_and_its_close_button_reports()
    {
        var game = SceneObject.CreateUI("Game");
        game.AddComponent<Canvas>();
        var underneath = SceneObject.CreateUI("Button", game.Transform);
        // The button fills the game canvas, so a tap on the canvas reaches it unless something on
        // top takes the tap. The same tap counts nothing under the panel and one after the panel
        // has gone, which proves the button worked all along.
        underneath.RectTransform!.Stretch();
        underneath.AddComponent<Image>();
        int gameTaps = 0;
        underneath.AddComponent<Button>().OnClick += () => gameTaps++;

        AdMediation.ShowRewardedVideo(m_Statuses.Collect(), "money", "", 0);
        var panel = Objects.FindObjectOfType<AdvertPanel>()!;
        Assert.Equal("Reward in 5", panel.CountdownText);
        StepSeconds(2.5);
        // The time left is rounded up: after 2.5 of 5 seconds, 2.5 remain and the text reads 3.
        Assert.Equal("Reward in 3", panel.CountdownText);
        Tap(game);
        Assert.Equal(0, gameTaps);

        StepSeconds(3);
        Assert.Equal("Reward earned: close to collect it", panel.CountdownText);
        Tap(panel.CloseButton.SceneObject);

        Assert.Equal(["success"], m_Statuses);
        Assert.Null(Objects.FindObjectOfType<AdvertPanel>());
        Tap(game);
        Assert.Equal(1, gameTaps);
    }

    [Fact]
    public void The_banner_strip_is_on_screen_only_while_a_banner_is_shown()
    {
        static SceneObject? Strip() => Objects.Find("Banner");
        AdMediation.ShowBanner();
        Step();
        // One frame after the request the banner is still loading, and a loading banner has no
        // strip.
        Assert.Null(Strip());

        StepSeconds(AdMediation.BannerLoadSeconds + 0.1);
        Assert.NotNull(Strip());
        Assert.Equal(AdMediation.BannerHeight, Strip()!.RectTransform!.Size.Y, 1e-3f);

        AdMediation.HideBanner();
        Assert.Null(Strip());
    }
}
