using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// A manager reached from anywhere as <c>T.Instance</c>. The first one created in a scene registers
/// itself; a later one removes its own object. When none exists, reading <see cref="Instance"/> finds
/// one in the scene or makes one on its own object.
/// </summary>
public abstract class Singleton<T> : SingletonBase<T>, ISingelton where T : Component, new()
{
    // The instance is the current world's, kept in its slot for T.
    private static T? s_Instance
    {
        get => World.Current.Find<T>();
        set => World.Current.Set(value);
    }

    /// <summary>Editor setting: the instance survives scene loads.</summary>
    public bool DontDestroyLoad;

    public bool m_IsSingletonLogsEnabled;

    /// <summary>Set on a duplicate that removed itself.</summary>
    public bool m_IsDestroyed { get; private set; }

    public virtual bool IsSingletonLogsEnabled
    {
        get => m_IsSingletonLogsEnabled;
        set => m_IsSingletonLogsEnabled = value;
    }

    /// <summary>An instance whose object was removed (the previous level's scene) counts as none.</summary>
    public static bool IsInstanceNull => s_Instance == null || s_Instance.IsDestroyed;

    public static T Instance
    {
        get
        {
            if (!IsInstanceNull) return s_Instance!;
            var found = Objects.FindObjectOfType<T>();
            if (found != null)
            {
                s_Instance = found;
                if (found is ISingelton { IsSingletonLogsEnabled: true })
                    Log.Info("[Singleton] Found instance of '" + typeof(T).Name + "': " + found.SceneObject.Name);
                return found;
            }
            var owner = new SceneObject("[Singleton] " + typeof(T).FullName);
            // The component registers itself when it wakes; while a scene is being built it wakes later.
            var created = owner.AddComponent<T>();
            s_Instance = created;
            Log.Info("[Singleton] An instance of '" + typeof(T).Name + "' was created: " + owner);
            return created;
        }
    }

    protected override void Awake()
    {
        if (IsInstanceNull)
        {
            s_Instance = GetComponent<T>();
        }
        else if (!ReferenceEquals(s_Instance, GetComponent<T>()))
        {
            m_IsDestroyed = true;
            Objects.Destroy(SceneObject);
            return;
        }
        if (DontDestroyLoad) setDontDestroyOnLoad();
        OnAwakeEvent();
    }

    /// <summary>The subclass's own creation work, after registration.</summary>
    protected virtual void OnAwakeEvent() { }

    /// <summary>Makes the instance a root object that survives scene loads.</summary>
    public void setDontDestroyOnLoad()
    {
        DontDestroyLoad = true;
        if (Transform.Parent != null) Transform.SetParent(null);
        Objects.DontDestroyOnLoad(SceneObject);
    }
}
