namespace Kitroom.Engine;

/// <summary>
/// Everything the engine and the game keep from one frame to the next: clocks, objects, lifecycle lists,
/// sequences, tweens, the store, registries, the game's services. Each part is an object kept in one of the
/// world's slots, one per type, made the first time it is asked for; the static facades the game calls
/// (<c>Time</c>, <c>Input</c>, <c>PrefStore</c>, <c>T.Instance</c> …) read the current world's parts. A fresh
/// world is one assignment, <c>World.Current = new World()</c>, and since it starts with no part at all it
/// cannot keep anything of the last one.
/// <para>
/// The current world follows the logical flow of control (an <see cref="AsyncLocal{T}"/>), not the thread:
/// it flows into <c>Task.Run</c>, into new threads and across awaits. That is what lets each test class run
/// on its own world while test classes run in parallel (a test that awaits may resume on another pool
/// thread, which a thread-static would lose), and what lets work started off the main thread find the world
/// it was started from. Such work touches no scene object: it captures <see cref="Current"/> where it starts
/// and hands its result back with <c>world.Post(…)</c>, which runs it on that world's next frame.
/// </para>
/// </summary>
public sealed class World
{
    private static readonly AsyncLocal<World?> s_Current = new();
    // Hands out one slot number per part type, for the life of the process.
    private static int s_SlotTypes;

    private readonly Lock m_Lock = new();
    private object?[] m_Slots = new object?[32];

    /// <summary>
    /// The world of this flow of control. Reading it where none was set is a fault and throws. Set it from
    /// synchronous code of the flow that runs the frames (Main, a test's constructor): a world set inside an
    /// async method stays inside that method, as every async-local value does.
    /// </summary>
    public static World Current
    {
        get => s_Current.Value ?? throw new InvalidOperationException(
            "No world is current here: the program and each test fixture start one with World.Current = new World().");
        set => s_Current.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current world, or null where none was set (code that must work anywhere, such as the log).</summary>
    public static World? CurrentOrNull => s_Current.Value;

    /// <summary>This world's <typeparamref name="T"/>, made (and joined, see <see cref="IWorldPart"/>) on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        var slots = m_Slots;
        if (slot < slots.Length && slots[slot] is T part) return part;
        return Make<T>(slot);
    }

    /// <summary>This world's <typeparamref name="T"/> if it has one; nothing is made.</summary>
    public T? Find<T>() where T : class
    {
        int slot = Slot<T>.Index;
        var slots = m_Slots;
        return slot < slots.Length ? slots[slot] as T : null;
    }

    /// <summary>Puts <paramref name="part"/> in the slot of <typeparamref name="T"/> (null empties it): for parts the world cannot make itself, such as a scene singleton.</summary>
    public void Set<T>(T? part) where T : class
    {
        int slot = Slot<T>.Index;
        lock (m_Lock)
        {
            Grow(slot);
            m_Slots[slot] = part;
        }
    }

    private T Make<T>(int slot) where T : class, new()
    {
        lock (m_Lock)
        {
            if (slot < m_Slots.Length && m_Slots[slot] is T raced) return raced;
            Grow(slot);
            var made = new T();
            m_Slots[slot] = made;
            // Joining may ask for other parts (the frame phases); the lock lets this thread back in.
            (made as IWorldPart)?.Join(this);
            return made;
        }
    }

    private void Grow(int slot)
    {
        if (slot < m_Slots.Length) return;
        var grown = new object?[Math.Max(slot + 1, m_Slots.Length * 2)];
        m_Slots.CopyTo(grown, 0);
        // Readers take the array without the lock: publish it whole.
        Volatile.Write(ref m_Slots, grown);
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_SlotTypes) - 1;
    }
}
