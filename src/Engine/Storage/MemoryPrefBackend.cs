namespace Kitroom.Engine.Storage;

/// <summary>
/// Keeps entries in memory. Its contents outlive <see cref="Dispose"/>, so a test can open the same backend
/// again the way a restarted game opens its file; large strings then come back deferred, as from the database.
/// </summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    private readonly Dictionary<string, PrefValue> m_Entries = new(StringComparer.Ordinal);

    /// <summary>What has been flushed so far.</summary>
    public IReadOnlyDictionary<string, PrefValue> Entries => m_Entries;

    /// <summary>How many batches have been written.</summary>
    public int WriteCount { get; private set; }

    /// <summary>How many deferred strings have been read back.</summary>
    public int DeferredReads { get; private set; }

    public IReadOnlyList<PrefChange> LastWrite { get; private set; } = [];

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() =>
        m_Entries.Select(entry => entry.Value.Type == PrefType.String && PrefValue.IsLarge(entry.Value.String)
            ? new KeyValuePair<string, PrefValue>(entry.Key, PrefValue.DeferredFrom(entry.Value.String))
            : entry).ToArray();

    public void Write(IReadOnlyList<PrefChange> changes)
    {
        foreach (var change in changes)
        {
            if (change.Value is { } value) m_Entries[change.Key] = value;
            else m_Entries.Remove(change.Key);
        }
        LastWrite = changes.ToArray();
        WriteCount++;
    }

    public string? ReadDeferred(string key)
    {
        DeferredReads++;
        return m_Entries.TryGetValue(key, out var value) && value.Type == PrefType.String ? value.String : null;
    }

    public void Dispose() { }
}
