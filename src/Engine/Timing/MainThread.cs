using System.Collections.Concurrent;

namespace Kitroom.Engine.Timing;

/// <summary>
/// Work posted from other threads (web requests, service callbacks) runs here, at the start of the next
/// frame, so game code never sees another thread.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_Queue = new();

    public static void Post(Action action) => s_Queue.Enqueue(action);

    /// <summary>Runs everything queued so far; work posted while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        int n = s_Queue.Count;
        for (int i = 0; i < n && s_Queue.TryDequeue(out var action); i++) action();
    }

    internal static void Clear() => s_Queue.Clear();
}
