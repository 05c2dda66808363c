/*
 * Plays the game scene for half a second, resets the game loop and runs one table of probes on
 * both sides of the reset. The probes must all hold before GameLoop.Reset and all fail after it,
 * so state that play never created cannot pass as state that was cleared.
 */
using Kitroom.Engine;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.State;

/// <summary>The game scene played for a while, then a fresh world: nothing of the game is left in it.</summary>
public sealed class WorldResetTests : GameHost
{
    /// <summary>
    /// Each probe is a delegate, evaluated anew on every call, so the same entry reads the played
    /// world first and the fresh one after the reset.
    /// </summary>
    private static readonly (string Name, Func<bool> Holds)[] s_GameState =
    [
        ("objects", () => Objects.Roots.Count > 0),
        ("the step sequencer", () => !ScreenStepManager.IsInstanceNull),
        ("the progress manager", () => !JerseyProgressManager.IsInstanceNull),
        ("the game manager", () => World.Current.Find<GameManager>() != null),
        ("the canvas helpers", () => BrannicLibrary.Helpers.CanvasHelper.helpers.Count > 0),
        ("the haptics record", () => HapticsPackage.PlayCount > 0),
        ("the store", () => PrefStore.Count > 0),
    ];

    [Fact]
    public void A_reset_after_playing_the_game_scene_leaves_no_manager_service_or_object_behind()
    {
        GivenSave(firstTime: false);
        LoadGame();
        TapValidate();
        StepSeconds(0.5);
        Assert.All(s_GameState, s => Assert.True(s.Holds(), s.Name + " was never set: the check would prove nothing"));

        GameLoop.Reset();

        Assert.All(s_GameState, s => Assert.False(s.Holds(), s.Name + " outlived its world"));
    }
}
