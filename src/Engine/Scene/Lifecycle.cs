using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>
/// The component hooks and the per-frame lists. Hooks that throw are reported and skipped, so one
/// faulty component never stops the frame.
/// </summary>
internal static class Lifecycle
{
    private static readonly UpdateList s_Updates = new(typeof(Component).GetMethod(nameof(Component.Update), Flags)!);
    private static readonly UpdateList s_LateUpdates = new(typeof(Component).GetMethod(nameof(Component.LateUpdate), Flags)!);
    private static readonly UpdateList s_FixedUpdates = new(typeof(Component).GetMethod(nameof(Component.FixedUpdate), Flags)!);
    private static readonly List<Component> s_StartQueue = new();
    private static readonly List<Component> s_StartBuffer = new();

    private const System.Reflection.BindingFlags Flags =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;

    /// <summary>Awake (once) then OnEnable, unless a scene or a copy is still being assembled.</summary>
    public static void Wake(Component c)
    {
        if (SceneGraph.IsBuilding || c.IsDestroyed) return;
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Call(c, "Awake", static x => x.Awake());
        }
        // An object that asked for its own removal while waking (a duplicate singleton) goes no further.
        if (c.SceneObject.IsDestroyPending) return;
        if (c.Enabled && !c.IsEnableCalled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    public static void Enable(Component c)
    {
        c.IsEnableCalled = true;
        s_Updates.Add(c);
        s_LateUpdates.Add(c);
        s_FixedUpdates.Add(c);
        if (!c.IsStarted && !c.IsStartQueued)
        {
            c.IsStartQueued = true;
            s_StartQueue.Add(c);
        }
        Call(c, "OnEnable", static x => x.OnEnable());
    }

    public static void Disable(Component c)
    {
        if (!c.IsEnableCalled) return;
        c.IsEnableCalled = false;
        s_Updates.Remove(c);
        s_LateUpdates.Remove(c);
        s_FixedUpdates.Remove(c);
        Call(c, "OnDisable", static x => x.OnDisable());
    }

    public static void ActivateTree(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.ComponentList.ToArray()) Wake(c);
        foreach (var child in o.Transform.Children.ToArray()) ActivateTree(child.SceneObject);
    }

    /// <summary>Called on an object that just stopped being active: its enabled components are disabled
    /// and every sequence they own is cancelled, down the whole subtree that was active.</summary>
    public static void DeactivateTree(SceneObject o)
    {
        foreach (var c in o.ComponentList.ToArray())
        {
            Disable(c);
            c.StopAllSequences();
        }
        foreach (var child in o.Transform.Children.ToArray())
            if (child.SceneObject.ActiveSelf) DeactivateTree(child.SceneObject);
    }

    public static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        c.StopAllSequences();
        if (c.IsAwake) Call(c, "OnDestroy", static x => x.OnDestroy());
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    public static void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy) DeactivateTree(o);
        DestroyTree(o);
        o.Transform.DetachForDestroy();
    }

    private static void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList.ToArray())
        {
            c.StopAllSequences();
            if (c.IsAwake && !c.IsDestroyed) Call(c, "OnDestroy", static x => x.OnDestroy());
            c.IsDestroyed = true;
        }
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.SceneObject);
    }

    /// <summary>Components that a Start enables are started in the same pass, before the frame's updates reach them.</summary>
    public static void RunStarts()
    {
        while (s_StartQueue.Count > 0)
        {
            s_StartBuffer.Clear();
            s_StartBuffer.AddRange(s_StartQueue);
            s_StartQueue.Clear();
            foreach (var c in s_StartBuffer)
            {
                c.IsStartQueued = false;
                if (c.IsStarted || !c.IsActiveAndEnabled || c.IsDestroyed || c.SceneObject.IsDestroyPending) continue;
                c.IsStarted = true;
                Call(c, "Start", static x => x.Start());
            }
        }
    }

    public static void RunUpdates() => s_Updates.Run("Update", static x => x.Update());
    public static void RunLateUpdates() => s_LateUpdates.Run("LateUpdate", static x => x.LateUpdate());
    public static void RunFixedUpdates() => s_FixedUpdates.Run("FixedUpdate", static x => x.FixedUpdate());

    /// <summary>Focus, pause and quit go to every enabled component of an active object.</summary>
    public static void Broadcast(string hook, Action<Component> call)
    {
        foreach (var root in SceneGraph.Roots.ToArray()) BroadcastTree(root, hook, call);
    }

    private static void BroadcastTree(SceneObject o, string hook, Action<Component> call)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.ComponentList.ToArray())
            if (c.IsActiveAndEnabled) Call(c, hook, call);
        foreach (var child in o.Transform.Children.ToArray()) BroadcastTree(child.SceneObject, hook, call);
    }

    public static void Reset()
    {
        s_Updates.Clear();
        s_LateUpdates.Clear();
        s_FixedUpdates.Clear();
        s_StartQueue.Clear();
    }

    internal static void Call(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { EngineFailures.Report(c, hook, e); }
    }
}
