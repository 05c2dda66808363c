using Kitroom.Engine;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Core;

/// <summary>
/// The one component every studio operation runs on. It is made on demand in the current scene and goes
/// with it: a scene load stops every running operation without its callback, and the next request makes a
/// new runner in the new scene.
/// </summary>
public sealed class OperationRunner : Component
{
    public const string ObjectName = "[OperationRunner]";

    // The runner is the current world's, kept in its slot.
    private static OperationRunner? s_Instance
    {
        get => World.Current.Find<OperationRunner>();
        set => World.Current.Set(value);
    }

    /// <summary>The live runner, made when there is none.</summary>
    public static OperationRunner Instance
    {
        get
        {
            if (!IsAlive(s_Instance)) s_Instance = new SceneObject(ObjectName).AddComponent<OperationRunner>();
            return s_Instance!;
        }
    }

    /// <summary>Starts an operation: its first step runs inside this call.</summary>
    public static SequenceHandle? Run(IBrannicOperation operation) => Instance.StartSequence(operation.Execute());

    /// <summary>Stops one operation where it stands, without its callback. A finished or null handle does nothing.</summary>
    public static void StopOne(SequenceHandle? handle)
    {
        if (handle?.Owner is OperationRunner) handle.Stop();
    }

    /// <summary>Stops every running operation where it stands, without callbacks.</summary>
    public static void StopAll()
    {
        if (IsAlive(s_Instance)) s_Instance!.StopAllSequences();
    }

    protected override void Awake()
    {
        if (!IsAlive(s_Instance)) s_Instance = this;
    }

    private static bool IsAlive(OperationRunner? runner) => runner is { IsDestroyed: false };
}
