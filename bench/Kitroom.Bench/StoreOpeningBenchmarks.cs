using BenchmarkDotNet.Attributes;
using Kitroom.Content;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

namespace Kitroom.Bench;

/// <summary>
/// What a save full of finished jerseys costs a returning player: opening the store, the earning loops' start
/// in the first scene of a run and in every later one, and loading the game scene again for the next level.
/// None of it may grow with the number of jerseys beyond a small record each. The managed heap after opening is
/// printed with the results.
/// </summary>
[MemoryDiagnoser]
public class StoreOpeningBenchmarks
{
    private string m_Folder = "";
    private SceneObject? m_Managers;

    [Params(0, 500, 5_000)]
    public int Jerseys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = BenchSaves.Folder(Jerseys);
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        long empty = GC.GetTotalMemory(forceFullCollection: true);
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        long opened = GC.GetTotalMemory(forceFullCollection: true);
        StartEarning();
        long earning = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// {Jerseys} jerseys: managed heap +{(opened - empty) / 1048576.0:F1} MiB after opening, " +
                          $"+{(earning - empty) / 1048576.0:F1} MiB with the earning started");
        StopEarning();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrefStore.Close();
        GameLoop.Reset();
    }

    [IterationSetup(Targets = [nameof(OpenStore), nameof(StartEarningInTheFirstScene)])]
    public void CloseStore()
    {
        PrefStore.Close();
        GameLoop.Reset();
    }

    [IterationCleanup(Targets = [nameof(StartEarningInTheFirstScene), nameof(StartEarningInALaterScene)])]
    public void StopEarning()
    {
        if (m_Managers != null) Objects.DestroyImmediate(m_Managers);
        m_Managers = null;
    }

    [Benchmark]
    public void OpenStore() => PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));

    /// <summary>The first scene of a run: the records' small fields are read from their heads.</summary>
    [Benchmark]
    public void StartEarningInTheFirstScene()
    {
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        StartEarning();
    }

    /// <summary>Every later scene: what the run already read is kept.</summary>
    [Benchmark]
    public void StartEarningInALaterScene() => StartEarning();

    private void StartEarning()
    {
        m_Managers = new SceneObject("Progression");
        m_Managers.AddComponent<JerseyProgressManager>();
        m_Managers.AddComponent<JerseyCollectionManager>();
    }
}
