/*
 * Tests the extension methods for transforms, components, layer masks, lists and vectors. Tree
 * builds a small hierarchy for the search and index-path tests, Marker and its base Counted give
 * CopyComponent different kinds of members to copy, and Near compares vectors that have passed
 * through rotation maths. Random methods are tested by what holds for any draw, such as kept
 * elements and ranges, not by a particular outcome.
 */
using System.Numerics;
using BrannicLibrary.Helpers;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.StudioLibrary;

public class ExtensionsTests : StudioWorld
{
    /// <summary>
    /// Keeps its field private in a base class. Reflection on the derived type does not return such
    /// a field, so a copy that looked at Marker alone would lose the count.
    /// </summary>
    private class Counted : Component
    {
        private int m_Count;

        public int Count { get => m_Count; set => m_Count = value; }
    }

    /// <summary>
    /// Mixes public fields, a private field behind a property, and an event. The event is stored in
    /// a private delegate field, so copying each field blindly would carry the listeners over as
    /// well.
    /// </summary>
    private sealed class Marker : Counted
    {
        public int Number;
        public string Label = "";
        private float m_Hidden;
        public event Action? Poked;

        public float Hidden { get => m_Hidden; set => m_Hidden = value; }
        /// <summary>
        /// An event can be read as a value only inside its declaring type, so the test needs this
        /// property to see whether anyone is subscribed.
        /// </summary>
        public bool HasListeners => Poked != null;
        public void Listen() => Poked += () => { };
    }

    /// <summary>
    /// root ─ A ─ A1 ─ Fill (deep)
    ///      │    └ A2
    ///      ├ Fill (direct)
    ///      └ B ─ B1
    /// </summary>
    private static (Transform root, Transform deepFill, Transform directFill) Tree()
    {
        // Creation order sets the child indices the tests rely on: under root, A is 0, the direct
        // Fill is 1 and B is 2. A must come before the direct Fill, or both searches would find
        // the same one.
        var root = new SceneObject("root").Transform;
        var a = SceneObject.Create("A", root).Transform;
        var a1 = SceneObject.Create("A1", a).Transform;
        var deep = SceneObject.Create("Fill", a1).Transform;
        SceneObject.Create("A2", a);
        var direct = SceneObject.Create("Fill", root).Transform;
        SceneObject.Create("B1", SceneObject.Create("B", root).Transform);
        return (root, deep, direct);
    }

    [Fact]
    public void Breadth_first_finds_the_shallowest_match_and_depth_first_the_first_branch_s()
    {
        var (root, deep, direct) = Tree();
        Assert.Same(direct, root.FindDeepChildBreadth("Fill"));
        Assert.Same(deep, root.FindDeepChildDepth("Fill"));
        // The breadth-first search also considers the transform it starts from; the depth-first
        // search looks at descendants only, hence the null on the next line.
        Assert.Same(root, root.FindDeepChildBreadth("root"));
        Assert.Null(root.FindDeepChildDepth("root"));
        Assert.Equal("B1", root.FindDeepChildDepth("B1")!.Name);
        Assert.Null(root.FindDeepChildBreadth("missing"));
    }

    [Fact]
    public void Index_paths_walk_down_the_children()
    {
        var (root, deep, _) = Tree();
        // The path reads as A, then A1, then the deep Fill. An empty path takes no step and
        // returns the start, and index 5 is out of range because root has three children.
        Assert.Same(deep, root.GetChild([0, 0, 0]));
        Assert.Same(root, root.GetChild(Array.Empty<int>()));
        Assert.Same(deep, root.SceneObject.GetChild([0, 0, 0]));
        Assert.Equal("Fill", root.SceneObject.GetChild(1).Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild([5]));
    }

    [Fact]
    public void One_axis_setters_keep_the_other_axes()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var t = SceneObject.Create("t", parent).Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // setPosX sets the world position: with the parent at x = 10, world 20 is local 10.
        // setPosLocZ below writes the local value directly.
        t.setPosX(20);
        Assert.Equal(new Vector3(10, 2, 3), t.LocalPosition);
        t.setPosLocZ(7);
        Assert.Equal(new Vector3(10, 2, 7), t.LocalPosition);
        t.LocalEulerAngles = new Vector3(10, 20, 30);
        t.setRotLocZ(45);
        Assert.Equal(new Vector3(10, 20, 45), t.LocalEulerAngles, new Near());
        t.setRotY(90);
        Assert.Equal(90f, t.EulerAngles.Y, 1e-3f);
        t.setScaleY(4);
        Assert.Equal(new Vector3(1, 4, 1), t.LocalScale);
        // The position is reset in world space, so under the parent at x = 10 the local x becomes
        // −10, while rotation and scale are reset locally.
        t.ResetTransformation();
        Assert.Equal(Vector3.Zero, t.Position, new Near());
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void CopyComponent_adds_the_same_type_with_its_fields_and_its_base_s_but_not_its_listeners()
    {
        var source = new SceneObject("source").AddComponent<Marker>();
        source.Number = 7;
        source.Label = "seven";
        source.Hidden = 0.5f;
        source.Count = 3;
        source.Listen();
        var copy = (Marker)new SceneObject("dest").CopyComponent(source);
        Assert.Equal((7, "seven", 0.5f, 3), (copy.Number, copy.Label, copy.Hidden, copy.Count));
        Assert.False(copy.HasListeners);
        Assert.NotSame(source.SceneObject, copy.SceneObject);
    }

