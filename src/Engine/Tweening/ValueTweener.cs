namespace Kitroom.Engine.Tweening;

/// <summary>A tween of one value read and written through delegates, blended by <paramref name="blend"/>.</summary>
internal sealed class ValueTweener<T>(object? target, float duration, Func<T>? get, Action<T> set, T to, Func<T, T, float, T> blend)
    : Tweener(target, duration)
{
    private T m_From = default!;
    private bool m_HasFrom;

    /// <summary>Starts from <paramref name="from"/> instead of the value read at start-up.</summary>
    public ValueTweener<T> From(T from)
    {
        m_From = from;
        m_HasFrom = true;
        return this;
    }

    protected override void Startup()
    {
        if (!m_HasFrom) m_From = get!();
    }

    protected override void Apply(float eased) => set(eased == 1f ? to : blend(m_From, to, eased));
}
