using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Services;

/// <summary>
/// An empty world with a fresh in-memory store, the outside services as at launch, analytics written to a
/// temporary folder and the log captured. <see cref="Restart"/> ends the run and starts the next one on the
/// same save, as quitting and launching the game again would.
/// </summary>
public abstract class ServicesFixture : IDisposable
{
    protected const double Frame = 1.0 / 60.0;
    protected static readonly DateTime Today = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    protected readonly InputDriver Driver = new();
    protected readonly CaptureLogSink Captured = new();
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "kitroom-services-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryPrefBackend m_Save = new();

    protected ServicesFixture()
    {
        Directory.CreateDirectory(Folder);
        Log.ClearSinks();
        Log.AddSink(Captured);
        StartRun();
    }

    protected string AnalyticsFolder => Path.Combine(Folder, "analytics");

    /// <summary>Quits the run (store flushed, every object gone, services forgotten) and launches the next.</summary>
    protected void Restart()
    {
        GameLoop.Quit();
        StartRun();
    }

    protected void Step(int frames = 1, double dt = Frame)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(dt, Driver.NextFrame());
    }

    protected void StepSeconds(double seconds, double dt = Frame) => Step((int)Math.Ceiling(seconds / dt - 1e-9), dt);

    /// <summary>Every analytics line written so far, in order.</summary>
    protected List<AnalyticsLine> Lines()
    {
        string path = AnalyticsJournal.FilePath(AnalyticsFolder, Today);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(AnalyticsLine.Parse).ToList();
    }

    protected List<AnalyticsLine> Lines(string service) => Lines().Where(l => l.Service == service).ToList();

    public void Dispose()
    {
        GameLoop.Reset();
        ResetServices();
        AnalyticsJournal.Close();
        PrefStore.Close();
        Log.ClearSinks();
        Log.AddSink(new ConsoleLogSink());
        SceneManager.ClearRegistrations();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void StartRun()
    {
        GameLoop.Reset();
        SceneManager.ClearRegistrations();
        ResetServices();
        PrefStore.Open(m_Save);
        AnalyticsJournal.Clock = static () => Today;
        AnalyticsJournal.Open(AnalyticsFolder);
    }

    private static void ResetServices()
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
}
