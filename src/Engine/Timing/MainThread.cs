using System.Collections.Concurrent;

namespace Kitroom.Engine.Timing;

/// <summary>
/// Work posted from other threads (web requests, encodings, service callbacks) runs on the main thread, at
/// the start of the world's next frame, so game code never sees another thread. Work started off the main
/// thread captures <see cref="World.Current"/> where it starts and posts back to that world.
/// </summary>
public static class MainThread
{
    /// <summary>Runs <paramref name="action"/> at the start of the current world's next frame.</summary>
    public static void Post(Action action) => World.Current.Post(action);

    /// <summary>Runs <paramref name="action"/> at the start of <paramref name="world"/>'s next frame; safe from any thread.</summary>
    public static void Post(this World world, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        world.Get<PostedWork>().Enqueue(action);
    }

    /// <summary>Runs what was posted to the current world so far (the frame does this itself).</summary>
    internal static void Drain() => World.Current.Find<PostedWork>()?.Drain();

    /// <summary>How much posted work waits for the current world's next frame.</summary>
    public static int Pending => World.Current.Find<PostedWork>()?.Count ?? 0;

    private sealed class PostedWork : IWorldPart
    {
        private readonly ConcurrentQueue<Action> m_Queue = new();

        public int Count => m_Queue.Count;

        public void Join(World world) => world.Get<FramePhases>().Register(FramePhase.PostedWork, Drain);

        public void Enqueue(Action action) => m_Queue.Enqueue(action);

        /// <summary>Runs everything queued so far; work posted while draining waits for the next frame.</summary>
        public void Drain()
        {
            int n = m_Queue.Count;
            for (int i = 0; i < n && m_Queue.TryDequeue(out var action); i++) action();
        }
    }
}
