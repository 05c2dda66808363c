using System.Diagnostics;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Storage;

/// <summary>
/// The game's key-value store. Reads and writes touch memory only, except a large string that is not in memory,
/// which is read from the backend when asked for. Changed keys are handed to the backend in one batch by
/// <see cref="Save"/>, which <see cref="Tick"/> also calls half a second after the first unflushed write, so a
/// crash costs at most about a second of play; the database stores batches on a thread of its own, so no frame
/// waits on the disk. Writes that must land together go through a <see cref="PrefUnit"/>. Until a backend is
/// opened the store lives in memory. Each world has its own store. Main thread only.
/// </summary>
public static class PrefStore
{
    internal const double FlushDelaySeconds = PrefSession.FlushDelaySeconds;

    /// <summary>How long closing waits for the backend to store the last batches (a database locked by another program).</summary>
    internal static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(10);

    // The store's state is the current world's; these read it there.
    private static PrefSession Session { get => State.Current.Session; set => State.Current.Session = value; }

    /// <summary>Monotonic seconds; tests replace it to step the auto-flush.</summary>
    internal static Func<double> Clock { get => State.Current.Clock; set => State.Current.Clock = value; }

    /// <summary>How many keys the current world's store holds.</summary>
    public static int Count => Session.Count;

    private static double DefaultClock() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Flushes and closes whatever is open, then loads every entry of <paramref name="backend"/>.</summary>
    public static void Open(IPrefBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Close();
        Session = State.Current.NewSession(backend);
    }

    /// <summary>Finishes waiting units, flushes, waits for the backend, and falls back to an empty in-memory store.</summary>
    public static void Close()
    {
        Session.Close(CloseWait);
        Session = State.Current.NewSession(new MemoryPrefBackend());
    }

    /// <summary>Drops the backend without flushing, as a killed process would.</summary>
    internal static void Abandon()
    {
        Session.Abandon();
        Session = State.Current.NewSession(new MemoryPrefBackend());
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Session.TryGet(key, PrefType.Int, out var value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Session.TryGet(key, PrefType.Float, out var value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Session.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Session.Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Session.Set(key, PrefValue.Of(value));

    /// <summary>A null value is stored as the empty string.</summary>
    public static void SetString(string key, string? value) => Session.Set(key, PrefValue.Of(value));

    public static bool HasKey(string key) => Session.HasKey(key);

    public static void DeleteKey(string key) => Session.Delete(key);

    /// <summary>Hands every changed key to the backend in one batch. A failed write is logged and retried later.</summary>
    public static void Save() => Session.Save();

    /// <summary>Called at the start of every frame: finishes units whose work is done, and flushes once the oldest unflushed write is old enough.</summary>
    public static void Tick() => Session.Tick();

    /// <summary>Waits for the background work of every waiting unit and finishes them now, as closing does.</summary>
    internal static void CompleteWaitingUnits() => Session.CompleteWaiting();

    /// <summary>A group of writes stored together or not at all (see <see cref="PrefUnit"/>).</summary>
    public static PrefUnit BeginUnit() => Session.BeginUnit();

    /// <summary>
    /// The string keys starting with <paramref name="prefix"/>, each read once by <paramref name="reader"/> and kept
    /// until it changes. The same index is returned for the same prefix and type while the store stays open.
    /// </summary>
    public static PrefIndex<T> Index<T>(string prefix, Func<PrefText, T?> reader) where T : class => Session.Index(prefix, reader);

    /// <summary>One world's store: it flushes by itself at the start of a frame, on focus loss and at quit.</summary>
    private sealed class State : IWorldPart
    {
        public Func<double> Clock = DefaultClock;
        public PrefSession Session;

        public State() => Session = NewSession(new MemoryPrefBackend());

        public static State Current => World.Current.Get<State>();

        public PrefSession NewSession(IPrefBackend backend) => new(backend, () => Clock());

        public void Join(World world)
        {
            var phases = world.Get<FramePhases>();
            phases.Register(FramePhase.Store, Tick);
            phases.Register(FramePhase.Flush, Save);
        }
    }
}
