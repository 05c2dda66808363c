/// <summary>Whether a <see cref="PoolManager"/> lives with its scene or survives scene loads.</summary>
public enum SceneType
{
    OnceLoad = 0,
    DontDestroy = 1,
}