    /// <summary>
    /// The mask 0b11 holds layers 0 and 1. Layer 33 passes because 33 mod 32 = 1, just as C# uses
    /// only the low five bits of an int shift count.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(33, true)]
    [InlineData(2, false)]
    [InlineData(31, false)]
    public void Layer_masks_test_the_layer_s_bit_modulo_32(int layer, bool expected) =>
        Assert.Equal(expected, LayerMaskExtensions.Contains(new LayerMask(0b11), layer));

    [Fact]
    public void Lists_print_pick_and_join()
    {
        Assert.Equal("\"1\", \"2\", \"3\"", new[] { 1, 2, 3 }.ToOneLineString());
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.ToOneLineString(encapsulate: ""));
        Assert.Equal("1|2", new[] { 1, 2 }.ToOneLineString("|", ""));

        var items = new[] { "a", "b", "c" };
        // The generated values are 5, 2 and 2: the smallest wins, and on a tie the earlier
        // element. In the next call each length is 1, so the filter rejects them all and the
        // result is null.
        Assert.Equal("b", items.FirstByGeneratedValue(s => s == "a" ? 5 : 2));
        Assert.Null(items.FirstByGeneratedValue(s => s.Length, v => v > 1));

        var source = new[] { "a", "b", "c" };
        Assert.Equal(["a", "c"], source.RemoveAt(1));
        Assert.Equal(["a", "b", "c"], source);

        ShuffleListExtensions.Print(new List<int> { 4, 5 });
        ArrayHelper.Print(new[] { 6 });
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "[4, 5]"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "[6]"));
    }

    [Fact]
    public void Nearest_filters_by_distance_and_returns_nothing_when_none_is_in_range()
    {
        var near = new SceneObject("near").AddComponent<Marker>();
        var far = new SceneObject("far").AddComponent<Marker>();
        near.Transform.Position = new Vector3(2, 0, 0);
        far.Transform.Position = new Vector3(5, 0, 0);
        // The farther marker comes first, so list order cannot give the right answer by chance.
        // The distances are 5 and 2: a minimum of 3 leaves only far, and a maximum of 1 leaves
        // none.
        var all = new[] { far, near };
        Assert.Same(near, all.Nearest(Vector3.Zero));
        Assert.Same(far, all.Nearest(Vector3.Zero, minDistance: 3f));
        Assert.Null(all.Nearest(Vector3.Zero, maxDistance: 1f));
    }

    [Fact]
    public void Shuffles_keep_every_element_and_draws_stay_in_range()
    {
        Rng.Seed(3);
        var list = Enumerable.Range(0, 20).ToList();
        var array = Enumerable.Range(0, 20).ToArray();
        list.Shuffle();
        // Several helper classes offer a Shuffle for arrays, so these calls name the class.
        // Comparing the sorted contents proves that nothing was lost or doubled, not that the
        // order changed.
        LINQExtensions.Shuffle(array);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.Equal(Enumerable.Range(0, 20), array.Order());
        ShuffleListExtensions.Shuffle((IList<int>)list);
        ShuffleListExtensions.Shuffle(array);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.Equal(Enumerable.Range(0, 20), array.Order());
        Assert.Same(array, ArrayHelper.Shuffle(array));
        Assert.InRange(ArrayHelper.GetRandom(array), 0, 19);
        Assert.InRange(list.RandomElement(), 0, 19);
        Assert.InRange(list.RandomItem(), 0, 19);

        var v = Vector3.Zero.RandomVector3(1, 2, 3);
        Assert.True(MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 2 && MathF.Abs(v.Z) <= 3);
        // The arguments are minimum and maximum per axis, so equal bounds fix Z at −1. The
        // three-argument form above takes one limit per axis and draws on both sides of zero.
        var w = Vector3.Zero.RandomVector3(5, 6, 5, 6, -1, -1);
        Assert.True(w.X is >= 5 and <= 6 && w.Y is >= 5 and <= 6 && w.Z == -1);
    }

    [Fact]
    public void Random_removals_take_one_element_and_empty_inputs_raise_the_quoted_errors()
    {
        var list = new List<int> { 1, 2, 3 };
        int removed = list.RemoveRandom();
        Assert.Equal(2, list.Count);
        Assert.DoesNotContain(removed, list);

        // The list version shortens the list itself; the array version returns a shorter array
        // together with the item. The values are distinct, so DoesNotContain proves the drawn one
        // is gone.
        var (rest, item) = new[] { 1, 2, 3 }.RemoveRandom();
        Assert.Equal(2, rest.Length);
        Assert.DoesNotContain(item, rest);

        var pick = Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RandomItem());
        // ArgumentOutOfRangeException adds the parameter name to Message when it has one, so this
        // exact match also requires that none is given.
        Assert.Equal("Cannot select a random item from an empty list", pick.Message);
        var take = Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RemoveRandom());
        Assert.Equal("Cannot remove a random item from an empty list", take.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<int>().RemoveRandom());
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Near is a tolerance, so two values that count as equal could hash differently; one
        /// shared hash keeps the comparer's contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
