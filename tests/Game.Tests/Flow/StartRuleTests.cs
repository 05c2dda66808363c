using Kitroom.Engine.Diagnostics;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>Where a level begins, by the first-run flag and the number of levels completed.</summary>
public sealed class StartRuleTests : GameHost
{
    [Theory]
    [InlineData(true, 0, "Shape")]
    [InlineData(true, 7, "Shape")]
    [InlineData(false, 0, "Home")]
    [InlineData(false, 1, "SportChoice")]
    [InlineData(false, 2, "Premium")]
    [InlineData(false, 3, "SportChoice")]
    [InlineData(false, 4, "Premium")]
    [InlineData(false, 5, "Home")]
    [InlineData(false, 6, "Premium")]
    [InlineData(false, 7, "Premium")]
    [InlineData(false, 10, "Home")]
    [InlineData(false, 11, "Premium")]
    public void The_first_step_shown(bool firstTime, int levelCounter, string expected)
    {
        GivenSave(firstTime, levelCounter);

        LoadGame();

        Assert.Equal(expected, ShownStep);
        // Shown past the second level, the premium choice has already moved the sequence over the step it skips.
        Assert.Equal(IndexOf(expected) + (expected == "Premium" ? 1 : 0), ShownIndex);
        Assert.True(Sequencer.isStarted);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, levelCounter + "currentGameIndex"));
    }

    [Fact]
    public void The_list_has_the_sport_choice_at_one_and_the_cut_as_first_design_step()
    {
        LoadGame();

        Assert.Equal(1, IndexOf("SportChoice"));
        Assert.Equal(IndexOf("Shape"), Sequencer.GetGameFirstStep());
        Assert.Equal(IndexOf("Premium") + 2, IndexOf("Shape"));
        Assert.Equal(IndexOf("End") + 1, IndexOf("Unlock"));
        Assert.Equal(Sequencer.screenSteps.Count - 1, IndexOf("Unlock"));
    }
}
