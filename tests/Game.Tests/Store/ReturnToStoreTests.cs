/*
 * Checks that the design screen's button leads back to the home step with the stored level
 * unchanged, and that a first run hides it.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Store;

/// <summary>The design screen's way back to the kit room.</summary>
public sealed class ReturnToStoreTests : KitRoomHost
{
    /// <summary>
    /// Inactive objects are searched too, since the tutorial test must find the button while it is
    /// hidden.
    /// </summary>
    private static ReturnToStoreButton Button => Objects.FindObjectOfType<ReturnToStoreButton>(includeInactive: true)!;

    [Fact]
    public void A_design_can_be_left_for_the_kit_room()
    {
        OpenRoom();
        Sequencer.ShowScreenStep(IndexOf("Shape"));
        Assert.True(Button.SceneObject.ActiveInHierarchy);

        Tap(Button.SceneObject);
        Step();

        Assert.Equal("Home", ShownStep);
        Assert.Equal(5, Kitroom.Engine.Storage.PrefStore.GetInt("LevelCounter", -1));
    }

    [Fact]
    public void In_the_first_run_tutorial_the_button_is_not_there()
    {
        LoadGame();

        Assert.Equal("Shape", ShownStep);
        Assert.False(Button.SceneObject.ActiveSelf);
    }
}
