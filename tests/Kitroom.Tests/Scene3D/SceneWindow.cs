using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;
using Raylib_cs;

namespace Kitroom.Kitroom.Tests.Scene3D;

/// <summary>
/// A small raylib window with a scene renderer, shared by the tests of a class. <see cref="Frame"/> draws the
/// world once and returns the picture on screen, top row first as image files store it.
/// </summary>
public sealed class SceneWindow : IDisposable
{
    public const int Width = 240, Height = 160;

    private SceneRenderer? m_Renderer;

    public SceneRenderer Renderer
    {
        get
        {
            if (m_Renderer != null) return m_Renderer;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Kitroom scene test");
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("raylib could not open a window with OpenGL 3.3");
            return m_Renderer = new SceneRenderer();
        }
    }

    public Image Frame()
    {
        var renderer = Renderer;
        Screen.SetSize(Width, Height);
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(Width, Height);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    public void Dispose()
    {
        if (m_Renderer == null) return;
        m_Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
