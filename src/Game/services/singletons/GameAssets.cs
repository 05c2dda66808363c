using Kitroom.Engine;

/// <summary>
/// The assets the game has loaded: configuration records that Content registers at start-up, as an
/// editor's resource folder would hold them.
/// </summary>
public static class GameAssets
{
    // The assets are the current world's; this reads them there.
    private static List<object> s_Assets => World.Current.Get<Loaded>().Assets;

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

    private sealed class Loaded
    {
        public readonly List<object> Assets = new();
    }
}
