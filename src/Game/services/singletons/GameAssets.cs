/// <summary>
/// The assets the game has loaded: configuration records that Content registers at start-up, as an
/// editor's resource folder would hold them.
/// </summary>
public static class GameAssets
{
    private static readonly List<object> s_Assets = new();

    public static void Register(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!s_Assets.Contains(asset)) s_Assets.Add(asset);
    }

    /// <summary>Every loaded asset of type T, in registration order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var asset in s_Assets)
            if (asset is T t) found.Add(t);
        return found;
    }

    public static void Clear() => s_Assets.Clear();
}
