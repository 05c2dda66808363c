/*
 * Tests two widgets reached through the game manager: the example shirt, which grows on a tap and
 * shrinks on the next press, and the hand that follows the pointer. The constructor loads the
 * game, switches the example on and steps one frame, so each test begins with it at rest. Input is
 * simulated and takes effect as frames are stepped, and scales are compared with the values the
 * widgets hold themselves.
 */
using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Guidance;

/// <summary>The guidance widgets of the design screens: the example shirt and the on-screen hand.</summary>
public sealed class DesignGuidanceTests : GameHost
{
    /// <summary>
    /// Seconds to step for a zoom in either direction to finish; it has to be no shorter than the
    /// widget's own zoom time.
    /// </summary>
    private const double Zoom = 0.4;

    public DesignGuidanceTests()
    {
        LoadGame();
        Example.SceneObject.SetActive(true);
        Step();
    }

    private static ShirtExampleModel Example => GameManager.Instance.tutorialExample!;

    private static UIMoveWithMouse Hand => GameManager.Instance.hands!;

    private static Vector3 Scale => Example.m_Transform!.LocalScale;

    /// <summary>Taps the example and waits for it to be fully enlarged.</summary>
    private void Enlarge()
    {
        Tap(Example.SceneObject);
        StepSeconds(Zoom);
    }

    private static void AssertEnlarged(bool enlarged)
    {
        Assert.Equal(enlarged, Example.m_IsZoomed);
        Assert.Equal(enlarged ? Example.m_ZoomedScale : Example.m_InitialScale, Scale);
    }

    private void PressAt(float x, float y)
    {
        // Press and release fall in separate frames, so the widget gets a frame in which the
        // pointer is down.
        Input.PointerDown(x, y);
        Step();
        Input.PointerUp();
        Step();
    }

    [Fact]
    public void A_tap_enlarges_the_example_and_the_next_press_anywhere_shrinks_it()
    {
        Enlarge();
        AssertEnlarged(true);
        Assert.Equal(new Vector2(Example.m_ZoomedPosition.X, Example.m_ZoomedPosition.Y), Example.m_Transform!.AnchoredPosition);

        PressAt(100f, 100f);
        StepSeconds(Zoom);

        AssertEnlarged(false);
    }

    [Fact]
    public void Presses_while_it_enlarges_change_nothing()
    {
        Tap(Example.SceneObject);
        // A tenth of a second leaves the zoom unfinished, so the press and the tap both arrive in
        // the middle of it and must neither reverse nor restart it.
        StepSeconds(0.1);
        PressAt(100f, 100f);
        Tap(Example.SceneObject);

        StepSeconds(Zoom);

        AssertEnlarged(true);
    }

    [Fact]
    public void A_press_on_the_enlarged_example_itself_shrinks_it_and_its_tap_does_not_enlarge_it_again()
    {
        Enlarge();

        // One tap is both a press, which shrinks the example, and a click, which would enlarge it.
        // The gesture has to count once, or the example would end up large again.
        Tap(Example.SceneObject);
        StepSeconds(Zoom);

        AssertEnlarged(false);
    }

    [Fact]
    public void Shown_again_after_being_hidden_while_enlarged_it_is_back_at_rest()
    {
        Enlarge();
        Example.SceneObject.SetActive(false);

        Example.SceneObject.SetActive(true);
        Step();

        AssertEnlarged(false);
        // With the example at rest this press has nothing to shrink, and it must not spoil the
        // enlarging that follows.
        PressAt(100f, 100f);
        Enlarge();
        AssertEnlarged(true);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void The_hand_follows_the_pointer_at_its_offset_in_canvas_units(int width, int height, float pixelsPerUnit)
    {
        Kitroom.Engine.Rendering.Screen.SetSize(width, height);
        Input.MoveTo(new Vector2(300f, 500f));
        Step();

        // The offset is in canvas units and the pointer in pixels, so at 540 × 960 the offset is
        // halved while the pointer position is used as it is.
        Assert.Equal(new Vector3(300f, 500f, 0f) + Hand.offsetMousePosition * pixelsPerUnit, Hand.Transform.Position);
    }

    [Fact]
    public void Two_choices_a_tenth_of_a_second_apart_each_press_the_hand_for_fifteen_hundredths()
    {
        var rest = Hand.m_v3InitLocalScale;
        Hand.SimulateSelectObj();
        Assert.Equal(rest * 0.9f, Hand.Transform.LocalScale);
        StepSeconds(0.1);
        Hand.SimulateSelectObj();

        StepSeconds(0.06);
        Assert.Equal(rest, Hand.Transform.LocalScale);
        // The first press ended at 0.15 seconds, just before the 0.16 reached here. The second
        // began at 0.1 and ends at 0.25, but the hand is already at rest, so a false scale is set
        // to make that second release visible at 0.26.
        Hand.Transform.LocalScale = rest * 0.5f;
        StepSeconds(0.1);
        Assert.Equal(rest, Hand.Transform.LocalScale);
    }

    [Fact]
    public void A_hidden_hand_takes_no_press()
    {
        Hand.SceneObject.SetActive(false);

        Hand.SimulateSelectObj();

        Assert.Equal(Hand.m_v3InitLocalScale, Hand.Transform.LocalScale);
    }
}
