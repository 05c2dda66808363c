using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Kitroom.Content;
using Kitroom.Content.Caching;
using Kitroom.Content.Startup;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// The first build of the game scene in a fresh process, as a returning player's start does it: the content
/// prepared from a filled cache the way the program prepares it, then the scene built and its first two frames
/// run. Every launch is a new process, so what is timed is the first build, code compiled on the way included;
/// what it allocates (and what the preparation before it allocated) is printed after the runs.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class FirstSceneBuildBenchmarks
{
    private const double Frame = 1.0 / 60.0;
    private string m_DataFolder = "";
    private long m_PreparationBytes;
    private long m_BuildBytes;

    [GlobalSetup]
    public void Setup()
    {
        m_DataFolder = Path.Combine(Path.GetTempPath(), "kitroom-bench-build-" + Guid.NewGuid().ToString("N"));
        var version = ContentVersion.Of(FontLibrary.Default);
        // Filled once, as a player's earlier runs leave it, outside the measured process's own preparation.
        new GameContent(() => ContentCache.Open(m_DataFolder, version)).FillCache(Environment.ProcessorCount, CancellationToken.None);

        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        PrefStore.Open(new MemoryPrefBackend());
        BrannicAnalytics.IsCompliant = true;
        PrefStore.SetInt("FirstTime", 0);
        ContentRegistry.Register();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        GameContent.UseDataFolder(m_DataFolder);
        SceneManager.Prepare(1)!.Completion.GetAwaiter().GetResult();
        m_PreparationBytes = GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    [Benchmark]
    public void FirstGameSceneBuild()
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        SceneManager.LoadImmediately(1);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
        GameLoop.Tick(Frame, InputSnapshot.Empty);
        m_BuildBytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        if (ScreenStepManager.IsInstanceNull || ScreenStepManager.Instance.m_iCurrentStepIndex < 0)
            throw new InvalidOperationException("The game scene did not start: nothing would be measured");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// first build allocated {m_BuildBytes / 1048576.0:F1} MiB; the preparation before it {m_PreparationBytes / 1048576.0:F1} MiB");
        GameLoop.Reset();
        PrefStore.Close();
        Directory.Delete(m_DataFolder, recursive: true);
    }
}
