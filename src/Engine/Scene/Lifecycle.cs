using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>
/// The component hooks and the per-frame lists. Hooks that throw are reported and skipped, so one
/// faulty component never stops the frame.
/// </summary>
internal static class Lifecycle
{
    private const System.Reflection.BindingFlags Flags =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;

    private static readonly System.Reflection.MethodInfo s_UpdateHook = typeof(Component).GetMethod(nameof(Component.Update), Flags)!;
    private static readonly System.Reflection.MethodInfo s_LateUpdateHook = typeof(Component).GetMethod(nameof(Component.LateUpdate), Flags)!;
    private static readonly System.Reflection.MethodInfo s_FixedUpdateHook = typeof(Component).GetMethod(nameof(Component.FixedUpdate), Flags)!;

    /// <summary>The current world's per-frame lists, for tests that look for leftovers.</summary>
    internal static (int Updates, int LateUpdates, int FixedUpdates, int Starts) Counts =>
        World.Current.Find<Lists>() is { } l ? (l.Updates.Count, l.LateUpdates.Count, l.FixedUpdates.Count, l.StartQueue.Count) : default;

    private static Lists Current => World.Current.Get<Lists>();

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
        var lists = Current;
        lists.Updates.Add(c);
        lists.LateUpdates.Add(c);
        lists.FixedUpdates.Add(c);
        if (!c.IsStarted && !c.IsStartQueued)
        {
            c.IsStartQueued = true;
            lists.StartQueue.Add(c);
        }
        Call(c, "OnEnable", static x => x.OnEnable());
    }

    public static void Disable(Component c)
    {
        if (!c.IsEnableCalled) return;
        c.IsEnableCalled = false;
        var lists = Current;
        lists.Updates.Remove(c);
        lists.LateUpdates.Remove(c);
        lists.FixedUpdates.Remove(c);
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

    /// <summary>Focus, pause and quit go to every enabled component of an active object.</summary>
    public static void Hear(ApplicationSignal signal, bool state)
    {
        switch (signal)
        {
            case ApplicationSignal.Focus:
                Broadcast("OnApplicationFocus", c => c.OnApplicationFocus(state));
                break;
            case ApplicationSignal.Pause:
                Broadcast("OnApplicationPause", c => c.OnApplicationPause(state));
                break;
            case ApplicationSignal.Quit:
                Broadcast("OnApplicationQuit", static c => c.OnApplicationQuit());
                break;
        }
    }

    private static void Broadcast(string hook, Action<Component> call)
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

    internal static void Call(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { EngineFailures.Report(c, hook, e); }
    }

    /// <summary>The per-frame lists of one world, run in its starts, fixed steps, updates and late updates.</summary>
    private sealed class Lists : IWorldPart
    {
        public readonly UpdateList Updates = new(s_UpdateHook);
        public readonly UpdateList LateUpdates = new(s_LateUpdateHook);
        public readonly UpdateList FixedUpdates = new(s_FixedUpdateHook);
        public readonly List<Component> StartQueue = new();
        private readonly List<Component> m_StartBuffer = new();

        public void Join(World world)
        {
            var phases = world.Get<FramePhases>();
            phases.Register(FramePhase.Starts, RunStarts);
            phases.Register(FramePhase.FixedStep, () => FixedUpdates.Run("FixedUpdate", static x => x.FixedUpdate()));
            phases.Register(FramePhase.Update, () => Updates.Run("Update", static x => x.Update()));
            phases.Register(FramePhase.LateUpdate, () => LateUpdates.Run("LateUpdate", static x => x.LateUpdate()));
        }

        /// <summary>Components that a Start enables are started in the same pass, before the frame's updates reach them.</summary>
        private void RunStarts()
        {
            while (StartQueue.Count > 0)
            {
                m_StartBuffer.Clear();
                m_StartBuffer.AddRange(StartQueue);
                StartQueue.Clear();
                foreach (var c in m_StartBuffer)
                {
                    c.IsStartQueued = false;
                    if (c.IsStarted || !c.IsActiveAndEnabled || c.IsDestroyed || c.SceneObject.IsDestroyPending) continue;
                    c.IsStarted = true;
                    Call(c, "Start", static x => x.Start());
                }
            }
        }
    }
}
