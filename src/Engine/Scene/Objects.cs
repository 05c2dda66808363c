namespace Kitroom.Engine.Scene;

/// <summary>Making copies of template objects, removing objects and finding them.</summary>
public static class Objects
{
    /// <summary>
    /// Copies <paramref name="template"/> with its children and components under <paramref name="parent"/>
    /// (local values kept). The copy wakes once it is whole, if it is active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent);

    /// <summary>Copies the object that carries <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var source = template.SceneObject;
        int index = source.ComponentList.IndexOf(template);
        var copy = ObjectCopier.Copy(source, parent);
        return (T)copy.ComponentList[index];
    }

    /// <summary>Removes the object (with its children) at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target == null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        SceneGraph.QueueDestroy(target);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        SceneGraph.QueueDestroy(target);
    }

    /// <summary>Removes at once; for code that cannot wait for the end of the frame.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        Lifecycle.DestroyObjectNow(target);
    }

    /// <summary>Marks the object's root to survive scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => target.Transform.Root.SceneObject.SurvivesSceneLoad = true;

    /// <summary>The first component of type T on an object active in the hierarchy (or any object), depth-first from the roots.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneGraph.First(!includeInactive, 0, static (o, _) => o.GetComponent<T>());

    public static SceneObject? Find(string name) =>
        SceneGraph.First(true, name, static (o, name) => o.Name == name ? o : null);

    public static SceneObject? FindWithTag(string tag) =>
        SceneGraph.First(true, tag, static (o, tag) => o.Tag == tag ? o : null);

    /// <summary>Root objects of the world, in creation order.</summary>
    public static IReadOnlyList<SceneObject> Roots => SceneGraph.Roots;

    /// <summary>Every live object, depth-first from the roots.</summary>
    public static IEnumerable<SceneObject> All => SceneGraph.AllObjects();
}
