using System.Diagnostics;

namespace Kitroom.Engine.Storage;

/// <summary>
/// The game's key-value store. Reads and writes touch memory only, except a large string that is not in memory,
/// which is read from the backend when asked for. Changed keys are handed to the backend in one batch by
/// <see cref="Save"/>, which <see cref="Tick"/> also calls half a second after the first unflushed write, so a
/// crash costs at most about a second of play; the database stores batches on a thread of its own, so no frame
/// waits on the disk. Writes that must land together go through a <see cref="PrefUnit"/>. Until a backend is
/// opened the store lives in memory. Main thread only.
/// </summary>
public static class PrefStore
{
    internal const double FlushDelaySeconds = PrefSession.FlushDelaySeconds;

    /// <summary>How long closing waits for the backend to store the last batches (a database locked by another program).</summary>
    internal static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(10);

    private static PrefSession s_Session = NewSession(new MemoryPrefBackend());

    /// <summary>Monotonic seconds; tests replace it to step the auto-flush.</summary>
    internal static Func<double> Clock { get; set; } = DefaultClock;

    internal static double DefaultClock() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Flushes and closes whatever is open, then loads every entry of <paramref name="backend"/>.</summary>
    public static void Open(IPrefBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Close();
        s_Session = NewSession(backend);
    }

    /// <summary>Finishes waiting units, flushes, waits for the backend, and falls back to an empty in-memory store.</summary>
    public static void Close()
    {
        s_Session.Close(CloseWait);
        s_Session = NewSession(new MemoryPrefBackend());
    }

    /// <summary>Drops the backend without flushing, as a killed process would.</summary>
    internal static void Abandon()
    {
        s_Session.Abandon();
        s_Session = NewSession(new MemoryPrefBackend());
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        s_Session.TryGet(key, PrefType.Int, out var value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        s_Session.TryGet(key, PrefType.Float, out var value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") => s_Session.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => s_Session.Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => s_Session.Set(key, PrefValue.Of(value));

    /// <summary>A null value is stored as the empty string.</summary>
    public static void SetString(string key, string? value) => s_Session.Set(key, PrefValue.Of(value));

    public static bool HasKey(string key) => s_Session.HasKey(key);

    public static void DeleteKey(string key) => s_Session.Delete(key);

    /// <summary>Hands every changed key to the backend in one batch. A failed write is logged and retried later.</summary>
    public static void Save() => s_Session.Save();

    /// <summary>Called at the start of every frame: finishes units whose work is done, and flushes once the oldest unflushed write is old enough.</summary>
    public static void Tick() => s_Session.Tick();

    /// <summary>Waits for the background work of every waiting unit and finishes them now, as closing does.</summary>
    internal static void CompleteWaitingUnits() => s_Session.CompleteWaiting();

    /// <summary>A group of writes stored together or not at all (see <see cref="PrefUnit"/>).</summary>
    public static PrefUnit BeginUnit() => s_Session.BeginUnit();

    /// <summary>
    /// The string keys starting with <paramref name="prefix"/>, each read once by <paramref name="reader"/> and kept
    /// until it changes. The same index is returned for the same prefix and type while the store stays open.
    /// </summary>
    public static PrefIndex<T> Index<T>(string prefix, Func<PrefText, T?> reader) where T : class => s_Session.Index(prefix, reader);

    private static PrefSession NewSession(IPrefBackend backend) => new(backend, () => Clock());
}
