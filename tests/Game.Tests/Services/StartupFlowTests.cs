/*
 * Follows the start-up component from launch into the game scene. Without consent it stays in
 * scene 0 until Initialize is called; with consent stored from an earlier run it starts the
 * services and loads scene 1 by itself. Tests load scene 0 directly and then step frames, since
 * the change of scene needs frames to pass. Scene builders must be registered before a load, and
 * again after each restart.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Services;

/// <summary>Scene 0 with the start-up component and a stand-in consent screen, and a game scene that marks itself.</summary>
public sealed class StartupFlowTests : ServicesFixture
{
    /// <summary>
    /// Assigned whenever scene 0 is built, so after a relaunch it refers to the new run's object.
    /// </summary>
    private SceneObject? m_Consent;

    public StartupFlowTests() => RegisterScenes();

    private void RegisterScenes()
    {
        SceneManager.Register(0, () =>
        {
            m_Consent = new SceneObject("Consent");
            var holder = new SceneObject("Analytics");
            var analytics = holder.AddComponent<BrannicAnalytics>();
            analytics.m_Container = m_Consent;
            analytics.useAttribution = true;
            analytics.useSocialSdk = true;
            analytics.socialAppId = "4815162342";
            analytics.socialClientToken = "token";
        });
        SceneManager.Register(1, () => new SceneObject("Game"));
    }

    private void LaunchAgain()
    {
        Restart();
        // Restart puts a fresh world in place, so the scenes and the settings in use are handed
        // over again before scene 0 loads.
        RegisterScenes();
        GameSettingsFile.Use(new GameSettingsFile { AttributionKey = "K1TR00MATTR1BUT10NKEY0123456789A" });
    }

    [Fact]
    public void The_first_run_waits_for_consent_then_lets_the_game_in_without_services()
    {
        SceneManager.LoadImmediately(0);
        StepSeconds(2);
        Assert.Equal(0, SceneManager.ActiveScene);
        Assert.True(m_Consent!.ActiveSelf);
        Assert.False(BrannicAnalytics.IsCompliant);

        BrannicAnalytics.Instance.Initialize();
        Step(2);

        Assert.Equal(1, SceneManager.ActiveScene);
        Assert.NotNull(Objects.Find("Game"));
        Assert.True(BrannicAnalytics.IsCompliant);
        // False after consent given in this run, true in the later run that starts with consent
        // already stored.
        Assert.False(BrannicAnalytics.Instance.loadScene);
        Assert.False(ProgressionAnalytics.IsInitialized);
        Assert.Empty(Lines());
    }

    [Fact]
    public void Consent_given_before_the_background_load_began_still_lets_the_game_in()
    {
        SceneManager.LoadImmediately(0);
        // Only one frame passes before consent, against two seconds in the test above, so the
        // consent has to be remembered until the load can use it.
        Step();
        BrannicAnalytics.Instance.Initialize();
        StepSeconds(1);

        Assert.Equal(1, SceneManager.ActiveScene);
    }

    [Fact]
    public void A_later_run_starts_the_services_and_loads_the_game_at_once()
    {
        SceneManager.LoadImmediately(0);
        Step();
        BrannicAnalytics.Instance.Initialize();
        StepSeconds(1);
        LaunchAgain();

        SceneManager.LoadImmediately(0);
        Step();
        Assert.False(m_Consent!.ActiveSelf);
        Step();

        Assert.Equal(1, SceneManager.ActiveScene);
        Assert.True(BrannicAnalytics.Instance.loadScene);
        // The comparison covers the order as well as the set: attribution connects between the two
        // social steps.
        Assert.Equal(["analytics1 initialize", "social initialize", "attribution connect", "social activate"],
            Lines().Select(l => $"{l.Service} {l.Kind}"));
    }

    [Fact]
    public void The_start_up_component_survives_the_game_scene_and_times_levels_across_it()
    {
        // Stored consent is set directly, which skips a whole first run.
        BrannicAnalytics.IsCompliant = true;
        SceneManager.LoadImmediately(0);
        Step(2);
        var analytics = BrannicAnalytics.Instance;
        BrannicAnalytics.OnLevelStart();
        SceneManager.LoadScene(1);
        // The level clock started before the scene change, so about three seconds must be counted
        // through it; the range allows for frame rounding.
        StepSeconds(3);

        Assert.Same(analytics, BrannicAnalytics.Instance);
        Assert.False(analytics.IsDestroyed);
        Assert.InRange(BrannicAnalytics.timeSpend, 2.9f, 3.1f);
    }
}
