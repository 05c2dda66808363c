namespace Kitroom.Engine.Storage;

/// <summary>
/// Writes that reach the disk together or not at all. What is written through a unit is readable at once, but
/// no flush takes it until the unit is committed; then the next flush stores all of it in one batch. A unit can
/// wait for background work (<see cref="CommitAfter"/>): the store finishes it on the main thread when the work is
/// done, and quitting waits for it. A session killed before the commit keeps none of it.
/// </summary>
public sealed class PrefUnit
{
    private readonly PrefSession m_Session;
    internal readonly HashSet<string> Keys = new(StringComparer.Ordinal);

    internal PrefUnit(PrefSession session) => m_Session = session;

    internal Task? Work { get; private set; }
    internal Action? Finish { get; private set; }

    /// <summary>Whether the unit is still open (its writes held back).</summary>
    public bool IsOpen { get; internal set; } = true;

    public void SetInt(string key, int value) => m_Session.Hold(this, key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => m_Session.Hold(this, key, PrefValue.Of(value));

    /// <summary>A null value is stored as the empty string.</summary>
    public void SetString(string key, string? value) => m_Session.Hold(this, key, PrefValue.Of(value));

    /// <summary>Releases the writes to the next flush and flushes.</summary>
    public void Commit() => m_Session.Commit(this);

    /// <summary>Waits for the unit's work, if any, finishes it here and commits: the synchronous form of <see cref="CommitAfter"/>.</summary>
    public void CompleteNow() => m_Session.Complete(this);

    /// <summary>
    /// When <paramref name="work"/> is done, runs <paramref name="finish"/> on the main thread (at the start of a
    /// frame, or when the store closes) and commits. A failed work still finishes: <paramref name="finish"/> looks
    /// at the task and writes what it can.
    /// </summary>
    public void CommitAfter(Task work, Action finish)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(finish);
        if (!IsOpen || Work != null) throw new InvalidOperationException("The unit is already committed or waiting");
        Work = work;
        Finish = finish;
    }
}
