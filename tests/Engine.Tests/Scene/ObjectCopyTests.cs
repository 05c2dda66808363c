/*
 * Checks what Instantiate duplicates and what it shares. Holder gathers the kinds of field that
 * matter: references into its own tree and out of it, a list, a serializable record, a plain
 * class, an array and an event. The tests copy a holder, compare the two field by field, and count
 * Awake calls to see when the copy wakes.
 */
using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

public class ObjectCopyTests : WorldFixture
{
    /// <summary>
    /// Entry is marked serializable and gets a copy of its own, with its Target redirected into the
    /// new tree. Asset has no such mark, and both holders refer to the same instance.
    /// </summary>
    [Serializable]
    public sealed class Entry
    {
        public string Label = "";
        public Transform? Target;
    }

    public sealed class Asset { }

    public sealed class Holder : Component
    {
        public Transform? Inner;
        public SceneObject? Outside;
        public List<Component> Parts = new();
        public Entry Record = new();
        public Asset? Shared;
        public int[] Numbers = [1, 2];
        public event Action? Changed;
        public int AwakeCount;
        /// <summary>
        /// Code outside the class can only add or remove handlers on an event, so this property
        /// lets the test see that the copy starts with none.
        /// </summary>
        public bool HasHandlers => Changed != null;
        protected internal override void Awake() => AwakeCount++;
    }

    public sealed class Part : Component { }

    [Fact]
    public void A_copy_points_inside_itself_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("template");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = SceneObject.Create("child", template.Transform);
        var part = child.AddComponent<Part>();
        var holder = template.AddComponent<Holder>();
        holder.Inner = child.Transform;
        holder.Outside = outside;
        holder.Parts.Add(part);
        holder.Record = new Entry { Label = "r", Target = child.Transform };
        holder.Shared = new Asset();
        holder.Changed += () => { };
        child.SetActive(false);

        var parent = new SceneObject("parent");
        // Copying a component copies its whole object with the children, and returns the matching
        // component on the new object.
        var copy = Objects.Instantiate(holder, parent.Transform);

        var copyChild = copy.Transform.Find("child")!;
        Assert.NotSame(child.Transform, copyChild);
        Assert.Same(copyChild, copy.Inner);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copyChild.SceneObject.GetComponent<Part>(), copy.Parts.Single());
        Assert.NotSame(holder.Parts, copy.Parts);
        Assert.NotSame(holder.Record, copy.Record);
        Assert.Same(copyChild, copy.Record.Target);
        Assert.Same(holder.Shared, copy.Shared);
        Assert.NotSame(holder.Numbers, copy.Numbers);
        Assert.Equal(holder.Numbers, copy.Numbers);
        Assert.False(copy.HasHandlers);
        Assert.False(copyChild.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // Plain values are copied as they stand, then the copy wakes once of its own.
        Assert.Equal(holder.AwakeCount + 1, copy.AwakeCount);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_until_activated()
    {
        var template = new SceneObject("t");
        template.SetActive(false);
        var h = template.AddComponent<Holder>();
        // The copy inherits the inactive state, so Awake waits for its own activation and leaves
        // the template's count at 0.
        var copy = Objects.Instantiate(h);
        Assert.Equal(0, copy.AwakeCount);
        copy.SceneObject.SetActive(true);
        Assert.Equal(1, copy.AwakeCount);
        Assert.Equal(0, h.AwakeCount);
    }
}
