/*
 * Checks when component hooks run as objects are added, activated, disabled, destroyed or loaded
 * with a scene. Recorder components write their label and hook name to one shared journal, and the
 * tests compare it with the expected order after stepping frames. Small private components provoke
 * special cases: one activates another object, one removes itself while waking and one throws.
 * Scene tests register a builder under a number and then load that number.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

public class LifecycleTests : WorldFixture
{
    /// <summary>
    /// The label has to be set before AddComponent, because on an active object Awake runs inside
    /// that call and is already journalled under it.
    /// </summary>
    private static Recorder Add(SceneObject o, string label)
    {
        Recorder.NextLabel = label;
        return o.AddComponent<Recorder>();
    }

    public static TheoryData<string, string[]> Cases => new()
    {
        // Adding to an active object outside a scene load wakes at once; Start waits for the next frame.
        { "add-active", ["a.Awake", "a.OnEnable", "a.Start", "a.Update"] },
        // An inactive object wakes nothing until it is activated.
        { "add-inactive-then-activate", ["a.Awake", "a.OnEnable", "a.Start", "a.Update"] },
        // Deactivating disables; reactivating enables again without a second Awake or Start.
        { "deactivate-reactivate", ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable", "a.OnEnable", "a.Update"] },
        // Destruction runs OnDisable then OnDestroy at the end of the frame.
        { "destroy", ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update", "a.OnDisable", "a.OnDestroy"] },
        // A disabled component is awake but never enabled or started.
        { "disabled-component", ["a.Awake"] },
        // An object that another's Start activates starts before the frame's updates reach it.
        { "activated-by-a-start", ["b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate"] },
        // One that an Update activates gets no late update before its Start, the next frame.
        { "activated-by-an-update", ["b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_the_documented_order(string scenario, string[] expected)
    {
        var o = new SceneObject("o");
        switch (scenario)
        {
            case "add-active":
                Add(o, "a");
                // Checked before any frame has run, this separates the hooks that AddComponent
                // fires itself from Start and Update, which need the step.
                Assert.Equal(["a.Awake", "a.OnEnable"], Recorder.Journal);
                Step();
                break;
            case "add-inactive-then-activate":
                // The step taken while the object is inactive must leave no entry, so the whole
                // expected list comes from the step after activation.
                o.SetActive(false);
                Add(o, "a");
                Step();
                o.SetActive(true);
                Step();
                break;
            case "deactivate-reactivate":
                Add(o, "a");
                Step();
                o.SetActive(false);
                Step();
                o.SetActive(true);
                Step();
                break;
            case "destroy":
                Add(o, "a");
                Step();
                // Destroy only schedules the removal. The object still gets its second Update in
                // the coming frame and is disabled and destroyed at that frame's end; the extra
                // step shows that nothing follows.
                Objects.Destroy(o);
                Assert.False(o.IsDestroyed);
                Step();
                Assert.True(o.IsDestroyed);
                Step();
                break;
            case "disabled-component":
                o.SetActive(false);
                // Disabling happens while the object is inactive, so the component is already
                // disabled when activation wakes it. Awake runs regardless, and two frames bring
                // no further hook.
                Add(o, "a").Enabled = false;
                o.SetActive(true);
                Step(2);
                break;
            case "activated-by-a-start":
            case "activated-by-an-update":
                o.SetActive(false);
                Recorder.NextLabel = "b";
                o.AddComponent<LateRecorder>();
                // The activator is on an active object, but its Start waits for the next frame,
                // which leaves time to set Target and InStart after AddComponent.
                var activator = new SceneObject("activator").AddComponent<Activator>();
                activator.Target = o;
                activator.InStart = scenario == "activated-by-a-start";
                // Activation from Start lets b run Start, Update and LateUpdate in the same frame.
                // Activation from Update gives b just Awake and OnEnable in the first frame, so a
                // second is needed to reach the same journal.
                Step(scenario == "activated-by-a-start" ? 1 : 2);
                break;
        }
        Assert.Equal(expected, Recorder.Journal);
    }

    [Fact]
    public void Scene_load_wakes_every_object_before_any_start()
    {
        SceneManager.Register(7, () =>
        {
            var a = new SceneObject("a");
            Add(a, "a");
            var b = SceneObject.Create("b", a.Transform);
            Add(b, "b");
            // Inside a scene builder AddComponent wakes nothing, unlike on an active object
            // elsewhere. Awake and OnEnable follow once the builder has finished, so objects can
            // refer to one another before any hook runs.
            Assert.Empty(Recorder.Journal);
        });
        SceneManager.LoadImmediately(7);
        Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"],
            Recorder.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_active_children_only_and_cancels_their_sequences()
    {
        var parent = new SceneObject("p");
        var child = SceneObject.Create("c", parent.Transform);
        var off = SceneObject.Create("off", parent.Transform);
        // This child is inactive in its own right before its recorder is added, so it has not
        // woken and has nothing to disable when the parent goes.
        off.SetActive(false);
        var rc = Add(child, "c");
        Add(off, "off");
        int ticks = 0;
        rc.StartSequence(Forever(() => ticks++));
        Step(2);
        // The count is taken just before deactivation, so the test does not depend on how often
        // the sequence ran earlier, just on its standing still for the next three frames.
        int before = ticks;
        parent.SetActive(false);
        Step(3);
        Assert.Equal(before, ticks);
        Assert.Contains("c.OnDisable", Recorder.Journal);
        Assert.DoesNotContain("off.OnDisable", Recorder.Journal);
        Assert.DoesNotContain("off.Awake", Recorder.Journal);
    }

    [Fact]
    public void A_throwing_hook_does_not_stop_the_frame()
    {
        // The throwing object is created first, and the recorder's Update must still be reached.
        // Step itself must also return normally.
        new SceneObject("bad").AddComponent<Thrower>();
        Add(new SceneObject("good"), "g");
        Step();
        Assert.Contains("g.Update", Recorder.Journal);
    }

    [Fact]
    public void Scene_load_removes_all_but_surviving_objects()
    {
        var keep = new SceneObject("keep");
        Objects.DontDestroyOnLoad(keep);
        var drop = new SceneObject("drop");
        Add(drop, "drop");
        SceneManager.Register(3, () => new SceneObject("fresh"));
        // LoadScene takes effect during the next frame, so the old objects are still alive right
        // after the call. LoadImmediately, used in other tests, needs no such step.
        SceneManager.LoadScene(3);
        Assert.False(drop.IsDestroyed);
        Step();
        Assert.True(drop.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.Equal(["keep", "fresh"], Objects.Roots.Select(r => r.Name));
        Assert.Equal(3, SceneManager.ActiveScene);
        Assert.Contains("drop.OnDestroy", Recorder.Journal);
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        SceneManager.Register(2, () => new SceneObject("two"));
        var op = SceneManager.LoadSceneAsync(2);
        // With activation held back, 20 frames leave progress at 0.9 and the scene's objects
        // cannot be found. Once it is allowed, one more frame completes the load.
        op.AllowSceneActivation = false;
        Step(20);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(Objects.Find("two"));
        op.AllowSceneActivation = true;
        Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(Objects.Find("two"));
    }

    [Fact]
    public void An_object_that_removes_itself_while_waking_is_neither_enabled_nor_started()
    {
        SceneManager.Register(4, () =>
        {
            var o = new SceneObject("duplicate");
            // The remover is added ahead of the recorder on the same object. The recorder still
            // gets Awake, but the pending destruction holds back OnEnable and Start; having not
            // been enabled, it gets OnDestroy without OnDisable.
            o.AddComponent<SelfRemover>();
            Add(o, "d");
        });
        SceneManager.LoadImmediately(4);
        Step(2);
        Assert.Equal(["d.Awake", "d.OnDestroy"], Recorder.Journal);
    }

    private sealed class SelfRemover : Component
    {
        protected internal override void Awake() => Objects.Destroy(SceneObject);
    }

    /// <summary>
    /// The loop has no end of its own: it runs the action and then gives way until the next frame.
    /// If the count stops, the sequence was cancelled from outside.
    /// </summary>
    private static IEnumerator<Kitroom.Engine.Timing.Wait> Forever(Action a)
    {
        while (true)
        {
            a();
            yield return Kitroom.Engine.Timing.Wait.NextFrame;
        }
    }

    private sealed class LateRecorder : Recorder
    {
        protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    }

    /// <summary>Activates its target once, from its Start or from its first Update.</summary>
    private sealed class Activator : Component
    {
        public SceneObject? Target;
        public bool InStart;

        protected internal override void Start()
        {
            if (InStart) Target!.SetActive(true);
        }

        protected internal override void Update()
        {
            // ActiveSelf turns true with the first activation, so later updates leave the target
            // alone.
            if (!InStart && !Target!.ActiveSelf) Target.SetActive(true);
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
