using System.Collections.Concurrent;
using System.Reflection;

namespace Kitroom.Engine.Scene;

/// <summary>
/// The components whose type overrides one per-frame hook, in the order they were enabled. Types that
/// do not override the hook never enter the list, so idle components cost nothing per frame.
/// </summary>
internal sealed class UpdateList
{
    // Whether a type overrides a hook never changes: every world's lists share the answers.
    private static readonly ConcurrentDictionary<(MethodInfo Hook, Type Type), bool> s_Overrides = new();

    private readonly MethodInfo m_BaseHook;
    private readonly List<Component> m_Items = new();
    private Component[] m_Buffer = new Component[64];

    public UpdateList(MethodInfo baseHook) => m_BaseHook = baseHook;

    public void Add(Component c)
    {
        if (Overrides(c.GetType())) m_Items.Add(c);
    }

    public void Remove(Component c)
    {
        if (Overrides(c.GetType())) m_Items.Remove(c);
    }

    public int Count => m_Items.Count;

    /// <summary>
    /// Runs the hook on a snapshot, so components enabled during the pass wait for the next one; a component
    /// enabled since the frame's starts ran (by an update, a sequence) waits for its Start next frame.
    /// </summary>
    public void Run(string hook, Action<Component> call)
    {
        int n = m_Items.Count;
        if (n == 0) return;
        if (m_Buffer.Length < n) m_Buffer = new Component[Math.Max(n, m_Buffer.Length * 2)];
        m_Items.CopyTo(m_Buffer);
        for (int i = 0; i < n; i++)
        {
            var c = m_Buffer[i];
            m_Buffer[i] = null!;
            if (c.IsEnableCalled && c.IsStarted && !c.IsDestroyed) Lifecycle.Call(c, hook, call);
        }
    }

    private bool Overrides(Type t) => s_Overrides.GetOrAdd((m_BaseHook, t), static key =>
    {
        var m = key.Type.GetMethod(key.Hook.Name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return m != null && m.GetBaseDefinition() == key.Hook && m.DeclaringType != typeof(Component);
    });
}
