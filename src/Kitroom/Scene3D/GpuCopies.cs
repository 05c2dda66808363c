namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// GPU copies keyed by engine object. Copies unused for <paramref name="unusedFramesBeforeRelease"/> frames are
/// released, so those of objects that are gone (the engine has no destroy call for meshes or textures) do not
/// pile up; a released copy that is wanted again is simply made again.
/// </summary>
internal sealed class GpuCopies<TKey, TCopy>(Action<TCopy> release, int unusedFramesBeforeRelease = 600)
    where TKey : class where TCopy : GpuCopy, new()
{
    private const int SweepEveryFrames = 60;

    private readonly Dictionary<TKey, TCopy> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> m_Expired = [];
    private int m_Frame;

    /// <summary>The copy for <paramref name="key"/> (a new, empty one the first time), marked as used this frame.</summary>
    public TCopy Use(TKey key)
    {
        if (!m_Copies.TryGetValue(key, out var copy)) m_Copies.Add(key, copy = new TCopy());
        copy.LastUsed = m_Frame;
        return copy;
    }

    /// <summary>Stops tracking the copy of <paramref name="key"/> without releasing it: its new owner does.</summary>
    public void Forget(TKey key) => m_Copies.Remove(key);

    public void EndFrame()
    {
        m_Frame++;
        if (m_Frame % SweepEveryFrames != 0) return;
        foreach (var (key, copy) in m_Copies)
            if (m_Frame - copy.LastUsed > unusedFramesBeforeRelease) m_Expired.Add(key);
        foreach (var key in m_Expired)
            if (m_Copies.Remove(key, out var copy)) release(copy);
        m_Expired.Clear();
    }

    public void Clear()
    {
        foreach (var copy in m_Copies.Values) release(copy);
        m_Copies.Clear();
    }
}
