using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>
/// Numbered scenes, each made by a builder that Content registers in the world. A load happens at the end
/// of the frame: every object not marked to survive is removed, the builder runs, then the new objects wake.
/// A scene may also bring preparation work (drawing its art, making its meshes) that a background load
/// runs off the main thread before the builder, so its progress is the share of that work done.
/// </summary>
public static class SceneManager
{
    public static int ActiveScene => World.Current.Find<Scenes>()?.Active ?? -1;

    private static Scenes Current => World.Current.Get<Scenes>();

    public static void Register(int number, Action builder) => Register(number, builder, []);

    /// <summary>
    /// A scene whose background load first runs <paramref name="preparation"/>: independent pieces of work, side
    /// by side on worker threads, that must not touch the scene. Immediate loads skip it (the builder must not
    /// depend on it having run), so it should only warm what the builder would otherwise make on the spot.
    /// </summary>
    public static void Register(int number, Action builder, IReadOnlyList<Action> preparation) =>
        Current.Builders[number] = (builder, preparation);

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public static void LoadScene(int number)
    {
        var scenes = Current;
        if (!scenes.Builders.ContainsKey(number)) throw new ArgumentException($"No scene {number} registered");
        scenes.Pending = number;
    }

    /// <summary>Prepares the scene over the next frames; it is put in place once <see cref="SceneLoadOperation.AllowSceneActivation"/> holds.</summary>
    public static SceneLoadOperation LoadSceneAsync(int number)
    {
        var scenes = Current;
        if (!scenes.Builders.TryGetValue(number, out var scene)) throw new ArgumentException($"No scene {number} registered");
        scenes.Async = new SceneLoadOperation(number, scene.Preparation);
        return scenes.Async;
    }

    /// <summary>Loads now, outside the frame loop: start-up and tests.</summary>
    public static void LoadImmediately(int number)
    {
        var scenes = Current;
        scenes.Pending = null;
        scenes.Build(number);
    }

    /// <summary>The builders of one world and the load it waits for; the frame's last phase puts it in place.</summary>
    private sealed class Scenes : IWorldPart
    {
        public readonly Dictionary<int, (Action Build, IReadOnlyList<Action> Preparation)> Builders = new();
        public int? Pending;
        public SceneLoadOperation? Async;
        public int Active = -1;

        public void Join(World world) => world.Get<FramePhases>().Register(FramePhase.SceneLoad, ProcessPending);

        private void ProcessPending()
        {
            if (Async != null && Async.Advance())
            {
                var op = Async;
                Async = null;
                Build(op.Scene);
                op.Finish();
                return;
            }
            if (Pending is int n)
            {
                Pending = null;
                Build(n);
            }
        }

        public void Build(int number)
        {
            foreach (var root in SceneGraph.Roots.ToArray())
                if (!root.SurvivesSceneLoad) Lifecycle.DestroyObjectNow(root);
            SceneGraph.FlushDestroys();
            Active = number;
            SceneGraph.BeginBuild();
            try { Builders[number].Build(); }
            finally { SceneGraph.EndBuild(); }
        }
    }
}
