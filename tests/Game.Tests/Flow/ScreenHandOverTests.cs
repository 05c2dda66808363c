/*
 * Records the screen manager's show and hide events in one list, then changes steps and checks
 * that list along with the flags and active state of screens and panels. The constructor loads the
 * game before it subscribes, so the opening screen's own events are not recorded. The manager is
 * read through the sequencer at each use, so a test that loads the game again sees the new scene's
 * manager.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

/// <summary>Which screens and panels are shown and hidden as the steps change.</summary>
public sealed class ScreenHandOverTests : GameHost
{
    private readonly List<string> m_ScreenEvents = new();

    public ScreenHandOverTests()
    {
        LoadGame();
        Screens.OnShowScreen += m => m_ScreenEvents.Add("show " + m.currentScreen!.screenType);
        Screens.OnHideScreen += _ => m_ScreenEvents.Add("hide");
    }

    private UIScreenManager Screens => Sequencer.UIScreenManager;

    [Fact]
    public void A_step_of_the_screen_already_shown_swaps_the_panels_without_touching_the_screen()
    {
        var game = Screens.uiScreens[UIScreenType.game];

        TapValidate();

        Assert.Empty(m_ScreenEvents);
        Assert.True(game.isShowed);
        Assert.False(Panel("Shape").SceneObject.ActiveSelf);
        Assert.Same(Panel("Texture"), game.stepManager.currentStep);
    }

    [Fact]
    public void A_step_of_another_screen_hides_the_old_panel_and_screen_first()
    {
        var game = Screens.uiScreens[UIScreenType.game];
        var end = Screens.uiScreens[UIScreenType.end];
        // Moving from index 4 to 12 stays inside the game screen and so records no event; the list
        // below holds just the hand-over from Folding to End.
        Sequencer.ShowScreenStep(12);

        Panel("Folding").CompleteStep();

        Assert.Equal(["hide", "show end"], m_ScreenEvents);
        Assert.True(game.isHided);
        Assert.False(game.isShowed);
        Assert.False(game.SceneObject.ActiveSelf);
        Assert.False(Panel("Folding").SceneObject.ActiveSelf);
        Assert.True(end.isShowed);
        Assert.Same(end, Screens.currentScreen);
    }

    [Fact]
    public void Every_screen_starts_hidden_and_initialised_with_its_panels_collected()
    {
        // With the first-run flag off and no levels completed, the game opens on Home in the start
        // screen, which is why that screen and that panel are the exceptions in the loop.
        GivenSave(firstTime: false);
        LoadGame();

        Assert.Equal(5, Sequencer.UIScreenManager.m_iNbrScreens);
        foreach (var (type, screen) in Sequencer.UIScreenManager.uiScreens)
        {
            Assert.Equal(type, screen.screenType);
            Assert.True(screen.isInitialized);
            Assert.Equal(type == UIScreenType.start, screen.SceneObject.ActiveSelf);
            // ActiveSelf is read rather than the state in the hierarchy, so a panel left switched
            // on inside a hidden screen would fail here.
            Assert.All(screen.stepManager.uiSteps, p => Assert.Equal(p == Panel("Home"), p.SceneObject.ActiveSelf));
        }
        Assert.Equal([0, 1], Sequencer.UIScreenManager.uiScreens[UIScreenType.category].stepManager.uiSteps.Select(p => p.stepIndex));
    }

    [Theory]
    [InlineData(UIScreenType.game, 1, "Shape")]
    [InlineData(UIScreenType.game, 9, "Folding")]
    [InlineData(UIScreenType.category, 2, "Premium")]
    [InlineData(UIScreenType.game, 0, null)]
    [InlineData(UIScreenType.unlock, 2, null)]
    public void Panels_are_looked_up_by_screen_and_one_based_position(UIScreenType type, int position, string? expected)
    {
        // Position 1 is the first panel. Position 0 and a position past the screen's last panel
        // both give null instead of throwing.
        Assert.Equal(expected, Screens.GetUIScreenStep(type, position)?.StepName);
    }

    [Fact]
    public void A_screen_type_without_a_screen_is_warned_about_and_changes_nothing()
    {
        // The panel passed below still exists, so the missing dictionary entry is what makes the
        // manager refuse the call.
        Screens.uiScreens.Remove(UIScreenType.end);

        Screens.ShowScreenStep(UIScreenType.end, Panel("End"));

        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "There is not screen with this type in list"));
        Assert.Null(Screens.GetUIScreenStep(UIScreenType.end, 1));
        Assert.Equal("Shape", ShownStep);
        Assert.Empty(m_ScreenEvents);
    }
}
