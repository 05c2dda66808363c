using Kitroom.Content;
using Kitroom.Content.Autoplay;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Scenes;
using Kitroom.Content.Startup;
using Kitroom.Desktop.Host;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Services;

/// <summary>The real start-up scene in front of the real game scene, played through taps.</summary>
public sealed class StartupSceneTests : ServicesFixture
{
    public StartupSceneTests() => ContentRegistry.Register();

    private void LaunchAgain()
    {
        Restart();
        ContentRegistry.Register();
    }

    private static SceneObject? ConsentPanel() => Objects.Find("Consent");

    private void Accept() => Tap(ConsentPanel()!.GetComponentInChildren<UIButton>()!.SceneObject);

    [Fact]
    public void The_very_first_run_asks_for_consent_and_then_lets_the_game_in_without_the_services()
    {
        SceneManager.LoadImmediately(StartupScene.Number);
        StepSeconds(2);
        Assert.Equal(StartupScene.Number, SceneManager.ActiveScene);
        Assert.NotNull(ConsentPanel());
        Assert.Null(Objects.Find("LoadingScreen"));

        Accept();
        // The load meanwhile prepared the game's content off the main thread; the game comes in once it is made.
        StepUntil(() => SceneManager.ActiveScene == GameScene.Number);
        Step();

        Assert.False(ScreenStepManager.IsInstanceNull);
        Assert.True(BrannicAnalytics.IsCompliant);
        Assert.False(ProgressionAnalytics.IsInitialized);
        // The first design step starts the level: only service 2, which has no start of its own, hears of it.
        Assert.Equal(["analytics2 event level_start"], Lines().Select(l => $"{l.Service} {l.Kind} {l.Name}"));
    }

    [Fact]
    public void A_later_run_starts_the_services_and_goes_straight_to_the_game()
    {
        SceneManager.LoadImmediately(StartupScene.Number);
        Step();
        Accept();
        StepSeconds(1);
        LaunchAgain();
        GameSettingsFile.Use(new GameSettingsFile { AttributionKey = "K1TR00MATTR1BUT10NKEY0123456789A" });

        SceneManager.LoadImmediately(StartupScene.Number);
        Assert.Null(ConsentPanel());
        Step(2);

        Assert.Equal(GameScene.Number, SceneManager.ActiveScene);
        Assert.Equal(["analytics1 initialize", "social initialize", "attribution connect"],
            Lines().SkipWhile(l => l.Service == "analytics2").Take(3).Select(l => $"{l.Service} {l.Kind}"));
        // The default settings carry no social ids: the SDK fails to start, which is only logged.
        Assert.Equal("failed", Lines("social")[0].Text);
        Assert.True(Logged.Contains(LogLevel.Warning, "social SDK"));
    }

    [Fact]
    public void A_later_run_shows_the_loading_screen_filling_until_the_game_content_is_ready()
    {
        var jobs = Enumerable.Range(0, 5).Select(_ => new SemaphoreSlim(0)).ToArray();
        SceneManager.Register(GameScene.Number, GameScene.Build, [.. jobs.Select(job => (Action)(() => job.Wait(TimeSpan.FromSeconds(30))))]);
        SceneManager.Prepare(GameScene.Number);
        BrannicAnalytics.IsCompliant = true;
        SceneManager.LoadImmediately(StartupScene.Number);
        var progress = Objects.FindObjectOfType<StartupProgress>()!;
        Assert.NotNull(Objects.Find("LoadingScreen"));

        jobs[0].Release();
        StepUntil(() => progress.Shown > 0.19f);
        Assert.Equal(StartupScene.Number, SceneManager.ActiveScene);
        jobs[1].Release();
        jobs[2].Release();
        StepUntil(() => progress.Shown > 0.59f);
        StepSeconds(1);
        Assert.InRange(progress.Shown, 0.59f, 0.6f);
        Assert.Equal(StartupScene.Number, SceneManager.ActiveScene);

        jobs[3].Release();
        jobs[4].Release();
        StepUntil(() => SceneManager.ActiveScene == GameScene.Number);
        Step();
        Assert.False(ScreenStepManager.IsInstanceNull);
    }

