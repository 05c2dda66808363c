using Kitroom.Desktop.Host;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>The real window: a resizable portrait window, one game frame per rendered frame.</summary>
internal sealed class WindowRunner
{
    private readonly GameSession m_Session;
    private int m_AppliedFrameRate = int.MinValue;

    public WindowRunner(GameSession session) => m_Session = session;

    /// <summary>Runs until the window closes, Escape is pressed, or the frame budget is spent; returns the exit code.</summary>
    public int Run(int firstScene)
    {
        var o = m_Session.Options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Kitroom");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (o.Fullscreen) Raylib.ToggleFullscreen();
        try
        {
            m_Session.Start(firstScene);
            return Loop();
        }
        finally
        {
            m_Session.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        var o = m_Session.Options;
        while (!Raylib.WindowShouldClose())
        {
            ApplyFrameRate();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Screen.SetSize(w, h);
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) break;
            GameLoop.SetFocus(Raylib.IsWindowFocused());
            RaylibInput.Feed(m_Session.Input, h);

            m_Session.Tick(Raylib.GetFrameTime());

            bool last = o.Frames is int n && m_Session.FramesRun >= n;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 26, 34, 255));
            if (last && o.Screenshot != null) SaveScreenshot(o.Screenshot);
            Raylib.EndDrawing();
            if (last) break;
        }
        return 0;
    }

    private void ApplyFrameRate()
    {
        int fps = GameLoop.TargetFrameRate;
        if (fps == m_AppliedFrameRate) return;
        m_AppliedFrameRate = fps;
        Raylib.SetTargetFPS(Math.Max(0, fps));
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
