/*
 * Loads the game, which opens on the cut panel, taps validate and checks half a second later that
 * the fabric panel has taken its place.
 */
using Kitroom.Engine.Input;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>A level played in the game scene, tap by tap.</summary>
public sealed class LevelFlowTests : GameHost
{
    [Fact]
    public void Tapping_validate_on_the_cut_moves_on_to_the_fabric()
    {
        LoadGame();
        Assert.Equal("Shape", ShownStep);

        TapValidate();
        StepSeconds(0.5);

        Assert.Equal("Texture", ShownStep);
        Assert.False(Panel("Shape").SceneObject.ActiveInHierarchy);
    }
}
