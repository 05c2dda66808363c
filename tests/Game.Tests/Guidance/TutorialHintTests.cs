/*
 * Plays the tutorial hints and checks that their content shows, their hand moves, they stop at the
 * right moment and they mark the right target. Tests of the first level load the game and find a
 * hint by its object name; the others build one on a bare canvas, with no sequencer present. A
 * playing hint listens for the sequencer's screen change to stop itself, so the order of playing a
 * hint and changing the step matters throughout.
 */
using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Guidance;

/// <summary>The hints of the first level: played by a step, gone by themselves at the next screen change.</summary>
public sealed class TutorialHintTests : GameHost
{
    /// <summary>
    /// These are object names in the loaded game scene. A name that is not found there makes the
    /// test throw on the null result of the lookup.
    /// </summary>
    public static TheoryData<string> Hints =>
    [
        "ChoseItemTutorial", "ValidateItemTutorial", "ApplyItemTutorial", "PaintTutorial", "ChoseTextureTutorial",
        "ChoseColorTutorial", "ChoseStickerTutorial", "ChoseLogoTutorial", "IronTutorial",
    ];

    private static Tutorial Hint(string name) => Objects.Find(name)!.GetComponent<Tutorial>()!;

    /// <summary>
    /// Reads the world position of the "Finger" child, so a hint's content must have a child of
    /// that name.
    /// </summary>
    private static Vector3 HandPosition(Tutorial hint) => hint.m_Content!.Transform.Find("Finger")!.Position;

    [Theory]
    [MemberData(nameof(Hints))]
    public void A_hint_played_as_a_step_is_shown_moves_its_hand_and_goes_at_the_next_screen_change(string name)
    {
        LoadGame();
        var hint = Hint(name);
        // The cut step of the first level plays its own hint as it shows: start from none.
        hint.StopTutorial();
        Assert.False(hint.m_Content!.ActiveSelf);
        // As a design step does: the hint starts while the sequencer is showing the step.
        Sequencer.OnChangeScreen += (_, index) => { if (index == IndexOf("Texture")) hint.PlayTutorial(); };
        // This completion raises the screen change in which the handler above plays the hint. The
        // hint must not take that same change as its signal to stop, or it would be gone before
        // its first frame.
        Panel("Shape").CompleteStep();
        var start = HandPosition(hint);

        StepSeconds(1.2);
        Assert.True(hint.m_Content.ActiveInHierarchy, "the screen change that showed the step leaves the hint playing");
        Assert.True(hint.m_Animations.Length > 0 && hint.m_Animations.All(a => a.IsPlaying));
        Assert.NotEqual(start, HandPosition(hint));

        // The next change carries index 6, so the handler does not play the hint again. No frame
        // is stepped before the checks, which means the hint has to stop within this call.
        Panel("Texture").CompleteStep();
        Assert.False(hint.m_Content.ActiveSelf);
        Assert.All(hint.m_Animations, a => Assert.False(a.IsPlaying));
    }

    [Fact]
    public void Stopping_a_hint_that_is_not_playing_only_hides_it()
    {
        LoadGame();
        var hint = Hint("IronTutorial");

        hint.StopTutorial();
        Step();

        Assert.False(hint.m_Content!.ActiveSelf);
        Assert.All(hint.m_Animations, a => Assert.False(a.IsPlaying));
    }

    [Fact]
    public void A_hint_played_with_no_sequence_running_shows_and_makes_no_sequencer_of_its_own()
    {
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Kitroom.Engine.UI.Canvas>();
        var hint = Content.Guidance.TutorialHints.ChoseItem(canvas.Transform, Content.Guidance.HintTargets.DesignScreens);

        hint.PlayTutorial();
        Step(2);

        Assert.True(hint.m_Content!.ActiveInHierarchy);
        // Looking for a sequencer must not bring one into being, so both the instance and the
        // scene are checked.
        Assert.True(ScreenStepManager.IsInstanceNull);
        Assert.Null(Objects.FindObjectOfType<ScreenStepManager>());
        Assert.True(Logged.ContainsExactly(Kitroom.Engine.Diagnostics.LogLevel.Warning, "Tutorial ChoseItemTutorial has no screen sequence to listen to"));
    }

