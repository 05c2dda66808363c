using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// Builds one pool per kind from its table of templates and quantities, under a "PoolHolder" object, and
/// hands out active copies. With <see cref="SceneType.DontDestroy"/> it survives scene loads.
/// </summary>
public class PoolManager : Singleton<PoolManager>
{
    public PoolItemDefinitions PoolItems = new();
    public PoolDict AllPools = new();
    public Transform? m_Holder;
    public SceneType TypeLoad;

    /// <summary>Starts over: a new holder, and every pool of the table made with its copies.</summary>
    public void Prebake()
    {
        AllPools = new PoolDict();
        if (m_Holder != null) Objects.DestroyImmediate(m_Holder.SceneObject);
        m_Holder = NewHolder();
        foreach (var (kind, definition) in PoolItems)
        {
            if (definition.Template == null) NoTemplate(kind);
            else PoolInstaller(definition.Template, definition.Quantity, kind);
        }
    }

    /// <summary>A pool of <paramref name="size"/> inactive copies of <paramref name="template"/>, under an object named after it.</summary>
    public void PoolInstaller(SceneObject template, int size, ePoolItem idGroup)
    {
        var root = SceneObject.Create(template.Name + " Pool", Holder).Transform;
        AllPools[idGroup] = new Pool(() => InstantiateObject(template, root), size);
    }

    /// <summary>
    /// An active object of that kind. The first call for a kind without a pool only makes its pool (one copy)
    /// and returns null; the next returns an object.
    /// </summary>
    public SceneObject? SpawnObject(ePoolItem idGroup)
    {
        var template = PoolItems.TryGetValue(idGroup, out var definition) ? definition.Template : null;
        if (!AllPools.TryGetValue(idGroup, out var pool))
        {
            if (template == null) NoTemplate(idGroup);
            else PoolInstaller(template, 1, idGroup);
            return null;
        }
        var item = pool.GetFromPool(template == null ? null : () => InstantiateObject(template, Holder));
        item?.SetActive(true);
        return item;
    }

    /// <summary>Deactivates <paramref name="item"/> and frees it in the kind's pool; nothing without such a pool.</summary>
    public void BackToPool(SceneObject item, ePoolItem idGroup)
    {
        if (!AllPools.TryGetValue(idGroup, out var pool)) return;
        item.SetActive(false);
        pool.BackToPool(item);
    }

    /// <summary>An inactive copy of <paramref name="template"/> under <paramref name="rootTransform"/>, or null when it cannot be copied.</summary>
    public SceneObject? InstantiateObject(SceneObject? template, Transform rootTransform)
    {
        if (template == null || template.IsDestroyed)
        {
            Log.Error("PoolManager: the template must be referenced as an asset, not as an object of the scene");
            return null;
        }
        var copy = Objects.Instantiate(template, rootTransform);
        copy.SetActive(false);
        return copy;
    }

    protected override void OnAwakeEvent()
    {
        if (TypeLoad == SceneType.DontDestroy) Objects.DontDestroyOnLoad(SceneObject);
    }

    // Spawning before any prebake still needs somewhere to put the copies.
    private Transform Holder => m_Holder ??= NewHolder();

    private Transform NewHolder() => SceneObject.Create("PoolHolder", Transform).Transform;

    private static void NoTemplate(ePoolItem kind) => Log.Error("PoolManager: no template for {0}", kind);
}
