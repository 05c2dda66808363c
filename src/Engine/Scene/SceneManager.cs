namespace Kitroom.Engine.Scene;

/// <summary>
/// Numbered scenes, each made by a builder that Content registers. A load happens at the end of the
/// frame: every object not marked to survive is removed, the builder runs, then the new objects wake.
/// <para>
/// A scene can be registered with the readiness of the content it is built from, made off the main thread
/// (0 to 1, 1 once the builder will not have to wait for it). A load of that scene then waits, frame after
/// frame, with the current scene still running and drawn, until its content is ready; a background load
/// reports that readiness as its progress.
/// </para>
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (Action Build, Func<float>? Readiness)> s_Builders = new();
    private static int? s_Pending;
    private static SceneLoadOperation? s_Async;

    public static int ActiveScene { get; private set; } = -1;

    public static void Register(int number, Action builder) => s_Builders[number] = (builder, null);

    /// <summary>A scene whose loads wait until <paramref name="readiness"/> reaches 1.</summary>
    public static void Register(int number, Action builder, Func<float> readiness) => s_Builders[number] = (builder, readiness);

    /// <summary>Whether a load has been asked for and the scene it loads is not in place yet.</summary>
    public static bool IsLoading => s_Pending != null || s_Async != null;

    /// <summary>How far the load under way has come, 0 to 1; 1 when none is.</summary>
    public static float LoadProgress => s_Async?.Progress ?? (s_Pending is int n ? 0.9f * Readiness(n) : 1f);

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public static void LoadScene(int number)
    {
        if (!s_Builders.ContainsKey(number)) throw new ArgumentException($"No scene {number} registered");
        s_Pending = number;
    }

    /// <summary>Prepares the scene over the next frames; it is put in place once <see cref="SceneLoadOperation.AllowSceneActivation"/> holds.</summary>
    public static SceneLoadOperation LoadSceneAsync(int number)
    {
        if (!s_Builders.ContainsKey(number)) throw new ArgumentException($"No scene {number} registered");
        s_Async = new SceneLoadOperation(number);
        return s_Async;
    }

    /// <summary>Loads now, outside the frame loop: start-up and tests.</summary>
    public static void LoadImmediately(int number)
    {
        s_Pending = null;
        Build(number);
    }

    /// <summary>The frame loop's last phase.</summary>
    internal static void ProcessPending()
    {
        if (s_Async != null && s_Async.Advance(s_Builders[s_Async.Scene].Readiness?.Invoke()))
        {
            var op = s_Async;
            s_Async = null;
            Build(op.Scene);
            op.Finish();
            return;
        }
        if (s_Pending is int n && Readiness(n) >= 1f)
        {
            s_Pending = null;
            Build(n);
        }
    }

    private static float Readiness(int number) => Math.Clamp(s_Builders[number].Readiness?.Invoke() ?? 1f, 0f, 1f);

    private static void Build(int number)
    {
        foreach (var root in SceneGraph.Roots.ToArray())
            if (!root.SurvivesSceneLoad) Lifecycle.DestroyObjectNow(root);
        SceneGraph.FlushDestroys();
        ActiveScene = number;
        SceneGraph.BeginBuild();
        try { s_Builders[number].Build(); }
        finally { SceneGraph.EndBuild(); }
    }

    internal static void Reset()
    {
        s_Pending = null;
        s_Async = null;
        ActiveScene = -1;
    }

    /// <summary>Forgets the builders too; tests that register their own scenes start here.</summary>
    public static void ClearRegistrations() => s_Builders.Clear();
}
