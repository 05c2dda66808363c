using Kitroom.Content;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Services;

namespace Kitroom.Game.Tests.Flow;

/// <summary>What the completion of a step tells analytics and the adverts, in the game scene.</summary>
public sealed class StepReportsTests : ServicesFixture
{
    [Fact]
    public void A_completion_is_reported_with_the_index_handed_over_to_and_from_four_on_asks_for_an_interstitial()
    {
        PrefStore.SetInt("FirstTime", 0);
        PrefStore.SetInt("LevelCounter", 1);
        ContentRegistry.Register();
        SceneManager.LoadImmediately(1);
        Step();
        var sequencer = ScreenStepManager.Instance;
        UIScreenStep Shown() => sequencer.screenSteps[sequencer.m_iCurrentStepIndex].uiScreenStep!;
        Assert.Equal(1, sequencer.m_iCurrentStepIndex);

        Shown().CompleteStep();
        Shown().CompleteStep();
        Assert.DoesNotContain(Logged.Entries, e => e.Text.StartsWith("Showing Interstitial", StringComparison.Ordinal));
        Shown().CompleteStep();

        // The index is read after the hand-over; the name is the completed step's own.
        Assert.Equal(
            ["CompletedStep_2", "Step2_SportChoice", "CompletedStep_3", "Step3_Premium", "CompletedStep_4", "Step4_Ready"],
            Lines("analytics2").Select(l => l.Name).Where(n => n.StartsWith("CompletedStep_", StringComparison.Ordinal) || n.StartsWith("Step", StringComparison.Ordinal)));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Showing Interstitial4"));
    }
}
