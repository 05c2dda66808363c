using Kitroom.Content;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Bench;

/// <summary>The game scene as the headless program loads it: a fresh world on a 1080 × 1920 screen and an in-memory save.</summary>
internal static class GameSceneBench
{
    public static void Open()
    {
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        PrefStore.Open(new MemoryPrefBackend());
        ContentRegistry.Register();
        SceneManager.LoadImmediately(1);
    }

    public static void Close()
    {
        GameLoop.Reset();
        PrefStore.Close();
    }

    /// <summary>One frame as the window plays it: the game loop, then every canvas's draw list and meshes; returns the vertices.</summary>
    public static int FrameWithCanvas(InputSnapshot input)
    {
        GameLoop.Tick(1.0 / 60.0, input);
        int vertices = 0;
        var canvases = Canvas.Ordered;
        for (int c = 0; c < canvases.Count; c++)
        {
            var list = canvases[c].BuildDrawList();
            for (int i = 0; i < list.Count; i++) vertices += list[i].Graphic.GetMesh().VertexCount;
        }
        return vertices;
    }
}
