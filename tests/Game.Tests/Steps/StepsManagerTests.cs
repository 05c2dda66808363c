/*
 * Builds small screens under a UIScreenStepsManager and checks the steps it gathers from its
 * container and the messages it logs. One layout is made inside a registered scene and loaded, the
 * other directly and without a container.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Steps;

/// <summary>How a screen's steps manager collects its panels, and what it says about a faulty layout.</summary>
public sealed class StepsManagerTests : GameWorld
{
    [Fact]
    public void Panels_are_collected_in_child_order_and_children_without_one_are_warned_about()
    {
        UIScreenStepsManager? manager = null;
        SceneManager.Register(7, () =>
        {
            var screen = SceneObject.CreateUI("screen");
            var container = SceneObject.CreateUI("steps", screen.Transform);
            SceneObject.CreateUI("first", container.Transform).AddComponent<UIScreenStep>();
            SceneObject.CreateUI("decoration", container.Transform);
            SceneObject.CreateUI("second", container.Transform).AddComponent<UIScreenStep>();
            manager = screen.AddComponent<UIScreenStepsManager>();
            // The container is assigned after AddComponent, so the gathering has to come later in
            // the scene load than this callback's assignments.
            manager.stepsContainer = container.Transform;
        });

        SceneManager.LoadImmediately(7);

        Assert.Equal(["first", "second"], manager!.uiSteps.Select(s => s.Name));
        // The index is the child's position in the container: the decoration uses up 1, so the
        // second panel gets 2.
        Assert.Equal([0, 2], manager.uiSteps.Select(s => s.stepIndex));
        Assert.All(manager.uiSteps, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "There are no UIScreenStep script on the gameobject decoration at position 1"));
    }

    [Fact]
    public void A_missing_container_is_an_error_and_leaves_no_panels()
    {
        var manager = SceneObject.CreateUI("lonely screen").AddComponent<UIScreenStepsManager>();

        // No frame is stepped here; the error has to be logged without one.
        Assert.Empty(manager.uiSteps);
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "There are no steps container reference in UIStepsUIScreenManager: lonely screen"));
    }
}
