using System.Globalization;
using Kitroom.Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kitroom.Engine.Storage;

/// <summary>
/// Keeps the store in one SQLite table that any SQLite tool can read:
/// <c>prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)</c>, type 0 int, 1 float, 2 string.
/// <para>
/// Opening reads every small value and only the first bytes of each large string; the rest stays in the file
/// until <see cref="ReadDeferred"/>. Batches are stored by a writer thread with its own connection, in order, one
/// transaction each (batches that wait are merged); a database busy or locked by another program is retried
/// there, so the frame loop never waits on it.
/// </para>
/// <para>
/// Opening never throws: a file that is not a readable prefs database is moved aside (kept, with a time stamp in
/// its name) and a fresh one is started; if not even that can be opened, the session runs unsaved. SQLite keeps
/// each value with its own type whatever the columns declare, so a table declared with other column types is
/// read as it is, values converted back to their stored kind.
/// </para>
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    private const string CreateTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)";
    // SQLite stores a NaN double as NULL, which the NOT NULL column refuses and which would sink the
    // whole batch; a float NaN is stored as this text instead.
    private const string NaNText = "NaN";
    private const string CannotOpen = "Prefs database {0} cannot be opened ({1}); progress will not be saved this session.";

    private readonly string m_Path;
    private SqliteConnection? m_Reader;
    private SqliteCommand? m_ReadOne;
    private List<KeyValuePair<string, PrefValue>> m_Loaded = [];
    private SqlitePrefWriter? m_Writer;

    public SqlitePrefBackend(string path)
    {
        m_Path = Path.GetFullPath(path);
        var (unusable, reason) = TryOpen();
        if (reason == null) return;
        if (!unusable)
        {
            Log.Error(CannotOpen, m_Path, reason);
            return;
        }
        string? aside = MoveAside(out string? moveError);
        if (aside == null)
        {
            Log.Error("Prefs database {0} is unreadable ({1}) and could not be moved aside ({2}); progress will not be saved this session.", m_Path, reason, moveError);
            return;
        }
        Log.Warning("Prefs database {0} is unreadable ({1}); moved it to {2} and started a fresh one.", m_Path, reason, aside);
        var (_, retry) = TryOpen();
        if (retry != null)
            Log.Error(CannotOpen, m_Path, retry);
    }

    public string FilePath => m_Path;

    /// <summary>False when nothing could be opened and writes are dropped.</summary>
    public bool IsPersistent => m_Writer != null;

    public long StoredBatches => m_Writer?.StoredBatches ?? long.MaxValue;

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll()
    {
        var loaded = m_Loaded;
        m_Loaded = [];
        return loaded;
    }

    public void Write(IReadOnlyList<PrefChange> changes) => m_Writer?.Enqueue(changes);

    public bool WaitStored(TimeSpan timeout) => m_Writer?.WaitStored(timeout) ?? true;

    public string? ReadDeferred(string key)
    {
        if (m_ReadOne == null) return null;
        m_ReadOne.Parameters[0].Value = key;
        try
        {
            return m_ReadOne.ExecuteScalar() as string;
        }
        catch (SqliteException e)
        {
            Log.Warning("Prefs entry '{0}' cannot be read from {1} ({2}).", key, m_Path, e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        m_Writer?.Dispose();
        m_Writer = null;
        CloseReader(m_Reader);
    }

    private void CloseReader(SqliteConnection? connection)
    {
        m_ReadOne?.Dispose();
        m_ReadOne = null;
        connection?.Dispose();
        m_Reader = null;
    }

    internal static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Unpooled so closing really releases the file (to move it aside, or for the next run).
            Pooling = false,
            // Another program holding the file makes the writer thread retry; it must not wait long each time.
            DefaultTimeout = 2,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Null reason on success; <c>unusable</c> when the file is there but is no prefs database.</summary>
    private (bool unusable, string? reason) TryOpen()
    {
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            connection = Connect(m_Path);
            // Read before changing anything, so a foreign file is moved aside as it was found. Reading every row
            // (not a full integrity check, whose cost grows with the large values) finds a broken table.
            string? schemaProblem = EnsureSchema(connection, out bool keyIsUnique);
            if (schemaProblem != null) return (true, schemaProblem);
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            m_Loaded = ReadAll(connection);
            m_ReadOne = connection.CreateCommand();
            m_ReadOne.CommandText = "SELECT value FROM prefs WHERE key = $key";
            m_ReadOne.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
            m_ReadOne.Prepare();
            m_Writer = new SqlitePrefWriter(Connect(m_Path), m_Path, keyIsUnique);
            m_Reader = connection;
            connection = null;
            return (false, null);
        }
        catch (SqliteException e)
        {
            return (IsUnusableFile(e), e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, e.Message);
        }
        finally
        {
            // Only reached with a connection still here when opening failed half way.
            if (connection != null) CloseReader(connection);
        }
    }

    /// <summary>Corruption and foreign files; busy, read-only or missing-permission files are left alone.</summary>
    private static bool IsUnusableFile(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT;

    private static string? EnsureSchema(SqliteConnection connection, out bool keyIsUnique)
    {
        keyIsUnique = true;
        var columns = new List<(string name, long primaryKey)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(1), reader.GetInt64(5)));
        }
        if (columns.Count == 0)
        {
            if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) != 0)
                return "it holds other tables but no prefs table";
            Scalar(connection, CreateTable);
            return null;
        }
        // The names are what matter: SQLite keeps each value with its own type whatever a column declares.
        bool expected = columns.Count == 3 && columns.Select(c => c.name.ToLowerInvariant()).Order().SequenceEqual(["key", "type", "value"]);
        if (!expected) return "the prefs table has columns " + string.Join(", ", columns.Select(c => c.name));
        keyIsUnique = columns.Exists(c => c.name.Equals("key", StringComparison.OrdinalIgnoreCase) && c.primaryKey == 1)
                      && columns.Count(c => c.primaryKey > 0) == 1;
        return null;
    }

    /// <summary>
    /// Every row, small values whole; a string over <see cref="PrefValue.DeferAbove"/> bytes is left in the file and
    /// only its head read, through one blob handle moved from row to row, so opening costs little per large value.
    /// </summary>
    private static List<KeyValuePair<string, PrefValue>> ReadAll(SqliteConnection connection)
    {
        var entries = new List<KeyValuePair<string, PrefValue>>();
        var large = new List<(long rowid, string key, int length)>();
        using (var select = connection.CreateCommand())
        {
            // octet_length and typeof look at a value without loading it; the CASE loads only the small ones.
            select.CommandText = "SELECT rowid, key, type, typeof(value), octet_length(value), " +
                                 "CASE WHEN octet_length(value) > $limit THEN NULL ELSE value END FROM prefs";
            select.Parameters.AddWithValue("$limit", PrefValue.DeferAbove);
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                string? key = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
                var type = TypeOf(reader.GetValue(2));
                if (key != null && reader.IsDBNull(5) && !reader.IsDBNull(4))
                {
                    if (type == PrefType.String && reader.GetString(3) == "text")
                    {
                        large.Add((reader.GetInt64(0), key, (int)Math.Min(reader.GetInt64(4), int.MaxValue)));
                        continue;
                    }
                }
                var value = key == null || reader.IsDBNull(5) ? null : FromColumns(type, reader.GetValue(5));
                if (key != null && value != null) entries.Add(new(key, value.Value));
                else Log.Warning("Prefs entry '{0}' cannot be read and is ignored.", key);
            }
        }
        ReadHeads(connection, large, entries);
        return entries;
    }

    private static void ReadHeads(SqliteConnection connection, List<(long rowid, string key, int length)> large, List<KeyValuePair<string, PrefValue>> entries)
    {
        if (large.Count == 0) return;
        sqlite3_blob? blob = null;
        Span<byte> head = stackalloc byte[PrefValue.HeadLength];
        try
        {
            foreach (var (rowid, key, length) in large)
            {
                int rc = blob == null
                    ? raw.sqlite3_blob_open(connection.Handle, "main", "prefs", "value", rowid, 0, out blob)
                    : raw.sqlite3_blob_reopen(blob, rowid);
                var part = head[..Math.Min(length, head.Length)];
                if (rc == raw.SQLITE_OK) rc = raw.sqlite3_blob_read(blob, part, 0);
                if (rc == raw.SQLITE_CORRUPT || rc == raw.SQLITE_NOTADB) throw new SqliteException("reading a stored value: " + raw.sqlite3_errstr(rc).utf8_to_string(), rc);
                if (rc == raw.SQLITE_OK) entries.Add(new(key, PrefValue.Deferred(part)));
                else Log.Warning("Prefs entry '{0}' cannot be read and is ignored.", key);
            }
        }
        finally
        {
            blob?.Dispose();
        }
    }

    /// <summary>The column form of a value.</summary>
    internal static object ToColumn(PrefValue value) => value.Type switch
    {
        PrefType.Int => (long)value.Int,
        PrefType.Float => float.IsNaN(value.Float) ? NaNText : (double)value.Float,
        _ => value.String,
    };

    /// <summary>The kind a row's type column names: 0, 1 or 2, stored as a number or, in a text column, as its digits.</summary>
    private static PrefType? TypeOf(object type) => type switch
    {
        long t when t is >= 0 and <= 2 => (PrefType)t,
        double d when d is 0 or 1 or 2 => (PrefType)(int)d,
        string s when s is "0" or "1" or "2" => (PrefType)(s[0] - '0'),
        _ => null,
    };

    /// <summary>
    /// The value of a row as its kind: a number may come as text (a text column) or a text as a number (a numeric
    /// column). Rows another tool wrote that fit their kind in no form are skipped.
    /// </summary>
    private static PrefValue? FromColumns(PrefType? type, object value) => (type, value) switch
    {
        (PrefType.Int, long l) when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
        (PrefType.Int, double d) when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)d),
        (PrefType.Int, string s) when int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) => PrefValue.Of(i),
        (PrefType.Float, double d) => PrefValue.Of((float)d),
        (PrefType.Float, long l) => PrefValue.Of((float)l),
        (PrefType.Float, string s) when ParseFloat(s) is { } f => PrefValue.Of(f),
        (PrefType.String, string s) => PrefValue.Of(s),
        (PrefType.String, long l) => PrefValue.Of(l.ToString(CultureInfo.InvariantCulture)),
        (PrefType.String, double d) => PrefValue.Of(d.ToString("R", CultureInfo.InvariantCulture)),
        _ => null,
    };

    /// <summary>A float as SQLite writes a real number into a text column ("Inf" for infinity), or our NaN text.</summary>
    private static float? ParseFloat(string s) => s switch
    {
        NaNText => float.NaN,
        "Inf" or "+Inf" => float.PositiveInfinity,
        "-Inf" => float.NegativeInfinity,
        _ => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? (float)d : null,
    };

    private string? MoveAside(out string? error)
    {
        try
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string aside = m_Path + ".corrupt-" + stamp;
            for (int n = 2; File.Exists(aside); n++) aside = m_Path + ".corrupt-" + stamp + "-" + n;
            File.Move(m_Path, aside);
            // The journal files belong to the broken database; left behind they would meet the fresh one.
            foreach (string suffix in (string[])["-wal", "-shm", "-journal"])
            {
                if (File.Exists(m_Path + suffix)) File.Move(m_Path + suffix, aside + suffix);
            }
            error = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
