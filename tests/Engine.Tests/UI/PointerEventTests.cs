/*
 * Checks which element receives press, release, tap and drag events. Elements carry small logging
 * handlers that write into the shared m_Log, so each test plays a gesture and compares the whole
 * sequence, which also catches extra or misordered events. The driver only sets the pointer state;
 * events are seen after the Step that follows, so every press, move and release gets a frame of
 * its own.
 */
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class PointerEventTests : UIFixture
{
    private readonly List<string> m_Log = new();
    private readonly Canvas m_Canvas;

    public PointerEventTests() => m_Canvas = NewCanvas();

    /// <summary>
    /// The image makes the element hittable and the logger on the same object makes it a handler; a
    /// plain Panel is hittable but leaves the event to its ancestors.
    /// </summary>
    private Image Tappable(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = Panel(name, parent, x, y, w, h);
        image.SceneObject.AddComponent<TapLog>().Into = m_Log;
        return image;
    }

    [Fact]
    public void A_tap_on_a_child_bubbles_to_the_first_handler_above_it()
    {
        var button = Tappable("Button", m_Canvas.Transform, 100, 100, 400, 200);
        Panel("Label", button.Transform, 10, 10, 100, 50);
        Panel("Icon", button.Transform, 200, 10, 100, 50);

        // Lands on the label, which spans x 110 to 210 and has no handler, so the button above it
        // is called.
        Tap(120, 120);
        // Pressed on the label, released on the icon: the same button, so still a tap.
        Gesture(new Vector2(120, 120), new Vector2(250, 120));

        Assert.Equal(["down:Button", "up:Button", "click:Button", "down:Button", "up:Button", "click:Button"], m_Log);
    }

    [Fact]
    public void The_release_goes_to_the_pressed_element_and_a_release_elsewhere_is_no_tap()
    {
        Tappable("A", m_Canvas.Transform, 0, 0, 300, 300);
        Tappable("B", m_Canvas.Transform, 500, 0, 300, 300);

        // Released over B, yet A gets the release, B gets nothing, and there is no click.
        Gesture(new Vector2(100, 100), new Vector2(600, 100));

        Assert.Equal(["down:A", "up:A"], m_Log);
    }

    [Fact]
    public void A_drag_goes_to_the_drag_handler_above_and_cancels_the_tap()
    {
        var strip = Panel("Strip", m_Canvas.Transform, 0, 0, 1080, 300);
        strip.SceneObject.AddComponent<DragLog>().Into = m_Log;
        Tappable("Cell", strip.Transform, 100, 0, 200, 300);

        Driver.PointerDown(150, 100);
        Step();
        // One pixel short of the threshold, so the drag must not have begun.
        Driver.DragTo(150 + UIEvents.DragThreshold - 1, 100);
        Step();
        Assert.Equal(["down:Cell"], m_Log);

        Driver.DragTo(190, 100);
        Step();
        Driver.DragTo(240, 100);
        Step();
        // A frame without movement adds no drag entry, hence just two in the list below.
        Step();
        Driver.PointerUp();
        Step();

        // Press and release stay with the cell while the drag goes to the strip; no click follows
        // the release.
        Assert.Equal(["down:Cell", "begin:Strip", "drag:Strip", "drag:Strip", "up:Cell", "end:Strip"], m_Log);
    }

    /// <summary>
    /// The pointer moves 200 px, but with no drag handler above the button nothing takes the
    /// gesture over and the click remains.
    /// </summary>
    [Fact]
    public void Movement_without_a_drag_handler_still_taps()
    {
        Tappable("Button", m_Canvas.Transform, 0, 0, 500, 500);

        Gesture(new Vector2(100, 100), new Vector2(300, 100));

        Assert.Equal(["down:Button", "up:Button", "click:Button"], m_Log);
    }

    /// <summary>Points 8 px inside each edge of a 380 × 120 button centred on (540, 400).</summary>
    public static TheoryData<string, float, float> NearTheEdges => new()
    {
        { "left", 540 - 190 + 8, 400 },
        { "right", 540 + 190 - 8, 400 },
        { "bottom", 540, 400 - 60 + 8 },
        { "top", 540, 400 + 60 - 8 },
    };

    /// <summary>
    /// At 90 % the button's half width drops from 190 to 171. The left and right points lie 182
    /// from the centre, so at release they are outside the shrunken shape, and the tap must still
    /// count.
    /// </summary>
    [Theory]
    [MemberData(nameof(NearTheEdges))]
    public void A_button_that_shrinks_while_pressed_still_takes_a_tap_near_its_edge(string edge, float x, float y)
    {
        // Built without Element, which would put the pivot in the lower-left corner; here the
        // button has to shrink around its centre.
        var rt = SceneObject.CreateUI("Button", m_Canvas.Transform).RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(380, 120);
        rt.AnchoredPosition = new Vector2(540, 400);
        rt.SceneObject.AddComponent<Image>();
        rt.SceneObject.AddComponent<TapLog>().Into = m_Log;
        rt.SceneObject.AddComponent<ShrinkWhilePressed>();

        Tap(x, y);

        Assert.True(m_Log.SequenceEqual(["down:Button", "up:Button", "click:Button"]), $"{edge} edge: {string.Join(", ", m_Log)}");
    }

    [Fact]
    public void Presses_outside_the_interface_and_disabled_handlers_are_ignored()
    {
        var button = Tappable("Button", m_Canvas.Transform, 0, 0, 500, 500);
        // A second logger on the same object, disabled from the start, so the button holds one
        // enabled and one disabled handler.
        var parent = button.SceneObject.AddComponent<TapLog>();
        parent.Into = m_Log;
        parent.Enabled = false;

        Tap(800, 800);
        Assert.Empty(m_Log);

        // Switches off the logger that Tappable added. The image can still be hit, but no enabled
        // handler is left.
        button.SceneObject.GetComponent<TapLog>()!.Enabled = false;
        Tap(100, 100);
        Assert.Empty(m_Log);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_gesture_goes_on()
    {
        // The thrower comes before the logger on the same object, so "down" in the log proves that
        // the exception did not keep the next handler from its call.
        var thrower = Panel("Thrower", m_Canvas.Transform, 0, 0, 500, 500).SceneObject.AddComponent<Thrower>();
        thrower.SceneObject.AddComponent<TapLog>().Into = m_Log;
        var sink = new CaptureLogSink();
        Log.AddSink(sink);
        try
        {
            Tap(100, 100);
        }
        finally
        {
            // The sink is registered with the static Log, so it must come off even if the tap
            // fails, or it would go on collecting during later tests.
            Log.RemoveSink(sink);
        }

        Assert.Equal(["down:Thrower", "up:Thrower", "click:Thrower"], m_Log);
        Assert.Equal(1, sink.Count(LogLevel.Error));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_raycast_target()
    {
        Panel("Panel", m_Canvas.Transform, 0, 0, 500, 500);

        // Only moves the pointer; hovering counts without a press.
        Driver.MoveTo(new Vector2(100, 100));
        Step();
        Assert.True(UIEvents.IsPointerOverUI());

        Driver.MoveTo(new Vector2(700, 100));
        Step();
        Assert.False(UIEvents.IsPointerOverUI());
    }

    /// <summary>The press effect of the game's buttons: 90 % of the size from press to release.</summary>
    private sealed class ShrinkWhilePressed : Component, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = Vector3.One;
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
