/*
 * Checks dragging, clamping, gliding and normalized positions of a scroll view. The constructor
 * builds a masked horizontal strip with ten buttons, records their clicks in m_Taps and the
 * reported positions in m_Changes, and the tests drag it frame by frame. Content moves to negative
 * x as the strip scrolls on, from 0 at the start to -Room at the end. Most tests turn inertia off
 * so that the distance dragged is the distance moved.
 */
using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class ScrollRectTests : UIFixture
{
    /// <summary>
    /// How far the content can travel: ten cells and nine gaps make 1490, less the 500 wide
    /// viewport leaves 990.
    /// </summary>
    private const float Room = 10 * 140 + 9 * 10 - 500;
    private readonly ScrollRect m_Scroll;
    private readonly RectTransform m_Content;
    private readonly List<string> m_Taps = new();
    private readonly List<Vector2> m_Changes = new();

    /// <summary>A strip 500 wide at x = 40 showing ten cells 140 wide, 10 apart.</summary>
    public ScrollRectTests()
    {
        var viewport = Panel("Viewport", NewCanvas().Transform, 40, 100, 500, 200);
        viewport.SceneObject.AddComponent<RectMask>();
        m_Content = Element("Content", viewport.Transform, 0, 0, 100, 200);
        var row = m_Content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.FitToContent = true;
        for (int i = 0; i < 10; i++)
        {
            var cell = Panel("Cell" + i, m_Content, 0, 0, 140, 200);
            cell.SceneObject.AddComponent<Button>().OnClick += () => m_Taps.Add(cell.Name);
        }
        // Gives the content its full width before the scroll view gets hold of it.
        row.Rebuild();
        m_Scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        m_Scroll.Content = m_Content;
        m_Scroll.Vertical = false;
        m_Scroll.OnValueChanged += m_Changes.Add;
        Step();
    }

    /// <summary>
    /// Splits the way into equal steps, one a frame, and ends exactly on toX. Fewer frames mean a
    /// faster drag: 300 px in 5 frames is 60 px a frame.
    /// </summary>
    private void Drag(float fromX, float toX, int frames) =>
        Gesture(new Vector2(fromX, 200), [.. Enumerable.Range(1, frames).Select(i => new Vector2(fromX + (toX - fromX) * i / frames, 200))]);

    [Fact]
    public void Dragging_moves_the_content_and_taps_no_cell()
    {
        m_Scroll.Inertia = false;
        Drag(400, 100, 30);

        // The full 300 px arrive, with nothing lost to the drag threshold, and 300 / 990 gives a
        // position of about 0.303.
        Near(-300f, m_Content.AnchoredPosition.X, 0.5f);
        Near(300f / Room, m_Scroll.HorizontalNormalizedPosition, 1e-3f);
        Assert.Equal(0f, m_Content.AnchoredPosition.Y);
        Assert.Empty(m_Taps);
        Assert.NotEmpty(m_Changes);
        Near(300f / Room, m_Changes[^1].X, 1e-3f);
    }

    [Fact]
    public void The_content_is_clamped_at_both_ends()
    {
        m_Scroll.Inertia = false;
        // Pulls away from the start, where there is no room, so the content stays at exactly 0
        // instead of overshooting.
        Drag(100, 500, 10);
        Assert.Equal(0f, m_Scroll.HorizontalNormalizedPosition);
        Assert.Equal(0f, m_Content.AnchoredPosition.X);

        m_Scroll.HorizontalNormalizedPosition = 1f;
        Near(-Room, m_Content.AnchoredPosition.X, 0.01f);
        Drag(500, 100, 10);
        Near(-Room, m_Content.AnchoredPosition.X, 0.01f);
        Assert.Equal(1f, m_Scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void A_fling_glides_on_and_slows_to_a_stop()
    {
        Drag(500, 200, 5);
        float atRelease = m_Content.AnchoredPosition.X;
        Assert.True(m_Scroll.Velocity.X < -1000f, $"velocity {m_Scroll.Velocity}");

        StepSeconds(0.2);
        float soon = m_Content.AnchoredPosition.X;
        StepSeconds(5);
        float later = m_Content.AnchoredPosition.X;
        // Ten more frames after the glide has died out: the velocity must be exactly zero and the
        // content must not creep.
        Step(10);

        Assert.True(soon < atRelease - 50f, $"{soon} vs {atRelease}");
        Assert.True(later <= soon);
        Assert.Equal(Vector2.Zero, m_Scroll.Velocity);
        Assert.Equal(later, m_Content.AnchoredPosition.X);
        Assert.InRange(later, -Room - 0.01f, 0f);
    }

    [Fact]
    public void A_press_stops_the_glide_and_a_tap_on_a_still_strip_reaches_the_cell()
    {
        Drag(500, 200, 5);
        // Pressed while the strip still glides. The position is noted after one frame and must
        // hold for five more with the finger down.
        Driver.PointerDown(300, 200);
        Step();
        var stopped = m_Content.AnchoredPosition;
        Step(5);
        Assert.Equal(Vector2.Zero, m_Scroll.Velocity);
        Assert.Equal(stopped, m_Content.AnchoredPosition);
        Driver.PointerUp();
        Step();

        // Where the glide stopped is not known beforehand, so a visible cell is looked up. A
        // centre beyond x = 150 puts its left edge beyond 80, clear of the mask edge at 40.
        var cell = m_Content.Children.Select(c => (RectTransform)c).First(c => UIEvents.ScreenRectOf(c).Center.X > 150);
        var centre = UIEvents.ScreenRectOf(cell).Center;
        // The press that stopped the strip may itself have clicked a cell.
        m_Taps.Clear();
        Tap(centre.X, centre.Y);
        Assert.Equal([cell.Name], m_Taps);
    }

    [Fact]
    public void A_vertical_list_counts_its_position_from_the_bottom()
    {
        var viewport = Panel("List", m_Scroll.Transform.Parent!, 600, 100, 300, 400).RectTransform!;
        var content = Element("Items", viewport, 0, 0, 300, 1000);
        // Pivot and anchors at the top left make y = 0 the top of the list, and scrolling down
        // raises y.
        content.Pivot = new Vector2(0f, 1f);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var list = viewport.SceneObject.AddComponent<ScrollRect>();
        list.Content = content;
        list.Horizontal = false;
        list.Inertia = false;
        Step();

        Assert.Equal(1f, list.VerticalNormalizedPosition);
        Gesture(new Vector2(700, 200), new Vector2(700, 260), new Vector2(700, 500));
        // The travel is 1000 - 400 = 600, so dragging up by 300 reaches the middle. Position 1 is
        // the top and 0 the bottom.
        Near(300f, content.AnchoredPosition.Y, 0.5f);
        Near(0.5f, list.VerticalNormalizedPosition, 1e-3f);
        list.VerticalNormalizedPosition = 0f;
        Near(600f, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }
}
