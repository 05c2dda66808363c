using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Storage;

namespace Kitroom.Bench;

/// <summary>
/// The cost of a flush must follow what changed, not how much is stored: a save holding many finished
/// jerseys still flushes within a frame.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int DirtyKeys = 10;

    private string m_Folder = "";
    private string[] m_Keys = [];
    private int m_Round;

    [Params(1_000, 10_000, 100_000)]
    public int StoredKeys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "kitroom-bench-" + Guid.NewGuid().ToString("N"));
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        for (int i = 0; i < StoredKeys; i++) PrefStore.SetString("key" + i, "value of key " + i);
        PrefStore.Save();
        // Spread the rewritten keys over the whole table so the b-tree is walked, not one hot page.
        m_Keys = Enumerable.Range(0, DirtyKeys).Select(i => "key" + (i * (StoredKeys / DirtyKeys))).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrefStore.Close();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void SaveTenDirtyKeys()
    {
        m_Round++;
        foreach (string key in m_Keys) PrefStore.SetInt(key, m_Round);
        PrefStore.Save();
    }
}
