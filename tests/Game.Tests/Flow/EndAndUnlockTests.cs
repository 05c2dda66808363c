using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>The end of a level: completion two seconds into the end step, the unlock step, the claim.</summary>
public sealed class EndAndUnlockTests : GameHost
{
    /// <summary>A first level opened on its fold, with its cut picked; the fold is under way.</summary>
    public EndAndUnlockTests()
    {
        GivenSave(firstTime: true);
        OpenStep("Folding");
        Step();
    }

    private GameManager Game => GameManager.Instance;

    /// <summary>The fold ends by itself and brings up the end step.</summary>
    private void ReachEnd()
    {
        for (int frame = 0; frame < 600 && ShownStep != "End"; frame++) Step();
    }

    [Fact]
    public void The_end_step_completes_the_level_two_seconds_after_it_is_shown()
    {
        ReachEnd();
        Assert.Equal("End", ShownStep);

        StepSeconds(1.9);
        Assert.Equal(GameStates.Playing, Game.GameState);
        Assert.Equal(0, PrefStore.GetInt("soccer_Done"));

        StepSeconds(0.2);
        Assert.Equal(GameStates.GameComplete, Game.GameState);
        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
        Assert.False(Sequencer.screenSteps[13].gameScreenStep!.SceneObject.ActiveSelf);
        Assert.Equal("End", ShownStep);
    }

    [Fact]
    public void The_end_screen_moves_on_to_the_unlock_step_which_ends_the_first_run()
    {
        ReachEnd();
        Assert.True(GameManager.FirstTime);

        StepSeconds(Sequencer.timeToUnlockScreen + 0.05);

        Assert.Equal("Unlock", ShownStep);
        Assert.Equal(0, Store.Entries["FirstTime"].Int);
        Assert.False(GameManager.FirstTime);
    }

    [Fact]
    public void With_everything_unlocked_the_level_completes_and_the_end_screen_stays()
    {
        PrefStore.SetInt("JerseyProgress_TotalUnlock", 1);
        ReachEnd();

        StepSeconds(Sequencer.timeToUnlockScreen + 2.1);

        Assert.Equal("End", ShownStep);
        Assert.Equal(GameStates.GameComplete, Game.GameState);
        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
    }

    [Fact]
    public void Moving_on_before_the_end_step_timer_completes_the_level_once()
    {
        Sequencer.timeToUnlockScreen = 1f;
        ReachEnd();

        StepSeconds(1.05);
        Assert.Equal("Unlock", ShownStep);
        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));

        StepSeconds(2);
        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
    }

    [Fact]
    public void Claiming_loads_the_next_level_which_opens_on_the_sport_choice()
    {
        // Painted, as the design steps leave it, so each of its five maps is the jersey's own.
        Game.jerseySelected!.EnablePainting();
        ReachEnd();
        StepSeconds(Sequencer.timeToUnlockScreen + 0.05);
        var oldSequencer = Sequencer;

        // The first levels count the jerseys to three before the claim.
        TapValidate();
        TapValidate();
        Step();
        // The record is written once its maps are encoded on other threads; a slow machine may take a few frames.
        PrefStore.CompleteWaitingUnits();

        Assert.NotSame(oldSequencer, Sequencer);
        Assert.True(oldSequencer.IsDestroyed);
        // One level done: the second opens on the sport choice, with the first jersey stored.
        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(GameStates.Idle, Game.GameState);
        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
        Assert.Equal(1, PrefStore.GetInt("LevelCounter"));
        // The record holds the design jersey's five maps, each a JPEG in Base64.
        using var record = System.Text.Json.JsonDocument.Parse(PrefStore.GetString("JerseyTexturesPf_" + PrefStore.GetInt("JerseyLastId")));
        var maps = record.RootElement.EnumerateObject().Where(p => p.Name.EndsWith("Texture", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, maps.Count);
        Assert.All(maps, m => Assert.StartsWith("/9j/", m.Value.GetString()));
    }
}
