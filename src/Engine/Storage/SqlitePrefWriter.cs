using Kitroom.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kitroom.Engine.Storage;

/// <summary>
/// The thread that stores batches in the prefs database, on a connection of its own. Batches that arrive while
/// one is being stored, or while the database is busy, are merged (the newest change of a key wins) and stored in
/// one transaction, so what reaches the disk is always a whole prefix of what was handed over. A failure (a lock
/// held by another program, a full disk) is logged once and retried with a growing pause.
/// </summary>
internal sealed class SqlitePrefWriter : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection m_Connection;
    private readonly string m_Path;
    private readonly SqliteCommand m_Put;
    private readonly SqliteCommand? m_Remove;
    private readonly SqliteCommand m_Delete;
    private readonly Thread m_Thread;
    private readonly object m_Gate = new();
    private Dictionary<string, PrefValue?> m_Queued = new(StringComparer.Ordinal);
    private Dictionary<string, PrefValue?> m_Storing = new(StringComparer.Ordinal);
    private long m_Handed;
    private long m_Stored;
    private bool m_Stopping;

    public SqlitePrefWriter(SqliteConnection connection, string path, bool keyIsUnique)
    {
        m_Connection = connection;
        m_Path = path;
        // A table whose key is not unique (made by another tool) cannot take an upsert: its rows are replaced instead.
        m_Put = Prepare(keyIsUnique
            ? "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value"
            : "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value)", "$key", "$type", "$value");
        m_Delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        m_Remove = keyIsUnique ? null : m_Delete;
        m_Thread = new Thread(Run) { IsBackground = true, Name = "Prefs writer" };
        m_Thread.Start();
    }

    /// <summary>How many of the batches handed over are stored.</summary>
    public long StoredBatches => Interlocked.Read(ref m_Stored);

    public void Enqueue(IReadOnlyList<PrefChange> changes)
    {
        lock (m_Gate)
        {
            foreach (var change in changes) m_Queued[change.Key] = change.Value;
            m_Handed++;
            Monitor.PulseAll(m_Gate);
        }
    }

    public bool WaitStored(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (m_Gate)
        {
            while (m_Stored < m_Handed)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !m_Thread.IsAlive) return false;
                Monitor.Wait(m_Gate, left);
            }
            return true;
        }
    }

    /// <summary>Stops after the batch being stored; what still waits is dropped.</summary>
    public void Dispose()
    {
        lock (m_Gate)
        {
            m_Stopping = true;
            Monitor.PulseAll(m_Gate);
        }
        m_Thread.Join();
        m_Put.Dispose();
        m_Delete.Dispose();
        m_Connection.Dispose();
    }

    private void Run()
    {
        var pause = FirstRetry;
        bool failing = false;
        while (true)
        {
            long upTo;
            lock (m_Gate)
            {
                while (m_Queued.Count == 0 && m_Stored == m_Handed && !m_Stopping) Monitor.Wait(m_Gate);
                if (m_Stopping) return;
                (m_Storing, m_Queued) = (m_Queued, m_Storing);
                upTo = m_Handed;
            }
            try
            {
                Store(m_Storing);
                m_Storing.Clear();
                lock (m_Gate)
                {
                    m_Stored = upTo;
                    Monitor.PulseAll(m_Gate);
                }
                if (failing) Log.Info("Prefs are saved again.");
                failing = false;
                pause = FirstRetry;
            }
            catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
            {
                if (!failing) Log.Error("Prefs could not be saved to {0} ({1}); will retry.", m_Path, e.Message);
                failing = true;
                lock (m_Gate)
                {
                    // Newer changes of the same keys, queued meanwhile, win over the batch that failed.
                    foreach (var (key, value) in m_Storing) m_Queued.TryAdd(key, value);
                    m_Storing.Clear();
                    Monitor.Wait(m_Gate, pause);
                    if (m_Stopping) return;
                }
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestRetry.Ticks));
            }
        }
    }

    private void Store(Dictionary<string, PrefValue?> changes)
    {
        using var transaction = m_Connection.BeginTransaction();
        m_Put.Transaction = m_Delete.Transaction = transaction;
        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                if (m_Remove != null) Run(m_Remove, key);
                m_Put.Parameters[0].Value = key;
                m_Put.Parameters[1].Value = (int)value.Type;
                m_Put.Parameters[2].Value = SqlitePrefBackend.ToColumn(value);
                m_Put.ExecuteNonQuery();
            }
            else
            {
                Run(m_Delete, key);
            }
        }
        transaction.Commit();
    }

    private static void Run(SqliteCommand command, string key)
    {
        command.Parameters[0].Value = key;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
