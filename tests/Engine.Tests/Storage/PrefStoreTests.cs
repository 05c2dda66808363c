using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Kitroom.Engine.Tests.Storage;

public sealed class PrefStoreTests : WorldFixture
{
    private readonly MemoryPrefBackend m_Backend = new();
    private readonly CaptureLogSink m_Log = new();
    private double m_Now = 100;

    public PrefStoreTests()
    {
        PrefStore.Clock = () => m_Now;
        PrefStore.Open(m_Backend);
        Log.AddSink(m_Log);
    }

    [Fact]
    public void Values_read_back_with_their_own_type_and_otherwise_give_the_default()
    {
        PrefStore.SetInt("Money", 42);
        PrefStore.SetFloat("_SpraySize", 0.25f);
        PrefStore.SetString("firstDate", "05/03/2024-14:07:09");

        Assert.Equal(42, PrefStore.GetInt("Money"));
        Assert.Equal(0.25f, PrefStore.GetFloat("_SpraySize"));
        Assert.Equal("05/03/2024-14:07:09", PrefStore.GetString("firstDate"));

        // A key of another type reads like an absent one.
        Assert.Equal(7, PrefStore.GetInt("firstDate", 7));
        Assert.Equal(0.5f, PrefStore.GetFloat("Money", 0.5f));
        Assert.Equal("none", PrefStore.GetString("_SpraySize", "none"));
        Assert.Equal(0, PrefStore.GetInt("absent"));
        Assert.Equal("", PrefStore.GetString("absent"));

        // Writing another type replaces the value.
        PrefStore.SetString("Money", "lots");
        Assert.Equal(-1, PrefStore.GetInt("Money", -1));
        Assert.Equal("lots", PrefStore.GetString("Money"));
    }

    [Fact]
    public void Deleting_a_key_removes_it_and_its_stored_copy()
    {
        PrefStore.SetInt("ChestKeys", 3);
        PrefStore.Save();

        PrefStore.DeleteKey("ChestKeys");
        Assert.False(PrefStore.HasKey("ChestKeys"));
        Assert.Equal(-1, PrefStore.GetInt("ChestKeys", -1));
        Assert.True(m_Backend.Entries.ContainsKey("ChestKeys"));

        PrefStore.Save();
        Assert.False(m_Backend.Entries.ContainsKey("ChestKeys"));
    }

    [Fact]
    public void Save_writes_only_the_keys_changed_since_the_last_flush()
    {
        for (int i = 0; i < 50; i++) PrefStore.SetInt("k" + i, i);
        PrefStore.Save();
        Assert.Equal(50, m_Backend.LastWrite.Count);

        PrefStore.SetInt("k3", 300);
        PrefStore.SetInt("k3", 301);
        PrefStore.SetInt("k4", 4); // unchanged: nothing to write
        PrefStore.DeleteKey("k5");
        PrefStore.DeleteKey("never-there");
        PrefStore.Save();

        Assert.Equal(
            [new PrefChange("k3", PrefValue.Of(301)), new PrefChange("k5", null)],
            m_Backend.LastWrite.OrderBy(c => c.Key));

        int writes = m_Backend.WriteCount;
        PrefStore.Save();
        Assert.Equal(writes, m_Backend.WriteCount);
    }

    [Fact]
    public void Tick_flushes_half_a_second_after_the_first_unflushed_write()
    {
        PrefStore.SetInt("LEVEL", 1);
        m_Now += 0.3;
        PrefStore.SetInt("LEVEL", 2); // a later write does not push the deadline back
        PrefStore.Tick();
        Assert.Equal(0, m_Backend.WriteCount);

        m_Now += 0.25;
        PrefStore.Tick();
        Assert.Equal(1, m_Backend.WriteCount);
        Assert.Equal(PrefValue.Of(2), m_Backend.Entries["LEVEL"]);

        // With nothing dirty, time passing writes nothing; a new write starts a new delay.
        m_Now += 10;
        PrefStore.Tick();
        PrefStore.SetInt("LEVEL", 3);
        PrefStore.Tick();
        Assert.Equal(1, m_Backend.WriteCount);
        m_Now += 0.5;
        PrefStore.Tick();
        Assert.Equal(2, m_Backend.WriteCount);
    }

    [Fact]
    public void A_killed_session_keeps_only_what_was_flushed()
    {
        PrefStore.SetInt("Money", 10);
        PrefStore.Save();
        PrefStore.SetInt("Money", 20);
        PrefStore.SetString("JerseyLastId", "3");

        PrefStore.Abandon();
        Assert.Equal(0, PrefStore.GetInt("Money"));
        PrefStore.Open(m_Backend);

        Assert.Equal(10, PrefStore.GetInt("Money"));
        Assert.False(PrefStore.HasKey("JerseyLastId"));
    }

    [Fact]
    public void Close_flushes_and_leaves_an_empty_in_memory_store()
    {
        PrefStore.SetFloat("Money", 1.5f);
        PrefStore.Close();

        Assert.Equal(PrefValue.Of(1.5f), m_Backend.Entries["Money"]);
        Assert.False(PrefStore.HasKey("Money"));
        PrefStore.SetInt("scratch", 1);
        Assert.Equal(1, PrefStore.GetInt("scratch"));
    }

    [Fact]
    public void A_failing_backend_is_logged_once_and_the_keys_are_retried()
    {
        var backend = new FlakyBackend { Failing = true };
        PrefStore.Open(backend);
        PrefStore.SetInt("Money", 5);

        PrefStore.Save();
        m_Now += 1;
        PrefStore.Tick();
        Assert.Equal(1, m_Log.Count(LogLevel.Error));
        Assert.True(m_Log.Contains(LogLevel.Error, "disk full"));

        backend.Failing = false;
        PrefStore.Tick(); // the retry waits a full delay after the failure
        Assert.Empty(backend.Written);
        m_Now += 0.5;
        PrefStore.Tick();
        Assert.Equal([new PrefChange("Money", PrefValue.Of(5))], backend.Written);
    }

    private sealed class FlakyBackend : IPrefBackend
    {
        public bool Failing { get; set; }
        public List<PrefChange> Written { get; } = [];

        public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => [];

        public void Write(IReadOnlyList<PrefChange> changes)
        {
            if (Failing) throw new IOException("disk full");
            Written.AddRange(changes);
        }

        public void Dispose() { }
    }
}
