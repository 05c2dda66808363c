namespace Kitroom.Engine.Scene;

/// <summary>
/// Numbered scenes, each made by a builder that Content registers. A load happens at the end of the
/// frame: every object not marked to survive is removed, the builder runs, then the new objects wake.
/// A scene may also bring preparation work (drawing its art, making its meshes) that a background load
/// runs off the main thread before the builder, so its progress is the share of that work done.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (Action Build, IReadOnlyList<Action> Preparation)> s_Builders = new();
    private static int? s_Pending;
    private static SceneLoadOperation? s_Async;

    public static int ActiveScene { get; private set; } = -1;

    public static void Register(int number, Action builder) => Register(number, builder, []);

    /// <summary>
    /// A scene whose background load first runs <paramref name="preparation"/>: independent pieces of work, side
    /// by side on worker threads, that must not touch the scene. Immediate loads skip it (the builder must not
    /// depend on it having run), so it should only warm what the builder would otherwise make on the spot.
    /// </summary>
    public static void Register(int number, Action builder, IReadOnlyList<Action> preparation) => s_Builders[number] = (builder, preparation);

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
        s_Async = new SceneLoadOperation(number, s_Builders[number].Preparation);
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
        if (s_Async != null && s_Async.Advance())
        {
            var op = s_Async;
            s_Async = null;
            Build(op.Scene);
            op.Finish();
            return;
        }
        if (s_Pending is int n)
        {
            s_Pending = null;
            Build(n);
        }
    }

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
