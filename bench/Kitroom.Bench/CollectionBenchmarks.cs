using BenchmarkDotNet.Attributes;
using Enums;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

namespace Kitroom.Bench;

/// <summary>
/// Finished jerseys at the end of a level and in the store: storing one with five 512 × 512 maps must fit in a
/// level transition, and with a save holding 500 of them the store's listing, the revenue sum and the flush
/// after storing must stay within a frame. Maps are real pictures (a shirt, a fabric, a finish), so the JPEG
/// sizes are those of a played game.
/// </summary>
[MemoryDiagnoser]
public class CollectionBenchmarks
{
    private const int Stored = 500;

    private string m_Folder = "";
    private Material m_Jersey = null!;
    private JerseyCollectionManager m_Collection = null!;
    private string m_Record = "";
    private int m_NextKey;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "kitroom-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_Folder);
        GameLoop.Reset();
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        m_Jersey = BenchSaves.PaintedJersey();

        var managers = new SceneObject("Progression");
        managers.AddComponent<JerseyProgressManager>();
        m_Collection = managers.AddComponent<JerseyCollectionManager>();
        m_Collection.AddJerseyToCollection(m_Jersey, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        m_Record = PrefStore.GetString("JerseyTexturesPf_1");
        // The other records are copies of the first with their own id: the same size as a played save.
        for (int id = 2; id <= Stored; id++)
            PrefStore.SetString("JerseyTexturesPf_" + id, m_Record.Replace("{\"id\":1,", "{\"id\":" + id + ",", StringComparison.Ordinal));
        PrefStore.SetInt("JerseyLastId", Stored);
        PrefStore.Save();
        m_NextKey = Stored + 1;
        // First read of every record, as the game scene's earning loops do when it loads; later reads reuse it.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        m_Collection.GetJerseysTotalRevenue();
        Console.WriteLine($"// record of one jersey: {m_Record.Length / 1024} KiB of text; first read of {Stored}: {clock.Elapsed.TotalMilliseconds:F0} ms");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameLoop.Reset();
        PrefStore.Close();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void AddJerseyToCollection() =>
        m_Collection.AddJerseyToCollection(m_Jersey, JerseySportCategory.basketball, JerseyShapeCategory.longSleeveCollar, eShirt.Valdrenzo);

    [Benchmark]
    public int GetLastsJersey() => m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Count;

    [Benchmark]
    public float GetJerseysTotalRevenue() => m_Collection.GetJerseysTotalRevenue();

    /// <summary>The flush that follows storing one more jersey: its record is the one dirty key.</summary>
    [Benchmark]
    public void SaveAfterStoringAJersey()
    {
        PrefStore.SetString("JerseyTexturesPf_" + m_NextKey++, m_Record);
        PrefStore.Save();
    }
}
