namespace Kitroom.Engine.Rendering;

/// <summary>
/// The components of one kind that are enabled on active objects, in the order they became so. Components
/// add themselves in <c>OnEnable</c> and leave in <c>OnDisable</c>, which destruction also calls, so the
/// renderer and raycasts walk a list instead of the whole scene.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    private readonly List<T> m_Items = [];

    public IReadOnlyList<T> Items => m_Items;

    public void Add(T item)
    {
        if (!m_Items.Contains(item)) m_Items.Add(item);
    }

    public void Remove(T item) => m_Items.Remove(item);
}
