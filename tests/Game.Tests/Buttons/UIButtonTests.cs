/*
 * Checks which events a UIButton raises, when it plays a haptic and how its scale effect behaves.
 * The constructor builds one button and logs its events by short names in m_Raised, in the order
 * they are raised. Tap calls the pointer handlers directly, while keys go through Input and need a
 * Step before the button can see them. The scale test builds a button of its own.
 */
using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Buttons;

public sealed class UIButtonTests : GameWorld
{
    private readonly UIButton m_Button;
    private readonly List<string> m_Raised = new();

    public UIButtonTests()
    {
        m_Button = SceneObject.CreateUI("button").AddComponent<UIButton>();
        m_Button.OnMouseDown += _ => m_Raised.Add("down");
        m_Button.OnMouseUp += _ => m_Raised.Add("up");
        m_Button.OnMouseClick += _ => m_Raised.Add("click");
        m_Button.OnMouseClickMaj += _ => m_Raised.Add("maj");
    }

    private void Tap()
    {
        // Calling the handlers skips the search for what lies under the pointer, so a button that
        // is not interactable still gets the whole tap and must do its own refusing.
        var data = new PointerEventData();
        m_Button.OnPointerDown(data);
        m_Button.OnPointerUp(data);
        m_Button.OnPointerClick(data);
    }

    /// <summary>
    /// "maj" depends on the left shift key alone and is raised even when interactable is false;
    /// with both, it comes before "click".
    /// </summary>
    [Theory]
    [InlineData(true, false, "down up click")]
    [InlineData(true, true, "down up maj click")]
    [InlineData(false, false, "")]
    [InlineData(false, true, "maj")]
    public void A_tap_raises_by_interactable_and_left_shift_and_only_an_interactable_one_plays_the_emphasis(bool interactable, bool shiftHeld, string expected)
    {
        m_Button.interactable = interactable;
        if (shiftHeld) Input.HoldKey(Key.LeftShift);
        Step();

        Tap();

        Assert.Equal(expected, string.Join(" ", m_Raised));
        var emphasis = HapticManager.Instance.Emphasis;
        // The expected haptic is read from the manager's own settings, so tuning them does not
        // break the test.
        HapticPlay[] played = interactable ? [HapticPlay.Emphasis(emphasis.Amplitude, emphasis.Frequency)] : [];
        Assert.Equal(played, HapticsPackage.Played);
    }

    [Fact]
    public void The_right_shift_key_is_not_the_shortcut()
    {
        Input.HoldKey(Key.RightShift);
        Step();

        Tap();

        Assert.DoesNotContain("maj", m_Raised);
    }

    [Fact]
    public void The_scale_effect_shrinks_on_press_and_tap_and_comes_back_on_release_and_enable()
    {
        var o = SceneObject.CreateUI("scaled");
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        // Editor values are set before the button wakes, as a scene builder would.
        o.SetActive(false);
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = 0.5f;
        o.SetActive(true);
        var data = new PointerEventData();

        button.OnPointerDown(data);
        // A scale of 2 times the ratio 0.5 gives 1, hence Vector3.One.
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        button.OnPointerUp(data);
        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
        button.OnPointerClick(data);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        // The click leaves the button shrunk; switching it off and on must bring the full size
        // back.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
    }
}
