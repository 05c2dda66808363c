using Kitroom.Engine.Mathematics;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The tap-anywhere, validate and end panels, and what quick or early taps do to them.</summary>
public sealed class StepPanelTests : GameHost
{
    private Image SequencerBlack => Sequencer.blackScreen!;

    /// <summary>The second level: it opens on the sport choice; the tap-anywhere "ready" panel is two steps on.</summary>
    private void OpenReady()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Sequencer.ShowScreenStep(3);
        Assert.Equal("Ready", ShownStep);
        StepSeconds(UIScreenStep.SettleSeconds);
    }

    private void TapAt(float x, float y)
    {
        Input.PointerDown(x, y);
        Input.PointerUp();
        Step(2);
    }

    [Fact]
    public void A_tap_anywhere_fades_to_black_then_completes_and_the_next_step_comes_up_as_the_black_fades_away()
    {
        OpenReady();

        TapAt(200, 1500);
        Assert.Equal("Ready", ShownStep);
        StepSeconds(0.2);
        Assert.Equal("Ready", ShownStep);
        Assert.InRange(SequencerBlack.Color.A, 0.5f, 1f);

        StepSeconds(0.1);
        Assert.Equal("Shape", ShownStep);
        StepSeconds(0.3);
        Assert.Equal(0f, SequencerBlack.Color.A);
        Assert.False(SequencerBlack.RaycastTarget);
    }

    [Fact]
    public void Taps_during_the_fade_reach_nothing_and_the_step_completes_once()
    {
        OpenReady();

        TapAt(540, 960);
        TapAt(540, 960);
        TapAt(540, 300);
        StepSeconds(0.15);
        Assert.True(SequencerBlack.RaycastTarget);
        // On the black screen now: where the next panel's validate button will come.
        TapAt(540, 150);
        StepSeconds(0.6);

        Assert.Equal("Shape", ShownStep);
        Assert.Equal(4, ShownIndex);
    }

    /// <summary>Two quick taps a tenth of a second apart on a validate button: the second lands where the panel the first brought up takes taps.</summary>
    [Theory]
    [InlineData(2, "Ready")]
    [InlineData(7, "Logo")]
    public void A_double_tap_on_validate_completes_one_step(int index, string next)
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Sequencer.ShowScreenStep(index);
        // Shown and grown in: the button waits for its tap.
        StepSeconds(0.5);
        var validate = GoOnControl(ShownPanel!);

        Tap(validate);
        StepSeconds(0.1);
        Tap(validate);
        StepSeconds(1);

        Assert.Equal(next, ShownStep);
    }

    [Fact]
    public void A_validate_panel_shows_its_button_only_when_its_step_says_so_and_once()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        var premium = (UIScreenStepValidate)Panel("Premium");
        premium.ShowStep();
        Assert.True(premium.btnValidate!.SceneObject.ActiveSelf);

        var plain = (UIScreenStepValidate)Panel("Name");
        plain.ShowStep();
        Assert.False(plain.btnValidate!.SceneObject.ActiveSelf);
        plain.ShowBtnValidate();
        plain.ShowBtnValidate();
        int heard = 0;
        plain.OnCompleteStep += _ => heard++;
        plain.OnClickBtnValidate(plain.btnValidate);
        Assert.Equal(1, heard);

        plain.ShowStep();
        plain.ShowBtnValidate();
        plain.DisableActionValide();
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(plain.btnValidate.SceneObject);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_validate_panel_that_fades_to_black_completes_behind_the_black_and_fades_it_away()
    {
        // Past the first level, so no hint of the iron step lies over its button.
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Sequencer.ShowScreenStep(IndexOf("Iron"));
        var iron = (UIScreenStepValidate)Panel("Iron");
        iron.fadeToBlack = true;
        iron.ShowBtnValidate();
        var black = UIManager.Instance.blackScreen!;
        StepSeconds(UIScreenStep.SettleSeconds);

        Tap(iron.btnValidate!.SceneObject);
        StepSeconds(0.4);
        Assert.Equal(IndexOf("Iron"), ShownIndex);
        StepSeconds(0.2);
        Assert.Equal("Folding", ShownStep);
        StepSeconds(0.6);
        Assert.Equal(Color.Clear, black.Color);
    }

    [Fact]
    public void The_end_panel_offers_next_only_once_every_item_is_unlocked()
    {
        LoadGame();
        var end = (UIScreenStepEnd)Panel("End");
        var record = ProgressManager.Instance;
        record.progressItems = [new ProgressItem { category = ProgressCategories.shape, prefStoreKey = "shape_unlock", endItemLock = 3, currentItemUnlock = 0 }];

        Sequencer.ShowScreenStep(13);
        Assert.False(end.Next!.ActiveSelf);

        record.progressItems[0].currentItemUnlock = 2;
        Sequencer.ShowScreenStep(13);
        Assert.True(end.Next.ActiveSelf);
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(end.Next);
        Assert.Equal("Unlock", ShownStep);
    }
}
