/*
 * Checks buttons, toggles and sliders through taps, drags and direct assignments. Each test builds
 * its control on a fresh canvas, subscribes a list or counter to the control's event, and compares
 * what was raised with what is shown: the image tint, the toggle mark, or the fill and handle
 * rectangles. The two sides are checked separately because a value can change, and must then be
 * shown, without any event.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class SelectableTests : UIFixture
{
    private readonly Canvas m_Canvas;

    public SelectableTests() => m_Canvas = NewCanvas();

    [Fact]
    public void A_button_calls_its_listeners_in_order_on_a_tap()
    {
        var image = Panel("Button", m_Canvas.Transform, 0, 0, 300, 100);
        var button = image.SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick += () => calls.Add("first");
        button.OnClick += () => calls.Add("second");

        // Press and release are played apart so that the pressed state and tint can be read in
        // between.
        Driver.PointerDown(50, 50);
        Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, image.Tint);
        Driver.PointerUp();
        Step();

        Assert.Equal(["first", "second"], calls);
        Assert.Equal(button.NormalColor, image.Tint);
    }

    public static TheoryData<string> WaysToSwitchOff => new() { "not interactable", "group not interactable", "disabled" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_button_ignores_taps(string way)
    {
        var image = Panel("Button", m_Canvas.Transform, 0, 0, 300, 100);
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        switch (way)
        {
            case "not interactable": button.Interactable = false; break;
            // The group sits on the canvas, so the button must take the setting from an ancestor.
            case "group not interactable": m_Canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "disabled": button.Enabled = false; break;
        }

        Tap(50, 50);

        Assert.Equal(0, clicks);
        // A button that is not interactable shows its disabled colour; a disabled component leaves
        // the normal one.
        Assert.Equal(way == "disabled" ? button.NormalColor : button.DisabledColor, image.Tint);
    }

    [Fact]
    public void A_toggle_flips_on_a_tap_and_shows_its_mark_only_when_on()
    {
        var image = Panel("Toggle", m_Canvas.Transform, 0, 0, 100, 100);
        var mark = Panel("Mark", image.Transform, 10, 10, 80, 80);
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        var values = new List<bool>();
        toggle.OnValueChanged += values.Add;
        // The toggle starts off, and assigning the graphic is enough to hide it, before any tap.
        Assert.False(mark.Enabled);

        Tap(50, 50);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        Tap(50, 50);
        // Turns the toggle on again silently: the mark comes back, but the list keeps its two
        // entries.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(mark.Enabled);
    }

    /// <summary>
    /// The slider spans x 40 to 1040. A press at 290 is a quarter of the way, which gives 0.25, or
    /// 0.75 from right to left. With whole numbers up to 10 the press is at 330, where 2.9 becomes
    /// 3, and the drag ends at 830, where 7.9 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.25f, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.75f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, true, 0.3f, 0.8f)]
    public void A_slider_takes_the_value_under_the_pointer_and_follows_a_drag(SliderDirection direction, bool whole, float pressed, float dragged)
    {
        var background = Panel("Slider", m_Canvas.Transform, 40, 500, 1000, 40);
        var fillArea = Element("FillArea", background.Transform, 0, 0, 1000, 40);
        var fill = Child("Fill", fillArea);
        // With no size of its own, the fill's width comes from the slider alone.
        fill.SizeDelta = Vector2.Zero;
        var slider = background.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Direction = direction;
        if (whole)
        {
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
        }
        var values = new List<float>();
        slider.OnValueChanged += values.Add;
        float scale = whole ? 10f : 1f;

        Driver.PointerDown(40 + 250 + (whole ? 40 : 0), 520);
        Step();
        Near(pressed * scale, slider.Value);
        Driver.DragTo(40 + 750 + (whole ? 40 : 0), 520);
        Step();
        Driver.PointerUp();
        Step();

        Near(dragged * scale, slider.Value);
        // One event for the press and one for the drag; the release adds none. Rounding hides
        // float noise.
        Assert.Equal([pressed * scale, dragged * scale], values.Select(v => MathF.Round(v, 3)));
        var fillRect = UIEvents.ScreenRectOf(fill);
        Near(1000 * dragged, fillRect.Width, 0.5f);
        // From right to left the fill is fixed to the right edge at 1040, so a width of 250 starts
        // at 790.
        Near(direction == SliderDirection.RightToLeft ? 1040 - fillRect.Width : 40, fillRect.X, 0.5f);
    }

    [Fact]
    public void A_slider_clamps_and_moves_its_handle()
    {
        var background = Element("Slider", m_Canvas.Transform, 0, 0, 400, 40);
        var area = Element("HandleArea", background, 0, 0, 400, 40);
        var handle = Child("Handle", area);
        handle.SizeDelta = new Vector2(20, 0);
        var slider = background.SceneObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        slider.MinValue = -1;
        slider.MaxValue = 1;

        // Beyond the maximum of 1, so it is clamped. Zero is the middle of -1 to 1 and puts the
        // handle at 200 of 400.
        slider.Value = 5;
        Assert.Equal(1f, slider.Value);
        slider.Value = 0;
        Near(200f, UIEvents.ScreenRectOf(handle).Center.X);
        Assert.Equal(0.5f, slider.NormalizedValue);
    }

    /// <summary>
    /// Assigning 0.3 makes the first handler snap it to round(1.2) / 4 = 0.25. That inner
    /// assignment must stick without raising the event, or the handler would be called from within
    /// itself.
    /// </summary>
    [Fact]
    public void A_value_set_inside_the_change_handler_shows_but_raises_nothing_again()
    {
        var slider = Element("Slider", m_Canvas.Transform, 0, 0, 400, 40).SceneObject.AddComponent<Slider>();
        var heard = new List<float>();
        // As a screen that snaps the value to steps of a quarter and stores it: the snap must not call it again.
        slider.OnValueChanged += v =>
        {
            heard.Add(v);
            slider.Value = MathF.Round(v * 4f) / 4f;
        };
        var after = new List<float>();
        slider.OnValueChanged += after.Add;

        slider.Value = 0.3f;
        Assert.Equal([0.3f], heard);
        // The second listener still hears the value that was raised, 0.3, though the slider
        // already holds 0.25.
        Assert.Equal([0.3f], after);
        Assert.Equal(0.25f, slider.Value);

        slider.SetValueWithoutNotify(0.9f);
        // Stays at 0.9 unsnapped, because the snapping handler does not run.
        Assert.Equal(0.9f, slider.Value);
        Assert.Single(heard);

        // The guard is down again once the handlers are done.
        slider.Value = 0.6f;
        // 0.6 is raised as an ordinary change and snapped to round(2.4) / 4 = 0.5.
        Assert.Equal([0.3f, 0.6f], heard);
        Assert.Equal(0.5f, slider.Value);

        slider.RemoveAllValueChangedListeners();
        slider.Value = 0.1f;
        // Still the two earlier entries: with the listeners removed, setting 0.1 reaches nobody.
        Assert.Equal(2, heard.Count);
    }
}
