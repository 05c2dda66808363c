namespace Kitroom.Engine.Storage;

/// <summary>
/// The string keys of one family (those starting with <see cref="Prefix"/>), each read once into a small object
/// and kept until its value changes. The game lists thousands of large records through it without loading them:
/// the reader gets a <see cref="PrefText"/> and usually finds what it needs in the head. Main thread only.
/// </summary>
public sealed class PrefIndex<T> : IPrefIndex where T : class
{
    private readonly PrefSession m_Session;
    private readonly Func<PrefText, T?> m_Reader;
    // Null for a value the reader refused; missing from m_Fresh until read.
    private readonly Dictionary<string, T?> m_Fresh = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Stale = new(StringComparer.Ordinal);
    private object? m_View;
    private int m_ViewVersion = -1;
    // The keys changed since the view was made, so it can be brought up to date instead of made again.
    private readonly List<string> m_ChangedSinceView = [];

    internal PrefIndex(PrefSession session, string prefix, Func<PrefText, T?> reader, IEnumerable<string> keys)
    {
        m_Session = session;
        Prefix = prefix;
        m_Reader = reader;
        m_Stale.UnionWith(keys);
    }

    public string Prefix { get; }

    /// <summary>Bumped on every change in the family, so callers can keep what they built from it.</summary>
    public int Version { get; private set; }

    public int Count => m_Fresh.Count + m_Stale.Count;

    /// <summary>Every key of the family with what the reader made of it (null: unreadable), in no set order.</summary>
    public IReadOnlyDictionary<string, T?> Entries
    {
        get
        {
            Refresh();
            return m_Fresh;
        }
    }

    /// <summary>
    /// Something built from every entry (a sorted list, a total), kept until the family changes: callers that come
    /// and go (a manager of each scene) share one build. After a change, <paramref name="update"/> is offered the
    /// old view and the keys changed since, to bring it up to date for less than a new build; when it gives
    /// null (or there is none), the view is built again. Only one view type is kept at a time.
    /// </summary>
    public TView View<TView>(Func<IReadOnlyDictionary<string, T?>, TView> build,
        Func<TView, IReadOnlyList<string>, IReadOnlyDictionary<string, T?>, TView?>? update = null) where TView : class
    {
        var entries = Entries;
        if (m_ViewVersion == Version && m_View is TView kept) return kept;
        var view = (m_View is TView old && update != null ? update(old, m_ChangedSinceView, entries) : null) ?? build(entries);
        m_View = view;
        m_ViewVersion = Version;
        m_ChangedSinceView.Clear();
        return view;
    }

    /// <summary>False when the key is not in the family or holds no string; else the reader's result (null: unreadable).</summary>
    public bool TryGet(string key, out T? value)
    {
        if (m_Stale.Remove(key)) m_Fresh[key] = Read(key);
        return m_Fresh.TryGetValue(key, out value);
    }

    void IPrefIndex.Changed(string key, bool present)
    {
        Version++;
        if (m_View != null) m_ChangedSinceView.Add(key);
        m_Fresh.Remove(key);
        if (present) m_Stale.Add(key);
        else m_Stale.Remove(key);
    }

    private void Refresh()
    {
        if (m_Stale.Count == 0) return;
        foreach (string key in m_Stale) m_Fresh[key] = Read(key);
        m_Stale.Clear();
    }

    private T? Read(string key) => m_Session.TextOf(key) is { } text ? m_Reader(text) : null;
}
