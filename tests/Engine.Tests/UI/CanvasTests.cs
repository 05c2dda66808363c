/*
 * Checks how a canvas turns its reference resolution into screen pixels, and in what order
 * canvases and their graphics are drawn. Tests build small hierarchies with the inherited helpers
 * NewCanvas, Child, Panel and Element, then compare screen rectangles, Canvas.Ordered or the list
 * from BuildDrawList with values worked out by hand. The screen size is shared engine state, so
 * the scaling tests set it explicitly before they measure.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class CanvasTests : UIFixture
{
    /// <summary>
    /// The reference is 1080 × 1920. Expand takes the smaller of the two ratios: 1920 × 1080 gives
    /// min(1.78, 0.5625), and the canvas becomes 1920 / 0.5625 = 3413.33 wide. MatchWidthOrHeight
    /// gives the geometric mean here: √(1 × 1.25) = 1.118 for 1080 × 2400.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Expand, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, CanvasScaleMode.Expand, 1f, 1080f, 2400f)]
    [InlineData(1920, 1080, CanvasScaleMode.Expand, 0.5625f, 3413.33f, 1920f)]
    [InlineData(540, 960, CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, CanvasScaleMode.MatchWidthOrHeight, 1.118034f, 965.98f, 2146.63f)]
    public void The_canvas_scales_its_reference_resolution_to_the_screen(int width, int height, CanvasScaleMode mode, float scale, float canvasWidth, float canvasHeight)
    {
        Screen.SetSize(width, height);
        var canvas = NewCanvas();
        canvas.ScaleMode = mode;

        Near(scale, canvas.ScaleFactor, 1e-4f);
        Near(canvasWidth, canvas.RectTransform!.Size.X);
        Near(canvasHeight, canvas.RectTransform.Size.Y);
        // Whatever the scale, canvas size times scale must give the whole screen back.
        Near(new Rect(0, 0, width, height), UIEvents.ScreenRectOf(canvas.RectTransform));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    public void Anchored_and_stretched_elements_land_on_screen_pixels(int width, int height)
    {
        var canvas = NewCanvas();
        var corner = Child("Corner", canvas.Transform);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200, 100);
        corner.AnchoredPosition = new Vector2(-20, -40);
        var stretched = Child("Stretched", canvas.Transform);
        stretched.Stretch();
        stretched.OffsetMin = new Vector2(40, 60);
        stretched.OffsetMax = new Vector2(-40, -60);
        var inner = Child("Inner", stretched);
        inner.AnchorMin = new Vector2(0.5f, 0f);
        inner.AnchorMax = new Vector2(0.5f, 0f);
        inner.Pivot = new Vector2(0.5f, 0f);
        inner.SizeDelta = new Vector2(100, 50);

        // Resized after the elements were laid out, so their rectangles must follow the new size
        // and not keep earlier results.
        Screen.SetSize(width, height);

        float s = canvas.ScaleFactor;
        // Anchor and pivot are the top right corner, so offset and size both count inwards from
        // there. At 540 × 960 the scale is 0.5, and the left edge lies at 540 - 220 × 0.5 = 430.
        Near(new Rect(width - (20 + 200) * s, height - (40 + 100) * s, 200 * s, 100 * s), UIEvents.ScreenRectOf(corner));
        Near(new Rect(40 * s, 60 * s, width - 80 * s, height - 120 * s), UIEvents.ScreenRectOf(stretched));
        // The parent's side margins are equal, so its centre is the screen's centre. The bottom
        // edge is the parent's own, 60 units up.
        Near(new Rect(width / 2f - 50 * s, 60 * s, 100 * s, 50 * s), UIEvents.ScreenRectOf(inner));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_by_when_they_were_enabled()
    {
        var top = NewCanvas("Top", sortingOrder: 5);
        var a = NewCanvas("A");
        var b = NewCanvas("B");
        // Top was created first but has the higher order, so it comes last. A and B tie and keep
        // the order in which they were enabled.
        Assert.Equal([a, b, top], Canvas.Ordered);

        a.SortingOrder = 9;
        Assert.Equal([b, top, a], Canvas.Ordered);

        top.SceneObject.SetActive(false);
        Assert.Equal([b, a], Canvas.Ordered);
    }

    [Fact]
    public void The_draw_list_follows_the_hierarchy_and_carries_masks_and_group_alpha()
    {
        var canvas = NewCanvas();
        var back = Panel("Back", canvas.Transform, 0, 0, 1080, 1920);
        var strip = Panel("Strip", canvas.Transform, 100, 100, 500, 200);
        // Mask and group sit on the strip itself. The mask clips only what lies below it, while
        // the group's alpha applies to the strip too, as the checks on the second entry show.
        strip.SceneObject.AddComponent<RectMask>();
        var group = strip.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = Element("Inner", strip.Transform, 100, 0, 600, 100);
        inner.SceneObject.AddComponent<RectMask>();
        var cell = Panel("Cell", inner, 0, 0, 50, 50);
        var hidden = Panel("Hidden", canvas.Transform, 0, 0, 10, 10);
        hidden.SceneObject.SetActive(false);
        var off = Panel("Off", canvas.Transform, 0, 0, 10, 10);
        off.Enabled = false;

        var list = canvas.BuildDrawList();

        // Inner is missing because it has no graphic, Hidden because its object is inactive and
        // Off because the component is disabled.
        Assert.Equal([back, strip, cell], list.Select(c => c.Graphic));
        Assert.False(list[0].HasClip);
        Assert.Equal(1f, list[0].Alpha);
        Assert.False(list[1].HasClip);
        Assert.Equal(0.5f, list[1].Alpha);
        Assert.True(list[2].HasClip);
        // The clip is where both masks overlap. The strip spans x 100 to 600 and Inner 200 to 800,
        // which leaves 200 to 600. In height, 100 to 300 meets 100 to 200.
        Near(new Rect(200, 100, 400, 100), list[2].Clip);
        Assert.Equal(0.5f, list[2].Alpha);
    }

    [Fact]
    public void A_nested_canvas_draws_its_subtree_itself()
    {
        var canvas = NewCanvas();
        var outer = Panel("Outer", canvas.Transform, 0, 0, 100, 100);
        var overlay = Element("Overlay", canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Canvas>();
        overlay.SortingOrder = 3;
        var inside = Panel("Inside", overlay.Transform, 0, 0, 50, 50);

        Assert.Equal([outer], canvas.BuildDrawList().Select(c => c.Graphic));
        Assert.Equal([inside], overlay.BuildDrawList().Select(c => c.Graphic));
        // The point lies in both panels. The one on the nested canvas wins, as that canvas has the
        // higher sorting order.
        Assert.Equal(inside, UIEvents.Raycast(new Vector2(10, 10)));
    }
}
