using System.Diagnostics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Storage;

/// <summary>
/// The game's key-value store. Reads and writes touch memory only; changed keys are flushed to the backend
/// in one batch by <see cref="Save"/>, which <see cref="Tick"/> also calls half a second after the first
/// unflushed write, so a crash costs at most about a second of play. Until a backend is opened the store
/// lives in memory. Each world has its own store. Main thread only.
/// </summary>
public static class PrefStore
{
    internal const double FlushDelaySeconds = 0.5;

    // The store's state is the current world's; these read it there.
    private static Dictionary<string, PrefValue> s_Values => State.Current.Values;
    private static HashSet<string> s_Dirty => State.Current.Dirty;
    private static List<PrefChange> s_Batch => State.Current.Batch;
    private static IPrefBackend s_Backend { get => State.Current.Backend; set => State.Current.Backend = value; }
    private static double s_DirtySince { get => State.Current.DirtySince; set => State.Current.DirtySince = value; }
    private static bool s_Failing { get => State.Current.Failing; set => State.Current.Failing = value; }

    /// <summary>Monotonic seconds; tests replace it to step the auto-flush.</summary>
    internal static Func<double> Clock { get => State.Current.Clock; set => State.Current.Clock = value; }

    /// <summary>How many keys the current world's store holds.</summary>
    public static int Count => s_Values.Count;

    private static double DefaultClock() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Flushes and closes whatever is open, then loads every entry of <paramref name="backend"/>.</summary>
    public static void Open(IPrefBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Close();
        s_Backend = backend;
        try
        {
            foreach (var (key, value) in backend.LoadAll()) s_Values[key] = value;
        }
        catch (Exception e)
        {
            Log.Error("Prefs could not be loaded ({0}); starting from defaults.", e.Message);
        }
    }

    /// <summary>Flushes, disposes the backend and falls back to an empty in-memory store.</summary>
    public static void Close()
    {
        Save();
        Detach();
    }

    /// <summary>Drops the backend without flushing, as a killed process would.</summary>
    internal static void Abandon() => Detach();

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefType.Int, out var value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefType.Float, out var value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefType.String, out var value) ? value.String : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    /// <summary>A null value is stored as the empty string.</summary>
    public static void SetString(string key, string? value) => Set(key, PrefValue.Of(value));

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return s_Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (s_Values.Remove(key)) MarkDirty(key);
    }

    /// <summary>Writes every changed key in one transaction. A failed write is logged and retried later.</summary>
    public static void Save()
    {
        if (s_Dirty.Count == 0) return;
        foreach (var key in s_Dirty)
            s_Batch.Add(new PrefChange(key, s_Values.TryGetValue(key, out var value) ? value : null));
        try
        {
            s_Backend.Write(s_Batch);
            s_Dirty.Clear();
            if (s_Failing) Log.Info("Prefs are saved again.");
            s_Failing = false;
        }
        catch (Exception e)
        {
            // The keys stay dirty; wait a full delay before the next try so a broken disk is not hit every frame.
            s_DirtySince = Clock();
            if (!s_Failing) Log.Error("Prefs could not be saved ({0}); will retry.", e.Message);
            s_Failing = true;
        }
        finally
        {
            s_Batch.Clear();
        }
    }

    /// <summary>Called at the start of every frame: flushes once the oldest unflushed write is old enough.</summary>
    public static void Tick()
    {
        if (s_Dirty.Count > 0 && Clock() - s_DirtySince >= FlushDelaySeconds) Save();
    }

    private static bool TryGet(string key, PrefType type, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return s_Values.TryGetValue(key, out value) && value.Type == type;
    }

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing what is already there changes nothing to flush; some callers write every frame.
        if (s_Values.TryGetValue(key, out var current) && current == value) return;
        s_Values[key] = value;
        MarkDirty(key);
    }

    private static void MarkDirty(string key)
    {
        if (s_Dirty.Count == 0) s_DirtySince = Clock();
        s_Dirty.Add(key);
    }

    private static void Detach()
    {
        try
        {
            s_Backend.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning("Prefs backend did not close cleanly ({0}).", e.Message);
        }
        s_Backend = new MemoryPrefBackend();
        s_Values.Clear();
        s_Dirty.Clear();
        s_Failing = false;
    }

    /// <summary>One world's store: it flushes by itself at the start of a frame, on focus loss and at quit.</summary>
    private sealed class State : IWorldPart
    {
        public readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);
        public readonly HashSet<string> Dirty = new(StringComparer.Ordinal);
        // Reused by every flush so saving allocates nothing of its own.
        public readonly List<PrefChange> Batch = [];
        public IPrefBackend Backend = new MemoryPrefBackend();
        public double DirtySince;
        public bool Failing;
        public Func<double> Clock = DefaultClock;

        public static State Current => World.Current.Get<State>();

        public void Join(World world)
        {
            var phases = world.Get<FramePhases>();
            phases.Register(FramePhase.Store, Tick);
            phases.Register(FramePhase.Flush, Save);
        }
    }
}
