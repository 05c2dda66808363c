namespace Kitroom.Engine.Timing;

/// <summary>
/// The work each service of the world runs in each <see cref="FramePhase"/>, and who hears the
/// <see cref="ApplicationSignal"/>s. A service registers when the world first makes it, so the loop knows
/// phases, never services. Work of one phase runs in the order it was registered. Registering is safe from
/// any thread (a first post from a background task registers the posted work).
/// </summary>
public sealed class FramePhases
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly Lock m_Lock = new();
    // Copied on change: a phase walks a stable array, whatever registers meanwhile, without allocating.
    private readonly Action[][] m_Work = new Action[PhaseCount][];
    private Action<ApplicationSignal, bool>[] m_Listeners = [];

    public FramePhases()
    {
        for (int i = 0; i < m_Work.Length; i++) m_Work[i] = [];
    }

    public void Register(FramePhase phase, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (m_Lock) m_Work[(int)phase] = [.. m_Work[(int)phase], work];
    }

    /// <summary>Hears every signal: the signal and its state (focus gained, paused; true for quit).</summary>
    public void Listen(Action<ApplicationSignal, bool> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        lock (m_Lock) m_Listeners = [.. m_Listeners, listener];
    }

    internal void Run(FramePhase phase)
    {
        var work = Volatile.Read(ref m_Work[(int)phase]);
        for (int i = 0; i < work.Length; i++) work[i]();
    }

    internal void Signal(ApplicationSignal signal, bool state)
    {
        var listeners = Volatile.Read(ref m_Listeners);
        for (int i = 0; i < listeners.Length; i++) listeners[i](signal, state);
    }
}
