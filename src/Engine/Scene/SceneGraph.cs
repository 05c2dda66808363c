namespace Kitroom.Engine.Scene;

/// <summary>The root objects of the world, in creation order, and the deferred removals.</summary>
internal static class SceneGraph
{
    private static readonly List<SceneObject> s_Roots = new();
    private static readonly List<object> s_PendingDestroy = new();
    private static int s_BuildDepth;

    public static List<SceneObject> Roots => s_Roots;

    /// <summary>While a scene builder or an object copy runs, nothing wakes: fields are still being set.</summary>
    public static bool IsBuilding => s_BuildDepth > 0;

    public static void BeginBuild() => s_BuildDepth++;

    /// <summary>Ends one level of building; when the last ends, every active object not yet awake wakes.</summary>
    public static void EndBuild(SceneObject? only = null)
    {
        s_BuildDepth--;
        if (s_BuildDepth > 0) return;
        if (only != null)
        {
            Lifecycle.ActivateTree(only);
            return;
        }
        foreach (var root in s_Roots.ToArray()) Lifecycle.ActivateTree(root);
    }

    public static void RegisterRoot(SceneObject o) => s_Roots.Add(o);
    public static void UnregisterRoot(SceneObject o) => s_Roots.Remove(o);

    public static void QueueDestroy(object target) => s_PendingDestroy.Add(target);

    public static void FlushDestroys()
    {
        while (s_PendingDestroy.Count > 0)
        {
            var batch = s_PendingDestroy.ToArray();
            s_PendingDestroy.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o) Lifecycle.DestroyObjectNow(o);
                else if (t is Component c) Lifecycle.DestroyComponentNow(c);
            }
        }
    }

    /// <summary>Removes every object, surviving ones too: a fresh world for a test or a new run.</summary>
    public static void Reset()
    {
        foreach (var root in s_Roots.ToArray()) Lifecycle.DestroyObjectNow(root);
        s_Roots.Clear();
        s_PendingDestroy.Clear();
        s_BuildDepth = 0;
        Lifecycle.Reset();
    }

    /// <summary>Depth-first walk over every live object, roots in creation order.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in s_Roots.ToArray())
            foreach (var o in Walk(root))
                yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        if (o.IsDestroyed) yield break;
        yield return o;
        foreach (var child in o.Transform.Children.ToArray())
            foreach (var d in Walk(child.SceneObject))
                yield return d;
    }
}
