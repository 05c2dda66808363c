/*
 * Completes panels, directly or by tapping validate, and checks what the sequencer then shows: the
 * index, the UI panel and the game step paired with it. CompleteStep runs through to the next pair
 * within the call, so tests that use it assert straight after it without stepping a frame. Tests
 * that need another opening step write the save before loading the scene, since the save decides
 * where the sequence starts.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>How the end of a step climbs from its panel to the sequencer.</summary>
public sealed class CompletionChainTests : GameHost
{
    [Fact]
    public void A_completion_shows_the_next_pair_before_it_returns()
    {
        LoadGame();
        var shape = Sequencer.screenSteps[4];
        var texture = Sequencer.screenSteps[5];

        shape.uiScreenStep!.CompleteStep();

        Assert.Equal([HapticPlay.Of(HapticPreset.Success)], HapticsPackage.Played.Where(p => !p.IsEmphasis));
        Assert.Equal(5, ShownIndex);
        Assert.True(texture.uiScreenStep!.SceneObject.ActiveInHierarchy);
        Assert.True(texture.gameScreenStep!.SceneObject.ActiveInHierarchy);
        Assert.Same(texture.uiScreenStep, texture.gameScreenStep.uiStep);
        Assert.False(shape.uiScreenStep.SceneObject.ActiveInHierarchy);
        Assert.False(shape.gameScreenStep!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_step_no_longer_current_cannot_advance_the_sequence()
    {
        LoadGame();
        var shape = Panel("Shape");
        shape.CompleteStep();

        // Shape gave way to Texture at index 5, so this second call must not move on to 6. After
        // the jump to 8, Texture is stale in the same way, and 9 would mean its completion had
        // still counted.
        shape.CompleteStep();
        Sequencer.ShowScreenStep(8);
        Panel("Texture").CompleteStep();

        Assert.Equal(8, ShownIndex);
    }

    [Fact]
    public void A_panel_shown_again_after_going_back_completes_once()
    {
        LoadGame();
        Panel("Shape").CompleteStep();
        // Back from 5 to 4. Completing Shape a second time must add one step and land on 5; a
        // completion handled twice would end on 6.
        Sequencer.ShowNextScreenStep(-1);

        Panel("Shape").CompleteStep();

        Assert.Equal(5, ShownIndex);
    }

    [Fact]
    public void From_index_four_on_a_completion_asks_for_an_interstitial_with_the_new_index()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Assert.Equal("SportChoice", ShownStep);

        // This save opens at index 1, so two completions reach 3, still under the limit, and the
        // third reaches 4 and logs the request.
        TapValidate();
        TapValidate();
        Assert.Equal(3, ShownIndex);
        Assert.DoesNotContain(Logged.Entries, e => e.Text.StartsWith("Showing Interstitial"));

        TapValidate();
        Assert.Equal(4, ShownIndex);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Showing Interstitial4"));
    }

    [Fact]
    public void A_step_without_a_panel_is_refused_and_its_game_step_pairs_with_the_panel_shown()
    {
        LoadGame();
        // Just the panel half of the pair is removed: the index still moves to 5, while Shape
        // stays on screen and becomes the partner of game step 5.
        Sequencer.screenSteps[5].uiScreenStep = null;

        Panel("Shape").CompleteStep();

        Assert.Equal(5, ShownIndex);
        Assert.Equal("Shape", ShownStep);
        Assert.Same(Panel("Shape"), Sequencer.screenSteps[5].gameScreenStep!.uiStep);
    }

    [Fact]
    public void A_step_without_a_game_step_hides_the_previous_one()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        var sportGameStep = Sequencer.screenSteps[1].gameScreenStep!;
        Assert.True(sportGameStep.SceneObject.ActiveInHierarchy);

        TapValidate();

        Assert.Equal("Premium", ShownStep);
        Assert.False(sportGameStep.SceneObject.ActiveInHierarchy);
        Assert.Null(Sequencer.gameStepManager.m_currentStep);
    }
}
