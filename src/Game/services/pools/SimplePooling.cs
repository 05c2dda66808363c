using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

namespace ManagerPooling;

/// <summary>
/// Copies of one template under this object; an inactive copy is a free one. Each time the component is
/// enabled it makes a hundred more.
/// </summary>
public class SimplePooling : Component
{
    private const int CopiesPerEnable = 100;

    public SceneObject? template;
    public List<SceneObject> Pool = [];

    /// <summary>Makes <paramref name="size"/> more copies.</summary>
    public void PoolInstaller(int size)
    {
        for (int i = 0; i < size; i++)
            if (InstantiateObject() == null) return;
    }

    /// <summary>A new inactive copy in the pool; null (with one error) when there is no template.</summary>
    public SceneObject? InstantiateObject()
    {
        if (template == null || template.IsDestroyed)
        {
            Log.Error("SimplePooling ({0}): no template to copy", Name);
            return null;
        }
        var copy = Objects.Instantiate(template, Transform);
        copy.SetActive(false);
        Pool.Add(copy);
        return copy;
    }

    /// <summary>The first inactive copy, activated; a new one when all are in use.</summary>
    public SceneObject? Spawn()
    {
        var item = Pool.Find(o => !o.ActiveSelf) ?? InstantiateObject();
        item?.SetActive(true);
        return item;
    }

    public void BackToPool(SceneObject obj)
    {
        if (Pool.Contains(obj)) obj.SetActive(false);
        else Log.Warning("Element - " + obj.Name + " not contains in pool!");
    }

    protected override void OnEnable() => PoolInstaller(CopiesPerEnable);
}
