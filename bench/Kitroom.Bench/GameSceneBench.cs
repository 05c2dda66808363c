using Kitroom.Content;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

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
}
