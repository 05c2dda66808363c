/*
 * Exercises the static preference store against an in-memory backend and a clock moved by hand, so
 * that flush timing does not depend on real time. The constructor sets the clock, opens the
 * backend and starts capturing the log before each test. Tests write through PrefStore, cause a
 * flush with Save, Tick, Close or a unit's commit, then inspect what the backend received. Abandon
 * followed by Open on the same backend plays a killed and restarted program, and FlakyBackend
 * stands in where writing has to fail.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Kitroom.Engine.Tests.Storage;

public sealed class PrefStoreTests : WorldFixture
{
    private readonly MemoryPrefBackend m_Backend = new();
    private readonly CaptureLogSink m_Log = new();
    /// <summary>
    /// The store's time in seconds; it moves only when a test adds to it.
    /// </summary>
    private double m_Now = 100;

    public PrefStoreTests()
    {
        // The lambda reads the field on each call, so a later change to m_Now reaches the store at
        // once.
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
        // Numbers are not converted either: an int read as a float gives the default.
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

        // The deletion shows in memory at once, but the backend keeps its copy until the next
        // flush.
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

        // Two writes to one key merge into a single change that carries the last value.
        PrefStore.SetInt("k3", 300);
        PrefStore.SetInt("k3", 301);
        PrefStore.SetInt("k4", 4); // unchanged: nothing to write
        PrefStore.DeleteKey("k5");
        // Deleting a key that does not exist leaves nothing to flush.
        PrefStore.DeleteKey("never-there");
        PrefStore.Save();

        // A deletion travels as a change with a null value. The batch is sorted because its order
        // is not what is tested.
        Assert.Equal(
            [new PrefChange("k3", PrefValue.Of(301)), new PrefChange("k5", null)],
            m_Backend.LastWrite.OrderBy(c => c.Key));

        // With nothing changed, the backend is not called at all, not even with an empty batch.
        int writes = m_Backend.WriteCount;
        PrefStore.Save();
        Assert.Equal(writes, m_Backend.WriteCount);
    }

    [Fact]
    public void Tick_flushes_half_a_second_after_the_first_unflushed_write()
    {
        // Written at 100, which puts the deadline at 100.5.
        PrefStore.SetInt("LEVEL", 1);
        m_Now += 0.3;
        PrefStore.SetInt("LEVEL", 2); // a later write does not push the deadline back
        PrefStore.Tick();
        Assert.Equal(0, m_Backend.WriteCount);

        // Now 100.55, past the deadline. Had the second write at 100.3 restarted the delay, the
        // deadline would be 100.8 and nothing would be written yet.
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
        // Reaching the full half second is enough; the delay need not be exceeded.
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

        // Drops the pending 20 and JerseyLastId without writing them, and leaves an empty store
        // until the next Open.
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
        // The closed store still accepts values, which then live in memory only.
        PrefStore.SetInt("scratch", 1);
        Assert.Equal(1, PrefStore.GetInt("scratch"));
    }

    [Fact]
    public void A_failing_backend_is_logged_once_and_the_keys_are_retried()
    {
        // Opening this backend takes the place of the one the constructor opened.
        var backend = new FlakyBackend { Failing = true };
        PrefStore.Open(backend);
        PrefStore.SetInt("Money", 5);

        // Fails at 100. The Tick at 101 is past the delay, so it tries again and fails too, yet
        // only one error is logged for the two failures.
        PrefStore.Save();
        m_Now += 1;
        PrefStore.Tick();
        Assert.Equal(1, m_Log.Count(LogLevel.Error));
        Assert.True(m_Log.Contains(LogLevel.Error, "disk full"));

        backend.Failing = false;
        // The last failure was at 101, so the next attempt is due at 101.5, even though the
        // backend works again.
        PrefStore.Tick(); // the retry waits a full delay after the failure
        Assert.Empty(backend.Written);
        m_Now += 0.5;
        PrefStore.Tick();
        // The change stayed pending through both failures and arrives exactly once.
        Assert.Equal([new PrefChange("Money", PrefValue.Of(5))], backend.Written);
    }

    /// <summary>
    /// Long enough for the store to defer it, with a distinct beginning and end so that a truncated
    /// read would not compare equal.
    /// </summary>
    private static readonly string s_Large = "{\"id\":7,\"name\":\"big\",\"data\":\"" + new string('A', 20_000) + "\"}";

    [Fact]
    public void A_large_string_leaves_memory_once_stored_and_reads_back_whole()
    {
        PrefStore.SetString("record", s_Large);
        PrefStore.SetString("small", "kept");
        PrefStore.Save();
        // Saving must not read the value back from the backend.
        Assert.Equal(0, m_Backend.DeferredReads);

        // Stored for good, the large value is let go and read from the backend when asked for.
        Assert.Equal(s_Large, PrefStore.GetString("record"));
        Assert.Equal(1, m_Backend.DeferredReads);
        Assert.True(PrefStore.HasKey("record"));
        // The type is known without the text, so a read of the wrong type gives the default and
        // fetches nothing.
        Assert.Equal(-1, PrefStore.GetInt("record", -1));

        // After a restart it comes back deferred too; the small one is in memory.
        PrefStore.Close();
        PrefStore.Open(m_Backend);
        Assert.Equal("kept", PrefStore.GetString("small"));
        // Still one: the HasKey, the mistyped GetInt, the restart and the small value caused no
        // deferred read.
        Assert.Equal(1, m_Backend.DeferredReads);
        Assert.Equal(s_Large, PrefStore.GetString("record"));
        Assert.Equal(2, m_Backend.DeferredReads);
    }

    [Fact]
    public void An_index_reads_each_key_of_its_family_once_from_the_head_and_again_only_when_it_changes()
    {
        PrefStore.SetString("rec_1", s_Large);
        PrefStore.SetString("rec_2", "short");
        PrefStore.SetInt("rec_3", 3);
        PrefStore.SetString("other", "not in the family");
        // Reopening makes the large record deferred, so the index has only its head to work from.
        PrefStore.Close();
        PrefStore.Open(m_Backend);
        var heard = new List<string>();
        // The reader runs for string values alone and records what it was given, which lets the
        // test count its calls.
        var index = PrefStore.Index("rec_", text =>
        {
            heard.Add(text.Key + (text.IsWhole ? " whole" : " head " + text.Head.Length));
            // Takes five characters, so each string in the family must have at least five in its
            // head.
            return System.Text.Encoding.UTF8.GetString(text.Head)[..5];
        });

        Assert.Equal(["rec_1", "rec_2", "rec_3"], index.Entries.Keys.Order());
        Assert.Equal(["rec_1 head 256", "rec_2 whole"], heard.Order());
        // A key in the family that holds no string is still listed, with a null entry and no call
        // to the reader.
        Assert.Null(index.Entries["rec_3"]);
        Assert.Equal(0, m_Backend.DeferredReads);
        // A second request for the same prefix returns the existing index and ignores the new
        // reader.
        Assert.Same(index, PrefStore.Index("rec_", (PrefText _) => "other reader"));

        heard.Clear();
        int version = index.Version;
        // The index follows writes and deletions without a flush. The deletion and the untouched
        // rec_3 cause no call to the reader.
        PrefStore.SetString("rec_2", "again");
        PrefStore.DeleteKey("rec_1");
        PrefStore.SetString("rec_4", "newer");
        Assert.Equal(["rec_2", "rec_3", "rec_4"], index.Entries.Keys.Order());
        Assert.Equal(["rec_2 whole", "rec_4 whole"], heard.Order());
        Assert.Equal("again", index.Entries["rec_2"]);
        Assert.NotEqual(version, index.Version);
    }

    [Fact]
    public void A_view_of_an_index_is_kept_until_the_family_changes_then_brought_up_to_date_or_built_again()
    {
        PrefStore.SetString("rec_1", "a");
        var index = PrefStore.Index("rec_", (PrefText text) => System.Text.Encoding.UTF8.GetString(text.Head));
        int builds = 0;
        var updates = new List<string>();
        string Build(IReadOnlyDictionary<string, string?> entries)
        {
            builds++;
            return string.Concat(entries.Values.Order());
        }
        // Appends the changed values to the old view. It returns null when rec_1 changed, because
        // appending cannot replace a value already in the text, and null asks for a full build.
        string? Update(string old, IReadOnlyList<string> changed, IReadOnlyDictionary<string, string?> entries)
        {
            updates.Add(string.Join(",", changed));
            return changed.All(key => key != "rec_1") ? old + string.Concat(changed.Select(key => entries[key])) : null;
        }

        Assert.Equal("a", index.View(Build, Update));
        // Nothing changed in between, so the kept view is returned and neither function runs.
        Assert.Equal("a", index.View(Build, Update));
        // Both writes reach the next view as one update, which turns "a" into "abc".
        PrefStore.SetString("rec_2", "b");
        PrefStore.SetString("rec_3", "c");
        Assert.Equal("abc", index.View(Build, Update));
        // The update declines this change, so the view is built again from b, c and z.
        PrefStore.SetString("rec_1", "z");
        Assert.Equal("bcz", index.View(Build, Update));

        Assert.Equal(2, builds);
        Assert.Equal(["rec_2,rec_3", "rec_1"], updates);
    }

    [Fact]
    public void A_unit_is_readable_at_once_but_flushed_only_with_its_commit_in_one_batch()
    {
        var unit = PrefStore.BeginUnit();
        unit.SetInt("LevelCounter", 5);
        // Written outside the unit, so the next ordinary flush takes it.
        PrefStore.SetInt("Money", 1);
        unit.SetString("record", "five");
        Assert.Equal(5, PrefStore.GetInt("LevelCounter"));

        // Neither an explicit flush nor the timer takes the unit's keys while it is open.
        PrefStore.Save();
        m_Now += 5;
        PrefStore.Tick();
        Assert.Equal([new PrefChange("Money", PrefValue.Of(1))], m_Backend.LastWrite);
        // LevelCounter belongs to the open unit, so even a write that bypasses the unit is held
        // back, and the commit stores the newer 6.
        PrefStore.SetInt("LevelCounter", 6);
        PrefStore.Save();
        Assert.False(m_Backend.Entries.ContainsKey("LevelCounter"));

        unit.Commit();
        Assert.Equal(
            [new PrefChange("LevelCounter", PrefValue.Of(6)), new PrefChange("record", PrefValue.Of("five"))],
            m_Backend.LastWrite.OrderBy(c => c.Key));
        Assert.False(unit.IsOpen);
        // A committed unit is closed and refuses further writes.
        Assert.Throws<InvalidOperationException>(() => unit.SetInt("late", 1));
    }

    [Fact]
    public void A_unit_waiting_for_work_finishes_at_the_first_frame_after_it_and_closing_waits_for_it()
    {
        var release = new ManualResetEventSlim();
        var unit = PrefStore.BeginUnit();
        unit.SetInt("JerseyLastId", 1);
        var work = Task.Run(() => release.Wait());
        // The callback runs on a later Tick, once the work is done, and may still write to the
        // unit before it is committed.
        unit.CommitAfter(work, () => unit.SetString("JerseyTexturesPf_1", "done"));

        PrefStore.Tick();
        Assert.True(unit.IsOpen);
        release.Set();
        // Waits for the task itself, since Set can return before the task has completed.
        Assert.True(SpinWait.SpinUntil(() => work.IsCompleted, 5000));
        PrefStore.Tick();
        Assert.Equal("done", m_Backend.Entries["JerseyTexturesPf_1"].String);
        Assert.Equal(1, m_Backend.Entries["JerseyLastId"].Int);

        var slow = PrefStore.BeginUnit();
        slow.SetInt("LevelCounter", 2);
        slow.CommitAfter(Task.Delay(50), () => slow.SetInt("finished", 1));
        // No Tick comes after the work here, so Close has to wait for the delay, run the callback
        // and commit.
        PrefStore.Close();
        Assert.Equal(1, m_Backend.Entries["finished"].Int);
        Assert.Equal(2, m_Backend.Entries["LevelCounter"].Int);
    }

    [Fact]
    public void A_killed_session_keeps_nothing_of_an_open_unit()
    {
        var unit = PrefStore.BeginUnit();
        unit.SetInt("LevelCounter", 1);
        // This work never ends, so Abandon would hang here if it waited for it as Close does.
        unit.CommitAfter(Task.Delay(Timeout.Infinite), () => unit.SetString("record", "never"));
        PrefStore.SetInt("Money", 3);
        PrefStore.Save();

        PrefStore.Abandon();
        PrefStore.Open(m_Backend);

        Assert.Equal(3, PrefStore.GetInt("Money"));
        Assert.False(PrefStore.HasKey("LevelCounter"));
        Assert.False(PrefStore.HasKey("record"));
    }

    /// <summary>
    /// A backend that can be switched between failing and storing, and that remembers the changes
    /// it accepted.
    /// </summary>
    private sealed class FlakyBackend : IPrefBackend
    {
        public bool Failing { get; set; }
        public List<PrefChange> Written { get; } = [];

        public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => [];

        public void Write(IReadOnlyList<PrefChange> changes)
        {
            // Throws before recording, so Written never includes a change from a failed batch.
            if (Failing) throw new IOException("disk full");
            Written.AddRange(changes);
        }

        public void Dispose() { }
    }
}
