using Kitroom.Engine.Storage;

/// <summary>A store write that is flushed at once, as the progression managers' SavePref does.</summary>
internal static class FlushedWrite
{
    public static void Set(string key, int value)
    {
        PrefStore.SetInt(key, value);
        PrefStore.Save();
    }

    public static void Set(string key, string value)
    {
        PrefStore.SetString(key, value);
        PrefStore.Save();
    }

    public static void Set(string key, float value)
    {
        PrefStore.SetFloat(key, value);
        PrefStore.Save();
    }
}
