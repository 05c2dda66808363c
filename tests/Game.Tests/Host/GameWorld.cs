using Kitroom.Content.Autoplay;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Host;

/// <summary>
/// An empty world for each test: fresh in-memory store, captured log, outside services as at launch, a
/// scripted pointer and keyboard, and frames stepped at 60 per second.
/// </summary>
public abstract class GameWorld : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public readonly InputDriver Input = new();
    public readonly CaptureLogSink Logged = new();
    public MemoryPrefBackend Store { get; private set; } = new();

    protected GameWorld()
    {
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        SceneManager.ClearRegistrations();
        ResetServices();
        PrefStore.Open(Store);
        Log.ClearSinks();
        Log.AddSink(Logged);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(Frame, Input.NextFrame());
    }

    /// <summary>Presses on the element's centre and releases a frame later, as a finger would.</summary>
    public void Tap(SceneObject element)
    {
        var at = PlayerAction.ScreenCentre(element);
        Input.PointerDown(at.X, at.Y);
        Input.PointerUp();
        Step(2);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-9));

    /// <summary>Quits and starts the game again on the same save.</summary>
    public void RestartStore()
    {
        PrefStore.Close();
        PrefStore.Open(Store);
    }

    /// <summary>The services keep static state (advert cool-down, switches); a test must not inherit another's.</summary>
    protected static void ResetServices()
    {
        AdMediation.Reset();
        BrannicAdsManager.ResetStatics();
        BrannicAnalytics.ResetStatics();
        ProgressionAnalytics.Reset();
        EventAnalytics.Reset();
        AttributionClient.Reset();
        SocialSdk.Reset();
        HapticsPackage.Reset();
        GameSettingsFile.Use(new GameSettingsFile());
    }

    public virtual void Dispose()
    {
        GameLoop.Reset();
        ResetServices();
        PrefStore.Close();
        Log.ClearSinks();
        GC.SuppressFinalize(this);
    }
}
