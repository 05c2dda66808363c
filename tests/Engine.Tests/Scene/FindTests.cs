/*
 * Checks which object or component a search returns when several match. One small tree holds
 * matches under an inactive parent, under an active branch and at a second root; the test then
 * destroys the branch and wakes the inactive part, repeating the searches after each change.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

public class FindTests : WorldFixture
{
    private sealed class Marker : Component;

    [Fact]
    public void Finds_go_depth_first_from_the_roots_and_pass_over_what_is_inactive_or_destroyed()
    {
        // root a { hidden (inactive) { deep } , b { c } }, root d
        var a = new SceneObject("a");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(a.Transform);
        var deep = new SceneObject("deep") { Tag = "T" };
        deep.Transform.SetParent(hidden.Transform);
        deep.AddComponent<Marker>();
        hidden.SetActive(false);
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        var c = new SceneObject("c") { Tag = "T" };
        c.Transform.SetParent(b.Transform);
        var inC = c.AddComponent<Marker>();
        var d = new SceneObject("d");
        var inD = d.AddComponent<Marker>();

        // The active child of an inactive object is not active in the hierarchy.
        Assert.Same(inC, Objects.FindObjectOfType<Marker>());
        // Depth first reaches deep before c, because hidden is the first child of a. With inactive
        // objects left out, c is the first match.
        Assert.Same(deep.GetComponent<Marker>(), Objects.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(Objects.Find("deep"));
        Assert.Same(c, Objects.FindWithTag("T"));

        // Destroying b takes its child c along at once, without a frame step, so the next active
        // marker is the one on root d.
        Objects.DestroyImmediate(b);
        Assert.Same(inD, Objects.FindObjectOfType<Marker>());
        Assert.Same(deep.GetComponent<Marker>(), Objects.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(Objects.Find("c"));
        Assert.Null(Objects.FindWithTag("T"));

        hidden.SetActive(true);
        Assert.Same(deep, Objects.Find("deep"));
        Assert.Same(deep, Objects.FindWithTag("T"));
    }
}
