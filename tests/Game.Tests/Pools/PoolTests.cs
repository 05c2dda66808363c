/*
 * Exercises three ways of reusing scene objects: PoolManager, which fills pools by copying
 * templates; Pool with its static front end AbstactPoolManager<T>, which gets objects from a
 * factory or a ready list; and SimplePooling, which copies one template. The tests take objects
 * out, give some back and compare references, so a reused object can be told from a new one. The
 * static tables outlive a test, so the tests that use them pick different type arguments to stay
 * apart.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;
using ManagerPooling;

namespace Kitroom.Game.Tests.Pools;

public class PoolTests : GameWorld
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees a template that
    /// another one changed.
    /// </summary>
    private readonly SceneObject m_Template;

    public PoolTests()
    {
        // A template kept out of play, as an editor's prefab is.
        m_Template = new SceneObject("Coin");
        m_Template.SetActive(false);
    }

    private PoolManager Manager(SceneType load = SceneType.OnceLoad, int quantity = 3)
    {
        var o = new SceneObject("pools");
        // The object stays inactive until the component is configured, so code that runs on
        // activation finds TypeLoad and PoolItems already set.
        o.SetActive(false);
        var manager = o.AddComponent<PoolManager>();
        manager.TypeLoad = load;
        manager.PoolItems[ePoolItem.Item] = new PoolDefinition { Template = m_Template, Quantity = quantity };
        o.SetActive(true);
        return manager;
    }

    [Fact]
    public void Prebake_fills_a_named_pool_under_the_holder_and_spawning_hands_out_its_copies_then_makes_more()
    {
        var manager = Manager();
        manager.Prebake();
        // The pool's name comes from the template's: "Coin" gives "Coin Pool".
        var pool = manager.m_Holder!.Find("Coin Pool")!;
        Assert.Equal("PoolHolder", manager.m_Holder.Name);
        Assert.Same(manager.Transform, manager.m_Holder.Parent);
        Assert.Equal(3, pool.ChildCount);
        Assert.All(pool.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        // ToList makes the three spawns happen here, before the comparison. Copies must come out
        // in the order of the pool's children.
        var spawned = Enumerable.Range(0, 3).Select(_ => manager.SpawnObject(ePoolItem.Item)!).ToList();
        Assert.Equal(pool.Children.Select(c => c.SceneObject), spawned);
        Assert.All(spawned, o => Assert.True(o.ActiveSelf));
        // With quantity 3 and three copies out, this request has to make a new one, which also
        // lands under the pool: 3 + 1 = 4 children.
        var fourth = manager.SpawnObject(ePoolItem.Item)!;
        Assert.DoesNotContain(fourth, spawned);
        Assert.True(fourth.ActiveSelf);
        Assert.Equal(4, pool.ChildCount);
    }

    [Fact]
    public void A_copy_given_back_is_handed_out_again()
    {
        var manager = Manager();
        manager.Prebake();
        var first = manager.SpawnObject(ePoolItem.Item)!;
        // Two copies are now out and the third is idle. The returned copy must come back ahead of
        // that idle one, and without a new copy being made.
        manager.SpawnObject(ePoolItem.Item);
        manager.BackToPool(first, ePoolItem.Item);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, manager.SpawnObject(ePoolItem.Item));
    }

    [Fact]
    public void A_kind_without_a_pool_returns_nothing_the_first_time_and_an_object_the_next()
    {
        var manager = Manager();
        // No Prebake ran, so the first request finds no pool and yields null, yet it leaves things
        // so that the second one succeeds.
        Assert.Null(manager.SpawnObject(ePoolItem.Item));
        Assert.NotNull(manager.SpawnObject(ePoolItem.Item));
    }

    [Fact]
    public void Prebaking_again_replaces_the_holder_at_once()
    {
        var manager = Manager();
        manager.Prebake();
        // Prebake replaces m_Holder, so the old one is kept here to be checked. No frame is
        // stepped afterwards: the old holder must be gone when Prebake returns.
        var old = manager.m_Holder!;
        manager.Prebake();
        Assert.True(old.SceneObject.IsDestroyed);
        Assert.Equal(1, manager.Transform.ChildCount);
    }

    [Theory]
    [InlineData(SceneType.OnceLoad, false)]
    [InlineData(SceneType.DontDestroy, true)]
    public void The_load_type_decides_whether_the_manager_survives_a_scene_load(SceneType load, bool survives)
    {
        // Scene 1 gets an empty builder, so whatever is left after the load was there before it.
        SceneManager.Register(1, () => { });
        var manager = Manager(load);
        SceneManager.LoadScene(1);
        Step();
        Assert.Equal(survives, !manager.IsDestroyed);
    }

    [Fact]
    public void A_template_that_cannot_be_copied_gives_an_error_and_no_object()
    {
        var manager = Manager();
        Assert.Null(manager.InstantiateObject(null, manager.Transform));
        Assert.Equal(1, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void A_factory_that_makes_nothing_is_reported_once_and_the_pool_hands_out_nothing()
    {
        // Creating the pool and asking twice, once with a replacement factory, must log one error
        // between them, and no null may enter ObjectsInPool.
        var pool = new Pool(() => null, 3);
        Assert.Null(pool.GetFromPool(null));
        Assert.Null(pool.GetFromPool(() => null));
        Assert.Empty(pool.ObjectsInPool);
        Assert.Equal(1, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void A_list_made_pool_hands_out_its_objects_then_nothing_with_a_warning()
    {
        // PoolTests as the type argument gives this test its own static table, apart from the int
        // and long ones below.
        AbstactPoolManager<PoolTests>.PoolInstaller(ePoolItem.Item, [new SceneObject("a"), new SceneObject("b")]);
        var a = AbstactPoolManager<PoolTests>.GetFromPool(ePoolItem.Item, null, () => null)!;
        var pool = AbstactPoolManager<PoolTests>.AllPools[ePoolItem.Item];
        // Takes the second and last object; the request after it has no factory to fall back on,
        // so it gives null and a warning.
        pool.GetFromPool(null);
        Assert.Null(pool.GetFromPool(null));
        Assert.Equal(1, Logged.Count(LogLevel.Warning));

        AbstactPoolManager<PoolTests>.BackToPool(ePoolItem.Item, a);
        // This BackToPool leaves the object active, unlike PoolManager's, so ActiveSelf does not
        // tell whether an object is in the pool.
        Assert.True(a.ActiveSelf);
        Assert.Same(a, pool.GetFromPool(null));
    }

    [Fact]
    public void The_static_front_end_makes_a_pool_on_first_use_and_keeps_one_table_per_type()
    {
        int made = 0;
        SceneObject Make() => new("made " + ++made);
        var first = AbstactPoolManager<int>.GetFromPool(ePoolItem.Item, null, Make);
        var second = AbstactPoolManager<int>.GetFromPool(ePoolItem.Item, null, Make);
        Assert.Equal(["made 1", "made 2"], new[] { first!.Name, second!.Name });
        // Static state of a generic type exists once per type argument, so the pool made under int
        // is not seen under long.
        Assert.False(AbstactPoolManager<long>.AllPools.ContainsKey(ePoolItem.Item));
    }

    [Fact]
    public void A_simple_pool_makes_a_hundred_copies_when_enabled_and_grows_when_all_are_out()
    {
        var o = new SceneObject("simple");
        o.SetActive(false);
        var simple = o.AddComponent<SimplePooling>();
        simple.template = m_Template;
        o.SetActive(true);
        Assert.Equal(100, simple.Pool.Count);
        Assert.All(simple.Pool, c => Assert.False(c.ActiveSelf));

        var out100 = Enumerable.Range(0, 100).Select(_ => simple.Spawn()!).ToList();
        Assert.Equal(simple.Pool, out100);
        // The pool grows by one object per request once all are out: 100, then 101, then 102.
        var extra = simple.Spawn()!;
        Assert.True(extra.ActiveSelf);
        Assert.Equal(101, simple.Pool.Count);
        simple.Spawn();
        Assert.Equal(102, simple.Pool.Count);

        // Object 5 is now the one idle entry, so the next spawn has to return it.
        simple.BackToPool(out100[5]);
        Assert.Same(out100[5], simple.Spawn());

        var foreign = new SceneObject("Stray");
        simple.BackToPool(foreign);
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Element - Stray not contains in pool!"));
        Assert.True(foreign.ActiveSelf);
        Assert.Equal(102, simple.Pool.Count);

        // Enabling again adds a hundred copies to those already held and clears nothing: 102 + 100
        // = 202.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(202, simple.Pool.Count);
    }
}
