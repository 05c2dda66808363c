using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>
/// Numbered scenes, each made by a builder that Content registers in the world. A load happens at the end
/// of the frame: every object not marked to survive is removed, the builder runs, then the new objects wake.
/// A scene may also bring preparation work (drawing its art, making its meshes) that a background load
/// runs off the main thread before the builder, so its progress is the share of that work done. The work can
/// also be started ahead of any load (<see cref="Prepare"/>, at start-up); a load asked for while it runs,
/// immediate or not, then waits for it, with the current scene still running and drawn.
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

    /// <summary>Whether a load has been asked for and its scene is not in place yet.</summary>
    public static bool IsLoading => World.Current.Find<Scenes>() is { } scenes && (scenes.Pending != null || scenes.Async != null);

    /// <summary>How far the load under way has come, 0 to 1 (a load waiting for its preparation stops short at 0.9); 1 when none is.</summary>
    public static float LoadProgress
    {
        get
        {
            var scenes = World.Current.Find<Scenes>();
            if (scenes?.Async is { } async) return async.Progress;
            if (scenes?.Pending is not int n) return 1f;
            return scenes.Running(n) is { } preparation ? SceneLoadOperation.PreparedShare(preparation) : 0.9f;
        }
    }

    /// <summary>
    /// Starts the scene's preparation now, ahead of any load, and returns it (the one already running, if any);
    /// null for a scene without preparation work.
    /// </summary>
    public static ScenePreparation? Prepare(int number)
    {
        var scenes = Current;
        if (!scenes.Builders.ContainsKey(number)) throw new ArgumentException($"No scene {number} registered");
        return scenes.Preparation(number);
    }

    /// <summary>Loads the scene at the end of the current frame, or, while its preparation runs, at the end of the frame it is over.</summary>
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
        if (!scenes.Builders.ContainsKey(number)) throw new ArgumentException($"No scene {number} registered");
        scenes.Async = new SceneLoadOperation(number, scenes.Preparation(number));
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
        private readonly Dictionary<int, ScenePreparation> m_Running = new();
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
            if (Pending is not int n) return;
            if (Running(n) is { } preparation)
            {
                preparation.LogFailures();
                return;
            }
            Pending = null;
            Build(n);
        }

        /// <summary>The scene's preparation while it runs; null once it is over or when none was started.</summary>
        public ScenePreparation? Running(int number)
        {
            if (!m_Running.TryGetValue(number, out var preparation)) return null;
            if (!preparation.IsDone) return preparation;
            preparation.LogFailures();
            m_Running.Remove(number);
            return null;
        }

        /// <summary>The running preparation of the scene, or a new one started now; null for a scene without work.</summary>
        public ScenePreparation? Preparation(int number)
        {
            if (Running(number) is { } running) return running;
            var jobs = Builders[number].Preparation;
            if (jobs.Count == 0) return null;
            var started = new ScenePreparation(number, jobs);
            m_Running[number] = started;
            return started;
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
