using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;

/// <summary>An editor-configured asset reached as <c>T.Instance</c>: the first loaded asset of its type.</summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    // The instance is the current world's, kept in its slot for T.
    private static T? s_Instance
    {
        get => World.Current.Find<T>();
        set => World.Current.Set(value);
    }

    public static T Instance
    {
        get
        {
            if (s_Instance != null) return s_Instance;
            // The loaded assets and the resource folder are the same table here, so one look serves both.
            var assets = GameAssets.FindAll<T>();
            if (assets.Count > 0 && assets[0] != null)
            {
                s_Instance = assets[0];
                if (assets.Count > 1)
                    Log.Error("[SingletonAsset] You have more than 1 object of type - " + typeof(T).FullName + ". Choosing first.");
            }
            else
            {
                Log.Error("[SingletonAsset] Something is wrong. Can't find the object - " + typeof(T).FullName + ". Make sure it's on the Resources folder.");
            }
            return s_Instance!;
        }
    }
}
