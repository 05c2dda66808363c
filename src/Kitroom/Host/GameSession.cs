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
/// One run of the game, window or not: the data folder, the log, the store, the content and the frame
/// loop. Disposing it quits cleanly: components hear of it and the store is flushed.
/// </summary>
public sealed class GameSession : IDisposable
{
    private bool m_Disposed;

    public GameSession(DesktopOptions options)
    {
        Options = options;
        DataDir = DataFolder.Resolve(options.DataDir);
        Log.ClearSinks();
        Log.AddSink(new ConsoleLogSink());
        Log.AddSink(new FileLogSink(DataFolder.LogsPath(DataDir)));
        Rng.Seed(options.Seed ?? Environment.TickCount);
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(DataDir)));
        GameLoop.Reset();
        Screen.SetSize(options.WindowWidth ?? DesktopOptions.DefaultWidth, options.WindowHeight ?? DesktopOptions.DefaultHeight);
        Log.Info("Kitroom started, data in {0}", DataDir);
    }

    public DesktopOptions Options { get; }
    public string DataDir { get; }
    public InputDriver Input { get; } = new();
    public int FramesRun { get; private set; }

    /// <summary>Loads the first scene that content registered.</summary>
    public void Start(int firstScene) => SceneManager.LoadImmediately(firstScene);

    public void Tick(double realDeltaSeconds)
    {
        GameLoop.Tick(realDeltaSeconds, Input.NextFrame());
        FramesRun++;
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        GameLoop.Quit();
        GameLoop.Reset();
        PrefStore.Close();
        Log.Info("Kitroom stopped after {0} frames", FramesRun);
    }
}
