using System.Globalization;
using Kitroom.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kitroom.Engine.Storage;

/// <summary>
/// Keeps the store in one SQLite table that any SQLite tool can read:
/// <c>prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)</c>, type 0 int, 1 float, 2 string.
/// Opening never throws: a file that is not a readable prefs database is moved aside (kept, with a time
/// stamp in its name) and a fresh one is started; if not even that can be opened, the session runs unsaved.
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    private const string CreateTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL)";
    // SQLite stores a NaN double as NULL, which the NOT NULL column refuses and which would sink the
    // whole batch; a float NaN is stored as this text instead.
    private const string NaNText = "NaN";
    private const string CannotOpen = "Prefs database {0} cannot be opened ({1}); progress will not be saved this session.";

    private readonly string m_Path;
    private SqliteConnection? m_Connection;
    private SqliteCommand? m_Upsert;
    private SqliteCommand? m_Delete;
    private List<KeyValuePair<string, PrefValue>> m_Loaded = [];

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
    public bool IsPersistent => m_Connection != null;

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll()
    {
        var loaded = m_Loaded;
        m_Loaded = [];
        return loaded;
    }

    public void Write(IReadOnlyList<PrefChange> changes)
    {
        if (m_Connection == null || m_Upsert == null || m_Delete == null) return;
        using var transaction = m_Connection.BeginTransaction();
        m_Upsert.Transaction = transaction;
        m_Delete.Transaction = transaction;
        foreach (var change in changes)
        {
            if (change.Value is { } value)
            {
                m_Upsert.Parameters[0].Value = change.Key;
                m_Upsert.Parameters[1].Value = (int)value.Type;
                m_Upsert.Parameters[2].Value = ToColumn(value);
                m_Upsert.ExecuteNonQuery();
            }
            else
            {
                m_Delete.Parameters[0].Value = change.Key;
                m_Delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose() => Dispose(m_Connection);

    private void Dispose(SqliteConnection? connection)
    {
        m_Upsert?.Dispose();
        m_Delete?.Dispose();
        connection?.Dispose();
        m_Upsert = m_Delete = null;
        m_Connection = null;
    }

    /// <summary>Null reason on success; <c>unusable</c> when the file is there but is no prefs database.</summary>
    private (bool unusable, string? reason) TryOpen()
    {
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = m_Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // Unpooled so closing really releases the file (to move it aside, or for the next run).
                Pooling = false,
                // Another copy of the game holding the file must not freeze this one for long.
                DefaultTimeout = 2,
            }.ToString());
            connection.Open();
            // Check before changing anything, so a foreign file is moved aside as it was found.
            string check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
            if (check != "ok") return (true, "integrity check: " + check);
            string? schemaProblem = EnsureSchema(connection);
            if (schemaProblem != null) return (true, schemaProblem);
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            m_Loaded = ReadAll(connection);
            m_Upsert = Prepare(connection,
                "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
                "$key", "$type", "$value");
            m_Delete = Prepare(connection, "DELETE FROM prefs WHERE key = $key", "$key");
            m_Connection = connection;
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
            if (connection != null) Dispose(connection);
        }
    }

    /// <summary>Corruption and foreign files; busy, read-only or missing-permission files are left alone.</summary>
    private static bool IsUnusableFile(SqliteException e) =>
        e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT;

    private static string? EnsureSchema(SqliteConnection connection)
    {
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
        bool expected = columns.Count == 3
                        && columns[0] == ("key", 1) && columns[1] == ("type", 0) && columns[2] == ("value", 0);
        return expected ? null : "the prefs table has columns " + string.Join(", ", columns.Select(c => c.name));
    }

    private static List<KeyValuePair<string, PrefValue>> ReadAll(SqliteConnection connection)
    {
        var entries = new List<KeyValuePair<string, PrefValue>>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            string? key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
            var value = FromColumns(reader.GetValue(1), reader.GetValue(2));
            if (key != null && value != null) entries.Add(new(key, value.Value));
            else Log.Warning("Prefs entry '{0}' cannot be read and is ignored.", key);
        }
        return entries;
    }

    private static object ToColumn(PrefValue value) => value.Type switch
    {
        PrefType.Int => (long)value.Int,
        PrefType.Float => float.IsNaN(value.Float) ? NaNText : (double)value.Float,
        _ => value.String,
    };

    /// <summary>Rows written by other tools may hold a number where text is due, or worse: those are skipped.</summary>
    private static PrefValue? FromColumns(object type, object value) => (type is long t and >= 0 and <= 2 ? (PrefType)t : (PrefType?)null, value) switch
    {
        (PrefType.Int, long l) when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
        (PrefType.Float, double d) => PrefValue.Of((float)d),
        (PrefType.Float, long l) => PrefValue.Of((float)l),
        (PrefType.Float, NaNText) => PrefValue.Of(float.NaN),
        (PrefType.String, string s) => PrefValue.Of(s),
        _ => null,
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

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
