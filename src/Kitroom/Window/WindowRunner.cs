using Kitroom.Desktop.Canvas;
using Kitroom.Desktop.Host;
using Kitroom.Desktop.Options;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>The real window: a resizable portrait window, one game frame per rendered frame.</summary>
internal sealed class WindowRunner
{
    private readonly Task<GameSession> m_Starting;
    private readonly DesktopOptions m_Options;
    private GameSession m_Session = null!;
    private int m_AppliedFrameRate = int.MinValue;
    private string? m_PendingShot;
    private bool m_Minimised;
    private int m_ShotCount;

    /// <summary>A window for the session <paramref name="starting"/> is setting up meanwhile.</summary>
    public WindowRunner(Task<GameSession> starting, DesktopOptions options)
    {
        m_Starting = starting;
        m_Options = options;
    }

    /// <summary>Runs until the window closes, Escape is pressed, or the frame budget is spent; returns the exit code.</summary>
    public int Run()
    {
        var o = m_Options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        // Opened before the settings are read, at the size asked for or the usual one; the settings may want another.
        Raylib.InitWindow(o.WindowWidth ?? GameSettingsFile.DefaultWindowWidth, o.WindowHeight ?? GameSettingsFile.DefaultWindowHeight, "Kitroom");
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            m_Session = m_Starting.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        if (Raylib.GetScreenWidth() != Screen.Width || Raylib.GetScreenHeight() != Screen.Height) Raylib.SetWindowSize(Screen.Width, Screen.Height);
        if (o.Fullscreen) Raylib.ToggleFullscreen();
        var scene = new SceneRenderer();
        var canvas = new CanvasRenderer();
        try
        {
            m_Session.Start();
            ShowStartupScene(scene, canvas);
            if (m_Session.Autoplay != null && o.ScreenshotDir != null)
                m_Session.Autoplay.StepShown += (index, name) => m_PendingShot = StepShotPath(o.ScreenshotDir, index, name);
            return Loop(scene, canvas);
        }
        finally
        {
            m_Session.Dispose();
            canvas.Dispose();
            scene.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(SceneRenderer scene, CanvasRenderer canvas)
    {
        var o = m_Session.Options;
        while (!Raylib.WindowShouldClose())
        {
            ApplyFrameRate();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Screen.SetSize(w, h);
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) break;
            GameLoop.SetFocus(Raylib.IsWindowFocused());
            SetMinimised(Raylib.IsWindowMinimized());
            // Under autoplay the script is the only player: the real mouse would move its pointer away.
            if (m_Session.Autoplay == null) RaylibInput.Feed(m_Session.Input, h);

            m_Session.Tick(Raylib.GetFrameTime());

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

    /// <summary>A minimised window is the desktop's paused application: components hear of both edges.</summary>
    private void SetMinimised(bool minimised)
    {
        if (minimised == m_Minimised) return;
        m_Minimised = minimised;
        GameLoop.SetPaused(minimised);
    }

    private void ApplyFrameRate()
    {
        int fps = GameLoop.TargetFrameRate;
        if (fps == m_AppliedFrameRate) return;
        m_AppliedFrameRate = fps;
        Raylib.SetTargetFPS(Math.Max(0, fps));
    }

    private string StepShotPath(string dir, int index, string name)
    {
        var safe = new string(name.Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray());
        return Path.Combine(dir, $"{++m_ShotCount:D3}-step{index:D2}-{safe}.png");
    }

    /// <summary>Reads the frame just drawn, before it is presented.</summary>
    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) Log.Error("Could not save the screenshot to {0}", path);
            else Log.Info("Screenshot saved to {0}", path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
