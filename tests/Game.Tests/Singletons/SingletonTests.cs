/*
 * Contrasts two kinds of singleton. Singleton finds its instance in the scene or creates one when
 * read, and a later duplicate removes itself; ComponentSingleton creates nothing on reading, and
 * the newest component takes over. Radio and Clock are minimal types that count their creation
 * calls, so a test can tell whether that work ran once, twice or not at all.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Singletons;

public sealed class SingletonTests : GameWorld
{
    public sealed class Radio : Singleton<Radio>
    {
        /// <summary>
        /// Stays at zero on a duplicate, because the hook runs only for the instance that is kept.
        /// </summary>
        public int AwakeEvents;
        protected override void OnAwakeEvent() => AwakeEvents++;
    }

    public sealed class Clock : ComponentSingleton<Clock>
    {
        public int Inits;
        public override void Init() => Inits++;
    }

    [Fact]
    public void Reading_the_instance_in_an_empty_scene_creates_it_once_and_logs_once()
    {
        var first = Singleton<Radio>.Instance;
        var second = Singleton<Radio>.Instance;

        Assert.Same(first, second);
        Assert.Equal("[Singleton] " + typeof(Radio).FullName, first.SceneObject.Name);
        Assert.Equal(1, first.AwakeEvents);
        Assert.Single(Logged.Entries, e => e.Text.StartsWith("[Singleton] An instance of 'Radio' was created: [Singleton] "));
    }

    [Fact]
    public void Reading_the_instance_before_it_woke_finds_it_in_the_scene_and_logs_it_when_asked()
    {
        Radio? radio = null, found = null;
        SceneManager.Register(7, () =>
        {
            // Nothing wakes while a scene is built, so this read has to search.
            radio = new SceneObject("Kitchen radio").AddComponent<Radio>();
            // Has to be set before the read below, as the search writes its Info line only when
            // asked to.
            radio.IsSingletonLogsEnabled = true;
            found = Radio.Instance;
        });
        SceneManager.LoadImmediately(7);

        Assert.Same(radio, found);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "[Singleton] Found instance of 'Radio': Kitchen radio"));
        Assert.False(radio!.m_IsDestroyed);
        // When the radio wakes after the build it must recognise itself as the instance already
        // found: it is not destroyed as a duplicate, and its creation work still runs once.
        Assert.Equal(1, radio.AwakeEvents);
    }

    [Fact]
    public void A_second_instance_removes_its_own_object_without_its_creation_work()
    {
        var first = new SceneObject("first").AddComponent<Radio>();
        var duplicate = new SceneObject("second").AddComponent<Radio>();
        // A frame passes before the duplicate's whole scene object, not just the component, is
        // checked as destroyed.
        Step();

        Assert.Same(first, Radio.Instance);
        Assert.True(duplicate.m_IsDestroyed);
        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Equal(0, duplicate.AwakeEvents);
    }

    [Fact]
    public void After_a_scene_load_the_new_scene_registers_its_own_instance_unless_the_old_one_survives()
    {
        Radio? built = null;
        SceneManager.Register(7, () => built = new SceneObject("radio").AddComponent<Radio>());
        SceneManager.LoadImmediately(7);
        // Each load overwrites built, so the first radio is held separately for comparison.
        var old = built!;

        SceneManager.LoadImmediately(7);
        Assert.NotSame(old, Radio.Instance);
        Assert.Same(built, Radio.Instance);

        var keeper = Radio.Instance;
        // The keeper now outlives its scene, so the radio built by the next load is the duplicate.
        // By then built refers to that newcomer, which is the one destroyed.
        keeper.setDontDestroyOnLoad();
        SceneManager.LoadImmediately(7);
        Step();
        Assert.Same(keeper, Radio.Instance);
        Assert.True(built!.m_IsDestroyed);
    }

    [Fact]
    public void Surviving_scene_loads_makes_the_instance_a_root_object()
    {
        var parent = new SceneObject("parent");
        // Starts as a child so that the call has a parent to detach it from.
        var radio = SceneObject.Create("radio", parent.Transform).AddComponent<Radio>();

        radio.setDontDestroyOnLoad();

        Assert.True(radio.DontDestroyLoad);
        Assert.Null(radio.Transform.Parent);
        Assert.False(Radio.IsInstanceNull);
    }

    [Fact]
    public void Component_singleton_is_null_with_an_error_until_created_and_a_newer_one_replaces_it()
    {
        // Unlike Singleton, reading does not create an instance.
        Assert.Null(Clock.Instance);
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "Clock is NULL"));

        var first = new SceneObject("a").AddComponent<Clock>();
        var second = new SceneObject("b").AddComponent<Clock>();

        Assert.Same(second, Clock.Instance);
        Assert.Equal(1, first.Inits);
        Assert.Equal(1, second.Inits);
        // The replaced component keeps its object; only the reference moves to the newer one.
        Assert.False(first.SceneObject.IsDestroyPending);
    }
}
