namespace Kitroom.Engine.Input;

/// <summary>A set of keys as a bit field: no allocation per frame.</summary>
public struct KeySet
{
    private ulong m_Low;
    private ulong m_High;

    public readonly bool Contains(Key k)
    {
        int i = (int)k;
        return i < 64 ? (m_Low & (1UL << i)) != 0 : (m_High & (1UL << (i - 64))) != 0;
    }

    public void Add(Key k)
    {
        int i = (int)k;
        if (i < 64) m_Low |= 1UL << i;
        else m_High |= 1UL << (i - 64);
    }

    public void Remove(Key k)
    {
        int i = (int)k;
        if (i < 64) m_Low &= ~(1UL << i);
        else m_High &= ~(1UL << (i - 64));
    }
}
