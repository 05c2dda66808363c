using System.Diagnostics;
using Kitroom.Content;
using Kitroom.Content.Autoplay;
using Kitroom.Content.Scenes;
using Kitroom.Content.Startup;
using Kitroom.Engine;
using Kitroom.Desktop.Options;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Desktop.Host;

/// <summary>
/// One run of the game, window or not: the data folder, the log, the settings, the store, the content
/// and the frame loop, and the autoplay when asked for. Disposing it quits cleanly: components hear of
/// it, the analytics journal closes and the store is flushed.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>The first scene: consent on a first run, then the game.</summary>
    public const int FirstScene = 0;

    /// <summary>The game time of one frame when it does not follow the clock: headless, or with <c>--fixed-step</c>.</summary>
    public const double FixedStep = 1.0 / 60.0;

    /// <summary>Logged once a start's first game scene is built and its garbage collected.</summary>
    private const string StartBuildCollectedLine = "Start-up garbage collected in {0} ms; {1} MiB of managed heap in use";

    private readonly CancellationTokenSource m_Quitting = new();
    private bool m_Disposed;
    private bool m_StartBuildCollected;

    public GameSession(DesktopOptions options)
    {
        // The run's world first: everything below (log, settings, store) is kept in it.
        GameLoop.Reset();
        Options = options;
        DataDir = DataFolder.Resolve(options.DataDir);
        DataFolder.Use(DataDir);
        Log.ClearSinks();
        Log.AddSink(new ConsoleLogSink());
        Log.AddSink(new FileLogSink(DataFolder.LogsPath(DataDir)));
        Rng.Seed(options.Seed ?? Environment.TickCount);

        Settings = GameSettingsFile.Load(DataFolder.SettingsPath(DataDir)).WithOverrides(new SettingsOverrides
        {
            TimeEndpoint = options.TimeEndpoint,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            AdsEnabled = options.NoAds ? false : null,
        });
        GameSettingsFile.Use(Settings);

        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(DataDir)));
        AnalyticsJournal.Open(DataFolder.AnalyticsPath(DataDir));
        Screen.SetSize(Settings.WindowWidth, Settings.WindowHeight);
        ContentRegistry.Register(opensOnKitRoom: !GameManager.FirstTime);
        // From here on the game scene's models and pictures are read, or made, off the main thread; its first load waits for them.
        GameContent.UseDataFolder(DataDir);
        Preparation = SceneManager.Prepare(GameScene.Number);
        if (options.Autoplay) Autoplay = new AutoplayDriver(Input);
        Log.Info("Kitroom started, data in {0}", DataDir);
        World = World.Current;
    }

    /// <summary>The run's world, for the flow that runs the frames when the session was set up on another.</summary>
    public World World { get; }

    /// <summary>The game scene's content in the making, until its first load.</summary>
    public ScenePreparation? Preparation { get; }

    public DesktopOptions Options { get; }
    public GameSettingsFile Settings { get; }
    public string DataDir { get; }
    public InputDriver Input { get; } = new();
    public AutoplayDriver? Autoplay { get; }
    public int FramesRun { get; private set; }

    public void Start()
    {
        if (Options.Step is { } step) StepSandbox.Open(step);
        else SceneManager.LoadImmediately(FirstScene);
    }

    internal StartupClock Clock { get; } = new();

    /// <summary>
    /// Called by the runner once a frame is on screen (or, headless, done). Once the game takes input, the models
    /// and pictures the cache still lacks are made into it in the background, for the next start.
    /// </summary>
    public void FrameShown()
    {
        if (Clock.FrameShown(TakesInput)) GameContent.Current.FillCacheInBackground(m_Quitting.Token);
    }

    /// <summary>Whether the frame shows a screen the player can use: the consent panel, or a step of the game scene.</summary>
    private static bool TakesInput => SceneManager.ActiveScene == GameScene.Number
        ? !ScreenStepManager.IsInstanceNull && ScreenStepManager.Instance.m_iCurrentStepIndex >= 0
        : !BrannicAnalytics.IsCompliant;

    /// <summary>One frame of the game, then the autoplay's look at what it shows.</summary>
    public void Tick(double realDeltaSeconds)
    {
        GameLoop.Tick(realDeltaSeconds, Input.NextFrame());
        FramesRun++;
        CollectStartBuild();
        Autoplay?.Update();
    }

    /// <summary>
    /// Once, when the start has built the first game scene and before that scene's first frame is drawn: building
    /// it left megabytes of garbage (decoded pictures, meshes, lists), and one full collection gives them back to
    /// the system before the frame adds the driver's textures and programs, so the start's peak memory is lower by
    /// about that much. The collection takes a few milliseconds of a frame that is long anyway.
    /// </summary>
    private void CollectStartBuild()
    {
        if (m_StartBuildCollected || SceneManager.ActiveScene != GameScene.Number) return;
        m_StartBuildCollected = true;
        var clock = Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info(StartBuildCollectedLine, clock.ElapsedMilliseconds, GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024));
    }

    /// <summary>Whether the run is over, and with which exit code: the frame budget, the levels asked for, or a stuck step.</summary>
    public bool IsFinished(out int exitCode)
    {
        exitCode = 0;
        if (Autoplay is { IsStuck: true })
        {
            Console.Error.WriteLine($"Kitroom: autoplay is stuck at {Autoplay.StuckStep}");
            exitCode = ExitCodes.Stuck;
            return true;
        }
        if (Autoplay != null && Options.Levels is int levels && Autoplay.CompletedLevels >= levels)
        {
            Log.Info("Autoplay completed {0} levels", Autoplay.CompletedLevels);
            return true;
        }
        return Options.Frames is int n && FramesRun >= n;
    }

    /// <summary>Notes the signal that ends the run; the exit code that reports it.</summary>
    internal int StoppedBy(StopSignals signals)
    {
        Log.Info("Stopping on {0}", signals.Name);
        return signals.ExitCode;
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        m_Quitting.Cancel();
        GameLoop.Quit();
        Autoplay?.Dispose();
        AnalyticsJournal.Close();
        PrefStore.Close();
        StartupClock.LogPeakMemory();
        Log.Info("Kitroom stopped after {0} frames", FramesRun);
        // Nothing of the run is left behind for a next session in this process.
        GameLoop.Reset();
    }
}
