/*
 * Moves the sequencer by absolute index, relative skip, keyboard and panel completion, then reads
 * the index and panel shown. The constructor loads the game, which opens at index 4 on Shape, and
 * tests count from there unless they jump or load again after writing a save. The remaining tests
 * cover what the sequencer offers to others: the screen-change event, the black-screen fades with
 * their end events, and the tap catcher.
 */
using Kitroom.Engine.Input;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>Moving through the list: back, jumps, skips, the end of the list and indexes outside it.</summary>
public sealed class SequencerTests : GameHost
{
    public SequencerTests() => LoadGame();

    [Fact]
    public void Going_back_one_step_shows_the_previous_pair()
    {
        Sequencer.ShowScreenStep(5);

        Sequencer.ShowNextScreenStep(-1);

        Assert.Equal(4, ShownIndex);
        Assert.Equal("Shape", ShownStep);
        Assert.False(Panel("Texture").SceneObject.ActiveInHierarchy);
        Assert.Same(Sequencer.screenSteps[4].gameScreenStep, Sequencer.gameStepManager.m_currentStep);
    }

    [Fact]
    public void Jumping_to_the_sport_choice_from_home()
    {
        GivenSave(firstTime: false);
        LoadGame();
        Assert.Equal("Home", ShownStep);

        Sequencer.ShowScreenStep(1);

        Assert.Equal("SportChoice", ShownStep);
    }

    [Fact]
    public void Skipping_the_next_scene_passes_over_one_step_at_the_next_completion()
    {
        Sequencer.ShowScreenStep(6);

        // The request moves nothing by itself. It is used up by the completion that follows, which
        // goes from 6 to 8 instead of 7.
        Sequencer.SkipNextScene();
        Panel("Spray").CompleteStep();

        Assert.Equal(8, ShownIndex);
        Assert.Equal("Logo", ShownStep);
    }

    [Fact]
    public void Completing_the_last_step_marks_the_sequence_completed_and_shows_nothing_more()
    {
        int last = Sequencer.screenSteps.Count - 1;
        Sequencer.ShowScreenStep(last);
        Assert.False(Sequencer.isCompleted);

        Panel("Unlock").CompleteStep();

        Assert.True(Sequencer.isCompleted);
        // The index stays on the last entry rather than running past the list, so reading the
        // current step remains valid.
        Assert.Equal(last, ShownIndex);
        Assert.Equal("Unlock", ShownStep);
    }

    [Theory]
    [InlineData("back past the first step", -5)]
    [InlineData("forward past the last step", 11)]
    public void An_index_outside_the_list_leaves_everything_as_it_was(string _, int skip)
    {
        // From index 4, the skips lead to 4 - 5 = -1 and 4 + 11 = 15, each just one outside the
        // list, whose last index is 14. The two absolute jumps must be ignored as well.
        Sequencer.ShowNextScreenStep(skip);
        Sequencer.ShowScreenStep(99);
        Sequencer.ShowScreenStep(-1);

        Assert.Equal(4, ShownIndex);
        Assert.Equal("Shape", ShownStep);
    }

    [Fact]
    public void Left_shift_and_u_jump_to_step_twelve()
    {
        // Shift is held over a frame of its own before U is pressed, so it is already down in the
        // frame that sees U.
        Input.HoldKey(Key.LeftShift);
        Step();
        Input.PressKey(Key.U);
        Step();

        Assert.Equal(12, ShownIndex);
        Assert.Equal("Folding", ShownStep);
    }

    [Fact]
    public void U_without_left_shift_does_nothing()
    {
        Input.PressKey(Key.U);
        Step();

        Assert.Equal(4, ShownIndex);
    }

    [Fact]
    public void The_screen_change_is_announced_after_the_game_step_is_shown()
    {
        var seen = new List<(int index, bool gameStepShown, UIScreenStep? paired)>();
        // The handler takes its readings while the event is being raised. Reading them after the
        // tap could not tell whether the game step was shown and paired before or after the
        // announcement.
        Sequencer.OnChangeScreen += (step, index) =>
            seen.Add((index, step.gameScreenStep!.SceneObject.ActiveInHierarchy, step.gameScreenStep.uiStep));

        TapValidate();

        Assert.Equal([(5, true, Panel("Texture"))], seen);
    }

    [Fact]
    public void The_black_screen_fades_in_and_out_and_says_when_each_fade_ends()
    {
        var black = Sequencer.blackScreen!;
        var ended = new List<string>();
        Sequencer.OnBlackScreenFadeInComplete += () => ended.Add("in");
        Sequencer.OnBlackScreenFadeOutComplete += () => ended.Add("out");

        Sequencer.FadeInBlackScreen();
        // The default fade-in is still under way at 0.2 seconds, with nothing reported, and has
        // reached full black by 0.3.
        StepSeconds(0.2);
        Assert.InRange(black.Color.A, 0.5f, 0.99f);
        Assert.Empty(ended);
        StepSeconds(0.1);
        Assert.Equal(Kitroom.Engine.Mathematics.Color.Black, black.Color);

        Sequencer.FadeOutBlackScreen(0.5f);
        // The extra 0.05 seconds carries the test past the end of the half-second fade, so the end
        // event has been raised.
        StepSeconds(0.55);

        Assert.Equal(0f, black.Color.A);
        Assert.Equal(["in", "out"], ended);
    }

    [Fact]
    public void The_tap_catcher_is_hidden_until_a_panel_asks_for_it()
    {
        var catcher = Sequencer.interactScreen!.SceneObject;
        Assert.False(catcher.ActiveInHierarchy);

        Sequencer.EnableInteractScreen();
        Assert.True(catcher.ActiveInHierarchy);
        Sequencer.DisableInteractScreen();
        Assert.False(catcher.ActiveInHierarchy);
    }
}
