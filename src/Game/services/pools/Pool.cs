using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// Ready-made objects handed out and taken back. Which ones are in use is the pool's own bookkeeping:
/// handing out and taking back do not touch activation. A pool made by a factory grows when every object
/// is in use; one made from a list cannot.
/// </summary>
public class Pool
{
    public ObjectsDict ObjectsInPool = new();
    public Func<SceneObject?>? func;

    private bool m_ReportedEmptyFactory;

    /// <summary>Makes <paramref name="size"/> objects with <paramref name="inputObject"/>, all free.</summary>
    public Pool(Func<SceneObject?> inputObject, int size)
    {
        func = inputObject;
        for (int i = 0; i < size; i++)
            if (CreateNewObject(null) == null) break;
    }

    /// <summary>The objects of <paramref name="objectsPool"/>, all free; there is no factory.</summary>
    public Pool(List<SceneObject> objectsPool)
    {
        foreach (var o in objectsPool) ObjectsInPool[o] = new ItemPool { ItemObject = o };
    }

    /// <summary>One more free object, made by the pool's factory or else <paramref name="i_func"/>; null when neither makes one.</summary>
    public SceneObject? CreateNewObject(Func<SceneObject?>? i_func)
    {
        var make = func ?? i_func;
        if (make == null) return null;
        var o = make();
        if (o == null)
        {
            if (!m_ReportedEmptyFactory) Log.Error("Pool: the factory made no object; the pool cannot grow");
            m_ReportedEmptyFactory = true;
            return null;
        }
        ObjectsInPool[o] = new ItemPool { ItemObject = o };
        return o;
    }

    /// <summary>The first free object, now in use; a new one when none is free; null when none can be made.</summary>
    public SceneObject? GetFromPool(Func<SceneObject?>? i_func)
    {
        foreach (var item in ObjectsInPool.Values)
        {
            if (!item.Free) continue;
            item.Free = false;
            return item.ItemObject;
        }
        if (func == null && i_func == null)
        {
            Log.Warning("Pool: every one of its {0} objects is in use and it cannot make more", ObjectsInPool.Count);
            return null;
        }
        var made = CreateNewObject(i_func);
        if (made != null) ObjectsInPool[made].Free = false;
        return made;
    }

    /// <summary>Frees <paramref name="item"/> if it belongs to this pool.</summary>
    public void BackToPool(SceneObject item)
    {
        if (ObjectsInPool.TryGetValue(item, out var entry)) entry.Free = true;
    }
}
