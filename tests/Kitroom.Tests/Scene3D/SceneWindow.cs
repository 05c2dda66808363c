using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;
using Raylib_cs;

namespace Kitroom.Kitroom.Tests.Scene3D;

/// <summary>
/// A small window with a scene renderer, shared by the tests of a class and opened by the first that draws.
/// <see cref="Frame"/> plays one frame of the world and returns the picture on screen.
/// </summary>
public sealed class SceneWindow : IDisposable
{
    public const int Width = 240, Height = 160;

    private TestWindow? m_Window;
    private SceneRenderer? m_Renderer;

    public Image Frame()
    {
        m_Window ??= new TestWindow(Width, Height, "Kitroom scene test");
        m_Renderer ??= new SceneRenderer();
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        return m_Window.Frame(m_Renderer.Draw);
    }

    /// <summary>Replaces the renderer with a new one, which has compiled no program yet.</summary>
    public void NewRenderer()
    {
        m_Renderer?.Dispose();
        m_Renderer = null;
    }

    public void Dispose()
    {
        m_Renderer?.Dispose();
        m_Window?.Dispose();
    }
}
