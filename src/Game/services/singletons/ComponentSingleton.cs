using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// A manager that must already be in the scene: it registers itself when created (a newer one replaces an
/// older one) and is never searched for nor made on demand.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    // The instance is the current world's, kept in its slot for T.
    private static T? _instance
    {
        get => World.Current.Find<T>();
        set => World.Current.Set(value);
    }

    /// <summary>The registered instance; read before it was created, an error is logged and null returned.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
            {
                Log.Error(typeof(T).Name + " is NULL");
                return null!;
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance = (T)this;
        Init();
    }

    /// <summary>The subclass's creation work, after registration.</summary>
    public virtual void Init() { }
}
