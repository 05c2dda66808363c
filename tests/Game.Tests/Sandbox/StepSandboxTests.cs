using Kitroom.Content.Scenes;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Sandbox;

/// <summary>The step sandbox opens the game scene at any step of the list, with the state play would give it.</summary>
public sealed class StepSandboxTests : GameHost
{
    public static TheoryData<string> Steps => new(StepSandbox.Names);

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_listed_step_opens_headless_with_its_panel_shown(string step)
    {
        GivenSave(firstTime: false, levelCounter: 3);

        OpenStep(step);
        Step(30);

        Assert.Equal(step, ShownStep);
        // Shown past the second level, the premium choice has already moved the sequence over the step it skips.
        Assert.Equal(IndexOf(step) + (step == "Premium" ? 1 : 0), ShownIndex);
        bool designing = ShownIndex >= Sequencer.GetGameFirstStep();
        Assert.Equal(designing, GameManager.Instance.jerseySelected != null);
        Assert.Equal(0, Logged.Count(Kitroom.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_first_run_opened_at_a_design_step_plays_on_from_it()
    {
        GivenSave(firstTime: true);
        OpenStep("Spray");
        // The first level shows the spray's instruction over the step: the player reads it and goes on.
        StepSeconds(0.3);
        Tap(Kitroom.Engine.Scene.Objects.FindObjectOfType<TutorialVideo>()!.btnValidate!.SceneObject);

        TapValidate();
        StepSeconds(0.5);

        Assert.Equal("Stickers", ShownStep);
    }

    [Fact]
    public void An_unknown_step_names_the_steps_there_are()
    {
        var e = Assert.Throws<ArgumentException>(() => StepSandbox.Open("Sprya"));
        Assert.Contains("Spray", e.Message);
    }
}
