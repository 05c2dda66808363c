/*
 * Checks which graphic a screen point hits. The constructor lays two 500 × 500 panels on one
 * canvas, the later one shifted by 250 both ways, so (300, 300) lies in the overlap and the answer
 * there tells which panel wins. Tests then switch something off, clip, reorder or turn an element
 * and cast again at once, without stepping a frame, so a raycast has to see the current state of
 * the scene.
 */
using System.Numerics;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class RaycastTests : UIFixture
{
    private readonly Canvas m_Canvas;
    private readonly Image m_Lower;
    private readonly Image m_Upper;

    public RaycastTests()
    {
        m_Canvas = NewCanvas();
        m_Lower = Panel("Lower", m_Canvas.Transform, 0, 0, 500, 500);
        m_Upper = Panel("Upper", m_Canvas.Transform, 250, 250, 500, 500);
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_children_over_their_parent()
    {
        var child = Panel("Child", m_Lower.Transform, 10, 10, 100, 100);

        // The overlap goes to the later sibling, (200, 200) lies on the lower panel alone, and
        // (50, 50) is on the child, which beats its parent.
        Assert.Equal(m_Upper, UIEvents.Raycast(new Vector2(300, 300)));
        Assert.Equal(m_Lower, UIEvents.Raycast(new Vector2(200, 200)));
        Assert.Equal(child, UIEvents.Raycast(new Vector2(50, 50)));
        Assert.Null(UIEvents.Raycast(new Vector2(900, 900)));
        Assert.False(UIEvents.IsPointerOverUI(new Vector2(900, 900)));
    }

    public static TheoryData<string> WaysToLetHitsThrough => new()
    {
        "inactive object", "disabled graphic", "not a raycast target", "group that does not block", "group on a parent that does not block",
    };

    [Theory]
    [MemberData(nameof(WaysToLetHitsThrough))]
    public void Hits_pass_through_what_cannot_take_them(string way)
    {
        // Covers the upper panel exactly. Deactivating the object or adding a group must take this
        // child out too, whereas Enabled and RaycastTarget act on one graphic and are set on both.
        var upperChild = Panel("UpperChild", m_Upper.Transform, 0, 0, 500, 500);
        switch (way)
        {
            case "inactive object": m_Upper.SceneObject.SetActive(false); break;
            case "disabled graphic": m_Upper.Enabled = false; upperChild.Enabled = false; break;
            case "not a raycast target": m_Upper.RaycastTarget = false; upperChild.RaycastTarget = false; break;
            case "group that does not block": m_Upper.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "group on a parent that does not block":
                // This group sits above both panels, so nothing is hit at all; the case returns
                // early because the closing check expects the lower panel.
                var g = m_Canvas.SceneObject.AddComponent<CanvasGroup>();
                g.BlocksRaycasts = false;
                Assert.Null(UIEvents.Raycast(new Vector2(300, 300)));
                return;
        }
        Assert.Equal(m_Lower, UIEvents.Raycast(new Vector2(300, 300)));
    }

    /// <summary>
    /// Alpha affects drawing alone: a group faded to 0 still takes the hit.
    /// </summary>
    [Fact]
    public void A_transparent_group_still_blocks()
    {
        m_Upper.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Equal(m_Upper, UIEvents.Raycast(new Vector2(300, 300)));
    }

    [Fact]
    public void A_mask_clips_hits_on_its_descendants()
    {
        var strip = Element("Strip", m_Canvas.Transform, 0, 1000, 500, 200);
        strip.SceneObject.AddComponent<RectMask>();
        // Spans x 400 to 700, but the mask ends at 500, so x = 450 hits and x = 600 does not.
        var cell = Panel("Cell", strip, 400, 0, 300, 200);

        Assert.Equal(cell, UIEvents.Raycast(new Vector2(450, 1100)));
        Assert.Null(UIEvents.Raycast(new Vector2(600, 1100)));
    }

    [Fact]
    public void A_higher_canvas_wins_whatever_its_creation_order()
    {
        // Created last and covering the screen, yet its order of -1 puts it beneath; raising the
        // order to 1 turns the result round.
        var late = NewCanvas("Late", sortingOrder: -1);
        var cover = Panel("Cover", late.Transform, 0, 0, 1080, 1920);
        Assert.Equal(m_Upper, UIEvents.Raycast(new Vector2(300, 300)));

        late.SortingOrder = 1;
        Assert.Equal(cover, UIEvents.Raycast(new Vector2(300, 300)));
    }

    [Fact]
    public void An_element_turned_about_its_vertical_axis_is_hit_where_it_is_drawn()
    {
        var card = Panel("Card", m_Canvas.Transform, 0, 1000, 200, 200);
        card.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        card.RectTransform.AnchoredPosition = new Vector2(540, 1100);
        card.Transform.LocalEulerAngles = new Vector3(0, 60, 0);

        // Turned by 60°, the half width of 100 shrinks to 100 × cos 60° = 50. A point 45 from the
        // centre hits, and one at 60, inside the unturned card, misses.
        Assert.Equal(card, UIEvents.Raycast(new Vector2(540 + 45, 1100)));
        Assert.Null(UIEvents.Raycast(new Vector2(540 + 60, 1100)));
        Assert.Equal(50f, UIEvents.ScreenRectOf(card.RectTransform).Width / 2f, 1f);
    }
}
