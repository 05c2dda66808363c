using Kitroom.Engine.Diagnostics;

namespace Kitroom.Engine.Storage;

/// <summary>
/// One open store behind <see cref="PrefStore"/>: every value in memory except the large strings, which stay in
/// the backend until a reader asks; the keys changed since the last flush; writes held back by open units; and
/// the indexes over key families. A large string just written stays in memory until the backend has stored it,
/// then it is let go. Main thread only; the backend may store on a thread of its own.
/// </summary>
internal sealed class PrefSession
{
    internal const double FlushDelaySeconds = 0.5;

    private readonly IPrefBackend m_Backend;
    private readonly Func<double> m_Clock;
    private readonly Dictionary<string, PrefValue> m_Values = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Dirty = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrefUnit> m_Held = new(StringComparer.Ordinal);
    private readonly List<PrefUnit> m_Units = [];
    // Reused by every flush so saving allocates nothing of its own.
    private readonly List<PrefChange> m_Batch = [];
    // Large strings handed to the backend, with the batch that carries them, to let go once that batch is stored.
    private readonly Queue<(long Batch, string Key, string Text)> m_Written = new();
    private readonly List<IPrefIndex> m_Indexes = [];
    private long m_BatchesHanded;
    private double m_DirtySince;
    private bool m_Failing;

    public PrefSession(IPrefBackend backend, Func<double> clock)
    {
        m_Backend = backend;
        m_Clock = clock;
        try
        {
            foreach (var (key, value) in backend.LoadAll()) m_Values[key] = value;
        }
        catch (Exception e)
        {
            Log.Error("Prefs could not be loaded ({0}); starting from defaults.", e.Message);
        }
    }

    public int Count => m_Values.Count;

    public bool TryGet(string key, PrefType type, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_Values.TryGetValue(key, out value) && value.Type == type;
    }

    public string GetString(string key, string defaultValue)
    {
        if (!TryGet(key, PrefType.String, out var value)) return defaultValue;
        if (!value.IsDeferred) return value.String;
        string? text = ReadDeferred(key);
        return text ?? defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_Values.ContainsKey(key);
    }

