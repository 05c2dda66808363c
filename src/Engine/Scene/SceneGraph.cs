using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>The root objects of the current world, in creation order, and the deferred removals.</summary>
internal static class SceneGraph
{
    public static List<SceneObject> Roots => Current.Roots;

    /// <summary>While a scene builder or an object copy runs, nothing wakes: fields are still being set.</summary>
    public static bool IsBuilding => World.Current.Find<Graph>()?.BuildDepth > 0;

    /// <summary>Removals waiting for the end of the frame.</summary>
    public static int PendingDestroyCount => World.Current.Find<Graph>()?.PendingDestroy.Count ?? 0;

    private static Graph Current => World.Current.Get<Graph>();

    public static void BeginBuild() => Current.BuildDepth++;

    /// <summary>Ends one level of building; when the last ends, every active object not yet awake wakes.</summary>
    public static void EndBuild(SceneObject? only = null)
    {
        var graph = Current;
        graph.BuildDepth--;
        if (graph.BuildDepth > 0) return;
        if (only != null)
        {
            Lifecycle.ActivateTree(only);
            return;
        }
        foreach (var root in graph.Roots.ToArray()) Lifecycle.ActivateTree(root);
    }

    public static void RegisterRoot(SceneObject o) => Current.Roots.Add(o);
    public static void UnregisterRoot(SceneObject o) => Current.Roots.Remove(o);

    public static void QueueDestroy(object target) => Current.PendingDestroy.Add(target);

    public static void FlushDestroys() => World.Current.Find<Graph>()?.FlushDestroys();

    /// <summary>Depth-first walk over every live object, roots in creation order.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        if (World.Current.Find<Graph>() is not { } graph) yield break;
        foreach (var root in graph.Roots.ToArray())
            foreach (var o in Walk(root))
                yield return o;
    }

    /// <summary>
    /// The first live object, depth-first from the roots as <see cref="AllObjects"/> goes, that <paramref name="match"/>
    /// accepts; with <paramref name="activeOnly"/> only objects active in the hierarchy are offered. Finds run every
    /// frame, so this walks in place: no copies of the child lists, and a subtree under an inactive object is passed
    /// over whole rather than asked object by object. <paramref name="match"/> must not change the graph.
    /// </summary>
    public static T? First<TState, T>(bool activeOnly, TState state, Func<SceneObject, TState, T?> match) where T : class
    {
        if (World.Current.Find<Graph>() is not { } graph) return null;
        foreach (var root in graph.Roots)
            if (FirstIn(root, activeOnly, state, match) is { } found) return found;
        return null;
    }

    private static T? FirstIn<TState, T>(SceneObject o, bool activeOnly, TState state, Func<SceneObject, TState, T?> match) where T : class
    {
        // Every ancestor of o was active, so o is active in the hierarchy exactly when it is active itself.
        if (o.IsDestroyed || activeOnly && !o.ActiveSelf) return null;
        if (match(o, state) is { } found) return found;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FirstIn(children[i].SceneObject, activeOnly, state, match) is { } inChild) return inChild;
        return null;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        if (o.IsDestroyed) yield break;
        yield return o;
        foreach (var child in o.Transform.Children.ToArray())
            foreach (var d in Walk(child.SceneObject))
                yield return d;
    }

    /// <summary>Removes the frame's destroyed objects at its end, and tells every component of focus, pause and quit.</summary>
    private sealed class Graph : IWorldPart
    {
        public readonly List<SceneObject> Roots = new();
        public readonly List<object> PendingDestroy = new();
        public int BuildDepth;

        public void Join(World world)
        {
            var phases = world.Get<FramePhases>();
            phases.Register(FramePhase.Destroy, FlushDestroys);
            phases.Listen(Lifecycle.Hear);
        }

        public void FlushDestroys()
        {
            while (PendingDestroy.Count > 0)
            {
                var batch = PendingDestroy.ToArray();
                PendingDestroy.Clear();
                foreach (var t in batch)
                {
                    if (t is SceneObject o) Lifecycle.DestroyObjectNow(o);
                    else if (t is Component c) Lifecycle.DestroyComponentNow(c);
                }
            }
        }
    }
}
