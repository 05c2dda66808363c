namespace Kitroom.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an activation flag, one transform and a list of
/// components. Creating one puts it in the current scene as a root object.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> m_Components = new();
    private int m_Layer;

    public SceneObject(string name = "Object") : this(name, rect: false) { }

    private SceneObject(string name, bool rect)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        SceneGraph.RegisterRoot(this);
    }

    /// <summary>Creates a user-interface object, whose transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateUI(string name = "UI", Transform? parent = null)
    {
        var o = new SceneObject(name, rect: true);
        if (parent != null) o.Transform.SetParent(parent, worldPositionStays: false);
        return o;
    }

    /// <summary>Creates an object under <paramref name="parent"/>, keeping its local values at their defaults.</summary>
    public static SceneObject Create(string name, Transform? parent)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent, worldPositionStays: false);
        return o;
    }

    internal static SceneObject CreateForCopy(string name, bool rect) => new(name, rect);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, used by layer masks of raycasts, painters and cameras.</summary>
    public int Layer
    {
        get => m_Layer;
        set => m_Layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set once destruction has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool SurvivesSceneLoad { get; set; }

    internal List<Component> ComponentList => m_Components;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Lifecycle.ActivateTree(this);
        else Lifecycle.DeactivateTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type) =>
        AttachComponent((Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ArgumentException($"Cannot create {type}")));

    private Component AttachComponent(Component c)
    {
        c.SceneObject = this;
        m_Components.Add(c);
        if (ActiveInHierarchy) Lifecycle.Wake(c);
        return c;
    }

    internal void AttachCopiedComponent(Component c)
    {
        c.SceneObject = this;
        m_Components.Add(c);
    }

    internal void RemoveComponent(Component c) => m_Components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in m_Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the first found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in m_Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public override string ToString() => $"{Name} (SceneObject)";
}