    public void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing what is already there changes nothing to flush; some callers write every frame.
        if (m_Values.TryGetValue(key, out var current) && current == value) return;
        m_Values[key] = value;
        if (!m_Held.ContainsKey(key)) MarkDirty(key);
        Changed(key, present: true);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!m_Values.Remove(key)) return;
        if (!m_Held.ContainsKey(key)) MarkDirty(key);
        Changed(key, present: false);
    }

    public PrefUnit BeginUnit()
    {
        var unit = new PrefUnit(this);
        m_Units.Add(unit);
        return unit;
    }

    public void Hold(PrefUnit unit, string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!unit.IsOpen) throw new InvalidOperationException("The unit is already committed");
        // A key an earlier write left unflushed now waits for the unit too: it may only reach the disk with it.
        m_Dirty.Remove(key);
        m_Held[key] = unit;
        unit.Keys.Add(key);
        m_Values[key] = value;
        Changed(key, present: true);
    }

    public void Commit(PrefUnit unit)
    {
        if (!unit.IsOpen) return;
        unit.IsOpen = false;
        m_Units.Remove(unit);
        foreach (string key in unit.Keys)
        {
            if (m_Held.TryGetValue(key, out var holder) && ReferenceEquals(holder, unit)) m_Held.Remove(key);
            MarkDirty(key);
        }
        Save();
    }

    /// <summary>Hands every changed key that no open unit holds to the backend in one batch.</summary>
    public void Save()
    {
        if (m_Dirty.Count > 0)
        {
            foreach (string key in m_Dirty)
                m_Batch.Add(new PrefChange(key, m_Values.TryGetValue(key, out var value) ? value : null));
            try
            {
                m_Backend.Write(m_Batch);
                m_BatchesHanded++;
                m_Dirty.Clear();
                foreach (var change in m_Batch)
                {
                    if (change.Value is { StringOrNull: { } text } && PrefValue.IsLarge(text)) m_Written.Enqueue((m_BatchesHanded, change.Key, text));
                }
                if (m_Failing) Log.Info("Prefs are saved again.");
                m_Failing = false;
            }
            catch (Exception e)
            {
                // The keys stay dirty; wait a full delay before the next try so a broken disk is not hit every frame.
                m_DirtySince = m_Clock();
                if (!m_Failing) Log.Error("Prefs could not be saved ({0}); will retry.", e.Message);
                m_Failing = true;
            }
            finally
            {
                m_Batch.Clear();
            }
        }
        LetGoOfStored();
    }

    /// <summary>Called at the start of every frame: finishes units whose work is done, flushes once the oldest unflushed write is old enough.</summary>
    public void Tick()
    {
        for (int i = 0; i < m_Units.Count; i++)
        {
            var unit = m_Units[i];
            if (unit.Work is { IsCompleted: true })
            {
                Finish(unit);
                i--;
            }
        }
        if (m_Dirty.Count > 0 && m_Clock() - m_DirtySince >= FlushDelaySeconds) Save();
        else if (m_Written.Count > 0) LetGoOfStored();
    }

    /// <summary>Finishes every waiting unit (waiting for its work), flushes, and waits for the backend to store it all.</summary>
    public void Close(TimeSpan wait)
    {
        CompleteWaiting();
        Save();
        if (!m_Backend.WaitStored(wait)) Log.Error("Prefs could not all be saved before closing; the last changes are lost.");
        Dispose();
    }

    /// <summary>Drops what is not flushed, as a killed process would; what was handed to the backend is kept.</summary>
    public void Abandon()
    {
        m_Backend.WaitStored(TimeSpan.FromSeconds(10));
        Dispose();
    }

    public PrefIndex<T> Index<T>(string prefix, Func<PrefText, T?> reader) where T : class
    {
        ArgumentNullException.ThrowIfNull(prefix);
        foreach (var known in m_Indexes)
        {
            if (known.Prefix == prefix && known is PrefIndex<T> same) return same;
        }
        var keys = m_Values.Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(entry => entry.Key);
        var index = new PrefIndex<T>(this, prefix, reader, keys);
        m_Indexes.Add(index);
        return index;
    }

    /// <summary>The text under a key for an index reader, or null when it holds no string.</summary>
    public PrefText? TextOf(string key) =>
        m_Values.TryGetValue(key, out var value) && value.Type == PrefType.String ? new PrefText(this, key, value) : null;

    private string? ReadDeferred(string key)
    {
        string? text = null;
        try
        {
            text = m_Backend.ReadDeferred(key);
        }
        catch (Exception e)
        {
            Log.Warning("Prefs entry '{0}' cannot be read ({1}).", key, e.Message);
            return null;
        }
        if (text == null) Log.Warning("Prefs entry '{0}' cannot be read.", key);
        return text;
    }

    private void MarkDirty(string key)
    {
        if (m_Dirty.Count == 0) m_DirtySince = m_Clock();
        m_Dirty.Add(key);
    }

    private void Changed(string key, bool present)
    {
        foreach (var index in m_Indexes)
            if (key.StartsWith(index.Prefix, StringComparison.Ordinal)) index.Changed(key, present);
    }

    /// <summary>Waits for the work of every unit that waits for some, and finishes them.</summary>
    public void CompleteWaiting()
    {
        foreach (var unit in m_Units.ToArray())
            if (unit.Work != null) Complete(unit);
    }

    /// <summary>Waits for the unit's work, finishes and commits it.</summary>
    public void Complete(PrefUnit unit)
    {
        if (!unit.IsOpen) return;
        if (unit.Work is { } work)
        {
            try
            {
                work.Wait();
            }
            catch (AggregateException)
            {
                // The finish step reads the failure from the task itself.
            }
        }
        Finish(unit);
    }

    private void Finish(PrefUnit unit)
    {
        try
        {
            unit.Finish?.Invoke();
        }
        catch (Exception e)
        {
            // The unit's counters and whatever the finish wrote still go together; a half-done finish is logged.
            Log.Error("Finishing a stored unit failed ({0}).", e.Message);
        }
        Commit(unit);
    }

    /// <summary>Large strings the backend now holds for good leave memory, unless they were written again since.</summary>
    private void LetGoOfStored()
    {
        if (m_Written.Count == 0) return;
        long stored = m_Backend.StoredBatches;
        while (m_Written.TryPeek(out var written) && written.Batch <= stored)
        {
            m_Written.Dequeue();
            if (m_Values.TryGetValue(written.Key, out var value) && ReferenceEquals(value.StringOrNull, written.Text))
                m_Values[written.Key] = PrefValue.DeferredFrom(written.Text);
        }
    }

    private void Dispose()
    {
        try
        {
            m_Backend.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning("Prefs backend did not close cleanly ({0}).", e.Message);
        }
    }
}
