using Kitroom.Desktop.Canvas;
using Kitroom.Desktop.Host;
using Kitroom.Desktop.Options;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>The real window: a resizable portrait window, one game frame per rendered frame.</summary>
internal sealed class WindowRunner
{
    private readonly Task<GameSession> m_Starting;
    private readonly DesktopOptions m_Options;
    private readonly StopSignals m_Signals;
    private GameSession m_Session = null!;
    private int m_AppliedFrameRate = int.MinValue;
    private string? m_PendingShot;
    private bool m_Minimised;
    private int m_ShotCount;
    private bool m_ShotsFailing;

    /// <summary>A window for the session <paramref name="starting"/> sets up meanwhile, with the options it was given.</summary>
    public WindowRunner(Task<GameSession> starting, DesktopOptions options, StopSignals signals)
    {
        m_Starting = starting;
        m_Options = options;
        m_Signals = signals;
    }

    /// <summary>Runs until the window closes, Escape is pressed, a stop signal comes or the run is over; returns the exit code.</summary>
    public int Run()
    {
        var o = m_Options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool multisampled = Multisampling.Wanted();
        Raylib.SetConfigFlags(multisampled ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        // Opened before the settings are read, at the size asked for or the usual one; the settings may want another.
        Raylib.InitWindow(o.WindowWidth ?? GameSettingsFile.DefaultWindowWidth, o.WindowHeight ?? GameSettingsFile.DefaultWindowHeight, "Kitroom");
        bool ready = Raylib.IsWindowReady();
        try
        {
            JoinSession();
        }
        catch
        {
            if (ready) Raylib.CloseWindow();
            throw;
        }
        if (!ready)
        {
            Console.Error.WriteLine("Kitroom: the window could not be opened with OpenGL 3.3; run it with --headless to play without one.");
            m_Session.Dispose();
            return ExitCodes.NoWindow;
        }
        if (!multisampled) Log.Info("No graphics card found: the window draws without multisampling");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (Raylib.GetScreenWidth() != Screen.Width || Raylib.GetScreenHeight() != Screen.Height) Raylib.SetWindowSize(Screen.Width, Screen.Height);
        FitToMonitor();
        if (o.Fullscreen) ToggleFullScreen();
        var input = new RaylibInput();
        var scene = new SceneRenderer();
        var canvas = new CanvasRenderer();
        try
        {
            m_Session.Start();
            ShowStartupScene(scene, canvas);
            if (m_Session.Autoplay != null && o.ScreenshotDir != null)
                m_Session.Autoplay.StepShown += (index, name) => m_PendingShot = StepShotPath(o.ScreenshotDir, index, name);
            return Loop(input, scene, canvas);
        }
        finally
        {
            m_Session.Dispose();
            canvas.Dispose();
            scene.Dispose();
            input.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(RaylibInput input, SceneRenderer scene, CanvasRenderer canvas)
    {
        var o = m_Session.Options;
        while (!Raylib.WindowShouldClose())
        {
            if (m_Signals.Requested) return m_Session.StoppedBy(m_Signals);
            ApplyFrameRate();
            // Under autoplay the script is the only player: the real mouse would move its pointer away.
            input.Feed(m_Session.Autoplay == null ? m_Session.Input : null, Raylib.GetScreenHeight());
            if (input.WasPressed(Key.Escape)) break;
            if (input.WasPressed(Key.F11)) ToggleFullScreen();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Screen.SetSize(w, h);
            GameLoop.SetFocus(Raylib.IsWindowFocused());
            SetMinimised(Raylib.IsWindowMinimized());

            m_Session.Tick(o.FixedStep ? GameSession.FixedStep : Raylib.GetFrameTime());

            bool last = m_Session.IsFinished(out int code);
            Raylib.BeginDrawing();
            Draw(scene, canvas, w, h);
            if (m_PendingShot != null)
            {
                SaveScreenshot(m_PendingShot);
                m_PendingShot = null;
            }
            if (last && o.Screenshot != null) SaveScreenshot(o.Screenshot);
            Raylib.EndDrawing();
            m_Session.FrameShown();
            if (last) return code;
        }
        return ExitCodes.Ok;
    }

    /// <summary>
    /// Waits for the session set up on a worker and makes its world this flow's: the frames run here, and a world
    /// set on another flow does not come back to this one by itself.
    /// </summary>
    private void JoinSession()
    {
        m_Session = m_Starting.GetAwaiter().GetResult();
        World.Current = m_Session.World;
    }

    /// <summary>
    /// Puts the start-up scene on screen before its first frame runs: that frame may load the game scene, and the
    /// player sees the title rather than an empty window while it is built.
    /// </summary>
    private void ShowStartupScene(SceneRenderer scene, CanvasRenderer canvas)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Screen.SetSize(w, h);
        Raylib.BeginDrawing();
        Draw(scene, canvas, w, h);
        Raylib.EndDrawing();
        m_Session.FrameShown();
    }

    private static void Draw(SceneRenderer scene, CanvasRenderer canvas, int w, int h)
    {
        Raylib.ClearBackground(new Color(24, 26, 34, 255));
        scene.Draw(w, h);
        canvas.Draw(w, h);
    }

    /// <summary>A window asked for larger than the screen it opens on is made to fit it, keeping its shape, and centred.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var (fw, fh) = WindowFit.Within(w, h, mw, mh);
        if ((fw, fh) == (w, h)) return;
        Log.Info("The window of {0}x{1} is larger than the screen of {2}x{3}; it opens at {4}x{5}.", w, h, mw, mh, fw, fh);
        Raylib.SetWindowSize(fw, fh);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - fw) / 2, (int)origin.Y + (mh - fh) / 2);
    }

    /// <summary>
    /// Full screen is a borderless window over the whole monitor at its own resolution, so the game lays out
    /// for the screen's real size; raylib's other full-screen mode would switch the monitor to the window's
    /// size instead. Toggling again gives the window its place and size back.
    /// </summary>
    private static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>A minimised window is the desktop's paused application: components hear of both edges.</summary>
    private void SetMinimised(bool minimised)
    {
        if (minimised == m_Minimised) return;
        m_Minimised = minimised;
        GameLoop.SetPaused(minimised);
    }

    private void ApplyFrameRate()
    {
        // A fixed step plays the same whatever the clock says, so waiting for the clock gains nothing: its frames
        // come as fast as they are drawn, as headless ones do.
        int fps = m_Options.FixedStep ? 0 : GameLoop.TargetFrameRate;
        if (fps == m_AppliedFrameRate) return;
        m_AppliedFrameRate = fps;
        Raylib.SetTargetFPS(Math.Max(0, fps));
    }

    private string StepShotPath(string dir, int index, string name)
    {
        var safe = new string(name.Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray());
        return Path.Combine(dir, $"{++m_ShotCount:D3}-step{index:D2}-{safe}.png");
    }

    /// <summary>
    /// Reads the frame just drawn, before it is presented. A folder that fails (removed, full, turned into a
    /// file) is reported once, and again only after a picture was saved since: the run goes on without it.
    /// </summary>
    private void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        string? problem;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            problem = Raylib.ExportImage(image, path) ? null : "the picture could not be written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (problem == null)
        {
            m_ShotsFailing = false;
            Log.Info("Screenshot saved to {0}", path);
        }
        else if (!m_ShotsFailing)
        {
            m_ShotsFailing = true;
            Log.Error("Could not save the screenshot to {0} ({1}); the run goes on without screenshots until one can be saved.", path, problem);
        }
    }
}
