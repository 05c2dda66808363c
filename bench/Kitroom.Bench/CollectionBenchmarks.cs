using BenchmarkDotNet.Attributes;
using Enums;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

namespace Kitroom.Bench;

/// <summary>
/// The kit room's questions to a save holding 500 finished jerseys, and the flush after storing one more: the
/// listing, the slots' occupants and the revenue sum come from the records' small fields, so each stays far
/// inside a frame; the flush hands one record to the writer thread.
/// </summary>
[MemoryDiagnoser]
public class CollectionBenchmarks
{
    private const int Stored = 500;

    private string m_Folder = "";
    private JerseyCollectionManager m_Collection = null!;
    private string[] m_Records = [];
    private string m_NextKey = "";
    private int m_Round;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = BenchSaves.Copy(Stored);
        GameLoop.Reset();
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        var managers = new SceneObject("Progression");
        managers.AddComponent<JerseyProgressManager>();
        m_Collection = managers.AddComponent<JerseyCollectionManager>();
        string record = PrefStore.GetString("JerseyTexturesPf_1");
        m_Records = [record, record.Replace("\"id\":1,", "\"id\":2,", StringComparison.Ordinal)];
        m_NextKey = "JerseyTexturesPf_" + (m_Collection.GetLastIdJersey() + 1);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchSaves.Discard(m_Folder);

    [Benchmark]
    public int GetLastsJersey() => m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Count;

    [Benchmark]
    public int GetJerseysShownInSlots() => m_Collection.GetJerseysShownInSlots(JerseySportCategory.soccer, eShirt.Custom, 6).Length;

    [Benchmark]
    public float GetJerseysTotalRevenue() => m_Collection.GetJerseysTotalRevenue();

    /// <summary>
    /// What the frame pays for the flush that follows storing a jersey: the record is handed to the writer thread.
    /// Every round writes the same key (a new text each time), so waiting writes merge instead of piling up.
    /// </summary>
    [Benchmark]
    public void SaveAfterStoringAJersey()
    {
        PrefStore.SetString(m_NextKey, m_Records[m_Round++ & 1]);
        PrefStore.Save();
    }
}
