using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Services;

/// <summary>A later run: consent given, the services started by the start-up component, the game scene loaded.</summary>
public abstract class AnalyticsFixture : ServicesFixture
{
    protected const string AttributionKey = "K1TR00MATTR1BUT10NKEY0123456789A";

    protected BrannicAnalytics StartServices(bool attributionEvents = true)
    {
        GameSettingsFile.Use(new GameSettingsFile { AttributionKey = AttributionKey });
        SceneManager.Register(BrannicAnalytics.GameScene, () => { });
        BrannicAnalytics.IsCompliant = true;
        var holder = new SceneObject("Analytics");
        holder.SetActive(false);
        var analytics = holder.AddComponent<BrannicAnalytics>();
        analytics.useAttribution = true;
        analytics.useAttributionEvents = attributionEvents;
        holder.SetActive(true);
        Step(2);
        return analytics;
    }

    /// <summary>The lines written after the services' own start-up lines.</summary>
    protected List<AnalyticsLine> Events() =>
        Lines().Where(l => l.Kind is not ("initialize" or "connect" or "activate")).ToList();
}
