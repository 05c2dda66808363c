namespace Kitroom.Engine.Painting;

/// <summary>
/// Saved contents of one paintable texture and the position in them, with the contract the design steps
/// rely on:
/// <list type="bullet">
/// <item>store: unless the index is the last position (count − 1), drop every state at or after the index;
/// then append the current content and set the index to the count;</item>
/// <item>undo (index ≥ 1): when the index equals the count, first append the current content; then step the
/// index back one and restore the state there;</item>
/// <item>can undo: index &gt; 0.</item>
/// </list>
/// Past the limit the oldest states go when a state is stored; the append made by an undo may exceed the
/// limit by one until the next store, so an undo always has a state to return to. Buffers of dropped states
/// are reused, so a steady store and undo rhythm does not allocate.
/// </summary>
internal sealed class PaintHistory
{
    /// <summary>Dropped buffers kept for reuse; more would only hold memory nobody asked for.</summary>
    private const int MaxSpare = 2;

    private readonly List<byte[]> m_States = new();
    private readonly Stack<byte[]> m_Spare = new();

    public int Count => m_States.Count;
    public int Index { get; private set; }
    public bool CanUndo => Index > 0;

    /// <summary>Bytes held by saved states and spare buffers together.</summary>
    public long BytesHeld
    {
        get
        {
            long total = 0;
            foreach (var s in m_States) total += s.Length;
            foreach (var s in m_Spare) total += s.Length;
            return total;
        }
    }

    public void Store(ReadOnlySpan<byte> content, int limit)
    {
        if (Index != m_States.Count - 1) DropFrom(Index);
        Append(content);
        while (m_States.Count > Math.Max(1, limit)) Release(0);
        Index = m_States.Count;
    }

    /// <summary>Steps back one state into <paramref name="content"/>; false (and nothing changes) when there is none.</summary>
    public bool Undo(Span<byte> content)
    {
        if (Index < 1) return false;
        if (Index == m_States.Count) Append(content);
        Index--;
        m_States[Index].CopyTo(content);
        return true;
    }

    public void Clear()
    {
        DropFrom(0);
        Index = 0;
    }

    private void DropFrom(int index)
    {
        for (int i = m_States.Count - 1; i >= index && i >= 0; i--) Release(i);
    }

    private void Release(int i)
    {
        var buffer = m_States[i];
        m_States.RemoveAt(i);
        if (m_Spare.Count < MaxSpare) m_Spare.Push(buffer);
    }

    private void Append(ReadOnlySpan<byte> content)
    {
        byte[]? buffer = null;
        while (m_Spare.Count > 0 && buffer == null)
        {
            var spare = m_Spare.Pop();
            if (spare.Length == content.Length) buffer = spare;
        }
        buffer ??= new byte[content.Length];
        content.CopyTo(buffer);
        m_States.Add(buffer);
    }
}
