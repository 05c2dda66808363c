using Kitroom.Engine;
using Kitroom.Engine.Scene;

namespace ManagerPooling;

/// <summary>Pools filled by the caller, one table per <typeparamref name="T"/> and world, reached statically.</summary>
public abstract class AbstactPoolManager<T>
{
    public static PoolDict AllPools => World.Current.Get<Tables>().All;

    /// <summary>A pool of the given objects (it cannot grow).</summary>
    public static void PoolInstaller(ePoolItem idGroup, List<SceneObject> objectsForPool) => AllPools[idGroup] = new Pool(objectsForPool);

    /// <summary>An object of that kind; a kind without a pool gets one, made by <paramref name="createObjectFunc"/> with one object.</summary>
    public static SceneObject? GetFromPool(ePoolItem idGroup, SceneObject? itemForPool, Func<SceneObject?> createObjectFunc)
    {
        if (!AllPools.TryGetValue(idGroup, out var pool)) AllPools[idGroup] = pool = new Pool(createObjectFunc, 1);
        return pool.GetFromPool(createObjectFunc);
    }

    /// <summary>Frees <paramref name="item"/>; it stays active.</summary>
    public static void BackToPool(ePoolItem idGroup, SceneObject? item)
    {
        if (item != null && AllPools.TryGetValue(idGroup, out var pool)) pool.BackToPool(item);
    }

    private sealed class Tables
    {
        public readonly PoolDict All = new();
    }
}
