using BenchmarkDotNet.Attributes;
using Kitroom.Content;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// The reload of the game scene that starts every level after the first: the old scene taken down, the new one
/// built and its first frame run, once the run's content exists.
/// </summary>
[MemoryDiagnoser]
public class SceneReloadBenchmarks
{
    private const double Frame = 1.0 / 60.0;

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        PrefStore.Open(new MemoryPrefBackend());
        PrefStore.SetInt("FirstTime", 0);
        ContentRegistry.Register();
        SceneManager.LoadImmediately(1);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameLoop.Reset();
        PrefStore.Close();
    }

    [Benchmark]
    public void ReloadGameScene()
    {
        SceneManager.LoadScene(1);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
    }
}
