/*
 * Tests the preference store on real SQLite files in a temporary folder. Most tests write through
 * PrefStore, close or abandon it, then open a second backend on the same path to play a restart,
 * or read the table over a separate connection to see what was really stored. Others first prepare
 * a damaged, foreign, locked or unreachable file and check that the backend recovers its data,
 * moves the file aside or goes on without saving. MakeDatabase, Ruin, ReadRows and Scalar work on
 * the file directly, so setup and checks do not rely on the backend under test.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Kitroom.Engine.Tests.Storage;

public sealed class SqlitePrefBackendTests : WorldFixture, IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly CaptureLogSink m_Log = new();

    /// <summary>
    /// Added before any backend is created, because opening the file can already log.
    /// </summary>
    public SqlitePrefBackendTests() => Log.AddSink(m_Log);

    private string DbPath => m_Folder.File(DataFolder.PrefsFileName);

    public void Dispose()
    {
        // The store is dropped before its folder is removed, since Windows does not delete a file
        // that is still open.
        PrefStore.Abandon();
        m_Folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart_and_any_sqlite_reader_sees_the_documented_table()
    {
        PrefStore.Open(new SqlitePrefBackend(DbPath));
        PrefStore.SetInt("Money", -12);
        PrefStore.SetInt("big", int.MaxValue);
        PrefStore.SetFloat("_SpraySize", 0.1f);
        PrefStore.SetFloat("nan", float.NaN);
        PrefStore.SetFloat("inf", float.NegativeInfinity);
        // The quotes and the SQL text must come back as plain data, which would fail if the value
        // were pasted into a statement.
        PrefStore.SetString("name", "Zoé's \"kit\"; DROP TABLE prefs; --");
        PrefStore.SetString("empty", "");
        PrefStore.SetString("gone", "soon");
        PrefStore.Save();
        // The key is already stored by the Save above, so Close has to remove a row, not just skip
        // a pending write.
        PrefStore.DeleteKey("gone");
        PrefStore.Close();

        PrefStore.Open(new SqlitePrefBackend(DbPath));
        Assert.Equal(-12, PrefStore.GetInt("Money"));
        Assert.Equal(int.MaxValue, PrefStore.GetInt("big"));
        Assert.Equal(0.1f, PrefStore.GetFloat("_SpraySize"));
        Assert.True(float.IsNaN(PrefStore.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, PrefStore.GetFloat("inf"));
        Assert.Equal("Zoé's \"kit\"; DROP TABLE prefs; --", PrefStore.GetString("name"));
        Assert.True(PrefStore.HasKey("empty"));
        Assert.False(PrefStore.HasKey("gone"));
        PrefStore.Close();

        var rows = ReadRows(DbPath);
        // The type column holds 0 for an int, 1 for a float and 2 for a string. SQLite hands
        // integers back as long and reals as double.
        Assert.Equal((0L, (object)(-12L)), rows["Money"]);
        // The float is widened, so the stored number equals (double)0.1f, not the double 0.1.
        Assert.Equal((1L, (object)(double)0.1f), rows["_SpraySize"]);
        Assert.Equal((2L, (object)""), rows["empty"]);
        // Eight keys were written and one deleted.
        Assert.Equal(7, rows.Count);
        // Write-ahead logging is recorded in the file, so a separate connection sees it too.
        Assert.Equal("wal", Scalar(DbPath, "PRAGMA journal_mode"));
    }

    [Fact]
    public void An_abandoned_session_loses_only_the_unflushed_writes()
    {
        PrefStore.Open(new SqlitePrefBackend(DbPath));
        PrefStore.SetInt("LEVEL", 4);
        PrefStore.SetString("JerseyTexturesPf_0", "{}");
        PrefStore.Save();
        PrefStore.SetInt("LEVEL", 5);
        // This deletion is never flushed, so the key is back after the restart.
        PrefStore.DeleteKey("JerseyTexturesPf_0");
        PrefStore.SetString("JerseyTexturesPf_1", "{}");
        PrefStore.Abandon();

        PrefStore.Open(new SqlitePrefBackend(DbPath));
        Assert.Equal(4, PrefStore.GetInt("LEVEL"));
        Assert.True(PrefStore.HasKey("JerseyTexturesPf_0"));
        Assert.False(PrefStore.HasKey("JerseyTexturesPf_1"));
    }

    /// <summary>
    /// Each case pairs a description, used in failure messages, with an action that creates the
    /// file at the given path.
    /// </summary>
    public static TheoryData<string, Action<string>> UnusableFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37)).ToArray()) },
        { "a text file", path => File.WriteAllText(path, "Money=12\n") },
        { "a sqlite header with a ruined body", path => { MakeDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)"); Ruin(path); } },
        { "a prefs table of another shape", path => MakeDatabase(path, "CREATE TABLE prefs (name TEXT, amount REAL)") },
        { "another program's database", path => MakeDatabase(path, "CREATE TABLE scores (player TEXT, points INTEGER)") },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_moved_aside_kept_logged_and_replaced_by_a_fresh_store(string what, Action<string> make)
    {
        make(DbPath);
        // Read before the backend touches the file, to show later that it was moved aside
        // unchanged.
        byte[] original = File.ReadAllBytes(DbPath);

        // The constructor already opens the file, moves it aside and creates the new one.
        var backend = new SqlitePrefBackend(DbPath);
        Assert.True(backend.IsPersistent, what);
        PrefStore.Open(backend);
        PrefStore.SetInt("Money", 9);
        PrefStore.Close();

        string aside = Assert.Single(Directory.GetFiles(m_Folder.Path, DataFolder.PrefsFileName + ".corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.True(m_Log.Contains(LogLevel.Warning, aside), what);
        Assert.Equal((0L, (object)9L), ReadRows(DbPath)["Money"]);
    }

    [Fact]
    public void A_second_broken_file_in_the_same_second_keeps_the_first_one_aside()
    {
        File.WriteAllText(DbPath, "not a database");
        // Disposing releases the fresh database, so the next line can overwrite it with a second
        // broken file.
        new SqlitePrefBackend(DbPath).Dispose();
        File.WriteAllText(DbPath, "not a database either");
        new SqlitePrefBackend(DbPath).Dispose();

        // Both files can carry the same time in their names, so the second needs a different name
        // or it would replace the first.
        var kept = Directory.GetFiles(m_Folder.Path, DataFolder.PrefsFileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["not a database", "not a database either"], kept);
    }

    [Fact]
    public void Rows_another_tool_broke_are_skipped_and_the_rest_is_kept()
    {
        // The value column has no declared type, so SQLite keeps each value as given. 'seven' is
        // no integer, 9999999999 exceeds int.MaxValue (2147483647) and 9 is no known type, while
        // the integer 3 is accepted as a float.
        MakeDatabase(DbPath,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)",
            "INSERT INTO prefs VALUES ('good', 0, 7), ('text-as-int', 0, 'seven'), ('huge', 0, 9999999999), ('unknown-type', 9, 1), ('float-from-int', 1, 3)");

        PrefStore.Open(new SqlitePrefBackend(DbPath));

        Assert.Equal(7, PrefStore.GetInt("good"));
        Assert.Equal(3f, PrefStore.GetFloat("float-from-int"));
        Assert.False(PrefStore.HasKey("text-as-int"));
        Assert.False(PrefStore.HasKey("huge"));
        Assert.False(PrefStore.HasKey("unknown-type"));
        Assert.Equal(3, m_Log.Count(LogLevel.Warning));
        // Single bad rows do not condemn the file, so nothing is moved aside.
        Assert.Empty(Directory.GetFiles(m_Folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// Declared types change what SQLite stores: a TEXT column turns 0 into '0' and 12.5 into
    /// '12.5'. The second shape has no primary key, so it raises no conflict when a key is inserted
    /// twice, and the third lists the columns in another order.
    /// </summary>
    public static TheoryData<string> OtherTableShapes => new()
    {
        "CREATE TABLE prefs (key TEXT PRIMARY KEY, type TEXT NOT NULL, value TEXT NOT NULL)",
        "CREATE TABLE prefs (key TEXT, type INTEGER, value)",
        "CREATE TABLE prefs (value BLOB NOT NULL, key TEXT PRIMARY KEY, type NUMERIC NOT NULL)",
    };

    [Theory]
    [MemberData(nameof(OtherTableShapes))]
    public void A_table_declared_with_other_column_types_opens_with_its_values_and_keeps_saving(string create)
    {
        // NaN is given as text because SQLite turns a NaN number into NULL, and 1e999 overflows to
        // infinity. '0042' would lose its zeros if it were treated as a number.
        MakeDatabase(DbPath, create,
            "INSERT INTO prefs (key, type, value) VALUES ('LevelCounter', 0, 4), ('Money', 1, 12.5), ('name', 2, 'Zoé'), ('code', 2, '0042'), ('nan', 1, 'NaN'), ('inf', 1, 1e999)");

        PrefStore.Open(new SqlitePrefBackend(DbPath));
        Assert.Equal(4, PrefStore.GetInt("LevelCounter"));
        Assert.Equal(12.5f, PrefStore.GetFloat("Money"));
        Assert.Equal("Zoé", PrefStore.GetString("name"));
        Assert.True(float.IsNaN(PrefStore.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, PrefStore.GetFloat("inf"));
        PrefStore.SetInt("LevelCounter", 5);
        PrefStore.SetFloat("Money", 0.1f);
        PrefStore.SetString("code", "0043");
        PrefStore.Close();

        PrefStore.Open(new SqlitePrefBackend(DbPath));
        // Checked after a second restart, so each save must have replaced the old value in the
        // file.
        Assert.Equal((5, 0.1f, "0043"), (PrefStore.GetInt("LevelCounter"), PrefStore.GetFloat("Money"), PrefStore.GetString("code")));
        Assert.Empty(Directory.GetFiles(m_Folder.Path, "*.corrupt-*"));
        Assert.Equal(0, m_Log.Count(LogLevel.Warning) + m_Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Large_strings_stay_in_the_file_until_read_and_their_heads_are_known_at_once()
    {
        string large = "{\"id\":1,\"maps\":\"" + new string('Q', 50_000) + "\"}";
        PrefStore.Open(new SqlitePrefBackend(DbPath));
        PrefStore.SetString("JerseyTexturesPf_1", large);
        PrefStore.SetString("small", "kept");
        PrefStore.Close();

        PrefStore.Open(new SqlitePrefBackend(DbPath));
        // The tuple is turned into text so that one comparison covers both the flag and the head.
        var index = PrefStore.Index("JerseyTexturesPf_", text => (text.IsWhole, System.Text.Encoding.UTF8.GetString(text.Head)).ToString());
        // The value is plain ASCII, so the head's bytes and the string's characters count the
        // same.
        Assert.Equal((false, large[..PrefValue.HeadLength]).ToString(), index.Entries["JerseyTexturesPf_1"]);
        Assert.Equal(large, PrefStore.GetString("JerseyTexturesPf_1"));
        Assert.Equal("kept", PrefStore.GetString("small"));
    }

    [Fact]
    public void A_database_locked_by_another_program_holds_up_no_frame_and_gets_everything_once_free()
    {
        PrefStore.Open(new SqlitePrefBackend(DbPath));
        // This first session creates the file and its table, so that the lock is later taken on an
        // existing database.
        PrefStore.SetInt("Money", 0);
        PrefStore.Close();
        // Opened before the lock is taken, so that only the saves run into it.
        var backend = new SqlitePrefBackend(DbPath);
        PrefStore.Open(backend);
        using var other = Connect(DbPath);
        using (var begin = other.CreateCommand())
        {
            // EXCLUSIVE takes the write lock at once, where a plain BEGIN would wait for the first
            // statement.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }

        // Sixty frames, each saving, run while the other program keeps the lock: none of them waits for it.
        for (int frame = 1; frame <= 60; frame++)
        {
            PrefStore.SetInt("Money", frame);
            PrefStore.Save();
        }
        // All sixty saves have returned although no batch has reached the file.
        Assert.Equal(0, backend.StoredBatches);

        // The lock has to go before Close, which writes out what is still waiting.
        using (var rollback = other.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK";
            rollback.ExecuteNonQuery();
        }
        PrefStore.Close();
        Assert.Equal((0L, (object)60L), ReadRows(DbPath)["Money"]);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_gives_an_unsaved_session_not_an_exception()
    {
        // A plain file occupies the name of the parent folder, so neither the folder nor the
        // database can be created there.
        string blocked = m_Folder.File("blocked");
        File.WriteAllText(blocked, "a file where a folder should be");

        var backend = new SqlitePrefBackend(Path.Combine(blocked, DataFolder.PrefsFileName));
        PrefStore.Open(backend);
        PrefStore.SetInt("Money", 1);
        // Saving without a usable file must not throw; the value stays readable in memory.
        PrefStore.Save();

        Assert.False(backend.IsPersistent);
        Assert.Equal(1, PrefStore.GetInt("Money"));
        Assert.True(m_Log.Contains(LogLevel.Error, "will not be saved"));
    }

    /// <summary>
    /// Runs the statements in order and closes the connection before returning, so the file is
    /// complete and free for the backend.
    /// </summary>
    private static void MakeDatabase(string path, params string[] statements)
    {
        using var connection = Connect(path);
        foreach (string sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Keeps the SQLite header but overwrites the schema page, as a torn write could.</summary>
    private static void Ruin(string path)
    {
        using var file = File.OpenWrite(path);
        // The SQLite header is the first 100 bytes. Bytes 100 to 3099 are overwritten, so the file
        // still looks like a database but its schema cannot be read. OpenWrite does not truncate,
        // so the rest stays.
        file.Position = 100;
        file.Write(Enumerable.Repeat((byte)0xA5, 3000).ToArray());
    }

    /// <summary>
    /// Values keep the type SQLite stored them with, which lets tests check storage as well as
    /// content. If a key occurs twice, the later row wins.
    /// </summary>
    private static Dictionary<string, (long type, object value)> ReadRows(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (long, object)>();
        while (reader.Read()) rows[reader.GetString(0)] = (reader.GetInt64(1), reader.GetValue(2));
        return rows;
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row.
    /// </summary>
    private static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file; a pooled one would
    /// keep it open and get in the way of moving or deleting it. A missing file is created.
    /// </summary>
    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