    [Fact]
    public void Played_again_a_hint_starts_its_animation_over()
    {
        LoadGame();
        var hint = Hint("ChoseItemTutorial");
        hint.PlayTutorial();
        var start = HandPosition(hint);
        StepSeconds(0.3);
        hint.StopTutorial();

        hint.PlayTutorial();
        Step();

        // Operands are evaluated left to right: the left distance is taken one frame after the
        // replay, then the call on the right steps another 0.3 seconds before it reads the hand.
        // Swapping the sides would spoil the comparison.
        Assert.True(Vector3.Distance(start, HandPosition(hint)) < Vector3.Distance(start, HandPositionAfter(hint, 0.3)));
    }

    private Vector3 HandPositionAfter(Tutorial hint, double seconds)
    {
        StepSeconds(seconds);
        return HandPosition(hint);
    }

    [Theory]
    [InlineData(Content.Guidance.SwipeDirection.Up, 0f, 1f)]
    [InlineData(Content.Guidance.SwipeDirection.Down, 0f, -1f)]
    [InlineData(Content.Guidance.SwipeDirection.Left, -1f, 0f)]
    [InlineData(Content.Guidance.SwipeDirection.Right, 1f, 0f)]
    public void A_swipe_hand_shown_moves_its_way(Content.Guidance.SwipeDirection direction, float x, float y)
    {
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Kitroom.Engine.UI.Canvas>();
        var swipe = Content.Guidance.TutorialHints.SwipeHand(canvas.Transform, direction);
        var finger = swipe.Transform.Find("Finger")!;
        var start = finger.Position;

        // The start position is read before this line, because showing the object is what sets its
        // animations going.
        swipe.SetActive(true);
        StepSeconds(0.5);

        var moved = finger.Position - start;
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.99 allows about 8 degrees off the named direction. A hand that had not moved gives
        // NaN, which fails the comparison.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(x, y, 0f)) > 0.99f, $"moved {moved}");
        Assert.All(swipe.GetComponents<TweenAnimation>(), a => Assert.True(a.IsPlaying));
    }

    [Theory]
    [InlineData(1000, 1920)]
    [InlineData(1600, 900)]
    public void The_first_levels_hints_ring_the_cell_and_the_validate_button_they_name(int width, int height)
    {
        // The size is set before the game loads, so the panels and hints are laid out for this
        // screen from the start.
        Kitroom.Engine.Rendering.Screen.SetSize(width, height);
        LoadGame();
        var panel = (UIScreenStepScroller)Panel("Shape");
        var cells = panel.scroller!.items;
        AssertRings(Hint("ChoseItemTutorial"), "Ring", cells[0].RectTransform!);

        StepSeconds(UIScreenStep.SettleSeconds);
        // Choosing a cell is what replaces the first hint with the one for the validate button, so
        // the second check depends on this tap.
        Tap(cells[0].SceneObject);
        AssertRings(Hint("ValidateItemTutorial"), "Highlight", panel.btnValidate!.RectTransform!);
        // The glow round validate stays whole on screen all through its pulse.
        var glow = (RectTransform)Hint("ValidateItemTutorial").m_Content!.Transform.Find("Highlight")!;
        // Each pass checks the glow and then steps a frame, because its rectangle changes with the
        // pulse and a single reading could miss the moment it is largest.
        for (int frame = 0; frame < 80; frame++, Step())
        {
            var shown = Kitroom.Engine.UI.UIEvents.ScreenRectOf(glow);
            Assert.True(shown.X >= 0f && shown.XMax <= width && shown.Y >= 0f && shown.YMax <= height, $"the glow {shown} is whole on a {width} × {height} screen");
        }
    }

    private void AssertRings(Tutorial hint, string mark, RectTransform target)
    {
        // A hidden hint could still have a ring in the right place, so it must be showing before
        // positions are compared.
        Assert.True(hint.m_Content!.ActiveInHierarchy, hint.SceneObject.Name + " plays");
        var ring = Kitroom.Engine.UI.UIEvents.ScreenRectOf((RectTransform)hint.m_Content.Transform.Find(mark)!);
        var shown = Kitroom.Engine.UI.UIEvents.ScreenRectOf(target);
        // Only the centres are compared, with less than 12 pixels allowed between them; the size
        // of the mark is not checked.
        Assert.True(Vector2.Distance(ring.Center, shown.Center) < 12f, $"{mark} at {ring.Center}, the target at {shown.Center}");
    }
}