    [Fact]
    public void A_returning_players_start_leaves_the_cut_icons_to_the_design_screen()
    {
        var designFirst = SceneManager.Prepare(GameScene.Number)!;
        StepUntil(() => designFirst.IsDone);
        LaunchAgain();
        ContentRegistry.Register(opensOnKitRoom: true);

        var kitRoomFirst = SceneManager.Prepare(GameScene.Number)!;

        // In their place, one job draws the walls and floor of the room it opens on.
        Assert.Equal(designFirst.Jobs - CatalogueData.Cuts.Length + 1, kitRoomFirst.Jobs);
        StepUntil(() => kitRoomFirst.IsDone);
    }

    /// <summary>Steps frames, as the window does while the work goes on behind, until the condition holds.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the start-up did not get there in time");
            Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_ads_and_haptics_managers_outlive_the_level_scenes()
    {
        BrannicAnalytics.IsCompliant = true;
        SceneManager.LoadImmediately(StartupScene.Number);
        Step(2);
        var ads = BrannicAdsManager.Instance;
        var haptics = HapticManager.Instance;
        StepSeconds(1);
        GameManager.Instance.ReloadGame();
        StepSeconds(1);

        Assert.Same(ads, BrannicAdsManager.Instance);
        Assert.Same(haptics, HapticManager.Instance);
        Assert.InRange(BrannicAdsManager.adsTimer, 27.9f, 28.1f);
        Assert.DoesNotContain(Logged.Entries, e => e.Text.StartsWith("[Singleton]", StringComparison.Ordinal));
    }

    [Fact]
    public void Autoplay_accepts_the_consent_and_watches_adverts_to_the_end()
    {
        using var driver = new AutoplayDriver(Input);
        void Play(Func<bool> until)
        {
            for (int frame = 0; frame < 60 * 30 && !until() && !driver.IsStuck; frame++)
            {
                Step();
                driver.Update();
            }
            Assert.False(driver.IsStuck, driver.StuckStep);
        }
        SceneManager.LoadImmediately(StartupScene.Number);

        Play(() => SceneManager.ActiveScene == GameScene.Number);
        Assert.True(BrannicAnalytics.IsCompliant);

        var statuses = new List<string>();
        // The scene loads in the background, so how many frames its load takes follows the machine's load; an
        // interstitial may then be on screen as the step shows. The autoplay watches it out before the request.
        Play(() => !ScreenStepManager.IsInstanceNull && ScreenStepManager.Instance.m_iCurrentStepIndex == 5 && AdMediation.Showing == null);
        AdMediation.ShowRewardedVideo(statuses.Collect(), "unlockPremium", "", 0);
        Play(() => statuses.Count > 0);

        Assert.Equal(["success"], statuses);
        Play(() => ScreenStepManager.Instance.m_iCurrentStepIndex == 6);
    }

    [Fact]
    public void The_settings_button_of_the_home_panel_switches_vibrations()
    {
        Kitroom.Engine.Storage.PrefStore.SetInt("FirstTime", 0);
        SceneManager.LoadImmediately(GameScene.Number);
        Step();
        Assert.Equal("Home", ScreenStepManager.Instance.UIScreenManager.currentScreen!.stepManager.currentStep!.StepName);
        var button = Objects.Find("Vibrations")!;
        var toggle = button.GetComponent<TogVib>()!;
        var icon = button.GetComponent<Kitroom.Engine.UI.Image>()!;
        Assert.Same(toggle.m_OnSprite, icon.Sprite);
        // A panel just shown lets taps pass for a moment.
        StepSeconds(UIScreenStep.SettleSeconds);

        Tap(button);
        Assert.Equal(0, Kitroom.Engine.Storage.PrefStore.GetInt("_HapticsOn"));
        Assert.False(HapticsPackage.HapticsEnabled);
        Assert.Same(toggle.m_OffSprite, icon.Sprite);

        Tap(button);
        Assert.True(TogVib.HapticsOn);
        Assert.Same(toggle.m_OnSprite, icon.Sprite);
    }
}
