using BenchmarkDotNet.Attributes;
using Kitroom.Content;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// The game scene loaded again for the next level, headless, with an empty save and with thousands of stored
/// jerseys: the collection must not make it slower.
/// </summary>
[MemoryDiagnoser]
public class SceneReloadBenchmarks
{
    private const double Frame = 1.0 / 60.0;

    private string m_Folder = "";

    [Params(0, 5_000)]
    public int Jerseys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string folder = m_Folder = BenchSaves.Copy(Jerseys);
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(folder)));
        PrefStore.SetInt("FirstTime", 0);
        ContentRegistry.Register();
        SceneManager.LoadImmediately(1);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchSaves.Discard(m_Folder);

    [Benchmark]
    public void ReloadTheGameScene()
    {
        SceneManager.LoadImmediately(1);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
    }
}
