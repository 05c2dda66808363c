/*
 * Checks that worlds are isolated: resetting the game loop empties the registries, and posted work
 * and parts stay with the world they belong to. The reset test fills the registries through
 * BuildBusyScene and a few leftovers, proves that each count is above zero, resets, and expects
 * zero from the same counters. The other two tests follow World.Current through tasks, where it
 * flows with the execution context. A new registry needs a row in s_Registries and something in
 * the busy scene that fills it.
 */
using System.Numerics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Tests.Painting;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests;

public class WorldTests : WorldFixture
{
    /// <summary>Every registry of the world, counted the way its own facade sees it.</summary>
    private static readonly (string Name, Func<int> Count)[] s_Registries =
    [
        ("objects", () => Objects.Roots.Count),
        ("update lists", () => Lifecycle.Counts.Updates + Lifecycle.Counts.LateUpdates + Lifecycle.Counts.FixedUpdates),
        ("starts waiting", () => Lifecycle.Counts.Starts),
        ("removals waiting", () => SceneGraph.PendingDestroyCount),
        ("scene", () => SceneManager.ActiveScene + 1),
        ("sequences", () => SequenceScheduler.Count),
        ("tweens", () => TweenRunner.Count),
        ("posted work", () => MainThread.Pending),
        ("paintables", () => Paintable.AllActive.Count),
        ("pointer gesture", () => UIEvents.CurrentGesture == null ? 0 : 1),
        ("canvases", () => Canvas.Ordered.Count),
        ("store", () => PrefStore.Count),
        ("colliders", () => Collider.Active.Count),
        ("renderers", () => Renderer.AllRenderers.Count),
        ("cameras", () => Camera.AllCameras.Count),
        ("lights", () => Light.AllLights.Count),
        ("frames", () => Time.FrameCount),
    ];

    [Fact]
    public void A_reset_after_a_played_scene_leaves_every_registry_empty()
    {
        // The scene row counts ActiveScene + 1, so scene 3 reads as 4, and the zero expected after
        // the reset means an active scene of -1.
        SceneManager.Register(3, BuildBusyScene);
        SceneManager.LoadImmediately(3);
        // The pointer is pressed and not lifted, so that a gesture is still under way when the
        // registries are counted.
        Driver.PointerDown(540, 960);
        Step(5);
        // Left waiting at the end of a frame: a start, a removal and posted work.
        new SceneObject("late").AddComponent<Spinner>();
        // No frame is stepped from here to the count, because the next one would work off the
        // waiting start, removal and post.
        Objects.Destroy(Objects.Find("light"));
        MainThread.Post(() => { });

        Assert.All(s_Registries, r => Assert.True(r.Count() > 0, r.Name + " was never filled: the check would prove nothing"));

        GameLoop.Reset();

        Assert.All(s_Registries, r => Assert.True(r.Count() == 0, r.Name + " kept " + r.Count() + " from the last world"));
    }

    [Fact]
    public async Task Work_off_the_main_thread_posts_to_the_world_it_was_started_from()
    {
        var world = World.Current;
        var ran = new List<string>();

        // Two routes to the same queue: the first posts through the world captured above, the
        // second finds it through the context that Task.Run carries along.
        await Task.Run(() => world.Post(() => ran.Add("captured")));
        await Task.Run(() => MainThread.Post(() => ran.Add("flowed")));
        // A task that makes a world of its own changes nothing for the flow that started it.
        await Task.Run(() =>
        {
            World.Current = new World();
            MainThread.Post(() => ran.Add("elsewhere"));
        });

        Assert.Same(world, World.Current);
        // Posted work runs during this frame. "elsewhere" sits in the queue of the other world,
        // which is not stepped, so it must be missing from the list.
        Step();
        Assert.Equal(["captured", "flowed"], ran);
    }

    [Fact]
    public async Task A_part_is_made_once_per_world_and_a_flow_without_a_world_is_refused()
    {
        // Get makes the part on first use and returns that instance afterwards, whereas Find only
        // looks and gives null when nothing was made.
        var first = World.Current.Get<List<int>>();
        Assert.Same(first, World.Current.Get<List<int>>());
        Assert.NotSame(first, new World().Get<List<int>>());
        Assert.Null(new World().Find<List<int>>());

        Task<Exception?> unflowed;
        // The task has to start inside the block to miss the context, but is awaited outside it:
        // the flow must be restored on the thread that suppressed it, and an await could resume on
        // another.
        using (ExecutionContext.SuppressFlow())
            unflowed = Task.Run<Exception?>(() => Record.Exception(() => World.Current));
        Assert.IsType<InvalidOperationException>(await unflowed);
    }

    private static void BuildBusyScene()
    {
        var root = new SceneObject("scene");
        root.AddComponent<Spinner>();
        // Ten seconds outlast the five frames the test steps, about 0.08 s, so the tween is still
        // running when it is counted.
        Tween.LocalMove(root.Transform, Vector3.One, 10f);
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("light").AddComponent<Light>();
        Slab.Create();
        var canvas = SceneObject.CreateUI("canvas").AddComponent<Canvas>();
        var button = SceneObject.CreateUI("button", canvas.Transform).RectTransform!;
        button.SizeDelta = new Vector2(400, 400);
        button.SceneObject.AddComponent<Image>();
        PrefStore.SetInt("played", 1);
    }

    /// <summary>Updates every frame and runs a sequence that never ends.</summary>
    private sealed class Spinner : Component
    {
        protected internal override void Start() => StartSequence(Forever());
        /// <summary>
        /// The three update methods have nothing to do: the test looks at how many entries the
        /// update lists hold, not at what they run.
        /// </summary>
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
        protected internal override void FixedUpdate() { }

        private static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }
}
